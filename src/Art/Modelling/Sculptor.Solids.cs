using Knot = (double X, double Y, double Z, double Radius);
using Rim = (double Radius, double Y);

namespace Vantorel.Art.Modelling;

partial class Sculptor
{
    public void Ball(Paint paint, Triple centre, Triple radii, Triple turn = default, int sides = 8)
    {
        using (At(centre, turn, radii))
            Surface(paint, Finer(paint, sides), Math.Max(2, Finer(paint, sides) * 2 / 3), Sphere);
    }

    /// <summary>A box with softened edges.</summary>
    public void Block(Paint paint, Triple centre, Triple halfSize, Triple turn = default)
    {
        using (At(centre, turn, halfSize))
        using (At(0, (0, 45, 0)))
            Lathe(paint, [(0, 1), (1.15, 1), (1.414, 0.8), (1.414, -0.8), (1.15, -1), (0, -1)], sides: 4);
    }

    /// <summary>A lumpy faceted ball. Its place decides its lumps, so the same model always gives the same mesh.</summary>
    public void Rock(Paint paint, Triple centre, Triple radii, Triple turn = default)
    {
        float seed = Vector3.Dot(centre, new(12.9f, 78.2f, 37.7f));
        using (At(centre, turn, radii))
            Surface(
                paint.Cut,
                6,
                4,
                (u, v) =>
                {
                    var point = Sphere(u - v / 3, v);
                    return point * (1.06f + 0.1f * MathF.Sin(seed + Vector3.Dot(point, new(7, 11, 5))));
                }
            );
    }

    /// <summary>A pointed crystal that grows along its own y from a point.</summary>
    public void Crystal(Paint paint, Triple root, double radius, double length, Triple turn = default)
    {
        using (At(root, turn))
            Lathe(paint.Cut, [(0, length), (radius, length * 0.62), (0, -length * 0.2)], sides: 5);
    }

    /// <summary>A level hoop.</summary>
    public void Ring(Paint paint, Triple centre, double radius, double thickness, Triple turn = default, int sides = 12)
    {
        using (At(centre, turn))
            Lathe(
                paint,
                [
                    (radius - thickness * 0.7, 0),
                    (radius, thickness),
                    (radius + thickness, 0),
                    (radius, -thickness),
                    (radius - thickness * 0.7, 0),
                ],
                sides
            );
    }

    /// <summary>A profile spun about y.</summary>
    /// <param name="pleats">How far every second side stands out, as a share of the radius, growing along the profile.</param>
    public void Lathe(Paint paint, Rim[] profile, int sides = 12, double pleats = 0) =>
        Surface(
            paint,
            sides > 4 ? Finer(paint, sides) : sides,
            profile.Length - 1,
            (u, v) =>
            {
                var (radius, y) = profile[(int)MathF.Round(v * (profile.Length - 1))];
                return Spin(u * 360, radius * (1 + pleats * v * Math.Cos(u * sides * Math.PI)), y);
            }
        );

    /// <summary>A profile spun through part of a turn (0 degrees is forward) and given thickness: capes, collars, coat tails.</summary>
    /// <param name="ragged">How far every second point of the last rim hangs lower.</param>
    public void Shell(
        Paint paint,
        Rim[] profile,
        double from,
        double to,
        double thickness = 0.02,
        Color? lining = null,
        double ragged = 0,
        int sides = 6
    )
    {
        int columns = 2 * (sides + 1),
            rows = profile.Length - 1;
        Surface(
            paint,
            columns,
            rows,
            Point,
            tone: lining is { } inner ? (u, _) => u < 0.499f ? paint.Color : inner : null
        );

        Vector3 Point(float u, float v)
        {
            int column = (int)MathF.Round(u * columns),
                step = column <= sides ? column : columns - 1 - column;
            var (radius, y) = profile[(int)MathF.Round(v * rows)];
            double depth =
                column <= sides ? 0
                : v is 0 or 1 ? thickness / 8
                : thickness;
            return Spin(from + (to - from) * step / sides, radius - depth, y - (v == 1 && step % 2 == 0 ? ragged : 0));
        }
    }

