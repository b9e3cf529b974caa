/*
 * Accepts health, shield and buff values without displaying them.
 */
namespace Vantorel.Client.Pending;

public class UnitHpGauge : Behaviour
{
    /// <summary>
    /// Starts as null despite its type, so it must be assigned before use.
    /// </summary>
    public BuffIconUICon m_BuffIconUICon = null!;

    public void set_HpGauge(Node target, bool hero, Element element, AttackType attackType, int hp, int maxHp) { }

    public void set_GaugeValue(int hp) { }

    public void set_BuffIconUICon(ComponentController unit) { }

    public void set_ShieldGaugeValue(int amount) { }

    public void setShildHpBar(bool on, int max) { }
}
