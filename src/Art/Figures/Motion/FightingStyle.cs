/*
 * Describes attacks as poses only, without timing or playback. A static style pairs a resting
 * stance with a chain of blows. Chop, Sweep, Stab and Cast pass a stance through Drawn for the
 * wind-up and Driven for the hit, then override single joints; Strum, Lunge and Tackle start from
 * a blank pose. Leaping, Mirrored and BothArms turn a finished blow into a variant. Whatever a
 * builder leaves unset keeps the value of the pose it started from.
 */
namespace Vantorel.Art.Figures.Motion;

/// <summary>The poses at the top of a wind-up and at the moment of the hit.</summary>
public readonly record struct Blow(Pose WindUp, Pose Strike);

/// <summary>How a figure holds what it fights with, and the blows of its chain.</summary>
public sealed record FightingStyle(Pose Stance, params Blow[] Blows)
{
    /// <summary>
    /// The stances must stay above the styles: static fields initialise in textual order, so a
    /// style built before its stance would silently copy an all-zero pose.
    /// </summary>
    static readonly Pose s_guard = new()
    {
        ArmR = (25, 0, 12),
        GripR = (38, -25, 18),
        ArmL = (22, 0, 6),
    };
    static readonly Pose s_upright = new()
    {
        ArmR = (22, -10, 30),
        GripR = (6, 0, 12),
        ArmL = (8, 0, 4),
    };
    static readonly Pose s_ready = new()
    {
        ArmR = (35, 0, 14),
        GripR = (60, -30, 15),
        ArmL = (35, 0, 14),
        GripL = (60, -30, 15),
    };
    static readonly Pose s_archer = new()
    {
        ArmL = (28, -10, 20),
        GripL = (10, -60, 0),
        ArmR = (8, 0, 4),
    };
    static readonly Pose s_reader = new() { ArmL = (60, -15, 8), ArmR = (15, 0, 14) };

    public static readonly FightingStyle Slash = new(s_guard, Chop(s_guard), Sweep(s_guard), Stab(s_guard));
    /// <summary>
    /// The changed grip shows at rest and in the wind-up of Invocation but not in the chain,
    /// because Sweep and Chop set GripR in both poses.
    /// </summary>
    public static readonly FightingStyle Heavy = new(
        s_upright with
        {
            GripR = (14, 0, 24),
        },
        Sweep(s_upright),
        Chop(s_upright),
        Leaping(Chop(s_upright))
    );
    public static readonly FightingStyle Thrust = new(
        s_upright,
        Stab(s_upright),
        Sweep(s_upright),
        Leaping(Stab(s_upright))
    );
    public static readonly FightingStyle Paired = new(
        s_ready,
        Stab(s_ready),
        Mirrored(Stab(s_ready)),
        BothArms(Chop(s_ready))
    );
    public static readonly FightingStyle Archery = new(s_archer, Loose(), Loose(), Leaping(Loose()));
    public static readonly FightingStyle Staff = new(
        s_upright,
        Cast(s_upright),
        Sweep(s_upright),
        Leaping(Cast(s_upright))
    );
    public static readonly FightingStyle Wand = new(s_guard, Cast(s_guard), Sweep(s_guard), Leaping(Cast(s_guard)));
    public static readonly FightingStyle Spell = new(
        s_reader,
        Cast(s_reader),
        Sweep(s_reader),
        Leaping(Cast(s_reader))
    );
    public static readonly FightingStyle Song = new(
        new() { ArmR = (50, 35, 0), ArmL = (55, -10, 20) },
        Strum(1),
        Strum(-1),
        Leaping(Strum(1))
    );
    public static readonly FightingStyle Slam = new(
        default,
        Stab(default),
        Mirrored(Sweep(default)),
        BothArms(Chop(default))
    );
    /// <summary>
    /// Cheer tests for this style with record equality, which compares the Blows array by
    /// reference. A style rebuilt from the same numbers would not count as Bite and would raise its
    /// arms instead of rearing.
    /// </summary>
    public static readonly FightingStyle Bite = new(default, Lunge(0), Lunge(14), Leaping(Lunge(-10)));
    public static readonly FightingStyle Bounce = new(default, Tackle(), Tackle(), Leaping(Tackle()));
    /// <summary>
    /// Has one blow where the other styles have three, so code stepping through Blows must go by
    /// its length. Only Stretch moves, which scales the root and so needs no limbs.
    /// </summary>
    public static readonly FightingStyle Pulse = new(
        default,
        new Blow(new() { Stretch = -0.12f }, new() { Stretch = 0.14f })
    );

