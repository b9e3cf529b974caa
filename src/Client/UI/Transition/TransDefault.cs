/*
 * Keeps the time of one transition channel and decides at each update what its subclass writes to
 * the node. Update first uses up the delay, then advances the run and calls SetObjectChange while
 * it lasts. At the end it either writes the final value and calls EndDel or, in the loop modes,
 * goes back to the start. Subclasses ask GetEasingFunction for the current weight, and Trans asks
 * TimerEndCheck whether the channel still runs.
 */
namespace Vantorel.Client.UI.Transition;

public enum PlayMode
{
    once,
    Loop,
    DelayWithLoop,
}

/// <summary>The clock of one channel: a delay, then a timed run along a curve, with callbacks.</summary>
public abstract class TransDefault(Trans parent)
{
    public readonly Trans ParantTrans = parent;
    public EasingFunction type = TransType.linear;
    public TransDel? StartDel;
    public TransDel? UpdateDel;
    public TransDel? EndDel;

    float m_EndTimer;
    float m_valueTimer;
    float m_delayValue;
    float m_delayMax;

    public PlayMode playmode { get; set; }

    /// <summary>Restarts the run with this duration in seconds.</summary>
    public float Timer
    {
        set => (m_EndTimer, m_valueTimer) = (value, 0);
    }

    public float delayTimer
    {
        get => m_delayMax;
        set => (m_delayMax, m_delayValue) = (value, 0);
    }

    public virtual TransDefault Init()
    {
        Timer = 0;
        delayTimer = 0;
        StartDel = UpdateDel = EndDel = null;
        playmode = PlayMode.once;
        type = TransType.linear;
        return this;
    }

    public bool TimerEndCheck() => m_delayValue >= m_delayMax && m_EndTimer <= m_valueTimer;

    public void CallStartFuncion() => StartDel?.Invoke(ParantTrans);

    public void CallUpdateFuncion() => UpdateDel?.Invoke(ParantTrans);

    public void CallEndFuncion() => EndDel?.Invoke(ParantTrans);

    /// <summary>
    /// A duration of 0 gives share 0 instead of a division by zero.
    /// </summary>
    public float GetEasingFunction() => type(0, 1, m_EndTimer > 0 ? m_valueTimer / m_EndTimer : 0);

    public void Update() => Update(Time.Delta);

    public void Update(float _deltaTime)
    {
        if (m_delayValue < m_delayMax)
        {
            m_delayValue += _deltaTime;
            if (m_delayValue < m_delayMax)
                return;
            // What the frame overran goes to the run: a delay of 1 that stood at 0.95 leaves 0.05
            // of a 0.1 second frame.
            _deltaTime = m_delayValue - m_delayMax;
            CallStartFuncion();
        }

        m_valueTimer += _deltaTime;
        if (!TimerEndCheck())
        {
            SetObjectChange();
        }
        else if (playmode == PlayMode.once)
        {
            // The target is written before the callback, so EndDel finds the node already there
            // and may set a new run from that pose.
            SetFinalObject();
            CallEndFuncion();
        }
        else
        {
            if (playmode == PlayMode.DelayWithLoop)
                m_delayValue = 0;
            // The loop modes drop the overrun and do not call EndDel; Loop runs on at the next
            // update, while DelayWithLoop waits out its delay first.
            SetStartObject();
            m_valueTimer = 0;
        }
        CallUpdateFuncion();
    }

    /// <summary>Shows the end value now; the end callback follows at the next update.</summary>
    public void Skip()
    {
        SetFinalObject();
        // Both clocks are put at their end, so TimerEndCheck holds at the next Update.
        m_valueTimer = m_EndTimer;
        delayTimer = 0;
    }

    protected abstract void SetObjectChange();

    protected abstract void SetFinalObject();

    protected abstract void SetStartObject();
}
