namespace Vantorel.Client.Battle.Skills.Triggers;

/// <summary>When a change of HP leaves the unit low.</summary>
public sealed class HPLowSkillTypeCont : SkillTypeControl
{
    readonly LowHpRule _lowHp;

    public HPLowSkillTypeCont(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack) => _lowHp = new(unit, Row.mainRefVal);

    public override bool isAvailableSkill() => IsReady && _lowHp.Check();

    public override void initRound_Skill()
    {
        SkillDelayTime = 0;
        _lowHp.Reset();
    }
}

/// <summary>Once a battle: when its time is up or the unit falls low, whichever comes first.</summary>
public sealed class HpLowOrCoolTimeSkillTypeCont : SkillTypeControl
{
    readonly LowHpRule _lowHp;
    bool m_bRun;

    public HpLowOrCoolTimeSkillTypeCont(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack)
    {
        _lowHp = new(unit, Row.mainRefVal);
        SkillDelayTime = skillDelay = Row.get_coolTime(SkillLevel);
    }

    public override bool isAvailableSkill() => !m_bRun && (m_bRun = IsReady || _lowHp.Check());

    public override void initRound_Skill() => reset_Skill(true);
}

/// <summary>While the unit's target is low.</summary>
public sealed class TargetHPLowSkillTypeCont(int id, ComponentController unit, AttackData attack)
    : SkillTypeControl(id, unit, attack)
{
    public override bool isAvailableSkill() => IsReady && LowHpRule.HoldsForTargetOf(m_pCon, Row.mainRefVal);

    public override void initRound_Skill() => SkillDelayTime = 0;
}

/// <summary>While the weakest unit of the own side is low. A unit cannot link itself to itself.</summary>
public sealed class TeamHPLowSkillTypeCont(int id, ComponentController unit, AttackData attack)
    : SkillTypeControl(id, unit, attack)
{
    public override bool isAvailableSkill() =>
        IsReady
        && UnitManager.instance.get_SkillTypeCondiUnit(BattleGroub, m_pCon.m_TeamType, SkillTargetCondi.NowHpLow)
            is { } weakest
        && (weakest != m_pCon || Row.cmdType != SkillCommandType.Share_Damege_LinkShild)
        && weakest.get_UnitData(StatType.HpPer) <= Row.mainRefVal;

    public override void initRound_Skill() => SkillDelayTime = 0;
}

/// <summary>Each time the unit has taken another share of its HP in damage.</summary>
public sealed class TotalDmgSkillTypeCont : SkillTypeControl
{
    // This one skill may not return before its own effect has run out.
    const int WaitsForItsDurationId = 26049;

    readonly DamageStepRule _damage;

    public TotalDmgSkillTypeCont(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack)
    {
        _damage = new(unit, Row.mainRefVal);
        if (id == WaitsForItsDurationId)
            skillDelay = Row.get_SkillValue(0, 0);
    }

    public override bool isAvailableSkill() => IsReady && _damage.Check();

    public override void initRound_Skill()
    {
        reset_Skill(true);
        _damage.Reset();
    }
}
