/*
 * Holds the client's copy of the market and sends its requests. Search, listing, buying and
 * withdrawing all send the current filter along, and their replies pass through MergeThen, which
 * updates the lists in update_userData before calling the screen's callback. Looking up a
 * listing's details or an item's recent prices bypasses that merge and fills separate fields. The
 * filter, the selected item and the flags for lists already asked for are shared by the market's
 * screens through the one instance, until Release empties them.
 */
namespace Vantorel.Client.Social.Market;

/// <summary>The players' market for equipment and runes: the search, the player's listings and the histories.</summary>
public sealed class AuctionManager
{
    const int ListingDays = 3;

    /// <summary>
    /// Prices for the listing last looked up with get_AuctionItemInfo; those for the player's own
    /// selected item are in itemPriceInfo.
    /// </summary>
    readonly List<AuctionItemPriceInfo> m_pAuctionItemPriceInfo = [];
    EquipmentData? m_pAuctionItemEquipData;
    RuneData? m_pAuctionItemRuneData;

    /// <summary>From when the search is repeated unasked; unset until the first result.</summary>
    DateTime m_searchTime;
    /// <summary>
    /// Set once the purchase history has been answered, so that an empty history is not requested
    /// again and again. m_bMyItemSearch does the same for the player's listings.
    /// </summary>
    bool m_bBuyHistorySearch;
    bool m_bMyItemSearch;

    /// <summary>For the register panel, which redraws itself.</summary>
    public event Action? SelectItemChanged;

    public static AuctionManager instance { get; } = new();

    public OrderedDictionary<(DateTime, int), AuctionItemData> auctionItemDic { get; } = [];
    /// <summary>
    /// Keyed by sellerId, the same value set_DelAuctionItem looks up. Its count also decides
    /// whether another item may be listed.
    /// </summary>
    public OrderedDictionary<int, AuctionItemData> MyAuctionItemDic { get; } = [];

    /// <summary>Purchases that still wait in the mailbox, by listing number.</summary>
    public OrderedDictionary<int, AuctionItemData> MyAuctionBuyItemDic { get; } = [];
    public List<AuctionItemData> SellHistoryList { get; } = [];
    public List<AuctionItemData> BuyHistoryList { get; } = [];

    /// <summary>The owned item that is about to be listed.</summary>
    public ItemData? SelectItem { get; private set; }

    /// <summary>Recent sales of <see cref="SelectItem"/>.</summary>
    public List<AuctionItemPriceInfo> itemPriceInfo { get; } = [];

    public ItemType itemType { get; set; }

    /// <summary>An equipment type or a rune grade; 0 for any.</summary>
    public int nCategory { get; set; }

    /// <summary>An equipment's detail type or a rune type; 0 for any.</summary>
    public int nSubCategory { get; set; }
    public bool bTrans { get; set; }
    public int nRefNumStart { get; set; }
    public int nRefNumEnd { get; set; } = RefineCode.TopLevel;

    /// <summary>Seconds until the search button works again; the screen counts them down.</summary>
    public float fSearchDelay { get; set; } = DefineClass.AuctionSearchDelay;

    /// <summary>
    /// True before the first result, as the unset time is the earliest possible date. Were the
    /// interval 5 minutes, a result at 10:00 would make this true again just after 10:05.
    /// </summary>
    public bool isSearch => Now > m_searchTime;
    public bool isHistorySearch => BuyHistoryList.Count == 0 && !m_bBuyHistorySearch;
    public bool isGetMyItem => MyAuctionItemDic.Count == 0 && !m_bMyItemSearch;

    /// <summary>
    /// Read when a request is sent, so it carries the filter of that moment.
    /// </summary>
    int[] Kinds => get_SearchItemTypeOption(ItemCode.Of(itemType));

    static DateTime Now => TimeManager.instance.Now;
    static NetManager Net => NetManager.instance;

    public EquipmentData? get_EquipData() => m_pAuctionItemEquipData;

    public RuneData? get_RuneData() => m_pAuctionItemRuneData;

    public List<AuctionItemPriceInfo> get_PriceInfos() => m_pAuctionItemPriceInfo;

    public int get_TransCnt(bool transcended, int number) => transcended ? RefineCode.TierOf(number) : 0;

