namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>
/// The physical, magic, all-damage and recovery shields. Each swallows the whole of its part of every hit, even the
/// hit that breaks it: its amount only decides how long it stands.
/// </summary>
public sealed class DamageShildComponent(ComponentController unit)
    : StatusComponent(unit, ComponentType.DamageShildComponent)
{
    readonly Dictionary<SkillCommandType, (int Amount, Node? Effect)> m_dicShildDmg = [];

    /// <summary>Amounts of one kind do not add up; the larger wins.</summary>
    public void update_ShildDamage(SkillCommandType kind, int amount) =>
        m_dicShildDmg[kind] = m_dicShildDmg.TryGetValue(kind, out var held)
            ? held with
            {
                Amount = Math.Max(held.Amount, amount),
            }
            : (amount, EffectManager.instance.make_ShieldEffect(kind, m_Controller));

    public void getDamageData(DamageData hit)
    {
        if (Absorb(SkillCommandType.Recovery_Shild, hit.Total) is { } absorbed)
        {
            // While it stands, a hit with a magic part heals by that part alone.
            var standing = m_dicShildDmg.ContainsKey(SkillCommandType.Recovery_Shild);
            var heal = standing && hit.AP > 0 ? hit.AP : absorbed;
            hit.Nullify();
            m_Controller.set_Heal(heal, showEffect: true, showNumber: true, m_Controller);
        }
        if (Absorb(SkillCommandType.AllDmg_Shild, hit.Total) != null)
            hit.Nullify();
        if (Absorb(SkillCommandType.AD_Shild, hit.AD) != null)
            hit.AD = 0;
        if (Absorb(SkillCommandType.AP_Shild, hit.AP) != null)
            hit.AP = 0;
    }

    public void updateDispell() => destroy();

    public override void InitRound() => destroy();

    public override void destroy()
    {
        foreach (var (_, effect) in m_dicShildDmg.Values)
            EngineObject.Destroy(effect);
        m_dicShildDmg.Clear();
    }

    /// <summary>What the kind lost to the damage; null when it played no part.</summary>
    int? Absorb(SkillCommandType kind, int damage)
    {
        if (damage <= 0 || !m_dicShildDmg.TryGetValue(kind, out var held))
            return null;

        if (held.Amount > damage)
            m_dicShildDmg[kind] = held with { Amount = held.Amount - damage };
        else
            removeShild(kind, held.Effect);
        m_Controller.set_StateImgEffect(StateTextType.Shield);
        return Math.Min(held.Amount, damage);
    }

    void removeShild(SkillCommandType kind, Node? effect)
    {
        EngineObject.Destroy(effect);
        m_dicShildDmg.Remove(kind);
        if (m_dicShildDmg.Count == 0)
            set_Destroy();
    }
}
