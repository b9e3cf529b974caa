/*
 * Tests how the client fetches, orders and chooses servers, against a fake server whose replies
 * are set by endpoint name before the fetch. The constructor sets a usable list of three entries,
 * and a test overrides or adds replies as it needs. ListServers or InitNet then runs the fetch,
 * which fills Link.Servers and picks URLData.ServerData.
 */
using static Vantorel.Client.Tests.Net.FakeServer;

namespace Vantorel.Client.Tests.Net;

public sealed class ServerListTests : LinkTest
{
    /// <summary>
    /// Index and order disagree on purpose: sorted by falling order (3, 2, 1) the indexes read 2,
    /// 3, 1, so a list left as it came would not pass.
    /// </summary>
    public ServerListTests() =>
        Server.Replies["GetServerList.php"] = $"[{Entry(1, order: 1)},{Entry(2, order: 3)},{Entry(3, order: 2)}]";

    static IEnumerable<int> Order => Link.Servers.Select(server => server.Index);

    /// <summary>
    /// 0 and 9 match no entry, so the choice falls to the head of the sorted list, server 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 3)]
    [InlineData(9, 2)]
    public void The_last_played_server_is_chosen_or_else_the_first(int lastPlayed, int chosen)
    {
        URLData.LastPlayServer = lastPlayed;
        ListServers();

        Assert.Equal([2, 3, 1], Order);
        Assert.Equal($"Realm {chosen}", URLData.ServerData!.Name);
        Assert.Contains("\"LggCd\":\"en\",\"Country\":\"nz\"", Server.Received[0].Text);
    }

    [Fact]
    public void A_server_leaves_the_list_once_its_merge_is_due()
    {
        Server.Replies["GetMergeServerList"] =
            """[{"MrgTm":"2027-03-10 11:00:00","SerIdx":2},{"MrgTm":"2027-03-11 00:00:00","SerIdx":3}]""";
        ListServers();

        Assert.Equal([3, 1], Order);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("[]")]
    [InlineData("<html>")]
    public void The_fetch_goes_on_until_there_is_a_list_and_says_meanwhile_that_it_fails(string? badReply)
    {
        Server.Replies["GetServerList.php"] = badReply;
        var done = 0;
        Link.InitNet(2, () => done++);
        Host.Run(1);
        Assert.False(Link.init);

        // Waiting comes before the next run, so that the failed request has ended and the client
        // can take the failure in before the flag is read.
        InFlight.WaitUntilIdle(TimeSpan.FromSeconds(5));
        Host.Run(0.5f);
        Assert.True(Link.IsServerListFailing);
        // InitNet is not called again: the fetch already running must pick up the good reply, call
        // back once and clear the flag.
        Server.Replies["GetServerList.php"] = $"[{Entry(1)}]";
        Host.Run(1);
        Assert.Equal((1, false), (done, Link.IsServerListFailing));
    }

    [Fact]
    public void The_newest_account_brings_its_server_to_the_front()
    {
        URLData.LastPlayServer = 2;
        // Server 1 holds the newest login (hour 12), so it moves to the front and beats last
        // played server 2. Of the two logins at 12 the one listed first, 9, is shown; on server 3
        // the later 8 beats 7. The empty entry must do no harm.
        Server.Replies["GetLgnInfos"] =
            $$$"""{"Data":{"UserInfos":[{{{Account(7, 3, 10)}}},{{{Account(8, 3, 11)}}},{{{Account(9, 1, 12)}}},{{{Account(10, 1, 12)}}},{}]}}""";
        ListServers();

        Assert.Equal([1, 2, 3], Order);
        Assert.Equal(1, URLData.ServerData!.Index);
        Assert.Equal(["9", null, "8"], Link.Servers.Select(server => Link.ShownAccountOn(server)?.userID));

        static string Account(int user, int server, int hour) =>
            $$"""{"LgnID":"me","UserID":{{user}},"NkNm":"Rin","UserLv":5,"SerIdx":{{server}},"LoginTime":"2027-03-01 {{hour}}:00:00"}""";
    }
}
