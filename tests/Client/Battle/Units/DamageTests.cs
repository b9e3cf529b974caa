/*
 * Checks how a hit becomes lost HP: defence, critical strikes, elements, bonuses, avoidance and
 * resistance, and then the healing and meters that follow. Stats go in through Hero and Monster,
 * Hit builds the damage, and Dealt applies it and gives the loss, so a case with plain numbers
 * isolates one rule. Tests that need the skill path use Cast and read Lost instead. Chance is
 * settled by a roll that stays the same, which is why neighbouring values such as 49 and 50 give
 * firm results.
 */
using static Vantorel.Client.Battle.Units.Damage.DamageData;
using static Vantorel.Protocol.Units.StatType;

namespace Vantorel.Client.Tests.Battle.Units;

public class DamageTests : BattleTest
{
    /// <summary>
    /// For a defence of 1500 the flat part is 300. When the reductions exceed the hit, as with 100
    /// against 1500, 1 point still gets through.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 0, 1000)]
    [InlineData(1000, 1500, 0, 451)] // 1000 - 249 - 300
    [InlineData(1000, 1500, 50, 576)] // only the share is halved: 1000 - 124 - 300
    [InlineData(100, 1500, 0, 1)]
    public void Defence_takes_a_share_and_a_flat_amount(int amount, int defence, int ignored, int expected)
    {
        var attacker = Hero();
        attacker.reset_InGameUnitData(ReduceDefence, ignored);
        // The other defence is set to 9999, so a hit checked against the wrong kind would drop to
        // 1 at once.
        Assert.Equal(expected, Dealt(Monster((AdDefence, defence), (ApDefence, 9999)), Hit(attacker, amount)));
        Assert.Equal(expected, Dealt(Monster((ApDefence, defence), (AdDefence, 9999)), Hit(attacker, 0, amount)));
    }

    [Theory]
    [InlineData(DamageType.Normal, 800, 600, 600)] // 800 falls to 301 and the untouched 600 counts
    [InlineData(DamageType.Normal, 2000, 600, 1201)] // 2000 - 499 - 300
    [InlineData(DamageType.True, 800, 600, 1400)]
    [InlineData(DamageType.TargetHpPer, 10, 4, 556)] // of 5555, rounded up
    [InlineData(DamageType.Normal, 0, 0, 0)]
    public void The_kind_of_hit_decides_which_part_counts(DamageType type, int ad, int ap, int expected)
    {
        var target = Monster((AdDefence, 1500), (ApDefence, 1500));
        // The percentage is taken from current HP, here 5555, not from the maximum. Only the 10
        // counts: 10 + 4 would give 778 instead of 556. A hit of 0 stays 0, without the minimum of
        // 1.
        target.set_DirectHp(5555);
        Assert.Equal(expected, Dealt(target, Hit(Hero(), ad, ap, type)));
    }

    /// <summary>
    /// CriDmg of 50 makes the multiplier 1.8. Critical defence then takes its share, 1800 x 0.35 =
    /// 630, and the fixed bonus is a percentage on top, 1800 x 1.1 = 1980. A True hit gets neither.
    /// </summary>
    [Theory]
    [InlineData(DamageType.Normal, 49, 0, 0, 1000)]
    [InlineData(DamageType.Normal, 50, 0, 0, 1800)]
    [InlineData(DamageType.Normal, 50, 80, 0, 630)] // critical defence counts as 65
    [InlineData(DamageType.Normal, 50, 0, 10, 1980)]
    [InlineData(DamageType.Cri, 0, 0, 10, 1100)] // the fixed bonus without the multiplier
    [InlineData(DamageType.True, 50, 0, 10, 1000)]
    public void Critical_hits(DamageType type, int chance, int defence, int fixedBonus, int expected)
    {
        var (attacker, target) = (Hero((CriDmg, 50), (CriAddFixedDmg, fixedBonus)), Monster());
        attacker.reset_InGameUnitData(Cri, chance);
        target.reset_InGameUnitData(CriDefenceRate, defence);
        Assert.Equal(expected, Dealt(target, Hit(attacker, 1000, type: type)));
    }

    /// <summary>
    /// Normal attacks deal 70%. Bonus and reduction are summed before they apply: 1000 x (1 + 0.35
    /// - 0.10) = 1250, where one after the other would give 1215. The split drops fractions, 10 / 3
    /// = 3, but a part is worth at least 1, and so is a hit reduced by 150%.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, true, 1, 70)]
    [InlineData(101, 10, 0, false, 1, 90)] // 10.1 is rounded up before it is taken off
    [InlineData(1000, 10, 35, false, 1, 1250)]
    [InlineData(10, 0, 0, false, 3, 3)]
    [InlineData(2, 0, 0, false, 3, 1)]
    [InlineData(1000, 150, 0, false, 1, 1)]
    public void Reductions_and_the_split(
        int amount,
        int reduction,
        int extra,
        bool normalAttack,
        int parts,
        int expected
    ) =>
        Assert.Equal(
            expected,
            Dealt(
                Monster((ReduceDmg, reduction)),
                Hit(Hero((PerAddDmg, extra)), amount, normalAttack: normalAttack, parts: parts)
            )
        );

