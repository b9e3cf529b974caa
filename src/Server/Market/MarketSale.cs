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
            records.Remove(old);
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

    /// <summary>The newest first, at most <paramref name="count"/>; older ones are forgotten.</summary>
    public static List<MarketPrice> Recent(SharedRecords records, ItemStack item, int refine, int count)
    {
        var prices = records
            .OwnedBy<MarketPrice>(KeyOf(item))
            .Where(price => price.Refine == refine)
            .OrderByDescending(price => price.At)
            .ThenByDescending(price => price.Id)
            .ToList();
        foreach (var old in prices.Skip(count))
            records.Remove(old);
        return [.. prices.Take(count)];
    }
}
