/*
 * Keeps one choice of dungeon as a type plus a decoded index, and lets callers read it without
 * knowing which kind it is. set_Dungeon finds the type from the index when none is given, then
 * init_DungeonType clears the old choice and set_DungeonIndex fills m_CombieData for combination
 * dungeons or m_StageData for the rest. The number properties read through these two and give 0
 * while the one they need is null.
 */
namespace Vantorel.Client.Tables.Stages;

/// <summary>The dungeon that the player has chosen for the next battle.</summary>
public sealed class SelectDungeonData
{
    public DungeonType dungeonType { get; private set; }
    public EventDungeonType eventDungeonType { get; private set; }
    public StageData? m_StageData { get; private set; }
    public PartyCombieData? m_CombieData { get; private set; }

    /// <summary>Chosen from an item's list of places, so a win does not offer the next stage.</summary>
    public bool bDropPos { get; private set; }

    public bool isScenario => GameData.isStoryModeStage(dungeonType);

    /// <summary>Battles that the player only watches.</summary>
    public bool NoControlDungeon =>
        dungeonType is DungeonType.Rank or DungeonType.FriendBattle or DungeonType.Rumble or DungeonType.RumbleFinal;

    /// <summary>
    /// Goes by the type, not by which data is present, so it is 0 between init_DungeonType and
    /// set_DungeonIndex.
    /// </summary>
    public int IDX => IsCombination ? CombieDungeonIdx : stageIndex;
    public int CombieDungeonIdx => m_CombieData?.idx ?? 0;
    public int partyCombieIndex => m_CombieData?.partyCombieIndex ?? 0;
    public int stageIndex => m_StageData?.stageIndex ?? 0;
    public int StageIdx => stageIndex;
    public int worldIndex => m_StageData?.worldIndex ?? 0;
    public int stageNum => m_StageData?.stageNum ?? 0;
    public int worldNum => m_StageData?.worldNum ?? 0;

    public int[] starClearTypeArr =>
        dungeonType switch
        {
            DungeonType.GuildBattle => DefineClass.GuildBattleStarGetInfoType,
            DungeonType.GuardianTower => DefineClass.TowerStarGetInfoType,
            DungeonType.Daily => DefineClass.DailyStarGetInfoType,
            _ => DefineClass.DefaultStarGetInfoType,
        };

    bool IsCombination => dungeonType is DungeonType.CombieDungeon or DungeonType.CombieDungeonReplay;

    public void reset()
    {
        dungeonType = DungeonType.None;
        eventDungeonType = EventDungeonType.None;
        m_StageData = null;
        m_CombieData = null;
        bDropPos = false;
    }

    public void init_DungeonType(DungeonType type)
    {
        // Clears first because set_DungeonIndex ignores index 0, which would otherwise leave the
        // former stage under the new type.
        reset();
        dungeonType = type;
        // Event dungeons are looked up as world 1. Without that row eventDungeonType stays None
        // and the manager keeps its former world index.
        if (type == DungeonType.Event && TableDataManager.Instance.get_WorldTableData(type, 1) is { } world)
        {
            eventDungeonType = world.eventDungeonType;
            EventDgnManager.instance.eventWorldIndex = world.worldIndex;
        }
    }

    public void set_Dungeon(int idx, bool bDropPos = false) => set_Dungeon(TypeOf(idx), idx, bDropPos);

    /// <summary>The kind of dungeon that a stage index stands in.</summary>
    public static DungeonType TypeOf(int idx) =>
        idx == StageIndex.Prologue ? DungeonType.FirstTutoDungeon : StageIndex.Type(idx);

    public void set_Dungeon(DungeonType type, int idx, bool bDropPos = false)
    {
        init_DungeonType(type);
        set_DungeonIndex(idx, bDropPos);
    }

    /// <summary>Keeps the type chosen before.</summary>
    public void set_DungeonIndex(int idx, bool bDropPos = false)
    {
        // Index 0 means no stage: the type stands, and stage data and bDropPos stay as they are.
        if (idx == 0)
            return;
        // A maze index goes in undecoded with world and stage 0, since its bits are laid out
        // differently from what StageIndex reads.
        if (IsCombination)
            m_CombieData = new(idx);
        else
            m_StageData = dungeonType == DungeonType.Maze ? new(DungeonType.Maze, idx, 0, 0) : new(idx);
        this.bDropPos = bDropPos;
    }
}
