using System.CommandLine;
using System.Globalization;
using Vantorel.World;

namespace Vantorel.Workshop.Soaks;

/// <summary>
/// Lets a <see cref="RandomPlayer"/> loose on the game while the link, the server and the clock misbehave. Every step is a
/// line of a script, so a failure can be played again.
/// </summary>
public sealed class RandomSoak
{
    /// <summary>After this many seconds without progress the disturbances cease; after as many again the game is stuck.</summary>
    const double Patience = 60;
    const int StepsBetweenComparisons = 50;

    /// <summary>
    /// How many of the moves, while screens are still to be found, head for a button not pressed yet; the others are as
    /// random as ever.
    /// </summary>
    const double Purpose = 0.6;

    /// <summary>
    /// How long the goods may differ from the server's: a screen takes in each reply of a bulk run only once the attempt
    /// has been shown, and a hundred attempts over a slow link take minutes.
    /// </summary>
    const int ComparePatience = 300;

    /// <summary>
    /// The share of its steps that a seed plays on the account that it picked, before it goes on as others on the same
    /// server and device (<see cref="s_goesOnAs"/>), who share the rest alike.
    /// </summary>
    const double OwnShare = 0.35;

    /// <summary>
    /// Whom each account goes on as, in turn. A new player's road stays soaked for a share of the steps, but no random
    /// play reaches the team level that opens the guild, the market and the contests in the rest. A player outside a
    /// guild meets the ways into one, and only the guild master one in the war and its raid.
    /// </summary>
    static readonly Dictionary<string, string[]> s_goesOnAs = new()
    {
        ["new"] = ["veteran", "guild-master"],
        ["tutorial-done"] = ["veteran", "guild-master"],
        ["veteran"] = ["guild-master"],
        ["hoarder"] = ["guild-master"],
        ["guild-master"] = ["veteran"],
    };

    /// <summary>The server's simulated players: enough for two guilds, opponents in every contest and a market.</summary>
    const int Players = 60;

    static readonly string[] s_lags = ["0", "0", "0", "0", "0.1", "0.1", "0.4", "0.4", "2"];
    static readonly string[] s_frameRates = ["10", "10", "15", "15", "20", "30", "60"];
    static readonly string[] s_hours = ["0.05", "0.5", "0.5", "3", "13", "24", "170", "800"];

    // Those that a retry mends come more often than those that end at the title.
    static readonly Mishap[] s_mishaps =
    [
        .. Enum.GetValues<Mishap>(),
        .. Enumerable.Repeat<Mishap[]>([Mishap.Unsent, Mishap.Dropped, Mishap.Repeated], 3).SelectMany(mild => mild),
    ];

    readonly Game _game;
    readonly Random _dice;
    readonly List<string> _script = [];
    readonly Tally _tally = new();
    readonly ErrandRunner _errands;

    /// <summary>The step at which each account's share of the steps starts, and the number of steps after the last.</summary>
    int[] _shareStarts = [];

    /// <summary>Whether this step's move was an errand's.</summary>
    bool _isOnErrand;

    /// <summary>Set when an errand's line waited in vain, which is no sign that the game is stuck.</summary>
    bool _hasWaitedOnPurpose;

    /// <summary>The map of each account played: what a button leads to depends on what the player may do.</summary>
    readonly List<(string Account, Routes Map)> _maps = [];
    Routes _routes = null!;

    /// <summary>
    /// The guild master comes back while defenders are placed and attack parties saved, two hours before the war's
    /// battles start, and at each quarter of its steps the clock is put on into the battles' hours and the next day's
    /// placing by turns: each of the war's screens opens only in its own hours of the server's day, and the clock's
    /// jumps soon take it elsewhere.
    /// </summary>
    readonly Queue<(int Step, double At)> _warHours = [];

    static readonly int[] s_warMinutes = GameWorld.Default.Rules.GuildWarMinutes;

    /// <summary>Two hours before the day turns to the war's start, and a quarter hour into its battles.</summary>
    static readonly (double Placing, double Battles) s_warAt = (
        s_warMinutes[2] / 60.0 - 2,
        (s_warMinutes[3] + 15) / 60.0
    );

    /// <summary>The accounts still to be played, each from the step beside it.</summary>
    readonly Queue<(int Step, string Account)> _later = [];

