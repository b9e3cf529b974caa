/*
 * Checks two choices made when event data is turned into something to show: whether a listed event
 * gets a countdown, and which exchange entries become shop rows. The tests build a
 * GameEventTypeData straight from a JSON map, without going through EventManager.
 */
using System.Globalization;
using Vantorel.Client.Events.EventMain;
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Events;

public sealed class EventMainTests : FeatureTest
{
    [Theory]
    [InlineData("'0000-00-00 00:00:00'", false)]
    [InlineData(null, false)]
    [InlineData("1", true)]
    [InlineData("2000", false)]
    public void An_event_shows_its_time_left_only_when_it_ends_within_two_months(string? end, bool shown)
    {
        // A null end leaves the key out altogether, a quoted end is sent as it stands, and a
        // number is an offset in hours, so 2000 is about 83 days, past the two months.
        var ending = end switch
        {
            null => "",
            ['\'', ..] => $"'Event_Etime':{end},",
            _ => $"'Event_Etime':{In(double.Parse(end, CultureInfo.InvariantCulture))},",
        };
        var listed = new GameEventTypeData(GameEventType.QusetEvent, 20, Map($"{{{ending} 'Event_Stime':{In(-1)}}}"));
        Assert.Equal(shown, UI_Event_EventMain.ShowsTimeLeft(listed, TimeManager.instance.Now));
    }

    [Fact]
    public void An_exchange_entry_that_offers_no_goods_gets_no_row()
    {
        var shop = new GameEventTypeData(
            GameEventType.ShopExchangeEv,
            3,
            Map(
                """
                {'event_data':[{'ShopNum':1, 'ItLst':[[98,24,5]], 'BuyItTp':67, 'BuyCnt':2},
                    {'ShopNum':2, 'ItLst':[], 'BuyItTp':67, 'BuyCnt':2}]}
                """
            )
        );
        Assert.Equal([1], shop.shopEventItemList.Select(row => row.shopNum));
    }
}
