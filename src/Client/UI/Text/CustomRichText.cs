namespace Vantorel.Client.UI.Text;

/// <summary>The pieces of the tag language. Nothing in it is an error: what is no tag is shown as it stands.</summary>
public static class CustomRichText
{
    /// <summary>Stands for a "&lt;" that opens no tag; the text shows it as "&lt;".</summary>
    public const char LiteralLessThan = '\uE000';

    /// <summary>Keeps what a player wrote, such as a name, from being read as tags where it is set inside a tagged text.</summary>
    public static string Literal(string text) => text.Replace('<', LiteralLessThan);

    /// <summary>
    /// Matches a tag that opens at <paramref name="refIndex"/> and is closed later, and moves the index onto the end of its closing tag.
    /// Names match by prefix, and the first closing tag wins.
    /// </summary>
    public static bool findTextIndex(
        string text,
        string findText,
        ref int refIndex,
        out string outText,
        out string outValue
    )
    {
        outText = outValue = "";
        if (text[refIndex] != '<' || !text.AsSpan(refIndex + 1).StartsWith(findText))
            return false;

        int afterName = refIndex + 1 + findText.Length;
        int openEnd = text.IndexOf('>', afterName);
        if (openEnd < 0)
            return false;
        string closing = $"</{findText}>";
        int close = text.IndexOf(closing, openEnd + 1, StringComparison.Ordinal);
        if (close < 0)
            return false;

        if (text[afterName] == '=')
            outValue = text[(afterName + 1)..openEnd];
        outText = text[(openEnd + 1)..close];
        refIndex = close + closing.Length - 1;
        return true;
    }

    /// <summary>Reads #RGB, #RGBA, #RRGGBB or #RRGGBBAA; any other form is white.</summary>
    public static Color ConvertColor(string? text)
    {
        if (text is not ['#', ..] || text.Length is not (4 or 5 or 7 or 9))
            return Color.White;
        int digits = text.Length < 7 ? 1 : 2;
        return Color.Bytes(Channel(0), Channel(1), Channel(2), text.Length is 5 or 9 ? Channel(3) : 255);

        int Channel(int index) =>
            16 * HexToDecimal(text[1 + index * digits]) + HexToDecimal(text[(index + 1) * digits]);
    }

    public static int HexToDecimal(char ch) =>
        ch switch
        {
            >= '0' and <= '9' => ch - '0',
            >= 'a' and <= 'f' => ch - 'a' + 10,
            >= 'A' and <= 'F' => ch - 'A' + 10,
            _ => 15,
        };
}
