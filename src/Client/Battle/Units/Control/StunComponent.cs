namespace Vantorel.Client.Battle.Units.Control;

/// <summary>Stunned, thrown into the air, or both: the AI rests until the time is out and the figure has landed.</summary>
public sealed class StunComponent : StatusComponent
{
    enum Flight
    {
        Grounded,
        Rising,
        Falling,
    }

    // The jump is tuned in units per sixtieth of a second.
    const float StepsPerSecond = 60;
    const float TakeOffSpeed = 0.2f;
    const float SpeedChangePerStep = 0.01f;

    SkillCommandType m_cmdType;
    float m_fStunEndTime;
    Flight m_nAirDirection;
    float m_fHeight;
    float gravity;

    public StunComponent(ComponentController unit, SkillCommandType type, float seconds)
        : base(unit, ComponentType.StunComponent)
    {
        applyCommand(type, seconds);
        unit.set_SkillCondiFail(true);
    }

    /// <summary>A new stun replaces the time left, even with a shorter one; a new throw starts from the ground.</summary>
    public void applyCommand(SkillCommandType type, float seconds)
    {
        if (type == SkillCommandType.Airborn)
        {
            (m_nAirDirection, m_fHeight, gravity) = (Flight.Rising, 0, TakeOffSpeed);
        }
        else
        {
            if (m_cmdType != type)
                DestroyEffect();
            m_State = m_EffectObj == null ? CompState.Init : CompState.Run;
            m_fStunEndTime = seconds;
        }
        m_cmdType = type;
    }

    public override void Update()
    {
        if (m_State is CompState.Pause or CompState.End)
            return;
        if (!m_Controller.check_UnitLive())
        {
            set_Destroy();
            return;
        }

        if (m_State == CompState.Init)
        {
            if (m_cmdType != SkillCommandType.Airborn)
                m_EffectObj = MakeEffect(m_cmdType, UnitEffPos.Head);
            m_State = CompState.Run;
            m_Controller.set_Stun(m_cmdType);
        }

        m_fStunEndTime -= Time.Delta;
        if (m_nAirDirection != Flight.Grounded)
            JumpProcess();
        if (m_fStunEndTime <= 0 && m_nAirDirection == Flight.Grounded)
            set_Destroy();
    }

    public override void cleanUnit()
    {
        if (m_cmdType != SkillCommandType.Airborn)
            set_Destroy();
    }

    public override void destroy()
    {
        base.destroy();
        m_Controller.set_SkillCondiFail(false);
        if (m_nAirDirection != Flight.Grounded)
            Lift(0);
    }

    void JumpProcess()
    {
        var steps = Time.Delta * StepsPerSecond;
        if (m_nAirDirection == Flight.Rising)
        {
            Lift(m_fHeight + gravity * steps);
            gravity -= SpeedChangePerStep * steps;
            if (gravity <= 0)
                m_nAirDirection = Flight.Falling;
        }
        else
        {
            Lift(Math.Max(0, m_fHeight - gravity * steps));
            gravity += SpeedChangePerStep * steps;
            if (m_fHeight == 0)
                m_nAirDirection = Flight.Grounded;
        }
    }

    void Lift(float height)
    {
        m_fHeight = height;
        m_Controller.Ani.m_pUnitRender.LocalPosition = new(0, height, 0);
    }
}
