/*
 * Builds one template for each pairing of a skill form with an element: particle layers for the
 * look, and on the same node the control that delivers the skill. Draw chooses the layers by the
 * form's kind, then by its speed, and hands what is left to DrawMotif, which goes by the motif.
 * The drawing methods keep no state; each gets the Fx to draw on and takes its sizes and delays
 * from the form or from fixed numbers. Where a look has to meet a hit, it relies on the same
 * Spots, Interval and FallTime that SkillObjects gives the control, so change those on both sides
 * together.
 */
using static Vantorel.Art.Effects.Shape;
using Kind = Vantorel.Protocol.Skills.SkillObjectKind;

namespace Vantorel.Art.Effects;

/// <summary>The objects of skills: a form's motif in an element's hue, as large as the area that it hits.</summary>
static class SkillEffects
{
    /// <summary>
    /// Height at which beams start, and also the thrusts placed at MyPos; DrawMotif adds it, so
    /// Thrust and Ray themselves know nothing of it.
    /// </summary>
    const double Chest = 0.9;

    /// <summary>
    /// A lazy query: nothing is made until a caller enumerates it, and enumerating it twice makes
    /// the templates twice. Forms and elements are crossed, so 10 forms with 5 elements would give
    /// 50 templates.
    /// </summary>
    public static IEnumerable<Template> All() =>
        from form in GameWorld.Default.Skills.Forms
        from element in Enum.GetValues<Element>()
        select EffectLibrary.Lasting(
            TextData.SkillEffectPath(form.EffectName(element)),
            Hue.Of(element),
            fx =>
            {
                Draw(fx, form);
                // Has to come before the layer change below, which is recursive and so also takes
                // in the Ray, Spot and Area nodes that this call can add.
                SkillObjects.AddTo(fx.Node, form, element);
                // Lit in its caster's close-up; another's close-up pauses it and takes it off this layer.
                fx.Node.SetLayerRecursively(GameLayers.Focus);
            }
        );

    /// <summary>
    /// The first matching case wins, so the order matters. The kinds with a look of their own stand
    /// before the speed test; a MoveWideLoop, which has a speed too, would otherwise be drawn as a
    /// missile and not as a tornado. A form with a Link that matches none of the cases gets no
    /// layers here, only its control.
    /// </summary>
    static void Draw(Fx fx, FormDef form)
    {
        switch (form.Kind, form.Motif)
        {
            case (Kind.Summon, _):
                // The summon control takes its points from the same Spots, so each seal lies where
                // a creature appears.
                foreach (var spot in SkillObjects.Spots(form))
                    Seal(fx.At(spot), 1);
                break;
            case (Kind.SkillCreator, _):
                Totem(fx);
                break;
            case (Kind.WideSkillCreator, _):
                Downpour(fx, form, Comet);
                break;
            // Rains only with the arrow motif; the same kind with another motif falls through to
            // the speed and motif cases.
            case (Kind.WideNNumDmg, Motif.Arrow):
                Downpour(fx, form, Arrow);
                break;
            case (Kind.NNumSkillMake, _):
                // Each crack waits for its turn and is turned a further 50 degrees, so that the
                // row does not look stamped. With an Interval of 0.2, three spots open at 0, 0.2
                // and 0.4 seconds, at 0, 50 and 100 degrees.
                foreach (var (i, spot) in SkillObjects.Spots(form).Index())
                    fx.Flash(Crack, 3.6, 0.8).OnGround().At(spot).Turned(i * 50).After(i * form.Interval);
                fx.Shake(0.3);
                break;
            case (Kind.WideEnter, _):
                Snare(fx, form.Radius);
                break;
            case (Kind.MoveWideLoop, _):
                Tornado(fx, form.Radius);
                break;
            case var _ when form.Speed > 0:
                Missile(fx, form);
                break;
            // Any other maker of objects is seen in what it makes.
            case var _ when form.Link is null:
                DrawMotif(fx, form);
                break;
        }
    }