    /// <summary>
    /// The positions carry the meaning: type, category, subcategory. With no item type the array is
    /// empty and the other two filters are ignored.
    /// </summary>
    public int[] get_SearchItemTypeOption(int typeCode) =>
        itemType == ItemType.None ? [] : [typeCode, nCategory, nSubCategory];

    /// <summary>The first search covers every level, whatever the filter says.</summary>
    public int[] get_SearchItemRefOption()
    {
        // Only the upper bound is widened while no result has come; the lower one still follows
        // nRefNumStart, which starts at 0. Listing, buying and withdrawing use these bounds too.
        return [Code(nRefNumStart), m_searchTime == default ? RefineCode.Highest : Code(nRefNumEnd)];

        // With bTrans set, the filter number supplies both the tier and the level of the code.
        int Code(int level) => bTrans ? RefineCode.Transcended(RefineCode.TierOf(level), level) : level;
    }

    public void set_ItemData(ItemData? item)
    {
        // The old prices must go before the event: the register panel shows itemPriceInfo without
        // asking again when it is not empty, and would show another item's sales.
        SelectItem = item;
        itemPriceInfo.Clear();
        SelectItemChanged?.Invoke();
    }

    public void get_TrscItemList(ItemType type, Delegate_Void? done)
    {
        // Must precede the request, because Kinds reads itemType.
        itemType = type;
        Net.send_TrscItemLst(
            Kinds,
            get_SearchItemRefOption(),
            data =>
            {
                // The interval runs from the reply, not from the request. The bounds were read at
                // sending, so the first search still counts as the first.
                m_searchTime = Now.AddMinutes(DefineClass.AUCTION_SEARCH_TIME);
                (m_pAuctionItemEquipData, m_pAuctionItemRuneData) = (null, null);
                MergeThen(done)(data);
            }
        );
    }

    public void set_TrscItem(int price, Delegate_Void? done)
    {
        if (SelectItem is { } item)
            Net.send_SetTrscItem(
                ItemCode.Of(item.itemType),
                item.inIdx,
                price,
                Kinds,
                get_SearchItemRefOption(),
                MergeThen(done)
            );
    }

    public void set_BuyAuctionItem(AuctionItemData listing, Delegate_Void? done)
    {
        // A listing that has left the current results is not bought: no request goes out and done
        // is not called.
        if (auctionItemDic.ContainsKey(listing.Key))
            Net.send_BuyTrscItem(
                listing.auctionIdx,
                listing.registerTime.Day,
                listing.sellerId,
                Kinds,
                get_SearchItemRefOption(),
                MergeThen(done)
            );
    }

    public void set_DelAuctionItem(AuctionItemData listing, Delegate_Void? done)
    {
        // Here sellerId comes before the day, while buying sends the day first. Both are whole
        // numbers, so the compiler would not notice a swap.
        if (MyAuctionItemDic.ContainsKey(listing.sellerId))
            Net.send_DelTrscItem(
                listing.auctionIdx,
                listing.sellerId,
                listing.registerTime.Day,
                Kinds,
                get_SearchItemRefOption(),
                MergeThen(done)
            );
    }

    public void get_MyAuctionInfos(TRSCFLAG lists, Delegate_Void? done) =>
        Net.send_GetTrscUserInfos(
            (int)lists,
            data =>
            {
                // Compared for equality, so just a request for exactly this list marks it as asked
                // for.
                m_bMyItemSearch |= lists == TRSCFLAG.MY;
                m_bBuyHistorySearch |= lists == TRSCFLAG.BUY;
                MergeThen(done)(data);
            }
        );

    /// <summary>
    /// The reply skips update_userData on purpose of its keys: EquiLst and RuneLst here describe
    /// the listed piece, and merging them would pass it to the player's own items.
    /// </summary>
    public void get_AuctionItemInfo(int auctionIdx, int day, Delegate_Void? done) =>
        Net.send_GetTrscItemInfos(
            auctionIdx,
            day,
            data =>
            {
                m_pAuctionItemPriceInfo.Refill(Prices(data));
                if (data.Maps(JsonKey.EquiLst).LastOrDefault() is { } piece)
                    m_pAuctionItemEquipData = new(piece);
                if (data.Maps(JsonKey.RuneLst).LastOrDefault() is { } rune)
                    m_pAuctionItemRuneData = new(rune);
                done?.Invoke();
            }
        );

