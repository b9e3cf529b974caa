namespace Vantorel.Art;

/// <summary>Offers everything the game draws, plays and reads to the engine's resource and bundle loaders.</summary>
public static class ArtLibrary
{
    public static void Install()
    {
        AddTextFiles();
        AddLore(GameWorld.Default);
        SoundLibrary.Install();
        FigureLibrary.Install();
        MapLibrary.Install();
        EffectLibrary.Install();
        SpriteLibrary.Install();
        PictureLibrary.Install();
        StoryLibrary.Install();
    }

    /// <summary>
    /// Once the window has its size: starts on the title's pictures, and on the world maps, which take too long to paint at the
    /// moment when they are first shown.
    /// </summary>
    public static void PaintAhead()
    {
        TitlePicture.PaintAhead();
        Task.Run(MapPicture.PaintAhead);
    }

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

    static void AddLore(GameWorld world)
    {
        foreach (var hero in world.Units.Heroes)
            Resources.Add($"LocalTxt/en/UnitStoryTxt/{hero.Id}", () => hero.Story.Replace("|", "\n\n"));
        foreach (var combination in world.Combinations)
            Resources.Add($"LocalTxt/en/CombieStoryTxt/{combination.Id}", () => combination.Story.Replace("|", "\n\n"));
    }
}
