namespace Vantorel.Client.Tables.Stages;

/// <summary>One level of the dungeon that a combination of heroes opens.</summary>
public sealed class CombieDungeonTableData(TableRow row)
{
    public PartyCombieData combieData { get; } = new(row.Int(0));
    public int mapID { get; } = row.Int(1);
    public int bossIDX { get; } = row.Int(2);
    public int bossLv { get; } = row.Int(3);
    public int recommendBattlePoint { get; } = row.Int(4);
    public string dungeonName { get; } = row.Text(5);

    /// <summary>Set when the tables are linked.</summary>
    public PartyCombieTableData partyCombieTable { get; private set; } = null!;

    public void set_PartyCombieTable(PartyCombieTableData combination)
    {
        partyCombieTable = combination;
        combination.worldNum = CastleManager.mapNumToWorldNum[mapID / 10];
    }
}
