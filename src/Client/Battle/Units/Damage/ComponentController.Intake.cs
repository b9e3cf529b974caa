/*
 * Applies one command of a skill use to this unit. eventDelegate first asks IsReachedBy whether
 * the unit can receive it, then lets Lands roll avoidance and resistance for hostile commands,
 * wakes a paused unit if needed, and hands over to Dispatch. Dispatch picks a Take method by main
 * type, which picks the effect by command type; a type matched by no case does nothing. The use
 * object carries the shared roll in randVal, so its first command has to be processed before the
 * later ones.
 */
using static Vantorel.Protocol.Skills.SkillCommandType;

namespace Vantorel.Client.Battle.Units;

public sealed partial class ComponentController
{
    /// <summary>The one door through which skills act on a unit: applies one command of a skill use.</summary>
    public void eventDelegate(UnitSkillCmdData use, int index)
    {
        var command = use.unitSkillDataList[index];
        if (!IsReachedBy(use, command))
            return;

        // Commands from the unit's own side, round-start buffs and uses flagged m_bAvoidSkip go
        // past Lands, so they are neither dodged nor resisted.
        var hostile =
            use.m_bHeroSkill != IsHero
            && command.tableData.mainType != SkillMainType.RoundStartBuff
            && !use.m_bAvoidSkip;
        if (hostile && !Lands(use, index))
            return;

        // Comes after Lands, so a dodged or resisted command leaves the pause in place.
        if (isSkillPause && WakesUnit(command))
            pauseUnit(false);
        Dispatch(use, command);
    }

    /// <summary>
    /// Tests the command's element condition between attacker and this unit. With no attacker there
    /// is nothing to compare, so the command passes.
    /// </summary>
    public bool checkTargetElement(ComponentController? attacker, UnitSkillData command)
    {
        if (attacker == null)
            return true;

        var theirs = attacker.get_UnitTable().elementType;
        var ours = get_UnitTable().elementType;
        return command.tableData.targetEleCondi switch
        {
            SkillTargetEleCondi.SameElement => theirs == ours,
            SkillTargetEleCondi.ElseElement => theirs != ours,
            SkillTargetEleCondi.SangSungElement => GameData.getElementResult(theirs, ours) == 1,
            _ => true,
        };
    }

    /// <summary>A transformed unit cannot be frightened, charmed or thrown into the air.</summary>
    public bool check_SkillImmune(SkillCommandType type) =>
        type is Fear or Traite or Airborn && get_AIState() == AIState.ChageMez;

    /// <summary>
    /// Substitutes and units in the TagIn state are out of reach. At 0 HP or below only the two
    /// revival commands get through, and they still have to meet the element condition.
    /// </summary>
    bool IsReachedBy(UnitSkillCmdData use, UnitSkillData command)
    {
        if (UnitManager.instance.check_SubUnitContains(m_TeamType, this) || get_AIState() == AIState.TagIn)
            return false;
        var receptive = get_UnitData(StatType.Hp) > 0 ? check_UnitLive() : command.cmdType is Revival or Ally_Revival;
        return receptive && checkTargetElement(use.m_pCon, command);
    }

    /// <summary>Avoidance and resistance. All the commands of a use share the roll made for its first.</summary>
    bool Lands(UnitSkillCmdData use, int index)
    {
        if (index == 0)
            use.randVal = Rng.Range(0, 100);
        // Only the type of the first command decides whether the whole use skips avoidance. Later
        // commands repeat the check with the same roll, but only index 0 passes show, so the dodge
        // text and passives do not run again for them.
        if (use.unitSkillDataList[0].cmdType != SkipAvoid_Dmg && checkAvoid(use.subDamageData, use.randVal, index == 0))
            return false;

        var command = use.unitSkillDataList[index];
        if (command.tableData.cmdMainType != SkillCommandMainType.CC)
            return true;

        // Asked before getSkillHit, so a cancelled command does not use up a charge of the invalid
        // shield.
        if (Passives.run_PainMeSkill())
        {
            set_StateImgEffect(StateTextType.Cancle);
            return false;
        }
        if (!getSkillHit(use, index))
        {
            // A failed control command still goes through set_Damage, so resisting removes the
            // control but not the command's damage. Returning false then keeps Dispatch from
            // handling it again.
            set_Damage(command);
            return false;
        }
        Find<ReduceShieldComponent>(ComponentType.ReduceShieldComponent)?.updateDispell();
        return true;
    }

