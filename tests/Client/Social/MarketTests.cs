/*
 * Checks the market's windows and the data behind them: the refine slider, the price field, the
 * page buttons, the rows of a listing and the item details. Rows are built from JSON lists read by
 * position and shown through AuctionListItem.set_ListData, whose HISTORYSTATE decides which prices
 * appear. Times arrive in server time and are shown locally, by the gap TimeManager keeps.
 */
using System.Globalization;
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Social;

public sealed class MarketTests : FeatureTest
{
    /// <summary>
    /// A share of 0.42 lies nearest to the tenth numbered 4, yet it settles on stop 3, while 0.45
    /// goes on to stop 5. The last stop is reached from 0.95 on.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0, 20)]
    [InlineData(0.15f, 1, 3, 18)]
    [InlineData(0.19f, 2, 5, 15)]
    [InlineData(0.2f, 2, 5, 15)]
    [InlineData(0.42f, 3, 8, 13)]
    [InlineData(0.45f, 5, 10, 10)]
    [InlineData(0.95f, 10, 20, 0)]
    [InlineData(1f, 10, 20, 0)]
    public void A_refine_slider_settles_on_a_stop_and_never_on_a_gap(float share, int stop, int lowest, int highest)
    {
        Assert.Equal(stop, AuctionSearchFilterWindow.StopAt(share));
        Assert.Equal(lowest, AuctionSearchFilterWindow.m_pMinRefArray[stop]);
        // The upper slider counts from its own end, so the same stop bounds the range from above.
        Assert.Equal(highest, AuctionSearchFilterWindow.m_pMaxRefArray[stop]);
    }

    /// <summary>
    /// 16777216 is 2 to the 24th, the end of the range in which a float holds every whole number;
    /// 16777217 would be rounded. A sign is refused even where the value would be in range, as in
    /// "+5".
    /// </summary>
    [Theory]
    [InlineData("1", 1)]
    [InlineData("12", 12)]
    [InlineData("16777216", 16_777_216)]
    [InlineData("16777217", null)]
    [InlineData("0", null)]
    [InlineData("-5", null)]
    [InlineData("+5", null)]
    [InlineData("1.5", null)]
    [InlineData("abc", null)]
    public void Only_a_whole_price_from_1_to_the_float_limit_is_read(string typed, int? price) =>
        Assert.Equal(price, AuctionRegisterUI.ReadPrice(typed));

    [Theory]
    [InlineData(1, 1, false, false)]
    [InlineData(1, 3, false, true)]
    [InlineData(2, 3, true, true)]
    [InlineData(3, 3, true, false)]
    public void A_page_button_that_would_lead_past_the_first_or_the_last_page_is_greyed(
        int page,
        int count,
        bool back,
        bool forward
    )
    {
        // Pager builds the two buttons, back first and forward second, and the text between them;
        // ShowPage then only updates them, so it must come after.
        AuctionBuyListUI.Pager(out var buttons, out var text, _ => { });
        AuctionBuyListUI.ShowPage(buttons, text, page, count);
        Assert.Equal($"{page}/{count}", text.Text);
        Assert.Equal((back, forward), (buttons[0].uiBtn.Enabled, buttons[1].uiBtn.Enabled));
    }

    [Fact]
    public void A_history_row_shows_the_local_time_and_a_sale_its_proceeds()
    {
        // The server is set three hours ahead, 10800 seconds. The few seconds either way allow for
        // the time the test itself takes.
        TimeManager.instance.ReceiveServerTime(Map($"{{'ServerTime':{In(3)}}}"));
        var gap = TimeManager.instance.timeGapSec;
        Assert.InRange(gap, 3 * 3600 - 5, 3 * 3600 + 5);
        var sold = new AuctionItemData(JsonList(Map($"{{'Row':[101,4105,2,100,{In(-1)}]}}")));
        var row = AuctionListItem.Make(new Node("List"));

        row.set_ListData(sold, HISTORYSTATE.SELL, null);
        // Written year first, so that no English reader takes the tenth of March for the third of October.
        Assert.Equal(
            string.Create(CultureInfo.InvariantCulture, $"{sold.registerTime.AddSeconds(-gap):yyyy-MM-dd HH:mm}"),
            row.TimeText
        );
        Assert.Equal("2027-03-10 18:00", TimeManager.DateTimeText(new(2027, 3, 10, 18, 0, 5)));
        // A sale shows the full price of 100 and, beside it, the 95 left after a cut of five in a
        // hundred.
        Assert.Equal(("100", "95"), (row.FinalPriceText, row.PriceText));
    }

