namespace Vantorel.Server.Heroes;

static class SummonRequests
{
    /// <summary>The element stones' ids are the element plus this.</summary>
    const int ElementStoneBase = 8;

    /// <summary>A named hero of three or four stars, from its own soul stones and gold or from its element's stones.</summary>
    [Handles(NetRequest.MonCreate)]
    static void Summon(Player player, Request request, Reply reply, GameWorld world)
    {
        var hero = Require(world.Units.Heroes.Find(request.Int(JsonKey.MonIdx)), Refusal.Unknown);
        Require(!hero.IsCommon && hero.Stars is 3 or 4 && hero.Group == MonGroupType.Normal, Refusal.BadValue);
        Require(player.HasRoomFor(ItemType.Mon), Refusal.BagFull);

        switch (request.Enum<SummonType>(JsonKey.SmnsMthd))
        {
            case SummonType.SoStn:
                var step = Require(world.Units.Evolutions.Find(hero.Stars), Refusal.Unknown);
                player.Spend(ItemStack.Of(ItemType.SoStn, hero.Id, step.SoulStones));
                player.Spend(ItemStack.Of(PointType.Gold, step.Gold));
                break;
            case SummonType.EleStn:
                var birth = Require(world.Units.Births.Find(hero.Stars), Refusal.Unknown);
                player.Spend(ItemStack.Of(ItemType.EtcIt, (int)hero.Element + ElementStoneBase, birth.StonesToSummon));
                break;
            default:
                throw new RefusedException(Refusal.BadValue);
        }
        player.Grant(ItemStack.Of(ItemType.Mon, hero.Id));
        reply[JsonKey.MonIdx] = hero.Id;
    }
}
