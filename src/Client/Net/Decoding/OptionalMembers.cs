namespace Vantorel.Client.Net.Decoding;

/// <summary>Reads members that a reply may leave out, without a log line when it does.</summary>
public static class OptionalMembers
{
    public static int IntOr(this JsonMap map, string key, int absent = 0) =>
        map.ContainsKey(key) ? JsonDecode.toInt(key, map) : absent;

    public static string TextOr(this JsonMap map, string key, string absent = "") =>
        map.ContainsKey(key) ? JsonDecode.toString(key, map) : absent;

    /// <summary>The objects of a list member; none when it is absent or no list.</summary>
    public static IEnumerable<JsonMap> Objects(this JsonMap map, string key) =>
        (map.GetValueOrDefault(key) as JsonList ?? []).OfType<JsonMap>();
}
