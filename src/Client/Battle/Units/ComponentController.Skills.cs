namespace Vantorel.Client.Battle.Units;

// How the AI, the statuses, the battle and its screens reach a unit's active and passive skills.
public sealed partial class ComponentController
{
    /// <summary>How many statuses now keep the unit from using skills.</summary>
    int m_nSkillCondiFailCount;

    public bool IsTornDown => bDestroy;

    /// <summary>Builds the use at the attack frame and returns its skill object, if that can be cancelled.</summary>
    public BaseSkillControl? use_Skill(
        AttackData attack,
        List<UnitSkillData> commands,
        bool normalAttack,
        int attackCount
    )
    {
        bool blind = normalAttack && check_Component(ComponentType.BlindComponent);
        if (attack.skillID < 1)
        {
            setNormalAttack(blind, normalAttack, get_SubDamageData(), attack.damageEffect, attack.HitCount);
            return null;
        }

        var use = new UnitSkillCmdData(this, commands, attack, normalAttack, blind, attackCount)
        {
            m_bHeroSkill = IsHero != IsCharmed,
            m_target = get_TargetUnit(),
        };
        return SkillManager.instance.runUnitSkill(attack, use);
    }

    public bool check_SkillCondi() =>
        m_nSkillCondiFailCount <= 0 && (m_bUpdateOn || StoryManager.instance.isPlay) && !isUnitLockState() && !isAngry;

    /// <summary>Counts a status that blocks skills in or out, and marks the unit's icon while there is one.</summary>
    public void set_SkillCondiFail(bool fail)
    {
        var screen = UIManager.instance.m_pGameUI;
        if (m_UnitOwner != UNIT_OWNER.Player || screen == null)
            return;
        if (m_nSkillCondiFailCount == (fail ? 0 : 1))
            screen.set_SkillCondiFailActive(fail, this);
        m_nSkillCondiFailCount = Math.Max(0, m_nSkillCondiFailCount + (fail ? 1 : -1));
    }

    public int run_AvailableSkillID(bool stateCheck) =>
        check_SkillCondi() ? Skills.run_AvailableSkillID(stateCheck) : 0;

    public bool run_UnitSkill() => EnterSkill(RunChosenSkill(stateCheck: false));

    /// <summary>For a unit whose target is out of reach.</summary>
    public bool run_UnitStateSkill() => Bleed(EnterSkill(RunChosenSkill(stateCheck: true)));

    public bool check_UnitStateSkill()
    {
        if (!run_UnitStateSkill())
            return false;
        add_AttackCount(1);
        return true;
    }

    /// <summary>The player's skill button.</summary>
    public bool run_ActiveSkill(int id) => Bleed(EnterSkill(check_SkillCondi() && Skills.run_ActiveSkill(id)));

    /// <summary>A story step: neither cooldown nor status stands in its way.</summary>
    public bool run_TutoActiveSkill(int id) => Bleed(EnterSkill(Skills.run_Skill(id)));

    public bool run_SpawnSkill() => EnterSkill(Skills.run_SpawnSkill(), AIState.SpawnSkill);

    public bool run_RoundFirstSkill()
    {
        Passives.run_FirstSkill();
        return EnterSkill(Skills.run_FirstSkill());
    }

    public bool isAvailable_DeathSkill() => Skills.isAvailable_DeathSkill();

    public bool run_DeathSkill() => EnterSkill(Skills.run_DeathSkill()) || Passives.run_SelfRevivalSkill();

    public void Reset_Skill(bool cancel)
    {
        Skills.reset_Skill(cancel);
        find_Target();
    }

    public AttackData? get_RunSkillAttackData() => Skills.runSkillAttackData();

    /// <summary>Positive seconds shorten the wait.</summary>
    public void add_SkillCoolTime(float seconds, UnitSkillType kind) => Skills.add_skillCoolTime(seconds, kind);

    /// <summary>The commands that shorten, lengthen or steal cooldown.</summary>
    public void add_SkillCoolTime(ComponentController? attacker, UnitSkillData command)
    {
        float seconds = command.timeValue();
        bool shortens = command.cmdType == SkillCommandType.Reduce_CoolTime;
        if (!shortens)
            set_Damage(command);
        if (command.cmdType == SkillCommandType.Steal_CoolTime && attacker.IsPresent())
        {
            attacker.add_SkillCoolTime(seconds, UnitSkillType.All);
            attacker.set_StateImgEffect(StateTextType.Reduce_CoolTime);
        }
        set_StateImgEffect(shortens ? StateTextType.Reduce_CoolTime : StateTextType.Add_CoolTime);
        add_SkillCoolTime(shortens ? seconds : -seconds, UnitSkillType.All);
    }

    public void set_GlobalCoolTime(float seconds) => Skills.set_GlobalCoolTime(seconds);

    public bool isGlobalCool() => Skills.isGlobalCool();

    public float get_SkillCoolTime(int id, bool full) => Skills.get_SkillCoolTime(id, full);

    public float get_SkillCoolTime(UnitSkillType kind, bool full) => Skills.get_SkillCoolTime(kind, full);

    public float get_SkillCoolTimeGaugeValue(int id) => Skills.get_SkillCoolGaugeValue(id);

    public void run_SkillRunSkill(int id) => Passives.run_SkillRunSkill(id);

    public void run_NorSpSkill() => Passives.run_NorAtkAddSkill();

    /// <summary>The percentage that passives add to this normal attack.</summary>
    public int run_NorDmgSpSkill() => Passives.get_addNorAtkAddDmg();

    public void run_NorAtk3SpSkill() => Passives.run_NorAtk3AddSkill();

    public void run_CriperSkill() => Passives.run_CriperSkill();

    public void run_TagInSkill()
    {
        Passives.run_TagInSkill();
        Passives.run_BattleInSkill();
    }

    bool RunChosenSkill(bool stateCheck) =>
        BattleManager.instance.battleResult == BattleResult.None && run_AvailableSkillID(stateCheck) != 0;

    bool EnterSkill(bool started, AIState state = AIState.SKILL)
    {
        if (started)
            set_AIState(state);
        return started;
    }

    bool Bleed(bool started)
    {
        if (started)
            check_AttckBleedingDebuff();
        return started;
    }
}
