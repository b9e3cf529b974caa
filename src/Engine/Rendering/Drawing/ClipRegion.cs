namespace Vantorel.Engine.Rendering.Drawing;

/// <summary>A behaviour that, while enabled, limits the drawing of its node and of everything under it.</summary>
public interface IDrawClip
{
    /// <summary>In world x and y.</summary>
    ClipRegion Region { get; }
}

/// <summary>What shows: the inside of an area (everything, without one) less a hole.</summary>
public readonly record struct ClipRegion(Rect? Area, Rect? Hole = null)
{
    /// <summary>Nested areas intersect; of nested holes the inner one counts.</summary>
    public ClipRegion Within(ClipRegion outer) =>
        new(Area is { } a && outer.Area is { } b ? a.Intersect(b) : Area ?? outer.Area, Hole ?? outer.Hole);

    /// <summary>Writes the up to four rectangles of a view that show, and returns how many there are.</summary>
    public int Cut(Rect view, Span<Rect> pieces)
    {
        var area = Area?.Intersect(view) ?? view;
        ReadOnlySpan<Rect> candidates = Hole?.Intersect(area) is { IsEmpty: false } hole
            ?
            [
                area with
                {
                    Height = hole.Y - area.Y,
                },
                area with
                {
                    Y = hole.Max.Y,
                    Height = area.Max.Y - hole.Max.Y,
                },
                hole with
                {
                    X = area.X,
                    Width = hole.X - area.X,
                },
                hole with
                {
                    X = hole.Max.X,
                    Width = area.Max.X - hole.Max.X,
                },
            ]
            : [area];
        int count = 0;
        foreach (var candidate in candidates)
            if (!candidate.IsEmpty)
                pieces[count++] = candidate;
        return count;
    }
}
