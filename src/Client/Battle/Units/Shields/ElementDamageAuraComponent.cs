namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>
/// Cuts the hits of every attacker of another element to a single point, for so many seconds or, without them, for the
/// round. Neither dispel nor cleanse lifts it.
/// </summary>
public sealed class ElementDamageAuraComponent(ComponentController unit, Element element, float seconds = 0)
    : StatusComponent(unit, ComponentType.ElementDamageAuraComponent)
{
    Element m_element = element;
    float m_secondsLeft = seconds;

    public override void InitRound() => m_element = Element.None;

    public override void Update()
    {
        if (m_element == Element.None || m_secondsLeft <= 0)
            return;
        m_secondsLeft -= Time.Delta;
        // A ward that lasted as long as its wearer would make a summoned creature a decoy that no foe of another element can fell.
        if (m_secondsLeft <= 0)
            m_element = Element.None;
    }

    public void getDamageData(DamageData hit)
    {
        // A spent aura (None after a round start) filters nothing, or the unit would be all but unwoundable.
        if (m_element != Element.None && hit.attaker != null && hit.attaker.get_UnitTable().elementType != m_element)
            (hit.AD, hit.AP) = hit.AD > hit.AP ? (1, 0) : (0, 1);
    }
}
