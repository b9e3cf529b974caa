namespace Vantorel.Server.Inventory;

static class ElementStoneRequests
{
    /// <summary>The most composes that one request may ask for.</summary>
    const int MostAtOnce = 9_999;

    /// <summary>
    /// Each compose takes the same number of every element's stone and some gold, and gives one transcendence stone.
    /// </summary>
    [Handles(NetRequest.AttTpStnCps)]
    static void Compose(Player player, Request request, GameWorld world)
    {
        var count = request.Int(JsonKey.CpsCnt, 1, MostAtOnce);
        var rules = world.Rules;
        for (var stone = Curio.FireStone; stone <= Curio.DarkStone; stone++)
            player.Spend(ItemStack.Of(stone, (long)rules.StonesPerPrism * count));
        player.Spend(ItemStack.Of(PointType.Gold, (long)rules.PrismGold * count));
        player.Grant(ItemStack.Of(Curio.StarHeart, count));
    }
}
