namespace Vantorel.Protocol.Quests;

/// <summary>
/// What the time-bound quests allow, judged by the server's clock. Both ends read it: the server before it grants, the
/// game before it offers.
/// </summary>
public static class QuestClock
{
    /// <summary>
    /// The most minutes of play that today can hold for a player who joined at <paramref name="joinedAt"/>: a day starts
    /// afresh at midnight, and the day the player joined only at the join. A join that the clock stands before, as it does
    /// once a clock is set back, does not hold the count back.
    /// </summary>
    public static double MostMinutesToday(DateTime now, DateTime joinedAt) =>
        (now - (joinedAt > now.Date && joinedAt <= now ? joinedAt : now.Date)).TotalMinutes;

    /// <summary>
    /// Whether a day quest of day <paramref name="day"/> (1 for the first) is open, its days counted in whole days from
    /// the midnight <paramref name="countStarted"/>. The first day's quests are open as soon as the count is, even while
    /// the clock stands before its start.
    /// </summary>
    public static bool IsDayOpen(DateTime now, DateTime countStarted, int day) =>
        day <= 1 || (now - countStarted).Days >= day - 1;
}
