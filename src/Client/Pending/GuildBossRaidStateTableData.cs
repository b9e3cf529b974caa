namespace Vantorel.Client.Pending;

public class GuildBossRaidStateTableData
{
    public int assetID;
}
