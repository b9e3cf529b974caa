using System.Diagnostics;

namespace Vantorel.Workshop.Benches;

/// <summary>A full party on auto, skills and all, against the largest wave of the world. The first fight warms up.</summary>
static class BattleBench
{
    const int MostFrames = 60 * 600;

    /// <summary>Of all that can be fought, the stage that puts the most monsters into one round.</summary>
    static StageDef Largest =>
        StageSoak
            .Stages.Where(stage => stage.Waves.Count > 0)
            .MaxBy(stage => stage.Waves.CountBy(wave => wave.Round).Max(round => round.Value))!;

    /// <summary>Frames that are stepped but not drawn, as a server or a battle on auto would step them.</summary>
    [Bench]
    static IEnumerable<Figure> Logic() => Logic(Account.Veteran, "battle");

    /// <summary>The same on the hoarder's account, whose long lists and full bags the battle must not pay for.</summary>
    [Bench]
    static IEnumerable<Figure> HoarderLogic() => Logic(Account.Hoarder, "battle.hoarder");

    static IEnumerable<Figure> Logic(Account account, string prefix)
    {
        using var game = Game.Start(account).EnterLobby();
        StageSoak.Play(game, Largest, isFull: true);
        var fight = StageSoak.Enter(game, Largest, isFull: true).Ask(() => Watch(drawn: false));
        Console.Error.WriteLine(
            $"{Largest.Name}, {Largest.Waves.Count} monsters: {fight.Milliseconds.Count} frames, {fight.GameSeconds:0} s, {game.Ask(() => $"{BattleManager.instance.battleResult}")}"
        );
        return
        [
            new($"{prefix}.logic_p99_ms", fight.Milliseconds.Percentile(99), AtMost: 2),
            new($"{prefix}.logic_median_ms", fight.Milliseconds.Percentile(50)),
            new(
                $"{prefix}.alloc_bytes_per_frame",
                fight.AllocatedBytes / (double)fight.Milliseconds.Count,
                AtMost: 2048
            ),
            new($"{prefix}.headless_cost", fight.Milliseconds.Sum() / 1000 / fight.GameSeconds, AtMost: 0.02),
        ];
    }

    /// <summary>Frames in the window, as a player sees them, with the window and the local server in one process.</summary>
    [Bench]
    static IEnumerable<Figure> Frames() => Frames(Account.Veteran, "battle");

    [Bench]
    static IEnumerable<Figure> HoarderFrames() => Frames(Account.Hoarder, "battle.hoarder");

    static IEnumerable<Figure> Frames(Account account, string prefix)
    {
        using var game = Game.Start(account, new() { ShowWindow = true }).EnterLobby();
        StageSoak.Enter(game, Largest, isFull: true).Wait(20);
        var fight = game.Ask(() => Watch(drawn: true));
        return
        [
            new($"{prefix}.draw_calls", fight.DrawCalls, AtMost: 150),
            new($"{prefix}.frame_median_ms", fight.Milliseconds.Percentile(50), AtMost: 30),
            new($"{prefix}.frame_p99_ms", fight.Milliseconds.Percentile(99)),
            new(account == Account.Veteran ? "memory.peak_mb" : $"{prefix}.peak_mb", PeakMegabytes(), AtMost: 600),
        ];
    }

    /// <summary>Screens that a player opens from the lobby between battles: the bag, the heroes, the shop, the guild, the mail, the quests and the friends.</summary>
    static readonly UI_InfoType[] s_between =
    [
        UI_InfoType.Inventory_Main,
        UI_InfoType.UnitList,
        UI_InfoType.ShopUI,
        UI_InfoType.UI_GuildMain,
        UI_InfoType.UI_Post,
        UI_InfoType.UI_Quest,
        UI_InfoType.FriendUI,
    ];

    /// <summary>
    /// What stays alive from one battle to the next, once the game has seen a few, on the hoarder's account; between
    /// battles the lobby's screens are opened one after another and left for the lobby again.
    /// </summary>
    [Bench]
    static IEnumerable<Figure> Memory()
    {
        const int Settled = 10;
        const int Battles = 200;
        using var game = Game.Start(Account.Hoarder).EnterLobby();
        long settled = 0;
        for (int battle = 1; battle <= Battles; battle++)
        {
            StageSoak.Play(game, Largest, isFull: true);
            game.Do(() =>
            {
                foreach (var screen in s_between)
                {
                    Alone.Clear();
                    Alone.Open(screen.ToString());
                }
                Alone.Clear();
            });
            if (battle == Settled)
                settled = LiveBytes();
        }
        long live = LiveBytes();
        return
        [
            new("memory.growth_percent", 100.0 * (live - settled) / settled, AtMost: 5),
            new("memory.live_mb", live / 1048576.0),
        ];
    }

    /// <param name="DrawCalls">The most that a frame took.</param>
    sealed record Fight(List<double> Milliseconds, long AllocatedBytes, double GameSeconds, int DrawCalls);

    /// <summary>Runs inside the game: steps the battle to its result.</summary>
    static Fight Watch(bool drawn)
    {
        var milliseconds = new List<double>(MostFrames);
        var (allocated, drawCalls, start) = (0L, 0, Time.Elapsed);
        while (!StageSoak.IsDecided && milliseconds.Count < MostFrames)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long time = Stopwatch.GetTimestamp();
            Hands.Step();
            var elapsed = Stopwatch.GetElapsedTime(time);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            milliseconds.Add(elapsed.TotalMilliseconds);
            if (drawn)
                drawCalls = Math.Max(drawCalls, Viewfinder.Window.DrawCalls);
        }
        return new(milliseconds, allocated, Time.Elapsed - start, drawCalls);
    }

    static long LiveBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The most memory that the process has held, by the system's count.</summary>
    static double PeakMegabytes() =>
        File.ReadLines("/proc/self/status")
            .Where(line => line.StartsWith("VmHWM:"))
            .Select(line => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0)
            .Single();
}
