namespace Vantorel.Server.Market;

/// <summary>
/// A piece or rune that a player has put up for sale. What is listed has left the seller's bags and is held here until it
/// is bought or taken back, so it can be neither worn, spent nor sold twice. It stays for sale until it expires; after
/// that only its seller can take it back.
/// </summary>
sealed class MarketListing : SharedRecord
{
    public long SellerId { get; set; }

    /// <summary>The kind and table id, one of it.</summary>
    public ItemStack Item { get; set; }
    public Piece? Piece { get; set; }
    public Rune? Rune { get; set; }

    /// <summary>The market's one number for the refine level and transcendence, by which a search picks.</summary>
    public int Refine { get; set; }

    /// <summary>In whole mileage.</summary>
    public long Price { get; set; }
    public DateTime ListedAt { get; set; }
    public DateTime ExpiresAt { get; set; }

    public override long Owner => SellerId;

    /// <summary>Listed by the kind of item, so that a search reads one kind.</summary>
    public override long Scope => (long)Item.ItemType;

    /// <summary>The cheapest first: the score is the price turned round.</summary>
    public override long Score => -Price;

    /// <summary>Requests name a listing by its number and the day of the month it was listed on.</summary>
    public int Number => (int)Id;

    public bool IsOpen(DateTime now) => ExpiresAt > now;
}
