namespace Vantorel.Engine.Particles;

/// <summary>A value that each particle draws between two ends. A plain number converts to it.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public float At(float share) => Min + (Max - Min) * share;

    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) ends) => new(ends.Min, ends.Max);

    public static Spread operator *(Spread spread, float factor) => new(spread.Min * factor, spread.Max * factor);
}

/// <summary>Where particles are born and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere inside the radius, outwards.</summary>
    Sphere,

    /// <summary>On the surface at the radius, outwards; with a negative speed they gather.</summary>
    Shell,

    /// <summary>On a level disc, upwards within the cone angle.</summary>
    Cone,

    /// <summary>On a level circle, outwards.</summary>
    Ring,

    /// <summary>On a circle in the xy plane, outwards: the ring of interface effects.</summary>
    Halo,

    /// <summary>Inside the box, upwards within the cone angle.</summary>
    Box,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Facing the camera with the image's top along the direction of travel.</summary>
    Travel,

    /// <summary>Lying in the node's xz plane.</summary>
    Ground,

    /// <summary>Standing upright and turned to the camera.</summary>
    Upright,

    /// <summary>In the node's xy plane.</summary>
    Node,
}

public enum SimulationSpace
{
    /// <summary>Particles move with their node.</summary>
    Local,

    /// <summary>Particles stay where they were born and leave a trail.</summary>
    World,
}
