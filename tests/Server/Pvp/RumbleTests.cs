using System.Text.Json.Nodes;
using Vantorel.Server.Pvp;

namespace Vantorel.Server.Tests.Pvp;

public class RumbleTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;
    static readonly int Tickets = ItemCode.Of(EnterTkType.RumbleTk);

    static int Setting(RblInfoIdx setting) => World.Rules.Rumble[(int)setting - 1];

    protected override int Players => 20;

    WireClient Fighter()
    {
        Server.LiveUntilNow();
        var client = SignIn(PreparedAccount.Veteran);
        client.Ask(NetRequest.SetRumbPt, new { MonInIdxLst = Nine(client) });
        return client;
    }

    int[] Nine(WireClient client) =>
        Server.Transact(transaction =>
            transaction.Read(client.UserId)!.Heroes.Keys.Order().Take(RumbleRules.PartySize).ToArray()
        );

    long Held(WireClient client, int code) =>
        Server.Transact(transaction => transaction.Read(client.UserId)!.Held(code));

    static JsonNode Standing(JsonNode reply) => reply[JsonKey.RumbleData]!;

    static object End(JsonNode rival, int skirmish, int[]? survivors) =>
        survivors is null
            ? new { PtnUserID = (long)rival[JsonKey.PtnUserID]!, SkirmP = skirmish }
            : new
            {
                PtnUserID = (long)rival[JsonKey.PtnUserID]!,
                SkirmP = skirmish,
                SurvMonInIdxLst = survivors,
            };

    void Alter(WireClient client, Action<RumbleRecord> change) =>
        Server.Transact(transaction =>
        {
            change(new RumbleRules(transaction).RecordOf(transaction.Peek(client.UserId)!));
            return 0;
        });

    [Fact]
    public void A_won_run_takes_a_ticket_and_pays_the_win_the_survivors_and_the_featured_extra_once()
    {
        var client = Fighter();
        var nine = Nine(client);
        var before = Standing(client.Ask(NetRequest.GetRumb));
        Assert.Equal((int)RumbleState.Play, (int)before[JsonKey.RumbSta]!);
        Assert.Equal(RumbleRules.SeasonHeroes, before[JsonKey.SeasonMonLst]!.AsArray().Count);

        var tickets = Held(client, Tickets);
        var started = client.Ask(NetRequest.RumbStart);
        var rival = started[JsonKey.PartnerInfos]!;
        Assert.Equal(tickets - 1, Held(client, Tickets));
        Assert.Equal(RumbleRules.PartySize, rival[JsonKey.PartyMonInIdxLst]!.AsArray().Count);
        Assert.Equal(RumbleRules.PartySize, rival[JsonKey.MonInfosLst]![JsonKey.MonLst]!.AsArray().Count);
        Assert.Equal(1, (int)Standing(started)[JsonKey.RumbMissionCnt]!);

        // Survivors: the hero of the day among them adds its extra points.
        var today = (int)before[JsonKey.TodayMonIdx]!;
        var tables = Server.Transact(transaction =>
            nine.ToDictionary(id => id, id => transaction.Read(client.UserId)!.Heroes[id].TableId)
        );
        int[] survivors = [nine[0], nine[1], nine[4]];
        var season = before[JsonKey.SeasonMonLst]!.AsArray().Select(id => (int)id!).ToList();
        var extra = survivors.Sum(id =>
            tables[id] == today ? Setting(RblInfoIdx.TodayMonScr)
            : season.Contains(tables[id]) ? Setting(RblInfoIdx.SeasonScr)
            : 0
        );
        var coins = client.Held(PointType.Rumble);
        var end = client.Ask(NetRequest.RumbEnd, End(rival, 0, survivors));
        Assert.Equal(
            World.Rules.RumbleStakes[0] + survivors.Length * Setting(RblInfoIdx.FnlRndScr) + extra,
            (int)Standing(end)[JsonKey.RumbP]! - (int)before[JsonKey.RumbP]!
        );
        Assert.Equal(coins + World.Rules.RumbleStakes[2], client.Held(PointType.Rumble));
        Assert.Equal((int)Refusal.BattleNotStarted, client.Try(NetRequest.RumbEnd, End(rival, 0, survivors)));

        var bout = Assert.Single(client.Ask(NetRequest.GetRumbHis)[JsonKey.RumbleHisLst]!.AsArray())!;
        Assert.Equal(
            ((int)Standing(end)[JsonKey.RumbP]!, 1, (string)rival[JsonKey.NkNm]!),
            ((int)bout[JsonKey.RumbP]!, (int)bout[JsonKey.WinFlg]!, (string)bout[JsonKey.NkNm]!)
        );
        Assert.Contains(
            client.Ask(NetRequest.RumbRank)[JsonKey.RumbRankLst]!.AsArray(),
            row => (long)row![0]! == client.UserId
        );
    }

    [Fact]
    public void A_lost_run_costs_the_loss_less_its_skirmish_points_and_an_honest_end_survives_refused_ones()
    {
        var client = Fighter();
        var nine = Nine(client);
        Alter(client, record => record.Points = 100);
        var rival = client.Ask(NetRequest.RumbStart)[JsonKey.PartnerInfos]!;
        var each = Setting(RblInfoIdx.QualifyingScr);
        var stranger = Server.Transact(transaction =>
            transaction.Read(client.UserId)!.Heroes.Keys.First(id => !nine.Contains(id))
        );

        (object Body, Refusal Expected)[] refused =
        [
            (new { PtnUserID = (long)rival[JsonKey.PtnUserID]! + 1000, SkirmP = 0 }, Refusal.BattleNotStarted),
            (End(rival, 0, [nine[0], stranger]), Refusal.BadParty),
            (End(rival, 0, [nine[0], nine[0]]), Refusal.BadParty),
            (End(rival, 0, []), Refusal.BadParty),
            (End(rival, each + 1, null), Refusal.BadValue),
            (End(rival, 4 * each, null), Refusal.BadValue),
            (End(rival, -each, null), Refusal.BadValue),
        ];
        Assert.All(
            refused,
            attempt => Assert.Equal((int)attempt.Expected, client.Try(NetRequest.RumbEnd, attempt.Body))
        );

        var end = client.Ask(NetRequest.RumbEnd, End(rival, 2 * each, null));
        Assert.Equal(100 - World.Rules.RumbleStakes[1] + 2 * each, (int)Standing(end)[JsonKey.RumbP]!);
    }

    /// <summary>The quests count a run once it is fought, whether won or lost, and not as it starts.</summary>
    [Fact]
    public void A_run_counts_for_the_quests_at_its_end_not_as_its_order_is_chosen()
    {
        var client = Fighter();
        int Fought() =>
            Server.Transact(transaction =>
                transaction
                    .Read(client.UserId)!
                    .Tallies.GetValueOrDefault(ShopResetType.None)
                    ?.GetValueOrDefault(QuestGoal.FightRumble)
                ?? 0
            );
        var before = Fought();
        var rival = client.Ask(NetRequest.RumbStart)[JsonKey.PartnerInfos]!;
        Assert.Equal(before, Fought());
        client.Ask(NetRequest.RumbEnd, End(rival, 0, null));
        Assert.Equal(before + 1, Fought());
    }

    [Theory]
    [InlineData("eight")]
    [InlineData("twice")]
    [InlineData("unowned")]
    [InlineData("empty slot")]
    public void A_rumble_party_of_anything_but_nine_own_heroes_is_refused_and_no_run_starts_without_one(string fault)
    {
        Server.LiveUntilNow();
        var client = SignIn(PreparedAccount.Veteran);
        // A veteran comes with nine saved; this one has never saved any.
        Server.Transact(transaction => transaction.Peek(client.UserId)!.Parties.Remove(PartyType.Rumble));
        var nine = Nine(client);
        int[] party = fault switch
        {
            "eight" => nine[..8],
            "twice" => [.. nine[..8], nine[0]],
            "unowned" => [.. nine[..8], 999_999],
            _ => [.. nine[..8], 0],
        };
        Assert.NotEqual(0, client.Try(NetRequest.SetRumbPt, new { MonInIdxLst = party }));
        var tickets = Held(client, Tickets);
        Assert.Equal((int)Refusal.BadParty, client.Try(NetRequest.RumbStart));
        Assert.Equal(tickets, Held(client, Tickets));
    }

    [Fact]
    public void The_days_challenges_are_rewarded_in_order_once_each_when_reached_and_start_again_at_midnight()
    {
        var client = Fighter();
        var steps = World.Contests.Prizes[PrizeKind.RumbleChallenge].OrderBy(step => step.At).ToList();
        Assert.Equal((int)Refusal.QuestUnfinished, client.Try(NetRequest.DayRwdRumb));
        Alter(client, record => (record.Challenges, record.ChallengedOn) = (steps[1].At, Clock.GetUtcNow().Date));

        var first = client.Ask(NetRequest.DayRwdRumb);
        Assert.Equal(steps[0].At, (int)Standing(first)[JsonKey.RwdRumbMissionCnt]!);
        var second = client.Ask(NetRequest.DayRwdRumb);
        Assert.Equal(steps[1].At, (int)Standing(second)[JsonKey.RwdRumbMissionCnt]!);
        Assert.Equal((int)Refusal.QuestUnfinished, client.Try(NetRequest.DayRwdRumb));

        Clock.Advance(TimeSpan.FromDays(1));
        var next = Standing(client.Ask(NetRequest.GetRumb));
        Assert.Equal((0, 0), ((int)next[JsonKey.RumbMissionCnt]!, (int)next[JsonKey.RwdRumbMissionCnt]!));
    }

    [Fact]
    public void The_settlement_stops_new_runs_but_takes_the_end_of_one_begun_and_the_new_season_mails_the_old_ones_rewards()
    {
        var client = Fighter();
        var rival = client.Ask(NetRequest.RumbStart)[JsonKey.PartnerInfos]!;
        var ends = DateTime.Parse((string)Standing(client.Ask(NetRequest.GetRumb))[JsonKey.RumbSsnEndTm]!);
        // Half a day at a time, so that the login stays alive.
        while (Clock.GetUtcNow().UtcDateTime < ends.AddHours(-12))
        {
            Clock.Advance(TimeSpan.FromHours(12));
            client.Ask(NetRequest.GetRumb);
        }
        Clock.Advance(ends - Clock.GetUtcNow().UtcDateTime + TimeSpan.FromMinutes(1));
        // The residents' fights of the season's last hours are lived before the run ends, and those of the settlement
        // before the new season is looked at: none of the latter may move the points the run's end left.
        Server.LiveUntilNow();

        Assert.Equal((int)RumbleState.Liquidation, (int)Standing(client.Ask(NetRequest.GetRumb))[JsonKey.RumbSta]!);
        var points = (int)
            Standing(client.Ask(NetRequest.RumbEnd, End(rival, 0, [.. Nine(client)[..3]])))[JsonKey.RumbP]!;
        Assert.Equal((int)Refusal.RumbleSettling, client.Try(NetRequest.RumbStart));

        Clock.Advance(TimeSpan.FromHours(2));
        Server.LiveUntilNow();
        var letters = client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Count;
        var fresh = Standing(client.Ask(NetRequest.GetRumb));
        Assert.Equal((points, points / 2), ((int)fresh[JsonKey.OldRumbP]!, (int)fresh[JsonKey.RumbP]!));
        // A letter for each reward of the class reached, once.
        var mailed = client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Count;
        Assert.True(mailed > letters);
        client.Ask(NetRequest.GetRumb);
        Assert.Equal(mailed, client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Count);
    }

    [Fact]
    public void The_rumble_is_closed_below_its_level()
    {
        var client = SignIn();
        Assert.Equal((int)Refusal.LevelTooLow, client.Try(NetRequest.GetRumb));
        Assert.Equal((int)Refusal.LevelTooLow, client.Try(NetRequest.RumbStart));
    }
}
