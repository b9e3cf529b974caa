/*
 * Keeps the player's purchase counts, the shops' reset times and the stock that the server rolls.
 * Counts are stored by shop and item, are overwritten by the totals in replies, and read as 0 for
 * a pair that was never stored. For stock, get_ShopItemDataList parks the caller's callback and
 * compares the reset time with the clock. It then either hands over the held list or asks the
 * server, whose answer goes through Receive_GetBuildingShopItemList. Both ways end in
 * HandOverStock, which empties the callback slot.
 */
namespace Vantorel.Client.Player;

public delegate void ShopItemListDel(List<ShopItemData> items);

partial class UserMain
{
    readonly Dictionary<(ShopType Shop, int Item), int> m_DicShopBuyCount = [];
    readonly Dictionary<(ShopType Shop, int Item), int> m_DicCashShopBuyCount = [];
    readonly Dictionary<(int Shop, int Item), int> m_DicEventShopBuyCount = [];
    readonly Dictionary<(int Shop, int Item), int> m_DicEventSpShopBuyCount = [];
    readonly Dictionary<ShopResetType, DateTime> m_DicShopResetTypeTime = [];
    /// <summary>
    /// A shop without an entry reads as the earliest possible DateTime, so it counts as overdue and
    /// its first request goes to the server.
    /// </summary>
    readonly Dictionary<ShopType, DateTime> m_DicShopResetTime = [];
    readonly Dictionary<ShopFreeResetCountType, int> m_ShopFreeResetCount = [];
    /// <summary>
    /// There is one slot for all shops, so a new request replaces the callback of one still
    /// waiting, even for another shop.
    /// </summary>
    ShopItemListDel? m_ShopDataEndDel;
    /// <summary>
    /// One bit for each package, read by chk_BuyLvUpPkg.
    /// </summary>
    int m_BuyLvUpPkgLst;
    bool[] m_aFirstBuyDia = [];

    /// <summary>The stock of the shops whose list the server rolls; only the smithy has one.</summary>
    public Dictionary<ShopType, List<ShopItemData>> dicShopItemData { get; } = [];

    /// <summary>The day on which the purchase counts were loaded (<see cref="TimeManager.DayNumber"/>).</summary>
    public int shopBuyCountSaveDayNum { get; set; }
    public StagePackageData? stagePackageData { get; set; }

    /// <summary>Whether the first-purchase event is over for this player.</summary>
    public bool isFstBuyEvent { get; set; }

    public void set_UserShopBuyCnt(JsonMap data, bool firstLoad)
    {
        if (firstLoad)
        {
            shopBuyCountSaveDayNum = TimeManager.instance.DayNumber;
            m_DicShopBuyCount.Clear();
        }
        // The keys of the groups are ignored, because each row names its own shop as [shop, item,
        // count]. Each group must be a list, or the cast throws. If a pair occurs twice, the later
        // row wins.
        if (data.OptionalMap(JsonKey.ShopCntLst) is { } counts)
            foreach (var entry in counts.Values.Cast<JsonList>().SelectMany(group => group.Rows()))
                set_ShopItemBuyCount((ShopType)entry.Int(0), entry.Int(1), entry.Int(2));

        // The old times are dropped only when the reply has this section, so other replies leave
        // them alone. Within the section the first entry for a term wins, since TryAdd ignores a
        // repeat.
        if (data.ContainsKey(JsonKey.RsTrmTmLst))
            m_DicShopResetTypeTime.Clear();
        foreach (var (term, time) in data.Numbered(JsonKey.RsTrmTmLst))
            m_DicShopResetTypeTime.TryAdd((ShopResetType)term, TimeManager.ParseExact(JsonValues.ToText(time)));
    }

    public void set_CashShopBuyCnt(JsonMap data, bool firstLoad)
    {
        if (firstLoad)
            m_DicCashShopBuyCount.Clear();
        // These rows are only [item, count], so the shop is filled in as Package.
        foreach (var entry in data.Rows(JsonKey.PkgLst))
            set_CashShopItemBuyCount(ShopType.Package, entry.Int(0), entry.Int(1));
    }

    public void set_EventShopBuyCnt(JsonMap data, bool firstLoad)
    {
        Read(JsonKey.EvShopLst, m_DicEventShopBuyCount);
        Read(JsonKey.EvSpcShopLst, m_DicEventSpShopBuyCount);

        void Read(string key, Dictionary<(int, int), int> counts)
        {
            // On a first load the old counts go even if the reply has no rows for this key.
            if (firstLoad)
                counts.Clear();
            foreach (var entry in data.Rows(key))
                counts[(entry.Int(0), entry.Int(1))] = entry.Int(2);
        }
    }

    public void set_ShopItemBuyCount(ShopType shop, int item, int count) => m_DicShopBuyCount[(shop, item)] = count;

    public void set_CashShopItemBuyCount(ShopType shop, int item, int count) =>
        m_DicCashShopBuyCount[(shop, item)] = count;

    public int get_ShopItemBuyCount(ShopType shop, int item) => m_DicShopBuyCount.GetValueOrDefault((shop, item));

    public int get_CashShopItemBuyCount(ShopType shop, int item) =>
        m_DicCashShopBuyCount.GetValueOrDefault((shop, item));

