namespace Vantorel.Engine.Rendering.Images;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = Bold | Italic,
}

public enum FontFamily
{
    Sans,
    Serif,
}

public readonly record struct GlyphKey(FontFamily Family, int CodePoint, int PixelSize, FontStyle Style);

/// <summary>A glyph's box in whole pixels from the pen on the baseline, y up, and how far the pen then moves.</summary>
public readonly record struct GlyphMetrics(int MinX, int MinY, int MaxX, int MaxY, float Advance);

public interface IGlyphSource
{
    GlyphMetrics Measure(GlyphKey key);

    /// <summary>The glyph in white, filling the measured box, in the form that a <see cref="Painter"/> gives.</summary>
    Rgba[] Paint(GlyphKey key, GlyphMetrics metrics);
}

/// <summary>Blocks of the same size on every machine: half the pixel size wide, and the whole of it for East Asian scripts.</summary>
public sealed class FixedGlyphSource : IGlyphSource
{
    const int FirstWideCodePoint = 0x2E80;

    public GlyphMetrics Measure(GlyphKey key)
    {
        var advance = key.CodePoint >= FirstWideCodePoint ? key.PixelSize : key.PixelSize / 2f;
        return key.CodePoint == ' '
            ? new(0, 0, 0, 0, advance)
            : new(0, 0, (int)advance, key.PixelSize * 3 / 4, advance);
    }

    public Rgba[] Paint(GlyphKey key, GlyphMetrics metrics) =>
        [.. Enumerable.Repeat(Rgba.White, (metrics.MaxX - metrics.MinX) * (metrics.MaxY - metrics.MinY))];
}
