namespace Vantorel.Engine.Navigation;

/// <summary>
/// Bends one agent's way around the obstacles ahead. A crowd is never a wall: the longer it holds the agent up, the less room
/// the agent asks for, until it slips through.
/// </summary>
sealed class Steering
{
    const float LookAhead = 3;
    const float PatienceSeconds = 1.5f;
    const float SqueezeSeconds = 1;
    const float Leeway = 0.03f;

    // The bearings that obstacles cover, in radians from the straight way.
    static readonly List<(float From, float To)> s_blocked = [];

    float _heldUpSeconds;
    int _side;

    public void Reset() => (_heldUpSeconds, _side) = (0, 0);

    /// <summary>The unit direction to walk in; <paramref name="goal"/> must differ from <paramref name="position"/>.</summary>
    public Vector2 Steer(NavAgent agent, Vector2 position, Vector2 goal, WalkablePolygon? ground, float seconds)
    {
        var straight = Vector2.Normalize(goal - position);
        FindBlocked(agent, position, goal, 1);
        if (FreeBearing(1) == 0)
        {
            Reset();
            return straight;
        }

        if (_heldUpSeconds > PatienceSeconds)
            FindBlocked(agent, position, goal, 1 - (_heldUpSeconds - PatienceSeconds) / SqueezeSeconds);
        float left = FreeBearing(1),
            right = FreeBearing(-1);
        float leftCost = Cost(left),
            rightCost = Cost(right);

        // Once it has chosen a side the agent keeps to it, or it would dither in front of a row of units.
        if (_side == 0 || float.IsInfinity(_side > 0 ? leftCost : rightCost))
            _side = leftCost <= rightCost ? 1 : -1;
        bool enclosed = float.IsInfinity(MathF.Min(leftCost, rightCost));
        float bearing =
            enclosed ? 0
            : _side > 0 ? left
            : right;

        _heldUpSeconds += seconds * (enclosed || MathF.Abs(bearing) > 1 ? 1 : 0.25f);
        return Turn(straight, bearing);

        float Cost(float turn) =>
            MathF.Abs(turn) >= MathF.PI
            || ground?.Contains(position + Turn(straight, turn) * agent.WorldRadius) == false
                ? float.PositiveInfinity
                : MathF.Abs(turn);
    }

    static Vector2 Turn(Vector2 direction, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos);
    }

    static void FindBlocked(NavAgent agent, Vector2 position, Vector2 goal, float room)
    {
        s_blocked.Clear();
        var way = goal - position;
        float wayLength = way.Length();
        foreach (var obstacle in NavObstacle.All)
        {
            var center = obstacle.Node.Position.XZ();
            var offset = center - position;
            float distance = offset.Length();

            // The goal itself is never covered, so the unit an attacker walks up to is not in its way.
            float radius = MathF.Min(
                (agent.WorldRadius + obstacle.WorldRadius) * room,
                Vector2.Distance(center, goal) * 0.9f
            );
            if (radius < 0.05f || distance < 0.01f || distance > wayLength || distance - radius > LookAhead)
                continue;

            float bearing = MathF.Atan2(way.X * offset.Y - way.Y * offset.X, Vector2.Dot(way, offset));
            float half = MathF.Asin(MathF.Min(1, radius / distance));
            s_blocked.Add((bearing - half, bearing + half));
        }
    }

    /// <summary>The first free bearing to one side of the straight way.</summary>
    static float FreeBearing(int side)
    {
        float bearing = 0;
        for (bool moved = true; moved; )
        {
            moved = false;
            foreach (var (from, to) in s_blocked)
                if (bearing > from && bearing < to)
                    (bearing, moved) = (side > 0 ? to + Leeway : from - Leeway, true);
        }
        return bearing;
    }
}
