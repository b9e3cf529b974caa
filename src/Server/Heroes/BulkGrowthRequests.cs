namespace Vantorel.Server.Heroes;

static class BulkGrowthRequests
{
    /// <summary>The most heroes that one bulk request raises.</summary>
    internal const int MostHeroes = 10;

    /// <summary>
    /// Evolves each listed hero with its own materials. The gold of all the steps together is paid at once, less the
    /// discount on the sum.
    /// </summary>
    [Handles(NetRequest.MonLstCps)]
    static void EvolveMany(Player player, Request request, GameWorld world, Transaction transaction)
    {
        var entries = request.Lists(JsonKey.MonCpsInfoLst);
        Require(entries.Length is > 0 and <= MostHeroes, Refusal.BadValue);
        var named = entries.SelectMany(entry => entry).ToList();
        Require(named.Distinct().Count() == named.Count, Refusal.BadValue);

        long gold = 0;
        foreach (var entry in entries)
        {
            Require(entry.Length > 0, Refusal.BadValue);
            var hero = player.Hero(entry[0]);
            gold += Growth.Raise(player, hero, entry[1..], world);
        }
        var discount = BuffEvents.PerMille(transaction, BuffEventType.UnitEvSale);
        player.Spend(ItemStack.Of(PointType.Gold, EventDiscount.Apply(gold, discount)));
    }

    /// <summary>
    /// Pours the experience of the listed items over the listed heroes: each in turn takes what it needs to reach its
    /// cap, and what is left after the last is lost. Heroes already at their cap are refused.
    /// </summary>
    [Handles(NetRequest.EpbUseMonLst)]
    static void TrainMany(Player player, Request request, GameWorld world)
    {
        var heroes = request.Ints(JsonKey.MonInIdxLst).Select(player.Hero).ToList();
        Require(heroes.Count is > 0 and <= MostHeroes, Refusal.BadValue);
        Require(heroes.Distinct().Count() == heroes.Count, Refusal.BadValue);

        long pool = 0;
        foreach (var (id, count) in request.Counts(JsonKey.EpbInfoLst))
        {
            var item = Require(world.Items.Find((ItemType.Epb, id)), Refusal.Unknown);
            Require((EpbItemType)(id / 8) == EpbItemType.ExpUp, Refusal.BadValue);
            player.Spend(item.Item with { Count = count });
            pool += (long)item.Value * count;
        }
        Require(pool > 0, Refusal.BadValue);

        foreach (var hero in heroes)
        {
            var need = Growth.ExpToCap(hero, world);
            Require(need > 0, Refusal.AtLimit);
            var taken = Math.Min(need, pool);
            player.Train(hero, taken);
            pool -= taken;
        }
    }
}