    /// <summary>The place of the last move and the kind of button that it pressed, till the next look finds where it led.</summary>
    (string From, string Button)? _pressed;
    Situation _now = null!;

    /// <summary>
    /// Whether the game's records have agreed with the server's since the last disturbance that may have put them apart
    /// (a spoilt reply, a jump of the clock, a restart): only then is a refusal one that the game could have foreseen.
    /// </summary>
    bool _isInAccord = true;

    /// <summary>The last move that pressed something, and how many refusals the game had heard before it.</summary>
    (string Line, int Heard, int Told)? _lastPress;
    double _lastProgress;
    int _comparedAtRequest;
    int _stepsUntilServerStarts;
    bool _isCalm;

    RandomSoak(Game game, int seed, IReadOnlyList<Errand> errands)
    {
        (_game, _dice) = (game, new(seed));
        _errands = new(errands, _dice);
    }

    /// <summary>The account that a seed starts on, and those that it goes on as.</summary>
    public static (string Own, string[] Later) AccountsOf(int seed)
    {
        // The accounts that the soak knows how to go on from; a seed keeps its account as more are prepared.
        string[] soaked = [.. Script.Accounts.Keys.Where(s_goesOnAs.ContainsKey)];
        string own = soaked[int.Abs(seed % soaked.Length)];
        return (own, s_goesOnAs[own]);
    }

    public static Command Command()
    {
        var seed = new Option<int>("--seed")
        {
            DefaultValueFactory = _ => 1,
            Description = "It also picks the account and the device.",
        };
        var seeds = new Option<int>("--seeds")
        {
            DefaultValueFactory = _ => 1,
            Description = "How many, from that one on.",
        };
        var steps = new Option<int>("--steps") { DefaultValueFactory = _ => 10_000, Description = "For each seed." };
        var command = new Command("soak", "Plays at random under a failing network.")
        {
            seed,
            seeds,
            steps,
            StageSoak.Command(),
        };
        command.SetAction(parsed =>
        {
            var all = new Tally();
            int failed = Enumerable
                .Range(parsed.GetValue(seed), parsed.GetValue(seeds))
                .Count(each => !Report(each, parsed.GetValue(steps), all));
            if (parsed.GetValue(seeds) > 1)
                Console.WriteLine($"all seeds {all.Screens()}");
            return failed;
        });
        return command;
    }

    /// <summary>Throws at the first failure. Either way it leaves what it did as a script in artifacts/soak.</summary>
    /// <param name="errands">Those that the player may set out on; by default every one in <see cref="Errand.Folder"/>.</param>
    /// <returns>How many steps were taken in each place, and the screens reached.</returns>
    public static Tally Play(int seed, int steps, IReadOnlyList<Errand>? errands = null)
    {
        var (name, later) = AccountsOf(seed);
        string path = $"artifacts/soak/{seed}.txt";
        var options = new GameOptions
        {
            Seed = seed,
            ShowStories = true,
            ShowNotices = seed % 2 == 0,
            Device = seed % 3 == 0 ? DeviceProfile.Phone : DeviceProfile.Pc,
            Players = Players,
            PlayersOnGameClock = true,
        };
        string replay =
            $"./dev drive {path} --seed {seed} --account {name} --stories --device {options.Device} --notices {options.ShowNotices} --players {Players} --players-on-game-clock";
        using var game = Game.Start(Script.Accounts[name], options);
        var soak = new RandomSoak(game, seed, errands ?? Errand.All());
        int own = (int)(steps * OwnShare);
        int[] starts = [0, .. later.Select((_, index) => own + (steps - own) * index / later.Length), steps];
        string[] accounts = [name, .. later];
        soak._shareStarts = starts;
        foreach (var (index, account) in later.Index())
            soak._later.Enqueue((starts[index + 1], account));
        int master = Array.IndexOf(accounts, "guild-master");
        if (master >= 0)
        {
            int from = starts[master],
                share = starts[master + 1] - from;
            foreach (int quarter in Enumerable.Range(0, 4))
                soak._warHours.Enqueue(
                    (from + share * quarter / 4, quarter % 2 == 0 ? s_warAt.Placing : s_warAt.Battles)
                );
        }
        soak.Map(name);
        int step = 0;
        try
        {
            for (soak.Begin(); step < steps; step++)
                soak.Step(step);
            return soak._tally;
        }
        catch (Exception exception)
        {
            throw new InvalidOperationException(
                $"Step {step}, at '{soak._script.FindLast(IsMove)}'. Replay: {replay}",
                exception
            );
        }
        finally
        {
            Directory.CreateDirectory(Repo.PathOf("artifacts/soak"));
            File.WriteAllLines(Repo.PathOf(path), [$"# {replay}", .. soak._script, "dump"]);
            File.WriteAllLines(
                Repo.PathOf($"artifacts/soak/{seed}.routes.txt"),
                soak._maps.Select(map => $"# {map.Account}\n{map.Map}")
            );
        }
    }

