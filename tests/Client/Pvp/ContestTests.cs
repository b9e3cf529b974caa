/*
 * Checks how arena and rumble standings turn into classes, promotion states, hero buffs and
 * opponent entries. The constructor first forgets feature state and then loads small tables whose
 * limits the cases probe from both sides. ArenaManager and RumbleManager are singletons, so what
 * one test stores would reach the next without that reset, and the last test checks the reset
 * itself.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Pvp;

public sealed class ContestTests : FeatureTest
{
    public ContestTests()
    {
        FeatureState.Forget();
        Load(TableId.ArenaRankReward, "[1,9,9], [12,5,5]");
        Load(TableId.ArenaClass, "[1,0,0,100,8], [2,0,0,200,17], [3,0,0,300,26]");
        Load(TableId.RumbleSettings, "[1,1,1,1,1,1,1,1,1,30,10]");
        Load(TableId.RumbleClassReward, "[1,100,33,0,1,34,0,1], [2,200,33,0,1,34,0,1]");
        Load(TableId.RumbleRankReward, "[1,33,0,1,34,0,1], [3,33,0,1,34,0,1], [10,33,0,1,34,0,1]");
    }

    static ArenaManager Arena => ArenaManager.instance;
    static RumbleManager Rumble => RumbleManager.instance;

    /// <summary>
    /// A rank inside the bands wins over points, even at 0 points. The last band ends at 12, so
    /// rank 13 falls back to points, and 0 points still gives the lowest class. A class begins
    /// exactly at its limit: 299 is Bronze, 300 Silver.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Champion")]
    [InlineData(0, 10, "Challenger")]
    [InlineData(0, 12, "Master")]
    [InlineData(0, 13, "Novice")]
    [InlineData(299, 0, "Bronze Ⅲ")]
    [InlineData(300, 0, "Silver Ⅱ")]
    public void The_arena_class_follows_a_top_rank_or_else_the_points(int points, int rank, string name) =>
        Assert.Equal(name, Arena.getArenaGradeText(Arena.get_ArnClsData(points, rank)!));

    /// <summary>
    /// Two wins or two losses settle the series, one of each leaves it running, and no result means
    /// it has yet to start.
    /// </summary>
    [Theory]
    [InlineData(ArenaClsUpState.ClsUpStart)]
    [InlineData(ArenaClsUpState.ClsUpIng, true, false)]
    [InlineData(ArenaClsUpState.ClsUpSucess, true, false, true)]
    [InlineData(ArenaClsUpState.ClsUpFail, false, false)]
    public void Promotion_is_the_best_of_three(ArenaClsUpState state, params bool[] results)
    {
        Arena.ArnClsUpFlg = true;
        Arena.ArnClsUpResults.AddRange(results);
        Assert.Equal(state, Arena.getClsUpState());
    }

    /// <summary>
    /// Classes by points are 1 and 2, so the second rank band is number 4. Rank 11 is past the last
    /// band of 10 and falls back to points; 99 is below the first class and gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 4)]
    [InlineData(200, 11, 2)]
    [InlineData(199, 0, 1)]
    [InlineData(99, 0, null)]
    public void Rumble_bands_rank_above_every_class_of_points(int points, int rank, int? number) =>
        Assert.Equal(number, Rumble.get_rankData(points, rank)?.RumbCls);

    [Fact]
    public void A_new_rumble_season_lowers_the_class_and_keeps_what_it_leaves_out()
    {
        Rumble.updateUserRumbleData(
            Map(
                "{'RumbleData':{'RumbP':250, 'RumbRkNum':4, 'TodayMonIdx':7, 'SeasonMonLst':[7,8], 'RumbSsnEndTm':'2027-04-01 00:00:00'}}"
            )
        );
        var season = RumbleManager.player!;
        // Hero 7 is both today's and a season hero, yet gets 30 and not 30 + 10.
        Assert.Equal([30f, 10f, 0f], new[] { 7, 8, 9 }.Select(Rumble.getUnitBuffVal));
        Assert.Equal(("Challenger", false), (season.get_ClsName(), season.get_BreakTime()));

        MoveTo(4, 1, 0, 1);
        // The reply omits TodayMonIdx, so 7 must survive, and the empty end time means a break.
        // The reference taken earlier shows the change, so the player object is updated in place.
        Rumble.updateUserRumbleData(Map("{'RumbleData':{'RumbP':100, 'RumbRkNum':0, 'RumbSsnEndTm':''}}"));
        Assert.Equal(("Novice", true, 7), (season.get_ClsName(), season.get_BreakTime(), season.TodayMonIdx));
    }

    [Fact]
    public void An_opponent_keeps_empty_slots_and_is_nameless_during_a_promotion()
    {
        var opponent = Map(
            $$"""
            {'PtnUserID':9, 'NkNm':'Ada', 'RkFlg':2, 'ArnP':200, 'RumbP':1234567, 'MonFP':500, 'PartyMonInIdxLst':[0,4],
             'MonInfosLst':{'MonLst':[{'MonInIdx':4, 'MonIdx':{{HeroOf(
                Element.Fire
            ).tableID}}, 'MonLv':10, 'EvIdx':3}]} }
            """
        );
        var (inArena, inRumble) = (Arena.get_arenaUser(1), new RumbleBattleUser());

        inArena.Recv_ArenaPartner(opponent);
        inRumble.Recv_WebData(opponent);

        Assert.Equal(("Ada", true, 2, 500), (inArena.nkNm, inArena.winFlg, inArena.arnCls!.ArnClsID, inArena.power));
        Assert.Equal([null, 4], inRumble.unitLst.Select(hero => hero?.idx));
        // The last three digits are cut off: 1234567 becomes 1234.
        Assert.Equal(1234, inRumble.RumbP);

        // The name is settled on receipt, so the same reply is read again after the flag is set.
        Arena.ArnClsUpFlg = true;
        inArena.Recv_ArenaPartner(opponent);
        Assert.NotEqual("Ada", inArena.nkNm);
    }

    [Fact]
    public void The_next_account_inherits_no_standing()
    {
        (Arena.ArnP, Arena.LastArnP, Arena.NextRwdTm, Arena.m_getArnReciveTime) = (5, 5, Now.AddDays(1), Now);
        Rumble.updateUserRumbleData([]);
        Rumble.battleUser = new();
        // Proves there is a standing to lose; otherwise the checks after Forget would pass on
        // empty state.
        Assert.True(Arena.flag_NetRecv);

        FeatureState.Forget();
        Assert.Equal((0, 0, false), (Arena.ArnP, Arena.LastArnP, Arena.flag_NetRecv));
        Assert.All(new object?[] { RumbleManager.player, Rumble.battleUser, Arena.myArnClsData }, Assert.Null);
        Assert.Equal(0, Rumble.getUnitBuffVal(0));
    }
}
