namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>Sends a percentage of every hit back to the attacker.</summary>
public sealed class ReturnDamageComponent(ComponentController unit, float seconds, float percent)
    : TimedStatus(unit, ComponentType.ReturnDmgComponent, seconds)
{
    public float reflectPer => m_State == CompState.Run ? percent : 0;

    protected override void Begin() => m_EffectObj = MakeEffect(SkillCommandType.Retrun_DamageShild, UnitEffPos.Bot);
}
