namespace Vantorel.Client.Battle.Skills.Passives;

/// <summary>When a change of HP has left the unit low.</summary>
public sealed class HPLowSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    readonly LowHpRule _lowHp = new(unit, row.mainRefVal);

    public override bool timeCheckSkill => true;

    public override bool isAvailableSkill() => IsReady && _lowHp.Check();

    public override void initRound_Skill()
    {
        base.initRound_Skill();
        _lowHp.Reset();
    }
}

/// <summary>Each time the unit has taken another share of its HP in damage.</summary>
public sealed class TotalDmgSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    readonly DamageStepRule _damage = new(unit, row.getMainRefPer(level));

    public override bool timeCheckSkill => true;

    public override bool isAvailableSkill() => IsReady && _damage.Check();

    public override void initRound_Skill()
    {
        base.initRound_Skill();
        _damage.Reset();
    }
}

/// <summary>While enough enemies are after the unit.</summary>
public sealed class TargetMeSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    public override bool timeCheckSkill => true;

    public override bool isAvailableSkill() =>
        IsReady && UnitManager.instance.get_TargetMeUnitNum(m_pCon, m_pCon.EnemyTeam) >= pSkillTable.mainRefVal;
}

/// <summary>When an enemy has fallen.</summary>
public sealed class DeathEnemySpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    readonly SideCountRule _enemies = new(unit, unit.EnemyTeam);

    public override bool timeCheckSkill => true;

    public override bool isAvailableSkill() => IsReady && _enemies.Dropped();

    public override void initRound_Skill() => _enemies.Recount();
}

/// <summary>When an ally has fallen and lies in its tomb stone.</summary>
public sealed class DeathTeamSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    readonly SideCountRule _allies = new(unit, unit.m_TeamType);

    public override bool timeCheckSkill => true;

    public override bool isAvailableSkill() => IsReady && _allies.Dropped() && _allies.Fallen != null;

    public override void initRound_Skill() => _allies.Recount();
}
