/*
 * Turns shared records into UTF-8 JSON and back through source-generated metadata. Reading starts
 * from a kind number, which is mapped to a record type and then to that type's metadata; writing
 * starts from the object's own type. The two tables are built once and only read afterwards.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Vantorel.Server.Storage;

/// <summary>The stored form of every kind of shared record. A new kind is a line in <see cref="Kinds"/> and an attribute here.</summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Guild))]
[JsonSerializable(typeof(GuildApplication))]
[JsonSerializable(typeof(MarketListing))]
[JsonSerializable(typeof(MarketSale))]
[JsonSerializable(typeof(MarketPrice))]
[JsonSerializable(typeof(Friendship))]
[JsonSerializable(typeof(FriendRequest))]
[JsonSerializable(typeof(FriendRefusal))]
[JsonSerializable(typeof(RankingEntry))]
[JsonSerializable(typeof(BoardComment))]
[JsonSerializable(typeof(BoardRating))]
[JsonSerializable(typeof(ArenaRecord))]
[JsonSerializable(typeof(RumbleRecord))]
[JsonSerializable(typeof(AbyssClear))]
[JsonSerializable(typeof(Resident))]
sealed partial class StoredRecords : JsonSerializerContext
{
    static readonly Dictionary<Type, RecordKind> Kinds = new()
    {
        [typeof(Guild)] = RecordKind.Guild,
        [typeof(GuildApplication)] = RecordKind.GuildApplication,
        [typeof(MarketListing)] = RecordKind.MarketListing,
        [typeof(MarketSale)] = RecordKind.MarketSale,
        [typeof(MarketPrice)] = RecordKind.MarketPrice,
        [typeof(Friendship)] = RecordKind.Friendship,
        [typeof(FriendRequest)] = RecordKind.FriendRequest,
        [typeof(FriendRefusal)] = RecordKind.FriendRefusal,
        [typeof(RankingEntry)] = RecordKind.RankingEntry,
        [typeof(BoardComment)] = RecordKind.BoardComment,
        [typeof(BoardRating)] = RecordKind.BoardRating,
        [typeof(ArenaRecord)] = RecordKind.ArenaRecord,
        [typeof(RumbleRecord)] = RecordKind.RumbleRecord,
        [typeof(AbyssClear)] = RecordKind.AbyssClear,
        [typeof(Resident)] = RecordKind.Resident,
    };

    /// <summary>
    /// The reverse of the table above, which must stay declared before it because static fields are
    /// initialised in textual order. Two types sharing one kind would make ToDictionary throw here.
    /// </summary>
    static readonly Dictionary<RecordKind, Type> Types = Kinds.ToDictionary(kind => kind.Value, kind => kind.Key);

    /// <summary>
    /// Throws for a type that has no line in the table, so callers must pass the exact record type,
    /// not a base.
    /// </summary>
    public static RecordKind KindOf(Type type) => Kinds[type];

    /// <summary>A record of that kind from its stored form.</summary>
    public static SharedRecord Read(int kind, long id, byte[] state)
    {
        var record = (SharedRecord)JsonSerializer.Deserialize(state, Default.GetTypeInfo(Types[(RecordKind)kind])!)!;
        // The id comes from the caller, and replaces whatever the JSON may have given.
        record.Id = id;
        return record;
    }

    public static JsonTypeInfo<T> InfoOf<T>()
        where T : SharedRecord => (JsonTypeInfo<T>)Default.GetTypeInfo(typeof(T))!;

    /// <summary>
    /// Looks up the metadata by runtime type, since the parameter's type is the common base: a
    /// Guild is written with a Guild's members.
    /// </summary>
    public static byte[] Write(SharedRecord record) =>
        JsonSerializer.SerializeToUtf8Bytes(record, Default.GetTypeInfo(record.GetType())!);
}
