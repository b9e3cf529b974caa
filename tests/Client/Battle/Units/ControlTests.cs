/*
 * Checks crowd control and shields: how long a status lasts, what ends it early, and whether the
 * unit fights on normally afterwards. The constructor sets up a caster and a victim for every
 * case, since xUnit builds a new instance each time. Tests put a status on with Inflict, measure
 * it with Lasts, and use AssertFightsOn to show that nothing of it stays behind. A cast status may
 * need a frame to take hold, so a Step or Run comes before it is checked.
 */
using static Vantorel.Protocol.Skills.SkillCommandType;

namespace Vantorel.Client.Tests.Battle.Units;

public class ControlTests : BattleTest
{
    /// <summary>
    /// Tolerance in seconds for measured durations, which can only end on a frame and so miss the
    /// exact value by a little.
    /// </summary>
    const float Frames = 0.09f;

    readonly ComponentController _caster;
    readonly ComponentController _victim;

    public ControlTests()
    {
        // Frozen and Petrifying swap the victim's material, so both materials must be registered
        // before a test casts them.
        Resources.Add(TextData.UnitMatFrostName, () => new Material(Shader.Frost));
        Resources.Add(TextData.UnitMatRockName, () => new Material(Shader.Stone));
        _caster = Hero();
        // A range of 30 lets the victim hit the caster from where it stands. Its blows make the
        // caster's HP loss a sign that it is acting, and it has no need to walk, which would spoil
        // the positions read after a push or grab.
        _victim = Add(
            new(TeamType.Monster)
            {
                At = new(0, 0, 5),
                Blows = 1,
                Stats = [(StatType.AD, 10), (StatType.Range, 30)],
            }
        );
    }

    /// <summary>
    /// The flag tells whether set_CleanUnit removes the status: harmful ones go, while invisibility
    /// and the shields stay. Fear and Traite share one component, as do Frozen and Petrifying, so a
    /// check on the component can't tell them apart.
    /// </summary>
    public static TheoryData<SkillCommandType, ComponentType, bool> Statuses =>
        new()
        {
            { Stun, ComponentType.StunComponent, true },
            { Silence, ComponentType.SilenceComponent, true },
            { Blind, ComponentType.BlindComponent, true },
            { Fear, ComponentType.MezComponent, true },
            { Traite, ComponentType.MezComponent, true },
            { Aggressive, ComponentType.AngryComponent, true },
            { Hax, ComponentType.ChangeComponent, true },
            { Frozen, ComponentType.TextureChangeComponent, true },
            { Petrifying, ComponentType.TextureChangeComponent, true },
            { NonHealing, ComponentType.NonHealingComponent, true },
            { Ignore_Buff, ComponentType.IgnoreBuffComponent, true },
            { DeathMakerHeal, ComponentType.MakerComponent, true },
            { Invisibility, ComponentType.InvisibleComponent, false },
            { AntiMagic_Shild, ComponentType.AntiMagicComponent, false },
            { Unbeatable_Shild, ComponentType.UnbeatableComponent, false },
            { Invalid_Shield, ComponentType.InvalidShieldComponent, false },
            { Share_Damege_Shild, ComponentType.ShareShieldComponent, false },
            { Retrun_DamageShild, ComponentType.ReturnDmgComponent, false },
        };

    Shader Look => _victim.m_pObj.GetInChildren<SkinnedMeshRenderer>(true)!.SharedMaterial.Shader;

    /// <summary>
    /// The power is 0, so the victim loses no HP to the cast itself.
    /// </summary>
    void Inflict(SkillCommandType command, float seconds, int value1 = 0) =>
        Cast(_caster, _victim, Skill(command, 0, seconds, value1));

    /// <summary>
    /// Step comes first because the status may not exist in the frame of the cast; the wait would
    /// then end at once with a time near 0. The skipped frame is not counted and falls within the
    /// tolerance.
    /// </summary>
    float Lasts(ComponentType status)
    {
        Step();
        return Until(() => !_victim.check_Component(status));
    }

    /// <summary>
    /// The caster's loss is compared with its value at this moment, so blows struck before the
    /// status don't count as proof.
    /// </summary>
    void AssertFightsOn()
    {
        int before = Lost(_caster);
        Until(() => Lost(_caster) > before, limit: 3);
        Assert.Equal(Shader.Toon, Look);
        Assert.True(_victim.check_SkillCondi());
    }

    [Theory]
    [MemberData(nameof(Statuses))]
    public void A_status_ends_with_its_time_with_the_round_and_perhaps_a_cleanse(
        SkillCommandType command,
        ComponentType status,
        bool cleansed
    )
    {
        Inflict(command, 2);
        Assert.Equal(2, Lasts(status), Frames);
        AssertFightsOn();

        // 60 seconds is far longer than the run, so only the cleanse can end the status here.
        Inflict(command, 60);
        Run(0.5f);
        _victim.set_CleanUnit();
        Step();
        Assert.Equal(cleansed, !_victim.check_Component(status));

        // In rows the cleanse doesn't affect, this renews a status that is still running. A round
        // start must end it in either case.
        Inflict(command, 60);
        Run(0.5f);
        _victim.initRound_Component();
        Step();
        Assert.False(_victim.check_Component(status));
        AssertFightsOn();
    }

