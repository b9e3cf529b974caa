/*
 * Describes a maze stage whose mapID reads 0; BattleNeighbours adds bossMonIndex.
 */
namespace Vantorel.Client.Pending;

public class MazeStageTableData
{
    public int mapID => 0;
}
