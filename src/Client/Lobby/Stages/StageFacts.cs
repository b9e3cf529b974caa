namespace Vantorel.Client.Lobby.Stages;

/// <summary>What the stage screens tell the player about a stage, beyond its table row.</summary>
public static class StageFacts
{
    /// <summary>The miscellaneous item that every story stage may drop besides its own list.</summary>
    const int StoryItem = 41;

    extension(StageTableData stage)
    {
        /// <summary>Quests name a story stage by its numbers: "1-4 Miller's Bridge".</summary>
        public string NumberedName =>
            GameData.isStoryModeStage(stage.dungeonType)
                ? $"{stage.worldNum}-{stage.stageNum} {stage.stageName}"
                : stage.stageName;

        public int Stars => UserMain.instance.get_StageStarNum(stage.stageIndex);

        /// <summary>Until it is won, a Hell stage shows this in place of its drops.</summary>
        public ItemData? FirstPrize =>
            stage is { dungeonType: DungeonType.DungeonHell, Stars: 0 } ? stage.aFirstClearDropItemData : null;

        public ItemData[] StoryExtras =>
            GameData.isStoryModeStage(stage.dungeonType) ? [new(ItemType.EtcIt, StoryItem, 1)] : [];

        /// <summary>The equipment designs that the first win brings.</summary>
        public IEnumerable<ItemData> Designs =>
            from id in (stage.Stars == 0 ? stage.aEquipDesignIndex : null) ?? []
            where id > 0
            select new ItemData(ItemType.EquipDesign, id, 0);

        /// <summary>The drops less the everyday ones, and of each kind of gear only the best.</summary>
        public IEnumerable<ItemData> Highlights =>
            stage.aDropItemData.Where(drop => IsHighlight(drop, stage)).Concat(stage.StoryExtras);
    }

    /// <summary>Whether a drop is worth showing: not gold, the common ticket, nor gear below the best of its kind.</summary>
    public static bool IsHighlight(ItemData drop, StageTableData stage) =>
        drop switch
        {
            { itemDBType: ItemDBType.Money, itemID: (int)PointType.Gold } => false,
            { itemDBType: ItemDBType.Ticket, itemID: (int)TicketType.NorMonDwTk } => false,
            { itemType: ItemType.Equip } => TableDataManager.Instance.get_EquipmentTableData(drop.itemID) is { } piece
                && piece.grade >= stage.aEquipDropHighGrade[piece.EquipClassID],
            { itemType: ItemType.Rune } => drop.itemID
                >= stage.aRuneDropHighGrade[TableDataManager.Instance.get_RuneBaseTableID(drop.itemID)],
            _ => true,
        };
}
