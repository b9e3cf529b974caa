/*
 * Dresses an upright body, drawing the limbs and torso together with the clothes. A full outfit
 * calls Limbs first, then opens the scope returned by Torso, and adds the skirt, belt and
 * ornaments inside it so that they share the torso's flattened depth. Capes, scarf, quiver, pack
 * and banner pick their own bone and add no body. Shell angles start at 0 in front and reach 180
 * at the back, and heights are measured up from the feet. Methods without [Part] are helpers for
 * the others.
 */
using static Vantorel.Art.Figures.FigureKit;

namespace Vantorel.Art.Figures.Parts;

/// <summary>Clothes for the bodies that walk upright. An outfit also makes the limbs that it covers.</summary>
static class Outfits
{
    /// <summary>
    /// Scales depth only, so a round lathe becomes a torso 0.84 times as deep as it is wide.
    /// </summary>
    static readonly Triple s_slim = (1, 1, 0.84);

    [Part]
    static void Tunic(FigureKit k)
    {
        // Limbs comes before Torso in the outfits. Called later, it would run inside the torso's
        // scope and be flattened with it.
        Limbs(k, sleeve: k.Second, hand: k.Skin, hose: k.Second.Darker(), boot: Leather);
        using var _ = Torso(k, k.Main);
        Skirt(k, k.Main, hem: 0.38, flare: 0.25);
        Belt(k, Leather);
        // The roll of 38 degrees turns a level ring into a strap that runs over one shoulder and
        // under the other arm.
        k.Ring(Leather.Fine, (0, 0.7, 0), 0.19, 0.02, (0, 0, 38), 10);
    }

    [Part]
    static void Armour(FigureKit k)
    {
        Limbs(k, sleeve: k.Second, hand: k.Mail, hose: k.Second.Darker(), boot: k.Mail);
        // Also a part in its own right. It is called before Torso so that the shoulder plates are
        // not flattened.
        Pauldrons(k);
        using var _ = Torso(k, k.Main);
        Skirt(k, k.Main, hem: 0.34, flare: 0.25);
        k.Lathe(k.Mail, [(0.1, 0.86), (0.2, 0.78), (0.21, 0.68), (0.16, 0.6)]);
        k.Star(k.Trim, (0, 0.71, 0.22), 0.07, 4);
        Belt(k, Leather);
        // Each hip plate covers 45 to 135 degrees, the flank. Its radii stay outside the skirt's,
        // 0.28 against about 0.25 near the lower edge, so the cloth doesn't cut through.
        foreach (int side in k.BothSides())
            k.Shell(k.Mail, [(0.19, 0.56), (0.25, 0.48), (0.28, 0.39)], 45, 135, sides: 2);
    }

    [Part]
    static void Robe(FigureKit k)
    {
        Limbs(k, sleeve: k.Main, hand: k.Skin, hose: k.Second, boot: Leather, cuff: 0.11);
        using var _ = Torso(k, k.Main);
        Skirt(k, k.Main, hem: 0.13, flare: 0.32);
        // A front panel 40 degrees wide. It follows the skirt from just outside: at height 0.15
        // the skirt has radius 0.32 and the panel 0.335. A new flare or hem needs new numbers
        // here.
        k.Shell(k.Second.Fine, [(0.18, 0.57), (0.26, 0.38), (0.335, 0.15)], -20, 20, sides: 2);
        k.Lathe(k.Second, [(0.08, 0.88), (0.2, 0.81), (0.245, 0.72), (0.15, 0.72)], pleats: 0.08);
        k.Ball(k.Magic, (0, 0.75, 0.23), 0.04, sides: 6);
        Belt(k, k.Trim);
    }

