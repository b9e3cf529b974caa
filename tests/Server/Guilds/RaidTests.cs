/*
 * Covers the guilds' daily raid, from entries and damage to falling bosses, rare bosses, rankings
 * and the reckoned fights of residents. A fight is two requests, a start that names the current
 * boss and an end that reports the damage, and Fight sends both. One number identifies a boss by
 * round, weekday, step and rarity, and it changes whenever the guild moves on, so tests read it
 * again or work it out from the last one. Where play would take too long or depend on dice, a
 * transaction sets the raid's state directly.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Guilds;

public sealed class RaidTests : ServerTest
{
    /// <summary>
    /// Sent as EnterType to pay with diamonds; an entry without that field uses a ticket.
    /// </summary>
    const int PaidEntry = 1;

    [Fact]
    public void Free_entries_take_tickets_then_paid_ones_take_diamonds_up_to_the_days_limit()
    {
        var (ada, _) = Guild("Lanterns");
        var boss = Index(ada.Ask(NetRequest.GetGudBosRaid));
        // The index packs round, weekday, step and a rare bit: round 1, Wednesday, step 1 is 1024
        // + 384 + 2 = 1410. The next step is therefore 2 higher, and a rare boss 1 higher.
        Assert.Equal((1, 1, 3), (Step(boss), boss >> 10, boss >> 7 & 7)); // round 1, Wednesday, step 1
        Assert.Equal([2, 3], Entries(ada.Ask(NetRequest.GetGudBosRaid)));

        // Zero damage leaves the boss standing, so the same index stays good for all five fights.
        Fight(ada, boss, 0);
        Fight(ada, boss, 0);
        Assert.Equal((int)Refusal.NotEnough, ada.Try(NetRequest.GudBosRaidStart, Entry(ada, boss)));

        var dia = ada.Held(PointType.Dia);
        // The three paid entries cost 300 diamonds together; a fourth meets the day's limit, which
        // is another refusal than the one for missing tickets.
        for (var paid = 0; paid < 3; paid++)
            Fight(ada, boss, 0, PaidEntry);
        Assert.Equal(dia - 300, ada.Held(PointType.Dia));
        Assert.Equal((int)Refusal.AtLimit, ada.Try(NetRequest.GudBosRaidStart, Entry(ada, boss, PaidEntry)));
        Assert.Equal([0, 0], Entries(ada.Ask(NetRequest.GetGudBosRaid)));

        // The next day brings new tickets, paid entries and a fresh chain.
        Clock.Advance(TimeSpan.FromDays(1));
        ada.SignInAgain();
        var thursday = ada.Ask(NetRequest.GetGudBosRaid);
        Assert.Equal([2, 3], Entries(thursday));
        // The weekday part has moved from 3 to 4 and the step is back at 1.
        Assert.Equal((4, 1), (Index(thursday) >> 7 & 7, Step(Index(thursday))));
    }

    [Theory]
    [InlineData(NetRequest.GudBosRaidEnd, (int)Refusal.BattleNotStarted)] // an end without a start
    [InlineData(NetRequest.GudBosRaidStart, (int)Refusal.BadValue)] // another boss than the current one
    public void Fights_are_refused_unless_begun_on_the_current_boss(NetRequest request, int refusal)
    {
        var (ada, _) = Guild("Lanterns");
        var boss = Index(ada.Ask(NetRequest.GetGudBosRaid));
        // Adding 2 names the boss one step on, which the guild has not reached.
        var body = request == NetRequest.GudBosRaidEnd ? (object)Result(boss, 500) : Entry(ada, boss + 2);
        Assert.Equal(refusal, ada.Try(request, body));
        // A refused request uses up neither a ticket nor a paid entry.
        Assert.Equal([2, 3], Entries(ada.Ask(NetRequest.GetGudBosRaid)));

        var outsider = SignIn(PreparedAccount.Veteran);
        Assert.Equal((int)Refusal.NotInGuild, outsider.Try(NetRequest.GetGudBosRaid));
    }

    [Fact]
    public void Damage_adds_up_on_the_guilds_boss_and_a_fallen_boss_gives_way_to_the_next_step_and_pays_its_fighters()
    {
        var (ada, bo) = Guild("Lanterns");
        var boss = Index(ada.Ask(NetRequest.GetGudBosRaid));
        // Taken before the fight, which gives its fighter 20 stamina.
        var stamina = ada.Held(PointType.ActionPoint);
        var first = Fight(ada, boss, 1000);
        Assert.Equal(stamina + 20, ada.Held(PointType.ActionPoint));
        Assert.False((bool)first[JsonKey.BossMonKill]!);
        var seen = bo.Ask(NetRequest.GetGudBosRaid);
        // The totals are the guild's, so bo sees the fight and the damage that ada added.
        Assert.Equal([1, 1000], Totals(seen));

        // The largest int stands for a blow that fells whatever is left, without the test having
        // to know the boss's health.
        var felled = Fight(bo, boss, int.MaxValue);
        Assert.True((bool)felled[JsonKey.BossMonKill]!);
        var next = ada.Ask(NetRequest.GetGudBosRaid);
        Assert.Equal((2, 0, 0), (Step(Index(next)), Totals(next)[0], Totals(next)[1]));
        // The history runs from newest to oldest: the new boss, the fall of the old one, then the
        // blow that caused it.
        Assert.Equal(
            [(int)GuildRaidHisType.NewBoss, (int)GuildRaidHisType.BossClear, (int)GuildRaidHisType.Damage],
            next[JsonKey.GudBosRaidHisLst]!.AsArray().Take(3).Select(row => (int)row![0]!)
        );
        // Row 2 is that blow, with the boss's index in slot 1 and the damage in slot 4.
        var killingBlow = next[JsonKey.GudBosRaidHisLst]![2]!;
        Assert.Equal(boss, (int)killingBlow[1]!);
        Assert.True((long)killingBlow[4]! < int.MaxValue, "the damage stops at the health the boss had left");

        // Both fighters get the step's reward by mail.
        foreach (var fighter in new[] { ada, bo })
            Assert.Contains(
                fighter.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray(),
                letter => (string)letter![6]! == $"{(int)PostKind.GuildRaid}"
            );

        // A fight begun on a boss that fell meanwhile counts nothing against the next one.
        Start(ada, Index(next));
        // Bo fells the second boss while ada is still fighting it, so her report names a boss that
        // is gone. It is accepted, yet kills nothing and adds no damage to the third.
        Fight(bo, Index(next), int.MaxValue);
        Assert.False((bool)ada.Ask(NetRequest.GudBosRaidEnd, Result(Index(next), 5000))[JsonKey.BossMonKill]!);
        Assert.Equal(0, Totals(ada.Ask(NetRequest.GetGudBosRaid))[1]);
    }

    /// <summary>
    /// A fight given up at once still counts the member's fight. Its report sent again after a lost reply is answered as
    /// before and counted once, in the boss's damage, the members who fought, the history and the ranking; a second
    /// report of the same fight, as from a second press, is refused and counts nothing.
    /// </summary>
    [Fact]
    public void A_fights_report_counts_once_however_often_it_is_sent()
    {
        var (ada, bo) = Guild("Lanterns");
        var boss = Index(ada.Ask(NetRequest.GetGudBosRaid));
        // Bo deals nothing and still raises the first total to 1.
        Assert.Equal([1, 0], Totals(Fight(bo, boss, 0)));

        Start(ada, boss);
        var ended = ada.Ask(NetRequest.GudBosRaidEnd, Result(boss, 700));
        // Stepping the sequence number back makes the next request the same one again, as after a
        // lost reply. The report after that carries a new number and finds no fight to end.
        ada.Seq--;
        Assert.True(JsonNode.DeepEquals(ended, ada.Ask(NetRequest.GudBosRaidEnd, Result(boss, 700))));
        Assert.Equal((int)Refusal.BattleNotStarted, ada.Try(NetRequest.GudBosRaidEnd, Result(boss, 700)));

        var seen = ada.Ask(NetRequest.GetGudBosRaid);
        // Bo's fight and ada's make 2, and the damage is 700 and not 1400.
        Assert.Equal([2, 700], Totals(seen));
        // Sorted by damage, so the check does not depend on the order of the history; a doubled
        // report would show as a third row.
        Assert.Equal(
            [0, 700],
            seen[JsonKey.GudBosRaidHisLst]!
                .AsArray()
                .Where(row => (int)row![0]! == (int)GuildRaidHisType.Damage)
                .Select(row => (int)row![4]!)
                .Order()
        );
        var ranked = ada.Ask(NetRequest.GudBosRaidGudRank)[JsonKey.GudBosRaidGudRanks]!.AsArray().Single()!;
        Assert.Equal(700, (int)ranked[4]!);
        // One start took one ticket, whatever was sent afterwards.
        Assert.Equal([1, 3], Entries(ada.Ask(NetRequest.GetGudBosRaid)));
    }

    [Fact]
    public void The_last_boss_ends_the_days_raid()
    {
        var (ada, _) = Guild("Lanterns");
        // Puts the guild on step 10 with no rare steps and a boss of 1 health, so that a single
        // blow of 10 ends the raid.
        Server.Transact(transaction =>
        {
            var guild = transaction.Shared.All<Guild>().Single();
            RaidRules.Today(guild, transaction.Now, transaction.World, transaction.Dice)!.Step = 10;
            guild.Raid.RareSteps = 0;
            guild.Raid.BossHp = 1;
            return 0;
        });
        var boss = Index(ada.Ask(NetRequest.GetGudBosRaid));
        Assert.True((bool)Fight(ada, boss, 10)[JsonKey.BossMonKill]!);
        // Here the mark of a kill is on the raid itself and stays there, because no further boss
        // follows; starting again that day is refused.
        var after = ada.Ask(NetRequest.GetGudBosRaid);
        Assert.True((bool)after[JsonKey.BossMonKill]!);
        Assert.Equal((int)Refusal.ClosedToday, ada.Try(NetRequest.GudBosRaidStart, Entry(ada, Index(after))));
    }

    [Fact]
    public void Only_the_master_or_a_deputy_gives_up_a_rare_boss_or_alerts_the_members_once_a_step()
    {
        var (ada, bo) = Guild("Lanterns");
        // Rare steps are kept as bits by step number, so 1 << 1 makes step 1 rare whatever the
        // dice gave.
        Server.Transact(transaction =>
        {
            var guild = transaction.Shared.All<Guild>().Single();
            RaidRules.Today(guild, transaction.Now, transaction.World, transaction.Dice)!.RareSteps = 1 << 1;
            return 0;
        });
        var rare = Index(ada.Ask(NetRequest.GetGudBosRaid));
        Assert.Equal(1, rare & 1);

        Assert.Equal((int)Refusal.NoGuildRight, bo.Try(NetRequest.GetGudBosRaid, new { RsBossRaidIdx = rare }));
        Assert.Equal((int)Refusal.NoGuildRight, bo.Try(NetRequest.GudBosRaidGudPush, new { BossRaidIdx = rare }));
        // One less is the normal boss of the same step, which is not the one standing there now.
        Assert.Equal((int)Refusal.BadValue, ada.Try(NetRequest.GetGudBosRaid, new { RsBossRaidIdx = rare - 1 }));

        // Sending the rare boss's index gives it up. The same step then has its normal boss, so
        // the index drops by 1, from 1411 to 1410 on a first-round Wednesday.
        var normal = ada.Ask(NetRequest.GetGudBosRaid, new { RsBossRaidIdx = rare });
        Assert.Equal((rare - 1, 0), (Index(normal), (int)normal[JsonKey.GudBosRaidInfos]![JsonKey.RareMonLst]!));
        Assert.Equal((int)GuildRaidHisType.NewBoss, (int)normal[JsonKey.GudBosRaidHisLst]![0]![0]!);
        Assert.Equal((int)GuildRaidHisType.Giveup, (int)normal[JsonKey.GudBosRaidHisLst]![1]![0]!);
        // The index is the current one now, but a normal boss cannot be given up.
        Assert.Equal((int)Refusal.BadValue, ada.Try(NetRequest.GetGudBosRaid, new { RsBossRaidIdx = rare - 1 }));

        var alerted = ada.Ask(NetRequest.GudBosRaidGudPush, new { BossRaidIdx = rare - 1 });
        // Alerts are kept as bits by step too; bit 1 is set for step 1, so a second alert there is
        // refused.
        Assert.Equal(1 << 1, (int)alerted[JsonKey.GudBosRaidInfos]![JsonKey.PushLst]!);
        Assert.Equal(
            (int)Refusal.AlreadyClaimed,
            ada.Try(NetRequest.GudBosRaidGudPush, new { BossRaidIdx = rare - 1 })
        );
    }

    [Fact]
    public void Guilds_rank_by_the_furthest_boss_they_struck_then_by_damage_and_members_by_damage_on_each_boss()
    {
        // Lanterns gets further with less damage, while the two other guilds are made to tie.
        var (ada, bo) = Guild("Lanterns");
        var (cy, _) = Guild("Tidewatch");
        var (di, _) = Guild("Owls");
        var boss = Index(ada.Ask(NetRequest.GetGudBosRaid));
        Fight(ada, boss, 500);
        Fight(bo, boss, int.MaxValue); // the first boss falls
        // The first boss has just fallen, so the guild's current one is 2 higher.
        Fight(ada, boss + 2, 300);
        Fight(cy, Index(cy.Ask(NetRequest.GetGudBosRaid)), 90_000);
        Fight(di, Index(di.Ask(NetRequest.GetGudBosRaid)), 90_000);

        var ranks = ada.Ask(NetRequest.GudBosRaidGudRank);
        var rows = ranks[JsonKey.GudBosRaidGudRanks]!.AsArray();
        // Lanterns dealt only 300 to its latest boss but is a step ahead, which outweighs the
        // 90,000 of the others.
        Assert.Equal(["Lanterns", "Tidewatch", "Owls"], rows.Select(row => (string)row![1]!));
        Assert.Equal(boss + 2, (int)rows[0]![3]!); // the second step
        Assert.Equal([boss, boss], rows.Skip(1).Select(row => (int)row![3]!));
        Assert.Equal(90_000, (int)rows[1]![4]!);
        Assert.Equal(1, (int)ranks[JsonKey.UserGudRaidRk]!);
        // Equal boss and equal damage share a place, so both guilds are second and neither is
        // third.
        Assert.All(
            [cy, di],
            tied => Assert.Equal(2, (int)tied.Ask(NetRequest.GudBosRaidGudRank)[JsonKey.UserGudRaidRk]!)
        );
        // A player without a guild still gets the ranking, with 0 for a place of one's own.
        Assert.Equal(0, (int)SignIn(PreparedAccount.Veteran).Ask(NetRequest.GudBosRaidGudRank)[JsonKey.UserGudRaidRk]!);

        var byBoss = ada.Ask(NetRequest.GudBosRaidGudMemRank)[JsonKey.GudBosRaidGudMemRanks]!.AsObject();
        // The members' ranking is an object keyed by boss index, in the order the bosses came.
        Assert.Equal([$"{boss}", $"{boss + 2}"], byBoss.Select(pair => pair.Key).ToArray());
        var first = byBoss[$"{boss}"]!.AsArray();
        // Both sides are sorted by user id, so this compares who is listed and not in which order.
        Assert.Equal(
            new long[] { ada.UserId, bo.UserId }
                .Order()
                .ToArray(),
            first.Select(row => (long)row![2]!).Order().ToArray()
        );
        Assert.Equal(500, first.Single(row => (long)row![2]! == ada.UserId)![1]!.GetValue<int>());
        Assert.Single(byBoss[$"{boss + 2}"]!.AsArray());

        // A member who has left is no longer listed.
        bo.Ask(NetRequest.GudLeave, new { GudIdx = (int)ada.Ask(NetRequest.GetGudBosRaid)[JsonKey.GudInfo]![0]! });
        // Ada alone is left on the first boss's list, where there were two before bo went.
        Assert.Single(ada.Ask(NetRequest.GudBosRaidGudMemRank)[JsonKey.GudBosRaidGudMemRanks]![$"{boss}"]!.AsArray());
        Assert.Equal((int)Refusal.NotInGuild, bo.Try(NetRequest.GudBosRaidGudMemRank));
    }

    /// <summary>
    /// A fight the server does not play, as a resident's, counts each hero by what of its damage reaches the day's boss:
    /// Wednesday's wind boss takes more from fire, less from ice, and a boss whose heartwood lets only wind through takes
    /// nothing from the rest of the party.
    /// </summary>
    [Fact]
    public void A_reckoned_fight_counts_each_hero_by_the_share_of_its_damage_that_reaches_the_days_boss()
    {
        var (ada, _) = Guild("Lanterns");
        ada.Ask(NetRequest.GetGudBosRaid);
        // The altered world serves only the second reckoning; the raid itself is the default
        // world's Wednesday one.
        var oakling = WorldWithRaidBoss(3, GameWorld.Default.Units.Monsters.Single(unit => unit.Name == "Oakling").Id);
        var (reach, shut) = Server.Transact(transaction =>
        {
            var world = transaction.World;
            var raid = RaidRules.Today(
                transaction.Shared.All<Guild>().Single(),
                transaction.Now,
                world,
                transaction.Dice
            )!;
            var player = transaction.Read(ada.UserId)!;
            // Takes the first hero of each element, and throws if the account has none. The order
            // matters, because the expected sums below pick the powers by position: fire, ice,
            // light, wind.
            var byElement = new[] { Element.Fire, Element.Ice, Element.Light, Element.Wind }.Select(element =>
                player.Heroes.Values.First(hero => world.Units.All[hero.TableId].Element == element)
            );
            int[] party = [.. byElement.Select(hero => hero.Id)];
            // The damage each hero would deal before the boss's element or shield has its say.
            var powers = party
                .Select(id => world.Rules.RaidDamagePerPower * player.PowerOf(player.Heroes[id]))
                .ToArray();
            // Fire and ice are strong and weak against wind; light and wind are neither.
            return (
                (
                    Dealt: RaidRules.Reach(player, party, raid, world),
                    Expected: powers[0] * 1.3 + powers[1] * 0.7 + powers[2] + powers[3]
                ),
                (Dealt: RaidRules.Reach(player, party, raid, oakling), Expected: powers[3])
            );
        });
        // The expected factors hold only for this boss, so a change in the raid table shows up
        // here and not as a puzzling sum. With four powers of 100 the party would reach 130 + 70 +
        // 100 + 100 = 400, and only wind's 100 against the Oakling.
        Assert.Equal("Worldroot", GameWorld.Default.Units.Monsters[GameWorld.Default.Contests.Raids[3].Boss].Name);
        Assert.Equal(reach.Expected, reach.Dealt, tolerance: 1);
        Assert.Equal(shut.Expected, shut.Dealt, tolerance: 1);
    }

    /// <summary>The game's tables with another boss on a weekday's raid.</summary>
    static GameWorld WorldWithRaidBoss(int weekday, int boss) =>
        WorldWith(
            Path.Combine("contests", "raids.csv"),
            lines =>
            {
                // The comma ends the number, so weekday 3 cannot match a line that starts with 30.
                // A weekday that is missing gives -1, and the next line throws.
                var row = Array.FindIndex(lines, line => line.StartsWith($"{weekday},", StringComparison.Ordinal));
                var cells = lines[row].Split(',');
                // The second column holds the boss; the row's other cells go back unchanged.
                cells[1] = $"{boss}";
                lines[row] = string.Join(',', cells);
            }
        );

    /// <summary>A master and a member of a new guild.</summary>
    (WireClient Master, WireClient Member) Guild(string name)
    {
        var (master, _, members) = NewGuild(name, 1);
        return (master, members[0]);
    }

    /// <summary>
    /// A whole fight; damage of 0 stands for one given up at once. The reply returned is that of
    /// the end, not of the start.
    /// </summary>
    static JsonNode Fight(WireClient player, int boss, int damage, int? enter = null)
    {
        Start(player, boss, enter);
        return player.Ask(NetRequest.GudBosRaidEnd, Result(boss, damage));
    }

    /// <summary>
    /// Used alone when something has to happen between the start and the report.
    /// </summary>
    static void Start(WireClient player, int boss, int? enter = null) =>
        player.Ask(NetRequest.GudBosRaidStart, Entry(player, boss, enter));

    /// <summary>
    /// The two shapes differ because a ticket entry leaves EnterType out altogether and does not
    /// send it as null.
    /// </summary>
    static object Entry(WireClient player, int boss, int? enter = null) =>
        enter is { } paid
            ? new
            {
                BossRaidIdx = boss,
                EnterType = paid,
                MonInLst = player.Party(),
            }
            : new { BossRaidIdx = boss, MonInLst = player.Party() };

    static object Result(int boss, int damage) => new { BossRaidIdx = boss, UserDmg = damage };

    static int Index(JsonNode reply) => (int)reply[JsonKey.GudBosRaidInfos]![JsonKey.BossRaidIdx]!;

    /// <summary>
    /// Drops the rare bit and keeps the six bits of the step: 1410 &gt;&gt; 1 is 705, and 705 &amp;
    /// 63 is 1.
    /// </summary>
    static int Step(int index) => index >> 1 & 63;

    /// <summary>
    /// The fights counted on the current boss, then the damage dealt to it; both return to 0 when a
    /// new boss comes.
    /// </summary>
    static int[] Totals(JsonNode reply) =>
        [.. reply[JsonKey.GudBosRaidInfos]![JsonKey.RaidTotDmg]!.AsArray().Select(value => (int)value!)];

    /// <summary>
    /// What the player has left today: tickets first, then paid entries.
    /// </summary>
    static int[] Entries(JsonNode reply) =>
        [.. reply[JsonKey.UserGudBosRaidInfos]!.AsArray().Select(value => (int)value!)];
}
