/*
 * Builds weapons and shields in the space of a hand joint, or of the body for the lute. A weapon
 * sets k.Style, either directly or through Held, and then adds its pieces inside the joint's
 * scope. The shields leave the style alone, so the one set by the weapon in the other hand stands.
 * Held, Haft and Blade hold what the weapons share, and heights along y are measured from the grip
 * at 0.
 */
using static Vantorel.Art.Figures.FigureKit;

namespace Vantorel.Art.Figures.Parts;

/// <summary>Each is modelled upright with its grip at the origin, and brings its way of fighting.</summary>
static class Weapons
{
    [Part]
    static void Sword(FigureKit k)
    {
        // Length is counted from the grip, not from the guard, so 0.14 of the 0.85 lies below the
        // steel.
        using (Held(k, FightingStyle.Slash))
            Blade(k, length: 0.85, width: 0.078);
    }

    [Part]
    static void Greatsword(FigureKit k)
    {
        using var _ = Held(k, FightingStyle.Heavy);
        Blade(k, length: 1.2, width: 0.125);
        // Blade has closed its own turn by now, so this lies in the hand's axes. It spans 0.21 to
        // 0.89 in height, within the steel, which runs from 0.14 to 1.2.
        k.Ball(k.Magic.Unlined, (0, 0.55, 0), (0.025, 0.34, 0.04), sides: 5);
    }

    [Part]
    static void Daggers(FigureKit k)
    {
        k.Style = FightingStyle.Paired;
        // Held serves the right hand only, so the pair opens each joint itself. Scale 0.8 makes
        // the blades 0.48 long, and the enlargement for broad figures doesn't apply.
        foreach (var hand in new[] { Bone.HandR, Bone.HandL })
            using (k.AtJoint(hand, 0, 0.8))
                Blade(k, length: 0.6, width: 0.08);
    }

    [Part]
    static void Fists(FigureKit k)
    {
        k.Style = FightingStyle.Paired;
        foreach (var hand in new[] { Bone.HandR, Bone.HandL })
            using (k.AtJoint(hand))
            {
                k.Ball(k.Trim with { Outline = 1 }, (0, 0.03, 0), (0.115, 0.13, 0.115));
                // The claw number serves as both offset and angle: -1, 0, 1 gives x -0.06, 0, 0.06
                // and rolls of 14, 0, -14 degrees, so the claws spread outwards.
                for (int claw = -1; claw <= 1; claw++)
                    k.Crystal(k.Magic, (claw * 0.06, 0.12, 0), 0.03, 0.14, (0, 0, claw * -14));
            }
    }

    [Part]
    static void Axe(FigureKit k)
    {
        using var _ = Held(k, FightingStyle.Heavy);
        Haft(k, -0.2, 0.88);
        // One outline serves both blades. The side above 0 has full size and the other 0.65, so
        // they reach 0.38 and about 0.25 from the haft.
        using (k.Turned(20))
            foreach (int side in k.BothSides())
                using (k.At((0, 0.66, 0), 0, side > 0 ? 1 : 0.65))
                    k.Plate(
                        Steel,
                        [
                            (0, 0.07),
                            (0.16, 0.11),
                            (0.27, 0.26),
                            (0.38, 0.1),
                            (0.38, -0.1),
                            (0.27, -0.26),
                            (0.16, -0.11),
                            (0, -0.07),
                        ],
                        0.035
                    );
        k.Ball(k.Magic, (0, 0.66, 0), 0.065, sides: 6);
    }

    [Part]
    static void Hammer(FigureKit k)
    {
        using var _ = Held(k, FightingStyle.Heavy);
        Haft(k, -0.2, 0.7);
        // A lathe stands upright, so 90 degrees lays the head across the haft, and 35 more shows
        // its face at an angle. The ring after it is in the same scope and circles the waist of
        // the head.
        using var head = k.At((0, 0.74, 0), (90, 35, 0));
        k.Lathe(
            Iron.Lighter(),
            [
                (0, 0.27),
                (0.15, 0.27),
                (0.18, 0.22),
                (0.14, 0.1),
                (0.14, -0.1),
                (0.18, -0.22),
                (0.15, -0.27),
                (0, -0.27),
            ],
            8
        );
        k.Ring(k.Trim, 0, 0.14, 0.05, sides: 8);
    }

    [Part]
    static void Club(FigureKit k)
    {
        using var _ = Held(k, FightingStyle.Slash);
        k.Tube(Wood, [(0, -0.1, 0, 0.035), (0, 0.2, 0, 0.05), (0, 0.55, 0, 0.125)], sides: 7);
        // The spikes alternate between two rows: even i starts at height 0.44, odd i at 0.53. They
        // begin 0.09 from the axis, inside the wood, which is at least 0.1 thick there, so no gap
        // shows at the root.
        foreach (int i in k.Around(5))
            k.Tube(
                Ivory.Fine,
                [(0, 0.44 + i % 2 * 0.09, 0.09, 0.035), (0, 0.47 + i % 2 * 0.09, 0.21, 0)],
                facing: (1, 0, 0),
                sides: 4
            );
    }

