namespace Vantorel.Client.Battle.Units.Damage;

/// <summary>
/// One hit. Resolving it rewrites <see cref="AD"/> and <see cref="AP"/>, so a command keeps its record as a template
/// and every delivery resolves a copy.
/// </summary>
public sealed class DamageData(
    ComponentController? attacker,
    int ad,
    int ap,
    bool blind,
    bool normalAttack,
    SubDamageData? modifiers,
    string? effectName,
    int maxAttackCount,
    DamageData.DamageType type,
    int skillId
)
{
    public enum DamageType
    {
        Normal,

        /// <summary>The amounts are percentages of the target's current HP. No critical roll, no defence.</summary>
        TargetHpPer,

        /// <summary>No critical roll, no defence.</summary>
        True,

        /// <summary>As <see cref="True"/>, and never shared, returned, stolen from or raised by an element.</summary>
        ReflectDamage,

        /// <summary>Counts as critical even when the roll fails; the multiplier still needs the roll.</summary>
        Cri,
    }

    const int MaxBounces = 9;

    public DamageData(DamageData source, int skillId)
        : this(
            source.attaker,
            source.AD,
            source.AP,
            source.bBlind,
            source.bNormalAttack,
            source.subDamageData,
            source.effectType,
            source.maxAtkCnt,
            source.damageType,
            skillId
        ) => m_attackEle = source.m_attackEle;

    /// <summary>A copy for a chained hit, a tenth weaker for every bounce.</summary>
    public DamageData(DamageData source, int bounces, int skillId)
        : this(source, skillId)
    {
        var factor = 1 + Math.Clamp(bounces, 0, MaxBounces) * -0.1f;
        AD = AD > 0 ? (int)(factor * AD) : 0;
        AP = AP > 0 ? (int)(factor * AP) : 0;
        maxAtkCnt = 1;
    }

    public ComponentController? attaker { get; } = attacker;
    public DamageType damageType { get; set; } = type;
    public int AD { get; set; } = ad;
    public int AP { get; set; } = ap;
    public bool bBlind { get; set; } = blind;
    public bool bNormalAttack { get; set; } = normalAttack;
    public string? effectType { get; set; } = effectName;
    public SubDamageData? subDamageData { get; } = modifiers;

    /// <summary>The number of blows the attack is split into; the final amount is divided by it.</summary>
    public int maxAtkCnt { get; set; } = maxAttackCount;

    public int skillTableID { get; } = skillId;
    public Element m_attackEle { get; set; } = attacker?.get_UnitTable().elementType ?? Element.None;

    public int Total => AD + AP;

    public DamageData Copy() => new(this, skillTableID);

    public void Nullify() => AD = AP = 0;

    /// <summary>Takes a percentage out of both parts and returns it.</summary>
    public (int AD, int AP) TakeShare(float percent)
    {
        var (ad, ap) = ((int)(percent * AD * 0.01f), (int)(percent * AP * 0.01f));
        AD -= ad;
        AP -= ap;
        return (ad, ap);
    }
}
