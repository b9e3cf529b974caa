namespace Vantorel.Server.Rankings;

/// <summary>
/// A row of a ranking that has no record of its own to rank by: the raid's, the war's, the towers'. The arena and the
/// rumble rank their own records.
/// </summary>
sealed class RankingEntry : SharedRecord
{
    public RankingBoard Board { get; set; }
    public int Season { get; set; }

    /// <summary>A player's id, or a guild's on a guild board.</summary>
    public long Holder { get; set; }
    public long Points { get; set; }

    /// <summary>When the points were last raised: of two equal scores the earlier ranks higher.</summary>
    public DateTime At { get; set; }

    public override long Owner => Holder;
    public override long Scope => ScopeOf(Board, Season);
    public override long Score => Points;

    /// <summary>The scope of one season of one board.</summary>
    public static long ScopeOf(RankingBoard board, int season) => (long)board << 32 | (uint)season;
}

/// <summary>The rankings kept as entries. A number, once stored, keeps its meaning.</summary>
enum RankingBoard
{
    GuildRaid = 1,
    GuildWar = 2,
    PlayerLevel = 3,
    PartyPower = 4,
    AbyssTower = 5,
}
