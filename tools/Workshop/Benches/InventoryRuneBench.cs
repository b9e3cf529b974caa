/*
 * Switches a shown bag from consumables to runes and then through four states, round after round,
 * timing each change together with the frame stepped after it. The samples gather in two lists,
 * whose 95th percentiles become the figures.
 */
using System.Diagnostics;

namespace Vantorel.Workshop.Benches;

/// <summary>The bag's rune tab on the account of a player who keeps a thousand runes: opening it, and each of its states.</summary>
static class InventoryRuneBench
{
    const int Rounds = 5;

    static readonly BaseUIStat[] States = [BaseUIStat.COM, BaseUIStat.SELL, BaseUIStat.UPGRADE, BaseUIStat.NONE];

    [Bench]
    static IEnumerable<Figure> RuneTab()
    {
        using var game = Game.Start(Account.Hoarder, new() { ShowWindow = true }).EnterLobby();
        game.Do(() => UIManager.instance.Replace(UI_InfoType.Inventory_Main)).Until(UI_InfoType.Inventory_Main).Wait(1);
        List<double> opened = [],
            changed = [];
        // Round 0 only warms up. The other five leave 5 openings, whose 95th percentile is the
        // slowest, and 20 state changes, where it is the second slowest.
        for (int round = 0; round <= Rounds; round++)
        {
            // Leaves the rune tab first, so that the timed touch is a real switch.
            game.Do(() => Bag().TouchTapBtn(Inventory_Main.ConsumableTab)).Wait(0.2f);
            double taken = game.Ask(() => Timed(() => Bag().TouchTapBtn(Inventory_Main.RuneTab)));
            // ToList runs the lazy timings here, inside Ask, and not later in AddRange.
            var steps = game.Ask(() => States.Select(state => Timed(() => Tab().ChangeUIStat(state))).ToList());
            if (round == 0)
                continue;
            opened.Add(taken);
            changed.AddRange(steps);
        }
        return
        [
            new("inventory.runes_tab_p95_ms", opened.Percentile(95), AtMost: 50),
            new("inventory.runes_state_p95_ms", changed.Percentile(95), AtMost: 50),
        ];
    }

    static Inventory_Main Bag() => (Inventory_Main)UIManager.instance.FindUIBase(UI_InfoType.Inventory_Main)!;

    /// <summary>
    /// The cast holds only while the rune tab is the one shown.
    /// </summary>
    static InvenRuneUI Tab() => (InvenRuneUI)Bag().Shown!;

    static double Timed(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        Hands.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
