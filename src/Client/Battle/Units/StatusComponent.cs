namespace Vantorel.Client.Battle.Units;

/// <summary>
/// A temporary component. Its constructor acts at once, but it enters and leaves the unit's table only at the end of
/// the unit's update. Unless it says otherwise it ends with the round.
/// </summary>
public abstract class StatusComponent(ComponentController unit, ComponentType type) : ComponentBase(unit, type)
{
    CompState m_pauseState;

    /// <summary>The look of the status; it works without one.</summary>
    protected Node? m_EffectObj;

    public override void InitRound() => set_Destroy();

    public override void pauseUnit(bool pause)
    {
        if (pause)
            (m_pauseState, m_State) = (m_State, CompState.Pause);
        else if (m_State == CompState.Pause)
            m_State = m_pauseState;
    }

    /// <summary>Ends the status and queues its removal.</summary>
    public virtual void set_Destroy()
    {
        m_State = CompState.End;
        m_Controller.QueueRemoval(this);
    }

    public override void destroy()
    {
        DestroyEffect();
        m_State = CompState.End;
    }

    protected Node? MakeEffect(SkillCommandType command, UnitEffPos point) =>
        EffectManager.instance.make_SkCmdEffect(command, m_Controller, point);

    protected void DestroyEffect()
    {
        EngineObject.Destroy(m_EffectObj);
        m_EffectObj = null;
    }
}
