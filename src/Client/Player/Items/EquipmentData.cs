namespace Vantorel.Client.Player.Items;

/// <summary>
/// One owned piece of equipment. Option slots 0-2 hold the row's base stats, 3-4 the rolled extras and 5-6 relics;
/// the first three and the rest grow by different tables.
/// </summary>
public sealed class EquipmentData : IOwnedGear
{
    public const int OptionSlots = DefineClass.MAX_EQUIPMENT_OPNUM;
    const int FirstGroupSlots = 3;

    readonly float[] m_opValList = new float[OptionSlots];
    readonly float[] m_opUpValList = new float[OptionSlots];
    ItemData? m_pItemData;

    public EquipmentData(JsonMap data)
    {
        idx = JsonDecode.toInt(JsonKey.Idx, data);
        updateData(data);
    }

    /// <summary>A display copy at refine level 0, which shares the source's options.</summary>
    public EquipmentData(EquipmentData source)
    {
        (idx, tableID, table, equipUnitIdx) = (source.idx, source.tableID, source.table, source.equipUnitIdx);
        (opTypeList, m_opValList) = (source.opTypeList, source.m_opValList);
        m_pItemData = new ItemData(table);
    }

    EquipmentData(EquipmentData source, int transCount)
    {
        (idx, tableID, table, equipUnitIdx) = (source.idx, source.tableID, source.table, source.equipUnitIdx);
        source.opTypeList.CopyTo(opTypeList, 0);
        source.m_opValList.CopyTo(m_opValList, 0);
        source.m_opUpValList.CopyTo(m_opUpValList, 0);
        (equipRefNum, equipTransNum, equipTransRefNum, equipTransRefPointNum, equipRefBonus) = (
            source.equipRefNum,
            source.equipTransNum,
            source.equipTransRefNum,
            source.equipTransRefPointNum,
            source.equipRefBonus
        );
        set_EquipTransRef(transCount, 0);
    }

    /// <summary>
    /// A copy of the piece as it would be at another transcendence count, for a preview; the owned record stays as it is.
    /// Its item shows the copy, also in the item information.
    /// </summary>
    public EquipmentData PreviewAt(int transCount)
    {
        var copy = new EquipmentData(this, transCount);
        copy.m_pItemData = new ItemData(ItemDBType.Item, ItemType.Equip, tableID, idx).Showing(copy);
        return copy;
    }

    public int idx { get; }
    public int tableID { get; private set; }

    /// <summary>The table row. A piece that the tables do not know is logged as a defect and has none.</summary>
    public EquipmentTableData table { get; private set; } = null!;

    /// <summary>The wearer's unit index, 0 while the piece is in the bag.</summary>
    public int equipUnitIdx { get; private set; }
    public StatType[] opTypeList { get; } = new StatType[OptionSlots];
    public int equipRefNum { get; private set; }
    public int equipTransNum { get; private set; }
    public int equipTransRefNum { get; private set; }
    public int equipTransRefPointNum { get; private set; }
    public int equipRefBonus { get; private set; }
    public ItemData itemData => m_pItemData ??= new ItemData(ItemDBType.Item, ItemType.Equip, tableID, idx);

    /// <summary>The selection mark of lists.</summary>
    public bool bCheck { get; set; }

    public EquipmentGrade equipGrade => table?.grade ?? default;
    public bool isTransState => equipTransNum > 0;
    public bool isMaxTrans => equipTransNum >= Store.get_EquipTransMaxCnt();
    public bool isMaxUpgrade => (isTransState ? equipTransRefNum : equipRefNum) >= get_MaxUpgradeNum();
    public bool isMaxGrade => equipGrade > EquipmentGrade.Epic;
    public bool isRelics => Store.RelicsItemActive && isMaxGrade;

    /// <summary>Whether the piece can be transcended now.</summary>
    public bool isTrans =>
        equipGrade == EquipmentGrade.Set
        && (isTransState ? equipTransRefNum == get_MaxTransRefUpgradeNum() && !isMaxUpgrade : isMaxUpgrade);

    static TableDataManager Store => TableDataManager.Instance;

    public static float get_equipOpValue(StatType stat, int tenths) => tenths / 10f;

    public static string StatValueText(StatType stat, float value) =>
        stat switch
        {
            >= StatType.ReduceDefence and <= StatType.ReduceCoolTime or StatType.LifeSteal or StatType.ReduceDmg =>
                TextData.Shown($"{value:F1}%"),
            StatType.RegenHp => TextData.Shown($"{value:0.#}"),
            _ => ((int)value).ToString(TextData.Culture),
        };

    public void updateData(JsonMap data)
    {
        tableID = JsonDecode.toInt(JsonKey.EquiIdx, data);
        var row = Store.get_EquipmentTableData(tableID);
        table = row!;
        if (data.ContainsKey(JsonKey.EquiOpLst))
            upDateOptionData(data.RequiredList(JsonKey.EquiOpLst), data.RequiredList(JsonKey.EquiOpValLst));
        if (row is null)
        {
            Log.Error("m_pEquipmentTable NULL!!");
            return;
        }
        if (data.OptionalInt(JsonKey.EquiTrdCnt) is not { } transCount)
            return;

        // The first transcendence renames the piece, and the item reference caches its name.
        if (transCount == 1 && equipTransNum == 0)
            m_pItemData = null;
        equipTransNum = transCount;
        equipTransRefNum = data.OptionalInt(JsonKey.EquiTrdRef) ?? 0;
        equipTransRefPointNum = data.OptionalInt(JsonKey.EquiTrdRefP) ?? 0;
        equipRefBonus = data.OptionalInt(JsonKey.AddRefVal) ?? 0;
        if (data.OptionalInt(JsonKey.EquiRef) is { } refine)
            set_RefEquipment(refine, equipRefBonus);
    }

