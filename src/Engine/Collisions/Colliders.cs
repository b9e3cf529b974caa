/*
 * Answers overlap and ray queries by testing the enabled colliders one by one, in a shared static
 * list that they join and leave through their own enable and disable callbacks. Shapes are read
 * from each collider at the moment of the query, so a moved node needs no update here.
 * ReportContacts runs in two passes: colliders with listeners first collect their new contacts in
 * a second shared list, and only then are the events raised.
 */
namespace Vantorel.Engine.Collisions;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public Node Node => Collider.Node;
}

/// <summary>Queries over the enabled colliders. Results that tie come in the order the colliders were enabled.</summary>
public static class Colliders
{
    /// <summary>
    /// With all bits set the mask is -1, which stays -1 when shifted right, so OnLayer accepts any
    /// layer.
    /// </summary>
    const int AllLayers = ~0;

    static readonly List<Collider> s_enabled = [];
    static readonly List<(Collider Sensor, Collider Other)> s_entered = [];

    /// <summary>Replaces the contents of <paramref name="found"/>.</summary>
    public static void Overlap(in Volume volume, List<Collider> found, int layerMask = AllLayers)
    {
        found.Clear();
        foreach (var collider in s_enabled)
            if (OnLayer(collider, layerMask) && volume.Overlaps(collider.Volume))
                found.Add(collider);
    }

    public static void OverlapSphere(Vector3 center, float radius, List<Collider> found, int layerMask = AllLayers) =>
        Overlap(Volume.Sphere(center, radius), found, layerMask);

    public static void OverlapBox(
        Vector3 center,
        Vector3 halfSize,
        Quaternion rotation,
        List<Collider> found,
        int layerMask = AllLayers
    ) => Overlap(Volume.Box(center, halfSize, rotation), found, layerMask);

    /// <summary>The nearest hit.</summary>
    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        hit = default;
        bool found = false;
        // The strict comparison leaves a tie with the collider enabled first. The flag admits the
        // first hit, as nothing is nearer than the default distance of 0.
        foreach (var collider in s_enabled)
            if (
                Hits(collider, ray, maxDistance, layerMask, out var candidate)
                && (!found || candidate.Distance < hit.Distance)
            )
                (hit, found) = (candidate, true);
        return found;
    }

    /// <summary>Replaces the contents of <paramref name="hits"/> with every hit, nearest first.</summary>
    public static void RaycastAll(
        Ray ray,
        List<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers
    )
    {
        hits.Clear();
        foreach (var collider in s_enabled)
        {
            if (!Hits(collider, ray, maxDistance, layerMask, out var hit))
                continue;
            // Steps back only past farther hits, so ties keep their order: with 2 and 5 listed,
            // another 5 goes to index 2 and a 3 to index 1.
            int index = hits.Count;
            while (index > 0 && hits[index - 1].Distance > hit.Distance)
                index--;
            hits.Insert(index, hit);
        }
    }

    /// <summary>
    /// A collider that is enabled again goes to the end and loses its former place in ties.
    /// </summary>
    internal static void Add(Collider collider) => s_enabled.Add(collider);

    internal static void Remove(Collider collider) => s_enabled.Remove(collider);

    // Listeners make and destroy colliders, so all contacts are found before the first is reported.
    internal static void ReportContacts()
    {
        s_entered.Clear();
        foreach (var collider in s_enabled)
            if (collider.Senses)
                collider.FindContacts(s_enabled, s_entered);

        foreach (var (sensor, other) in s_entered)
        {
            // A listener called earlier in this loop may have ended either collider, so both are
            // checked again just before the call.
            if (sensor == null || other == null || !sensor.IsRunning || !other.IsRunning)
                continue;
            // A listener that throws is logged, and the contacts after it are still reported.
            try
            {
                sensor.RaiseEntered(other);
            }
            catch (Exception exception)
            {
                Log.Error(sensor.ToString(), exception);
            }
        }
    }

    /// <summary>
    /// The shift binds before the &amp;: mask 4 gives 1 for layer 2, but 2 &amp; 1 = 0 for layer 1.
    /// </summary>
    static bool OnLayer(Collider collider, int layerMask) => (layerMask >> collider.Node.Layer & 1) != 0;

    static bool Hits(Collider collider, Ray ray, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        // The ray test runs last, after the cheaper checks. A hit at exactly maxDistance counts.
        if (
            !collider.BlocksRays
            || !OnLayer(collider, layerMask)
            || !collider.Raycast(ray, out float distance)
            || distance > maxDistance
        )
            return false;
        hit = new RayHit(collider, ray.At(distance), distance);
        return true;
    }
}
