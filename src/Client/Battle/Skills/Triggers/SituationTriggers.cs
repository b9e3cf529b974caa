/*
 * Active skills that depend on how the battlefield stands at the moment. Nothing is remembered
 * between questions, so while a situation lasts the skill can start again after each cooldown. The
 * base class keeps that cooldown and carries out the run; isAvailableSkill here only tests the
 * situation, and in TargetLengthSkillTypeCont also turns the unit.
 */
namespace Vantorel.Client.Battle.Skills.Triggers;

/// <summary>While some unit meets the row's own target condition, such as being frozen.</summary>
public sealed class CCStateUnitSkillTypeCont(int id, ComponentController unit, AttackData attack)
    : SkillTypeControl(id, unit, attack)
{
    public override bool isAvailableSkill()
    {
        var units = UnitManager.instance;
        return IsReady
            && units.get_SkillTypeCondiUnit(
                BattleGroub,
                units.get_SkillSendTeamType(m_pCon.IsHero, Row.target),
                Row.targetCondi
            ) != null;
    }
}

/// <summary>While an ally is impaired.</summary>
public sealed class TargetNoControlSkillTypeCont : SkillTypeControl
{
    /// <summary>
    /// Replaces the row's plain cooldown, set by the base constructor, with the one for the unit's
    /// skill level; the first wait stays 0.
    /// </summary>
    public TargetNoControlSkillTypeCont(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack) => skillDelay = Row.get_coolTime(SkillLevel);

    public override bool isAvailableSkill() =>
        IsReady
        && UnitManager.instance.get_SkillTypeCondiUnit(BattleGroub, m_pCon.m_TeamType, SkillTargetCondi.NoControl)
            != null;
}

/// <summary>While enough enemies are after the unit.</summary>
public sealed class TargetMeSkillTypeCont(int id, ComponentController unit, AttackData attack)
    : SkillTypeControl(id, unit, attack)
{
    /// <summary>
    /// The row's trigger value is a head count: 3 needs at least three enemies, and 0 holds
    /// whenever the skill is ready.
    /// </summary>
    public override bool isAvailableSkill() =>
        IsReady && UnitManager.instance.get_TargetMeUnitNum(m_pCon, m_pCon.EnemyTeam) >= Row.mainRefVal;
}

/// <summary>When a unit of the row's side comes near; the unit turns to it.</summary>
public sealed class TargetLengthSkillTypeCont(int id, ComponentController unit, AttackData attack)
    : SkillTypeControl(id, unit, attack)
{
    public override bool isAvailableSkill()
    {
        if (!IsReady)
            return false;
        // The row's target is relative to the user: for a monster, MyTeam gives Monster and any
        // other target gives Hero.
        var side = (Row.target == SkillTarget.MyTeam) == m_pCon.IsHero ? TeamType.Hero : TeamType.Monster;
        var nearest = UnitManager.instance.get_NearTargetUnit(BattleGroub, side, m_pCon.get_Pos());
        // The trigger value is a distance and the limit itself is outside: with 5, a unit at 4.9
        // sets the skill off and one at 5 does not.
        if (nearest == null || Vector3.Distance(nearest.get_Pos(), m_pCon.get_Pos()) >= Row.mainRefVal)
            return false;
        m_pCon.set_LookAtTarget(nearest.get_Pos(), false);
        return true;
    }

    /// <summary>
    /// Unlike the base version this does not end a run in progress, nor release its skill object.
    /// </summary>
    public override void initRound_Skill() => SkillDelayTime = 0;
}
