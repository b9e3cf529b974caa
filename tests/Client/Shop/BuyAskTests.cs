/*
 * Checks how the ticket window limits the count chosen and prices it. OpenTickets first applies a
 * server reply with the tickets left, then opens the window, which shows the count against its
 * cap.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Shop;

public sealed class BuyAskTests : FeatureTest
{
    static BuyTicketAskPop OpenTickets(EnterTkType kind, int left)
    {
        Reply.Apply(Map($"{{'UserGoods':{{'DungeonTicketLst':[[{ItemCode.Of(kind)},0,{left}]]}}}}"));
        PopUpManager.instance.addPopDialog(
            PopUpUI.BuyTicketAskPop,
            new BuyAskArgs(PopupType.Choise, 0, ItemCode.Of(kind), 0)
        );
        return Assert.IsType<BuyTicketAskPop>(PopUpManager.instance.getLastPopUp());
    }

    /// <summary>
    /// With 3 left, a press of int.MaxValue settles on 3 without overflowing, and -1 then gives 2.
    /// With 0 left the count opens at 0; -1 takes it below one, so it is raised to 1, and the next
    /// +1 makes 2, which is cut to 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 1, 1 }, "3/3", 3)]
    [InlineData(3, new[] { -1 }, "1/3", 1)]
    [InlineData(3, new[] { int.MaxValue, -1 }, "2/3", 2)]
    [InlineData(0, new int[0], "0/0", 0)]
    [InlineData(0, new[] { -1 }, "1/0", 1)]
    [InlineData(0, new[] { -1, 1 }, "0/0", 0)]
    public void The_ticket_count_is_raised_to_one_only_from_below_and_else_cut_to_what_is_left(
        int left,
        int[] presses,
        string count,
        int tickets
    )
    {
        var pop = OpenTickets(EnterTkType.WeekDgnTk, left);
        foreach (var press in presses)
            pop.TouchTicketCntBtn(press);

        var price = DefineClass.TICKET_BUY_PRICE[EnterTkType.WeekDgnTk] * tickets;
        Assert.Equal((count, price.ToString(TextData.Culture)), (pop.CountText, pop.PriceText));
    }

    [Fact]
    public void The_arena_ticket_is_bought_up_to_its_own_cap_whatever_is_left()
    {
        // One ticket is left, yet the count climbs to MAX_ARN_ENTERTK.
        var pop = OpenTickets(EnterTkType.ArnTk, 1);
        pop.TouchTicketCntBtn(int.MaxValue);
        Assert.Equal($"{DefineClass.MAX_ARN_ENTERTK}/{DefineClass.MAX_ARN_ENTERTK}", pop.CountText);
    }
}
