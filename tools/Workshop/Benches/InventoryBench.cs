using System.Diagnostics;

namespace Vantorel.Workshop.Benches;

/// <summary>The bag's tabs on the account of a player who keeps everything.</summary>
static class InventoryBench
{
    const int Rounds = 5;
    const int Frames = 120;

    static readonly int[] ItemTabs = [0, 1, 2, 4, 5];

    /// <summary>From a tab's button to the end of the frame that shows it, and a frame of the soul stones as they scroll.</summary>
    [Bench]
    static IEnumerable<Figure> Tabs()
    {
        using var game = Game.Start(Account.Hoarder, new() { ShowWindow = true }).EnterLobby();
        game.Do(() => UIManager.instance.Replace(UI_InfoType.Inventory_Main)).Until(UI_InfoType.Inventory_Main).Wait(1);
        List<double> opened = [];
        for (int round = 0; round <= Rounds; round++)
            foreach (var tab in ItemTabs)
            {
                double taken = game.Ask(() => Timed(() => Bag().TouchTapBtn(tab)));
                if (round > 0)
                    opened.Add(taken);
            }

        game.Do(() => Bag().TouchTapBtn(2)).Wait(0.5f);
        var scrolled = Scrolled(game, "soul stones");
        game.Do(() => Bag().TouchTapBtn(0)).Wait(0.5f);
        var gear = Scrolled(game, "equipment");
        return
        [
            new("inventory.tab_p95_ms", opened.Percentile(95), AtMost: 50),
            new("inventory.scroll_frame_p95_ms", scrolled.Percentile(95)),
            new("inventory.gear_scroll_frame_p95_ms", gear.Percentile(95)),
        ];
    }

    /// <summary>Frames of the shown tab's grid as the wheel turns it down and back.</summary>
    static List<double> Scrolled(Game game, string what) =>
        game.Ask(() =>
        {
            var point = Target.Locate("Chosen") ?? throw new InvalidOperationException($"The {what} are not in view.");
            InputFeed.MoveMouse(point + new Vector2(600, 0));
            var milliseconds = new List<double>(Frames);
            for (int frame = 0; frame < Frames; frame++)
            {
                if (frame % 12 == 0)
                    InputFeed.TurnWheel(frame < Frames / 2 ? -2 : 2);
                milliseconds.Add(Timed(Hands.Step));
            }
            return milliseconds;
        });

    static Inventory_Main Bag() => (Inventory_Main)UIManager.instance.FindUIBase(UI_InfoType.Inventory_Main)!;

    static double Timed(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        Hands.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
