/*
 * Builds what sits on the front of a head from shallow surfaces and small solids, in coordinates
 * where the skull is a ball about one unit in radius around 0 and the face looks towards +z. Patch
 * does most of the work: it bends a flat oval onto the skull and lifts it by its layer number, so
 * that a higher layer covers a lower one. Person assembles the faces from Bright to Calm out of a
 * few numbers. Parts open their own head scope, while Patch, Skull and Blush draw in whatever
 * scope the caller holds.
 */
using static Vantorel.Art.Figures.FigureKit;

namespace Vantorel.Art.Figures.Parts;

/// <summary>Eyes, mouths and what is worn on the face. Features are thin patches laid over the skull in layers.</summary>
static class Faces
{
    /// <summary>
    /// Person measures its eye layers from this height, but brows, cheeks and mouth have fixed
    /// heights, so a change here moves the eyes alone.
    /// </summary>
    public const float EyeLevel = -0.18f;

    /// <summary>
    /// Half-axes of the skull. Skull draws with them and Patch projects with them; if the two
    /// differed, patches would sink into the ball or float off it.
    /// </summary>
    static readonly Vector3 s_skull = new(1.06f, 0.95f, 1);

    /// <summary>The ball that features are laid on. Call it in the head's scope.</summary>
    public static void Skull(FigureKit k, Paint paint) => k.Ball(paint, 0, s_skull, sides: 16);

    /// <summary>An oval on the skull, cut off above a line.</summary>
    /// <param name="lid">The height of that line over the centre, as a share of the radius.</param>
    /// <param name="slant">How the line rises towards +x.</param>
    public static void Patch(
        FigureKit k,
        Paint paint,
        (double X, double Y) at,
        (double X, double Y) radii,
        int layer,
        double lid = 9,
        double slant = 0,
        Color? foot = null
    )
    {
        // The weight of the foot colour is 0.4 at the centre, 1.15 at the lowest rim and -0.35 at
        // the highest, so it gathers at the bottom. It follows u and v, not the height left after
        // the lid's cut.
        Func<float, float, Color>? tone = foot is { } low
            ? (u, v) => Color.Lerp(paint.Color, low, 0.4f - 0.75f * v * MathF.Cos(u * MathF.Tau))
            : null;
        k.Surface(paint.Unlined, (radii.Y > 0.15 ? 12 : 7) * k.Detail, 1, Point, behind: 0, tone: tone);

        Vector3 Point(float u, float v)
        {
            double across = Math.Sin(u * Math.Tau) * v * radii.X;
            // The lid presses points down onto its line and removes none, so the outline stays
            // closed. A lid of 0 leaves the lower half; the default 9 is out of reach, since the
            // cosine times v is at most 1.
            double up = Math.Min(Math.Cos(u * Math.Tau) * v * radii.Y, lid * radii.Y + slant * across);
            // Dividing by the half-axes makes the skull a unit ball, where depth follows from x
            // and y; multiplying restores its shape. Max gives points beyond the outline depth 0
            // instead of NaN. The lift runs along z: 0.021 for layer 1, 0.073 for layer 5.
            var flat = new Vector2((float)(at.X + across), (float)(at.Y + up)) / s_skull.XY();
            return new Vector3(flat, MathF.Sqrt(MathF.Max(0, 1 - flat.LengthSquared()))) * s_skull
                + Vector3.UnitZ * (0.008f + 0.013f * layer);
        }
    }

    [Part]
    static void Bright(FigureKit k) => Person(k, lid: 0.95, slant: 0, brow: -0.1, open: true);

    [Part]
    static void Gentle(FigureKit k) => Person(k, lid: 0.78, slant: -0.2, brow: -0.3, open: false);

    [Part]
    static void Keen(FigureKit k) => Person(k, lid: 0.62, slant: 0.28, brow: 0.4, open: false);

    [Part]
    static void Bold(FigureKit k) => Person(k, lid: 0.75, slant: 0.25, brow: 0.45, open: true);

    [Part]
    static void Calm(FigureKit k) => Person(k, lid: 0.42, slant: 0.02, brow: 0, open: false);

