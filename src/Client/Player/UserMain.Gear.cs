namespace Vantorel.Client.Player;

partial class UserMain
{
    readonly OrderedDictionary<int, EquipmentData> m_DicEquipItemData = [];
    readonly OrderedDictionary<int, RuneData> m_DicRuneItemData = [];

    IEnumerable<EquipmentData> SpareEquipment => m_DicEquipItemData.Values.Where(piece => piece.equipUnitIdx == 0);
    IEnumerable<RuneData> SpareRunes => m_DicRuneItemData.Values.Where(rune => rune.equipUnitIdx == 0);

    public EquipmentData? get_EquipItemData(int index) => m_DicEquipItemData.GetValueOrDefault(index);

    public RuneData? get_RuneData(int index) => m_DicRuneItemData.GetValueOrDefault(index);

    public IEnumerable<KeyValuePair<int, EquipmentData>> get_EquipItemEnumerator() => m_DicEquipItemData;

    public IEnumerable<KeyValuePair<int, RuneData>> get_RuneItemEnumerator() => m_DicRuneItemData;

    public void set_EquipItemData(JsonMap data)
    {
        m_DicEquipItemData.Clear();
        LoadNewGetItemDataInfo(ItemType.Equip);
        update_EquipItemData(data.RequiredList(JsonKey.EquiLst), null);
    }

    public void set_RuneItemData(JsonMap data)
    {
        m_DicRuneItemData.Clear();
        LoadNewGetItemDataInfo(ItemType.Rune);
        update_RuneItemData(data.RequiredList(JsonKey.RuneLst), null);
    }

    /// <returns>The number of entries.</returns>
    public int update_EquipItemData(JsonList entries, ItemDataDel? onItem) =>
        UpdateGear(
            ItemType.Equip,
            m_DicEquipItemData,
            JsonKey.Idx,
            JsonKey.EquiIdx,
            entries,
            data => new(data),
            onItem
        );

    /// <returns>The number of entries.</returns>
    public int update_RuneItemData(JsonList entries, ItemDataDel? onItem) =>
        UpdateGear(
            ItemType.Rune,
            m_DicRuneItemData,
            JsonKey.RuneInIdx,
            JsonKey.RuneIdx,
            entries,
            data => new(data),
            onItem
        );

    /// <summary>Whether the hero could wear any piece that is marked as new.</summary>
    public bool UnitCheckEquipNewList(int unitIndex) =>
        get_UnitData(unitIndex) is { } hero
        && get_NewItemList(ItemType.Equip)
            .Exists(index =>
                get_EquipItemData(index)?.table is { } row && Suits(hero, row.equipmentType, row.equipmentDetailType)
            );

    /// <summary>Whether a piece in the bag fits an empty slot of the hero.</summary>
    public bool Check_UnitEquipAbleItem(UnitData hero) =>
        SpareEquipment.Any(piece =>
            Enumerable
                .Range(0, hero.equipmentArr.Length)
                .Any(slot => tempCheck(hero, slot, piece.table.equipmentType, piece.table.equipmentDetailType))
        );

    /// <summary>Whether the slot is empty and takes such a piece. The last two slots both take rings.</summary>
    public bool tempCheck(UnitData hero, int slot, EquipmentType type, int detailType) =>
        hero.equipmentArr[slot] is null
        && (int)type == Math.Min(slot + 1, (int)EquipmentType.Ring)
        && Suits(hero, type, detailType);

    public bool Check_EquipUpgradeMat() => SpareEquipment.Any();

    public bool Check_InvenNotEquipRune(RuneType type) => SpareRunes.Any(rune => rune.runeTable.runeType == type);

    /// <summary>Whether a rune in the bag fits a slot of the hero that is open and empty.</summary>
    public bool Check_UnitEmptyRunSlot(UnitData hero) =>
        UnitData.RuneTypes.Any(type =>
            hero.get_RuneEqipSlotNum(type) is >= 0 and var slot
            && hero.level >= Store.get_RuneSlotOpenLv(type, slot + 1)
            && Check_InvenNotEquipRune(type)
        );

    /// <summary>Whether a hero can wear a piece of this type and detail: rings fit every hero.</summary>
    public static bool Suits(UnitData hero, EquipmentType type, int detailType) =>
        type switch
        {
            EquipmentType.Weapon => detailType == (int)hero.unitTableData.weaponType,
            EquipmentType.Armor or EquipmentType.Gloves or EquipmentType.Shoes => detailType
                == (int)hero.unitTableData.armorType,
            _ => type == EquipmentType.Ring,
        };

    /// <summary>Adds, changes and removes pieces or runes; changed ones are reported too. Table id 0 removes.</summary>
    int UpdateGear<T>(
        ItemType kind,
        OrderedDictionary<int, T> owned,
        string indexKey,
        string tableIdKey,
        JsonList entries,
        Func<JsonMap, T> create,
        ItemDataDel? onItem
    )
        where T : IOwnedGear
    {
        foreach (var entry in entries.Maps())
        {
            var index = JsonDecode.toInt(indexKey, entry);
            var tableId = JsonDecode.toInt(tableIdKey, entry);
            if (tableId == 0)
            {
                removeNewGetItemDataList(kind, index);
                owned.Remove(index);
                continue;
            }

            if (owned.TryGetValue(index, out var gear))
                gear.updateData(entry);
            else
            {
                owned.Add(index, gear = create(entry));
                RecordGain(kind, index, tableId);
            }
            NetSocketManager.instance.Chk_GetRwdItem(kind, index);
            onItem?.Invoke(gear.itemData);
        }
        saveNewGetItemDataInfo(kind);
        updateEquipRuneInvenCount();
        return entries.Count;
    }
}
