namespace Vantorel.Engine.Navigation;

/// <summary>A map's walkable ground: one flat polygon in world space. Where no area is enabled, agents walk on an open plane.</summary>
public sealed class NavArea : Behaviour
{
    static readonly List<NavArea> s_enabled = [];

    /// <summary>World y of the ground.</summary>
    public float Height { get; set; }

    internal WalkablePolygon? Polygon { get; private set; }

    /// <param name="outline">World x and z of the corners, in either direction; the edges must not cross.</param>
    public void SetOutline(params Vector2[] outline) => Polygon = new WalkablePolygon(outline);

    /// <summary>The nearest walkable point within a distance. Standing units do not count as holes.</summary>
    public static bool Sample(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        if (Nearest(point, out nearest) != null && Vector3.Distance(point, nearest) <= maxDistance)
            return true;
        nearest = point;
        return false;
    }

    internal static NavArea? Nearest(Vector3 point, out Vector3 nearest)
    {
        NavArea? best = null;
        nearest = point;
        foreach (var area in s_enabled)
        {
            if (area.Polygon == null)
                continue;
            var flat = area.Polygon.Nearest(point.XZ());
            var candidate = new Vector3(flat.X, area.Height, flat.Y);
            if (best == null || Vector3.DistanceSquared(candidate, point) < Vector3.DistanceSquared(nearest, point))
                (best, nearest) = (area, candidate);
        }
        return best;
    }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}
