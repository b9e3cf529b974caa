using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Vantorel.Workshop.Benches;

/// <summary>
/// The shipped game on the hoarder's account, in its own process and window with its server beside it, played with the
/// display's own mouse and keys. A bare window stands beside it on a display of their own (<see cref="BareWindow"/>), and
/// every figure is a ratio to what the bare window costs in the same seconds: from a click until the picture that it
/// leads to stands, and the processor's share at rest. Each screen is opened first once, timed as it is, and then again in
/// <see cref="WarmRounds"/> rounds of the tour, timed as the median of those openings to the median of the bare window's
/// clicks beside them.
/// </summary>
static class AppBench
{
    /// <summary>Wide enough for the two windows side by side.</summary>
    const int DisplayWidth = 2 * Display.DesignWidth + 20;
    const int DisplayHeight = Display.DesignHeight + 20;

    /// <summary>
    /// How long a click's picture is watched; the last part of it, at most half of what is watched, gives the picture as
    /// it stands (<see cref="Standing"/>). The bare window's click is watched for a shorter while.
    /// </summary>
    const double WatchSeconds = 3;
    const double BareWatchSeconds = 1;
    const double StandingSeconds = 1.2;

    /// <summary>How far a cell may stray outside the range that it keeps at the end, in grey levels, and the share of cells that may.</summary>
    const int Tolerance = 8;
    const double StrayShare = 0.01;

    const int Columns = OwnDisplay.Columns;
    const int Rows = OwnDisplay.Rows;

    /// <summary>How many cells round a moving one share its range.</summary>
    const int Nearby = 2;

    const double SettleSeconds = 3;
    const double RestSeconds = 8;
    const double GrowthSeconds = 60;

    /// <summary>The samples, one a second, at each end of the minute at rest whose mean is compared.</summary>
    const int GrowthEnds = 5;

    /// <summary>
    /// A screen of the tour: its figures' name, what the log names it (any for ""), and the lobby's buttons that lead
    /// there. The lobby's menu slides, so the screens behind it are not on the tour.
    /// </summary>
    sealed record Stop(string Name, string Kind, params string[] Path);

    static readonly Stop[] s_tour =
    [
        new("options", "", "Options"),
        new("heroes", "UnitList", "Heroes"),
        new("bag", "Inventory_Main", "Bag"),
        new("summon", "SummonUI", "Summon"),
        new("shop", "ShopUI", "Shop"),
        new("mail", "", "Mail"),
        new("story", "", "Story"),
        new("combination", "", "Combination"),
        new("dungeons", "OperationUI", "Dungeons"),
        new("events", "UI_Event_EventMain", "Events"),
        new("tower", "", "Abyss Tower"),
        new("packages", "UI_Event_PackageShop", "Packages"),
        new("epic_quests", "", "Epic Quests"),
        new("boosts", "UI_Event_BuffInfo", "Boosts"),
        new("vigil", "DungeonUI", "EventDungeon"),
        new("hero_page", "UnitInfo", "Heroes", "Hero1"),
    ];

    /// <summary>
    /// A press of a play after the tour: a target, found as the driven game plays the same way, or the back key; then
    /// the screen or popup that it leads to, waited for so long at most, or a short pause where it leads to none. The
    /// back key is pressed again, a few times at most, until what it leads to stands: a result takes a press to show
    /// its rewards and another for its buttons, and one too early goes unheard while it comes in.
    /// </summary>
    /// <param name="Beforehand">
    /// Whether the driven game presses it too. A fight is not fought beforehand: it would leave the world map and the
    /// stage's list otherwise than the shipped game then finds them, so its presses are only found.
    /// </param>
    /// <param name="Shows">How long after the last press the target comes in: a summon's show brings its buttons late.</param>
    sealed record Press(
        string Target,
        string LeadsTo = "",
        double Seconds = 60,
        bool Beforehand = true,
        double Shows = 0
    );

    const string Back = "Escape";

