namespace Vantorel.Server.Players;

/// <summary>
/// What a player has done today of one kind. It is the player's own, not a membership's or a friendship's, so that
/// ending one and beginning it again gives nothing of the day back. Read on another day the counts are blank; changed,
/// they begin anew from that day.
/// </summary>
public abstract record DayCounts<T>
    where T : DayCounts<T>, new()
{
    /// <summary>The day the counts are of.</summary>
    public DateTime Day { get; set; }

    /// <summary>The counts of the day of <paramref name="now"/>, to be read: blank ones, not kept, for a new day.</summary>
    public T Read(DateTime now) => Day == now.Date ? (T)this : new() { Day = now.Date };

    /// <summary>The counts of the day of <paramref name="now"/>, to be changed: begun from nothing on a new day.</summary>
    public T Change(DateTime now)
    {
        if (Day != now.Date)
        {
            Clear();
            Day = now.Date;
        }
        return (T)this;
    }

    /// <summary>Sets every count as a new day begins it.</summary>
    protected abstract void Clear();
}
