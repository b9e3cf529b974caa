/*
 * Turns a form's numbers into the control that runs its skill. AddTo is the way in: it has
 * ControlOf pick the control by kind, with its speeds, times and colliders, then fills in the
 * link, the hit count and the run time, and adds the control to the node last. Flying, Lingering
 * and Pulsing set what several kinds have in common, while Area, Blade and Points hang colliders
 * or nodes on the root as they go. Spots and FallTime also serve SkillEffects, which keeps the
 * look and the hits in step.
 */
using Kind = Vantorel.Protocol.Skills.SkillObjectKind;

namespace Vantorel.Art.Effects;

/// <summary>Builds the working part of a form's effect: the control that delivers the skill, its area and its timing.</summary>
static class SkillObjects
{
    /// <summary>Seconds that a once-only object stays, for its look to play out.</summary>
    const float Afterglow = 0.9f;

    /// <summary>Seconds that a snare lies, and that a pulsing form lasts when its skill names no time.</summary>
    public const float LingerTime = 4;

    /// <summary>Seconds from a meteor's appearance to its landing.</summary>
    public const float FallTime = 0.3f;

    /// <summary>A slowed caster's blows come later, and those after the object's end would be lost.</summary>
    const float SlowestPace = 3;

    /// <summary>
    /// Given to every shot that goes through Flying, whatever the form's own Length or Radius.
    /// </summary>
    const float ShotHitLength = 0.2f;
    /// <summary>
    /// Run time in seconds of a shot from Flying; at speed 10 it has time to cover 30.
    /// </summary>
    const float LongestFlight = 3;
    /// <summary>
    /// Full height of the boxes, not half of it.
    /// </summary>
    const float AreaHeight = 8;
    /// <summary>
    /// Degrees between neighbouring rays of a multi-shot: three hits give -16, 0 and 16, four give
    /// -24, -8, 8 and 24.
    /// </summary>
    const float FanStep = 16;

    /// <summary>
    /// Run time is settled in two ways. A timed control always gets it worked out from its hits,
    /// over anything that ControlOf set; any other control keeps what ControlOf gave it, and only
    /// one still at 0 gets Afterglow. An arm of ControlOf can therefore leave 0 to ask for the
    /// default.
    /// </summary>
    public static void AddTo(Node root, FormDef form, Element element)
    {
        var control = ControlOf(form, root);
        // Stores the linked form's name in the same element, so that what this object makes
        // matches it in hue.
        if (form.Link is { } link)
            control.linkEffectName = GameWorld.Default.Skills.Forms[link].EffectName(element);
        if (form.SplitsDamage)
            control.m_nMaxAtkCount = form.Hits;
        if (control is TimedSkillControl timed)
        {
            // The times are counted in frames, hence the division: at an Interval of 0.2 and a
            // frame time of 0.05, three hits fall at 0, 4 and 8. The first hit is always at 0.
            timed.m_damageTime = [.. Each(form, hit => hit * form.Interval / GameData.FRAME_TIME)];
            // Four hits at 0.2 span 0.6 seconds, which a pace of 3 stretches to 1.8; with
            // Afterglow the object stays 2.7.
            timed.m_nEffRunTime = (form.Hits - 1) * form.Interval * SlowestPace + Afterglow;
        }
        else if (control.m_nEffRunTime == 0)
            control.m_nEffRunTime = Afterglow;
        root.Add(control);
    }

    /// <summary>Where a fissure's eruptions and a call's creatures appear.</summary>
    public static IEnumerable<Vector3> Spots(FormDef form) =>
        Each(
            form,
            i =>
                form.Kind == Kind.Summon
                    ? new Vector3(FromMiddle(form, i) * form.Radius, 0, form.Radius * 0.8f)
                    : new Vector3(0, 0, form.Length * (i + 0.6f) / form.Hits)
        );

