/*
 * Builds headwear from simple solids in a frame fixed to the head. A method first opens
 * k.OnHead(), often narrows it with k.At(...) to tilt the whole piece, then adds lathes, tubes,
 * shells and balls in that local space. The scopes nest and close in reverse order at the end of
 * the method, so a piece must be added while its scope is open. Lathe profiles are (radius,
 * height) pairs and tube points are (x, y, z, radius), with +z towards the face. Paints read from
 * k belong to the figure, while Gold, Ivory and Leather are shared static ones.
 */
using static Vantorel.Art.Figures.FigureKit;

namespace Vantorel.Art.Figures.Parts;

/// <summary>Hats, helms and trinkets. They fit the head of any body.</summary>
static class Headgear
{
    [Part]
    static void WitchHat(FigureKit k)
    {
        using var _ = k.OnHead();
        using var tilt = k.At((0, 0.72, -0.08), (-14, 0, 6));
        // The brim's profile runs out along the top to radius 1.85, then back underneath to radius
        // 0, which closes the disc below.
        k.Lathe(k.Felt, [(0.8, 0.16), (1.45, 0.06), (1.85, -0.08), (1.4, -0.06), (0, 0)], 14);
        k.Tube(
            k.Felt,
            [(0, 0.2, 0, 0.92), (0, 0.85, -0.05, 0.56), (0.2, 1.45, -0.15, 0.28), (0.85, 1.55, -0.2, 0)],
            sides: 10
        );
        // The band must stay wider than the cone it circles: at height 0.44 the cone is about 0.79
        // across its radius and the band 0.88.
        k.Lathe(k.Trim, [(0.7, 0.46), (0.88, 0.44), (1.02, 0.1)], 12);
        k.Star(k.Magic, (0.92, 1.36, -0.2), 0.22);
    }

    [Part]
    static void Hood(FigureKit k)
    {
        using var _ = k.OnHead();
        // Tipping the lathe by 84 degrees lays its axis almost along z. The closed end at -1.6
        // then falls behind the head, and the rim at 0.55 becomes the opening round the face.
        using (k.At((0, 0.08, 0), (84, 0, 0)))
        {
            k.Lathe(k.Felt, [(0, -1.6), (0.75, -1.1), (1.25, -0.45), (1.36, 0.15), (1.2, 0.55), (0.9, 0.4)], 14);
        }
        // The points are given for positive x alone. The loop places them once for each side, and
        // both halves start at x = 0 so that they join over the brow.
        foreach (int side in k.BothSides())
        {
            k.Tube(
                k.Felt,
                [(0, 0.88, 1.02, 0.2), (0.72, 0.78, 0.78, 0.3), (1.2, 0, 0.52, 0.2), (1.05, -0.8, 0.4, 0.16)],
                sides: 5,
                smooth: 2
            );
            // The trim follows the felt edge but lies further forward, 1.16 against 1.02 at the
            // brow, so it isn't buried in the cloth.
            k.Tube(
                k.Trim.Unlined,
                [(0, 0.68, 1.16, 0.04), (0.66, 0.58, 0.98, 0.05), (1.08, -0.05, 0.7, 0.05), (0.95, -0.8, 0.55, 0)],
                sides: 3,
                smooth: 2
            );
        }
        k.Ball(k.Felt, (0, 0.82, 0.35), (0.85, 0.5, 0.75));
        k.Tube(k.Felt, [(0, 0.9, -0.3, 0.55), (0, 1.3, -0.9, 0.3), (0, 1.15, -1.6, 0)], facing: (1, 0, 0));
    }

    [Part]
    static void Helm(FigureKit k)
    {
        using var _ = k.OnHead();
        using var tilt = k.At((0, 0.12, 0), (-12, 0, 0));
        k.Lathe(k.Mail, [(0, 1.2), (0.55, 1.08), (1, 0.74), (1.22, 0.25), (0.9, 0.25)], 14);
        k.Ring(k.Trim, (0, 0.27, 0), 1.2, 0.1, sides: 14);
        // Angle 0 is the front, so a shell from 68 to 292 degrees guards the sides and back and
        // leaves 136 degrees open for the face. Its top edge repeats the dome's rim (1.22, 0.25),
        // so change the two together.
        k.Shell(k.Mail, [(1.22, 0.25), (1.27, -0.2), (1.2, -0.68)], 68, 292, 0.1);
        k.Star(k.Magic, (0, 0.48, 1.22), 0.27, 4, turn: (-18, 0, 0));
    }

