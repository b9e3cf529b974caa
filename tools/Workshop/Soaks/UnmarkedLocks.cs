namespace Vantorel.Workshop.Soaks;

/// <summary>
/// The presses on buttons that hid why they were shut: a lock told by a press on a button that looked open (no lock on
/// it, not grey, not deaf), and any press on a button that looked grey yet wore no lock, whose reason no hover showed
/// (a reward taken, which tells so under the pointer, is not shut).
/// The game knew the rule before the press (<see cref="EntryLock"/>), so the button should have worn it
/// (<see cref="ButtonLook.SetLocked"/>). And a press on a button that wears its lock does one thing, tells why (or
/// what its own rule gives, within its screen): one that also opened or closed a screen, opened a popup other than a
/// message, or sent a request reached two places at once. It lives inside the game.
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
            Pointer.Clicked += Before;
            Pointer.Answered += After;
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
        if (
            button != null
            && button.IsRunning
            && Sight.LooksGrey(button)
            && !Sight.WearsLock(button)
            && !Sight.IsTakenClaim(button)
        )
            Told.Add($"{Sight.Describe(button)} looked shut, wore no lock and was pressed");
    }

    static bool LooksShut(Button button) => Sight.LooksGrey(button) || Sight.WearsLock(button);

    /// <summary>The popups that only tell: the one a lock's reason comes in, whichever way it is told.</summary>
    static readonly PopUpUI[] s_messages = [PopUpUI.TimePop, PopUpUI.AlertPop];

    /// <summary>A popup that only tells, with OK alone to close it, rather than one that asks or offers.</summary>
    static bool IsMessage(PopupControl popup) =>
        s_messages.Contains(popup.popupID) || popup.get_PopupData()?.oriType == PopupType.Notice;

    /// <summary>Where the game stood as a press on a locked button reached it, till its button has answered.</summary>
    static (Button Button, UI_InfoType Screen, int Screens, PopupControl[] Popups, int Asked)? s_locked;

    static void Before(Button button)
    {
        s_locked = null;
        if (button.Node.Get<ButtonLook>() is not { IsLocked: true })
            return;
        var (screens, popups) = (UIManager.instance, PopUpManager.instance);
        s_locked = (button, screens.NowKind, screens.Depth, [.. popups.get_PopupList()], NetManager.instance.Asked);
    }

    static void After(Button button)
    {
        if (s_locked is not var (pressed, screen, count, before, asked) || pressed != button)
            return;
        s_locked = null;
        var screens = UIManager.instance;
        var after = PopUpManager.instance.get_PopupList();
        var opened = after.Where(popup => !before.Contains(popup) && !IsMessage(popup)).Select(popup => popup.popupID);
        var closed = before.Where(popup => !after.Contains(popup) && !IsMessage(popup)).Select(popup => popup.popupID);
        string? also =
            screens.NowKind != screen || screens.Depth != count ? $"went from {screen} to {screens.NowKind}"
            : opened.Any() ? $"opened {opened.First()}"
            : closed.Any() ? $"closed {closed.First()}"
            : NetManager.instance.Asked != asked ? "sent a request"
            : null;
        if (also != null)
            Told.Add($"{Sight.Describe(button)} wore its lock and, pressed, {also}");
    }
}
