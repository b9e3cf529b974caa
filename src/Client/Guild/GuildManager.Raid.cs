namespace Vantorel.Client.Guild;

// The boss raid, as the server last reported it. The client never advances it.
public sealed partial class GuildManager
{
    readonly Dictionary<int, GuildBossRaidStateTableData> m_DicBossStatTableData = [];
    readonly Dictionary<int, GuildBossRaidStepRwdTableData> m_DicGuildBossRaidStepTableData = [];
    readonly Dictionary<int, GuildBossRaidWeedRwdItemTypeData> m_DicWeekRwdItemTypeData = [];

    /// <summary>The current boss; 0 for none.</summary>
    public int m_nRaidIdx { get; set; }

    /// <summary>How many members have attacked it.</summary>
    public int m_nPartiGudMem { get; private set; }
    public int m_nAccDamage { get; set; }
    public GuildRaidState m_RaidState { get; private set; }
    public DateTime m_RaidEndTime { get; private set; }

    /// <summary>The last boss of the day has fallen.</summary>
    public bool BossMonKill { get; private set; }

    /// <summary>A bit for each step whose alert has been sent.</summary>
    public int PushList { get; set; }

    /// <summary>A bit for each step that has its rare boss.</summary>
    public int RareMonList { get; private set; }

    /// <summary>Free entries left.</summary>
    public int partiposs { get; private set; }

    /// <summary>Paid entries left.</summary>
    public int addraidparti { get; private set; }

    /// <summary>Newest first.</summary>
    public List<GuildRaidHisData> guildRaidHisList { get; } = [];

    public GuildBossRaidStateTableData? CurrentBoss => get_RaidStatTableData(m_nRaidIdx);

    /// <summary>Every boss of the raid table, of every day.</summary>
    public IEnumerable<GuildBossRaidStateTableData> RaidBosses => m_DicBossStatTableData.Values;

    /// <summary>How many bosses a raid day's chain holds; the last step ends it.</summary>
    public int RaidStepCount => m_DicGuildBossRaidStepTableData.Count;

    public void load_GuildBossRaidRwdTableData(TableRows rows) =>
        rows.Refill(m_DicGuildBossRaidStepTableData, row => new(row), step => step.MonStep);

    public void load_GuildBossRaidWeekRwdItemTypeTableData(TableRows rows) =>
        rows.Refill(m_DicWeekRwdItemTypeData, row => new(row), day => day.weekKey);

    public void load_RuildBossRaidStatTableData(TableRows rows)
    {
        rows.Refill(m_DicBossStatTableData, row => new(row), boss => boss.RaidIDX);
        GameData.raidDayofWeekList.Refill(m_DicBossStatTableData.Values.Select(boss => (int)boss.Day).Distinct());
    }

    public GuildBossRaidStateTableData? get_RaidStatTableData(int raidIdx) =>
        m_DicBossStatTableData.GetValueOrDefault(raidIdx);

    public GuildBossRaidStepRwdTableData? get_RaidRwdTableData(int step) =>
        m_DicGuildBossRaidStepTableData.GetValueOrDefault(step);

    public GuildBossRaidWeedRwdItemTypeData? get_RaidWeekRwdItemTypeTableData(int raidIdx) =>
        get_RaidStatTableData(raidIdx) is { } boss ? m_DicWeekRwdItemTypeData.GetValueOrDefault(boss.WeekKey) : null;

    public bool isGuildRaidDay() => GameData.raidDayofWeekList.Contains((int)Now.DayOfWeek);

    public bool isGuildRaidNotiOn() => guildIDX >= 1 && isGuildRaidDay() && m_RaidState != GuildRaidState.Calc;

    public void update_RaidData(JsonMap data)
    {
        if (data.OptionalMap(JsonKey.GudBosRaidInfos) is { } raid)
        {
            m_RaidState = (GuildRaidState)raid.IntOr(JsonKey.RaidSta, (int)m_RaidState);
            m_RaidEndTime = raid.OptionalTime(JsonKey.RaidStaEndTm) ?? m_RaidEndTime;
            if (raid.OptionalList(JsonKey.RaidTotDmg) is { } total)
                (m_nPartiGudMem, m_nAccDamage) = (total.Int(0), total.Int(1));
            m_nRaidIdx = raid.IntOr(JsonKey.BossRaidIdx, m_nRaidIdx);
            PushList = raid.IntOr(JsonKey.PushLst, PushList);
            RareMonList = raid.IntOr(JsonKey.RareMonLst, RareMonList);
        }
        if (data.ContainsKey(JsonKey.BossMonKill))
            BossMonKill = JsonDecode.toBool(JsonKey.BossMonKill, data);
        BossMonKill |=
            CurrentBoss is { } boss
            && boss.MonStep == m_DicGuildBossRaidStepTableData.Count
            && m_nAccDamage >= boss.MaxHP;
    }

    /// <summary>The entries of members who have left are dropped.</summary>
    public void updateGuildBossRaidHisData(JsonMap data) =>
        guildRaidHisList.Refill(
            data.Rows(JsonKey.GudBosRaidHisLst)
                .Select(row => new GuildRaidHisData(row))
                .Where(entry => entry.guildmemidx <= 0 || dic_guildMember.ContainsKey(entry.guildmemidx))
                .OrderByDescending(entry => (entry.time, entry.type))
        );

    void ForgetRaid()
    {
        guildRaidHisList.Clear();
        (BossMonKill, m_nAccDamage) = (false, 0);
    }
}
