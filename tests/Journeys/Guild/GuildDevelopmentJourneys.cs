/*
 * Drives the guild development screens through a running game: donating and sharing gold bars,
 * upgrading the castle and opening the war ranking. Each test starts its own game, presses buttons
 * by name, waits with Until for a screen or a state, and reads client state through Ask. Steps
 * build on one another, since later totals count on the bars given or shared before. Some tests
 * also act past the interface, through the server or through peers speaking for other members, and
 * then check that the client shows the result.
 */
using Vantorel.Client.Guild.Joining;
using Vantorel.Client.Guild.Sharing;
using Vantorel.Client.Guild.War;

namespace Vantorel.Journeys.Guild;

public sealed class GuildDevelopmentJourneys
{
    /// <summary>
    /// Looked up at each use, and used here only inside lambdas handed to the game, so every read
    /// meets the running game's state.
    /// </summary>
    static GuildManager Guilds => GuildManager.instance;

    [Fact]
    public void A_master_gives_the_free_bars_buys_more_reads_the_history_and_shares_them_out()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild");
        game.Until(UI_InfoType.UI_GuildJoin).Click("War rank").See("Nobody is ranked yet");
        game.Click("Found a Guild");
        game.Click("Name").Type("Lanterns").Click("Description").Type("We light the way.");
        game.Click("Found").Until(UI_InfoType.UI_GuildMain).Until(() => Guilds.myGuildData?.name == "Lanterns");
        // A guild founded a moment ago has no war rank yet, nor a best one.
        Assert.Equal((0, 0), game.Ask(() => (Guilds.WarRk, Guilds.HighWarRk)));
        // Read after the founding, so that the later difference holds the price of the bought bars
        // alone.
        var gold = game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold)));

        game.Click("Development").Until(UI_InfoType.GudDevelopUI);
        // The first press takes the free bars with no popup: 20 for the master.
        game.Click("Donate").Until(() => Guilds.FreeDonaGoba == 0 && Guilds.getGuildPoint(GuildItemType.GoldBar) == 20);
        // The same button now sells bars, behind a confirmation: 10 bars for 10,000 gold, which
        // brings the guild from 20 to 30 and DonaGoba to 90.
        game.Click("Donate").Until(PopUpUI.GudDonationConfirmPop).See("+10 Gold bars").Click("Confirm");
        game.Until(() => Guilds.DonaGoba == 90 && Guilds.getGuildPoint(GuildItemType.GoldBar) == 30);
        Assert.Equal(gold - 10_000, game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold))));

        game.Click("DonationHistory").Until(PopUpUI.ChargeDonationListPop).See("Guild Master").Click("Close");

        game.Click("ShareGoldBars").Until(UI_InfoType.GuildGoldBarDivideUI);
        // The cap must have arrived before it is read below; at zero, the expected count would be
        // zero too.
        game.Until(() => Divide().MaxTodayGobaValue > 0);
        // With nothing counted out the share button is grey and answers nothing.
        Assert.False(game.Ask(() => ShareButton().Enabled));
        // The count stops at what the guild holds within the day's cap, however often the button is pressed.
        var most = game.Ask(() => Math.Min(Guilds.getGuildPoint(GuildItemType.GoldBar), Divide().MaxTodayGobaValue));
        for (var i = 0; i < most + 2; i++)
            game.Click("More");
        Assert.Equal(most, game.Ask(() => Divide().m_nGoldBarCount));
        // Leaves exactly 5: with a count of 30, 25 presses take it down. The share then brings the
        // guild from 30 bars to 25.
        for (var i = 0; i < most - 5; i++)
            game.Click("Fewer");
        Assert.True(game.Until(() => Divide().m_nGoldBarCount == 5).Ask(() => ShareButton().Enabled));
        game.Click("Share").Until(PopUpUI.GuildGobaDivideConfirmPop);
        game.Click("Confirm").Until(() => Divide().History.Count == 1);
        Assert.Equal(25, game.Ask(() => Guilds.getGuildPoint(GuildItemType.GoldBar)));
    }

    [Fact]
    public void After_more_than_fifty_shares_in_a_day_the_screen_offers_what_the_server_still_grants()
    {
        using var game = Game.Start(Account.GuildMaster).EnterLobby();
        // More than a day's cap, so that the cap is what stops the count.
        game.Server.SetGuildBars(game.PlayerId, 100_000);
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild");
        game.Until(UI_InfoType.UI_GuildMain).Click("Development").Until(UI_InfoType.GudDevelopUI);
        // This first visit only reads the cap. The screen is left again so that the next opening
        // shows the shares made on the server meanwhile.
        game.Click("ShareGoldBars").Until(UI_InfoType.GuildGoldBarDivideUI).Until(() => Divide().MaxTodayGobaValue > 0);
        var cap = game.Ask(() => Divide().MaxTodayGobaValue);
        game.Click("Back").Until(UI_InfoType.GudDevelopUI);

        // Fifty-five shares of 10 and one that leaves 50 of the day's cap: more rows than the history used to keep.
        for (var share = 0; share < 55; share++)
            game.Server.ShareGuildBars(game.PlayerId, 10);
        // 55 x 10 = 550, and cap - 600 more makes cap - 50. The cap must be above 600 for this
        // share to be a positive amount.
        game.Server.ShareGuildBars(game.PlayerId, cap - 600);

        game.Click("ShareGoldBars").Until(UI_InfoType.GuildGoldBarDivideUI).Until(() => Divide().History.Count > 0);
        // Two presses more than the 50 bars left, to show that the count stops there.
        for (var press = 0; press < 52; press++)
            game.Click("More");
        Assert.Equal(50, game.Ask(() => Divide().m_nGoldBarCount));
        Assert.Equal((56, cap - 50), game.Ask(() => (Divide().History.Count, Divide().m_nUseGoldBarCount)));
        game.Click("Share").Until(PopUpUI.GuildGobaDivideConfirmPop);
        game.Click("Confirm").Until(() => Divide().History.Count == 57);
        Assert.Equal(cap, game.Ask(() => Divide().m_nUseGoldBarCount));

        // A second past midnight the screen counts none of yesterday's rows, and the server's day has turned as well.
        var now = game.Ask(() => TimeManager.instance.Now);
        // The step is worked out from the game's own clock: at 15:00:00 it is 9 hours and 1
        // second.
        game.MoveClock(now.Date.AddDays(1).AddSeconds(1) - now);
        game.Click("Back").Until(UI_InfoType.GudDevelopUI);
        game.Click("ShareGoldBars").Until(UI_InfoType.GuildGoldBarDivideUI).Until(() => Divide().History.Count > 0);
        // Of the 57 shares made before midnight the reopened screen lists 50, and none counts
        // towards the new day's use.
        Assert.Equal((50, 0), game.Ask(() => (Divide().History.Count, Divide().m_nUseGoldBarCount)));
        // A whole cap again, though the day before had used its own up.
        game.Server.ShareGuildBars(game.PlayerId, cap);
    }

    [Fact]
    public void Bars_given_by_the_members_raise_the_castle_and_the_upgrade_shows_in_the_history()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild");
        game.Until(UI_InfoType.UI_GuildJoin).Click("Found a Guild");
        game.Click("Name").Type("Lanterns").Click("Description").Type("We light the way.");
        game.Click("Found").Until(UI_InfoType.UI_GuildMain).Until(() => Guilds.myGuildData?.name == "Lanterns");
        var guild = game.Ask(() => Guilds.guildIDX);
        foreach (var name in new[] { "Bo", "Ada", "Cy" })
        {
            // The peers join and donate by direct requests, with no screens: an amount of 0 takes
            // the free bars, 100 buys that many.
            var member = game.Peer(name);
            member.Ask(NetRequest.GudJoin, new { GudIdx = guild });
            member.Ask(NetRequest.DonaGoba, new { DonaGoba = 0 });
            member.Ask(NetRequest.DonaGoba, new { DonaGoba = 100 });
        }

        // With the master's own: 20 + 3 x 10 free bars and 4 x 100 bought.
        game.Click("Development").Until(UI_InfoType.GudDevelopUI);
        game.Click("Donate").Until(() => Guilds.FreeDonaGoba == 0);
        game.Click("DonateAll").Until(PopUpUI.GudDonationConfirmPop).Click("Confirm");
        // The total includes the peers' bars, so this also waits until the client knows of them.
        game.Until(() => Guilds.getGuildPoint(GuildItemType.GoldBar) == 450);

        game.Click("Upgrade").Until(PopUpUI.GuildBuildUpgradePop).Click("Confirm");
        game.Until(() => Guilds.myGuildData!.getBuildingLv(GuildBuildingType.Castle) == 2);
        // The upgrade to level 2 costs 400 of the 450 bars.
        Assert.Equal(50, game.Ask(() => Guilds.getGuildPoint(GuildItemType.GoldBar)));
        // The popup stays to offer the next level.
        game.See("Lv.3 Castle")
            .Click("Close")
            .See("Lv.2")
            .Click("BuildingHistory")
            .Until(PopUpUI.GuildBuildingUpgradeHistoryPop)
            .See("Lv.1->Lv.2");
    }

    [Fact]
    public void The_war_ranking_lists_the_guilds_and_a_row_opens_its_information()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 }).EnterLobby();
        game.MoveClock(TimeSpan.FromMinutes(1));
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild");
        game.Until(UI_InfoType.UI_GuildJoin).Click("War rank").Until(() => Ranking().Shown.Count > 0);
        // The row's button is named after the guild's number, so the number is taken from the list
        // shown.
        var first = game.Ask(() => Ranking().Shown[0].idx);
        game.Click($"Guild{first}").Until(UI_InfoType.UI_GuildInfo);
    }

    /// <summary>
    /// Works only while the guild entry is the current screen with the ranking as its panel; with
    /// another screen or panel the cast throws.
    /// </summary>
    static GuildRankingUI Ranking() => (GuildRankingUI)((UI_GuildJoin)UIManager.instance.NowUiBase()!).ShownPanel!;

    /// <summary>Only inside the game's lambdas.</summary>
    static GuildGoldBarDivideUI Divide() => (GuildGoldBarDivideUI)UIManager.instance.NowUiBase()!;

    /// <summary>
    /// Searched by node name at each call beneath the current share screen, so that screen must be
    /// open.
    /// </summary>
    static Button ShareButton() =>
        Divide().Node.GetAllInChildren<Button>().First(button => button.Node.Name == "Share");
}
