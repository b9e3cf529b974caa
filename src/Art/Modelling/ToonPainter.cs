using System.Runtime.CompilerServices;

namespace Vantorel.Art.Modelling;

/// <summary>Paints a mesh into a picture without a graphics card, lit as the window lights a toon surface.</summary>
public sealed class ToonPainter
{
    static readonly Vector3 s_light = Vector3.Normalize(new(-0.45f, 0.65f, -0.62f)),
        s_highlight = Vector3.Normalize(new(-0.3f, 0.55f, -0.78f));
    static readonly Vector3 s_shade = new(0.66f, 0.64f, 0.82f),
        s_rim = new(0.2f, 0.15f, 0.07f),
        s_ink = new(0.06f, 0.045f, 0.1f);

    int _width,
        _height;
    float[] _depths = [];
    Rgba[] _samples = [];
    int[] _nearFirst = [];
    float[] _nearness = [];

    /// <summary>A painter whose buffers serve one picture after another; it paints one at a time.</summary>
    public ToonPainter() { }

    /// <param name="vertices">With z pointing away from the viewer.</param>
    /// <param name="view">The part of the xy plane that the picture shows.</param>
    /// <param name="line">The width of the outline, in the mesh's units.</param>
    public static Rgba[] Paint(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        Rect view,
        float line,
        int width,
        int height
    )
    {
        var pixels = new Rgba[width * height];
        var painter = new ToonPainter();
        int fine = Fineness(width, height);
        // A large picture is painted a strip of rows at a time with the same buffers, so that its samples and their
        // depths, four or nine to a pixel, never take more room than a strip's: whole, a backdrop's would take over 20 MiB.
        int rows = Math.Clamp(StripSamples / (width * fine * fine), 1, height);
        float unitsPerRow = view.Height / height;
        for (int top = 0; top < height; top += rows)
        {
            int strip = Math.Min(rows, height - top);
            var part = view with { Y = view.Max.Y - (top + strip) * unitsPerRow, Height = strip * unitsPerRow };
            painter.Paint(vertices, indices, part, line, pixels.AsSpan(top * width, strip * width), width, fine);
        }
        return pixels;
    }

    /// <summary>The most samples that a picture painted whole takes at once: each strip's buffers stay young and small.</summary>
    const int StripSamples = 160_000;

    /// <summary>Samples to a pixel along each side: a small picture takes more, so that its edges stay smooth.</summary>
    static int Fineness(int width, int height) => width * height > 4_000 ? 2 : 3;

    /// <summary>
    /// Paints into <paramref name="pixels"/>, <paramref name="width"/> to a row, with the buffers of the last picture
    /// where they are large enough: a picture painted in strips then leaves no garbage behind each strip.
    /// </summary>
    public void Paint(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        Rect view,
        float line,
        Span<Rgba> pixels,
        int width
    ) => Paint(vertices, indices, view, line, pixels, width, Fineness(width, pixels.Length / width));

    void Paint(
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        Rect view,
        float line,
        Span<Rgba> pixels,
        int width,
        int fine
    )
    {
        int height = pixels.Length / width;
        Begin(width * fine, height * fine);
        var toSamples = new Vector3(_width / view.Width, -_height / view.Height, 1);
        var corner = new Vector3(view.X, view.Max.Y, 0);
        // Each corner is placed as its triangle is filled, so that no placed copy of the whole mesh is made.
        Vertex Placed(in Vertex vertex, bool hull) =>
            vertex with
            {
                Position =
                    (vertex.Position + (hull ? vertex.Normal * (line * vertex.Outline / 255) : default) - corner)
                    * toSamples,
            };
        // Near triangles first, so that the samples that farther ones would have lit in vain fail the depth test.
        int triangles = indices.Length / 3;
        if (_nearFirst.Length < triangles)
            (_nearFirst, _nearness) = (new int[triangles], new float[triangles]);
        for (int t = 0; t < triangles; t++)
            (_nearFirst[t], _nearness[t]) = (
                3 * t,
                vertices[indices[3 * t]].Position.Z
                    + vertices[indices[3 * t + 1]].Position.Z
                    + vertices[indices[3 * t + 2]].Position.Z
            );
        Array.Sort(_nearness, _nearFirst, 0, triangles);
        foreach (bool hull in (ReadOnlySpan<bool>)[false, true])
            for (int t = 0; t < triangles; t++)
            {
                int i = _nearFirst[t];
                ref readonly var a = ref vertices[indices[i]];
                if (!hull || a.Outline > 0)
                    Fill(
                        Placed(a, hull),
                        Placed(vertices[indices[i + 1]], hull),
                        Placed(vertices[indices[i + 2]], hull),
                        hull
                    );
            }
        Reduce(fine, pixels);
    }

