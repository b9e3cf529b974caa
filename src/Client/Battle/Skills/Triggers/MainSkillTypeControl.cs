/*
 * Runs a unit's main or sub skill on a cooldown and times its presentation. run_Skill starts the
 * wait and, for a main skill, sets the timers in initMainFocusData; Update then advances the run,
 * the cooldown and the timers, and tells BattleManager as each part of the presentation ends. A
 * run that is reset early ends a hero's close-up through reset_Skill.
 */
namespace Vantorel.Client.Battle.Skills.Triggers;

/// <summary>The main or the sub skill: a button with a cooldown. A hero's main skill is presented in close-up and slow motion.</summary>
public sealed class MainSkillTypeControl : SkillTypeControl
{
    const int AutoHealHpPer = 80;
    const float FocusTail = 0.2f;
    const float CameraLead = 0.3f;
    const float MinFocusBackTime = 0.2f;

    readonly bool m_bSubSkill;
    readonly bool m_bMainSkillEffOn;

    // The three ends of the presentation. The battle heeds them only for the unit it is presenting.
    bool _focused;
    bool _slowed;
    float m_nFocusTime;
    float m_nFocusBackTime;

    /// <summary>
    /// The cooldown is fixed here from the unit's stats at creation, and the skill begins with a
    /// full wait: 10 seconds with a reduction of 20 gives 8. A reduction of zero or less is
    /// ignored.
    /// </summary>
    public MainSkillTypeControl(int id, ComponentController unit, AttackData attack)
        : base(id, unit, attack)
    {
        m_bSubSkill = Row.mainType == SkillMainType.Sub;
        m_bMainSkillEffOn =
            !m_bSubSkill
            && !EventDgnManager.instance.bSoulTowerDfMode
            && GameData.SelectedDungeonData.dungeonType != DungeonType.Rumble;

        float coolTime = Row.get_coolTime(SkillLevel),
            reduction = unit.get_UnitData(StatType.ReduceCoolTime) * 0.01f;
        SkillDelayTime = skillDelay = reduction > 0 ? coolTime - reduction * coolTime : coolTime;
        loadSkillRes();
    }

    public override bool isAvailableSkill() =>
        !UnitManager.instance.check_SubUnitContains(m_pCon.m_TeamType, m_pCon) && IsReady;

    /// <summary>
    /// Keeps automatic play from spending a heal while nobody on the unit's side is low.
    /// </summary>
    public override bool isAvailableAutoSkill() =>
        Row.cmdMainType != SkillCommandMainType.Heal
        || UnitManager.instance.check_LowHpUnit(AutoHealHpPer, BattleGroub, m_pCon.m_TeamType);

    /// <summary>
    /// The wait is left alone, so a cooldown runs on from round to round.
    /// </summary>
    public override void initRound_Skill() => reset_Skill(true);

    public override void addSkillCoolTime(float seconds)
    {
        // Negative seconds lengthen the wait, up to 10 past the full cooldown: with a cooldown of
        // 8 and 5 left, -20 gives 18.
        ShortenWait(seconds);
        m_bGlobalCool &= !IsReady;
    }

    public override void run_Skill()
    {
        base.run_Skill();
        var battle = BattleManager.instance;
        if (battle.isUIBattle)
            return;

        if (m_pCon.IsHero && m_bMainSkillEffOn)
            battle.HeroUnitMainSkillRun(m_pCon, skillID, true);
        if (m_pCon.m_TeamType is TeamType.Hero or TeamType.Monster)
            TagManager.instance.addTagVal(m_pCon, m_bSubSkill ? TagAddType.UseSubSkill : TagAddType.UseMainSkill);
        if (m_pCon.IsHero)
            UnitManager.instance.deleteSkillReserver(m_pCon, skillID);
        if (m_bMainSkillEffOn)
            initMainFocusData();
    }

    public override void Update()
    {
        // The base Update is not called, because addSkillCoolTime below already counts the wait
        // down and each frame would count twice. AdvanceRun goes first so that the slow motion can
        // end in the frame that makes the skill object.
        AdvanceRun();
        if (_focused && (m_nFocusTime -= Time.Delta) <= 0)
            EndFocus();
        addSkillCoolTime(Time.Delta);
        if (m_nFocusBackTime > 0 && (m_nFocusBackTime -= Time.Delta) <= 0)
            BattleManager.instance.EndHeroUnitMainSkillBack(m_pCon);
        if (_slowed && bUseSkill)
        {
            _slowed = false;
            BattleManager.instance.EndHeroUnitMainSkillTime(m_pCon);
        }
    }

    public override void reset_Skill(bool isCancel)
    {
        base.reset_Skill(isCancel);
        if (_focused && m_pCon.IsHero)
            EndFocus();
        // For units other than heroes the flag is dropped without telling the battle.
        _focused = false;
    }

    void initMainFocusData()
    {
        _focused = _slowed = true;
        m_nFocusTime = makeSkillEffectTime + FocusTail;
        m_nFocusBackTime =
            m_pSkillAtkData.CameraBackFrame >= 1
                ? m_pSkillAtkData.CameraBackFrame * GameData.FRAME_TIME
                : makeSkillEffectTime - CameraLead;
        // The close-up must outlast the camera's return. With the object made at 1 second it ends
        // at 1.2 and the camera turns back at 0.7; a camera frame at 2 seconds moves the end to
        // 2.2.
        if (m_nFocusTime < m_nFocusBackTime)
            m_nFocusTime = m_nFocusBackTime + FocusTail;
        // Update acts only on a timer above zero, so a return time of zero or less would never
        // send the camera back.
        m_nFocusBackTime = MathF.Max(m_nFocusBackTime, MinFocusBackTime);
    }

    void EndFocus()
    {
        _focused = false;
        BattleManager.instance.EndHeroUnitMainSkillRun(BattleGroub, m_pCon);
    }

    void loadSkillRes()
    {
        // The templates are not kept; the calls only request both effects at creation rather than
        // at first use.
        SkillManager.makeSkillEffectPath(m_pSkillAtkData.attackEffectName);
        SkillManager.makeSkillEffectPath(m_pSkillAtkData.readyEffectName);
    }
}
