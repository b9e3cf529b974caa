/*
 * Tests the daily rewards for clearing the stages of an event dungeon. The tests win stages
 * through the client, read or claim with DayRwdEvtStg, and compare the pair that Progress takes
 * from the reply: the day's clears, and how far they have been claimed.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.EventDungeon;

public class VigilTests : ServerTest
{
    /// <summary>
    /// Stage number 0 gives the index of the world as a whole. The reward request expects that one
    /// and answers a real stage's index with Unknown.
    /// </summary>
    static readonly int World = StageIndex.Of(DungeonType.Event, 1, 0);
    static readonly int Stage = StageIndex.Of(DungeonType.Event, 1, 1);

    static int[] Progress(JsonNode reply) =>
        [.. reply[JsonKey.EvtStgRwdInfos]![$"{World}"]!.AsArray().Take(2).Select(value => (int)value!)];

    /// <summary>
    /// A GetFlg of 1 claims, while 0 only reads the progress.
    /// </summary>
    static JsonNode Claim(WireClient client) => client.Ask(NetRequest.DayRwdEvtStg, new { StgIdx = World, GetFlg = 1 });

    static int TryClaim(WireClient client) => client.Try(NetRequest.DayRwdEvtStg, new { StgIdx = World, GetFlg = 1 });

    [Fact]
    public void Each_day_counts_its_clears_and_the_steps_are_taken_in_order_once_reached()
    {
        var client = SignIn(PreparedAccount.Veteran);
        Assert.Equal([0, 0], Progress(client.Ask(NetRequest.DayRwdEvtStg, new { StgIdx = World, GetFlg = 0 })));
        Assert.Equal((int)Refusal.QuestUnfinished, TryClaim(client));
        Assert.Contains("1", client.Ask(NetRequest.GetEvLst)[JsonKey.WrdEv]!.AsObject().Select(entry => entry.Key));

        Assert.Equal([1, 0], Progress(client.Win(Stage)));
        var first = Claim(client);
        Assert.Equal([1, 1], Progress(first));
        Assert.NotNull(first[JsonKey.EtcItLst]);
        Assert.Equal((int)Refusal.QuestUnfinished, TryClaim(client));
        client.Win(Stage);
        client.Win(Stage);
        // With three clears, this one claim moves the second number from 1 to 3.
        Assert.Equal([3, 3], Progress(Claim(client)));

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal([0, 0], Progress(client.Ask(NetRequest.DayRwdEvtStg, new { StgIdx = World, GetFlg = 0 })));
        Assert.Equal((int)Refusal.Unknown, client.Try(NetRequest.DayRwdEvtStg, new { StgIdx = Stage, GetFlg = 0 }));
    }

    [Fact]
    public void Every_stage_of_the_defence_is_open_with_none_before_it_won()
    {
        var client = SignIn(PreparedAccount.Veteran);
        Assert.Equal([1, 0], Progress(client.Win(StageIndex.Of(DungeonType.Event, 1, 4))));
    }
}
