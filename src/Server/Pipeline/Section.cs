using System.Text.Json.Nodes;

namespace Vantorel.Server.Pipeline;

/// <summary>A part of the player's state as the client sees it: entries by key, each holding totals, never differences.</summary>
/// <param name="Name">The member of the reply.</param>
/// <param name="Read">
/// Gives every entry to the reading, each key once, with values that equal an earlier reading's exactly while the
/// client's copy is still right.
/// </param>
/// <param name="Write">Gives one value's wire form.</param>
sealed record Section(string Name, Action<Player, SectionReading> Read, Func<int, object, JsonNode> Write)
{
    /// <summary>The object inside the reply that holds the member, if any.</summary>
    public string? Parent { get; init; }

    /// <summary>Joins the entries into the member's value: a list unless stated.</summary>
    public Func<IEnumerable<(int Key, JsonNode Entry)>, JsonNode> Join { get; init; } =
        entries => Wire.List(entries.Select(entry => entry.Entry));

    /// <summary>The entry that tells the client a key is gone.</summary>
    public Func<int, JsonNode>? Removal { get; init; }

    public static Section Of<T>(
        string name,
        Func<Player, IEnumerable<(int Key, T Value)>> read,
        Func<int, T, JsonNode> write
    )
        where T : notnull
    {
        // Small numbers are not boxed anew.
        return new(
            name,
            (player, reading) =>
            {
                foreach (var (key, value) in read(player))
                    reading.Take(key, Boxed(value));
            },
            (key, value) => write(key, (T)value)
        );
    }

    /// <summary>Counts are mostly small: one box for each of those serves every reading.</summary>
    static readonly object[] SmallNumbers = [.. Enumerable.Range(-1, 1026).Select(number => (object)number)];

    static object Boxed<T>(T value)
        where T : notnull =>
        value is int number && (uint)(number + 1) < (uint)SmallNumbers.Length ? SmallNumbers[number + 1] : value;

    /// <summary>A section whose entries are its keys alone, as a set.</summary>
    public static Section OfKeys<TKeys>(string name, Func<Player, TKeys> read, Func<int, JsonNode> write)
        where TKeys : IReadOnlyCollection<int> =>
        new(
            name,
            (player, reading) =>
            {
                foreach (var key in read(player))
                    reading.Take(key, Present);
            },
            (key, _) => write(key)
        );

    /// <summary>The value of every key of a set, the same in every reading.</summary>
    static readonly object Present = new();

    /// <summary>A section of one entry for each value of a dictionary, under the value's key.</summary>
    public static Section ById<T>(string name, Func<Player, Dictionary<int, T>> read, Func<int, T, JsonNode> write)
        where T : class =>
        new(
            name,
            (player, reading) =>
            {
                // The large sections are read before and after every request, so without the overhead of a query.
                foreach (var (key, value) in read(player))
                    reading.Take(key, value);
            },
            (key, value) => write(key, (T)value)
        );
}

/// <summary>What takes a section's entries as the player is read.</summary>
abstract class SectionReading
{
    public abstract void Take(int key, object value);
}
