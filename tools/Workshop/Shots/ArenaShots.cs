namespace Vantorel.Workshop.Shots;

static class ArenaShots
{
    /// <summary>The arena with nobody near the player's points to fight, which it says.</summary>
    [Shots]
    static void NoOpponents(Game game)
    {
        game.EnterLobby().Do(() => Alone.Open(nameof(UI_InfoType.UI_Arena)));
        game.Until(() => ArenaManager.instance.battleUserLst.Count == 0)
            .Wait(0.5f)
            .See("Nobody near")
            .Shot("arena-no-opponents");
    }
}
