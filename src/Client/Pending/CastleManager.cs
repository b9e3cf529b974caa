/*
 * Answers where units stand on a map: positions are the default vector, and every position counts
 * as inside the round box.
 */
namespace Vantorel.Client.Pending;

public class CastleManager
{
    /// <summary>
    /// Indexed by map number, 0 to 10: index 2 gives 9, while 0 and 1 both give 1. A higher index
    /// throws.
    /// </summary>
    public static readonly int[] mapNumToWorldNum = [1, 1, 9, 4, 6, 7, 2, 3, 5, 8, 10];

    public static CastleManager instance { get; } = new();

    public void LoadMap(int mapId) { }

    public Vector3 get_RaidBossSpwanPos => default;

    public Vector3 get_RoundCenterPos(BattleRound round, TeamType team) => default;

    public Vector3 getHeroStartPos(BattleRound round, int index) => default;

    public Vector3 getMonsterStartPos(BattleRound round, int index) => default;

    public bool isInRoundBox(BattleRound round, Vector3 position) => true;
}
