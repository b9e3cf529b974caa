/*
 * Chooses, starts and ends a unit's active skills. run_AvailableSkillID walks the controls in
 * order and hands the first that MayStart accepts to run_Skill; the other entry points reach
 * run_Skill by id, with or without asking the trigger. run_Skill reports the run through the
 * controller, starts the control, turns the unit and takes the together skills along, and
 * reset_Skill ends what is running. Registration must have set the controls and the role ids
 * before, and a role id of 0 means that the unit has no such skill.
 */
using static Vantorel.Protocol.Skills.SkillMainType;

namespace Vantorel.Client.Battle.Skills;

/// <summary>A unit's active skills: it chooses one when the AI asks, starts and ends it, and keeps the cooldowns.</summary>
public sealed partial class SkillComponent(ComponentController unit) : ComponentBase(unit, ComponentType.SkillComponent)
{
    public enum SkillState
    {
        Wait,
        RunSkill,
    }

    // In registration order, which is also the order of choice.
    readonly List<SkillTypeControl> m_skillContList = [];
    readonly List<int> m_nMainTogetherIdx = [];
    readonly List<int> m_nSubTogetherIdx = [];
    int m_nMainSkillIdx;
    int m_nSubSkillIdx;
    int m_nFirstSkillIdx;
    int m_nDeathSkillIdx;
    /// <summary>
    /// The skill started last, or 0 after a reset. Together skills that run beside it are not noted
    /// here.
    /// </summary>
    int m_nRunSkillID;

    public int spawnSkillIdx { get; set; }

    public override void Update()
    {
        // Cooldowns stand still outside battle.
        if (!BattleManager.instance.isBattleState)
            return;
        for (int i = 0; i < m_skillContList.Count; i++)
            m_skillContList[i].Update();
    }

    public override void InitRound()
    {
        foreach (var control in m_skillContList)
            control.initRound_Skill();
    }

    public override void destroy() => m_skillContList.Clear();

    /// <summary>Starts the first skill that may start, and returns its id or 0.</summary>
    /// <param name="stateCheck">The target is out of reach, so only skills that need none are asked.</param>
    public int run_AvailableSkillID(bool stateCheck)
    {
        // This holds back only the automatic choice. A skill started by its id does not pass
        // through here.
        if (BattleManager.instance.touchMoveOn && m_Controller.IsHero)
            return 0;
        foreach (var control in m_skillContList)
        {
            if (!MayStart(control, stateCheck))
                continue;
            run_Skill(control.skillID);
            return control.skillID;
        }
        return 0;
    }

    public bool run_FirstSkill() => run_ActiveSkill(m_nFirstSkillIdx);

    /// <summary>
    /// Unlike the first and the death skill, this one starts without its trigger being asked.
    /// </summary>
    public bool run_SpawnSkill() => run_Skill(spawnSkillIdx);

    public bool run_DeathSkill() => run_ActiveSkill(m_nDeathSkillIdx);

    public bool isAvailable_DeathSkill() => Control(m_nDeathSkillIdx)?.isAvailableSkill() == true;

    public bool run_ActiveSkill(int id) => Control(id)?.isAvailableSkill() == true && run_Skill(id);

    public bool run_UIBattleSkill(int id) => run_Skill(id);

    /// <summary>Starts a skill without asking its trigger. False when the unit does not hold it.</summary>
    public bool run_Skill(int id)
    {
        if (Control(id) is not { } control)
            return false;

        // Noted before the calls below, so that runSkillAttackData already answers for the new
        // skill while they run.
        m_nRunSkillID = id;
        // One report goes out for each command of the control, not one for the whole skill, and it
        // comes before the control itself is run.
        foreach (var command in control.aUnitSkillDataList)
            if (command.tableData.mainType != DeathTeam)
                m_Controller.run_SkillRunSkill(command.tableID);
        control.run_Skill();

        var movement = control.get_SkillAttackData().m_pSpaData;
        // Only attack data with a movement gets this component, and reset_Skill removes it again.
        if (movement != null)
            m_Controller.add_ComponentInGame(
                new SPAComponent(movement, m_Controller, m_Controller.get_UnitData(StatType.AttackDelay), id)
            );
        setLookSkillTaget(control.Row);

        // The together skills run directly on their controls and not through run_Skill, so the
        // main or sub skill stays the noted one and the unit's target and voice remain its own.
        if (id == m_nMainSkillIdx || id == m_nSubSkillIdx)
            foreach (int together in id == m_nMainSkillIdx ? m_nMainTogetherIdx : m_nSubTogetherIdx)
            {
                m_Controller.run_SkillRunSkill(together);
                Control(together)?.run_Skill();
            }

        // Only a main skill of a player's unit sets off the global cooldown; sub skills and units
        // of other owners do not.
        if (id == m_nMainSkillIdx && m_Controller.m_UnitOwner == UNIT_OWNER.Player)
            UnitManager.instance.set_GlobalCoolTime(m_Controller);
        if (m_Controller.IsOnScreen)
            SoundManager.instance.Temp_PlaySkVoice(
                TableDataManager.Instance.get_UnitTable(m_Controller.get_UnitTable().sndUnitID).getSkillVoice(id)
            );
        return true;
    }

