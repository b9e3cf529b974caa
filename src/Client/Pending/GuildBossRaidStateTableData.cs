/*
 * Represents a raid row: assetID can be set, the other values read 0.
 */
namespace Vantorel.Client.Pending;

public class GuildBossRaidStateTableData
{
    public int assetID;

    public int MonStep => 0;

    public int MonIdx => 0;

    public int MaxHP => 0;
}
