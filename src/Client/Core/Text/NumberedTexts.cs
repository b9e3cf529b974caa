namespace Vantorel.Client.Core.Text;

public static class NumberedTexts
{
    /// <summary>Reads a JSON list of objects with "IDX" and "Text". A later entry replaces an earlier one.</summary>
    public static Dictionary<int, string> Parse(string file)
    {
        Dictionary<int, string> texts = [];
        foreach (var entry in (Json.Parse(file) as JsonList ?? []).OfType<JsonMap>())
            texts[JsonDecode.toInt(JsonKey.IDX, entry)] = JsonDecode.toString(JsonKey.Text, entry);
        return texts;
    }
}
