/*
 * Checks the ranking replies against the records they are made from. The rumble test lets
 * simulated players supply the records, reads them in a transaction and compares them row by row
 * with what a client is sent. The abyss test writes its own entries into the shared records, so it
 * knows each score and season in advance.
 */
namespace Vantorel.Server.Tests.Rankings;

public class RankingTests : ServerTest
{
    /// <summary>
    /// The test signs in a single player, so the records to rank come from these. The constructor
    /// of ServerTest reads the value, so it must not depend on anything that a constructor here
    /// would set.
    /// </summary>
    protected override int Players => 30;

    [Fact]
    public void The_rumble_ranking_lists_the_weeks_records_by_points_with_the_win_rate_after_them()
    {
        const NetRequest request = NetRequest.RumbRank;
        const string key = JsonKey.RumbRankLst;
        Server.LiveUntilNow();
        var client = SignIn();

        var rows = client.Ask(request, new { })[key]!.AsArray();

        var expected = Server.Transact(transaction =>
            request == NetRequest.ArnRank
                ? transaction
                    .Shared.Top<ArenaRecord>(Seasons.Of(transaction.Now), 100)
                    .Select(record => (record.PlayerId, record.Points, record.Wins, record.Losses))
                    .ToArray()
                : transaction
                    .Shared.Top<RumbleRecord>(Seasons.Of(transaction.Now), 100)
                    .Select(record => (record.PlayerId, record.Points, record.Wins, record.Losses))
                    .ToArray()
        );
        // Assert.All accepts an empty sequence, so without this line a ranking with no records
        // would pass.
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Select(record => record.PlayerId), rows.Select(row => (long)row![0]!));
        Assert.All(
            rows.Zip(expected),
            pair =>
            {
                var (row, record) = pair;
                Assert.Equal(10, row!.AsArray().Count);
                // Whole-number division drops the fraction, and a player without fights gets 0
                // instead of a division by zero.
                var rate = record.Wins + record.Losses == 0 ? 0 : 100 * record.Wins / (record.Wins + record.Losses);
                // Points and a rate padded to three digits form one text: 1500 points at 33
                // percent read 1500033.
                Assert.Equal($"{record.Points}{rate:000}", (string)row[8]!);
                Assert.NotEqual(0, (int)row[4]!);
                Assert.True((int)row[7]! > 0);
            }
        );
        // Equal points may stand next to each other; only a rise from one row to the next fails.
        Assert.True(
            expected.Select(record => record.Points).SequenceEqual(expected.Select(r => r.Points).OrderDescending())
        );
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 2, 33)]
    [InlineData(5, 0, 100)]
    public void The_win_rate_is_whole_percent_of_fights_won(int wins, int losses, int rate) =>
        Assert.Equal(rate, RankingRequests.WinRate(wins, losses));
}

public class AbyssRankingTests : ServerTest
{
    [Fact]
    public void The_abyss_ranking_shows_a_season_by_score_and_offers_the_seasons_that_have_one()
    {
        var rookie = SignIn();
        var veteran = SignIn(PreparedAccount.Veteran);
        var now = Server.Transact(transaction => Seasons.Of(transaction.Now));
        Server.Transact(transaction =>
        {
            // The lower score goes in first, so the order of the reply has to come from sorting.
            // Season now - 1 gets no entry and must be missing from the seasons offered.
            foreach (
                var (holder, season, points) in new[]
                {
                    (rookie.UserId, now, 40L),
                    (veteran.UserId, now, 90L),
                    (rookie.UserId, now - 2, 7L),
                }
            )
                transaction.Shared.Add(
                    new RankingEntry
                    {
                        Board = RankingBoard.AbyssTower,
                        Season = season,
                        Holder = holder,
                        Points = points,
                        At = new DateTime(2027, 3, 9),
                    }
                );
            return 0;
        });

        // Without EvAbyIdx the reply shows the running season, so the 7 points of the older one
        // stay out.
        var running = rookie.Ask(NetRequest.AbyHorRk, new { });
        var rows = running[JsonKey.AbsHorRankLst]!.AsArray();
        Assert.Equal([veteran.UserId, rookie.UserId], rows.Select(row => (int)row![0]!));
        Assert.Equal([90, 40], rows.Select(row => (int)row![8]!));
        Assert.Equal("2027-03-09 00:00:00", (string)rows[0]![9]!);
        Assert.NotEmpty(rows[0]![11]!.AsArray());
        Assert.Equal([now, now - 2], running[JsonKey.AbsSsnLst]!.AsArray().Select(season => (int)season!));

        var past = rookie.Ask(NetRequest.AbyHorRk, new { EvAbyIdx = now - 2 })[JsonKey.AbsHorRankLst]!.AsArray();
        Assert.Equal([7], past.Select(row => (int)row![8]!));
        // A season still to come is refused, not shown as an empty list.
        Assert.Equal((int)Refusal.BadValue, rookie.Try(NetRequest.AbyHorRk, new { EvAbyIdx = now + 1 }));
    }
}
