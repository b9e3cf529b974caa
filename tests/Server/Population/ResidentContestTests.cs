/*
 * Lets a world of 120 players run on a simulated clock and checks what its residents did
 * unprompted in ranked fights and on the market. Both tests advance the clock and then call
 * LiveUntilNow before they look at anything, so the checks see a world that has caught up with the
 * time. Results are read partly through a signed-in veteran's requests and partly in transactions
 * on the server's own records.
 */
using Vantorel.Server.Market;
using Vantorel.Server.Population;
using Vantorel.Server.Pvp;

namespace Vantorel.Server.Tests.Population;

/// <summary>Residents compete and trade by the players' own requests: the arena, the abyss and the market.</summary>
public class ResidentContestTests : ServerTest
{
    protected override int Players => 120;

    [Fact]
    public void Two_days_spread_the_arena_by_strength_and_the_abyss_by_power()
    {
        Server.LiveUntilNow();
        Clock.Advance(TimeSpan.FromHours(48));
        Server.LiveUntilNow();
        var player = SignIn(PreparedAccount.Veteran);
        var abyss = player.Ask(NetRequest.AbyHorRk)[JsonKey.AbsHorRankLst]!.AsArray();
        var scores = abyss.Select(row => (long)row![2]!).ToList();
        Assert.True(scores.Distinct().Count() >= 5, $"abyss scores {string.Join(", ", scores)}");

        Server.Transact(transaction =>
        {
            var season = Seasons.Of(transaction.Now);
            // Keeping only records whose player owns a Resident leaves the signed-in veteran out.
            // The order Top returns is kept, and the split into thirds below relies on it.
            var ranked = transaction
                .Shared.Top<ArenaRecord>(season, 1000)
                .Where(record => transaction.Shared.OwnedBy<Resident>(record.PlayerId).Count > 0)
                .Select(record => (Record: record, Power: PowerOf(transaction.Read(record.PlayerId)!)))
                .ToList();
            Assert.True(ranked.Count >= 30, $"{ranked.Count} ranked");
            // The half is an integer division, so with 31 ranked 15 fighters are enough.
            Assert.True(ranked.Count(entry => entry.Record.History.Count > 0) >= ranked.Count / 2, "most have fought");
            // The stronger third stands above the weaker third, and wins more of its fights.
            var third = ranked.Count / 3;
            // With 32 ranked a third is 10: the first ten are set against the last ten and the
            // twelve between them are not compared.
            var (top, bottom) = (ranked.Take(third).ToList(), ranked.TakeLast(third).ToList());
            Assert.True(top.Average(entry => entry.Power) > bottom.Average(entry => entry.Power));
            Assert.True(
                top.Average(entry => entry.Record.WinRate) > bottom.Average(entry => entry.Record.WinRate),
                $"{top.Average(entry => entry.Record.WinRate)} against {bottom.Average(entry => entry.Record.WinRate)}"
            );
            return 0;
        });

        // Sums the arena defence party only, skipping ids that are not among the player's heroes,
        // for which the lookup would throw.
        static int PowerOf(Player player) =>
            player
                .Parties[PartyType.ArenaDef]
                .Where(player.Heroes.ContainsKey)
                .Sum(id => player.PowerOf(player.Heroes[id]));
    }

    [Fact]
    public void A_players_listing_at_the_going_rate_is_bought_by_a_resident_within_the_hour_and_a_dear_one_is_not()
    {
        Server.LiveUntilNow();
        var seller = SignIn(PreparedAccount.Veteran);
        var (pieces, rate) = Server.Transact(transaction =>
        {
            var owner = transaction.Read(seller.UserId)!;
            var pieces = owner
                .Equipment.Values.Where(piece => MarketRules.MayList(owner, piece, transaction.World))
                .Take(2)
                .ToList();
            // Single demands exactly one ListOnMarket row, so a second one in the book would fail
            // here.
            var usual = PopulationBook.Default.Pastimes.Single(row => row.Pastime == Pastime.ListOnMarket).Amount;
            return (pieces, usual);
        });
        // The going rate of a piece that has never sold is the price residents usually ask.
        foreach (var (piece, price) in pieces.Zip([3 * rate, rate]))
            seller.Ask(
                NetRequest.SetTrscItem,
                new
                {
                    ItTp = ItemCode.Of(ItemType.Equip),
                    ItInIdx = piece.Id,
                    BuyMile = price,
                    SchItemInfos = Array.Empty<int>(),
                    RefCntLst = new[] { 0, 120 },
                }
            );
        // Waits at most six steps of ten minutes and stops at the first sale.
        for (var waited = 0; Sold().Count == 0 && waited < 60; waited += 10)
        {
            Clock.Advance(TimeSpan.FromMinutes(10));
            Server.LiveUntilNow();
        }
        Assert.Equal([rate], Sold());
        // Three more hours show that the dear piece stays unsold, not merely that it sells later.
        Clock.Advance(TimeSpan.FromHours(3));
        Server.LiveUntilNow();
        Assert.Equal([rate], Sold());

        List<long> Sold() =>
            Server.Transact(transaction =>
                transaction.Shared.OwnedBy<MarketSale>(seller.UserId).Select(sale => sale.Price).ToList()
            );
    }
}
