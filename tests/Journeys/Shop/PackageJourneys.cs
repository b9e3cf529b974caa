/*
 * Plays the package shop through the real screens: passes, a free package, the level gifts and a
 * stage package, then the reload of the counts on a new day. Each test starts its own game from a
 * prepared account and presses buttons by name or label. It takes the player's balances before a
 * purchase and compares them afterwards with fixed amounts. The small static readers look at the
 * running client's state, so tests call them inside Ask or Until.
 */
namespace Vantorel.Journeys.Shop;

public sealed class PackageJourneys
{
    static long Held(PointType point) => UserMain.instance.playerPoint(point);

    static int Days(EvCashType pass) => UserMain.instance.playerEvCash(pass);

    /// <summary>
    /// Matches on the enum's name as the wiretap records it, so the wiretap has to be installed
    /// before the requests to be counted are sent.
    /// </summary>
    static int Sent(NetRequest request) => Wiretap.Requests.Count(sent => sent.Name == request.ToString());

    [Fact]
    public void A_monthly_pass_brings_the_first_purchase_gift_once_and_pays_its_days_by_mail()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        // Both baselines come from one Ask, before anything is bought; the later sums are measured
        // against them.
        var (gold, heroes) = game.Ask(() => (Held(PointType.Gold), UserMain.instance.get_UnitCount()));

        game.Click("Packages").Until(UI_InfoType.UI_Event_PackageShop).See("Keeper's Pass");
        // The account's first purchase leaves one more window to Cancel after the rewards; the
        // second pass below ends at Close.
        game.Click("BuyPass1").See("no money is charged").Click("Buy").See("Rewards").Click("Close").Click("Cancel");
        game.See("29 days left");
        // The first purchase also brought the gift: a hero and gold, besides the pass's diamonds.
        Assert.Equal(
            (gold + 100_000, heroes + 1),
            game.Ask(() => (Held(PointType.Gold), UserMain.instance.get_UnitCount()))
        );
        Assert.True(game.Ask(() => UserMain.instance.isNewPost));

        game.Click("BuyPass2").See("no money is charged").Click("Buy").See("Rewards").Click("Close");
        // Still 100,000 above the baseline and not 200,000: the second pass brings no second gift.
        Assert.Equal(gold + 100_000, game.Ask(() => Held(PointType.Gold)));

