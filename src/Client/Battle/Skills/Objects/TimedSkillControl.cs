namespace Vantorel.Client.Battle.Skills.Objects;

/// <summary>An object that acts at listed frames, at most once a step, until its lifetime is over.</summary>
public abstract class TimedSkillControl : BaseSkillControl
{
    /// <summary>In frames, rising. Those after the lifetime never come.</summary>
    public float[] m_damageTime = [];

    int _next;

    protected virtual int Count => m_damageTime.Length;
    protected bool AllDone => _next >= Count;
    protected Quaternion CasterRotation => Caster != null ? Caster.get_transform.Rotation : Quaternion.Identity;

    protected abstract void Act(int index);

    protected override void Step()
    {
        ActIfDue();

        // Long frames leave a backlog, which is worked off before the object goes.
        if (AllDone || ToSeconds(m_damageTime[_next]) > m_nEffRunTime)
            ReleaseAtLifetime();
    }

    protected void ActIfDue()
    {
        if (!AllDone && m_nRunTime >= ToSeconds(m_damageTime[_next]))
            Act(_next++);
    }

    protected void ActAllAtOnce(int count)
    {
        while (_next < count)
            Act(_next++);
    }
}
