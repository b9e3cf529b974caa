/*
 * Tests what the guild war screens show: orders and history rows, the choice of attack parties,
 * the countdown of a phase, buff texts and the result strip. Views are made on loose nodes, given
 * data, and read back through their properties or text. The constructor puts a guild with two
 * members into GuildManager, and the views look up names, parties and buffs there, so that state
 * has to be set before a view is filled.
 */
using Vantorel.Client.Guild.War;
using Vantorel.Client.Guild.War.Popups;
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Guild;

public sealed class GuildWarTests : FeatureTest
{
    public GuildWarTests() =>
        GuildManager.instance.updateUserGuildData(
            Map(
                $$"""
                {'GudUserData':{'GudIdx':15}, 'GudInfo':[15, 2, 'Lanterns', 3, 0, 2, 0, 50, '', '', 0, 1],
                 'GudMemLst':[[1, {{Me}}, 'Wren', 9, '2027-03-10 10:00:00', 1, 1, 1, 1, 1, 0, 0],
                              [2, 2002, 'Mirelle', 9, '2027-03-10 10:00:00', 1, 1, 1, 1, 6, 0, 0]],
                 'GudBidLst':[[1, 3], [3, 2], [4, 2]]}
                """
            )
        );

    [Fact]
    public void An_order_whose_writer_has_left_is_credited_to_nobody_rather_than_to_the_rows_last_writer()
    {
        var parent = new Node("Orders");
        var row = LeaderMsgListItem.Make(parent);
        // Writer 1 is in the member list, so the row shows a name and a badge. The same row is
        // then set again with writer 9, who is not, and nothing of the first order may remain.
        row.setMsg(Order(1, "Hold the castle"));
        Assert.Equal(("Wren", true), (row.Writer, row.BadgeShown));

        row.setMsg(Order(9, "Take the east post"));
        Assert.Equal((TextData.UnKnown, false), (row.Writer, row.BadgeShown));
    }

    /// <summary>The ages on the war's rows follow the clock while they are shown, whether or not a row is set again.</summary>
    [Fact]
    public void The_ages_on_war_rows_follow_the_clock()
    {
        var order = LeaderMsgListItem.Make(new Node("Orders"));
        var same = Order(1, "Hold the castle");
        order.setMsg(same);
        var history = GuildBattleHisListitem.Make(new Node("History"));
        history.setHisData(
            new(true, Rows("[1001, 1, 2002, 2, 'Mirelle', 9, 1, 1, 6, 0, '2027-03-10 11:49:48']")[0] as JsonList ?? [])
        );
        // At noon the order of 11:00 is an hour old, and the entry of 11:49:48 is 10 minutes and
        // 12 seconds old.
        Assert.Equal(("1h ago", "10m 12s ago"), (order.Age, history.Age));

        MoveTo(3, 10, 23);
        // The step lets the rows update themselves. The order is then set again with the same
        // message and the history row is not, yet both must show the new age: 23:00 less 11:49:48
        // is 11:10:12, cut to its two largest units.
        Host.Step();
        order.setMsg(same);
        Assert.Equal(("12h ago", "11h 10m ago"), (order.Age, history.Age));
    }

