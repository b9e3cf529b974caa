namespace Vantorel.Client.Battle.Skills.Objects.Areas;

/// <summary>Hits its area once, at the check start, even when its lifetime is shorter.</summary>
public class WideOnceSkillControl : BaseSkillControl
{
    /// <summary>Seconds for which the area stays under the target.</summary>
    public float targetFollowTime;

    bool m_bSend;

    protected virtual void Finish() { }

    protected override void Step()
    {
        if (m_nRunTime < targetFollowTime && Target != null)
            Node.Position = Target.get_Pos();

        if (!m_bSend && m_nRunTime >= m_nCheckStartTime)
        {
            m_bSend = true;
            checkOverlapSendEvent();
        }
        else if (m_bSend && LifetimeOver)
        {
            Finish();
            Release();
        }
    }
}
