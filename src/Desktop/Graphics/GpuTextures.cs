using System.Buffers;
using Raylib_cs;

namespace Vantorel.Desktop.Graphics;

/// <summary>The atlas and the other textures on the graphics card.</summary>
sealed unsafe class GpuTextures
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>
    /// The least pixels that are worth handing to another thread to paint: an icon's picture is, as the few that a
    /// screen's first opening paints then take about as long as one; most glyphs are not.
    /// </summary>
    const int PaintedAside = 32 * 32;

    uint _atlas = Create(Atlas.Width, Atlas.Height, null);
    int _atlasRows = Atlas.Height;
    readonly GpuCache<Texture, uint> _others = new(
        Upload,
        Rlgl.UnloadTexture,
        (texture, _) => 4L * texture.Width * texture.Height,
        CardBytes.Pictures,
        texture => texture.StaysOnCard
    );

    /// <summary>For the frame trace: the pictures apart from the atlas made on the card since it last asked, and what they took.</summary>
    static (int Count, long Pixels, TimeSpan Took) s_uploaded;

    internal static (int Count, long Pixels, TimeSpan Took) TakeUploaded()
    {
        var uploaded = s_uploaded;
        s_uploaded = default;
        return uploaded;
    }

    static uint Upload(Texture texture)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var pixels = texture.TakePixels();
        uint id = Create(texture.Width, texture.Height, pixels);
        if (Window.FrameTrace.IsOn)
            s_uploaded = (
                s_uploaded.Count + 1,
                s_uploaded.Pixels + pixels.Length,
                s_uploaded.Took + System.Diagnostics.Stopwatch.GetElapsedTime(start)
            );
        return id;
    }

    public static uint Create(int width, int height, Rgba[]? pixels)
    {
        uint id;
        fixed (Rgba* first = pixels)
            id = Rlgl.LoadTexture(first, width, height, Format, 1);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return id;
    }

    /// <summary>The atlas as it stands on the card, rows from the top.</summary>
    internal Rgba[] ReadAtlas()
    {
        var pixels = new Rgba[Atlas.Width * _atlasRows];
        var read = (Rgba*)Rlgl.ReadTexturePixels(_atlas, Atlas.Width, _atlasRows, Format);
        new ReadOnlySpan<Rgba>(read, pixels.Length).CopyTo(pixels);
        Raylib.MemFree(read);
        return pixels;
    }

    public void Release()
    {
        Rlgl.UnloadTexture(_atlas);
        _others.Clear();
    }

    /// <summary>Lets go of every texture but the atlas; those drawn again are uploaded again.</summary>
    public void ForgetOthers() => _others.Clear();

    public int OthersHeld => _others.Count;

    public long OtherBytesHeld => _others.Bytes;

    /// <summary>Counts a picture apart from the atlas as drawn in this frame, where it is on the card.</summary>
    public void Keep(Texture texture) => _others.Keep(texture);

    public void Bind(Texture texture) => Rlgl.EnableTexture(texture == Atlas.Texture ? _atlas : _others[texture]);

    public void BeginFrame()
    {
        _others.EndFrame();
        // Made on the card while a menu rests, so that the click which first shows it has nothing to upload.
        while (Texture.TakeUploadAhead() is { } ahead)
            _ = _others[ahead];
        // An atlas that started again with other rows, as for a display that has grown, is made anew at its size.
        if (_atlasRows != Atlas.Height)
        {
            Rlgl.UnloadTexture(_atlas);
            (_atlas, _atlasRows) = (Create(Atlas.Width, Atlas.Height, null), Atlas.Height);
        }
        if (Atlas.Unpainted.Count == 0)
            return;
        // Large pictures are painted side by side on other threads, while this one paints the small ones, mostly glyphs.
        var patches = Atlas.Unpainted.ToArray();
        Atlas.Unpainted.Clear();
        var painted = new (Rgba[]? Pixels, Exception? Failure)[patches.Length];
        var large = Array.FindAll(Enumerable.Range(0, patches.Length).ToArray(), i => IsLarge(patches[i]));
        var aside =
            large.Length == 0
                ? Task.CompletedTask
                : Task.Run(() => Parallel.ForEach(large, i => painted[i] = PaintOne(patches[i])));
        for (int i = 0; i < patches.Length; i++)
            if (!IsLarge(patches[i]))
                painted[i] = PaintOne(patches[i]);
        aside.GetAwaiter().GetResult();
        Window.FrameTrace.Mark("painted");
        if (Window.FrameTrace.IsOn)
        {
            Window.FrameTrace.Note("patches", $"{patches.Length}/{large.Length}");
            Window.FrameTrace.Note(
                "names",
                string.Join(
                    ',',
                    patches
                        .Select(patch => patch.Painter.Target is SpriteImage image ? image.Name : "")
                        .Where(name => name.Length > 0)
                        .Take(12)
                )
            );
        }
        for (int i = 0; i < patches.Length; i++)
        {
            if (painted[i].Pixels is { } pixels)
                Upload(patches[i], pixels);
            else
                Log.Error("Painting a picture", painted[i].Failure!);
        }
        Window.FrameTrace.Mark("uploaded");
    }

    static bool IsLarge(AtlasPatch patch) => patch.Width * patch.Height >= PaintedAside;

    static (Rgba[]? Pixels, Exception? Failure) PaintOne(AtlasPatch patch)
    {
        try
        {
            return (patch.Painter(patch.Width, patch.Height), null);
        }
        catch (Exception exception)
        {
            return (null, exception);
        }
    }

    /// <summary>
    /// Puts the painted pixels in their place, and round them their edges once more as the gutter: in strips, so that no
    /// copy of the whole patch is made for it.
    /// </summary>
    void Upload(AtlasPatch patch, Rgba[] pixels)
    {
        const int gutter = Atlas.Gutter;
        var (x, y, width, height) = (patch.X, patch.Y, patch.Width, patch.Height);
        fixed (Rgba* first = pixels)
            Rlgl.UpdateTexture(_atlas, x, y, width, height, Format, first);
        var strip = ArrayPool<Rgba>.Shared.Rent((Math.Max(width, height) + 2 * gutter) * gutter);
        try
        {
            foreach (var (row, to) in (ReadOnlySpan<(int, int)>)[(0, y - gutter), (height - 1, y + height)])
            {
                var line = pixels.AsSpan(row * width, width);
                for (int copy = 0; copy < gutter; copy++)
                {
                    var part = strip.AsSpan(copy * (width + 2 * gutter), width + 2 * gutter);
                    part[..gutter].Fill(line[0]);
                    line.CopyTo(part[gutter..]);
                    part[^gutter..].Fill(line[^1]);
                }
                fixed (Rgba* first = strip)
                    Rlgl.UpdateTexture(_atlas, x - gutter, to, width + 2 * gutter, gutter, Format, first);
            }
            foreach (var (column, to) in (ReadOnlySpan<(int, int)>)[(0, x - gutter), (width - 1, x + width)])
            {
                for (int row = 0; row < height; row++)
                    strip.AsSpan(row * gutter, gutter).Fill(pixels[row * width + column]);
                fixed (Rgba* first = strip)
                    Rlgl.UpdateTexture(_atlas, to, y, gutter, height, Format, first);
            }
        }
        finally
        {
            ArrayPool<Rgba>.Shared.Return(strip);
        }
    }
}