    /// <summary>
    /// Only EventSpShop has its own table of counts; each other shop type is looked up among the
    /// ordinary event shops.
    /// </summary>
    public int get_EventShopItemBuyCount(ShopType shop, int eventShop, int item) =>
        (shop == ShopType.EventSpShop ? m_DicEventSpShopBuyCount : m_DicEventShopBuyCount).GetValueOrDefault(
            (eventShop, item)
        );

    public DateTime get_ShopResetTypeTime(ShopResetType term) =>
        term == ShopResetType.None ? default : m_DicShopResetTypeTime.GetValueOrDefault(term);

    /// <summary>
    /// The shift is done before the mask: with a stored value of 5 (binary 101), packages 0 and 2
    /// give true and package 1 gives false. The package must lie between 0 and 31, because C# uses
    /// only the low five bits of the shift, and 32 would read bit 0 again.
    /// </summary>
    public bool chk_BuyLvUpPkg(int package) => (m_BuyLvUpPkgLst >> package & 1) != 0;

    /// <summary>Whether a diamond product, by its place in the shop table, still has its first-purchase bonus.</summary>
    public bool get_FirstBuyDia(int product) => m_aFirstBuyDia.ElementAtOrDefault(product);

    public int get_ShopFreeResetCount(ShopType shop) =>
        shop == ShopType.Smithy ? m_ShopFreeResetCount.GetValueOrDefault(ShopFreeResetCountType.Smithy) : 0;

    /// <param name="kind">1 heroes, 2 weapons, 3 armour, 4 runes.</param>
    public int get_FreeGatchaCount(int kind) =>
        getVirtualCount(kind is >= 1 and <= 4 ? VirtualType.FreeGatcha_Hero + (kind - 1) : VirtualType.None);

    public bool isHaveFreeGatcha() => Enumerable.Range(1, 4).Sum(get_FreeGatchaCount) > 0;

    /// <summary>Hands over a shop's stock, asking the server first if it has run out. Only the latest caller is answered.</summary>
    public void get_ShopItemDataList(ShopType shop, ShopItemListDel onList)
    {
        // The callback must be stored before the branch, since HandOverStock takes it from the
        // field and not from an argument.
        m_ShopDataEndDel = onList;
        if (_check_OverShopResetTime(shop))
            NetManager.instance.SendGetBuildingShopItemList(shop, Receive_GetBuildingShopItemList);
        else
            HandOverStock(shop);
    }

    public void Receive_GetBuildingShopItemList(JsonMap data)
    {
        // If the reply lists several shops, only the last one is used.
        var (shop, time) = data.Numbered(JsonKey.RsShopTmLst).LastOrDefault();
        var resetTime = TimeManager.ParseExact(JsonValues.ToText(time));
        _set_ShopResetTime((ShopType)shop, resetTime);
        // Goods are applied before the stock is handed over, so the waiting callback sees the new
        // balance.
        if (data.OptionalMap(JsonKey.UserGoods) is { } goods)
            updateUserGoods(goods);
        // The lists are keyed by the shop's number as text, and a missing list becomes an empty
        // stock.
        _set_ShopItemData((ShopType)shop, data.OptionalMap(JsonKey.ShopLst)?.OptionalList($"{shop}") ?? [], resetTime);
        HandOverStock((ShopType)shop);
    }

    public bool _check_OverShopResetTime(ShopType shop) => TimeManager.instance.Now >= get_ShopResetTime(shop);

    public DateTime get_ShopResetTime(ShopType shop) => m_DicShopResetTime.GetValueOrDefault(shop);

    public void _set_ShopResetTime(ShopType shop, DateTime time) => m_DicShopResetTime[shop] = time;

    public void _set_ShopItemData(ShopType shop, JsonList entries, DateTime resetTime)
    {
        // Entries for any other shop are dropped, so HandOverStock gives its caller an empty list.
        if (shop == ShopType.Smithy)
            dicShopItemData[shop] = [.. entries.Rows().Select(entry => new ShopItemData(entry, resetTime))];
    }

    void HandOverStock(ShopType shop)
    {
        var waiting = m_ShopDataEndDel;
        // The slot is emptied before the call, so a callback may request a shop again without its
        // new registration being wiped afterwards.
        m_ShopDataEndDel = null;
        waiting?.Invoke(dicShopItemData.GetValueOrDefault(shop) ?? []);
    }

    /// <summary>Bit n + 1 is set once diamond product n has been bought.</summary>
    void SetFirstPurchases(int bought)
    {
        // Without the table the array is empty, and get_FirstBuyDia then answers false for each
        // product.
        var products = Store.get_CashShopTableDataList(CashShopType.Dia)?.Count ?? 0;
        // Bit 0 is skipped. With three products and a value of 6 (binary 110), bits 1 and 2 are
        // set and bit 3 is clear, which gives [false, false, true]: only the third product keeps
        // its bonus.
        m_aFirstBuyDia = [.. Enumerable.Range(1, products).Select(bit => (bought >> bit & 1) == 0)];
    }

    void SetStagePackage(StagePackageData offer)
    {
        // Package numbers start at 1, so a lower one clears the held offer. Package 1 is row 0 of
        // the table, and a number outside the table finds no row and sets no time.
        stagePackageData = offer.pkgIdx >= 1 ? offer : null;
        Store.StagePackageTableDataList.ElementAtOrDefault(offer.pkgIdx - 1)?.set_time(offer.endTime);
    }
}
