/*
 * Gathers the star counts and rewards of one world, one row per step through addRewardData; a step
 * without a row keeps its default values.
 */
namespace Vantorel.Client.Tables.Stages;

/// <summary>The three rewards for collecting the stars of one world.</summary>
public sealed class WorldStarRewardTable(int worldIndex)
{
    const int Steps = 3;

    public int worldIndex { get; } = worldIndex;
    public int[] rewardStarNum { get; } = new int[Steps];
    public ItemData[] rewardItemData { get; } = new ItemData[Steps];

    public DungeonType dungeonType => StageIndex.Type(worldIndex);
    public int worldNum => StageIndex.World(worldIndex);

    public void addRewardData(TableRow row)
    {
        // Rows count steps from 1, so step 3 fills slot 2.
        int step = row.Int(1) - 1;
        rewardStarNum[step] = row.Int(2);
        rewardItemData[step] = row.Item(3);
    }
}
