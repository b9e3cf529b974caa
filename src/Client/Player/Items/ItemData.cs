namespace Vantorel.Client.Player.Items;

/// <summary>Receives each gain or loss that a server reply brings.</summary>
public delegate void ItemDataDel(ItemData item);

/// <summary>
/// A reference to anything that can be held, gained or paid: goods, a table item or one owned hero, piece or rune.
/// A constructor whose arguments do not fit gives the empty reference.
/// </summary>
public sealed partial class ItemData
{
    const int FriendBoxId = 2;

    /// <summary>The empty reference.</summary>
    public ItemData() { }

    /// <summary>From the wire form [packed index, table id, count].</summary>
    public ItemData(JsonList wire)
        : this(wire.Int(0), wire.Int(1), wire.Long(2)) { }

    /// <summary>From a packed index; <paramref name="id"/> counts only for items.</summary>
    public ItemData(int packedIndex, int id, long count)
    {
        itemDBType = ItemCode.DBType(packedIndex);
        itemCount = count;
        if (itemDBType == ItemDBType.Item)
            (itemType, itemID) = ((ItemType)ItemCode.Id(packedIndex), id);
        else
            itemID = ItemCode.Id(packedIndex);
    }

    /// <summary>Goods of any kind but <see cref="ItemDBType.Item"/>.</summary>
    public ItemData(ItemDBType dbType, int id, long count) =>
        (itemDBType, itemID, itemCount) = (dbType, dbType == ItemDBType.Item ? 0 : id, count);

    public ItemData(PointType point, int count)
        : this(ItemDBType.Money, (int)point, count) { }

    /// <summary>One owned hero, piece of equipment or rune.</summary>
    public ItemData(ItemDBType dbType, ItemType type, int id, int ownedIndex)
    {
        if (dbType == ItemDBType.Item && ownedIndex >= 1)
            (itemDBType, itemType, itemID, inIdx, itemCount) = (dbType, type, id, ownedIndex, 1);
    }

    /// <summary>A stack; heroes, equipment and runes do not stack.</summary>
    public ItemData(ItemType type, int id, long count)
    {
        if (type is ItemType.SoStn or ItemType.Epb or ItemType.EquipMat or ItemType.EquipDesign or ItemType.EtcIt)
            (itemDBType, itemType, itemID, itemCount) = (ItemDBType.Item, type, id, count);
    }

    public ItemData(EquipmentTableData row)
        : this(ItemCode.Of(ItemType.Equip), row.tableID, 1) { }

    /// <param name="id">The row's id plus the grade.</param>
    public ItemData(RuneTableData row, int id)
        : this(ItemCode.Of(ItemType.Rune), id, 1) { }

    public ItemData(DedicatedEquipTableData row)
        : this(ItemDBType.DedicateEquip, row.IDX, 1) { }

    public ItemDBType itemDBType { get; }
    public ItemType itemType { get; }
    public int itemID { get; }

    /// <summary>For a gain this is the change, which may be 0 or negative. The amount held is <see cref="get_ItemCount"/>.</summary>
    public long itemCount { get; private set; }

    /// <summary>The owned instance's index, 0 for a table item.</summary>
    public int inIdx { get; }

    /// <summary>Another player's hero that holds the instance; null when it is the player's own.</summary>
    public UnitData? m_pOwnerUnit { get; private set; }

    public bool isFriendBox => itemDBType == ItemDBType.ETC && itemID == FriendBoxId;

    public static int get_ItemDBIndex(ItemDBType dbType, int id) => ItemCode.Pack(dbType, id);

    public int get_ItemDBIndex() => get_ItemDBIndex(itemDBType, itemID);

    public void setOtherUserData(UnitData owner) => m_pOwnerUnit = owner;

    /// <summary>A preview of an owned piece in another form, which this item then shows in place of the owned record.</summary>
    EquipmentData? m_pShownEquip;

    public ItemData Showing(EquipmentData preview)
    {
        m_pShownEquip = preview;
        return this;
    }

    public void set_ItemCount(long count) => itemCount = count;

    public JsonList get_ServerItemData() =>
        itemDBType == ItemDBType.Item ? [ItemCode.Of(itemType), itemID, itemCount] : [get_ItemDBIndex(), 0, itemCount];

    /// <summary>A hero or its soul stones match anything of the same id.</summary>
    public bool EqualsItemType(ItemData other) =>
        itemID == other.itemID && (itemType is ItemType.Mon or ItemType.SoStn || itemType == other.itemType);

    /// <summary>Whether the two differ in nothing but their count or owner.</summary>
    public bool IsSameItem(ItemData? other) =>
        (itemDBType, itemType, itemID) == (other?.itemDBType, other?.itemType, other?.itemID);

    public UnitData? getUnitData(int unitIndex) =>
        unitIndex < 1 ? null : m_pOwnerUnit ?? UserMain.instance.get_UnitData(unitIndex);

    public EquipmentData? getEquipData() =>
        m_pShownEquip is { } shown ? shown
        : inIdx < 1 ? null
        : m_pOwnerUnit is { } owner ? owner.get_EquipmentData(inIdx)
        : UserMain.instance.get_EquipItemData(inIdx);

    public RuneData? getRuneData() =>
        inIdx < 1 ? null
        : m_pOwnerUnit is { } owner ? owner.get_RuneData(inIdx)
        : UserMain.instance.get_RuneData(inIdx);

    /// <summary>How much of this the player holds.</summary>
    public long get_ItemCount() =>
        itemDBType switch
        {
            ItemDBType.Money => UserMain.instance.playerPoint((PointType)itemID),
            ItemDBType.Ticket => UserMain.instance.playerTicket((TicketType)itemID),
            ItemDBType.EvCash => UserMain.instance.playerEvCash((EvCashType)itemID),
            ItemDBType.Guild => GuildManager.instance.getGuildPoint((GuildItemType)itemID),
            ItemDBType.Item => get_ItemTypeCount(),
            _ => 0,
        };

    public int get_ItemTypeCount() =>
        itemType switch
        {
            ItemType.Mon => UserMain.instance.get_unitCount(itemID),
            ItemType.EquipMat => UserMain.instance.get_EquipMatItemCount(itemID),
            _ => UserMain.instance.getItemTypeCount(itemType, itemID),
        };

    /// <summary>The sale price in gold.</summary>
    public int get_PriceNum() =>
        itemType switch
        {
            ItemType.Equip when getEquipData() is { isTransState: true } piece => Store
                .get_EquipTransTableData(piece.equipTransNum)
                ?.SellGold
                ?? 0,
            ItemType.Equip => Store.get_EquipmentSellGold(itemID),
            ItemType.Epb => Store.get_EpbTableData(itemID)?.sellPrice ?? 0,
            ItemType.EtcIt => Store.get_EtcItemTableData(itemID)?.sellPrice ?? 0,
            ItemType.Rune when Store.get_RuneTableData(itemID) is { } row => Store
                .get_RuneGradeTableData(row.runeGroub, RuneGrade)
                ?.sellGold
                ?? 0,
            _ => 0,
        };

    static TableDataManager Store => TableDataManager.Instance;

    RuneGrade RuneGrade => (RuneGrade)(itemID & 7);
}
