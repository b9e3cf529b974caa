/*
 * Holds an element, a pool of points and a countdown, all set by update_EleShildDamage. Update
 * ends the shield when time runs out, and getDamageData ends it when attackers of its element have
 * used up the pool.
 */
namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>Nullifies every unit's hits for a time. Only attackers of its element wear it down.</summary>
public sealed class ElementShieldComponent(ComponentController unit)
    : StatusComponent(unit, ComponentType.ElementShieldComponent)
{
    Element m_element;
    int m_nShildDmg;
    float m_nRunTime;

    /// <summary>
    /// A new shield replaces all three values, even with smaller ones; just the effect is kept.
    /// </summary>
    public void update_EleShildDamage(Element element, int amount, float seconds)
    {
        if (m_EffectObj == null)
            m_EffectObj = EffectManager.instance.make_ShieldEffect(SkillCommandType.Element_Shild, m_Controller);
        (m_element, m_nShildDmg, m_nRunTime) = (element, amount, seconds);
    }

    public override void Update()
    {
        m_nRunTime -= Time.Delta;
        if (m_nRunTime <= 0)
            set_Destroy();
    }

    public override void InitRound()
    {
        m_nRunTime = 0;
        DestroyEffect();
        set_Destroy();
    }

    public void getDamageData(DamageData hit)
    {
        // Damage without an attacker passes through untouched.
        if (m_nRunTime <= 0 || hit.attaker == null)
            return;

        // A hit of another element shows as 0 and costs the shield nothing.
        if (hit.attaker.get_UnitTable().elementType != m_element)
        {
            m_Controller.showDamage(0, critical: false, null, EleDmg.None);
        }
        else if (hit.Total >= 1)
        {
            m_nShildDmg -= Math.Min(m_nShildDmg, hit.Total);
            m_Controller.set_StateImgEffect(StateTextType.Shield);
            if (m_nShildDmg < 1)
                set_Destroy();
        }
        // The breaking hit is swallowed whole too: 50 points left against 80 damage lets nothing
        // through.
        hit.Nullify();
    }
}
