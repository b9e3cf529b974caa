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

    /// <summary>The count of the last daily challenge rewarded on <see cref="ChallengedOn"/>.</summary>
    public int ChallengesRewarded { get; set; }

    /// <summary>Newest last, as long as the arena's.</summary>
    public List<Bout> History { get; set; } = [];

    /// <summary>The run that has been started and not yet reported.</summary>
    public RumbleFight? Fight { get; set; }

    /// <summary>Whether the season's rewards have been paid.</summary>
    public bool Settled { get; set; }

    public override long Owner => PlayerId;
    public override long Scope => Season;
    public override long Score => Points;

    public int WinRate => Wins + Losses == 0 ? 0 : Wins * 100 / (Wins + Losses);

    public void Record(Bout bout)
    {
        History.Add(bout);
        if (History.Count > ArenaRecord.HistoryLength)
            History.RemoveRange(0, History.Count - ArenaRecord.HistoryLength);
    }

    /// <summary>Starts the day's count again when the day has turned.</summary>
    public void Today(DateTime now)
    {
        if (ChallengedOn == now.Date)
            return;
        (ChallengedOn, Challenges, ChallengesRewarded) = (now.Date, 0, 0);
    }
}

/// <summary>A run paid for: against whom, with which nine heroes, and the day whose featured heroes count.</summary>
sealed record RumbleFight(long OpponentId, int[] Heroes, DateTime StartedAt);
