/*
 * Pictures each options tab under its lower-cased caption, then the account providers, whose
 * button is clicked while the loop's last tab, Account, is still open.
 */
namespace Vantorel.Workshop.Shots;

static class OptionShots
{
    [Shots]
    static void Pages(Game game)
    {
        game.EnterLobby().Click("Options");
        foreach (var tab in new[] { "Game", "Sound", "Language", "Notifications", "Account" })
            game.Click(tab).Wait(0.2f).Shot($"options-{tab.ToLowerInvariant()}");
        game.Click("Link account").Shot("options-providers");
    }
}