    [Theory]
    [InlineData(HISTORYSTATE.NONE, "", "12500")]
    [InlineData(HISTORYSTATE.BUY, "", "12500")]
    [InlineData(HISTORYSTATE.SELL, "12500", "11875")]
    public void A_rows_prices_are_plain_digits_whatever_the_machines_culture(
        HISTORYSTATE state,
        string final,
        string shown
    )
    {
        // German formatting would group the digits as 12.500, so a row that followed the machine's
        // culture would fail here.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var listing = new AuctionItemData(JsonList(Map($"{{'Row':[101,4105,2,12500,{In(-1)}]}}")));
        var row = AuctionListItem.Make(new Node("List"));

        row.set_ListData(listing, state, null);

        Assert.Equal(shown, row.PriceText);
        // Only a sale has its final price compared; the blank given for the other states is not
        // checked.
        if (state == HISTORYSTATE.SELL)
            Assert.Equal(final, row.FinalPriceText);
    }

    [Fact]
    public void The_tier_column_shows_gear_its_tier_and_hides_for_a_rune()
    {
        var row = AuctionListItem.Make(new Node("List"));
        var piece = Tables.DicEquipmentTable.Keys.First();
        var rune = Tables.DicRuneTable.Values.First().tableID + (int)RuneGrade.Epic;
        // Every call fills the same row. The runes come right after a piece that showed "2", so
        // the tier text has to be cleared and not merely left unset.
        string Tier(ItemType type, int item, int refine)
        {
            var listing = $"{{'Row':[{ItemCode.Of(type)},{item},{refine},100,{In(-1)}]}}";
            row.set_ListData(new AuctionItemData(JsonList(Map(listing))), HISTORYSTATE.NONE, null);
            return row.TierText;
        }

        // A plain refine of 7 is still tier 0; only a transcended code raises the tier.
        Assert.Equal(
            ["0", "0", "2", "", ""],
            new[]
            {
                Tier(ItemType.Equip, piece, 0),
                Tier(ItemType.Equip, piece, 7),
                Tier(ItemType.Equip, piece, RefineCode.Transcended(2, 3)),
                Tier(ItemType.Rune, rune, 0),
                Tier(ItemType.Rune, rune, 5),
            }
        );
    }

    [Fact]
    public void A_listing_in_full_goes_to_the_item_window_and_not_into_the_bag()
    {
        // Counted before the request, since the reply uses the same EquiLst shape and must not add
        // its piece to the player's own.
        var pieces = UserMain.instance.get_EquipItemEnumerator().Count();
        Answer(
            NetRequest.GetTrscItemInfos,
            "{'EquiLst':[{'Idx':1,'EquiIdx':4225}],'PriceLst':[[30,'2027-03-09 10:00:00']]}"
        );
        Market.get_AuctionItemInfo(7, 10, null);
        Settle();

        Assert.Equal(pieces, UserMain.instance.get_EquipItemEnumerator().Count());
        Assert.Equal(4225, Market.get_EquipData()!.table.tableID);
        Assert.Equal(30, Assert.Single(Market.get_PriceInfos()).price);
    }

    static AuctionManager Market => AuctionManager.instance;

    /// <summary>
    /// Map reads a JSON object, so a bare row is wrapped under "Row" and taken out again here.
    /// </summary>
    static JsonList JsonList(JsonMap map) => (JsonList)map["Row"]!;
}
