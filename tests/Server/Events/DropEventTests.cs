/*
 * Tests a drop event from both ends: the rate that DropEvents.Rate works out for a party, and the
 * lanterns that story wins bring and the event shop takes.
 */
namespace Vantorel.Server.Tests.Events;

public class DropEventTests : ServerTest
{
    [Theory]
    [InlineData(new int[0], 20 + 1 * 4)]
    [InlineData(new[] { 1 }, 24 + 5)]
    [InlineData(new[] { 1, 2, 1 }, 24 + 10)]
    public void The_drop_rate_adds_the_stamina_and_each_hero_meeting_a_bonus(int[] elements, double rate)
    {
        var world = GameWorld.Default;
        var drop = world.Drops[1];
        var stage = world.Stages.All[Easy(1, 1)] with { Cost = 4 };
        // The base of 20 and 1 for each of the 4 stamina make 24, and each hero of element 1 adds
        // 5. First returns the same hero for the same element, so in the third row one hero counts
        // twice.
        var party = elements.Select(element =>
            (UnitDef)world.Units.Heroes.First(hero => (int)hero.Element == element && hero.BirthStars != 3)
        );
        Assert.Equal(rate, DropEvents.Rate(drop, stage, party), 6);
    }

    [Fact]
    public void Story_wins_bring_lanterns_now_and_then_and_the_stall_takes_them()
    {
        var client = SignIn();
        var (wins, lanterns) = (0, 0L);
        // When the loop ends, wins is the number of battles fought. The limit of 100 stops an
        // unlucky run, which then fails the range check.
        for (; lanterns < 5 && wins < 100; wins++)
        {
            client.Win(Easy(1, 1));
            lanterns = Lanterns(client);
        }
        // One at most a battle, and not every battle.
        Assert.InRange(lanterns, 5, wins - 1);

        var gold = client.Held(PointType.Gold);
        client.Ask(
            NetRequest.BuyEvItem,
            new
            {
                EvShopIdx = 1,
                ShopNum = 1,
                BuyCnt = 1,
            }
        );
        Assert.Equal((lanterns - 5, gold + 20000), (Lanterns(client), client.Held(PointType.Gold)));
    }

    static long Lanterns(WireClient client) =>
        client.Ask(NetRequest.GetEtcItLst)[JsonKey.EtcItLst]!
            .AsArray()
            .Where(row => (int)row![0]! == (int)Curio.FestivalLantern)
            .Sum(row => (long)row![1]!);
}
