namespace Vantorel.Client.Social.Market;

/// <summary>A listing, a purchase or an entry of a history.</summary>
public sealed class AuctionItemData
{
    const int ShortRowLength = 5;

    /// <summary>Histories come in a short form, without the listing's index and seller.</summary>
    public AuctionItemData(JsonList row)
    {
        var isShort = row.Count <= ShortRowLength;
        var item = isShort ? 0 : 2;
        type = (ItemType)ItemCode.Id(row.Int(item));
        itemIdx = row.Int(item + 1);
        (refNum, transCnt, transRefNum) = RefineCode.Split(row.Int(item + 2));
        price = row.Int(item + 3);
        registerTime = row.Time(isShort ? 4 : 0);
        if (!isShort)
            (auctionIdx, sellerId, relicsCount) = (row.Int(1), Optional(6), Optional(7));

        int Optional(int column) => column < row.Count ? row.Int(column) : 0;
    }

    public DateTime registerTime { get; }
    public int auctionIdx { get; }
    public ItemType type { get; }
    public int itemIdx { get; }
    public int refNum { get; }
    public int transCnt { get; }
    public int transRefNum { get; }

    /// <summary>In whole mileage.</summary>
    public int price { get; }

    /// <summary>In a search result the seller's user id; among the player's own, the listing's number.</summary>
    public int sellerId { get; }
    public int relicsCount { get; }

    /// <summary>An index is only unique within its day.</summary>
    public (DateTime, int) Key => (registerTime, auctionIdx);
}

/// <summary>A past sale of an item.</summary>
public sealed class AuctionItemPriceInfo(JsonList row)
{
    public int price { get; } = row.Int(0);
    public DateTime time { get; } = row.Time(1);
}

/// <summary>The player's lists that can be asked for.</summary>
[Flags]
public enum TRSCFLAG
{
    SELL = 1,
    BUY = 2,
    MY = 4,
    SELLMYITEM = SELL | MY,
    ALL = SELL | BUY | MY,
}
