/*
 * Holds the worlds, stages, tower floors, daily stages and scout stages, and answers which stage
 * follows another and which level opens a mode. World rows must be loaded before stage rows,
 * because each stage adds its stars to its world. An entry check runs from check_DungeonEnter
 * through DungeonLock to get_DungeonEnterLv, which reads the level from a world row, a constant or
 * the rumble settings. Once the tables are in, LinkDropStages walks the stages and registers them
 * with the items they drop.
 */
namespace Vantorel.Client.Tables;

partial class TableDataManager
{
    const int StarsPerStage = 3;
    /// <summary>
    /// Given as the needed level when a mode has no world row or no case of its own, which keeps it
    /// locked for players below 99.
    /// </summary>
    const int NeverOpenLevel = 99;

    /// <summary>The one stage row whose drops are not offered as places to find things.</summary>
    const int UnlistedStage = 65;

    public Dictionary<int, WorldTableData> DicWorldTableData { get; } = [];
    public Dictionary<int, StageTableData> DicStageTableData { get; } = [];
    public Dictionary<int, WorldStarRewardTable> DicWorldStarRewardTableData { get; } = [];
    public Dictionary<int, GuardianTableData> DicGuardianTowerTableData { get; } = [];
    public Dictionary<int, List<int>> DicDailyStageInfoData { get; } = [];
    public Dictionary<int, ScoutStageTableData> DicScoutStageTableData { get; } = [];
    public List<int> LocalScoutIdxList { get; } = [];

    /// <summary>
    /// Counts the tower rows that were loaded; it is not read from a floor's index.
    /// </summary>
    public int GuardianTowerMaxFlow => DicGuardianTowerTableData.Count;

    public StageTableData? get_StageTableData(int stageIndex) => DicStageTableData.GetValueOrDefault(stageIndex);

    public WorldTableData? get_WorldTableData(int worldIndex) => DicWorldTableData.GetValueOrDefault(worldIndex);

    /// <summary>
    /// A world's index is what StageIndex.Of gives for the type and number with no stage, so world
    /// rows have to be keyed in that form.
    /// </summary>
    public WorldTableData? get_WorldTableData(DungeonType dungeonType, int worldNum) =>
        get_WorldTableData(StageIndex.Of(dungeonType, worldNum));

    /// <summary>
    /// Scans all stages and builds a new list on each call. An unknown world gives an empty list,
    /// which get_NextStageTable uses to find out whether hell has any stages.
    /// </summary>
    public List<int> get_WorldStageList(DungeonType dungeonType, int worldNum) =>
        [
            .. DicStageTableData
                .Values.Where(s => s.dungeonType == dungeonType && s.worldNum == worldNum)
                .Select(s => s.stageIndex),
        ];

    public WorldStarRewardTable? get_WorldStarRewardTable(int worldIndex) =>
        DicWorldStarRewardTableData.GetValueOrDefault(worldIndex);

    public GuardianTableData? getGuardianTowerTable(int stageIndex) =>
        DicGuardianTowerTableData.GetValueOrDefault(stageIndex);

    /// <summary>
    /// A stage number without a row uses the row of number 1, which therefore has to exist; the
    /// indexer throws otherwise.
    /// </summary>
    public List<int> get_DailyStageInfo(int stageNum) =>
        DicDailyStageInfoData.GetValueOrDefault(stageNum) ?? DicDailyStageInfoData[1];

