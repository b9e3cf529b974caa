namespace Vantorel.Client.Battle.Skills.Objects.Areas;

/// <summary>Delivers by the rows' rules in pulses, each shown by a picture of its link template.</summary>
public sealed class WorldLoopSkillControl : LoopSkillControl
{
    protected override void Begin()
    {
        base.Begin();
        if (TotemTime is { } seconds)
            LastFor(seconds);
        else if (isSkillView)
            UseViewTimes();
    }

    protected override void Step()
    {
        if (InCheckWindow && (m_nLoopTime -= Time.Delta) <= 0)
        {
            m_nLoopTime = m_nCheckLoopTime;
            SkillManager.instance.makeLinkViewSkill(linkEffectName, Node.Position, Node.Rotation);
            sendAllUnit();
            if (OwnerIsGone)
                Release();
        }
        ReleaseAtLifetime();
    }
}
