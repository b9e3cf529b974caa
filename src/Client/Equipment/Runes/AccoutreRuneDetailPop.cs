using System.Globalization;

namespace Vantorel.Client.Equipment.Runes;

/// <param name="Stats">The sum of each stat over the worn stat runes.</param>
/// <param name="Skills">The descriptions of the worn skill runes, in slot order.</param>
public sealed record RuneTotalsArgs(
    string Title,
    IReadOnlyDictionary<StatType, float> Stats,
    IReadOnlyList<string> Skills
) : PopupArgs;

/// <summary>What the hero's worn runes add up to: a row a stat, grey where nothing adds to it, and the skills.</summary>
public sealed partial class AccoutreRuneDetailPop : PopupControl, IOpenedWith<RuneTotalsArgs>
{
    /// <summary>The stats of the rows, in order; those from the reduce-defence row on are shown as percentages.</summary>
    internal static readonly StatType[] RowStats =
    [
        StatType.STR,
        StatType.DEX,
        StatType.INT,
        StatType.CON,
        StatType.Hp,
        StatType.AD,
        StatType.AP,
        StatType.AdDefence,
        StatType.ApDefence,
        StatType.ReduceDefence,
        StatType.Cri,
        StatType.CriDmg,
        StatType.Resist,
        StatType.AttackSpeed,
        StatType.ReduceCoolTime,
        StatType.Avoid,
        StatType.HitRate,
    ];

    const int FirstPercentRow = 9;
    const int LastPercentRow = 14;

    public void Open(RuneTotalsArgs args)
    {
        m_TitleText.Text = args.Title;
        for (var row = 0; row < RowStats.Length; row++)
        {
            m_StatName[row].Text = TextData.UI_Gray2(RowName(row));
            m_StatValue[row].Text = TextData.UI_Gray2(ValueText(row, 0));
        }
        m_SkillText.Text = TextData.UI_Gray2(Texts.UnitUI.NoSkillRunesWorn);
        foreach (var (stat, sum) in args.Stats)
        {
            var row = Array.IndexOf(RowStats, stat);
            if (row < 0)
                continue;
            m_StatName[row].Text = TextData.ColorText(TextData.UI_WhiteColor, RowName(row));
            m_StatValue[row].Text = TextData.ColorText(TextData.UI_WhiteColor, ValueText(row, sum));
        }
        if (args.Skills.Count > 0)
            m_SkillText.Text = TextData.UI_Yellow(
                args.Skills.Aggregate((joined, next) => TextData.FormatText(TextForm.TwoParagraphs, joined, next))
            );
    }

    internal static string RowName(int row)
    {
        var name = TextData.StatType[(int)RowStats[row]];
        return row == LastPercentRow ? name : TextData.FormatText(TextForm.Pair, name, Texts.Gloval.StatBonus);
    }

    internal static string ValueText(int row, float sum) =>
        row is >= FirstPercentRow and <= LastPercentRow
            ? TextData.FormatText(TextForm.PlusGroupedPercent, sum)
            : TextData.FormatText(TextForm.Plus, sum);

    public override void TouchReturnButton() => TouchOkButton();

    [Sample]
    static RuneTotalsArgs Sample() =>
        new(
            Texts.UnitUI.RuneTotals,
            new Dictionary<StatType, float> { [StatType.AD] = 120, [StatType.Cri] = 4.25f },
            [.. SkillRuneTexts().Take(2)]
        );

    /// <summary>The descriptions that the skill runes of the world give at their first level, as worn ones list them.</summary>
    static IEnumerable<string> SkillRuneTexts() =>
        from row in TableDataManager.Instance.DicRuneTable.Values
        where row.runeGroub == RuneGroub.SkillRune
        let skill = TableDataManager.Instance.get_SkillTableData(row.skillID)
        where skill != null
        select skill.get_InfoText(1);
}
