namespace Vantorel.Client.Battle.Units.Status;

/// <summary>A status that acts just by being there, shows over the head, and ends with its time, a cleanse or the unit.</summary>
public abstract class Hindrance(ComponentController unit, ComponentType type, SkillCommandType look, float seconds)
    : TimedStatus(unit, type, seconds)
{
    public override void cleanUnit() => set_Destroy();

    protected override void Begin()
    {
        m_EffectObj = MakeEffect(look, UnitEffPos.Head);
        CountDown();
    }

    protected override void CountDown()
    {
        if (m_Controller.check_UnitLive())
            base.CountDown();
        else
            set_Destroy();
    }
}

/// <summary>The unit cannot be healed.</summary>
public sealed class NonHealingComponent(ComponentController unit, float seconds)
    : Hindrance(unit, ComponentType.NonHealingComponent, SkillCommandType.NonHealing, seconds);

/// <summary>The unit takes no buff, debuff or aura records.</summary>
public sealed class IgnoreBuffComponent(ComponentController unit, float seconds)
    : Hindrance(unit, ComponentType.IgnoreBuffComponent, SkillCommandType.Ignore_Buff, seconds);

/// <summary>The unit's normal attacks miss.</summary>
public sealed class BlindComponent(ComponentController unit, float seconds)
    : Hindrance(unit, ComponentType.BlindComponent, SkillCommandType.Blind, seconds);
