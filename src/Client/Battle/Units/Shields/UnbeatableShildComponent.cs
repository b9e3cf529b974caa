/*
 * Keeps the command that raised the shield, because the command decides both whether
 * isDispelEnable is true and whether Begin shows an effect, which only the plain Unbeatable_Shild
 * gets.
 */
namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>Makes the unit invulnerable to all but the shield-breaking commands.</summary>
public sealed class UnbeatableShildComponent(ComponentController unit, SkillCommandType command, float seconds)
    : TimedStatus(unit, ComponentType.UnbeatableComponent, seconds)
{
    public bool isDispelEnable =>
        command is SkillCommandType.Unbeatable_Shild or SkillCommandType.Unbeatable_Shild_Damage_Buff;

    protected override void Begin()
    {
        if (command == SkillCommandType.Unbeatable_Shild)
            m_EffectObj = MakeEffect(command, UnitEffPos.Bot);
    }
}
