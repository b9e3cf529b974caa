/*
 * Tests the login event that counts the days on which a player comes and mails a reward for each.
 * The tests move the clock, sign in again so that the new day is counted, and read the counted and
 * the rewarded days out of replies through Days. Rewards are checked by the number of letters in
 * the mailbox.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Events;

public class AttendanceTests : ServerTest
{
    const int Week = 1;

    [Fact]
    public void Each_day_counts_once_and_a_claim_mails_every_counted_day_once()
    {
        var client = SignIn();
        Assert.Equal((1, 0), Days(client.Overview()));

        Clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal((1, 0), Days(client.Overview()));
        Clock.Advance(TimeSpan.FromDays(2));
        // Two days pass but the count rises by one, since a day without a visit is not made up.
        Assert.Equal((2, 0), Days(client.SignInAgain().Overview()));
        Clock.Advance(TimeSpan.FromDays(1));
        client.SignInAgain();

        // Taken after the last sign-in, so the difference below comes from the claim alone.
        var letters = Letters(client);
        var claimed = client.Ask(NetRequest.RwdLgnEv, new { EvLgnIdx = Week });
        Assert.Equal((3, 3), Days(claimed));
        Assert.Equal(letters + 3, Letters(client));
        Assert.Null(claimed[JsonKey.MoneyLst]);
        Assert.Equal((int)Refusal.AlreadyClaimed, client.Try(NetRequest.RwdLgnEv, new { EvLgnIdx = Week }));
        Assert.Equal(letters + 3, Letters(client));
    }

    [Fact]
    public void The_count_stops_at_the_last_day()
    {
        var client = SignIn();
        for (var day = 0; day < 9; day++)
        {
            Clock.Advance(TimeSpan.FromDays(1));
            client.SignInAgain().Overview();
        }
        // The first day and nine more make ten visits, yet the count stays at 7.
        Assert.Equal((7, 0), Days(client.Overview()));
    }

    [Theory]
    [InlineData(NetRequest.RwdLgnEv, "EvLgnIdx", 99)]
    [InlineData(NetRequest.RwdPkgLgnEv, "EvLgnPkgIdx", Week)]
    public void Claims_of_what_is_not_there_are_refused(NetRequest request, string key, int index)
    {
        var client = SignIn();
        var letters = Letters(client);
        // Built as a JsonObject because the name of the key differs between the two requests.
        Assert.Equal((int)Refusal.Unknown, client.Try(request, new JsonObject { [key] = index }));
        Assert.Equal(letters, Letters(client));
    }

    [Fact]
    public void The_event_list_keys_events_by_index_and_sends_no_end_for_an_endless_one()
    {
        var events = SignIn().Ask(NetRequest.GetEvLst)[JsonKey.LgnEv]!.AsObject();
        var week = events["1"]!;
        Assert.Equal("", (string?)week[JsonKey.Event_Etime]);
        Assert.Equal(
            Enumerable.Range(1, 7),
            week[JsonKey.event_data]!.AsArray().Select(day => (int)day![JsonKey.LgnNum]!)
        );
    }

    /// <summary>
    /// A row holds the event's index, the counted days and the rewarded days, in that order. Single
    /// fails the test if the event is missing or listed twice.
    /// </summary>
    static (int Cleared, int Rewarded) Days(JsonNode reply)
    {
        var row = reply[JsonKey.EvLgnLst]!.AsArray().Single(row => (int)row![0]! == Week)!;
        return ((int)row[1]!, (int)row[2]!);
    }

    static int Letters(WireClient client) => client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray().Count;
}
