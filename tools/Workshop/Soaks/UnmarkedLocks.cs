namespace Vantorel.Workshop.Soaks;

/// <summary>
/// The locks that a press told on a button that looked open: no lock on it, not grey, not deaf. The game knew the rule
/// before the press (<see cref="EntryLock"/>), so the button should have worn it (<see cref="ButtonLook.SetLocked"/>).
/// It lives inside the game.
/// </summary>
public static class UnmarkedLocks
{
    static bool s_installed;

    /// <summary>What was pressed and what it told.</summary>
    public static List<string> Told { get; } = [];

    public static void Install()
    {
        if (!s_installed)
            EntryLock.Told += Note;
        s_installed = true;
    }

    static void Note(EntryLock told)
    {
        var button = Pointer.PressedButton;
        if (button != null && button.IsRunning && !LooksShut(button))
            Told.Add($"{Sight.Describe(button)} looked open and told \"{told.Message}\"");
    }

    /// <summary>Grey, or with a lock on it as some rows and tiles draw their own.</summary>
    static bool LooksShut(Button button) =>
        button
            .Node.GetAllInChildren<SpriteBase>()
            .Any(sprite => sprite.SpriteName is Icons.Lock or Skin.Disabled || sprite.SharedMaterial == Material.Grey);
}
