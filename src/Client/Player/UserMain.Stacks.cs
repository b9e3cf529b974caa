/*
 * Holds the totals of soul stones, consumables, sundries and equipment materials, along with the
 * list of owned equipment designs. Each counted kind has its own dictionary, and its entries pass
 * through SetStack, which stores the server's total and reports the difference. Designs are owned
 * or not, so add_EquipDesignItem unpacks a bit mask and adds only those not yet in the list. The
 * set_ methods that take a whole reply clear their dictionary first, while the update methods
 * merge into what is held.
 */
namespace Vantorel.Client.Player;

// Items that are only counted. The server sends new totals; a gain is the difference, and may be 0 or negative.
partial class UserMain
{
    const int DesignsPerGroup = 32;

    readonly Dictionary<int, int> m_DicEpbItemData = [];
    readonly Dictionary<int, int> m_DicEtcItemData = [];
    readonly Dictionary<int, int> m_DIcEquipMatItemData = [];

    /// <summary>A design has the table id of the equipment it makes.</summary>
    readonly List<int> m_EquipDesignItemList = [];

    /// <summary>Soul stones by hero table id.</summary>
    public Dictionary<int, int> get_UnitSoStnDic { get; } = [];

    public int getSweepItemCount => get_EpbItemCount(DefineClass.SweepingItemIDX);

    public int get_UnitPiece(int unitTableId) => get_UnitSoStnDic.GetValueOrDefault(unitTableId);

    public int get_EpbItemCount(int tableId) => m_DicEpbItemData.GetValueOrDefault(tableId);

    public int get_EtcItemCount(int tableId) => m_DicEtcItemData.GetValueOrDefault(tableId);

    public int get_EquipMatItemCount(int id) => m_DIcEquipMatItemData.GetValueOrDefault(id);

    public int get_EpbItemAllCount() => m_DicEpbItemData.Values.Sum();

    /// <summary>
    /// This is the live dictionary, not a copy, so a caller that changes it changes the player's
    /// counts.
    /// </summary>
    public Dictionary<int, int> get_EtcItemDataDic() => m_DicEtcItemData;

    /// <summary>
    /// Each type owns a block of eight ids, of which the first is not counted: type value 2 covers
    /// ids 17 to 23, and id 16 is left out.
    /// </summary>
    public int get_EtcItemTypeCount(EtcItemType type) => Enumerable.Range((int)type * 8 + 1, 7).Sum(get_EtcItemCount);

    /// <summary>
    /// Only these three kinds are answered here, and another type gives 0. Equipment materials are
    /// read through get_EquipMatItemCount.
    /// </summary>
    public int getItemTypeCount(ItemType type, int id) =>
        type switch
        {
            ItemType.SoStn => get_UnitPiece(id),
            ItemType.Epb => get_EpbItemCount(id),
            ItemType.EtcIt => get_EtcItemCount(id),
            _ => 0,
        };

    /// <summary>
    /// A hero without an entry fails at once. A missing table row makes the needed number null, and
    /// a comparison with null is false, so that fails as well.
    /// </summary>
    public bool Check_EvolutionHaveSoStn(int unitTableId, int evolution) =>
        get_UnitSoStnDic.TryGetValue(unitTableId, out var held)
        && held >= Store.get_UnitEvolutionTableData(evolution)?.needPieceNum;

    /// <summary>
    /// Searches the list from its start. add_EquipDesignItem relies on this test to keep each id in
    /// the list only once.
    /// </summary>
    public bool getEquipDesignItemData(int designId) => m_EquipDesignItemList.Contains(designId);

    /// <summary>The owned designs of one kind of equipment, or all of them for <see cref="EquipmentType.Max"/>.</summary>
    public List<int> getEquipDesignItemList(EquipmentType type, int subType) =>
        type == EquipmentType.Max
            ? m_EquipDesignItemList
            : m_EquipDesignItemList.FindAll(id => id >> 12 == (int)type && (id & 4095) >> 7 == subType + 1);

    public void set_EpbItemData(JsonMap data)
    {
        // Clearing first removes items that the new list no longer names. The null callback keeps
        // this load from being reported as gains.
        m_DicEpbItemData.Clear();
        updateEpbItem(data.RequiredList(JsonKey.EpbLst), null);
    }

