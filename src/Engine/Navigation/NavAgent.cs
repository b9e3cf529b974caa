namespace Vantorel.Engine.Navigation;

public enum PathStatus
{
    Complete,

    /// <summary>The destination is off the walkable ground; the way ends at the nearest point.</summary>
    Partial,

    /// <summary>The destination is not a point.</summary>
    Invalid,
}

/// <summary>
/// Walks its node to a destination. It keeps no position of its own, so anything else may move the node at any time,
/// and switching the agent on never moves it.
/// </summary>
public sealed class NavAgent : Behaviour
{
    const float MaxStepSeconds = 1 / 25f;
    const float ArrivalDistance = 0.001f;

    // Walkers make room for each other with this share of their speed, which leaves them enough to get on.
    const float GiveWayShare = 0.4f;

    static readonly List<NavAgent> s_enabled = [];

    readonly Steering _steering = new();
    Vector2 _heading;
    float _pace;

    /// <summary>Before the node's scale.</summary>
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2;
    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8;

    /// <summary>In degrees a second.</summary>
    public float AngularSpeed { get; set; } = 720;
    public bool AutoBraking { get; set; } = true;
    public bool UpdatePosition { get; set; } = true;
    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is, without forgetting the destination.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath { get; private set; }
    public Vector3 Destination { get; private set; }
    public PathStatus PathStatus { get; private set; }

    public Vector3 Velocity
    {
        get => new(_heading.X * _pace, 0, _heading.Y * _pace);
        set
        {
            _pace = value.XZ().Length();
            if (_pace > 0)
                _heading = value.XZ() / _pace;
        }
    }

    /// <summary>Along the way around the ground's corners; 0 without a destination.</summary>
    public float RemainingDistance => HasPath ? Route(Node.Position, out _).Length : 0;

    internal float WorldRadius => Radius * MathF.Abs(Node.WorldScale.X);

    bool IsWalking => HasPath && !IsStopped && UpdatePosition && Speed > 0;

    public void SetDestination(Vector3 destination)
    {
        HasPath = float.IsFinite(destination.LengthSquared());
        if (!HasPath)
        {
            PathStatus = PathStatus.Invalid;
            return;
        }
        NavArea.Nearest(destination, out var reachable);
        Destination = reachable;
        PathStatus =
            Vector2.Distance(destination.XZ(), reachable.XZ()) > 0.01f ? PathStatus.Partial : PathStatus.Complete;
    }

    public void ResetPath()
    {
        (HasPath, PathStatus, _pace) = (false, PathStatus.Complete, 0);
        _steering.Reset();
    }

    /// <summary>Puts the node on the walkable point nearest to the position and forgets the destination.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        if (!float.IsFinite(position.LengthSquared()))
            return;
        NavArea.Nearest(position, out var nearest);
        Node.Position = nearest;
    }

    internal static void WalkAll(float seconds)
    {
        int steps = (int)MathF.Ceiling(seconds / MaxStepSeconds);
        for (int step = 0; step < steps; step++)
            foreach (var agent in s_enabled)
                agent.Walk(seconds / steps);
    }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
        ResetPath();
        IsStopped = false;
    }

    /// <param name="area">Null on an open plane, and while the agent still has to walk onto the ground.</param>
    (Vector2 Waypoint, float Length) Route(Vector3 position, out NavArea? area)
    {
        Vector2 from = position.XZ(),
            to = Destination.XZ();
        area = NavArea.Nearest(position, out var foothold);
        if (area == null)
            return (to, Vector2.Distance(from, to));

        var route = area.Polygon!.Route(foothold.XZ(), to);
        float gap = Vector2.Distance(from, foothold.XZ());
        if (gap <= 0.05f)
            return route;
        area = null;
        return (foothold.XZ(), gap + route.Length);
    }

    void Walk(float seconds)
    {
        if (!IsWalking)
        {
            _pace = 0;
            return;
        }

        var position = Node.Position;
        var from = position.XZ();
        var (waypoint, remaining) = Route(position, out var area);
        float toWaypoint = Vector2.Distance(from, waypoint);
        if (toWaypoint <= ArrivalDistance)
        {
            ResetPath();
            return;
        }

        _pace = MathF.Min(Speed, _pace + Acceleration * seconds);
        if (AutoBraking)
            _pace = MathF.Min(_pace, MathF.Sqrt(2 * Acceleration * remaining));

        var ground = area != null ? area.Polygon : null;
        _heading = _steering.Steer(this, from, waypoint, ground, seconds);
        float stride = MathF.Min(_pace * seconds, toWaypoint);
        var to = from + _heading * stride;
        if (stride < toWaypoint)
            to += GiveWay(from) * stride * GiveWayShare;
        if (ground != null)
            to = ground.Nearest(to);

        float rise = area != null ? Math.Clamp(area.Height - position.Y, -stride, stride) : 0;
        Node.Position = new(to.X, position.Y + rise, to.Y);
        if (UpdateRotation && stride > 0)
            TurnToHeading(seconds);
    }

    /// <summary>Away from the other walkers it overlaps; at most of unit length.</summary>
    Vector2 GiveWay(Vector2 position)
    {
        var push = Vector2.Zero;
        foreach (var other in s_enabled)
        {
            if (ReferenceEquals(other, this) || !other.IsWalking)
                continue;
            var away = position - other.Node.Position.XZ();
            float distance = away.Length();
            if (distance < WorldRadius + other.WorldRadius)
                push += distance > ArrivalDistance ? away / distance : new Vector2(_heading.Y, -_heading.X);
        }
        return push.LengthSquared() > 1 ? Vector2.Normalize(push) : push;
    }

    void TurnToHeading(float seconds)
    {
        var forward = Node.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z),
            limit = float.DegreesToRadians(AngularSpeed) * seconds;
        float turn = MathF.IEEERemainder(MathF.Atan2(_heading.X, _heading.Y) - yaw, MathF.Tau);
        Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw + Math.Clamp(turn, -limit, limit));
    }
}
