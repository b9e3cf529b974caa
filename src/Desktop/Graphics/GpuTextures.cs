using Raylib_cs;

namespace Vantorel.Desktop.Graphics;

/// <summary>The atlas and the other textures on the graphics card.</summary>
sealed unsafe class GpuTextures
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>The least pixels that are worth handing to another thread to paint.</summary>
    const int PaintedAside = 96 * 96;

    readonly uint _atlas = Create(Atlas.Size, Atlas.Size, null);
    readonly GpuCache<Texture, uint> _others = new(
        texture => Create(texture.Width, texture.Height, texture.TakePixels()),
        Rlgl.UnloadTexture
    );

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

    public void Release()
    {
        Rlgl.UnloadTexture(_atlas);
        _others.Clear();
    }

    public void Bind(Texture texture) => Rlgl.EnableTexture(texture == Atlas.Texture ? _atlas : _others[texture]);

    public void BeginFrame()
    {
        _others.EndFrame();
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
        for (int i = 0; i < patches.Length; i++)
        {
            if (painted[i].Pixels is { } pixels)
                Upload(patches[i], pixels);
            else
                Log.Error("Painting a picture", painted[i].Failure!);
        }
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

    void Upload(AtlasPatch patch, Rgba[] pixels)
    {
        int width = patch.Width + 2 * Atlas.Gutter,
            height = patch.Height + 2 * Atlas.Gutter;
        var framed = new Rgba[width * height];
        for (int y = 0; y < height; y++)
        {
            var source = pixels.AsSpan(Math.Clamp(y - Atlas.Gutter, 0, patch.Height - 1) * patch.Width, patch.Width);
            var row = framed.AsSpan(y * width, width);
            row[..Atlas.Gutter].Fill(source[0]);
            source.CopyTo(row[Atlas.Gutter..]);
            row[^Atlas.Gutter..].Fill(source[^1]);
        }
        fixed (Rgba* first = framed)
            Rlgl.UpdateTexture(_atlas, patch.X - Atlas.Gutter, patch.Y - Atlas.Gutter, width, height, Format, first);
    }
}
