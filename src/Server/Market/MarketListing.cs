namespace Vantorel.Server.Market;

/// <summary>
/// Goods that a player has put up for sale. What is listed has left the seller's bags and is held here until it is
/// bought, taken back or has expired, so it can be neither spent nor sold twice.
/// </summary>
sealed class MarketListing : SharedRecord
{
    public long SellerId { get; set; }

    /// <summary>A counted item; a piece or rune travels with its own record instead.</summary>
    public ItemStack Item { get; set; }
    public Piece? Piece { get; set; }
    public Rune? Rune { get; set; }

    /// <summary>In gold, for the whole listing.</summary>
    public long Price { get; set; }
    public DateTime ListedAt { get; set; }
    public DateTime ExpiresAt { get; set; }

    public override long Owner => SellerId;

    /// <summary>Listed by the kind of item, so that a search reads one kind.</summary>
    public override long Scope => (long)Item.ItemType;

    /// <summary>The cheapest first: the score is the price turned round.</summary>
    public override long Score => -Price;
}