        // A day later the session has ended; the pass has paid another of its days.
        game.MoveClock(TimeSpan.FromDays(1)).Restart().EnterLobby();
        // The first pass showed 29 days after its purchase, so one day and a new login leave 28;
        // the second pass must have counted down with it.
        Assert.Equal((28, 28), game.Ask(() => (Days(EvCashType.MonthPay1), Days(EvCashType.MonthPay2))));
        game.Click("Packages").Until(UI_InfoType.UI_Event_PackageShop).See("28 days left");
    }

    [Fact]
    public void A_free_package_is_claimed_once_and_then_shows_as_claimed()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(Wiretap.Install);
        game.Click("Packages").Until(UI_InfoType.UI_Event_PackageShop);
        var gold = game.Ask(() => Held(PointType.Gold));

        game.TurnWheel("Category1", -30).Click("Free Packages").See("Daily Parcel");
        game.Click("BuyRow1").See("Rewards").Click("Close").See("Sold out: In all 1/1");
        Assert.Equal(gold + 3000, game.Ask(() => Held(PointType.Gold)));

        // Claimed, its button stands slate and deaf under the ribbon: it does nothing, and the line above it says why.
        Assert.False(game.CanClick("BuyRow1"));
        Assert.Empty(game.Ask(() => LayoutFaults.GreyWithoutLock().ToArray()));
    }

    [Fact]
    public void A_level_gift_is_claimed_and_the_bought_package_opens_its_paid_steps()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        var diamonds = game.Ask(() => Held(PointType.Dia));

        game.Click("Menu").Click("Level Gifts").Until(UI_InfoType.UI_Event_LvPackage).See("Lv.3");
        // The same button is pressed after the purchase, so this proves that the purchase is what
        // opens it.
        Assert.False(game.CanClick("ClaimPaid1"));
        // Before the purchase a paid step reads the player's level, not the nothing counted toward it yet.
        game.See("3/3").See("3/6");
        game.Click("ClaimFree1").Until(() => Held(PointType.Dia) == diamonds + 50).See("Done");
        game.Do(() => PopUpManager.instance.releaseAllPopUp());

        game.Click("BuyLevelPackage").See("no money is charged").Click("Buy").See("Rewards").Click("Close");
        game.Click("Cancel").See("Unlocked");
        // Measured from the balance at the start: 50 from the free step, then 800 that the
        // purchase and the paid step bring between them.
        game.Click("ClaimPaid1").Until(() => Held(PointType.Dia) == diamonds + 50 + 300 + 500);
        Assert.False(game.CanClick("BuyLevelPackage"));
    }

    [Fact]
    public void A_stage_package_bought_shows_as_bought_when_its_category_is_chosen_again()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Do(Wiretap.Install);
        // The rest of the first world is won over the wire, which puts its stage package on offer.
        foreach (var number in Enumerable.Range(4, 9))
        {
            // Range takes a start and a count, so the numbers run from 4 to 12.
            var stage = StageIndex.Of(DungeonType.DungeonEasy, 1, number);
            game.Do(() =>
                {
                    NetManager.instance.Send_StageStart(
                        stage,
                        [.. UserMain.instance.get_monParties(PartyType.MainParty)],
                        true,
                        null
                    );
                    // Sent in the same step as the start, without waiting for its answer; the
                    // Until below holds the next stage back until the connection is idle.
                    NetManager.instance.Send_StageEnd(stage, 3, 0, 0, _ => { });
                })
                .Until(() => !NetManager.instance.bConnecting)
                .MoveClock(TimeSpan.FromMinutes(30));
        }
        Assert.Empty(game.Popups);
        // The offer is held here until it is bought, and is null afterwards.
        Assert.True(game.Ask(() => UserMain.instance.stagePackageData != null));

        game.Click("Packages").Until(UI_InfoType.UI_Event_PackageShop).See("Greenway Spoils").See("Limit: In all 0/1");
        game.Click("BuyPackage").See("no money is charged").Click("Buy").See("Rewards").Click("Close").Click("Cancel");
        game.See("Sold out: In all 1/1");
        Assert.True(game.Ask(() => UserMain.instance.stagePackageData == null));

        // With the offer's data already null, coming back to the category must still show the
        // bought package as sold out.
        game.Click("Category2").See("Keeper's Pass").Click("Category1").See("Sold out: In all 1/1");
        Assert.False(game.CanClick("BuyPackage"));
        Assert.Empty(game.Ask(() => LayoutFaults.GreyWithoutLock().ToArray()));
    }

    [Fact]
    public void A_new_day_reloads_the_package_counts_and_keeps_the_package_category_shown()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(Wiretap.Install);
        game.Click("Packages").Until(UI_InfoType.UI_Event_PackageShop).Click("Category4").See("Smith's Bundle");
        // Opening the page may already have sent this request, so only the increase counts. The
        // clock stands near noon, and 13 hours carry it past midnight.
        var reloads = game.Ask(() => Sent(NetRequest.ShopCntLst));

        // The screen looks at the day once a minute.
        game.MoveClock(TimeSpan.FromHours(13)).Wait(61).Until(() => Sent(NetRequest.ShopCntLst) == reloads + 1);
        game.Until(() => !NetManager.instance.bConnecting).See("Smith's Bundle");
        // The index counts from zero, so the button Category4 is 3.
        Assert.Equal(3, game.Ask(() => ((UI_Event_PackageShop)UIManager.instance.NowUiBase()!).SelectedCategory));
    }
}
