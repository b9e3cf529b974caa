/*
 * Serves equipment transcendence and the dedicated equipment of heroes. Refining runs on points:
 * get_EquipTransUpgradePoint says what a consumed piece is worth, and get_EquipTransPtRefNum turns
 * points into a refine level, capped by the transcendence count. Several loaders gather many rows
 * into one entry through GetOrAdd. The loader of dedicated equipment also hands each piece to its
 * unit, so the unit table has to be loaded first.
 */
namespace Vantorel.Client.Tables;

// Equipment transcendence, and the dedicated equipment that a transcended hero may carry.
partial class TableDataManager
{
    public Dictionary<int, EquipTransTableData> DicEquipTransTableData { get; } = [];
    public Dictionary<int, EquipTransMakeInfoTableData> DicEquipTransMakeInfoTableData { get; } = [];
    public Dictionary<int, EquipmentGradeOpTableData> DicEquipTransGrade12OpTable { get; } = [];
    public Dictionary<int, EquipmentGradeOpTableData> DicEquipTransGrade34OpTable { get; } = [];
    /// <summary>
    /// Base points of material that is not transcended; transcended material takes its base from
    /// DicEquipTransTableData.
    /// </summary>
    public Dictionary<EquipmentGrade, int> DicEquipTransUpgradePointTable { get; } = [];
    public Dictionary<int, EquipTransUpgradeInfoData> DicEquipTransUpgradeInfo { get; } = [];
    public Dictionary<int, DedicatedEquipTableData> DicDedicatedTable { get; } = [];
    /// <summary>
    /// Keyed by grow type plus 256 times the equipment number, as getDedicatedInfoTable computes
    /// it.
    /// </summary>
    public Dictionary<int, DedicatedEquipInfoTableData> DicDedicatedInfoTable { get; } = [];

    /// <summary>Slot n is the gold that raises dedicated equipment to level n.</summary>
    public int[] DedicatedUpgradeGold { get; } = new int[DefineClass.MAX_DedicatedEquip_Upgrade + 1];

    public EquipTransTableData? get_EquipTransTableData(int count) => DicEquipTransTableData.GetValueOrDefault(count);

    /// <summary>
    /// Takes the number of rows as the highest count, which relies on the rows being numbered from
    /// 1 without gaps.
    /// </summary>
    public int get_EquipTransMaxCnt() => DicEquipTransTableData.Count;

    public EquipTransUpgradeInfoData? get_EquipTransUpgradeInfoData(int refine) =>
        DicEquipTransUpgradeInfo.GetValueOrDefault(refine);

    /// <summary>
    /// A refine level without a row needs 0 points, so get_EquipTransPtRefNum treats it as reached.
    /// </summary>
    public int get_EquipTransNeedPoint(int refine) => get_EquipTransUpgradeInfoData(refine)?.nNeedPoint ?? 0;

    /// <summary>The refine level that these points reach at this transcendence count.</summary>
    public int get_EquipTransPtRefNum(int count, int points)
    {
        int refine = get_EquipTransTableData(count)?.MaxTransRefNum ?? 0;
        // Walks down from the cap until the points suffice. With a cap of 3 and needs of 10, 30
        // and 60, 45 points fail at 60 and pass at 30, giving 2; 500 points still give 3. An
        // unknown count has the cap 0 and gives 0.
        while (refine > 0 && points < get_EquipTransNeedPoint(refine))
            refine--;
        return refine;
    }

    /// <summary>The refine points that <paramref name="target"/> gains by consuming <paramref name="material"/>.</summary>
    public int get_EquipTransUpgradePoint(EquipmentData target, EquipmentData material)
    {
        // Both kinds of material are worth a base plus 2 points for each refine level, but they
        // take the base and the level from different fields. A base of 20 at refine level 5 gives
        // 30.
        float points = material.isTransState
            ? (get_EquipTransTableData(material.equipTransNum)?.EquipTransRefPoint ?? 0) + 2 * material.equipTransRefNum
            : DicEquipTransUpgradePointTable.GetValueOrDefault(material.equipGrade) + 2 * material.equipRefNum;
        // The bonus multiplies the refine part as well as the base.
        if (target.table?.EquipClassID == material.table?.EquipClassID)
            points *= DefineClass.SAME_EQUIP_BONUS_POINT;
        // The cast drops the fraction, so 37.5 points count as 37.
        return (int)points;
    }