    void Begin(int width, int height)
    {
        (_width, _height) = (width, height);
        int length = width * height;
        if (_depths.Length < length)
            (_depths, _samples) = (new float[length], new Rgba[length]);
        else
            Array.Clear(_samples, 0, length);
        Array.Fill(_depths, float.MaxValue, 0, length);
    }

    /// <summary>
    /// A surface shows its front faces; its hull, swollen by the outline, shows its back faces. Each row is walked only
    /// across the part that the triangle may reach, a sample's margin wider than where it lies.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Fill(in Vertex a, in Vertex b, in Vertex c, bool hull)
    {
        Vector3 p = a.Position,
            ab = b.Position - p,
            ac = c.Position - p;
        float area = ab.X * ac.Y - ab.Y * ac.X;
        if (area == 0 || area > 0 == hull)
            return;
        Vector3 min = Vector3.Min(p, Vector3.Min(b.Position, c.Position)),
            max = Vector3.Max(p, Vector3.Max(b.Position, c.Position));
        int left = Math.Max(0, (int)min.X),
            right = Math.Min(_width - 1, (int)max.X);
        for (int y = Math.Max(0, (int)min.Y); y <= Math.Min(_height - 1, (int)max.Y); y++)
        {
            float dy = y + 0.5f - p.Y;
            // Each weight is a straight function of x along the row; where one of them is below zero, the sample lies out.
            var (from, to) = (left, right);
            Narrow(ref from, ref to, -dy * ac.X / area, ac.Y / area, p.X);
            Narrow(ref from, ref to, ab.X * dy / area, -ab.Y / area, p.X);
            Narrow(ref from, ref to, 1 - (ab.X * dy - dy * ac.X) / area, (ab.Y - ac.Y) / area, p.X);
            for (int x = from; x <= to; x++)
            {
                float dx = x + 0.5f - p.X;
                float toB = (dx * ac.Y - dy * ac.X) / area,
                    toC = (ab.X * dy - ab.Y * dx) / area,
                    toA = 1 - toB - toC;
                float depth = p.Z + ab.Z * toB + ac.Z * toC;
                int at = y * _width + x;
                if (toA < -1e-4f || toB < -1e-4f || toC < -1e-4f || depth >= _depths[at])
                    continue;
                var paint = (
                    a.Color.ToVector() * toA + b.Color.ToVector() * toB + c.Color.ToVector() * toC
                ).AsVector3();
                paint = hull
                    ? paint * paint * 0.24f + s_ink
                    : Light(
                        paint,
                        Vector3.Normalize(a.Normal * toA + b.Normal * toB + c.Normal * toC),
                        a.Glow / 255f,
                        a.Gloss / 255f
                    );
                (_depths[at], _samples[at]) = (depth, Rgba.From(new(paint, 1)));
            }
        }
    }

    /// <summary>
    /// Keeps, of the columns from <paramref name="from"/> to <paramref name="to"/>, those where the weight
    /// <paramref name="start"/> + <paramref name="slope"/> × (x + ½ − <paramref name="origin"/>) is not below the exact
    /// test's tolerance, twice over and with a column to spare on each side, so that no sample that the test takes is left out.
    /// </summary>
    static void Narrow(ref int from, ref int to, float start, float slope, float origin)
    {
        const float Spare = 2e-4f;
        if (slope == 0)
        {
            if (start < -Spare)
                (from, to) = (1, 0);
            return;
        }
        // Where the weight meets that tolerance, as a column.
        float edge = origin - 0.5f - (start + Spare) / slope;
        if (!float.IsFinite(edge))
            return;
        if (slope > 0)
            from = Math.Max(from, (int)MathF.Max(MathF.Floor(edge) - 1, int.MinValue / 2));
        else
            to = Math.Min(to, (int)MathF.Min(MathF.Ceiling(edge) + 1, int.MaxValue / 2));
    }

    static Vector3 Light(Vector3 paint, Vector3 facing, float glow, float gloss)
    {
        float lit = Ramp(0.1f, 0.18f, Vector3.Dot(facing, s_light));
        paint *= Vector3.Lerp(s_shade, Vector3.One, MathF.Max(lit, glow));
        paint += s_rim * (Ramp(0.62f, 0.7f, 1 - MathF.Abs(facing.Z)) * lit * (1 - glow));
        return paint
            + (new Vector3(1.15f) - paint) * (0.45f * gloss * Ramp(0.955f, 0.965f, Vector3.Dot(facing, s_highlight)));
    }

    static float Ramp(float from, float to, float value) => Math.Clamp((value - from) / (to - from), 0, 1);

    void Reduce(int fine, Span<Rgba> pixels)
    {
        int width = _width / fine;
        for (int i = 0; i < pixels.Length; i++)
        {
            var sum = Vector4.Zero;
            for (int row = 0; row < fine; row++)
                foreach (var sample in _samples.AsSpan((i / width * fine + row) * _width + i % width * fine, fine))
                    sum += sample.ToVector();
            pixels[i] = Rgba.From(sum / (fine * fine));
        }
    }
}
