namespace Vantorel.Client.Guild.War;

/// <summary>The season's reward for a band of ranks.</summary>
public sealed class GuildBattleRewardTable(TableRow row, int startRank)
{
    public int startRank { get; } = startRank;

    /// <summary>The last rank of the band.</summary>
    public int rank { get; } = row.Int(0);
    public int honor { get; } = row.Int(1);
    public int Goba { get; } = row.Int(2);
    public int Gobell { get; } = row.Int(3);

    public string rankText => rank == startRank ? $"{rank}" : $"{startRank}~{rank}";

    public bool Check_IncludeRank(int position) => startRank <= position && position <= rank;
}

/// <summary>What the guild gets for one result of a war.</summary>
public sealed class GuildBattleGuildRewardTable(TableRow row)
{
    public int resultCode { get; } = row.Int(0);
    public int gudWarP { get; } = row.Int(1);
    public int honor { get; } = row.Int(2);
    public int goldBar { get; } = row.Int(3);
}

/// <summary>What each member gets for one result of a war.</summary>
public sealed class GuildBattleMemberRewardTable(TableRow row)
{
    public int resultCode { get; } = row.Int(0);
    public int contribution { get; } = row.Int(1);
    public int gCoin { get; } = row.Int(2);
}
