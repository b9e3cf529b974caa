using Vantorel.Server;

namespace Vantorel.Workshop.Benches;

static class ServerBench
{
    /// <summary>The veteran's stage starts and ends, as the round trips that a client would wait for.</summary>
    [Bench]
    static IEnumerable<Figure> Stages()
    {
        const int WarmUps = 50;
        const int Battles = 300;
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider(new GameOptions().Now);
        var folder = Directory.CreateTempSubdirectory("vantorel-");
        LocalServer server = null!;
        double start = BenchRunner.Milliseconds(() =>
            server = LocalServer.Start(
                new()
                {
                    DataFolder = folder.FullName,
                    Clock = clock,
                    Seed = 1,
                    // The veteran's own requests: residents living each hour of the moved clock would be timed too.
                    Players = 0,
                }
            )
        );

        server.Prepare(PreparedAccount.Veteran, "bench", Game.Nickname);
        var client = new WireClient(() => server.Url, server.Secrets.PayloadKeys).SignIn("bench");
        var party = client.Party();
        int stage = StageIndex.Of(DungeonType.DungeonHard, 3, 1);
        List<double> trips = [];
        for (int battle = 0; battle < WarmUps + Battles; battle++)
        {
            clock.Advance(TimeSpan.FromHours(1));
            trips.Add(
                BenchRunner.Milliseconds(() =>
                    client.Ask(
                        NetRequest.StgStart,
                        new
                        {
                            StgIdx = stage,
                            MonInLst = party,
                            WavFlg = 0,
                        }
                    )
                )
            );
            trips.Add(
                BenchRunner.Milliseconds(() =>
                    client.Ask(
                        NetRequest.StgEnd,
                        new
                        {
                            StgIdx = stage,
                            StgClr = 3,
                            KillArchive = 20,
                        }
                    )
                )
            );
        }
        server.Dispose();
        folder.Delete(recursive: true);

        trips.RemoveRange(0, 2 * WarmUps);
        return
        [
            new("server.start_ms", start),
            new("server.p50_ms", trips.Percentile(50)),
            new("server.p99_ms", trips.Percentile(99), AtMost: 20),
        ];
    }
}
