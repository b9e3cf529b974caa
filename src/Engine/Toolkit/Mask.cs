namespace Vantorel.Engine.Toolkit;

/// <summary>Limits drawing and presses at and below its node to an upright rectangle, less a hole.</summary>
public sealed class Mask : Behaviour, IDrawClip
{
    /// <summary>Of the rectangle round the node's origin; without one only the hole is cut.</summary>
    public Vector2? Size { get; set; }

    /// <summary>In the node's own space.</summary>
    public Rect? Hole { get; set; }

    public ClipRegion Region =>
        new(Size is { } size ? ToWorld(Rect.Around(default, size)) : null, Hole is { } hole ? ToWorld(hole) : null);

    /// <summary>Whether the masks at and above a node leave this world point visible.</summary>
    public static bool Shows(Node node, Vector2 worldPoint)
    {
        for (var above = node; above != null; above = above.Parent)
        {
            var mask = above.Get<Mask>();
            if (mask == null || !mask.IsRunning)
                continue;
            var (area, hole) = mask.Region;
            if (area?.Contains(worldPoint) == false || hole?.Contains(worldPoint) == true)
                return false;
        }
        return true;
    }

    /// <summary>
    /// The part of a world rectangle that the masks at and above a node leave in view, their holes aside: a row's button
    /// that its list's view cuts shows only there. Where they leave none of it, the rectangle as it is.
    /// </summary>
    public static Rect Shown(Node node, Rect world) => Seen(node, world) ?? world;

    /// <summary>The part of a world rectangle that the masks at and above a node leave in view, or null for none.</summary>
    public static Rect? Seen(Node node, Rect world)
    {
        var shown = world;
        for (var above = node; above != null; above = above.Parent)
            if (above.Get<Mask>() is { IsRunning: true, Region.Area: { } area })
                shown = shown.Intersect(area);
        return shown.IsEmpty ? null : shown;
    }

    Rect ToWorld(Rect local) =>
        Rect.FromCorners(Node.ToWorldPoint(new(local.Min, 0)).XY(), Node.ToWorldPoint(new(local.Max, 0)).XY());
}
