namespace Vantorel.Workshop.Driving;

// The way from the title screen into the game.
partial class Game
{
    /// <summary>Signs in as a guest unless a sign-in is remembered, and waits until the title offers the start.</summary>
    public Game ReachStart()
    {
        Until(() =>
            Sight.Screen() == nameof(UI_InfoType.TitleUI)
            && (Target.Locate("Sign in") != null || Target.Locate("Start") != null)
        );
        if (CanClick("Sign in"))
            Click("Sign in").Click("Play as a guest").Click("Yes");
        return Until(() => Target.Locate("Start") != null && !NetManager.instance.bConnecting);
    }

    /// <summary>Presses start and waits for the end of the title flow. A new player gives the nickname.</summary>
    public Game LogIn(string nickname = "Rin")
    {
        ReachStart().Click("Start").Until(() => Main.Instance.MainState > MainState.Title || Sight.Popups().Length > 0);
        if (Popups is [.., nameof(PopUpUI.MemberJoinPop)])
            Type(nickname).Click("OK");
        return Until(() => Main.Instance.MainState > MainState.Title);
    }

    /// <summary>Logs in and waits for the lobby. A new player passes by the prologue and every tutorial.</summary>
    public Game EnterLobby(string nickname = "Rin")
    {
        if (LogIn(nickname).Ask(() => Main.Instance.MainState == MainState.Intro))
            WithoutStories().Press(Key.Escape);
        Until(() =>
            Main.Instance.MainState == MainState.Menu
            && !UIManager.instance.GetLoadingUIActive()
            && !NetManager.instance.bConnecting
        );
        // The lobby opens attendance, the level-up package and the first-purchase gift by itself in the same frame as it ends its loading, maybe under a notice.
        return _options.ShowOffers
            ? this
            : Do(() =>
            {
                // Closing one brings the next: the level-up package is marked as seen first.
                GameData.OpenLvUpPackage = true;
                if (UIManager.instance.NowKind == UI_InfoType.UI_Event_Attendance)
                    UIManager.instance.TouchDeviceBackBtn();
                if (UIManager.instance.NowKind == UI_InfoType.UI_Event_LvPackage)
                    UIManager.instance.TouchDeviceBackBtn();
                // The first-purchase gift is offered once a day; closing it marks the day.
                foreach (var gift in PopUpManager.instance.get_PopupList().ToList())
                    if (gift.popupID == PopUpUI.FirstCashBuyBonusPop)
                        gift.TouchBackButton();
                UserMain.instance.isFirstConnect(save: true);
            });
    }
}
