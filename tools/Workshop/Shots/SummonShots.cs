namespace Vantorel.Workshop.Shots;

static class SummonShots
{
    [Shots]
    static void Summons(Game game)
    {
        game.EnterLobby().Click("Summon").Until(UI_InfoType.SummonUI).Wait(0.5f).Shot("summon-heroes");
        game.Click("Category1").Wait(0.5f).Shot("summon-weapons");
        game.Click("Summon1").Wait(0.6f).Shot("summon-stone");
        game.Until(() => UIManager.instance.NowKind == UI_InfoType.GatchaOpenUI, 10).Wait(3).Shot("summon-card");
        game.Click("Ok").Wait(1).Shot("summon-card-end");
    }
}
