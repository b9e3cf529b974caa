/*
 * Keeps the shop tables: summons and their exchanges, cash products, packages and the shelves of
 * the in-game shops. The load methods turn rows into typed entries and the lookups read the
 * resulting collections directly. Cash products are filtered by market while they load, so a
 * lookup by type or product id finds just what this market sells. Packages can also be fetched
 * again during play, and that reply ends in the same loader as the first load.
 */
namespace Vantorel.Client.Tables;

partial class TableDataManager
{
    // Where each row of the table stands on the shop's shelves, which fill column by column.
    static readonly int[] goodsOrder = [3, 5, 7, 9, 11, 2, 4, 6, 8, 10, 12, 0, 1];
    /// <summary>
    /// The number at position i is the shelf index of the i-th loaded row, so the first friend row
    /// gets 2 and the fourth gets 1. Rows past the end of the array use their own shopNum.
    /// </summary>
    static readonly int[] friendOrder = [2, 4, 6, 1, 3, 5, 7];

    /// <summary>
    /// Keyed by each row's IDX, the number that get_GatchaTable builds from type, kind and draw
    /// count.
    /// </summary>
    public Dictionary<int, GatchaTableData> DicGatchaTable { get; } = [];
    public Dictionary<GatChaRewardType, GatchaExchangesTableData> DicGatchaExchangeTable { get; } = [];
    public List<int> ListGatchaSelectUnitTable { get; } = [];
    public Dictionary<CashShopType, List<DiaShopTableData>> DicCashShopTableDataList { get; } = [];
    public List<PackageShopTableData> PackageShopTableDataList { get; } = [];
    public List<StagePackageTableData> StagePackageTableDataList { get; } = [];
    public Dictionary<ShopType, List<ShopTableData>> DicShopTableData { get; } = [];
    public List<string> InAppProductIDList { get; } = [];

    /// <param name="kind">A <see cref="GatChaRewardType"/>, or the ticket or event that the summon belongs to.</param>
    public GatchaTableData? get_GatchaTable(GatChaType type, int kind, int drawCount) =>
        DicGatchaTable.GetValueOrDefault(GatchaTableData.get_GachaTableIDX(type, kind, drawCount));

    /// <summary>
    /// A reward type without a row borrows the Unit row, so that row has to be loaded; the indexer
    /// throws when it is missing.
    /// </summary>
    public GatchaExchangesTableData get_GatchaExchangeTable(GatChaRewardType type) =>
        DicGatchaExchangeTable.GetValueOrDefault(type) ?? DicGatchaExchangeTable[GatChaRewardType.Unit];

    public List<int> get_GatchaSelectUnitTable() => ListGatchaSelectUnitTable;

    public List<DiaShopTableData>? get_CashShopTableDataList(CashShopType type) =>
        DicCashShopTableDataList.GetValueOrDefault(type);

    /// <summary>
    /// Null means either that the type has no products on this market or that none of them has this
    /// index.
    /// </summary>
    public DiaShopTableData? get_CashStopTable(CashShopType type, int index) =>
        get_CashShopTableDataList(type)?.Find(product => product.ChGoBellIdx == index);

    /// <summary>
    /// Stops at the first product with this id. A type that has no list counts as empty, so the
    /// search goes on to the next type.
    /// </summary>
    public DiaShopTableData? getCashShopTableByIdx(string productID) =>
        Enumerable
            .Range((int)CashShopType.Dia, (int)CashShopType.RemoveAds)
            .SelectMany(type => get_CashShopTableDataList((CashShopType)type) ?? [])
            .FirstOrDefault(product => product.ChPdtId == productID);

    public List<ShopTableData> get_ShopTableList(ShopType type) => DicShopTableData.GetValueOrDefault(type) ?? [];

    /// <summary>Packages come and go during play; this fetches them again without touching the cache.</summary>
    public void refreshPackageCashShopData() =>
        NetManager.instance.getTableData(
            Main.Instance.Language,
            PlatformManager.instance.m_nMarketID,
            (int)TableId.Package,
            recivePackageCashShopData
        );

    void recivePackageCashShopData(JsonMap reply)
    {
        // Takes the first value of the reply whatever its key is. Without a table or rows in it
        // the loader is not reached, and the packages already held stay as they are.
        if (reply.Values.FirstOrDefault() is JsonMap table && JsonDecode.toList(JsonKey.Value, table) is { } rows)
            load_PackageCashShopTableData(rows);
    }

    void load_GatChaTableData(TableRows rows) => rows.Refill(DicGatchaTable, row => new(row), summon => summon.IDX);

    void load_GatChaExchangeTableData(TableRows rows) =>
        rows.Refill(DicGatchaExchangeTable, row => new(row), e => e.rewardType);

    void load_GatchaSelectUnitTableData(TableRows rows)
    {
        ListGatchaSelectUnitTable.Clear();
        ListGatchaSelectUnitTable.AddRange(rows.Select(row => row.Int(0)));
    }

    void load_DiaCashShopTableData(TableRows rows)
    {
        DicCashShopTableDataList.Clear();
        // Market n is bit n of supportMarketVal. Market 2 gives the mask 4, so a product with the
        // value 6 is kept and one with 3 is left out.
        int market = 1 << PlatformManager.instance.m_nMarketID;
        foreach (
            var product in rows.Select(row => new DiaShopTableData(row)).Where(p => (p.supportMarketVal & market) != 0)
        )
            GetOrAdd(DicCashShopTableDataList, product.cashShopType, () => []).Add(product);
    }

    void load_PackageCashShopTableData(TableRows rows)
    {
        // Clearing first makes a refetch replace the packages instead of adding to them, and the
        // list object stays the same for code that holds it.
        PackageShopTableDataList.Clear();
        PackageShopTableDataList.AddRange(rows.Select(row => new PackageShopTableData(row)));
    }

    void load_StagePackageCashShopTableData(TableRows rows)
    {
        StagePackageTableDataList.Clear();
        StagePackageTableDataList.AddRange(rows.Select(row => new StagePackageTableData(row)));
        StgmComposeTableDataList.Clear();
    }

    void load_ShopTableData(TableRows rows)
    {
        foreach (var entry in rows.Select(row => new ShopTableData(row)))
            GetOrAdd(DicShopTableData, entry.shopType, () => []).Add(entry);
        Arrange(ShopType.Goods, goodsOrder);
        Arrange(ShopType.Friend, friendOrder);

        void Arrange(ShopType shop, int[] order)
        {
            if (!DicShopTableData.TryGetValue(shop, out var entries))
                return;
            // The load position picks the shelf, not shopNum: the twelfth goods row gets 0 and so
            // comes first after the sort.
            for (int i = 0; i < entries.Count; i++)
                entries[i].shopUIListIdx = i < order.Length ? order[i] : entries[i].shopNum;
            // The sorted entries go into a new list, so one fetched before this point keeps the
            // load order. OrderBy is stable, so equal indexes stay in load order.
            DicShopTableData[shop] = [.. entries.OrderBy(entry => entry.shopUIListIdx)];
        }
    }

    /// <summary>
    /// Except removes ids that are already listed as well as repeats within the rows. The query
    /// reads the very list being extended, so it is run to its end before AddRange changes that
    /// list.
    /// </summary>
    void LoadStoreProducts(TableRows rows) =>
        InAppProductIDList.AddRange([.. rows.Select(row => row.Text(1)).Except(InAppProductIDList)]);
}
