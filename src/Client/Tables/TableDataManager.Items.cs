/*
 * Holds the tables of runes, consumables and other items, and works out grades, slot levels and
 * upgraded rune values from them. Several ids are built from smaller numbers, so lookups either
 * cut the grade off an id or join a type and a number into one. Rune upgrade and grade rows are
 * split by groub into a pair of dictionaries, which RuneSteps and RuneGrades choose for loading
 * and reading alike. Box rows attach to consumables and need those loaded first.
 */
namespace Vantorel.Client.Tables;

// Runes, consumables and miscellaneous items. All three keep their grade in the low three bits of the id.
partial class TableDataManager
{
    /// <summary>
    /// Covers the low three bits: id 43 is 40 + 3, so its base id is 40 and its grade 3.
    /// </summary>
    const int GradeMask = 7;
    const int DefaultBoxCount = 10;

    public Dictionary<int, RuneTableData> DicRuneTable { get; } = [];

    /// <summary>The hero level that opens a slot, by rune type times 8 plus the slot number from 1.</summary>
    public Dictionary<int, int> DicRuneSlotOpenLv { get; } = [];

    /// <summary>
    /// The arrays are indexed by upgrade level. This one holds flat raises, the next one
    /// percentages.
    /// </summary>
    public Dictionary<StatType, float[]> DicStatRuneUpFixValue { get; } = [];
    public Dictionary<StatType, float[]> DicStatRuneUpPerValue { get; } = [];
    public Dictionary<int, RuneUpMatTableData> DicStatRuneUpMatTable { get; } = [];
    public Dictionary<int, RuneUpMatTableData> DicSpRuneUpMatTable { get; } = [];
    public Dictionary<RuneGrade, RuneGradeTableData> DicStatRuneGradeTable { get; } = [];
    public Dictionary<RuneGrade, RuneGradeTableData> DicSpRuneGradeTable { get; } = [];
    public Dictionary<int, EtcItemTableData> DicEtcItemTableData { get; } = [];
    public Dictionary<int, EpbItemTableData> DicEpbItemTableData { get; } = [];

    /// <summary>Relics are offered only while the item table has some.</summary>
    public bool RelicsItemActive { get; private set; }

    /// <summary>
    /// Every grade of a rune shares one row, filed under the id with its grade bits at 0.
    /// </summary>
    public RuneTableData? get_RuneTableData(int runeID) => DicRuneTable.GetValueOrDefault(get_RuneBaseTableID(runeID));

    public int get_RuneBaseTableID(int runeID) => runeID & ~GradeMask;

    public RuneGrade get_RuneGrade(int runeID) => (RuneGrade)(runeID & GradeMask);

    /// <summary>
    /// For a type of value 2, slot 3 has key 2 * 8 + 3 = 19. A slot without a row answers
    /// NeverOpenLevel.
    /// </summary>
    public int get_RuneSlotOpenLv(RuneType type, int slot) =>
        DicRuneSlotOpenLv.GetValueOrDefault((int)type * 8 + slot, NeverOpenLevel);

    /// <summary>
    /// With a base of 200 and a raise of 5, percent gives 210 and fixed gives 205. Level 0, or a
    /// stat without raises, returns the base unchanged. The level must stay below
    /// Max_RunUpgradeArrayMax, the length of the arrays.
    /// </summary>
    public float get_StatRuneUpgradeValue(StatType stat, int level, bool percent, float baseValue)
    {
        if (level == 0 || !(percent ? DicStatRuneUpPerValue : DicStatRuneUpFixValue).TryGetValue(stat, out var raise))
            return baseValue;
        return percent ? baseValue + raise[level] * baseValue * 0.01f : raise[level] + baseValue;
    }

    public RuneUpMatTableData? get_RuneUpMatTableData(RuneGroub groub, int step) =>
        RuneSteps(groub).GetValueOrDefault(step);

    // A grade without its row answers none, as the other lookups do, instead of stopping the game.
    public RuneGradeTableData? get_RuneGradeTableData(RuneGroub groub, RuneGrade grade) =>
        RuneGrades(groub).GetValueOrDefault(grade);

    public EtcItemTableData? get_EtcItemTableData(int id) => DicEtcItemTableData.GetValueOrDefault(id);