    [Part]
    static void Plume(FigureKit k)
    {
        // The crest stays in the plane x = 0, and facing (1, 0, 0) is the direction square to that
        // plane, from which the flattened tube takes its orientation.
        using (k.OnHead())
            k.Tube(
                k.Trim,
                [(0, 0.95, 0.15, 0.12), (0, 1.78, -0.15, 0.36), (0, 1.62, -1, 0.42), (0, 0.7, -1.65, 0)],
                flat: 0.65,
                facing: (1, 0, 0),
                smooth: 2
            );
    }

    [Part]
    static void HeadWings(FigureKit k)
    {
        using var _ = k.OnHead();
        // Three feathers share one root and fan out: i = 0, 1, 2 gives a roll of -20, -48 and -76
        // degrees at scales 1, 0.8 and 0.6.
        foreach (int side in k.BothSides())
            for (int i = 0; i < 3; i++)
                using (k.At((1.12, 0.4, 0.1), (0, 25, -20 - i * 28), 1 - i * 0.2))
                    k.Tube(Ivory, [(0, 0, 0, 0), (0, 0.6, 0, 0.21), (-0.1, 1.2, 0, 0)], flat: 0.4, sides: 4, smooth: 2);
    }

    [Part]
    static void FeatherCap(FigureKit k)
    {
        using var _ = k.OnHead();
        // The third triple is a scale. It stretches everything in the cap by 1.15 from front to
        // back, the feather included.
        using var tilt = k.At((0, 0.72, 0), (-8, 0, -12), (1, 1, 1.15));
        k.Lathe(k.Felt, [(0, 0.85), (0.55, 0.6), (0.92, 0.12), (1.18, 0.26), (1.05, -0.1), (0, 0)]);
        k.Tube(
            k.Trim,
            [(-0.8, 0.2, 0.3, 0), (-1.15, 0.85, 0, 0.25), (-1.3, 1.55, -0.6, 0)],
            flat: 0.3,
            sides: 4,
            smooth: 2
        );
    }

    [Part]
    static void Beret(FigureKit k)
    {
        using var _ = k.OnHead();
        using var tilt = k.At((0.12, 0.74, -0.05), (-12, 0, -16));
        k.Lathe(k.Felt, [(0, 0.55), (0.8, 0.46), (1.25, 0.18), (1.1, -0.04), (0.85, -0.12), (0, 0)], 14);
        k.Ball(k.Trim, (0, 0.64, 0), 0.17, sides: 6);
        // The badge sits on the widest part of the cap: x -0.62 and z 1.08 give a radius of about
        // 1.25, the profile's value at height 0.18. Its turn of -28 degrees points it outwards
        // there.
        k.Star(k.Trim, (-0.62, 0.16, 1.08), 0.24, turn: (0, -28, 0));
    }

    [Part]
    static void Tricorn(FigureKit k)
    {
        using var _ = k.OnHead();
        using var tilt = k.At((0, 0.7, 0), (-12, 0, 5));
        k.Ball(k.Felt, (0, 0.15, 0), (0.95, 0.62, 0.95), sides: 10);
        // Three upturned flaps stand 120 degrees apart. Starting at 60 puts a corner, not a flat
        // side, over the face. A triangle whose sides lie 0.82 from the centre has half-sides of
        // about 1.42, so flaps reaching 1.45 just meet at the corners. Change the distance and the
        // reach together.
        foreach (int i in k.Around(3, 60))
            using (k.At((0, 0, 0.82), (14, 0, 0)))
                k.Tube(
                    k.Felt,
                    [
                        (-1.45, 0.05, 0, 0),
                        (-0.6, 0.2, 0, 0.3),
                        (0, 0.3, 0, 0.42),
                        (0.6, 0.2, 0, 0.3),
                        (1.45, 0.05, 0, 0),
                    ],
                    flat: 0.3,
                    sides: 4
                );
        // This is pinned to the flap at 60 degrees, hence the turn of 58.
        k.Star(k.Trim, (0.88, 0.32, 0.62), 0.26, turn: (0, 58, 0));
        k.Tube(
            Ivory,
            [(-0.4, 0.5, 0.2, 0), (-0.9, 1.05, -0.1, 0.26), (-1.6, 1, -0.5, 0)],
            flat: 0.4,
            sides: 4,
            smooth: 2
        );
    }

