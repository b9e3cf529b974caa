namespace Vantorel.Workshop.Shots;

static class MazeShots
{
    static readonly string[] Kinds =
    [
        nameof(UI_InfoType.UI_MazeEnter),
        nameof(UI_InfoType.UI_MazeStageList),
        nameof(UI_InfoType.MazeStageInfoEnter),
        nameof(UI_InfoType.CombieStageSelectUI),
        nameof(UI_InfoType.CombieStageInfoEnter),
        nameof(UI_InfoType.Result_SoulTowerDf),
    ];

    /// <summary>The maze's screens opened alone, each checked for faults.</summary>
    [Shots]
    static void Alone(Game game)
    {
        game.EnterLobby();
        List<string> faults = [];
        foreach (var kind in Kinds)
        {
            faults.AddRange(game.Ask(() => Shots.Alone.Check(kind)).Select(fault => $"{kind}: {fault}"));
            game.Shot($"maze-{kind}");
        }
        if (faults.Count > 0)
            throw new InvalidOperationException(string.Join("\n", faults));
    }

    /// <summary>The soul tower's defence from the lobby's event button, then its battle with the party bar.</summary>
    [Shots]
    static void Defence(Game game)
    {
        game.EnterLobby().Click("EventDungeon").Until(UI_InfoType.DungeonUI).Wait(1).Shot("defence-view");
        game.Click("Stage1")
            .Until(UI_InfoType.StageInfoEnter)
            .Click("Start")
            .Until(BattleState.Battle)
            .Wait(2)
            .Shot("defence-bar");
    }
}
