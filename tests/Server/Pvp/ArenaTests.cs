using System.Text.Json;
using System.Text.Json.Nodes;
using Vantorel.Server.Pvp;

namespace Vantorel.Server.Tests.Pvp;

public class ArenaTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;
    static readonly int Tickets = ItemCode.Of(EnterTkType.ArnTk);

    protected override int Players => 20;

    WireClient Fighter()
    {
        Server.LiveUntilNow();
        return SignIn(PreparedAccount.Veteran);
    }

    static JsonObject Opponents(JsonNode standing) => standing[JsonKey.ArenaPartnerLists]!.AsObject();

    JsonNode Start(WireClient client, int slot) =>
        client.Ask(NetRequest.ArnStart, new { PtnIdx = slot, MonInIdxLst = client.Party() });

    static object End(int slot, bool won, int[] heroes) =>
        new
        {
            PtnIdx = slot,
            WinFlg = won ? 1 : 0,
            Hkb = heroes.Where(id => id != 0).Select(id => new[] { id, 1000 }),
        };

    long Held(WireClient client, int code) =>
        Server.Transact(transaction => transaction.Read(client.UserId)!.Held(code));

    void Alter(WireClient client, Action<ArenaRecord> change) =>
        Server.Transact(transaction =>
        {
            var record = transaction
                .Shared.OwnedBy<ArenaRecord>(client.UserId)
                .Single(record => record.Season == Seasons.Of(transaction.Now));
            change(record);
            return 0;
        });

    [Fact]
    public void A_won_fight_takes_a_ticket_pays_the_slot_and_marks_the_opponent_beaten_once()
    {
        var client = Fighter();
        var standing = client.Ask(NetRequest.GetArn);
        var opponents = Opponents(standing);
        Assert.Equal(Enumerable.Range(1, ArenaRules.Opponents).Select(slot => $"{slot}"), opponents.Select(o => o.Key));
        var points = opponents.Select(o => (int)o.Value![JsonKey.ArnP]!).ToList();
        Assert.Equal(points.OrderDescending(), points);
        Assert.All(opponents, o => Assert.NotEmpty(o.Value![JsonKey.PartyMonInIdxLst]!.AsArray()));
        Assert.True(DateTime.Parse((string)standing[JsonKey.NextRwdTm]!) > Clock.GetUtcNow().UtcDateTime);

        var (tickets, gold) = (Held(client, Tickets), client.Held(PointType.Gold));
        Start(client, 2);
        Assert.Equal(tickets - 1, Held(client, Tickets));
        var end = client.Ask(NetRequest.ArnEnd, End(2, true, client.Party()));
        var slot = World.Contests.Prizes[PrizeKind.ArenaFight].Single(row => row.At == 2);
        Assert.Equal(slot.Points[1], (int)end[JsonKey.AdArnP]!);
        Assert.Equal(1, (int)end[JsonKey.ScvWinCnt]!);
        Assert.Equal(
            gold + slot.Items.Single(item => item.Code == ItemCode.Of(PointType.Gold)).Count,
            client.Held(PointType.Gold)
        );

        // The same end twice, and a new start against the beaten opponent, are refused.
        Assert.Equal((int)Refusal.BattleNotStarted, client.Try(NetRequest.ArnEnd, End(2, true, client.Party())));
        var after = client.Ask(NetRequest.GetArn);
        Assert.Equal(2, (int)Opponents(after)["2"]![JsonKey.RkFlg]!);
        Assert.Equal("[1,0]", after[JsonKey.WinLose]!.ToJsonString());
        Assert.Equal(
            (int)Refusal.OpponentBeaten,
            client.Try(NetRequest.ArnStart, new { PtnIdx = 2, MonInIdxLst = client.Party() })
        );

        var history = client.Ask(NetRequest.GetArnHis)[JsonKey.ArenaHisLst]!.AsArray();
        var bout = Assert.Single(history)!;
        Assert.Equal((string)opponents["2"]![JsonKey.NkNm]!, (string)bout[JsonKey.NkNm]!);
        Assert.Equal(1, (int)bout[JsonKey.WinFlg]!);
        Assert.NotEmpty(bout[JsonKey.MonLst]!.AsArray());

        // The ranking's eighth column is the points followed by three digits of win rate.
        var rows = client.Ask(NetRequest.ArnRank)[JsonKey.ArnRankLst]!.AsArray();
        var mine = rows.Single(row => (long)row![0]! == client.UserId)!;
        Assert.Equal($"{(int)end[JsonKey.ArnP]!}100", (string)mine[8]!);
    }

    [Fact]
    public void An_end_is_refused_unless_it_reports_the_started_fight_with_its_own_heroes()
    {
        var client = Fighter();
        client.Ask(NetRequest.GetArn);
        Assert.Equal((int)Refusal.BattleNotStarted, client.Try(NetRequest.ArnEnd, End(1, true, client.Party())));

        var party = client.Party();
        var stranger = Server.Transact(transaction =>
            transaction.Read(client.UserId)!.Heroes.Keys.First(id => !party.Contains(id))
        );
        Start(client, 1);
        Assert.Equal((int)Refusal.BattleNotStarted, client.Try(NetRequest.ArnEnd, End(3, true, party)));
        Assert.Equal((int)Refusal.BadParty, client.Try(NetRequest.ArnEnd, End(1, true, [.. party, stranger])));

        // The refusals left the fight open: its honest end still counts, a loss costing the slot's points.
        var before = client.Ask(NetRequest.GetArn);
        var end = client.Ask(NetRequest.ArnEnd, End(1, false, party));
        Assert.Equal(
            Math.Max(-(int)before[JsonKey.ArnP]!, -World.Contests.Prizes[PrizeKind.ArenaFight].First().Points[0]),
            (int)end[JsonKey.AdArnP]!
        );
        Assert.Equal(0, (int)end[JsonKey.ScvWinCnt]!);
    }

    [Theory]
    [InlineData("unowned", Refusal.NotOwned)]
    [InlineData("twice", Refusal.BadParty)]
    [InlineData("empty", Refusal.BadParty)]
    [InlineData("too many", Refusal.BadParty)]
    internal void A_party_of_heroes_not_held_once_each_is_refused_for_attack_and_defence(string fault, Refusal refusal)
    {
        var client = Fighter();
        client.Ask(NetRequest.GetArn);
        var heroes = Server.Transact(transaction =>
            transaction.Read(client.UserId)!.Heroes.Keys.Take(ArenaRules.MaxHeroes + 1).ToArray()
        );
        int[] party = fault switch
        {
            "unowned" => [heroes[0], 999_999],
            "twice" => [heroes[0], heroes[0]],
            "empty" => [0, 0, 0],
            _ => heroes,
        };
        var tickets = Held(client, Tickets);
        Assert.Equal((int)refusal, client.Try(NetRequest.ArnStart, new { PtnIdx = 1, MonInIdxLst = party }));
        Assert.Equal((int)refusal, client.Try(NetRequest.SetDfsPt, new { MonInIdxLst = party }));
        Assert.Equal(tickets, Held(client, Tickets));
    }

    [Fact]
    public void A_saved_defence_is_what_others_fight()
    {
        var defender = Fighter();
        defender.Ask(NetRequest.GetArn);
        var hero = defender.Party().First(id => id != 0);
        defender.Ask(NetRequest.SetDfsPt, new { MonInIdxLst = new[] { 0, hero, 0 } });
        Assert.Equal(
            "[0," + hero + ",0]",
            defender.Ask(NetRequest.GetMonParties, new { MonPt = PartyType.ArenaDef })[
                JsonKey.PartyInIdxLst
            ]!.ToJsonString()
        );

        // Another player whose list holds the defender sees that one hero.
        var attacker = SignIn(PreparedAccount.Veteran);
        Alter(defender, record => record.Points = 5000);
        Server.Transact(transaction =>
        {
            var record = new ArenaRules(transaction).RecordOf(transaction.Peek(attacker.UserId)!);
            record.Points = 5000;
            return 0;
        });
        // The opponents are drawn at random from those ranked near, so a few new lists bring the defender up.
        var paid = new { RsPtnFlg = 1, RsType = 1 };
        var shown = Enumerable
            .Range(0, 20)
            .Select(_ => Opponents(attacker.Ask(NetRequest.GetArn, paid)).Select(o => o.Value!))
            .SelectMany(list => list)
            .First(o => (long)o[JsonKey.PtnUserID]! == defender.UserId);
        Assert.Equal($"[{hero}]", shown[JsonKey.PartyMonInIdxLst]!.ToJsonString());
    }

    [Fact]
    public void A_free_refresh_waits_for_its_time_and_one_before_costs_diamonds()
    {
        var client = Fighter();
        client.Ask(NetRequest.GetArn);
        var free = new { RsPtnFlg = 1, RsType = 0 };
        Clock.Advance(TimeSpan.FromMinutes(World.Rules.ArenaRefreshMinutes));
        var refreshed = client.Ask(NetRequest.GetArn, free);
        Assert.Equal(
            Clock.GetUtcNow().UtcDateTime.AddMinutes(World.Rules.ArenaRefreshMinutes),
            DateTime.Parse((string)refreshed[JsonKey.RsTimeArneaPartner]!)
        );
        Assert.Equal((int)Refusal.RefreshNotDue, client.Try(NetRequest.GetArn, free));

        var dia = client.Held(PointType.Dia);
        Assert.Equal(
            ArenaRules.Opponents,
            Opponents(client.Ask(NetRequest.GetArn, new { RsPtnFlg = 1, RsType = 1 })).Count
        );
        Assert.Equal(dia - World.Rules.ArenaRefreshDia, client.Held(PointType.Dia));

        // A refresh time set on a clock far ahead of this one is due at once.
        Alter(client, record => record.FreeRefreshAt = Clock.GetUtcNow().UtcDateTime.AddDays(70));
        Assert.Equal(ArenaRules.Opponents, Opponents(client.Ask(NetRequest.GetArn, free)).Count);
    }

    [Fact]
    public void A_win_into_a_higher_grade_starts_a_series_fought_without_tickets_that_two_wins_complete()
    {
        var client = Fighter();
        client.Ask(NetRequest.GetArn);
        var silver = World.Contests.Prizes[PrizeKind.ArenaClass].First(step => step.Points[0] == 3).At;
        Alter(client, record => record.Points = silver - 1);

        var party = client.Party();
        Start(client, 1);
        var started = client.Ask(NetRequest.ArnEnd, End(1, true, party));
        Assert.Equal(
            (silver - 1, 1, "[]"),
            (
                (int)started[JsonKey.ArnP]!,
                (int)started[JsonKey.ArnClsUpFlg]!,
                started[JsonKey.ArnClsUpResults]!.ToJsonString()
            )
        );

        // With no ticket left the series goes on; its end is reported with the fight, then cleared.
        Server.Alter(client.UserId, player => player.Goods[Tickets] = 0);
        int[] results = [0, 1, 1];
        for (var i = 0; i < results.Length; i++)
        {
            var slot = 2 + i;
            Start(client, slot);
            var end = client.Ask(NetRequest.ArnEnd, End(slot, results[i] == 1, party));
            Assert.Equal(JsonSerializer.Serialize(results[..(i + 1)]), end[JsonKey.ArnClsUpResults]!.ToJsonString());
        }
        var standing = client.Ask(NetRequest.GetArn);
        Assert.Equal((silver, 0), ((int)standing[JsonKey.ArnP]!, (int)standing[JsonKey.ArnClsUpFlg]!));
        Assert.Null(standing[JsonKey.ArnClsUpResults]);
        Assert.Equal(0, Held(client, Tickets));
    }

    [Fact]
    public void A_lost_series_costs_its_price()
    {
        var client = Fighter();
        client.Ask(NetRequest.GetArn);
        Alter(client, record => (record.Points, record.Series) = (799, []));
        var party = client.Party();
        foreach (var slot in new[] { 1, 2 })
        {
            Start(client, slot);
            client.Ask(NetRequest.ArnEnd, End(slot, false, party));
        }
        Assert.Equal(799 - World.Rules.ArenaSeriesLossPoints, (int)client.Ask(NetRequest.GetArn)[JsonKey.ArnP]!);
    }

    [Fact]
    public void The_settlement_stops_new_fights_but_ends_those_begun_and_the_new_week_pays_by_mail()
    {
        var client = Fighter();
        var standing = client.Ask(NetRequest.GetArn);
        var settles = DateTime.Parse((string)standing[JsonKey.NextRwdTm]!);
        Alter(client, record => record.Points = 700);
        var party = client.Party();
        Clock.SetUtcNow(new DateTimeOffset(settles.AddSeconds(-1), TimeSpan.Zero));
        // Residents fight players' records too, for points at stake, in the days the clock moved past: they live
        // those days before the player goes on, so that a late one cannot move the points the settlement pays on.
        Server.LiveUntilNow();
        client.SignInAgain();
        Start(client, 1);

        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(
            (int)Refusal.ArenaSettling,
            client.Try(NetRequest.ArnStart, new { PtnIdx = 2, MonInIdxLst = party })
        );
        // Settling, the arena is closed until the next week opens.
        var opens = settles.AddMinutes(World.Rules.ArenaSettlementMinutes);
        Assert.Equal(opens, DateTime.Parse((string)client.Ask(NetRequest.GetArn)[JsonKey.ArnOpenTm]!));
        Clock.Advance(TimeSpan.FromMinutes(World.Rules.ArenaSettlementMinutes));
        Server.LiveUntilNow();
        var points = (int)client.Ask(NetRequest.ArnEnd, End(1, false, party))[JsonKey.ArnP]!;

        var week = client.Ask(NetRequest.GetArn);
        Assert.Equal(
            (points, 0, points / 2),
            ((int)week[JsonKey.LastArnP]!, (int)week[JsonKey.LastArnRkVw]!, (int)week[JsonKey.ArnP]!)
        );
        Assert.Equal("[0,0]", week[JsonKey.WinLose]!.ToJsonString());
        var reward = World.Contests.Prizes[PrizeKind.ArenaClass].Last(step => step.At <= points).Items;
        Assert.Equal(reward, ArenaLetters(client));

        // The settled season pays once.
        client.Ask(NetRequest.GetArn);
        Assert.Equal(reward, ArenaLetters(client));
    }

    [Fact]
    public void The_ranking_and_a_member_list_show_each_player_as_last_changed_also_after_a_restart()
    {
        Server.LiveUntilNow();
        var (master, guild, members) = NewGuild("Faces", 1);
        var member = members[0];
        master.Ask(NetRequest.GetArn);
        member.Ask(NetRequest.GetArn);

        // Every row against the players and records as stored: residents', the master's and the member's.
        string RowOf(long id) => ShowsAsStored(master).Single(row => (long)row![0]! == id)!.ToJsonString();
        var before = RowOf(member.UserId);

        // A change of level alone, then a stronger leader and a smaller defence, which move the powers.
        Server.Transact(transaction => transaction.Peek(member.UserId)!.Level += 1);
        var levelled = RowOf(member.UserId);
        Assert.NotEqual(before, levelled);
        Server.Transact(transaction =>
        {
            var player = transaction.Peek(member.UserId)!;
            return player.Heroes[player.LeaderId].Level += 5;
        });
        member.Ask(NetRequest.SetDfsPt, new { MonInIdxLst = new[] { 0, member.Party().First(id => id != 0), 0 } });
        Assert.NotEqual(levelled, RowOf(member.UserId));

        // A restart makes the faces anew, and the board keeps those it made, so that it reads no player the next time.
        Restart();
        var shown = ShowsAsStored(master).Select(row => (long)row![0]!).ToHashSet();
        var kept = Server.Transact(transaction =>
            transaction.QueryRows($"SELECT player FROM faces").Select(row => (long)row[0]).ToHashSet()
        );
        Assert.Subset(kept, shown);
        Assert.Equal(guild, (int)master.Ask(NetRequest.GetGudInfos)[JsonKey.GudUserData]![JsonKey.GudIdx]!);
    }

    /// <summary>The ranking's rows, after checking each of them and the guild's member rows against the store.</summary>
    JsonArray ShowsAsStored(WireClient client)
    {
        var ranking = client.Ask(NetRequest.ArnRank)[JsonKey.ArnRankLst]!.AsArray();
        var members = client.Ask(NetRequest.GetGudInfos)[JsonKey.GudMemLst]!.AsArray();
        Assert.True(ranking.Count > 2);
        Assert.Equal(2, members.Count);
        Server.Transact(transaction =>
        {
            foreach (var row in ranking)
            {
                var player = transaction.Read((long)row![0]!)!;
                var record = transaction
                    .Shared.OwnedBy<ArenaRecord>(player.Id)
                    .Single(record => record.Season == Seasons.Of(transaction.Now));
                var leader = player.Heroes[player.LeaderId];
                var expected = Wire.Row(
                    player.Id,
                    player.Nickname,
                    player.Level,
                    Wire.Time(player.SignedInAt),
                    leader.TableId,
                    leader.Level,
                    leader.Evolution,
                    ArenaRules.Defenders(player, record).Sum(player.PowerOf),
                    $"{record.Points}{record.WinRate:000}",
                    player.GuildId == 0 ? "" : transaction.Shared.FindShown<Guild>(player.GuildId)!.Name
                );
                Assert.Equal(expected.ToJsonString(), row.ToJsonString());
            }
            foreach (var row in members)
            {
                var player = transaction.Read((long)row![1]!)!;
                var leader = player.Heroes[player.LeaderId];
                Assert.Equal(
                    Wire.Row(
                            player.Nickname,
                            player.Level,
                            Wire.Time(player.SignedInAt),
                            leader.TableId,
                            leader.Level,
                            leader.Evolution,
                            player.PowerOf(leader)
                        )
                        .ToJsonString(),
                    new JsonArray([.. row!.AsArray().Skip(2).Take(7).Select(cell => cell?.DeepClone())]).ToJsonString()
                );
            }
            return 0;
        });
        return ranking;
    }

    List<ItemStack> ArenaLetters(WireClient client) =>
        Server.Transact(transaction =>
            transaction
                .Read(client.UserId)!
                .Mail.Where(letter => letter.Kind == PostKind.Arena)
                .Select(letter => letter.Attachment)
                .ToList()
        );
}
