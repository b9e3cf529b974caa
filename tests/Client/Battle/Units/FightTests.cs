/*
 * Runs fights frame by frame and checks when blows land, how units move and that a seeded fight
 * repeats itself. Tests place units through Fighter, Hero or Monster, advance time with Step, Run
 * or Until, then read lost hit points or the unit's state. Expected moments come from animation
 * frames at 30 a second, shortened in proportion as attack speed rises above 1000. Some cases
 * repeat with frames of 0.1 seconds, because the result must not depend on the frame rate.
 */
using static Vantorel.Protocol.Units.StatType;

namespace Vantorel.Client.Tests.Battle.Units;

public class FightTests : BattleTest
{
    /// <summary>
    /// Fixes the stats so that expected numbers can be worked out by hand. A speed of 1000 is the
    /// plain pace and 2000 doubles it; the Range of 1 makes a distant unit walk up before it
    /// strikes.
    /// </summary>
    ComponentController Fighter(TeamType team, Vector3 at, int blows = 2, float speed = 1000, float power = 1000) =>
        Add(
            new(team)
            {
                At = at,
                Blows = blows,
                Stats =
                [
                    (AD, power),
                    (AttackSpeed, speed),
                    (MoveSpeed, 5),
                    (StatType.Range, 1),
                    (Cri, 20),
                    (AvoidPer, 10),
                ],
            }
        );

    [Theory]
    [InlineData(1, 1000, 1 / 60f, 4)]
    [InlineData(2, 1000, 1 / 60f, 4)] // a chain of two waits two delays
    [InlineData(1, 2000, 1 / 60f, 8)]
    [InlineData(2, 1000, 0.1f, 4)]
    public void The_attack_speed_sets_the_pace(int blows, float speed, float frame, int hits)
    {
        Host.FrameSeconds = frame;
        Fighter(TeamType.Hero, new(0, 0, 4), blows, speed);
        var target = Monster();
        Run(4);
        // Each hit takes 700 from the monster at a power of 1000. Speed 1000 lands one a second,
        // so four seconds cost 2800; speed 2000 costs 5600.
        Assert.Equal(hits * 700, Lost(target));
    }

    [Theory]
    [InlineData(1000, 1 / 60f, new[] { 0.067f, 0.133f, 0.2f })]
    [InlineData(2000, 1 / 60f, new[] { 0.033f, 0.067f, 0.1f })] // twice the speed, half the time
    [InlineData(1000, 0.1f, new[] { 0.1f, 0.2f, 0.3f })] // one hit a frame, however many are due
    public void A_multi_hit_blow_lands_each_hit_at_its_moment(float speed, float frame, float[] moments)
    {
        Host.FrameSeconds = frame;
        var hero = Fighter(TeamType.Hero, new(0, 0, 4), blows: 1, speed);
        var blow = hero.m_pUnitAtkData!.m_pAtkDataList[0];
        // Frames 2, 4 and 6 at 30 a second fall at 0.067, 0.133 and 0.2 seconds. With steps of 0.1
        // the last two are both due by 0.2, so the third has to wait for 0.3.
        blow.m_pNNumAtk = blow.Node.Add(new NNumAttackData { attackFrame = [2, 4, 6] });
        var target = Monster();

        Until(() => hero.get_AIState() == AIState.ATTACK);
        List<float> landed = [];
        // The count starts at one frame, since the first Step ends that long after the attack
        // state was seen.
        for (float seconds = frame; seconds < moments[^1] + 0.05f; seconds += frame)
        {
            int before = Hp(target);
            Step();
            if (Hp(target) < before)
                landed.Add(seconds);
        }
        Assert.Equal(moments.Length, landed.Count);
        for (int i = 0; i < moments.Length; i++)
            Assert.Equal(moments[i], landed[i], frame);
    }

    [Theory]
    [InlineData(1000, new[] { 0.1f, 0.3f })]
    [InlineData(2000, new[] { 0.05f, 0.15f })]
    public void A_blows_further_ready_effects_show_once_each_at_moments_that_follow_the_attack_speed(
        float speed,
        float[] moments
    )
    {
        Resources.Add(new Template(TextData.SkillEffectPath("Flash"), () => new Node("Flash")));
        var hero = Fighter(TeamType.Hero, new(0, 0, 4), blows: 1, speed);
        var hand = new Node("Hand", hero.m_pObj);
        var blow = hero.m_pUnitAtkData!.m_pAtkDataList[0];
        // Frames 3 and 9 are 0.1 and 0.3 seconds, halved at speed 2000. The effects are hung under
        // hand, so a new child of that node marks the moment one is shown.
        blow.m_pAddReadyEffect = blow.Node.Add(
            new AddReadyEff
            {
                readyEffectFrame = [3, 9],
                readyEffectName = ["Flash", "Flash"],
                readyEffectType = [ReadyEffectType.BipadChildren, ReadyEffectType.BipadChildren],
                readyEffectPos = [hand, hand],
            }
        );
        Monster();

        Until(() => hero.get_AIState() == AIState.ATTACK);
        List<float> shown = [];
        for (float seconds = Host.FrameSeconds; seconds < 0.4f; seconds += Host.FrameSeconds)
        {
            int before = hand.ChildCount;
            Step();
            for (int i = before; i < hand.ChildCount; i++)
                shown.Add(seconds);
        }
        Assert.Equal(moments.Length, shown.Count);
        for (int i = 0; i < moments.Length; i++)
            Assert.Equal(moments[i], shown[i], Host.FrameSeconds);
    }

