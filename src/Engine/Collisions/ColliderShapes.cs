namespace Vantorel.Engine.Collisions;

public sealed class BoxCollider : Collider
{
    /// <summary>Full size in the node's own space; one axis may be 0.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public override Volume Volume => Volume.Box(WorldCenter, Size * Node.WorldScale / 2, Node.Rotation);
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Volume Volume
    {
        get
        {
            var scale = Vector3.Abs(Node.WorldScale);
            return Volume.Sphere(WorldCenter, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }
}

/// <summary>The body of a unit. It stays upright however its node leans.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set; } = 2;

    public override Volume Volume
    {
        get
        {
            var scale = Vector3.Abs(Node.WorldScale);
            return Volume.Capsule(
                WorldCenter,
                Radius * MathF.Max(scale.X, scale.Z),
                Height * scale.Y,
                Quaternion.Identity
            );
        }
    }
}

/// <summary>A flat floor that picking rays land on.</summary>
public sealed class GroundCollider : Collider
{
    /// <summary>Along the node's x and z.</summary>
    public Vector2 Size { get; set; } = new(1000, 1000);

    public override Volume Volume =>
        Volume.Box(WorldCenter, new Vector3(Size.X, 0, Size.Y) * Node.WorldScale / 2, Node.Rotation);
}
