/*
 * Stores the equipment tables and answers what a piece is, what its upgrades cost and how far its
 * stats can rise. Many answers take two steps, from a piece's id to its grade and from the grade
 * to that grade's row. Load order matters: the rows for making pieces attach to pieces already
 * loaded, and the design rows to stages already loaded, while rows without such a target are
 * skipped. Lookups without a row give null or a neutral number instead of throwing.
 */
namespace Vantorel.Client.Tables;

// A piece's options fall into two groups, "12" (its base stats) and "34" (its rolled ones), with separate upgrade tables.
partial class TableDataManager
{
    public Dictionary<int, EquipmentTableData> DicEquipmentTable { get; } = [];
    public Dictionary<EquipmentGrade, EquipmentGradeTableData> DicEquipmentGradeTable { get; } = [];
    /// <summary>
    /// Starts as an empty table, so get_Equipment12UpgadeValue has an object to ask even before
    /// loading. The 0 stands where the "34" tables pass their grade group.
    /// </summary>
    public EquipmentGradeOpTableData EquipmentGrade12OpTable { get; private set; } = new(0);

    /// <summary>By grade group, as are the two transcendence option tables.</summary>
    public Dictionary<int, EquipmentGradeOpTableData> DicEquipmentGrade34OpTable { get; } = [];

    public Dictionary<int, EquipmentUpgradeTableData> DicEquipmentUpgradeTableData { get; } = [];
    public Dictionary<int, List<int>> DicEquipmentSetSkill { get; } = [];
    public Dictionary<int, EquipmentMatTableData> DicEquipmentMatTable { get; } = [];
    public List<int> EquipDesignStageList { get; } = [];
    public Dictionary<StatType, float> Dic_RelicStatMaxValue { get; } = [];

    /// <summary>
    /// The stats that each option mask stands for, decoded once while the pieces load. Callers of
    /// get_Equipment34StatList receive the stored list itself, so a change to it would reach every
    /// piece with that mask.
    /// </summary>
    readonly Dictionary<int, List<StatType>> m_Equip45StatListDic = [];

    public EquipmentTableData? get_EquipmentTableData(int tableID) => DicEquipmentTable.GetValueOrDefault(tableID);

    public bool Check_EquipmentTableData(int tableID) => DicEquipmentTable.ContainsKey(tableID);

    public IEnumerable<EquipmentTableData> get_EquipmentDicEnumerator() => DicEquipmentTable.Values;

    public EquipmentMatTableData? get_EquipmentMatTableData(int id) => DicEquipmentMatTable.GetValueOrDefault(id);

    public EquipmentGradeTableData? get_EquipmentGradeTable(EquipmentGrade grade) =>
        DicEquipmentGradeTable.GetValueOrDefault(grade);

    /// <summary>
    /// A grade without a row counts as having a maximum of 1, not 0.
    /// </summary>
    public int get_EquipmentMaxUpgradeNum(EquipmentGrade grade) => get_EquipmentGradeTable(grade)?.maxRef ?? 1;

    public int get_EquipmentNeedCpsGold(EquipmentGrade grade) => get_EquipmentGradeTable(grade)?.needCpsGold ?? 0;

    /// <summary>
    /// Gives 0 when either the piece or the row of its grade is missing.
    /// </summary>
    public int get_EquipmentSellGold(int tableID) =>
        get_EquipmentTableData(tableID) is { } piece ? get_EquipmentGradeTable(piece.grade)?.sellGold ?? 0 : 0;

    public int getEquipmnetUpgradeGold(int upgradeNum, EquipmentGrade grade) =>
        UpgradeStep(upgradeNum, grade)?.needGold ?? 0;

    public int getEquipmnetUpSucessPer(int upgradeNum, EquipmentGrade grade, EquipmentGrade materialGrade) =>
        UpgradeStep(upgradeNum, grade)?.sucessPer(materialGrade) ?? 0;

    public float get_Equipment12UpgadeValue(StatType stat, int level) =>
        EquipmentGrade12OpTable.getUpgradeVal(stat, level);

    public float get_Equipment34UpgadeValue(int gradeGroup, StatType stat, int level) =>
        DicEquipmentGrade34OpTable.GetValueOrDefault(gradeGroup)?.getUpgradeVal(stat, level) ?? 0;

    public List<StatType>? get_Equipment34StatList(int mask) => m_Equip45StatListDic.GetValueOrDefault(mask);

