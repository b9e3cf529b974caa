namespace Vantorel.Workshop.Shots;

/// <summary>The first world's early stages: each should have its own ground and its own foes.</summary>
static class StageRoadShots
{
    [Shots]
    static void LanternHillRoad(Game game) => Road(game, 1);

    [Shots]
    static void HareMeadow(Game game) => Road(game, 2);

    [Shots]
    static void KingsPuddle(Game game) => Road(game, 3, boss: true);

    [Shots]
    static void MillersBridge(Game game) => Road(game, 4);

    [Shots]
    static void BlossomLane(Game game) => Road(game, 5);

    static void Road(Game game, int number, bool boss = false)
    {
        game.EnterLobby().StartStage(StageIndex.Of(DungeonType.DungeonEasy, 1, number));
        game.Until(BattleState.Battle).Wait(1).Shot($"road-1-{number}");
        if (boss)
            game.Until(BattleState.BossEffect).Until(BattleState.Battle).Wait(2.5f).Shot($"road-1-{number}-boss");
    }
}
