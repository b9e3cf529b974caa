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
/// One made by a painter lets go of its pixels once the host has its copy; the pixels let go of lately are kept a while,
/// so that a picture the host dropped and draws again soon is not painted again, and it is painted again after that.
/// </summary>
public sealed class Texture
{
    /// <summary>The most bytes of pixels let go of that are kept.</summary>
    const long KeptBytes = 128L << 20;

    static readonly Lock s_keptLock = new();

    /// <summary>The textures whose pixels are kept, the one that let go of them last at the end.</summary>
    static readonly LinkedList<Texture> s_kept = [];
    static long s_keptBytes;

    readonly int width;
    readonly int height;
    readonly Painter? _painter;
    Rgba[]? _pixels;
    readonly LinkedListNode<Texture> _keptAt;
    Rgba[]? _kept;

    public Texture(int width, int height, Painter painter)
    {
        (this.width, this.height, _painter) = (width, height, painter);
        _keptAt = new(this);
    }

    /// <summary>Keeps <paramref name="pixels"/> for good.</summary>
    public Texture(int width, int height, Rgba[] pixels)
    {
        (this.width, this.height, _pixels) = (width, height, pixels);
        _keptAt = new(this);
    }

    /// <summary>Set by the host; without one no picture file can be read.</summary>
    public static IPictureDecoder? Decoder { get; set; }

    public int Width => width;
    public int Height => height;

    /// <summary>Painted when first read: rows from the top, colours multiplied by their opacity.</summary>
    public Rgba[] Pixels => _pixels ??= Reclaim() ?? _painter!(width, height);

    /// <summary>The pixels, for a host that copies them away: a texture that can paint them again lets go of them.</summary>
    public Rgba[] TakePixels()
    {
        var pixels = Pixels;
        if (_painter is not null)
        {
            _pixels = null;
            Keep(pixels);
        }
        return pixels;
    }

    void Keep(Rgba[] pixels)
    {
        lock (s_keptLock)
        {
            if (_kept is null)
            {
                _kept = pixels;
                s_keptBytes += Bytes(pixels);
            }
            else
                s_kept.Remove(_keptAt);
            s_kept.AddLast(_keptAt);
            while (s_keptBytes > KeptBytes && s_kept.First is { } oldest)
                oldest.Value.Forget();
        }
    }

    Rgba[]? Reclaim()
    {
        lock (s_keptLock)
        {
            var pixels = _kept;
            if (pixels is not null)
                Forget();
            return pixels;
        }
    }

    void Forget()
    {
        s_kept.Remove(_keptAt);
        s_keptBytes -= Bytes(_kept!);
        _kept = null;
    }

    static long Bytes(Rgba[] pixels) => 4L * pixels.Length;

    public static Texture? Decode(ReadOnlySpan<byte> file) => Decoder?.Decode(file);

    public static Texture Solid(Color color) => new(1, 1, [color.Shaded(color.A)]);
}

/// <summary>Where a picture lies in a texture: its coordinates (u, v) are found at origin + (u, v) x span.</summary>
public readonly record struct TextureRegion(Texture Texture, Vector2 Origin, Vector2 Span)
{
    public static TextureRegion Whole(Texture texture) => new(texture, new(0, 1), new(1, -1));
}
