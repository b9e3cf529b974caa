/*
 * Covers the rules of several game modes: abyss seasons and floor magic, expeditions, the event
 * dungeon's daily progress, soul tower points and the maze. The tests feed singleton managers with
 * server-shaped maps or table rows, move the fake clock where time matters, and read the state
 * back. Order counts, since a later map updates what earlier ones left.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Modes;

public sealed class ModeTests : FeatureTest
{
    static AbyssTowerManager Abyss => AbyssTowerManager.instance;
    static ScoutManager Scouts => ScoutManager.instance;
    static EventDgnManager Dungeon => EventDgnManager.instance;
    static MazeManager Maze => MazeManager.instance;

    /// <summary>
    /// A week is 168 hours: 169 ahead is still Rest and 167 is Ready. The season lasts 24 hours, so
    /// one that began 25 hours ago is over.
    /// </summary>
    [Theory]
    [InlineData(169, AbyssTowerSeasonState.Rest, false)]
    [InlineData(167, AbyssTowerSeasonState.Ready, false)]
    [InlineData(-1, AbyssTowerSeasonState.Open, true)]
    [InlineData(-25, AbyssTowerSeasonState.Rest, false)]
    public void The_abyss_season_is_announced_a_week_ahead(int startsIn, AbyssTowerSeasonState state, bool open)
    {
        Abyss.set_SeasonData(Map($"{{'AbyInfos':{{'STime':{In(startsIn)}, 'ETime':{In(startsIn + 24)}}}}}"));
        // An empty list in place of the season must leave the one just read untouched.
        Abyss.set_SeasonData(Map("{'AbyInfos':[]}"));
        Assert.Equal((state, open), (Abyss.seasonData!.state, Abyss.isOpen(Now)));
    }

    /// <summary>
    /// The target's hex digits are side, element and job, and all three must match. For a player's
    /// Ice hero 0x331 applies, 0x211 names the other side, 0x321 another element, and 0x310 has a
    /// job digit of 0, which does not match.
    /// </summary>
    [Theory]
    [InlineData(0x000, true, 0)]
    [InlineData(0x111, false, 10)]
    [InlineData(0x211, true, 0)]
    [InlineData(0x331, true, 10)]
    [InlineData(0x321, true, 0)]
    [InlineData(0x310, true, 0)]
    public void A_floors_magic_reaches_its_side_element_and_job(int target, bool playersUnit, int value)
    {
        Abyss.SetFloors(Rows($"[65,1,0,0,0,[],[]], [130,1,{target},1,10,[[33,0,5]],{{'1':[600]}}]"));
        Assert.Equal(value, Abyss.get_MagicEffectVal(playersUnit, HeroOf(Element.Ice), 130));
        Assert.Equal((2, true, false), (Abyss.HellMinFlowIdx, Abyss.isMaxFlow(130), Abyss.isMaxFlow(65)));
    }

    [Fact]
    public void Expeditions_follow_the_clock_and_keep_their_heroes_until_collected()
    {
        // One slot means the second expedition, with hero 7 and only an hour to go, is ignored: 7
        // is missing from the party units and the first notice is 2 hours off.
        Scouts.setMaxScoutCnt(1);
        Scouts.update_scoutData(
            Map(
                $$"""
                {'RegnEpdtLst':[[1, 81, {{In(2)}}, 1, [5,0,6]], [2, 82, {{In(1)}}, 1, [7]]], 'AlinEpdtData':[],
                 'AlinEpdtJoinLst':[{'EpdtIdx':2, 'StgIdx':91, 'MonInIdx':8, 'EpdtSTm':{{In(1)}}, 'EpdtRwdTm':{{In(
                    4
                )}} }],
                 'AlinEpdtLst':[{'FrnIdx':3, 'StgIdx':92, 'EpdtSTm':{{In(1)}} }]}
                """
            )
        );
        Assert.Equal([5, 6, 8], Scouts.getScoutPartyUnitList());
        Assert.Equal(2, (int)Math.Round((Scouts.getFirstComNotiTime() - Now).TotalHours));
        Assert.Equal((ScoutState.Run, ScoutState.StartWait, 1), After(hours: 0));
        // Three hours in, the local expedition due after 2 is done, the joined one that runs from
        // 1 to 4 is under way, and the open one has passed its start and left the list.
        Assert.Equal((ScoutState.Clear, ScoutState.Run, 0), After(hours: 3));
        Assert.Equal((1, 1), (Scouts.runLocalScoutCnt, Scouts.runSocialScoutCnt));

        // Collecting frees hero 5 at once, while 8 stays bound by the joined expedition, finished
        // but uncollected at hour 5.
        Scouts.clearScoutList(81);
        Assert.Equal((ScoutState.Wait, ScoutState.Clear, 0), After(hours: 2));
        Assert.Equal((PartyType.None, PartyType.Scout), (Scouts.isScoutPartyInUnit(5), Scouts.isScoutPartyInUnit(8)));
        Scouts.update_scoutData(Map("{'AlinEpdtJoinLst':[]}"));
        Assert.False(Scouts.isNewScoutState());

        (ScoutState, ScoutState, int) After(int hours)
        {
            // Advances add up, so the three calls look at hours 0, 3 and 5; the social list is
            // refreshed before it is counted.
            FakeClock.Advance(TimeSpan.FromHours(hours));
            Scouts.updateSocialScoutList();
            return (Scouts.getScoutState(81), Scouts.getScoutState(91), Scouts.m_SocialScoutList.Count);
        }
    }

    [Fact]
    public void Heroes_away_scouting_are_held_back_from_lists_unless_a_server_party_claims_them_first()
    {
        Scouts.setMaxScoutCnt(1);
        Scouts.update_scoutData(
            Map(
                $$"""
                {'RegnEpdtLst':[[1, 81, {{In(2)}}, 1, [5,0,6]]], 'AlinEpdtData':[],
                 'AlinEpdtJoinLst':[{'EpdtIdx':2, 'StgIdx':91, 'MonInIdx':8, 'EpdtSTm':{{In(1)}}, 'EpdtRwdTm':{{In(
                    4
                )}} }]}
                """
            )
        );
        // Heroes 5 and 6 are both away, but the arena defence claims 6 and so frees it from the
        // lock; the main party's claim on 5 does not.
        UserMain.instance.set_monParties(PartyType.ArenaDef, [6, 7]);
        UserMain.instance.set_monParties(PartyType.MainParty, [5]);

        Assert.Equal([5, 8], UserMain.instance.PartyListLockUnits().Order());
        Assert.Equal([true, false, false, true], new[] { 5, 6, 7, 8 }.Select(UserMain.instance.isPartyListLockUnit));
    }

    [Fact]
    public void The_event_dungeons_progress_ends_with_its_day_and_with_the_account()
    {
        var world = StageIndex.Of(DungeonType.Event, 1, 0);
        // The row for world 7 is filtered out. Two clears then reach the step at 1 but not the one
        // at 3.
        Load(TableId.EventDungeonReward, $"[{world},1,33,0,5], [7,1,33,0,5], [{world},3,33,0,5]");
        Report("2027-03-11");
        Assert.Equal(
            [(true, true), (false, false)],
            Dungeon.questDataList!.Select(step => (step.get_ClearFlg(), step.get_RwdGetFlg()))
        );
        MoveTo(3, 11);
        Assert.Null(Dungeon.userQuestData);

        Report("2027-03-12");
        FeatureState.Forget();
        Dungeon.eventWorldIndex = world;
        Assert.Null(Dungeon.userQuestData);

        void Report(string end)
        {
            Dungeon.eventWorldIndex = world;
            Dungeon.set_EventDgnDailyQeustData(Map($"{{'{world}':[2, 1, '{end} 00:00:00']}}"));
        }
    }

    [Fact]
    public void Asked_ahead_the_event_dungeons_day_is_kept_so_that_its_first_opening_asks_for_nothing()
    {
        var world = Tables.get_WorldTableData(DungeonType.Event, 1)!.worldIndex;
        Answered("{'UserInfo':{'UserLv':99}}");
        DungeonUI.AskAhead();
        // Level 99 alone is not enough: with no event running nothing is sent.
        Assert.Empty(Sent(NetRequest.DayRwdEvtStg));

        EventManager.instance.updateEventTableData(
            Map($"{{'WrdEv':{{'1':{{'Event_Stime':{In(-1)}, 'Event_Etime':{In(48)}, 'event_data':[]}}}}}}")
        );
        Answer(NetRequest.DayRwdEvtStg, $"{{'EvtStgRwdInfos':{{'{world}':[2, 1, {In(12)}]}}}}");
        DungeonUI.AskAhead();
        Assert.Single(Sent(NetRequest.DayRwdEvtStg));
        Assert.Equal(2, Dungeon.DayIn(world)?.ClearCount);

        DungeonUI.AskAhead();
        GameData.SelectedDungeonData.init_DungeonType(DungeonType.Event);
        UIManager.instance.Replace(UI_InfoType.DungeonUI);
        Assert.Single(Sent(NetRequest.DayRwdEvtStg));
    }

    [Fact]
    public void Only_the_first_main_spawn_is_free_and_soul_points_stay_within_bounds()
    {
        Load(TableId.SoulTowerStage, "[0, 50, 1, 5, 40, 30, -1, 9, 9]");
        var defence = Dungeon.soulTowerDfData;
        defence.init();
        Assert.True(defence.check_Spawn(DFPartyType.MAIN));
        defence.set_SoulPointValue(DFPartyType.MAIN);
        Assert.False(defence.check_Spawn(DFPartyType.MAIN));

        defence.set_SoulPointValue(DfPointType.BOSS);
        defence.set_SoulPointValue(DfPointType.BOSS);
        // Two boss awards stop at the cap of 50, and the sub party is refused even then. A main
        // spawn now costs 30, leaving 20.
        Assert.Equal((50, false), (defence.soulPointCurValue, defence.check_Spawn(DFPartyType.SUB)));
        defence.set_SoulPointValue(DFPartyType.MAIN);
        Assert.Equal(20, defence.soulPointCurValue);
    }

    [Fact]
    public void The_mazes_levels_take_the_elements_in_turn()
    {
        Maze.updateServerData(Map("{'MazeData':{'MazeIdx':1152, 'MazeRebItem':[33,0,10]}}"));
        Maze.updateServerData(
            Map("{'MazeData':{'MazeIdx':5376, 'MazeRebItem':[33,0,99], 'DedMonInIdxLst':[4], 'MazeRrtCnt':1}}")
        );
        // Each index is a multiple of 1024, plus 256, plus the level: 5*1024+256+1, then
        // 1*1024+256+2, then 2*1024+256+3, so the multiple wraps from 5 to 1.
        Assert.Equal([5377, 1282, 2307], Maze.MazeLvStageIdx.Take(3));
        Assert.All(Maze.nowMazeDgnTableList.Values, stages => Assert.Equal(4, stages.Count));
        // The revive item keeps the first map's count of 10 although the second says 99.
        Assert.Equal((10, true), (Maze.MazeReviveItemData!.itemCount, Maze.isUnitRevive));
        Assert.Equal(Element.None, Maze.getMazeElement(9));
    }

    [Fact]
    public void A_refused_maze_report_leads_out_of_the_battle()
    {
        Main.Instance.MainState = MainState.Game;
        Answer(NetRequest.EndMazes, "{'ResultCode':12}");
        Maze.setMazeStageResult(BattleResult.Lose, null);
        // A null list of the fallen is still sent, as an empty one.
        Assert.Equal("[]", Json.Write(Sent(NetRequest.EndMazes).Single()[JsonKey.DedMonInIdxLst]));
        Assert.Equal(MainState.Menu, Main.Instance.MainState);
    }
}
