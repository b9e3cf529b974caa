namespace Vantorel.Protocol.Rules;

/// <summary>A unit's four attributes and the stats that follow from them. Fractions are cut off, never rounded.</summary>
public record struct Attributes(int Con, int Str, int Dex, int Int)
{
    /// <summary>The stats that come from the attributes alone, in the order in which they enter a stat table.</summary>
    public static ReadOnlySpan<StatType> DerivedStats =>
        [
            StatType.MaxHp,
            StatType.AD,
            StatType.AP,
            StatType.AdDefence,
            StatType.ApDefence,
            StatType.Cri,
            StatType.HitRate,
            StatType.Avoid,
        ];

    public static bool IsAttribute(StatType stat) => stat is >= StatType.STR and <= StatType.CON;

    /// <summary>The critical chance, in percent, that a DEX rating gives.</summary>
    public static float CriticalChance(float dex)
    {
        var rating = dex * 0.35f * 0.125f;
        return 100f * (rating / (rating + 100f));
    }

    /// <summary>Raises each attribute by what <paramref name="gain"/> gives for its stat type and present value.</summary>
    public readonly Attributes Raise(Func<StatType, int, float> gain) =>
        new(
            Con + (int)gain(StatType.CON, Con),
            Str + (int)gain(StatType.STR, Str),
            Dex + (int)gain(StatType.DEX, Dex),
            Int + (int)gain(StatType.INT, Int)
        );

    public readonly Attributes Grow(int bonus, float multiplier, Attributes perLevel, int level) =>
        new(
            Con + bonus + (int)(multiplier * perLevel.Con * level),
            Str + bonus + (int)(multiplier * perLevel.Str * level),
            Dex + bonus + (int)(multiplier * perLevel.Dex * level),
            Int + bonus + (int)(multiplier * perLevel.Int * level)
        );

    public readonly int Derive(StatType stat, HeroType hero) =>
        stat switch
        {
            StatType.Hp or StatType.MaxHp => Con * 48,
            StatType.AD when hero == HeroType.ADHero => 2 * Str,
            StatType.AP when hero == HeroType.APHero => 2 * Int,
            StatType.AdDefence => (int)(0.2f * Str + 0.8f * Con),
            StatType.ApDefence => (int)(0.2f * Int + 0.8f * Con),
            StatType.Cri => (int)CriticalChance(Dex),
            StatType.HitRate => (int)(0.2f * Int + 0.2f * Str),
            StatType.Avoid => (int)(0.45f * Dex),
            _ => 0,
        };
}
