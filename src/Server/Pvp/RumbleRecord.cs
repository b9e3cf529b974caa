namespace Vantorel.Server.Pvp;

/// <summary>A player's rumble season, ranked as the arena is.</summary>
sealed class RumbleRecord : SharedRecord
{
    public long PlayerId { get; set; }
    public int Season { get; set; }
    public int Points { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }

    /// <summary>Battles fought today, and the day.</summary>
    public int Challenges { get; set; }
    public DateTime ChallengedOn { get; set; }

    /// <summary>Newest last, as long as the arena's.</summary>
    public List<Bout> History { get; set; } = [];

    public override long Owner => PlayerId;
    public override long Scope => Season;
    public override long Score => Points;

    public void Record(Bout bout)
    {
        History.Add(bout);
        if (History.Count > ArenaRecord.HistoryLength)
            History.RemoveRange(0, History.Count - ArenaRecord.HistoryLength);
    }
}
