/*
 * Plays the auction market through its screens: searching, buying, listing, withdrawing, selling
 * to residents, and the notice shown to players below level 21. Each test starts its own game,
 * opens the market from the lobby and drives the buttons by name, then compares what the screen
 * shows with what the managers hold. Conditions are polled with Until, because screens and lists
 * change some time after a click, while Ask reads a value once. Balances and piece counts are
 * therefore read before the step that changes them. The helpers read whichever screen is current,
 * so a test must reach the right screen before using them.
 */
namespace Vantorel.Journeys.Social;

public sealed class MarketJourneys
{
    static AuctionManager Market => AuctionManager.instance;

    /// <summary>
    /// The cast holds only while the auction is the current screen, so tests wait for UI_Auction
    /// before reading through it. With another screen in front it throws.
    /// </summary>
    static UI_Auction Screen => (UI_Auction)UIManager.instance.NowUiBase()!;

    static long Held(PointType goods) => UserMain.instance.get_ItemCount(ItemCode.Of(goods));

    /// <summary>
    /// Gives the text of the tag hanging on the OK button's lock, or null while there is no tag or
    /// it has no text, so it can be polled until the tag appears. Line breaks become spaces so that
    /// a wrapped message still equals its one-line source. Single throws unless exactly one active
    /// ConfirmRegister button exists.
    /// </summary>
    static string? OkTag()
    {
        var tag = Button
            .All.Single(button => button.Node.IsActive && button.Node.Name == "ConfirmRegister")
            .Node.Get<ButtonLook>()!
            .LockTag;
        var text = tag == null ? null : tag.Node.GetInChildren<RPGTextMesh>();
        return text == null ? null : text.PlainText.ReplaceLineEndings(" ");
    }

    /// <summary>
    /// Slides the menu out only when the Market button can't be clicked yet. It returns right after
    /// the click without waiting for the screen, since below level 21 the auction doesn't open;
    /// callers wait for what they expect.
    /// </summary>
    static Game OpenMarket(Game game) =>
        (game.Wait(0.3f).CanClick("Market") ? game : game.Click("Menu")).Click("Market");

    /// <summary>
    /// Waits out the ten seconds the search button rests after a search; the seconds count down with their unit beside
    /// an hourglass, so the figure reads as a wait.
    /// </summary>
    static Game SearchAgain(Game game)
    {
        game.Until(() => Screen.BuyTab.SearchCaption == Texts.Gloval.Search, 15);
        Assert.Equal(Icons.Search, game.Ask(() => Screen.BuyTab.SearchIcon));
        // Any figure from 1 to 10 will do, because the poll may miss the first second. This
        // returns once the countdown shows, not when results are in, so callers still wait for the
        // list.
        game.Click("Search")
            .Until(() =>
                Enumerable.Range(1, 10).Any(seconds => Screen.BuyTab.SearchCaption == Texts.Time.Seconds(seconds))
            );
        Assert.Equal(Icons.Hourglass, game.Ask(() => Screen.BuyTab.SearchIcon));
        return game;
    }

    [Fact]
    public void At_level_21_a_player_narrows_the_search_buys_a_listing_and_takes_it_from_the_mail()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var bo = game.Peer("Bo");
        var listing = bo.ListSetPiece(5);
        OpenMarket(game).Until(UI_InfoType.UI_Auction).Until(() => Screen.BuyTab.Shown.Count == 1);
        // The slot is looked up from the listed piece, so the test doesn't depend on which piece
        // Bo put up.
        var slot = game.Ask(() =>
            TableDataManager.Instance.get_EquipmentTableData(Screen.BuyTab.Shown[0].itemIdx)!.equipmentType
        );

        // Another slot finds nothing; the listing's own slot and the filter's full range find it again.
        var other = slot == EquipmentType.Weapon ? EquipmentType.Armor : EquipmentType.Weapon;
        game.Click("Category3").Click($"Slot{(int)other}");
        SearchAgain(game).Until(() => Screen.BuyTab.Shown.Count == 0).See("No listing matches");
        // An empty result still counts as one page.
        Assert.Equal("1/1", game.Ask(() => Screen.BuyTab.Page + "/" + Screen.BuyTab.PageCount));
        // The chosen slot, tapped again, folds its detail types away.
        game.Click($"Slot{(int)other}")
            .Click($"Slot{(int)slot}")
            .Click("Filter")
            .Click("ResetFilter")
            .Click("ApplyFilter");
        Assert.Equal((0, 20), game.Ask(() => (Market.nRefNumStart, Market.nRefNumEnd)));
        SearchAgain(game).Until(() => Screen.BuyTab.Shown.Count == 1);
        Assert.Equal((int)slot, game.Ask(() => Market.nCategory));

