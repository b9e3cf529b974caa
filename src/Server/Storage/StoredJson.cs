using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantorel.Server.Storage;

/// <summary>The stored form of a player. Renaming a stored property loses its value.</summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Player))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(PlayerFace))]
[JsonSerializable(typeof(List<long>))]
[JsonSerializable(typeof(List<string>))]
sealed partial class StoredJson : JsonSerializerContext
{
    /// <summary>
    /// Builds the stored form's converters by writing and reading a blank player. The first player that a request reads
    /// would otherwise wait for them, a good part of a second while the game starts.
    /// </summary>
    public static void Prepare() =>
        JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(new Player(), Default.Player), Default.Player);
}
