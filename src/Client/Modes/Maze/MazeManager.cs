namespace Vantorel.Client.Modes.Maze;

public enum MazeDngLv
{
    Easy = 1,
    Normal,
    Hard,
    Elite,
    Hell,
}

/// <summary>The maze: four steps, each fought at a level of the player's choice, with heroes who stay fallen.</summary>
public sealed class MazeManager
{
    /// <summary>The slot under which the party of a maze battle is saved.</summary>
    public const int MazeBattlePartySaveIDX = -20;

    // From its lowest bit a stage index holds the level (4 bits), the step (3), the maze (3) and the element.
    const int StepShift = 4;
    const int MazeBits = 0x380;
    const int ElementShift = 10;

    readonly Dictionary<int, StageTableData> DicStageTableData = [];

    public static MazeManager instance { get; private set; } = new();

    /// <summary>The maze's number and its first level's element, laid out as in a stage index.</summary>
    public int MazeIdx { get; private set; }

    /// <summary>Steps cleared.</summary>
    public int MazeStep { get; private set; }

    /// <summary>Revives left.</summary>
    public int MazeRrtCnt { get; private set; }
    public List<int> DedMonInIdxLst { get; } = [];
    public DateTime MazeRsTm { get; private set; }
    public ItemData? MazeReviveItemData { get; private set; }
    public ItemData? MazeResetItemData { get; private set; }

    /// <summary>The stages of each level in step order; null where the table lacks one.</summary>
    public OrderedDictionary<MazeDngLv, List<StageTableData?>> nowMazeDgnTableList { get; } = [];

    /// <summary>Each level's stage index without a step.</summary>
    public int[] MazeLvStageIdx { get; private set; } = [];
    public int battleResultStar { get; private set; }

    public bool isUnitRevive => DedMonInIdxLst.Count > 0 && MazeRrtCnt > 0;

    public void releaseMazeData() => instance = new();

    public void loadTableData(int tableID, TableRows rows)
    {
        MazeLvStageIdx = new int[DefineClass.MAX_MAZE_DGN_LV];
        for (int level = 1; level <= MazeLvStageIdx.Length; level++)
            nowMazeDgnTableList[(MazeDngLv)level] = [];
        rows.Refill(DicStageTableData, row => new(DungeonType.Maze, row), stage => stage.stageIndex);
    }

    public StageTableData? get_StageTableData(int stageIdx) => DicStageTableData.GetValueOrDefault(stageIdx);

    /// <param name="step">From 0.</param>
    public StageTableData? get_StageTableData(int level, int step) =>
        nowMazeDgnTableList.GetValueOrDefault((MazeDngLv)level)?.ElementAtOrDefault(step);

    public Element getMazeElement(int level) => get_StageTableData(level, 0)?.elementType ?? Element.None;

    public void updateServerData(JsonMap reply)
    {
        if (reply.OptionalMap(JsonKey.MazeData) is not { } data)
            return;
        (MazeIdx, MazeStep) = (data.IntOr(JsonKey.MazeIdx), data.IntOr(JsonKey.MazeStep));
        (MazeRrtCnt, MazeRsTm) = (data.IntOr(JsonKey.MazeRrtCnt), data.Time(JsonKey.MazeRsTm));
        DedMonInIdxLst.Refill(data.Ints(JsonKey.DedMonInIdxLst));
        MazeReviveItemData ??= Price(JsonKey.MazeRebItem);
        MazeResetItemData ??= Price(JsonKey.MazeRsItem);
        LayOutLevels();

        ItemData? Price(string key) => data.OptionalList(key) is { } item ? new(item) : null;
    }

    public void setMazeUIEnter() => NetManager.instance.GetMazes(reciveMazeInfoData);

    /// <summary>Whoever still holds the ticket has not entered yet.</summary>
    public void reciveMazeInfoData(JsonMap data)
    {
        updateServerData(data);
        if (UserMain.instance.playerEnterTk(EnterTkType.MazeTk) is { } ticket)
            UIManager.instance.Replace(ticket.ItNum > 0 ? UI_InfoType.UI_MazeEnter : UI_InfoType.UI_MazeStageList);
    }

    public void setMazeStageResult(BattleResult result, List<int>? fallenHeroes)
    {
        battleResultStar = result == BattleResult.Lose ? 0 : BattleManager.instance.get_StageStar(result);
        NetManager.instance.Send_EndMazes(
            GameData.SelectedDungeonData.stageIndex,
            battleResultStar,
            fallenHeroes ?? [],
            receive_MazeStageEnd,
            AbandonBattle
        );
    }

    public void receive_MazeStageEnd(Reply data)
    {
        updateServerData(data);
        StageManager.instance.receive_MazeStageEnd(battleResultStar, data);
    }

    /// <summary>A refused report, as when the maze was reset during the fight, leaves no result to show.</summary>
    static void AbandonBattle(JsonMap refusal) => BattleManager.instance.LeaveBattle();

    /// <summary>Each level takes the element after that of the level before.</summary>
    void LayOutLevels()
    {
        var element = (Element)(MazeIdx >> ElementShift);
        foreach (var (level, stages) in nowMazeDgnTableList)
        {
            var start = MazeLvStageIdx[(int)level - 1] = (int)element << ElementShift | MazeIdx & MazeBits | (int)level;
            stages.Refill(
                Enumerable
                    .Range(1, DefineClass.MAX_MAZE_DGN_STEP)
                    .Select(step => get_StageTableData(start + (step << StepShift)))
            );
            element = element == Element.Dark ? Element.Fire : element + 1;
        }
    }
}
