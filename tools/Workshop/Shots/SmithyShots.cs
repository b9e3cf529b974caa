/*
 * Walks through the smithy in a single run, from narrowing the list to making an item and opening
 * a material's sources; each click relies on the screen that the one before it left.
 */
namespace Vantorel.Workshop.Shots;

static class SmithyShots
{
    [Shots]
    static void Smithy(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Smithy").Until(UI_InfoType.UI_Smithy).Wait(0.5f).Shot("smithy-all");
        game.Click("Type1").Wait(0.3f).Click("Sub2").Wait(0.3f).Shot("smithy-weapons");
        game.Click("Toggle").Wait(0.3f).Shot("smithy-makeable");
        game.Click("More").Click("More").Click("Make").Wait(1).Shot("smithy-made");
        game.Press(Key.Return).Click("Material1").Wait(0.5f).Shot("smithy-sources");
    }
}
