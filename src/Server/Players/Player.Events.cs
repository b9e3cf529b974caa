namespace Vantorel.Server.Players;

partial class Player
{
    /// <summary>By event index: the days counted and the days whose reward has been mailed.</summary>
    public Dictionary<int, AttendanceDays> Attendance { get; set; } = [];

    /// <summary>The first-purchase events whose gift the player has had.</summary>
    public HashSet<int> FirstPurchaseGifts { get; set; } = [];

    /// <summary>A day counts once, in every attendance event that is open on it, up to the event's last day.</summary>
    void CountAttendance()
    {
        foreach (var attendance in World.Attendance.Where(attendance => attendance.IsOpen(Now)))
        {
            var days = Attendance.GetValueOrDefault(attendance.Event) ?? new();
            Attendance[attendance.Event] = days with { Cleared = Math.Min(days.Cleared + 1, attendance.Days.Length) };
        }
    }
}

/// <param name="Cleared">Days the player came by.</param>
/// <param name="Rewarded">Days whose reward has been mailed; never more than <paramref name="Cleared"/>.</param>
sealed record AttendanceDays(int Cleared = 0, int Rewarded = 0);
