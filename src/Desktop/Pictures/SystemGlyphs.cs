/*
 * Measures a glyph's box and advance, and paints the glyph in white into an array of that box's
 * size. Paint needs the metrics that Measure gave for the same key, as they set both the picture's
 * size and the glyph's place in it. Both take the lock and then reach FontFor, which picks the
 * font, opens it if need be and sets its size.
 */
using System.Text;
using SkiaSharp;

namespace Vantorel.Desktop.Pictures;

/// <summary>
/// Glyphs from the first installed face of each family, and from any other font for the scripts that it lacks.
/// Its fonts are shared and resized for each glyph, so one thread at a time uses them.
/// </summary>
sealed class SystemGlyphs : IGlyphSource
{
    readonly Lock _fontsInUse = new();
    static readonly string[] s_sansFaces = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];
    static readonly string[] s_serifFaces = ["Noto Serif", "Georgia", "DejaVu Serif"];

    /// <summary>
    /// The first font in each list is the preferred face; those after it are fallbacks, in the
    /// order they were needed.
    /// </summary>
    readonly Dictionary<(FontFamily, FontStyle), List<SKFont>> _fonts = [];
    readonly SKPaint _white = new() { Color = SKColors.White, IsAntialias = true };

    public GlyphMetrics Measure(GlyphKey key)
    {
        lock (_fontsInUse)
            return MeasureAlone(key);
    }

    public Rgba[] Paint(GlyphKey key, GlyphMetrics metrics)
    {
        lock (_fontsInUse)
            return PaintAlone(key, metrics);
    }

    GlyphMetrics MeasureAlone(GlyphKey key)
    {
        float advance = FontFor(key).MeasureText(TextOf(key), out var box);
        // A glyph without ink, such as a space, still moves the pen on.
        if (box.IsEmpty)
            return new(0, 0, 0, 0, advance);

        // A clear pixel all round keeps the edges soft when a text is scaled or turned.
        var whole = SKRectI.Inflate(SKRectI.Ceiling(box, outwards: true), 1, 1);
        // Skia's Y runs down and the metrics' runs up, so top and bottom swap with their signs:
        // -19 to 5 becomes MinY -5 and MaxY 19.
        return new(whole.Left, -whole.Bottom, whole.Right, -whole.Top, advance);
    }

    Rgba[] PaintAlone(GlyphKey key, GlyphMetrics metrics) =>
        Imaging.Paint(
            metrics.MaxX - metrics.MinX,
            metrics.MaxY - metrics.MinY,
            canvas => canvas.DrawText(TextOf(key), -metrics.MinX, metrics.MaxY, SKTextAlign.Left, FontFor(key), _white)
        );

    /// <summary>
    /// The Rune constructor throws on surrogates and values out of range, so these become the
    /// replacement character.
    /// </summary>
    static string TextOf(GlyphKey key) =>
        (Rune.IsValid(key.CodePoint) ? new Rune(key.CodePoint) : Rune.ReplacementChar).ToString();

    SKFont FontFor(GlyphKey key)
    {
        var style = key.Style switch
        {
            FontStyle.Bold => SKFontStyle.Bold,
            FontStyle.Italic => SKFontStyle.Italic,
            FontStyle.BoldAndItalic => SKFontStyle.BoldItalic,
            _ => SKFontStyle.Normal,
        };
        if (!_fonts.TryGetValue((key.Family, key.Style), out var fonts))
            _fonts[(key.Family, key.Style)] = fonts = [Open(PreferredFace(key.Family, style))];

        var font = fonts.Find(candidate => candidate.ContainsGlyph(key.CodePoint));
        if (
            font is null
            && SKFontManager.Default.MatchCharacter(fonts[0].Typeface.FamilyName, style, null, key.CodePoint)
                is { } fallback
        )
            fonts.Add(font = Open(fallback));
        // With no fallback either, the preferred face draws its own sign for a missing glyph.
        font ??= fonts[0];
        // The font is shared, so this size holds only until the next call for it.
        font.Size = key.PixelSize;
        return font;
    }

    /// <summary>
    /// The system may answer with a substitute family, so a face counts only if its name matches.
    /// </summary>
    static SKTypeface PreferredFace(FontFamily family, SKFontStyle style) =>
        (family == FontFamily.Serif ? s_serifFaces : s_sansFaces)
            .Select(name =>
                SKFontManager.Default.MatchFamily(name, style) is { } face && face.FamilyName == name ? face : null
            )
            .FirstOrDefault(face => face is not null)
        ?? SKTypeface.FromFamilyName(null, style);

    static SKFont Open(SKTypeface face) =>
        new(face) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
}
