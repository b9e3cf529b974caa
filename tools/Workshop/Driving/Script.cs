using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Vantorel.Workshop.Driving;

/// <summary>Plays a text of commands, one a line, against a <see cref="Game"/>.</summary>
static class Script
{
    const string Help = """
        Plays a script against the real game and the real local server. A line is one of:
          click TARGET               a caption, a node's name, Outer/Inner, any of them with #2, or x,y
          drag FROM TO [SECONDS]     quote a target that has spaces
          wheel TARGET NOTCHES
          type TEXT
          key NAME [SECONDS]
          wait SECONDS
          until KIND [SECONDS]       a kind of screen or popup
          see TEXT                   until a visible text contains it
          clock +HOURS
          server stop|start
          restart
          dump                       the top screen, popups, visible texts and clickable names
          shot FILE.png
          # a remark
        """;

    public static Command Command()
    {
        var file = new Argument<string>("file") { Description = "The script, or - for standard input." };
        var window = new Option<bool>("--window") { Description = "Show the game while it is played." };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var data = new Option<string?>("--data") { Description = "A data folder to keep; else a temporary one." };
        var account = new Option<string>("--account") { DefaultValueFactory = _ => "new" };
        account.AcceptOnlyFromAmong("new", "tutorial-done", "veteran");

        var command = new Command("drive", Help) { file, window, seed, data, account };
        command.SetAction(parsed =>
        {
            string path = parsed.GetRequiredValue(file);
            string text = path == "-" ? Console.In.ReadToEnd() : File.ReadAllText(path);
            var options = new GameOptions
            {
                Seed = parsed.GetValue(seed),
                DataFolder = parsed.GetValue(data),
                ShowWindow = parsed.GetValue(window),
            };
            using var game = Game.Start(AccountNamed(parsed.GetRequiredValue(account)), options);
            return Play(game, text, path);
        });
        return command;
    }

    public static void Play(Game game, string line)
    {
        string[] words = [.. CommandLineParser.SplitCommandLine(line)];
        string rest = line.Contains(' ') ? line[(line.IndexOf(' ') + 1)..] : "";
        _ = words switch
        {
            [] or [['#', ..], ..] => game,
            ["click", _, ..] => game.Click(rest.Trim('"')),
            ["drag", var from, var to] => game.Drag(from, to),
            ["drag", var from, var to, var seconds] => game.Drag(from, to, Number(seconds)),
            ["wheel", var target, var notches] => game.TurnWheel(target, Number(notches)),
            ["type", ..] => game.Type(rest),
            ["key", var key] => game.Press(Enum.Parse<Key>(key, ignoreCase: true)),
            ["key", var key, var seconds] => game.Press(Enum.Parse<Key>(key, ignoreCase: true), Number(seconds)),
            ["wait", var seconds] => game.Wait(Number(seconds)),
            ["until", var kind] => game.Until(kind),
            ["until", var kind, var seconds] => game.Until(kind, Number(seconds)),
            ["see", _, ..] => game.See(rest.Trim('"')),
            ["clock", var hours] => game.MoveClock(TimeSpan.FromHours(Number(hours))),
            ["server", "stop"] => game.StopServer(),
            ["server", "start"] => game.StartServer(),
            ["restart"] => game.Restart(),
            ["dump"] => Print(game, [game.Dump()]),
            ["shot", var file] => Print(game, game.SaveShot(file).Faults),
            _ => throw new FormatException("There is no such command."),
        };
    }

    static int Play(Game game, string script, string path)
    {
        foreach (var (index, line) in script.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            try
            {
                Play(game, line);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"{path}:{index + 1}: {line}\n{exception.Message}");
                return 1;
            }
        }
        return 0;
    }

    static Account AccountNamed(string name) =>
        name switch
        {
            "tutorial-done" => Account.AfterTutorial,
            "veteran" => Account.Veteran,
            _ => Account.New,
        };

    static Game Print(Game game, string[] lines)
    {
        Array.ForEach(lines, Console.WriteLine);
        return game;
    }

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
