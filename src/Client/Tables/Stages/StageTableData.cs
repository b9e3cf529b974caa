namespace Vantorel.Client.Tables.Stages;

/// <summary>One place of battle: what it costs, who waits there and what it may drop.</summary>
public sealed class StageTableData
{
    public StageTableData(TableRow row)
    {
        stageData = new(row.Int(0));
        difficlut = stageIndex & 63;
        needPoint = row.Int(1);
        mapID = row.Int(2);
        bossMonIndex = row.Int(3);
        recommendBattlePoint = row.Int(4);
        ReadDrops(row.IntList(5) ?? []);
        aMonIndex = row.IntList(6);
        stageName = row.Text(7);
        MonLv = row.Int(8);
    }

    /// <summary>A maze stage. From the lowest bit its index holds the level (4 bits), step (3), maze (3) and element.</summary>
    public StageTableData(DungeonType kind, TableRow row)
    {
        int index = row.Int(0);
        stageData = new(DungeonType.Maze, index, index >> 7 & 7, index >> 4 & 7);
        elementType = (Element)(index >> 10);
        difficlut = index & 15;
        needPoint = 1;
        mapID = row.Int(1);
        bossMonIndex = row.Int(2);
        recommendBattlePoint = row.Int(3);
        aMonIndex = row.IntList(4);
        stageName = $"{TextData.DungeonInfo[stageNum + 10]}-{TextData.DungeonLvText[difficlut]}";
        aDropItemData.Add(new(PointType.Tear, 0));
    }

    public StageData stageData { get; }

    /// <summary>The cost of entering, in the entry item of the dungeon type.</summary>
    public int needPoint { get; }

    public int mapID { get; }
    public int bossMonIndex { get; }
    public int recommendBattlePoint { get; }
    public List<ItemData> aDropItemData { get; } = [];
    public int[]? aMonIndex { get; }
    public string stageName { get; }
    public int MonLv { get; }
    public Element elementType { get; }
    public int difficlut { get; }
    public ItemData? aFirstClearDropItemData { get; private set; }
    public int[]? aEquipDesignIndex { get; private set; }

    /// <summary>The best grade dropped, by equipment class.</summary>
    public Dictionary<int, EquipmentGrade> aEquipDropHighGrade { get; } = [];

    /// <summary>The id of the best rune dropped, by its id without the grade.</summary>
    public Dictionary<int, int> aRuneDropHighGrade { get; } = [];

    public int stageIndex => stageData.stageIndex;
    public DungeonType dungeonType => stageData.dungeonType;
    public int worldNum => stageData.worldNum;
    public int stageNum => stageData.stageNum;

    /// <summary>In an equipment dungeon the world stands for the equipment type.</summary>
    public EquipmentType equipType => (EquipmentType)StageIndex.World(stageIndex);

    public int EquipSubType => stageIndex >> 6 & 63;

    public void setEquipDesignData(TableRow row) => aEquipDesignIndex = row.IntsFrom(1);

    public void setFirstClearDropItem(TableRow row) => aFirstClearDropItemData = row.Item(1);

    /// <summary>Whether the player can pay for entering; tells them when not.</summary>
    public bool checkEnterPoint()
    {
        if (UserMain.instance.check_havegoodsByItemIdx(GameData.get_StgEnterItemIndex(dungeonType), needPoint))
            return true;
        PopUpManager.instance.addTimePopDialog(Texts.PopUp.CannotPayEntry);
        return false;
    }

    void ReadDrops(int[] pairs)
    {
        if (pairs.Length % 2 != 0)
            throw new InvalidDataException("the drops do not come in pairs");
        var drops = pairs.Chunk(2).Select(pair => new ItemData(pair[0], pair[1], 0L)).ToArray();
        var tables = TableDataManager.Instance;
        foreach (var drop in drops.Reverse())
        {
            if (drop.itemType == ItemType.Equip)
            {
                var piece =
                    tables.get_EquipmentTableData(drop.itemID)
                    ?? throw new InvalidDataException($"there is no equipment {drop.itemID}");
                if (piece.grade > aEquipDropHighGrade.GetValueOrDefault(piece.EquipClassID))
                    aEquipDropHighGrade[piece.EquipClassID] = piece.grade;
            }
            else if (drop.itemType == ItemType.Rune)
            {
                int rune = tables.get_RuneBaseTableID(drop.itemID);
                aRuneDropHighGrade[rune] = Math.Max(drop.itemID, aRuneDropHighGrade.GetValueOrDefault(rune));
            }
        }
        aDropItemData.AddRange(drops.Order(new ItemDataComparer()));
    }
}