    /// <summary>
    /// The renewal brings 1 second when 4 of the first 5 remain. A result of 1 means the new time
    /// replaced the old one, and 4 means the shorter renewal was ignored.
    /// </summary>
    [Theory]
    [InlineData(Stun, ComponentType.StunComponent, 1)]
    [InlineData(Frozen, ComponentType.TextureChangeComponent, 1)]
    [InlineData(Aggressive, ComponentType.AngryComponent, 1)]
    [InlineData(Invisibility, ComponentType.InvisibleComponent, 1)]
    [InlineData(Silence, ComponentType.SilenceComponent, 4)]
    [InlineData(Fear, ComponentType.MezComponent, 4)]
    [InlineData(Hax, ComponentType.ChangeComponent, 4)]
    public void A_shorter_renewal_replaces_the_time_or_leaves_it(
        SkillCommandType command,
        ComponentType status,
        float left
    )
    {
        Inflict(command, 5);
        Run(1);
        Inflict(command, 1);
        Assert.Equal(left, Lasts(status), Frames);
    }

    [Fact]
    public void Of_two_transformations_in_one_frame_the_later_holds_and_the_unit_fights_on_after_it()
    {
        // No frame passes between the casts, and here the later 1 second wins. Once the
        // transformation is running, a shorter Hax leaves the time alone, as the theory above
        // shows.
        Inflict(Hax, 5);
        Inflict(Hax, 1);
        Assert.Equal(1, Lasts(ComponentType.ChangeComponent), Frames);
        AssertFightsOn();
    }

