namespace Vantorel.Server.Inventory;

/// <summary>Stacks sold back for gold: soul stones, consumables, the smithy's materials and miscellaneous items.</summary>
static class ItemSaleRequests
{
    [Handles(NetRequest.SoStnSell)]
    static void SellSoulStones(Player player, Request request, GameWorld world) =>
        Sell(player, request.Counts(JsonKey.SoStnLst), ItemType.SoStn, id => SoulStoneGold(world, id));

    [Handles(NetRequest.EpbSell)]
    static void SellConsumables(Player player, Request request, GameWorld world) =>
        Sell(player, request.Counts(JsonKey.EpbInfoLst), ItemType.Epb, id => StackGold(world, ItemType.Epb, id));

    [Handles(NetRequest.EquiMkMtrSell)]
    static void SellMaterials(Player player, Request request, GameWorld world) =>
        Sell(
            player,
            request.Counts(JsonKey.EquiMkMtrLst),
            ItemType.EquipMat,
            id => StackGold(world, ItemType.EquipMat, id)
        );

    [Handles(NetRequest.EtcItSell)]
    static void SellSundries(Player player, Request request, GameWorld world) =>
        Sell(player, request.Counts(JsonKey.EtcItInfoLst), ItemType.EtcIt, id => StackGold(world, ItemType.EtcIt, id));

    /// <summary>
    /// Each pair sells that many of one stack at its table price. An item named twice is refused, so that a list can
    /// never be paid for the same stones twice.
    /// </summary>
    static void Sell(Player player, (int Id, int Count)[] items, ItemType kind, Func<int, int> unitGold)
    {
        Require(items.Length > 0 && items.DistinctBy(item => item.Id).Count() == items.Length, Refusal.BadValue);
        long gold = 0;
        foreach (var (id, count) in items)
        {
            var price = unitGold(id);
            player.Spend(ItemStack.Of(kind, id, count));
            gold += (long)price * count;
        }
        player.Grant(ItemStack.Of(PointType.Gold, gold));
    }

    static int StackGold(GameWorld world, ItemType kind, int id) =>
        Require(world.Items.Find((kind, id)), Refusal.Unknown).SellGold;

    /// <summary>A hero's soul stone is worth the stone gold of the stars the hero is born with.</summary>
    static int SoulStoneGold(GameWorld world, int heroId)
    {
        var hero = Require(world.Units.Heroes.Find(heroId), Refusal.Unknown);
        return world.Units.Evolutions[hero.BirthStars].SoulStoneGold;
    }
}
