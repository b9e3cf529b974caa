namespace Vantorel.Art.Stories;

/// <summary>Offers the scripts of content/stories with their English texts, their props, and the prologue.</summary>
public static class StoryLibrary
{
    static readonly Lazy<List<Script>> s_scripts = new(() => ScriptReader.ReadFolder(ContentFolder.PathOf("stories")));

    public static IReadOnlyList<Script> Scripts => s_scripts.Value;

    /// <summary>
    /// The scripts name their cast, whom only the game world knows, so they are read when a story is first asked for: the
    /// world is still being read while the game starts.
    /// </summary>
    public static void Install()
    {
        var groups = new Lazy<Dictionary<string, StoryGroupData>>(() =>
        {
            var byKey = new Dictionary<string, StoryGroupData>(StringComparer.OrdinalIgnoreCase);
            foreach (var (group, _, _) in Scripts)
                byKey[group.GetSaveKey()] = group;
            return byKey;
        });
        string texts = StoryScriptData.TextPath(SupportLanguage.en, "");
        Resources.AddSource(path =>
            Under(StoryScriptData.Folder, path) is { } group ? StoryScriptData.Pack(group) : null
        );
        Resources.AddSource(path => Under(texts, path) is { } group ? TextsOf(group) : null);
        Resources.Add(
            StoryScriptData.KeyListPath,
            () => Json.Write(Scripts.Select(script => script.Group.GetSaveKey()))
        );
        Resources.Add(new Template(GreatLantern.Path, () => GreatLantern.Make().Node));
        Resources.Add(PrologueUI.VideoAddress, PrologueFilm.Make);
        Resources.Add($"LocalTxt/en/{PrologueUI.SubtitleFile}", () => Json.Write(Subtitles()));

        StoryGroupData? Under(string folder, string path) =>
            path.StartsWith(folder, StringComparison.OrdinalIgnoreCase)
                ? groups.Value.GetValueOrDefault(path[folder.Length..])
                : null;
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
