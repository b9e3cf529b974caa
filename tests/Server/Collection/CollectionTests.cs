/*
 * Checks the one-time diamond reward for a collected hero: the claim is made over the wire, then
 * the balance, the refusals and the state after a restart are compared with the world's tables.
 */
namespace Vantorel.Server.Tests.Collection;

public sealed class CollectionTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    [Fact]
    public void A_collected_hero_pays_its_diamonds_once_and_a_hero_never_had_pays_nothing()
    {
        var client = SignIn();
        var overview = client.Overview();
        var owned = overview[JsonKey.TakeMonLst]!.AsArray().Select(id => (int)id!).ToHashSet();
        var hero = owned.First();
        var stars = World.Units.Heroes[hero].Stars;
        // The reward depends on the hero's stars and not on the hero.
        var diamonds = World.Units.Births[stars].CollectionDia;
        var stranger = World.Units.Heroes.First(other => !owned.Contains(other.Id)).Id;
        var before = client.Held(PointType.Dia);

        var reply = client.Ask(NetRequest.MonRwdTake, new { MonIdx = hero });

        Assert.Contains(hero, reply[JsonKey.TakeMonRwdLst]!.AsArray().Select(id => (int)id!));
        Assert.Equal(before + diamonds, client.Held(PointType.Dia));
        Assert.Equal((int)Refusal.AlreadyClaimed, client.Try(NetRequest.MonRwdTake, new { MonIdx = hero }));
        Assert.Equal((int)Refusal.NotOwned, client.Try(NetRequest.MonRwdTake, new { MonIdx = stranger }));
        Assert.Equal((int)Refusal.Unknown, client.Try(NetRequest.MonRwdTake, new { MonIdx = 99_999 }));
        // The three refused claims must leave the balance where the first claim put it.
        Assert.Equal(before + diamonds, client.Held(PointType.Dia));
        // It stays taken across a restart, and the overview says so.
        Restart();
        Assert.Contains(hero, client.Overview()[JsonKey.TakeMonRwdLst]!.AsArray().Select(id => (int)id!));
    }
}
