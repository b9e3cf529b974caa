using System.Text.Json.Serialization;

namespace Vantorel.Server.Storage;

/// <summary>The stored form of a player. Renaming a stored property loses its value.</summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Player))]
sealed partial class StoredJson : JsonSerializerContext;