    static bool Report(int seed, int steps, Tally all)
    {
        try
        {
            var tally = Play(seed, steps);
            all.Add(tally);
            string played = string.Join(" then ", tally.Accounts);
            Console.WriteLine(
                $"seed {seed} passed {steps} steps as {played}: {tally}\nseed {seed} as {played} {tally.Screens()}"
            );
            return true;
        }
        catch (InvalidOperationException failure)
        {
            Console.WriteLine($"seed {seed} FAILED. {failure.Message}\n{failure.InnerException}");
            return false;
        }
    }

    void Begin()
    {
        _game.Do(Wiretap.Install);
        _game.Do(UnmarkedLocks.Install);
        Run($"fps {Any(s_frameRates)}");
        _now = _game.Ask(Situation.Read);
        (_lastProgress, _comparedAtRequest) = (0, 0);
    }

    /// <summary>Starts a map for an account and its share of the steps, and counts it as played.</summary>
    void Map(string account)
    {
        _routes = new();
        _errands.Share(account, _shareStarts[_maps.Count], _shareStarts[_maps.Count + 1]);
        _maps.Add((account, _routes));
        _tally.Played(account);
    }

    void Step(int step)
    {
        // The war's hours come before the guild master that they are for, and wait for the server as it does.
        if (_warHours.TryPeek(out var hour) && step >= hour.Step && _stepsUntilServerStarts == 0)
        {
            _warHours.Dequeue();
            if (HoursTill(hour.At) is { } hours)
                Run($"clock +{hours.ToString("0.###", CultureInfo.InvariantCulture)}");
        }
        // The other player is made by the server, so it waits while the server is down.
        if (_later.TryPeek(out var next) && step >= next.Step && step > 0 && _stepsUntilServerStarts == 0)
        {
            _later.Dequeue();
            Run($"account {next.Account}");
            Map(next.Account);
            _pressed = null;
            Begin();
        }
        else if (_now.HasQuit || _dice.Next(4000) == 0)
        {
            Run("restart");
            Begin();
            _pressed = null;
        }
        if (_stepsUntilServerStarts > 0 && --_stepsUntilServerStarts == 0)
            Run("server start");
        if (!_isCalm && Disturbance() is { } disturbance)
            Run(disturbance);

        CheckRefusals();
        RestOnShutButtons();
        var (place, buttons) = _game.Ask(RandomPlayer.Look);
        if (_pressed is var (from, button) && place != "")
            _routes.Pressed(from, button, place);
        if (place != "")
            _routes.Offered(place, buttons.Except(RandomPlayer.OneWay));
        bool isSeeking = _tally.Missed.Any();
        // A purpose that gets nowhere is given up now and then for a while: the way on may need what only chance does.
        double idle = _now.Seconds - _lastProgress;
        bool isGettingOn = idle < Patience / 4 || (int)(idle / (Patience / 4)) % 2 == 0;
        _isOnErrand = true;
        _pressed = null;
        // An errand sets out where the player is free to go anywhere, and not while the server is down.
        if (
            _errands.UnderWay == null
            && _now.IsAtRest
            && _stepsUntilServerStarts == 0
            && _errands.Choose(step, _tally.Reached) is { } errand
        )
            SetOut(errand);
        else if (_errands.NextLine() is { } errandLine)
            TryOnErrand(errandLine);
        else
        {
            _isOnErrand = false;
            string[] wanted = isSeeking && isGettingOn && _dice.NextDouble() < Purpose ? _routes.Toward(place) : [];
            int luck = _dice.Next();
            var (line, pressed) = _game.Ask(() => new RandomPlayer(new(luck)).Move(wanted, isSeeking));
            ReadLock(line);
            Run(line);
            _pressed = pressed != null ? (place, pressed) : null;
        }
        Observe();

        bool isDue = _now.Requests != _comparedAtRequest || step % StepsBetweenComparisons == 0;
        if (isDue && _now.IsAtRest && _stepsUntilServerStarts == 0)
        {
            Run($"compare {ComparePatience}");
            (_comparedAtRequest, _isInAccord) = (_now.Requests, true);
        }
    }

    /// <summary>
    /// Fails when the server refused what the last press asked for a reason that the game held, as long as the game's
    /// records were the server's when it was pressed.
    /// </summary>
    void CheckRefusals()
    {
        if (_lastPress is not var (line, heard, told))
            return;
        _lastPress = null;
        if (_game.Ask(() => UnmarkedLocks.Told.Skip(told).FirstOrDefault()) is { } unmarked)
            throw new InvalidOperationException($"'{line}' was offered: {unmarked}.\n{_game.Dump()}");
        var refused = _game.Ask(() => Wiretap.Refusals.Skip(heard).ToArray());
        foreach (var (name, code) in refused)
            if (KnowableRefusals.Reason(name, code) is { } reason)
                throw new InvalidOperationException(
                    $"'{line}' was offered, and the server refused its {name} with {code}, {reason}, which the game could have known.\n{_game.Dump()}"
                );
    }

    /// <summary>
    /// How long from now till that hour of the day, or nothing when the clock stands in the hours after it that are
    /// kept, by default an hour and a half: a seed that meets the war at the hours it likes keeps them.
    /// </summary>
    double? HoursTill(double at, double kept = 1.5)
    {
        var now = _game.Clock.GetUtcNow().UtcDateTime;
        double into = (now - now.Date).TotalHours;
        return (into - at + 24) % 24 < kept ? null : (at - into + 24) % 24;
    }

    /// <summary>How far into an errand's hours the clock is put on, so that it stands inside them.</summary>
    const double IntoErrandHours = 1 / 60.0;

    /// <summary>
    /// Sets out on an errand: on past the hours that it waits from its last try, then into its hours, unless the clock
    /// stands in their first half, which leaves the second for the errand to be played in; then back to the lobby.
    /// </summary>
    void SetOut(Errand errand)
    {
        _script.Add($"# errand {errand.Name}: {errand.Purpose}");
        if (_errands.HoursToWait(errand, _game.Clock.GetUtcNow().UtcDateTime) is > 0 and var wait)
            Run($"clock +{wait.ToString("0.###", CultureInfo.InvariantCulture)}");
        if (errand.Hours is var (from, to))
        {
            double length = to > from ? to - from : to + 24 - from;
            if (HoursTill(from, length / 2) is { } hours)
                Run($"clock +{(hours + IntoErrandHours).ToString("0.###", CultureInfo.InvariantCulture)}");
        }
        TryOnErrand("home");
    }

    /// <summary>Plays a line of the errand under way; the first that the game does not offer ends the errand.</summary>
    void TryOnErrand(string line)
    {
        _script.Add($"try {line}");
        var (heard, told) = Heard(line);
        bool played = Script.TryPlay(_game, line);
        if (heard >= 0)
            _lastPress = ($"try {line}", heard, told);
        if (played)
            return;
        _script.Add("# the game did not offer that: the errand ends");
        _errands.End();
        _hasWaitedOnPurpose = true;
    }

    string? Disturbance()
    {
        // Most faults hide where one scene gives way to another.
        switch (_dice.Next(_now.IsChanging ? 500 : 2500))
        {
            case < 16:
                return $"spoil {Any(s_mishaps)}";
            case < 36:
                return $"lag {Any(s_lags)}";
            case < 46:
                return $"fps {Any(s_frameRates)}";
            case < 50:
                return $"clock +{Any(s_hours)}";
            case < 51:
                return "clock -1";
            case < 54:
                return $"away {Any(s_hours[..4])}";
            case < 57 when _stepsUntilServerStarts == 0:
                _stepsUntilServerStarts = _dice.Next(1, 30);
                return "server stop";
            default:
                return null;
        }
    }

    void Observe()
    {
        (var before, _now) = (_now, _game.Ask(Situation.Read));
        if (_now.Place != before.Place)
            _script.Add($"at {_now.Place}");
        _tally.Note(_now.Place, _now.Screen, _isOnErrand);
        if (_now.Progress != before.Progress || _hasWaitedOnPurpose)
            (_lastProgress, _isCalm, _hasWaitedOnPurpose) = (_now.Seconds, false, false);

        double idle = _now.Seconds - _lastProgress;
        if (idle > Patience && !_isCalm)
        {
            _isCalm = true;
            Run("lag 0");
        }
        if (_now is { IsAtRest: true, Speed: not 1 })
            throw new InvalidOperationException($"The menus run at speed {_now.Speed}.");
        CheckTicker();
        CheckLockTags();
        CheckWindows();
        CheckScreenComingUp(before);
        if (idle > 2 * Patience)
            throw new TimeoutException($"No input leads on from '{_now.Progress}'.\n{_game.Dump()}");
    }

    /// <summary>
    /// Fails when a line in the chat ticker shows over a window's dim. The ticker looks round its bubble a few times a
    /// second, so one that a window has just come under is given that long to hide.
    /// </summary>
    void CheckTicker()
    {
        if (!_game.Ask(() => LayoutFaults.TickerOverDim().Any()))
            return;
        Run($"wait {TickerLook.ToString(CultureInfo.InvariantCulture)}");
        if (_game.Ask(() => LayoutFaults.TickerOverDim().FirstOrDefault()) is { } fault)
            throw new InvalidOperationException($"{fault}.\n{_game.Dump()}");
    }

    /// <summary>
    /// Fails when a window at rest lies across part of a control or text of its screen, or the top bar cuts a window's
    /// top (<see cref="LayoutFaults.WindowsOverParts"/>): the hero page's Train skills over its tabs, a window opened
    /// within its screen as no screen's coming up shows.
    /// </summary>
    void CheckWindows()
    {
        if (_now.IsAtRest && _game.Ask(() => LayoutFaults.WindowsOverParts().FirstOrDefault()) is { } fault)
            throw new InvalidOperationException($"{fault}.\n{_game.Dump()}");
    }

    /// <summary>
    /// Before a tap on a shut button, or on a row that draws its own lock, rests the pointer on it as a player reads its
    /// reason first, and fails when no reason shows or something hides it (<see cref="LayoutFaults.LocksWithoutTag"/>),
    /// or when the reason's tag hides something: its own button, a text, a control, a badge, a frame's edge, or runs out
    /// of the window (<see cref="LayoutFaults.LockTagsOver"/>), on whatever screen the tap is made, a battle's and a
    /// result's among them.
    /// </summary>
    void ReadLock(string line)
    {
        if (
            !line.StartsWith("tap ", StringComparison.Ordinal)
            || line.Split(' ') is not [_, var point, ..]
            || Target.Point(point) is not { } at
            || !_game.Ask(() =>
                Pointer.ButtonAt(at) is var button
                && button != null
                && button.Node.Get<ButtonLook>() is var look
                && look != null
                && (look.IsLocked || look.OwnLockMessage != null)
            )
        )
            return;
        Run($"hover {point}");
        CheckShownLock();
    }

    /// <summary>The shut buttons rested on since their screen came up, by their places in the tree, and that screen.</summary>
    readonly HashSet<string> _restedOn = [];
    string? _restedOnScreen;

    /// <summary>
    /// Rests the pointer once on each shut button in sight, each time its screen comes up, as a player reads why before
    /// pressing, whether or not a tap then goes there: a battle's buttons and a result's, whose locks come on as their
    /// steps go, among them. It fails as a tap's reading does (<see cref="ReadLock"/>).
    /// </summary>
    void RestOnShutButtons()
    {
        if (_now.Screen != _restedOnScreen)
        {
            _restedOn.Clear();
            _restedOnScreen = _now.Screen;
        }
        // What crosses into the game is a copy: plain values, no field of the soak's.
        string[] rested = [.. _restedOn];
        if (_game.Ask(() => RandomPlayer.ShutButton(rested)) is not var (name, point))
            return;
        _restedOn.Add(name);
        Run($"hover {point}");
        CheckShownLock();
    }

    /// <summary>Fails when the shut button under the resting pointer shows no reason, or one that something hides.</summary>
    void CheckShownLock()
    {
        if (_game.Ask(() => LayoutFaults.LocksWithoutTag().FirstOrDefault()) is { } unseen)
            throw new InvalidOperationException($"{unseen}.\n{_game.Dump()}");
        CheckLockTags();
    }

    /// <summary>
    /// Fails when the reason of a shut button, shown while the pointer rests on it, hides something or stands off its
    /// button without pointing at it, or when the lock tells no reason.
    /// </summary>
    void CheckLockTags()
    {
        if (
            _game.Ask(() => LayoutFaults.LocksWithoutReason().Concat(LayoutFaults.LockTagsOver()).FirstOrDefault()) is
            { } fault
        )
            throw new InvalidOperationException($"{fault}.\n{_game.Dump()}");
    }

    /// <summary>The screen that was last looked at as it came up.</summary>
    string? _seenComingUp;

    /// <summary>
    /// Fails when a screen that has just come up at rest, opened or come back to, shows a list scrolled where nothing
    /// moved it and the player did not leave it, or with its first line cut (<see cref="LayoutFaults.ListsOffTheirStart"/>),
    /// a list brought to a line that rests with the line at its start, or its last line within a line of its end, cut
    /// (<see cref="LayoutFaults.ListsRestingOnCutLines"/>),
    /// or shows a screen left behind, the lobby under a menu or another screen's picture
    /// (<see cref="LayoutFaults.GroundShowsThrough"/>), a caption standing without its button's face
    /// (<see cref="LayoutFaults.CaptionsWithoutFace"/>), or a help or story text with a line cut in half by its view
    /// (<see cref="LayoutFaults.TextLinesCut"/>). It looks once each time another screen comes on top.
    /// </summary>
    void CheckScreenComingUp(Situation before)
    {
        if (_now.Screen != before.Screen)
            _seenComingUp = null;
        if (!_now.IsAtRest || _seenComingUp == _now.Screen)
            return;
        _seenComingUp = _now.Screen;
        if (
            _game.Ask(() =>
                LayoutFaults
                    .ListsOffTheirStart()
                    .Concat(LayoutFaults.ListsRestingOnCutLines())
                    .Concat(LayoutFaults.GroundShowsThrough())
                    .Concat(LayoutFaults.CaptionsWithoutFace())
                    .Concat(LayoutFaults.TextLinesCut())
                    .FirstOrDefault()
            ) is
            { } fault
        )
            throw new InvalidOperationException($"As {_now.Screen} came up, {fault}.\n{_game.Dump()}");
    }

    /// <summary>Seconds in which the ticker has looked round its bubble again, and more.</summary>
    const double TickerLook = 0.3;

    /// <summary>Whether a line of the script is a step of the player's, rather than a remark or a place it led to.</summary>
    static bool IsMove(string line) => line[0] != '#' && !line.StartsWith("at ", StringComparison.Ordinal);

    void Run(string line)
    {
        _script.Add(line);
        if (s_unsettling.Any(line.StartsWith))
            _isInAccord = false;
        var (heard, told) = Heard(line);
        Script.Play(_game, line);
        if (heard >= 0)
            _lastPress = (line, heard, told);
    }

    /// <summary>Before a press, the refusals and the unmarked locks so far; for any other line, nothing to watch.</summary>
    (int Refusals, int Locks) Heard(string line) =>
        IsPress(line) && _isInAccord ? _game.Ask(() => (Wiretap.Refusals.Count, UnmarkedLocks.Told.Count)) : (-1, 0);

    /// <summary>The lines after which the game may hold other records than the server until they are compared again.</summary>
    static readonly string[] s_unsettling = ["spoil", "clock", "away", "server", "restart", "account"];

    static bool IsPress(string line) =>
        line.StartsWith("tap ", StringComparison.Ordinal) || line.StartsWith("click ", StringComparison.Ordinal);

    T Any<T>(T[] choices) => choices[_dice.Next(choices.Length)];
}
