namespace Vantorel.Server.Shop;

/// <summary>The smithy's offers dealt to one player: each sells once until the stock is renewed.</summary>
sealed class SmithyStock
{
    public const int Size = 6;

    public List<int> Numbers { get; set; } = [];
    public HashSet<int> Sold { get; set; } = [];
    public DateTime RenewsAt { get; set; }

    /// <summary>Deals a fresh stock from the smithy's rows of the shop table, to last until the next midnight.</summary>
    public static SmithyStock Deal(GameWorld world, Random dice, DateTime now) =>
        new()
        {
            Numbers =
            [
                .. world
                    .Shops.Offers.Where(offer => offer.Shop == ShopType.Smithy)
                    .Select(offer => offer.Number)
                    .OrderBy(_ => dice.Next())
                    .Take(Size),
            ],
            RenewsAt = Calendar.NextReset(ShopResetType.Day, now),
        };
}
