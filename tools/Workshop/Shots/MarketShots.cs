/*
 * Walks one game through the market while a second player, Bo, supplies listings to browse and
 * buy. The order matters: Bo lists before the market opens, the player then views a listing, puts
 * up a piece at 30, buys Bo's piece at 7, and only then opens the history. Listings are clicked by
 * names that contain their auctionIdx, so the index is read from the buy tab first.
 */
namespace Vantorel.Workshop.Shots;

static class MarketShots
{
    /// <summary>The buy tab with others' listings, a listing in the item window, the filter, the sell tab and history.</summary>
    [Shots]
    static void Market(Game game)
    {
        game.EnterLobby();
        var bo = game.Peer("Bo");
        bo.ListSetPiece(25);
        // The price of 7 is what identifies this listing later, when the player looks for one to
        // buy.
        bo.ListSetPiece(7);
        (game.Wait(0.3f).CanClick("Market") ? game : game.Click("Menu")).Click("Market");
        game.Until(UI_InfoType.UI_Auction).Wait(1.5f).Shot("market-buy");
        game.Click("Category3").Wait(0.5f).Click("Slot1").Wait(0.5f).Shot("market-buy-tree");
        game.Click("Filter").Wait(0.5f).Shot("market-filter").Click("ApplyFilter");
        var listing = game.Ask(() => ((UI_Auction)UIManager.instance.NowUiBase()!).BuyTab.Shown[0].auctionIdx);
        game.Click($"Listing{listing}/Choose").Wait(1.5f).Shot("market-listing");
        game.Click("CloseDetail")
            .Click("SellTab")
            .Wait(1)
            .Click("Piece1")
            .Click("Register")
            .Wait(1)
            .Shot("market-register");
        game.Click("AskingPrice").Type("12").Wait(0.5f).Click("RecentPrices").Wait(1).Shot("market-register-price");
        game.Click("CloseRegister").Wait(0.5f).Click("Piece1").Click("Register").Click("AskingPrice").Type("30");
        game.Wait(0.3f).Click("ConfirmRegister").Until(PopUpUI.NormalPop).Click("Yes").Wait(1);
        game.Click("CloseRegister").Wait(1).Shot("market-my-listings");
        game.Click("BuyTab").Wait(0.5f);
        // The next search has to wait until the button's caption reads Search; 15 is passed as the
        // limit for that wait.
        game.Until(() => ((UI_Auction)UIManager.instance.NowUiBase()!).BuyTab.SearchCaption == Texts.Gloval.Search, 15);
        game.Click("Category3").Click("Search").Wait(1);
        // The index read earlier was for whichever listing came first, so the one to buy is looked
        // up afresh by its price. First throws if the search did not bring it up.
        listing = game.Ask(() =>
            ((UI_Auction)UIManager.instance.NowUiBase()!).BuyTab.Shown.First(shown => shown.price == 7).auctionIdx
        );
        game.Click($"Listing{listing}/Choose").Wait(1).Click("BuyListing").Wait(1);
        game.Click("HistoryTab").Wait(1).Shot("market-history");
        game.Click("Sales").Wait(1).Shot("market-history-sales");
    }
}
