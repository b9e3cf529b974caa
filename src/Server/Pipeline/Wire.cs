/*
 * Builds the JSON nodes and the number and time texts of replies, in one form whatever the
 * server's culture.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Pipeline;

/// <summary>The shapes that values take in replies.</summary>
static class Wire
{
    public static string Time(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A null keeps its place as JSON null, so the values after it do not shift.
    /// </summary>
    public static JsonArray Row(params ReadOnlySpan<JsonNode?> values) => new(values);

    /// <summary>
    /// A node can have only one parent, so one that already sits in another tree makes this throw.
    /// </summary>
    public static JsonArray List(IEnumerable<JsonNode> values) => new([.. values]);

    public static JsonArray List(IEnumerable<int> values) => List(values.Select(value => (JsonNode)value));

    /// <summary>An object whose member names are numbers.</summary>
    public static JsonObject Map<T>(IEnumerable<(int Key, T Value)> members)
        where T : JsonNode =>
        new(members.Select(member => KeyValuePair.Create(Text(member.Key), (JsonNode?)member.Value)));
}
