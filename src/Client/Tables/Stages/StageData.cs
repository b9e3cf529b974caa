namespace Vantorel.Client.Tables.Stages;

/// <summary>A decoded stage index, or a screen where something can be obtained.</summary>
public sealed class StageData(DungeonType dungeonType, int stageIndex, int worldNum, int stageNum)
{
    public StageData(int stageIndex)
        : this(StageIndex.Type(stageIndex), StageIndex.World(stageIndex), StageIndex.Stage(stageIndex)) { }

    public StageData(DungeonType dungeonType, int worldNum, int stageNum)
        : this(dungeonType, StageIndex.Of(dungeonType, worldNum, stageNum), worldNum, stageNum) =>
        worldIndex = StageIndex.Of(dungeonType, worldNum);

    /// <summary>A screen place; <see cref="worldNum"/> then holds the id of the thing sought.</summary>
    public StageData(DungeonType uiDungeonType, int nTaleID)
        : this(uiDungeonType, 0, nTaleID, 0)
    {
        if (uiDungeonType < DungeonType.SummonUI)
            Log.Error("UI 전용 던전타입");
    }

    public DungeonType dungeonType { get; set; } = dungeonType;
    public int stageIndex { get; set; } = stageIndex;
    public int worldIndex { get; set; }
    public int worldNum { get; set; } = worldNum;
    public int stageNum { get; set; } = stageNum;
}
