/*
 * Builds a unit's store of passives, for battle through init or for the preview through
 * UIBattleSkillInit. Each row they accept goes through addSpSkillTypeControl, which notes its
 * level, lets Classify pick an event and a rule, and files the id under that event's hook and the
 * rule's control in m_skillContList. The run methods of the component work from these stores
 * alone. A new trigger kind therefore needs an arm in Classify, and also a place in IsOwnPassive
 * if a unit's own skills may have it.
 */
using static Vantorel.Protocol.Skills.SkillMainType;

namespace Vantorel.Client.Battle.Skills.Passives;

partial class SpSkillComponent
{
    const int SpecialRuneSlots = 3;

    public override void init()
    {
        // With nothing registered, a copy's hooks and control list stay empty, so every event
        // reported to it finds nothing to run.
        if (m_Controller.m_UnitOwner == UNIT_OWNER.UnitCopy)
            return;

        var record = m_Controller.get_UnitData();
        foreach (var row in SkillRows.OfUnit(m_Controller.get_UnitTable(), record.get_UseSkillNum()))
            if (IsOwnPassive(row))
                addSpSkillTypeControl(row, m_Controller.WholeStat(StatType.SkillLevel));

        // Slots 0 to 2 are asked. An empty slot, or a rune whose skill id has no row, fails the
        // pattern and is passed over. The skill takes the rune's own level, not the unit's, and
        // IsOwnPassive is not asked.
        for (int slot = 0; slot < SpecialRuneSlots; slot++)
            if (
                record.get_RuneData(RuneType.SpRune, slot) is { } rune
                && SkillRows.Find(rune.runeTable.skillID) is { } row
            )
                addSpSkillTypeControl(row, rune.getRuneSkillLv());
        // Set skills have no level of their own and are registered at 1, whatever the unit's skill
        // level.
        foreach (var row in SkillRows.Of(record.equipSetSkillIdxList))
            addSpSkillTypeControl(row, 1);
        foreach (var row in SkillRows.Of(record.m_addSkillIDX))
            addSpSkillTypeControl(row, record.monAddSkillLv);
        // SkillComponent.init takes the dedicated rows for which this test is true, so the
        // negation keeps one row from being registered in both components.
        foreach (var (row, level) in SkillRows.OfDedicatedEquipment(m_Controller))
            if (!GameData.isSkillCompUseDedicatedSkill(row.mainType))
                addSpSkillTypeControl(row, level);
    }

    /// <summary>The preview shows every passive of the unit's row, unlocked or not, but those for entering a battle.</summary>
    public void UIBattleSkillInit()
    {
        // Emptying the stores keeps a second call from filing an id twice, which would run it
        // twice for one event. Levels need no clearing, as a new registration overwrites them by
        // id.
        m_skillContList.Clear();
        foreach (var hook in Enum.GetValues<Hook>())
            if (hook != Hook.BattleIn)
                Ids(hook).Clear();

        // The level 0 is really stored, so getSpSkLv answers 0 for those rows and not its default
        // of 1.
        foreach (var row in SkillRows.OfUnit(m_Controller.get_UnitTable()))
            if (IsOwnPassive(row) && row.mainType is not (BattleInBuffSkill or SpTagIn))
                addSpSkillTypeControl(row, row.mainType is Sp_MainAdd or Sp_SkIDXAdd or AttackSkillAdd ? 1 : 0);
    }

    /// <summary>Among a unit's own skills the other trigger kinds are active ones; from runes and equipment they are passive too.</summary>
    static bool IsOwnPassive(SkillTableData row) =>
        row.mainType
            is NAtkChance
                or RoundStartBuff
                or Sp_NAtkPer
                or Sp_CoolTime
                or DeathDmg
                or CriPer
                or Dodge
                or Sp_NAtk3Add
                or PainMe
                or Sp_SubAdd
                or Sp_HPLow
                or BattleInBuffSkill
                or AtkDmgType
                or Sp_MainAdd
                or Sp_SkIDXAdd
                or AttackSkillAdd
                or SpTagIn;

    /// <summary>
    /// The last registration of an id decides its level: 3 from a rune followed by 1 from an
    /// equipment set leaves 1.
    /// </summary>
    void addSpSkLv(int id, int level) => m_dicSpSkillLv[id] = level;

