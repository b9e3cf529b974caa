/*
 * Turns spans, moments and counts of seconds into the text that screens show. The methods that
 * take an end moment measure it against Now, the server's clock, and hand the remaining span to a
 * static form that does the wording. Until stops that span at zero for the countdowns. The wording
 * comes from Texts.Time or a TextForm pattern, with the numbers chosen here. The midnight in
 * m_tomorrowDateTime is shared with ReceiveServerTime, which sets it anew whenever the clock
 * offset changes.
 */
using System.Globalization;

namespace Vantorel.Client.Core.Timing;

public sealed partial class TimeManager
{
    /// <summary>The two largest units of a span.</summary>
    public static string getCountDownText(TimeSpan span) =>
        span switch
        {
            { Days: >= 1 } => Texts.Time.DaysHours(span.Days, span.Hours),
            { Hours: >= 1 } => Texts.Time.HoursMinutes(span.Hours, span.Minutes),
            { Minutes: >= 1 } => Texts.Time.MinutesSeconds(span.Minutes, span.Seconds),
            _ => Texts.Time.Seconds(span.Seconds),
        };

    /// <summary>
    /// Now is read again inside Until, so the moment may pass between the two readings; the text is
    /// then zero seconds, not a negative count.
    /// </summary>
    public string getCountDownText(DateTime end) => end <= Now ? Texts.Time.Ended : getCountDownText(Until(end));

    public string GetEventRemainTimeString(DateTime start, DateTime end)
    {
        // One reading serves both the tests and the subtractions, so the chosen wording and its
        // span cannot disagree.
        var now = Now;
        // The end is tested first, so an event already over reads as ended whatever its start. At
        // the exact start it counts as running.
        if (now >= end)
            return Texts.Time.Ended;
        return now < start
            ? Texts.Time.StartsIn(getCountDownText(start - now))
            : Texts.EventText.EndsIn(getCountDownText(end - now));
    }

    /// <summary>A span as a clock shows it: 30:15:00.</summary>
    public static string getCountDownCloneText(TimeSpan span) =>
        countDownFormatText((int)span.TotalHours, span.Minutes, span.Seconds);

    public string getCountDownCloneText(DateTime end) => getCountDownCloneText(Until(end));

    public static string countDownFormatText(int hours, int minutes, int seconds) =>
        TextData.FormatText(TextForm.Countdown, hours, minutes, seconds);

    /// <summary>
    /// With 59 minutes 59 seconds left it gives 59 and 59 as minutes and seconds; with one hour
    /// left, 1 and 0 as hours and minutes. Whole days go into the hours, so 30 hours stay 30. A
    /// moment already past takes the hours form with two zeros.
    /// </summary>
    public string getHHMMSecText(DateTime end)
    {
        var span = Until(end);
        return span > TimeSpan.Zero && span.TotalHours < 1
            ? TextData.FormatText(TextForm.MinutesSeconds, span.Minutes, span.Seconds)
            : TextData.FormatText(TextForm.HoursMinutes, (int)span.TotalHours, span.Minutes);
    }

    public string getCountDownTomorrowText()
    {
        // The field starts at the minimum date, so the first call sets it if no server time has;
        // later it moves on once midnight has passed.
        if (m_tomorrowDateTime <= Now)
            m_tomorrowDateTime = Now.Date.AddDays(1);
        return getHHMMSecText(m_tomorrowDateTime);
    }

    /// <summary>The largest whole unit of a span.</summary>
    public static string TimeLeftString(TimeSpan span) =>
        span switch
        {
            { Days: >= 1 } => span.Days + Texts.Time.DayUnit,
            { Hours: >= 1 } => span.Hours + Texts.Time.HourUnit,
            { Minutes: >= 1 } => span.Minutes + Texts.Time.MinuteUnit,
            _ => (long)span.TotalSeconds + Texts.Time.SecondUnit,
        };

    public string TimeLeftString(DateTime end) => TimeLeftString(end - Now);

    /// <summary>How long ago something happened, in its two largest units; a moment ahead of this clock is just now.</summary>
    public static string getPassTimeText(TimeSpan span) =>
        Elapsed(span < TimeSpan.Zero ? TimeSpan.Zero : span) + Texts.Time.Ago;

    /// <summary>
    /// Names a second unit only when it is not 0, and otherwise falls back to the largest: 2 hours
    /// 0 minutes 30 seconds gives just the hours. Days: 0 on the minutes arm keeps 1 day 0 hours 5
    /// minutes 3 seconds from losing its day.
    /// </summary>
    static string Elapsed(TimeSpan span) =>
        span switch
        {
            { Days: >= 1, Hours: > 0 } => Texts.Time.DaysHours(span.Days, span.Hours),
            { Days: 0, Hours: >= 1, Minutes: > 0 } => Texts.Time.ElapsedHoursMinutes(span.Hours, span.Minutes),
            { Days: 0, Hours: 0, Minutes: >= 1, Seconds: > 0 } => Texts.Time.ElapsedMinutesSeconds(
                span.Minutes,
                span.Seconds
            ),
            _ => TimeLeftString(span),
        };

    public static string getPassTimeOneText(TimeSpan span) => TimeLeftString(span) + Texts.Time.Ago;

    /// <summary>Every part of a duration that is not 0, each followed by a space.</summary>
    public static string get_TimeText(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        // 3605 seconds give 1 hour and 5 seconds, with the empty minutes left out; 0 gives an
        // empty text. The last part keeps its trailing space.
        return Part(span.Days, Texts.Time.DayUnit)
            + Part(span.Hours, Texts.Time.HourUnit)
            + Part(span.Minutes, Texts.Time.MinuteUnit)
            + Part(span.Seconds, Texts.Time.SecondUnit);
    }

    public static string get_TimeText(DateTime date) =>
        Part(date.Year, Texts.Time.YearUnit)
        + Part(date.Month, Texts.Time.MonthUnit)
        + Part(date.Day, Texts.Time.DayUnit);

    public static string get_TimeSpanText(TimeSpan span) => getCountDownCloneText(span);

    /// <summary>
    /// Minutes are not carried into hours: 3700 seconds give 61 and 40.
    /// </summary>
    public static string get_BattleTimeText(int seconds) =>
        TextData.FormatText(TextForm.BattleClock, seconds / 60, seconds % 60);

    /// <summary>Seconds and hundredths.</summary>
    public static string get_SecTimeText(float seconds) =>
        TextData.FormatText(TextForm.BattleClock, (int)seconds, (int)((seconds - (int)seconds) * 100));

    /// <summary>A day as the game writes it, read the same way in every country: 2027-03-10.</summary>
    public static string DateText(DateTime time) => time.ToString(DayForm, CultureInfo.InvariantCulture);

    /// <summary>A day and its time, as the game writes them: 2027-03-10 18:00.</summary>
    public static string DateTimeText(DateTime time) => time.ToString($"{DayForm} HH:mm", CultureInfo.InvariantCulture);

    /// <summary>
    /// Shared by DateText and DateTimeText, and through DateText by get_PeriodText, so a change
    /// here alters all three.
    /// </summary>
    const string DayForm = "yyyy-MM-dd";

    public static string get_PeriodText(DateTime start, DateTime end) =>
        TextData.FormatText(TextForm.Period, DateText(start), DateText(end));

    static string Part(int amount, string unit) => amount > 0 ? $"{amount}{unit} " : "";

    /// <summary>
    /// Math.Max has no overload for TimeSpan, hence the detour through ticks.
    /// </summary>
    TimeSpan Until(DateTime end) => TimeSpan.FromTicks(Math.Max(0, (end - Now).Ticks));
}
