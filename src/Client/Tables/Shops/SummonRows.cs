namespace Vantorel.Client.Tables.Shops;

/// <summary>One offer of the summon shop.</summary>
public sealed class GatchaTableData(TableRow row)
{
    public int IDX { get; } = row.Int(0);
    public int rewardCnt { get; } = row.Int(1);
    public ItemData priceItemData { get; } = row.Price(2);

    public GatChaType gatChaType => (GatChaType)(IDX >> 11);

    /// <summary>The reward kind, or the ticket or event that the offer belongs to.</summary>
    public int getGatchaMidTypeNum => IDX >> 4 & 0x7F;

    public GatChaRewardType rewardType => (GatChaRewardType)getGatchaMidTypeNum;
    public int m_EventIdx => gatChaType == GatChaType.EventUnit ? getGatchaMidTypeNum : 0;
    public int drawCnt => IDX & 0xF;

    public static int get_GachaTableIDX(GatChaType type, int kind, int drawCount) =>
        (int)type * 2048 + kind * 16 + drawCount;
}

/// <summary>What the mileage of one kind of summon buys.</summary>
public sealed class GatchaExchangesTableData(TableRow row)
{
    public GatChaRewardType rewardType { get; } = (GatChaRewardType)row.Int(0);
    public ItemData pUseItemData { get; } = row.Price(1);
    public ItemData pRewardItemData { get; } = row.Item(3);
}