    [Theory]
    [InlineData(0, 0, 2, 2, 0)] // the first choice is the main party
    [InlineData(2, 0, 3, 2, 3)] // then the sub party
    [InlineData(2, 3, 1, 2, 3)] // both taken: a third changes nothing
    [InlineData(2, 3, 2, 0, 3)] // the main one again lets it go, the sub stays
    [InlineData(2, 3, 3, 2, 0)]
    public void Choosing_attack_parties_fills_the_main_then_the_sub_place(
        int main,
        int sub,
        int pressed,
        int newMain,
        int newSub
    )
    {
        // Each of the three attack parties holds a hero: a party without one cannot be chosen.
        var hero = HeroOf(Element.Fire).tableID;
        Answered(
            $"{{'MonLst':[{{'MonInIdx':1, 'MonIdx':{hero}, 'MonLv':10, 'EvIdx':3}}, {{'MonInIdx':2, 'MonIdx':{hero}, 'MonLv':10, 'EvIdx':3}}, {{'MonInIdx':3, 'MonIdx':{hero}, 'MonLv':10, 'EvIdx':3}}]}}"
        );
        // Three places to a party, with one hero in the first place of each.
        UserMain.instance.set_monParties(PartyType.GuildAtk, [1, 0, 0, 2, 0, 0, 3, 0, 0]);
        // The choice has to be stored before init, which starts the view from it.
        GuildManager.instance.setSelectAtkPartyIndex(main, sub);
        var view = GuildAtkPartySelectView.Make(new Node("Entry"));
        var updates = 0;
        view.init(() => updates++);
        view.selectPartySlot(pressed);
        Assert.Equal((newMain, newSub), (view.Main, view.Sub));
        // The view writes the new choice back to the manager, so that it holds beyond this screen.
        Assert.Equal(
            (newMain, newSub),
            (GuildManager.instance.getSelectAtkPartyIndex()[0], GuildManager.instance.getSelectAtkPartyIndex()[1])
        );
        // The callback runs once for a change and not at all for a press that changes nothing;
        // init does not call it either.
        Assert.Equal(main == newMain && sub == newSub ? 0 : 1, updates);
    }

    /// <summary>
    /// The attack parties' panel groups each party's power as the rest of the game does; the defender rows and the
    /// attack entry keep plain digits.
    /// </summary>
    [Fact]
    public void The_attack_parties_panel_groups_each_partys_power()
    {
        var hero = HeroOf(Element.Fire).tableID;
        Answered(
            $"{{'MonLst':[{{'MonInIdx':1, 'MonIdx':{hero}, 'MonLv':60, 'EvIdx':6, 'MonFP':53626}}, {{'MonInIdx':2, 'MonIdx':{hero}, 'MonLv':60, 'EvIdx':6, 'MonFP':4200}}]}}"
        );
        UserMain.instance.set_monParties(PartyType.GuildAtk, [1, 2, 0, 0, 0, 0, 0, 0, 0]);
        var view = GuildAtkPartySelectView.Make(new Node("Entry"));
        view.init(() => { });
        // Taken from the units themselves, so the test does not depend on how their power is
        // worked out.
        var power = UserMain.instance.get_UnitData(1)!.power + UserMain.instance.get_UnitData(2)!.power;
        // Below 1000 grouped and plain digits look the same, and the two checks at the end would
        // contradict each other.
        Assert.True(power >= 1000, $"{power} needs no grouping");
        var shown = view.Node.GetAllInChildren<RPGTextMesh>().Select(text => text.PlainText).ToList();
        Assert.Contains(UtilMain.NumAddComma(power), shown);
        Assert.DoesNotContain(UtilMain.PlainNumber(power), shown);
    }

    /// <summary>
    /// A loss carries the minus sign of its number, a gain has no plus, and zero has no arrow.
    /// </summary>
    [Theory]
    [InlineData(20, "(20▲)")]
    [InlineData(-20, "(-20▼)")]
    [InlineData(0, "(0)")]
    public void A_change_of_rank_points_shows_its_direction(int change, string text) =>
        Assert.Equal(text, GuildBattleResultInfoPop.ChangeText(change));

