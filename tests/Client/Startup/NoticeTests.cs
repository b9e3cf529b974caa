/*
 * Reads three notices through the web view's close callback, puts the second away, then moves the
 * fake clock on and counts how many are shown again.
 */
namespace Vantorel.Client.Tests.Startup;

public sealed class NoticeTests : ClientTest
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(22, 3)]
    [InlineData(31, 3)]
    public void A_notice_put_away_stays_away_for_that_day_only(int daysLater, int shownAgain)
    {
        Assert.Equal(3, ReadAll(putAway: 2));
        FakeClock.Advance(TimeSpan.FromDays(daysLater));
        Assert.Equal(shownAgain, ReadAll(putAway: 0));
    }

    /// <summary>Logs in afresh and closes the notices one by one; returns how many there were.</summary>
    static int ReadAll(int putAway)
    {
        var notices = new NoticeData();
        notices.setData(Enumerable.Range(1, 3).Select(id => new JsonMap { [JsonKey.IDX] = id }));
        notices.showNotice(false);
        var shown = 0;
        // Closing a notice has to open the next one or clear the delegate, otherwise this loop
        // never ends. With putAway 0 nothing is put away, since the count starts at 1.
        while (NativeListener.instance.webCloseEventDel != null)
            NativeListener.instance.setWebViewClose(++shown == putAway ? "True" : "0");
        return shown;
    }
}