    /// <summary>
    /// Buffs, auras, summons and heals are missing from this list, so they reach a paused unit
    /// without ending its pause.
    /// </summary>
    static bool WakesUnit(UnitSkillData command) =>
        command.tableData.cmdMainType
            is SkillCommandMainType.Damage
                or SkillCommandMainType.Debuff
                or SkillCommandMainType.Shield
                or SkillCommandMainType.CC
                or SkillCommandMainType.Util;

    /// <summary>The command's duration on this unit. Only crowd control is shortened.</summary>
    float ControlTime(UnitSkillData command) => command.timeValue(get_UnitData(StatType.ReduceCCTime));

    /// <summary>
    /// Routes by main type. A Summon command that is neither Copy nor inside the range is ignored,
    /// and that range follows the numeric order of SkillCommandType.
    /// </summary>
    void Dispatch(UnitSkillCmdData use, UnitSkillData command)
    {
        var caster = use.m_pCon;
        switch (command.tableData.cmdMainType)
        {
            case SkillCommandMainType.Damage:
                TakeDamageCommand(use, command);
                break;
            case SkillCommandMainType.Debuff:
                TakeDebuffCommand(caster, command);
                break;
            case SkillCommandMainType.Buff or SkillCommandMainType.AuraBuff:
                TakeBuffCommand(caster, command);
                break;
            case SkillCommandMainType.Shield:
                TakeShieldCommand(caster, command);
                break;
            case SkillCommandMainType.CC:
                TakeControlCommand(use, command);
                break;
            case SkillCommandMainType.Summon when command.cmdType == Copy:
                set_CopyUnit(use.m_Pos, command);
                break;
            case SkillCommandMainType.Summon when command.cmdType is >= Summon and <= Summon_Dis_CoolOn:
                makeSummonUnit(use.m_Pos, command);
                break;
            case SkillCommandMainType.Util:
                TakeUtilityCommand(caster, command);
                break;
            case SkillCommandMainType.Heal:
                TakeHealCommand(use, command);
                break;
        }
    }

    void TakeDamageCommand(UnitSkillCmdData use, UnitSkillData command)
    {
        var caster = use.m_pCon;
        switch (command.cmdType)
        {
            case SkillCommandType.Damage or Damage_Zone or HpPerDmg or Totem_Dmg or SelfHpUse_HpPerDmg or SkipAvoid_Dmg:
                set_Damage(command);
                break;
            case Dot_Damage:
                add_Dot(command);
                break;
            case Chain_Damage:
                set_ChainDamage(command, use.boundCount);
                break;
            case immolation:
                add_Immolation(command);
                break;
            case DmgVamp:
                // LifeSteal is raised for this one hit only. The same value has to be taken off
                // again after set_Damage, or the caster would keep the bonus.
                caster?.add_UnitData(StatType.LifeSteal, command.get_SkillValue(1));
                set_Damage(command);
                caster?.add_UnitData(StatType.LifeSteal, -command.get_SkillValue(1));
                break;
            case Cri_Dmg:
                // The type has to be written before set_Damage reads the command, which makes the
                // hit critical without a roll here. A command without damage data is left as it
                // is.
                command.damageData?.damageType = DamageData.DamageType.Cri;
                set_Damage(command);
                break;
            case Mark_Dmg:
                set_Damage(command);
                // Marks are triggered after the command's own damage, and a unit without Marks
                // skips this step.
                Marks?.runMarkDamageSkill(command.tableID);
                break;
            // One command serves both sides: the caster gains the buff whose type is stored in
            // skill value 2, other teams take damage, and the caster's teammates get nothing.
            case Dmg_SelfBuff when caster == this:
                add_Buff(caster, command, (SkillCommandType)(int)command.get_SkillValue(2));
                break;
            // A missing caster also counts as another team here, because null differs from the
            // unit's team.
            case Dmg_SelfBuff when caster?.m_TeamType != m_TeamType:
                set_Damage(command);
                break;
            case Dispel_AntiMagicShield:
                remove_antiMagicShild(command);
                break;
            case ShieldAddDmg:
                set_ShiledBreaker(command);
                break;
            case Dispel_AllShield_Dmg:
                set_DispelAllShield(command);
                break;
            case Dispel_ADAPShield_Dmg:
                set_DispelAdApShield(command);
                break;
        }
    }

