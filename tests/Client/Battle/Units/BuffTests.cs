/*
 * Checks timed stat records, damage and healing over time, marks and auras in a battle that moves
 * only when told to. A test places units with Hero, Monster or Add, applies effects through
 * add_Buff or Cast, and lets time pass with Run, Step or Until before it reads stats, HP or
 * buffList. In a Skill call the first number is the power, the next (value0) is usually the
 * duration in seconds, and value1 is usually the strength. Expected sums rest on a full HP of
 * 10,000.
 */
using static Vantorel.Client.Battle.Units.Status.BuffSkillType;
using static Vantorel.Client.Battle.Units.Status.BuffStatType;
using Command = Vantorel.Protocol.Skills.SkillCommandType;

namespace Vantorel.Client.Tests.Battle.Units;

public class BuffTests : BattleTest
{
    /// <summary>
    /// Fixed amounts go in before the summed percentages: (1000 + 50) x 1.3 = 1365. Limits apply
    /// after that: AD less 150% stops at 10, and attack speed that starts at 1000 is held at 300
    /// below and 4000 above. The last four rows take Per values as plain points, so 30 - 25 - 25
    /// gives -20.
    /// </summary>
    public static TheoryData<StatType, float, (BuffSkillType, BuffStatType, float)[], float> Stacks =>
        new()
        {
            { StatType.AD, 1000, [(Buff_AdUp, Per, 10), (Buff_AdUp, Per, 20)], 1300 },
            { StatType.AD, 1000, [(Buff_AdUp, Per, 30), (Buff_AdUp, Fixed, 50)], 1365 },
            { StatType.AD, 1000, [(Debuff_AdDown, Per, 150)], 10 },
            {
                StatType.AttackSpeed,
                1000,
                [
                    (Debuff_AttackSpeedDown, Per, 50),
                    (Buff_AttackSpeedUp, Fixed, 20),
                    (Debuff_AttackSpeedDown, Fixed, 50),
                ],
                300
            },
            { StatType.AttackSpeed, 1000, [(Buff_AttackSpeedUp, Per, 400)], 4000 },
            { StatType.Cri, 10, [(Buff_CriUp, Per, 15), (Debuff_CriDown, Per, 5)], 20 },
            { StatType.AvoidPer, 30, [(Debuff_AvoidDown, Per, 25), (Debuff_AvoidDown, Per, 25)], -20 },
            { StatType.AtkBleeding, 0, [(Debuff_AtkBleeding, Per, 2), (Debuff_AtkBleeding, Per, 3)], 5 },
            { StatType.ShockUnitDmgVamp, 0, [(Buff_ShockAddDmgVamp, Per, 15)], 15 },
        };

    [Theory]
    [MemberData(nameof(Stacks), DisableDiscoveryEnumeration = true)]
    public void Records_stack_on_the_base_value_and_leave_no_trace(
        StatType stat,
        float start,
        (BuffSkillType, BuffStatType, float)[] records,
        float expected
    )
    {
        var hero = Hero((stat, start));
        // Debuff kinds are passed with BuffType.Buff too, so the direction of the change comes
        // from the BuffSkillType alone.
        foreach (var (kind, form, value) in records)
            hero.add_Buff(kind, BuffType.Buff, form, value, 1);
        Assert.Equal(expected, hero.get_UnitData(stat), 0.001);
        // The records last 1 second, so they have run out by now and the stat must be back at its
        // start.
        Run(1.1f);
        Assert.Equal(start, hero.get_UnitData(stat), 0.001);
    }

    [Fact]
    public void A_raid_boss_loses_at_most_20_points_of_avoidance()
    {
        // A hero's avoidance may drop below zero, as in the table above. For the WorldBoss group
        // the loss stops at 20 points, so 30 - 50 ends at 10.
        var boss = Add(new(TeamType.Monster) { Group = MonGroupType.WorldBoss, Stats = [(StatType.AvoidPer, 30)] });
        boss.add_Buff(Debuff_AvoidDown, BuffType.Debuff, Per, 50, 5);
        Assert.Equal(10, boss.get_UnitData(StatType.AvoidPer), 0.001);
    }

    [Fact]
    public void An_icon_comes_with_the_first_record_of_a_kind_and_goes_with_the_last()
    {
        var (hero, icons) = (Hero(), 0);
        hero.Buffs.set_BuffIconDel(_ => icons++, _ => icons--);
        // The records last 1 and 2 seconds: at 1.5 s the second one still holds the icon, at 2.5 s
        // none is left to hold it.
        Cast(hero, hero, Skill(Command.Buff_Cri, 0, 1, 5), Skill(Command.Buff_Cri, 0, 2, 5));
        Assert.Equal(1, icons);
        Run(1.5f);
        Assert.Equal(1, icons);
        Run(1);
        Assert.Equal(0, icons);
    }

    [Fact]
    public void Raised_maximum_HP_is_healed()
    {
        var hero = Hero();
        hero.set_DirectHp(6000);
        // 20% of 10,000 adds 2000 to the maximum, and current HP gains the same 2000: 6000 becomes
        // 8000.
        Cast(hero, hero, Skill(Command.Buff_MaxHp, 0, 5, 20, damage: SkillDamageType.ADPer));
        Assert.Equal((12_000, 8000), (hero.get_UnitData(StatType.MaxHp), Hp(hero)));
    }

