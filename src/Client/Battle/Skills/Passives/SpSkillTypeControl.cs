namespace Vantorel.Client.Battle.Skills.Passives;

/// <summary>The rule and cooldown of one passive skill. By default it fires whenever its event comes and the cooldown is over.</summary>
public abstract class SpSkillTypeControl(SkillTableData row, ComponentController unit, int level)
{
    protected readonly SkillTableData pSkillTable = row;
    protected readonly ComponentController m_pCon = unit;

    /// <summary>The full cooldown, in seconds.</summary>
    protected float skillDelay = row.get_coolTime(level);

    /// <summary>What is left of it.</summary>
    protected float SkillDelayTime;

    public int skillID => pSkillTable.idx;
    public int skillLv { get; } = level;

    /// <summary>Whether the component asks it twice a second, and not only on an event.</summary>
    public virtual bool timeCheckSkill => false;

    protected bool IsReady => SkillDelayTime <= 0;

    /// <summary>The row's trigger value at this level.</summary>
    protected float TriggerValue => pSkillTable.getMainRefPer(skillLv);

    public void Update()
    {
        if (SkillDelayTime > 0)
            SkillDelayTime -= Time.Delta;
    }

    public virtual void initRound_Skill() => SkillDelayTime = 0;

    public virtual bool isAvailableSkill() => IsReady;

    /// <summary>Whether the event with that detail (a skill id, a kind of hit) concerns this passive.</summary>
    public virtual bool checkSkillRunSkill(int value) => true;

    public virtual void run_Skill()
    {
        SkillDelayTime = skillDelay;
        if (pSkillTable.isUnitBaseSkill && pSkillTable.RunsInItsControl())
            m_pCon.run_SkillRunSkill(skillID);
    }

    protected bool IsReadyWithChance(float percent) => IsReady && Rng.Range(0f, 100f) <= percent;
}
