namespace Vantorel.Client.Battle.Skills.Triggers;

/// <summary>On every n-th attack.</summary>
public sealed class NAtkPerSkillTypeCont : SkillTypeControl
{
    readonly AttackCountRule _attacks;

    public NAtkPerSkillTypeCont(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack)
    {
        _attacks = new(unit, Row.mainRefVal);
        SkillDelayTime = skillDelay = Row.mainRefVal;
    }

    public override void Update() => AdvanceRun();

    public override bool isAvailableSkill() => _attacks.Check();

    public override void initRound_Skill()
    {
        reset_Skill(true);
        _attacks.Reset();
    }
}

/// <summary>The chance that a chain of blows ends in the third one.</summary>
public sealed class NAtkChanceSkillTypeCont(int id, ComponentController unit, AttackData attack)
    : SkillTypeControl(id, unit, attack)
{
    public override bool isAvailableSkill() => BattleManager.instance.isUIBattle || Rng.Range(0, 100) <= Row.mainRefVal;
}

/// <summary>Once enough third blows have been dealt this round; a use does not clear their count.</summary>
public sealed class NAtk3TimeSkillTypeCont(int id, ComponentController unit, AttackData attack)
    : SkillTypeControl(id, unit, attack)
{
    public override bool isAvailableSkill() =>
        (IsReady && m_pCon.attack3RunCount >= Row.mainRefVal) || BattleManager.instance.isUIBattle;

    public override void initRound_Skill()
    {
        base.initRound_Skill();
        m_pCon.attack3RunCount = 0;
    }
}