    [Part]
    static void Cute(FigureKit k)
    {
        using var _ = k.OnHead(Bone.Eyes);
        foreach (int side in k.BothSides())
        {
            Patch(k, Ink, (0.42, -0.06), (0.2, 0.27), 1, foot: k.Eyes.Color);
            // The x written here is mirrored for the second eye. The term with side counters that,
            // so both glints shift the same way across the face.
            Patch(k, Ivory.Glowing, (0.42 + 0.06 * side, 0.05), (0.085, 0.1), 2);
        }
        // Cheeks go back to the head bone, so they don't follow the eyes.
        using (k.On(Bone.Head))
            Blush(k, k.Main);
    }

    [Part]
    static void Fierce(FigureKit k)
    {
        using var _ = k.OnHead(Bone.Eyes);
        foreach (int side in k.BothSides())
        {
            Patch(k, Ink, (0.45, 0), (0.28, 0.28), 1, lid: 0.55, slant: 0.5);
            Patch(
                k,
                k.Eyes.Glowing,
                (0.45, -0.01),
                (0.23, 0.23),
                2,
                lid: 0.4,
                slant: 0.5,
                foot: k.Eyes.Lighter(0.5f).Color
            );
            Patch(k, Ink, (0.41, -0.05), (0.065, 0.13), 3);
            Patch(k, Ivory.Glowing, (0.41 + 0.05 * side, -0.01), (0.04, 0.04), 4);
            // The teeth are set forward by the snout's length, and a face without a snout gets
            // none.
            if (k.Snout > 0)
                using (k.On(Bone.Head))
                    k.Tube(
                        Ivory.Glowing.Fine,
                        [(0.3, -0.58, 0.75 + k.Snout, 0.075), (0.3, -0.85, 0.78 + k.Snout, 0)],
                        sides: 4
                    );
        }
    }

    [Part]
    static void Hollow(FigureKit k)
    {
        using var _ = k.OnHead(Bone.Eyes);
        foreach (int side in k.BothSides())
        {
            Patch(k, Ink, (0.42, -0.1), (0.27, 0.3), 1, lid: 0.7, slant: 0.3);
            Patch(k, k.Eyes.Glowing, (0.4, -0.13), (0.16, 0.17), 3, lid: 0.8, slant: 0.3, foot: Color.White);
        }
    }

    [Part]
    static void OneEye(FigureKit k)
    {
        using var _ = k.OnHead(Bone.Eyes);
        Patch(k, Ink, (0, 0), (0.46, 0.43), 4, lid: 0.8);
        Patch(k, Ivory.Glowing, (0, -0.01), (0.41, 0.37), 6, lid: 0.72);
        Patch(k, k.Eyes.Darker().Glowing, (0, 0), (0.23, 0.25), 7, foot: k.Eyes.Lighter().Color);
        Patch(k, Ink, (0, 0), (0.08, 0.17), 8);
        Patch(k, Ivory.Glowing, (0.1, 0.1), (0.06, 0.06), 9);
    }

    [Part]
    static void Smile(FigureKit k)
    {
        using (k.OnHead())
            Patch(k, Ink, (0, -0.3), (0.14, 0.16), 1, lid: 0, foot: Color.Hex(0xD85A70));
    }

    [Part]
    static void Fangs(FigureKit k)
    {
        using var _ = k.OnHead();
        // A lid of 0 makes the upper edge straight at -0.43, and the teeth start just under it at
        // -0.44.
        Patch(k, Ink, (0, -0.43), (0.33, 0.22), 2, lid: 0, foot: Color.Hex(0xB8404E));
        foreach (int side in k.BothSides())
            k.Tube(Ivory.Glowing.Fine, [(0.19, -0.44, 0.91, 0.06), (0.18, -0.62, 0.86, 0)], sides: 4);
    }

    [Part]
    static void Glasses(FigureKit k)
    {
        using var _ = k.OnHead();
        foreach (int side in k.BothSides())
            k.Ring(k.Trim.Darker().Unlined, (0.42, -0.2, 1), 0.33, 0.025, (90, 16, 0));
        k.Block(k.Trim.Darker().Unlined, (0, -0.14, 1.09), (0.1, 0.02, 0.02));
    }

