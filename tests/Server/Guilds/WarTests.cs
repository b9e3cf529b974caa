using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Guilds;

public sealed class WarTests : ServerTest
{
    const int Defence = (int)PartyType.GuildDef;
    const int Attack = (int)PartyType.GuildAtk;

    protected override int Players => 60;

    // The residents' guilds are the rivals that matching draws from: the population is made and settled in the
    // background, and a request does not wait for it, so every test starts once it stands.
    public WarTests() => Server.LiveUntilNow();

    [Fact]
    public void A_day_of_war_runs_from_placing_through_attacks_to_a_settled_result_with_rewards()
    {
        var (ada, bo) = Guild("Lanterns");
        MoveTo(hours: 6);
        Assert.Equal((int)GuildWarState.Ready, State(ada));

        // A defence goes into one building; placed again it moves.
        var party = ada.Party().Where(id => id != 0).Take(3).ToArray();
        var east = Place(ada, party, GudWarBuildType.East);
        Assert.Single(east[JsonKey.GudBldDefLst]!.AsArray());
        var west = Place(ada, party, GudWarBuildType.West);
        Assert.Equal(ada.UserId, (long)west[JsonKey.GudBldDefLst]![0]![0]!);
        Assert.Equal((int)GudWarBuildType.West, (int)west[JsonKey.GudWarSeason]![JsonKey.UserGudWarBldIdx]!);
        Assert.Equal(0, Count(ada.Ask(NetRequest.GetGudWarBidInfos, new { WarBidIdx = 2 })));

        // The enemy's map and attacks wait for the war; the attack parties may be saved until then.
        Assert.Equal((int)Refusal.WarPhase, ada.Try(NetRequest.GetGudWarBidInfos, new { WarBidIdx = 2, EnmyFlg = 1 }));
        ada.Ask(
            NetRequest.SetGudWarParties,
            new { MonInIdxLst = ada.Party().Where(id => id != 0).Take(9), MonPt = Attack }
        );
        bo.Ask(
            NetRequest.SetGudWarParties,
            new { MonInIdxLst = bo.Party().Where(id => id != 0).Take(9), MonPt = Attack }
        );

        MoveTo(hours: 12, minutes: 30);
        Assert.Equal((int)GuildWarState.War, State(ada));
        Assert.Equal(
            (int)Refusal.WarPhase,
            ada.Try(NetRequest.SetGudWarParties, new { MonInIdxLst = ada.Party().Take(3), MonPt = Attack })
        );
        var (post, target) = Weakest(ada);
        Assert.Equal(
            (int)Refusal.CastleGuarded,
            ada.Try(NetRequest.StartGudWar, Target(GudWarBuildType.Castle, Defenders(ada, GudWarBuildType.Castle)[0]))
        );

        // A guildmate fighting a defender keeps them; nothing is spent by the one turned away.
        var started = ada.Ask(NetRequest.StartGudWar, Target(post, target));
        Assert.NotNull(started[JsonKey.EnmyMonInfos]![JsonKey.MonLst]);
        Assert.Equal(2, (int)started[JsonKey.GudWarSeason]![JsonKey.UserGudWarAtkTk]!);
        var turned = bo.Ask(NetRequest.StartGudWar, Target(post, target));
        Assert.Equal(ada.UserId, (long)turned[JsonKey.GudMemUserID]!);
        Assert.Equal(3, Tickets(bo));

        var shields = (int)target[2]!;
        var end = ada.Ask(NetRequest.EndGudWar, new { WarBidIdx = (int)post, BreakDfsShidCnt = 3 });
        Assert.Equal(Math.Max(0, shields - 3), (int)end[JsonKey.EmnyGudMemDfsShid]!);
        var points = (int)end[JsonKey.AddGudWarP]!;
        // The won attack's pay comes back as the result's rewards: guild coins, then contribution.
        Assert.True((int)end[JsonKey.AddGudCo]! > 0 && (int)end[JsonKey.AddConb]! > 0, end.ToJsonString());
        Assert.True(points >= 2 * Math.Min(3, shields));
        Assert.Equal(points, (int)end[JsonKey.GudWarInfos]![JsonKey.GudWarP]!);
        var history = ada.Ask(NetRequest.GetGudWarHisLst)[JsonKey.GudWarAtkHisLst]!.AsArray();
        Assert.Contains(history, row => (long)row![0]! == ada.UserId && (int)row[7]! == 1);
        // The won attack counts toward the guild's achievement of war wins.
        Assert.Equal(1, WarWins(ada));
        Assert.Equal(
            (int)Refusal.BattleNotStarted,
            ada.Try(NetRequest.EndGudWar, new { WarBidIdx = (int)post, BreakDfsShidCnt = 3 })
        );
        if (shields <= 3)
            Assert.Equal((int)Refusal.DefenderBeaten, bo.Try(NetRequest.StartGudWar, Target(post, target)));

        // A battle still under way when the war ends is refused and its ticket comes back.
        var (open, other) = Weakest(bo);
        bo.Ask(NetRequest.StartGudWar, Target(open, other));
        MoveTo(hours: 22, minutes: 5);
        Assert.Equal(
            (int)Refusal.WarPhase,
            bo.Try(NetRequest.EndGudWar, new { WarBidIdx = (int)open, BreakDfsShidCnt = 3 })
        );
        Assert.Equal((int)GuildWarState.WarEndSet, State(bo));
        Assert.Contains(
            Mail(bo),
            row =>
                (string)row![6]! == $"{(int)PostKind.GuildWar}"
                && (int)row[8]! == ItemCode.Pack(ItemDBType.ETC, (int)ETCType.GuildWarAtkTicket)
        );

        var result = ada.Ask(NetRequest.GudWarResultInfos);
        var own = result[JsonKey.GudWarInfos]!;
        var foe = result[JsonKey.EnmyGudWarInfos]!;
        Assert.Equal(points, (int)own[JsonKey.GudWarP]!);
        Assert.Equal(3, own[JsonKey.RewardInfos]!.AsArray().Count);
        Assert.Equal(4, own[JsonKey.GudBldInfoLst]!.AsObject().Count);
        Assert.NotNull(foe[JsonKey.GudWarP]);
        // Their castle stood: our attack was on a post.
        Assert.True((bool)foe[JsonKey.GudBldInfoLst]!["1"]!);
        Assert.True((int)ada.Ask(NetRequest.GetGudWarInfos)[JsonKey.GudWarSeason]![JsonKey.WarResult]! > 0);
        Assert.Contains(Mail(ada), row => (string)row![6]! == $"{(int)PostKind.GuildWar}");
        // The attack cut short by the war's end won nothing.
        Assert.Equal(1, WarWins(ada));
        // A guild is ranked once the season has given it war points.
        var season = ada.Ask(NetRequest.GetGudWarInfos)[JsonKey.GudWarSeason]!;
        Assert.Equal((int)season[JsonKey.WarRkP]! > 0, (int)season[JsonKey.WarRk]! > 0);
        // The best rank stands once the war is settled, and is never worse than the rank now.
        var standing = ada.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 })[JsonKey.GudWarRkInfos]!.AsArray();
        var (rank, best) = ((int)standing[0]!, (int)standing[1]!);
        Assert.True(rank == 0 ? best >= 0 : best >= 1 && best <= rank);
    }

    [Fact]
    public void The_rivals_attacks_show_on_our_war_screen_as_the_war_goes_and_the_result_keeps_them()
    {
        var (ada, _) = Guild("Watchers");
        MoveTo(hours: 6);
        Place(ada, ada.Party().Where(id => id != 0).Take(3).ToArray(), GudWarBuildType.East);

        // Before their attacks are due nothing has come; well into the war some have, on our map and in our record.
        MoveTo(hours: 12, minutes: 1);
        Assert.Empty(Defences(ada));
        MoveTo(hours: 18);
        var struck = Defences(ada);
        Assert.NotEmpty(struck);
        var during = (int)ada.Ask(NetRequest.GetGudWarInfos)[JsonKey.EnmyGudWarInfos]![JsonKey.GudWarP]!;
        Assert.Equal(struck.Sum(row => (int)row![8]!), during);

        // The settling adds only what was left of theirs to what the screen showed.
        MoveTo(hours: 22, minutes: 5);
        var result = ada.Ask(NetRequest.GudWarResultInfos)[JsonKey.EnmyGudWarInfos]!;
        Assert.True((int)result[JsonKey.GudWarP]! >= during);

        // The settled guild stands in the ranking's list at the rank it is told.
        var ranking = ada.Ask(NetRequest.GudWarRank);
        var rank = (int)ranking[JsonKey.UserGudWarRk]!;
        var rows = ranking[JsonKey.GudWarRanks]!.AsArray();
        Assert.True(rank > 0, ranking.ToJsonString());
        Assert.Contains(rows, row => (int)row![0]! == rank && (string)row[2]! == "Watchers");
    }

    static JsonArray Defences(WireClient player) =>
        player.Ask(NetRequest.GetGudWarHisLst)[JsonKey.GudWarDefHIsLst]!.AsArray();

    [Fact]
    public void A_guild_without_war_points_has_no_war_rank_and_is_not_listed_in_the_ranking()
    {
        var (ada, _) = Guild("Lanterns");
        var (cy, _) = Guild("Gatekeepers");
        foreach (var master in new[] { ada, cy })
        {
            var standing = master.Ask(NetRequest.GetGudInfos, new { DataFlg = 47 })[JsonKey.GudWarRkInfos]!.AsArray();
            Assert.Equal([0, 0, 0, 0], standing.Select(value => (int)value!));
            Assert.Equal(0, (int)master.Ask(NetRequest.GetGudWarInfos)[JsonKey.GudWarSeason]![JsonKey.WarRk]!);
            var ranking = master.Ask(NetRequest.GudWarRank);
            Assert.All(ranking[JsonKey.GudWarRanks]!.AsArray(), row => Assert.True((int)row![4]! > 0));
            Assert.Equal(0, (int)ranking[JsonKey.UserGudWarRk]!);
        }
    }

    static int WarWins(WireClient member) =>
        member.Ask(NetRequest.GudQstLst)[JsonKey.GudQstLst]!
            .AsArray()
            .Where(row => (int)row![0]! == ((int)QuestType.GuildTotal << 13 | 1 << 6))
            .Select(row => (int)row![2]!)
            .Single();

    /// <summary>A member who leaves, or the last one, who disbands the guild, takes its war parties along.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_guild_forgets_its_war_parties_and_frees_their_heroes(bool disbands)
    {
        var (master, guild, members) = NewGuild("Lanterns", 1);
        master.Ask(NetRequest.SetGudWarJoin, new { GudIdx = guild, GudWarJoin = 1 });
        MoveTo(hours: 6);
        var leaver = disbands ? master : members[0];
        if (disbands)
            members[0].Ask(NetRequest.GudLeave, new { GudIdx = guild });
        // Heroes in no party yet, so that only the war parties hold them.
        var free = Server.Transact(transaction =>
        {
            var player = transaction.Read(leaver.UserId)!;
            return player.Heroes.Values.Where(hero => !player.IsInUse(hero)).Select(hero => hero.Id).Take(6).ToArray();
        });
        Assert.Equal(6, free.Length);
        Place(leaver, free[..3], GudWarBuildType.East);
        leaver.Ask(NetRequest.SetGudWarParties, new { MonInIdxLst = free[3..], MonPt = Attack });

        leaver.Ask(NetRequest.GudLeave, new { GudIdx = guild });
        foreach (var kind in new[] { Attack, Defence })
            Assert.Empty(leaver.Ask(NetRequest.GetMonParties, new { MonPt = kind })[JsonKey.PartyInIdxLst]!.AsArray());
        Assert.Empty(
            Server.Transact(transaction =>
            {
                var player = transaction.Read(leaver.UserId)!;
                return free.Where(id => player.IsInUse(player.Heroes[id])).ToArray();
            })
        );
    }

    [Fact]
    public void Placing_is_refused_out_of_its_day_in_a_full_building_or_with_a_hero_twice_and_leaves_the_map_unchanged()
    {
        var (ada, _) = Guild("Lanterns");
        var party = ada.Party().Where(id => id != 0).Take(3).ToArray();
        MoveTo(hours: 6);
        Assert.Equal(
            (int)Refusal.BadParty,
            ada.Try(NetRequest.SetGudWarParties, Placing([party[0], party[0]], GudWarBuildType.East))
        );
        Assert.Equal(
            (int)Refusal.BadParty,
            ada.Try(NetRequest.SetGudWarParties, new { MonInIdxLst = new[] { party[0], party[0] }, MonPt = Attack })
        );
        Assert.Equal(
            (int)Refusal.NotOwned,
            ada.Try(NetRequest.SetGudWarParties, Placing([999_999], GudWarBuildType.East))
        );
        Assert.Equal(0, Count(ada.Ask(NetRequest.GetGudWarBidInfos, new { WarBidIdx = 2 })));

        MoveTo(hours: 12, minutes: 30);
        Assert.Equal((int)Refusal.WarPhase, ada.Try(NetRequest.SetGudWarParties, Placing(party, GudWarBuildType.East)));
        Assert.Equal(
            (int)Refusal.BadParty,
            ada.Try(NetRequest.StartGudWar, Target(Weakest(ada).Post, Weakest(ada).Defender))
        );

        // Only a rank that gives orders writes them; every member reads them.
        var order = ada.Ask(NetRequest.GudWarMsg, new { Msg = "Take the east post" })[JsonKey.GudWarMsg]!.AsArray();
        Assert.Equal("Take the east post", (string)order[0]![2]!);
    }

    [Fact]
    public void A_guild_that_takes_no_part_is_not_attending_and_a_plain_member_cannot_give_orders()
    {
        var (ada, bo) = Guild("Lanterns", joinWar: false);
        MoveTo(hours: 6);
        Assert.Equal((int)GuildWarState.NotAttending, State(ada));
        Assert.Equal((int)Refusal.WarPhase, ada.Try(NetRequest.GudWarMsg, new { Msg = "Hold" }));
        Assert.Equal((int)Refusal.NoGuildRight, bo.Try(NetRequest.GudWarMsg, new { Msg = "Hold" }));
        Assert.Empty(bo.Ask(NetRequest.GudWarMsg)[JsonKey.GudWarMsg]!.AsArray());
    }

    /// <summary>
    /// Leaving the war is a setting for the days to come: switched off in the middle of a war, today's war goes on to its
    /// settling, and the next day the guild is not attending.
    /// </summary>
    [Fact]
    public void Switching_the_war_off_during_a_war_leaves_that_war_to_its_end()
    {
        var (ada, guild, _) = NewGuild("Lanterns", 0);
        ada.Ask(NetRequest.SetGudWarJoin, new { GudIdx = guild, GudWarJoin = 1 });
        MoveTo(hours: 12, minutes: 30);
        Assert.Equal((int)GuildWarState.War, State(ada));
        var foe = Defenders(ada, GudWarBuildType.East).Count;

        ada.Ask(NetRequest.SetGudWarJoin, new { GudIdx = guild, GudWarJoin = 0 });
        Assert.Equal((int)GuildWarState.War, State(ada));
        Assert.Equal(foe, Defenders(ada, GudWarBuildType.East).Count);
        MoveTo(hours: 22, minutes: 5);
        Assert.Equal((int)GuildWarState.WarEndSet, State(ada));
        Assert.Contains(Mail(ada), row => (string)row![6]! == $"{(int)PostKind.GuildWar}");

        Clock.Advance(TimeSpan.FromHours(3));
        MoveTo(hours: 12, minutes: 30);
        Assert.Equal((int)GuildWarState.NotAttending, State(ada));
    }

    [Fact]
    public void A_guild_out_of_the_war_counts_down_to_the_next_war_that_has_not_begun()
    {
        var (ada, _) = Guild("Lanterns", joinWar: false);
        foreach (var (hours, minutes, daysOn) in new[] { (6, 0, 0), (11, 59, 0), (14, 0, 1), (23, 0, 1) })
        {
            MoveTo(hours, minutes);
            var season = ada.Ask(NetRequest.GetGudWarInfos)[JsonKey.GudWarSeason]!;
            Assert.Equal((int)GuildWarState.NotAttending, (int)season[JsonKey.GudWarSta]!);
            var today = Clock.GetUtcNow().UtcDateTime.Date;
            Assert.Equal(Wire.Time(today.AddDays(daysOn).AddHours(12)), (string)season[JsonKey.GudWarStaEndTm]!);
        }
    }

    [Fact]
    public void The_sign_in_carries_the_war_and_the_raid_of_a_member_only_matching_the_guild_as_its_home_would()
    {
        var (ada, _) = Guild("Lanterns");
        MoveTo(hours: 12, minutes: 30);
        var overview = ada.Overview();
        var season = overview[JsonKey.GudWarSeason]!;
        Assert.Equal((int)GuildWarState.War, (int)season[JsonKey.GudWarSta]!);
        Assert.NotNull(overview[JsonKey.GudWarInfos]);
        // The rival drawn at the sign-in is the one the guild home then finds.
        Assert.Equal(
            (string)season[JsonKey.EnmyGudNm]!,
            (string)ada.Ask(NetRequest.GetGudWarInfos)[JsonKey.GudWarSeason]![JsonKey.EnmyGudNm]!
        );
        // The day's raid is only read: it begins when the raid screen is opened.
        Assert.Equal((int)GuildRaidState.Rest, (int)overview[JsonKey.GudBosRaidInfos]![JsonKey.RaidSta]!);
        ada.Ask(NetRequest.GetGudBosRaid);
        Assert.Equal((int)GuildRaidState.Raid, (int)ada.Overview()[JsonKey.GudBosRaidInfos]![JsonKey.RaidSta]!);

        var loner = SignIn().Overview();
        Assert.Null(loner[JsonKey.GudWarSeason]);
        Assert.Null(loner[JsonKey.GudBosRaidInfos]);
    }

    /// <summary>
    /// A member who has had the day's war prize and hops to another guild that settles the same day later gets none from
    /// it; the next day's war pays them again.
    /// </summary>
    [Fact]
    public void A_player_has_one_war_member_prize_a_war_day_whatever_guilds_they_hop_between()
    {
        var (ada, lanterns, _) = NewGuild("Lanterns", 0);
        var (cy, beacons, _) = NewGuild("Beacons", 0);
        foreach (var (master, guild) in new[] { (ada, lanterns), (cy, beacons) })
            master.Ask(NetRequest.SetGudWarJoin, new { GudIdx = guild, GudWarJoin = 1 });
        var hopper = JoinedMember(lanterns);
        int Prizes() =>
            Mail(hopper)
                .Count(row =>
                    (string)row![6]! == $"{(int)PostKind.GuildWar}"
                    && (int)row[8]! != ItemCode.Pack(ItemDBType.ETC, (int)ETCType.GuildWarAtkTicket)
                );

        MoveTo(hours: 12, minutes: 30);
        Assert.Equal((int)GuildWarState.War, State(ada));
        Assert.Equal((int)GuildWarState.War, State(cy));
        MoveTo(hours: 22, minutes: 5);
        Assert.Equal((int)GuildWarState.WarEndSet, State(hopper));
        var first = Prizes();
        Assert.True(first > 0);

        hopper.Ask(NetRequest.GudLeave, new { GudIdx = lanterns });
        hopper.Ask(NetRequest.GudJoin, new { GudIdx = beacons });
        Assert.Equal((int)GuildWarState.WarEndSet, State(hopper));
        Assert.Equal(first, Prizes());
        Assert.True(cy.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Count > 0);

        Clock.Advance(TimeSpan.FromHours(3));
        MoveTo(hours: 12, minutes: 30);
        Assert.Equal((int)GuildWarState.War, State(hopper));
        MoveTo(hours: 22, minutes: 5);
        Assert.Equal((int)GuildWarState.WarEndSet, State(hopper));
        Assert.True(Prizes() > first);
    }

    /// <summary>The next day of the fake clock at that time.</summary>
    void MoveTo(int hours, int minutes = 0)
    {
        var now = Clock.GetUtcNow();
        var day = now.Date == new DateTime(2027, 3, 10) ? now.Date.AddDays(1) : now.Date;
        var target = new DateTimeOffset(day.AddHours(hours).AddMinutes(minutes), TimeSpan.Zero);
        Clock.Advance(target - now);
    }

    (WireClient Master, WireClient Member) Guild(string name, bool joinWar = true)
    {
        var (master, guild, _) = NewGuild(name, 0);
        if (joinWar)
            master.Ask(NetRequest.SetGudWarJoin, new { GudIdx = guild, GudWarJoin = 1 });
        return (master, JoinedMember(guild));
    }

    static int State(WireClient player) =>
        (int)player.Ask(NetRequest.GetGudWarInfos)[JsonKey.GudWarSeason]![JsonKey.GudWarSta]!;

    static JsonNode Place(WireClient player, int[] party, GudWarBuildType building) =>
        player.Ask(NetRequest.SetGudWarParties, Placing(party, building));

    static object Placing(int[] party, GudWarBuildType building) =>
        new
        {
            MonInIdxLst = party,
            MonPt = Defence,
            WarBidIdx = (int)building,
        };

    static int Count(JsonNode reply) => reply[JsonKey.GudBldDefLst]!.AsArray().Count;

    static JsonArray Defenders(WireClient player, GudWarBuildType building) =>
        player.Ask(NetRequest.GetGudWarBidInfos, new { WarBidIdx = (int)building, EnmyFlg = 1 })[
            JsonKey.GudBldDefLst
        ]!.AsArray();

    /// <summary>The weakest defender with shields among the enemy's posts.</summary>
    static (GudWarBuildType Post, JsonNode Defender) Weakest(WireClient player) =>
        new[] { GudWarBuildType.East, GudWarBuildType.West, GudWarBuildType.South }
            .SelectMany(post => Defenders(player, post).Select(row => (post, row!)))
            .Where(pair => (int)pair.Item2[2]! > 0)
            .OrderBy(pair => (int)pair.Item2[3]!)
            .First();

    static object Target(GudWarBuildType building, JsonNode? defender) =>
        new
        {
            WarBidIdx = (int)building,
            EnmyGudMemIdx = (int)defender![1]!,
            EnmyUserID = (long)defender[0]!,
        };

    static int Tickets(WireClient player) =>
        (int)player.Ask(NetRequest.GetGudWarInfos)[JsonKey.GudWarSeason]![JsonKey.UserGudWarAtkTk]!;

    static JsonArray Mail(WireClient player) => player.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray();
}
