namespace Vantorel.Client.Battle.Units;

/// <summary>A status that spends its first update showing itself, then counts down until its time is below zero.</summary>
public abstract class TimedStatus(ComponentController unit, ComponentType type, float seconds)
    : StatusComponent(unit, type)
{
    protected float m_fEndTime = seconds;

    public float endTime => m_fEndTime;

    /// <summary>Keeps the longer of the time left and <paramref name="time"/>.</summary>
    public void reset_EndTime(float time) => m_fEndTime = Math.Max(m_fEndTime, time);

    public override void Update()
    {
        if (m_State == CompState.Init)
        {
            m_State = CompState.Run;
            Begin();
        }
        else if (m_State == CompState.Run)
        {
            CountDown();
        }
    }

    public override void set_Destroy()
    {
        m_fEndTime = 0;
        DestroyEffect();
        base.set_Destroy();
    }

    protected abstract void Begin();

    protected virtual void CountDown()
    {
        m_fEndTime -= Time.Delta;
        if (m_fEndTime < 0)
            set_Destroy();
    }
}
