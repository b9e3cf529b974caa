using System.Buffers;
using System.Globalization;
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

    /// <summary>How many ids of a large collection share one stored part.</summary>
    const int BucketSize = 16;

    /// <summary>
    /// The large collections. A player's heroes, pieces, runes and letters fill most of its stored form, and most
    /// requests change none of them, so one whose entries are as they were is not written out again. Pieces, runes and
    /// letters are never changed, only replaced; a hero is changed in place, so its entry is a copy.
    /// </summary>
    static readonly LargePart[] Large =
    [
        new LargeById<Hero>(
            nameof(Player.Heroes),
            player => player.Heroes,
            (player, heroes) => player.Heroes = heroes,
            hero => hero with { }
        ),
        new LargeById<Piece>(
            nameof(Player.Equipment),
            player => player.Equipment,
            (player, pieces) => player.Equipment = pieces,
            piece => piece
        ),
        new LargeById<Rune>(
            nameof(Player.Runes),
            player => player.Runes,
            (player, runes) => player.Runes = runes,
            rune => rune
        ),
        new LargeList<Letter>(nameof(Player.Mail), player => player.Mail, (player, mail) => player.Mail = mail),
    ];

    /// <summary>The large collections that the player being split leaves out, as their stored form is still right.</summary>
    [ThreadStatic]
    static HashSet<string>? leftOut;

    /// <summary>
    /// Each thread's buffer for a whole player on its way in or out of the store, which would otherwise be a large
    /// allocation at every commit that changes a large collection, and at every load.
    /// </summary>
    [ThreadStatic]
    static ArrayBufferWriter<byte>? writing;

    [ThreadStatic]
    static MemoryStream? reading;

    [ThreadStatic]
    static MemoryStream? coreWriting;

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

    /// <summary>
    /// Read without its large collections, for work on the account alone: its other parts are written back as they
    /// change, the large ones are left in the store as they are, and it is never kept in the cache.
    /// </summary>
    public bool IsPartial { get; init; }

    /// <summary>The names of the large collections, which a partial reading leaves in the store.</summary>
    public static IEnumerable<string> LargeNames => Large.Select(large => large.Name);

    /// <summary>The entries of the large collections as they were when <see cref="Parts"/> were made.</summary>
    public Dictionary<string, object> Held { get; init; } = [];

    /// <summary>
    /// Takes the entries of the large collections as they stand. One that <see cref="Split"/> kept as stored in
    /// <paramref name="was"/> keeps the entries held with it.
    /// </summary>
    public static Dictionary<string, object> Hold(
        Player player,
        StoredPlayer? was = null,
        IReadOnlySet<string>? kept = null
    ) =>
        Large.ToDictionary(
            large => large.Name,
            large =>
                was is not null && kept?.Contains(large.Name) == true && was.Held.TryGetValue(large.Name, out var held)
                    ? held
                    : large.Hold(player)
        );

    /// <summary>
    /// The player and its parts from the rows that hold them. Older files keep everything in the core, or a large
    /// collection whole in one part.
    /// </summary>
    public static StoredPlayer Read(byte[] core, IEnumerable<(string Name, byte[] State)> parts)
    {
        Dictionary<string, byte[]> stored = new() { [Core] = core };
        var player = Parse(
            core,
            parts.Select(part =>
            {
                stored[part.Name] = part.State;
                return part;
            })
        );
        return new(player, stored) { Held = Hold(player) };
    }

    /// <summary>
    /// The player as last committed, for a transaction that was undone: read again from its stored form, but for the
    /// large collections that the undone work left as they were held, which are taken over as they stand rather than
    /// parsed anew. So a refused request leaves its player ready for the next one without reading the store.
    /// </summary>
    public StoredPlayer AsCommitted()
    {
        var unchanged = Large
            .Where(large => Held.TryGetValue(large.Name, out var held) && large.IsAsHeld(held, Player))
            .ToList();
        var player = Parse(
            Parts[Core],
            Parts
                .Where(part => part.Key != Core && !unchanged.Exists(large => IsOf(part.Key, large.Name)))
                .Select(part => (part.Key, part.Value))
        );
        foreach (var large in unchanged)
            large.Move(Player, player);
        return this with { Player = player };
    }

    static Player Parse(byte[] core, IEnumerable<(string Name, byte[] State)> parts)
    {
        Dictionary<string, List<(int Bucket, byte[] State)>> collections = [];
        foreach (var (name, state) in parts)
        {
            var (collection, bucket) = BucketOf(name);
            if (!collections.TryGetValue(collection, out var buckets))
                collections[collection] = buckets = [];
            buckets.Add((bucket, state));
        }
        var whole = reading ??= new MemoryStream();
        whole.SetLength(0);
        whole.Write(core.AsSpan(0, core.AsSpan().LastIndexOf((byte)'}')));
        var empty = core.AsSpan().IndexOfAnyExcept(" \t\r\n{"u8) == core.AsSpan().LastIndexOf((byte)'}');
        foreach (var (name, buckets) in collections)
        {
            if (!empty)
                whole.WriteByte((byte)',');
            empty = false;
            whole.Write(JsonSerializer.SerializeToUtf8Bytes(name, StoredJson.Default.String));
            whole.WriteByte((byte)':');
            if (buckets is [(_, var state)])
                whole.Write(state);
            else
                Join(whole, buckets.OrderBy(bucket => bucket.Bucket).Select(bucket => bucket.State));
        }
        whole.WriteByte((byte)'}');
        return JsonSerializer.Deserialize(whole.GetBuffer().AsSpan(0, (int)whole.Length), StoredJson.Default.Player)!;
    }

    /// <summary>Whether the parts of a collection, whole or in buckets, are those stored.</summary>
    public static bool SameParts(Dictionary<string, byte[]> parts, Dictionary<string, byte[]> stored, string name)
    {
        var now = parts.Where(part => IsOf(part.Key, name)).ToList();
        return now.Count == stored.Keys.Count(key => IsOf(key, name))
            && now.All(part => stored.TryGetValue(part.Key, out var was) && was.AsSpan().SequenceEqual(part.Value));
    }

    /// <summary>
    /// The stored form of a part that is kept whole. Most commits leave most parts as they were, so one whose form is as
    /// stored is the stored array itself, rather than a copy of it.
    /// </summary>
    static byte[] AsStored(StoredPlayer? was, string name, ReadOnlySpan<byte> state) =>
        was is not null && was.Parts.TryGetValue(name, out var stored) && stored.AsSpan().SequenceEqual(state)
            ? stored
            : state.ToArray();

    /// <summary>Whether the part belongs to the collection, as <see cref="BucketOf"/> tells without taking the name apart.</summary>
    static bool IsOf(string part, string name) =>
        part.IndexOf('/') is var slash and > 0 ? part.AsSpan(0, slash).SequenceEqual(name) : part == name;

    /// <summary>The collection that a part belongs to, and its bucket: -1 for a collection kept whole.</summary>
    static (string Name, int Bucket) BucketOf(string part) =>
        part.IndexOf('/') is var slash and > 0
            ? (part[..slash], int.Parse(part.AsSpan(slash + 1), CultureInfo.InvariantCulture))
            : (part, -1);

    /// <summary>Writes the objects' members, or the arrays' entries, as one object or array.</summary>
    static void Join(MemoryStream whole, IEnumerable<byte[]> buckets)
    {
        byte? close = null;
        foreach (var bucket in buckets)
        {
            var span = bucket.AsSpan().Trim(" \t\r\n"u8);
            var inner = span[1..^1].Trim(" \t\r\n"u8);
            if (close is null)
            {
                close = span[^1];
                whole.WriteByte(span[0]);
            }
            else if (inner.Length > 0 && whole.GetBuffer()[whole.Length - 1] is not ((byte)'{' or (byte)'['))
                whole.WriteByte((byte)',');
            whole.Write(inner);
        }
        whole.WriteByte(close ?? (byte)'}');
    }

    /// <summary>
    /// A large collection's stored form in buckets of <see cref="BucketSize"/> ids, so that a change to one entry, a
    /// letter that comes or goes, rewrites one bucket rather than the collection.
    /// </summary>
    static void Bucket(string name, ReadOnlySpan<byte> value, Dictionary<string, byte[]> parts)
    {
        var reader = new Utf8JsonReader(value);
        reader.Read();
        var isList = reader.TokenType == JsonTokenType.StartArray;
        SortedDictionary<int, MemoryStream> buckets = [];
        while (reader.Read() && reader.TokenType is not (JsonTokenType.EndObject or JsonTokenType.EndArray))
        {
            var start = (int)reader.TokenStartIndex;
            int id;
            if (isList)
                id = IdOf(value[start..], ref reader);
            else
            {
                id = int.Parse(reader.GetString()!, CultureInfo.InvariantCulture);
                reader.Read();
                reader.Skip();
            }
            var end = (int)reader.BytesConsumed;
            if (!buckets.TryGetValue(id / BucketSize, out var bucket))
            {
                buckets[id / BucketSize] = bucket = new();
                bucket.WriteByte(isList ? (byte)'[' : (byte)'{');
            }
            else
                bucket.WriteByte((byte)',');
            bucket.Write(value[start..end]);
        }
        foreach (var (number, bucket) in buckets)
        {
            bucket.WriteByte(isList ? (byte)']' : (byte)'}');
            parts[$"{name}/{number}"] = bucket.ToArray();
        }
    }

    /// <summary>The id of the entry that starts the reader, which it then skips.</summary>
    static int IdOf(ReadOnlySpan<byte> entry, ref Utf8JsonReader reader)
    {
        var inner = new Utf8JsonReader(entry);
        inner.Read();
        var id = 0;
        while (inner.Read() && inner.TokenType == JsonTokenType.PropertyName)
        {
            var isId = inner.ValueTextEquals("Id"u8) || inner.ValueTextEquals("id"u8);
            inner.Read();
            if (isId)
            {
                id = inner.GetInt32();
                break;
            }
            inner.Skip();
        }
        reader.Skip();
        return id;
    }

    /// <summary>
    /// The player's parts as they stand now. A large collection whose entries are those held when <paramref name="was"/>
    /// was made keeps the stored form it had, the very same arrays, and is named in <c>Kept</c>: its parts need no
    /// comparing and its held entries no taking anew.
    /// </summary>
    public static (Dictionary<string, byte[]> Parts, IReadOnlySet<string> Kept) Split(
        Player player,
        StoredPlayer? was = null
    )
    {
        var unchanged = Large
            .Where(large =>
                was?.IsPartial == true
                || was is not null
                    && was.Parts.Keys.Any(key => IsOf(key, large.Name))
                    && was.Held.TryGetValue(large.Name, out var held)
                    && large.IsAsHeld(held, player)
            )
            .Select(large => large.Name)
            .ToHashSet();
        var output = writing ??= new ArrayBufferWriter<byte>(64 * 1024);
        output.ResetWrittenCount();
        leftOut = unchanged;
        try
        {
            using var json = new Utf8JsonWriter(output);
            JsonSerializer.Serialize(json, player, Writing);
        }
        finally
        {
            leftOut = null;
        }
        var whole = output.WrittenSpan;
        Dictionary<string, byte[]> parts = [];
        var core = coreWriting ??= new MemoryStream();
        core.SetLength(0);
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
            if (isCollection && Large.Any(large => large.Name == name))
                Bucket(name, whole[valueStart..end], parts);
            else if (isCollection)
                parts[name] = AsStored(was, name, whole[valueStart..end]);
            else
            {
                if (core.Length > 1)
                    core.WriteByte((byte)',');
                core.Write(whole[nameStart..end]);
            }
        }
        core.WriteByte((byte)'}');
        parts[Core] = AsStored(was, Core, core.GetBuffer().AsSpan(0, (int)core.Length));
        foreach (var (name, state) in was?.Parts ?? [])
            if (unchanged.Contains(BucketOf(name).Name))
                parts[name] = state;
        return (parts, unchanged);
    }
}

/// <summary>A large collection of the player's by id, and a reading of its entries to tell later whether it is as it was.</summary>
abstract class LargePart(string name)
{
    public string Name => name;

    public abstract object Hold(Player player);

    public abstract bool IsAsHeld(object held, Player player);

    /// <summary>Gives the collection, as it stands, to another copy of the same player.</summary>
    public abstract void Move(Player from, Player to);
}

/// <param name="keep">What is held of an entry: a copy, for one that is changed in place.</param>
sealed class LargeById<T>(
    string name,
    Func<Player, Dictionary<int, T>> entries,
    Action<Player, Dictionary<int, T>> set,
    Func<T, T> keep
) : LargePart(name)
    where T : class
{
    public override void Move(Player from, Player to) => set(to, entries(from));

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
sealed class LargeList<T>(string name, Func<Player, List<T>> entries, Action<Player, List<T>> set) : LargePart(name)
    where T : class
{
    public override void Move(Player from, Player to) => set(to, entries(from));

    public override object Hold(Player player) => entries(player).ToArray();

    public override bool IsAsHeld(object held, Player player) =>
        CollectionsMarshal.AsSpan(entries(player)).SequenceEqual((T[])held, EqualityComparer<T>.Default);
}
