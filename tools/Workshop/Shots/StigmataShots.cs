/*
 * Opens the stigmata window from code for the account's first unit, so the account must own at
 * least one.
 */
namespace Vantorel.Workshop.Shots;

static class StigmataShots
{
    [Shots]
    static void Window(Game game)
    {
        game.EnterLobby()
            .Do(() =>
                StigmataWindow.Make(UIManager.instance.Node, UserMain.instance.get_UnitDataDic.Values.First(), null)
            )
            .Wait(0.3f)
            .Shot("stigmata-window");
    }
}
