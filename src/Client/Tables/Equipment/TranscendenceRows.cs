namespace Vantorel.Client.Tables.Equipment;

/// <summary>One step of equipment transcendence.</summary>
public sealed class EquipTransTableData(TableRow row)
{
    public int TransCnt { get; } = row.Int(0);
    public int MaxTransRefNum { get; } = row.Int(1);
    public int Gold { get; } = row.Int(2);
    public int SellGold { get; } = row.Int(3);

    /// <summary>What a piece at this step gives when another consumes it.</summary>
    public int EquipTransRefPoint { get; } = row.Int(4);
}

/// <summary>One refine level of a transcended piece.</summary>
public sealed class EquipTransUpgradeInfoData(TableRow row)
{
    public int nNeedPoint { get; } = row.Int(1);
    public int nGold { get; } = row.Int(2);
}

/// <summary>For one kind of equipment, by transcendence count: the materials needed and what its base options gain.</summary>
public sealed class EquipTransMakeInfoTableData(int equipIdx)
{
    readonly Dictionary<int, (List<int> Options, List<int> Materials, List<int> Counts)> steps = [];

    public int EquipIdx { get; } = equipIdx;

    public List<int>? get_EquipTransMatIdxList(int count) => steps.GetValueOrDefault(count).Materials;

    public List<int>? get_EquipTransMatCntList(int count) => steps.GetValueOrDefault(count).Counts;

    /// <summary>In tenths.</summary>
    public int get_EquipOptionValue(int count, int option) => steps.GetValueOrDefault(count).Options?[option] ?? 0;

    public void Add(TableRow row)
    {
        steps.TryAdd(row.Int(1), ([], [], []));
        var step = steps[row.Int(1)];
        step.Options.AddRange(row.Ints(2, 3));
        for (int column = 5; column + 1 < row.Count; column += 2)
        {
            step.Materials.Add(row.Int(column));
            step.Counts.Add(row.Int(column + 1));
        }
    }
}
