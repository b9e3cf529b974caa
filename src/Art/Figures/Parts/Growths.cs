/*
 * Adds outgrowths to a figure as tapering tubes, balls, lathed shells and crystals, each written
 * as literal coordinates in the scope of the bone it grows from. A tube's knots hold x, y, z and a
 * thickness, and a last thickness of 0 ends it in a point. Shared helpers fix the place and the
 * mirroring: Paired and Ears work on the head, Wings at the wing bones, OnBack along the spine and
 * AtRump at the tail. Wings and OnBack take a callback and run it once for each place, so a part
 * describes just one wing or one spike. Scopes nest, and each must be closed before the part ends,
 * which the using statements see to.
 */
using static Vantorel.Art.Figures.FigureKit;

namespace Vantorel.Art.Figures.Parts;

/// <summary>Ears, horns, wings, tails and whatever else grows on a hero or a monster.</summary>
static class Growths
{
    [Part]
    static void ElfEars(FigureKit k)
    {
        using var _ = k.OnHead();
        foreach (int side in k.BothSides())
            k.Tube(
                k.Skin,
                [(1, -0.25, 0.15, 0.14), (1.35, -0.1, 0.1, 0.19), (1.85, 0.22, -0.05, 0)],
                flat: 0.4,
                sides: 5
            );
    }

    [Part]
    static void PointedEars(FigureKit k) => Ears(k, length: 0.95, width: 0.36, splay: 26, fullest: 0.3);

    /// <summary>
    /// The widest point lies at 0.62 of the length, about 0.99 up, where PointedEars has it at 0.3
    /// of its length; that makes this ear a paddle and the other a wedge.
    /// </summary>
    [Part]
    static void LongEars(FigureKit k) => Ears(k, length: 1.6, width: 0.29, splay: 14, fullest: 0.62);

    [Part]
    static void RoundEars(FigureKit k)
    {
        using var _ = k.OnHead();
        foreach (int side in k.BothSides())
        {
            k.Ball(k.Hair, (0.8, 0.92, 0), (0.38, 0.38, 0.2));
            // Set 0.12 forward and thinner than the ear, so that it shows as a lining on the front
            // only.
            k.Ball(k.Second.Unlined, (0.8, 0.92, 0.12), (0.22, 0.22, 0.1), sides: 6);
        }
    }

    [Part]
    static void Horns(FigureKit k) =>
        Paired(k, Ivory, [(0.52, 0.68, 0.25, 0.22), (0.78, 1.15, 0.3, 0.17), (0.7, 1.62, 0.25, 0)]);

    [Part]
    static void GreatHorns(FigureKit k) =>
        Paired(
            k,
            Ivory,
            [(0.75, 0.5, 0.1, 0.3), (1.5, 0.7, 0.15, 0.28), (1.8, 1.35, 0.25, 0.19), (1.45, 2.05, 0.35, 0)]
        );

    [Part]
    static void RamHorns(FigureKit k) =>
        Paired(
            k,
            k.Trim,
            [
                (0.55, 0.8, 0.3, 0.22),
                (1.1, 1.05, -0.05, 0.3),
                (1.5, 0.5, -0.25, 0.27),
                (1.45, 0, 0.2, 0.18),
                (1.45, 0.25, 0.7, 0),
            ]
        );

    [Part]
    static void Antlers(FigureKit k)
    {
        var bone = Ivory.Towards(Wood.Color, 0.4f);
        Paired(k, bone, [(0.5, 0.8, 0.1, 0.12), (1.05, 1.4, 0, 0.11), (1.2, 2.25, -0.1, 0)]);
        // Both tines start on the main beam, at about the height the beam has there. If the beam's
        // knots move, the roots of these two must move too or the tines come loose.
        Paired(k, bone, [(0.85, 1.2, 0, 0.09), (1.75, 1.62, 0, 0)]);
        Paired(k, bone, [(1.05, 1.5, 0, 0.09), (0.55, 1.98, 0.1, 0)]);
    }

    [Part]
    static void Tusks(FigureKit k) =>
        Paired(k, Ivory, [(0.42, -0.6, 0.85, 0.14), (0.78, -0.48, 1.25, 0.13), (0.85, 0.1, 1.45, 0)]);

