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
/// One made by a painter lets go of its pixels once the host has its copy. It keeps them as runs of one colour where
/// that is small, so that a host which dropped its copy and draws the picture again unpacks it instead of painting it.
/// </summary>
public sealed class Texture
{
    readonly int width;
    readonly int height;
    readonly Painter? _painter;
    Rgba[]? _pixels;
    PixelRuns? _runs;
    bool _packed;
    Task<Rgba[]>? _painting;

    /// <summary>The host reads the pixels on its own thread, while the game may ask for them to be painted ahead.</summary>
    readonly Lock _state = new();

    public Texture(int width, int height, Painter painter)
    {
        (this.width, this.height, _painter) = (width, height, painter);
    }

    /// <summary>Keeps <paramref name="pixels"/> for good.</summary>
    public Texture(int width, int height, Rgba[] pixels)
    {
        (this.width, this.height, _pixels) = (width, height, pixels);
    }

    /// <summary>
    /// Whether the host keeps its copy once made, though no picture shows it, until its bound or a scene switch lets it
    /// go: for a picture that costs far more to make again than to keep and that the lobby reaches at a click, as the
    /// story's maps, or that a screen shows in its first picture, as an event's banner. Set on the game's thread.
    /// </summary>
    public bool StaysOnCard { get; set; }

    static readonly System.Collections.Concurrent.ConcurrentQueue<Texture> s_uploadAhead = new();

    /// <summary>Asks the host to make its copy before the picture is first drawn, from any thread: one that stays on the card.</summary>
    public void UploadAhead() => s_uploadAhead.Enqueue(this);

    /// <summary>For the host, before it draws: the next picture to make its copy of ahead, if any.</summary>
    public static Texture? TakeUploadAhead() => s_uploadAhead.TryDequeue(out var texture) ? texture : null;

    /// <summary>Set by the host; without one no picture file can be read.</summary>
    public static IPictureDecoder? Decoder { get; set; }

    public int Width => width;
    public int Height => height;

    /// <summary>Painted when first read: rows from the top, colours multiplied by their opacity.</summary>
    public Rgba[] Pixels
    {
        get
        {
            Task<Rgba[]>? painting;
            PixelRuns? runs;
            lock (_state)
            {
                if (_pixels is not null)
                    return _pixels;
                (painting, runs, _painting) = (_painting, _runs, null);
            }
            if (painting is not null)
                PaintedAhead.Taken(painting);
            // Painted outside the lock, so that the game's thread can ask about the picture meanwhile.
            var pixels = painting?.GetAwaiter().GetResult() ?? runs?.Unpack() ?? _painter!(width, height);
            lock (_state)
                return _pixels ??= pixels;
        }
    }

    /// <summary>
    /// Starts painting the pixels on another thread, unless they are there or kept, so that the frame that first reads
    /// them need not wait for all of it. The painting is returned; it is done at once where there is nothing to paint.
    /// </summary>
    public Task PaintAhead() => PaintAhead(bounded: true);

    /// <summary>
    /// As <see cref="PaintAhead()"/>, for a picture that costs far more to paint than to keep and that a player is sure
    /// to open soon, as the story's map while the lobby stands: the painting is kept until the host takes it, outside
    /// the bound of what is painted ahead, which would forget it first as the oldest. Whoever asks answers for its bytes.
    /// </summary>
    public Task PaintAheadAndKeep() => PaintAhead(bounded: false);

    Task PaintAhead(bool bounded)
    {
        lock (_state)
        {
            if (_painter is null || _pixels is not null || _runs is not null)
                return Task.CompletedTask;
            if (_painting is not null)
                return _painting;
            var painting = _painting = Task.Run(PaintAndPack);
            // Past the bound of all that is painted ahead, this is forgotten, and painted again when drawn.
            if (bounded)
                PaintedAhead.Hold(painting, () => Forget(painting));
            return painting;
        }
    }

    /// <summary>
    /// Paints the pixels and packs their runs on the painting's own thread: the frame that hands them to the card then
    /// has nothing to pack, which for a large picture takes some tens of milliseconds.
    /// </summary>
    Rgba[] PaintAndPack()
    {
        var pixels = _painter!(width, height);
        var runs = PixelRuns.Of(pixels);
        lock (_state)
            if (!_packed)
                (_runs, _packed) = (runs, true);
        return pixels;
    }

    void Forget(Task<Rgba[]> painting)
    {
        lock (_state)
            if (_painting == painting)
                _painting = null;
    }

    /// <summary>The pixels, for a host that copies them away: a texture that can paint them again lets go of them.</summary>
    public Rgba[] TakePixels()
    {
        var pixels = Pixels;
        if (_painter is null)
            return pixels;
        lock (_state)
        {
            if (!_packed)
                (_runs, _packed) = (PixelRuns.Of(pixels), true);
            _pixels = null;
        }
        return pixels;
    }

    /// <summary>
    /// The bytes that it keeps of its own: pixels it holds, or their runs, or a painting ahead that is done. What the host
    /// has of it is not counted.
    /// </summary>
    public long HeldBytes
    {
        get
        {
            lock (_state)
                return 4L * (_pixels?.Length ?? 0)
                    + (_runs?.Bytes ?? 0)
                    + (_painting is { IsCompletedSuccessfully: true } done ? 4L * done.Result.Length : 0);
        }
    }

    public static Texture? Decode(ReadOnlySpan<byte> file) => Decoder?.Decode(file);

    public static Texture Solid(Color color) => new(1, 1, [color.Shaded(color.A)]);
}

/// <summary>Where a picture lies in a texture: its coordinates (u, v) are found at origin + (u, v) x span.</summary>
public readonly record struct TextureRegion(Texture Texture, Vector2 Origin, Vector2 Span)
{
    public static TextureRegion Whole(Texture texture) => new(texture, new(0, 1), new(1, -1));
}
