namespace Vantorel.Art.Modelling;

/// <summary>A position, size or turn as a model writes it: <c>(0, 1.2, 0.3)</c>, or one number for all three axes.</summary>
public readonly record struct Triple(Vector3 Value)
{
    public static implicit operator Triple((double X, double Y, double Z) axes) =>
        new(new((float)axes.X, (float)axes.Y, (float)axes.Z));

    public static implicit operator Triple(double all) => new(new((float)all));

    public static implicit operator Triple(Vector3 value) => new(value);

    public static implicit operator Vector3(Triple triple) => triple.Value;
}
