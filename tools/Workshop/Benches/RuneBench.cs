using System.Diagnostics;

namespace Vantorel.Workshop.Benches;

/// <summary>The hero page's rune tab on the account of a player who keeps a thousand runes.</summary>
static class RuneBench
{
    const int Rounds = 5;

    /// <summary>From the tab's button to the end of the frame that shows it.</summary>
    [Bench]
    static IEnumerable<Figure> Tab()
    {
        using var game = Game.Start(Account.Hoarder, new() { ShowWindow = true })
            .EnterLobby()
            .Click("Menu")
            .Click("Heroes")
            .Until(UI_InfoType.UnitList)
            .Wait(0.3f)
            .Click("Hero1")
            .Until(UI_InfoType.UnitInfo)
            .Wait(1);
        List<double> opened = [];
        for (int round = 0; round <= Rounds; round++)
        {
            game.Do(() => Page().ActiveInfo(UnitInfoType.Status)).Wait(0.2f);
            double taken = game.Ask(() => Timed(() => Page().ActiveInfo(UnitInfoType.Rune)));
            if (round > 0)
                opened.Add(taken);
        }
        return [new("runes.tab_p95_ms", opened.Percentile(95), AtMost: 50)];
    }

    static UnitInfoUI Page() => (UnitInfoUI)UIManager.instance.FindUIBase(UI_InfoType.UnitInfo)!;

    static double Timed(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        Hands.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
