/*
 * Plays stages, sweeps, dungeons and combination levels through the server and checks what they
 * cost, pay and record. An ordinary stage takes two requests: the start charges stamina and shows
 * the drops, and the end pays them and stores the stars. The tests compare those replies with the
 * balances and the overview. Column pulls one field out of a reply's list, and the inherited Clock
 * is advanced to bring back stamina and tickets.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Stages;

public class StageTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    [Fact]
    public void A_victory_pays_what_the_start_showed_and_the_first_clear_gift_only_once()
    {
        var client = SignIn(PreparedAccount.New);
        var stage = World.Stages.All[Easy(1, 1)];
        var (gold, stamina) = (client.Held(PointType.Gold), client.Held(PointType.ActionPoint));

        var start = client.Ask(
            NetRequest.StgStart,
            new
            {
                StgIdx = stage.Index,
                MonInLst = client.Party(),
                WavFlg = 0,
            }
        );
        Assert.Equal(stage.Waves.Count, start[JsonKey.WvLst]!.AsArray().Count);
        // Stamina is taken at the start, before the outcome is known.
        Assert.Equal(stamina - stage.Cost, client.Held(PointType.ActionPoint));

        var end = client.Ask(
            NetRequest.StgEnd,
            new
            {
                StgIdx = stage.Index,
                StgClr = 3,
                KillArchive = 5,
            }
        );
        // The end request carries no reward, so the gold must come from what the server fixed at
        // the start. Its amount is the third cell of the first row.
        Assert.Equal(gold + (long)start[JsonKey.drLst]!["1"]![0]![2]!, client.Held(PointType.Gold));
        Assert.Equal(
            start[JsonKey.drLst]!["2"]!.AsArray().Select(drop => (int)drop![1]!),
            Column(end[JsonKey.EquiLst], JsonKey.EquiIdx)
        );
        // Three equal entries, because each of the party's three heroes gets the full experience
        // and not a share.
        Assert.Equal([stage.HeroExp, stage.HeroExp, stage.HeroExp], Column(end[JsonKey.MonExpUpLst], JsonKey.MonExp));
        Assert.Equal([stage.FirstClear[0].Id], Column(end[JsonKey.MonLst], JsonKey.MonIdx));

        // A second win brings no hero, and its single star must not lower the three already
        // stored, as the next line checks.
        Assert.Null(client.Win(stage.Index, stars: 1)[JsonKey.MonLst]);
        Assert.Equal("""{"1":{"1":[3,0]}}""", client.Overview()[JsonKey.StgClrLst]!.ToJsonString());
    }

    [Fact]
    public void A_star_reward_is_taken_once()
    {
        var client = SignIn();
        client.Win(Easy(1, 4));
        // Stage number 0 makes this the index of the world itself, whose star rewards are claimed
        // by step.
        var claim = new { WrdIdx = Easy(1, 0), RwdStep = 1 };

        Assert.Null(client.Ask(NetRequest.RwdWrd, claim)[JsonKey.StgClrLst]);
        Assert.Equal((int)Refusal.AlreadyClaimed, client.Try(NetRequest.RwdWrd, claim));
        // The last cell holds the claimed step and those before it the stars of stages 1 to 4. The
        // refused second claim leaves it at 1.
        Assert.Equal("""{"1":{"1":[3,3,3,3,1]}}""", client.Overview()[JsonKey.StgClrLst]!.ToJsonString());
    }

    [Fact]
    public void Sweeps_cost_a_ticket_and_stamina_which_comes_back_a_point_every_five_minutes()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var (full, cost) = (client.Held(PointType.ActionPoint), World.Stages.All[Easy(1, 1)].Cost);

        var reply = client.Ask(NetRequest.StgClear, new { StgIdx = Easy(1, 1), MonInLst = client.Party() });
        Assert.Contains("[49,39]", reply[JsonKey.EpbLst]!.ToJsonString());
        // A point takes 300 seconds, and the time shown lies one second short of the full span: a
        // cost of 5 gives 1499 seconds.
        var fullAt = Clock.GetLocalNow().DateTime.AddSeconds(300 * cost - 1);
        Assert.Equal(Wire.Time(fullAt), (string?)reply[JsonKey.UserGoods]![JsonKey.ItemTimeLst]![0]![1]);

        // The steps add up to 299, 300, 750 and 900 seconds. Reading the balance at 750, halfway
        // to a point, must not restart the wait, so the third point still comes at 900. The last
        // step shows that regaining stops at the full amount.
        foreach (
            var (seconds, expected) in new[]
            {
                (299, full - cost),
                (1, full - cost + 1),
                (450, full - cost + 2),
                (150, full - cost + 3),
                (9999, full),
            }
        )
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            Assert.Equal(expected, client.Held(PointType.ActionPoint));
        }
    }

    [Fact]
    public void Dungeons_keep_their_days_and_their_tickets_return_at_midnight()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var shrines = World.Stages.Dungeons.Where(dungeon => dungeon.Type == DungeonType.Daily).ToList();
        // The test relies on the clock starting on a Wednesday.
        var open = shrines.First(shrine => shrine.Days.Contains(DayOfWeek.Wednesday));
        var closed = shrines.First(shrine => !shrine.Days.Contains(DayOfWeek.Wednesday));
        Refusal Enter(DungeonDef shrine) =>
            (Refusal)client.Try(NetRequest.StgStart, new { StgIdx = shrine.Index + 1, MonInLst = client.Party() });

        // The closed shrine refuses without using a ticket, so three entries into the open one
        // still succeed before the tickets run out.
        Assert.Equal(
            [Refusal.ClosedToday, 0, 0, 0, Refusal.NotEnough],
            new[] { closed, open, open, open, open }.Select(Enter)
        );
        client.Ask(NetRequest.BuyTicket, new { TicketType = ItemCode.Of(EnterTkType.WeekDgnTk), TkNum = 1 });
        Assert.Equal([0, Refusal.NotEnough], new[] { open, open }.Select(Enter));

        // A full week restores the tickets and lands on the same weekday, so the shrine is open
        // again.
        Clock.Advance(TimeSpan.FromDays(7));
        client.SignInAgain();
        Assert.Equal(default, Enter(open));
    }

    [Fact]
    public void A_combinations_levels_are_cleared_in_order()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var combination = World.Combinations.First();
        Refusal Clear(int level) =>
            (Refusal)
                client.Try(
                    NetRequest.RlsStgClr,
                    new
                    {
                        RlsIdx = combination.Id + level,
                        ClrFlg = 1,
                        MonInLst = client.Party(),
                    }
                );

        // Level 2 is locked until level 1 is cleared, and a cleared level cannot be played again,
        // so the repeated 1 is refused too.
        Assert.Equal([Refusal.StageLocked, 0, Refusal.StageLocked, 0], new[] { 2, 1, 1, 2 }.Select(Clear));
        Assert.Equal(
            combination.Number,
            (int)client.Overview()[JsonKey.RlsStgLst]![$"{(int)combination.Type}"]!["2"]![0]!
        );
    }

    [Fact]
    public void A_stage_takes_six_heroes_at_most()
    {
        var client = SignIn(PreparedAccount.Veteran);
        // One hero more than a stage takes. The account must own at least seven, or the party
        // would be short enough to be accepted.
        var seven = Column(client.Ask(NetRequest.GetMonLst)[JsonKey.MonLst], JsonKey.MonInIdx).Take(7);

        Assert.Equal(
            (int)Refusal.BadParty,
            client.Try(NetRequest.StgStart, new { StgIdx = Easy(1, 1), MonInLst = seven })
        );
    }

    /// <summary>
    /// A missing list gives an empty sequence, so a comparison fails with readable values. An entry
    /// without the key throws.
    /// </summary>
    static IEnumerable<int> Column(JsonNode? list, string key) =>
        list?.AsArray().Select(entry => (int)entry![key]!) ?? [];
}
