namespace Vantorel.Client.Guild;

/// <summary>The rights and daily limits of a rank.</summary>
public sealed class GuildClassTableData(TableRow row)
{
    public GuildClass guildClass { get; } = (GuildClass)row.Int(0);

    /// <summary>How many members may hold it.</summary>
    public int MaximumNum { get; } = row.Int(1);
    public int guildAutht { get; } = row.Int(2);
    public int maxDefShield { get; } = row.Int(3);
    public int maxAtkCnt { get; } = row.Int(4);
    public int maxGift { get; } = row.Int(5);
    public int maxFreeGold { get; } = row.Int(6);
    public string name { get; } = row.Text(7);
    public string info { get; } = row.Text(8);

    public bool checkAuth(GuildAuth right) => guildAutht.HasBit((int)right);
}

/// <summary>A guild level: its buffs, and what the step up from it costs.</summary>
public sealed class GuildLvTable
{
    const int FirstBuff = 4;
    const int EndOfBuffs = 8;

    public GuildLvTable() { }

    public GuildLvTable(TableRow row)
    {
        (level, uiLv, needHonor, needGoba) = (row.Int(0), row.Int(1), row.Int(2), row.Int(3));
        for (int column = FirstBuff; column + 1 < Math.Min(row.Count, EndOfBuffs); column += 2)
        {
            buffTypeList.Add((BuffEventType)row.Int(column));
            buffValList.Add(row.Tenths(column + 1));
        }
    }

    public int level { get; }
    public int uiLv { get; }
    public int needHonor { get; }
    public int needGoba { get; }
    public List<BuffEventType> buffTypeList { get; } = [];
    public List<float> buffValList { get; } = [];
}

/// <summary>A building's buff at one level, in percent, and what the step up from it needs.</summary>
public sealed record GuildBuildLvTableData(int needGuildLv, int needGoba, float buffVal);

/// <summary>All the levels of one kind of building.</summary>
public sealed class GuildBuildngTable(GuildBuildingType type)
{
    public GuildBuildingType type { get; } = type;
    public Dictionary<int, GuildBuildLvTableData> buildingLvTable { get; } = [];
    public List<StatType> buffStatList { get; private set; } = [];

    public void AddLevel(TableRow row)
    {
        buildingLvTable.Add(row.Int(1), new(row.Int(2), row.Int(3), row.Tenths(6)));
        buffStatList = TableDataManager.Instance.getValueToStatList(row.Int(5));
    }
}
