namespace Vantorel.Desktop.Graphics;

/// <summary>
/// The runs of a batch's triangles that can reach an area of the picture, in their order. Drawn round a small area, a
/// batch of a whole screen's icons and letters would otherwise cost all of its vertices each time.
/// </summary>
static class FlatRuns
{
    public readonly record struct Run(int First, int Count);

    /// <summary>At most this many runs are drawn for one batch; past that the last reaches over the rest.</summary>
    public const int Most = 16;

    /// <summary>A batch this short is drawn whole: finding its runs would cost more than it saves.</summary>
    const int Shortest = 3 * 64;

    /// <summary>Triangles between two runs that are drawn rather than cost one more draw call.</summary>
    const int Gap = 3 * 24;

    /// <summary>Smoothing reaches a pixel or so past a triangle's corners.</summary>
    const float Margin = 2;

    /// <param name="viewport">Where the camera draws, in pixels of the target.</param>
    /// <param name="within">Where the drawing reaches, in the same pixels.</param>
    /// <returns>How many runs were found, their vertices counted from the batch's first; -1 for the whole batch.</returns>
    public static int Find(
        ReadOnlySpan<FlatVertex> vertices,
        in Matrix4x4 viewProjection,
        Rect viewport,
        Rect within,
        Span<Run> runs
    )
    {
        if (vertices.Length < Shortest)
            return -1;
        var (low, high) = (within.Min - new Vector2(Margin), within.Max + new Vector2(Margin));
        int count = 0,
            start = -1,
            end = -1;
        for (int first = 0; first + 3 <= vertices.Length; first += 3)
        {
            if (!Reaches(vertices.Slice(first, 3), viewProjection, viewport, low, high))
                continue;
            // With every run taken, the last one reaches on over the gap.
            if (start >= 0 && first - end > Gap && count < runs.Length - 1)
            {
                runs[count++] = new(start, end - start);
                start = -1;
            }
            if (start < 0)
                start = first;
            end = first + 3;
        }
        if (start >= 0)
            runs[count++] = new(start, end - start);
        return count;
    }

    static bool Reaches(
        ReadOnlySpan<FlatVertex> triangle,
        in Matrix4x4 viewProjection,
        Rect viewport,
        Vector2 low,
        Vector2 high
    )
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in triangle)
        {
            var clip = Vector4.Transform(new Vector4(vertex.Position, 1), viewProjection);
            // A corner behind the camera can reach anywhere once clipped.
            if (clip.W < 1e-3f)
                return true;
            var pixel = viewport.Min + (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * viewport.Size;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return max.X >= low.X && max.Y >= low.Y && min.X <= high.X && min.Y <= high.Y;
    }
}