    /// <summary>
    /// An unknown grade group gives the range 0 to 0 in a new array, so callers can read both ends
    /// without a null check.
    /// </summary>
    public int[] get_Equipment34StatMinMaxVal(int gradeGroup, StatType stat) =>
        DicEquipmentGrade34OpTable.GetValueOrDefault(gradeGroup)?.getUpgradeMinMaxVal(stat) ?? [0, 0];

    public List<int>? get_EquipmentSetSkillList(int setIndex) => DicEquipmentSetSkill.GetValueOrDefault(setIndex);

    /// <summary>
    /// Reaching the maximum exactly counts. A stat that has no maximum in the table is never at its
    /// maximum.
    /// </summary>
    public bool isMaxRelicVal(StatType stat, float value) =>
        Dic_RelicStatMaxValue.TryGetValue(stat, out float max) && value >= max;

    /// <summary>
    /// KeyOf must build the same number that the rows carry as upIdx, since
    /// load_EquipmentUpgradeTableData files them under it.
    /// </summary>
    EquipmentUpgradeTableData? UpgradeStep(int upgradeNum, EquipmentGrade grade) =>
        DicEquipmentUpgradeTableData.GetValueOrDefault(EquipmentUpgradeTableData.KeyOf(grade, upgradeNum));

    void load_EquipmentTableData(TableRows rows)
    {
        rows.AddTo(DicEquipmentTable, row => new(row), piece => piece.tableID);
        // Runs over all the pieces once they are in, and takes each distinct mask once, however
        // many pieces share it.
        foreach (int mask in DicEquipmentTable.Values.Select(piece => piece.nOp45StatListValue).Distinct())
            m_Equip45StatListDic[mask] = getValueToStatList(mask);
    }

    void load_EquipmentMakeTableData(TableRows rows)
    {
        foreach (var row in rows)
            get_EquipmentTableData(row.Int(0))?.addMakeTableData(row);
    }

    void load_EquipmentSetSkillTableData(TableRows rows)
    {
        // A set may span several rows. Each adds three skills behind the earlier ones, so two rows
        // give a list of six.
        foreach (var row in rows)
            GetOrAdd(DicEquipmentSetSkill, row.Int(0), () => []).AddRange(row.Ints(1, 3));
    }

    void load_EquipDesignTableData(TableRows rows)
    {
        foreach (var row in rows)
        {
            // Needs the stage table loaded before; a design row for an unknown stage is passed
            // over and does not enter EquipDesignStageList either.
            if (get_StageTableData(row.Int(0)) is not { } stage)
                continue;
            stage.setEquipDesignData(row);
            EquipDesignStageList.Add(stage.stageIndex);
        }
    }

    void load_EquipmentGradeTableData(TableRows rows) =>
        rows.Refill(DicEquipmentGradeTable, row => new(row), g => g.grade);

    void load_EquipmentGradeTable12OpData(TableRows rows)
    {
        // A new table drops the values of an earlier load before the rows are added one by one.
        EquipmentGrade12OpTable = new(0);
        foreach (var row in rows)
            EquipmentGrade12OpTable.setOp12UpgradeData(row);
    }

    void load_EquipmentGradeTable34OpData(TableRows rows)
    {
        // Column 0 is the grade group. Its first row creates the table and the later ones add to
        // it.
        foreach (var row in rows)
            GetOrAdd(DicEquipmentGrade34OpTable, row.Int(0), () => new(row.Int(0))).setOp34UpgradeData(row);
    }

    void load_EquipmentUpgradeTableData(TableRows rows) =>
        rows.AddTo(DicEquipmentUpgradeTableData, row => new(row), step => step.upIdx);

    void load_EquipmentMatTableData(TableRows rows) =>
        rows.AddTo(DicEquipmentMatTable, row => new(row), material => material.idx);

    /// <summary>The first row is a heading; of the others only the last column matters here.</summary>
    void LoadRelicMaxima(TableRows rows)
    {
        // Values are stored in tenths: 255 gives a maximum of 25.5, the scale in which
        // isMaxRelicVal compares. The last column is found for each row, so rows may differ in
        // width.
        for (int i = 1; i < rows.Count; i++)
            Dic_RelicStatMaxValue[(StatType)rows[i].Int(0)] = rows[i].Long(rows[i].Count - 1) * 0.1f;
    }
}
