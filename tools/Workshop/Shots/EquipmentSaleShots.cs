/*
 * Pictures the equipment screens reached from a hero's third tab: selling several pieces, swapping
 * gear between heroes and filtering the sale. Each method starts again from the lobby and takes
 * the same way there, through the hero list and the first hero, so none depends on another having
 * run.
 */
namespace Vantorel.Workshop.Shots;

static class EquipmentSaleShots
{
    [Shots]
    static void BulkSale(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);
        game.Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Tab3").Wait(0.2f).Click("Sell").Wait(0.3f);
        game.Click("Piece1").Click("Piece2").Click("Piece4").Wait(0.2f).Shot("equipment-bulk-sale");
        // Stops at the question and doesn't confirm it, so the pieces are not sold here.
        game.Click("SellAll").Wait(0.3f).Shot("equipment-bulk-sale-ask");
    }
}

static class GearSwapShots
{
    [Shots]
    static void Swap(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);
        game.Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Tab3").Wait(0.2f).Click("Swap Gear");
        game.Until(UI_InfoType.UI_EquipRuneChange).Wait(0.5f).Shot("gear-swap-candidates");
        game.Click("SwapBoth").Wait(0.5f).Shot("gear-swap-equipment");
        game.Click("SwapTab2").Wait(0.5f).Shot("gear-swap-runes");
    }
}

static class SellFilterShots
{
    [Shots]
    static void SellFilter(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);
        game.Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Tab3").Wait(0.2f).Click("Sell").Wait(0.3f);
        // The first picture shows the filter with two grades ticked, the second the list after
        // FilterOk has closed it.
        game.Click("SaleFilter").Wait(0.3f).Click("Grade2").Click("Grade3").Wait(0.2f).Shot("equipment-sale-filter");
        game.Click("FilterOk").Wait(0.3f).Shot("equipment-sale-filtered");
    }
}
