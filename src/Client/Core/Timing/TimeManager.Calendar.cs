namespace Vantorel.Client.Core.Timing;

[Flags]
public enum DayWeek
{
    Sunday = 1,
    Monday = 2,
    Tuesday = 4,
    Wednesday = 8,
    Thursday = 16,
    Friday = 32,
    Saturday = 64,
}

// An opening window is a mask of DayWeek bits and a mask whose bit h is the hour from h:00. A mask of 0 allows all.
public sealed partial class TimeManager
{
    const int AllHours = (1 << 24) - 1;

    public static DayWeek get_DayWeek(DayOfWeek day) => Enum.IsDefined(day) ? (DayWeek)(1 << (int)day) : DayWeek.Monday;

    public static int get_HourBit(int hour) => 1 << hour;

    /// <summary>Month x 64 + day, by the device's own clock.</summary>
    public static int get_TodayValue() => Clock.Now.Month * 64 + Clock.Now.Day;

    public int getStartTimeAfterDay(DateTime start) => (Now - start).Days;

    public bool isToday(DateTime time) => time.Date == Now.Date;

    /// <summary>
    /// The server's day as a count that grows by one at each of its midnights, across months and years alike: the daily
    /// resets compare these. A day of the month that an older game stored reads as a day long gone.
    /// </summary>
    public int DayNumber => DayNumberOf(Now);

    /// <summary>The day of a moment, counted from the calendar's first day.</summary>
    public static int DayNumberOf(DateTime moment) => DateOnly.FromDateTime(moment).DayNumber;

    /// <summary>Whether a cooldown has run out.</summary>
    public bool isCoolTimeSec(DateTime start, double seconds) => start.AddSeconds(seconds) <= Now;

    public bool isCoolTimeMin(DateTime start, double minutes) => isCoolTimeSec(start, minutes * 60);

    public bool isCoolTimeHour(DateTime start, double hours) => isCoolTimeSec(start, hours * 3600);

    public bool checkDayWeekHourBit(int weekMask, int hourMask)
    {
        var now = Now;
        return (weekMask == 0 || HasDay(weekMask, now)) && (hourMask == 0 || (hourMask & get_HourBit(now.Hour)) != 0);
    }

    public DateTime checkDayWeekHourOpenTime(int weekMask, int hourMask)
    {
        var now = Now;
        hourMask &= AllHours;
        var day = now.Date;
        if (weekMask == 0 && (hourMask == 0 || LastHour(hourMask) < now.Hour))
            day = day.AddDays(1);
        else if (weekMask != 0 && !HasDay(weekMask, day))
            day = NextDay(weekMask, day, open: true);
        return day.AddHours(hourMask == 0 ? 0 : BitOperations.TrailingZeroCount(hourMask));
    }

    public DateTime checkDayWeekHourCloseTime(int weekMask, int hourMask) =>
        (hourMask & AllHours) != 0 ? Now.Date.AddHours(LastHour(hourMask)) : NextDay(weekMask, Now.Date, open: false);

    /// <summary>The next of the resets that fall at the base hour of every day and then every term until midnight.</summary>
    public DateTime get_ResetTime(int baseHour, int termHours)
    {
        var now = Now;
        var first = now.Date.AddHours(baseHour);
        var reset = first;
        while (now > reset)
        {
            reset = reset.AddHours(termHours);
            if (termHours < 1 || reset.Date != now.Date)
                return first.AddDays(1);
        }
        return reset;
    }

    static bool HasDay(int weekMask, DateTime day) => (weekMask & (int)get_DayWeek(day.DayOfWeek)) != 0;

    static int LastHour(int hourMask) => BitOperations.Log2((uint)(hourMask & AllHours));

    /// <summary>The first of the next six days that is open, or closed; failing that, a week from today.</summary>
    static DateTime NextDay(int weekMask, DateTime today, bool open)
    {
        var days = 1;
        while (days < 7 && HasDay(weekMask, today.AddDays(days)) != open)
            days++;
        return today.AddDays(days);
    }
}