    /// <summary>
    /// The guarded cases must stay above the plain ones of the same motif. A radius above 0 means
    /// that an area is hit, which gets one wide look; without it, Slash and Impact are drawn blow
    /// by blow from Hits.
    /// </summary>
    static void DrawMotif(Fx fx, FormDef form)
    {
        switch (form.Motif)
        {
            case Motif.Slash when form.Radius > 0:
                Cleave(fx, form);
                break;
            case Motif.Slash:
                Slashes(fx, form);
                break;
            case Motif.Thrust:
                // At MyPos the thrust is moved up to the chest and 1.6 forward, otherwise it is
                // drawn round the effect's own origin. The minimum of 3 keeps the streak visible
                // for a form with no Length.
                Thrust(form.Place == PosType.MyPos ? fx.At((0, Chest, 1.6)) : fx, Math.Max(3, form.Length));
                break;
            case Motif.Impact when form.Radius > 0:
                Crater(fx, form.Radius);
                break;
            case Motif.Impact:
                Blows(fx, form);
                break;
            case Motif.Burst:
                Explosion(fx, form.Radius);
                break;
            case Motif.Ring:
                Shockwave(fx, form.Radius);
                break;
            case Motif.Beam:
                Ray(fx.At((0, Chest, 0.5)), form);
                break;
            case Motif.Pillar:
                Pillar(fx);
                break;
            case Motif.Meteor:
                Meteor(fx, form.Radius);
                break;
            case Motif.Field:
                Field(fx, form);
                break;
            case Motif.Whirl:
                Whirl(fx, form);
                break;
            case Motif.Sigil:
                Seal(fx, 1.2);
                break;
            default:
                Radiance(fx);
                break;
        }
    }

    /// <summary>
    /// Every missile gets a glow and motes that stay behind in world space, and the motif then adds
    /// the body. Glow and arrow grow with the radius: at radius 2 the size is 3, so the glow is 1.2
    /// and the motes are born within 1.1.
    /// </summary>
    static void Missile(Fx fx, FormDef form)
    {
        double size = 1 + form.Radius;
        fx.Stream(Glow, 70, 0.4 * size, 0.2).Trailing().Faint(0.7);
        fx.Stream(fx.Mote, form.Radius > 0 ? 40 : 18, 0.28, 0.35).Within(0.1 + form.Radius / 2).Trailing().Tumbling();
        switch (form.Motif)
        {
            case Motif.Arrow:
                // At adds to the layer's own position, which its tilt does not turn, so -0.4 along
                // z puts the streak behind the arrow.
                fx.Steady(Streak, 1.3 * size).Ahead().At((0, 0, -0.4)).Faint(0.6);
                fx.Steady(Arrow, 1.1 * size).Ahead();
                break;
            case Motif.Bolt:
                fx.Steady(Comet, 1.1).Ahead();
                break;
            case Motif.Blade:
                fx.Steady(Swirl, 2).Spinning(900).Faint(0.6);
                fx.Steady(Blade, 1.4).Spinning(1300);
                break;
            case Motif.Slash:
                // The crescents are sized by Radius alone, so this motif needs a radius above 0 to
                // be seen in flight.
                fx.Steady(Crescent, form.Radius * 2.4).Level().Up(-0.4);
                fx.Stream(Crescent, 16, form.Radius * 1.6, 0.25).Ahead().Trailing().Faint(0.35);
                fx.Steady(Crescent, form.Radius * 1.7).Ahead().Up(0.3);
                break;
            default:
                fx.Steady(Orb, form.Link is null ? 0.7 : 1.1);
                break;
        }
    }

    /// <summary>
    /// Draws at least two slashes, even for a form with a single hit, and at least 0.06 seconds
    /// apart, so that they do not merge when Interval is 0.
    /// </summary>
    static void Slashes(Fx fx, FormDef form)
    {
        int count = Math.Max(2, form.Hits);
        for (int i = 0; i < count; i++)
        {
            // The side alternates -1, 1, -1 as i goes 0, 1, 2. The angles below thus run -50, 41,
            // -32: each cut crosses the last and lies flatter, while the spin goes against the
            // tilt.
            double at = i * Math.Max(form.Interval, 0.06),
                side = i % 2 * 2 - 1;
            fx.Flash(Crescent, 2.5).Ahead(1).Turned(side * (50 - i * 9)).Spinning(side * -90).InFront().After(at);
            fx.Spray(fx.Mote, 4, 0.32, 1.2).Tumbling().InFront().After(at);
        }
    }

