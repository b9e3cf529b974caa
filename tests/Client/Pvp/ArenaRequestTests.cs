/*
 * Feeds server replies into the shared ArenaManager and checks the standing, rewards, ranking,
 * reset notice and season countdown it keeps, along with a few display helpers of the arena
 * screen. The constructor forgets feature state, so a test starts without a standing. Replies go
 * straight to the Recv and Receive methods, except for the ranking, which is answered through a
 * faked request and needs Settle before its rows can be read. Time moves through FakeClock, and In
 * gives moments relative to now.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Pvp;

public sealed class ArenaRequestTests : FeatureTest
{
    public ArenaRequestTests() => FeatureState.Forget();

    static ArenaManager Arena => ArenaManager.instance;

    [Fact]
    public void A_standing_replaces_the_opponents_and_the_series_only_when_its_flag_is_sent()
    {
        Arena.Recv_GetArn(
            Map(
                $"{{'ArnOpenTm':{In(-1)}, 'NextRwdTm':{In(5)}, 'ArnP':320, 'WinLose':[2,1], 'ArnClsUpFlg':1, 'ArnClsUpResults':[1,0], 'ArenaPartnerLists':{{'2':{{'NkNm':'Bo'}}, '1':{{'NkNm':'Ada'}}}}}}"
            )
        );
        // The keys keep the order in which they were sent, 2 before 1, and are not sorted.
        Assert.Equal([2, 1], Arena.battleUserLst.Keys);
        Assert.Equal(
            (320, 2, 1, ArenaClsUpState.ClsUpIng),
            (Arena.ArnP, Arena.WinCount, Arena.LoseCount, Arena.getClsUpState())
        );
        Assert.True(Arena.flag_NetRecv);

        // A reply without the flag keeps the series; one with flag 0 ends it; a refusal brings only the times.
        Arena.Recv_GetArn(Map("{'ArnP':330}"));
        Assert.Equal([true, false], Arena.ArnClsUpResults);
        Assert.Empty(Arena.battleUserLst);
        // With a ResultCode of 13 the points of 1 and the flag of 0 are ignored, so 330 and the
        // series stay, while NextRwdTm is still taken over. The g format compares times to the
        // minute only.
        Arena.Recv_GetArn(Map($"{{'NextRwdTm':{In(9)}, 'ResultCode':13, 'ArnP':1, 'ArnClsUpFlg':0}}"));
        Assert.Equal(
            (330, true, Now.AddHours(9).ToString("g")),
            (Arena.ArnP, Arena.ArnClsUpFlg, Arena.NextRwdTm.ToString("g"))
        );
        Arena.Recv_GetArn(Map("{'ArnClsUpFlg':0}"));
        Assert.Equal(ArenaClsUpState.None, Arena.getClsUpState());
    }

    [Fact]
    public void The_rewards_of_a_fight_show_one_entry_an_item_with_the_counts_summed()
    {
        // Gold from the reply and from the later call merge into 100 + 1, and the coins into 5 +
        // 7. Entries stay in the order their item first came.
        Arena.Receive_ArnEnd(
            Answered($"{{'ArnP':40, 'AdArnP':-3, 'UserGoods':{{'MoneyLst':{{'{ItemCode.Of(PointType.Gold)}':100}}}}}}")
        );
        foreach (var count in new[] { 5, 7 })
            Arena.Receive_ArnRewardDel(new(PointType.ArenaCoin, count));
        Arena.Receive_ArnRewardDel(new(PointType.Gold, 1));
        Assert.Equal((40, -3), (Arena.ArnP, Arena.AdArnP));
        Assert.Equal(
            [(PointType.Gold, 101L), (PointType.ArenaCoin, 12L)],
            Arena.RewardItem.Select(item => ((PointType)item.itemID, item.itemCount))
        );
    }

    [Fact]
    public void A_series_needs_no_ticket_and_the_settlement_stops_a_battle_from_its_first_second()
    {
        Assert.False(Arena.checkBattleEnter());
        Arena.Recv_GetArn(Map("{'ArnClsUpFlg':1}"));
        Assert.True(Arena.checkBattleEnter());

        // The boundary is inclusive: one second before NextRwdTm is still open, the moment itself
        // is not.
        Arena.NextRwdTm = Now.AddSeconds(1);
        Assert.False(Arena.isArnRwdTime());
        Arena.NextRwdTm = Now;
        Assert.True(Arena.isArnRwdTime());
    }

    [Fact]
    public void The_ranking_is_asked_for_once_a_minute_and_reads_points_and_win_rate()
    {
        // The last field packs two numbers: 1520045 is 1520 points followed by three digits of win
        // rate, 045.
        Answer(NetRequest.ArnRank, "{'ArnRankLst':[[7,'Ada',30,'2027-03-10 11:00:00',1,1,1,900,'1520045']]}");
        Arena.updateArenaRanking(null);
        Settle();
        Arena.updateArenaRanking(null);
        Assert.Single(Sent(NetRequest.ArnRank));
        var row = Assert.Single(Arena.arnRankingList);
        Assert.Equal((1, "Ada", 1520, 45), (row.primaryKey, row.playerNickName, row.rankPoint, row.winRate));
    }

    [Fact]
    public void The_week_reset_notice_is_kept_for_each_opening_and_never_without_last_points()
    {
        var key = ArenaManager.makeSettingsKey("ArnOpenTm");
        // LastArnP is still 0 here, so no notice may be recorded. Once it is 10, the opening time
        // is stored under a key that carries the user's id, which lets a later opening be told
        // apart.
        Arena.ArnOpenTm = Now.AddDays(-1);
        Arena.checkArenaWeekReset();
        Assert.False(Settings.Has(key));

        Arena.LastArnP = 10;
        Arena.checkArenaWeekReset();
        Assert.Equal($"{Me}-ArnOpenTm", key);
        Assert.Equal(Arena.ArnOpenTm.ToString("yyyy-MM-dd HH:mm:ss"), Settings.GetString(key));
    }

    [Fact]
    public void The_season_countdown_runs_out_once_at_the_end_and_once_at_the_next_opening()
    {
        Arena.LastArnP = 10;
        Arena.Recv_GetArn(Map($"{{'ArnOpenTm':{In(-24)}, 'NextRwdTm':{In(1)}}}"));
        List<bool> seen = [Arena.SeasonCountdownRanOut()];
        FakeClock.Advance(TimeSpan.FromHours(1));
        seen.Add(Arena.SeasonCountdownRanOut());
        seen.Add(Arena.SeasonCountdownRanOut());
        // The same standing again: the season is not asked for twice.
        Arena.Recv_GetArn(Map($"{{'ArnOpenTm':{In(-25)}, 'NextRwdTm':{In(0)}}}"));
        // After the hour's advance, -25 and 0 hours name the same moments as -24 and 1 did before,
        // so the end already reported must not fire again.
        seen.Add(Arena.SeasonCountdownRanOut());
        Assert.Equal([false, true, false, false], seen);

        // Settling, the arena is closed and counts down to the next week, whose notice waits for it to open.
        var key = ArenaManager.makeSettingsKey("ArnOpenTm");
        // The opening lies 15 minutes ahead, so the countdown now aims at ArnOpenTm instead of
        // NextRwdTm; advancing 16 minutes passes it.
        Arena.Recv_GetArn(Map($"{{'ArnOpenTm':{In(0.25)}, 'NextRwdTm':{In(0)}}}"));
        Assert.True(Arena.IsClosed);
        Assert.Equal(Arena.ArnOpenTm, Arena.SeasonCountdownEnd);
        Arena.checkArenaWeekReset();
        Assert.False(Settings.Has(key));
        Assert.False(Arena.SeasonCountdownRanOut());
        FakeClock.Advance(TimeSpan.FromMinutes(16));
        Assert.True(Arena.SeasonCountdownRanOut());
        Assert.False(Arena.IsClosed);
        Arena.checkArenaWeekReset();
        Assert.True(Settings.Has(key));
    }

    /// <summary>
    /// Two wins in three are 66.67 percent and are cut to 66. No fights at all must give 0, not a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 100)]
    [InlineData(0, 0, 0)]
    [InlineData(2, 1, 66)]
    [InlineData(0, 3, 0)]
    public void The_win_rate_is_whole_percent_and_all_won_without_a_loss(int wins, int losses, int rate) =>
        Assert.Equal(rate, UI_Arena.WinRate(wins, losses));

    /// <summary>
    /// Zero and overdue times share the fixed text without spaces; a running countdown has spaces
    /// around the colon.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(-30, "00:00")]
    [InlineData(75, "01 : 15")]
    public void The_refresh_countdown_stands_at_zero_once_the_free_refresh_is_due(int seconds, string shown) =>
        Assert.Equal(shown, UI_Arena.RefreshTimeText(seconds));

    [Fact]
    public void An_opponent_s_tag_partners_stand_under_the_heroes_they_relieve()
    {
        // Places 0 to 2 are the heroes and i + 3 is the partner of hero i: same X, lower Y.
        var at = Enumerable.Range(0, 6).Select(ArenaUserListItem.IconAt).ToList();
        for (var i = 0; i < 3; i++)
            Assert.Equal((at[i].X, true), (at[i + 3].X, at[i].Y > at[i + 3].Y));
        Assert.True(at[0].X < at[1].X && at[1].X < at[2].X);
    }
}
