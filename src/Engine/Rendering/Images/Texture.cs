namespace Vantorel.Engine.Rendering.Images;

/// <summary>Paints a picture at a size in pixels: rows from the top, colours multiplied by their opacity.</summary>
public delegate Rgba[] Painter(int width, int height);

public interface IPictureDecoder
{
    /// <returns>Null when the bytes are not a picture.</returns>
    Texture? Decode(ReadOnlySpan<byte> file);
}

/// <summary>
/// An unchanging picture of a fixed size. A host keeps its copy only while it is being drawn, so nobody has to release it.
/// One made by a painter lets go of its pixels once the host has its copy, and is painted again if they are read after.
/// </summary>
public sealed class Texture
{
    readonly int width;
    readonly int height;
    readonly Painter? _painter;
    Rgba[]? _pixels;

    public Texture(int width, int height, Painter painter)
    {
        (this.width, this.height, _painter) = (width, height, painter);
    }

    /// <summary>Keeps <paramref name="pixels"/> for good.</summary>
    public Texture(int width, int height, Rgba[] pixels)
    {
        (this.width, this.height, _pixels) = (width, height, pixels);
    }

    /// <summary>Set by the host; without one no picture file can be read.</summary>
    public static IPictureDecoder? Decoder { get; set; }

    public int Width => width;
    public int Height => height;

    /// <summary>Painted when first read: rows from the top, colours multiplied by their opacity.</summary>
    public Rgba[] Pixels => _pixels ??= _painter!(width, height);

    /// <summary>The pixels, for a host that copies them away: a texture that can paint them again forgets them.</summary>
    public Rgba[] TakePixels()
    {
        var pixels = Pixels;
        if (_painter is not null)
            _pixels = null;
        return pixels;
    }

    public static Texture? Decode(ReadOnlySpan<byte> file) => Decoder?.Decode(file);

    public static Texture Solid(Color color) => new(1, 1, [color.Shaded(color.A)]);
}

/// <summary>Where a picture lies in a texture: its coordinates (u, v) are found at origin + (u, v) x span.</summary>
public readonly record struct TextureRegion(Texture Texture, Vector2 Origin, Vector2 Span)
{
    public static TextureRegion Whole(Texture texture) => new(texture, new(0, 1), new(1, -1));
}
