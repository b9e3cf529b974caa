namespace Vantorel.Engine.Collisions;

/// <summary>A shape that follows its node and is found by the queries of <see cref="Colliders"/> while enabled.</summary>
public abstract class Collider : Behaviour
{
    List<Collider>? _touching;
    Vector3? _lastCenter;

    /// <summary>In the node's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Off for volumes that only sense or mark an area, so that picking sees through them.</summary>
    public bool BlocksRays { get; set; } = true;

    /// <summary>Raised when another collider begins to touch this one: also for those it appears in, and again after they parted.</summary>
    public event Action<Collider>? Entered;

    public abstract Volume Volume { get; }

    /// <summary>The axis-aligned box around the shape; readable while disabled too.</summary>
    public Bounds Bounds
    {
        get
        {
            var volume = Volume;
            return new Bounds(volume.Center, volume.Extents * 2);
        }
    }

    protected Vector3 WorldCenter => Center == Vector3.Zero ? Node.Position : Node.ToWorldPoint(Center);

    internal bool Senses => Entered != null;

    public bool Raycast(Ray ray, out float distance) => Volume.Raycast(ray, out distance);

    protected override void OnEnable() => Colliders.Add(this);

    protected override void OnDisable()
    {
        Colliders.Remove(this);
        _touching?.Clear();
        _lastCenter = null;
    }

    /// <summary>Looks along the whole way moved since the last frame, so that a fast shot cannot jump over a unit.</summary>
    internal void FindContacts(List<Collider> others, List<(Collider Sensor, Collider Other)> entered)
    {
        const int MaxSweepSteps = 32;
        const float MinSweepStep = 0.1f;

        _touching ??= [];
        var volume = Volume;
        var from = _lastCenter ?? volume.Center;
        _lastCenter = volume.Center;
        int steps = Math.Clamp(
            (int)MathF.Ceiling(Vector3.Distance(from, volume.Center) / MathF.Max(volume.InnerRadius, MinSweepStep)),
            1,
            MaxSweepSteps
        );

        for (int i = _touching.Count - 1; i >= 0; i--)
            if (_touching[i] == null || !_touching[i].IsRunning)
                _touching.RemoveAt(i);

        for (int step = 1; step <= steps; step++)
        {
            var swept = volume with { Center = Vector3.Lerp(from, volume.Center, step / (float)steps) };
            foreach (var other in others)
                if (!ReferenceEquals(other, this) && !_touching.Contains(other) && swept.Overlaps(other.Volume))
                {
                    _touching.Add(other);
                    entered.Add((this, other));
                }
        }

        for (int i = _touching.Count - 1; i >= 0; i--)
            if (!volume.Overlaps(_touching[i].Volume))
                _touching.RemoveAt(i);
    }

    internal void RaiseEntered(Collider other) => Entered?.Invoke(other);
}
