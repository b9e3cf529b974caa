/*
 * Walks through levelling up and evolving many heroes at once, with a picture at each step. Every
 * click needs the screen or pop-up opened by the one before it, so the steps can't be reordered.
 * Alone pictures the same screens by themselves through AloneShots.
 */
namespace Vantorel.Workshop.Shots;

static class BulkGrowthShots
{
    /// <summary>
    /// Holds names from two enums, UI_InfoType and PopUpUI, as strings, so that screens and pop-ups
    /// fit in one list.
    /// </summary>
    static readonly string[] Kinds =
    [
        nameof(UI_InfoType.UI_LvupEvolCombine),
        nameof(PopUpUI.SelectUnitPop),
        nameof(PopUpUI.BundleEvolResultPop),
    ];

    [Shots]
    static void Alone(Game game)
    {
        AloneShots.ThrowOn(AloneShots.PictureEach(game.EnterLobby(), Kinds, "alone-"));
    }

    [Shots]
    static void LevelUps(Game game)
    {
        game.EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList).Click("GrowMany");
        game.Until(UI_InfoType.UI_LvupEvolCombine).Wait(0.3f).Shot("bulk-level-up");
        game.Click("Slot1").Until(PopUpUI.SelectUnitPop).Wait(0.3f).Shot("bulk-level-up-picker");
        game.Click("AutoSelect").Wait(0.2f).Shot("bulk-level-up-picked");
        game.Click("Yes").Wait(0.3f).Shot("bulk-level-up-filled");
        game.Click("LevelUpAll").Wait(0.3f).Shot("bulk-level-up-confirm");
        game.Click("Yes").Wait(0.4f).Shot("bulk-level-up-done");
    }

    [Shots]
    static void Evolutions(Game game)
    {
        game.EnterLobby().Click("Heroes").Until(UI_InfoType.UnitList).Click("GrowMany");
        // The evolution lines are on the second tab, so Tab2 comes before Line1.
        game.Until(UI_InfoType.UI_LvupEvolCombine).Wait(0.2f).Click("Tab2").Wait(0.3f).Shot("bulk-evolution");
        game.Click("Line1").Until(PopUpUI.SelectUnitPop).Wait(0.3f).Shot("bulk-evolution-picker");
        game.Click("AutoSelect").Wait(0.2f).Click("Yes").Wait(0.3f).Shot("bulk-evolution-mains");
        game.Click("AutoFill").Wait(6f).Shot("bulk-evolution-filled");
        game.Click("Evolve").Wait(0.3f).Shot("bulk-evolution-confirm");
        game.Click("Yes").Until(PopUpUI.BundleEvolResultPop).Wait(0.4f).Shot("bulk-evolution-result");
    }
}
