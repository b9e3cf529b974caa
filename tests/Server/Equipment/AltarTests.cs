/*
 * Tests raising and resetting the altars, one per element, which are paid for in tears. Each test
 * writes the tear balance straight into the player, sends requests through the client and compares
 * the replies with the world's altar table. That table holds cumulative costs, so the price of a
 * raise is a difference between two rows.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Equipment;

public sealed class AltarTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;
    /// <summary>
    /// Levels count from 1, so the number of rows is also the highest level.
    /// </summary>
    static readonly int Top = World.Units.Altars.Count;

    readonly WireClient client;

    public AltarTests() => client = SignIn(PreparedAccount.Veteran);

    void SetTears(long tears) =>
        Server.Transact(transaction => transaction.Find(client.UserId)!.Goods[ItemCode.Of(PointType.Tear)] = tears);

    int LevelOf(Element element) =>
        Server.Transact(transaction => transaction.Find(client.UserId)!.AltarLevel(element));

    /// <summary>
    /// Each row of the reply is a pair of element and level.
    /// </summary>
    static Dictionary<int, int> Altars(JsonNode reply) =>
        reply[JsonKey.Altars]!.AsArray().ToDictionary(row => (int)row![0]!, row => (int)row![1]!);

    JsonNode Raise(Element element, int levels) =>
        client.Ask(NetRequest.LvUpAltars, new { AttTp = (int)element, UpAltLvCnt = levels });

    [Fact]
    public void Raising_costs_the_difference_of_the_cumulative_tears_and_stops_at_the_top()
    {
        var three = World.Units.Altars[3].Tears;
        SetTears(three);
        var reply = Raise(Element.Wind, 3);
        Assert.Equal(new Dictionary<int, int> { [(int)Element.Wind] = 3 }, Altars(reply));
        Assert.Equal(0, client.Held(PointType.Tear));

        // Going from level 3 to 5 costs row 5 less row 3; one tear short of that must be refused
        // and change nothing.
        var more = World.Units.Altars[5].Tears - three;
        SetTears(more - 1);
        Assert.Equal(Refusal.NotEnough, (Refusal)client.Try(NetRequest.LvUpAltars, new { AttTp = 3, UpAltLvCnt = 2 }));
        Assert.Equal(3, LevelOf(Element.Wind));
        SetTears(more);
        Raise(Element.Wind, 2);
        Assert.Equal(5, LevelOf(Element.Wind));

        // Plenty of tears, so no refusal below is for want of them. From level 5, Top - 4 more
        // levels would end one past the top, while Top - 5 lands on it.
        SetTears(1_000_000);
        (int Element, int Levels, Refusal Why)[] refused =
        [
            (3, Top - 4, Refusal.AtLimit),
            (3, 0, Refusal.BadValue),
            (0, 1, Refusal.BadValue),
            (6, 1, Refusal.BadValue),
        ];
        foreach (var (element, levels, why) in refused)
            Assert.Equal(why, (Refusal)client.Try(NetRequest.LvUpAltars, new { AttTp = element, UpAltLvCnt = levels }));
        Raise(Element.Wind, Top - 5);
        Assert.Equal(Top, LevelOf(Element.Wind));
    }

    [Fact]
    public void A_reset_gives_back_every_tear_and_reports_each_altar_at_zero()
    {
        SetTears(World.Units.Altars[2].Tears + World.Units.Altars[4].Tears);
        Raise(Element.Fire, 2);
        Raise(Element.Dark, 4);
        Assert.Equal(0, client.Held(PointType.Tear));

        var reply = client.Ask(NetRequest.ResetAltars);
        Assert.Equal(new Dictionary<int, int> { [1] = 0, [5] = 0 }, Altars(reply));
        Assert.Equal(World.Units.Altars[2].Tears + World.Units.Altars[4].Tears, client.Held(PointType.Tear));
        // With every altar at zero there is nothing left to give back.
        Assert.Equal(Refusal.BadValue, (Refusal)client.Try(NetRequest.ResetAltars));

        // The overview lists all five altars, where the reset's reply named only the two that had
        // been raised.
        Assert.Equal([0, 0, 0, 0, 0], Altars(client.Overview()).Values);
    }
}