    /// <summary>The index of the story stage to offer after this one, or the same index when there is none to offer.</summary>
    public int get_NextStageTable(int stageIndex)
    {
        // An unknown stage, or one outside the story modes, has no successor and comes back
        // unchanged.
        if (get_StageTableData(stageIndex) is not { } stage || !GameData.isStoryModeStage(stage.dungeonType))
            return stageIndex;
        // Stages within a world have consecutive indexes, so a loaded neighbour is the next stage.
        // Only when there is none does the code below choose another world.
        if (DicStageTableData.ContainsKey(stageIndex + 1))
            return stageIndex + 1;

        // The second map alternates between pain and nightmare, world by world, and ends in hell.
        var (type, world) = (stage.dungeonType, stage.worldNum);
        (type, world) = type switch
        {
            DungeonType.DungeonPain => (DungeonType.DungeonNightmare, world),
            DungeonType.DungeonNightmare when world < DefineClass.MAX_NEW_WORLDNUM => (
                DungeonType.DungeonPain,
                world + 1
            ),
            DungeonType.DungeonNightmare
                when world == DefineClass.MAX_NEW_WORLDNUM
                    && get_WorldStageList(DungeonType.DungeonHell, 1).Count > 0 => (DungeonType.DungeonHell, 1),
            _ => (type, world + 1),
        };
        // With MAX_NEW_WORLDNUM at 3, the end of pain 2 leads to nightmare 2, nightmare 2 to pain
        // 3, and nightmare 3 to hell 1 if hell has stages. The other types go to the next world
        // number, which may not exist, so the entry check decides here and a refusal gives back
        // the same stage.
        return UserMain.instance.check_PossibleEnterWorld(type, world) ? StageIndex.Of(type, world, 1) : stageIndex;
    }

    public int get_DungeonEnterLv(DungeonType dungeonType)
    {
        switch (dungeonType)
        {
            // These modes keep their entry level in the row of world 1, whereas the tower keeps
            // its level in the row of world 0.
            case DungeonType.Daily or DungeonType.Equip or DungeonType.HardShip or DungeonType.Event:
                return get_WorldTableData(dungeonType, 1)?.enterLevel ?? NeverOpenLevel;
            case DungeonType.GuardianTower:
                return get_WorldTableData(dungeonType, 0)?.enterLevel ?? NeverOpenLevel;
            case DungeonType.Rank:
                return DefineClass.ARN_ENTER_LEVEL;
            case DungeonType.Maze:
                return DefineClass.MAZE_ENTER_LEVEL;
            case DungeonType.Rumble:
                // Read from the rumble settings on each call, so the answer depends on those
                // having been loaded.
                return RumbleManager.instance.getDefineVal(RblInfoIdx.EnterLv);
            case DungeonType.AbyssTower:
                return DefineClass.ABYSS_ENTER_LEVEL;
            case DungeonType.LocalScout:
                return DefineClass.SCOUT_ENTER_LEVEL;
            default:
                // A type with no case is logged and then treated as locked, so the caller gets a
                // usable number instead of an exception.
                Log.Error($"get_DungeonEnterLv Not Defien DungeonType : {dungeonType}");
                return NeverOpenLevel;
        }
    }

    /// <summary>Tells the player which level is needed when theirs is too low.</summary>
    public bool check_DungeonEnter(DungeonType dungeonType, int playerLevel) =>
        EntryLock.Passes(DungeonLock(dungeonType, playerLevel));

    /// <summary>The level that a mode waits for, when the player's is below it.</summary>
    public EntryLock? DungeonLock(DungeonType dungeonType, int playerLevel) =>
        get_DungeonEnterLv(dungeonType) is var needed && playerLevel < needed
            ? new(Texts.PopUp.OpensAtLevel(needed))
            : null;

    /// <summary>
    /// Gives the lowest entry level among these four modes. A mode without a world row counts as
    /// 99: levels of 10, 15 and 20 with the tower row missing give 10.
    /// </summary>
    public int check_MinDungeonEnterLv()
    {
        DungeonType[] dungeons =
        [
            DungeonType.Daily,
            DungeonType.Equip,
            DungeonType.HardShip,
            DungeonType.GuardianTower,
        ];
        return Math.Min(NeverOpenLevel, dungeons.Min(get_DungeonEnterLv));
    }

    void load_WorldTableData(TableRows rows)
    {
        rows.AddTo(DicWorldTableData, row => new(row), world => world.worldIndex);
        // Both limits are taken from the rows just added, so they follow the table.
        // get_NextStageTable relies on the second one to know where nightmare ends.
        DefineClass.MAX_WORLDNUM = LastWorld(DungeonType.DungeonEasy);
        DefineClass.MAX_NEW_WORLDNUM = LastWorld(DungeonType.DungeonPain);

        // The cast to a nullable int makes Max return null instead of throwing when no world has
        // this type, and the limit then becomes 0.
        int LastWorld(DungeonType type) =>
            DicWorldTableData.Values.Where(w => w.dungeonType == type).Max(w => (int?)w.worldNum) ?? 0;
    }

