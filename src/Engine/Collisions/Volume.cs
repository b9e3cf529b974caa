/*
 * Tests shapes against each other and against rays by treating each as a core, which is a box or a
 * line segment, widened by a radius that is 0 for boxes. Overlaps first compares enclosing
 * spheres, then uses separating axes for two boxes and the distance from a capsule's spine to the
 * other core for the rest. Raycast moves the ray into the shape's own space and lets the box or
 * capsule routine find the entry; a negative or infinite result means a miss.
 */
namespace Vantorel.Engine.Collisions;

/// <summary>A shape in world space: a rotated box, or a capsule along its own y axis (a sphere when that has no length).</summary>
public readonly record struct Volume
{
    const float Tiny = 1e-9f;

    public Vector3 Center { get; init; }
    public Quaternion Rotation { get; private init; }

    /// <summary>Half the box; of a capsule only y is set, half the distance between its two end spheres.</summary>
    public Vector3 Half { get; private init; }
    public float Radius { get; private init; }
    public bool IsBox { get; private init; }

    /// <summary>
    /// Half must not be negative, since clamping and reach rely on it; a mirrored node may pass a
    /// negative size.
    /// </summary>
    public static Volume Box(Vector3 center, Vector3 halfSize, Quaternion rotation) =>
        new()
        {
            Center = center,
            Half = Vector3.Abs(halfSize),
            Rotation = rotation,
            IsBox = true,
        };

    public static Volume Sphere(Vector3 center, float radius) => Capsule(center, radius, 0, Quaternion.Identity);

    /// <summary>
    /// Height includes both round ends: height 2 and radius 0.5 leave a Half.Y of 0.5. A height
    /// below twice the radius gives a sphere of the full radius.
    /// </summary>
    public static Volume Capsule(Vector3 center, float radius, float height, Quaternion rotation) =>
        new()
        {
            Center = center,
            Radius = radius,
            Half = new(0, MathF.Max(0, height / 2 - radius), 0),
            Rotation = rotation,
        };

    /// <summary>Half the size of the axis-aligned box around the shape.</summary>
    public Vector3 Extents =>
        Vector3.Abs(Axis(0)) * Half.X
        + Vector3.Abs(Axis(1)) * Half.Y
        + Vector3.Abs(Axis(2)) * Half.Z
        + new Vector3(Radius);

    /// <summary>Half the shape's smallest width.</summary>
    public float InnerRadius => IsBox ? MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) : Radius;

    public float OuterRadius => Half.Length() + Radius;

    public bool Overlaps(in Volume other)
    {
        float reach = OuterRadius + other.OuterRadius;
        if (Vector3.DistanceSquared(Center, other.Center) > reach * reach)
            return false;
        if (IsBox && other.IsBox)
            return BoxesOverlap(other);
        // At least one shape is a capsule here, and that one supplies the spine. Shapes that just
        // touch overlap.
        return (IsBox ? other.SpineDistanceTo(this) : SpineDistanceTo(other)) <= Radius + other.Radius;
    }

    /// <summary>A ray that starts inside the shape does not hit it.</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        // The ray is turned but not rescaled, so the distance counts in lengths of ray.Direction,
        // as in world space.
        var origin = ToLocal(ray.Origin);
        var direction = Vector3.Transform(ray.Direction, Quaternion.Conjugate(Rotation));
        distance = IsBox ? EnterBox(origin, direction) : EnterCapsule(origin, direction);
        return distance >= 0 && float.IsFinite(distance);
    }

    Vector3 Axis(int index) =>
        Vector3.Transform(
            index == 0 ? Vector3.UnitX
                : index == 1 ? Vector3.UnitY
                : Vector3.UnitZ,
            Rotation
        );

    /// <summary>
    /// The conjugate undoes the rotation only if the quaternion has unit length.
    /// </summary>
    Vector3 ToLocal(Vector3 point) => Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));

    /// <summary>
    /// Zero inside the core. A capsule's Half has no x or z, so the clamp lands on its spine.
    /// </summary>
    float CoreDistance(Vector3 local) => Vector3.Distance(local, Vector3.Clamp(local, -Half, Half));

    // The distance to a convex core is convex along a line, so a ternary search finds its minimum.
    float SpineDistanceTo(in Volume other)
    {
        var spine = Axis(1) * Half.Y;
        Vector3 from = other.ToLocal(Center - spine),
            to = other.ToLocal(Center + spine);
        // Each round keeps two thirds of the segment, so a spine 2 long takes about 16. A sphere's
        // ends coincide and skip the loop.
        while (Vector3.DistanceSquared(from, to) > 1e-5f)
        {
            Vector3 near = Vector3.Lerp(from, to, 1 / 3f),
                far = Vector3.Lerp(from, to, 2 / 3f);
            // Far from the origin, rounding can put a third point on its end; the segment would
            // then stop shrinking and the loop would not finish.
            if (near == from || far == to)
                break;
            if (other.CoreDistance(near) < other.CoreDistance(far))
                to = far;
            else
                from = near;
        }
        return other.CoreDistance((from + to) / 2);
    }

    bool BoxesOverlap(in Volume other)
    {
        // Two boxes are apart only if a gap shows along a face normal of either or along a cross
        // product of their edges, 15 axes in all.
        for (int i = 0; i < 3; i++)
        {
            if (SeparatedAlong(Axis(i), other) || SeparatedAlong(other.Axis(i), other))
                return false;
            for (int j = 0; j < 3; j++)
                if (SeparatedAlong(Vector3.Cross(Axis(i), other.Axis(j)), other))
                    return false;
        }
        return true;
    }

    /// <summary>
    /// Both sides grow with the axis length, so it need not be normalised. Nearly parallel edges
    /// give a cross product close to zero, where rounding would decide; the face normals cover that
    /// case.
    /// </summary>
    bool SeparatedAlong(Vector3 axis, in Volume other) =>
        axis.LengthSquared() > 1e-6f
        && MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > ReachAlong(axis) + other.ReachAlong(axis);

    float ReachAlong(Vector3 axis) =>
        Vector3.Dot(Vector3.Abs(Vector3.Transform(axis, Quaternion.Conjugate(Rotation))), Half);

    float EnterBox(Vector3 origin, Vector3 direction)
    {
        // The ray is inside the box while it is between all three pairs of faces: from the last
        // entry to the first exit. From z = -5 towards +z, a half size of 1 gives 4 and 6, so it
        // enters at 4.
        float enter = float.NegativeInfinity,
            leave = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            // A ray parallel to these faces never crosses them, and dividing would give infinity
            // or NaN. Running along a face counts as a miss.
            if (MathF.Abs(direction[axis]) < Tiny)
            {
                if (MathF.Abs(origin[axis]) >= Half[axis])
                    return -1;
                continue;
            }
            float a = (-Half[axis] - origin[axis]) / direction[axis],
                b = (Half[axis] - origin[axis]) / direction[axis];
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }
        return enter <= leave ? enter : -1;
    }

    float EnterCapsule(Vector3 origin, Vector3 direction)
    {
        // Needed because a ray from inside the capsule could still enter an end sphere ahead of it
        // and report that as a hit.
        if (CoreDistance(origin) < Radius)
            return -1;
        // Without y this is an endless cylinder, whose entry counts only between the end spheres'
        // centres. A ray along the axis gets infinity and goes on to the spheres.
        float side = EnterRound(origin with { Y = 0 }, direction with { Y = 0 });
        if (float.IsFinite(side) && MathF.Abs(origin.Y + direction.Y * side) <= Half.Y)
            return side;
        return MathF.Min(EnterRound(origin - Half, direction), EnterRound(origin + Half, direction));
    }

    float EnterRound(Vector3 origin, Vector3 direction)
    {
        // Solves for the smaller root, the entry: from 5 away with direction length 1 and radius
        // 1, b is -5, the discriminant 1 and the result 4. Infinity for a miss lets the caller's
        // Min pick the other sphere.
        float a = direction.LengthSquared(),
            b = Vector3.Dot(origin, direction);
        float discriminant = b * b - a * (origin.LengthSquared() - Radius * Radius);
        return a < Tiny || discriminant < 0 ? float.PositiveInfinity : (-b - MathF.Sqrt(discriminant)) / a;
    }
}
