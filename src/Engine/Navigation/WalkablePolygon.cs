/*
 * Answers where an agent may stand and which way it should walk on one polygon. The constructor
 * collects the corners that jut into the ground and fills a table of the shortest ways between
 * them. Route then needs only sight tests from its two ends plus that table, while Contains and
 * Nearest work on the outline itself. The outline array is kept, not copied, and the table is not
 * rebuilt, so the array must not change afterwards.
 */
namespace Vantorel.Engine.Navigation;

/// <summary>A simple polygon on the ground plane, convex or not, with the shortest ways between its inward corners worked out once.</summary>
sealed class WalkablePolygon
{
    // Points this near the outline count as inside, so that walking along an edge is allowed.
    const float Margin = 0.01f;
    /// <summary>
    /// Waypoints stand this far inside the ground, clear of the wall's tip and well beyond Margin.
    /// </summary>
    const float CornerClearance = 0.1f;

    readonly Vector2[] _outline,
        _corners;
    readonly float[,] _cornerDistances;

    public WalkablePolygon(Vector2[] outline)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(outline.Length, 3);
        _outline = outline;
        _corners = [.. InwardCorners()];

        int count = _corners.Length;
        _cornerDistances = new float[count, count];
        // Pairs that cannot see each other start at infinity. A corner on the ground is at
        // distance 0 from itself, which lets Route pass by a single corner.
        for (int a = 0; a < count; a++)
        for (int b = 0; b < count; b++)
            _cornerDistances[a, b] = StraightDistance(_corners[a], _corners[b]);
        // Floyd-Warshall: via must stay the outermost loop, since each round builds on the best
        // ways through all earlier via corners.
        for (int via = 0; via < count; via++)
        for (int a = 0; a < count; a++)
        for (int b = 0; b < count; b++)
            _cornerDistances[a, b] = MathF.Min(
                _cornerDistances[a, b],
                _cornerDistances[a, via] + _cornerDistances[via, b]
            );
    }

    public bool Contains(Vector2 point) => Vector2.DistanceSquared(Nearest(point), point) <= Margin * Margin;

    public Vector2 Nearest(Vector2 point)
    {
        if (Encloses(point))
            return point;
        var nearest = _outline[0];
        for (int i = 0, previous = _outline.Length - 1; i < _outline.Length; previous = i++)
        {
            var edge = _outline[i] - _outline[previous];
            // The lower bound on the divisor turns a zero-length edge into its own end point
            // instead of dividing by zero.
            float along = Math.Clamp(
                Vector2.Dot(point - _outline[previous], edge) / MathF.Max(edge.LengthSquared(), 1e-12f),
                0,
                1
            );
            var candidate = _outline[previous] + edge * along;
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(nearest, point))
                nearest = candidate;
        }
        return nearest;
    }

    /// <summary>The point to head for next on the shortest way between two inner points, and the length of that whole way.</summary>
    public (Vector2 Waypoint, float Length) Route(Vector2 from, Vector2 to)
    {
        var straight = (to, Vector2.Distance(from, to));
        if (_corners.Length == 0 || Sees(from, to))
            return straight;

        // These legs do not depend on the first corner, so their sight tests run once and not
        // inside the double loop.
        Span<float> lastLegs = stackalloc float[_corners.Length];
        for (int i = 0; i < _corners.Length; i++)
            lastLegs[i] = StraightDistance(_corners[i], to);

        var best = (Waypoint: to, Length: float.PositiveInfinity);
        for (int first = 0; first < _corners.Length; first++)
        {
            float firstLeg = StraightDistance(from, _corners[first]);
            // An agent already standing on a corner must be sent on to the next one. Given its own
            // position as waypoint, NavAgent would take it for arrival and drop the path.
            if (firstLeg < Margin)
                continue;
            // In the L shape (0,0), (2,0), (2,1), (1,1), (1,2), (0,2), the way from (1.8, 0.5) to
            // (0.5, 1.8) goes by the corner near (0.93, 0.93): 0.97 + 0 + 0.97, about 1.94 against
            // 1.84 straight.
            for (int last = 0; last < _corners.Length; last++)
                if (firstLeg + _cornerDistances[first, last] + lastLegs[last] is var length && length < best.Length)
                    best = (_corners[first], length);
        }
        return float.IsFinite(best.Length) ? best : straight;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    float StraightDistance(Vector2 from, Vector2 to) =>
        Sees(from, to) ? Vector2.Distance(from, to) : float.PositiveInfinity;

    bool Sees(Vector2 from, Vector2 to)
    {
        var way = to - from;
        float length = way.Length();
        for (int i = 0, previous = _outline.Length - 1; i < _outline.Length; previous = i++)
        {
            Vector2 edge = _outline[i] - _outline[previous],
                offset = _outline[previous] - from;
            float turn = Cross(way, edge);
            // A parallel edge has no single crossing point; skipping it also lets a way run along
            // the outline.
            if (MathF.Abs(turn) < 1e-9f)
                continue;
            float distance = Cross(offset, edge) / turn * length,
                alongEdge = Cross(offset, way) / turn;
            // Crossings within Margin of either end do not block, because the ends may lie on the
            // outline, as points from Nearest do.
            if (distance > Margin && distance < length - Margin && alongEdge is >= 0 and <= 1)
                return false;
        }

        // Two points on the outline may face each other across a bay.
        return Contains((from + to) / 2);
    }

    bool Encloses(Vector2 point)
    {
        bool inside = false;
        for (int i = 0, previous = _outline.Length - 1; i < _outline.Length; previous = i++)
        {
            Vector2 a = _outline[previous],
                b = _outline[i];
            // Even-odd rule: counts the edges crossed towards +x. Comparing both ends with the
            // same strict test counts a shared corner once and leaves out level edges, whose
            // division would be by zero.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    IEnumerable<Vector2> InwardCorners()
    {
        int count = _outline.Length;
        // Twice the signed area; its sign lets the corner test below work for outlines given in
        // either direction.
        float winding = _outline.Select((point, i) => Cross(point, _outline[(i + 1) % count])).Sum();
        for (int i = 0; i < count; i++)
        {
            var arriving = Vector2.Normalize(_outline[i] - _outline[(i + count - 1) % count]);
            var leaving = Vector2.Normalize(_outline[(i + 1) % count] - _outline[i]);
            // A turn against the winding juts into the ground; the small threshold leaves out
            // straight corners. At (1, 1) of the L shape, arriving (-1, 0) minus leaving (0, 1)
            // points to (-1, -1), into the ground.
            if (Cross(arriving, leaving) * MathF.Sign(winding) < -1e-4f)
                yield return _outline[i] + Vector2.Normalize(arriving - leaving) * CornerClearance;
        }
    }
}