    void TakeDebuffCommand(ComponentController? caster, UnitSkillData command)
    {
        switch (command.cmdType)
        {
            case Add_CoolTime or Steal_CoolTime:
                add_SkillCoolTime(caster, command);
                break;
            case Debuff_DefFixedTarget:
                add_deBuff(command);
                // The caster is made to attack this unit, for a time worked out from this unit's
                // ReduceCCTime, not the caster's.
                caster?.set_ControlAtk(this, ControlTime(command));
                break;
            // Matches by enum value, so a type inserted between these two ends is treated as a
            // debuff too. The same holds for the buff ranges below.
            case >= Debuff_Cri and <= Debuff_Resist_CriDef:
                add_deBuff(command);
                break;
        }
    }

    void TakeBuffCommand(ComponentController? caster, UnitSkillData command)
    {
        switch (command.cmdType)
        {
            case Berserk:
                set_Berserk(command);
                break;
            case Reduce_CoolTime:
                add_SkillCoolTime(caster, command);
                break;
            case Buff_ChangeAtk:
                set_norAtkChange(command);
                break;
            // These only ever count towards a hero's stats before the battle.
            case NotUser_Return_Dmg or Passive_SkCool or Buff_StunUnitAdDmg or NotUse_Buff_EnemyKillApUp:
            // These cases stand above the ranges so that a listed type lying inside one is not
            // added as a buff.
            case buff_AddDmg or Passive_DEXUp or Passive_IncreaseCCTime:
                break;
            case >= Buff_AtkSpdVamp and <= Buff_RatePer_Resist:
            case >= Aura_CharmUnitAdDmgVamp and <= Aura_EleDmg:
                add_Buff(caster, command);
                break;
        }
    }

    void TakeShieldCommand(ComponentController? caster, UnitSkillData command)
    {
        switch (command.cmdType)
        {
            case AD_Shild or AP_Shild or AllDmg_Shild or Recovery_Shild or Element_Shild:
                add_Shild(command);
                break;
            case Unbeatable_Shild or Unbeatable_Shild_Damage_Buff:
                set_StateImgEffect(StateTextType.Unbeatable);
                // Runs for each unbeatable shield. A row without power gives 0, which set_Heal
                // turns away, so only rows with power heal.
                HealBy(command, caster);
                add_Unbeatable(command);
                if (command.cmdType == Unbeatable_Shild_Damage_Buff)
                    add_Buff(caster, command);
                break;
            case AntiMagic_Shild:
                add_antiMagicShild(command, caster);
                break;
            // A unit that already has a blood shield ignores the new one; it is neither refreshed
            // nor stacked.
            case Blood_Shild when !check_Component(ComponentType.BloodShieldComponent):
                add_ComponentInGame(
                    new BloodShieldComponent(this, command.get_SkillValue(0), (int)command.get_SkillValue(1))
                );
                break;
            case Share_Damege_Shild or Share_Damege_LinkShild:
                add_ShareShield(caster, command);
                break;
            case Retrun_DamageShild:
                add_returnDamage(command);
                break;
            case Invalid_Shield:
                // Passes 0 where ControlTime passes ReduceCCTime, so the unit's crowd-control
                // reduction does not shorten its own shield.
                add_ComponentInGame(
                    new InvalidShieldComponent(this, command.timeValue(0), (int)command.get_SkillValue(1))
                );
                break;
        }
    }