    public void set_EtcItemData(JsonMap data)
    {
        m_DicEtcItemData.Clear();
        updateEtcItem(data.RequiredList(JsonKey.EtcItLst), null);
    }

    public void updateUserSostn(JsonList entries, ItemDataDel? onItem)
    {
        // Soul stones come as maps with named keys, whereas the other stacks come as rows read by
        // position.
        foreach (var entry in entries.Maps())
            set_UpdateUnitPiece(entry, onItem);
    }

    public void updateEpbItem(JsonList entries, ItemDataDel? onItem)
    {
        foreach (var entry in entries.Rows())
            add_EpbItem(entry.Int(0), entry.Int(1), onItem);
    }

    public void updateEtcItem(JsonList entries, ItemDataDel? onItem)
    {
        foreach (var entry in entries.Rows())
            add_EtcItem(entry.Int(0), entry.Int(1), onItem);
    }

    public void updateEquipMatItem(JsonList entries, ItemDataDel? onItem)
    {
        foreach (var entry in entries.Rows())
            add_EquipMatItem(entry, onItem);
    }

    public void updateEquipDesignItem(JsonList entries, ItemDataDel? onItem)
    {
        foreach (var entry in entries.Rows())
            add_EquipDesignItem(entry, onItem);
    }

    /// <summary>Reports what an opened box gave; the totals arrive in their own sections.</summary>
    public void updateItemBoxResult(JsonList entries, ItemDataDel onItem)
    {
        foreach (var entry in entries.Rows())
            onItem(new ItemData(entry));
    }

    public void set_UpdateUnitPiece(JsonMap entry, ItemDataDel? onItem) =>
        SetStack(
            get_UnitSoStnDic,
            ItemType.SoStn,
            JsonDecode.toInt(JsonKey.MonIdx, entry),
            JsonDecode.toInt(JsonKey.SoStn, entry),
            onItem
        );

    public void add_EpbItem(int tableId, int total, ItemDataDel? onItem) =>
        SetStack(m_DicEpbItemData, ItemType.Epb, tableId, total, onItem);

    public void add_EtcItem(int tableId, int total, ItemDataDel? onItem) =>
        SetStack(m_DicEtcItemData, ItemType.EtcIt, tableId, total, onItem);

    public void add_EquipMatItem(JsonList entry, ItemDataDel? onItem) =>
        SetStack(m_DIcEquipMatItemData, ItemType.EquipMat, entry.Int(0), entry.Int(1), onItem);

    /// <summary>Reads [group, mask]: bit n of the mask stands for design group x 32 + n.</summary>
    public void add_EquipDesignItem(JsonList entry, ItemDataDel? onItem)
    {
        // Group 2 with mask 5 (binary 101) stands for designs 64 and 66. A clear bit does not take
        // a design away, so a mask can only add to the list.
        var (group, mask) = (entry.Int(0), entry.Long(1));
        for (var bit = 0; bit < DesignsPerGroup; bit++)
        {
            // The id also carries the kind of equipment that getEquipDesignItemList filters by.
            // Group 132, bit 5 gives 4229: shifted right by 12 it is type 1, and the remaining 133
            // shifted right by 7 is 1, which matches subType 0.
            var id = group * DesignsPerGroup + bit;
            // The last bit extends its sign, so it also answers for the upper half of the mask.
            if ((mask & (1 << bit)) == 0 || getEquipDesignItemData(id))
                continue;
            // The design is added before it is reported, so a callback that looks it up finds it
            // owned.
            m_EquipDesignItemList.Add(id);
            onItem?.Invoke(new ItemData(ItemType.EquipDesign, id, 1));
        }
    }

    static void SetStack(Dictionary<int, int> held, ItemType type, int id, int total, ItemDataDel? onItem)
    {
        // The gain has to be taken before the total is overwritten. With 5 held, a total of 8
        // reports 3 and a total of 3 reports -2; an id not held counts from 0.
        var gain = total - held.GetValueOrDefault(id);
        held[id] = total;
        // The callback runs for a gain of 0 or less too, so the receiver must cope with such
        // items. A total of 0 stays in the dictionary as an entry.
        onItem?.Invoke(new ItemData(type, id, gain));
    }
}