    void load_StageTableData(TableRows rows)
    {
        foreach (var row in rows)
        {
            var stage = new StageTableData(row);
            // Add throws on a repeated index, which ends the load; loadData then reports the table
            // and the row.
            DicStageTableData.Add(stage.stageIndex, stage);
            // The maximum grows as stages load, so ten stages add 30 stars to their world. A stage
            // whose world row is missing adds nothing.
            get_WorldTableData(stage.stageData.worldIndex)?.maxStarNum += StarsPerStage;
        }
    }

    void load_WorldStarRewardData(TableRows rows)
    {
        DicWorldStarRewardTableData.Clear();
        // Several rows may carry the same world index: the first creates the entry, and each of
        // them adds its rewards to it.
        foreach (var row in rows)
            GetOrAdd(DicWorldStarRewardTableData, row.Int(0), () => new(row.Int(0))).addRewardData(row);
    }

    /// <summary>The tower's table also carries the first-clear rewards of the hell stages.</summary>
    void load_GuardianTowerData(TableRows rows)
    {
        DicGuardianTowerTableData.Clear();
        foreach (var row in rows)
        {
            int index = row.Int(0);
            // The type packed into the index decides where a row goes, and rows of other types are
            // ignored. A hell row needs its stage to be loaded already, or its reward is dropped.
            if (StageIndex.Type(index) == DungeonType.GuardianTower)
                DicGuardianTowerTableData.Add(index, new(row));
            else if (StageIndex.Type(index) == DungeonType.DungeonHell)
                get_StageTableData(index)?.setFirstClearDropItem(row);
        }
    }

    void load_DailyStageInfoData(TableRows rows)
    {
        // Emptied first, since Add throws on a key left from an earlier load.
        DicDailyStageInfoData.Clear();
        foreach (var row in rows)
            DicDailyStageInfoData.Add(row.Int(0), [.. row.Ints(1, 3)]);
    }

    void load_ScoutStageTableData(TableRows rows)
    {
        rows.Refill(DicScoutStageTableData, row => new(row), stage => stage.stageIndex);
        LocalScoutIdxList.Clear();
        // Keeps just the indexes whose packed type is LocalScout, picked from the dictionary that
        // was filled above.
        LocalScoutIdxList.AddRange(
            DicScoutStageTableData.Keys.Where(index => StageIndex.Type(index) == DungeonType.LocalScout)
        );
    }

    /// <summary>Tells every hero, material, piece of equipment and rune which story stages drop it.</summary>
    void LinkDropStages()
    {
        foreach (var stage in DicStageTableData.Values)
        {
            if (stage.stageIndex == UnlistedStage || !GameData.isStoryModeStage(stage.dungeonType))
                continue;
            // A drop of another database type, or with the id 0, does not point to a row of the
            // item tables.
            foreach (var drop in stage.aDropItemData.Where(d => d.itemDBType == ItemDBType.Item && d.itemID != 0))
            {
                int id = drop.itemID;
                // Each item type has its own table, and an unknown id or type gives null, so the
                // drop is passed over. Runes keep one list per grade, so the grade taken from the
                // id selects the list.
                var places = drop.itemType switch
                {
                    ItemType.SoStn => DicUnitTable.GetValueOrDefault(id)?.dropStageList,
                    ItemType.EquipMat => get_EquipmentMatTableData(id)?.dropStageList,
                    ItemType.EtcIt => get_EtcItemTableData(id)?.dropStageList,
                    ItemType.Equip => get_EquipmentTableData(id)?.dropStageList,
                    ItemType.Rune => get_RuneTableData(id)?.dropStageList(get_RuneGrade(id)),
                    _ => null,
                };
                places?.Add(stage.stageData);
            }
        }
    }
}
