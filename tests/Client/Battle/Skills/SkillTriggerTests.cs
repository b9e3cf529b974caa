/*
 * Pins down when a unit's skills become available and what a run of them delivers. Each test calls
 * Given with its own skill rows, moves time with Pass, and then asks the hero for a skill through
 * Choose or runs one directly. The units' event handlers are replaced, so a command that arrives
 * is only added to _delivered by table id; that list, or the id Choose returns, is what the tests
 * compare. Given must come first, because it creates _hero.
 */
using static Vantorel.Protocol.Skills.SkillMainType;

namespace Vantorel.Client.Tests.Battle.Skills;

public class SkillTriggerTests : SkillTest
{
    const int First = 100;
    const int Second = 101;
    const int Third = 102;

    readonly List<int> _delivered = [];
    ComponentController _hero = null!;

    /// <summary>A hero with these skills faces one monster; both only note what reaches them.</summary>
    void Given(params SkillRow[] rows)
    {
        Rows(rows);
        Effect(SkillEffect, _ => new WorldOnceSkillControl { m_nEffRunTime = 1 });
        _hero = Unit(TeamType.Hero, Vector3.Zero, rows);
        var monster = Unit(TeamType.Monster, Vector3.UnitZ);
        _hero.set_Target(monster, true);
        // Both units record into the same list, so _delivered keeps the order of arrival across
        // the two, whichever of them a command reaches.
        foreach (var unit in new[] { _hero, monster })
            unit.m_evtHandle.setEventDel((use, index) => _delivered.Add(use.unitSkillDataList[index].tableID));
        Host.Step();
    }

    /// <summary>Advances the skills alone, so that the AI starts none by itself.</summary>
    void Pass(float seconds)
    {
        // Rounding keeps a float quotient just under a whole number from costing a frame.
        for (int frames = (int)MathF.Round(seconds / Host.FrameSeconds); frames > 0; frames--)
        {
            Host.Step();
            _hero.Skills.Update();
            _hero.Passives.Update();
        }
    }

    /// <summary>
    /// Returns 0 when no skill is ready. A successful choice spends the trigger or starts the
    /// cooldown, so two calls in a row can differ; the reset ends the run without cancelling it,
    /// which leaves the hero free for the next choice.
    /// </summary>
    int Choose(bool outOfReach = false)
    {
        int id = _hero.run_AvailableSkillID(outOfReach);
        _hero.Skills.reset_Skill(false);
        return id;
    }

    /// <summary>
    /// The percentage is taken off the current health, not left over: after Lose(60) and Lose(20)
    /// the hero stands at 20 percent.
    /// </summary>
    void Lose(int percent) => _hero.Data.set_MinHp(FullHp * percent / 100);

    [Fact]
    public void A_main_skill_starts_on_full_cooldown_which_can_be_pushed_only_so_far()
    {
        Given(new SkillRow(First, SkillMainType.Main, CoolTime: 10));
        Pass(4);
        Assert.Equal(0.6f, _hero.get_SkillCoolTimeGaugeValue(First), 0.01f);
        Assert.Equal(0, Choose());

        // A negative amount lengthens the wait. Six seconds were left, yet 100 more bring the
        // total only to 20.
        _hero.add_SkillCoolTime(-100, UnitSkillType.All);
        Assert.Equal(20, _hero.get_SkillCoolTime(UnitSkillType.MainSkill, false));

        _hero.set_GlobalCoolTime(1);
        Assert.Equal(1, _hero.get_SkillCoolTimeGaugeValue(First));
        Pass(1.1f);
        Assert.False(_hero.isGlobalCool());
        // The question from out of reach comes first, because the successful choice below starts
        // the cooldown of 10 again. The skill is ready here once the global cooldown of 1 second
        // has run out, although 20 seconds stood on it before.
        Assert.Equal(0, Choose(outOfReach: true));
        Assert.Equal(First, Choose());
        Assert.Equal(10, _hero.get_SkillCoolTime(First, false));
    }

