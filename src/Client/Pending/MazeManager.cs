/*
 * Takes maze tables without keeping their rows; get_StageTableData gives null, which callers must
 * check.
 */
namespace Vantorel.Client.Pending;

public class MazeManager
{
    public static MazeManager instance { get; } = new();

    public void loadTableData(int tableID, TableRows rows) { }

    public void setMazeUIEnter() { }

    public void releaseMazeData() { }

    public MazeStageTableData? get_StageTableData(int stageIdx) => null;
}
