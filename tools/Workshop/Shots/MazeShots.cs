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
}
