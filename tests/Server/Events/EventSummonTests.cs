/*
 * Plays summon events as a client sees them, with requests and replies over the wire. One test
 * draws from an event and checks the monsters and the diamonds spent; the other reads the event
 * list and downloads the pictures it names. Both depend on the fixed event data the test server
 * runs with, so a change to that data changes the numbers expected here.
 */
namespace Vantorel.Server.Tests.Events;

public class EventSummonTests : ServerTest
{
    static object Draw(int summonEvent) =>
        new
        {
            DwItTp = (int)GatChaType.EventUnit,
            DwRwdTp = summonEvent,
            DwInCnt = 10,
        };

    [Fact]
    public void A_running_summon_event_sells_its_summons_and_an_unknown_one_is_refused()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var diamonds = client.Held(PointType.Dia);
        var reply = client.Ask(NetRequest.DrawItem, Draw(1));
        Assert.Equal(11, reply[JsonKey.MonLst]!.AsArray().Count);
        Assert.Equal(diamonds - 1500, client.Held(PointType.Dia));

        // Event 9 is refused, and the balance read afterwards must still be short by one draw
        // only, so the refusal cost nothing.
        Assert.Equal((int)Refusal.Unknown, client.Try(NetRequest.DrawItem, Draw(9)));
        Assert.Equal(diamonds - 1500, client.Held(PointType.Dia));
    }

    [Fact]
    public async Task The_event_list_names_the_featured_heroes_and_pictures_that_the_server_serves()
    {
        var events = SignIn().Ask(NetRequest.GetEvLst);
        var summon = events[JsonKey.DwEv]!["1"]!;
        var entry = summon[JsonKey.event_data]![0]!;
        Assert.Equal(
            (1, 6, 14),
            ((int)entry[JsonKey.EvDwIdx]!, (int)entry[JsonKey.UI1Num]!, (int)entry[JsonKey.UI2Num]!)
        );

        // The client has no base address, so a relative URL in the list would make GetAsync throw.
        using var http = new HttpClient();
        string[] pictures =
        [
            (string)summon[JsonKey.PopupURL]!,
            (string)events[JsonKey.QstEv]!["11"]![JsonKey.BannerURL]!,
            (string)events[JsonKey.StgDrEv]!["1"]![JsonKey.ListURL]!,
            (string)events[JsonKey.LukEv]!["1"]![JsonKey.PopupURL]!,
        ];
        foreach (var url in pictures)
        {
            using var answer = await http.GetAsync(url);
            Assert.True(answer.IsSuccessStatusCode, url);
            Assert.Equal("image/png", answer.Content.Headers.ContentType?.MediaType);
        }
        // A picture that is not there is sent as none.
        Assert.Equal("", (string?)events[JsonKey.QstEv]!["12"]![JsonKey.BannerURL]);
    }
}
