/*
 * Tests how GuildManager turns server replies into guild state: membership, applications, gifts,
 * the raid, and the war with its attacks and results. The constructor signs the player in as
 * master of guild 15, and each test then sends partial replies and reads the manager back. Replies
 * add to what is already there, so their order within a test matters. Local helpers such as
 * HasFallen, Defend and ChoiceIn bundle a change and the reading that follows it.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Guild;

public sealed class GuildTests : FeatureTest
{
    /// <summary>
    /// 1024 + 128 = 1152, the base to which the raid test adds 2 and 22 for its two boss indexes.
    /// </summary>
    const int Monday = 1 << 10 | 1 << 7;

    public GuildTests() =>
        Guild.updateUserGuildData(
            Map(
                $$"""
                {'GudUserData':{'GudIdx':15, 'WspCnt':3}, 'GudInfo':{{Row(15)}}, 'GudBidLst':[[1,5], [2,2]],
                 'GudMemLst':[{{Member(1, Me, GuildClass.Marster)}}, {{Member(2, 77, GuildClass.Member)}}]}
                """
            )
        );

    static GuildManager Guild => GuildManager.instance;

    /// <summary>The rename's Change looks shut and says why until the name passes the guild name rule.</summary>
    [Fact]
    public void The_renames_change_button_stays_shut_until_the_name_passes()
    {
        PopUpManager.instance.addPopDialog(PopUpUI.ChangeGuildnamePop, new GuildNameArgs());
        var popup = PopUpManager.instance.get_PopupList().Last();
        var name = popup.Node.GetAllInChildren<TextInput>().Single();
        var change = popup.Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "Change");

        // The first entry is read before anything is typed, hence five answers for four names.
        // Spaces around a name do not count against it, so " Owls " passes, while a single letter
        // or a question mark keeps the button shut.
        var shut = new List<bool> { change.IsLocked };
        foreach (var typed in new[] { "Lanterns", "A", "Lantern?", " Owls " })
        {
            name.Text = typed;
            shut.Add(change.IsLocked);
        }
        Assert.Equal([true, false, true, true, false], shut);
    }

    [Fact]
    public void Replies_are_merged_and_a_master_knows_their_own_name()
    {
        // A member row with user id 0 takes out the member at that index, here 77, and a full row
        // adds one. The guild is kept.
        Guild.updateUserGuildData(
            Map($"{{'GudUserData':{{'DonaGoba':4}}, 'GudMemLst':[[2,0], {Member(3, 78, GuildClass.Elder)}]}}")
        );
        // GudIdx 0 next to a list of applications does not end the membership; the same index
        // alone, further down, does.
        Guild.updateUserGuildData(Map("{'GudRsvLst':[], 'GudUserData':{'GudIdx':0}}"));

        var mine = Guild.myGuildData!;
        // The master's id and name are those of the member whose rank is Marster.
        Assert.Equal((Me, $"P{Me}"), (mine.guildMasterUserID, mine.guildMasterName));
        // The guild's level is 5, as in the first building row. A building that the reply does not
        // list counts as level 1.
        Assert.Equal(
            (20, 0, 1, 5, 1),
            (
                mine.emblem,
                mine.joinType,
                mine.publicType,
                mine.level,
                mine.getBuildingLv(GuildBuildingType.BaseWatchTower)
            )
        );
        Assert.Equal([Me, 78], Guild.myGuildMemberData.Select(member => member.userID));
        // WspCnt is still the 3 of the constructor's reply, since the later replies leave it out;
        // DonaGoba comes from the first reply of this test.
        Assert.Equal((3, 4, true), (Guild.WspCnt, Guild.DonaGoba, Guild.checkGudAdBtnOn));

        Guild.updateUserGuildData(Map("{'GudUserData':{'GudIdx':0}}"));
        // Without a guild these questions answer null or zero and do not throw, so screens can
        // still ask them.
        Assert.Equal(
            (null, 0, 0),
            (Guild.myGuildData, Guild.getMaxWspCount(), Guild.getGuildPoint(GuildItemType.Honor))
        );
    }

    /// <summary>
    /// Member 77 is the only one besides the player. Once 77 has had a gift the mark goes, although
    /// gifts are left, so the player is not counted as someone to give to.
    /// </summary>
    [Theory]
    [InlineData(3, "[]", true)]
    [InlineData(3, "[77]", false)]
    [InlineData(0, "[]", false)]
    public void The_members_tab_is_marked_while_a_gift_is_left_for_a_member_who_has_not_had_one(
        int left,
        string gifted,
        bool marked
    )
    {
        Guild.updateUserGuildData(Map($"{{'GudUserData':{{'WspCnt':{left}, 'WspLst':{gifted}}}}}"));
        Assert.Equal(marked, Guild.HasGiftToGive);
    }

    [Fact]
    public void The_own_war_standing_reaches_the_guild_record_that_the_information_screen_reads()
    {
        // The four figures are rank, best rank, rank points and wins, in that order. The manager
        // and the guild record both take the ranks from them.
        Guild.updateUserGuildData(Map("{'GudWarRkInfos':[12, 5, 2400, 3]}"));
        var mine = Guild.myGuildData!;
        Assert.Equal((12, 5, 2400, 3), (mine.gudWarRank, mine.gudWarHighRank, mine.gudWarRankP, mine.gudScvWinCnt));
        Assert.Equal((12, 5), (Guild.WarRk, Guild.HighWarRk));
        // The day's war points of the war map stand apart: neither reply overwrites the other's.
        mine.updateWarInfos(Map("{'GudWarP':6, 'GudBldInfoLst':[]}"), true);
        Guild.updateUserGuildData(Map("{'GudWarRkInfos':[12, 5, 2400, 3]}"));
        Assert.Equal((6, 2400), (mine.gudWarP, mine.gudWarRankP));
    }

    [Theory]
    [InlineData(0, "-")] // no war points yet: unranked, not "Rank 0"
    [InlineData(3, "Rank 3")]
    public void A_war_rank_reads_as_its_place_or_a_dash_for_none(int rank, string shown) =>
        Assert.Equal(shown, GuildTexts.Rank(rank));

    [Fact]
    public void A_guild_that_the_server_says_is_gone_is_forgotten_and_told_of_once()
    {
        Assert.False(Guild.isGuildLost);
        // This GudIdx 0 comes without a list of applications, so it counts as the loss of the
        // guild and sets isGuildLost along with clearing the record.
        Guild.updateUserGuildData(Map("{'GudUserData':{'GudIdx':0}}"));
        Assert.Equal((0, true), (Guild.guildIDX, Guild.isGuildLost));
        Assert.Null(Guild.myGuildData);
    }

    [Fact]
    public void Advertised_guilds_come_first_and_those_applied_to_not_at_all()
    {
        Guild.reciveGuildRecmList(
            Map($"{{'GudRsvLst':[{Row(7)}], 'GudRecmLst':[{Row(6)}, {Row(7)}], 'GudAdvLst':[{Row(8)}, {Row(9)}]}}")
        );
        // Empty lists do not replace the guilds already found; they only bring up the message that
        // none was found.
        Guild.reciveGuildRecmList(Map("{'GudRecmLst':[], 'GuildInfoLst':[]}"));
        // Advertised guilds are put in front one after the other, so 8 and 9 come out as 9, 8.
        // Guild 7 is left out because the player has applied to it.
        Assert.Equal([9, 8, 6], Guild.m_RecmSearchGuildList.Select(guild => guild.idx));
        Assert.Equal(Texts.GuildPop.NoGuildFound, TopPopupText);

        Guild.addRsvGuildList(clearFirst: true, 42);
        Guild.reciveRsvGuildList([]);
        // After these two calls the earlier application to 7 must be gone.
        Assert.False(Guild.containRsvGuildList(7));
    }

    [Fact]
    public void The_raid_follows_the_weekday_and_counts_each_steps_own_reward()
    {
        Load(
            TableId.RaidReward,
            string.Join(',', Enumerable.Range(1, 11).Select(step => $"[{step}, 1, 2, 100, 200, 0]"))
        );
        Load(TableId.RaidWeekday, "[9, 34, 0, 104, 25, 1]");
        Load(TableId.RaidBoss, $"[{Monday + 2},1,1,1,0,0,1,0,0,0,1,500], [{Monday + 22},1,1,1,0,0,1,0,0,0,1,500]");
        Assert.False(Guild.isGuildRaidNotiOn());
        // 15 March 2027 is a Monday, five days after the Wednesday on which the test starts.
        MoveTo(3, 15);
        Assert.True(Guild.isGuildRaidNotiOn());

        Assert.False(HasFallen(Monday + 2));
        // Both rows hold the same figures apart from the step. Step 10 gives the 200 of its row,
        // whereas step 11 counts 1.
        Assert.Equal(
            (200, 1),
            (Guild.get_RaidRwdTableData(10)!.get_RwdValue(1), Guild.get_RaidRwdTableData(11)!.get_RwdValue(0))
        );
        // The reply says BossMonKill false for both bosses, so the true for this one is worked out
        // by update_RaidData itself.
        Assert.True(HasFallen(Monday + 22));

        Guild.updateGuildBossRaidHisData(
            Map($"{{'GudBosRaidHisLst':[[1,0,{In(0)},2,9], [1,0,{In(1)},5,9], [4,0,{In(0)},0,0]]}}")
        );
        // Three rows go in and two entries come out, so the history is not a plain copy of the
        // reply.
        Assert.Equal(
            [GuildRaidHisType.NewBoss, GuildRaidHisType.Damage],
            Guild.guildRaidHisList.Select(entry => entry.type)
        );

        static bool HasFallen(int boss)
        {
            Guild.update_RaidData(
                Map($"{{'GudBosRaidInfos':{{'BossRaidIdx':{boss}, 'RaidTotDmg':[2,500]}}, 'BossMonKill':false}}")
            );
            return Guild.BossMonKill;
        }
    }

    [Fact]
    public void A_posts_defence_grows_with_its_defenders_and_it_falls_with_the_last()
    {
        // The last figure of each row is ten times the percentage, so 30, 50 and 20 become the 3,
        // 5 and 2 behind the buffs below.
        Load(TableId.GuildBuilding, "[2,2,0,0,0,64,30], [3,1,0,0,0,256,50], [4,1,0,0,0,256,20]");
        var posts = string.Join(
            ',',
            Enumerable.Range(2, 3).Select(post => $"{{'GudBldIdx':{post}, 'AttTp':1, 'GudMemCnt':9, 'GudBldSta':1}}")
        );
        Guild.updateGuildWarData(
            Map(
                $"{{'GudWarSeason':{{'GudWarSta':4, 'EnmyGudIdx':16}}, 'EnmyGudWarInfos':{{'GudBldInfoLst':[{posts}]}}}}"
            )
        );

        var east = Defend(0, 3, 2);
        // Defenders are sorted by shields left, the most first, whatever order the reply had.
        Assert.Equal([3, 2, 0], east.defMemList.Select(defender => defender.shieldCnt));
        Assert.Equal((5, 100 + Tables.get_AltarBP(1)), (east.totalShield, east.defMemList[0].partyBP));
        Assert.False(Guild.checkCastleAtk());
        // Two defenders still have shields, and 2 × 2 gives the 4. A post's buff reaches Fire but
        // not Ice; the castle's reaches both.
        Assert.Equal((3f, 4f, null), Buffs(GudWarBuildType.East));

        // One defender without shields means that the post has fallen. A single fallen post is
        // enough to open the castle to attack.
        Defend(0);
        Assert.True(Guild.checkCastleAtk());
        // Two posts are still standing, and 5 × 2 gives the 10.
        Assert.Equal((3f, 10f, 10f), Buffs(GudWarBuildType.Castle));

        // An empty record of the enemy clears the one that was held.
        Guild.updateGuildWarData(Map("{'GudWarSeason':{'GudWarSta':5}, 'EnmyGudWarInfos':{}}"));
        Assert.Null(Guild.enemyGuildData);

        // Replaces the east post's defenders with one for each number, which is the shields that
        // defender has left.
        static GuildWarBuildingData Defend(params int[] shields)
        {
            var party = $"[[{HeroOf(Element.Fire).tableID},3,20], [0,3,20]]";
            var rows = shields.Select(left => $"[5,1,{left},100,{party},6,[[1,1], [2]],16,1,'Foe',9]");
            Guild.updateGudwarDefList(
                false,
                GudWarBuildType.East,
                Map($"{{'GudBldDefLst':[{string.Join(',', rows)}]}}")
            );
            return Guild.getGuildWarBuildingData(false, GudWarBuildType.East)!;
        }

        static (float?, float?, float?) Buffs(GudWarBuildType target)
        {
            // The target has to be set before the battle starts, because the buffs are worked out
            // for it.
            Guild.selectAtkBuildType = target;
            Guild.updateGuildBattleStart([], withBuffs: true);
            return (
                Of(TeamType.Hero, Element.Ice),
                Of(TeamType.Monster, Element.Fire),
                Of(TeamType.Monster, Element.Ice)
            );
        }

        // Null when there is no buff for that side and element. Single throws on a second one, so
        // buffs must be merged into one value.
        static float? Of(TeamType team, Element element) =>
            Guild.getGuildBattlePassiveData(team, element)?.Values.Single();
    }

    [Theory]
    [InlineData(BattleResult.Win, 2L)]
    [InlineData(BattleResult.Lose, 0L)]
    public void An_attack_breaks_a_shield_for_each_star_of_a_win(BattleResult result, long broken)
    {
        Answer(
            NetRequest.EndGudWar,
            $"{{'EmnyGudMemDfsShid':{5 - broken}, 'AddGudCo':7, 'BnsGudPInfos':{{'2':30}}, 'GudWarSeason':{{'UserGudWarAtkTk':1}}}}"
        );
        // The result is worked out for the chosen building and enemy, so both have to be set
        // before it is reported. This enemy has 5 shields.
        Guild.selectAtkBuildType = GudWarBuildType.West;
        Guild.selectAtkEnemyUser = new(Rows("5,1,5,100,[],6,[],16,1,'Foe',9"));

        Guild.setGuildBattleResult(result, stars: 2);

        var report = Sent(NetRequest.EndGudWar).Single();
        var outcome = Guild.guildResultInfo;
        // A win with 2 stars breaks 2 shields and a defeat none, whatever the stars. West is sent
        // as 3.
        Assert.Equal([3L, broken], [report[JsonKey.WarBidIdx], report[JsonKey.BreakDfsShidCnt]]);
        Assert.Equal((broken, 30, 1), (outcome.breakShield, outcome.getBonusPoint[2], Guild.UserGudWarAtkTk));
        // The 7 is the reply's AddGudCo; the second reward is not in the reply and comes out as 0.
        Assert.Equal([7L, 0L], outcome.rewardItem.Select(item => item.itemCount));
    }

    [Fact]
    public void A_wars_result_is_fetched_once()
    {
        Answer(NetRequest.GudWarResultInfos);
        // The WarResult number marks a result as seen: the second 3 asks for nothing, the 4 does,
        // which makes two requests. Settling in each round lets a request finish before the next
        // check.
        foreach (var day in new[] { 3, 3, 4 })
        {
            Guild.updateGuildWarData(Map($"{{'GudWarSeason':{{'GudWarSta':0, 'WarResult':{day}}}}}"));
            Guild.checkBeforGuildBattleResult();
            Settle();
        }
        Assert.Equal(2, Sent(NetRequest.GudWarResultInfos).Count);
    }

    [Fact]
    public void The_choice_of_attack_parties_belongs_to_one_guild_and_skips_an_emptied_party()
    {
        // Three places to a party: the second holds only zeros, the third holds unit 4.
        UserMain.instance.set_monParties(PartyType.GuildAtk, [1, 2, 3, 0, 0, 0, 4]);
        Guild.setSelectAtkPartyIndex(2, 3);
        Assert.Equal([0, 0], ChoiceIn(16));
        // Guild 16 is asked first, so this also shows that looking in from another guild does not
        // erase the choice of 15. The empty party 2 turns into 0 in its place and party 3 does not
        // move up.
        Assert.Equal([0, 3], ChoiceIn(15));

        static int[] ChoiceIn(int guild)
        {
            // Releasing the guild data first shows that the choice is kept apart from it, under
            // the guild's index.
            Guild.releseGuildData();
            Guild.setUserMainGudIdx(guild);
            return Guild.getSelectAtkPartyIndex();
        }
    }

    static string Row(int index) => $"[{index}, 25, 'G{index}', 1, 0, 2, 2, 0, '', '', 0, 42]";

    static string Member(int index, long id, GuildClass rank) =>
        $"[{index}, {id}, 'P{id}', 9, {In(0)}, 1, 1, 1, 1, {(int)rank}, 0, 0]";
}