    /// <summary>A smooth tube through knots: limbs, horns, tails, locks of hair. An end is a point at radius 0 and rounded otherwise.</summary>
    /// <param name="flat">Its thickness along <paramref name="facing"/> (forward by default), as a share of its width.</param>
    /// <param name="smooth">Rings for each stretch between two knots.</param>
    public void Tube(Paint paint, Knot[] knots, double flat = 1, Triple? facing = null, int sides = 6, int smooth = 1)
    {
        (sides, smooth) = (Finer(paint, sides), knots.Length > 2 ? Finer(paint, smooth) : smooth);
        List<Vector4> rings = [];
        for (int i = 0; i <= (knots.Length - 1) * smooth; i++)
            rings.Add(Spline(knots, i / (float)smooth));
        if (rings[0].W > 1e-4f)
            rings.Insert(0, Cap(rings[0], rings[1]));
        if (rings[^1].W > 1e-4f)
            rings.Add(Cap(rings[^1], rings[^2]));

        var axes = new (Vector3 Wide, Vector3 Thin)[rings.Count];
        Vector3 thin = facing ?? new Vector3(0.001f, 0.002f, 1);
        for (int i = 0; i < rings.Count; i++)
        {
            var along = Unit((rings[Math.Min(i + 1, rings.Count - 1)] - rings[Math.Max(i - 1, 0)]).AsVector3());
            var wide = Unit(Vector3.Cross(along, thin));
            axes[i] = (wide, thin = Vector3.Cross(wide, along));
        }
        Surface(
            paint,
            sides,
            rings.Count - 1,
            (u, v) =>
            {
                int i = (int)MathF.Round(v * (rings.Count - 1));
                var (sin, cos) = MathF.SinCos(u * MathF.Tau);
                return rings[i].AsVector3() + (axes[i].Wide * cos + axes[i].Thin * sin * (float)flat) * rings[i].W;
            }
        );

        static Vector4 Cap(Vector4 end, Vector4 inner) =>
            new(end.AsVector3() + Unit((end - inner).AsVector3()) * end.W * 0.6f, 0);
    }

    /// <summary>A cushion in the xy plane, thickest at its middle, which must see the whole outline: blades, leaves, wings, badges.</summary>
    public void Plate(
        Paint paint,
        (double X, double Y)[] outline,
        double thickness,
        (double X, double Y)? middle = null
    )
    {
        var (x, y) = middle ?? (outline.Average(point => point.X), outline.Average(point => point.Y));
        var hub = new Vector2((float)x, (float)y);
        Surface(
            paint,
            outline.Length,
            4,
            (u, v) =>
            {
                var (rimX, rimY) = outline[(int)MathF.Round(u * outline.Length) % outline.Length];
                var (share, height) =
                    v is 0 or 1 ? (0, 1)
                    : v == 0.5f ? (1, 0)
                    : (0.75f, 0.8f);
                return new(
                    Vector2.Lerp(hub, new((float)rimX, (float)rimY), share),
                    (float)thickness * height * (v < 0.5f ? 1 : -1)
                );
            }
        );
    }

    public void Star(
        Paint paint,
        Triple centre,
        double radius,
        int points = 5,
        double waist = 0.5,
        Triple turn = default
    )
    {
        using (At(centre, turn, radius))
            Surface(
                paint,
                points * 2,
                2,
                (u, v) =>
                {
                    var (sin, cos) = MathF.SinCos(u * MathF.Tau);
                    float reach = (int)MathF.Round(u * points * 2) % 2 == 0 ? 1 : (float)waist;
                    return v == 0.5f ? new(sin * reach, cos * reach, 0) : new(0, 0, 0.3f - 0.6f * v);
                }
            );
    }

    int Finer(Paint paint, int count) => paint.Faceted ? count : count * Detail;

    static Vector3 Sphere(float u, float v) =>
        Spin(u * 360, v is 0 or 1 ? 0 : Math.Sin(v * Math.PI), Math.Cos(v * Math.PI));

    /// <summary>The point at a radius from the y axis, that many degrees to the right of forward.</summary>
    public static Vector3 Spin(double degrees, double radius, double y)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(degrees));
        return new((float)(sin * radius), (float)y, (float)(cos * radius));
    }

    static Vector4 Spline(Knot[] knots, float at)
    {
        int i = (int)at;
        float t = at - i;
        Vector4 a = Get(i - 1),
            b = Get(i),
            c = Get(i + 1),
            d = Get(i + 2);
        var point = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        return point with { W = MathF.Max(0, point.W) };

        Vector4 Get(int index)
        {
            var (x, y, z, radius) = knots[Math.Clamp(index, 0, knots.Length - 1)];
            return new((float)x, (float)y, (float)z, (float)radius);
        }
    }
}
