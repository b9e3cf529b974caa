namespace Vantorel.Workshop.Soaks;

/// <summary>
/// The presses on buttons that hid why they were shut: a lock told by a press on a button that looked open (no lock on
/// it, not grey, not deaf), and any press on a button that looked grey yet wore no lock, whose reason no hover showed.
/// The game knew the rule before the press (<see cref="EntryLock"/>), so the button should have worn it
/// (<see cref="ButtonLook.SetLocked"/>). It lives inside the game.
/// </summary>
public static class UnmarkedLocks
{
    static bool s_installed;

    /// <summary>What was pressed and what was wrong with it.</summary>
    public static List<string> Told { get; } = [];

    public static void Install()
    {
        if (!s_installed)
        {
            EntryLock.Told += Note;
            Pointer.Pressed += NoteGrey;
        }
        s_installed = true;
    }

    static void Note(EntryLock told)
    {
        var button = Pointer.PressedButton;
        if (button != null && button.IsRunning && !LooksShut(button))
            Told.Add($"{Sight.Describe(button)} looked open and told \"{told.Message}\"");
    }

    static void NoteGrey()
    {
        var button = Pointer.PressedButton;
        if (button != null && button.IsRunning && Sight.LooksGrey(button) && !Sight.WearsLock(button))
            Told.Add($"{Sight.Describe(button)} looked shut, wore no lock and was pressed");
    }

    static bool LooksShut(Button button) => Sight.LooksGrey(button) || Sight.WearsLock(button);
}
