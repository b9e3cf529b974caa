namespace Vantorel.Workshop.Shots;

static class LobbyShots
{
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
