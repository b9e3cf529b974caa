namespace Vantorel.Workshop.Shots;

static class RumbleShots
{
    /// <summary>The rumble's home in a season, then its ranking laid over it.</summary>
    [Shots]
    static void Rumble(Game game)
    {
        game.EnterLobby()
            .Do(() => Alone.Open(nameof(UI_InfoType.UI_GrandRumble)))
            .Wait(1)
            .Shot("rumble-home")
            .Click("Ranking")
            .Until(UI_InfoType.PvpRankingUI)
            .Wait(1)
            .Shot("rumble-ranking");
    }
}