    [Part]
    static void Spear(FigureKit k)
    {
        using var _ = Held(k, FightingStyle.Thrust);
        Haft(k, -0.5, 0.9);
        // The head starts at 0.86 and the haft ends at 0.9, so they overlap, and the trim ball
        // covers the join.
        k.Plate(Steel, [(0, 0.86), (0.1, 1), (0, 1.36), (-0.1, 1)], 0.035);
        k.Ball(k.Trim, (0, 0.87, 0), (0.075, 0.04, 0.06), sides: 6);
        k.Tube(k.Magic, [(0, 0.85, 0, 0.02), (0.12, 0.76, 0, 0.05), (0.15, 0.54, 0, 0)], flat: 0.4, sides: 4);
    }

    [Part]
    static void Scythe(FigureKit k)
    {
        using var _ = Held(k, FightingStyle.Heavy);
        Haft(k, -0.42, 1.1);
        // The blade starts at x -0.16, behind the haft, and runs through it before curving down,
        // tapering to a point at both ends.
        using (k.Turned(15))
            k.Tube(
                Steel,
                [(-0.16, 1.02, 0, 0), (0.08, 1.08, 0, 0.11), (0.42, 1, 0, 0.09), (0.7, 0.66, 0, 0)],
                flat: 0.25,
                sides: 4,
                smooth: 2
            );
        k.Ball(k.Magic, (0, 1.07, 0), 0.075, sides: 6);
    }

    [Part]
    static void Bow(FigureKit k)
    {
        k.Style = FightingStyle.Archery;
        // The bow goes in the left hand, so it sets the style itself instead of using Held.
        using var _ = k.AtJoint(Bone.HandL);
        // The string ends at height 0.46 and z -0.15, close to where the limbs pass 0.44 and
        // -0.14. Reshape the limbs and the string has to follow.
        k.Tube(Ivory.Glowing.Unlined, [(0, -0.46, -0.15, 0.006), (0, 0.46, -0.15, 0.006)], sides: 3);
        // Runs for -1 and 1 only, and the factor up mirrors the heights. The crystals are pitched
        // at 55 degrees above and 125 below, the same lean away from level.
        for (int up = -1; up <= 1; up += 2)
        {
            k.Tube(
                Wood,
                [
                    (0, 0, 0.02, 0.026),
                    (0, 0.2 * up, 0.04, 0.042),
                    (0, 0.44 * up, -0.14, 0.026),
                    (0, 0.58 * up, -0.1, 0),
                ],
                facing: (1, 0, 0),
                sides: 5,
                smooth: 2
            );
            k.Crystal(k.Magic, (0, 0.13 * up, 0.06), 0.035, 0.14, (90 - 35 * up, 0, 0));
        }
    }

    [Part]
    static void Staff(FigureKit k)
    {
        using var _ = Held(k, FightingStyle.Staff);
        Haft(k, -0.52, 0.72);
        // The crook starts at 0.68, within the haft that ends at 0.72, and curls round the ball at
        // 0.91 without closing.
        k.Tube(
            k.Trim,
            [
                (0, 0.68, 0, 0.035),
                (0.16, 0.82, 0, 0.045),
                (0.14, 1.04, 0, 0.04),
                (-0.05, 1.1, 0, 0.03),
                (-0.17, 0.96, 0, 0),
            ],
            sides: 5,
            smooth: 2
        );
        k.Ball(k.Magic, (0, 0.91, 0), 0.095);
    }

    [Part]
    static void Wand(FigureKit k)
    {
        using var _ = Held(k, FightingStyle.Wand);
        k.Tube(Ivory, [(0, -0.1, 0, 0.022), (0, 0.42, 0, 0.018)], sides: 5);
        k.Ball(k.Trim, (0, 0.38, 0), (0.06, 0.03, 0.06), sides: 6);
        k.Star(k.Magic, (0, 0.52, 0), 0.16);
    }

    [Part]
    static void Tome(FigureKit k)
    {
        k.Style = FightingStyle.Spell;
        using var _ = k.AtJoint(Bone.HandL);
        using var open = k.At((-0.04, 0.15, 0.1), (-30, -20, 0));
        // Each half hinges on x = 0 and swings by 22 degrees, so the book stands partly open. The
        // cover and its star lie towards +z and the pages behind, towards the reader.
        foreach (int side in k.BothSides())
            using (k.At(0, (0, 22, 0)))
            {
                // Darker paint alone would still carry the glow of the magic paint, so it is set
                // to 0 for the cover.
                k.Block(k.Magic.Darker(0.45f) with { Glow = 0 }, (0.11, 0, 0), (0.115, 0.16, 0.014));
                k.Block(Ivory.Fine, (0.1, 0, -0.03), (0.1, 0.14, 0.02));
                k.Star(Gold.Unlined, (0.115, 0, 0.016), 0.07, 4);
            }
    }

