namespace Vantorel.Client.Pvp;

/// <summary>The rewards of one band of ranks, in the arena or the rumble.</summary>
public sealed class PvpRankData(int lastRank, List<ItemData> rewards)
{
    /// <summary>The last rank of the band.</summary>
    public int RkVw => lastRank;
    public List<ItemData> rewardItem => rewards;

    public ItemData getItemData(PointType type) => rewardItem.Find(item => item.itemID == (int)type) ?? new(type, 0);
}