    [Part]
    static void Feelers(FigureKit k) =>
        Paired(k, k.Trim, [(0.3, 0.85, 0.3, 0.04), (0.5, 1.45, 0.4, 0.04), (0.9, 1.7, 0.55, 0.15)]);

    [Part]
    static void Horn(FigureKit k)
    {
        using (k.OnHead())
            k.Tube(k.Trim, [(0, 0.6, 0.6, 0.26), (0, 1.2, 1, 0.17), (0, 1.9, 0.95, 0)], facing: (1, 0, 0), smooth: 2);
    }

    [Part]
    static void Beak(FigureKit k)
    {
        using (k.OnHead())
            k.Tube(Gold, [(0, -0.25, 0.85, 0.28), (0, -0.28, 1.3, 0.2), (0, -0.6, 1.58, 0)], facing: (1, 0, 0));
    }

    [Part]
    static void Mane(FigureKit k)
    {
        using var _ = k.OnHead();
        // The quarter turn lays the lathe's axis from back to front. The profile starts closed
        // behind the head, is widest at 1.45 and ends at 0.8, inside the skull, so the front edge
        // is hidden and the face stays free.
        using (k.At((0, 0, -0.1), (90, 0, 0)))
            k.Lathe(k.Hair, [(0, -1.2), (1.05, -0.8), (1.45, -0.25), (0.8, 0.3)], 18, pleats: 0.3);
    }

    [Part]
    static void Frill(FigureKit k)
    {
        using (k.OnHead())
            k.Star(k.Trim with { Outline = 1 }, (0, -0.1, -0.6), 1.9, 9, 0.75);
    }

    [Part]
    static void Crest(FigureKit k)
    {
        using var _ = k.OnHead();
        // The tufts lean by 12, -20 and -52 degrees, so they run from just ahead of the crown down
        // the back of the head, each 0.1 shorter than the one before.
        for (int i = 0; i < 3; i++)
            using (k.At(0, (12 - i * 32, 0, 0)))
                k.Tube(
                    k.Hair,
                    [(0, 0.85, 0, 0.16), (0, 1.3, -0.05, 0.25), (0, 1.8 - i * 0.1, -0.4, 0)],
                    flat: 0.6,
                    facing: (1, 0, 0),
                    sides: 5
                );
    }

    [Part]
    static void Flames(FigureKit k)
    {
        // Head coordinates, but carried by the hair bone, so the fire moves as hair does.
        using var _ = k.OnHead(Bone.Hair);
        var fire = k.Magic.Glowing.Matt;
        k.Tube(
            fire,
            [(0, 0.8, -0.1, 0.45), (0.05, 1.25, -0.15, 0.48), (-0.12, 1.75, -0.25, 0.2), (0.15, 2.2, -0.3, 0)],
            sides: 7,
            smooth: 2
        );
        // The pale core sits further forward than the fire around it: at the root it reaches z
        // 0.28 + 0.2 = 0.48 against 0.35. With less offset it would vanish inside the outer flame.
        k.Tube(
            fire.Towards(Color.Hex(0xFFF2A0), 0.75f).Unlined,
            [(0, 0.9, 0.28, 0.2), (0.02, 1.2, 0.24, 0.24), (-0.05, 1.65, 0.05, 0)]
        );
        foreach (int side in k.BothSides())
            k.Tube(fire, [(0.5, 0.65, -0.1, 0.25), (0.78, 1.05, -0.15, 0.22), (0.72, 1.55, -0.2, 0)]);
    }

    /// <summary>
    /// The first two knots have x 0, so the mirrored stems coincide and read as one stalk that
    /// splits into two leaves.
    /// </summary>
    [Part]
    static void Sprout(FigureKit k) =>
        Paired(
            k,
            Leaf,
            [(0, 0.9, 0, 0.05), (0.12, 1.4, 0, 0.07), (0.5, 1.68, 0, 0.27), (1.05, 1.55, 0, 0)],
            flat: 0.35
        );

