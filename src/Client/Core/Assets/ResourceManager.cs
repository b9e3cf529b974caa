namespace Vantorel.Client.Core.Assets;

/// <summary>Reads the text files that come with the game. A file that is missing reads as empty.</summary>
public sealed class ResourceManager
{
    public static ResourceManager instance { get; } = new();

    public string LoadLocalText(string file) => Resources.Load<string>($"LocalTxt/{file}") ?? "";

    public string LoadLocalText(SupportLanguage language, string file) => LoadLocalText($"{language}/{file}");

    public string LoadUnitStoryText(SupportLanguage language, int unitTableId) =>
        LoadLocalText(language, $"UnitStoryTxt/{unitTableId}");

    public string LoadCombieStoryText(SupportLanguage language, int combination) =>
        LoadLocalText(language, $"CombieStoryTxt/{combination}");
}
