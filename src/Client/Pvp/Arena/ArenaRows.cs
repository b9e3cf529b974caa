namespace Vantorel.Client.Pvp.Arena;

public enum ArenaGrade
{
    None,
    Begins,
    Bronze,
    Silver,
    Gold,
    Platinum,
    Master,
    Challenger,
    Champion,
}

/// <summary>A class of the arena: a grade, and a tier within it that rises to 3.</summary>
public sealed class ArnClassData
{
    const int LastChallengerRank = 10;

    public ArnClassData(TableRow row)
    {
        (ArnClsID, ArnP) = (row.Int(0), row.Int(3));
        rewardItem = SettlementRewards(row);
        (Grade, Tier) = ((ArenaGrade)(row.Int(4) >> 3), row.Int(4) & 7);
    }

    /// <summary>The class of one of the top ranks, which no number of points reaches.</summary>
    public ArnClassData(int rank) =>
        Grade = rank switch
        {
            1 => ArenaGrade.Champion,
            <= LastChallengerRank => ArenaGrade.Challenger,
            _ => ArenaGrade.Master,
        };

    public int ArnClsID { get; }

    /// <summary>The points that reach it.</summary>
    public int ArnP { get; }
    public ArenaGrade Grade { get; }
    public ArenaGrade ArnGrade => Grade;
    public int Tier { get; }
    public List<ItemData> rewardItem { get; } = [];

    public ItemData? getItemData(PointType type) => rewardItem.Find(item => item.itemID == (int)type);

    internal static List<ItemData> SettlementRewards(TableRow row) =>
        [new(PointType.Dia, row.Int(1)), new(PointType.ArenaCoin, row.Int(2))];
}

/// <summary>What a fight against one slot of the list of opponents is worth.</summary>
public sealed class ArnFightRwdData(TableRow row)
{
    public int ArnPtnSlot { get; } = row.Int(0);
    public int LosArnP { get; } = row.Int(1);
    public int WinArnP { get; } = row.Int(2);
    public int WinArnCoin { get; } = row.Int(3);
    public int WinGold { get; } = row.Int(4);
}

/// <summary>The bonus for a number of wins in a row.</summary>
public sealed class ArnConWinData(TableRow row)
{
    public int ArnCtnWin { get; } = row.Int(0);
    public int AdArnP { get; } = row.Int(1);
    public int AdArnCoin { get; } = row.Int(2);
}
