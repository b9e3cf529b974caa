using System.Globalization;

namespace Vantorel.Client.Core.Text;

/// <summary>The texts of the current language, and the fixed words, formats and resource names that the game shares.</summary>
public static partial class TextData
{
    const string CountForm = "{0:#,###}";
    const int FirstBuildingName = 29;

    /// <summary>Turns on the diagnostic logs.</summary>
    public static bool m_debug { get; set; }

    public static void InitTextData()
    {
        foreach (var bank in Banks)
            bank.Clear();
    }

    /// <summary>Adds a text file: a JSON list of objects with "IDX" (bank x 1024 + entry) and "Text".</summary>
    public static void LoadTextData(string file)
    {
        if (Json.Parse(file) is not { } parsed)
            return;

        foreach (var element in ((JsonList)parsed).Cast<JsonMap>())
        {
            var id = Convert.ToInt32(element["IDX"], CultureInfo.InvariantCulture);
            if (id < 0 || !banks.TryGetValue(id / TextBank.Size, out var bank))
                continue;

            var entry = id % TextBank.Size;
            var text = Convert.ToString(element["Text"], CultureInfo.InvariantCulture) ?? "";
            bank[entry] = bank.ContainsKey(entry) ? text : ForMouse(text);
        }
    }

    public static void addDownLoadText(string file) => LoadTextData(file);

    /// <summary>
    /// The culture every shown number is written in: the game's language's, never the machine's, so a German system
    /// shows an English game's 19,573 as 19,573. Wire and stored formats stay invariant.
    /// </summary>
    public static CultureInfo Culture { get; private set; } = CultureOf(SupportLanguage.en);

    public static void SetCulture(SupportLanguage language) => Culture = CultureOf(language);

    public static CultureInfo CultureOf(SupportLanguage language)
    {
        try
        {
            return CultureInfo.GetCultureInfo(language.ToString().Replace('_', '-'));
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    public static string FormatText(string format, params ReadOnlySpan<object?> values) =>
        string.Format(Culture, format, values);

    /// <summary>An interpolated text with its numbers written in the game's language.</summary>
    public static string Shown(FormattableString text) => text.ToString(Culture);

    /// <summary>Puts a text on one line.</summary>
    public static string ReplaceNewLineStr(string text) =>
        text.Replace(ReplaceNewLine, EmptySpace).Replace(NewLine, EmptySpace);

    /// <summary>A count with thousands separators; empty for 0.</summary>
    public static string get_CountComma(long count) => FormatText(CountForm, count);

    public static string get_goodsText(int packedIndex) => MoneyType[packedIndex];

    public static string get_goodsText(ItemDBType type, int subIndex) => get_goodsText(Packed(type, subIndex));

    public static string get_goodsText(ItemType type) => get_goodsText(ItemDBType.Item, (int)type);

    public static string get_goodsText(PointType type) => get_goodsText(ItemDBType.Money, (int)type);

    public static string get_goodsText(TicketType type) => get_goodsText(ItemDBType.Ticket, (int)type);

    public static string get_goodsText(EnterTkType type) => get_goodsText(ItemDBType.EnterTk, (int)type);

    public static string get_goodsInfoText(int packedIndex) => MoneyTypeInfo[packedIndex];

    public static string get_goodsInfoText(ItemDBType type, int subIndex) => get_goodsInfoText(Packed(type, subIndex));

    public static string get_goodsInfoText(ItemType type) => get_goodsInfoText(ItemDBType.Item, (int)type);

    public static string get_goodsInfoText(PointType type) => get_goodsInfoText(ItemDBType.Money, (int)type);

    public static string get_goodsInfoText(EnterTkType type) => get_goodsInfoText(ItemDBType.EnterTk, (int)type);

    public static string getBuildingName(GuildBuildingType type) => UIGuild[FirstBuildingName + (int)type];

    static int Packed(ItemDBType type, int subIndex) => ((int)type << 5) | subIndex;

    public static string ForMouse(string text)
    {
        if (!GoogleDeviceUtilities.PCBuild)
            return text;
        text = text.Replace(GoogleDeviceUtilities.Touch_En, GoogleDeviceUtilities.Click_En)
            .Replace(GoogleDeviceUtilities.Tap_En, GoogleDeviceUtilities.Click_En);
        return Main.Instance != null && Main.Instance.Language == SupportLanguage.ko
            ? text.Replace(GoogleDeviceUtilities.Touch_Ko, GoogleDeviceUtilities.Click_Ko)
                .Replace(GoogleDeviceUtilities.Tap_Ko, GoogleDeviceUtilities.Click_Ko)
            : text;
    }
}
