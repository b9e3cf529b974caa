namespace Vantorel.Client.Tables.Stages;

/// <summary>A floor of the guardian tower: its rewards, and the skill that the floor itself casts.</summary>
public sealed class GuardianTableData
{
    public GuardianTableData(TableRow row)
    {
        stageIdx = row.Int(0);
        rewardData = [.. Enumerable.Range(0, (row.Count - 2) / 3).Select(i => row.Item(1 + 3 * i))];
        buffIdx = row.Int(1 + 3 * rewardData.Length);
    }

    public int stageIdx { get; }
    public ItemData[] rewardData { get; }
    public int buffIdx { get; }
}
