namespace Vantorel.Workshop.Shots;

static class ShopShots
{
    [Shots]
    static void Shops(Game game)
    {
        game.EnterLobby().Click("Shop").Wait(0.5f).Shot("shop-opened");
        game.Click("Gold").Wait(0.3f).Shot("shop-gold");
        game.Click("Row3").Wait(0.3f).Click("More").Click("More").Shot("shop-buy-three");
        game.Click("Buy").Wait(0.3f).Shot("shop-bought");
        game.Click("Smithy").Wait(1).Shot("shop-smithy");
        game.Click("Offer1").Wait(0.3f).Shot("shop-smithy-buy").Click("Buy").Wait(2);
        game.Shot("shop-smithy-sold");
        game.Click("Friend").Wait(0.3f).Shot("shop-friend");
        game.Click("Dia").Wait(0.3f).Shot("shop-dia");
    }
}
