namespace Vantorel.Client.Net.Decoding;

/// <summary>
/// Reads replies whose members may all be absent, without a log line when one is. An absent member reads as the
/// default given, as null or as an empty sequence; one of the wrong kind throws, but for <see cref="Objects"/>.
/// </summary>
public static class JsonSections
{
    public static int IntOr(this JsonMap map, string key, int absent = 0) =>
        map.ContainsKey(key) ? JsonDecode.toInt(key, map) : absent;

    public static string TextOr(this JsonMap map, string key, string absent = "") =>
        map.ContainsKey(key) ? JsonDecode.toString(key, map) : absent;

    public static int? OptionalInt(this JsonMap map, string key) =>
        map.ContainsKey(key) ? JsonDecode.toInt(key, map) : null;

    public static JsonList? OptionalList(this JsonMap map, string key) => (JsonList?)map.GetValueOrDefault(key);

    public static JsonMap? OptionalMap(this JsonMap map, string key) => (JsonMap?)map.GetValueOrDefault(key);

    public static JsonList RequiredList(this JsonMap map, string key) =>
        map.OptionalList(key) ?? throw new KeyNotFoundException($"The reply lacks the list {key}.");

    public static IEnumerable<int> Ints(this JsonMap map, string key) => map.OptionalList(key)?.Ints() ?? [];

    public static IEnumerable<JsonList> Rows(this JsonMap map, string key) => map.OptionalList(key)?.Rows() ?? [];

    public static IEnumerable<JsonMap> Maps(this JsonMap map, string key) => map.OptionalList(key)?.Maps() ?? [];

    /// <summary>The objects of a list member; none when it is absent or no list, and what is no object is passed over.</summary>
    public static IEnumerable<JsonMap> Objects(this JsonMap map, string key) =>
        (map.GetValueOrDefault(key) as JsonList ?? []).OfType<JsonMap>();

    /// <summary>The members of an object whose names are numbers.</summary>
    public static IEnumerable<(int Number, object? Value)> Numbered(this JsonMap map, string key) =>
        map.OptionalMap(key)?.Numbered() ?? [];

    public static IEnumerable<(int Number, object? Value)> Numbered(this JsonMap map) =>
        map.Select(member => (JsonValues.ToInt(member.Key), member.Value));

    public static IEnumerable<int> Ints(this JsonList list) => list.Select(JsonValues.ToInt);

    public static IEnumerable<JsonList> Rows(this JsonList list) => list.Cast<JsonList>();

    public static IEnumerable<JsonMap> Maps(this JsonList list) => list.Cast<JsonMap>();

    public static int Int(this JsonList row, int column) => JsonValues.ToInt(row[column]);

    public static long Long(this JsonList row, int column) => JsonValues.ToLong(row[column]);

    public static string Text(this JsonList row, int column) => JsonValues.ToText(row[column]);

    /// <summary>A time in the server's format; an empty or zero one is the earliest time.</summary>
    public static DateTime Time(this JsonList row, int column) => TimeManager.ParseExact(row.Text(column));

    public static DateTime Time(this JsonMap map, string key) => TimeManager.ParseExact(map.TextOr(key));

    public static DateTime? OptionalTime(this JsonMap map, string key) => map.ContainsKey(key) ? map.Time(key) : null;
}