    /// <param name="cancel">Also releases the skill object that the run has made.</param>
    public void reset_Skill(bool cancel)
    {
        if (m_nRunSkillID > 0)
        {
            m_Controller.remove_ComponentInGame(ComponentType.SPAComponent);
            // The whole list is searched by state, because together skills may be running beside
            // the noted one.
            foreach (var control in m_skillContList)
                if (control.state == SkillState.RunSkill)
                    control.reset_Skill(cancel);
        }
        m_nRunSkillID = 0;
    }

    public AttackData? runSkillAttackData() => get_SkillAttackData(m_nRunSkillID);

    public AttackData? get_SkillAttackData(int id) => Control(id)?.get_SkillAttackData();

    /// <summary>Positive seconds shorten the wait.</summary>
    public void add_skillCoolTime(float seconds, UnitSkillType kind)
    {
        // All passes both tests: 2 seconds with All take 2 off the main skill's wait and 2 off the
        // sub skill's.
        if (kind is UnitSkillType.MainSkill or UnitSkillType.All)
            Control(m_nMainSkillIdx)?.addSkillCoolTime(seconds);
        if (kind is UnitSkillType.SubSkill or UnitSkillType.All)
            Control(m_nSubSkillIdx)?.addSkillCoolTime(seconds);
    }

    /// <summary>
    /// The global cooldown is kept on the main skill's control. Without a main skill this does
    /// nothing and isGlobalCool is false.
    /// </summary>
    public void set_GlobalCoolTime(float seconds) => Control(m_nMainSkillIdx)?.set_GlobalCoolTime(seconds);

    public bool isGlobalCool() => Control(m_nMainSkillIdx)?.isGlobalCool() == true;

    /// <param name="full">The whole cooldown instead of what is left of it.</param>
    public float get_SkillCoolTime(int id, bool full) => Control(id)?.get_SkillCoolTime(full) ?? 0;

    /// <summary>
    /// Only a single skill can be asked for, so All gives 0.
    /// </summary>
    public float get_SkillCoolTime(UnitSkillType kind, bool full) =>
        kind switch
        {
            UnitSkillType.MainSkill => get_SkillCoolTime(m_nMainSkillIdx, full),
            UnitSkillType.SubSkill => get_SkillCoolTime(m_nSubSkillIdx, full),
            _ => 0,
        };

    public float get_SkillCoolGaugeValue(int id) => Control(id)?.coolTimeGaugeValue ?? 0;

    SkillTypeControl? Control(int id)
    {
        foreach (var control in m_skillContList)
            if (control.skillID == id)
                return control;
        return null;
    }

    bool MayStart(SkillTypeControl control, bool stateCheck)
    {
        bool onButton = control.skillID == m_nMainSkillIdx || control.skillID == m_nSubSkillIdx;
        bool byHand =
            !BattleManager.instance.bAuto && m_Controller.IsHero && m_Controller.m_UnitOwner == UNIT_OWNER.Player;
        // When the player fights by hand, his hero's main and sub skills start only once they are
        // reserved. With auto on, or for other owners, the reserve is not asked.
        if (onButton && byHand && !UnitManager.instance.checkSkillReserve(m_Controller, control.skillID))
            return false;
        // Main, sub and first skills are not in this list, so they cannot start while the target
        // is out of reach. For the listed kinds the trigger alone decides.
        if (stateCheck)
            return control.skillMainType
                    is HpLow
                        or DeathTeam
                        or DeathEnemy
                        or TeamHPLow
                        or TargetNoControl
                        or CoolTime
                        or TotalDmg
                && control.isAvailableSkill();

        // The trigger is asked in any case: some of them note what they saw.
        bool automatic = !onButton || (!StoryManager.instance.isPlay && control.isAvailableAutoSkill());
        // The trigger stands first because && would skip it after a failed test. Main and sub
        // skills also need their auto rule and are held back while a story plays. The first skill
        // is refused here and is started by run_FirstSkill.
        return control.isAvailableSkill() && automatic && control.skillID != m_nFirstSkillIdx;
    }

    /// <summary>Turns the unit to whom the row's condition picks, unless a taunt or the player has chosen for it.</summary>
    void setLookSkillTaget(SkillTableData row)
    {
        // A target chosen by the player binds only skills aimed at enemies, so one for the own
        // team still picks its unit. A taunt binds them all.
        if (m_Controller.isAngry || (m_Controller.get_ControlTargetUnit != null && row.target == SkillTarget.EnemyTeam))
            return;

        var units = UnitManager.instance;
        var side = units.get_SkillSendTeamType(m_Controller.IsHero, row.target);
        // The two ranges follow the numeric order of the enum, so a condition inserted between
        // their ends is taken in as well. A condition with no arm, or a summon whose owner is not
        // alive, gives null and leaves target and facing as they were.
        var chosen = row.targetCondi switch
        {
            (>= SkillTargetCondi.HpLow and <= SkillTargetCondi.Summon)
            or (>= SkillTargetCondi.NowHpLow and <= SkillTargetCondi.Frozen)
            or SkillTargetCondi.BPHigh
            or SkillTargetCondi.BPLow => units.get_SkillTypeCondiUnit(BattleGroub, side, row.targetCondi),
            SkillTargetCondi.SummonOwner when m_Controller.get_unitOwner().check_UnitLive() =>
                m_Controller.get_unitOwner(),
            SkillTargetCondi.FarAwayUnit => units.get_FarTargetUnit(BattleGroub, side, m_Controller.get_Pos(), null),
            _ => null,
        };
        if (chosen == null)
            return;
        m_Controller.set_Target(chosen, false);
        m_Controller.set_LookAtTarget(chosen.get_Pos(), true);
    }
}
