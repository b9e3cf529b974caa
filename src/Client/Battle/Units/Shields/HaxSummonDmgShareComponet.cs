namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>Passes a part of every hit to the unit its owner has transformed, or else to the one it has summoned.</summary>
public sealed class HaxSummonDmgShareComponet(ComponentController unit, float percent)
    : StatusComponent(unit, ComponentType.HaxSummonDmgShareComponet)
{
    ComponentController? m_SummonCon;
    ComponentController? m_MezCon;

    public void addShareUnit(bool add, ComponentController partner)
    {
        ref var slot = ref partner.m_UnitOwner == UNIT_OWNER.SummonUnit ? ref m_SummonCon : ref m_MezCon;
        if (add)
            slot = partner;
        else if (slot == partner)
            slot = null;
    }

    public void shareDamageData(DamageData hit)
    {
        if (m_MezCon?.get_UnitData(StatType.Hp) <= 0)
            m_MezCon = null;
        if ((m_MezCon ?? m_SummonCon) is not { } partner || !partner.check_UnitLive())
            return;

        var (ad, ap) = hit.TakeShare(percent);
        UnitManager.instance.set_ShareDamage(m_Controller, partner, hit, ad, ap);
    }
}
