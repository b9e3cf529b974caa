using System.Text.Json.Nodes;
using Vantorel.Server;

namespace Vantorel.Workshop.Benches;

static partial class ServerBench
{
    const int StoredPlayers = 10_000;
    const int Clients = 50;
    const int Rounds = 12;
    const int GuildSize = 10;

    /// <summary>A client waits this long between requests, as a player who taps as fast as they can.</summary>
    const int MinPauseMs = 100;
    const int MaxPauseMs = 300;

    /// <summary>
    /// Fifty players at once on a server that stores ten thousand: each signs in, then plays stages and reads the
    /// arena's ranking and its guild at a quick player's pace, as the round trips that a client would wait for. Afterwards every player's goods in the
    /// store must be what the last replies said, so no request was lost or done twice.
    /// </summary>
    [Bench]
    static IEnumerable<Figure> Players()
    {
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

        for (int i = 0; i < 2 * Clients; i++)
            server.Prepare(PreparedAccount.Veteran, $"bench-{i}", $"Bench{i}");
        GiveRivalsAndGuilds(server);
        // The rest come after, so that the players about to sign in have left the server's memory, as after a while away.
        Parallel.For(
            2 * Clients,
            StoredPlayers,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i => server.Prepare(PreparedAccount.New, $"bench-{i}", $"Bench{i}")
        );

        // What preparing the players left behind is not the players' to wait for.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var trips = new Dictionary<string, List<double>>
        {
            ["login"] = [],
            ["stage"] = [],
            ["ranking"] = [],
            ["guild"] = [],
        };
        var players = new (int UserId, JsonObject Goods)[Clients];
        var ready = new Barrier(Clients);
        var threads = Enumerable
            .Range(0, Clients)
            .Select(i => new Thread(() =>
            {
                List<(string Kind, double Ms)> mine = [];
                var pace = new Random(i);
                void Time(string kind, Action trip)
                {
                    Thread.Sleep(pace.Next(MinPauseMs, MaxPauseMs));
                    mine.Add((kind, BenchRunner.Milliseconds(trip)));
                }

                // Another stored player warms the server's code up first.
                new WireClient(() => server.Url, server.Secrets.PayloadKeys)
                    .SignIn($"bench-{Clients + i}")
                    .Overview();
                var client = new WireClient(() => server.Url, server.Secrets.PayloadKeys);
                var goods = new JsonObject();
                ready.SignalAndWait();
                Time("login", () => client.SignIn($"bench-{i}"));
                var party = client.Party();
                int stage = StageIndex.Of(DungeonType.DungeonHard, 3, 1);
                for (int round = 0; round < Rounds; round++)
                {
                    JsonNode reply = null!;
                    Time(
                        "stage",
                        () => reply = client.Ask(NetRequest.StgStart, new { StgIdx = stage, MonInLst = party })
                    );
                    Merge(goods, reply);
                    Time(
                        "stage",
                        () =>
                            reply = client.Ask(
                                NetRequest.StgEnd,
                                new
                                {
                                    StgIdx = stage,
                                    StgClr = 3,
                                    KillArchive = 20,
                                }
                            )
                    );
                    Merge(goods, reply);
                    Time("ranking", () => client.Ask(NetRequest.ArnRank, new { }));
                    Time("guild", () => client.Ask(NetRequest.GetGudInfos, new { }));
                }
                players[i] = (client.UserId, goods);
                lock (trips)
                    foreach (var (kind, ms) in mine)
                        trips[kind].Add(ms);
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        var mismatched = players.Count(player =>
        {
            var stored = server
                .HoldingsOf(player.UserId)!
                .Goods.ToDictionary(goods => $"{goods.Code}", goods => goods.Count);
            // Mileage travels in hundredths.
            return player.Goods.Any(told =>
                stored.GetValueOrDefault(told.Key)
                != (decimal)told.Value! * (told.Key == $"{ItemCode.Of(PointType.Mileage)}" ? 100 : 1)
            );
        });
        server.Dispose();
        folder.Delete(recursive: true);

        var all = trips.Values.SelectMany(kind => kind).ToList();
        return
        [
            new("server.start_ms", start),
            new("server.players", StoredPlayers),
            new("server.clients", Clients),
            new("server.p50_ms", all.Percentile(50)),
            .. trips.Select(kind => new Figure($"server.{kind.Key}_p99_ms", kind.Value.Percentile(99))),
            new("server.p99_ms", all.Percentile(99), AtMost: 20),
            new("server.mismatched_players", mismatched, AtMost: 0),
        ];
    }

    /// <summary>
    /// Every veteran looks at the arena once, which enters it in the season's ranking, and they gather in guilds of
    /// <see cref="GuildSize"/>, so that a ranking read lists fifty players and a guild read shows its members.
    /// </summary>
    static void GiveRivalsAndGuilds(LocalServer server)
    {
        JsonNode guild = null!;
        for (int i = 0; i < 2 * Clients; i++)
        {
            var client = new WireClient(() => server.Url, server.Secrets.PayloadKeys).SignIn($"bench-{i}");
            client.Ask(NetRequest.GetArn, new { });
            if (i % GuildSize == 0)
                guild = client.Ask(
                    NetRequest.GudCreate,
                    new
                    {
                        GudNm = $"Bench{(char)('A' + i / GuildSize)}",
                        GudDec = "We play fast.",
                        IsnaIdx = 1,
                        JoinFlg = 0,
                        PrivateFlg = 0,
                    }
                )[JsonKey.GudInfo]![0]!;
            else
                client.Ask(NetRequest.GudJoin, new { GudIdx = (int)guild });
        }
    }

    /// <summary>Keeps the latest total of every money that a reply reports.</summary>
    static void Merge(JsonObject goods, JsonNode reply)
    {
        if (reply[JsonKey.UserGoods]?[JsonKey.MoneyLst] is JsonObject money)
            foreach (var (code, count) in money)
                goods[code] = count!.DeepClone();
    }
}
