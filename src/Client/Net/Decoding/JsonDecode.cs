namespace Vantorel.Client.Net.Decoding;

/// <summary>
/// Reads a member of a JSON map. A member that is absent or does not convert is logged and reads as its default: 0,
/// false, an empty text, or no list or map.
/// </summary>
public static class JsonDecode
{
    public static int toInt(string key, JsonMap? map) => Read(nameof(toInt), key, map, JsonValues.ToInt, 0);

    public static long toLong(string key, JsonMap? map) => Read("ToInt64", key, map, JsonValues.ToLong, 0);

    public static float toFloat(string key, JsonMap? map) => Read(nameof(toFloat), key, map, JsonValues.ToFloat, 0);

    public static double toDouble(string key, JsonMap? map) => Read(nameof(toDouble), key, map, JsonValues.ToDouble, 0);

    public static bool toBool(string key, JsonMap? map) => Read(nameof(toBool), key, map, JsonValues.ToBool, false);

    public static string toString(string key, JsonMap? map) => Read(nameof(toString), key, map, JsonValues.ToText, "");

    public static JsonList? toList(string key, JsonMap? map) =>
        Read(nameof(toList), key, map, value => (JsonList)value!, null);

    public static List<string>? toListString(string key, JsonMap map) => JsonValues.ToTexts(map[key]);

    public static JsonMap? toDic(string key, JsonMap? map) =>
        Read(nameof(toDic), key, map, value => (JsonMap)value!, null);

    static T Read<T>(string reader, string key, JsonMap? map, Func<object?, T> convert, T fallback)
    {
        try
        {
            if (map != null && map.TryGetValue(key, out var value))
                return convert(value);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException) { }
        Log.Warning($"{reader} Key == {key}");
        return fallback;
    }
}
