namespace Vantorel.Client.UI.Text;

partial class RPGTextMesh
{
    public const char LINE_BREAK = '\n';

    /// <summary>One UTF-16 unit with what its tags say. Without colours it takes the text's own, so recolouring needs no new parse.</summary>
    public readonly record struct CustomFontParsing(char Char, Color? ColorTop, Color? ColorBottom, FontStyle Style);

    static readonly string[] Tags = ["b", "i", "bi", "color", "gradient"];

    readonly List<CustomFontParsing> parsingList = [];

    /// <summary>The text without its tags, with the breaks that word wrap has made.</summary>
    public IReadOnlyList<CustomFontParsing> Parsed
    {
        get
        {
            LayOut();
            return parsingList;
        }
    }

    /// <summary>What the player reads: the text without its tags.</summary>
    public string PlainText => string.Concat(Parsed.Select(parsed => parsed.Char));

    void Parse()
    {
        parsingList.Clear();
        ParsingText(Text.Replace("\r\n", "\n"), new(default, null, null, FontStyle));
        AnalizeText();
        if (Overflow == TEXT_OVERFLOW.ResizeHeight)
            wordWrapText();
    }

    void ParsingText(string text, CustomFontParsing look)
    {
        for (int i = 0; i < text.Length; i++)
            if (text[i] == CustomRichText.LiteralLessThan)
                parsingList.Add(look with { Char = '<' });
            else if (!RichText || text[i] != '<' || !ParseTag(text, ref i, look))
                parsingList.Add(look with { Char = text[i] });
    }

    bool ParseTag(string text, ref int index, CustomFontParsing look)
    {
        foreach (string tag in Tags)
        {
            if (!CustomRichText.findTextIndex(text, tag, ref index, out string content, out string value))
                continue;
            CustomFontParsing? inner = tag switch
            {
                "b" => look with { Style = FontStyle.Bold },
                "i" => look with { Style = FontStyle.Italic },
                "bi" => look with { Style = FontStyle.BoldAndItalic },
                "color" => Coloured(value, value),
                _ => value.Split(',') is [var top, var bottom, ..] ? Coloured(top, bottom) : null,
            };
            if (inner != null)
                ParsingText(content, inner.Value);
            return true;
        }
        return false;

        CustomFontParsing Coloured(string top, string bottom) =>
            look with
            {
                ColorTop = CustomRichText.ConvertColor(top),
                ColorBottom = CustomRichText.ConvertColor(bottom),
            };
    }

    /// <summary>Turns each backslash that an n follows into a line break.</summary>
    void AnalizeText()
    {
        for (int i = 0; i < parsingList.Count - 1; i++)
            if (parsingList[i].Char == '\\' && parsingList[i + 1].Char == 'n')
            {
                parsingList[i] = parsingList[i] with { Char = LINE_BREAK };
                parsingList.RemoveAt(i + 1);
            }
    }

    /// <summary>
    /// Breaks at the last blank before an overflow, or inside a word that has a line to itself. Widths are the glyphs'
    /// own advances: the word spacing is left out. The last character is measured too, so that it cannot overflow the
    /// box.
    /// </summary>
    void wordWrapText()
    {
        float width = 0;
        int lineStart = 0,
            lastSpace = 0,
            steps = 3 * parsingList.Count;
        for (int i = 0; i < parsingList.Count && steps-- > 0; i++)
        {
            if (parsingList[i].Char == ' ')
                lastSpace = i;
            else if (parsingList[i].Char == LINE_BREAK)
                (lineStart, lastSpace, width) = (i, 0, 0);

            float advance = AdvanceOf(CodePointAt(i), parsingList[i].Style, spaced: false);
            width += advance;
            if (width <= drawSize.X || advance == 0)
                continue;

            if (lastSpace > 0)
                parsingList[i = lastSpace] = parsingList[i] with { Char = LINE_BREAK };
            else if (i > lineStart + 2)
                parsingList.Insert(i, new(LINE_BREAK, null, null, FontStyle.Normal));
            else
                continue;
            (lineStart, lastSpace, width) = (i, 0, 0);
        }
    }

    /// <summary>A surrogate pair counts at its first half and gives 0 at its second; half a pair is a replacement mark.</summary>
    int CodePointAt(int index)
    {
        char unit = parsingList[index].Char;
        if (!char.IsSurrogate(unit))
            return unit;
        if (index + 1 < parsingList.Count && char.IsSurrogatePair(unit, parsingList[index + 1].Char))
            return char.ConvertToUtf32(unit, parsingList[index + 1].Char);
        return index > 0 && char.IsSurrogatePair(parsingList[index - 1].Char, unit) ? 0 : '\uFFFD';
    }
}