    /// <summary>
    /// The attacker has EleDmg 20 throughout, yet the neutral pair stays at 1000, so that bonus
    /// needs an advantage to count.
    /// </summary>
    [Theory]
    [InlineData(Element.Ice, Element.Fire, 1500)]
    [InlineData(Element.Light, Element.Dark, 1500)]
    [InlineData(Element.Fire, Element.Ice, 700)]
    [InlineData(Element.Light, Element.Fire, 1000)]
    public void Elements(Element attacking, Element defending, int expected)
    {
        var attacker = Add(new(TeamType.Hero) { Element = attacking, Stats = [(StatType.EleDmg, 20)] });
        Assert.Equal(expected, Dealt(Add(new(TeamType.Monster) { Element = defending }), Hit(attacker, 1000)));
    }

    [Fact]
    public void Defence_grows_with_the_enemies_up_to_five()
    {
        // Select is lazy, and ToList puts all six heroes in the battle before the hit. Five of
        // them count: 1000 + 5 x 10% = 1500 defence, which gives the 451 of the first theory.
        var heroes = Enumerable.Range(0, 6).Select(_ => Hero()).ToList();
        Assert.Equal(451, Dealt(Monster((AdDefence, 1000), (EnemyNumDefUp, 10)), Hit(heroes[0], 1000)));
    }

    [Fact]
    public void A_long_arena_battle_raises_every_hit()
    {
        StartArenaBattle(timeBuffPercent: 25);
        Assert.Equal(1250, Dealt(Monster(), Hit(Hero(), 1000)));
    }

    /// <summary>
    /// The rows with 1000 mark the borders: being airborne is not a stun, and shock is not a
    /// freeze.
    /// </summary>
    [Theory]
    [InlineData(SkillCommandType.Stun, StunUnitAdDmg, 1250)]
    [InlineData(SkillCommandType.Airborn, StunUnitAdDmg, 1000)]
    [InlineData(SkillCommandType.Frozen, FrozenUnitAdDmg, 1250)]
    [InlineData(SkillCommandType.Shock, FrozenUnitAdDmg, 1000)]
    [InlineData(SkillCommandType.Shock, ShockUnitAdDmg, 1250)]
    [InlineData(SkillCommandType.Fear, FearAdDmg, 1250)]
    public void Bonuses_against_a_state(SkillCommandType state, StatType bonus, int expected)
    {
        var (attacker, target) = (Hero((bonus, 25)), Monster());
        Cast(attacker, target, Skill(state, value0: 5));
        // The state has to be in force before the hit, or the bonus would find nothing to apply
        // to.
        Run(0.1f);
        Assert.Equal(expected, Dealt(target, Hit(attacker, 1000)));
    }

    /// <summary>
    /// A bounce costs 10% of the first amount, not of the last one: 3 bounces leave 700, not 729. A
    /// count of -1 changes nothing, and by 12 the loss has stopped near 90% instead of passing
    /// 100%. The four parts of the first hit are not passed on.
    /// </summary>
    [Theory]
    [InlineData(-1, 1000)]
    [InlineData(3, 700)]
    [InlineData(6, 399)]
    [InlineData(12, 99)]
    public void A_chain_weakens_with_each_bounce(int bounces, int expected)
    {
        var hit = new DamageData(Hit(null, 1000, parts: 4), bounces, 0);
        Assert.Equal((expected, 0, 1), (hit.AD, hit.AP, hit.maxAtkCnt));
    }

    /// <summary>
    /// The rating only counts for what exceeds the attacker's: 360 - 100 = 260, so the sum is 25.8
    /// and the fraction is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 1)]
    [InlineData(90, 0, 0, 0, 70)]
    [InlineData(10, 360, 100, 5, 25)] // 10 + 260 x 0.08 - 5
    public void Avoidance_lies_between_1_and_70(int percent, int rating, int hitRating, int hitPercent, int chance)
    {
        var modifiers = Hero((HitRate, hitRating), (HitRatePer, hitPercent)).get_SubDamageData();
        var target = Monster((AvoidPer, percent), (Avoid, rating));
        // A roll below the chance avoids the hit. With a chance of 25 the roll 24 avoids and 25
        // does not, so the two checks pin the exact value.
        Assert.True(target.checkAvoid(modifiers, chance - 1, show: false));
        Assert.False(target.checkAvoid(modifiers, chance, show: false));
    }

