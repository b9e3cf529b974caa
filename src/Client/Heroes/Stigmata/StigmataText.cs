namespace Vantorel.Client.Heroes.Stigmata;

/// <summary>How a stigmata value reads: percentages with a tenth, regeneration with at most one, the rest whole.</summary>
public static class StigmataText
{
    public static string GetStatValueText(StatType stat, float value) =>
        stat switch
        {
            StatType.ReduceDefence
            or StatType.Cri
            or StatType.CriDmg
            or StatType.CriDefenceRate
            or StatType.Resist
            or StatType.ReduceCoolTime
            or StatType.LifeSteal
            or StatType.ReduceDmg => string.Format(TextData.Culture, "{0:F1}%", value),
            StatType.RegenHp => string.Format(TextData.Culture, "{0:0.#}", value),
            _ => $"{(int)value}",
        };

    /// <summary>The new value, and how far it moved from the hero's own, in green or red; nothing when it did not move.</summary>
    public static string WithChange(StatType stat, float now, float before)
    {
        var text = GetStatValueText(stat, now);
        if (before == 0)
            return text;
        var change = GameData.isFixedStat(stat) ? (int)now - (int)before : now - before;
        if (change == 0)
            return text;
        var shown = GetStatValueText(stat, change);
        return change > 0 ? $"{text} <color=#8BE56F>(+{shown})</color>" : $"{text} <color=#F0574F>({shown})</color>";
    }
}
