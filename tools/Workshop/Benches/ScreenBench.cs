using System.Diagnostics;

namespace Vantorel.Workshop.Benches;

static class ScreenBench
{
    const int Rounds = 5;

    static readonly UI_InfoType[] s_screens =
    [
        UI_InfoType.NormalWorld,
        UI_InfoType.StageSelectUI,
        UI_InfoType.StageInfoEnter,
        UI_InfoType.UI_TeamOrganizationUI,
        UI_InfoType.CombieWorldMapUI,
        UI_InfoType.UI_OptionWindow,
        UI_InfoType.Lobby_Menu,
    ];

    /// <summary>From the wish to open a screen to the end of the first frame that shows it, drawing included.</summary>
    [Bench]
    static IEnumerable<Figure> Open()
    {
        using var game = Game.Start(Account.Veteran, new() { ShowWindow = true }).EnterLobby();
        game.Do(() => Game.SelectStage(StageIndex.Of(DungeonType.DungeonNormal, 1, 3)));
        List<double> milliseconds = [];
        for (int round = 0; round <= Rounds; round++)
            foreach (var screen in s_screens)
            {
                double taken = game.Ask(() => Open(screen));
                game.Until(screen).Wait(0.5f);
                if (round > 0)
                    milliseconds.Add(taken);
            }
        return
        [
            new("screen.open_median_ms", milliseconds.Percentile(50)),
            new("screen.open_p95_ms", milliseconds.Percentile(95), AtMost: 50),
        ];
    }

    /// <summary>Runs inside the game.</summary>
    static double Open(UI_InfoType screen)
    {
        long start = Stopwatch.GetTimestamp();
        UIManager.instance.Replace(screen);
        Hands.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
