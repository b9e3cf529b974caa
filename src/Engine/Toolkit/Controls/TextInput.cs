using System.Text;

namespace Vantorel.Engine.Toolkit.Controls;

/// <summary>
/// A one-line field, focused by a press on the button of its node. While it has the focus the game sees no keys; Escape
/// leaves the field, and goes back as well only where <see cref="EscapeGoesBack"/>.
/// </summary>
/// <param name="label">Starts at its parent's origin, and slides left to keep the caret within <paramref name="width"/>.</param>
/// <param name="caret">A child of the label.</param>
/// <param name="selection">A child of the label one unit wide, centred on its origin, stretched over the selected text.</param>
public sealed class TextInput(ILabel label, ILabel placeholder, Node caret, float width, Node? selection = null)
    : Behaviour
{
    const float BlinkSeconds = 0.5f;

    static TextInput? s_focused;

    string _text = "";
    int _caret;
    int _anchor;
    float _sinceEdit;

    public Button Button => Node.Require<Button>();

    /// <summary>In UTF-16 units.</summary>
    public int MaxLength { get; set; } = 100;

    /// <summary>Which characters the field takes, typed or pasted; any by default.</summary>
    public Func<Rune, bool>? Accepts { get; set; }

    public string Text
    {
        get => _text;
        set => Replace(0, _text.Length, value);
    }

    /// <summary>Shown while the field is empty.</summary>
    public string Placeholder
    {
        get => placeholder.Text;
        set => placeholder.Text = value;
    }

    /// <summary>
    /// Whether Escape in the field also goes back at once, as in a popup, which it closes with what was typed. On a
    /// screen it does not: Escape first only leaves the field and keeps its text, and a second goes back.
    /// </summary>
    public bool EscapeGoesBack
    {
        get => _escapeGoesBack;
        set
        {
            _escapeGoesBack = value;
            if (IsFocused)
                Input.EscapePassesField = value;
        }
    }

    bool _escapeGoesBack;

    public bool IsFocused
    {
        get => s_focused == this;
        set
        {
            if (value == IsFocused || (value && !IsRunning))
                return;
            if (value && s_focused != null)
                s_focused.IsFocused = false;
            s_focused = value ? this : null;
            Input.IsTyping = value;
            Input.EscapePassesField = value && _escapeGoesBack;
            Show();
        }
    }

    public event Action<TextInput>? TextChanged;

    /// <summary>
    /// The player has left the field, by Return or a press elsewhere. Escape lets go of it without this, and takes nothing
    /// typed for a choice.
    /// </summary>
    public event Action<TextInput>? Done;

    /// <summary>The player has pressed Return; it follows <see cref="Done"/>.</summary>
    public event Action<TextInput>? Submitted;

    /// <summary>
    /// Why the box left out some of what was typed or pasted, with every reason it has had since it was last set
    /// right; none at first. It stands while the player types on, so that a quick typist still reads it, and a new
    /// reason joins it, until an erasure leaves the text empty or valid again (<see cref="IsValid"/>).
    /// </summary>
    public TextRefusal Refusal { get; private set; }

    /// <summary>Whether the owner would take the text as it stands; any text by default.</summary>
    public Func<string, bool>? IsValid { get; set; }

    /// <summary><see cref="Refusal"/> has changed; it follows the edit's <see cref="TextChanged"/>.</summary>
    public event Action<TextInput>? RefusalChanged;

    bool HasSelection => _anchor != _caret;
    int SelectionStart => Math.Min(_anchor, _caret);
    int SelectionEnd => Math.Max(_anchor, _caret);

    /// <summary>The selected text in UTF-16 units, empty when nothing is selected.</summary>
    public Range Selection => SelectionStart..SelectionEnd;

    int PreviousStop => _caret - (_caret > 1 && char.IsLowSurrogate(_text[_caret - 1]) ? 2 : Math.Min(1, _caret));
    int NextStop =>
        Math.Min(_text.Length, _caret + (_caret < _text.Length && char.IsHighSurrogate(_text[_caret]) ? 2 : 1));

    protected override void OnEnable()
    {
        Pointer.Pressed += OnPressed;
        Show();
    }

    protected override void OnDisable()
    {
        Pointer.Pressed -= OnPressed;
        IsFocused = false;
    }

    protected override void OnUpdate()
    {
        if (!IsFocused)
            return;
        _sinceEdit += Time.UnscaledDelta;
        caret.SetActive(_sinceEdit % (2 * BlinkSeconds) < BlinkSeconds);

        bool control = Input.EditKeyHeld(Key.Control);
        if (Input.EditKeyStruck(Key.Backspace))
            ReplaceSelectionOr(PreviousStop, _caret, "");
        else if (Input.EditKeyStruck(Key.Delete))
            ReplaceSelectionOr(_caret, NextStop, "");
        else if (Input.EditKeyStruck(Key.V) && control)
            ReplaceSelectionOr(_caret, _caret, InputFeed.Clipboard());
        else if (Input.EditKeyStruck(Key.A) && control)
            Select(0, _text.Length);
        else if (CaretTarget() is { } target)
            MoveCaret(target);

        if (Input.TypedText.Length > 0)
            ReplaceSelectionOr(_caret, _caret, Input.TypedText);

        if (Input.EditKeyStruck(Key.Escape))
            IsFocused = false;
        // A Return while what the last one asked for is yet to be shown would ask again.
        else if (Input.EditKeyStruck(Key.Return) && !Pointer.AnswerAwaited)
        {
            Leave();
            Submitted?.Invoke(this);
        }
    }

    /// <summary>Where an arrow or Home or End sends the caret; an arrow first collapses a selection to its side.</summary>
    int? CaretTarget() =>
        Input.EditKeyStruck(Key.Left) ? (HasSelection ? SelectionStart : PreviousStop)
        : Input.EditKeyStruck(Key.Right) ? (HasSelection ? SelectionEnd : NextStop)
        : Input.EditKeyStruck(Key.Home) ? 0
        : Input.EditKeyStruck(Key.End) ? _text.Length
        : null;

    void OnPressed()
    {
        if (Pointer.PressHit is { } hit && hit.Node == Node && Button.IsRunning)
        {
            _caret = _anchor = _text.Length;
            IsFocused = true;
        }
        else if (IsFocused)
            Leave();
    }

    void Leave()
    {
        IsFocused = false;
        Done?.Invoke(this);
    }

    void Replace(int start, int end, string inserted)
    {
        inserted = string.Concat(inserted.Where(unit => !char.IsControl(unit)));
        var refused = TextRefusal.None;
        if (Accepts is { } accepts)
        {
            var typed = inserted;
            inserted = string.Concat(inserted.EnumerateRunes().Where(accepts).Select(rune => rune.ToString()));
            if (inserted.Length < typed.Length)
                refused |= TextRefusal.Characters;
        }
        int room = Math.Max(0, MaxLength - _text.Length + end - start);
        if (inserted.Length > room)
        {
            inserted = inserted[..(room > 0 && char.IsHighSurrogate(inserted[room - 1]) ? room - 1 : room)];
            refused |= TextRefusal.TooLong;
        }
        string before = _text;
        _text = before[..start] + inserted + before[end..];
        MoveCaret(start + inserted.Length);
        if (_text != before)
            TextChanged?.Invoke(this);
        // Typing on leaves the last refusal standing, and a new one joins it, so that a quick typist still reads why a
        // character went missing after the text has also run too long: only taking text away sets right what it spoke of.
        var erased = end > start;
        var stands =
            refused != TextRefusal.None ? refused | (erased ? TextRefusal.None : Refusal)
            : erased && (_text.Length == 0 || IsValid?.Invoke(_text) != false) ? TextRefusal.None
            : Refusal;
        if (stands == Refusal)
            return;
        Refusal = stands;
        RefusalChanged?.Invoke(this);
    }

    /// <summary>Typing, pasting and erasing replace the selection when there is one.</summary>
    void ReplaceSelectionOr(int start, int end, string inserted)
    {
        if (HasSelection)
            (start, end) = (SelectionStart, SelectionEnd);
        Replace(start, end, inserted);
    }

    void Select(int start, int end)
    {
        _anchor = start;
        _caret = end;
        Show();
    }

    void MoveCaret(int index) => Select(index, index);

    void Show()
    {
        _sinceEdit = 0;
        label.Text = _text;
        placeholder.Node.SetActive(_text.Length == 0);
        caret.SetActive(IsFocused);
        float x = label.WidthOf(_text.AsSpan(0, _caret));
        caret.LocalPosition = caret.LocalPosition with { X = x };
        if (selection != null)
        {
            selection.SetActive(IsFocused && HasSelection);
            float start = label.WidthOf(_text.AsSpan(0, SelectionStart));
            float end = label.WidthOf(_text.AsSpan(0, SelectionEnd));
            selection.LocalPosition = selection.LocalPosition with { X = (start + end) / 2 };
            selection.LocalScale = selection.LocalScale with { X = MathF.Max(1, end - start) };
        }
        label.Node.LocalPosition = label.Node.LocalPosition with { X = IsFocused ? MathF.Min(0, width - x) : 0 };
    }
}

/// <summary>Why a text box left out some of what was typed or pasted into it.</summary>
[Flags]
public enum TextRefusal
{
    None = 0,

    /// <summary>It held characters that the box does not accept.</summary>
    Characters = 1,

    /// <summary>It would have made the text longer than the box takes.</summary>
    TooLong = 2,
}
