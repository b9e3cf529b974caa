namespace Vantorel.Engine.Controls;

/// <summary>
/// The mouse and the keyboard as they stand for this frame. A press and its release never share a frame:
/// what follows a press waits for the next one.
/// </summary>
public static class Input
{
    /// <summary>A press that wanders less than this many pixels has not moved; the game cancels a click on any movement.</summary>
    public const float DragThreshold = 6;

    static Switches s_buttons;
    static Switches s_keys;
    static ulong s_struck;
    static Vector2 s_pressedAt;
    static bool s_dragging;
    static bool s_typingThisFrame;
    static ulong s_passedThisFrame;

    /// <summary>In pixels of the <see cref="Display"/>, from the bottom left.</summary>
    public static Vector2 MousePosition { get; private set; } = new(-1, -1);

    /// <summary>Pixels moved in this frame; zero until a press has moved past <see cref="DragThreshold"/>.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>The mouse axes: a tenth of <see cref="MouseDelta"/>.</summary>
    public static Vector2 MouseAxes => MouseDelta * 0.1f;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>
    /// Set by a focused text field. The game then sees no keys, also for the rest of the frame that clears it, but
    /// Escape when <see cref="EscapePassesField"/>.
    /// </summary>
    public static bool IsTyping { get; set; }

    /// <summary>
    /// Set by a focused text field that Escape goes back from at once, as a box in a popup: Escape then also reaches the
    /// game, which closes the popup. Otherwise Escape only leaves the field, keeping its text, and a second goes back.
    /// </summary>
    public static bool EscapePassesField { get; set; }

    /// <summary>The keys that reach the game while the field that has the focus now does.</summary>
    static ulong PassedByField => EscapePassesField ? 1UL << (int)Key.Escape : 0;

    /// <summary>The keys among these that the game sees.</summary>
    static ulong Seen(ulong keys) =>
        !IsTyping && !s_typingThisFrame ? keys : keys & ((IsTyping ? PassedByField : 0) | s_passedThisFrame);

    public static bool MouseDown(MouseButton button = MouseButton.Left) => Has(s_buttons.Down, (int)button);

    public static bool MouseHeld(MouseButton button = MouseButton.Left) => Has(s_buttons.Held, (int)button);

    public static bool MouseUp(MouseButton button = MouseButton.Left) => Has(s_buttons.Up, (int)button);

    public static bool KeyDown(Key key) => Has(Seen(s_keys.Down), (int)key);

    /// <summary>Whether any key that the game sees went down in this frame.</summary>
    public static bool AnyKeyDown => Seen(s_keys.Down) != 0;

    public static bool KeyHeld(Key key) => Has(Seen(s_keys.Held), (int)key);

    public static bool KeyUp(Key key) => Has(Seen(s_keys.Up), (int)key);

    /// <summary>For text fields: the key went down or repeated in this frame.</summary>
    public static bool EditKeyStruck(Key key) => Has(s_struck, (int)key);

    /// <summary>For text fields: the key is held.</summary>
    public static bool EditKeyHeld(Key key) => Has(s_keys.Held, (int)key);

    /// <summary>
    /// Whether what the player did has yet to be shown to the game, as the release of a click shorter than a frame, which
    /// waits for the frame after its press: the picture of this frame is then out of date before it is drawn.
    /// </summary>
    public static bool HasWaiting => InputFeed.Reports.Count > 0;

    static bool Has(ulong bits, int code) => (bits & (1UL << code)) != 0;

    internal static void Step()
    {
        s_buttons.Down = s_buttons.Up = s_keys.Down = s_keys.Up = s_struck = 0;
        s_typingThisFrame = IsTyping;
        s_passedThisFrame = IsTyping ? PassedByField : 0;
        s_dragging &= s_buttons.Held != 0;
        (Wheel, TypedText) = (0, "");

        var before = MousePosition;
        while (InputFeed.Reports.TryPeek(out var report) && Apply(report))
            InputFeed.Reports.Dequeue();

        if (s_buttons.Down != 0 && s_buttons.Down == s_buttons.Held)
            s_pressedAt = MousePosition;
        else if ((s_buttons.Held | s_buttons.Up) != 0)
            s_dragging |= Vector2.Distance(MousePosition, s_pressedAt) >= DragThreshold;
        MouseDelta = s_dragging ? MousePosition - before : Vector2.Zero;
    }

    /// <summary>False when the report has to wait for the next frame.</summary>
    static bool Apply(InputFeed.Report report)
    {
        if ((s_buttons.Down | s_buttons.Up) != 0)
            return false;
        switch (report.Kind)
        {
            case InputFeed.Kinds.Move:
                MousePosition = report.Value;
                return true;
            case InputFeed.Kinds.Wheel:
                Wheel += report.Value.Y;
                return true;
            case InputFeed.Kinds.Button:
                return s_buttons.TrySet(report.Code, report.Down);
            case InputFeed.Kinds.Text:
                TypedText += (char)report.Code;
                return true;
            default:
                // A field handles a frame's keys and text separately, so it must not get a key that came after text.
                if (report.Down && (Has(s_struck, report.Code) || (IsTyping && TypedText.Length > 0)))
                    return false;
                if (!s_keys.TrySet(report.Code, report.Down))
                    return false;
                s_struck |= report.Down ? 1UL << report.Code : 0;
                return true;
        }
    }

    internal static void Reset()
    {
        InputFeed.Reports.Clear();
        s_buttons = s_keys = default;
        IsTyping = EscapePassesField = false;
        MousePosition = new(-1, -1);
        Step();
    }

    struct Switches
    {
        public ulong Held;
        public ulong Down;
        public ulong Up;

        public bool TrySet(int code, bool down)
        {
            if (Has(Held, code) == down)
                return true;
            if (Has(Down | Up, code))
                return false;
            ulong bit = 1UL << code;
            Held ^= bit;
            (down ? ref Down : ref Up) |= bit;
            return true;
        }
    }
}
