namespace Vantorel.Client.Battle.Skills.Objects.Areas;

/// <summary>Delivers once by the rows' rules, at the check start, provided that comes before the end of its lifetime.</summary>
public class WorldOnceSkillControl : BaseSkillControl
{
    bool m_bSendSkillData;

    // One long frame may pass both moments.
    protected override void Step()
    {
        if (!m_bSendSkillData && m_nRunTime >= m_nCheckStartTime && m_nCheckStartTime < m_nEffRunTime)
        {
            m_bSendSkillData = true;
            sendAllUnit();
        }
        ReleaseAtLifetime();
    }
}
