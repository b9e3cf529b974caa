using System.Globalization;
using System.Text;

namespace Vantorel.Server.Chat;

/// <summary>What a player's words may hold once relayed: no control characters or line breaks, which could start a line of their own.</summary>
static class ChatText
{
    public static string Clean(string text)
    {
        if (!text.EnumerateRunes().Any(IsBreaking))
            return text;
        var clean = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (!IsBreaking(rune))
                clean.Append(rune.ToString());
        return clean.ToString();
    }

    static bool IsBreaking(System.Text.Rune rune) =>
        System.Text.Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Control
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator;
}
