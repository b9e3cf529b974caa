namespace Vantorel.Server.Population;

/// <summary>A simulated player: the player record is a real one, and this says when they play.</summary>
sealed class Resident : SharedRecord
{
    public const int MinutesADay = 24 * 60;

    public long PlayerId { get; set; }

    /// <summary>The minute of the day at which the resident comes online, and for how many minutes.</summary>
    public int ComesAt { get; set; }
    public int Stays { get; set; }

    public override long Owner => PlayerId;

    /// <summary>No request may change a resident's own record.</summary>
    public override bool Allows(Player player) => false;

    public bool IsOnlineAt(int minuteOfDay) => (minuteOfDay - ComesAt + MinutesADay) % MinutesADay < Stays;

    /// <summary>Whether the resident's stay ended at the start of that minute.</summary>
    public bool HasLeftAt(int minuteOfDay) => (minuteOfDay - ComesAt + MinutesADay) % MinutesADay == Stays;

    public bool IsOnlineAt(DateTime time) => IsOnlineAt((int)(Life.MinuteOf(time) % MinutesADay));

    /// <summary>When the resident last came online, at or before that time: the day's coming, or yesterday's.</summary>
    public DateTime LastCameBy(DateTime time)
    {
        var came = time.Date.AddMinutes(ComesAt);
        return came > time ? came.AddDays(-1) : came;
    }

    /// <summary>When the resident's last stay ended, at or before that time.</summary>
    public DateTime LastLeftBy(DateTime time)
    {
        var left = LastCameBy(time).AddMinutes(Stays);
        return left > time ? left.AddDays(-1) : left;
    }
}
