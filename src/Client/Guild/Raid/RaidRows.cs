namespace Vantorel.Client.Guild.Raid;

/// <summary>A raid boss. From the lowest bit its index holds: rare (1 bit), step (6), weekday (3, Sunday is 7) and round.</summary>
public sealed class GuildBossRaidStateTableData(TableRow row)
{
    public int RaidIDX { get; } = row.Int(0);
    public int MonIdx { get; } = row.Int(1);
    public int MonLv { get; } = row.Int(2);
    public int EvIdx { get; } = row.Int(3);
    public int AdSk1Idx { get; } = row.Int(4);
    public int AdSk2Idx { get; } = row.Int(5);
    public int SkLv { get; } = row.Int(6);
    public float Sk1OnST { get; } = (float)row.Real(7);
    public int MonOpNum { get; } = row.Int(8);

    /// <summary>The level of the monster option, in tenths.</summary>
    public int AdOpR1 { get; } = row.Int(9);
    public int AdSkLv { get; } = row.Int(10);
    public int MaxHP { get; } = row.Int(11);

    /// <summary>1 for the rare boss of its step.</summary>
    public int flag => RaidIDX & 1;
    public int MonStep => RaidIDX >> 1 & 63;
    public int WeekValue => RaidIDX >> 7 & 7;
    public int RaidRnd => RaidIDX >> 10;
    public int WeekKey => RaidIDX >> 7;
    public DayOfWeek Day => (DayOfWeek)(WeekValue % 7);
    public UnitTableData tableData => TableDataManager.Instance.get_UnitTable(MonIdx);
    public int assetID => tableData.assetID + flag;
}

/// <summary>How much the boss of one step yields.</summary>
public sealed class GuildBossRaidStepRwdTableData(TableRow row)
{
    public int MonStep { get; } = row.Int(0);
    public int RwdNrlCnt { get; } = row.Int(1);
    public int RwdRareCnt { get; } = row.Int(2);
    public int RwdGoBellNrlCnt { get; } = row.Int(3);
    public int RwdGoBellRareCnt { get; } = row.Int(4);

    /// <summary>The count on the current raid day. Money, and whatever Sunday yields, have columns of their own.</summary>
    /// <param name="flag">1 for the rare boss.</param>
    public int get_RwdValue(int flag)
    {
        var guild = GuildManager.instance;
        var reward = guild.get_RaidWeekRwdItemTypeTableData(guild.m_nRaidIdx)?.get_RwdItemTypeData(MonStep);
        var inBulk = reward?.itemDBType == ItemDBType.Money || guild.CurrentBoss?.Day == DayOfWeek.Sunday;
        var (normal, rare) = inBulk ? (RwdGoBellNrlCnt, RwdGoBellRareCnt) : (RwdNrlCnt, RwdRareCnt);
        return flag == 1 ? rare : normal;
    }
}

public sealed class GuildBossRaidRwdItemData(int packedIndex, int tableId)
{
    public int itemTypeIdx => packedIndex;
    public ItemDBType itemDBType => ItemCode.DBType(packedIndex);
    public int itemType => ItemCode.Id(packedIndex);
    public int itemTableID => itemDBType == ItemDBType.Money ? 1 : tableId;
}

/// <summary>A raid day: its map and what its bosses yield.</summary>
public sealed class GuildBossRaidWeedRwdItemTypeData(TableRow row)
{
    const int LastEarlyStep = 10;

    public int weekKey { get; } = row.Int(0);

    /// <summary>That of the early steps, then, if it differs, that of the late ones.</summary>
    public List<GuildBossRaidRwdItemData> RwdItemTypeList { get; } =
    [.. row.Ints(1, row.Count - 2).Chunk(2).Select(pair => new GuildBossRaidRwdItemData(pair[0], pair[1]))];
    public int mapID { get; } = row.Int(row.Count - 1);

    public int round => weekKey >> 3;
    public int weekValue => weekKey & 7;

    public GuildBossRaidRwdItemData get_RwdItemTypeData(int step) =>
        step <= LastEarlyStep ? RwdItemTypeList[0] : RwdItemTypeList[^1];
}

/// <summary>An entry of the raid's log.</summary>
public sealed class GuildRaidHisData(JsonList row)
{
    public GuildRaidHisType type { get; } = (GuildRaidHisType)row.Int(0);
    public int raidIdx { get; } = row.Int(1);
    public DateTime time { get; } = row.Time(2);

    /// <summary>0 for an entry about the whole guild.</summary>
    public int guildmemidx { get; } = row.Int(3);
    public int damage { get; } = row.Int(4);
}
