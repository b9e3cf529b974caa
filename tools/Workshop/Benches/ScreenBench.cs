using System.Diagnostics;

namespace Vantorel.Workshop.Benches;

/// <summary>Every built screen and popup, and a long list, on the account of a player who keeps everything.</summary>
static class ScreenBench
{
    static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("BENCH_ROUNDS"), out var rounds)
        ? rounds
        : 5;
    const int Strokes = 12;
    const int FramesAStroke = 12;
    const float ListFrameShare = 1.2f;

    const int SlowestShown = 10;

    /// <summary>
    /// From the wish to open a kind to the end of the first frame that shows it, drawing included, with the slowest kinds
    /// by name. What a sample makes on the server before its kind can open (a guild) is made before the clock starts,
    /// and taken away after it stops. A kind whose opening the hoarder's state refuses is named and left out of the figures; a kind that fails
    /// to open is named and fails the bench, and the others are measured still. BENCH_KINDS, a list of parts of kinds'
    /// names split by commas, keeps to the kinds that match; BENCH_ROUNDS sets how often each is opened.
    /// </summary>
    [Bench]
    static IEnumerable<Figure> Open()
    {
        using var game = Game.Start(Account.Hoarder, new() { ShowWindow = true }).EnterLobby();
        var kinds = game.Ask(Alone.Kinds).Where(Chosen).ToArray();
        var taken = kinds.ToDictionary(kind => kind, _ => new List<double>());
        Dictionary<string, string> refused = [],
            failed = [];
        for (int round = 0; round <= Rounds; round++)
            foreach (var kind in kinds.Where(kind => !refused.ContainsKey(kind) && !failed.ContainsKey(kind)))
                try
                {
                    game.Do(Alone.Clear);
                    double milliseconds = game.Ask(() =>
                    {
                        var opening = Alone.Prepare(kind);
                        var taken = Timed(() => Alone.Show(kind, opening));
                        opening.CleanUp();
                        return taken;
                    });
                    if (game.Ask(() => Alone.Refusal(kind)) is { } told)
                        refused[kind] = told;
                    else if (round > 0)
                        taken[kind].Add(milliseconds);
                }
                catch (Exception fault)
                {
                    failed[kind] = fault.Message;
                }
        foreach (var (kind, told) in refused)
            Console.Error.WriteLine($"{kind} was refused on the hoarder's account: {told}");
        foreach (var (kind, fault) in failed)
            Console.Error.WriteLine($"{kind} failed to open: {fault}");
        game.Do(Alone.Clear);

        var measured = taken.Where(kind => kind.Value.Count > 0).ToList();
        var screens = measured.Where(kind => !Alone.IsPopup(kind.Key)).ToList();
        var popups = measured.Where(kind => Alone.IsPopup(kind.Key)).ToList();
        return
        [
            new("screen.kinds", kinds.Length),
            .. screens.Count == 0
                ? []
                : new Figure[]
                {
                    new("screen.open_median_ms", screens.SelectMany(kind => kind.Value).Percentile(50)),
                    new("screen.open_p95_ms", screens.SelectMany(kind => kind.Value).Percentile(95), AtMost: 50),
                },
            .. popups.Count == 0
                ? []
                : new Figure[]
                {
                    new("popup.open_p95_ms", popups.SelectMany(kind => kind.Value).Percentile(95), AtMost: 50),
                },
            .. Slowest("screen", screens),
            .. Slowest("popup", popups),
            .. refused.Keys.Select(kind => new Figure($"refused.{kind}", 1)),
            .. failed.Keys.Select(kind => new Figure($"failed.{kind}", 1, AtMost: 0)),
        ];
    }

    static bool Chosen(string kind) =>
        Environment.GetEnvironmentVariable("BENCH_KINDS") is not { Length: > 0 } chosen
        || chosen.Split(',').Any(part => kind.Contains(part.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>The kinds whose openings take longest, by their own 95th percentile.</summary>
    static IEnumerable<Figure> Slowest(string prefix, List<KeyValuePair<string, List<double>>> kinds) =>
        kinds
            .Select(kind => (kind.Key, P95: kind.Value.Percentile(95)))
            .OrderByDescending(kind => kind.P95)
            .Take(SlowestShown)
            .Select(kind => new Figure($"{prefix}.slowest.{kind.Key}_p95_ms", kind.P95));

    /// <summary>
    /// The frames of the 600 heroes' list as the wheel and the pointer scroll it, against the bare lobby's, which are
    /// timed before and after so that what else the machine does weighs on both alike.
    /// </summary>
    [Bench]
    static IEnumerable<Figure> Scrolling()
    {
        using var game = Game.Start(Account.Hoarder, new() { ShowWindow = true }).EnterLobby();
        var lobby = game.Wait(1).Ask(() => Frames(Strokes * FramesAStroke, _ => { }));

        game.Do(() => UIManager.instance.Replace(UI_InfoType.UI_TeamOrganizationUI))
            .Until(UI_InfoType.UI_TeamOrganizationUI)
            .Wait(1);
        var list = game.Ask(ScrollHeroes);

        game.Do(Alone.Clear)
            .Do(() => UIManager.instance.Replace(UI_InfoType.UnitList))
            .Until(UI_InfoType.UnitList)
            .Wait(1);
        var heroList = game.Ask(ScrollHeroes);

        game.Do(Alone.Clear).Wait(1);
        lobby.AddRange(game.Ask(() => Frames(Strokes * FramesAStroke, _ => { })));
        double bound = ListFrameShare * lobby.Percentile(95);
        return
        [
            new("lobby.frame_p95_ms", lobby.Percentile(95)),
            new("list.frame_median_ms", list.Percentile(50)),
            new("list.frame_p95_ms", list.Percentile(95), AtMost: bound),
            new("hero_list.frame_median_ms", heroList.Percentile(50)),
            new("hero_list.frame_p95_ms", heroList.Percentile(95), AtMost: bound),
        ];
    }

    /// <summary>Runs inside the game: turns the wheel down the list, then drags back up it.</summary>
    static List<double> ScrollHeroes()
    {
        var point = Target.Locate("Hero7") ?? throw new InvalidOperationException("The hero list is not in view.");
        InputFeed.MoveMouse(point);
        var milliseconds = Frames(
            Strokes * FramesAStroke,
            frame =>
            {
                if (frame % FramesAStroke == 0)
                    InputFeed.TurnWheel(-2);
            }
        );
        milliseconds.AddRange(
            Frames(
                Strokes * FramesAStroke,
                frame =>
                {
                    int step = frame % FramesAStroke;
                    var at = point + new Vector2(0, -24 * step);
                    InputFeed.MoveMouse(at);
                    if (step == 0)
                        InputFeed.SetButton(MouseButton.Left, true);
                    else if (step == FramesAStroke - 2)
                        InputFeed.SetButton(MouseButton.Left, false);
                }
            )
        );
        return milliseconds;
    }

    /// <summary>Runs inside the game: times each of so many frames, with the input that each gets before it.</summary>
    static List<double> Frames(int count, Action<int> input)
    {
        var milliseconds = new List<double>(count);
        for (int frame = 0; frame < count; frame++)
        {
            input(frame);
            milliseconds.Add(Timed(Hands.Step));
        }
        return milliseconds;
    }

    static double Timed(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
