using Raylib_cs;
using MouseButton = Vantorel.Engine.Controls.MouseButton;

namespace Vantorel.Desktop.Window;

/// <summary>Polls the window and reports to <see cref="InputFeed"/>.</summary>
sealed class WindowInput
{
    static readonly Dictionary<KeyboardKey, Key> s_keys = MapKeys();

    readonly bool[] _held = new bool[3];
    readonly List<KeyboardKey> _heldKeys = [];
    Vector2 _position = new(-1);

    /// <summary>Grows with every move, press, turn and key that the player makes.</summary>
    public long Events { get; private set; }

    /// <summary>Grows with every press and release of a button, turn of the wheel, key and letter typed.</summary>
    public long Presses { get; private set; }

    /// <param name="origin">The bottom left of the picture, in pixels from the bottom left of the window.</param>
    public void Poll(Vector2 origin)
    {
        ButtonMarks.Set(_held.Length);
        Raylib.PollInputEvents();

        ReportMouse(origin);
        ReportKeys();
    }

    void ReportMouse(Vector2 origin)
    {
        var pixel = Raylib.GetMousePosition() * Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight());
        var position = new Vector2(pixel.X, Raylib.GetRenderHeight() - pixel.Y) - origin;
        if (position != _position)
        {
            InputFeed.MoveMouse(_position = position);
            Events++;
        }
        if (Raylib.GetMouseWheelMoveV().Y is not 0 and var notches)
        {
            InputFeed.TurnWheel(notches);
            (Events, Presses) = (Events + 1, Presses + 1);
        }

        for (int button = 0; button < _held.Length; button++)
        {
            if (!ButtonMarks.Came(button))
                continue;
            bool pressed = Raylib.IsMouseButtonPressed((Raylib_cs.MouseButton)button);
            if (pressed == _held[button])
                InputFeed.SetButton((MouseButton)button, !pressed);
            (Events, Presses) = (Events + 1, Presses + 1);
            InputFeed.SetButton((MouseButton)button, _held[button] = pressed);
        }
    }

    void ReportKeys()
    {
        // Text and keys arrive in separate queues. Text goes first, so that a quick Return never overtakes the last letter.
        for (int character; (character = Raylib.GetCharPressed()) != 0; Events++, Presses++)
            InputFeed.Type(char.ConvertFromUtf32(character));
        for (KeyboardKey code; (code = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; )
        {
            if (!s_keys.TryGetValue(code, out var key))
                continue;
            InputFeed.SetKey(key, down: true);
            _heldKeys.Add(code);
            (Events, Presses) = (Events + 1, Presses + 1);
        }
        for (int i = _heldKeys.Count - 1; i >= 0; i--)
        {
            var code = _heldKeys[i];
            if (Raylib.IsKeyPressedRepeat(code))
                InputFeed.SetKey(s_keys[code], down: true);
            if (Raylib.IsKeyDown(code))
                continue;
            InputFeed.SetKey(s_keys[code], down: false);
            _heldKeys.RemoveAt(i);
            (Events, Presses) = (Events + 1, Presses + 1);
        }
    }

    static Dictionary<KeyboardKey, Key> MapKeys()
    {
        Dictionary<KeyboardKey, Key> keys = new()
        {
            [KeyboardKey.Enter] = Key.Return,
            [KeyboardKey.KpEnter] = Key.Return,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
            [KeyboardKey.LeftSuper] = Key.Control,
            [KeyboardKey.LeftAlt] = Key.Alt,
            [KeyboardKey.RightAlt] = Key.Alt,
        };
        for (int digit = 0; digit <= 9; digit++)
            keys[KeyboardKey.Zero + digit] = keys[KeyboardKey.Kp0 + digit] = Key.Digit0 + digit;
        foreach (var key in Enum.GetValues<Key>())
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var namesake))
                keys[namesake] = key;
        return keys;
    }
}

/// <summary>
/// raylib keeps only a button's latest state, so a click shorter than a frame would vanish between two polls. It stores that
/// state twice, as a button and as a touch: with the one marked down and the other up before a poll, any real press or
/// release shows after it by making the two agree.
/// </summary>
public static class ButtonMarks
{
    // Kinds of raylib automation event, which set its record of a button without the player's doing.
    const uint MarkButtonDown = 6,
        MarkTouchUp = 14;

    /// <summary>Marks the first <paramref name="buttons"/> buttons, before the poll.</summary>
    public static void Set(int buttons)
    {
        for (int button = 0; button < buttons; button++)
        {
            Mark(MarkButtonDown, button);
            Mark(MarkTouchUp, button);
        }
    }

    /// <summary>After the poll, whether the button was pressed or let go since it was marked, or both.</summary>
    public static bool Came(int button) =>
        Raylib.IsMouseButtonPressed((Raylib_cs.MouseButton)button)
        || !Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button);

    static unsafe void Mark(uint kind, int button)
    {
        var mark = new AutomationEvent { Type = kind };
        mark.Params[0] = button;
        Raylib.PlayAutomationEvent(mark);
    }
}
