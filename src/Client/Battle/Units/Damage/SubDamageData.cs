namespace Vantorel.Client.Battle.Units.Damage;

/// <summary>An attacker's hit modifiers, frozen when the attack is made. The arguments are stat values.</summary>
public sealed class SubDamageData(
    float reduceDefence,
    float cri,
    float criDmg,
    float hitRate,
    float hitRatePer,
    float eleDmg,
    float perAddDmg,
    float increaseCCTime
)
{
    /// <summary>Percent of the target's defence that is ignored.</summary>
    public float reduceDefencePer { get; } = Math.Clamp(reduceDefence, 0, 100);

    /// <summary>Critical chance in percent.</summary>
    public float criPer { get; } = cri;

    /// <summary>Extra critical damage, as a fraction.</summary>
    public float criDmgPer { get; } = criDmg * 0.01f;

    public float hitRate { get; } = hitRate;
    public float hitRatePer { get; } = hitRatePer;

    /// <summary>Extra damage on element advantage, as a fraction.</summary>
    public float eleDmgUp { get; } = eleDmg * 0.01f;

    /// <summary>Percentage points taken off the target's damage reduction.</summary>
    public float perAddDmg { get; } = perAddDmg;

    public float increaseCCTime { get; } = increaseCCTime;
}