    /// <summary>
    /// The caster's level lead lowers resistance and a deficit raises it, by 2.5 points a level: 50
    /// - 2.5 is cut to 47, and 45 + 5 = 50 is enough to resist.
    /// </summary>
    [Theory]
    [InlineData(49, 0, true)]
    [InlineData(50, 0, false)]
    [InlineData(50, 1, true)] // 47
    [InlineData(45, -2, false)] // 50
    public void A_resisted_stun_still_hurts(int resist, int levelLead, bool stunned)
    {
        var caster = Add(new(TeamType.Hero) { Level = 10 + levelLead });
        var target = Add(new(TeamType.Monster) { Level = 10 });
        target.reset_InGameUnitData(Resist, resist);
        Cast(caster, target, Skill(SkillCommandType.Stun, 100, 5));
        Step();
        Assert.Equal((stunned, 100), (target.check_Component(ComponentType.StunComponent), Lost(target)));
    }

    [Fact]
    public void Only_the_other_sides_skills_can_be_avoided()
    {
        var (hero, monster) = (Hero((AvoidPer, 60)), Monster((AvoidPer, 60)));
        int damage = Skill(SkillCommandType.Damage, 100);
        Cast(hero, monster, damage);
        Assert.Equal(0, Lost(monster));

        // The SkipAvoid_Dmg skill opens the way for the next one in the same cast: both land, 10 +
        // 100, though the same damage skill was avoided just before. The hit from another hero
        // isn't avoided either.
        Cast(hero, monster, Skill(SkillCommandType.SkipAvoid_Dmg, 10), damage);
        Cast(Hero(), hero, damage);
        Assert.Equal((110, 100), (Lost(monster), Lost(hero)));
    }

    [Fact]
    public void A_taunt_deals_its_damage_once()
    {
        var monster = Monster();
        Cast(Hero(), monster, Skill(SkillCommandType.Aggressive, 100, 5));
        Assert.Equal(100, Lost(monster));
    }

    [Fact]
    public void Life_steal_counts_for_one_vampiric_hit_and_the_meters_follow()
    {
        var (hero, monster) = (Hero((LifeSteal, 5)), Monster());
        hero.set_DirectHp(1000);
        // The 20% belongs to the first hit only and adds to the 5% life steal: 25% of 1000 is 250,
        // and the second hit gives 50, together 300. If it held for both, the heal would be 500.
        Cast(hero, monster, Skill(SkillCommandType.DmgVamp, 1000, value1: 20), Skill(SkillCommandType.Damage, 1000));
        Assert.Equal((1300, 300, 2000, 2000), (Hp(hero), hero.TotalHeal, hero.damageMeter, monster.TotalGetDamage));
    }

    [Fact]
    public void Bleeding_is_capped_and_ignores_defence()
    {
        // 2% of 2,000,000 would be 40,000, but the loss stops at 30,000, and a defence of 5000
        // takes nothing off.
        var giant = Monster((MaxHp, 2_000_000), (AtkBleeding, 2), (ApDefence, 5000));
        giant.check_AttckBleedingDebuff();
        Assert.Equal(1_970_000, Hp(giant));
    }

    /// <summary>
    /// Patients start at 1000 HP, so 9500 is cut to a gain of 9000 while the meter still shows
    /// 9500. Fractions are dropped, 5 x 1.1 = 5, and a negative amount neither hurts nor counts.
    /// </summary>
    [Theory]
    [InlineData(1000, 50, 1500)]
    [InlineData(5, 10, 5)]
    [InlineData(9500, 0, 9000)]
    [InlineData(-100, 0, 0)]
    public void The_heal_meter_counts_the_amount_before_bonus_and_cap(int amount, int healUp, int gained)
    {
        var (healer, patient) = (Hero(), Hero((HealUp, healUp)));
        patient.set_DirectHp(1000);
        patient.set_Heal(amount, true, true, healer);
        Assert.Equal((gained, Math.Max(0, amount)), (Hp(patient) - 1000, healer.TotalHeal));
    }

    [Fact]
    public void A_heal_block_stops_regeneration_but_not_the_bench()
    {
        var hero = Hero((RegenHp, 30), (SubHpRegen, 50));
        hero.set_DirectHp(1000);
        hero.set_AddHpPerSec();
        // The first regeneration has already given 30. The block needs a frame to take hold, and
        // the second call must then add nothing.
        hero.set_NonHealing(5);
        Step();
        hero.set_AddHpPerSec();
        Assert.Equal(1030, Hp(hero));

        // The bench path ignores the block that is still running and adds 150.
        hero.set_AddSubRegenHp();
        Assert.Equal(1180, Hp(hero));
    }
}