    [Part]
    static void Canopy(FigureKit k)
    {
        using var _ = k.OnHead();
        var foliage = k.Hair.Matt;
        k.Ball(foliage.Lighter(0.12f), (0, 1.6, -0.1), (0.95, 0.75, 0.95), sides: 10);
        // Around turns the scope between steps, so one position in front yields the whole circle
        // of leaf clumps and fruit.
        foreach (int i in k.Around(5))
        {
            k.Ball(foliage, (0, 1.05, 0.8), (0.72, 0.56, 0.68), sides: 9);
            k.Ball(k.Trim.Fine, (0.2, 1.2, 1.42), 0.14, sides: 6);
        }
    }

    [Part]
    public static void Toadstool(FigureKit k)
    {
        using var _ = k.OnHead();
        using var tilt = k.At((0, 0.55, -0.05), (-14, 0, 0));
        // The profile runs from the top over the rim and back to the axis underneath, which closes
        // the cap from below.
        k.Lathe(k.Hair, [(0, 1.15), (0.7, 1.03), (1.35, 0.6), (1.7, 0.08), (1.5, -0.06), (0, 0.1)], 16);
        // Even spots lie low near the rim and odd ones higher up, each tilted to the slope there.
        // Their centres are slightly under the cap's surface, so only shallow domes stand out.
        // With seven spots the first and last are both low and stand side by side.
        foreach (int i in k.Around(7, 10))
            k.Ball(
                Ivory.Unlined,
                i % 2 == 0 ? (0, 0.52, 1.37) : (0, 0.94, 0.8),
                (0.27, 0.07, 0.24),
                (i % 2 == 0 ? 48 : 26, 0, 0),
                7
            );
    }

    [Part]
    static void Petals(FigureKit k)
    {
        using var _ = k.OnHead();
        using var ring = k.At((0, 0.1, -0.15), (80, 0, 0));
        // Eight petals are 45 degrees apart; 22 is about half a step.
        foreach (int i in k.Around(8, 22))
            k.Ball(k.Hair, (0, 0, 1.35), (0.46, 0.12, 0.62), (-12, 0, 0));
    }

    [Part]
    static void Spines(FigureKit k) =>
        OnBack(
            k,
            (root, length, turn) =>
            {
                using (k.At(root, turn))
                    k.Tube(k.Trim, [(0, 0, 0, length * 0.26), (0, length * 0.85, 0, 0)], sides: 5);
            }
        );

    [Part]
    static void Crystals(FigureKit k) =>
        OnBack(k, (root, length, turn) => k.Crystal(k.Magic, root, length * 0.22, length * 1.3, turn));

    [Part]
    static void Carapace(FigureKit k)
    {
        using var _ = k.On(Bone.Body);
        // The scope is scaled to the back's radius, so the shell and its rim are written in units
        // of about 1 and fit figures of any girth.
        using var back = k.At(k.Back.Top, 0, k.Back.Radius * 1.4);
        k.Ball(k.Hair.Cut, (0, -0.3, 0), (1, 0.78, 1.15));
        k.Ring(k.Trim, (0, -0.5, 0), 1.02, 0.12);
    }

    [Part]
    static void Pincers(FigureKit k)
    {
        // Knots are written for the right arm, and Pair repeats them for the left.
        foreach (int side in k.Pair(Bone.ArmR))
        {
            k.Tube(
                k.Second.Glossy,
                [(0.28, 0.32, 0.3, 0.06), (0.52, 0.38, 0.55, 0.16), (0.55, 0.52, 0.8, 0.11), (0.4, 0.5, 1, 0)],
                facing: (0, 1, 0),
                sides: 7,
                smooth: 2
            );
            k.Tube(k.Second, [(0.48, 0.3, 0.6, 0.09), (0.38, 0.28, 0.92, 0)], facing: (0, 1, 0));
        }
    }

    [Part]
    static void BushyTail(FigureKit k)
    {
        using var _ = AtRump(k);
        k.Tube(
            k.Hair,
            [(0, 0, 0, 0.05), (0.14, 0.06, -0.24, 0.15), (0.32, 0.3, -0.36, 0.17)],
            facing: (1, 0, 0),
            sides: 7,
            smooth: 2
        );
        // The tip starts just inside the end of the fur, 0.15 thick against 0.17, which hides the
        // joint.
        k.Tube(Ivory, [(0.33, 0.33, -0.36, 0.15), (0.44, 0.6, -0.32, 0)], sides: 7);
    }

