using System.Text.Json.Nodes;

namespace Vantorel.Server.Maze;

/// <summary>
/// The maze of the day: four steps, each won at one of its levels, with a party of nine whose fallen stay fallen
/// until they are revived. The walk ends at midnight, or sooner when the player pays for a reset.
/// </summary>
static class MazeRules
{
    public const int PartySize = 9;

    // From its lowest bit a stage index holds the level (4 bits), the step (3), the maze (3) and the element.
    const int StepShift = 4;
    const int MazeShift = 7;
    const int ElementShift = 10;

    public static int Ticket => ItemCode.Of(EnterTkType.MazeTk);

    public static DungeonDef Dungeon(GameWorld world) =>
        world.Stages.Dungeons.First(dungeon => dungeon.Type == DungeonType.Maze);

    /// <summary>The walk under way, begun afresh once the last one has run out.</summary>
    public static MazeWalk Walk(Player player, Transaction transaction)
    {
        var walk = player.Maze;
        if (walk.ResetsAt <= transaction.Now)
            Begin(walk, transaction);
        return walk;
    }

    /// <summary>Each day's maze starts from the next element, so that the levels' elements go round.</summary>
    public static void Begin(MazeWalk walk, Transaction transaction)
    {
        var now = transaction.Now;
        var element = 1 + DateOnly.FromDateTime(now).DayNumber % 5;
        walk.Index = element << ElementShift | Dungeon(transaction.World).World << MazeShift;
        walk.Step = 0;
        walk.RevivesUsed = 0;
        walk.Fallen.Clear();
        walk.ResetsAt = Calendar.NextReset(ShopResetType.Day, now);
        walk.Round++;
    }

    public static bool HasEntered(Player player) => player.Held(Ticket) == 0;

    /// <summary>The stage of a level at the next step, whose element follows that of the level before.</summary>
    public static int StageAt(MazeWalk walk, int level)
    {
        int element = (walk.Index >> ElementShift) - 1;
        element = (element + level - 1) % 5 + 1;
        return element << ElementShift | walk.Index & 7 << MazeShift | (walk.Step + 1) << StepShift | level;
    }

    public static int RevivesLeft(MazeWalk walk, GameRules rules) => Math.Max(0, rules.MazeRevives - walk.RevivesUsed);

    /// <summary>Every reply of the maze carries the whole state, with both prices.</summary>
    public static JsonObject Data(MazeWalk walk, GameRules rules) =>
        new()
        {
            [JsonKey.MazeIdx] = walk.Index,
            [JsonKey.MazeStep] = walk.Step,
            [JsonKey.MazeRrtCnt] = RevivesLeft(walk, rules),
            [JsonKey.DedMonInIdxLst] = Wire.List(walk.Fallen),
            [JsonKey.MazeRsTm] = Wire.Time(walk.ResetsAt),
            [JsonKey.MazeRebItem] = Price(rules.MazeRevive),
            [JsonKey.MazeRsItem] = Price(rules.MazeReset),
        };

    static JsonArray Price(ItemStack price) => Wire.Row(price.Code, price.Id, price.Count);
}
