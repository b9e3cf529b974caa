namespace Vantorel.Client.Tables.Items;

/// <summary>A kind of rune in all its grades. A rune's own id is this row's id plus its grade.</summary>
public sealed class RuneTableData(TableRow row)
{
    const int Grades = (int)RuneGrade.Unique;

    readonly int flags = row.Int(1);
    readonly int m_nOpType = row.Int(2);

    readonly Dictionary<RuneGrade, List<StageData>> DicDropStage = Enumerable
        .Range(1, Grades)
        .ToDictionary(grade => (RuneGrade)grade, _ => new List<StageData> { new(DungeonType.RuneSummonUI, 0) });

    public int tableID { get; } = row.Int(0);

    /// <summary>From the lowest grade up: a stat rune's value or a skill rune's level.</summary>
    public float[] m_nOpVal { get; } = [.. Enumerable.Range(3, Grades).Select(row.Tenths)];

    public string runeBaseName { get; } = row.Text(8);

    public RuneGroub runeGroub => (RuneGroub)(tableID >> 12);
    public RuneType runeType => (RuneType)(tableID >> 9 & 7);
    public int typeIdx => tableID >> 3 & 63;
    public StatType statType => (StatType)m_nOpType;
    public int skillID => m_nOpType;

    /// <summary>The value is shown as a percentage.</summary>
    public bool addPer => flags > 1;

    /// <summary>Upgrades add a share of the value, not a fixed amount.</summary>
    public bool upRefPer => flags is 1 or 3;

    public float get_statValue(RuneGrade grade) => m_nOpVal[(int)grade - 1];

    public int get_skillLv(RuneGrade grade) => (int)get_statValue(grade);

    public string get_RuneNameAddGrade(RuneGrade grade) =>
        TextData.RuneGrade[(int)grade] + (Main.Instance.CheckCnLanguage ? "" : " ") + runeBaseName;

    public List<StageData>? dropStageList(RuneGrade grade) => DicDropStage.GetValueOrDefault(grade);

    /// <summary>The one number of a skill rune's skill that grows with its level.</summary>
    public string getSkillValueStr(int level) =>
        TableDataManager.Instance.get_SkillTableData(skillID) is not { } skill
            ? ""
            : SkillTableData.OneDecimal(
                skill.lvUpType switch
                {
                    SkillLvUpType.Damage => skill.skillDamage + skill.lvUpAddValue * level,
                    <= SkillLvUpType.Value3 => skill.get_SkillValue(skill.lvUpType - SkillLvUpType.Value1, level),
                    SkillLvUpType.CoolTime => skill.get_coolTime(level),
                    _ => skill.getMainRefPer(level),
                }
            );
}