    [Part]
    static void StrawHat(FigureKit k)
    {
        using var _ = k.OnHead();
        using var tilt = k.At((0, 0.62, 0), (-15, 0, 0));
        k.Lathe(Color.Hex(0xE6C47C), [(0, 0.95), (0.9, 0.46), (1.9, -0.04), (1.8, -0.1), (0, 0.2)], 16, pleats: 0.02);
        // The cone has a radius of about 0.5 at height 0.68, so the ring rests on its slope. A
        // steeper or flatter crown needs a new radius here.
        k.Ring(k.Felt, (0, 0.68, 0), 0.5, 0.08, sides: 10);
    }

    [Part]
    static void TopHat(FigureKit k)
    {
        using var _ = k.OnHead();
        using var tilt = k.At((-0.15, 0.92, 0), (-8, 0, 14));
        k.Lathe(k.Felt, [(0, 1.15), (0.7, 1.15), (0.8, 1.05), (0.64, 0.14), (1.15, 0.12), (1.1, 0), (0, 0)]);
        // The band keeps clear of the crown inside it: 0.69 against about 0.64 at the bottom, 0.72
        // against about 0.69 at the top.
        k.Lathe(k.Trim, [(0.72, 0.42), (0.69, 0.12)]);
    }

    [Part]
    static void Mitre(FigureKit k)
    {
        using var _ = k.OnHead();
        // Depth is scaled to 0.9, so the star's z of 1.02 below ends up at about 0.92, still just
        // in front of the cloth.
        using var tilt = k.At((0, 0.75, -0.05), (-10, 0, 0), (1, 1, 0.9));
        k.Lathe(k.Felt, [(0, 1.45), (0.62, 1.05), (1, 0.55), (0.92, 0), (0, 0)]);
        k.Ring(k.Trim, (0, 0.05, 0), 0.95, 0.11);
        k.Star(k.Trim, (0, 0.58, 1.02), 0.36, 4, 0.4, (-8, 0, 0));
    }

    [Part]
    static void Turban(FigureKit k)
    {
        using var _ = k.OnHead();
        // The same flattened ball is placed twice, off centre and rolled by 16 degrees. Mirrored,
        // the two cross like folds of wound cloth.
        foreach (int side in k.BothSides())
            k.Ball(k.Second, (0.12, 0.86, -0.05), (1.2, 0.52, 1.15), (-10, 0, -16), 12);
        k.Ball(k.Magic, (0, 0.9, 1.1), (0.19, 0.24, 0.12), sides: 6);
        k.Tube(k.Trim, [(0, 1, 1, 0), (0, 1.55, 0.95, 0.2), (0.15, 2.05, 0.6, 0)], flat: 0.4, sides: 4, smooth: 2);
    }

    [Part]
    static void FurHat(FigureKit k)
    {
        using var _ = k.OnHead();
        using var tilt = k.At((0, 0.7, -0.05), (-14, 0, 0));
        // This dome ends in an open edge at height 0.1. The fur band below spans 0.3 down to -0.16
        // and hides it.
        k.Lathe(k.Felt, [(0, 0.85), (0.6, 0.68), (1, 0.1)]);
        k.Lathe(Ivory, [(0.85, 0.25), (1.15, 0.3), (1.28, 0.05), (1.15, -0.16), (0.8, -0.1)], 16, pleats: 0.06);
        k.Ball(Ivory, (0, 1.05, 0), 0.3);
    }

    [Part]
    static void JesterCap(FigureKit k)
    {
        using var _ = k.OnHead();
        k.Ring(k.Trim, (0, 0.68, 0), 0.98, 0.13, (-10, 0, 0));
        // Here side also picks the cloth, so the two horns differ in colour. The bell's centre
        // lies 0.1 below the horn's tip and has to move with it.
        foreach (int side in k.BothSides())
        {
            k.Tube(
                side > 0 ? k.Felt : k.Second,
                [(0.3, 0.75, 0, 0.66), (0.9, 1.4, -0.1, 0.46), (1.6, 1.4, -0.1, 0.24), (1.85, 0.85, -0.1, 0)],
                sides: 7,
                smooth: 2
            );
            k.Ball(Gold, (1.86, 0.75, -0.1), 0.19, sides: 6);
        }
    }

