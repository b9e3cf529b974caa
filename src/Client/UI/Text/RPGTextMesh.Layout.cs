namespace Vantorel.Client.UI.Text;

partial class RPGTextMesh
{
    /// <summary>A character of <see cref="parsingList"/>, its line, and where in that line it starts.</summary>
    readonly record struct Placed(int Index, int Line, float X);

    readonly List<Placed> placed = [];
    readonly List<float> lineWidths = [];
    float widestLine;

    /// <summary>How many characters of <see cref="parsingList"/> the layout took before the box was full.</summary>
    int reachedCount;
    bool bFontSizeChange;

    /// <summary>The size that the lengths above hold for. It stays while <see cref="Size"/> is not positive.</summary>
    float laidOutSize = 1;

    /// <summary>Whether lines were cut off below the box.</summary>
    public bool IsClamped
    {
        get
        {
            LayOut();
            return field;
        }
        private set;
    }

    /// <summary>
    /// Wraps the text at the narrowest width, up to <paramref name="widest"/>, at which it takes no more lines than it
    /// does at that width: its lines as even as that many lines can be, so that the last one takes its share of the words.
    /// Never narrower than its widest word, which would break within the word. A text on one line keeps the widest.
    /// </summary>
    /// <returns>The width it now wraps at.</returns>
    public float WrapEvenly(float widest)
    {
        var wrap = widest;
        DrawSize = new(wrap, 0);
        var height = TextSize.Y;
        if (height <= Size * 1.5f)
            return wrap;
        var low = Text.Split(' ').Max(word => WidthOf(word));
        for (var step = 0; step < 10 && wrap - low > 1; step++)
        {
            var middle = (low + wrap) / 2;
            DrawSize = new(middle, 0);
            if (TextSize.Y <= height + 0.5f)
                wrap = middle;
            else
                low = middle;
        }
        wrap = MathF.Ceiling(wrap);
        DrawSize = new(wrap, 0);
        return wrap;
    }

    /// <summary>Whether the text, as it is wrapped now, ends in a line of one word alone, which reads as cut off.</summary>
    public bool EndsOnLoneWord => PlainText.Split('\n') is { Length: > 1 } lines && !lines[^1].Trim().Contains(' ');

    public float WidthOf(ReadOnlySpan<char> line)
    {
        float width = 0;
        foreach (var rune in line.EnumerateRunes())
            width += AdvanceOf(rune.Value, FontStyle);
        return width;
    }

    void LayOut()
    {
        if (!layoutStale || size <= 0)
            return;
        (layoutStale, meshStale) = (false, true);

        bool shrinks = Overflow == TEXT_OVERFLOW.ResizeWidth;
        if (bFontSizeChange && OriSize > 0)
            (size, bFontSizeChange) = (OriSize, false);

        Parse();
        PlaceCharacters();

        // Advances are not quite in proportion to the size, so one fit may not be enough.
        for (int tries = 0; shrinks && tries < 3 && drawSize.X > 0 && widestLine > drawSize.X + 0.01f; tries++)
        {
            size *= drawSize.X / widestLine;
            bFontSizeChange = true;
            PlaceCharacters();
        }

        for (int line = 0; MaxWidth > 0 && line < lineWidths.Count; line++)
            if (lineWidths[line] > MaxWidth + 0.01f)
            {
                EndInEllipsis(line);
                PlaceCharacters();
            }

        if (Overflow == TEXT_OVERFLOW.ResizeFreely)
            drawSize.X = MathF.Ceiling(widestLine);
        if (Overflow is TEXT_OVERFLOW.ResizeFreely or TEXT_OVERFLOW.ResizeHeight)
            drawSize.Y = MathF.Ceiling(HeightOf(lineWidths.Count));
    }

    void PlaceCharacters()
    {
        placed.Clear();
        lineWidths.Clear();
        lineWidths.Add(0);
        (widestLine, laidOutSize, IsClamped, reachedCount) = (0, size, false, parsingList.Count);

        bool clamps = Overflow == TEXT_OVERFLOW.ClampContent;
        for (int i = 0; i < parsingList.Count; i++)
        {
            bool isBreak = parsingList[i].Char == LINE_BREAK;
            float advance = AdvanceOf(CodePointAt(i), parsingList[i].Style);
            if (isBreak || (clamps && advance > 0 && lineWidths[^1] > 0 && lineWidths[^1] + advance > drawSize.X))
            {
                if (clamps && HeightOf(lineWidths.Count + 1) > drawSize.Y + 0.01f)
                {
                    (IsClamped, reachedCount) = (true, i);
                    return;
                }
                lineWidths.Add(0);
            }
            if (isBreak)
                continue;

            placed.Add(new(i, lineWidths.Count - 1, lineWidths[^1]));
            lineWidths[^1] += advance;
            widestLine = MathF.Max(widestLine, lineWidths[^1]);
        }
    }

    /// <summary>Cuts a line that is wider than <see cref="MaxWidth"/> where it and an ellipsis fit, at a blank where it has one.</summary>
    void EndInEllipsis(int line)
    {
        var inLine = placed.Where(each => each.Line == line).ToList();
        var style = parsingList[inLine[0].Index];
        float room = MaxWidth - AdvanceOf(Ellipsis, style.Style);
        int start = inLine[0].Index,
            end = inLine[^1].Index + 1,
            cut =
                inLine
                    .First(each => each.X + AdvanceOf(CodePointAt(each.Index), parsingList[each.Index].Style) > room)
                    .Index;
        if (cut > start && char.IsLowSurrogate(parsingList[cut].Char))
            cut--;
        int blank = parsingList.FindLastIndex(cut, cut - start + 1, each => each.Char == ' ');
        if (blank > start)
            cut = blank;
        while (cut > start && parsingList[cut - 1].Char == ' ')
            cut--;
        if (cut > start)
            style = parsingList[cut - 1];
        parsingList.RemoveRange(cut, end - cut);
        parsingList.Insert(cut, style with { Char = Ellipsis });
    }

    const char Ellipsis = '\u2026';

    float HeightOf(int lines) => laidOutSize * (1 + (lines - 1) * LineSpacing);

    float AdvanceOf(int codePoint, FontStyle style, bool spaced = true)
    {
        int pixels = PixelsFor(size);
        return FontType.TryGetGlyph(codePoint, pixels, style, out var glyph)
            ? glyph.Advance * size / pixels + (spaced ? WordSpacing : 0)
            : 0;
    }

    static int PixelsFor(float height) => Math.Max(1, (int)MathF.Round(height));
}
