using System.Runtime.InteropServices;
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
    /// The large collections. A player's heroes, pieces, runes and letters fill most of its stored form, and most
    /// requests change none of them, so one whose entries are as they were is not written out again. Pieces, runes and
    /// letters are never changed, only replaced; a hero is changed in place, so its entry is a copy.
    /// </summary>
    static readonly LargePart[] Large =
    [
        new LargeById<Hero>(nameof(Player.Heroes), player => player.Heroes, hero => hero with { }),
        new LargeById<Piece>(nameof(Player.Equipment), player => player.Equipment, piece => piece),
        new LargeById<Rune>(nameof(Player.Runes), player => player.Runes, rune => rune),
        new LargeList<Letter>(nameof(Player.Mail), player => player.Mail),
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

    /// <summary>What lists show of the player, as stored beside it; null until the server has made it.</summary>
    public PlayerFace? Face { get; init; }

    /// <summary>The entries of the large collections as they were when <see cref="Parts"/> were made.</summary>
    public Dictionary<string, object> Held { get; init; } = [];

    /// <summary>
    /// Takes the entries of the large collections as they stand. One whose stored form <see cref="Split"/> kept from
    /// <paramref name="was"/> keeps the entries held with it.
    /// </summary>
    public static Dictionary<string, object> Hold(
        Player player,
        StoredPlayer? was = null,
        Dictionary<string, byte[]>? parts = null
    ) =>
        Large.ToDictionary(
            large => large.Name,
            large =>
                was is not null
                && parts is not null
                && was.Held.TryGetValue(large.Name, out var held)
                && was.Parts.TryGetValue(large.Name, out var stored)
                && parts.TryGetValue(large.Name, out var kept)
                && ReferenceEquals(stored, kept)
                    ? held
                    : large.Hold(player)
        );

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
                && large.IsAsHeld(held, player)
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

/// <summary>A large collection of the player's by id, and a reading of its entries to tell later whether it is as it was.</summary>
abstract class LargePart(string name)
{
    public string Name => name;

    public abstract object Hold(Player player);

    public abstract bool IsAsHeld(object held, Player player);
}

/// <param name="keep">What is held of an entry: a copy, for one that is changed in place.</param>
sealed class LargeById<T>(string name, Func<Player, Dictionary<int, T>> entries, Func<T, T> keep) : LargePart(name)
    where T : class
{
    public override object Hold(Player player)
    {
        var now = entries(player);
        var held = new KeyValuePair<int, T>[now.Count];
        int at = 0;
        foreach (var (id, entry) in now)
            held[at++] = new(id, keep(entry));
        return held;
    }

    // The same entries under the same ids give the same stored form, in whatever order they are listed.
    public override bool IsAsHeld(object held, Player player)
    {
        var now = entries(player);
        var was = (KeyValuePair<int, T>[])held;
        if (was.Length != now.Count)
            return false;
        foreach (var (id, entry) in was)
            if (!now.TryGetValue(id, out var current) || !EqualityComparer<T>.Default.Equals(entry, current))
                return false;
        return true;
    }
}

/// <summary>A large list whose entries are replaced, never changed.</summary>
sealed class LargeList<T>(string name, Func<Player, List<T>> entries) : LargePart(name)
    where T : class
{
    public override object Hold(Player player) => entries(player).ToArray();

    public override bool IsAsHeld(object held, Player player) =>
        CollectionsMarshal.AsSpan(entries(player)).SequenceEqual((T[])held, EqualityComparer<T>.Default);
}
