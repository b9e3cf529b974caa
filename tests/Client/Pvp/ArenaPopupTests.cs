/*
 * Drives the arena's reward, week reset and rule popups the way a player meets them: load the
 * tables, set the standing, open through PopUpManager, then read the rows and icons of the top
 * popup. The constructor clears the shared ArenaManager before each test, since xUnit builds a new
 * instance per test while the singleton lives on. Tables and flags must be in place before
 * addPopDialog, because the popup is read right after it opens.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Pvp;

public sealed class ArenaPopupTests : FeatureTest
{
    public ArenaPopupTests() => ArenaManager.instance.releaseArnData();

    static ArenaManager Arena => ArenaManager.instance;

    /// <summary>
    /// IsType demands the exact class, so this also proves which popup opened last.
    /// </summary>
    static T Top<T>()
        where T : PopupControl => Assert.IsType<T>(PopUpManager.instance.getLastPopUp());

    /// <summary>Classes 1.. at 0, 100, 300.. points, from Novice up through the tiers, each paying its id in diamonds and ten times in coins.</summary>
    static void LoadClasses(int count) =>
        Load(
            TableId.ArenaClass,
            string.Join(
                ", ",
                Enumerable
                    .Range(1, count)
                    .Select(id =>
                        $"[{id},{id},{id * 10},{(id == 1 ? 0 : id == 2 ? 100 : 100 * (id + 1))},{(id == 1 ? 8 : 16 + (id - 2) / 3 * 8 + (id - 2) % 3 + 1)}]"
                    )
            )
        );

    [Fact]
    public void The_reward_overview_lists_the_rank_bands_in_table_order_then_the_classes_highest_first()
    {
        Load(TableId.ArenaRankReward, "[1,90,900], [2,80,800], [3,70,700], [10,60,600], [50,50,500]");
        // Ids 1 to 4 start at 0, 100, 400 and 500 points; the last column runs 8, then 17 to 19,
        // then 25 to 27, three classes to a tier.
        LoadClasses(12);
        PopUpManager.instance.addPopDialog(PopUpUI.ArenaRewardPop);

        var lines = Top<ArenaRewardPop>().Lines;
        Assert.Equal(17, lines.Count);
        Assert.Equal(
            ["Rank 1", "Rank 2", "Rank 3", "Rank 4~10", "Rank 11~50"],
            lines.Take(5).Select(line => line.RankInfoText)
        );
        Assert.Equal(
            Enumerable.Range(1, 12).Reverse().Select(id => (long)id),
            lines.Skip(5).Select(line => line.rewardItemData[0].itemCount)
        );
        Assert.Equal("Novice", lines[^1].RankInfoText);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 10)]
    [InlineData(10, 10)]
    [InlineData(11, null)]
    [InlineData(0, null)]
    public void A_last_rank_falls_in_the_band_that_reaches_it(int rank, int? band)
    {
        // The key is the last rank a band covers: rank 2 goes to band 3, rank 4 to band 10, while
        // 11 lies past the table and 0 means unranked.
        Load(TableId.ArenaRankReward, "[1,9,9], [3,5,5], [10,2,2]");
        Assert.Equal(band, ArenaWeekResetPop.draw_RankReward(rank)?.RkVw);
    }

    [Theory]
    [InlineData(3, 50, 5)]
    [InlineData(0, 20, 2)]
    public void The_week_reset_pays_the_last_rank_band_or_else_the_last_class(int lastRank, long coins, long diamonds)
    {
        Load(TableId.ArenaRankReward, "[1,9,90], [3,5,50], [10,2,20]");
        // With rank 0 the 350 points decide: they lie between 100 and 400, so class 2 pays 2
        // diamonds and 20 coins. Rank 3 takes its band's 5 and 50 instead.
        LoadClasses(3);
        (Arena.LastArnP, Arena.LastArnRkVw, Arena.ArnP) = (350, lastRank, 100);
        var answers = new List<PopResult>();
        PopUpManager.instance.addPopDialog(
            PopUpUI.ArenaWeekResetPop,
            new ArenaWeekResetArgs(ArenaWeekResetArgs.Arena) { Answered = (result, _) => answers.Add(result) }
        );

        var icons = Top<ArenaWeekResetPop>().RewardIcons;
        Assert.Equal(
            [(PointType.ArenaCoin, coins), (PointType.Dia, diamonds)],
            icons.Select(icon => ((PointType)icon!.itemData!.itemID, icon.itemData.itemCount))
        );
        // The device's back button counts as OK and must answer exactly once.
        PopUpManager.instance.checkDeviceReturnButton();
        Assert.Equal([PopResult.OK], answers);
    }

    [Fact]
    public void The_rules_open_on_the_series_during_one_and_keep_their_class_rows_between_tabs()
    {
        LoadClasses(3);
        Arena.ArnClsUpFlg = true;
        PopUpManager.instance.addPopDialog(PopUpUI.ArenaRulePop);
        var rules = Top<ArenaRulePop>();
        Assert.Equal(ArenaRulePop.ArenaRulePopKind.CLSUP, rules.SelectKind);

        rules.Touch_Score();
        Host.Run(0.1f);
        var rows = rules.ScoreRows.ToList();
        // Sorting by Y reads the active rows as they stand on screen. An upper bound is the next
        // class's start less one, hence 399 and 99.
        Assert.Equal(
            ["400 and above", "399 ~ 100", "99 ~ 0"],
            rows.Where(row => row.Node.IsActive)
                .OrderByDescending(row => row.Node.LocalPosition.Y)
                .Select(row => row.ScoreText)
        );
        // Scrolls away from the start so that the return to 0 after the tab change can be seen.
        rules.ScoreList.Value = 1;
        rules.Touch_Rule();
        rules.Touch_Score();
        Assert.Equal(rows, rules.ScoreRows);
        Assert.Equal(0, rules.ScoreList.Value);
    }

    [Fact]
    public void The_rumble_rules_have_no_series_tab_and_open_on_the_rules()
    {
        Arena.ArnClsUpFlg = true;
        PopUpManager.instance.addPopDialog(PopUpUI.RumbleRulePop);
        Assert.Equal(ArenaRulePop.ArenaRulePopKind.RULE, Top<ArenaRulePop>().SelectKind);
    }
}
