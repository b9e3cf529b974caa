namespace Vantorel.Engine.Rendering.Images;

/// <summary>A place in the atlas, from its top left, and what belongs there.</summary>
public readonly record struct AtlasPatch(int X, int Y, int Width, int Height, Painter Painter);

/// <summary>
/// The one texture that sprites and glyphs share, so that an interface is a single batch. Places are handed out at once and painted
/// only when a host draws; once it is full, it starts again before the next frame is drawn.
/// </summary>
public static class Atlas
{
    public const int Size = 4096;

    /// <summary>Pixels round each patch that the host fills by repeating its edge, so that filtering never picks up a neighbour.</summary>
    public const int Gutter = 1;

    static readonly List<(int Y, int Height, int Used)> s_shelves = [];
    static int s_usedHeight;

    static Atlas() => Clear();

    /// <summary>Stands for the host's copy; it has no pixels of its own.</summary>
    public static Texture Texture { get; } = new(Size, Size, []);

    /// <summary>Patches that the host has yet to paint. It empties the list.</summary>
    public static List<AtlasPatch> Unpainted { get; } = [];
    public static TextureRegion White { get; private set; }

    /// <summary>Grows whenever all places are given up.</summary>
    public static int Generation { get; private set; }
    public static bool IsFull { get; private set; }

    /// <summary>Every place handed out so far is void.</summary>
    public static event Action? Rebuilt;

    /// <returns>An empty region when there is no room left.</returns>
    public static TextureRegion Add(int width, int height, Painter painter)
    {
        int wide = width + 2 * Gutter,
            tall = (height + 2 * Gutter + 7) / 8 * 8;
        var index = 0;
        while (
            index < s_shelves.Count
            && (
                s_shelves[index].Height < tall
                || s_shelves[index].Height > tall * 3 / 2
                || s_shelves[index].Used + wide > Size
            )
        )
            index++;
        if (index == s_shelves.Count)
        {
            if (wide > Size || s_usedHeight + tall > Size)
            {
                IsFull = true;
                return new(Texture, default, default);
            }
            s_shelves.Add((s_usedHeight, tall, 0));
            s_usedHeight += tall;
        }

        var shelf = s_shelves[index];
        s_shelves[index] = shelf with { Used = shelf.Used + wide };
        var patch = new AtlasPatch(shelf.Used + Gutter, shelf.Y + Gutter, width, height, painter);
        Unpainted.Add(patch);
        return new(Texture, new Vector2(patch.X, patch.Y + height) / Size, new Vector2(width, -height) / Size);
    }

    public static void Rebuild()
    {
        Clear();
        Rebuilt?.Invoke();
    }

    static void Clear()
    {
        s_shelves.Clear();
        Unpainted.Clear();
        (s_usedHeight, IsFull) = (0, false);
        Generation++;
        White = Add(1, 1, (_, _) => [Rgba.White]);
    }
}
