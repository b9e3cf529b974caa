namespace Vantorel.Client.Battle.Units.Control;

/// <summary>A taunt: the unit keeps the taunter as its target and starts no active skill.</summary>
public sealed class AngryComponent(ComponentController unit) : TimedStatus(unit, ComponentType.AngryComponent, 0)
{
    public ComponentController? targetUnit { get; private set; }

    /// <summary>The newer taunt replaces the older, taunter and time alike.</summary>
    public void update_Angry(ComponentController? taunter, float seconds)
    {
        DestroyEffect();
        (targetUnit, m_fEndTime, m_State) = (taunter, seconds, CompState.Init);
        m_Controller.CancelAction(restartDelay: false);
        m_Controller.set_AngryTarget(taunter);
    }

    public override void cleanUnit() => set_Destroy();

    public override void set_Destroy()
    {
        base.set_Destroy();
        LiftTaunt();
    }

    public override void destroy()
    {
        base.destroy();
        LiftTaunt();
    }

    protected override void Begin() => m_EffectObj = MakeEffect(SkillCommandType.Aggressive, UnitEffPos.Head);

    protected override void CountDown()
    {
        if (targetUnit != null && targetUnit.check_UnitLive())
            base.CountDown();
        else
            set_Destroy();
    }

    void LiftTaunt()
    {
        // A newer taunt may already have taken hold while this one waits to leave the table.
        var next = m_Controller.Upcoming<AngryComponent>(comType);
        if (next == null || next == this)
            m_Controller.set_AngryTarget(null);
    }
}
