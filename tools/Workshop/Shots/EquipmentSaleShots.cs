namespace Vantorel.Workshop.Shots;

static class EquipmentSaleShots
{
    [Shots]
    static void BulkSale(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Heroes").Until(UI_InfoType.UnitList).Wait(0.2f);
        game.Click("Hero1").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Tab3").Wait(0.2f).Click("Sell").Wait(0.3f);
        game.Click("Piece1").Click("Piece2").Click("Piece4").Wait(0.2f).Shot("equipment-bulk-sale");
        game.Click("SellAll").Wait(0.3f).Shot("equipment-bulk-sale-ask");
    }
}
