/*
 * Opens each screen named in Kinds by itself from the lobby, pictures it under the prefix maze-,
 * and passes the faults to ThrowOn only after the whole list is done.
 */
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
        AloneShots.ThrowOn(AloneShots.PictureEach(game.EnterLobby(), Kinds, "maze-"));
    }
}
