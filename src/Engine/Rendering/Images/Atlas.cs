namespace Vantorel.Engine.Rendering.Images;

/// <summary>A place in the atlas, from its top left, and what belongs there.</summary>
public readonly record struct AtlasPatch(int X, int Y, int Width, int Height, Painter Painter);

/// <summary>
/// The one texture that sprites and glyphs share, so that an interface is a single batch. Places are handed out at once and painted
/// only when a host draws; once it is full, it starts again before the next frame is drawn.
/// </summary>
public static class Atlas
{
    public const int Width = 4096;

    /// <summary>
    /// The rows of an atlas for a display of the design's size or smaller, 32 MiB of pixels: a screen's pictures and
    /// glyphs take a quarter of it at most, and the places that a whole tour of the game's screens hands out fit in it.
    /// Drawn by the processor, the atlas is memory of the game's own, so it is no larger than that.
    /// </summary>
    public const int DesignRows = 2048;

    /// <summary>The rows of an atlas for a larger display, whose pictures are painted at more pixels: 64 MiB.</summary>
    public const int LargeRows = 4096;

    /// <summary>Pixels round each patch that the host fills by repeating its edge, so that filtering never picks up a neighbour.</summary>
    public const int Gutter = 1;

    /// <summary>
    /// The lowest row taken so far over each stretch of columns, left to right: a stretch runs from its column to the
    /// next one's. A patch goes where it would reach the least far down, so that short pictures and glyphs fill in beside
    /// tall ones rather than each height starting a shelf of its own across the whole width.
    /// </summary>
    static readonly List<(int X, int Bottom)> s_skyline = [];

    static Atlas() => Clear();

    /// <summary>Its rows, chosen for the display as it stands whenever the atlas starts again; <see cref="Width"/> columns.</summary>
    public static int Height { get; private set; }

    /// <summary>What the host's copy takes: four bytes a pixel.</summary>
    public static long Bytes => 4L * Width * Height;

    /// <summary>Stands for the host's copy; it has no pixels of its own, and the atlas's size is <see cref="Width"/> by <see cref="Height"/>.</summary>
    public static Texture Texture { get; } = new(Width, LargeRows, []);

    /// <summary>Patches that the host has yet to paint. It empties the list.</summary>
    public static List<AtlasPatch> Unpainted { get; } = [];
    public static TextureRegion White { get; private set; }

    /// <summary>How far down the places handed out reach, for the memory trace: the rows below are untouched.</summary>
    public static int RowsTaken => s_skyline.Count == 0 ? 0 : s_skyline.Max(stretch => stretch.Bottom);

    /// <summary>Grows whenever all places are given up.</summary>
    public static int Generation { get; private set; }
    public static bool IsFull { get; private set; }

    /// <summary>Every place handed out so far is void.</summary>
    public static event Action? Rebuilt;

    /// <returns>An empty region when there is no room left.</returns>
    public static TextureRegion Add(int width, int height, Painter painter)
    {
        int wide = width + 2 * Gutter,
            tall = height + 2 * Gutter;
        if (Place(wide, tall) is not var (x, y))
        {
            IsFull = true;
            return new(Texture, default, default);
        }
        var patch = new AtlasPatch(x + Gutter, y + Gutter, width, height, painter);
        Unpainted.Add(patch);
        return new(
            Texture,
            new Vector2(patch.X / (float)Width, (patch.Y + height) / (float)Height),
            new Vector2(width / (float)Width, -height / (float)Height)
        );
    }

    /// <summary>Takes the place where the patch reaches the least far down, the leftmost of those; null where none is left.</summary>
    static (int X, int Y)? Place(int wide, int tall)
    {
        if (wide > Width || tall > Height)
            return null;
        var (best, bestTop) = (-1, int.MaxValue);
        for (int start = 0; start < s_skyline.Count && s_skyline[start].X + wide <= Width; start++)
        {
            int top = 0;
            for (int over = start; over < s_skyline.Count && s_skyline[over].X < s_skyline[start].X + wide; over++)
                top = Math.Max(top, s_skyline[over].Bottom);
            if (top < bestTop && top + tall <= Height)
                (best, bestTop) = (start, top);
        }
        if (best < 0)
            return null;

        // The patch's columns now reach down to its bottom; a stretch that it covers in part keeps the rest.
        int left = s_skyline[best].X,
            right = left + wide,
            end = best;
        while (end < s_skyline.Count && s_skyline[end].X < right)
            end++;
        int beyond = end < s_skyline.Count ? s_skyline[end].X : Width;
        var under = s_skyline[end - 1].Bottom;
        s_skyline.RemoveRange(best, end - best);
        if (right < beyond)
            s_skyline.Insert(best, (right, under));
        s_skyline.Insert(best, (left, bestTop + tall));
        // Stretches that meet at the same row become one.
        for (int at = Math.Max(best, 1); at <= Math.Min(best + 2, s_skyline.Count - 1); )
            if (s_skyline[at].Bottom == s_skyline[at - 1].Bottom)
                s_skyline.RemoveAt(at);
            else
                at++;
        return (left, bestTop);
    }

    public static void Rebuild()
    {
        Clear();
        Rebuilt?.Invoke();
    }

    static void Clear()
    {
        s_skyline.Clear();
        s_skyline.Add((0, 0));
        Unpainted.Clear();
        // A display larger than the design's paints every picture at more pixels, so its atlas has more rows.
        (Height, IsFull) = (Display.PixelsPerUnit > 1 ? LargeRows : DesignRows, false);
        Generation++;
        White = Add(1, 1, (_, _) => [Rgba.White]);
    }
}
