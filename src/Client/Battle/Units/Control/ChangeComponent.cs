namespace Vantorel.Client.Battle.Units.Control;

/// <summary>Turns the unit into something harmless, which takes a share of the caster's damage if the caster has that skill.</summary>
public sealed class ChangeComponent : TimedStatus
{
    ChangeType m_changeType;
    ComponentController? m_pAttacker;

    public ChangeComponent(ComponentController unit)
        : base(unit, ComponentType.ChangeComponent, 0) => unit.set_SkillCondiFail(true);

    /// <summary>The same shape keeps the longer time; another shape starts afresh.</summary>
    public void reset_EndTime(ChangeType kind, float seconds, ComponentController? caster)
    {
        if (m_changeType != ChangeType.None && m_changeType != kind)
        {
            Restore();
            (m_State, m_fEndTime) = (CompState.Init, seconds);
        }
        reset_EndTime(seconds);
        (m_changeType, m_pAttacker) = (kind, caster);
    }

    /// <summary>
    /// A transformation that has not begun yet, because it came this frame, is replaced whole by a later one of the
    /// same frame: its shape, time and caster.
    /// </summary>
    public void Start(ChangeType kind, float seconds, ComponentController? caster) =>
        (m_changeType, m_fEndTime, m_pAttacker) = (kind, Math.Max(0, seconds), caster);

    public override void cleanUnit() => set_Destroy();

    public override void destroy() => set_Destroy();

    public override void set_Destroy()
    {
        if (m_State == CompState.End)
            return;

        base.set_Destroy();
        m_Controller.set_SkillCondiFail(false);
        Restore();
    }

    protected override void Begin()
    {
        m_EffectObj = EffectManager.instance.make_UnitChangeEffect(m_changeType, m_Controller, UnitEffPos.Ground);
        if (m_EffectObj != null)
            m_EffectObj.Tag = m_Controller.TeamTag;
        m_Controller.set_UnitChange(true);
        m_pAttacker?.check_SummonShareComponent(add: true, m_Controller);
    }

    void Restore()
    {
        m_pAttacker?.check_SummonShareComponent(add: false, m_Controller);
        DestroyEffect();
        m_Controller.set_UnitChange(false);
    }
}