    [Fact]
    public void A_cleanse_a_dispel_and_its_owners_fall_each_end_their_own_class()
    {
        var (hero, bard) = (Hero(), Hero());
        Cast(bard, hero, Skill(Command.Berserk, 0, 60, 10, 10), Skill(Command.Aura_AddDmg, value1: 5));
        Cast(Monster(), hero, Skill(Command.Binding, value0: 60));
        BuffSkillType[] Kinds() => [.. hero.Buffs.buffList.Select(buff => buff.buffSkillType)];

        // The cleanse ends the monster's Binding, yet the defence loss that came with the bard's
        // Berserk stays in the list.
        hero.set_CleanUnit();
        Step();
        Assert.Equal([Debuff_AdDefenseDown, Buff_AttackSpeedUp, Buff_MoveSpeedUp, Buff_PerAddDmg], Kinds());
        Assert.False(hero.check_NoControl());

        // The dispel is read without a frame in between. It takes Berserk's three records and
        // leaves the aura, which lasts until the bard falls.
        hero.set_Dispell();
        Assert.Equal([Buff_PerAddDmg], Kinds());

        bard.set_DirectHp(0);
        Run(1.1f);
        Assert.Empty(Kinds());
    }

    [Fact]
    public void A_blocked_unit_takes_the_damage_but_no_record()
    {
        var (hero, monster) = (Hero(), Monster());
        hero.set_IgnoreBuff(5);
        Step();
        // The skill has a power of 100 besides its debuff, so a block that also stopped damage
        // would show here.
        Cast(monster, hero, Skill(Command.Debuff_Atk, 100, 5, 20));
        Assert.Equal((100, 0), (Lost(hero), hero.Buffs.buffList.Count));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(1.5f, 2)]
    public void Damage_over_time_arriving_together_all_ticks(float seconds, int hits)
    {
        var monster = Monster();
        // The first tick lands on arrival and the rest follow a second apart: 1.5 s gives ticks at
        // 0 and 1, so 2 x 101 = 202.
        Cast(Hero(), monster, Skill(Command.Dot_Damage, 100, seconds, 0), Skill(Command.Dot_Damage, 1, seconds, 2));
        Assert.Equal(101, Lost(monster));
        // Asking for more than the first 101 keeps the wait from ending early if the component is
        // not in place yet.
        Until(() => Lost(monster) > 101 && !monster.check_Component(ComponentType.DotComponent));
        Assert.Equal(101 * hits, Lost(monster));
    }

    [Fact]
    public void Healing_over_time_stacks_and_outlasts_a_round_start()
    {
        var hero = Hero();
        hero.set_DirectHp(1000);
        Cast(
            hero,
            hero,
            Skill(Command.Dot_Heal, 250, 3),
            Skill(Command.Dot_Heal, 2, 3, damage: SkillDamageType.ADTargetHpPer)
        );
        // Unlike damage over time, healing has no tick on arrival, so nothing is gained by 0.9 s.
        // The second skill heals 2% of 10,000, which is 200 a tick.
        Run(0.9f);
        Assert.Equal(1000, Hp(hero));
        hero.initRound_Component();
        Run(4);
        Assert.Equal(1000 + 3 * 250 + 3 * 200, Hp(hero));
    }

    [Theory]
    [InlineData(100, 310)]
    [InlineData(5000, FullHp)]
    public void Marks_stack_to_their_limit_and_burst_on_their_own_skill(int power, int lost)
    {
        var (hero, monster) = (Hero(), Monster());
        int trigger = Skill(Command.Mark_Dmg, 10);
        int mark = Skill(Command.Mark_DmgSkill, power, 3, trigger);
        // The mark of 7 answers to another skill id and must not burst. Of the four equal marks
        // only three count: 10 + 3 x 100 = 310. With a power of 5000 the loss ends at full HP.
        Cast(hero, monster, Skill(Command.Mark_DmgSkill, 7, 3, 12345), mark, mark, mark, mark);
        Step();
        Cast(hero, monster, trigger);
        Assert.Equal(lost, Lost(monster));
    }

    [Fact]
    public void A_death_mark_heals_its_owner()
    {
        var (hero, monster) = (Hero(), Monster());
        hero.set_DirectHp(1000);
        Cast(hero, monster, Skill(Command.DeathMakerHeal, 0, 10, 20));
        Step();
        // The killing hit has no attacker, so the 2000 HP (20% of 10,000) go to whoever set the
        // mark, not to the killer.
        Dealt(monster, Hit(null, FullHp));
        Assert.Equal(3000, Hp(hero));
    }

    [Fact]
    public void Immolation_burns_those_within_reach_every_second()
    {
        var (hero, near) = (Hero(), Monster());
        var far = Add(new(TeamType.Monster) { At = new(0, 0, 6) });
        // With value1 of 5 the monster at z 6 is out of reach. In 2.5 s the near one burns three
        // times, 3 x 100.
        Cast(hero, hero, Skill(Command.immolation, 100, 2.5f, 5));
        Run(4);
        Assert.Equal((300, 0), (Lost(near), Lost(far)));
    }
}