    /// <summary>
    /// One wide cut for an area. Everything hangs on a point just short of the middle of Length, so
    /// at length 4 it is centred 1.8 forward.
    /// </summary>
    static void Cleave(Fx fx, FormDef form)
    {
        double width = form.Radius * 2.3;
        var front = fx.At((0, 0.6, form.Length * 0.45));
        front.Flash(Crescent, width, 0.35).Level().Turned(-35).Spinning(200).Stretched(1, 1.3);
        front.Flash(Crescent, width * 0.65, 0.3).Ahead(4).Up(0.4).InFront();
        front.Spray(fx.Mote, 14, 0.4).Ahead(4, 0.7, 55);
    }

    static void Thrust(Fx fx, double length)
    {
        fx.Flash(Streak, length, 0.3).Ahead(3).Stretched(0.8, 1).InFront();
        // Starts a third of the length behind the main streak's origin, so that the small streaks
        // catch up along it: at length 3 they begin at -1.
        fx.Spray(Streak, 7, 1.2, life: 0.3).Ahead(7, 0.6).At((0, 0, -length / 3)).Stretched(0.4, 1).InFront();
        fx.Ripple(Ring, 1.7, 0.3).Ahead(1).Stretched(1, 0.4).InFront();
        fx.Spray(fx.Mote, 6, 0.32).Ahead(3.5, 0.2, 40).InFront();
    }

    /// <summary>
    /// One ring, burst and spray for each hit, all delayed by the same i * Interval; with no hits
    /// nothing is drawn.
    /// </summary>
    static void Blows(Fx fx, FormDef form)
    {
        for (int i = 0; i < form.Hits; i++)
        {
            // The first blow lands in the centre and later ones scatter round it: i = 1 gives
            // height 0.3 and depth 0, i = 2 gives -0.3 and 0.2, i = 3 gives 0.3 and -0.2.
            var blow = fx.At(i == 0 ? 0 : (0, i % 2 * 0.6 - 0.3, i % 3 * 0.2 - 0.2));
            double at = i * form.Interval;
            blow.Ripple(Ring, 2, 0.3).InFront().After(at);
            blow.Flash(Burst, 1.6, 0.18).Turned(i * 40).InFront().After(at);
            blow.Spray(fx.Mote, 5, 0.35, 1.3).Tumbling().InFront().After(at);
        }
    }

    /// <summary>
    /// Each layer is delayed by at, so that Crater and Meteor can reuse the whole blast later in
    /// their own course. A new layer needs the same After, or it would show before the impact.
    /// </summary>
    static void Explosion(Fx fx, double radius, double at = 0)
    {
        fx.Ripple(Wave, radius * 2).OnGround().After(at);
        fx.Flash(Glow, radius * 1.6, 0.35).Up(0.6).InFront().Faint(0.6).After(at);
        fx.Spray(Puff, 7, radius * 0.35, radius * 0.6).Outwards(0.3).Up(0.3).Faint(0.75).After(at);
        fx.Flash(Burst, 1 + radius * 0.6, 0.2).Up(0.7).InFront().After(at);
        // The count is cut down to a whole number: radius 1.4 gives 8 motes, and a radius under a
        // sixth gives none.
        fx.Spray(fx.Mote, (int)(radius * 6), 0.45, life: 0.7).Rising(5, radius * 0.4, 50).Heavy(1).Tumbling().After(at);
    }

    static void Crater(Fx fx, double radius, double at = 0)
    {
        fx.Flash(Crack, radius * 1.8, 0.85).OnGround().After(at);
        fx.Spray(Streak, 10, 1.5, life: 0.3).Rising(8, 0.5, 60).Pointed().Stretched(0.5, 1).After(at);
        Explosion(fx, radius, at);
        fx.Shake(0.45, at);
    }