    public EquipTransMakeInfoTableData? get_EquipTransMakeInfoTableData(int tableID) =>
        DicEquipTransMakeInfoTableData.GetValueOrDefault(tableID);

    public float get_EquipTrans12UpgradeValue(int gradeGroup, StatType stat, int level) =>
        DicEquipTransGrade12OpTable.GetValueOrDefault(gradeGroup)?.getUpgradeVal(stat, level) ?? 0;

    public float get_EquipTrans34UpgradeValue(int gradeGroup, StatType stat, int level) =>
        DicEquipTransGrade34OpTable.GetValueOrDefault(gradeGroup)?.getUpgradeVal(stat, level) ?? 0;

    public float get_EquipTrans34AddValue(int gradeGroup, StatType stat) =>
        DicEquipTransGrade34OpTable.GetValueOrDefault(gradeGroup)?.get_TransAddVal(stat) ?? 0;

    public DedicatedEquipTableData? getDedicatedEquipTableData(int id) => DicDedicatedTable.GetValueOrDefault(id);

    public DedicatedEquipInfoTableData? getDedicatedInfoTable(int growType, int equipNum)
    {
        // Packs both numbers into one key, so growType has to stay below 256 or it would run into
        // equipNum. A growType of 5 with an equipNum of 2 gives 517.
        int key = growType + equipNum * 256;
        Log.Info($"getDedicatedInfoTable  :{key} _nUnitGrowType:{growType} _equipNum :{equipNum}");
        return DicDedicatedInfoTable.GetValueOrDefault(key);
    }

    void load_EquipTransTableData(TableRows rows) =>
        rows.AddTo(DicEquipTransTableData, row => new(row), step => step.TransCnt);

    void load_EquipTransMakeInfoTalbeData(TableRows rows)
    {
        // Rows with the same first column belong to one recipe entry, which the first of them
        // creates.
        foreach (var row in rows)
            GetOrAdd(DicEquipTransMakeInfoTableData, row.Int(0), () => new(row.Int(0))).Add(row);
    }

    void load_EquipTransGradeTableOpData(TableRows rows)
    {
        foreach (var row in rows)
        {
            if (row.Int(1) is not (1 or 2))
                continue;
            // Column 1 chooses the dictionary: 1 stands for the first and 2 for the second. Rows
            // that share column 0 then build up one entry there.
            var groups = row.Int(1) == 1 ? DicEquipTransGrade12OpTable : DicEquipTransGrade34OpTable;
            GetOrAdd(groups, row.Int(0), () => new(row.Int(0))).setTransOpUpgradeData(row);
        }
    }

    void load_EquipTransUpgradePointData(TableRows rows)
    {
        // A grade may have one row only, since Add throws on a second.
        foreach (var row in rows)
            DicEquipTransUpgradePointTable.Add((EquipmentGrade)row.Int(0), row.Int(1));
    }

    void load_EquipTransUpgradeInfoData(TableRows rows)
    {
        // TryAdd keeps the first row of a refine level and ignores later ones without an error.
        foreach (var row in rows)
            DicEquipTransUpgradeInfo.TryAdd(row.Int(0), new(row));
    }

    void loadDedicatedEquipTableData(TableRows rows)
    {
        foreach (var row in rows)
        {
            var equipment = new DedicatedEquipTableData(row);
            DicDedicatedTable.Add(equipment.IDX, equipment);
            // The owner's id is the equipment id divided by 16, so equipment 35 goes to unit 2. A
            // piece whose unit is not loaded can still be found by its own id.
            OwnerOf(equipment.IDX)?.addDedicatedEquipTable(equipment);
        }
    }

    void loadDedicatedEquipInfoTableData(TableId id, TableRows rows)
    {
        foreach (var row in rows)
        {
            // Two tables build the same entries: DedicatedBase adds the kinds and the other one
            // sets the levels. Either may create the entry.
            var growth = GetOrAdd(DicDedicatedInfoTable, row.Int(0), () => new());
            if (id == TableId.DedicatedBase)
                growth.AddKinds(row);
            else
                growth.SetLevel(row);
        }
    }

    void loadDedicatedEquipLvInfo(TableRows rows)
    {
        // The level is used directly as the array index, so one outside 0 to
        // MAX_DedicatedEquip_Upgrade throws and ends the load.
        foreach (var row in rows)
            DedicatedUpgradeGold[row.Int(0)] = row.Int(1);
    }
}
