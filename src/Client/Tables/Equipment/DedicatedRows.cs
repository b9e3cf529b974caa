/*
 * Describes equipment bound to a hero, and its growth. DedicatedEquipTableData splits IDX into
 * hero and equipment number, and uses the hero's growth type with that number to find its
 * DedicatedEquipInfoTableData. That class is filled in two stages: AddKinds sets up the stats and
 * materials, then SetLevel enters the values of one level per row.
 */
namespace Vantorel.Client.Tables.Equipment;

/// <summary>Equipment that belongs to one hero.</summary>
public sealed class DedicatedEquipTableData(TableRow row)
{
    public int IDX { get; } = row.Int(0);
    public int skillIDX { get; } = row.Int(1);
    public string equipName { get; } = row.Text(2);

    /// <summary>
    /// IDX 1235 gives hero 77 and equipment number 3, since 77 * 16 + 3 = 1235.
    /// </summary>
    public int unitTableID => IDX / 16;
    public int equipNum => IDX % 16;
    public UnitTableData unitTable => field ??= TableDataManager.Instance.get_UnitTable(unitTableID);
    public string equipOwerInfo => field ??= $"[{OwnerElement}] {unitTable.name} {Texts.UnitUI.DedicatedEquipment}";
    public string chatMsg =>
        field ??= $"[{equipName}] {OwnerElement} {unitTable.name} {Texts.UnitUI.DedicatedEquipment}";

    string OwnerElement => TextData.ElementType[(int)unitTable.elementType];

    public string getStatinfo(int level) =>
        TableDataManager.Instance.getDedicatedInfoTable(unitTable.growType, equipNum)?.getStatInfoText(level) ?? "";

    public string getSkillInfo(int level) =>
        TableDataManager.Instance.get_SkillTableData(skillIDX)?.get_InfoText(level) ?? "";
}

/// <summary>The stats and material costs of dedicated equipment, level by level, shared by the heroes of one growth kind.</summary>
public sealed class DedicatedEquipInfoTableData
{
    const int MaxLevel = DefineClass.MAX_DedicatedEquip_Upgrade;

    /// <summary>
    /// Texts by level, kept once built. SetLevel does not clear them, so load the levels before
    /// asking for a text.
    /// </summary>
    readonly Dictionary<int, string> m_statInfoStr = [];

    public List<StatType> m_statList { get; } = [];
    public Dictionary<StatType, int[]> m_statInfoDic { get; } = [];
    public List<int> m_matList { get; } = [];
    public Dictionary<int, int[]> m_equipMatInfoDic { get; } = [];

    /// <summary>
    /// An unknown stat or a level outside the array gives 0.
    /// </summary>
    public int getStatVal(StatType stat, int level) =>
        m_statInfoDic.GetValueOrDefault(stat)?.ElementAtOrDefault(level) ?? 0;

    public string getStatInfoText(int level)
    {
        // Level 0 shows the text of level 1, and a level above the maximum shows that of the last.
        level = Math.Clamp(level, 1, MaxLevel);
        if (!m_statInfoStr.TryGetValue(level, out var text))
            m_statInfoStr[level] = text = string.Concat(
                m_statList.Select(stat => $"{TextData.StatType[(int)stat]}    {getStatVal(stat, level)}\n")
            );
        return text;
    }

    public void AddKinds(TableRow row)
    {
        foreach (StatType stat in row.Ints(1, 4))
        {
            // The arrays have one extra place so that the level itself is the index. A repeated
            // stat keeps its first place in the list.
            if (m_statInfoDic.TryAdd(stat, new int[MaxLevel + 1]))
                m_statList.Add(stat);
        }
        foreach (int material in row.Ints(5, 5))
        {
            if (material > 0 && m_equipMatInfoDic.TryAdd(material, new int[MaxLevel + 1]))
                m_matList.Add(material);
        }
    }

    public void SetLevel(TableRow row)
    {
        int level = row.Int(1);
        // Values are matched by position: the first stat kept by AddKinds reads column 2, the
        // second column 3. Materials do the same from column 6.
        for (int i = 0; i < m_statList.Count; i++)
            m_statInfoDic[m_statList[i]][level] = row.Int(2 + i);
        for (int i = 0; i < m_matList.Count; i++)
            m_equipMatInfoDic[m_matList[i]][level] = row.Int(6 + i);
    }
}
