/*
 * Active skills set off by a death. The unit's own death is read from its AI state, while the
 * others compare head counts through SideCountRule, which notices a fall only when
 * isAvailableSkill asks. Asking uses the fall up, so one question must serve one decision.
 */
namespace Vantorel.Client.Battle.Skills.Triggers;

/// <summary>The unit's last act. Unless it heals, the unit lies down again afterwards.</summary>
public sealed class DeathSkillTypeCont(int id, ComponentController unit, AttackData attack)
    : SkillTypeControl(id, unit, attack)
{
    public override bool isAvailableSkill() => IsReady && m_pCon.get_AIState() is AIState.DIE or AIState.TombStone;

    public override void initRound_Skill()
    {
        // Called on the base, since this class's own reset_Skill would lay a living unit in its
        // tomb stone at the start of a round.
        base.reset_Skill(true);
        SkillDelayTime = 0;
    }

    public override void reset_Skill(bool isCancel)
    {
        base.reset_Skill(isCancel);
        // The heal types are one unbroken enum range, both ends included; after those the AI state
        // is left as it is.
        if (Row.cmdType is < SkillCommandType.Heal or > SkillCommandType.HealTypeEnd)
            m_pCon.set_AIState(AIState.TombStone);
    }
}

/// <summary>When an ally has fallen and lies in its tomb stone.</summary>
public sealed class DeathTeamSkillTypeCont : SkillTypeControl
{
    readonly SideCountRule _allies;

    public DeathTeamSkillTypeCont(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack) => _allies = new(unit, unit.m_TeamType);

    /// <summary>
    /// IsReady comes first so that a fall during the cooldown is not used up: with 4 allies at the
    /// last look and 3 when the wait ends, the skill still starts.
    /// </summary>
    public override bool isAvailableSkill() => IsReady && _allies.Dropped() && _allies.Fallen != null;

    public override void initRound_Skill()
    {
        base.initRound_Skill();
        // Units lost before the round are thereby not taken for a fresh fall.
        _allies.Recount();
    }
}

/// <summary>When an enemy has fallen.</summary>
public sealed class DeathEnemySkillTypeCont : SkillTypeControl
{
    readonly SideCountRule _enemies;

    public DeathEnemySkillTypeCont(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack) => _enemies = new(unit, unit.EnemyTeam);

    public override bool isAvailableSkill() => IsReady && _enemies.Dropped();

    public override void initRound_Skill()
    {
        // Only the run ends here; what is left of the cooldown carries over into the new round.
        reset_Skill(true);
        _enemies.Recount();
    }
}

/// <summary>When a tomb stone has appeared on either side; the unit turns to it.</summary>
public sealed class TombStoneSkillTypeCont : SkillTypeControl
{
    readonly SideCountRule _heroes,
        _monsters;

    public TombStoneSkillTypeCont(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack) => (_heroes, _monsters) = (new(unit, TeamType.Hero), new(unit, TeamType.Monster));

    public override bool isAvailableSkill()
    {
        // When a fallen hero is found the monsters are not asked, so a monster's fall in the same
        // moment is kept for the next look.
        if (!IsReady || (NewlyFallen(_heroes) ?? NewlyFallen(_monsters)) is not { } fallen)
            return false;
        m_pCon.resetTargetUnit(false);
        m_pCon.set_LookAtTarget(fallen.get_Pos(), false);
        return true;
    }

    static ComponentController? NewlyFallen(SideCountRule side) => side.Dropped() ? side.Fallen : null;
}
