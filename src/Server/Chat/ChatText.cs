using System.Globalization;
using System.Text;

namespace Vantorel.Server.Chat;

/// <summary>
/// What a player's words may hold once relayed: no control characters or line breaks, which could start a line of their
/// own, and no format characters (the direction marks, overrides and isolates, and the zero-width ones), which could
/// show a line reversed or one name as another. Nicknames, guild names, notices, war orders and board comments keep to
/// the same rule.
/// </summary>
static class ChatText
{
    public static string Clean(string text)
    {
        if (!text.EnumerateRunes().Any(IsHidden))
            return text;
        var clean = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (!IsHidden(rune))
                clean.Append(rune.ToString());
        return clean.ToString();
    }

    /// <summary>A character that draws nothing of its own, or turns the line around it.</summary>
    public static bool IsHidden(System.Text.Rune rune) =>
        System.Text.Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator;
}
