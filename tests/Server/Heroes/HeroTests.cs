/*
 * Checks selling, locking and ranking heroes through the requests alone, with prepared accounts in
 * place of direct changes to the player. The helpers fetch the hero list and the stone counts anew
 * on each call, so a test can compare values from before and after a request. The sale test
 * depends on its order: it locks a hero, tries the refused sales, makes one good sale and then
 * unlocks the hero to sell it too.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Heroes;

public class HeroTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    static JsonObject[] Heroes(WireClient client) =>
        [.. client.Ask(NetRequest.GetMonLst)[JsonKey.MonLst]!.AsArray().Select(hero => hero!.AsObject())];

    static int Id(JsonObject hero) => (int)hero[JsonKey.MonInIdx]!;

    /// <summary>
    /// Stone ids follow the element numbers, so element 1 is the fire stone itself. A missing row
    /// sums to zero.
    /// </summary>
    static long Stones(WireClient client, Element element) =>
        client.Ask(NetRequest.GetEtcItLst)[JsonKey.EtcItLst]!
            .AsArray()
            .Where(row => (int)row![0]! == (int)Curio.FireStone + (int)element - 1)
            .Sum(row => (long)row![1]!);

    [Fact]
    public void A_hero_in_use_is_never_sold_and_a_free_one_pays_its_gold_and_stones()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var party = client.Party();
        var leader = (int)client.Overview()[JsonKey.UserInfo]![JsonKey.RepMonInIdx]!;
        // The veteran account needs at least two heroes outside the party, one to lock and one to
        // sell.
        var free = Heroes(client).Where(hero => !party.Contains(Id(hero)) && Id(hero) != leader).Take(2).ToArray();
        var (locked, sold) = (Id(free[0]), free[1]);
        Assert.Equal(0, client.Try(NetRequest.MonChgLc, new { MonInIdx = locked, LcFlg = 1 }));
        var gold = client.Held(PointType.Gold);

        // A list with one locked hero, or with the same hero twice, is refused as a whole, so the
        // free hero is still there for the real sale below.
        foreach (
            var (ids, refusal) in new (int[], Refusal)[]
            {
                ([locked], Refusal.HeroInUse),
                ([leader], Refusal.HeroInUse),
                ([party.First(id => id != 0 && id != leader)], Refusal.HeroInUse),
                ([Id(sold), locked], Refusal.HeroInUse),
                ([Id(sold), Id(sold)], Refusal.BadValue),
                ([], Refusal.BadValue),
                ([999_999], Refusal.NotOwned),
            }
        )
            Assert.Equal((int)refusal, client.Try(NetRequest.MonSell, new { MonInIdxLst = ids }));
        Assert.Equal(gold, client.Held(PointType.Gold));
        Assert.Equal(Heroes(client).Length, Heroes(client).Select(Id).Distinct().Count());

        var unit = World.Units.All[(int)sold[JsonKey.MonIdx]!];
        var stones = Stones(client, unit.Element);
        var reply = client.Ask(NetRequest.MonSell, new { MonInIdxLst = new[] { Id(sold) } });

        // A sold hero is reported as a record whose hero kind is 0.
        Assert.Equal([0], reply[JsonKey.MonLst]!.AsArray().Select(hero => (int)hero![JsonKey.MonIdx]!));
        // Gold follows the hero's current evolution, while the stones follow its birth stars.
        Assert.Equal(gold + World.Units.Evolutions[(int)sold[JsonKey.EvIdx]!].SellGold, client.Held(PointType.Gold));
        Assert.Equal(stones + World.Units.Births[unit.BirthStars].StonesWhenSold, Stones(client, unit.Element));
        Assert.DoesNotContain(Heroes(client), hero => Id(hero) == Id(sold));

        // Once unlocked, the same hero sells, so the lock was the only thing holding it back.
        Assert.Equal(0, client.Try(NetRequest.MonChgLc, new { MonInIdx = locked, LcFlg = 0 }));
        Assert.Equal(0, client.Try(NetRequest.MonSell, new { MonInIdxLst = new[] { locked } }));
        Assert.Equal((int)Refusal.BadValue, client.Try(NetRequest.MonChgLc, new { MonInIdx = leader, LcFlg = 2 }));
    }

    [Fact]
    public void The_hero_ranking_lists_each_players_strongest_copy_strongest_first()
    {
        var rookie = SignIn();
        var veteran = SignIn(PreparedAccount.Veteran);
        // Both accounts must own this kind, since one row for each of them is expected.
        var kind = (int)Heroes(rookie)[0][JsonKey.MonIdx]!;

        var rows = rookie.Ask(NetRequest.MonRank, new { MonIdx = kind })[JsonKey.MonRankLst]!.AsArray();

        Assert.Equal([veteran.UserId, rookie.UserId], rows.Select(row => (int)row![0]!));
        Assert.All(rows, row => Assert.Equal(kind, (int)row![4]!));
        var powers = rows.Select(row => (int)row![7]!).ToArray();
        Assert.True(powers[0] > powers[1]);
        // The veteran may own several copies, but its single row carries the power of the
        // strongest.
        Assert.Equal(
            Heroes(veteran).Where(hero => (int)hero[JsonKey.MonIdx]! == kind).Max(hero => (int)hero[JsonKey.MonFP]!),
            powers[0]
        );
        Assert.Equal((int)Refusal.Unknown, rookie.Try(NetRequest.MonRank, new { MonIdx = 99_999 }));
    }
}