    [Part]
    static void Dress(FigureKit k)
    {
        Limbs(k, sleeve: k.Skin, hand: k.Skin, hose: Ivory, boot: k.Main.Darker());
        // Puffed shoulders over bare arms, since the sleeves are given the skin paint. They are
        // added before Torso and keep their full depth.
        foreach (int side in k.Pair(Bone.ArmR))
            k.Ball(k.Second, (0.2, 0.75, 0), 0.085, sides: 7);
        using var _ = Torso(k, k.Main);
        // Two pleated tiers take the place of Skirt. The lower one starts at height 0.38, above
        // the upper one's edge at 0.34, so no gap shows between them.
        k.Lathe(k.Main, [(0.15, 0.6), (0.27, 0.5), (0.35, 0.34), (0.2, 0.34)], 16, pleats: 0.07);
        k.Lathe(k.Second, [(0.3, 0.38), (0.37, 0.27), (0, 0.3)], 20, pleats: 0.12);
        Belt(k, k.Trim);
        foreach (int side in k.BothSides())
            k.Ball(k.Trim, (0.045, 0.76, 0.17), (0.05, 0.035, 0.025), sides: 5);
    }

    [Part]
    static void Coat(FigureKit k)
    {
        Limbs(k, sleeve: k.Main, hand: Ivory, hose: k.Second.Darker(0.5f), boot: Leather.Darker(), cuff: 0.075);
        using var _ = Torso(k, k.Second);
        // The torso is painted as the shirt, and the coat goes round it from 28 to 332 degrees,
        // leaving 56 degrees open in front. The lining colours the inside that this opening shows.
        k.Shell(
            k.Main,
            [(0.13, 0.86), (0.195, 0.76), (0.185, 0.56), (0.25, 0.38), (0.31, 0.22)],
            28,
            332,
            lining: k.Trim.Color,
            sides: 9
        );
        k.Shell(k.Trim, [(0.14, 0.8), (0.2, 0.86), (0.27, 0.92)], 40, 320);
        Belt(k, Leather);
        k.Ball(Ivory.Fine, (0, 0.75, 0.16), (0.045, 0.07, 0.035), sides: 6);
    }

    [Part]
    static void Wrap(FigureKit k)
    {
        Limbs(k, sleeve: k.Main, hand: k.Skin, hose: k.Second, boot: k.Second.Darker(0.5f), cuff: 0.09, thigh: 0.1);
        using var _ = Torso(k, k.Main);
        Skirt(k, k.Main, hem: 0.42, flare: 0.23);
        k.Lathe(k.Trim, [(0.15, 0.64), (0.185, 0.62), (0.19, 0.54), (0.15, 0.52)]);
        // The lapels mirror each other, but the sash ends use side as well, so they don't. Their
        // tips are at x 0.22 for side = 1 and 0.10 for side = -1, before the mirroring.
        foreach (int side in k.BothSides())
        {
            k.Tube(k.Second.Fine, [(0.1, 0.83, 0.1, 0.025), (0, 0.68, 0.17, 0.025)], sides: 4);
            k.Tube(
                k.Trim,
                [(0.1, 0.57, 0.16, 0.02), (0.14 + 0.04 * side, 0.42, 0.23, 0.04), (0.16 + 0.06 * side, 0.3, 0.24, 0)],
                flat: 0.4,
                sides: 4
            );
        }
    }

    [Part]
    static void Furs(FigureKit k)
    {
        Limbs(k, sleeve: k.Skin, hand: Leather, hose: k.Second.Darker(), boot: Leather);
        using var _ = Torso(k, k.Main);
        // A full circle of shell stands in for Skirt because it takes a ragged edge.
        k.Shell(k.Main.Darker(), [(0.17, 0.58), (0.23, 0.48), (0.26, 0.4)], 0, 360, ragged: 0.07, sides: 12);
        k.Lathe(k.Second, [(0.08, 0.9), (0.24, 0.86), (0.29, 0.76), (0.15, 0.71)], 14, pleats: 0.22);
        Belt(k, Leather);
    }

