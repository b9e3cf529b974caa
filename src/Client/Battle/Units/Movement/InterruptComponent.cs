namespace Vantorel.Client.Battle.Units.Movement;

/// <summary>A forced move, which may end in a stun or a binding. It cuts short any movement attack.</summary>
public abstract class InterruptComponent : StatusComponent
{
    readonly float m_nStunBindTime;

    /// <summary>The command that started the move, which decides what follows it.</summary>
    protected SkillCommandType m_cmdType;

    protected InterruptComponent(ComponentController unit, SkillCommandType command, float followUpSeconds)
        : base(unit, ComponentType.InterruptComponent)
    {
        (m_cmdType, m_nStunBindTime, m_State) = (command, followUpSeconds, CompState.Run);
        unit.remove_ComponentInGame(ComponentType.SPAComponent);
    }

    public sealed override void Update()
    {
        if (m_State == CompState.Run && !Advance())
            set_Destroy();
    }

    /// <summary>A forced move only stands still while the battle is paused, and moves on after it.</summary>
    public override void pauseUnit(bool pause) => m_State = pause ? CompState.Pause : CompState.Run;

    /// <summary>Every end gives the follow-up; a second one in the same frame renews the same stun or binding.</summary>
    public override void set_Destroy()
    {
        if (m_cmdType == SkillCommandType.GrabBinding)
            m_Controller.set_Binding(m_nStunBindTime);
        else if (m_cmdType is SkillCommandType.GrabStun or SkillCommandType.PushEndStun)
            m_Controller.set_StunOrAirBone(SkillCommandType.Stun, m_nStunBindTime);
        DestroyEffect();
        base.set_Destroy();
    }

    /// <summary>Moves the unit for one frame; false when the move is over.</summary>
    protected abstract bool Advance();
}