    public void upDateOptionData(JsonList types, JsonList tenths)
    {
        for (var slot = 0; slot < Math.Min(types.Count, OptionSlots); slot++)
        {
            opTypeList[slot] = (StatType)types.Int(slot);
            m_opValList[slot] = get_equipOpValue(opTypeList[slot], tenths.Int(slot));
            m_opUpValList[slot] = 0;
        }
    }

    public void setEquipUnitIdx(int unitIndex) => equipUnitIdx = unitIndex;

    public void set_RefEquipment(int refine, int bonus)
    {
        if (tableID == 0)
        {
            Log.Error("tableID zero");
            return;
        }
        (equipRefNum, equipRefBonus) = (refine, bonus);
        if (refine < 0)
            return;

        // Each transcendence opens five refine levels; the second group trails by one until the fifth is reached.
        var secondGroupStep = equipTransNum == 1 + 0.2 * equipTransRefNum ? equipTransRefNum : equipTransRefNum - 1;
        var slots = equipGrade >= EquipmentGrade.Rare ? OptionSlots : FirstGroupSlots;
        for (var slot = 0; slot < slots; slot++)
        {
            if (m_opValList[slot] == 0)
                continue;
            m_opUpValList[slot] = isTransState
                ? TranscendedBonus(slot, slot < FirstGroupSlots ? equipTransRefNum : Math.Max(secondGroupStep, 0))
                : RefineBonus(slot, refine);
        }
    }

    /// <summary>Previews another transcendence count, or restores the real one. Refine level 0 means the present one.</summary>
    public void set_EquipTransRef(int transCount, int refine)
    {
        if (transCount == equipTransNum)
            return;
        m_pItemData = null;
        equipTransNum = transCount;
        set_RefEquipment(refine == 0 ? equipRefNum : refine, equipRefBonus);
    }

    public float get_OptionValue(int slot) => m_opValList[slot];

    public float get_RefOptionNum(int slot) => m_opUpValList[slot];

    /// <summary>The option's whole value. Relics gain nothing from refining.</summary>
    public float get_SumupOptionValue(int slot) =>
        slot < DefineClass.MAX_EQUIPMENT_BaseOPNUM ? m_opValList[slot] + m_opUpValList[slot] : m_opValList[slot];

    /// <summary>
    /// The slot's bonus at another refine level. For the first group of a transcended piece
    /// <paramref name="level"/> counts from the present level.
    /// </summary>
    public float get_RefOptionNumByLv(int slot, int level) =>
        isTransState
            ? TranscendedBonus(slot, slot < FirstGroupSlots ? equipTransRefNum + level : level)
            : RefineBonus(slot, level);

    /// <summary>The slot's bonus right after a transcendence to <paramref name="transCount"/>.</summary>
    // Rolled options grow by their own table here as they do when refined, so that a preview shows what the piece gets.
    public float get_EquipTransInitRefValue(int slot, int transCount) =>
        isTransState ? RefineBonus(slot, equipRefNum) + TranscendenceGain(slot, transCount) : 0;

    public int get_MaxUpgradeNum() =>
        isTransState ? MaxRefineAt(Store.get_EquipTransMaxCnt()) : Store.get_EquipmentMaxUpgradeNum(equipGrade);

    public int get_MaxTransRefUpgradeNum() => MaxRefineAt(equipTransNum);

    /// <summary>Whether selling or dismantling the piece asks first.</summary>
    public bool checkRemoveWarning() => equipGrade > EquipmentGrade.Rare || equipRefNum > 0;

    static int MaxRefineAt(int transCount) => Store.get_EquipTransTableData(transCount)?.MaxTransRefNum ?? 0;

    float RefineBonus(int slot, int level)
    {
        var percent =
            slot < FirstGroupSlots
                ? Store.get_Equipment12UpgadeValue(opTypeList[slot], level)
                : Store.get_Equipment34UpgadeValue(table.nEquipGr_Grd, opTypeList[slot], level);
        return percent * 0.01f * m_opValList[slot];
    }

    float TranscendenceGain(int slot, int transCount) =>
        slot < FirstGroupSlots
            ? (Store.get_EquipTransMakeInfoTableData(tableID)?.get_EquipOptionValue(transCount, slot) ?? 0) * 0.1f
            : Store.get_EquipTrans34AddValue(table.nEquipGr_Grd, opTypeList[slot]);

    float TranscendedBonus(int slot, int step)
    {
        var bonus = get_EquipTransInitRefValue(slot, equipTransNum);
        var percent =
            slot < FirstGroupSlots
                ? Store.get_EquipTrans12UpgradeValue(table.nEquipGr_Grd, opTypeList[slot], step)
                : Store.get_EquipTrans34UpgradeValue(table.nEquipGr_Grd, opTypeList[slot], step);
        return bonus + percent * 0.01f * (m_opValList[slot] + bonus);
    }
}
