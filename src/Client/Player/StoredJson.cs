using System.Text.Json;

namespace Vantorel.Client.Player;

/// <summary>Lists and maps that the player's state keeps in the settings store.</summary>
static class StoredJson
{
    public static void Write<T>(string key, T value) => Settings.SetString(key, JsonSerializer.Serialize(value));

    /// <summary>Null when nothing usable is stored.</summary>
    public static T? Read<T>(string key)
        where T : class
    {
        try
        {
            return Settings.Has(key) ? JsonSerializer.Deserialize<T>(Settings.GetString(key)) : null;
        }
        catch (JsonException)
        {
            Log.Warning($"The setting {key} is damaged and is ignored.");
            return null;
        }
    }
}
