/*
 * Launches skill objects of each kind on a small battlefield and checks which units receive the
 * command and that the objects disappear afterwards. Case pairs a kind with a configured object, a
 * spawn position and the expected receivers. A test registers its skill row with Rows and its
 * object with Effect, then calls Launch with the caster from LineUp. AssertBattlefieldClears runs
 * the frames, and during them the listeners write their names into _received, so that list is
 * normally read only after it.
 */
using static Vantorel.Protocol.Skills.SkillObjectKind;

namespace Vantorel.Client.Tests.Battle.Skills;

public class SkillObjectTests : SkillTest
{
    /// <summary>
    /// The one id that ties a test's row to what Launch casts; the row must be registered before
    /// the launch.
    /// </summary>
    const int SkillId = 100;
    const string Burst = "Burst";
    const string Arrow = "Arrow";

    /// <summary>
    /// Holds one name per delivery, so a unit hit twice appears twice. xUnit builds a new instance
    /// for each test case, so the list starts empty.
    /// </summary>
    readonly List<string> _received = [];

    /// <summary>
    /// Crosses each enum value with two frame lengths and two speeds, four cases per kind. Long
    /// frames at double speed show whether a shot skips past its target or a timed hit gets lost. A
    /// new enum value is picked up here by itself and fails until Case has an arm for it.
    /// </summary>
    public static TheoryData<SkillObjectKind, float, float> EveryKindAtEveryPace()
    {
        TheoryData<SkillObjectKind, float, float> cases = [];
        foreach (var kind in Enum.GetValues<SkillObjectKind>())
        foreach (var (frame, speed) in new[] { (1 / 60f, 1), (1 / 60f, 2), (0.1f, 1), (0.1f, 2) })
            cases.Add(kind, frame, speed);
        return cases;
    }