    /// <summary>
    /// Every kind needs an arm, as an unknown one throws while its template is built. The arms also
    /// add nodes and colliders to the root, so call this once for each root. ShotWideEnter and
    /// Boomerang divide by Speed, which must be above 0: length 12 at speed 8 lasts 1.5 seconds one
    /// way, and 3 there and back. A WideOnce meteor checks from 0.3 and stays 1.2; without the
    /// motif its run time is 0, for AddTo to fill in.
    /// </summary>
    static BaseSkillControl ControlOf(FormDef form, Node root) =>
        form.Kind switch
        {
            Kind.Shot => Flying(new ShotSkillControl { isGuided = true }, form),
            Kind.ShotBomb => Flying(new ShotBombSkillControl { isGround = true }, form),
            Kind.CannonShot => Flying(new CannonShotSkillControl(), form),
            Kind.ShotBounds => Flying(new ShotBoundsSkillControl { m_nBoundsSpd = form.Speed }, form),
            Kind.ShotWideEnter => new ShotWideEnterSkillControl
            {
                m_nShotSpd = form.Speed,
                m_nEffRunTime = form.Length / form.Speed,
                m_pCollider = Blade(root, form),
            },
            Kind.Boomerang => new BoomerangSkillControl
            {
                m_nMoveLen = form.Length,
                m_nTime = 2 * form.Length / form.Speed,
                m_pCollider = Blade(root, form),
            },
            Kind.MultiShot => new MultiShotSkillControl
            {
                multiShotArr =
                [
                    .. Each(form, i => new Node("Ray", root) { LocalEuler = new(0, FromMiddle(form, i) * FanStep, 0) }),
                ],
                m_nDelayTime = form.Interval,
            },
            Kind.MultiTargetShot => new MultiTargetShotSkillControl
            {
                MaxShotCount = form.Hits,
                m_nDelayTime = form.Interval,
            },
            Kind.NNumShot => new NNumShotSkillControll(),

            Kind.WideOnce => new WideOnceSkillControl
            {
                m_nCheckStartTime = form.Motif == Motif.Meteor ? FallTime : 0,
                m_nEffRunTime = form.Motif == Motif.Meteor ? FallTime + Afterglow : 0,
                m_pCollider = Area(root, form),
            },
            Kind.WideEnter => Lingering(new WideEnterSkillControl { m_pCollider = Area(root, form) }),
            Kind.WideLoop => Pulsing(new WideLoopSkillControl { m_pCollider = Area(root, form) }, form),
            Kind.MoveWideLoop => Pulsing(
                new MoveWideLoopSkillControl { m_nShotSpd = form.Speed, m_pCollider = Area(root, form) },
                form
            ),
            Kind.WideNNumDmg => new WideNNumDmgSkillControl { m_pCollider = Area(root, form) },
            Kind.WideOnceAllTeam => new WideOnceAllTeamControl { m_pCollider = Area(root, form) },
            Kind.WorldOnce => new WorldOnceSkillControl(),
            Kind.SingleOnce => new SingleOnceSkillControl(),
            Kind.WorldLoop => Pulsing(new WorldLoopSkillControl(), form),
            Kind.NNumDmg => new NNumDmgSkillControl(),

            Kind.SkillCreator => Lingering(
                new SkillCreatorControl { m_nDelayTime = form.Interval, isStartCreate = true }
            ),
            Kind.WideSkillCreator => new WideSkillCreator
            {
                xWidth = form.Radius * 2,
                zWidth = form.Radius * 2,
                checkLength = form.Radius / 2,
                m_nDelayTime = form.Interval,
                m_nCheckEndTime = RainTime(form),
                m_nEffRunTime = RainTime(form) + Afterglow,
            },
            Kind.WorldOnceSkillCreator => new WorldOnceSkillCreatorControl
            {
                xWidth = form.Radius * 2,
                zWidth = form.Radius,
                checkLength = form.Radius / 3,
                m_nDelayTime = form.Interval,
                m_nCheckStartTime = form.Interval * 2,
                m_nCheckEndTime = RainTime(form),
                m_nEffRunTime = RainTime(form) + Afterglow,
            },
            Kind.TeamTargetSkillCreator => new TeamTargetSkillCreator { isAllOnce = true, isFlush = true },
            Kind.TargetMeTarget => new TargetMeTargetSkillControl(),
            Kind.NNumShotSkillMake => new NNumShotSkillMakeControl(),
            Kind.NNumSkillMake => new NNumSkillMakeControl { m_makePos = Points(root, form) },
            Kind.Summon => new SummonSkillControl { m_summonPos = Points(root, form) },
            Kind.SelfBuff => new SelfBuffSkillControl(),
            _ => throw new ArgumentOutOfRangeException(nameof(form), form.Kind, null),
        };