    [Part]
    static void Rags(FigureKit k)
    {
        // Skin is passed for the boots too, which makes bare feet of the same shapes.
        Limbs(k, sleeve: k.Skin, hand: k.Skin, hose: k.Skin, boot: k.Skin);
        using var _ = Torso(k, k.Skin);
        k.Shell(k.Main, [(0.17, 0.58), (0.22, 0.48), (0.25, 0.41)], 0, 360, ragged: 0.08, sides: 10);
        k.Ring(k.Main, (0, 0.7, 0), 0.19, 0.035, (0, 0, 38), 10);
        Belt(k, Leather);
    }

    [Part]
    static void Pauldrons(FigureKit k)
    {
        foreach (int side in k.Pair(Bone.ArmR))
            using (k.At((0.22, 0.76, 0), (0, 0, -35)))
            {
                k.Lathe(k.Mail, [(0, 0.085), (0.08, 0.06), (0.12, -0.02), (0, -0.02)], 8);
                // At 0.135 this rim reaches past the plate's 0.12, so it shows as a border under
                // it.
                k.Lathe(k.Trim, [(0.115, 0), (0.135, -0.035), (0, -0.04)], 8);
            }
    }

    [Part]
    static void Cape(FigureKit k) => Cloak(k, hem: 0.14, flare: 0.46, ragged: 0.02);

    [Part]
    static void ShortCape(FigureKit k) => Cloak(k, hem: 0.45, flare: 0.36, ragged: 0);

    [Part]
    static void TornCape(FigureKit k) => Cloak(k, hem: 0.28, flare: 0.46, ragged: 0.15);

    [Part]
    static void Scarf(FigureKit k)
    {
        var cloth = k.Trim.Matt;
        using (k.On(Bone.Body))
            k.Ring(cloth, (0, 0.82, 0.01), 0.15, 0.065, (8, 0, 0), 10);
        // The loop stays on the body, while the hanging end follows the tail bone, as the cloaks
        // do, and so moves apart from the torso.
        using (k.On(Bone.Tail))
            k.Tube(
                cloth,
                [
                    (-0.08, 0.82, -0.15, 0.04),
                    (-0.34, 0.7, -0.28, 0.08),
                    (-0.46, 0.48, -0.34, 0.09),
                    (-0.66, 0.34, -0.36, 0),
                ],
                flat: 0.3,
                sides: 4,
                smooth: 2
            );
    }

    [Part]
    static void Quiver(FigureKit k)
    {
        using var _ = k.On(Bone.Body);
        // The quiver is modelled upright and then rolled by 52 degrees across the back. The arrows
        // start at 0.22, the height of its mouth, so the two lengths belong together.
        using var slung = k.At((0.1, 0.62, -0.23), (0, 0, -52));
        k.Tube(Leather, [(0, -0.2, 0, 0.06), (0, 0.22, 0, 0.08)]);
        foreach (int i in k.Around(3))
            k.Tube(k.Trim, [(0, 0.22, 0.03, 0), (0, 0.38, 0.05, 0.035), (0, 0.46, 0.06, 0)], sides: 3);
    }

    [Part]
    static void Pack(FigureKit k)
    {
        using var _ = k.On(Bone.Body);
        k.Block(Leather, (0, 0.6, -0.28), (0.2, 0.18, 0.12));
        k.Tube(k.Second, [(-0.3, 0.82, -0.34, 0.08), (0.3, 0.82, -0.34, 0.08)]);
    }

    [Part]
    static void Banner(FigureKit k)
    {
        using var _ = k.On(Bone.Body);
        using var pole = k.At((-0.1, 0.5, -0.3), (-12, 0, 14));
        k.Tube(Wood, [(0, 0, 0, 0.02), (0, 1.5, 0, 0.02)], sides: 4);
        // The outline has its straight edge at x = 0, along the pole. The point at -0.36 lies
        // between two at about -0.5 and cuts the notch in the fly.
        k.Plate(k.Main, [(0, 1.48), (-0.5, 1.42), (-0.36, 1.26), (-0.52, 1.08), (0, 1.06)], 0.02);
        k.Star(k.Trim, (-0.2, 1.27, 0.02), 0.1);
    }

