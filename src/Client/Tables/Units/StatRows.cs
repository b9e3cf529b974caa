namespace Vantorel.Client.Tables.Units;

/// <summary>The attributes that a growth kind gains with each level.</summary>
public sealed class GrowTableData(TableRow row)
{
    public int growID { get; } = row.Int(0);
    public float CON { get; } = row.Int(1);
    public float STR { get; } = row.Int(2);
    public float DEX { get; } = row.Int(3);
    public float INT { get; } = row.Int(4);

    public JobType jobType => GrowthKind.Unpack(growID).Job;
    public HeroType heroType => GrowthKind.Unpack(growID).Hero;
    public AttackType attackType => GrowthKind.Unpack(growID).Attack;
}

/// <summary>What a monster has in place of equipment.</summary>
public sealed class MonsterStatTableData(TableRow row)
{
    public int idx { get; } = row.Int(0);

    /// <summary>Entry 0 is <see cref="StatType.Hp"/>; the following stats come in their order.</summary>
    public int[] opValArray { get; } = row.IntsFrom(1);
}

/// <summary>A stat's weight in battle power.</summary>
public sealed class BattlePointData(TableRow row)
{
    public StatType statType { get; } = (StatType)row.Int(0);
    public float multipleValue { get; } = row.Int(1) * 0.01f;
}

/// <summary>The stats that one of the highest evolutions adds to a growth kind.</summary>
public sealed class EvolStatData(TableRow row)
{
    const int Pairs = 5;

    readonly float[] _statValues = [.. Enumerable.Range(0, Pairs).Select(i => row.Int(3 + 2 * i))];

    public int EvIdx { get; } = row.Int(0);
    public int GwIdx { get; } = row.Int(1);
    public List<StatType> _statTypes { get; } =
    [.. Enumerable.Range(0, Pairs).Select(i => (StatType)row.Int(2 + 2 * i))];

    public float get_StatValue(StatType stat) =>
        _statValues.ElementAtOrDefault(_statTypes.IndexOf(stat == StatType.MaxHp ? StatType.Hp : stat));
}

/// <summary>One level of an element's altar.</summary>
public sealed class AltarTableData(TableRow row)
{
    public int Lv { get; } = row.Int(0);

    /// <summary>The tears needed in all to reach this level.</summary>
    public int Tear { get; } = row.Int(1);

    public int BP { get; } = row.Int(7);

    readonly Dictionary<StatType, int> m_statDic = new()
    {
        [StatType.MaxHp] = row.Int(2),
        [StatType.AD] = row.Int(3),
        [StatType.AP] = row.Int(4),
        [StatType.AdDefence] = row.Int(5),
        [StatType.ApDefence] = row.Int(6),
    };

    public int getVal(StatType stat) => m_statDic.GetValueOrDefault(stat);

    public IEnumerable<KeyValuePair<StatType, int>> getStatEnumerator() => m_statDic;
}