    [Part]
    static void Orb(FigureKit k)
    {
        k.Style = FightingStyle.Spell;
        using var _ = k.AtJoint(Bone.HandL);
        k.Ball(k.Magic, (-0.08, 0.23, 0.08), 0.125, sides: 10);
        k.Ring(Gold.Fine, (-0.08, 0.23, 0.08), 0.19, 0.016, (20, 0, 25));
    }

    [Part]
    static void Lute(FigureKit k)
    {
        k.Style = FightingStyle.Song;
        // Hung from the body and not from a hand, so it stays against the torso while the arms
        // move.
        using var _ = k.On(Bone.Body);
        using var slung = k.At((0.05, 0.55, 0.25), (0, 0, 66));
        k.Ball(Wood.Lighter(0.2f).Glossy, 0, (0.16, 0.2, 0.07), sides: 10);
        k.Ball(Ink.Unlined, (0, 0.03, 0.06), (0.05, 0.05, 0.016));
        k.Block(Leather, (0, 0.33, 0.03), (0.028, 0.18, 0.018));
        k.Block(k.Trim, (0, 0.54, 0.02), (0.048, 0.06, 0.025));
    }

    [Part]
    static void Shield(FigureKit k)
    {
        using var _ = k.AtJoint(Bone.HandL, (0, -35, 0));
        (double, double)[] outline = [(0, 0.25), (0.2, 0.19), (0.19, -0.08), (0, -0.3), (-0.19, -0.08), (-0.2, 0.19)];
        // One outline is used twice: a trim plate at full size, then the main colour at 0.8 and a
        // little further forward. At the widest point that leaves 0.2 - 0.16 = 0.04 of trim as a
        // border.
        using (k.At((0, 0.02, 0.08)))
            k.Plate(k.Trim with { Outline = 1 }, outline, 0.025);
        using (k.At((0, 0.02, 0.105), 0, 0.8))
            k.Plate(k.Main.Unlined, outline, 0.03);
        k.Star(k.Trim.Unlined, (0, 0.02, 0.13), 0.11, 4, 0.4);
    }

    [Part]
    static void Buckler(FigureKit k)
    {
        // The 90 degrees turn the lathe's upright axis forwards, so the dome faces the opponent.
        using var _ = k.AtJoint(Bone.HandL, (90, -35, 0));
        k.Lathe(k.Main, [(0, 0.13), (0.19, 0.08), (0, 0.06)]);
        k.Ring(Iron.Lighter(), (0, 0.08, 0), 0.19, 0.028);
        k.Ball(k.Trim, (0, 0.13, 0), 0.055, sides: 6);
    }

    /// <summary>
    /// Sets the style, then returns the right hand's scope, which the caller must dispose after the
    /// last piece. Figures with a radius above 0.5 get the weapon at 1.45 times its size, so a
    /// sword of 0.85 grows to about 1.23.
    /// </summary>
    static Sculptor.Scope Held(FigureKit k, FightingStyle style)
    {
        k.Style = style;
        return k.AtJoint(Bone.HandR, 0, k.Radius > 0.5 ? 1.45 : 1);
    }

    /// <summary>
    /// The foot is negative for a haft that goes on below the grip. Give top a little more than the
    /// height where the head begins, so that the two overlap.
    /// </summary>
    static void Haft(FigureKit k, double foot, double top) =>
        k.Tube(Wood, [(0, foot, 0, 0.024), (0, top, 0, 0.028)], sides: 5);

    /// <summary>
    /// The guard and the taper follow from width. A sword of length 0.85 and width 0.078 has a
    /// guard reaching 0.187 each way, and its point begins at 0.85 - 0.156 = 0.694. Length must
    /// stay above 0.14 + 2 * width, or the steel would fold back over itself.
    /// </summary>
    static void Blade(FigureKit k, double length, double width)
    {
        // Turned, so that it shows its face both from the front and from the side.
        using var _ = k.Turned(35);
        k.Tube(Leather, [(0, -0.11, 0, 0.028), (0, 0.1, 0, 0.024)], sides: 4);
        k.Tube(k.Trim, [(-width * 2.4, 0.14, 0, 0), (0, 0.1, 0, 0.045), (width * 2.4, 0.14, 0, 0)], sides: 4);
        k.Tube(
            Steel.Cut with
            {
                Glow = 0.4f,
            },
            [(0, 0.14, 0, width * 0.85), (0, length - width * 2, 0, width), (0, length, 0, 0)],
            flat: 0.35,
            sides: 4
        );
        k.Ball(k.Magic.Unlined, (0, 0.1, 0), (0.028, 0.028, 0.055), sides: 5);
    }
}
