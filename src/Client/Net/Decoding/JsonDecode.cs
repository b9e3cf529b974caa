namespace Vantorel.Client.Net.Decoding;

/// <summary>
/// Reads a member of a JSON map. A scalar that is absent or does not convert is logged and reads as its default;
/// lists, maps and times throw. <c>CheckDecode</c> leaves its variable alone when the member is absent.
/// </summary>
public static class JsonDecode
{
    public static int toInt(string key, JsonMap? map) => Read(nameof(toInt), key, map, JsonValues.ToInt, 0);

    public static long toLong(string key, JsonMap? map) => Read("ToInt64", key, map, JsonValues.ToLong, 0);

    public static float toFloat(string key, JsonMap? map) => Read(nameof(toFloat), key, map, JsonValues.ToFloat, 0);

    public static double toDouble(string key, JsonMap? map) => Read(nameof(toDouble), key, map, JsonValues.ToDouble, 0);

    public static bool toBool(string key, JsonMap? map) => Read(nameof(toBool), key, map, JsonValues.ToBool, false);

    public static string toString(string key, JsonMap? map) => Read(nameof(toString), key, map, JsonValues.ToText, "");

    public static JsonList? toList(string key, JsonMap map) => (JsonList?)map[key];

    public static List<string>? toListString(string key, JsonMap map) => JsonValues.ToTexts(map[key]);

    public static JsonMap? toDic(string key, JsonMap map) => (JsonMap?)map[key];

    public static void Decode(ref int value, string key, JsonMap map) => value = toInt(key, map);

    public static void Decode(ref long value, string key, JsonMap map) => value = toLong(key, map);

    public static void Decode(ref float value, string key, JsonMap map) => value = toFloat(key, map);

    public static void Decode(ref double value, string key, JsonMap map) => value = toDouble(key, map);

    public static void Decode(ref bool value, string key, JsonMap map) => value = toBool(key, map);

    public static void Decode(ref string value, string key, JsonMap map) => value = toString(key, map);

    public static void Decode(ref JsonList? value, string key, JsonMap map) => value = toList(key, map);

    public static void Decode(ref List<string>? value, string key, JsonMap map) => value = toListString(key, map);

    public static void Decode(ref DateTime value, string key, JsonMap map) => value = TimeOr(value, toString(key, map));

    public static void CheckDecode(ref int value, string key, JsonMap map) =>
        value = map.ContainsKey(key) ? toInt(key, map) : value;

    public static void CheckDecode(ref long value, string key, JsonMap map) =>
        value = map.ContainsKey(key) ? toLong(key, map) : value;

    public static void CheckDecode(ref float value, string key, JsonMap map) =>
        value = map.ContainsKey(key) ? toFloat(key, map) : value;

    public static void CheckDecode(ref double value, string key, JsonMap map) =>
        value = map.ContainsKey(key) ? toDouble(key, map) : value;

    public static void CheckDecode(ref bool value, string key, JsonMap map) =>
        value = map.ContainsKey(key) ? toBool(key, map) : value;

    public static void CheckDecode(ref string value, string key, JsonMap map) =>
        value = map.ContainsKey(key) ? toString(key, map) : value;

    public static void CheckDecode(ref JsonList? value, string key, JsonMap map) =>
        value = map.ContainsKey(key) ? toList(key, map) : value;

    public static void CheckDecode(ref List<string>? value, string key, JsonMap map) =>
        value = map.ContainsKey(key) ? toListString(key, map) : value;

    public static void CheckDecode(ref DateTime value, string key, JsonMap map) =>
        value = map.ContainsKey(key) ? TimeOr(value, toString(key, map)) : value;

    public static void ListDecode(ref int value, int index, JsonList list) => value = JsonValues.ToInt(list[index]);

    public static void ListDecode(ref long value, int index, JsonList list) => value = JsonValues.ToLong(list[index]);

    public static void ListDecode(ref float value, int index, JsonList list) => value = JsonValues.ToFloat(list[index]);

    public static void ListDecode(ref double value, int index, JsonList list) =>
        value = JsonValues.ToDouble(list[index]);

    public static void ListDecode(ref bool value, int index, JsonList list) => value = JsonValues.ToBool(list[index]);

    public static void ListDecode(ref string value, int index, JsonList list) => value = JsonValues.ToText(list[index]);

    public static void ListDecode(ref JsonList? value, int index, JsonList list) => value = (JsonList?)list[index];

    public static void ListDecode(ref List<string>? value, int index, JsonList list) =>
        value = JsonValues.ToTexts(list[index]);

    public static void ListDecode(ref DateTime value, int index, JsonList list) =>
        value = TimeOr(value, JsonValues.ToText(list[index]));

    static DateTime TimeOr(DateTime unchanged, string text) => text.Length == 0 ? unchanged : JsonValues.ToTime(text);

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
