/*
 * Keeps one pool of points: update_ShildDamage fills it from damage dealt, getDamageData drains it
 * by changing the hit in place, and both store the result through Hold.
 */
namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>Grows from the damage its owner deals and takes only as much as it holds. It lasts across rounds.</summary>
public sealed class BloodShieldComponent : StatusComponent
{
    readonly float m_nDamagePer;
    readonly int m_nMaxShildDmg;
    int m_nShildDmg;

    public BloodShieldComponent(ComponentController unit, float percent, int cap)
        : base(unit, ComponentType.BloodShieldComponent)
    {
        (m_nDamagePer, m_nMaxShildDmg) = (percent * 0.01f, cap);
        m_EffectObj = MakeEffect(SkillCommandType.Blood_Shild, UnitEffPos.Bot);
        // Comes after the effect is made, so that the empty shield starts hidden.
        Hold(0);
    }

    public override void InitRound() { }

    /// <summary>
    /// Each call adds at least 1, up to the cap: 10 percent of 5 rounds down to 0 but counts as 1.
    /// </summary>
    public void update_ShildDamage(int dealt) =>
        Hold(Math.Min(m_nMaxShildDmg, m_nShildDmg + Math.Max(1, (int)(m_nDamagePer * dealt))));

    public void getDamageData(DamageData hit)
    {
        if (hit.Total < 1)
            return;
        if (m_nShildDmg > hit.Total)
            m_Controller.set_StateImgEffect(StateTextType.Shield);

        // Physical damage is taken first. A pool of 30 against 20 AD and 25 AP takes 20 and 10,
        // and 15 AP gets through.
        var physical = Math.Min(m_nShildDmg, hit.AD);
        var magic = Math.Min(m_nShildDmg - physical, hit.AP);
        hit.AD -= physical;
        hit.AP -= magic;
        Hold(m_nShildDmg - physical - magic);
    }

    void Hold(int amount)
    {
        m_nShildDmg = Math.Max(0, amount);
        if (m_EffectObj != null)
            m_EffectObj.SetActive(amount > 1);
    }
}