    /// <summary>
    /// What a player does between screens, played after the tour so that the memory figure is the one that a player
    /// meets: a stage fought twice, the second time from the stage's entry that the result's back key leads to, and a
    /// summon of one and one of ten, each show played to its end.
    /// </summary>
    static readonly (string Name, Press[] Presses)[] s_plays =
    [
        (
            "battle",
            [
                new("Story", "NormalWorld"),
                new("World1", "StageSelectUI"),
                new("Stage12", "StageInfoEnter"),
                .. Fight,
                .. Fight,
            ]
        ),
        (
            "summon",
            [
                new("Summon", "SummonUI"),
                new("Draw1", "GatchaOpenUI"),
                new("Ok", Shows: 3),
                new("Ok", "SummonUI", Shows: 3),
                new("Draw10", "GatchaOpenUI"),
                new("Ok", Shows: 3),
                new("Ok", "SummonUI", Shows: 3),
            ]
        ),
    ];

    /// <summary>A fight on auto to its result, whose back key shows the rewards, then the result's buttons, then the stage.</summary>
    static Press[] Fight =>
        [new("Start", "BattleWin", 900, Beforehand: false, Shows: 4), new(Back, "StageInfoEnter", Beforehand: false)];

    const int BackPresses = 6;

    /// <summary>How many times a click is timed again where a chat line came or went while it was watched.</summary>
    const int TickerTries = 3;

    /// <summary>Screens whose rest is always reported; of the others, the costliest few.</summary>
    static readonly string[] s_restReported = ["heroes", "bag"];
    const int CostliestOthers = 5;

    /// <summary>VANTOREL_BENCH_SCREENS names the only screens to visit, by commas, and leaves out the minutes at rest.</summary>
    static readonly string[]? s_chosen = Environment.GetEnvironmentVariable("VANTOREL_BENCH_SCREENS")?.Split(',');

    static bool Chosen(string screen) => s_chosen is null || s_chosen.Contains(screen);

    /// <summary>
    /// VANTOREL_BENCH_REST names the only screens ("lobby" among them) that are left alone a minute to see what they
    /// keep taking, also beside VANTOREL_BENCH_SCREENS.
    /// </summary>
    static readonly string[]? s_restChosen = Environment.GetEnvironmentVariable("VANTOREL_BENCH_REST")?.Split(',');

    static bool RestChosen(string screen) => s_restChosen is null || s_restChosen.Contains(screen);

    /// <summary>How many rounds of the tour time each warm click, whose median is its figure.</summary>
    const int WarmRounds = 3;

