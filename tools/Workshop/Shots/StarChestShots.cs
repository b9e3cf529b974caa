namespace Vantorel.Workshop.Shots;

static class StarChestShots
{
    /// <summary>A world's three star chests: one claimed, one to claim and one still short of its stars.</summary>
    [Shots]
    static void StarChests(Game game)
    {
        game.EnterLobby().Click("Story").Click("World1").Wait(0.5f).Shot("stage-chests-before");
        game.Click("Chest1").Wait(2).Click("OK").Wait(0.5f).Shot("stage-chests-claimed");
    }
}
