/*
 * Restores HP along two paths. set_Heal is the full one, with blocking, healer credit, the HealUp
 * bonus, visuals and the HP gauge, and both HealBy and fighting regeneration go through it.
 * Benched regeneration calls set_AddHp directly and refreshes the party icon instead.
 */
namespace Vantorel.Client.Battle.Units;

public sealed partial class ComponentController
{
    const float HealNumberScatter = 0.5f;

    /// <summary>
    /// Extra benched regeneration as a fraction of MaxHp, worked out only while it is still 0 and
    /// reused afterwards.
    /// </summary>
    float m_nSubRegenAddPer;

    public int TotalHeal => Data.TotalHeal;

    public void addTotalHeal(int amount) => Data.TotalHeal += amount;

    /// <summary>Adds HP without bonus, block, meter or number, and returns the new HP.</summary>
    public int set_AddHp(int amount) => (int)Data.set_AddHp(amount);

    public void set_Heal(int amount, bool showEffect, bool showNumber, ComponentController? healer)
    {
        if (amount <= 0 || !check_UnitLive() || m_UnitOwner == UNIT_OWNER.SoulTowerDfTowerUnit)
            return;
        if (check_Component(ComponentType.NonHealingComponent))
        {
            set_StateImgEffect(StateTextType.NonHealing);
            return;
        }

        // Credit is given before HealUp is applied, so the healer's total leaves out the target's
        // own bonus.
        healer?.CreditedUnit?.addTotalHeal(amount);
        if (get_UnitData(StatType.HealUp) is > 0 and var healUp)
            amount += (int)(healUp * amount * 0.01f);

        if (showEffect && IsOnScreen)
            EffectManager.instance.make_SkCmdEffect(SkillCommandType.Heal, this, UnitEffPos.Ground);
        if (showNumber && IsOnScreen)
        {
            var point = m_DamageTextTr.Position + Rng.InsideSphere() * HealNumberScatter;
            EffectManager.instance.showHitDamageEffect(point, false, amount, false, heal: true, EleDmg.None);
        }
        // The HP change stands outside the IsOnScreen checks, so units out of view are healed too.
        Update_HpGauge(set_AddHp(amount));
    }

    /// <summary>One second of a fighting unit's regeneration.</summary>
    public void set_AddHpPerSec()
    {
        var regen = (int)get_UnitData(StatType.RegenHp);
        // Regeneration below 1 is dropped, and a unit within 1 HP of its maximum is skipped: 999
        // of 1000 gets no heal.
        if (regen >= 1 && get_UnitData(StatType.Hp) + 1 < get_UnitData(StatType.MaxHp))
            set_Heal(regen, showEffect: false, showNumber: !Main.Instance.isLowModeOption, this);
    }

    /// <summary>One second of a benched hero's regeneration.</summary>
    public void set_AddSubRegenHp()
    {
        if (!BattleManager.instance.isBattleState || BattleManager.instance.userBattleDungeonType)
            return;

        // The bonus is a percentage of the base rate. With a base of 0.02 and a bonus of 50 the
        // extra is 0.01, so 1050 MaxHp regenerates 31 per call.
        if (m_nSubRegenAddPer == 0 && get_UnitData(StatType.SubHpRegen) is > 0 and var bonus)
            m_nSubRegenAddPer = DefineClass.SubRegenHpPer * bonus * 0.01f;
        UpdatePartyIcon(
            set_AddHp((int)(get_UnitData(StatType.MaxHp) * (DefineClass.SubRegenHpPer + m_nSubRegenAddPer)))
        );
    }

    /// <summary>Heals by the command's amount, which is 0 for a row without power.</summary>
    void HealBy(UnitSkillData command, ComponentController? healer) =>
        set_Heal(command.get_Damage(this), showEffect: true, showNumber: true, healer);
}
