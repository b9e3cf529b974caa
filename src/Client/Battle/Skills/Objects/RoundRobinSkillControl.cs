namespace Vantorel.Client.Battle.Skills.Objects;

/// <summary>Launches link objects at the feet of a list's units in turn, starting over when it has shots left.</summary>
public abstract class RoundRobinSkillControl : BaseSkillControl
{
    public int MaxShotCount = 3;

    /// <summary>Seconds between launches.</summary>
    public float m_nDelayTime = 0.1f;

    protected List<ComponentController> targetUnitList = [];
    protected Rhythm Rhythm;
    protected int nShotCount;

    int nTargetIndex;

    protected virtual bool Qualifies(ComponentController unit) => unit.check_UnitLive();

    /// <summary>Where a launch goes in view mode.</summary>
    protected abstract Vector3 ViewPoint();

    protected override void Step()
    {
        if (nShotCount < MaxShotCount && Rhythm.Beats(m_nDelayTime))
        {
            makeArrow();
            nShotCount++;
        }
        if (nShotCount >= MaxShotCount)
            Release();
    }

    void makeArrow()
    {
        if (isSkillView)
        {
            Launch(ViewPoint(), Quaternion.Identity);
            return;
        }

        int count = targetUnitList.Count,
            first = nTargetIndex < count ? nTargetIndex : 0;
        for (int offset = 0; offset < count; offset++)
        {
            int index = (first + offset) % count;
            if (!Qualifies(targetUnitList[index]))
                continue;
            nTargetIndex = index + 1;
            Launch(targetUnitList[index].get_Pos(), Quaternion.Identity);
            return;
        }
    }
}
