/*
 * Drives the AbyssTowerManager singleton with server-shaped maps and canned replies, and checks
 * what it keeps, what it sends and what its rows display. Where the season matters, a test sets it
 * first, relative to the test clock, because opening and asking ahead depend on whether it runs.
 * Replies are either handed straight to a receive method or set up by Answer for a request the
 * manager makes itself. Sent gathers requests over the whole test, so an unchanged count proves
 * that a later step sent nothing.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Modes;

public sealed class AbyssTowerTests : FeatureTest
{
    /// <summary>
    /// Floor 65 is an ordinary one and 130 lies above 128, the bound past which the battle report
    /// is expected to carry damage. Both MaxFlow and HellMinFlowIdx come out as 2.
    /// </summary>
    const string Floors = "{'AbyStageInfos':{'65':[65,271,0,0,0,[],{}], '130':[130,271,785,1,10,[],{}]}}";

    static AbyssTowerManager Tower => AbyssTowerManager.instance;

    /// <summary>
    /// Both arguments are hours from the test clock's present, negative for the past.
    /// </summary>
    static void Season(double startsIn, double endsIn) =>
        Tower.set_SeasonData(Map($"{{'AbyInfos':{{'EvAbyIdx':7, 'STime':{In(startsIn)}, 'ETime':{In(endsIn)}}}}}"));

    static string Row(int rank, double hoursAgo) =>
        $"[{rank}, 'P{rank}', 30, '2027-03-10 12:00:00', 5, 30, 3, 900, {rank}, {In(-hoursAgo)}, '', []]";

    [Fact]
    public void A_season_that_opens_after_the_login_is_entered_with_its_climb_and_one_that_ended_fetches_nothing()
    {
        Season(startsIn: 1, endsIn: 48);
        Assert.Equal(AbyssTowerSeasonState.Ready, Tower.seasonData!.state);
        MoveTo(3, 10, 14);
        Tower.OpenAbyssTowerUI();
        Assert.Single(Sent(NetRequest.GetAbyUserInfos));
        Assert.Equal(AbyssTowerSeasonState.Open, Tower.seasonData.state);

        // The clock is now past the 48 hours, so opening must find the season at rest without a
        // second request.
        MoveTo(3, 13);
        Tower.OpenAbyssTowerUI();
        Assert.Single(Sent(NetRequest.GetAbyUserInfos));
        Assert.Equal(AbyssTowerSeasonState.Rest, Tower.seasonData.state);
        Assert.DoesNotContain(PopUpManager.instance.get_PopupList(), open => open.popupID == PopUpUI.TimePop);
    }

    [Fact]
    public void The_floors_are_kept_under_their_stamp_and_fetched_again_when_it_changes_or_the_copy_is_spoilt()
    {
        Season(startsIn: -1, endsIn: 48);
        Answer(NetRequest.GetAbyStgInfos, Floors);
        Tower.receive_AbyssTowerUserInfoData(Map("{'AbyUserInfos':{}, 'AbyStgInfoRsTm':'one'}"));
        Assert.Single(Sent(NetRequest.GetAbyStgInfos));
        Assert.Equal((2, 2), (Tower.MaxFlow, Tower.HellMinFlowIdx));

        // The stamp is still 'one', so the saved floors serve and the count stays at one.
        Tower.receive_AbyssTowerUserInfoData(Map("{'AbyStgInfoRsTm':'one'}"));
        Assert.Single(Sent(NetRequest.GetAbyStgInfos));
        Assert.Equal(2, Tower.MaxFlow);

        // Unreadable saved text forces a second fetch although the stamp is unchanged, and the new
        // stamp 'two' forces a third.
        Settings.SetString(TextData.SaveAbyssTowerStgDataKey, "{not json");
        Tower.receive_AbyssTowerUserInfoData(Map("{'AbyStgInfoRsTm':'one'}"));
        Tower.receive_AbyssTowerUserInfoData(Map("{'AbyStgInfoRsTm':'two'}"));
        Assert.Equal(3, Sent(NetRequest.GetAbyStgInfos).Count);
    }

    [Fact]
    public void Asked_ahead_an_open_tower_keeps_its_floors_so_that_its_opening_waits_for_its_one_reply_alone()
    {
        // Each of the first two calls lacks one condition: level 99 with the season still an hour
        // away, then an open season at level 1. Neither may send.
        Season(startsIn: 1, endsIn: 48);
        Answered("{'UserInfo':{'UserLv':99}}");
        Tower.AskAhead();
        Season(startsIn: -1, endsIn: 48);
        Answered("{'UserInfo':{'UserLv':1}}");
        Tower.AskAhead();
        Assert.Empty(Sent(NetRequest.GetAbyUserInfos));

        Answered("{'UserInfo':{'UserLv':99}}");
        Answer(NetRequest.GetAbyUserInfos, "{'AbyUserInfos':{}, 'AbyStgInfoRsTm':'one'}");
        Answer(NetRequest.GetAbyStgInfos, Floors);
        Tower.AskAhead();
        Assert.Single(Sent(NetRequest.GetAbyStgInfos));
        Assert.Equal(2, Tower.MaxFlow);
        Assert.NotEqual(UI_InfoType.UI_AbyssTower, UIManager.instance.NowKind);

        Tower.OpenAbyssTowerUI();
        // Opening asks for the user's state again, but the stamp 'one' matches the floors fetched
        // ahead, so those are not requested twice.
        Assert.Equal(2, Sent(NetRequest.GetAbyUserInfos).Count);
        Assert.Single(Sent(NetRequest.GetAbyStgInfos));
        Assert.Equal(UI_InfoType.UI_AbyssTower, UIManager.instance.NowKind);
    }

    [Theory]
    [InlineData(65, BattleResult.Lose, true, 0, "")]
    [InlineData(65, BattleResult.None, false, 1, "")]
    [InlineData(130, BattleResult.Win, false, 1, "6")]
    [InlineData(130, BattleResult.Lose, true, 0, "5,6")]
    public void A_battles_end_reports_the_fallen_only_in_hell_and_all_of_the_party_when_time_ran_out(
        int stage,
        BattleResult result,
        bool timedOut,
        int cleared,
        string fallen
    )
    {
        Tower.SetFloors(new JsonList([.. Map(Floors).OptionalMap(JsonKey.AbyStageInfos)!.Values]));
        GameData.SelectedDungeonData.set_Dungeon(DungeonType.AbyssTower, stage);
        // The 0 is an empty place: a timed-out hell battle reports 5 and 6 only.
        GameData.battlePartyList = [5, 0, 6];
        Tower.nMaxDamage = 2_000_000;
        // A null list stands for time running out, which in hell counts the whole party as fallen;
        // on floor 65 the report names nobody.
        Tower.set_AbyssTowerResult(result, timedOut ? null : [6]);

        var sent = Sent(NetRequest.AbyEnd).Single();
        Assert.Equal(cleared, sent.IntOr(JsonKey.StgClr));
        Assert.Equal(fallen, string.Join(",", sent.Ints(JsonKey.DedMonInLst)));
        Assert.Equal(stage > 128 ? 2_000_000 : 0, sent.IntOr(JsonKey.nder));
    }

    [Fact]
    public void A_practice_battle_reports_nothing()
    {
        Tower.bPractice = true;
        Tower.set_AbyssTowerResult(BattleResult.Win, []);
        Assert.Empty(Sent(NetRequest.AbyEnd));
        Assert.False(Tower.bPractice);
    }

    [Fact]
    public void The_hell_warning_stays_shut_for_the_day_it_was_ticked_only()
    {
        MoveTo(3, 15, 13);
        Assert.False(UserMain.instance.isAbyssTowerHellPop(false));
        // Passing true ticks the box for today; passing false only asks whether it is ticked.
        UserMain.instance.isAbyssTowerHellPop(true);
        MoveTo(3, 15, 23);
        Assert.True(UserMain.instance.isAbyssTowerHellPop(false));
        // The day number is again 15 but the month differs, so comparing days of the month alone
        // would fail here.
        MoveTo(4, 15, 9);
        Assert.False(UserMain.instance.isAbyssTowerHellPop(false));
    }

    [Fact]
    public void Rankings_follow_every_reply_and_the_clear_log_keeps_the_seasons_clears_latest_first()
    {
        Season(startsIn: -50, endsIn: 48);
        // The replies name no season, so this call comes first to tie them to season 7, under
        // which they are read back.
        Tower.set_AbyssTowerSeasonRank(7, null);
        Tower.receive_AbyssTowerSeasonRank(Map($"{{'AbsHorRankLst':[{Row(1, 2)}, {Row(2, 3)}]}}"));
        Tower.receive_AbyssTowerSeasonRank(Map($"{{'AbsHorRankLst':[{Row(9, 2)}, {Row(8, 3)}]}}"));
        Assert.Equal(["P9", "P8"], Tower.get_AbyssTowerRankList(7)!.Select(row => row.playerNickName));

        // The season began 50 hours ago, so the clear of 60 hours ago drops out and the others
        // sort as 1, then 5 hours old.
        Tower.receive_AbyssTowerClearParty(Map($"{{'AbsClrRankLst':[{Row(1, 5)}, {Row(2, 60)}, {Row(3, 1)}]}}"));
        Assert.Equal(["P3", "P1"], Tower.clearPartyList.Select(row => row.playerNickName));
    }

    /// <summary>A ranking row's figure is the season's score; a floor's log row shows the party's power under that name.</summary>
    [Fact]
    public void A_ranking_row_names_its_figure_the_score_and_a_clear_log_row_the_partys_power()
    {
        Season(startsIn: -50, endsIn: 48);
        Tower.set_AbyssTowerSeasonRank(7, null);
        Tower.receive_AbyssTowerSeasonRank(Map($"{{'AbsHorRankLst':[{Row(4, 2)}]}}"));
        // One entry fills both rows, so the differing label comes from the row class and not from
        // the data.
        var entry = Tower.get_AbyssTowerRankList(7)![0];
        var ranked = Resources.Instantiate<AbyssTowerRankListItem>(AbyssTowerRankListItem.Path);
        ranked.set_UserData(entry);
        var logged = Resources.Instantiate<AbyssTowerClearPartyListItem>(AbyssTowerClearPartyListItem.ClearPath);
        logged.set_UserData(entry);

        string[] TextsOf(Behaviour row) => [.. row.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.PlainText)];
        Assert.Contains($"Score {entry.rankPoint}", TextsOf(ranked));
        Assert.DoesNotContain(TextsOf(ranked), text => text.StartsWith("Party power", StringComparison.Ordinal));
        Assert.Contains($"Party power {entry.rankPoint}", TextsOf(logged));
    }

    /// <summary>The side and the change on a line, then which of the side's units it reaches, each by its kind.</summary>
    [Theory]
    [InlineData(0x211, "[Enemies]", "Element: All · Role: All")]
    [InlineData(0x231, "[Enemies]", "Element: Ice · Role: All")]
    [InlineData(0x312, "[Allies]", "Element: All · Role: Guardian")]
    public void A_floors_magic_names_its_side_and_the_change_then_the_element_and_role_it_reaches(
        int target,
        string side,
        string reaches
    )
    {
        // The target's hex digits are side, element and role: 0x231 gives 2 for enemies, 3 for Ice
        // and 1 for all roles. Tags are stripped so that only the wording counts.
        var text = System.Text.RegularExpressions.Regex.Replace(
            AbyssTowerStageInfoEnter.MagicText(new(target, MagicEffect.Atk_Df, 10)),
            "<[^>]+>",
            ""
        );
        var change = TextData.FormatText(TextData.AbyssTowerMagic[MagicEffect.Atk_Df], 10);
        Assert.Equal($"{side} {change}{TextData.NewLine}{reaches}", text);
    }
}
