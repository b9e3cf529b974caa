namespace Vantorel.Server.Pvp;

/// <summary>A player's arena season: points, results, the party that defends and the fights fought.</summary>
sealed class ArenaRecord : SharedRecord
{
    public const int HistoryLength = 30;

    public long PlayerId { get; set; }
    public int Season { get; set; }
    public int Points { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int WinsInRow { get; set; }

    /// <summary>Hero ids by slot, 0 for an empty one.</summary>
    public int[] Defence { get; set; } = [];

    /// <summary>Newest last.</summary>
    public List<Bout> History { get; set; } = [];

    public override long Owner => PlayerId;
    public override long Scope => Season;
    public override long Score => Points;

    public void Record(Bout bout)
    {
        History.Add(bout);
        if (History.Count > HistoryLength)
            History.RemoveRange(0, History.Count - HistoryLength);
    }
}

/// <summary>One fight as each side's history shows it.</summary>
/// <param name="Change">The points it gave or took.</param>
/// <param name="Power">The other party's battle power.</param>
sealed record Bout(DateTime At, long OpponentId, string OpponentName, bool Won, int Change, int Power);
