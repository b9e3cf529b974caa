/*
 * Reads the block list and the emoticon bookmarks from Settings on first use, keeps them in memory
 * and writes the whole map back when one is changed. Emoticons travel as ordinary messages:
 * get_SendEmoMessage builds the code and EmoticonOf recognises it. checkWords masks text with a
 * word list that it loads by itself when first needed.
 */
using System.Globalization;

namespace Vantorel.Client.Chat;

/// <summary>The chat state that belongs to the device, whatever the account: block list, emoticon bookmarks and word filter.</summary>
public sealed class ChattingManager : Singleton<ChattingManager>
{
    public const int EmotiConMaxIdx = 15;

    const string EmotiConMsgStr = "(EMO)";
    const string BlockListKey = "ChattingBlockUserList";
    const string BookmarksKey = "EmoSaveKey";

    readonly HashSet<string> WordChtDic = [];

    /// <summary>User id to the nickname the player saw when blocking.</summary>
    public IReadOnlyDictionary<long, string> BlockLst => Blocked;

    public IReadOnlyDictionary<int, bool> EmoBookMark => Bookmarks;

    OrderedDictionary<long, string> Blocked =>
        field ??= Load(BlockListKey, "ChattingManager.LoadData", JsonValues.ToLong, JsonValues.ToText);

    OrderedDictionary<int, bool> Bookmarks =>
        field ??= Load(BookmarksKey, "load_EmoBookmarkData()", JsonValues.ToInt, JsonValues.ToBool);

    /// <summary>
    /// Emoticon 7 becomes (EMO)07. EmoticonOf wants exactly two characters after the prefix, so a
    /// number above 99 would not be recognised.
    /// </summary>
    public static string get_SendEmoMessage(int emoticon) => $"{EmotiConMsgStr}{emoticon:00}";

    /// <summary>The emoticon that a whole message stands for, if any.</summary>
    public static int? EmoticonOf(string message)
    {
        if (
            message.Length != EmotiConMsgStr.Length + 2
            || !message.StartsWith(EmotiConMsgStr, StringComparison.Ordinal)
        )
            return null;
        // (EMO)07 gives 7, (EMO)16 is out of range and gives null, and two characters that are no
        // number count as emoticon 0.
        var number = int.TryParse(message.AsSpan(EmotiConMsgStr.Length), CultureInfo.InvariantCulture, out var parsed)
            ? parsed
            : 0;
        return number is >= 0 and <= EmotiConMaxIdx ? number : null;
    }

    public void set_BlockUser(long userID, string nickname)
    {
        Blocked[userID] = nickname;
        Save(BlockListKey, Blocked);
    }

    public void delete_BlockUser(long userID)
    {
        if (Blocked.Remove(userID))
            Save(BlockListKey, Blocked);
    }

    /// <summary>
    /// The key alone counts; the stored value is not looked at.
    /// </summary>
    public bool chk_EmoBookMark(int emoticon) => Bookmarks.ContainsKey(emoticon);

    public void set_EmoBookMark(int emoticon)
    {
        Bookmarks[emoticon] = true;
        Save(BookmarksKey, Bookmarks);
    }

    public void delete_EmoBookMark(int emoticon)
    {
        Bookmarks.Remove(emoticon);
        Save(BookmarksKey, Bookmarks);
    }

    /// <summary>Masks the listed words that stand between blanks. A line that was changed ends with a blank.</summary>
    public string checkWords(string text)
    {
        // An empty text leaves the set empty, so the next call loads again. Line breaks are
        // removed, not taken as separators, so a comma must part the words across lines too.
        if (WordChtDic.Count == 0 && ResourceManager.instance.LoadLocalText("ChattingData") is [_, ..] file)
            WordChtDic.UnionWith(file.ReplaceLineEndings("").Split(','));
        // Whole pieces are compared, case included. With "bad" listed, "a bad day" becomes "a ***
        // day " while "Bad" and "bad," pass unchanged.
        var pieces = text.Split(' ');
        return pieces.Any(WordChtDic.Contains) ? string.Concat(pieces.Select(piece => Masked(piece) + ' ')) : text;
    }

    string Masked(string piece) =>
        !WordChtDic.Contains(piece) ? piece
        : piece.Length < 3 ? "**"
        : "***";

    static void Save(string key, object map) => Settings.SetString(key, Json.Write(map));

    /// <summary>A damaged text gives the pairs in front of the damage.</summary>
    static OrderedDictionary<TKey, TValue> Load<TKey, TValue>(
        string key,
        string logName,
        Func<object?, TKey> toKey,
        Func<object?, TValue> toValue
    )
        where TKey : notnull
    {
        // Declared outside the try, so that pairs converted before a bad one are still returned.
        OrderedDictionary<TKey, TValue> map = [];
        try
        {
            foreach (
                var (name, value) in Json.Parse(Settings.GetString(key, "{}")) as JsonMap
                    ?? throw new FormatException("Not a JSON object.")
            )
                map[toKey(name)] = toValue(value);
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
        {
            Log.Warning($"{logName} : {exception.Message}");
        }
        return map;
    }
}
