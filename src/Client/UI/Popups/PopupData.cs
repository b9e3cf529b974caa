namespace Vantorel.Client.UI.Popups;

/// <summary>The look and the buttons of the standard popup.</summary>
[Flags]
public enum PopupType
{
    None = 0,
    Notice = 2,
    Choise = 4,
    Warning = 8,
    ChoiseSell = 16,
    WarningSell = 32,
    ChoiseTitle = 64,
    SweepPop = 128,
}

/// <summary>The button that answered a popup. The back key answers <see cref="OK"/>, also to a question.</summary>
public enum PopResult
{
    OK,
    Yes,
    No,
    Close,
    Max,
}

public delegate void PopupResultDelegate(PopResult _result, object? _param);
public delegate void PopupTextCheckDelegate(string _text, PopupTextCheckReturn _result);
public delegate void PopupTextCheckReturn(bool _check);

/// <summary>
/// The plain notice and question: what the standard popups show and whom they tell the answer. A popup that needs more is
/// opened with a record of its own (<see cref="PopupArgs"/>).
/// </summary>
public sealed class PopupData
{
    public PopupData() { }

    public PopupData(string _text, PopupResultDelegate? _del = null)
        : this(PopupType.Notice, _text) => del = _del;

    public PopupData(PopupType _type, string _text) => (oriType, subtext) = (_type, _text);

    public PopupData(PopupType _type, string _title, string _text, PopupResultDelegate? _del = null)
        : this(_type, _text) => (title, del) = (_title, _del);

    public PopupType oriType { get; init; }

    /// <summary>The base kind: the notice and question flags win over any others.</summary>
    public PopupType type =>
        oriType.HasFlag(PopupType.Notice) ? PopupType.Notice
        : oriType.HasFlag(PopupType.Choise) ? PopupType.Choise
        : oriType;

    /// <summary>The title; in a sale question, the price.</summary>
    public string title { get; init; } = "";

    /// <summary>The message.</summary>
    public string subtext { get; init; } = "";
    public string InputBoxDefaultText { get; set; } = "";

    public PopupResultDelegate? del { get; set; }
    public Delegate_Void? voidDel { get; set; }

    /// <summary>Handed back with OK and Yes to the caller, which alone knows its type: no popup reads it.</summary>
    public object? popupObj { get; set; }

    /// <summary>
    /// Its answers work even while a story holds every other button, as a network error's do: a popup that is the
    /// only way on must not wait behind a scene that a fight starts under it.
    /// </summary>
    public bool OverStories { get; init; }

    /// <summary>Yes turns something down, as refusing an applicant does, and is drawn as a warning.</summary>
    public bool YesRefuses { get; init; }

    public string OkTxtName
    {
        get => string.IsNullOrEmpty(field) ? Texts.Gloval.Ok : field;
        set;
    }
    public string YesTxtName
    {
        get => string.IsNullOrEmpty(field) ? Texts.Gloval.Yes : field;
        set;
    }
    public string NoTxtName
    {
        get => string.IsNullOrEmpty(field) ? Texts.Gloval.No : field;
        set;
    }
}
