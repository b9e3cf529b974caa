namespace Vantorel.Client.Battle.Units.Control;

/// <summary>The unit starts no active skill, but keeps its normal attacks.</summary>
public sealed class SilenceComponent : TimedStatus
{
    public SilenceComponent(ComponentController unit, float seconds)
        : base(unit, ComponentType.SilenceComponent, seconds) => unit.set_SkillCondiFail(true);

    public override void cleanUnit() => set_Destroy();

    public override void destroy()
    {
        base.destroy();
        m_Controller.set_SkillCondiFail(false);
    }

    protected override void Begin()
    {
        m_EffectObj = MakeEffect(SkillCommandType.Silence, UnitEffPos.Head);
        m_Controller.Reset_Skill(true);
    }
}
