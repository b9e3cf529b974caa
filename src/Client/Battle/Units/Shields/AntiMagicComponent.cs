namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>While a unit carries it, every crowd-control command is resisted.</summary>
public sealed class AntiMagicComponent(ComponentController unit, float seconds)
    : TimedStatus(unit, ComponentType.AntiMagicComponent, seconds)
{
    protected override void Begin() => m_EffectObj = MakeEffect(SkillCommandType.AntiMagic_Shild, UnitEffPos.Bot);
}
