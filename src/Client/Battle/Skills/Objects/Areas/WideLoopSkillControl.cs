/*
 * Counts m_nLoopTime down only inside the check window; below zero, a step checks the area, or
 * releases the object if its owner is gone.
 */
namespace Vantorel.Client.Battle.Skills.Objects.Areas;

/// <summary>Hits its area in pulses, the first on its second step inside the window.</summary>
public class WideLoopSkillControl : LoopSkillControl
{
    protected override void Begin()
    {
        base.Begin();
        if (TotemTime is > 0 and var seconds)
            LastFor(seconds);
        else if (isSkillView && (m_nEffRunTime <= 0 || m_nEffRunTime < m_nCheckEndTime))
            UseViewTimes();
    }

    protected override void Step()
    {
        if (InCheckWindow)
        {
            if (m_nLoopTime < 0)
            {
                // The overshoot is dropped: with 0.3 s steps, an interval of 1 gives a pulse every
                // 1.2 s.
                m_nLoopTime = m_nCheckLoopTime;
                if (OwnerIsGone)
                    Release();
                else
                    checkOverlapSendEvent();
            }
            m_nLoopTime -= Time.Delta;
        }
        ReleaseAtLifetime();
    }
}
