/*
 * Weighs a unit's stats and shield components against an incoming hit or command. Lands calls
 * checkAvoid first and getSkillHit only for crowd control, both using the roll stored on the skill
 * use, and getSkillHit in turn asks check_Unbeatable. checkShield is separate: it passes one
 * DamageData through the shield components in a fixed order.
 */
namespace Vantorel.Client.Battle.Units;

// Whether a hit or a crowd-control command reaches the unit at all.
public sealed partial class ComponentController
{
    const float AvoidPerRating = 0.08f;
    const float MinAvoidChance = 1;
    const float MaxAvoidChance = 70;
    const float ResistPerLevel = 2.5f;

    /// <param name="roll">0 to 99.</param>
    /// <param name="show">Announce the dodge and run the dodge passives.</param>
    public bool checkAvoid(SubDamageData modifiers, int roll, bool show)
    {
        if (!check_UnitLive())
            return false;

        // Each point of Avoid above hitRate adds 0.08. With AvoidPer 5, Avoid 130 above hitRate
        // and hitRatePer 3 this gives 5 + 10.4 - 3 = 12.4, cut to 12, so rolls 0 to 11 dodge.
        var chance =
            get_UnitData(StatType.AvoidPer)
            + (get_UnitData(StatType.Avoid) - modifiers.hitRate) * AvoidPerRating
            - modifiers.hitRatePer;
        if ((int)Math.Clamp(chance, MinAvoidChance, MaxAvoidChance) <= roll)
            return false;

        if (show)
        {
            set_StateImgEffect(StateTextType.Avoid);
            Passives.run_DodgeSkill();
        }
        return true;
    }

    /// <summary>Whether a crowd-control command takes hold.</summary>
    public bool getSkillHit(UnitSkillCmdData use, int index)
    {
        var command = use.unitSkillDataList[index];
        if (IsRaidBoss || get_UnitTable().isTower)
            return false;
        if (check_Unbeatable(command.cmdType != SkillCommandType.Dispel, command.damageData))
            return false;

        if (!check_Component(ComponentType.AntiMagicComponent))
        {
            if (command.cmdType == SkillCommandType.SkipRes_Aggressive_Debuff_Atk || StoryManager.instance.isPlay)
                return true;

            var levelLead = (use.m_pCon ?? this).get_UnitData().level - get_UnitData().level;
            // The two 100s cancel, leaving Resist minus 2.5 per level of the caster's lead. Resist
            // 30 against a lead of 4 gives 20, so rolls 0 to 20 resist and 21 upward take hold.
            var resistChance = (int)((int)get_UnitData(StatType.Resist) - (100 + ResistPerLevel * levelLead) + 100);
            if (resistChance < use.randVal)
                return true;
        }
        set_StateImgEffect(StateTextType.Resist);
        return false;
    }

    /// <summary>Whether the unit is invulnerable to the hit. Asking costs an invalid shield one of its charges.</summary>
    /// <param name="checkUnbeatable">False for hits that break through a dispellable unbeatable shield.</param>
    public bool check_Unbeatable(bool checkUnbeatable, DamageData? hit)
    {
        // An unbeatable shield settles the answer alone, so a hit that breaks through it costs the
        // invalid shield no charge.
        if (Find<UnbeatableShildComponent>(ComponentType.UnbeatableComponent) is { } unbeatable)
            return checkUnbeatable || !unbeatable.isDispelEnable;

        if (Find<InvalidShieldComponent>(ComponentType.InvalidShieldComponent) is not { } shield)
            return false;
        if (hit?.attaker is { IsRaidBoss: true })
            return false;
        shield.useShield();
        return true;
    }

    public void checkShield(DamageData hit, bool poison)
    {
        // The element components go first because they can bring the hit to 0, which ends the
        // chain before sharing or absorbing.
        Find<ElementDamageAuraComponent>(ComponentType.ElementDamageAuraComponent)?.getDamageData(hit);
        Find<ElementShieldComponent>(ComponentType.ElementShieldComponent)?.getDamageData(hit);
        if (hit.Total == 0)
            return;

        if (hit.damageType != DamageData.DamageType.ReflectDamage && !poison)
        {
            Find<HaxSummonDmgShareComponet>(ComponentType.HaxSummonDmgShareComponet)?.shareDamageData(hit);
            Find<ShareShieldComponent>(ComponentType.ShareShieldComponent)?.shareDamageData(hit);
        }
        Find<BloodShieldComponent>(ComponentType.BloodShieldComponent)?.getDamageData(hit);
        Find<DamageShildComponent>(ComponentType.DamageShildComponent)?.getDamageData(hit);
    }
}
