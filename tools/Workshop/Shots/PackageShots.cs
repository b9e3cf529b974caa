/*
 * Pictures the package shop, category by category, for a veteran, and the level gifts for an
 * account just past the tutorial. Each method starts from the lobby and waits for its screen
 * before the first shot.
 */
namespace Vantorel.Workshop.Shots;

static class PackageShots
{
    [Shots(Account.Veteran)]
    static void PackageShop(Game game)
    {
        game.EnterLobby().Click("Packages").Until(UI_InfoType.UI_Event_PackageShop).Wait(1).Shot("packages-passes");
        game.Click("Category2").Wait(1).Shot("packages-action-passes");
        game.Click("Category3").Wait(1).Shot("packages-group");
        game.Click("Category6").Wait(1).Shot("packages-single");
        // The wheel is turned over the first category to scroll the list before Free Packages is
        // clicked.
        game.TurnWheel("Category1", -30).Wait(1).Click("Free Packages").Wait(1).Shot("packages-free");
    }

    [Shots(Account.AfterTutorial)]
    static void LevelUpPackage(Game game)
    {
        game.EnterLobby()
            .Click("Menu")
            .Click("Level Gifts")
            .Until(UI_InfoType.UI_Event_LvPackage)
            .Wait(1)
            .Shot("level-packages");
        game.Click("LevelPackage2").Wait(1).Shot("level-packages-second");
    }
}