    /// <summary>
    /// The comet covers Drop in exactly Fall seconds, about 23.3 a second, and the crater starts at
    /// Fall. SkillObjects starts a meteor's hit check at the same FallTime, so sight and damage
    /// meet.
    /// </summary>
    static void Meteor(Fx fx, double radius)
    {
        const double Drop = 7,
            Fall = SkillObjects.FallTime;
        fx.Flash(Sigil, radius * 2, Fall + 0.15).OnGround().Spinning(90).Faint(0.8);
        var slant = fx.At(0);
        // Turns the comet's parent and not the comet, so its height of 7 and its fall lie along
        // one slanted line that ends at the origin.
        slant.Node.LocalEuler = new(-30, 0, 0);
        slant.Flash(Comet, 4, Fall).Up(Drop).Rising(-Drop / Fall).Pointed().AlphaOverLife = [1];
        Crater(fx, radius, Fall);
    }

    static void Shockwave(Fx fx, double radius)
    {
        fx.Ripple(Wave, radius * 2, 0.5).OnGround();
        fx.Ripple(Wave, radius * 1.5, 0.5).OnGround().After(0.12).Faint(0.7);
        // The dome keeps its size whatever the radius, while the waves and sprays around it scale.
        fx.Ripple(Dome, 4, 0.35).Up(0.6);
        fx.Spray(Streak, 14, 1.3, radius * 0.8, 0.4).Outwards(0.6).Up(0.5).Pointed().Stretched(0.5, 1);
        fx.Spray(fx.Mote, 22, 0.45, radius * 0.75, 0.7).Outwards(0.6).Up(0.4).Heavy(-0.3).Tumbling();
        fx.Shake(0.25);
    }

    static void Ray(Fx fx, FormDef form)
    {
        // Two crossed sheets, so that it has a body from any side.
        foreach (int roll in (int[])[0, 90])
        {
            // A sheet is centred on its node, so it is moved half its length forward: at length 10
            // its middle is at 5 and it runs from 0 to 10.
            var sheet = fx.Flash(Beam, 1, 0.55).Level().Tilted((0, 0, roll)).At((0, 0, form.Length / 2));
            // The flash has size 1, so the proportions are the beam's true width and length; the
            // constant size over life keeps it from growing or shrinking away from them.
            sheet.Stretched(form.Radius * 1.1, form.Length).SizeOverLife = [1];
        }
        fx.Flash(Burst, 2, 0.45).Spinning(200).InFront(0.3);
        fx.Stream(Ring, 14, 1.7, 0.45).Ahead(form.Length * 1.6).Stretched(1, 0.35).For(0.3);
        fx.Stream(fx.Mote, 60, 0.4, 0.45).Ahead(form.Length * 1.5, form.Radius * 0.7).For(0.35);
    }

    static void Pillar(Fx fx)
    {
        fx.Ripple(Wave, 2.4).OnGround();
        // The centre is raised 2.3, half the height of 4.6, so that the column's foot stands on
        // the ground. Change both together.
        fx.Flash(Column, 1, 0.45).Upright().Stretched(1.3, 4.6).Up(2.3).InFront(0.5).Faint(0.85).SizeOverLife = [1];
        fx.Flash(Burst, 1.5, 0.2).Up(0.3).InFront();
        fx.Spray(fx.Mote, 8, 0.38, life: 0.65).Rising(3.5, 0.6).Tumbling().InFront();
    }

    /// <summary>
    /// The rain runs for Hits * Interval: 5 hits at 0.4 make 2 seconds. The ring on the ground
    /// holds its full size and stays 0.3 longer.
    /// </summary>
    static void Downpour(Fx fx, FormDef form, Shape drop)
    {
        double seconds = form.Hits * form.Interval;
        fx.Flash(Wave, form.Radius * 2, seconds + 0.3).OnGround().SizeOverLife = [1];
        // Tilted by 18 degrees, a drop drifts about 1.46 forward while it falls 4.5, and the start
        // at -1.4 makes up for that, so the drops land round the middle of the area. Tilt, height
        // and offset depend on one another.
        fx.Stream(drop, 36, 1.3, 0.3)
            .Rising(-16, form.Radius * 0.9)
            .Pointed()
            .Tilted((-18, 0, 0))
            .At((0, 4.5, -1.4))
            .For(seconds);
        fx.Stream(Spark, 26, 0.7, 0.2).Rising(0.5, form.Radius * 0.9).Up(0.2).After(0.15).For(seconds);
    }

