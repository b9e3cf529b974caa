namespace Vantorel.Art.Stories;

/// <summary>Offers the scripts of content/stories with their English texts, their props, and the prologue.</summary>
public static class StoryLibrary
{
    static readonly Lazy<List<Script>> s_scripts = new(() => ScriptReader.ReadFolder(ContentFolder.PathOf("stories")));

    public static IReadOnlyList<Script> Scripts => s_scripts.Value;

    public static void Install()
    {
        foreach (var (group, _, _) in Scripts)
        {
            string key = group.GetSaveKey();
            Resources.Add(StoryScriptData.Folder + key, () => StoryScriptData.Pack(group));
            Resources.Add(StoryScriptData.TextPath(SupportLanguage.en, key), () => TextsOf(group));
        }
        Resources.Add(
            StoryScriptData.KeyListPath,
            () => Json.Write(Scripts.Select(script => script.Group.GetSaveKey()))
        );
        Resources.Add(new Template(GreatLantern.Path, () => GreatLantern.Make().Node));
        Resources.Add(PrologueUI.VideoAddress, PrologueFilm.Make);
        Resources.Add($"LocalTxt/en/{PrologueUI.SubtitleFile}", () => Json.Write(Subtitles()));
    }

    /// <summary>Each line of prologue.subtitles is a start, an end and a text.</summary>
    public static IEnumerable<JsonMap> Subtitles() =>
        from line in ScriptReader.LinesOf(ContentFolder.PathOf("stories/prologue.subtitles"))
        let cells = line.Text.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        select new JsonMap { ["IDX"] = (Tenths(cells[0]) << 16) | Tenths(cells[1]), ["Text"] = cells[2] };

    static int Tenths(string seconds) => (int)MathF.Round(Verbs.Number(seconds) * 10);

    static string TextsOf(StoryGroupData group)
    {
        JsonMap texts = [];
        foreach (var step in group.StoryLst.Where(Verbs.IsSpoken))
            texts[$"{step.ItemKey}"] = step.Text;
        return Json.Write(texts);
    }
}
