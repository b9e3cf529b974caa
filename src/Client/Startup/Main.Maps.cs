/*
 * Picks the map number for a dungeon by its type; set_State hands it to CastleManager on entering
 * LoadGame. Some types have a fixed map, while others read it from a table row found by IDX or
 * stage index, and a missing row throws rather than loading a wrong map. Arena types draw at
 * random, so two calls for the same dungeon may differ.
 */
namespace Vantorel.Client.Startup;

public sealed partial class Main
{
    /// <summary>
    /// The arena maps are 501 and 502. The guild war map follows at 503, so a larger count would
    /// run into it.
    /// </summary>
    const int FirstArenaMap = 501;
    const int ArenaMapCount = 2;
    const int GuildWarMap = 503;
    const int RumbleMap = 504;
    const int RumbleFinalMap = 505;

    /// <summary>The battlefield that the dungeon is fought on.</summary>
    public static int MapOf(SelectDungeonData dungeon) =>
        dungeon.dungeonType switch
        {
            DungeonType.Rank or DungeonType.FriendBattle => Rng.Range(FirstArenaMap, FirstArenaMap + ArenaMapCount),
            DungeonType.CombieDungeon or DungeonType.CombieDungeonReplay => TableDataManager
                .Instance.get_CombieDungeonTableData(dungeon.IDX)
                ?.mapID,
            DungeonType.GuildBattle => GuildWarMap,
            DungeonType.GuildRaid => GuildManager.instance.get_RaidWeekRwdItemTypeTableData(dungeon.IDX)?.mapID,
            DungeonType.Maze => MazeManager.instance.get_StageTableData(dungeon.stageIndex)?.mapID,
            DungeonType.Rumble => RumbleMap,
            DungeonType.RumbleFinal => RumbleFinalMap,
            DungeonType.AbyssTower => AbyssTowerManager.instance.get_TableData(dungeon.stageIndex)?.mapIdx,
            _ => TableDataManager.Instance.get_StageTableData(dungeon.stageIndex)?.mapID,
        } ?? throw new KeyNotFoundException($"No table row gives the map of {dungeon.dungeonType} {dungeon.IDX}.");
}