    static void Field(Fx fx, FormDef form)
    {
        fx.Steady(Sigil, form.Radius * 2).OnGround().Spinning(20).Faint(0.8);
        // Repeats at the form's Interval, the beat that SkillObjects sets for the checks of a
        // looping control, so each wave marks a pulse.
        fx.Ripple(Wave, form.Radius * 2, 0.7).OnGround().Every(form.Interval);
        fx.Stream(fx.Mote, form.Radius * 5, 0.38, 1.1).Rising(1.2, form.Radius * 0.9).Tumbling();
    }

    static void Snare(Fx fx, double radius)
    {
        fx.Ripple(Wave, radius * 2).OnGround();
        fx.Steady(Sigil, radius * 2).OnGround().Spinning(-15).Faint(0.7);
        // Stands a little inside the edge: at radius 2 the thorns are at 1.84.
        fx.Orbit(Thorn, 12, 0.7, radius * 0.92, 0.3, -15);
    }

    /// <summary>
    /// Reads nothing from the form. The glow, the shard and the motes share the height 2.6 and have
    /// to be moved together.
    /// </summary>
    static void Totem(Fx fx)
    {
        fx.Steady(Sigil, 2.4).OnGround().Spinning(60);
        fx.Throb(Glow, 2.2).Up(2.6);
        fx.Steady(Shard, 1.3).Up(2.6);
        fx.Orbit(fx.Mote, 3, 0.35, 0.7, 2.6);
    }

    static void Tornado(Fx fx, double radius)
    {
        fx.Steady(Wave, radius * 2).OnGround().Faint(0.5);
        // Five swirls make a funnel: from bottom to top the size goes from 0.6 to 1.68 times the
        // radius, the height from 0.2 to 2.6 and the spin from 700 down to 460.
        for (int i = 0; i < 5; i++)
            fx.Steady(Swirl, radius * (0.6 + i * 0.27))
                .Level()
                .Up(0.2 + i * 0.6)
                .Turned(i * 50)
                .Spinning(700 - i * 60)
                .Faint(0.7);
        fx.Stream(fx.Mote, 20, 0.4, 1).Rising(2.8, radius * 0.5, 20).Circling(420).Tumbling();
    }

    static void Whirl(Fx fx, FormDef form)
    {
        // Keeps the swirl visible round the caster when the form has a small radius or none.
        double radius = Math.Max(1.2, form.Radius);
        for (int i = 0; i < form.Hits; i++)
            fx.Flash(Swirl, radius * 2, 0.32)
                .Level()
                .Up(0.5 + i % 2 * 0.4)
                .Turned(i * 70)
                .Spinning(800)
                .After(i * form.Interval);
        fx.Spray(fx.Mote, 16, 0.4, radius * 0.7, 0.7).Outwards(0.6).Up(0.6).Circling(400).Tumbling();
    }

    /// <summary>
    /// Serves both the Sigil motif and each spot of a summon, so a change here shows in both.
    /// </summary>
    static void Seal(Fx fx, double radius)
    {
        fx.Flash(Sigil, radius * 2.4, 0.85).OnGround().Spinning(120);
        fx.Spray(fx.Mote, 10, 0.38, life: 0.7).Rising(2.5, radius * 0.8).Circling(200).Tumbling();
    }

    static void Radiance(Fx fx)
    {
        fx.Ripple(Wave, 3.4, 0.6).OnGround();
        // The negative distance reverses InFront: the rays stand behind the figure and do not hide
        // it.
        fx.Flash(Rays, 3.6, 0.6).Up(1).Spinning(60).InFront(-0.8);
        fx.Spray(fx.Mote, 10, 0.34, life: 0.7).Rising(2.6, 0.9).Circling(160).Tumbling();
    }
}
