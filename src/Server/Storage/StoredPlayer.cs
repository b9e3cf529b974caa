using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vantorel.Server.Storage;

/// <summary>
/// A player beside its stored form: the scalar fields in one part, named "", and each collection in a part of its own,
/// named after its property.
/// </summary>
sealed record StoredPlayer(Player Player, Dictionary<string, byte[]> Parts)
{
    public const string Core = "";

    /// <summary>
    /// The large collections, with how to take their entries. A player's heroes, pieces and runes fill most of its stored
    /// form, and most requests change none of them, so one whose entries are as they were is not written out again.
    /// Pieces and runes are never changed, only replaced; a hero is changed in place, so its entry is a copy.
    /// </summary>
    static readonly (string Name, Func<Player, IEnumerable<object>> Entries)[] Large =
    [
        (nameof(Player.Heroes), player => player.Heroes.Select(hero => (object)(hero.Key, hero.Value with { }))),
        (nameof(Player.Equipment), player => player.Equipment.Select(piece => (object)(piece.Key, piece.Value))),
        (nameof(Player.Runes), player => player.Runes.Select(rune => (object)(rune.Key, rune.Value))),
    ];

    /// <summary>The large collections that the player being split leaves out, as their stored form is still right.</summary>
    [ThreadStatic]
    static HashSet<string>? leftOut;

    static readonly JsonTypeInfo<Player> Writing =
        (JsonTypeInfo<Player>)
            new JsonSerializerOptions(StoredJson.Default.Options)
            {
                TypeInfoResolver = StoredJson.Default.WithAddedModifier(type =>
                {
                    if (type.Type != typeof(Player))
                        return;
                    foreach (
                        var property in type.Properties.Where(property =>
                            Large.Any(large => large.Name == property.Name)
                        )
                    )
                        property.ShouldSerialize = (_, _) => leftOut?.Contains(property.Name) != true;
                }),
            }.GetTypeInfo(typeof(Player));

    /// <summary>The entries of the large collections as they were when <see cref="Parts"/> were made.</summary>
    public Dictionary<string, object[]> Held { get; init; } = [];

    /// <summary>Takes the entries of the large collections as they stand.</summary>
    public static Dictionary<string, object[]> Hold(Player player) =>
        Large.ToDictionary(large => large.Name, large => large.Entries(player).ToArray());

    /// <summary>The player and its parts from the rows that hold them. Older files keep everything in the core.</summary>
    public static StoredPlayer Read(byte[] core, IEnumerable<(string Name, byte[] State)> parts)
    {
        Dictionary<string, byte[]> stored = new() { [Core] = core };
        using var whole = new MemoryStream();
        whole.Write(core.AsSpan(0, core.AsSpan().LastIndexOf((byte)'}')));
        var empty = core.AsSpan().IndexOfAnyExcept(" \t\r\n{"u8) == core.AsSpan().LastIndexOf((byte)'}');
        foreach (var (name, state) in parts)
        {
            if (!empty)
                whole.WriteByte((byte)',');
            empty = false;
            whole.Write(JsonSerializer.SerializeToUtf8Bytes(name, StoredJson.Default.String));
            whole.WriteByte((byte)':');
            whole.Write(state);
            stored[name] = state;
        }
        whole.WriteByte((byte)'}');
        var player = JsonSerializer.Deserialize(whole.ToArray(), StoredJson.Default.Player)!;
        return new(player, stored) { Held = Hold(player) };
    }

    /// <summary>
    /// The player's parts as they stand now. A large collection whose entries are those held when <paramref name="was"/>
    /// was made keeps the stored form it had.
    /// </summary>
    public static Dictionary<string, byte[]> Split(Player player, StoredPlayer? was = null)
    {
        var unchanged = Large
            .Where(large =>
                was is not null
                && was.Parts.ContainsKey(large.Name)
                && was.Held.TryGetValue(large.Name, out var held)
                && held.SequenceEqual(large.Entries(player))
            )
            .Select(large => large.Name)
            .ToHashSet();
        byte[] whole;
        leftOut = unchanged;
        try
        {
            whole = JsonSerializer.SerializeToUtf8Bytes(player, Writing);
        }
        finally
        {
            leftOut = null;
        }
        Dictionary<string, byte[]> parts = [];
        using var core = new MemoryStream();
        core.WriteByte((byte)'{');
        var reader = new Utf8JsonReader(whole);
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var nameStart = (int)reader.TokenStartIndex;
            var name = reader.GetString()!;
            reader.Read();
            var valueStart = (int)reader.TokenStartIndex;
            var isCollection = reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray;
            reader.Skip();
            var end = (int)reader.BytesConsumed;
            if (isCollection)
                parts[name] = whole[valueStart..end];
            else
            {
                if (core.Length > 1)
                    core.WriteByte((byte)',');
                core.Write(whole.AsSpan(nameStart, end - nameStart));
            }
        }
        core.WriteByte((byte)'}');
        parts[Core] = core.ToArray();
        foreach (var name in unchanged)
            parts[name] = was!.Parts[name];
        return parts;
    }
}
