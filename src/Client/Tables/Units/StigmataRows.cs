namespace Vantorel.Client.Tables.Units;

/// <summary>What one stigmata upgrade with a material costs.</summary>
public sealed class StgmTableData(TableRow row)
{
    public int itemIdx { get; } = row.Int(0);
    public int upgradeCost { get; } = row.Int(1);
    public int needCnt { get; } = row.Int(2);
}

/// <summary>The range that a stigmata stat can roll.</summary>
public sealed class StgmStatTableData(TableRow row)
{
    public int m_nSlotIdx { get; } = row.Int(0);
    public StatType statType { get; } = (StatType)row.Int(1);
    public float maxValue { get; } = (float)(row.Real(2) * 0.1);
    public float minValue { get; } = (float)(row.Real(3) * 0.1);
}

/// <summary>The recipe of a stigmata material.</summary>
public sealed class StgmComposeTableData(TableRow row)
{
    public int StgmCpsIdx { get; } = row.Int(0);
    public int ComposePrice { get; } = row.Int(1);
    public List<ItemData> MatItemDataList { get; } =
    [row.Item(2), row.Item(5), new(ItemType.EtcIt, row.Int(8), row.Long(9))];
}
