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
    public long Price { get; set; }
    public DateTime At { get; set; }

    public override long Owner => SellerId;
    public override long Scope => BuyerId;

    public override bool Allows(Player player) => player.Id == SellerId || player.Id == BuyerId;

    /// <summary>Forgets the seller's oldest sales beyond <see cref="HistoryLength"/>.</summary>
    public static void Forget(SharedRecords records, long sellerId)
    {
        var sales = records.OwnedBy<MarketSale>(sellerId);
        foreach (var old in sales.Take(sales.Count - HistoryLength))
            records.Remove(old);
    }
}
