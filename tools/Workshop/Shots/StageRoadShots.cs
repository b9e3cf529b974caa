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

    /// <summary>The first boss as a new player meets it, with the starting party, which takes long enough to see it fight.</summary>
    [Shots(Account.AfterTutorial)]
    static void FirstBoss(Game game)
    {
        game.EnterLobby().StartStage(StageIndex.Of(DungeonType.DungeonEasy, 1, 3));
        game.Until(BattleState.BossEffect).Until(BattleState.Battle);
        foreach (int second in (int[])[1, 3, 5])
            game.Wait(second == 1 ? 1 : 2).Shot($"road-first-boss-{second}s");
    }

    static void Road(Game game, int number, bool boss = false)
    {
        game.EnterLobby().StartStage(StageIndex.Of(DungeonType.DungeonEasy, 1, number));
        game.Until(BattleState.Battle).Wait(1).Shot($"road-1-{number}");
        if (boss)
            game.Until(BattleState.BossEffect).Until(BattleState.Battle).Wait(2.5f).Shot($"road-1-{number}-boss");
    }
}
