/*
 * Follows one hero's rune tab through its detail, totals, composing, enhancing and conversion
 * views. Each view is closed before the next opens, so the clicks depend on their order.
 */
namespace Vantorel.Workshop.Shots;

static class RuneShots
{
    [Shots]
    static void RuneTab(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Heroes").Wait(0.3f).Click("Hero1").Wait(1f).Click("Tab4").Wait(0.5f);
        game.Shot("rune-tab");
        // The RuneTab/ prefix names the button inside that tab.
        game.Click("Rune1").Wait(0.4f).Shot("rune-detail").Click("RuneTab/CloseDetail");
        game.Click("RuneTotals").Wait(0.4f).Shot("rune-totals").Click("TotalsOk");
        // The same button opens composing and leaves it again.
        game.Click("ComposeRunes").Wait(0.4f).Shot("rune-compose").Click("ComposeRunes");
        game.Click("Rune1").Wait(0.3f).Click("RuneTab/Enhance").Wait(0.4f).Shot("rune-enhance");
        game.Click("AutoEnhance").Wait(0.4f).Shot("rune-enhance-popup").Click("Close").Click("CloseEnhance");
        game.Click("Rune1").Wait(0.3f).Click("RuneTab/ConvertRune").Wait(0.4f).Shot("rune-conversion");
    }
}
