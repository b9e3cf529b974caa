namespace Vantorel.Client.Battle.Skills.Triggers;

/// <summary>Never starts by itself; it runs along with the main or sub skill.</summary>
public sealed class MainTogetherTypeCont : SkillTypeControl
{
    public MainTogetherTypeCont(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack) => skillDelay = 0;

    public override bool isAvailableSkill() => false;

    public override void run_Skill()
    {
        reset_Skill(false);
        base.run_Skill();
    }
}

/// <summary>Whenever its cooldown is over. The wait starts full and carries over between rounds.</summary>
public sealed class CoolTimeSkillTypeCont : SkillTypeControl
{
    public CoolTimeSkillTypeCont(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack) => SkillDelayTime = skillDelay = Row.CoolTimeOrPeriod(SkillLevel);

    public override bool isAvailableSkill() => IsReady;

    public override void initRound_Skill() => reset_Skill(true);

    public override void addSkillCoolTime(float seconds) => ShortenWait(seconds);

    public override void run_Skill()
    {
        base.run_Skill();
        if (m_pCon.IsHero)
            UnitManager.instance.deleteSkillReserver(m_pCon, skillID);
    }
}

/// <summary>Once a round: its wait never counts down.</summary>
public sealed class FirstSkillTypeCont : SkillTypeControl
{
    public FirstSkillTypeCont(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack) => skillDelay = 1;

    public override void Update() => AdvanceRun();

    public override bool isAvailableSkill()
    {
        if (IsReady)
            m_pCon.find_Target();
        return IsReady;
    }
}
