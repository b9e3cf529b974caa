/*
 * Converts colours between four bytes and float channels, 255 matching 1; the way to bytes clamps
 * and rounds, so out-of-range values are lost.
 */
namespace Vantorel.Engine.Rendering;

/// <summary>A colour in four bytes, as meshes and textures store it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba White = new(255, 255, 255, 255);

    public static Rgba From(Vector4 channels)
    {
        // The added half makes the truncating casts round to nearest: 0.5 becomes 127.5, then 128.
        var c = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
    }

    public Vector4 ToVector() => new Vector4(R, G, B, A) * (1f / 255);

    public static implicit operator Rgba(Color color) => From(color.ToVector());

    public static implicit operator Color(Rgba color) => Color.FromVector(color.ToVector());
}
