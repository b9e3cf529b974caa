/*
 * Builds the "drive" command and plays its script against a running game. The command's action
 * reads the script, starts a Game from the chosen account and options, and turns the outcome into
 * an exit code. Below that, one Play walks a range of lines: it deals with repeat, use and if
 * itself, by calling itself on the inner lines, and hands other lines to the public Play, which
 * maps one line to one call on the Game. A failing line is wrapped with its place at the innermost
 * level and ends the run. Code that holds a Game of its own can play single lines through Play or
 * TryPlay, but not blocks.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Vantorel.Workshop.Driving;

/// <summary>Plays a text of commands, one a line, against a <see cref="Game"/>.</summary>
public static class Script
{
    /// <summary>
    /// Shown as the description of the command, so it has to be kept in step by hand with the two
    /// switches that read a line: the one for blocks and the one for plain commands.
    /// </summary>
    const string Help = """
        Plays a script against the real game and the real local server. A line is one of:
          click TARGET               a caption, a node's name (Name* for any that begins so), Outer/Inner, any of
                                     them with #2, or x,y
          drag FROM TO [SECONDS]     quote a target that has spaces
          tap X,Y [TIMES]            this and the next two wait for nothing
          swipe X,Y X,Y SECONDS
          hold X,Y                   until the next click or drag
          hover TARGET               rests the pointer on it, as a player who reads before pressing
          wheel TARGET NOTCHES
          type TEXT
          key NAME [SECONDS]
          follow                     does what the tutorial's current step asks for
          follow until KIND [SECONDS]  does what the tutorials ask until they let go on a kind of screen or popup
          repeat TIMES               plays the lines up to the matching "end" that many times
          if KIND                    plays the lines up to the matching "end" only if that kind shows now
          if can TARGET              the same, if the target can be clicked now
          use FILE [VALUE...]        plays another script here, named from this one's folder, with $1... its values
          home [SECONDS]             back to the lobby, its menu shut and no popup up, by the back key and a popup's
                                     Close, OK or No (asked to quit, No; a title, signing in); 60 s unless given
          try LINE                   plays the line, and goes on quietly if the game did not offer what it needs: a target
                                     not there or not to be pressed, an until or see in vain. Any other failure still fails
          wait SECONDS
          until KIND [SECONDS]       a kind of screen or popup; KIND|KIND for either
          see TEXT                   until a visible text contains it
          clock +HOURS|-HOURS
          away HOURS                 with the window minimised
          fps FRAMES
          lag SECONDS                what every reply takes from now on
          spoil HOW [REQUEST]        the next one: unsent, dropped, repeated, truncated, emptied or replaced
          compare [SECONDS]          fails if goods, items, heroes or wearers differ from the server's, or still do after that long
          at PLACE                   fails unless the game stands there: a soak notes each place that a move led to
          server stop|start
          restart
          account NAME               signs out and restarts on the same server as a guest with another ready-made player,
                                     as --account names them (a guest yet to give a name for new)
          dump                       the top screen, popups, visible texts and clickable names
          shot FILE.png
          # a remark, alone or after a command
        """;

    /// <summary>
    /// Serves both the --account option and the account command, so an entry added here is accepted
    /// by both. The names are matched by exact case, and error messages list them in the order
    /// written here.
    /// </summary>
    public static OrderedDictionary<string, Account> Accounts { get; } =
        new()
        {
            ["new"] = Account.New,
            ["tutorial-done"] = Account.AfterTutorial,
            ["veteran"] = Account.Veteran,
            ["hoarder"] = Account.Hoarder,
            ["guild-master"] = Account.GuildMaster,
            ["contender"] = Account.Contender,
        };

    public static Command Command()
    {
        var file = new Argument<string>("file") { Description = "The script, or - for standard input." };
        var window = new Option<bool>("--window") { Description = "Show the game while it is played." };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        // Left without a default on purpose: null stands for a temporary folder, and the action
        // also tests for null to choose the clock the game starts on.
        var data = new Option<string?>("--data")
        {
            Description = "A data folder to keep, which the game then plays on at today's clock; else a temporary one.",
        };
        var account = new Option<string>("--account") { DefaultValueFactory = _ => "new" };
        // A wrong name is refused while the command line is parsed, so the lookup in Accounts
        // further down finds its key.
        account.AcceptOnlyFromAmong([.. Accounts.Keys]);

        var device = new Option<DeviceProfile>("--device") { DefaultValueFactory = _ => DeviceProfile.Pc };
        var notices = new Option<bool>("--notices") { Description = "Let the server's picture notices open." };
        var stories = new Option<bool>("--stories") { Description = "Let a prepared account meet unseen scenes." };

        var players = new Option<int>("--players")
        {
            Description = "How many simulated players the game's server is given.",
            DefaultValueFactory = _ => Server.ServerOptions.UsualPlayers,
        };

        var onGameClock = new Option<bool>("--players-on-game-clock")
        {
            Description = "They live between two commands, up to the game's clock, instead of every second.",
        };

        // An option counts on the command line only once it is listed here; declaring it above is
        // not enough.
        var command = new Command("drive", Help)
        {
            file,
            window,
            seed,
            data,
            account,
            device,
            notices,
            stories,
            players,
            onGameClock,
        };
        command.SetAction(parsed =>
        {
            string path = parsed.GetRequiredValue(file);
            // The script is read to its end before the game starts, so a missing file fails early,
            // and commands typed at standard input are played only after that input closes.
            string text = path == "-" ? Console.In.ReadToEnd() : File.ReadAllText(path);
            var options = new GameOptions
            {
                Seed = parsed.GetValue(seed),
                DataFolder = parsed.GetValue(data),
                // A kept folder is played on by the game itself, on the machine's clock, so its times start from today.
                Now = parsed.GetValue(data) != null ? GameOptions.Today : new GameOptions().Now,
                Device = parsed.GetValue(device),
                ShowNotices = parsed.GetValue(notices),
                ShowStories = parsed.GetValue(stories),
                ShowWindow = parsed.GetValue(window),
                Players = parsed.GetValue(players),
                PlayersOnGameClock = parsed.GetValue(onGameClock),
            };
            // Disposed once the exit code is known, whether the script passed or failed.
            using var game = Game.Start(Accounts[parsed.GetRequiredValue(account)], options);
            return Play(game, text, path);
        });
        return command;
    }

    public static void Play(Game game, string line)
    {
        // A remark needs a space on both sides of its #, so "click Slot#2" keeps its ordinal while
        // "click Slot # second" loses the remark. Text to type is cut at " # " as well.
        line = line.Split(" # ")[0];
        // Quotes group words here and are dropped: drag "Play now" Slot gives three words.
        string[] words = [.. CommandLineParser.SplitCommandLine(line)];
        // The raw text after the first space, for commands that take one free text: "click Play as
        // a guest" works without quotes, because the target is not put together from the words.
        string rest = line.Contains(' ') ? line[(line.IndexOf(' ') + 1)..] : "";
        // Each arm yields a Game only so that the calls can share one switch expression; the
        // result is dropped. The count of words is part of the match, so a bare "click" or a
        // "drag" with one target falls through to the last arm and throws. The block words repeat,
        // use and if have no arm here, so "try use FILE" is a malformed line and fails.
        _ = words switch
        {
            [] or [['#', ..], ..] => game,
            ["click", _, ..] => game.Click(rest.Trim('"')),
            ["drag", var from, var to] => game.Drag(from, to),
            ["drag", var from, var to, var seconds] => game.Drag(from, to, Number(seconds)),
            ["tap", var point] => game.Tap(point),
            ["tap", var point, var times] => game.Tap(point, (int)Number(times)),
            ["swipe", var from, var to, var seconds] => game.Swipe(from, to, Number(seconds)),
            ["hold", var point] => game.HoldDown(point),
            ["hover", _, ..] => game.Hover(rest.Trim('"')),
            ["wheel", var target, var notches] => game.TurnWheel(target, Number(notches)),
            ["type", ..] => game.Type(rest),
            ["key", var key] => game.Press(Enum.Parse<Key>(key, ignoreCase: true)),
            ["key", var key, var seconds] => game.Press(Enum.Parse<Key>(key, ignoreCase: true), Number(seconds)),
            ["follow"] => game.Do(() => Newcomer.Act()),
            ["follow", "until", var kind] => game.FollowUntil(kind),
            ["follow", "until", var kind, var seconds] => game.FollowUntil(kind, Number(seconds)),
            ["try", _, ..] => Tried(game, rest),
            ["home"] => game.Home(),
            ["home", var seconds] => game.Home(Number(seconds)),
            ["wait", var seconds] => game.Wait(Number(seconds)),
            ["until", var kind] => game.Until(kind),
            ["until", var kind, var seconds] => game.Until(kind, Number(seconds)),
            ["see", _, ..] => game.See(rest.Trim('"')),
            ["clock", var hours] => game.MoveClock(TimeSpan.FromHours(Number(hours))),
            ["away", var hours] => game.StayAway(TimeSpan.FromHours(Number(hours))),
            ["fps", var frames] => game.FrameRate(Number(frames)),
            ["lag", var seconds] => game.Lag(Number(seconds)),
            ["spoil", var how] => game.Spoil(Enum.Parse<Mishap>(how, ignoreCase: true)),
            ["spoil", var how, var request] => game.Spoil(Enum.Parse<Mishap>(how, ignoreCase: true), request),
            ["compare"] => game.CompareWithServer(),
            ["compare", var seconds] => game.CompareWithServer(Number(seconds)),
            ["at", var place] => StandsAt(game, place),
            ["server", "stop"] => game.StopServer(),
            ["server", "start"] => game.StartServer(),
            ["restart"] => game.Restart(),
            ["account", var name] => game.SwitchAccount(
                Accounts.TryGetValue(name, out var account)
                    ? account
                    : throw new FormatException($"An account is one of {string.Join(", ", Accounts.Keys)}.")
            ),
            ["dump"] => Print(game, [game.Dump()]),
            ["shot", var file] => Print(game, game.SaveShot(file).Faults),
            _ => throw new FormatException("There is no such command."),
        };
    }

    /// <summary>
    /// Plays a line as <c>try</c> does: false if the game did not offer what the line needs (<see cref="NotOffered"/>).
    /// A malformed line, a fault of the game or its server, a hang or a failed comparison throws as ever.
    /// </summary>
    public static bool TryPlay(Game game, string line)
    {
        // The filter goes by NotOffered.Is instead of a typed catch, since an exception thrown
        // inside the game is of another copy's type and a typed catch would let it pass.
        try
        {
            Play(game, line);
            return true;
        }
        catch (Exception exception) when (NotOffered.Is(exception))
        {
            return false;
        }
    }

    static Game Tried(Game game, string line)
    {
        // The answer is dropped, which is what lets the script go on quietly; exceptions of other
        // kinds still pass through to fail the line.
        TryPlay(game, line);
        return game;
    }

    static int Play(Game game, string script, string path)
    {
        // Trimming removes indentation and the carriage return of Windows line ends. Empty lines
        // are kept, so that index + 1 stays the line number in the file.
        string[] lines = script.Split('\n', StringSplitOptions.TrimEntries);
        try
        {
            Play(game, lines, 0, lines.Length, path);
            return 0;
        }
        catch (ScriptFault fault)
        {
            // Catching this one type is enough, because the inner Play turns whatever a line
            // throws into a ScriptFault.
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }

    /// <summary>Plays lines [from, to), unrolling each block as it meets it.</summary>
    static void Play(Game game, string[] lines, int from, int to, string path)
    {
        for (int index = from; index < to; index++)
        {
            string line = lines[index];
            try
            {
                // Splits on spaces alone, just to recognise the block words. Quotes do not group
                // here, so neither the file nor a value of "use" can contain a space.
                switch (line.Split(" # ")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    case ["repeat", var times]:
                        // Looked up before the first round, so a block without an end fails even
                        // when it is to be played zero times.
                        int end = EndOf(lines, index, to);
                        // The count is cut to a whole number: 2.9 plays two rounds, and zero or
                        // less skips the block.
                        for (int round = 0; round < (int)Number(times); round++)
                            Play(game, lines, index + 1, end, path);
                        // Leaves index on the "end"; the loop's own step then moves past it, so a
                        // matched "end" is never played as a command.
                        index = end;
                        break;
                    case ["use", var file, .. var values]:
                        // Passing this path down makes a nested "use" start from the folder of the
                        // script it stands in. For a script from standard input the folder is
                        // empty, so names start from the current directory.
                        string used = Path.Combine(Path.GetDirectoryName(path) ?? "", file);
                        string text = File.ReadAllText(used);
                        // Goes from the highest number down, as $1 is also the beginning of $10:
                        // with ten values, replacing $1 first would turn $10 into the first value
                        // followed by a 0. A number without a value stays as written.
                        for (int value = values.Length; value > 0; value--)
                            text = text.Replace($"${value}", values[value - 1]);
                        string[] part = text.Split('\n', StringSplitOptions.TrimEntries);
                        // The used script is a range of its own, so a block opened in it must also
                        // end in it.
                        Play(game, part, 0, part.Length, used);
                        break;
                    // The var pattern matches whatever Condition returns and merely names it. A
                    // malformed "if" throws right here, before the game is asked anything.
                    case ["if", ..] when Condition(line) is var holds:
                        int last = EndOf(lines, index, to);
                        if (holds(game))
                            Play(game, lines, index + 1, last, path);
                        // Jumps to the "end" whether or not the lines were played, as there is no
                        // else.
                        index = last;
                        break;
                    // An "end" that closes nothing also lands here and fails as an unknown
                    // command.
                    default:
                        Play(game, line);
                        break;
                }
            }
            catch (Exception exception) when (exception is not ScriptFault)
            {
                // A ScriptFault from a nested range passes the filter untouched, so the message
                // names the innermost script and line, not the "use" or "repeat" that led there. A
                // missing "end" is reported at the line that opens the block, because index has
                // not moved yet.
                throw new ScriptFault($"{path}:{index + 1}: {line}\n{exception.Message}");
            }
        }
    }

    /// <summary>
    /// Returns a question to put to the game later, which keeps reading the line apart from asking.
    /// Words are counted after quotes are resolved, so a target with spaces must be quoted here,
    /// unlike after "click": if can "Play as a guest".
    /// </summary>
    static Func<Game, bool> Condition(string line)
    {
        string[] words = [.. CommandLineParser.SplitCommandLine(line.Split(" # ")[0])];
        return words switch
        {
            ["if", "can", var target] => game => game.CanClick(target),
            ["if", var kind] => game => game.Ask(() => Sight.Shows(kind)),
            _ => throw new FormatException("An if asks for a kind, or can and a target."),
        };
    }

    /// <summary>The line of the "end" that closes the block opened on line <paramref name="start"/>.</summary>
    static int EndOf(string[] lines, int start, int to)
    {
        // Counts the inner blocks still open. For the lines repeat, if, end, end, the "if" raises
        // it to 1, the first "end" finds 1 and lowers it to 0, and the second finds 0 and is the
        // one returned. The search stops at "to", so it cannot take an "end" from beyond the
        // enclosing block.
        int depth = 0;
        for (int index = start + 1; index < to; index++)
        {
            string first = lines[index].Split(' ', 2)[0];
            if (first is "repeat" or "if")
                depth++;
            else if (first == "end" && depth-- == 0)
                return index;
        }
        throw new FormatException("This block has no end.");
    }

    /// <summary>
    /// Marks a failure whose message already carries its script and line, so that outer levels do
    /// not wrap it again.
    /// </summary>
    sealed class ScriptFault(string message) : Exception(message);

    /// <summary>A script played again that stands elsewhere than its soak did has gone another way from here on.</summary>
    static Game StandsAt(Game game, string place) =>
        game.Ask(Soaks.Situation.Read).Place is var here && here == place
            ? game
            : throw new InvalidOperationException(
                $"The game stands at {here}, where the soak that wrote this script stood at {place}."
            );

    /// <summary>
    /// Writes to standard output, while the fault that ends a script goes to standard error. Hands
    /// the game back to fit the arms of the switch.
    /// </summary>
    static Game Print(Game game, string[] lines)
    {
        Array.ForEach(lines, Console.WriteLine);
        return game;
    }

    /// <summary>
    /// Reads numbers alike on machines of any language: 0.5 has a point, and a comma only groups
    /// digits, so 1,5 is 15. A leading sign is accepted, as "clock +3" needs; text that is no
    /// number throws and fails the line.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
