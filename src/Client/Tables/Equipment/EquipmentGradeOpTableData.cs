/*
 * Keeps the refine percentages of one equipment type and grade, stat by stat. Three setters read
 * three row layouts, and all enter their levels through AddLevels into one dictionary, so a stat
 * may come from only one row.
 */
namespace Vantorel.Client.Tables.Equipment;

/// <summary>For one grade group: by how many percent each refine level raises each stat.</summary>
public sealed class EquipmentGradeOpTableData(int idx)
{
    const int Levels = DefineClass.MAX_EquipUpgradeNum;
    const int AddsTenths = 1;

    readonly Dictionary<StatType, int[]> m_OpTypeUpgradeVal = [];
    readonly Dictionary<StatType, int[]> m_OpTypeMinMaxVal = [];
    readonly Dictionary<StatType, int> m_OpTypeAddType = [];
    readonly Dictionary<StatType, int> m_OpTypeAddVal = [];

    public int idx { get; } = idx;
    public EquipmentType equipType => (EquipmentType)(idx / 16);
    /// <summary>
    /// An idx of 35 means type 2 and grade 3.
    /// </summary>
    public EquipmentGrade equipGrade => (EquipmentGrade)(idx % 16);

    /// <summary>
    /// Throws for a stat that was not loaded, whereas get_TransAddVal answers 0.
    /// </summary>
    public int[] getUpgradeVal(StatType stat) => m_OpTypeUpgradeVal[stat];

    public int getUpgradeVal(StatType stat, int level) => m_OpTypeUpgradeVal[stat][level];

    public int[] getUpgradeMinMaxVal(StatType stat) => m_OpTypeMinMaxVal[stat];

    /// <summary>
    /// A stored 15 reads as 1.5 when the type is AddsTenths, and otherwise as 15.
    /// </summary>
    public float get_TransAddVal(StatType stat) =>
        m_OpTypeAddVal.GetValueOrDefault(stat) * (m_OpTypeAddType.GetValueOrDefault(stat) == AddsTenths ? 0.1f : 1);

    public void setOp12UpgradeData(TableRow row) =>
        AddLevels("m_OpType12UpgradeVal", (StatType)row.Int(0), row.IntsFrom(1));

    public void setOp34UpgradeData(TableRow row)
    {
        var stat = (StatType)row.Int(1);
        AddLevels("m_Op34TypeUpgradeVal", stat, row.Ints(2, Levels));
        // The pair follows the level columns; a row too short to hold it gets zeros.
        m_OpTypeMinMaxVal[stat] = row.Count >= Levels + 4 ? row.Ints(Levels + 2, 2) : [0, 0];
    }

    public void setTransOpUpgradeData(TableRow row)
    {
        var stat = (StatType)row.Int(2);
        AddLevels("m_OpType12UpgradeVal", stat, row.Ints(5, Levels));
        m_OpTypeAddType[stat] = row.Int(3);
        m_OpTypeAddVal[stat] = row.Int(4);
    }

    void AddLevels(string table, StatType stat, int[] fromLevel1)
    {
        // Logged first because Add below throws on a repeated stat, and its exception would not
        // name the table.
        if (m_OpTypeUpgradeVal.ContainsKey(stat))
            Log.Error($"{table} {stat}is Contain Key Value");
        // Index 0 stays 0 for unrefined equipment. More than Levels values would not fit, and
        // CopyTo would throw.
        var values = new int[Levels + 1];
        fromLevel1.CopyTo(values, 1);
        m_OpTypeUpgradeVal.Add(stat, values);
    }
}
