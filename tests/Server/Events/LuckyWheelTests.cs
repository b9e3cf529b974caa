/*
 * Checks spins of the lucky wheel, which is an item box opened with tickets through ItemBoxUse.
 * Each test signs in the prepared veteran, who starts with 30 tickets, spins, and then reads the
 * tickets left from a fresh box list. Refused spins are checked for their code and for leaving the
 * tickets as they were.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Events;

public class LuckyWheelTests : ServerTest
{
    const int Ticket = 155;

    [Fact]
    public void A_spin_spends_its_tickets_and_grants_each_prize_of_the_box()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var box = GameWorld.Default.Items[(ItemType.Epb, Ticket)];
        var gold = client.Held(PointType.Gold);

        var drawn = client.Ask(NetRequest.ItemBoxUse, new { EpbIdx = Ticket, EpbNum = 10 })[JsonKey.DwItLst]!.AsArray();
        Assert.Equal(10, drawn.Count);
        var prizes = drawn.Select(row => new ItemStack((int)row![0]!, (int)row[1]!, (long)row[2]!)).ToList();
        Assert.All(prizes, prize => Assert.Contains(prize, box.Contents));
        // Gold can itself be a prize, so the balance must rise by the gold drawn; with none drawn
        // the sum is 0 and the balance must not move.
        Assert.Equal(
            gold + prizes.Where(prize => prize.Code == ItemCode.Of(PointType.Gold)).Sum(prize => prize.Count),
            client.Held(PointType.Gold)
        );
        Assert.Equal(20, Held(client));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void A_spin_of_no_ticket_or_of_more_than_ten_is_refused(int count)
    {
        var client = SignIn(PreparedAccount.Veteran);
        Assert.Equal((int)Refusal.BadValue, client.Try(NetRequest.ItemBoxUse, new { EpbIdx = Ticket, EpbNum = count }));
        Assert.Equal(30, Held(client));
    }

    [Fact]
    public void A_spin_needs_the_tickets_it_spends()
    {
        var client = SignIn(PreparedAccount.Veteran);
        // Three spins of ten use up all 30 tickets, so the last count of 1 is within range and
        // fails only for want of tickets.
        for (var spins = 0; spins < 3; spins++)
            client.Ask(NetRequest.ItemBoxUse, new { EpbIdx = Ticket, EpbNum = 10 });
        Assert.Equal((int)Refusal.NotEnough, client.Try(NetRequest.ItemBoxUse, new { EpbIdx = Ticket, EpbNum = 1 }));
        Assert.Equal(0, Held(client));
    }

    static int Held(WireClient client) =>
        client.Ask(NetRequest.GetEpbLst)[JsonKey.EpbLst]!
            .AsArray()
            .Where(row => (int)row![0]! == Ticket)
            .Sum(row => (int)row![1]!);
}
