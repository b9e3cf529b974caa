/*
 * Presents a player without a guild: the index and points are 0, myGuildData is null and
 * checkGuildEnter is false. The table loaders keep no rows, so lookups by raid index give null
 * too. Only the public fields m_nRaidIdx and m_nAccDamage hold values, and callers set them
 * directly.
 */
namespace Vantorel.Client.Pending;

public class GuildManager
{
    public static GuildManager instance { get; } = new();

    public void load_GuildClassTableData(TableRows rows) { }

    public void load_GuildLvTableData(TableRows rows) { }

    public void load_GuildBuildingTableData(TableRows rows) { }

    public void load_GuildBattleRewardTableData(TableRows rows) { }

    public void load_GuildBattleGuildRewardTableData(TableRows rows) { }

    public void load_GuildBattleMemberRewardTableData(TableRows rows) { }

    public void load_GuildBossRaidRwdTableData(TableRows rows) { }

    public void load_GuildBossRaidWeekRwdItemTypeTableData(TableRows rows) { }

    public void load_RuildBossRaidStatTableData(TableRows rows) { }

    public bool checkGuildEnter() => false;

    public int guildIDX => 0;
    public int m_nRaidIdx;

    public void setUserMainGudIdx(int idx) { }

    public int getGuildPoint(GuildItemType type) => 0;

    public GuildBossRaidStateTableData? get_RaidStatTableData(int raidIdx) => null;

    /// <summary>
    /// Null and not an empty dictionary, so a caller checks it before looking up a stat.
    /// </summary>
    public Dictionary<StatType, float>? getGuildBattlePassiveData(TeamType team, Element element) => null;

    public GuildData? myGuildData => null;

    public GuildBossRaidWeekRwdItemTypeTableData? get_RaidWeekRwdItemTypeTableData(int raidIdx) => null;

    public void releseGuildData() { }

    public void updateGuildWarData(JsonMap data) { }

    public void update_RaidData(JsonMap data) { }

    public int m_nAccDamage;
}