    /// <summary>
    /// The stun adds both rates before applying them: 10 x (1 + 0.1 - 0.3) = 8. The taunt applies
    /// them one after the other: 10 x 1.1 x 0.7 = 7.7.
    /// </summary>
    [Theory]
    [InlineData(Stun, ComponentType.StunComponent, 8)]
    [InlineData(Aggressive, ComponentType.AngryComponent, 7.7f)]
    public void Caster_and_victim_both_bear_on_the_time(SkillCommandType command, ComponentType status, float seconds)
    {
        var (caster, victim) = (Hero((StatType.IncreaseCCTime, 10)), Monster((StatType.ReduceCCTime, 30)));
        Cast(caster, victim, Skill(command, 1, 10));
        Step();
        Assert.Equal(seconds, Until(() => !victim.check_Component(status)), Frames);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void No_run_of_controls_leaves_a_unit_stuck(float frame)
    {
        SkillCommandType[] commands =
        [
            SkillCommandType.Damage,
            Stun,
            Airborn,
            Silence,
            Fear,
            Traite,
            Aggressive,
            Hax,
            Frozen,
            Petrifying,
            KnockBack,
            PushEndStun,
            GrabBinding,
            Debuff_AtkSpeed,
            Clean,
            Change_Pos,
            Invisibility,
        ];
        Host.FrameSeconds = frame;
        // The standing victim would go on hitting the caster and hide a new unit that is stuck, so
        // it has to leave first.
        _victim.destroy_Unit();
        // A range of 1 makes this unit walk up to its target, and the 6-second skill mixes casts
        // of its own into the controls, so moving, striking and casting can each be cut short.
        var unit = Add(
            new(TeamType.Monster)
            {
                Blows = 2,
                Skills = [Skill(Buff_Cri, coolTime: 6)],
                Stats = [(StatType.AD, 10), (StatType.Range, 1), (StatType.MoveSpeed, 8)],
            }
        );
        // The fixed seed repeats the same run of trials, so a failing trial number can be found
        // again.
        var random = new Random(1);
        for (int trial = 0; trial < 150; trial++)
        {
            unit.m_pObj.Position = new(0, 0, random.Next(2, 8));
            var story = random.GetItems(commands, 4);
            foreach (var command in story)
            {
                // The wait is 0 to 22 frames. Either factor can be 0, so about 39% of the casts
                // (14 in 36) follow the one before without a frame between them.
                Run(random.Next(3) * random.Next(12) * frame);
                // Durations run from 0.1 to 0.7 s, so the 2 seconds after the last cast outlast
                // them.
                Cast(_caster, unit, Skill(command, 1, random.Next(1, 8) / 10f));
            }
            Run(2);
            unit.set_DirectHp(FullHp);
            // With the caster back at full HP, a loss after the next 5 seconds can only come from
            // blows struck after the controls ended.
            _caster.set_DirectHp(FullHp);
            Run(5);
            // A unit counts as free when it has struck again, is neither held nor taunted, and its
            // figure is visible and back on the ground.
            Assert.True(
                Lost(_caster) > 0
                    && !unit.check_NoControl()
                    && !unit.isAngry
                    && unit.Ani.m_pUnitRender is { IsActive: true, LocalPosition.Y: 0 },
                $"Trial {trial} ({string.Join(", ", story)}) ends in {unit.get_AIState()}, playing {unit.get_AniState()}."
            );
        }
    }

    [Fact]
    public void A_transformation_lifted_before_it_shows_does_not_jam_the_blow()
    {
        // The transformation has to arrive in the middle of a blow and go a frame later, so the
        // interrupted attack is what gets tested.
        Until(() => _victim.get_AIState() == AIState.ATTACK);
        Inflict(Hax, 5);
        Step();
        _victim.set_CleanUnit();
        Run(1);
        AssertFightsOn();
    }

    [Fact]
    public void A_freeze_renewed_before_it_shows_still_shows()
    {
        Inflict(Frozen, 5);
        Step();
        Inflict(Frozen, 5);
        Step();
        Assert.Equal(Shader.Frost, Look);
    }

    [Theory]
    [InlineData(Hax, AIState.ChageMez)]
    [InlineData(Frozen, AIState.Frozen)]
    public void A_stun_does_not_free_a_held_unit(SkillCommandType hold, AIState state)
    {
        // The hold lasts 10 seconds and the two stuns end before the final 2 seconds are over. A
        // stun that reset the state on ending would free the unit too early.
        Inflict(hold, 10);
        for (int i = 0; i < 2; i++)
        {
            Run(0.1f);
            Inflict(Stun, 0.5f);
        }
        Run(2);
        Assert.Equal(state, _victim.get_AIState());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_later_of_two_taunts_in_one_frame_holds(bool cleansedBetween)
    {
        var later = Add(new(TeamType.Hero) { At = new(0, 0, -9) });
        Inflict(Aggressive, 5);
        // The cleanse and the second taunt fall in the same frame, so a removal still under way
        // must not take the new taunt with it.
        if (cleansedBetween)
        {
            Step();
            _victim.set_CleanUnit();
        }
        Cast(later, _victim, Skill(Aggressive, 0, 5));
        Run(1);
        Assert.Equal((true, later), (_victim.isAngry, _victim.get_TargetUnit()));

        // Only about 1 of the 5 seconds has passed, so it is the taunter's death that ends the
        // taunt.
        later.set_DirectHp(0);
        Step();
        Assert.False(_victim.isAngry);
    }

    [Fact]
    public void A_charmed_unit_strikes_its_own_side()
    {
        var friend = Monster();
        Inflict(Traite, 3);
        // 2.5 s stays inside the 3-second charm, so the victim has no time to turn back on the
        // caster.
        Run(2.5f);
        Assert.Equal((0, true), (Lost(_caster), Lost(friend) > 0));
    }

    [Fact]
    public void A_paused_unit_counts_no_time()
    {
        Inflict(Stun, 2);
        Run(1);
        // The stun has 1 second left at the pause. The 5 paused seconds must not use it up.
        _victim.pauseUnit(true);
        Run(5);
        _victim.pauseUnit(false);
        Assert.Equal(1, Lasts(ComponentType.StunComponent), Frames);
    }

    /// <summary>
    /// All moves start at z 5. A push goes farther with a larger value1 (7.6 against 1.4), a
    /// knock-back covers 2, and a grab ends at z 1, on the near side of the start.
    /// </summary>
    [Theory]
    [InlineData(Push, 100, 12.6f)]
    [InlineData(Push, 20, 6.4f)]
    [InlineData(KnockBack, 0, 7)]
    [InlineData(Grab, 0, 1)]
    public void Forced_moves_end_where_they_should(SkillCommandType command, int value1, float z)
    {
        Inflict(command, 0, value1);
        Run(1);
        Assert.Equal(z, _victim.get_Pos().Z, 0.06f);
    }

    /// <summary>
    /// It is the unit that is spared: a round start during a grab cancels the stun that would
    /// follow, while the stun after a push still comes.
    /// </summary>
    [Theory]
    [InlineData(GrabStun, false, true)]
    [InlineData(GrabStun, true, false)]
    [InlineData(PushEndStun, true, true)]
    public void A_round_start_spares_the_stun_of_a_grab_but_not_of_a_push(
        SkillCommandType command,
        bool cut,
        bool stunned
    )
    {
        Inflict(command, 2);
        Step();
        if (cut)
            _victim.initRound_Component();
        // 0.6 s leaves time for the move to end and is well short of the 2-second stun, so a
        // missing stun was not merely over.
        Run(0.6f);
        Assert.Equal(stunned, _victim.check_Component(ComponentType.StunComponent));
    }
}