    [Fact]
    public void One_run_delivers_added_commands_and_together_skills_at_the_attack_frame()
    {
        Given(
            new SkillRow(First, SkillMainType.Main),
            new SkillRow(Second, AddType),
            new SkillRow(Third, Main_Together)
        );
        Assert.True(_hero.run_ActiveSkill(First));
        // Stops 0.05 seconds short of the attack frame, which a faster animation brings forward;
        // the next 0.2 seconds carry the run past it.
        Pass(AttackSeconds / _hero.UnitAniSpeed - 0.05f);
        Assert.Empty(_delivered);
        Pass(0.2f);
        Assert.Equal([First, Second, Third], _delivered);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Only_a_cancelled_run_takes_its_object_with_it(bool cancel, int left)
    {
        Given(new SkillRow(First, Sub));
        _hero.run_ActiveSkill(First);
        // Past the attack frame the effect object exists, so the reset decides alone whether it
        // goes (0 left) or lives on (1 left).
        Pass(AttackSeconds + 0.1f);
        _hero.Reset_Skill(cancel);
        Assert.Equal(left, SkillManager.instance.LiveObjects.Count);
    }

    [Fact]
    public void A_run_ended_by_its_own_hit_does_not_spoil_the_next()
    {
        Given(new SkillRow(First, Sub));
        Effect("PointBlank", _ => new ShotSkillControl());
        _hero.Skills.get_SkillAttackData(First)!.attackEffectName = "PointBlank";
        // Takes the place of the handler from Given, so a hit is noted once. It cancels the hero's
        // run from inside that run's own delivery, and the second round of the loop shows that no
        // leftover of the cancel swallows the next hit.
        _hero
            .get_TargetUnit()!
            .m_evtHandle.setEventDel(
                (_, _) =>
                {
                    _delivered.Add(First);
                    _hero.Reset_Skill(true);
                }
            );

        for (int run = 0; run < 2; run++)
        {
            _hero.run_ActiveSkill(First);
            Pass(1);
        }
        Assert.Equal([First, First], _delivered);
    }

    [Fact]
    public void A_low_hp_skill_waits_for_a_change_of_hp_after_its_cooldown()
    {
        // Health goes 100, 40, 20, 15 against a threshold of 30. At 20 the skill comes up even out
        // of reach; after the cooldown it stays silent at an unchanged 20 and returns only with
        // the drop to 15.
        Given(new SkillRow(First, HpLow, Trigger: 30, CoolTime: 1));
        Lose(60);
        Assert.Equal(0, Choose());
        Lose(20);
        Assert.Equal(First, Choose(outOfReach: true));
        Pass(2);
        Assert.Equal(0, Choose());
        Lose(5);
        Assert.Equal(First, Choose());
    }

    [Fact]
    public void Damage_steps_crossed_together_give_one_use_and_attack_counts_one_for_each_change()
    {
        Given(new SkillRow(First, TotalDmg, Trigger: 10), new SkillRow(Second, NAtkPer, Trigger: 3));
        // A loss of 36 crosses the steps at 10, 20 and 30 but yields one use. Six more make 42 and
        // cross 40, so steps are counted on the total and not from the last use.
        Lose(36);
        Assert.Equal([First, 0], new[] { Choose(), Choose() });
        Lose(6);
        Assert.Equal(First, Choose());

        // Seven attacks hold two threes, but one change gives one use. The second use comes with
        // the next attack, although 8 is no multiple of 3.
        _hero.add_AttackCount(7);
        Assert.Equal([Second, 0], new[] { Choose(), Choose() });
        _hero.add_AttackCount(1);
        Assert.Equal(Second, Choose());
    }

    [Fact]
    public void The_first_skill_runs_once_a_round_and_the_timed_last_resort_once_a_battle()
    {
        Given(new SkillRow(First, FirstSkill), new SkillRow(Second, HpPerOrCoolTime, Trigger: 30, CoolTime: 1));
        Assert.Equal(0, Choose());
        Assert.True(_hero.Skills.run_FirstSkill());
        Pass(2);
        Assert.False(_hero.Skills.run_FirstSkill());
        // Health is full, so only the second that has passed can have brought this skill up.
        // InitRound below gives the first skill back but not this one.
        Assert.Equal(Second, Choose());

        _hero.Skills.InitRound();
        Pass(2);
        Assert.Equal(0, Choose());
        Assert.True(_hero.Skills.run_FirstSkill());
    }

    [Fact]
    public void Polled_passives_fire_at_the_next_half_second()
    {
        Given(new SkillRow(First, Sp_HPLow, Trigger: 50));
        // Health falls to 40 percent at 0.1 seconds; at 0.4 nothing has fired, and at 0.6 the
        // check at 0.5 has found it.
        Pass(0.1f);
        Lose(60);
        Pass(0.3f);
        Assert.Empty(_delivered);
        Pass(0.2f);
        Assert.Equal([First], _delivered);
    }

    [Fact]
    public void Passives_that_set_each_other_off_run_once_each()
    {
        // The second row answers the first, and the third answers itself, which would go on
        // without end if a passive could set itself off again while running.
        Given(
            new SkillRow(First, RoundStartBuff),
            new SkillRow(Second, Sp_SkIDXAdd, Trigger: First),
            new SkillRow(Third, Sp_SkIDXAdd, Trigger: Third)
        );
        _hero.run_RoundFirstSkill();
        _hero.run_SkillRunSkill(Third);
        Assert.Equal([First, Second, Third], _delivered);
    }

    [Fact]
    public void Normal_attack_bonuses_add_up_until_they_cool_down()
    {
        // A trigger of 100 makes the chance certain. The first blow gets 20 + 30; the second only
        // 20, because the other row is cooling down for 5 seconds.
        Given(
            new SkillRow(First, NAtkChance, Trigger: 100, Power: 20),
            new SkillRow(Second, NAtkChance, Trigger: 100, Power: 30, CoolTime: 5)
        );
        Assert.Equal([50, 20], new[] { _hero.run_NorDmgSpSkill(), _hero.run_NorDmgSpSkill() });
        Assert.Empty(_delivered);
    }

    [Theory]
    [InlineData(SkillCommandType.Stun, 100, 0, 2.4f)]
    [InlineData(SkillCommandType.Stun, 100, 50, 1.4f)]
    [InlineData(SkillCommandType.Stun, 0, 0, 2)]
    [InlineData(SkillCommandType.Buff_Atk, 100, 50, 2)]
    public void Only_crowd_control_that_hurts_feels_the_user_s_time_bonus(
        SkillCommandType type,
        int power,
        float reduction,
        float seconds
    )
    {
        Given(new SkillRow(First, Passive, Command: type, Power: power, Value: 20));
        // The base is 2 seconds and the user's bonus 20 percent. Bonus and reduction are summed
        // before they are applied: 2 × (1 + 0.2 − 0.5) = 1.4. Without power, or for a buff, both
        // are ignored.
        var command = new UnitSkillData(First, 0);
        command.initDamage(_hero, new(0, 0, 0, 0, 0, 0, 0, 20), false, false, null, 1);
        Assert.Equal(seconds, command.timeValue(reduction), 0.001f);
    }
}
