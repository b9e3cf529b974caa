namespace Vantorel.Server.Tests.Rankings;

public class RankingTests : ServerTest
{
    protected override int Players => 30;

    [Theory]
    [InlineData(NetRequest.ArnRank, JsonKey.ArnRankLst)]
    [InlineData(NetRequest.RumbRank, JsonKey.RumbRankLst)]
    public void A_ranking_lists_the_weeks_records_by_points_with_the_win_rate_after_them(NetRequest request, string key)
    {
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
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Select(record => record.PlayerId), rows.Select(row => (long)row![0]!));
        Assert.All(
            rows.Zip(expected),
            pair =>
            {
                var (row, record) = pair;
                Assert.Equal(10, row!.AsArray().Count);
                var rate = record.Wins + record.Losses == 0 ? 0 : 100 * record.Wins / (record.Wins + record.Losses);
                Assert.Equal($"{record.Points}{rate:000}", (string)row[8]!);
                Assert.NotEqual(0, (int)row[4]!);
                Assert.True((int)row[7]! > 0);
            }
        );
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
