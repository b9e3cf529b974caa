using System.Globalization;
using System.Text.Json;

namespace Vantorel.Server.Pipeline;

/// <summary>A request's body. Reading a member that is absent or of the wrong kind refuses the request.</summary>
/// <param name="origin">Scheme, host and port by which the client reached the server.</param>
/// <param name="peer">The address that the request came from.</param>
sealed class Request(NetRequest id, JsonElement body, string origin, string peer)
{
    public NetRequest Id => id;
    public string Origin => origin;
    public string Peer => peer;

    public bool Has(string key) => body.TryGetProperty(key, out _);

    public int Int(string key) => ToInt(Member(key));

    public int Int(string key, int min, int max) => InRange(Int(key), min, max);

    /// <summary>Any JSON number, such as a price sent as a float.</summary>
    public double Number(string key) =>
        Member(key) is { ValueKind: JsonValueKind.Number } number
            ? number.GetDouble()
            : throw new RefusedException(Refusal.BadValue);

    /// <summary>Ids travel as numbers in some requests and as text in others.</summary>
    public long UserId(string key)
    {
        var text = Member(key) is { ValueKind: JsonValueKind.Number } number ? number.GetRawText() : Text(key);
        Require(long.TryParse(text, CultureInfo.InvariantCulture, out var userId), Refusal.BadValue);
        return userId;
    }

    /// <summary>A list of user ids, each a whole number.</summary>
    public long[] UserIds(string key) =>
        [
            .. Elements(Member(key))
                .Select(element =>
                    element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var userId)
                        ? userId
                        : throw new RefusedException(Refusal.BadValue)
                ),
        ];

    public T Enum<T>(string key)
        where T : struct, Enum
    {
        var value = (T)(object)Int(key);
        Require(System.Enum.IsDefined(value), Refusal.BadValue);
        return value;
    }

    public string Text(string key)
    {
        var member = Member(key);
        Require(member.ValueKind == JsonValueKind.String, Refusal.BadValue);
        try
        {
            return member.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // An escape that names half of a surrogate pair.
            throw new RefusedException(Refusal.BadValue);
        }
    }

    public int[] Ints(string key) => [.. Elements(Member(key)).Select(ToInt)];

    /// <summary>A list of two-number lists, taken as they stand.</summary>
    public (int First, int Second)[] Pairs(string key) =>
        [
            .. Elements(Member(key))
                .Select(pair =>
                    Elements(pair).ToArray() is [var first, var second]
                        ? (ToInt(first), ToInt(second))
                        : throw new RefusedException(Refusal.BadValue)
                ),
        ];

    /// <summary>A list of lists of ints.</summary>
    public int[][] Lists(string key) =>
        [.. Elements(Member(key)).Select(list => Elements(list).Select(ToInt).ToArray())];

    /// <summary>A list of [id, count] pairs; every count is at least 1.</summary>
    public (int Id, int Count)[] Counts(string key) =>
        [
            .. Elements(Member(key))
                .Select(pair =>
                    Elements(pair).ToArray() is [var item, var count]
                        ? (ToInt(item), InRange(ToInt(count), 1, int.MaxValue))
                        : throw new RefusedException(Refusal.BadValue)
                ),
        ];

    static int InRange(int value, int min, int max)
    {
        Require(value >= min && value <= max, Refusal.BadValue);
        return value;
    }

    static int ToInt(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value)
            ? value
            : throw new RefusedException(Refusal.BadValue);

    static JsonElement.ArrayEnumerator Elements(JsonElement list) =>
        list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : throw new RefusedException(Refusal.BadValue);

    JsonElement Member(string key) =>
        body.TryGetProperty(key, out var member) ? member : throw new RefusedException(Refusal.BadValue);
}
