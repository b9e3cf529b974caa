/*
 * Builds the templates for hits and wind-ups, and gives the names by which an attack refers to
 * them. All makes one hit without an element, one for each element, and one wind-up for each pair
 * of WindUp and Element. HitName and WindUpName form the same names from an element or from an
 * attack and its unit, so a change to the naming has to stay in the shared helpers. Hits go
 * through Once and remove themselves; wind-ups are lasting and carry their length in a
 * ParticleControl.
 */
using static Vantorel.Art.Effects.Shape;

namespace Vantorel.Art.Effects;

/// <summary>What surrounds an attack: the wind-up or swing on the attacker and the hit on its victim.</summary>
static class BlowEffects
{
    /// <summary>
    /// The member names become part of the template names through NameOf, and All walks every
    /// member. A new member therefore needs its own case in Prepare, or its template would have no
    /// layers.
    /// </summary>
    enum WindUp
    {
        Downswing,
        Upswing,
        Stab,
        Swipe,
        Gather,
        Invoke,

        /// <summary>Shows where a unit falling back to its starting line will land.</summary>
        Withdraw,
    }

    public static string HitName(Element element) => $"Hit_{element}";

    /// <summary>Empty for a shot or a third blow, whose own object is show enough.</summary>
    public static string WindUpName(AttackDef attack, UnitDef unit) =>
        WindUpOf(attack, unit) is { } windUp ? NameOf(windUp, unit.Element) : "";

    public static IEnumerable<Template> All()
    {
        yield return EffectLibrary.Once(TextData.HitEffectPath(false, null), Hue.Gold, Hit);
        foreach (var element in Enum.GetValues<Element>())
        {
            yield return EffectLibrary.Once(TextData.HitEffectPath(false, HitName(element)), Hue.Of(element), Hit);
            // Templates draw later, when they are opened. Each lambda still sees its own windUp,
            // because foreach makes a new variable on each turn.
            foreach (var windUp in Enum.GetValues<WindUp>())
                yield return EffectLibrary.Lasting(
                    TextData.SkillEffectPath(NameOf(windUp, element)),
                    Hue.Of(element),
                    fx => Prepare(fx, windUp)
                );
        }
    }

    /// <summary>
    /// Stab and Fire give "Ready/Stab_Fire".
    /// </summary>
    static string NameOf(WindUp windUp, Element element) => $"Ready/{windUp}_{element}";

    /// <summary>
    /// The first matching arm wins, so order matters. Without a Form, a unit that is no hero
    /// swipes, a spear hero stabs whatever the clip, and other heroes swing down on ATTACK and up
    /// on the rest. With a Form, clips up to ATTACK3 give null, even when the move is TelStartPos.
    /// </summary>
    static WindUp? WindUpOf(AttackDef attack, UnitDef unit) =>
        attack switch
        {
            { Form: null } when unit is not HeroDef => WindUp.Swipe,
            { Form: null } when unit is HeroDef { Arm: HeroArm.Spear } => WindUp.Stab,
            { Form: null, Clip: AniState.ATTACK } => WindUp.Downswing,
            { Form: null } => WindUp.Upswing,
            { Clip: <= AniState.ATTACK3 } => null,
            { Form.Move: SPAType.TelStartPos } => WindUp.Withdraw,
            { Clip: AniState.MainSkill } when unit is HeroDef => WindUp.Invoke,
            _ => WindUp.Gather,
        };

    /// <summary>
    /// The motes live longest, up to 0.4 × 1.2 = 0.48 seconds, and that decides when Once destroys
    /// the hit.
    /// </summary>
    static void Hit(Fx fx)
    {
        fx.Flash(Spark, 1.1, 0.15).Tumbling().InFront();
        fx.Spray(Streak, 5, 0.6, 0.9, 0.25).Pointed().Stretched(0.6, 1).InFront();
        fx.Spray(fx.Mote, 2, 0.26, 0.8, 0.4).Tumbling().Heavy(0.4).InFront();
    }

    static void Prepare(Fx fx, WindUp windUp)
    {
        // The swings and the stab share this group, raised and set forward of the unit; the other
        // wind-ups draw around the root instead.
        var reach = fx.At((0, 0.95, 0.85));
        switch (windUp)
        {
            case WindUp.Downswing:
                reach.Flash(Crescent, 1.9, 0.2).Ahead(1).Turned(-30).Spinning(240).InFront();
                break;
            case WindUp.Upswing:
                reach.Flash(Crescent, 1.9, 0.2).Ahead(1).Turned(35).Spinning(-240).InFront();
                break;
            case WindUp.Stab:
                reach.Flash(Streak, 1.8, 0.2).Ahead(3).Stretched(0.7, 1).InFront();
                break;
            case WindUp.Swipe:
                reach.Flash(Claw, 1.1, 0.2).Ahead(1.5).Up(-0.25).Turned(-20).Spinning(120).InFront();
                break;
            case WindUp.Gather:
                fx.Flash(Ring, 1.9, 0.5).OnGround();
                fx.Stream(fx.Mote, 22, 0.28, 0.3).Gathering(1.2).Up(0.9).For(0.3);
                break;
            case WindUp.Invoke:
                fx.Flash(Sigil, 3.2, 1).OnGround().Spinning(140);
                fx.Flash(Rays, 3.6, 0.85).Up(1).Spinning(-70).InFront(-0.8).Faint(0.8);
                fx.Stream(Streak, 26, 0.9, 0.4).Rising(4, 1.1).Stretched(0.35, 1).For(0.55);
                fx.Stream(fx.Mote, 26, 0.34, 0.4).Gathering(1.8).Up(1).Tumbling().For(0.45);
                break;
            case WindUp.Withdraw:
                fx.Flash(Ring, 2.4, 0.6).OnGround();
                fx.Stream(fx.Mote, 18, 0.3, 0.4).Rising(2, 0.9).For(0.4);
                fx.Node.Add(new SpaReadyEffect { spaType = SPAType.TelStartPos });
                break;
        }
        fx.Node.Add<Worn>();
        // Comes after the switch because the length and the particle list are both read from the
        // layers already under the node. A layer added later would be missing from both.
        fx.Node.Add(
            new ParticleControl
            {
                m_nDestroyTime = EffectLibrary.LengthOf(fx.Node),
                m_particle = [.. fx.Node.GetAllInChildren<ParticleSystem>()],
            }
        );
    }
}
