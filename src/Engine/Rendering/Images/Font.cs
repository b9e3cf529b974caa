namespace Vantorel.Engine.Rendering.Images;

/// <summary>A glyph's box in pixels from the pen on the baseline (y up), its advance, and its coordinates under <see cref="Font.Material"/>.</summary>
public readonly record struct Glyph(int MinX, int MinY, int MaxX, int MaxY, float Advance, Rect Uv);

/// <summary>Glyphs at any pixel size. They are measured at once and painted only when a frame is drawn.</summary>
public sealed class Font
{
    const int LargestPixelSize = 256;

    public static readonly Font Sans = new(FontFamily.Sans),
        Serif = new(FontFamily.Serif);

    static readonly Dictionary<GlyphKey, Glyph> s_glyphs = [];
    static int s_generation;

    Font(FontFamily family) => Family = family;

    /// <summary>Set by the host before any text is laid out.</summary>
    public static IGlyphSource Source
    {
        get;
        set
        {
            field = value;
            s_glyphs.Clear();
        }
    } = new FixedGlyphSource();

    /// <summary>The coordinates of all glyphs are void: texts must ask for theirs again. <see cref="Atlas.Generation"/> tells the same.</summary>
    public static event Action? AtlasRebuilt
    {
        add => Atlas.Rebuilt += value;
        remove => Atlas.Rebuilt -= value;
    }

    public FontFamily Family { get; }
    public string Name => Family.ToString();
    public Material Material => Material.Text;

    /// <returns>False for control characters such as the line break, which have no glyph.</returns>
    public bool TryGetGlyph(int codePoint, int pixelSize, FontStyle style, out Glyph glyph)
    {
        glyph = default;
        if (codePoint < ' ' || pixelSize < 1)
            return false;
        if (s_generation != Atlas.Generation)
        {
            s_generation = Atlas.Generation;
            s_glyphs.Clear();
        }

        var key = new GlyphKey(Family, codePoint, Math.Min(pixelSize, LargestPixelSize), style);
        if (!s_glyphs.TryGetValue(key, out glyph))
            s_glyphs[key] = glyph = Place(key);
        if (pixelSize > LargestPixelSize)
            glyph = Enlarge(glyph, pixelSize / (float)LargestPixelSize);
        return true;
    }

    static Glyph Enlarge(Glyph g, float by) =>
        new((int)(g.MinX * by), (int)(g.MinY * by), (int)(g.MaxX * by), (int)(g.MaxY * by), g.Advance * by, g.Uv);

    static Glyph Place(GlyphKey key)
    {
        var source = Source;
        var box = source.Measure(key);
        var uv = default(Rect);
        if (box.MaxX > box.MinX && box.MaxY > box.MinY)
        {
            var region = Atlas.Add(box.MaxX - box.MinX, box.MaxY - box.MinY, (_, _) => source.Paint(key, box));
            uv = new(region.Origin.X, 1 - region.Origin.Y, region.Span.X, -region.Span.Y);
        }
        return new(box.MinX, box.MinY, box.MaxX, box.MaxY, box.Advance, uv);
    }
}