    [Bench]
    static IEnumerable<Figure> Tour()
    {
        var folder = Directory.CreateTempSubdirectory("vantorel-");
        using var display = new OwnDisplay(DisplayWidth, DisplayHeight);
        Process? game = null,
            bare = null;
        try
        {
            var (buttons, plays) = Prepare(folder.FullName);
            bare = display.Start("dotnet", [typeof(AppBench).Assembly.Location, "bare-window"]);
            game = display.Start(
                Repo.PathOf($"artifacts/bin/App/release_{RuntimeInformation.RuntimeIdentifier}/Vantorel.App"),
                ["--data", folder.FullName]
            );
            string bareWindow = display.Tool("search", "--sync", "--onlyvisible", "--name", $"^{BareWindow.Title}$");
            string window = display.Tool("search", "--sync", "--onlyvisible", "--name", "^Vantorel$");
            display.Tool("windowmove", window, "0", "0");
            display.Tool("windowmove", bareWindow, $"{Display.DesignWidth + 20}", "0");
            var side = new Side(display, game, window, bare, bareWindow, folder.FullName);
            List<Figure> figures = [];

            Thread.Sleep(TimeSpan.FromSeconds(2 * SettleSeconds));
            figures.Add(side.Rest("title"));
            side.EnterLobby();
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            if (side.Log.Stands("UI_Event_Attendance"))
                figures.Add(side.Rest("attendance"));
            side.Home();
            figures.Add(side.Rest("lobby"));

            Dictionary<string, Figure> rests = [];
            var toured = s_tour.Where(stop => buttons.ContainsKey(stop.Name) && Chosen(stop.Name)).ToList();
            foreach (var stop in toured)
            {
                figures.Add(side.Click(stop, buttons[stop.Name], "cold").Figure("cold"));
                rests[stop.Name] = side.Rest(stop.Name);
                side.Home();
            }
            // A warm click is timed in several rounds of the tour, each beside the bare window's own clicks, and its
            // figure is the median of its own times to the median of the bare window's: a single look that the machine
            // slowed swings neither. A first opening happens once, so a cold click is the one timing there is.
            Dictionary<string, List<Timing>> warm = [];
            for (int round = 0; round < WarmRounds; round++)
                foreach (var stop in toured)
                {
                    (warm.TryGetValue(stop.Name, out var taken) ? taken : warm[stop.Name] = []).Add(
                        side.Click(stop, buttons[stop.Name], "warm")
                    );
                    side.Home();
                }
            foreach (var stop in toured)
                figures.Add(Timing.Median(stop.Name, warm[stop.Name]).Figure("warm"));
            figures.AddRange(rests.Where(rest => s_restReported.Contains(rest.Key)).Select(rest => rest.Value));
            figures.AddRange(
                rests
                    .Where(rest => !s_restReported.Contains(rest.Key))
                    .Select(rest => rest.Value)
                    .OrderByDescending(rest => rest.Value)
                    .Take(CostliestOthers)
            );
            Console.Error.WriteLine($"peak after the tour: {Megabytes(game, "VmHWM"):0.0} MiB");
            foreach (var (name, presses) in s_plays.Where(play => plays.ContainsKey(play.Name) && Chosen(play.Name)))
            {
                side.Play(presses, plays[name]);
                side.Home();
                Console.Error.WriteLine($"peak after the {name}: {Megabytes(game, "VmHWM"):0.0} MiB");
            }
            figures.Add(new("app.peak_mb", Megabytes(game, "VmHWM"), AtMost: 500));
            if (s_chosen is not null && s_restChosen is null)
                return figures;

            // What each screen keeps taking over a minute while the player leaves it alone: what the game holds in the
            // last seconds of the minute beyond what it held in its first, each the mean of a sample a second, since a
            // picture drawn at rest takes room for its frame and gives it back.
            double Growth(string screen)
            {
                Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
                List<double> held = [];
                long restStart = Stopwatch.GetTimestamp();
                for (var minute = Stopwatch.StartNew(); minute.Elapsed.TotalSeconds < GrowthSeconds; )
                {
                    held.Add(Megabytes(game, "VmRSS"));
                    Thread.Sleep(TimeSpan.FromSeconds(1));
                }
                var (first, last) = (held.Take(GrowthEnds).Average(), held.TakeLast(GrowthEnds).Average());
                // Beside the game's memory trace, whose lines keep the same clock.
                if (Environment.GetEnvironmentVariable("VANTOREL_MEMORY_TRACE") is { Length: > 0 })
                    Console.Error.WriteLine(
                        $"trace rest {screen}: {Stopwatch.GetElapsedTime(0, restStart).TotalMilliseconds:0.0} to {Stopwatch.GetElapsedTime(0).TotalMilliseconds:0.0}"
                    );
                Console.Error.WriteLine(
                    $"rest growth {screen}: {last - first:0.0} MiB from {first:0.0} MiB (least {held.Min():0.0}, most {held.Max():0.0})"
                );
                return last - first;
            }
            double growth = RestChosen("lobby") ? Growth("lobby") : double.NegativeInfinity;
            foreach (var stop in s_tour.Where(stop => buttons.ContainsKey(stop.Name) && RestChosen(stop.Name)))
            {
                side.Click(stop, buttons[stop.Name], "rest");
                growth = Math.Max(growth, Growth(stop.Name));
                side.Home();
            }
            figures.Add(new("app.rest_growth_mb", growth, AtMost: 4));
            figures.Add(new("idle.bare_cpu_percent", side.BareCpu.Average()));
            figures.Add(new("app.bare_click_ms", side.BareClicks.Order().ElementAt(side.BareClicks.Count / 2)));
            return figures;
        }
        finally
        {
            foreach (var process in (Process?[])[game, bare])
                if (process is { HasExited: false })
                {
                    process.Kill();
                    process.WaitForExit();
                }
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Makes the folder the hoarder's as the driver leaves it, at today's clock, and finds where the lobby's buttons
    /// stand, as shares of the window from its top left; and plays each play there, so as to find where its presses
    /// land (the back key's none). The plays leave the account as the shipped game then finds it: a stage already won
    /// with three stars, and friendship points to spare.
    /// </summary>
    static (
        Dictionary<string, (double X, double Y)[]> Buttons,
        Dictionary<string, (double X, double Y, double Wait)[]> Plays
    ) Prepare(string folder)
    {
        using var game = Game.Start(Account.Hoarder, new() { DataFolder = folder, Now = GameOptions.Today })
            .EnterLobby();
        Dictionary<string, (double, double)[]> buttons = [];
        foreach (var stop in s_tour)
        {
            game.Home();
            List<(double, double)> path = [];
            foreach (string target in stop.Path)
            {
                if (Where(game, target) is not { } at)
                    break;
                path.Add(at);
                if (target != stop.Path[^1])
                    game.Click(target);
            }
            if (path.Count == stop.Path.Length)
                buttons[stop.Name] = [.. path];
            else
                Console.Error.WriteLine($"The lobby offers no way to {stop.Name}.");
        }
        Dictionary<string, (double, double, double)[]> plays = [];
        foreach (var (name, presses) in s_plays.Where(play => Chosen(play.Name)))
        {
            game.Home();
            List<(double, double, double)> places = [];
            foreach (var press in presses)
            {
                if (press.Target == Back)
                {
                    places.Add((-1, -1, 0));
                    for (
                        int pressed = 0;
                        press.Beforehand && pressed < BackPresses && !game.Ask(() => Sight.Shows(press.LeadsTo));
                        pressed++
                    )
                        game.Press(Key.Escape).Wait(2);
                    continue;
                }
                var (at, waited) = (Where(game, press.Target), 0.0);
                for (; at is null && waited < press.Shows + 10; waited += 0.5)
                    at = Where(game.Wait(0.5f), press.Target);
                if (press.Shows > 0)
                    game.Wait((float)press.Shows);
                if (at is null)
                {
                    Console.Error.WriteLine($"{press.Target} is not to be found on {game.Screen}.");
                    break;
                }
                places.Add((at.Value.X, at.Value.Y, waited));
                if (!press.Beforehand)
                    continue;
                game.Click(press.Target);
                if (press.LeadsTo == "")
                    game.Wait(3);
                else
                    game.Until(press.LeadsTo, (float)press.Seconds);
            }
            // The peak is the one that a player meets only with every play in it.
            if (places.Count != presses.Length)
                throw new InvalidOperationException($"The hoarder cannot play the {name}.");
            plays[name] = [.. places];
        }
        game.Home();
        return (buttons, plays);
    }

    static (double X, double Y)? Where(Game game, string target) =>
        game.Ask<(double, double)?>(() =>
            Target.Locate(target) is { } point ? (point.X / Display.Width, 1 - point.Y / Display.Height) : null
        );

    static double Megabytes(Process process, string field) =>
        File.ReadLines($"/proc/{process.Id}/status")
            .Where(line => line.StartsWith(field + ":"))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0)
            .Single();

    /// <summary>A click's time to its picture, or the median of several, beside the bare window's clicks around them.</summary>
    sealed record Timing(string Screen, double Own, double[] Bare)
    {
        public double Ratio => Own / Middle(Bare);

        public Figure Figure(string round) =>
            new($"app.click_to_drawn.{Screen}_{round}", Ratio, AtMost: round == "cold" ? 5 : 3);

        /// <summary>The median of the clicks' own times, beside the median of every bare click that was timed with them.</summary>
        public static Timing Median(string screen, List<Timing> timings)
        {
            var median = new Timing(
                screen,
                Middle([.. timings.Select(timing => timing.Own)]),
                [.. timings.SelectMany(timing => timing.Bare)]
            );
            Console.Error.WriteLine(
                $"click {screen} warm median: {median.Own:0} ms of {string.Join(", ", timings.Select(timing => timing.Own.ToString("0")))}, the bare window's {Middle(median.Bare):0} ms of {string.Join(", ", median.Bare.Select(bare => bare.ToString("0")))}"
            );
            return median;
        }

        /// <summary>The middle value, or the mean of the two middle ones.</summary>
        static double Middle(double[] values)
        {
            var sorted = values.Order().ToArray();
            return sorted.Length % 2 == 1
                ? sorted[sorted.Length / 2]
                : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }
    }

    /// <summary>
    /// Whether a look shows the picture as it stands at the end of the watch: as the last part of the looks show it, at
    /// most their second half, so that a watch shorter than that part still sees the picture that it began with go.
    /// </summary>
    internal static Func<byte[], bool> Standing(IReadOnlyList<(double Milliseconds, byte[] Picture)> looks)
    {
        double end = looks[^1].Milliseconds;
        double from = end - Math.Min(StandingSeconds * 1000, end / 2);
        var (lowest, highest) = Ranges([.. looks.Where(look => look.Milliseconds > from).Select(look => look.Picture)]);
        return picture =>
            Enumerable
                .Range(0, picture.Length)
                .Count(cell => picture[cell] < lowest[cell] - Tolerance || picture[cell] > highest[cell] + Tolerance)
            <= StrayShare * picture.Length;
    }

    /// <summary>
    /// The range of grey that each cell keeps in the standing pictures. Near a cell that moves there (a sparkle that
    /// comes and goes at random places round an icon, a figure that idles), a cell keeps the range of all its
    /// neighbours: something that moves in place leads to no picture that seems still to be changing, while a panel,
    /// a list or a picture that fills in where all stood still is seen.
    /// </summary>
    static (int[] Lowest, int[] Highest) Ranges(List<byte[]> standing)
    {
        var (ownLow, ownHigh) = (new int[Columns * Rows], new int[Columns * Rows]);
        for (int cell = 0; cell < ownLow.Length; cell++)
            (ownLow[cell], ownHigh[cell]) = (
                standing.Min(picture => picture[cell]),
                standing.Max(picture => picture[cell])
            );
        var (lowest, highest) = ((int[])ownLow.Clone(), (int[])ownHigh.Clone());
        for (int row = 0; row < Rows; row++)
        for (int column = 0; column < Columns; column++)
        {
            var near = (
                from y in Enumerable.Range(row - Nearby, 2 * Nearby + 1)
                from x in Enumerable.Range(column - Nearby, 2 * Nearby + 1)
                where y is >= 0 and < Rows && x is >= 0 and < Columns
                select y * Columns + x
            ).ToList();
            if (!near.Any(cell => ownHigh[cell] - ownLow[cell] > Tolerance))
                continue;
            int at = row * Columns + column;
            (lowest[at], highest[at]) = (near.Min(cell => ownLow[cell]), near.Max(cell => ownHigh[cell]));
        }
        return (lowest, highest);
    }

    /// <summary>The game and the bare window, side by side.</summary>
    sealed class Side(OwnDisplay display, Process game, string window, Process bare, string bareWindow, string folder)
    {
        public GameLog Log { get; } = new(folder);
        public List<double> BareCpu { get; } = [];
        public List<double> BareClicks { get; } = [];

        /// <summary>Both processes' share of the processor over the same seconds, as a figure of the game's to the bare window's.</summary>
        public Figure Rest(string screen)
        {
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            game.Refresh();
            bare.Refresh();
            var (gameCpu, bareCpu, start) = (game.TotalProcessorTime, bare.TotalProcessorTime, Stopwatch.StartNew());
            Thread.Sleep(TimeSpan.FromSeconds(RestSeconds));
            game.Refresh();
            bare.Refresh();
            double seconds = start.Elapsed.TotalSeconds;
            var (ownShare, bareShare) = (
                100 * (game.TotalProcessorTime - gameCpu).TotalSeconds / seconds,
                100 * (bare.TotalProcessorTime - bareCpu).TotalSeconds / seconds
            );
            BareCpu.Add(bareShare);
            Console.Error.WriteLine($"rest {screen}: {ownShare:0} % against the bare window's {bareShare:0} %");
            return new($"idle.{screen}_ratio", ownShare / bareShare, AtMost: 2);
        }

        /// <summary>
        /// Clicks the way to the screen, the last click timed from its press until the picture stands, between two clicks on
        /// the bare window that time its own change of colour.
        /// </summary>
        public Timing Click(Stop stop, (double X, double Y)[] path, string round)
        {
            double bareBefore = Timed(bareWindow, (0.5, 0.5), BareWatchSeconds);
            double own;
            string? arrived;
            for (int tried = 1; ; tried++)
            {
                AwaitQuietTicker(path.Length - 1 + WatchSeconds);
                for (int step = 0; step < path.Length - 1; step++)
                {
                    Point(window, path[step]);
                    display.Tool("click", "1");
                    Thread.Sleep(TimeSpan.FromSeconds(1));
                }
                int logged = Log.Length;
                own = Timed(window, path[^1], WatchSeconds);
                arrived = Log.ScreensSince(logged).LastOrDefault();
                if (arrived is null || (stop.Kind != "" && arrived != stop.Kind))
                    throw new InvalidOperationException($"The click for {stop.Name} led to {arrived ?? "nothing"}.");
                // A chat line that comes or goes on the ticker while the picture is watched changes it after the
                // screen stands, which would be timed as the click's. A screen opened again is timed again; a first
                // opening cannot be, and is only told.
                if (!Log.TickerChangedSince(logged))
                    break;
                Console.Error.WriteLine($"click {stop.Name} {round}: the ticker changed meanwhile ({own:0} ms)");
                if (round == "cold" || tried == TickerTries)
                    break;
                Home();
            }
            double bareAfter = Timed(bareWindow, (0.5, 0.5), BareWatchSeconds);
            BareClicks.AddRange([bareBefore, bareAfter]);
            Console.Error.WriteLine(
                $"click {stop.Name} {round}: {own:0} ms to {arrived}, the bare window {bareBefore:0} and {bareAfter:0} ms"
            );
            return new(stop.Name, own, [bareBefore, bareAfter]);
        }

        /// <summary>
        /// Waits until no chat line is likely to come or go on the ticker in the next <paramref name="seconds"/>: none is
        /// up, and the residents, who speak as each minute of the server's clock turns and for some seconds after, are
        /// not due. A line that came while a click was watched changed the picture after the screen stood, and the click
        /// was timed to it: a first opening cannot be timed again, and the story map's, drawn whole in 0.17 s, was once
        /// timed at 1.6 s, the moment a line came. A line that still comes is told, and a warm click timed again.
        /// </summary>
        void AwaitQuietTicker(double seconds)
        {
            for (var waited = Stopwatch.StartNew(); waited.Elapsed.TotalSeconds < 2 * MinuteSeconds; Thread.Sleep(250))
            {
                double intoMinute = DateTime.Now.TimeOfDay.TotalSeconds % MinuteSeconds;
                if (!Log.TickerLineIsUp() && intoMinute > ResidentsSpeakFor && intoMinute + seconds + 1 < MinuteSeconds)
                    return;
            }
        }

        const double MinuteSeconds = 60;

        /// <summary>How long after a minute's turn the residents' lines keep coming.</summary>
        const double ResidentsSpeakFor = 12;

        /// <summary>Presses where the driven game found each target, or the back key, and waits for what each leads to.</summary>
        public void Play(Press[] presses, (double X, double Y, double Wait)[] places)
        {
            foreach (var (press, at) in presses.Zip(places))
            {
                // As long again as the target took to come in beforehand, beside the pause that its coming takes.
                Thread.Sleep(TimeSpan.FromSeconds(press.Shows + at.Wait));
                int logged = Log.Length;
                bool Arrived() => Log.ScreensSince(logged).Contains(press.LeadsTo);
                if (press.Target == Back)
                    for (int pressed = 0; pressed < BackPresses && !Arrived(); pressed++)
                    {
                        display.Tool("key", "Escape");
                        for (var pause = Stopwatch.StartNew(); pause.Elapsed.TotalSeconds < 2.5 && !Arrived(); )
                            Thread.Sleep(250);
                    }
                else
                {
                    Point(window, (at.X, at.Y));
                    display.Click();
                }
                if (press.LeadsTo == "")
                {
                    Thread.Sleep(TimeSpan.FromSeconds(3));
                    continue;
                }
                var deadline = Stopwatch.StartNew();
                while (!Arrived())
                {
                    if (deadline.Elapsed.TotalSeconds > press.Seconds)
                        throw new InvalidOperationException($"{press.Target} did not lead to {press.LeadsTo}.");
                    Thread.Sleep(500);
                }
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
            }
        }

        void Point(string target, (double X, double Y) at) =>
            display.Tool(
                "mousemove",
                "--window",
                target,
                $"{at.X * Display.DesignWidth:0}",
                $"{at.Y * Display.DesignHeight:0}"
            );

        /// <summary>From the press until the window's picture stands as it will stay, in milliseconds.</summary>
        double Timed(string target, (double X, double Y) at, double watchSeconds)
        {
            Point(target, at);
            // The pointer's arrival may light the button up.
            Thread.Sleep(400);
            long start = Stopwatch.GetTimestamp();
            display.Click();
            List<(double Milliseconds, byte[] Picture)> looks = [];
            while (Stopwatch.GetElapsedTime(start).TotalSeconds < watchSeconds)
            {
                var picture = display.Look(target, out long taken);
                looks.Add((Stopwatch.GetElapsedTime(start, taken).TotalMilliseconds, picture));
            }
            var stands = Standing(looks);
            bool Stands(byte[] picture) => stands(picture);
            int settled = looks.FindLastIndex(look => !Stands(look.Picture)) + 1;
            // Beside the game's own trace of its frames: when each picture of the click was looked at, the first that
            // changed (*), where it came to stand (!) and those that do not stand as it will (~).
            if (Environment.GetEnvironmentVariable("VANTOREL_FRAME_TRACE") is { Length: > 0 })
            {
                int firstChange = looks.FindIndex(look => !look.Picture.AsSpan().SequenceEqual(looks[0].Picture));
                Console.Error.WriteLine(
                    $"trace click at {Stopwatch.GetElapsedTime(0, start).TotalMilliseconds:0.0}: "
                        + string.Join(
                            ' ',
                            looks
                                .Take(Math.Min(settled + 3, looks.Count))
                                .Select(
                                    (look, i) =>
                                        $"{look.Milliseconds:0}{(i == firstChange ? "*" : "")}{(i == settled ? "!" : "")}{(Stands(look.Picture) ? "" : "~")}"
                                )
                        )
                );
            }
            return looks[Math.Min(settled, looks.Count - 1)].Milliseconds;
        }

        /// <summary>Return starts the game from the title; a click in the middle closes the notices that greet a player.</summary>
        public void EnterLobby()
        {
            Point(window, (0.5, 0.5));
            var deadline = Stopwatch.StartNew();
            while (!Log.HasStood("Lobby_Menu") && deadline.Elapsed.TotalSeconds < 90)
            {
                display.Tool("key", "Return");
                Thread.Sleep(2000);
            }
            if (!Log.HasStood("Lobby_Menu"))
                throw new InvalidOperationException("The game did not reach its lobby.");
        }

        /// <summary>The back key, one screen or popup at a time as a player would, until the lobby has nothing over it.</summary>
        public void Home()
        {
            for (int over = 0; over < 10 && !Log.LobbyIsBare(); over++)
            {
                display.Tool("key", "Escape");
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
            }
            if (!Log.LobbyIsBare())
                throw new InvalidOperationException("What stands over the lobby does not close.");
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
        }
    }

    /// <summary>What the game's log says of its screens and popups.</summary>
    sealed class GameLog(string folder)
    {
        string Path => System.IO.Path.Combine(folder, "game.log");

        string Text
        {
            get
            {
                if (!File.Exists(Path))
                    return "";
                using var reader = new StreamReader(
                    new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
                );
                return reader.ReadToEnd();
            }
        }

        public int Length => Text.Length;

        /// <summary>The screens that stood and the popups that opened since that length of the log.</summary>
        public IEnumerable<string> ScreensSince(int length) =>
            Regex
                .Matches(Text[Math.Min(length, Text.Length)..], @"The (?:screen (\w+) stands|popup (\w+) opens)")
                .Select(match => match.Groups[1].Success ? match.Groups[1].Value : match.Groups[2].Value);

        public bool TickerChangedSince(int length) =>
            // "The ticker's line goes" has no space after "ticker": read as if it had, a line that went while a click
            // was watched went unseen, and its click was timed to it.
            Regex.IsMatch(Text[Math.Min(length, Text.Length)..], "The ticker(?: shows a line|'s line goes)");

        /// <summary>Whether the ticker's last word was a line that showed.</summary>
        public bool TickerLineIsUp() =>
            Regex.Matches(Text, "The ticker( shows a line|'s line goes)") is [.., var last]
            && last.Groups[1].Value == " shows a line";

        public bool HasStood(string kind) => Text.Contains($"The screen {kind} stands");

        public bool Stands(string kind) =>
            Regex.Matches(Text, @"The screen (\w+) stands") is [.., var last] && last.Groups[1].Value == kind;

        public bool LobbyIsBare()
        {
            string text = Text;
            var popups = Regex.Matches(text, @"The popup \w+ (?:opens|closes); (\d+) open");
            var screens = Regex.Matches(text, @"The screen (\w+) stands");
            return screens is [.., var screen]
                && screen.Groups[1].Value == "Lobby_Menu"
                && (popups is not [.., var popup] || popup.Groups[1].Value == "0");
        }
    }
}
