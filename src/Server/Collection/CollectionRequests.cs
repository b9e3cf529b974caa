/*
 * Pays the diamonds for a hero the player has collected, with CollectionRewards as the record of
 * heroes already paid.
 */
namespace Vantorel.Server.Collection;

/// <summary>The hero collection book: a hero once obtained pays its diamonds there, once.</summary>
static class CollectionRequests
{
    [Handles(NetRequest.MonRwdTake)]
    static void TakeReward(Player player, Request request, GameWorld world)
    {
        var hero = Require(world.Units.Heroes.Find(request.Int(JsonKey.MonIdx)), Refusal.Unknown);
        Require(player.CollectedOf(ItemType.Mon).Contains(hero.Id), Refusal.NotOwned);
        // Add returns false for an id already present, so one call both checks and records the
        // claim.
        Require(player.CollectionRewards.Add(hero.Id), Refusal.AlreadyClaimed);
        var diamonds = world.Units.Births[hero.BirthStars, hero].CollectionDia;
        if (diamonds > 0)
            player.Grant(ItemStack.Of(PointType.Dia, diamonds));
    }
}