        var mileage = game.Ask(() => Held(PointType.Mileage));
        game.Click($"Listing{listing}/Choose").Until(() => Screen.BuyTab.ItemWindow != null).Wait(0.5f);
        game.Click("BuyListing").See("waits in your mailbox");
        // The asking price of 5 is paid as 500 mileage, 100 for each unit.
        Assert.Equal(mileage - 500, game.Ask(() => Held(PointType.Mileage)));
        Assert.True(game.Ask(() => Market.MyAuctionBuyItemDic.ContainsKey(listing)));

        // Counted after the purchase but before the letter is opened, so the one extra piece below
        // can only come from receiving the letter.
        var pieces = game.Ask(() => UserMain.instance.get_EquipItemEnumerator().Count());
        // The letter says what it brings: the buyer's piece, not a seller's takings.
        game.Click("Mailbox").Until(UI_InfoType.UI_Post).Until(() => Letters.Any(IsPurchase));
        game.See("Here is what you bought");
        // The id is read first because the letter leaves the list once received.
        var letter = game.Ask(() => Letters.First(IsPurchase).postIDX);
        game.Click($"Letter{letter}/Receive").Until(() => !Letters.Any(IsPurchase));
        Assert.Equal(pieces + 1, game.Ask(() => UserMain.instance.get_EquipItemEnumerator().Count()));
        game.CompareWithServer();
    }

    [Fact]
    public void A_dear_listing_reads_its_asking_price_grouped_in_its_item_window()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var listing = game.Peer("Bo").ListSetPiece(9500);
        OpenMarket(game).Until(UI_InfoType.UI_Auction).Until(() => Screen.BuyTab.Shown.Count == 1);
        game.Click($"Listing{listing}/Choose").Until(() => Screen.BuyTab.ItemWindow != null).Wait(0.5f);

        var window = game.Ask(() =>
            Screen.BuyTab.ItemWindow!.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.PlainText).ToList()
        );
        // Both checks compare whole texts in the list, so the price must stand alone in its own
        // label as "9,500".
        Assert.Contains("9,500", window);
        Assert.DoesNotContain("9500", window);
    }

    [Fact]
    public void A_listing_costs_its_fee_a_bad_price_is_put_back_and_a_withdrawal_returns_the_piece()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        OpenMarket(game).Until(UI_InfoType.UI_Auction).Click("SellTab").Until(() => Screen.SellTab.Shown.Count == 0);
        game.Click("Piece1").Until(() => Market.SelectItem != null).Click("Register");
        // Kept now because SelectItem becomes null once the piece is listed, and the id is needed
        // later to show that the piece has left the inventory.
        var piece = game.Ask(() => Market.SelectItem!.inIdx);
        var pieces = game.Ask(() => UserMain.instance.get_EquipItemEnumerator().Count());

        // A negative, a zero or a worded price never stands; the field goes back to the last good one.
        game.Click("AskingPrice").Type("-5").Wait(0.3f);
        // No good price has been entered yet, so the field falls back to empty and the fee to 0.
        Assert.Equal(
            ("", "0"),
            game.Ask(() => (Screen.SellTab.RegisterPanel.PriceInput, Screen.SellTab.RegisterPanel.FeeText))
        );
        // Without a price OK wears its lock and says so under the pointer; a press on it does nothing.
        var (noPrice, noItem) = game.Ask(() => (Texts.ShopUI.SetPriceFirst, Texts.ShopUI.ChooseItemToList));
        game.Until(() => Screen.SellTab.RegisterPanel.OkLockMessage == noPrice);
        game.Hover("ConfirmRegister").Until(() => OkTag() == noPrice).Shot("market-ok-no-price");
        Assert.Empty(game.Ask(() => LayoutFaults.GreyWithoutLock().ToArray()));
        // The wait gives a popup time to appear, so that finding none means something.
        game.Click("ConfirmRegister").Wait(0.3f);
        Assert.Empty(game.Popups);
        game.Click("AskingPrice").Type("12").Wait(0.3f).Type("x").Wait(0.3f);
        // The letter leaves 12 standing. The fee is 1,000 gold for each unit of price, so 12 gives
        // 12,000, and a null lock message means OK is open.
        Assert.Equal(
            ("12", "12,000", null),
            game.Ask(() =>
                (
                    Screen.SellTab.RegisterPanel.PriceInput,
                    Screen.SellTab.RegisterPanel.FeeText,
                    Screen.SellTab.RegisterPanel.OkLockMessage
                )
            )
        );

        var gold = game.Ask(() => Held(PointType.Gold));
        game.Click("ConfirmRegister").Until(PopUpUI.NormalPop).Click("Yes");
        // The emptied panel stays open, and a passing message says the item went up for sale.
        game.Until(() => Market.MyAuctionItemDic.Count == 1 && Market.SelectItem == null)
            .See(game.Ask(() => Texts.ShopUI.Listed))
            .Shot("market-listed");
        Assert.Equal(gold - 12_000, game.Ask(() => Held(PointType.Gold)));
        Assert.Null(game.Ask(() => UserMain.instance.get_EquipItemData(piece)));
        Assert.Equal("", game.Ask(() => Screen.SellTab.RegisterPanel.ItemName));
        // The panel stays open for the next item, and its OK says what it waits for.
        game.Until(() => Screen.SellTab.RegisterPanel.OkLockMessage == noItem);
        // The pointer passes over Cancel first, so that it comes onto OK anew.
        game.Hover("CancelRegister").Hover("ConfirmRegister").Until(() => OkTag() == noItem).Shot("market-ok-no-item");

        // Back to the list, which counts the listing; taking it back within a day asks first.
        game.Click("CloseRegister").Until(() => !Screen.SellTab.RegisterShown).See("My listings 1/10");
        var listing = game.Ask(() => Screen.SellTab.Shown[0].auctionIdx);
        game.Click($"Listing{listing}/Choose").Until(PopUpUI.NormalPop).See("fee is not returned").Click("Yes");
        game.Until(() => Market.MyAuctionItemDic.Count == 0).See("My listings 0/10");
        // The balance is still down by the 12,000 fee after the withdrawal, while the piece count
        // is back to where it began.
        Assert.Equal(gold - 12_000, game.Ask(() => Held(PointType.Gold)));
        Assert.Equal(pieces, game.Ask(() => UserMain.instance.get_EquipItemEnumerator().Count()));
        game.CompareWithServer();
    }

    [Fact]
    public void A_resident_buys_a_listing_and_the_seller_finds_95_percent_in_the_mail_and_the_sale_in_history()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 });
        game.MoveClock(TimeSpan.FromMinutes(1)).EnterLobby();
        OpenMarket(game).Until(UI_InfoType.UI_Auction).Click("SellTab").Until(() => Screen.SellTab.Shown.Count == 0);
        game.Click("Piece1").Until(() => Market.SelectItem != null).Click("Register");
        game.Click("AskingPrice").Type("20").Wait(0.3f).Click("ConfirmRegister").Until(PopUpUI.NormalPop).Click("Yes");
        // The listing must be registered before the panel is closed and the clock moved on.
        game.Until(() => Market.MyAuctionItemDic.Count == 1);
        // Back closes the register panel first, then the screen.
        game.Click("Back").Until(() => !Screen.SellTab.RegisterShown).Click("Back").Until(UI_InfoType.Lobby_Menu);

        game.MoveClock(TimeSpan.FromHours(6)).Wait(2);
        OpenMarket(game).Until(UI_InfoType.UI_Auction).Click("HistoryTab").Click("Sales");
        game.Until(() => Screen.HistoryTab.State == HISTORYSTATE.SELL && Market.SellHistoryList.Count == 1, 30);
        // The row shows the asking price and what is left for the seller: 95 percent of 20 is 19.
        Assert.Equal(
            ("20", "19"),
            game.Ask(() => (Screen.HistoryTab.Rows[0].FinalPriceText, Screen.HistoryTab.Rows[0].PriceText))
        );
        Assert.Equal(0, game.Ask(() => Market.MyAuctionItemDic.Count));

        var mileage = game.Ask(() => Held(PointType.Mileage));
        game.Click("Mailbox").Until(UI_InfoType.UI_Post).Until(() => Letters.Any(IsProceeds));
        game.See("Your goods found a buyer");
        // The 19 left to the seller arrives as 19 x 100 = 1900 mileage.
        Assert.Equal(1900, game.Ask(() => Letters.First(IsProceeds).rewardItem!.itemCount));
        game.Click($"Letter{game.Ask(() => Letters.First(IsProceeds).postIDX)}/Receive");
        game.Until(() => Held(PointType.Mileage) == mileage + 1900);
    }

    /// <summary>
    /// A listing at the going rate (the mean of the piece's recent sales as the register shows them, or what residents
    /// ask for a piece that has not sold yet) finds a resident buyer within about a game hour.
    /// </summary>
    [Fact]
    public void A_listing_at_the_going_rate_is_bought_by_a_resident_within_about_an_hour()
    {
        const int UsualPrice = 400;
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 120 });
        game.MoveClock(TimeSpan.FromMinutes(1)).EnterLobby();
        OpenMarket(game).Until(UI_InfoType.UI_Auction).Click("SellTab").Until(() => Screen.SellTab.Shown.Count == 0);
        game.Click("Piece1").Until(() => Market.SelectItem != null).Click("Register").Click("RecentPrices").Wait(1);
        var recent = game.Ask(() => Market.itemPriceInfo.Select(sale => sale.price).ToList());
        // Average throws on an empty list, hence the fallback price. The cast drops the fraction,
        // so a mean of 400.5 is listed at 400.
        var price = recent.Count == 0 ? UsualPrice : (int)recent.Average();
        game.Click("AskingPrice").Type($"{price}").Wait(0.3f).Click("ConfirmRegister");
        game.Until(PopUpUI.NormalPop).Click("Yes").Until(() => Market.MyAuctionItemDic.Count == 1);
        game.Click("Back").Until(() => !Screen.SellTab.RegisterShown).Click("Back").Until(UI_InfoType.Lobby_Menu);

        // A look at the sales every ten minutes of the game's clock.
        var waited = TimeSpan.Zero;
        for (var sold = false; !sold; )
        {
            // Checked before each step, so looks are taken at 10, 20 and so on up to 90 minutes; a
            // listing still unsold after the ninth look fails here.
            Assert.True(waited < TimeSpan.FromMinutes(90), $"unsold after {waited} at {price}");
            game.MoveClock(TimeSpan.FromMinutes(10)).Wait(1);
            waited += TimeSpan.FromMinutes(10);
            OpenMarket(game).Until(UI_InfoType.UI_Auction).Click("HistoryTab").Click("Sales");
            game.Until(() => Screen.HistoryTab.State == HISTORYSTATE.SELL).Wait(0.5f);
            sold = game.Ask(() => Market.SellHistoryList.Count == 1);
            // Returns to the lobby, where the next round and the final look both open the market
            // again.
            game.Click("Back").Until(UI_InfoType.Lobby_Menu);
        }
        OpenMarket(game).Until(UI_InfoType.UI_Auction).Click("HistoryTab").Click("Sales");
        game.Until(() => Market.SellHistoryList.Count == 1).Wait(0.5f).Shot("market-fair-listing-sold");
        // The first price in the row is the full asking price, grouped by thousands, not the
        // seller's share.
        Assert.Equal($"{price:N0}", game.Ask(() => Screen.HistoryTab.Rows[0].FinalPriceText));
    }

    [Fact]
    public void Below_level_21_the_market_says_when_it_opens()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        OpenMarket(game).See("Opens at player level 21.");
        Assert.NotEqual(nameof(UI_InfoType.UI_Auction), game.Screen);
    }

    /// <summary>
    /// Reads as empty while no mailbox screen is found, so polling before it opens doesn't throw.
    /// An absent letter therefore proves something only while the mailbox is open.
    /// </summary>
    static IReadOnlyList<PostData> Letters =>
        UIManager.instance.FindUIBase(UI_InfoType.UI_Post) is UI_Post mailbox ? mailbox.Letters : [];

    /// <summary>
    /// Purchases and sale proceeds share one mailbox and are told apart by this index alone.
    /// </summary>
    static bool IsPurchase(PostData letter) => letter.pstPasIDX == DefineClass.AuctionPostItemIdx;

    static bool IsProceeds(PostData letter) => letter.pstPasIDX == DefineClass.AuctionPostMileIdx;
}
