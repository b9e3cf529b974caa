using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Pvp;

public sealed class RumbleRunTests : FeatureTest
{
    // Skirmish 10 a survivor, the final 10, the hero of the day 5 more and a season hero 3.
    public RumbleRunTests()
    {
        FeatureState.Forget();
        Load(TableId.RumbleSettings, "[1,1,1,1,1,10,10,5,3,30,10]");
    }

    static RumbleManager Rumble => RumbleManager.instance;

    /// <summary>Nine heroes 1 to 9: 1 is the hero of the day, 2 a season hero; and a ranked rival.</summary>
    void Prepare(bool friendly = false)
    {
        var kinds = Tables.DicUnitTable.Values.Where(unit => unit.monGroupType == MonGroupType.Normal).Take(9).ToList();
        Answered(
            $"{{'MonLst':[{string.Join(",", kinds.Select((unit, i) => $"{{'MonInIdx':{i + 1}, 'MonIdx':{unit.tableID}, 'MonLv':10, 'EvIdx':3}}"))}]}}"
        );
        Rumble.updateUserRumbleData(
            Map(
                $"{{'RumbleData':{{'RumbP':100, 'TodayMonIdx':{kinds[0].tableID}, 'SeasonMonLst':[{kinds[1].tableID}], 'RumbSsnEndTm':{In(24)}}}}}"
            )
        );
        var rival = new RumbleBattleUser();
        if (friendly)
            rival.setFriendRumbleData(new UserData { userID = 5, playerNickName = "Bo" }, []);
        else
            rival.Recv_WebData(Map("{'PtnUserID':77, 'NkNm':'Ada', 'RumbP':240050}"));
        Rumble.battleUser = rival;
    }

    [Fact]
    public void A_won_run_sends_its_survivors_and_no_skirmish_points_and_its_final_points_count_the_featured()
    {
        Prepare();
        Rumble.setRumbleResult([BattleResult.Win, BattleResult.Lose, BattleResult.Win], [1, 2, 7], [4]);
        Assert.True(Rumble.RunWon);
        Assert.Equal(30, Rumble.rumbleLivePoint);

        Rumble.setRumbleFinalResult(BattleResult.Win, Rumble.battleLiveHeroLit);
        var sent = Assert.Single(Sent(NetRequest.RumbEnd));
        Assert.Equal(
            (77, 0, "[1,2,7]"),
            (JsonValues.ToInt(sent["PtnUserID"]), JsonValues.ToInt(sent["SkirmP"]), Json.Write(sent["SurvMonInIdxLst"]))
        );
        Assert.Equal((38, 0), (Rumble.rumbleFinalLivePoint, Rumble.rumbleLivePoint));

        Rumble.RumbleResultDel(Answered("{'RumbleData':{'RumbP':153}}"));
        Assert.Equal((53, 15), (Rumble.rumbleGetPoint, Rumble.RumbleWinPoint));
    }

    [Fact]
    public void A_lost_run_sends_its_skirmish_points_without_a_survivor_list()
    {
        Prepare();
        Rumble.setRumbleResult([BattleResult.Lose, BattleResult.Win, BattleResult.Lose], [4, 5], [1, 2, 3, 7, 8]);
        Assert.False(Rumble.RunWon);
        Rumble.setRumbleFinalResult(BattleResult.Lose, null);

        var sent = Assert.Single(Sent(NetRequest.RumbEnd));
        Assert.Equal(20, JsonValues.ToInt(sent["SkirmP"]));
        Assert.False(sent.ContainsKey("SurvMonInIdxLst"));
        Rumble.RumbleResultDel(Answered("{'RumbleData':{'RumbP':110}}"));
        Assert.Equal((10, -10), (Rumble.rumbleGetPoint, Rumble.RumbleWinPoint));
    }

    [Fact]
    public void A_lost_final_sends_no_survivors_as_a_list_would_report_a_won_run()
    {
        Prepare();
        Rumble.setRumbleFinalResult(BattleResult.Lose, [4, 5]);
        Assert.False(Assert.Single(Sent(NetRequest.RumbEnd)).ContainsKey("SurvMonInIdxLst"));
    }

    [Fact]
    public void A_friendly_match_reports_nothing_and_gives_no_points()
    {
        Prepare(friendly: true);
        Rumble.setRumbleResult([BattleResult.Win, BattleResult.Win, BattleResult.Lose], [1, 2], []);
        Rumble.setRumbleFinalResult(BattleResult.Win, Rumble.battleLiveHeroLit);
        Assert.Empty(Sent(NetRequest.RumbEnd));
        Assert.Equal((0, 0), (Rumble.rumbleGetPoint, Rumble.RumbleWinPoint));
    }

    [Fact]
    public void The_rewards_keep_one_entry_an_item_and_leave_out_tickets_and_nothing()
    {
        Rumble.rumbleRewardDel(new(PointType.Rumble, 20));
        Rumble.rumbleRewardDel(new(PointType.Rumble, 10));
        Rumble.rumbleRewardDel(new(PointType.Gold, 0));
        Rumble.rumbleRewardDel(new(ItemCode.Of(EnterTkType.RumbleTk), 0, -1));
        Assert.Equal(
            [(ItemDBType.Money, 30L)],
            Rumble.rumbleRewardItemList.Select(item => (item.itemDBType, item.itemCount))
        );
    }

    [Fact]
    public void The_season_notice_opens_once_a_season_end_and_never_without_last_seasons_points()
    {
        Rumble.updateUserRumbleData(Map($"{{'RumbleData':{{'OldRumbP':0, 'RumbSsnEndTm':{In(24)}}}}}"));
        Rumble.checkRumbleSeasonChk();
        var key = Rumble.makeSettingsKey("RumbSsnEndTm");
        Assert.False(Settings.Has(key));

        Rumble.updateUserRumbleData(Map($"{{'RumbleData':{{'OldRumbP':300, 'RumbSsnEndTm':{In(24)}}}}}"));
        Rumble.checkRumbleSeasonChk();
        var shown = Settings.GetString(key);
        Assert.Equal(Now.AddHours(24).ToString("yyyy-MM-dd HH:mm:ss"), shown);
        var popups = PopUpManager.instance.get_PopNum();
        Rumble.checkRumbleSeasonChk();
        Assert.Equal(popups, PopUpManager.instance.get_PopNum());
    }
}
