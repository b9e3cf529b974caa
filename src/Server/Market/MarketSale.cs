namespace Vantorel.Server.Market;

/// <summary>A sale as both sides' histories show it.</summary>
sealed class MarketSale : SharedRecord
{
    /// <summary>How many of a seller's sales are kept.</summary>
    public const int HistoryLength = 50;

    public long SellerId { get; set; }
    public long BuyerId { get; set; }
    public ItemStack Item { get; set; }

    /// <summary>A piece's or rune's refinement, by which its prices are told apart.</summary>
    public int Refine { get; set; }

    /// <summary>In whole mileage.</summary>
    public long Price { get; set; }
    public DateTime At { get; set; }

    public override long Owner => SellerId;
    public override long Scope => BuyerId;

    public override bool Allows(Player player) => player.Id == SellerId || player.Id == BuyerId;

    /// <summary>Forgets the seller's oldest sales beyond <see cref="HistoryLength"/>.</summary>
    public static void Forget(SharedRecords records, long sellerId)
    {
        var sales = records.OwnedBy<MarketSale>(sellerId);
        foreach (var old in sales.OrderBy(sale => sale.At).Take(sales.Count - HistoryLength))
            records.Forget(old);
    }
}

/// <summary>
/// What one item of one refinement last sold for, kept under the item so that a seller can see it without a scan of
/// every sale.
/// </summary>
sealed class MarketPrice : SharedRecord
{
    public ItemStack Item { get; set; }
    public int Refine { get; set; }
    public long Price { get; set; }
    public DateTime At { get; set; }

    public override long Owner => KeyOf(Item);
    public override long Scope => Refine;

    public static long KeyOf(ItemStack item) => (long)item.Code << 32 | (uint)item.Id;

    /// <summary>The newest first, at most <paramref name="count"/>.</summary>
    public static List<MarketPrice> Recent(SharedRecords records, ItemStack item, int refine, int count) =>
        [.. Newest(records, item, refine).Take(count)];

    /// <summary>Forgets all but the newest <paramref name="count"/>, which purchases of the same item may do at once.</summary>
    public static void Forget(SharedRecords records, ItemStack item, int refine, int count)
    {
        foreach (var old in Newest(records, item, refine).Skip(count))
            records.Forget(old);
    }

    static IEnumerable<MarketPrice> Newest(SharedRecords records, ItemStack item, int refine) =>
        records
            .OwnedBy<MarketPrice>(KeyOf(item))
            .Where(price => price.Refine == refine)
            .OrderByDescending(price => price.At)
            .ThenByDescending(price => price.Id);
}