    /// <summary>Gathers low, then throws both arms up: for heals, wards and summons.</summary>
    public Blow Invocation =>
        new(
            Stance with
            {
                Stretch = -0.12f,
                Body = (14, 0, 0),
                Head = (14, 0, 0),
                ArmR = (45, 20, 5),
                ArmL = (45, 20, 5),
                Blink = 1,
                Wings = -20,
            },
            Cheer with
            {
                Shift = (0, 0.16, 0),
                Stretch = 0.08f,
            }
        );

    /// <summary>Arms high; a beast rears and roars.</summary>
    public Pose Cheer =>
        Stance with
        {
            Body = (this == Bite ? -28 : -8, 0, 0),
            Head = (-10, 0, 0),
            ArmR = this == Bite ? (50, 0, 0) : (25, 0, 80),
            ArmL = this == Bite ? (35, 0, 0) : (25, 0, 70),
            GripR = (0, 0, 22),
            GripL = (0, -50, 20),
            Jaw = 30,
            Wings = 30,
        };

    /// <summary>
    /// Lifts only the wind-up, so the figure drops into the hit and is squashed there. Shift is
    /// added to, which keeps the backward pull: (0, 0, -0.1) becomes (0, 0.55, -0.1). Stretch and
    /// legs are replaced, so Tackle's crouch of -0.3 becomes 0.08.
    /// </summary>
    public static Blow Leaping(Blow blow) =>
        new(
            blow.WindUp with
            {
                Shift = blow.WindUp.Shift + new Vector3(0, 0.55f, 0),
                Stretch = 0.08f,
                LegR = 35,
                LegL = -30,
            },
            blow.Strike with
            {
                Stretch = -0.14f,
            }
        );

    static Pose Drawn(Pose stance) =>
        stance with
        {
            Shift = (0, 0, -0.1),
            LegR = -14,
            LegL = 14,
            Stretch = -0.04f,
            Wings = 25,
        };

    static Pose Driven(Pose stance) =>
        stance with
        {
            Shift = (0, 0, 0.26),
            LegR = 30,
            LegL = -32,
            Lift = -0.03f,
            Wings = -20,
            Jaw = 20,
        };

    /// <summary>
    /// The head hangs from the body and so counters its twist: 28 - 20 leaves 8 degrees, then -28 +
    /// 22 leaves -6, and the face stays nearly ahead. Sweep, Stab and Cast do likewise. Grips are
    /// measured from upright whatever the arm does, so -50 to 104 is the full swing of what is
    /// held.
    /// </summary>
    static Blow Chop(Pose stance) =>
        new(
            Drawn(stance) with
            {
                Body = (-12, 28, 0),
                Head = (0, -20, 0),
                ArmR = (125, -25, 35),
                GripR = (-50, 0, 30),
                Stretch = 0.06f,
            },
            Driven(stance) with
            {
                Body = (22, -28, 0),
                Head = (-14, 22, 0),
                ArmR = (58, -10, -8),
                GripR = (104, -18, 0),
                ArmL = (-20, 0, 20),
            }
        );

    static Blow Sweep(Pose stance) =>
        new(
            Drawn(stance) with
            {
                Body = (0, 55, 0),
                Head = (0, -42, 0),
                ArmR = (75, -55, 0),
                GripR = (72, -95, 0),
            },
            Driven(stance) with
            {
                Body = (10, -45, 0),
                Head = (-6, 35, 0),
                ArmR = (80, -5, 0),
                GripR = (88, -5, 0),
                ArmL = (-15, 0, 25),
            }
        );

    /// <summary>
    /// The grip stays tipped close to level, 84 then 80, so the point leads. Reach comes from the
    /// arm and from a Shift of 0.38, which replaces Driven's 0.26.
    /// </summary>
    static Blow Stab(Pose stance) =>
        new(
            Drawn(stance) with
            {
                Body = (-5, 45, 0),
                Head = (0, -38, 0),
                ArmR = (-30, 0, 25),
                GripR = (84, 45, 0),
            },
            Driven(stance) with
            {
                Shift = (0, 0, 0.38),
                Body = (14, -40, 0),
                Head = (-10, 34, 0),
                ArmR = (98, -18, 0),
                GripR = (80, -38, 0),
                ArmL = (-25, 0, 20),
            }
        );

    static Blow Cast(Pose stance) =>
        new(
            Drawn(stance) with
            {
                Body = (-10, 25, 0),
                Head = (-4, -18, 0),
                ArmR = (55, -20, 60),
                GripR = (-22, 0, 20),
                Stretch = 0.05f,
            },
            Driven(stance) with
            {
                Shift = (0, 0, 0.1),
                Body = (10, -28, 0),
                Head = (-6, 22, 0),
                ArmR = (95, -12, 0),
                GripR = (48, -25, 0),
            }
        );