    [Part]
    static void Stinger(FigureKit k)
    {
        using var _ = AtRump(k);
        k.Tube(
            k.Main,
            [(0, 0, 0, 0.08), (0.1, 0.14, -0.28, 0.07), (0.25, 0.5, -0.3, 0.055), (0.3, 0.72, -0.08, 0.04)],
            facing: (1, 0, 0),
            smooth: 2
        );
        // Sits on the tail's last knot, which is 0.04 thick and not pointed; the wider crystal
        // covers that end. Move both together.
        k.Crystal(k.Magic, (0.3, 0.72, -0.08), 0.09, 0.28, (75, 0, 0));
    }

    [Part]
    static void BatWings(FigureKit k) =>
        Wings(
            k,
            () =>
            {
                // Bare figures have no main cloth colour to show here, so the membrane takes the
                // hair paint instead. The struts below run along the outline's corner at (0.38,
                // 0.48) and must follow it if it moves.
                k.Plate(
                    k.IsDressed ? k.Main.Lighter(0.1f) : k.Hair.Matt,
                    [
                        (0, 0.04),
                        (0.38, 0.48),
                        (0.95, 0.3),
                        (0.72, 0.14),
                        (0.7, -0.14),
                        (0.46, 0),
                        (0.33, -0.24),
                        (0.18, -0.06),
                        (0, -0.1),
                    ],
                    0.025,
                    (0.36, 0.16)
                );
                k.Tube(k.Main.Darker(), [(0, 0.02, 0, 0.04), (0.38, 0.48, 0, 0.04), (0.98, 0.3, 0, 0)], sides: 4);
                k.Tube(Ivory.Fine, [(0.38, 0.48, 0, 0.035), (0.34, 0.64, 0, 0)], sides: 4);
            }
        );

    [Part]
    static void FeatherWings(FigureKit k) => Pinions(k, k.Hair, k.Hair.Lighter());

    [Part]
    static void AngelWings(FigureKit k) => Pinions(k, Ivory.Glowing, Ivory);

    [Part]
    static void FairyWings(FigureKit k) =>
        Wings(
            k,
            () =>
            {
                var film = k.Magic.Lighter(0.55f).Glowing.Fine;
                k.Ball(film, (0.42, 0.24, 0), (0.45, 0.18, 0.015), (0, 0, 30), 10);
                k.Ball(film, (0.28, -0.14, 0), (0.3, 0.13, 0.015), (0, 0, -25));
            }
        );

    /// <summary>Gems that circle the figure.</summary>
    [Part]
    static void Satellites(FigureKit k)
    {
        using var _ = k.On(Bone.Charm);
        // Each gem hangs 0.2 higher than the last, and the distance grows with the figure's radius
        // so that the ring clears the body.
        foreach (int i in k.Around(3, 55))
            k.Crystal(k.Magic.Unlined, (0, 0.35 + i * 0.2, k.Radius + 0.3), 0.065, 0.22);
    }

    /// <summary>Wings of the element's light, for the evolved form of a hero who has none of its own.</summary>
    [Part]
    static void Radiance(FigureKit k) => Pinions(k, k.Magic.Lighter(0.25f).Glowing, Gold.Lighter().Glowing);

    /// <summary>A rayed ring behind the head.</summary>
    [Part]
    static void Nimbus(FigureKit k)
    {
        // Placed by the head but given to the body bone, so the ring isn't tied to the head's own
        // movement.
        using var _ = k.OnHead(Bone.Body);
        using var behind = k.At((0, 0.2, -1.45), (90, 0, 0));
        k.Ring(Gold.Glowing.Fine, 0, 1.75, 0.06, sides: 16);
        // The ring's scope is tipped by 90 degrees, which puts 180 at the top. The range from 100
        // to 260 therefore spreads the rays over the upper part and leaves the side towards the
        // neck bare.
        foreach (int i in k.Around(5, 100, 260))
            k.Crystal(k.Magic.Unlined, (0, 0, 1.85), 0.14, 0.55, (90, 0, 0));
    }

