/*
 * Tests what the client tells the outside: push settings to the game server, reminders to the
 * scheduler, and first events and purchases to the reporting service. Reminders and events come
 * back as text lines through ServiceLog.Written, which Record gathers in the written list in order
 * of arrival. Push settings are read from the requests that the fake server received.
 */
using Vantorel.Client.Tests.Net;

namespace Vantorel.Client.Tests.Platform;

public sealed class ReportingTests : LinkTest
{
    readonly List<string> written = [];

    public ReportingTests() => ServiceLog.Written += Record;

    public override void Dispose()
    {
        // The event is static and outlives this instance, so a handler left on it would go on
        // recording the lines of later tests.
        ServiceLog.Written -= Record;
        base.Dispose();
    }

    [Fact]
    public void Switching_a_push_off_and_on_again_tells_the_server_both_times()
    {
        ListServers();
        Server.Replies["SetUserInfos"] = """{"Data":{"ResultCode":0}}""";
        // The starting flag 30 equals the options with arena on. The four rounds therefore give no
        // change, 26 (30 less the arena bit, 4), no change, and 30 again: two requests, not four.
        UserMain.instance.m_notiFlag = 30;
        foreach (var arena in (bool[])[true, false, false, true])
        {
            NotificationManager.instance.set_NotificationOption([true, true, true, true, arena, true, true]);
            NotificationManager.instance.checkNotificationData();
        }
        Settle();

        Assert.Equal(
            [26L, 30L],
            Server
                .Received.Where(request => request.Path.Contains("SetUserInfos"))
                .Select(request => FakeServer.Body(request.Text)[JsonKey.PFlg])
        );
    }

    [Fact]
    public void Daily_reminders_take_their_next_hour()
    {
        // After the advance 13:00 is no longer ahead today, so reminder 10 moves to tomorrow,
        // while 19:00 still is and reminder 11 stays on the same day.
        FakeClock.Advance(TimeSpan.FromHours(1));
        NotificationManager.instance.addLocalTimeNoti();

        Assert.Equal(
            ["schedule 10 at 2027-03-11T13:00:00", "schedule 11 at 2027-03-10T19:00:00"],
            written.Where(line => line.StartsWith("schedule")).Select(line => line.Split(" on ")[0])
        );
    }

    /// <remarks>The summon's daytime window keeps a player who wants no night reminders from one at dawn; one who allows
    /// them gets it whenever it falls.</remarks>
    [Theory]
    [InlineData(true, 20.5, true)]
    [InlineData(true, 10, true)]
    [InlineData(false, 20.5, false)]
    [InlineData(false, 8, true)]
    [InlineData(false, 10, false)]
    public void The_free_summon_reminder_keeps_to_the_day_only_for_a_player_who_wants_no_night_reminders(
        bool night,
        double hoursAhead,
        bool scheduled
    )
    {
        var player = UserMain.instance;
        player.virtualDList[VirtualType.FreeGatcha_Hero] = 1;
        // The reset time goes through the same text format that a server reply uses, and key 1 in
        // RsTrmTmLst is the daily reset. With night reminders off, only the case 8 hours ahead may
        // be scheduled.
        var reset = TimeManager.instance.Now.AddHours(14 + hoursAhead).ToString(TimeManager.m_sTimeParser);
        player.set_UserShopBuyCnt((JsonMap)Json.Parse($$$"""{"RsTrmTmLst":{"1":"{{{reset}}}"}}""")!, firstLoad: false);
        NotificationManager.instance.set_NotificationOption([true, true, night, true, true, true, true]);

        NotificationManager.instance.addLocalTimeNoti();

        // The space after the 2 keeps ids that merely begin with 2 from matching.
        Assert.Equal(scheduled, written.Any(line => line.StartsWith("schedule 2 ")));
    }

    [Fact]
    public void First_events_and_purchases_are_reported_once()
    {
        // The second pass repeats the first exactly and must add no line. TF_Summon leaves none in
        // either pass, and the dot in the pack's name is written as an underscore.
        for (var i = 0; i < 2; i++)
        {
            ThirdPartyManager.instance.send_FirstEvent(FB_FirstEvent.TF_Join);
            ThirdPartyManager.instance.send_FirstEvent(FB_FirstEvent.TF_Summon);
            ThirdPartyManager.instance.paymentResult("pack.one", "77");
        }

        Assert.Equal(["event TF_Join TF_Join=1", "event InApp pack_one=1"], written);
    }

    void Record(string service, string line) => written.Add(line);
}