    // Each beat falls up to a frame late, so the window allows most of one more.
    static float RainTime(FormDef form) => (form.Hits + 0.8f) * form.Interval;

    /// <summary>
    /// Writes its three fields after the caller's initializer has run, so a run time set there
    /// would be lost.
    /// </summary>
    static BaseSkillControl Flying(ProjectileSkillControl shot, FormDef form)
    {
        (shot.m_nShotSpd, shot.m_nHitLength, shot.m_nEffRunTime) = (form.Speed, ShotHitLength, LongestFlight);
        return shot;
    }

    /// <summary>
    /// Checks end at the same moment as the object, so it has an effect for as long as it can be
    /// seen.
    /// </summary>
    static BaseSkillControl Lingering(BaseSkillControl control)
    {
        control.m_nCheckEndTime = control.m_nEffRunTime = LingerTime;
        return control;
    }

    /// <summary>
    /// Hits plays no part: the number of pulses follows from LingerTime, so an Interval of 0.5
    /// leaves room for about 8.
    /// </summary>
    static BaseSkillControl Pulsing(LoopSkillControl loop, FormDef form)
    {
        loop.m_nCheckLoopTime = form.Interval;
        return Lingering(loop);
    }

    /// <summary>
    /// With a Length the area is a box that starts at the root and runs forward, which takes a
    /// child node moved by half the length: length 6 and radius 1 cover 2 across and 0 to 6 ahead.
    /// Without one it is a sphere round the root itself.
    /// </summary>
    static Collider Area(Node root, FormDef form) =>
        form.Length > 0
            ? new Node("Area", root) { LocalPosition = new(0, 0, form.Length / 2) }.Add(
                new BoxCollider { Size = new(form.Radius * 2, AreaHeight, form.Length) }
            )
            : root.Add(new SphereCollider { Radius = form.Radius });

    /// <summary>The body of a piercing shot: tall, or a giant's would pass over everybody's heads.</summary>
    static BoxCollider Blade(Node root, FormDef form) =>
        root.Add(new BoxCollider { Size = new(form.Radius * 2, AreaHeight, form.Radius * 2) });

    /// <summary>
    /// Makes its nodes at once, and each call adds another set under the root.
    /// </summary>
    static Node[] Points(Node root, FormDef form) =>
        [.. Spots(form).Select(spot => new Node("Spot", root) { LocalPosition = spot })];

    /// <summary>
    /// Centres the indexes on 0: three hits give -1, 0, 1 and four give -1.5, -0.5, 0.5, 1.5.
    /// Dividing by 2f keeps the halves that whole-number division would drop.
    /// </summary>
    static float FromMiddle(FormDef form, int index) => index - (form.Hits - 1) / 2f;

    /// <summary>
    /// Lazy, so make runs again on every pass; callers that create nodes spread the result into an
    /// array to run it once. No hits give an empty sequence, a negative count throws.
    /// </summary>
    static IEnumerable<T> Each<T>(FormDef form, Func<int, T> make) => Enumerable.Range(0, form.Hits).Select(make);
}
