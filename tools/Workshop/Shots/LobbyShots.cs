namespace Vantorel.Workshop.Shots;

static class LobbyShots
{
    [Shots(Account.AfterTutorial)]
    static void Notice(Game game)
    {
        game.EnterLobby()
            .Do(() => UIManager.instance.showNotice(new("1", ClientSettings.Current.WebHost + "/notices/welcome.png")));
        game.Wait(1).Shot("lobby-notice").Click("Close");
        game.Click("640,420").Wait(0.7f).Shot("lobby-hero-skill");
    }

    [Shots]
    static void Lobby(Game game)
    {
        game.EnterLobby().Wait(1).Shot("lobby");
        game.Click("Menu").Wait(0.5f).Shot("lobby-menu").Click("Menu");
        game.Click("ActionPoint/Buy").Wait(0.3f).Shot("lobby-stamina").Click("Close");
        game.Do(() => PopUpManager.instance.addPopDialog(PopUpUI.CouponPop))
            .Click("Code")
            .Type("TENLANTERNS")
            .Shot("lobby-coupon");
    }
}
