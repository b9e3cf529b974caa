namespace Vantorel.Protocol.Rules;

/// <summary>The one figure that sums up a hero's strength.</summary>
public static class BattlePower
{
    public const int PerDedicatedLevel = 425;

    /// <param name="weights">The battle-point table, in row order.</param>
    /// <param name="stat">The hero's value of a stat; Hp means its maximum and SkillLevel includes the hero's own.</param>
    /// <param name="attackStat">AD or AP, whichever the hero's weapon raises.</param>
    public static float OfStats(
        IReadOnlyDictionary<StatType, float> weights,
        Func<StatType, float> stat,
        StatType attackStat
    )
    {
        var attack = stat(attackStat == StatType.AP ? StatType.AP : StatType.AD);
        var pierce = stat(StatType.ReduceDefence);
        var pierceWeight = weights.GetValueOrDefault(StatType.ReduceDefence);
        var piercePoints = pierce > 0 && pierceWeight != 0 ? pierce * 0.01f * (attack / pierceWeight) : 0;
        var skillLevel = stat(StatType.SkillLevel);

        var sum = 0f;
        foreach (var (type, weight) in weights)
        {
            var value = stat(type);
            sum += type switch
            {
                StatType.Hp
                or StatType.AdDefence
                or StatType.ApDefence
                or StatType.AttackSpeed
                or StatType.RegenHp
                or StatType.SkillLevel
                or StatType.Avoid
                or StatType.HitRate => value * weight,
                StatType.AD or StatType.AP when type == attackStat => value * weight,
                StatType.ReduceDefence => piercePoints,
                StatType.Cri => value
                    * 0.01f
                    * (attack * weights.GetValueOrDefault(StatType.AD) + piercePoints)
                    * MathF.Pow(1.3f + stat(StatType.CriDmg) * 0.01f, weight),
                StatType.Resist => value * 0.01f * weight,
                StatType.ReduceCoolTime when value > 0 => skillLevel
                    * weights.GetValueOrDefault(StatType.SkillLevel)
                    * MathF.Pow(value * 0.01f * skillLevel, weight),
                _ => 0,
            };
        }
        return sum;
    }

    public static float OfSkillRune(RuneGrade grade, int refine)
    {
        var points = grade switch
        {
            RuneGrade.Normal => 200f,
            RuneGrade.Magic => 300f,
            RuneGrade.Rare => 500f,
            RuneGrade.Epic => 700f,
            RuneGrade.Unique => 1000f,
            _ => 0f,
        };
        return points + points * refine * 0.08f;
    }

    /// <summary>A set scores only while an even number of its pieces is worn.</summary>
    public static int OfSet(int pieces) => pieces % 2 == 0 ? pieces / 2 * 1000 : 0;
}
