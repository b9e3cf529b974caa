/*
 * Reaches the altar through the lobby's menu, then takes the second picture from the screen the
 * first left open.
 */
namespace Vantorel.Workshop.Shots;

static class AltarShots
{
    [Shots]
    static void Altars(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Altar").Until(UI_InfoType.UI_Altar).Wait(0.5f).Shot("altar-fire");
        game.Click("Altar3").Wait(0.3f).Click("Highest").Wait(0.2f).Shot("altar-wind-target");
    }
}
