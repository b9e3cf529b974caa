using System.Text;

namespace Vantorel.Engine.Toolkit.Controls;

/// <summary>A one-line field, focused by a press on the button of its node. While it has the focus the game sees no keys.</summary>
/// <param name="label">Starts at its parent's origin, and slides left to keep the caret within <paramref name="width"/>.</param>
/// <param name="caret">A child of the label.</param>
public sealed class TextInput(ILabel label, ILabel placeholder, Node caret, float width) : Behaviour
{
    const float BlinkSeconds = 0.5f;

    static TextInput? s_focused;

    string _text = "";
    int _caret;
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
            Show();
        }
    }

    public event Action<TextInput>? TextChanged;

    /// <summary>The player has left the field, by Return, Escape or a press elsewhere.</summary>
    public event Action<TextInput>? Done;

    /// <summary>The player has pressed Return; it follows <see cref="Done"/>.</summary>
    public event Action<TextInput>? Submitted;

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

        if (Input.EditKeyStruck(Key.Backspace))
            Replace(PreviousStop, _caret, "");
        else if (Input.EditKeyStruck(Key.Delete))
            Replace(_caret, NextStop, "");
        else if (Input.EditKeyStruck(Key.V) && Input.EditKeyHeld(Key.Control))
            Replace(_caret, _caret, InputFeed.Clipboard());
        else if (CaretTarget() is { } target)
            MoveCaret(target);

        if (Input.TypedText.Length > 0)
            Replace(_caret, _caret, Input.TypedText);

        bool submits = Input.EditKeyStruck(Key.Return);
        if (submits || Input.EditKeyStruck(Key.Escape))
            Leave();
        if (submits)
            Submitted?.Invoke(this);
    }

    int? CaretTarget() =>
        Input.EditKeyStruck(Key.Left) ? PreviousStop
        : Input.EditKeyStruck(Key.Right) ? NextStop
        : Input.EditKeyStruck(Key.Home) ? 0
        : Input.EditKeyStruck(Key.End) ? _text.Length
        : null;

    void OnPressed()
    {
        if (Pointer.PressHit is { } hit && hit.Node == Node && Button.IsRunning)
        {
            _caret = _text.Length;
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
        if (Accepts is { } accepts)
            inserted = string.Concat(inserted.EnumerateRunes().Where(accepts).Select(rune => rune.ToString()));
        int room = Math.Max(0, MaxLength - _text.Length + end - start);
        if (inserted.Length > room)
            inserted = inserted[..(room > 0 && char.IsHighSurrogate(inserted[room - 1]) ? room - 1 : room)];

        string before = _text;
        _text = before[..start] + inserted + before[end..];
        MoveCaret(start + inserted.Length);
        if (_text != before)
            TextChanged?.Invoke(this);
    }

    void MoveCaret(int index)
    {
        _caret = index;
        Show();
    }

    void Show()
    {
        _sinceEdit = 0;
        label.Text = _text;
        placeholder.Node.SetActive(_text.Length == 0);
        caret.SetActive(IsFocused);
        float x = label.WidthOf(_text.AsSpan(0, _caret));
        caret.LocalPosition = caret.LocalPosition with { X = x };
        label.Node.LocalPosition = label.Node.LocalPosition with { X = IsFocused ? MathF.Min(0, width - x) : 0 };
    }
}
