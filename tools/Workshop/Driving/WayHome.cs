namespace Vantorel.Workshop.Driving;

/// <summary>
/// The way back to the lobby that a player knows: the back key, and a popup's own Close, OK or No. A question whether
/// to quit is answered no, and a title screen on the way is passed as a player signs in again. Runs inside the game.
/// </summary>
static class WayHome
{
    const float GlanceSeconds = 0.3f;

    /// <summary>The title's road to the start, in the order in which a player meets its buttons.</summary>
    static readonly string[] s_signingIn = ["Play as a guest", "Yes", "Start", "Sign in"];

    /// <summary>A popup's own way out, the gentlest first: No leaves a question unanswered as the back key does.</summary>
    static readonly string[] s_popupWaysOut = ["No", "Close"];

    /// <summary>After so many presses of the back key that left the same popups up, the popup is taken to ask for OK.</summary>
    const int BacksBeforeOk = 2;

    /// <summary>
    /// Whether the player stands in the lobby with nothing over it and its side menu shut, free to press anything, as a
    /// script that starts there expects: a press of Menu opens the menu rather than shutting it.
    /// </summary>
    public static bool IsReached() => IsInLobby() && !IsMenuOpen();

    static bool IsInLobby() =>
        Main.Instance != null
        && Main.Instance.MainState == MainState.Menu
        && Sight.Screen() == nameof(UI_InfoType.Lobby_Menu)
        && Sight.Popups() is []
        && Pointer.InputEnabled
        && !UIManager.instance.GetLoadingUIActive()
        && !NetManager.instance.bConnecting
        && StoryManager.instance.subData == null
        && !Scenes.FindAll<NoticePopUp>().Any(notice => notice.IsRunning);

    /// <summary>Only the menu's first column shows while it is shut.</summary>
    static bool IsMenuOpen() => Target.Locate(Texts.BotUI.Friends) != null;

    public static void Reach(float seconds)
    {
        (string Popups, int Backs) pressed = ("", 0);
        for (double end = Time.UnscaledElapsed + seconds; !IsReached(); )
        {
            if (Time.UnscaledElapsed >= end)
                throw new NotOffered($"Waited {seconds} s in vain for the lobby with nothing over it.\n{Sight.Dump()}");
            if (!TakesInput())
            {
                Hands.Step();
                continue;
            }
            string popups = string.Join(" ", Sight.Popups());
            if (IsAskedToQuit())
                Press("No");
            else if (Main.Instance.MainState == MainState.Title && FirstThere(s_signingIn) is { } onTheWay)
                Press(onTheWay);
            else if (IsInLobby())
                Press("Menu");
            else if (popups != "" && FirstThere(s_popupWaysOut) is { } wayOut)
                Press(wayOut);
            else if (popups != "" && pressed == (popups, BacksBeforeOk) && Target.Locate("OK") != null)
                Press("OK");
            else
            {
                Hands.Press(Key.Escape, 0);
                Hands.Wait(GlanceSeconds);
                pressed = (popups, pressed.Popups == popups ? Math.Min(pressed.Backs + 1, BacksBeforeOk) : 1);
            }
        }
    }

    /// <summary>Whether a press now reaches the game, rather than vanishing into a loading view or a wait for a reply.</summary>
    static bool TakesInput() =>
        Main.Instance != null
        && Main.Instance.MainState >= MainState.Title
        && Pointer.InputEnabled
        && !UIManager.instance.GetLoadingUIActive()
        && !NetManager.instance.bConnecting;

    static bool IsAskedToQuit() =>
        Sight.Popups() is [.., nameof(PopUpUI.NormalPop)] && Sight.Texts().Contains(Texts.PopUp.AskToQuit);

    static string? FirstThere(string[] targets) => Array.Find(targets, target => Target.Locate(target) != null);

    static void Press(string target)
    {
        Hands.Click(target);
        Hands.Wait(GlanceSeconds);
    }
}

/// <summary>
/// The game did not offer what a line needs: a target that is not there or cannot be pressed, a screen or a text waited
/// for in vain. A script that tries a line goes on past it; anything else that goes wrong still fails the script.
/// </summary>
public sealed class NotOffered(string message) : TimeoutException(message)
{
    /// <summary>
    /// Whether the exception is one. The game runs against its own copy of this assembly, so what it throws is that
    /// copy's type, known by its name.
    /// </summary>
    public static bool Is(Exception exception) => exception.GetType().FullName == typeof(NotOffered).FullName;
}
