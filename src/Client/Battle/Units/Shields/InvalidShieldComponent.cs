namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>Nullifies a number of hits. Once spent it ends at its next update, and hits until then are still nullified.</summary>
public sealed class InvalidShieldComponent(ComponentController unit, float seconds, int hits)
    : TimedStatus(unit, ComponentType.InvalidShieldComponent, seconds)
{
    int m_nCnt = hits;

    public void useShield()
    {
        if (--m_nCnt <= 0)
            m_fEndTime = 0;
    }

    protected override void Begin() =>
        m_EffectObj = EffectManager.instance.make_ShieldEffect(SkillCommandType.Invalid_Shield, m_Controller);
}
