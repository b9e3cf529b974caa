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

/// <summary>What a popup is asked to show, and whom it tells the answer. Each kind reads the members it needs.</summary>
public sealed class PopupData
{
    public PopupData() { }

    public PopupData(string _text, PopupResultDelegate? _del = null)
        : this(PopupType.Notice, _text) => del = _del;

    public PopupData(string _text, int _unitIdx) => (title, stgIdx) = (_text, _unitIdx);

    public PopupData(PopupType _type, string _text) => (oriType, subtext) = (_type, _text);

    public PopupData(PopupType _type, string _title, string _text, PopupResultDelegate? _del = null)
        : this(_type, _text) => (title, del) = (_title, _del);

    public PopupData(PopupType _type, string _title, string _maintext, string _subtext, PopupResultDelegate? _del)
        : this(_type, _title, _subtext, _del) => infotext = _maintext;

    public PopupData(PopupType _type, int _subKind, int _itType, int _itNum, PopupResultDelegate? _del) =>
        (oriType, subKind, goodsType, goodsnum, del) = (_type, _subKind, _itType, _itNum, _del);

    public PopupData(
        string _title,
        string _maintext,
        int _beforenum,
        int _afternum,
        PointType _pointtype,
        int _goodsnum,
        PopupResultDelegate? _del
    )
        : this(_beforenum, _afternum, _del)
    {
        (title, infotext) = (_title, _maintext);
        (goodsType, goodsnum) = (ItemCode.Of(_pointtype), _goodsnum);
    }

    public PopupData(
        SortCallUI _CallUI,
        bool _resultacitve,
        string _itemName,
        string _maintext,
        int _beforenum,
        int _afternum,
        int _trynum,
        int _idx,
        BaseUIStat _stat
    )
        : this(_beforenum, _afternum, null)
    {
        (CallUI, active, title, infotext) = (_CallUI, _resultacitve, _itemName, _maintext);
        (goodsnum, count, uistat) = (_trynum, _idx, _stat);
    }

    public PopupData(UnitTableData _data, object? _perantUI) => (unittabledata, popupObj) = (_data, _perantUI);

    public PopupData(int _stgIdx) => stgIdx = _stgIdx;

    public PopupData(ItemType _ItemType, int _stgIdx) => (itemType, stgIdx) = (_ItemType, _stgIdx);

    public PopupData(SortCallUI _CallUI, int _SlotNum, PopupResultDelegate? _del, object? _type) =>
        (CallUI, stgIdx, del, popupObj) = (_CallUI, _SlotNum, _del, _type);

    public PopupData(int _MainUnitIdx, int _MatUnitIdx, PopupResultDelegate? _del) =>
        (beforenum, afternum, del) = (_MainUnitIdx, _MatUnitIdx, _del);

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
    public string infotext { get; init; } = "";
    public string InputBoxDefaultText { get; set; } = "";

    public PopupResultDelegate? del { get; set; }
    public Delegate_Void? voidDel { get; set; }
    public PopupTextCheckDelegate? TextCheckDel { get; set; }

    /// <summary>Anything the popup is to show, or to hand back with OK and Yes.</summary>
    public object? popupObj { get; set; }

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

    public int beforenum { get; init; }
    public int afternum { get; init; }

    /// <summary>A packed item index.</summary>
    public int goodsType { get; set; }
    public int goodsnum { get; init; }
    public int count { get; set; }

    /// <summary>A stage index, a hero's index or a slot number.</summary>
    public int stgIdx { get; init; }

    /// <summary>Whether an enhancement succeeded.</summary>
    public bool active { get; init; }
    public int subKind { get; init; }
    public UnitTableData? unittabledata { get; init; }
    public SortCallUI CallUI { get; init; }
    public ItemType itemType { get; set; }
    public BaseUIStat uistat { get; set; }
}