    // The caster "me" and its "ally" face "near" and, behind it, "far". Each case lists who receives the command, sorted.
    static (BaseSkillControl Object, PosType At, string Receivers) Case(SkillObjectKind kind, Node node) =>
        kind switch
        {
            Shot => (
                new ShotSkillControl
                {
                    m_nShotSpd = 25,
                    m_nHitLength = 0.2f,
                    isGuided = true,
                },
                PosType.MyPos,
                "near"
            ),
            ShotBomb => (
                new ShotBombSkillControl
                {
                    m_nShotSpd = 25,
                    m_nHitLength = 0.2f,
                    m_nEffRunTime = 2,
                    linkEffectName = Burst,
                },
                PosType.MyPos,
                "near"
            ),
            ShotBounds => (
                new ShotBoundsSkillControl
                {
                    m_nShotSpd = 25,
                    m_nBoundsSpd = 25,
                    m_nHitLength = 0.2f,
                },
                PosType.MyPos,
                "far near near"
            ),
            ShotWideEnter => (
                new ShotWideEnterSkillControl
                {
                    m_nShotSpd = 25,
                    m_nEffRunTime = 1,
                    m_pCollider = Ball(node, 0.2f),
                },
                PosType.MyPos,
                "far near"
            ),
            Boomerang => (
                new BoomerangSkillControl
                {
                    m_nMoveLen = 16,
                    m_nTime = 1.6f,
                    m_pCollider = Ball(node, 0.2f),
                },
                PosType.MyPos,
                "far far near near"
            ),
            CannonShot => (
                new CannonShotSkillControl
                {
                    m_nShotSpd = 15,
                    m_nHitLength = 0.1f,
                    linkEffectName = Burst,
                },
                PosType.MyPos,
                "near"
            ),
            MultiShot => (
                new MultiShotSkillControl
                {
                    multiShotArr = [node, node],
                    m_nDelayTime = 0.1f,
                    linkEffectName = Arrow,
                },
                PosType.MyPos,
                "near near"
            ),
            MultiTargetShot => (
                new MultiTargetShotSkillControl { MaxShotCount = 3, linkEffectName = Burst },
                PosType.MyPos,
                "far near near"
            ),
            NNumShot => (
                new NNumShotSkillControll { m_damageTime = [1, 2], linkEffectName = Arrow },
                PosType.MyPos,
                "near near"
            ),

            WideOnce => (
                new WideOnceSkillControl
                {
                    m_nCheckStartTime = 0.1f,
                    m_pCollider = node.Add(new BoxCollider { Size = new(1, 2, 9) }),
                },
                PosType.TargetPos,
                "far near"
            ),
            WideEnter => (
                new WideEnterSkillControl
                {
                    m_nCheckEndTime = 1,
                    m_nEffRunTime = 1,
                    m_pCollider = Ball(node),
                },
                PosType.TargetPos,
                "near"
            ),
            WideLoop => (
                new WideLoopSkillControl
                {
                    m_nCheckEndTime = 2,
                    m_nEffRunTime = 2,
                    m_pCollider = Ball(node),
                },
                PosType.TargetPos,
                "near near"
            ),
            MoveWideLoop => (
                new MoveWideLoopSkillControl
                {
                    m_nCheckStartTime = 1,
                    m_nCheckEndTime = 1.9f,
                    m_nEffRunTime = 2,
                    m_pCollider = Ball(node, 5),
                },
                PosType.MyPos,
                "far near"
            ),
            WideNNumDmg => (
                new WideNNumDmgSkillControl
                {
                    m_damageTime = [1, 2, 3, 90],
                    m_nEffRunTime = 0.15f,
                    m_pCollider = Ball(node),
                },
                PosType.TargetPos,
                "near near near"
            ),
            WideOnceAllTeam => (
                new WideOnceAllTeamControl { m_nEffRunTime = 0.5f, m_pCollider = Ball(node) },
                PosType.TargetPos,
                "ally me near"
            ),
            WorldOnce => (
                new WorldOnceSkillControl { m_nCheckStartTime = 0.05f, m_nEffRunTime = 0.1f },
                PosType.MyPos,
                "near"
            ),
            SingleOnce => (new SingleOnceSkillControl { m_nEffRunTime = 0.1f }, PosType.MyPos, "near"),
            WorldLoop => (
                new WorldLoopSkillControl
                {
                    m_nCheckEndTime = 2,
                    m_nEffRunTime = 2,
                    linkEffectName = Burst,
                },
                PosType.TargetPos,
                "near near"
            ),
            NNumDmg => (
                new NNumDmgSkillControl { m_damageTime = [1, 2, 3], m_nEffRunTime = 0.15f },
                PosType.MyPos,
                "near near near"
            ),

            SkillCreator => (
                new SkillCreatorControl
                {
                    m_nCheckEndTime = 1,
                    m_nDelayTime = 0.5f,
                    linkEffectName = Burst,
                },
                PosType.TargetPos,
                "near near"
            ),
            SkillObjectKind.WideSkillCreator => (
                new WideSkillCreator
                {
                    xWidth = 1,
                    zWidth = 1,
                    checkLength = 5,
                    m_nDelayTime = 0.7f,
                    m_nCheckEndTime = 2,
                    m_nEffRunTime = 2,
                    linkEffectName = Burst,
                },
                PosType.TargetPos,
                "near near"
            ),
            WorldOnceSkillCreator => (
                new WorldOnceSkillCreatorControl
                {
                    xWidth = 1,
                    zWidth = 1,
                    m_nCheckEndTime = 1,
                    m_nEffRunTime = 1,
                    linkEffectName = Burst,
                },
                PosType.TargetPos,
                "near"
            ),
            SkillObjectKind.TeamTargetSkillCreator => (
                new TeamTargetSkillCreator { MaxShotCount = 5, linkEffectName = Burst },
                PosType.MyPos,
                "far near"
            ),
            TargetMeTarget => (new TargetMeTargetSkillControl { linkEffectName = Burst }, PosType.MyPos, "far"),
            NNumShotSkillMake => (
                new NNumShotSkillMakeControl
                {
                    m_damageTime = [1, 2],
                    m_linkEffectNames = [Arrow, ""],
                    m_nEffRunTime = 0.1f,
                    linkEffectName = Burst,
                },
                PosType.MyPos,
                "near"
            ),
            NNumSkillMake => (
                new NNumSkillMakeControl
                {
                    m_damageTime = [1, 2],
                    m_makePos = [node, new Node("Beyond", node) { LocalPosition = new(0, 0, 4) }],
                    m_nEffRunTime = 0.1f,
                    linkEffectName = Burst,
                },
                PosType.TargetPos,
                "far near"
            ),
            Summon => (
                new SummonSkillControl
                {
                    m_summonPos = [node, node],
                    m_summonTime = [1, 2],
                    m_nEffRunTime = 0.1f,
                },
                PosType.MyPos,
                ""
            ),
            SelfBuff => (
                new SelfBuffSkillControl { m_nCheckStartTime = 0.05f, m_nEffRunTime = 0.1f },
                PosType.MyPos,
                "me"
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    /// <summary>
    /// Adds the collider to the node at once, so calling Case changes the node it is given. The
    /// default radius of 1, centred on near, does not reach far, which stands 4 units behind.
    /// </summary>
    static SphereCollider Ball(Node node, float radius = 1) => node.Add(new SphereCollider { Radius = radius });

    /// <summary>
    /// Registers the two effects that the cases name in linkEffectName, so they exist before an
    /// object under test tries to spawn them. Burst hits once around the place where it appears,
    /// and Arrow flies to its target.
    /// </summary>
    public SkillObjectTests()
    {
        Effect(Burst, node => new WideOnceSkillControl { m_nEffRunTime = 0.2f, m_pCollider = Ball(node) });
        Effect(Arrow, _ => new ShotSkillControl { m_nShotSpd = 25, m_nHitLength = 0.2f });
    }

    /// <summary>
    /// Makes a unit that notes its name on each command it receives. The command's content is
    /// ignored, so these tests check who is reached and how often, not how much damage is done.
    /// </summary>
    ComponentController Listener(string name, TeamType team, float x, float z)
    {
        var unit = Unit(team, new(x, 0, z));
        unit.m_evtHandle.setEventDel((_, _) => _received.Add(name));
        return unit;
    }

    (ComponentController Me, ComponentController Near, ComponentController Far) LineUp()
    {
        // The enemies stand in one line ahead of the caster, at 9 and 13, and the ally stands
        // aside and behind at (3, -3). Cases rely on these distances: NNumSkillMake puts its
        // second position 4 beyond near, which is where far stands. The creation order also
        // matters, because Rule_delivery_follows_the_row compares names unsorted.
        var (me, ally) = (Listener("me", TeamType.Hero, 0, 0), Listener("ally", TeamType.Hero, 3, -3));
        var (near, far) = (Listener("near", TeamType.Monster, 0, 9), Listener("far", TeamType.Monster, 0, 13));
        me.set_Target(near, true);
        me.set_LookAtTarget(near.get_Pos(), true);
        // The enemies get different targets on purpose: only far aims at the caster, and the
        // TargetMeTarget case expects far alone.
        near.set_Target(ally, true);
        far.set_Target(me, true);
        return (me, near, far);
    }

    /// <summary>
    /// Casts directly through the caster with attack data made here, so the unit needs no skills of
    /// its own. The effect name must already be registered, and the object starts from the caster's
    /// centre unless another position type is given.
    /// </summary>
    static BaseSkillControl? Launch(ComponentController caster, string effect, PosType at = PosType.MyPos) =>
        caster.use_Skill(
            new AttackData
            {
                skillID = SkillId,
                attackEffectName = effect,
                atk_spawnPosType = at,
                atk_spwanPos = caster.m_centerTrans,
            },
            [new(SkillId, 1)],
            false,
            0
        );

    void AssertBattlefieldClears()
    {
        // Runs frames until the manager's node has no children, and fails if that has not happened
        // within the limit of 10. An object that is meant to live longer needs a higher limit.
        Assert.True(Host.RunUntil(() => SkillManager.instance.Node.ChildCount == 0, 10));
        // The manager keeps a list besides the nodes, and an object must have left both.
        Assert.Empty(SkillManager.instance.LiveObjects);
    }

    [Theory]
    [MemberData(nameof(EveryKindAtEveryPace))]
    public void Every_kind_of_object_delivers_and_goes_away(SkillObjectKind kind, float frame, float speed)
    {
        (Host.FrameSeconds, Time.Scale) = (frame, speed);
        // WideOnceAllTeam is expected to reach its own team as well as the enemy, so it gets a
        // command that serves both sides; the other kinds share one damage command.
        Rows(
            new SkillRow(
                SkillId,
                Command: kind == WideOnceAllTeam ? SkillCommandType.AllDmgAllHeal : SkillCommandType.Chain_Damage,
                Value: 3
            )
        );
        // Case is called here only for the position and the expected names. Its colliders land on
        // a throwaway node 100 units below the field, where they touch no unit.
        var (_, at, receivers) = Case(kind, new Node { Position = new(0, -100, 0) });
        // The factory calls Case again when the skill is launched, so the object under test gets
        // its own node and colliders.
        Effect("Tested", node => Case(kind, node).Object);

        Launch(LineUp().Me, "Tested", at);

        AssertBattlefieldClears();
        // The order of hits may change with the pace, so the names are sorted as they are in Case;
        // "far near near" means near was reached twice.
        Assert.Equal(receivers, string.Join(' ', _received.Order()));
    }

    [Fact]
    public void In_the_preview_every_kind_plays_out_without_delivering()
    {
        Rows(new SkillRow(SkillId));
        // Units are present so that a wrong delivery would be recorded; on an empty field the last
        // assertion would prove nothing.
        LineUp();
        foreach (var kind in Enum.GetValues<SkillObjectKind>())
        {
            // The parent is the manager's node, because AssertBattlefieldClears waits for that
            // node's children. The position is the one where near stands, within reach of the area
            // kinds.
            var node = new Node(kind.ToString(), SkillManager.instance.Node) { Position = new(0, 0, 9) };
            node.Add(Case(kind, node).Object).UISkillView(SkillId);
        }

        AssertBattlefieldClears();
        Assert.Empty(_received);
    }

    [Fact]
    public void A_paused_shot_waits_and_a_cleared_one_never_lands()
    {
        Rows(new SkillRow(SkillId));
        var me = LineUp().Me;
        Launch(me, Arrow);
        SkillManager.instance.pauseSkillControl(true);
        // The second pause is deliberate: the single release below must be enough, so pauses may
        // not be counted.
        SkillManager.instance.pauseSkillControl(true);
        // At speed 25 the arrow covers the 9 units to near in about 0.36 seconds, so 2 seconds
        // would be ample if the pause did not hold it.
        Host.Run(2);
        Assert.Empty(_received);

        SkillManager.instance.pauseSkillControl(false);
        Host.Run(1);
        Launch(me, Arrow);
        // The second arrow is removed before any frame runs, so the one "near" expected below
        // comes from the first arrow.
        SkillManager.instance.remove_SkillList();
        AssertBattlefieldClears();
        Assert.Equal(["near"], _received);
    }

    /// <summary>
    /// With MyTeam and CurrentTarget the caster itself receives the command, although its current
    /// target is an enemy. No unit here is put in fear, so the last row reaches nobody.
    /// </summary>
    [Theory]
    [InlineData(SkillTarget.All, SkillTargetCondi.All, "me ally near far")]
    [InlineData(SkillTarget.MyTeam, SkillTargetCondi.CurrentTarget, "me")]
    [InlineData(SkillTarget.EnemyTeam, SkillTargetCondi.Fear, "")]
    public void Rule_delivery_follows_the_row(SkillTarget target, SkillTargetCondi condition, string receivers)
    {
        Rows(new SkillRow(SkillId, Target: target, Condition: condition));
        Effect("Tested", _ => new WorldOnceSkillControl { m_nEffRunTime = 0.1f });
        Launch(LineUp().Me, "Tested");
        AssertBattlefieldClears();
        Assert.Equal(receivers, string.Join(' ', _received));
    }

    /// <summary>
    /// The object's own run time of 1.5 would end it early, but the row's Value has to win. Its 45
    /// counts as tenths: 4.5 seconds after the start at 1 gives 5.5, with hits at 1, 2, 3, 4 and 5.
    /// </summary>
    [Fact]
    public void A_totem_lasts_as_long_as_its_skill_says()
    {
        Rows(new SkillRow(SkillId, Command: SkillCommandType.Damage_Zone, Value: 45));
        Effect(
            "Tested",
            node => new WideLoopSkillControl
            {
                m_nCheckStartTime = 1,
                m_nCheckEndTime = 1.5f,
                m_nEffRunTime = 1.5f,
                m_pCollider = Ball(node),
            }
        );
        Launch(LineUp().Me, "Tested", PosType.TargetPos);
        AssertBattlefieldClears();
        Assert.Equal(5, _received.Count);
        Assert.Equal(5.5, Time.Elapsed, 0.05);
    }
}