    public EpbItemTableData? get_EpbItemTableData(int id) => DicEpbItemTableData.GetValueOrDefault(id);

    /// <summary>
    /// Joins the two into an id: a type of value 3 and number 2 make 26. Numbers above 7 would run
    /// into the next type.
    /// </summary>
    public EpbItemTableData? get_EpbItemTableData(EpbItemType type, int number) =>
        get_EpbItemTableData((int)type * 8 + number);

    public EpbItemTableData? get_EpbTableData(int id) => get_EpbItemTableData(id);

    /// <summary>
    /// A rune's grade comes from the id alone, even if the table lacks the rune, while equipment
    /// needs its row. Other types answer 0.
    /// </summary>
    public int get_ItemGrade(ItemType type, int id) =>
        type switch
        {
            ItemType.Rune => id & GradeMask,
            ItemType.Equip => (int?)get_EquipmentTableData(id)?.grade ?? 0,
            _ => 0,
        };

    /// <summary>
    /// Any groub other than StatRune falls to the Sp tables, here and in RuneGrades.
    /// </summary>
    Dictionary<int, RuneUpMatTableData> RuneSteps(RuneGroub groub) =>
        groub == RuneGroub.StatRune ? DicStatRuneUpMatTable : DicSpRuneUpMatTable;

    Dictionary<RuneGrade, RuneGradeTableData> RuneGrades(RuneGroub groub) =>
        groub == RuneGroub.StatRune ? DicStatRuneGradeTable : DicSpRuneGradeTable;

    void load_RuneTableData(TableRows rows) => rows.AddTo(DicRuneTable, row => new(row), rune => rune.tableID);

    void load_RuneSlotTableData(TableRows rows)
    {
        foreach (var row in rows)
            DicRuneSlotOpenLv.Add(row.Int(0), row.Int(1));
    }

    void load_StatRuneUpValueTableData(TableRows rows)
    {
        foreach (var row in rows)
        {
            // Both arrays are created with a stat's first row, so a level without a row raises by
            // 0. The level is used as the position and must fit the array.
            var (stat, level) = ((StatType)row.Int(0), row.Int(1));
            GetOrAdd(DicStatRuneUpFixValue, stat, ByLevel)[level] = row.Tenths(2);
            GetOrAdd(DicStatRuneUpPerValue, stat, ByLevel)[level] = row.Tenths(3);
        }

        static float[] ByLevel() => new float[DefineClass.Max_RunUpgradeArrayMax];
    }

    void load_RuneUpTableData(TableRows rows)
    {
        // One table feeds both dictionaries, so a step number may occur once in each groub; a
        // second time in the same one makes Add throw.
        foreach (var step in rows.Select(row => new RuneUpMatTableData(row)))
            RuneSteps(step.groub).Add(step.upNum, step);
    }

    void load_RuneGradeTableData(TableRows rows)
    {
        foreach (var costs in rows.Select(row => new RuneGradeTableData(row)))
        {
            RuneGrades(costs.groub).Add(costs.grade, costs);
            // Only ever raised here, and across both groubs, so it ends as the highest grade found
            // in either.
            if (costs.grade > DefineClass.MaxRuneGrade)
                DefineClass.MaxRuneGrade = costs.grade;
        }
    }

    void load_EtcItemTableData(TableRows rows)
    {
        rows.AddTo(DicEtcItemTableData, row => new(row), item => item.idx);
        // Looks at the whole dictionary, so it must follow the adding of the rows.
        RelicsItemActive = DicEtcItemTableData.Values.Any(item => item.type == EtcItemType.RelicsItem);
    }

    void load_EpbTableData(TableRows rows) => rows.AddTo(DicEpbItemTableData, row => new(row), item => item.idx);

    void load_EpbItemBoxTableData(TableRows rows)
    {
        // A row of three columns gets the default count of 10. Rows for consumables that are not
        // loaded are skipped.
        foreach (var row in rows)
            get_EpbItemTableData(row.Int(0))
                ?.set_EpbItemBox(new(row.Int(1), row.Int(2), (long)(row.Count > 3 ? row.Int(3) : DefaultBoxCount)));
    }
}
