using System.Text.Json.Nodes;

namespace Vantorel.Server.Stages;

/// <summary>A player's progress in the form in which the login hands it over.</summary>
static class StageProgress
{
    /// <summary>{dungeon type: {world: [stars of stage 1, 2, ..., reward bits]}}. The tower has no reward bits.</summary>
    public static JsonObject Stars(Player player) =>
        Wire.Map(
            from world in player.StageStars.Keys.GroupBy(StageIndex.WorldIndex)
            group (StageIndex.World(world.Key), WorldRow(player, world.Key, world.Max())) by StageIndex.Type(
                world.Key
            ) into type
            select ((int)type.Key, Wire.Map(type))
        );

    /// <summary>{combination type: {cleared level: [combination numbers]}}.</summary>
    public static JsonObject Combinations(Player player) =>
        Wire.Map(
            from cleared in player.CombinationLevels
            group cleared by cleared.Key >> 12 into type
            let levels = type.GroupBy(cleared => cleared.Value, cleared => (cleared.Key >> 2) & 1023)
            select (type.Key, Wire.Map(levels.Select(level => (level.Key, Wire.List(level)))))
        );

    static JsonArray WorldRow(Player player, int world, int lastStage)
    {
        var row = Wire.List(Enumerable.Range(world + 1, lastStage - world).Select(player.Stars));
        if (StageIndex.Type(world) != DungeonType.GuardianTower)
            row.Add(player.StarRewardBits.GetValueOrDefault(world));
        return row;
    }
}
