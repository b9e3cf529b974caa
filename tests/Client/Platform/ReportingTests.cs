using Vantorel.Client.Tests.Net;

namespace Vantorel.Client.Tests.Platform;

public sealed class ReportingTests : LinkTest
{
    readonly List<string> written = [];

    public ReportingTests() => ServiceLog.Written += Record;

    public override void Dispose()
    {
        ServiceLog.Written -= Record;
        base.Dispose();
    }

    [Fact]
    public void Switching_a_push_off_and_on_again_tells_the_server_both_times()
    {
        ListServers();
        Server.Replies["SetUserInfos"] = "";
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
        FakeClock.Advance(TimeSpan.FromHours(1));
        NotificationManager.instance.addLocalTimeNoti();

        Assert.Equal(
            ["schedule 10 at 2027-03-11T13:00:00", "schedule 11 at 2027-03-10T19:00:00"],
            written.Where(line => line.StartsWith("schedule")).Select(line => line.Split(" on ")[0])
        );
    }

    [Fact]
    public void First_events_and_purchases_are_reported_once()
    {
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