    [Part]
    static void EyePatch(FigureKit k)
    {
        using var _ = k.OnHead();
        // Layer 8 clears the paired eyes, which go no higher than layer 5. OneEye reaches layer 9
        // and would show through.
        Patch(k, Ink, (-0.43, -0.15), (0.3, 0.35), 8);
        k.Star(k.Trim.Unlined, (-0.44, -0.17, 1.03), 0.13, 4, turn: (0, -24, 0));
    }

    [Part]
    static void Mask(FigureKit k)
    {
        // The stretch in x matches the skull's width. The first ring, 0.8 wide at height -0.44,
        // lies inside the skull, which is about 0.89 there, so the upper edge closes against the
        // face.
        using (k.OnHead())
        using (k.At(0, 0, (1.06, 1, 1)))
            k.Lathe(k.Second, [(0.8, -0.44), (0.97, -0.48), (0.82, -0.76), (0.45, -1.02), (0, -1.05)], 14);
    }

    [Part]
    static void Beard(FigureKit k)
    {
        using var _ = k.OnHead();
        k.Tube(k.Hair, [(0, -0.72, 0.55, 0.6), (0, -1.15, 0.72, 0.48), (0, -1.75, 0.8, 0)], flat: 0.55, sides: 8);
        foreach (int side in k.BothSides())
            k.Tube(
                k.Hair.Lighter(0.15f),
                [(0.04, -0.5, 0.95, 0.07), (0.28, -0.6, 0.92, 0.14), (0.62, -0.6, 0.8, 0)],
                sides: 5
            );
    }

    /// <summary>
    /// The lid is a share of the eye's half-height. A positive brow lowers the inner end and raises
    /// the outer one for a frown: 0.45 puts them at about 0.17 and 0.28.
    /// </summary>
    static void Person(FigureKit k, double lid, double slant, double brow, bool open)
    {
        using var _ = k.OnHead();
        foreach (int side in k.BothSides())
        {
            using (k.On(Bone.Eyes))
            {
                // The ink sits higher than the white and is cut later, so it shows as a dark line
                // above the eye but not below it.
                Patch(k, Ink, (0.445, EyeLevel + 0.055), (0.255, 0.28), 1, lid + 0.05, slant);
                Patch(k, Ivory.Lighter(0.7f).Glowing, (0.44, EyeLevel - 0.015), (0.232, 0.27), 2, lid, slant);
                Patch(
                    k,
                    k.Eyes.Darker(0.6f).Glowing,
                    (0.41, EyeLevel - 0.01),
                    (0.185, 0.27),
                    3,
                    lid,
                    slant,
                    k.Eyes.Lighter(0.25f).Color
                );
                // The pupil is about half as tall as the iris, so its lid share is doubled to cut
                // at nearly the same height: for Calm, 0.84 * 0.13 = 0.109 against 0.42 * 0.27 -
                // 0.01 = 0.103.
                Patch(k, k.Eyes.Darker(0.9f).Glowing, (0.41, EyeLevel), (0.085, 0.13), 4, lid * 2);
                // The glint sinks with the lid, from 0.113 above EyeLevel for Bright to 0.039 for
                // Calm.
                Patch(
                    k,
                    new(Color.White, Glow: 1),
                    (0.41 + 0.07 * side, EyeLevel + 0.14 * lid - 0.02),
                    (0.065, 0.07),
                    5
                );
            }
            k.Tube(
                k.Hair.Darker(0.5f).Unlined,
                [
                    (0.24, 0.23 - brow * 0.13, 0.96, 0),
                    (0.4, 0.26 - brow * 0.03, 0.9, 0.03),
                    (0.62, 0.22 + brow * 0.13, 0.79, 0),
                ],
                sides: 3
            );
        }
        Blush(k, k.Skin);
        Patch(
            k,
            new(Color.Hex(0x8A3040), Glow: 1),
            (0, -0.53),
            open ? (0.13, 0.14) : (0.11, 0.055),
            1,
            lid: 0,
            foot: open ? Color.Hex(0xF58A90) : null
        );
    }

    /// <summary>
    /// Needs an open head scope. Layer 0 keeps the cheeks under any eye patch that overlaps them.
    /// </summary>
    static void Blush(FigureKit k, Paint skin)
    {
        foreach (int side in k.BothSides())
            Patch(k, skin.Towards(Color.Hex(0xFF6E80), 0.38f).Glowing, (0.6, -0.48), (0.14, 0.07), 0);
    }
}