    [Theory]
    [InlineData(GuildWarState.Ready, new[] { false, true, false })] // placing ends: asked once, not again
    [InlineData(GuildWarState.WarStartSet, new[] { false, true, false })] // the war begins
    [InlineData(GuildWarState.War, new[] { false, true, false })] // the war ends
    [InlineData(GuildWarState.Rest, new[] { false, false, false })] // resting counts nothing down
    public void The_end_of_a_counted_down_phase_is_taken_up_once(GuildWarState state, bool[] asked)
    {
        var guilds = GuildManager.instance;
        guilds.updateGuildWarData(Map($"{{'GudWarSeason':{{'GudWarSta':{(int)state},'GudWarStaEndTm':{In(1)}}}}}"));
        // PhaseRanOut is true for one call after the end and then false, so a caller that asks
        // again and again requests the new state once. Calling it uses up that answer.
        List<bool> seen = [guilds.PhaseRanOut()];
        // The middle value of asked also tells whether the phase counts down at all, so resting
        // expects 0 minutes.
        Assert.Equal(asked[1] ? 60 : 0, Math.Round(guilds.getGuildWarEndTime().TotalMinutes));
        // One minute past the end of the phase, which was set to 13:00.
        MoveTo(3, 10, 13, 1);
        seen.Add(guilds.PhaseRanOut());
        seen.Add(guilds.PhaseRanOut());
        Assert.Equal(asked, seen);
        // Past its end the time left stays at zero and does not turn negative.
        Assert.Equal(TimeSpan.Zero, guilds.getGuildWarEndTime());
        // A phase that counts nothing down shows no time at all rather than a dead zero.
        Assert.Equal(asked[1] ? "00:00:00" : "", WarView.Countdown());
    }

    [Fact]
    public void The_castles_buff_counts_the_standing_posts_and_a_posts_its_defenders()
    {
        GuildManager.instance.updateGuildWarData(
            Map(
                """
                {'GudWarSeason':{'GudWarSta':2},
                 'GudWarInfos':{'GudWarP':0,'GudBldInfoLst':[{'GudBldIdx':1,'AttTp':6,'GudMemCnt':3,'GudBldSta':1},
                   {'GudBldIdx':2,'AttTp':1,'GudMemCnt':4,'GudBldSta':1},{'GudBldIdx':3,'AttTp':2,'GudMemCnt':0,'GudBldSta':0},
                   {'GudBldIdx':4,'AttTp':3,'GudMemCnt':1,'GudBldSta':1}]}}
                """
            )
        );
        var castle = GuildManager.instance.getGuildWarBuildingData(true, GudWarBuildType.Castle)!;
        var east = GuildManager.instance.getGuildWarBuildingData(true, GudWarBuildType.East)!;
        var buff = GuildManager.instance.getGuildBattleBuffVal(true, GuildBuildingType.CastleWatchTower);
        // Posts 2 and 4 stand and post 3 does not, so the castle's buff is doubled. The castle's
        // own three defenders do not count towards it.
        Assert.Equal(
            $"{Texts.GuildBuildBuff.CastleBuff(WarView.Format(buff * 2))}\n{Texts.GuildBuildBuff.PostsStanding(2)}",
            WarView.BuffText(true, castle)
        );
        var post = GuildManager.instance.getGuildBattleBuffVal(true, GuildBuildingType.BaseWatchTower);
        // The number of defenders is passed in, so the text can be asked for one more than the
        // post has: 4 + 1 = 5 times the buff of one defender.
        Assert.Contains(WarView.Format(post * 5), WarView.PostBuffText(true, east, east.lifeUserNum + 1));
        Assert.Equal("(5 defenders with shields)", WarView.PostBuffText(true, east, 5).Split('\n')[1]);
    }

    [Fact]
    public void The_result_strip_marks_each_building_that_fell()
    {
        var strip = GudBudStaInfo.Make(new Node("Result"));
        // The flags tell which buildings still stand, so the marks are their opposite: only the
        // first building is unmarked.
        strip.setResultInfoBuildingIcon(TeamType.Monster, [true, false, false, false]);
        Assert.Equal([false, true, true, true], Enumerable.Range(0, 4).Select(strip.IsMarked));
    }

    /// <summary>
    /// Written at 11:00, one hour before the noon at which each test starts. The second figure is
    /// the writer's member index, not a user id.
    /// </summary>
    static LeaderMsgData Order(int writer, string text) =>
        new(Rows($"[2002, {writer}, '{text}', '2027-03-10 11:00:00']")[0] as JsonList ?? []);
}
