namespace Vantorel.Client.Battle.Units.Control;

/// <summary>Holds the unit still as stone, ice or crackling with lightning. A unit is in one of the three at most.</summary>
public sealed class TextureChangeComponent(ComponentController unit)
    : TimedStatus(unit, ComponentType.TextureChangeComponent, 0)
{
    Material? m_Look;

    /// <summary>Which of the three it is, or <c>Not</c> once the unit has been restored.</summary>
    public SkillCommandType m_cmdType { get; private set; }

    (AIState State, string Material) Kind =>
        m_cmdType switch
        {
            SkillCommandType.Petrifying => (AIState.Petrifying, TextData.UnitMatRockName),
            SkillCommandType.Frozen => (AIState.Frozen, TextData.UnitMatFrostName),
            _ => (AIState.Shock, TextData.UnitMatShockName),
        };

    /// <summary>
    /// The time is replaced, even by a shorter one. A renewal of the same kind leaves a look not yet shown to be shown
    /// at the next update, so the unit never sits out its freeze in its own colours.
    /// </summary>
    public void add_Cmd(SkillCommandType type, float seconds)
    {
        m_fEndTime = seconds;
        if (type == m_cmdType)
            return;

        remove_Cmd();
        (m_cmdType, m_State) = (type, CompState.Init);
        m_Controller.set_AIState(Kind.State);
        m_Controller.set_SkillCondiFail(true);
    }

    public override void cleanUnit() => set_Destroy();

    public override void set_Destroy()
    {
        remove_Cmd();
        base.set_Destroy();
    }

    /// <summary>Also called on a component that stays in the table, which then only runs out its time.</summary>
    public override void destroy()
    {
        remove_Cmd();
        m_Controller.pause_Ani(false);
    }

    protected override void Begin()
    {
        if (m_cmdType == SkillCommandType.Not)
            return;

        m_Look = Resources.Load<Material>(Kind.Material);
        m_Controller.PutOn(m_Look);

        // Asked again, because the AI saw no component in the table on its last step and left the state.
        m_Controller.set_AIState(Kind.State);
    }

    protected override void CountDown()
    {
        m_fEndTime -= Time.Delta;
        if (m_fEndTime <= 0 || !m_Controller.check_UnitLive())
            set_Destroy();
    }

    void remove_Cmd()
    {
        if (m_cmdType == SkillCommandType.Not)
            return;

        m_Controller.set_SkillCondiFail(false);
        m_Controller.TakeOff(m_Look);
        (m_cmdType, m_Look) = (SkillCommandType.Not, null);
    }
}
