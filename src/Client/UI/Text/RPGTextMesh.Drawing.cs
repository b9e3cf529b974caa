namespace Vantorel.Client.UI.Text;

partial class RPGTextMesh
{
    /// <summary>How far the first baseline lies below the top of the text, in multiples of the size.</summary>
    const float Ascent = 0.8f;

    /// <summary>Pixels on the screen to one of the node's units, as the glyphs are painted.</summary>
    float density = 1;
    float lastDensity;
    long lastDrawnFrame = -2;
    int atlasGeneration;

    /// <summary>The pixel size that glyphs are requested at.</summary>
    public int fontSize => PixelsFor(Size * density);

    protected override void Draw(DrawList list)
    {
        ChangeLook(ref density, UsePixelPerfect ? DensityIn(list) : 1);
        BuildMesh();
        base.Draw(list);
    }

    // A text that is being scaled keeps its glyphs, and gets sharp ones when it comes to rest.
    float DensityIn(DrawList list)
    {
        if (!list.IsOrthographic)
            return Display.PixelsPerUnit;
        var scale = Vector3.Abs(Node.WorldScale);
        float wanted = list.PixelsPerUnit * MathF.Max(scale.X, scale.Y);
        bool moving = lastDrawnFrame == Time.FrameCount - 1 && MathF.Abs(wanted - lastDensity) > 0.001f;
        (lastDensity, lastDrawnFrame) = (wanted, Time.FrameCount);
        return moving ? MathF.Max(density, list.PixelsPerUnit) : wanted;
    }

    /// <summary>
    /// The font, pixel size and style that the text asks its glyphs in where it stands, shown by an interface camera: so
    /// that glyphs it will need but does not show yet (the names and numbers a screen fills in) can be placed ahead.
    /// </summary>
    public (Font Font, int Pixels, FontStyle Style) GlyphSet
    {
        get
        {
            var scale = Vector3.Abs(Node.WorldScale);
            float drawn = UsePixelPerfect ? Display.PixelsPerUnit * MathF.Max(scale.X, scale.Y) : 1;
            return (FontType, PixelsFor(Size * drawn), FontStyle);
        }
    }

    /// <summary>Back to front: the shadow, the copies that make the outline, the text itself.</summary>
    void BuildMesh()
    {
        LayOut();
        if ((!meshStale && atlasGeneration == Atlas.Generation) || size <= 0)
            return;
        (meshStale, atlasGeneration) = (false, Atlas.Generation);

        Mesh!.Clear();
        if (EnableShadow)
            CreateCharacters(ShadowDistance, ShadowColor);
        int copies = EnableOutline ? 4 << (int)OutlineQuality : 0;
        for (int i = 0; i < copies; i++)
            CreateCharacters(new(MathX.Heading(360f * i / copies) * OutLineWidth, 0), OutlineColor);
        CreateCharacters(Vector3.Zero, null);
    }

    /// <summary>
    /// One copy of the text. Every character it reaches owns four vertices, in order, so that a copy's character k
    /// starts at vertex 4k: a line break, a blank or a character without a glyph gets four at one point, which draw
    /// nothing.
    /// </summary>
    /// <param name="offset">In tenths of the size.</param>
    void CreateCharacters(Vector3 offset, Color? flatColor)
    {
        int pixels = fontSize;
        float lineHeight = size * LineSpacing;
        float alignment = ShareOf(Textalignment);
        offset *= size * 0.1f;

        // Glyphs cover exactly the pixels they were painted for, unless that would change their size noticeably.
        float unit = MathF.Abs(size * density - pixels) < 0.05f * pixels ? 1 / density : size / pixels;
        var start =
            offset.XY()
            + new Vector2(
                -widestLine * AnchorShare.X,
                (1 - AnchorShare.Y) * size * lineWidths.Count * LineSpacing - (Ascent + Lowered) * size
            );

        int next = 0;
        for (int index = 0; index < reachedCount; index++)
        {
            var parsed = parsingList[index];
            var (top, bottom) = (
                flatColor ?? parsed.ColorTop ?? fontColorTop,
                flatColor ?? parsed.ColorBottom ?? fontColorBottom
            );
            if (next == placed.Count || placed[next].Index != index)
            {
                Mesh!.AddQuad(new Rect(start.X, start.Y, 0, 0), default, top, bottom, offset.Z);
                continue;
            }
            var (_, line, x) = placed[next++];
            var pen = start + new Vector2(x + (widestLine - lineWidths[line]) * alignment, -line * lineHeight);
            var area = FontType.TryGetGlyph(CodePointAt(index), pixels, parsed.Style, out var glyph)
                ? Rect.FromCorners(
                    pen + new Vector2(glyph.MinX, glyph.MinY) * unit,
                    pen + new Vector2(glyph.MaxX, glyph.MaxY) * unit
                )
                : new Rect(pen.X, pen.Y, 0, 0);
            Mesh!.AddQuad(area, area.IsEmpty ? default : glyph.Uv, top, bottom, offset.Z);
        }
    }
}