    public void get_IvenItemPriceInfo(Delegate_Void? done)
    {
        // With nothing selected, done is not called.
        if (SelectItem is not { } item)
            return;
        Net.send_GetTrscItemPrice(
            ItemCode.Of(item.itemType),
            item.itemID,
            RefineCodeOf(item),
            data =>
            {
                itemPriceInfo.Refill(Prices(data));
                done?.Invoke();
            }
        );
    }

    /// <summary>
    /// Takes over whatever parts a reply contains. A missing key leaves its list as it was, while a
    /// key with an empty list empties it.
    /// </summary>
    public void update_userData(JsonMap data)
    {
        var player = UserMain.instance;
        if (data.OptionalMap(JsonKey.UserGoods) is { } goods)
            player.updateUserGoods(goods);
        // Expired listings are dropped from the search but kept among the player's own, where they
        // wait to be taken back.
        if (Listings(JsonKey.ItemLst) is { } found)
            auctionItemDic.Refill(found.Where(item => item.registerTime.AddDays(ListingDays) > Now), item => item.Key);
        if (Listings(JsonKey.MyItem) is { } mine)
            MyAuctionItemDic.Refill(mine, item => item.sellerId);
        // Newest first, whatever order the reply has.
        if (Listings(JsonKey.BuyItemLst) is { } bought)
            BuyHistoryList.Refill(bought.OrderByDescending(item => item.registerTime));
        if (Listings(JsonKey.SellItemLst) is { } sold)
            SellHistoryList.Refill(sold.OrderByDescending(item => item.registerTime));
        if (data.OptionalList(JsonKey.EquiLst) is { } equipment)
            player.update_EquipItemData(equipment, null);
        if (data.OptionalList(JsonKey.RuneLst) is { } runes)
            player.update_RuneItemData(runes, null);
        if (Listings(JsonKey.TrscMyBuyItem) is { } inMailbox)
            MyAuctionBuyItemDic.Refill(inMailbox, item => item.sellerId);

        IEnumerable<AuctionItemData>? Listings(string key) =>
            data.OptionalList(key)?.Rows().Select(row => new AuctionItemData(row));
    }

    /// <summary>
    /// Forgets the session's market state. SelectItem is set directly, so SelectItemChanged is not
    /// raised, and the unset search time makes the next search count as the first again.
    /// </summary>
    public void Release()
    {
        auctionItemDic.Clear();
        MyAuctionItemDic.Clear();
        MyAuctionBuyItemDic.Clear();
        m_pAuctionItemPriceInfo.Clear();
        itemPriceInfo.Clear();
        SellHistoryList.Clear();
        BuyHistoryList.Clear();
        (m_pAuctionItemEquipData, m_pAuctionItemRuneData, SelectItem) = (null, null, null);
        (nCategory, nSubCategory, nRefNumStart, nRefNumEnd) = (0, 0, 0, RefineCode.TopLevel);
        bTrans = m_bBuyHistorySearch = m_bMyItemSearch = false;
        m_searchTime = default;
    }

    /// <summary>
    /// Merges first, so that done can redraw from lists that are already up to date.
    /// </summary>
    netReceiveDataDel MergeThen(Delegate_Void? done) =>
        data =>
        {
            update_userData(data);
            done?.Invoke();
        };

    static IEnumerable<AuctionItemPriceInfo> Prices(JsonMap data) =>
        data.Rows(JsonKey.PriceLst).Select(row => new AuctionItemPriceInfo(row));

    /// <summary>
    /// Recent sales are asked for by exact refine state: tier and level in one code for transcended
    /// equipment, the plain level for other equipment and runes, 0 where neither applies.
    /// </summary>
    static int RefineCodeOf(ItemData item) =>
        item.itemType switch
        {
            ItemType.Equip when item.getEquipData() is { } piece => piece.isTransState
                ? RefineCode.Transcended(RefineCode.TierOf(piece.equipTransNum), piece.equipTransRefNum)
                : piece.equipRefNum,
            ItemType.Rune => item.getRuneData()?.runeRef ?? 0,
            _ => 0,
        };
}