    /// <summary>
    /// Hangs from the tail bone and covers 100 to 260 degrees, the back only. The third point is
    /// derived: for flare 0.46 and hem 0.14 it is radius 0.368 at height 0.45, halfway between
    /// shoulder and hem. Keep hem below 0.76, or the profile turns back upwards.
    /// </summary>
    static void Cloak(FigureKit k, double hem, double flare, double ragged)
    {
        using (k.On(Bone.Tail))
        using (k.At((0, 0, -0.03), 0, (1, 1, 0.85)))
            k.Shell(
                k.Main.Darker(0.2f),
                [(0.13, 0.86), (0.25, 0.76), (flare * 0.8, (0.76 + hem) / 2), (flare, hem)],
                100,
                260,
                lining: k.Second.Darker(0.15f).Color,
                ragged: ragged,
                sides: 8
            );
    }

    /// <summary>
    /// The caller owns the returned scope and must hold it with using until its last piece is
    /// added. Dropping it would leave the flattening in force for whatever follows. The carrier is
    /// set to the body here, after the limbs have used their own bones.
    /// </summary>
    static Sculptor.Scope Torso(FigureKit k, Paint paint)
    {
        var scope = k.At(0, 0, s_slim);
        k.Carrier = (int)Bone.Body;
        k.Lathe(paint, [(0.06, 0.9), (0.165, 0.8), (0.175, 0.7), (0.155, 0.57), (0.17, 0.46), (0, 0.4)], 10);
        return scope;
    }

    static void Skirt(FigureKit k, Paint paint, double hem, double flare)
    {
        // For hem 0.38 and flare 0.25 the profile passes radius 0.215 at height 0.49, reaches 0.25
        // at 0.40, then closes inwards at 0.42. The closing point shuts off the view up into the
        // skirt.
        k.Lathe(paint, [(0.155, 0.58), (0.1 + flare * 0.46, 0.3 + hem / 2), (flare, hem + 0.02), (0, hem + 0.04)]);
        k.Lathe(k.Trim, [(flare - 0.008, hem + 0.055), (flare + 0.018, hem), (flare - 0.05, hem)]);
    }

    /// <summary>
    /// Covers the join at height 0.58, where the skirt's top edge meets the waist. It belongs
    /// inside the torso's scope, or the ring would stand away from the flattened body in front and
    /// behind.
    /// </summary>
    static void Belt(FigureKit k, Paint paint)
    {
        k.Ring(paint.Fine, (0, 0.575, 0), 0.175, 0.03, sides: 10);
        k.Ball(Gold.Fine, (0, 0.575, 0.21), (0.04, 0.035, 0.02), sides: 5);
    }

    /// <summary>
    /// Draws one arm and one leg, with Pair repeating them for the other side. The default cuff and
    /// thigh fit close, and wider values make loose sleeves and trousers.
    /// </summary>
    static void Limbs(
        FigureKit k,
        Paint sleeve,
        Paint hand,
        Paint hose,
        Paint boot,
        double cuff = 0.052,
        double thigh = 0.068
    )
    {
        foreach (int side in k.Pair(Bone.ArmR))
        {
            k.Tube(sleeve, [(0.16, 0.78, 0, 0.055), (0.275, 0.59, 0.01, cuff)]);
            k.Ball(hand, (0.32, 0.52, 0.02), 0.066, sides: 7);
        }
        foreach (int side in k.Pair(Bone.LegR))
        {
            // The lower end is 0.85 of the thigh: 0.058 by default, which slips inside the 0.074
            // boot, but 0.085 for a thigh of 0.1, which bags out over it.
            k.Tube(hose, [(0.085, 0.44, 0, thigh), (0.1, 0.2, 0, thigh * 0.85)]);
            k.Tube(boot, [(0.1, 0.19, 0, 0.074), (0.1, 0.06, 0, 0.064)]);
            k.Ball(boot, (0.105, 0.055, 0.04), (0.078, 0.06, 0.115), sides: 7);
        }
    }
}
