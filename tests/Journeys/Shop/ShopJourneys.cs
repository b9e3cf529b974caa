namespace Vantorel.Journeys.Shop;

public sealed class ShopJourneys
{
    /// <summary>The festival lantern, the lantern fair's item, and the stone box that it sells.</summary>
    const int Lantern = 25;
    const int StoneBox = 138;

    static long Gold() => UserMain.instance.playerPoint(PointType.Gold);

    static int Bought(ShopType shop, int number) => UserMain.instance.get_ShopItemBuyCount(shop, number);

    static int[] SentCounts() =>
        [
            .. Wiretap
                .Requests.Where(request => request.Name == nameof(NetRequest.BuyItem))
                .Select(request => request.Body.IntOr(JsonKey.ShopCnt)),
        ];

    /// <summary>
    /// A set piece's text (its stats and its set effect) is longer than the purchase's two lines: it scrolls in a well of
    /// their room instead of running over the icon, the name and the count.
    /// </summary>
    [Fact]
    public void A_long_goods_text_keeps_to_its_room_in_the_purchase()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Shop").Click("Guild").Wait(0.5f);
        var row = game.Ask(() =>
            Scenes
                .FindAll<ShopListItem>()
                .Where(row => row.Entry != null)
                .MaxBy(row => row.Entry!.shopItemInfo?.Length ?? 0)!
                .Node.Name
        );
        game.Click(row).Until(PopUpUI.ShopBuyPop).Wait(0.5f).Shot("purchase-long-text");
        Assert.True(
            game.Ask(() =>
                Scenes.Find<ShopBuyPop>()!.Node.GetAllInChildren<ScrollArea>().Any(area => area.Node.IsActive)
            )
        );
        Assert.Empty(game.Ask(LayoutFaults.Find));
    }

    [Fact]
    public void Three_of_a_daily_item_are_bought_counted_and_counted_afresh_after_midnight()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(Wiretap.Install);
        game.Click("Shop").Click("Gold");
        var gold = game.Ask(Gold);

        // Row 3 is the first entry after the two adverts: 5,000 gold, five a day.
        game.Click("Row3").Click("Fewer").See("1/5").Click("More").Click("More").See("3/5").See("15,000");
        game.Click("Buy").See("Today 3/5");
        Assert.Equal(gold - 15_000, game.Ask(Gold));
        Assert.Equal(3, game.Ask(() => Bought(ShopType.Goods, 12)));
        Assert.Equal(3, game.Ask(SentCounts)[^1]);

        // The first reload of the counts after midnight is refused; the screen tries again a second later.
        game.Do(() => Wiretap.ChangeNext(NetRequest.ShopCntLst, _ => """{"Data":{"ResultCode":17}}"""));
        game.MoveClock(TimeSpan.FromHours(13)).See("You have reached the limit.").Click("OK");
        game.Until(() => Bought(ShopType.Goods, 12) == 0);

        // An entry without a limit shows no count and buys one at a time: its maximum never falls below 1.
        game.Click("Row6").Click("Buy").Until(() => !NetManager.instance.bConnecting);
        Assert.Equal(1, game.Ask(SentCounts)[^1]);
    }

    [Fact]
    public void A_sold_out_entry_cannot_be_bought_and_a_refused_purchase_changes_nothing()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(Wiretap.Install);
        game.Click("Shop").Click("Gold");
        var gold = game.Ask(Gold);

        // Row 5 sells 60 stamina, ten a day: all ten are bought at once.
        game.Click("Row5").Click("Max").See("10/10").Click("Buy").See("Today 10/10").See("Sold out");
        var sent = game.Ask(() => SentCounts().Length);
        game.Click("Row5").Wait(0.5f);
        Assert.Equal(0, game.Ask(() => PopUpManager.instance.get_PopNum()));
        Assert.Equal(sent, game.Ask(() => SentCounts().Length));

        var diamonds = game.Ask(() => UserMain.instance.playerPoint(PointType.Dia));
        // A client that has lost count still cannot buy more than the server allows.
        game.Do(() => UserMain.instance.set_ShopItemBuyCount(ShopType.Goods, 6, 9));
        game.Click("Friend")
            .Click("Gold")
            .See("Today 9/10")
            .Click("Row5")
            .See("1/1")
            .Click("Buy")
            .See("You have reached the limit.");
        Assert.Equal(diamonds, game.Ask(() => UserMain.instance.playerPoint(PointType.Dia)));
        Assert.Equal(gold, game.Ask(Gold));
    }

    /// <summary>
    /// A row the purse cannot pay wears its lock whatever it is priced in, and a press says why and opens nothing; so
    /// does its item icon, which buys as the row does. A short diamond purse leaves the row open, as its press offers
    /// the shop that sells diamonds.
    /// </summary>
    [Theory]
    [InlineData("Arena", PointType.ArenaCoin)]
    [InlineData("Friend", PointType.FriendPoint)]
    [InlineData("Maileage", PointType.Mileage)]
    [InlineData("Rumble", PointType.Rumble)]
    [InlineData("Gold", PointType.Dia)]
    public void A_row_the_purse_cannot_pay_wears_its_lock_and_a_press_says_why(string category, PointType currency)
    {
        using var game = Game.Start(Account.Veteran);
        game.Server.SetHeld(game.PlayerId, currency, 0);
        game.EnterLobby().Do(Wiretap.Install).Do(UnmarkedLocks.Install).Click("Shop").Click(category);
        var sellsIt = currency == PointType.Dia;
        // A shut row is the first that shows its goods on an item icon.
        var row = game.Ask(() =>
            Scenes
                .FindAll<ShopListItem>()
                .Where(row =>
                    row.Entry?.priceData is { itemDBType: ItemDBType.Money } price
                    && price.itemID == (int)currency
                    && (sellsIt || Icon(row) != null)
                )
                .Min(RowNumber)
        );
        game.Until(() => Row($"Row{row}").IsLocked != sellsIt);
        // A shut row's tag hides nothing of the page: neither its rule nor the rows round it.
        game.Hover($"Row{row}");
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));
        game.Click($"Row{row}");
        if (sellsIt)
            game.Until(PopUpUI.NormalPop)
                .Click("Yes")
                .Until(() =>
                    Scenes.Find<UI_Shop>() is var shop
                    && shop != null
                    && shop.SelectedCategory == UI_Shop.ShopCategory.Dia
                );
        else
        {
            var told = game.Ask(() => Row($"Row{row}").LockMessage!);
            game.Until(PopUpUI.AlertPop).See(told).Shot($"shop-short-{currency}").Click("OK");
            Assert.Equal(0, game.Ask(() => PopUpManager.instance.get_PopNum()));
            Assert.True(game.Ask(() => Icon(RowItem($"Row{row}"))!.IsLocked));
            // The pointer on the icon shows the row's reason, as on the row.
            game.Do(() => InputFeed.MoveMouse(Sight.PointOn(IconButton(RowItem($"Row{row}")))!.Value)).Wait(0.2f);
            Assert.True(game.Ask(() => Row($"Row{row}").Node.Get<ButtonLook>()!.LockTag != null));
            game.Do(() => Hands.ClickAt(Sight.PointOn(IconButton(RowItem($"Row{row}")))!.Value))
                .Until(PopUpUI.AlertPop)
                .See(told)
                .Click("OK");
            Assert.Equal(0, game.Ask(() => PopUpManager.instance.get_PopNum()));
        }
        Assert.Empty(game.Ask(() => Wiretap.Requests.Where(sent => sent.Name == nameof(NetRequest.BuyItem)).ToArray()));
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));

        static int RowNumber(ShopListItem row) => int.Parse(row.Node.Name["Row".Length..]);

        static ShopListItem RowItem(string name) => Scenes.FindAll<ShopListItem>().Single(row => row.Node.Name == name);

        static Button Row(string name) => RowItem(name).Node.GetInChildren<Button>()!;

        static ItemIconObj? Icon(ShopListItem row) =>
            row.Node.GetAllInChildren<ItemIconObj>().FirstOrDefault(icon => icon.Node.IsActive);

        static Button IconButton(ShopListItem row) => Icon(row)!.Node.GetInChildren<Button>()!;
    }

    [Fact]
    public void The_smithy_sells_an_offer_once_and_renews_its_stock()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Shop").Click("Smithy").See("Renews in 11:").See("Free");

        game.Click("Offer1").Click("Buy").See("Sold out");
        game.Click("Offer1").See("You have bought this already.");

        var diamonds = game.Ask(() => UserMain.instance.playerPoint(PointType.Dia));
        game.Click("Renew").Until(() => !NetManager.instance.bConnecting);
        Assert.False(game.Ask(() => Sight.Texts().Contains("Sold out")));
        game.See("20");
        Assert.Equal(diamonds, game.Ask(() => UserMain.instance.playerPoint(PointType.Dia)));

        game.Click("Renew").Until(() => !NetManager.instance.bConnecting);
        Assert.Equal(diamonds - 20, game.Ask(() => UserMain.instance.playerPoint(PointType.Dia)));
    }

    /// <summary>
    /// A double click on the free renewal whose answer comes back between its two presses renews once: the second press
    /// was aimed at the free renewal, and must not pay for another.
    /// </summary>
    [Fact]
    public void A_double_click_on_the_smithys_free_renewal_renews_once_and_spends_nothing()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(Wiretap.Install);
        game.Click("Shop").Click("Smithy").See("Free");
        var diamonds = game.Ask(() => UserMain.instance.playerPoint(PointType.Dia));

        var answeredWithin = game.Ask(() =>
            Hands.PressAgainOnAnswer(Sight.PointOn(Button.All.First(button => button.Node.Name == "Renew"))!.Value)
        );
        game.Wait(1).See("20");

        Assert.True(answeredWithin < Pointer.DoubleClickSeconds, $"the answer took {answeredWithin:0.00} s");
        Assert.Equal(1, game.Ask(Renewals));
        Assert.Equal(diamonds, game.Ask(() => UserMain.instance.playerPoint(PointType.Dia)));

        static int Renewals() => Wiretap.Requests.Count(request => request.Name == nameof(NetRequest.RsShop));
    }

    /// <summary>
    /// Each renewal that passes while the smithy is shown brings its new stock, once, however long the shop stays open:
    /// the reloads are counted only until a stock that lasts arrives.
    /// </summary>
    [Fact]
    public void The_smithy_brings_its_new_stock_at_every_renewal_while_it_is_shown()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(Wiretap.Install);
        game.Click("Shop").Click("Smithy").See("Renews in 11:");
        foreach (var hours in (int[])[13, 24, 24])
        {
            var sent = game.Ask(StockReloads);
            game.MoveClock(TimeSpan.FromHours(hours)).Until(() => StockReloads() > sent, 20, "the stock to reload");
            game.Until(() => !NetManager.instance.bConnecting).Wait(1).See("Renews in 22:");
            Assert.Equal(sent + 1, game.Ask(StockReloads));
        }
    }

    static int StockReloads() => Wiretap.Requests.Count(request => request.Name == nameof(NetRequest.ItemLst));

    /// <summary>The lantern fair, event 1 of the server's event shops, as the event list sends it.</summary>
    static string LanternFair(string end, string section = "ShopEv")
    {
        var (item, lantern) = (ItemCode.Of(ItemType.EtcIt), Lantern);
        string Entry(int number, int price, string reward, int limit) =>
            $$"""{"ShopNum":{{number}},"ItLst":[{{reward}}],"BuyItTp":{{item}},"BuyItIdx":{{lantern}},"BuyItNum":{{price}},"BuyCnt":{{limit}}}""";
        var entries = string.Join(
            ",",
            Entry(1, 5, $"[{ItemCode.Of(PointType.Gold)},0,20000]", 0),
            Entry(2, 20, $"[{ItemCode.Of(ItemType.Epb)},{StoneBox},1]", 3)
        );
        return $$$$"""{"{{{{section}}}}":{"1":{"EvTitTxt":"Lantern Fair","Event_Stime":"2027-03-01 00:00:00","Event_Etime":"{{{{end}}}}","RsTrm":0,"event_data":[{{{{entries}}}}]}}}""";
    }

    static long Lanterns() => UserMain.instance.getItemTypeCount(ItemType.EtcIt, Lantern);

    [Fact]
    public void An_events_exchange_shop_sells_for_the_events_item_until_the_event_ends()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
            EventManager.instance.updateEventTableData((JsonMap)Json.Parse(LanternFair("2027-03-10 18:00:00"))!)
        );
        // After the server's own stall, which never closes.
        game.Do(() => UIManager.instance.Open_EventShopUI(EventManager.instance.shopEventList[^1]));
        var (lanterns, gold) = (game.Ask(Lanterns), game.Ask(Gold));

        game.See("Lantern Fair").See("5h 59m left").Click("Row1").Click("More").Click("More").See("3/").See("15");
        game.Click("Buy").Until(() => !NetManager.instance.bConnecting);
        Assert.Equal((lanterns - 15, gold + 60_000), (game.Ask(Lanterns), game.Ask(Gold)));

        game.MoveClock(TimeSpan.FromHours(7)).Click("Row1").See("This event has ended.");
        Assert.Equal(lanterns - 15, game.Ask(Lanterns));
    }

    /// <summary>
    /// The exchange shop shows its price item in the bar and counts its event down; the special shop shows the bar's
    /// usual goods and keeps the time it first showed.
    /// </summary>
    [Theory]
    [InlineData("ShopEv", 1, "4h 59m left")]
    [InlineData("SpcShopEv", 3, "5h 59m left")]
    public void An_event_shop_keeps_its_price_item_in_the_bar_and_counts_down_only_for_an_exchange(
        string section,
        int goods,
        string later
    )
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
            EventManager.instance.updateEventTableData(
                (JsonMap)Json.Parse(LanternFair("2027-03-10 18:00:00", section))!
            )
        );
        game.Do(() =>
            UIManager.instance.Open_EventShopUI(
                section == "ShopEv"
                    ? EventManager.instance.shopEventList[^1]
                    : EventManager.instance.spShopEventList[^1]
            )
        );

        game.See("5h 59m left");
        Assert.Equal(goods, game.Ask(() => ((UI_Shop)UIManager.instance.NowUiBase()!).Goods.Length));
        game.MoveClock(TimeSpan.FromHours(1)).Wait(1.5f).See(later);
    }

    /// <summary>Two exchange events share a category: the button pressed is the one lit, not the category's first.</summary>
    [Fact]
    public void The_lit_category_button_is_the_event_pressed_even_when_two_events_share_a_category()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        var fair = LanternFair("2027-03-10 18:00:00");
        var second = fair.Replace("\"1\":{\"EvTitTxt\":\"Lantern Fair\"", "\"92\":{\"EvTitTxt\":\"Ember Fair\"")
            .Replace("{\"ShopEv\":{", "")[..^2];
        var both = fair[..^2] + "," + second + "}}";
        game.Do(() => EventManager.instance.updateEventTableData((JsonMap)Json.Parse(both)!));
        // Opened at the first fair, the column stands scrolled to its end.
        game.Do(() =>
            UIManager.instance.Open_EventShopUI(
                EventManager.instance.shopEventList.First(shop => shop.eventTitle == "Lantern Fair")
            )
        );
        game.Until(UI_InfoType.ShopUI).See("Lantern Fair").Click("EventShop92").Wait(0.3f);

        var lit = game.Ask(() =>
            Scenes
                .FindAll<Button>()
                .Where(button => button.Node.IsActive && button.Node.Name.StartsWith("EventShop"))
                .Where(button => button.Face.SpriteName == Skin.TabOn)
                .Select(button => button.Node.Name)
                .ToList()
        );
        Assert.Equal(["EventShop92"], lit);
    }
}