    void addSpSkillTypeControl(SkillTableData row, int level)
    {
        // The level is noted before the row is sorted, so it is known even for a row that gets
        // neither hook nor control, such as an AttackSkillAdd that belongs to a main skill.
        addSpSkLv(row.idx, level);
        // The pair settles how the passive can be reached. RoundStartBuff gets a hook and no
        // control, so RunAll runs it unasked; Sp_HPLow gets a control and no hook, so only the
        // polling in Update finds it; CriPer gets both, and RunAvailable asks its control at each
        // event.
        var (hook, control) = Classify(row, m_Controller, level);
        if (hook != Hook.None)
            Ids(hook).Add(row.idx);
        if (control == null)
            return;
        m_skillContList.Add(control);
        SkillRows.PreloadSummon(row, 1);
    }

    /// <summary>The event that sets a passive off, and its rule. One without a rule fires every time; one without an event is polled.</summary>
    static (Hook, SpSkillTypeControl?) Classify(SkillTableData row, ComponentController owner, int level) =>
        row.mainType switch
        {
            RoundStartBuff => (Hook.RoundStart, null),
            GudRaid_RoundStartBuff => (Hook.GuildRaidRoundStart, null),
            BattleInBuffSkill => (Hook.BattleIn, null),
            TagIn or SpTagIn => (Hook.TagIn, null),
            Death
                when row
                    is {
                        // All three values must match before a Death row counts as the unit's own
                        // revival. A revival aimed at another target falls through to the plain
                        // Death arm below, which takes whatever this one leaves and so has to come
                        // after it.
                        cmdType: SkillCommandType.Revival,
                        target: SkillTarget.MyTeam,
                        targetCondi: SkillTargetCondi.CurrentTarget
                    } => (Hook.SelfRevival, new DeathRevivalSpCont(row, owner, level)),
            Death => (Hook.Death, null),

            HpLow or Sp_HPLow => (Hook.None, new HPLowSpCont(row, owner, level)),
            DeathTeam => (Hook.None, new DeathTeamSpCont(row, owner, level)),
            DeathEnemy => (Hook.None, new DeathEnemySpCont(row, owner, level)),
            TargetMe => (Hook.None, new TargetMeSpCont(row, owner, level)),
            TotalDmg => (Hook.None, new TotalDmgSpCont(row, owner, level)),
            Sp_CoolTime => (Hook.None, new CoolTimeSpCont(row, owner, level)),

            NAtkChance => (
                row.AddsToNormalAttack() ? Hook.NormalAttackDamage : Hook.NormalAttack,
                new NAtkChanceSpCont(row, owner, level)
            ),
            Sp_NAtkPer => (Hook.NormalAttack, new NAtkPerSpCont(row, owner, level)),
            NAtkTargetHpLow => (Hook.NormalAttack, new NAtkTargetHPLowSpCont(row, owner, level)),
            Sp_NAtk3Add => (Hook.ThirdAttack, new NAtk3AddSpCont(row, owner, level)),
            CriPer => (Hook.CriticalDealt, new CriPerSpCont(row, owner, level)),

            DeathDmg => (Hook.LethalHit, new DeathDmgSpCont(row, owner, level)),
            Dodge => (Hook.Dodge, new DodgeSpCont(row, owner, level)),
            PainMe => (Hook.Pain, new PainMeSpCont(row, owner, level)),
            HitPer => (Hook.Hit, new HitPerSpCont(row, owner, level)),
            AtkDmgType => (Hook.HitKind, new AtkDmgTypeCont(row, owner, level)),
            SP_CriDmg => (Hook.CriticalReceived, new CriDmgSpCont(row, owner, level)),
            SP_EStealCool => (Hook.EnemyStealCoolTime, new ECoolTimeUpCont(row, owner, level)),
            SP_ECoolTimeUp => (Hook.EnemyCoolTimeUp, new ECoolTimeUpCont(row, owner, level)),
            SP_Edoge => (Hook.EnemyDodge, new EDodgeSpCont(row, owner, level)),

            // What is added to a main or sub skill travels with that skill's own commands.
            AttackSkillAdd when SkillRows.Find(row.mainRefVal)?.mainType is null or SkillMainType.Main or Sub => (
                Hook.None,
                null
            ),
            AttackSkillAdd
            or Main_Together
            or Sp_SkRunPer
            or TypeSkillRunSkill
            or Sp_SubAdd
            or Sp_MainAdd
            or Sp_SkIDXAdd => (Hook.SkillRun, new SkillRunSkillTypeCont(row, owner, level)),
            _ => (Hook.None, null),
        };
}
