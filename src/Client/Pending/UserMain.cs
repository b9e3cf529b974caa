/*
 * Describes the player by fixed answers: level 1, no stars or cleared stages, and goods and entry
 * checks that pass. Each request for the current stage builds a new StageData.
 */
namespace Vantorel.Client.Pending;

public class UserMain
{
    public static UserMain instance { get; } = new();

    public bool check_havegoodsByItemIdx(int packedIndex, int cost) => true;

    public bool check_PossibleEnterWorld(DungeonType type, int world) => true;

    public WorldMapType lastPlayWorldMapType => default;

    public int get_ClearHighStageIndex(WorldMapType map) => 0;

    public StageData get_NowStage(DungeonType type) => new(0);

    public int get_StageStarNum(int stageIndex) => 0;

    public int playerLv => 1;
}