    /// <summary>
    /// Fans out four feathers from one root, at 34, 12, -10 and -32 degrees and at scales 1, 0.85,
    /// 0.7 and 0.55. Each lies 0.012 behind the one before, so the thin blades don't share a plane
    /// where they overlap. The top one alone takes the covert paint.
    /// </summary>
    static void Pinions(FigureKit k, Paint feather, Paint covert) =>
        Wings(
            k,
            () =>
            {
                for (int i = 0; i < 4; i++)
                    using (k.At((0.08, 0.04, i * -0.012), (0, 0, 34 - i * 22), 1 - i * 0.15))
                        k.Tube(
                            i == 0 ? covert.Fine : feather.Fine,
                            [(0, 0, 0, 0), (0.35, 0, 0, 0.085), (0.68, 0.02, 0, 0.1), (0.98, 0.14, 0, 0)],
                            flat: 0.25,
                            sides: 4
                        );
            }
        );

    /// <summary>
    /// Runs the callback once per wing, with the root at the origin and the wing reaching towards
    /// +x. The 20 degree turn sweeps it back, and figures with a radius over 0.5 get wings 1.2
    /// times as large.
    /// </summary>
    static void Wings(FigureKit k, Action wing)
    {
        foreach (int side in k.Pair(Bone.WingR))
            using (k.At(k.Rig[Bone.WingR], (0, 20, 0), k.Radius > 0.5 ? 1.2 : 1))
                wing();
    }

    /// <summary>
    /// Returns an open scope that the caller must dispose. Where the tail starts and which bone
    /// carries it are set apart: a striding figure's tail begins at a fixed point low on the back
    /// but still moves with the tail bone.
    /// </summary>
    static Sculptor.Scope AtRump(FigureKit k)
    {
        // An upright figure's tail bone is at its shoulders, to carry a cape.
        var scope = k.At(k.Gait == Gait.Stride ? (0, 0.42, -0.15) : (Triple)k.Rig[Bone.Tail]);
        k.Carrier = (int)Bone.Tail;
        return scope;
    }

    /// <summary>
    /// Calls grow four times: at the top, lower down and once on each side. Lengths rise with the
    /// back's radius, and the top one is the longest: a radius of 0.3 gives 0.46, 0.35 and 0.38.
    /// The callback places itself from the root and turn it is given.
    /// </summary>
    static void OnBack(FigureKit k, Action<Triple, double, Triple> grow)
    {
        using var _ = k.On(Bone.Body);
        using var back = k.At(k.Back.Top);
        double width = k.Back.Radius;
        grow((0, -0.05, 0), 0.25 + width * 0.7, (-25, 0, 0));
        grow((0, -0.15, -width * 0.7), 0.2 + width * 0.5, (-60, 0, 0));
        foreach (int side in k.BothSides())
            grow((width * 0.6, -0.1, 0), 0.2 + width * 0.6, (-20, 0, -38));
    }

    /// <summary>
    /// Splay is the outward lean in degrees, and fullest the share of the length at which the ear
    /// is widest. The inner ball is sized from the same length and width, so the lining keeps its
    /// proportion.
    /// </summary>
    static void Ears(FigureKit k, double length, double width, double splay, double fullest)
    {
        using var _ = k.OnHead();
        foreach (int side in k.BothSides())
            using (k.At((0.52, 0.75, 0.1), (0, 0, -splay)))
            {
                k.Tube(
                    k.Hair,
                    [(0, 0, 0, width * 0.7), (0, length * fullest, 0, width), (0, length, 0, 0)],
                    flat: 0.5,
                    smooth: 2
                );
                k.Ball(
                    k.Second.Towards(Color.Hex(0xFFB0B8), 0.7f).Unlined,
                    (0, length * 0.5, 0.1),
                    (width * 0.45, length * 0.27, 0.09),
                    sides: 6
                );
            }
    }

    static void Paired(FigureKit k, Paint paint, (double, double, double, double)[] knots, double flat = 1)
    {
        using var _ = k.OnHead();
        // Two knots make a straight spike, which smoothing would only burden with more rings;
        // longer runs are smoothed into a curve.
        foreach (int side in k.BothSides())
            k.Tube(paint, knots, flat, sides: 5, smooth: knots.Length > 2 ? 2 : 1);
    }
}
