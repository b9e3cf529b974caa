/*
 * Is the row get_RaidWeekRwdItemTypeTableData is declared to return; mapID reads 0.
 */
namespace Vantorel.Client.Pending;

public class GuildBossRaidWeekRwdItemTypeTableData
{
    public int mapID => 0;
}
