using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantorel.Client.Core.Text;

public static partial class TextData
{
    const int ShortestNickname = 2;
    public const int LongestNickname = 9;

    /// <summary>What no name may hold: a lone Korean letter, or a symbol other than . , - _ and the space.</summary>
    [GeneratedRegex("""[\u3130-\u318F~!@#$%^&*()=+|\\/:;?"<>']""")]
    private static partial Regex specialStr { get; }

    public static bool CheckingSpecialText(string text) => specialStr.IsMatch(text);

    /// <summary>
    /// What a name box takes as it is typed into: letters, digits, their marks, the space and . , - _. Pictures such as
    /// emoji and every other symbol are special characters to a player, so the box refuses them before the name is checked.
    /// </summary>
    public static bool IsNameCharacter(Rune character) =>
        Rune.IsLetterOrDigit(character)
        || Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
        || character.Value is ' ' or '.' or ',' or '-' or '_';

    /// <summary>The display length of a text: 1 for printable ASCII, 2 for every three other bytes of UTF-8.</summary>
    public static int getByteString(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var length = 0;
        for (var i = 0; i < bytes.Length; )
        {
            var narrow = bytes[i] is >= 0x20 and <= 0x7E;
            length += narrow ? 1 : 2;
            i += narrow ? 1 : 3;
        }
        return length;
    }

    /// <summary>Whether a nickname is allowed; when it is not, an alert tells the player why.</summary>
    public static bool checkUserNickStr(string? name, int maxLength) =>
        NicknameFault(name, maxLength) is not { } reason
        || Refuse(FormatText(TextForm.TwoParagraphs, Texts.Title.NameRefused, reason));

    /// <summary>Why a nickname is not allowed, or null when it is.</summary>
    public static string? NicknameFault(string? name, int maxLength = LongestNickname) =>
        NameFault(name, ShortestNickname, maxLength, Texts.Title.NameLength);

    /// <summary>Whether a guild name is allowed; when it is not, an alert tells the player why.</summary>
    public static bool checkGUDNameStr(string? name, int minLength, int maxLength) =>
        GuildNameFault(name, minLength, maxLength) is not { } reason || Refuse(reason);

    /// <summary>Why a guild name is not allowed, or null when it is.</summary>
    public static string? GuildNameFault(string? name, int minLength, int maxLength) =>
        NameFault(name, minLength, maxLength, Texts.PopUp.GuildNameLength(minLength, maxLength));

    static string? NameFault(string? name, int minLength, int maxLength, string wrongLength)
    {
        name ??= "";
        if (name.Length < minLength || name.Length > maxLength)
            return wrongLength;
        return CheckingSpecialText(name) ? Texts.Title.NameCharacters : null;
    }

    static bool Refuse(string reason)
    {
        PopUpManager.instance.addAlertPopDialog(reason);
        return false;
    }
}
