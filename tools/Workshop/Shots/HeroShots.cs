/*
 * Pictures the hero list and the hero page through the clicks a player would make. Order matters
 * within each method, since a click needs the list, tab or window that the steps before it opened.
 */
namespace Vantorel.Workshop.Shots;

static class HeroShots
{
    [Shots]
    static void HeroList(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Heroes").Wait(0.5f).Shot("hero-list");
        game.Click("SellMode").Wait(0.3f).Click("Hero9").Click("Hero10").Wait(0.3f).Shot("hero-list-sell");
    }

    [Shots]
    static void HeroPage(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Heroes").Wait(0.3f).Click("Hero1").Wait(1.5f).Shot("hero-stats");
        game.Click("Strip").Wait(0.5f).Click("Tab2").Wait(2).Shot("hero-skills");
        // The story is closed again so that Ranking can be reached.
        game.Click("Tab1").Click("Story").Wait(0.5f).Shot("hero-story").Click("Close");
        game.Click("Ranking").Wait(0.5f).Shot("hero-ranking");
    }
}
