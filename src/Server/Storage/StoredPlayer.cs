using System.Text.Json;

namespace Vantorel.Server.Storage;

/// <summary>
/// A player beside its stored form: the scalar fields in one part, named "", and each collection in a part of its own,
/// named after its property.
/// </summary>
sealed record StoredPlayer(Player Player, Dictionary<string, byte[]> Parts)
{
    public const string Core = "";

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
        return new(JsonSerializer.Deserialize(whole.ToArray(), StoredJson.Default.Player)!, stored);
    }

    /// <summary>The player's parts as they stand now.</summary>
    public static Dictionary<string, byte[]> Split(Player player)
    {
        var whole = JsonSerializer.SerializeToUtf8Bytes(player, StoredJson.Default.Player);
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
        return parts;
    }
}
