namespace Vantorel.Engine.Rendering.Images;

/// <summary>Paints a picture at a size in pixels: rows from the top, colours multiplied by their opacity.</summary>
public delegate Rgba[] Painter(int width, int height);

public interface IPictureDecoder
{
    /// <returns>Null when the bytes are not a picture.</returns>
    Texture? Decode(ReadOnlySpan<byte> file);
}

/// <summary>An unchanging picture of a fixed size. A host keeps its copy only while it is being drawn, so nobody has to release it.</summary>
public sealed class Texture(int width, int height, Painter painter)
{
    public Texture(int width, int height, Rgba[] pixels)
        : this(width, height, (_, _) => pixels) { }

    /// <summary>Set by the host; without one no picture file can be read.</summary>
    public static IPictureDecoder? Decoder { get; set; }

    public int Width => width;
    public int Height => height;

    /// <summary>Painted when first read: rows from the top, colours multiplied by their opacity.</summary>
    public Rgba[] Pixels => field ??= painter(width, height);

    public static Texture? Decode(ReadOnlySpan<byte> file) => Decoder?.Decode(file);

    public static Texture Solid(Color color) => new(1, 1, [color.Shaded(color.A)]);
}

/// <summary>Where a picture lies in a texture: its coordinates (u, v) are found at origin + (u, v) x span.</summary>
public readonly record struct TextureRegion(Texture Texture, Vector2 Origin, Vector2 Span)
{
    public static TextureRegion Whole(Texture texture) => new(texture, new(0, 1), new(1, -1));
}
