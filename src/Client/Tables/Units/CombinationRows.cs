namespace Vantorel.Client.Tables.Units;

/// <summary>Two or three heroes who bring a buff to a party that holds them all.</summary>
public sealed class PartyCombieTableData(TableRow row)
{
    public PartyCombieData combieData { get; } = new(row.Int(0));

    /// <summary>Three unit ids; a pair leaves the last at 0.</summary>
    public int[] aCombieUnit { get; } = row.Ints(1, 3);

    /// <summary>The id of the buff.</summary>
    public int skillIdx { get; } = row.Int(4);

    public string CombieName { get; } = row.Text(5);
    public string CombieInfo { get; } = row.Text(6);

    /// <summary>The world of its dungeon; 0 without one.</summary>
    public int worldNum { get; set; }

    public int idx => combieData.idx;
    public PartyCombieType type => combieData.combieType;
    public int combieUnitNum => aCombieUnit[2] != 0 ? 3 : 2;
    public PartyCombieBuffData? pBuffData => field ??= TableDataManager.Instance.get_PartyBuffData(skillIdx);
    public string iconName => pBuffData?.iconName ?? "";

    public bool isPartyTableUnit(int unitTableID) => unitTableID != 0 && aCombieUnit.Contains(unitTableID);

    public bool isBuffTargetUnit(int unitTableID) =>
        aCombieUnit.Contains(unitTableID) || pBuffData?.isCombieTarget(unitTableID) == true;
}

public sealed class PartyCombieBuffData(TableRow row)
{
    readonly int m_targetType = row.Int(2);

    public int idx { get; } = row.Int(0);
    public CombieBuffTarget targetType { get; } = (CombieBuffTarget)row.Int(1);
    public StatType stat { get; } = (StatType)row.Int(3);
    public float buffValue { get; } = row.Int(4);

    public Element targetElement => (Element)m_targetType;
    public int growType => m_targetType;

    /// <summary>A buff for one job shares the icon of the buff for all.</summary>
    public string iconName =>
        targetType == CombieBuffTarget.Job ? $"1_0_{stat:D}" : $"{targetType:D}_{m_targetType}_{stat:D}";

    public bool isCombieTarget(int unitTableID) =>
        targetType switch
        {
            CombieBuffTarget.All => true,
            CombieBuffTarget.Element => TableDataManager.Instance.get_UnitTable(unitTableID).elementType
                == targetElement,
            CombieBuffTarget.Job => TableDataManager.Instance.get_UnitTable(unitTableID).growType == growType,
            _ => false,
        };
}
