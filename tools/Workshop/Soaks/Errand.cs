using System.CommandLine.Parsing;
using System.Globalization;

namespace Vantorel.Workshop.Soaks;

/// <summary>
/// A short way from the lobby to screens that chance seldom finds, which a soak's player sets out on while one of them is
/// still unmet. Its file starts with remarks: what the player does, <c># reaches: KIND ...</c>, <c># as: ACCOUNT ...</c>
/// maybe <c># hours: FROM-TO</c> of the server's day and <c># waits: HOURS</c>; then single-line commands, each played as one
/// move.
/// </summary>
/// <param name="Hours">The hours of the server's day (UTC) that it must start in, if any.</param>
/// <param name="Waits">
/// The hours of the server's clock that must pass from one try to the next, if any: a way that needs the world to move
/// on, as a scout coming back or a friend answering, meets nothing new when tried again sooner.
/// </param>
public sealed record Errand(
    string Name,
    string Purpose,
    IReadOnlyList<string> Reaches,
    IReadOnlyList<string> Accounts,
    (double From, double To)? Hours,
    double? Waits,
    IReadOnlyList<string> Lines
)
{
    public const string Folder = "tools/Workshop/Soaks/Errands";

    /// <summary>What an errand may do: what a player's hands and eyes do, nothing that moves the clock or the server.</summary>
    static readonly HashSet<string> s_commands =
    [
        "click",
        "drag",
        "wheel",
        "tap",
        "swipe",
        "type",
        "key",
        "wait",
        "until",
        "see",
    ];

    /// <summary>Every errand in the folder. A mistake in one throws, naming its file and line.</summary>
    public static IReadOnlyList<Errand> All() =>
        Directory.Exists(Repo.PathOf(Folder))
            ? [.. Directory.EnumerateFiles(Repo.PathOf(Folder), "*.drive").Order().Select(Load)]
            : [];

    public static Errand Load(string path) =>
        Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path), path);

    /// <exception cref="ContentException">At the file and line of the mistake.</exception>
    public static Errand Parse(string name, string text, string? path = null)
    {
        string place = path != null ? Path.GetRelativePath(Repo.Root, path) : name;
        string[] lines = text.Split('\n', StringSplitOptions.TrimEntries);
        string? purpose = null;
        string[]? reaches = null,
            accounts = null;
        (double, double)? hours = null;
        double? waits = null;
        List<string> moves = [];
        for (int index = 0; index < lines.Length; index++)
        {
            string line = lines[index];
            try
            {
                if (line == "")
                    continue;
                if (moves.Count == 0 && line.StartsWith('#'))
                {
                    string remark = line[1..].Trim();
                    switch (remark.Split(':', 2) is [var key, _] ? key : "")
                    {
                        case "reaches":
                            reaches = Words(remark);
                            Array.ForEach(reaches, CheckScreen);
                            break;
                        case "as":
                            accounts = Words(remark);
                            Array.ForEach(accounts, CheckAccount);
                            break;
                        case "hours":
                            hours = HoursOf(remark.Split(':', 2)[1].Trim());
                            break;
                        case "waits":
                            waits = WaitOf(remark.Split(':', 2)[1].Trim());
                            break;
                        case var other when purpose != null && other != "" && !other.Contains(' '):
                            throw new FormatException($"'{other}:' is none of reaches:, as:, hours: and waits:");
                        default:
                            purpose ??= remark;
                            break;
                    }
                }
                else if (!line.StartsWith('#'))
                {
                    CheckMove(line.Split(" # ")[0]);
                    moves.Add(line);
                }
            }
            catch (FormatException mistake)
            {
                throw new ContentException($"{place}:{index + 1}", mistake.Message);
            }
        }
        return new(
            name,
            purpose ?? throw new ContentException($"{place}:1", "an errand starts with a remark saying what it is for"),
            reaches is { Length: > 0 } ? reaches : throw new ContentException(place, "no screens after \"# reaches:\""),
            accounts is { Length: > 0 } ? accounts : throw new ContentException(place, "no accounts after \"# as:\""),
            hours,
            waits,
            moves.Count > 0 ? moves : throw new ContentException(place, "no lines to play")
        );
    }

    /// <summary>Whether the player may set out on it now: an account it suits, with a screen that it reaches unmet.</summary>
    public bool Suits(string account, IReadOnlySet<string> reached) =>
        Accounts.Contains(account) && Reaches.Any(kind => !reached.Contains(kind));

    static string[] Words(string remark) => remark.Split(':', 2)[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Only the screens that a soak counts: an errand for another would be run for ever.</summary>
    static void CheckScreen(string kind)
    {
        if (!Tally.Features.SelectMany(feature => feature).Contains(kind))
            throw new FormatException($"'{kind}' is not a kind of screen that play opens");
    }

    static void CheckAccount(string account)
    {
        if (!Script.Accounts.ContainsKey(account))
            throw new FormatException(
                $"'{account}' is not one of the accounts {string.Join(", ", Script.Accounts.Keys)}"
            );
    }

    static (double, double) HoursOf(string text)
    {
        if (
            text.Split('-') is [var from, var to]
            && double.TryParse(from, NumberStyles.Float, CultureInfo.InvariantCulture, out double start)
            && double.TryParse(to, NumberStyles.Float, CultureInfo.InvariantCulture, out double end)
            && start is >= 0 and < 24
            && end is > 0 and <= 24
            && start != end
        )
            return (start, end);
        throw new FormatException($"'{text}' is not FROM-TO, two hours of the day between 0 and 24");
    }

    static double WaitOf(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double hours)
        && hours is > 0 and <= 24
            ? hours
            : throw new FormatException($"'{text}' is not a number of hours up to a day");

    /// <summary>A command that the errand may use, with the words that it needs; kinds and keys that exist.</summary>
    static void CheckMove(string line)
    {
        string[] words = [.. CommandLineParser.SplitCommandLine(line)];
        if (!s_commands.Contains(words[0]))
            throw new FormatException(
                $"'{words[0]}' is not a command that an errand may use: {string.Join(", ", s_commands)}"
            );
        switch (words)
        {
            case ["until", var kinds, ..] when kinds.Split('|').FirstOrDefault(IsNoKind) is { } kind:
                throw new FormatException($"'{kind}' is neither a kind of screen nor of popup");
            case ["wait", var seconds, ..] when !IsNumber(seconds):
                throw new FormatException($"'{seconds}' is not a number of seconds");
            case ["until", _, var seconds, ..] when !IsNumber(seconds):
                throw new FormatException($"'{seconds}' is not a number of seconds");
            case ["key", var key, ..]:
                if (!Enum.TryParse<Key>(key, ignoreCase: true, out _))
                    throw new FormatException($"'{key}' is not a key");
                break;
            case [_]:
                throw new FormatException($"'{words[0]}' needs more");
        }
    }

    static bool IsNoKind(string kind) =>
        !Enum.TryParse<UI_InfoType>(kind, out _) && !Enum.TryParse<PopUpUI>(kind, out _);

    static bool IsNumber(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
}