    static Blow Loose()
    {
        var aim = Drawn(s_archer) with
        {
            Body = (0, 55, 0),
            Head = (0, -48, 0),
            ArmL = (90, -28, 0),
            GripL = (0, -55, 8),
            ArmR = (85, 75, 0),
        };
        // The hit is built from the aim and not from Driven, so the left arm, its grip and the
        // legs hold still. The release shows in the recoil, some more twist and the right arm
        // flying from 75 inward to 45 outward.
        return new(aim, aim with { Shift = (0, 0, -0.16), Body = (-6, 62, 0), ArmR = (70, -45, 15) });
    }

    /// <summary>
    /// A side of 1 tilts the body 10 and then -10 degrees, and -1 reverses that. The arms ignore
    /// it, so the same hand strums both ways.
    /// </summary>
    static Blow Strum(int side) =>
        new(
            new()
            {
                Body = (-8, 0, 10 * side),
                ArmR = (85, 0, 30),
                ArmL = (55, -10, 20),
                Blink = 1,
                Stretch = 0.05f,
            },
            new()
            {
                Body = (10, 0, -10 * side),
                ArmR = (30, 45, 0),
                ArmL = (55, -10, 20),
                Stretch = -0.05f,
                LegL = 20,
            }
        );

    /// <summary>
    /// The jaw opens to 35 in the wind-up and is left out of the hit, so it returns to 0 and snaps
    /// shut there. The body turns away by twist and then into the bite; 0 lunges straight and a
    /// negative value goes to the other side.
    /// </summary>
    static Blow Lunge(float twist) =>
        new(
            new()
            {
                Shift = (0, 0, -0.18),
                Body = (-14, -twist, 0),
                Head = (-18, 0, 0),
                Jaw = 35,
                ArmR = (35, 0, 0),
                ArmL = (20, 0, 0),
                Wings = 35,
                Tail = (20, 0, 0),
            },
            new()
            {
                Shift = (0, 0, 0.45),
                Body = (14, twist, 0),
                Head = (8, 0, twist),
                ArmR = (20, 0, 0),
                ArmL = (30, 0, 0),
                LegR = -30,
                LegL = -30,
                Wings = -25,
            }
        );

    /// <summary>
    /// Pose.Apply keeps the volume when stretching: -0.3 gives a height of 0.7 and a width of 1 /
    /// sqrt(0.7), about 1.2, and 0.18 gives 1.18 and about 0.92.
    /// </summary>
    static Blow Tackle() =>
        new(
            new()
            {
                Shift = (0, 0, -0.15),
                Stretch = -0.3f,
                Body = (-12, 0, 0),
                Wings = 40,
                ArmR = (-20, 0, 40),
                ArmL = (-20, 0, 40),
            },
            new()
            {
                Shift = (0, 0.15, 0.5),
                Stretch = 0.18f,
                Body = (24, 0, 0),
                Wings = -30,
                ArmR = (70, 0, 0),
                ArmL = (70, 0, 0),
                Jaw = 25,
            }
        );

    static Blow Mirrored(Blow blow) => new(Mirrored(blow.WindUp), Mirrored(blow.Strike));

    /// <summary>
    /// Limb angles already mirror each other, so they swap without a change of sign, while twist
    /// and tilt flip: (-5, 45, 0) becomes (-5, -45, 0). The values are read from the parameter and
    /// not from the copy, so the swap needs no temporary.
    /// </summary>
    static Pose Mirrored(Pose pose) =>
        pose with
        {
            Body = pose.Body * new Vector3(1, -1, -1),
            Head = pose.Head * new Vector3(1, -1, -1),
            ArmR = pose.ArmL,
            ArmL = pose.ArmR,
            GripR = pose.GripL,
            GripL = pose.GripR,
            LegR = pose.LegL,
            LegL = pose.LegR,
        };

    static Blow BothArms(Blow blow) => new(BothArms(blow.WindUp), BothArms(blow.Strike));

    /// <summary>
    /// Twist and tilt would put one arm ahead of the other, so only the lean is kept: (-12, 28, 0)
    /// becomes (-12, 0, 0). The left arm's own angles are overwritten, while the legs keep their
    /// stride.
    /// </summary>
    static Pose BothArms(Pose pose) =>
        pose with
        {
            Body = pose.Body * Vector3.UnitX,
            Head = pose.Head * Vector3.UnitX,
            ArmL = pose.ArmR,
            GripL = pose.GripR,
        };
}
