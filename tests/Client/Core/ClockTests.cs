/*
 * Checks the game clock against the server's time: countdowns, opening windows given as bit masks,
 * daily resets, spans as text and the time scale. Most tests set the moment through At, which
 * feeds a server reply to the shared TimeManager, and compare times in the form that Short gives
 * them.
 */
namespace Vantorel.Client.Tests.Core;

public class ClockTests : ClientTest
{
    /// <summary>
    /// One bit for each day with Sunday as bit 0: 32 for Friday and 64 for Saturday.
    /// </summary>
    const int FridayAndSaturday = 96;
    /// <summary>
    /// One bit for each hour: bits 20 and 21.
    /// </summary>
    const int Evening = 0x300000;

    // The device's clock stands on Wednesday, 10 March 2027.
    static TimeManager At(string dayAndTime)
    {
        // Takes the day of March 2027 and the time, such as "11 23:00"; the 12th is a Friday.
        TimeManager.instance.ReceiveServerTime(new JsonMap { [JsonKey.ServerTime] = $"2027-03-{dayAndTime}:00" });
        return TimeManager.instance;
    }

    static string Short(DateTime time) => $"{time:dd HH:mm}";

    [Fact]
    public void The_clock_runs_on_from_the_servers_time_and_ignores_a_reply_without_one()
    {
        var clock = At("11 23:00");
        // If the empty reply reset the clock, the hour left from 23:00 to midnight would be lost.
        clock.ReceiveServerTime(new JsonMap());
        Assert.Equal("01h 00m", clock.getCountDownTomorrowText());

        FakeClock.Advance(TimeSpan.FromHours(26));
        Assert.Equal(("13 01:00", "23h 00m"), (Short(clock.Now), clock.getCountDownTomorrowText()));
    }

    /// <summary>
    /// A zero mask sets no limit. Friday and Saturday without hours thus run from midnight on the
    /// 12th to midnight on the 14th, and all seven days (127) run to the 19th.
    /// </summary>
    [Theory]
    [InlineData("11 10:00", FridayAndSaturday, Evening, false, "12 20:00", "11 21:00")]
    [InlineData("12 20:30", FridayAndSaturday, Evening, true, "12 20:00", "12 21:00")]
    [InlineData("12 09:00", FridayAndSaturday, 0, true, "12 00:00", "14 00:00")]
    [InlineData("12 22:00", 0, Evening, false, "13 20:00", "12 21:00")]
    [InlineData("12 09:00", 0, 0, true, "13 00:00", "13 00:00")]
    [InlineData("12 09:00", 127, 0, true, "12 00:00", "19 00:00")]
    public void Windows_open_and_close_by_their_masks(
        string now,
        int days,
        int hours,
        bool open,
        string opens,
        string closes
    )
    {
        var clock = At(now);
        Assert.Equal(
            (open, opens, closes),
            (
                clock.checkDayWeekHourBit(days, hours),
                Short(clock.checkDayWeekHourOpenTime(days, hours)),
                Short(clock.checkDayWeekHourCloseTime(days, hours))
            )
        );
    }

    /// <summary>
    /// With base hour 5 and a term of 12 the resets fall at 05:00 and 17:00; a term of 0 leaves one
    /// a day, at 05:00.
    /// </summary>
    [Theory]
    [InlineData("11 03:00", 12, "11 05:00")]
    [InlineData("11 06:00", 12, "11 17:00")]
    [InlineData("11 18:00", 12, "12 05:00")]
    [InlineData("11 06:00", 0, "12 05:00")]
    public void Resets_start_again_at_each_days_base_hour(string now, int term, string next) =>
        Assert.Equal(next, Short(At(now).get_ResetTime(5, term)));

    /// <summary>
    /// The countdown keeps two units at most, so a day and five minutes reads "1d 0h". The clock
    /// form turns days into hours and gives 24:05:00.
    /// </summary>
    [Theory]
    [InlineData("1.00:05:00", "1d 0h", "1d ago", "24:05:00")]
    [InlineData("02:00:30", "2h 0m", "2h ago", "02:00:30")]
    [InlineData("00:01:01", "1m 1s", "1m 1s ago", "00:01:01")]
    [InlineData("00:00:00", "0s", "0s ago", "00:00:00")]
    public void Spans_read_in_their_largest_units(string text, string countdown, string elapsed, string clock)
    {
        var span = TimeSpan.Parse(text);
        Assert.Equal(
            (countdown, elapsed, clock),
            (
                TimeManager.getCountDownText(span),
                TimeManager.getPassTimeText(span),
                TimeManager.getCountDownCloneText(span)
            )
        );
    }

    /// <summary>
    /// A span of about minus 70 days counts as zero and is not printed with a minus sign.
    /// </summary>
    [Fact]
    public void A_moment_ahead_of_the_clock_was_just_now() =>
        Assert.Equal("0s ago", TimeManager.getPassTimeText(TimeSpan.FromSeconds(-6102764)));

    /// <summary>
    /// The speed to return to must be kept from the first pause; if the second stored it again, it
    /// would store the paused scale and the game would not resume at 1.5.
    /// </summary>
    [Fact]
    public void A_second_pause_does_not_forget_the_speed()
    {
        foreach (
            var state in new[] { TimeState.SpeedUp, TimeState.GamePause, TimeState.GamePause, TimeState.GameResume }
        )
            TimeManager.instance.set_TimeState(state);
        Assert.Equal(1.5f, Time.Scale);
    }
}
