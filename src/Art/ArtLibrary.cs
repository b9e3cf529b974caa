using System.Globalization;

namespace Vantorel.Art;

/// <summary>Offers everything the game draws, plays and reads to the engine's resource and bundle loaders.</summary>
public static class ArtLibrary
{
    public static void Install()
    {
        AddTextFiles();
        AddLore();
        SoundLibrary.Install();
        FigureLibrary.Install();
        MapLibrary.Install();
        EffectLibrary.Install();
        SpriteLibrary.Install();
        PictureLibrary.Install();
        StoryLibrary.Install();
    }

    /// <summary>
    /// Once the window has its size: starts on the title's pictures. Its heroes follow once the game world, which describes
    /// them, is read.
    /// </summary>
    public static void PaintTitleAhead(Task<GameWorld> world) => TitlePicture.PaintAhead(world);

    /// <summary>A world map takes too long to paint at the moment when it is first shown.</summary>
    public static Task PaintMapAhead(WorldMapType map) => MapPicture.PaintAhead(map);

    /// <summary>A file under content/resources is the string resource at its path, less the extension.</summary>
    static void AddTextFiles()
    {
        string folder = ContentFolder.PathOf("resources");
        if (!Directory.Exists(folder))
            return;
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string path = Path.ChangeExtension(Path.GetRelativePath(folder, file), null).Replace('\\', '/');
            Resources.Add(path, () => File.ReadAllText(file));
        }
    }

    /// <summary>The stories of heroes and combinations, read from the game world when one is first shown.</summary>
    static void AddLore()
    {
        Resources.AddSource(path =>
            LoreId(path, "LocalTxt/en/UnitStoryTxt/") is { } hero
                ? GameWorld.Default.Units.Heroes.Find(hero)?.Story.Replace("|", "\n\n")
                : null
        );
        Resources.AddSource(path =>
            LoreId(path, "LocalTxt/en/CombieStoryTxt/") is { } combination
                ? GameWorld.Default.Combinations.Find(combination)?.Story.Replace("|", "\n\n")
                : null
        );
    }

    static int? LoreId(string path, string folder) =>
        path.StartsWith(folder, StringComparison.OrdinalIgnoreCase)
        && int.TryParse(path.AsSpan(folder.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            ? id
            : null;
}