    /// <summary>
    /// Hostile commands arrive here only after getSkillHit let them take hold, while those that
    /// skip Lands arrive unchecked.
    /// </summary>
    void TakeControlCommand(UnitSkillCmdData use, UnitSkillData command)
    {
        var caster = use.m_pCon;
        switch (command.cmdType)
        {
            case Stun or Airborn:
                set_StunOrAirBone(command);
                break;
            case Silence:
                add_Silence(command);
                break;
            case Binding or BindingDefDown or Binding_Debuff_Atk_AtkSpeed:
                set_Binding(command);
                break;
            case Grab or Push or PushEndStun or GrabStun or GrabBinding:
                add_Interrupt(use, command);
                break;
            case Blind:
                set_Blind(command);
                break;
            case SkillCommandType.KnockBack:
                // A zero position is read as not set, and the caster's position is used as the
                // source instead. With no caster either, the zero position is passed on.
                set_KnockBack(command, use.m_Pos == Vector3.Zero && caster != null ? caster.get_Pos() : use.m_Pos);
                break;
            case Fear or Traite:
                add_Mez(command);
                break;
            case Aggressive:
                add_Angry(caster, command);
                break;
            // Skips the resistance roll in getSkillHit, yet anti-magic, invulnerability, raid
            // bosses and towers still stop it.
            case SkipRes_Aggressive_Debuff_Atk:
                add_Angry(caster, command);
                add_deBuff(command);
                break;
            case Hax:
                add_ChangeUnit(caster, command);
                break;
            case Petrifying or Frozen or Shock:
                set_Damage(command);
                setFrostPetrifying(command);
                break;
            case Change_Pos:
                set_changePosition(use.m_bHeroSkill, command);
                break;
            case Dispel:
                // Dispelling comes before the damage. getSkillHit lets this type past an
                // unbeatable shield that can be dispelled, so it can reach units other control
                // cannot.
                set_Dispell();
                set_Damage(command);
                break;
            case NonHealing or Ignore_Buff:
                set_NonHealingBuff(command);
                break;
            case DeathMakerHeal or Mark_DmgSkill:
                add_Maker(caster, command);
                break;
            case BuffRemoveAddDmg:
                // Because this counts as crowd control, a resisted use strips no buffs and deals
                // only the plain damage sent from Lands.
                set_BuffRemoveAddDmg(command);
                break;
        }
    }

    void TakeUtilityCommand(ComponentController? caster, UnitSkillData command)
    {
        switch (command.cmdType)
        {
            case Invisibility:
                set_StateImgEffect(StateTextType.Invisibility);
                add_InvisibleBuff(command);
                break;
            case Clean or Totem_Clean:
                set_CleanUnit(command, caster);
                break;
            case AtkUp_AntiMagic_Shild:
                add_Buff(caster, command);
                add_antiMagicShild(command, caster);
                break;
            // Utility commands never go through getSkillHit, so anti-magic has to be tested here.
            case HaxSummon_ShareDmg when !check_Component(ComponentType.AntiMagicComponent):
                add_ComponentInGame(new HaxSummonDmgShareComponet(this, command.get_SkillValue(1)));
                break;
            case AniLoopReduceBuff:
                add_Shild(command);
                break;
            case DotHeal_BuffDef:
                add_DotHeal(command);
                add_Buff(caster, command);
                break;
        }
    }

    void TakeHealCommand(UnitSkillCmdData use, UnitSkillData command)
    {
        var caster = use.m_pCon;
        switch (command.cmdType)
        {
            // Has to stand before the heal case, which also lists AllDmgAllHeal. Other teams, or a
            // command without a caster, take damage, and the caster's own team falls through to
            // the heal.
            case AllDmgAllHeal when caster?.m_TeamType != m_TeamType:
                set_Damage(command);
                break;
            case Heal or Totem_Heal or AllDmgAllHeal:
                HealBy(command, caster);
                break;
            case Dot_Heal:
                add_DotHeal(command);
                break;
            case Chain_Heal:
                var amount = command.get_Damage(this);
                // Each bounce takes off 10 percent of the full amount in whole numbers: 155 at
                // bounce 1 loses 15 and heals 140. At bounce 10 nothing is left and set_Heal
                // returns at once.
                set_Heal(amount - amount * use.boundCount * 10 / 100, showEffect: true, showNumber: true, caster);
                break;
            case Clean_Heal:
                set_CleanUnit(command, caster);
                break;
            // The two revivals are the only commands here that a unit at 0 HP can receive, as
            // IsReachedBy turns the others away.
            case Revival:
                set_SelfRevial(command);
                break;
            case Ally_Revival:
                add_Ally_Revival(command);
                break;
        }
    }
}
