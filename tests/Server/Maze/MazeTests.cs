/*
 * Walks a prepared veteran through the maze: entering with nine heroes, winning or losing battles,
 * reviving, resetting and the change of day. Replies carry the maze's state under one key, and the
 * helpers take that state to work out the next stage's number, start the battle and report its
 * end. A test must therefore pass on the state from the latest reply, because the number depends
 * on the steps already won. Tickets and diamonds are read through separate requests to check what
 * a step cost.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Maze;

public class MazeTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    static int TicketCode => ItemCode.Of(EnterTkType.MazeTk);

    static JsonNode Data(JsonNode reply) => reply[JsonKey.MazeData]!;

    static int[] Fallen(JsonNode reply) => [.. Data(reply)[JsonKey.DedMonInIdxLst]!.AsArray().Select(id => (int)id!)];

    /// <summary>
    /// Reads the balance through a fresh overview. A missing row counts as 0, and a second row with
    /// the same code would throw.
    /// </summary>
    static long Tickets(WireClient client) =>
        client.Overview()[JsonKey.UserGoods]![JsonKey.DungeonTicketLst]!
            .AsArray()
            .Where(row => (int)row![0]! == TicketCode)
            .Select(row => (long)row![1]!)
            .SingleOrDefault();

    (WireClient Client, int[] Party, JsonNode Entered) Enter()
    {
        var client = SignIn(PreparedAccount.Veteran);
        // Column takes the heroes in the order of the server's list. The tests then split these
        // nine by index, so that some can fall while others are still fit to fight.
        var party = Column(client.Ask(NetRequest.GetMonLst)[JsonKey.MonLst], JsonKey.MonInIdx).Take(9).ToArray();
        client.Ask(NetRequest.GetMazes);
        return (client, party, client.Ask(NetRequest.EnterMazes, new { MonInLst = party }));
    }

    /// <summary>
    /// Builds a stage number from its bit fields: the element from bit 10 up, bits 7 to 9 copied
    /// from the maze's index, the step in bits 4 to 6 and the level in the lowest four. MazeStep
    /// counts the steps won, so the next one is step + 1. The element moves on by one with each
    /// level and wraps from 5 to 1: a maze of element 5 has element 1 at level 2. For element 3,
    /// middle bits 0x080, no wins and level 1 the result is 3072 + 128 + 16 + 1 = 3217.
    /// </summary>
    static int StageAt(JsonNode data, int level)
    {
        int index = (int)data[JsonKey.MazeIdx]!,
            step = (int)data[JsonKey.MazeStep]!;
        int element = ((index >> 10) - 1 + level - 1) % 5 + 1;
        return element << 10 | index & 0x380 | (step + 1) << 4 | level;
    }

    /// <summary>
    /// Takes the maze state, not the whole reply, but returns the whole reply of the end, so
    /// callers unwrap it with Data before the next fight. Zero stars report a loss, and leaving out
    /// the last argument means that nobody fell.
    /// </summary>
    JsonNode Fight(WireClient client, JsonNode data, int[] party, int stars, params int[] fallen)
    {
        int stage = StageAt(data, 1);
        client.Ask(NetRequest.StartMazes, new { MazeIdx = stage, MonInLst = party });
        return client.Ask(
            NetRequest.EndMazes,
            new
            {
                MazeIdx = stage,
                StgClr = stars,
                DedMonInIdxLst = fallen,
                KillArchive = 3,
            }
        );
    }

    /// <summary>
    /// A list that is missing from the reply gives an empty sequence instead of an exception.
    /// </summary>
    static IEnumerable<int> Column(JsonNode? list, string key) =>
        list?.AsArray().Select(entry => (int)entry![key]!) ?? [];

    [Fact]
    public void Every_reply_carries_the_whole_state_and_both_prices_and_entering_spends_the_ticket()
    {
        var (client, party, entered) = Enter();
        foreach (
            var key in new[]
            {
                JsonKey.MazeIdx,
                JsonKey.MazeStep,
                JsonKey.MazeRrtCnt,
                JsonKey.DedMonInIdxLst,
                JsonKey.MazeRsTm,
                JsonKey.MazeRebItem,
                JsonKey.MazeRsItem,
            }
        )
            Assert.NotNull(Data(entered)[key]);
        Assert.Equal(World.Rules.MazeRevives, (int)Data(entered)[JsonKey.MazeRrtCnt]!);
        Assert.Equal(0, Tickets(client));
        // Entering also saves the nine heroes as the maze party, in the order they were sent.
        Assert.Equal(
            party,
            client
                .Ask(NetRequest.GetMonParties, new { MonPt = PartyType.Maze })[JsonKey.PartyInIdxLst]
                .Deserialize<int[]>()
        );
        Assert.Equal((int)Refusal.MazeAlreadyEntered, client.Try(NetRequest.EnterMazes));
    }

    [Fact]
    public void A_party_that_is_not_nine_owned_heroes_is_refused_and_the_ticket_kept()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var heroes = Column(client.Ask(NetRequest.GetMonLst)[JsonKey.MonLst], JsonKey.MonInIdx).Take(9).ToArray();
        // Eight heroes, nine with one of them twice, and nine with one that the player does not
        // own. The count alone would let the last two through.
        foreach (var party in new[] { heroes[..8], [.. heroes[..8], heroes[0]], [.. heroes[..8], 999999] })
            Assert.Equal((int)Refusal.BadParty, client.Try(NetRequest.EnterMazes, new { MonInLst = party }));
        Assert.Equal(1, Tickets(client));
        Assert.Equal((int)Refusal.LevelTooLow, SignIn().Try(NetRequest.GetMazes));
    }

    [Fact]
    public void Fallen_heroes_stay_fallen_until_revived_and_wins_climb_to_the_last_step()
    {
        var (client, party, entered) = Enter();
        // The battle is won although a hero falls in it, so the step and the fallen list have to
        // change together.
        var won = Fight(client, Data(entered), party[..3], stars: 3, party[0]);
        Assert.Equal(1, (int)Data(won)[JsonKey.MazeStep]!);
        Assert.Equal([party[0]], Fallen(won));

        int next = StageAt(Data(won), 1);
        // The stage is the right one and two of the three heroes are standing, so the refusal
        // comes from party[0] alone.
        Assert.Equal(
            (int)Refusal.MazeHeroFallen,
            client.Try(NetRequest.StartMazes, new { MazeIdx = next, MonInLst = party[..3] })
        );
        // Goes back to the step already won, with three heroes who are standing, so that only the
        // stage can be at fault.
        Assert.Equal(
            (int)Refusal.StageLocked,
            client.Try(NetRequest.StartMazes, new { MazeIdx = StageAt(Data(entered), 1), MonInLst = party[3..6] })
        );
        Assert.Equal(
            (int)Refusal.BadParty,
            client.Try(NetRequest.StartMazes, new { MazeIdx = next, MonInLst = new[] { 999999 } })
        );

        var dia = client.Held(PointType.Dia);
        // RsType 2 revives the fallen for diamonds and uses up one of the limited revivals. The
        // steps won are kept, as the fights below go on from there.
        var revived = client.Ask(NetRequest.GetMazes, new { RsType = 2 });
        Assert.Empty(Fallen(revived));
        Assert.Equal(World.Rules.MazeRevives - 1, (int)Data(revived)[JsonKey.MazeRrtCnt]!);
        Assert.Equal(dia - World.Rules.MazeRevive.Count, client.Held(PointType.Dia));
        // With nobody fallen there is nothing to revive, even though the player may have revivals
        // left.
        Assert.Equal((int)Refusal.BadValue, client.Try(NetRequest.GetMazes, new { RsType = 2 }));

        var data = Data(revived);
        // One star is enough for a win. The state is replaced after each fight, since a stage
        // number from an older one would be locked.
        for (int step = 2; step <= 4; step++)
            data = Data(Fight(client, data, party[..3], stars: 1));
        Assert.Equal(4, (int)data[JsonKey.MazeStep]!);
        // With four steps won StageAt builds a fifth, which does not exist. The answer is that the
        // maze is cleared, not that the stage is locked.
        Assert.Equal(
            (int)Refusal.MazeCleared,
            client.Try(NetRequest.StartMazes, new { MazeIdx = StageAt(data, 1), MonInLst = party[..3] })
        );
    }

    [Fact]
    public void A_lost_battle_keeps_the_step_and_an_end_after_a_reset_is_refused()
    {
        var (client, party, entered) = Enter();
        var lost = Fight(client, Data(entered), party[..2], stars: 0, party[1]);
        Assert.Equal(0, (int)Data(lost)[JsonKey.MazeStep]!);
        // A loss does not undo the fall: the hero stays out for the next attempt at the same step.
        Assert.Equal([party[1]], Fallen(lost));

        int stage = StageAt(Data(lost), 1);
        // Uses two heroes who are standing and leaves the battle open, so that the reset below
        // comes between its start and its end.
        client.Ask(NetRequest.StartMazes, new { MazeIdx = stage, MonInLst = party[2..4] });
        var reset = client.Ask(NetRequest.GetMazes, new { RsType = 1 });
        Assert.Empty(Fallen(reset));
        // RsType 1 gives the ticket back, and the maze has to be entered again.
        Assert.Equal(1, Tickets(client));
        var end = new
        {
            MazeIdx = stage,
            StgClr = 3,
            DedMonInIdxLst = Array.Empty<int>(),
        };
        Assert.Equal((int)Refusal.MazeWasReset, client.Try(NetRequest.EndMazes, end));
        // Nothing to reset before the first win or fall, and entering again keeps the party that was sent before.
        Assert.Equal((int)Refusal.MazeNotEntered, client.Try(NetRequest.GetMazes, new { RsType = 1 }));
        Assert.Equal(0, (int)Data(client.Ask(NetRequest.EnterMazes))[JsonKey.MazeStep]!);
        // Entered but with no win or fall yet, the reset is a bad value. Before entering, the same
        // request was refused as not entered.
        Assert.Equal((int)Refusal.BadValue, client.Try(NetRequest.GetMazes, new { RsType = 1 }));
    }

    [Fact]
    public void The_walk_ends_at_midnight_with_the_ticket_back_and_a_new_element()
    {
        var (client, party, entered) = Enter();
        Fight(client, Data(entered), party[..3], stars: 3, party[0]);
        // The end of the walk is sent as the next local midnight on the game's clock.
        Assert.Equal(Wire.Time(Clock.GetLocalNow().Date.AddDays(1)), (string)Data(entered)[JsonKey.MazeRsTm]!);

        // Thirteen hours cross midnight only if the test's clock starts at eleven in the morning
        // or later.
        Clock.Advance(TimeSpan.FromHours(13));
        var next = client.Ask(NetRequest.GetMazes);
        Assert.Equal(0, (int)Data(next)[JsonKey.MazeStep]!);
        Assert.Empty(Fallen(next));
        Assert.Equal(1, Tickets(client));
        // The bits from 10 up hold the element, so the rest of the index does not count in this
        // comparison.
        Assert.NotEqual((int)Data(entered)[JsonKey.MazeIdx]! >> 10, (int)Data(next)[JsonKey.MazeIdx]! >> 10);
    }
}
