/*
 * Runs a unit's passive skills, either when a public method reports an event or when Update polls
 * the controls that ask for it. The ids wait in _hooks by event, and m_skillContList holds the
 * controls with their rules and cooldowns. RunAll runs a hook's ids unasked, RunAvailable runs
 * those whose control agrees, and both end in run_Skill, which sends the skill to SkillManager and
 * then starts the cooldown. RunFirstControl only spends the first available control and leaves the
 * effect to its caller. Registration has to come first, since an event with no ids does nothing.
 */
namespace Vantorel.Client.Battle.Skills.Passives;

/// <summary>A unit's passive skills. They play no animation: the unit reports an event, and those it sets off act at once.</summary>
public sealed partial class SpSkillComponent(ComponentController unit)
    : ComponentBase(unit, ComponentType.SpSkillComponent)
{
    /// <summary>
    /// The numeric value is the index into _hooks, so the members must count up from 0 without gaps
    /// or repeats. The list for None stays empty, because registration does not file under it.
    /// </summary>
    enum Hook
    {
        None,
        RoundStart,
        GuildRaidRoundStart,
        BattleIn,
        TagIn,
        Death,
        SelfRevival,
        NormalAttack,
        NormalAttackDamage,
        ThirdAttack,
        Dodge,
        Pain,
        CriticalDealt,
        CriticalReceived,
        LethalHit,
        Hit,
        HitKind,
        SkillRun,
        EnemyStealCoolTime,
        EnemyCoolTimeUp,
        EnemyDodge,
    }

    const float MaxCheckTime = 0.5f;

    readonly List<SpSkillTypeControl> m_skillContList = [];
    readonly Dictionary<int, int> m_dicSpSkillLv = [];

    // Skill ids by the event that sets them off, in registration order.
    readonly List<int>[] _hooks = Array.ConvertAll(Enum.GetValues<Hook>(), _ => new List<int>());

    // The skill-run passives now running, so that a chain of them cannot set itself off for ever.
    readonly HashSet<int> _chain = [];
    /// <summary>
    /// Seconds until the next poll. It starts at 0, so the first Update in battle polls at once.
    /// </summary>
    float m_nCheckTime;

    public override void Update()
    {
        // Outside battle neither the cooldowns nor the poll timer move on.
        if (!BattleManager.instance.isBattleState)
            return;
        m_nCheckTime -= Time.Delta;
        // The count is read anew at each step, so the loop simply ends if a run empties the list,
        // where a foreach would throw.
        for (int i = 0; i < m_skillContList.Count; i++)
        {
            var control = m_skillContList[i];
            // Counting down before the question lets a cooldown that ends in this frame fire in
            // this frame.
            control.Update();
            if (m_nCheckTime <= 0 && control.timeCheckSkill && control.isAvailableSkill())
                run_Skill(control.skillID, control.skillLv);
        }
        // The reset waits until the loop is over, so all polled controls are asked in the same
        // frame. The overshoot is dropped: from -0.01 the timer goes to 0.5, not to 0.49.
        if (m_nCheckTime <= 0)
            m_nCheckTime = MaxCheckTime;
    }

    public override void InitRound()
    {
        foreach (var control in m_skillContList)
            control.initRound_Skill();
    }

    public override void destroy() => m_skillContList.Clear();

    public int getSpSkLv(int id) => m_dicSpSkillLv.GetValueOrDefault(id, 1);

    public void run_FirstSkill()
    {
        RunAll(Hook.RoundStart);
        run_BattleInSkill();
        if (GameData.SelectedDungeonData.dungeonType == DungeonType.GuildRaid)
            RunAll(Hook.GuildRaidRoundStart);
    }

    public void run_BattleInSkill() => RunAll(Hook.BattleIn);

    public void run_TagInSkill() => RunAll(Hook.TagIn);

    public void run_DeathSkill(ComponentController? killer)
    {
        const int AimsAtKiller = 1;
        foreach (int id in Ids(Hook.Death))
        {
            // Rows with this trigger value need a living killer and are skipped without one; other
            // death passives run in any case. The target is switched before Run so that the skill
            // starts with the killer as its target.
            if (SkillRows.Require(id).mainRefVal == AimsAtKiller)
            {
                if (!killer.IsLiving())
                    continue;
                m_Controller.set_Target(killer, true);
            }
            Run(id);
        }
    }

    public bool run_SelfRevivalSkill()
    {
        // Only the first available revival is spent. A second one keeps its cooldown untouched for
        // a later death.
        if (FirstAvailable(Hook.SelfRevival) is not { } control)
            return false;
        Run(control.skillID);
        return true;
    }

    /// <summary>True when the unit survives the lethal hit; each passive gives back <paramref name="hp"/>.</summary>
    public bool run_DeathDmgSkill(float hp) => RunAvailable(Hook.LethalHit, (int)hp);

    /// <summary>True when the critical hit is cancelled; each passive adds <paramref name="hp"/>.</summary>
    public bool run_CriDmgSkill(float hp) => RunAvailable(Hook.CriticalReceived, (int)hp);

    public void run_NorAtkAddSkill() => RunAvailable(Hook.NormalAttack);

    public void run_NorAtk3AddSkill() => RunAvailable(Hook.ThirdAttack);

    public void run_DodgeSkill() => RunAvailable(Hook.Dodge);

    public void run_CriperSkill() => RunAvailable(Hook.CriticalDealt);

    public void run_EDodge() => RunAvailable(Hook.EnemyDodge);

    /// <param name="kind">1 for a hit with a magic part, else 0.</param>
    public void run_HitSkill(int kind)
    {
        // Passives under Hit ignore the kind. Those under HitKind are asked about the kind first,
        // so a hit of the wrong kind does not reach their availability rule.
        RunAvailable(Hook.Hit);
        foreach (int id in Ids(Hook.HitKind))
            if (Control(id) is { } control && control.checkSkillRunSkill(kind) && control.isAvailableSkill())
                Run(id);
    }

    public void run_SkillRunSkill(int skillId)
    {
        foreach (int id in Ids(Hook.SkillRun))
        {
            // The match is tested before Add, so an id that does not match is never left behind in
            // the chain. If A and B answer to each other, A runs and reports itself, B runs and
            // reports itself, and A is then refused because it is still in the set.
            if (Control(id)?.checkSkillRunSkill(skillId) != true || !_chain.Add(id))
                continue;
            Run(id);
            _chain.Remove(id);
        }
    }

    /// <summary>The percentage added to the normal attack that is being worked out.</summary>
    public int get_addNorAtkAddDmg()
    {
        int percent = 0;
        foreach (int id in Ids(Hook.NormalAttackDamage))
        {
            if (Control(id) is not { } control || !control.isAvailableSkill())
                continue;
            // Only the control is run, which starts its cooldown; nothing is sent to SkillManager,
            // as the effect is the returned percentage. Each call spends the passives, so it
            // belongs to one attack and is no mere query.
            control.run_Skill();
            var row = SkillRows.Require(id);
            // The AP value counts only where the AD value is 0: 30 and 20 add 30, while 0 and 20
            // add 20. Several passives are summed, here to 50.
            percent += row.get_ADSkillDamage(100, control.skillLv) is not 0 and var physical
                ? physical
                : row.get_APSkillDamage(100, control.skillLv);
        }
        return percent;
    }

    /// <summary>True when the crowd control that has just arrived is shrugged off.</summary>
    public bool run_PainMeSkill() =>
        RunFirstControl(Hook.Pain) is { } control
        && SkillRows.Require(control.skillID).cmdType
            is SkillCommandType.Clean
                or SkillCommandType.CCClean
                or SkillCommandType.CCClean_BuffReduceDmg
                or SkillCommandType.CCClean_BuffAtkUp
                or SkillCommandType.Clean_Heal;

    /// <summary>
    /// Despite the name, a true answer has already started the passive's cooldown.
    /// </summary>
    public bool checkrun_EStealCoolTime() => RunFirstControl(Hook.EnemyStealCoolTime) != null;

    public bool checkrun_ECoolTimeUp(out float percent)
    {
        var control = RunFirstControl(Hook.EnemyCoolTimeUp);
        percent = control != null ? SkillRows.Require(control.skillID).get_SkillValue(0, control.skillLv) : 0;
        return control != null;
    }

    public bool run_UIBattleSpSkill(int id)
    {
        // A passive without a control, such as a round start buff, cannot be shown this way. For
        // the rest neither rule nor cooldown is asked, and the level is fixed at 1.
        if (Control(id) == null)
            return false;
        run_Skill(id, 1);
        return true;
    }

    void run_Skill(int id, int level)
    {
        SkillManager.instance.runRoundStartBuffSkill(UnitSkillCmdData.ForPassive(m_Controller, id, level));
        Control(id)?.run_Skill();
        var row = SkillRows.Require(id);
        // A unit's base skill reports its run so that skill-run passives can answer. Rows that run
        // in their control are left out here because SpSkillTypeControl.run_Skill reports them
        // itself, and they would otherwise count twice.
        if (row.isUnitBaseSkill && !row.RunsInItsControl())
            run_SkillRunSkill(id);
    }

    void Run(int id) => run_Skill(id, getSpSkLv(id));

    List<int> Ids(Hook hook) => _hooks[(int)hook];

    /// <summary>
    /// Null for an id that was registered without a rule, so callers that need a rule skip such
    /// passives.
    /// </summary>
    SpSkillTypeControl? Control(int id)
    {
        foreach (var control in m_skillContList)
            if (control.skillID == id)
                return control;
        return null;
    }

    void RunAll(Hook hook)
    {
        foreach (int id in Ids(hook))
            Run(id);
    }

    bool RunAvailable(Hook hook, int? addHp = null)
    {
        bool ran = false;
        foreach (int id in Ids(hook))
        {
            if (Control(id)?.isAvailableSkill() != true)
                continue;
            // The HP goes in before the skill runs, and once for each passive that fires: two
            // available passives and 250 give 500 in all.
            if (addHp is { } hp)
                m_Controller.set_AddHp(hp);
            Run(id);
            ran = true;
        }
        return ran;
    }

    SpSkillTypeControl? FirstAvailable(Hook hook)
    {
        foreach (int id in Ids(hook))
            if (Control(id) is { } control && control.isAvailableSkill())
                return control;
        return null;
    }

    /// <summary>
    /// Starts the cooldown of the first available control and sends no skill command. The caller
    /// reads the effect from the returned control's row.
    /// </summary>
    SpSkillTypeControl? RunFirstControl(Hook hook)
    {
        var control = FirstAvailable(hook);
        control?.run_Skill();
        return control;
    }
}
