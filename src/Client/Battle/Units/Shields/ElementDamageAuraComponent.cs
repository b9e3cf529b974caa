namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>Cuts the hits of every attacker of another element to a single point. Neither dispel nor cleanse lifts it.</summary>
public sealed class ElementDamageAuraComponent(ComponentController unit, Element element)
    : StatusComponent(unit, ComponentType.ElementDamageAuraComponent)
{
    Element m_element = element;

    public override void InitRound() => m_element = Element.None;

    public void getDamageData(DamageData hit)
    {
        // A spent aura (None after a round start) filters nothing, or the unit would be all but unwoundable.
        if (m_element != Element.None && hit.attaker != null && hit.attaker.get_UnitTable().elementType != m_element)
            (hit.AD, hit.AP) = hit.AD > hit.AP ? (1, 0) : (0, 1);
    }
}
