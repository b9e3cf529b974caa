namespace Vantorel.Client.Modes.EventDungeon;

/// <summary>A reward for clearing the event's stage so many times in a day.</summary>
public sealed class EventDgnQuestRwdData(TableRow row)
{
    public int ClearCnt { get; } = row.Int(1);
    public ItemData RwdItem { get; } = row.Item(2);

    public bool get_ClearFlg() => EventDgnManager.instance.userQuestData?.ClearCount >= ClearCnt;

    public bool get_RwdGetFlg() => EventDgnManager.instance.userQuestData?.RewardCount >= ClearCnt;
}

/// <summary>The player's day in one event world.</summary>
public sealed class EventDgnUserQuestData(JsonList row)
{
    public int ClearCount { get; } = row.Int(0);

    /// <summary>Rewards are taken up to this number of clears.</summary>
    public int RewardCount { get; } = row.Int(1);
    public DateTime DailyEventEndTime { get; } = row.Time(2);

    public bool IsOver => DailyEventEndTime != default && DailyEventEndTime <= TimeManager.instance.Now;
}

/// <summary>The event dungeon: its daily quest, and the soul-tower defence that is fought in it.</summary>
public sealed class EventDgnManager
{
    readonly Dictionary<int, EventDgnUserQuestData> m_pDicUserQuestData = [];
    Dictionary<int, List<EventDgnQuestRwdData>> m_pDicQuestData = [];

    public static EventDgnManager instance { get; private set; } = new();

    public int eventWorldIndex { get; set; }
    public SoulTowerDfData soulTowerDfData { get; } = new();

    public bool bSoulTowerDfMode =>
        GameData.SelectedDungeonData
            is { dungeonType: DungeonType.Event, eventDungeonType: EventDungeonType.SoulStoneDefense };

    /// <summary>Null when it has to be fetched: before the first reply, and once its day is over.</summary>
    public EventDgnUserQuestData? userQuestData => DayIn(eventWorldIndex);

    /// <summary>The player's day in that event world, null when it has to be fetched.</summary>
    public EventDgnUserQuestData? DayIn(int worldIndex) =>
        m_pDicUserQuestData.GetValueOrDefault(worldIndex) is { IsOver: false } today ? today : null;

    public List<EventDgnQuestRwdData>? questDataList => m_pDicQuestData.GetValueOrDefault(eventWorldIndex);

    /// <summary>Forgets the player's progress, and the tables, which are loaded again before the next login.</summary>
    public static void Reset() => instance = new();

    public void set_EventDgnQuestRwdData(TableRows rows)
    {
        if (rows.Count > 0)
            m_pDicQuestData = rows.Where(row => IsEventWorld(row.Int(0)))
                .GroupBy(row => row.Int(0), row => new EventDgnQuestRwdData(row))
                .ToDictionary(world => world.Key, world => world.ToList());
    }

    public void set_SoulTowerDfStageData(TableRows rows)
    {
        if (rows.Count > 0)
            soulTowerDfData.stageInfoData = new(rows[0]);
    }

    public void set_SoulTowerData(TableRows rows)
    {
        if (rows.Count == 0)
            return;
        soulTowerDfData.dicTowerData.Clear();
        foreach (var row in rows)
            soulTowerDfData.dicTowerData[row.Int(0)] = new(row, tower: true);
    }

    public void set_EventDgnDailyQeustData(JsonMap progress)
    {
        foreach (var (world, row) in progress.Numbered().Where(member => IsEventWorld(member.Number)))
            m_pDicUserQuestData[world] = new((JsonList)row!);
    }

    static bool IsEventWorld(int worldIndex) => StageIndex.Type(worldIndex) == DungeonType.Event;
}