    [Fact]
    public void A_unit_walks_into_range_and_an_order_overrides_the_nearest_target()
    {
        var hero = Fighter(TeamType.Hero, Vector3.Zero);
        var (near, far) = (Monster(), Add(new(TeamType.Monster) { At = new(20, 0, 0) }));
        Until(() => Lost(near) > 0, limit: 2);
        Assert.Equal(2, Vector3.Distance(hero.get_Pos(), near.get_Pos()), 0.15f);

        // The near monster is already under attack and stands closer, so a loss on the far one
        // shows that the order outranks distance.
        hero.set_ControlAtk(far);
        Until(() => Lost(far) > 0, limit: 6);
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void A_melee_ends_and_the_same_seed_repeats_it(float frame)
    {
        Host.FrameSeconds = frame;
        Assert.Equal(Melee(), Melee());

        List<int> Melee()
        {
            // Both runs must start from the same seed, or the second would go on in the first
            // one's random sequence. The hit point totals are compared poll by poll, so a hit that
            // comes one frame early already breaks equality.
            Rng.Seed(7);
            // Units 0 to 3 are heroes at z 0, units 4 to 7 monsters at z 12; unit 5, for example,
            // stands at (2, 0, 12).
            var units = Enumerable
                .Range(0, 8)
                .Select(i =>
                    Fighter(
                        i < 4 ? TeamType.Hero : TeamType.Monster,
                        new(i % 4 * 2, 0, i / 4 * 12),
                        power: i < 4 ? 2000 : 900
                    )
                )
                .ToList();
            List<int> course = [];
            Until(
                () =>
                {
                    course.Add(units.Sum(Hp));
                    return units.Skip(4).All(monster => monster.get_AIState() == AIState.TombStone);
                },
                limit: 60
            );
            // The field has to be cleared, or the next run would start among the units of this
            // one.
            units.ForEach(unit => unit.destroy_Unit());
            return course;
        }
    }

    [Fact]
    public void Frames_between_hits_allocate_nothing()
    {
        // From here the hero has about 50 units to walk. At a move speed of 5 the five seconds
        // below cover about 25, so no blow falls within the measured frames; the final MOVE state
        // confirms it.
        var hero = Fighter(TeamType.Hero, new(0, 0, -45));
        var monster = Monster();
        int[] helps =
        [
            Skill(SkillCommandType.Buff_Atk, 0, 60, 5),
            Skill(SkillCommandType.Aura_DefUp, value1: 5),
            Skill(SkillCommandType.Unbeatable_Shild, 0, 60),
            Skill(SkillCommandType.Dot_Heal, 5, 60),
        ];
        Cast(hero, hero, helps);
        Cast(hero, monster, Skill(SkillCommandType.Fear, 0, 60), Skill(SkillCommandType.DeathMakerHeal, 0, 60, 5));
        // These two seconds let the statuses start and first-use allocations happen before the
        // measurement.
        Run(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(AIState.MOVE, hero.get_AIState());
    }

    [Theory]
    [InlineData(SPAType.Dash, 0.8f)]
    [InlineData(SPAType.Teleport, 1.2f)] // 0.8 and the range of 3 short of the target
    [InlineData(SPAType.DashReturn, 0)]
    [InlineData(SPAType.Bounds, 4.3f)]
    public void Movement_attacks_end_where_they_should(SPAType type, float z)
    {
        var hero = Hero((StatType.Range, 3));
        Move(
            hero,
            Monster(),
            new()
            {
                spaType = type,
                spaStartFrame = 6,
                spaReturnFrame = 12,
                spaLoopFrame = 6,
                spaEndFrame = 18,
                spaMoveLen = 9,
            }
        );
        Until(() => !hero.check_Component(ComponentType.SPAComponent));
        Assert.Equal(z, hero.get_Pos().Z, 0.08f);
    }

    [Fact]
    public void A_haste_during_a_movement_attack_shortens_it()
    {
        var hero = Hero();
        Move(hero, Monster(), new() { spaType = SPAType.Dash, spaEndFrame = 60 });
        hero.reset_InGameUnitData(AttackSpeed, 2000);
        // Sixty frames last 2 seconds at the plain pace, and doubled attack speed makes that 1.
        // Until returns the seconds it waited; the frame already spent in Move lies within the
        // tolerance of 0.06.
        Assert.Equal(1, Until(() => !hero.check_Component(ComponentType.SPAComponent)), 0.06f);
    }

    [Fact]
    public void A_tag_in_takes_no_commands_until_it_has_landed()
    {
        var (hero, monster) = (Hero(), Monster());
        hero.set_TagUnit(true, new(0, 0, -10), Vector3.Zero);
        Assert.Equal(-17, hero.get_Pos().Z, 0.001f);
        Step();
        Run(0.25f);
        // The damage is cast while the unit hangs at a height of 5. The loss of 0 after landing
        // shows that it was neither taken nor merely put off.
        Cast(monster, hero, Skill(SkillCommandType.Damage, 100));
        Assert.Equal(5, hero.get_Pos().Y, 0.01f);

        Assert.Equal(0.55f, Until(() => hero.get_AIState() == AIState.IDLE), 0.04f);
        Assert.Equal((Vector3.Zero, 0), (hero.get_Pos(), Lost(hero)));
    }

    void Move(ComponentController unit, ComponentController target, SpaData movement)
    {
        unit.set_Target(target);
        unit.add_ComponentInGame(new SPAComponent(movement, unit, 1, 0));
        // One frame runs before the caller waits for the component to go, so that the wait begins
        // with the movement under way.
        Step();
    }
}
