namespace Vantorel.Workshop.Shots;

static class HeroShots
{
    [Shots]
    static void HeroList(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Heroes").Wait(0.5f).Shot("hero-list");
        game.Click("SellMode").Wait(0.3f).Click("Hero9").Click("Hero10").Wait(0.3f).Shot("hero-list-sell");
    }
}
