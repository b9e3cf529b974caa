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
}