    [Part]
    static void Headband(FigureKit k)
    {
        using var _ = k.OnHead();
        k.Ring(k.Trim.Matt, (0, 0.42, 0), 1.09, 0.13, (-8, 0, 0), 14);
        // The ring above is already placed on the head. From here on the pieces follow the hair
        // bone instead, so the loose ends can swing while the band stays still.
        using var loose = k.On(Bone.Hair);
        // Both ends leave the same knot and then part: the tips are at (2.05, 0.15) for i = 0 and
        // (1.65, -0.75) for i = 1.
        for (int i = 0; i < 2; i++)
            k.Tube(
                k.Trim,
                [
                    (0.7, 0.35, -0.85, 0.06),
                    (1.4, 0.4 - i * 0.45, -1.1, 0.19),
                    (2.05 - i * 0.4, 0.15 - i * 0.9, -1.25, 0),
                ],
                flat: 0.3,
                sides: 4,
                smooth: 2
            );
    }

    [Part]
    static void Goggles(FigureKit k)
    {
        using var _ = k.OnHead();
        k.Ring(Leather, (0, 0.55, 0), 1.04, 0.1, (-14, 0, 0));
        foreach (int side in k.BothSides())
            using (k.At((0.38, 0.85, 0.88), (55, 16, 0)))
            {
                k.Ring(Gold, (0, 0.08, 0), 0.29, 0.1, sides: 8);
                // The lens shares the rim's centre and is slightly smaller, 0.27 against 0.29, so
                // its edge stays inside the gold.
                k.Ball(k.Magic.Lighter().Unlined, (0, 0.08, 0), (0.27, 0.12, 0.27), sides: 6);
            }
    }

    [Part]
    static void Tiara(FigureKit k)
    {
        using var _ = k.OnHead();
        // Index 2 is the middle of the five, over the brow. It takes the magic paint and the full
        // 0.8, and its neighbours fall to 0.6 and 0.4 on either side.
        foreach (int i in k.Around(5, -52, 52))
            k.Crystal(i == 2 ? k.Magic : k.Trim, (0, 0.82, 0.72), 0.15, 0.8 - Math.Abs(i - 2) * 0.2, (14, 0, 0));
    }

    [Part]
    static void Crown(FigureKit k)
    {
        using var _ = k.OnHead();
        using var tilt = k.At((0.05, 0.92, 0), (-6, 0, -8));
        // A half turn about x swaps up and down, so the profile's last and widest edge, at -0.3,
        // becomes the ragged top at 0.3.
        using (k.At(0, (180, 0, 0)))
            k.Shell(Gold, [(0.54, 0.05), (0.56, -0.15), (0.66, -0.3)], 0, 360, 0.08, ragged: 0.32, sides: 10);
        k.Ball(k.Magic, (0, 0.2, 0.6), 0.13, sides: 6);
    }

    [Part]
    static void Halo(FigureKit k)
    {
        // Carried by the hair bone rather than the head, so it moves with the hair.
        using (k.OnHead(Bone.Hair))
            k.Ring(Gold.Lighter().Glowing.Fine, (0, 1.55, -0.2), 0.7, 0.08, (-18, 0, 0), 14);
    }

    [Part]
    static void Ribbon(FigureKit k)
    {
        using var _ = k.OnHead();
        using var knot = k.At((0, 1.12, -0.2));
        k.Ball(k.Trim, 0, 0.2, sides: 6);
        foreach (int side in k.BothSides())
            k.Plate(k.Trim, [(0, 0.05), (0.7, 0.7), (1.05, 0.35), (0.9, -0.2)], 0.2);
    }

    [Part]
    static void Flower(FigureKit k)
    {
        using var _ = k.OnHead();
        using var stem = k.At((0.82, 0.72, 0.62), (55, 42, 0));
        k.Ball(Gold, (0, 0.1, 0), 0.14, sides: 6);
        // Petals lie 0.28 from the centre and are 0.22 long each way, so their inner ends at 0.06
        // are hidden in the golden ball of 0.14.
        foreach (int i in k.Around(5))
            k.Ball(k.Trim.Lighter(0.2f), (0, 0.03, 0.28), (0.18, 0.08, 0.22), sides: 5);
    }

    [Part]
    static void Crescent(FigureKit k)
    {
        using (k.OnHead())
            k.Tube(
                k.Trim,
                [
                    (-0.62, 1.75, 0.8, 0),
                    (-0.5, 1.1, 0.92, 0.13),
                    (0, 0.82, 1, 0.19),
                    (0.5, 1.1, 0.92, 0.13),
                    (0.62, 1.75, 0.8, 0),
                ],
                flat: 0.4,
                sides: 4,
                smooth: 2
            );
    }
}
