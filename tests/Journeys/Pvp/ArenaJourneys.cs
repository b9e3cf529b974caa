namespace Vantorel.Journeys.Pvp;

public sealed class ArenaJourneys
{
    static ArenaManager Arena => ArenaManager.instance;

    static string[] Names => [.. Arena.battleUserLst.Values.Select(opponent => opponent.nkNm)];

    [Fact]
    public void The_arena_lists_residents_to_fight_and_a_refresh_replaces_them_free_then_for_diamonds()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 });
        game.MoveClock(TimeSpan.Zero).EnterLobby();
        game.Do(() => UIManager.instance.move_OperationUI(DungeonType.Rank))
            .Until(UI_InfoType.UI_Arena)
            .Until(() => Arena.battleUserLst.Count == 5)
            .See("0 points")
            .Shot("arena");

        // Back within three minutes, the screen shows what it has without asking again.
        var received = game.Ask(() => Arena.m_getArnReciveTime);
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Do(() => UIManager.instance.move_OperationUI(DungeonType.Rank)).Until(UI_InfoType.UI_Arena).Wait(1);
        Assert.Equal(received, game.Ask(() => Arena.m_getArnReciveTime));

        game.Click("Refresh")
            .Until(() => Arena.RefreshPtn > TimeManager.instance.Now && !NetManager.instance.bConnecting);
        Assert.NotEqual(received, game.Ask(() => Arena.m_getArnReciveTime));
        var (dia, price) = game.Ask(() =>
            (UserMain.instance.playerPoint(PointType.Dia), DefineClass.ARENA_BTLLST_RESET_PRICE)
        );
        game.Click("Refresh").Until(PopUpUI.BuyAskPop).Click("Yes");
        game.Until(() => UserMain.instance.playerPoint(PointType.Dia) == dia - price).Shot("arena-refreshed");
        Assert.Equal(5, game.Ask(() => Names.Length));
        Assert.Empty(game.Ask(() => Alone.Check(nameof(UI_InfoType.UI_Arena))));
    }
}
