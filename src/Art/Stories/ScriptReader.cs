/*
 * Parses story text in two passes: Read first gathers lines under their "==" headings, then turns
 * each section that is not a passage into a Script. GroupOf reads the heading into a start point
 * with its numbers, Verbs.StepOf reads each step, and "use" lines are replaced by the named
 * passage's lines. Every line carries its place, so that Parse can report a mistake where it was
 * written.
 */
using static Vantorel.Client.Story.Scripts.STORY_START_POINT;

namespace Vantorel.Art.Stories;

/// <param name="Places">The "path:line" of each step.</param>
public sealed record Script(StoryGroupData Group, string Place, List<string> Places);

/// <summary>Turns .story files into scripts. content/stories/README.md describes them.</summary>
public static class ScriptReader
{
    public readonly record struct Line(string Text, string Place);

    /// <summary>
    /// The files are read as one run of lines, so a passage in one file can be used from another.
    /// Ordinal order keeps the sequence the same under every culture.
    /// </summary>
    public static List<Script> ReadFolder(string folder) =>
        Read(Directory.EnumerateFiles(folder, "*.story").Order(StringComparer.Ordinal).SelectMany(LinesOf));

    /// <summary>
    /// Numbers are given before blank lines and # comments are dropped, so they match the file as
    /// an editor shows it.
    /// </summary>
    public static IEnumerable<Line> LinesOf(string file) =>
        File.ReadLines(file)
            .Select((text, index) => new Line(text.Trim(), $"content/stories/{Path.GetFileName(file)}:{index + 1}"))
            .Where(line => line.Text is [not '#', ..]);

    public static List<Script> Read(IEnumerable<Line> lines)
    {
        List<(Line Heading, List<Line> Body)> sections = [];
        foreach (var line in lines)
            if (line.Text.StartsWith("=="))
                sections.Add((line with { Text = line.Text[2..].Trim() }, []));
            else if (sections is [.., var last])
                last.Body.Add(line);
            else
                throw new ContentException(line.Place, "a step needs a heading above it");

        // Built once all sections are known, so a passage may stand below its use. If two share a
        // name, the first is taken.
        var passages = sections.ToLookup(section => section.Heading.Text, section => section.Body);
        List<Script> scripts = [];
        foreach (var (heading, body) in sections.Where(section => !section.Heading.Text.StartsWith("passage ")))
        {
            var script = new Script(Parse(heading, GroupOf), heading.Place, []);
            foreach (var line in body.SelectMany(Expanded))
            {
                script.Group.add_data(Parse(line, Verbs.StepOf));
                // Kept in step with add_data: one place for each step. A step from a passage keeps
                // its place in the passage, not that of the "use" line.
                script.Places.Add(line.Place);
            }
            scripts.Add(script);
        }
        return scripts;

        // Goes one level deep: the lines of a passage are returned as they stand and are not
        // searched for "use" again.
        List<Line> Expanded(Line line) =>
            line.Text.Split(' ', 2) is ["use", var name]
                ? passages[$"passage {name}"].FirstOrDefault()
                    ?? throw new ContentException(line.Place, $"there is no passage '{name}'")
                : [line];
    }

    /// <summary>
    /// Only FormatException gains a place here; other exceptions pass through unchanged.
    /// </summary>
    static T Parse<T>(Line line, Func<string, T> parse)
    {
        try
        {
            return parse(line.Text);
        }
        catch (FormatException mistake)
        {
            throw new ContentException(line.Place, mistake.Message);
        }
    }

    /// <summary>
    /// A heading with exactly one ", " is a battle with its moment. "combination 3, round 2 ends"
    /// becomes COMBIE_STAGE with 3, 2 and END. Other headings carry one number, or none for
    /// "first-join".
    /// </summary>
    static StoryGroupData GroupOf(string heading) =>
        heading.Split(", ") switch
        {
            [var place, var moment] => place.Split(' ', 2) switch
            {
                ["battle", var stage] => Group(GAME_STAGE, [Verbs.Stage(stage), .. Moment(moment)]),
                ["combination", var stage] => Group(COMBIE_STAGE, [Verbs.Whole(stage), .. Moment(moment)]),
                _ => throw new FormatException($"'{place}' is no battle"),
            },
            _ => heading.Split(' ', 2) switch
            {
                ["first-join"] => Group(FIRST_MEMBER_JOIN),
                ["lobby-after", var stage] => Group(STG_BEGIN, stage == "nothing" ? 0 : Verbs.Stage(stage)),
                ["result", var stage] => Group(STG_RESULT_UI, Verbs.Stage(stage)),
                ["level", var level] => Group(LEVEL, Verbs.Whole(level)),
                ["screen", var kind] => Group(UI_OPEN, Verbs.Member<UIOPENTUTO>(kind)),
                ["quest", var quest] => Group(EPICQUESTCOM, Verbs.Whole(quest)),
                _ => throw new FormatException($"'{heading}' is no place where a story starts"),
            },
        };

    /// <summary>
    /// Gives the round and the point within it; "before" has no round and uses 0 with NONE.
    /// </summary>
    static int[] Moment(string moment) =>
        moment.Split(' ') switch
        {
            ["before"] => [0, (int)STORY_BATTLE_POINT.NONE],
            ["round", var round, "starts"] => [Verbs.Whole(round), (int)STORY_BATTLE_POINT.START],
            ["round", var round, "ends"] => [Verbs.Whole(round), (int)STORY_BATTLE_POINT.END],
            _ => throw new FormatException($"'{moment}' is no moment of a battle"),
        };

    static StoryGroupData Group(STORY_START_POINT start, params int[] at) =>
        new() { startPoint = start, StartSubDataLst = [.. at] };
}
