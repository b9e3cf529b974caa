using System.Text.Json.Nodes;
using Vantorel.Server;
using Vantorel.Server.Pipeline;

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
    /// <remarks>The veterans' own requests alone: residents living each hour of a moved clock would be timed too.</remarks>
    [Bench]
    static IEnumerable<Figure> Players() => AtOnce("server", residents: 0, clockSpeed: 0);

    /// <summary>
    /// The same fifty, in a world of the usual residents who live meanwhile a game minute each real second, one
    /// transaction a minute as a game that keeps time lives them: what the residents' life costs the players' waits.
    /// </summary>
    [Bench]
    static IEnumerable<Figure> Living() => AtOnce("server.living", residents: 300, clockSpeed: 60);

    /// <param name="residents">The simulated players who live meanwhile, on a game clock that runs this many times
    /// the real one (none stands still).</param>
    static IEnumerable<Figure> AtOnce(string name, int residents, int clockSpeed)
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
                    Players = residents,
                }
            )
        );

        if (residents > 0)
            server.LiveUntilNow();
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
        using var inside = new ServerTimes();
        // The server's own measures start once every client has warmed up.
        var ready = new Barrier(Clients, _ => inside.Listening = true);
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
        using var stop = new CancellationTokenSource();
        var lived = clock.GetUtcNow();
        var mover = new Thread(() =>
        {
            var last = System.Diagnostics.Stopwatch.GetTimestamp();
            while (clockSpeed > 0 && !stop.IsCancellationRequested)
            {
                Thread.Sleep(50);
                var now = System.Diagnostics.Stopwatch.GetTimestamp();
                clock.Advance(System.Diagnostics.Stopwatch.GetElapsedTime(last, now) * clockSpeed);
                last = now;
            }
        });
        mover.Start();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        stop.Cancel();
        mover.Join();
        var minutesLived = (clock.GetUtcNow() - lived).TotalMinutes;
        inside.Listening = false;

        // Stamina and tickets refill with a moving clock as a player is found, in no reply: the client counts that itself.
        HashSet<string> refilling =
            clockSpeed > 0
                ?
                [
                    $"{ItemCode.Of(PointType.ActionPoint)}",
                    $"{ItemCode.Of(EnterTkType.ArnTk)}",
                    $"{ItemCode.Of(EnterTkType.RumbleTk)}",
                ]
                : [];
        var mismatched = players.Count(player =>
        {
            var stored = server
                .HoldingsOf(player.UserId)!
                .Goods.ToDictionary(goods => $"{goods.Code}", goods => goods.Count);
            // Mileage travels in hundredths.
            return player.Goods.Any(told =>
                !refilling.Contains(told.Key)
                && stored.GetValueOrDefault(told.Key)
                    != (decimal)told.Value! * (told.Key == $"{ItemCode.Of(PointType.Mileage)}" ? 100 : 1)
            );
        });
        server.Dispose();
        folder.Delete(recursive: true);

        var all = trips.Values.SelectMany(kind => kind).ToList();
        return
        [
            new($"{name}.start_ms", start),
            new($"{name}.players", StoredPlayers),
            new($"{name}.clients", Clients),
            .. residents > 0
                ? [new Figure($"{name}.residents", residents), new Figure($"{name}.game_minutes_lived", minutesLived)]
                : Array.Empty<Figure>(),
            new($"{name}.p50_ms", all.Percentile(50)),
            .. trips.Select(kind => new Figure($"{name}.{kind.Key}_p99_ms", kind.Value.Percentile(99))),
            new($"{name}.p99_ms", all.Percentile(99), AtMost: 20),
            // The same requests as the server timed them, and the processor time they took there: what the machine's
            // load adds to the round trips is the difference.
            .. inside.P99($"{name}.inside_server_p99_ms", RequestTimes.Elapsed),
            .. inside.P99($"{name}.inside_server_processor_p99_ms", RequestTimes.Processor),
            .. inside.P99($"{name}.inside_server_ready_waiting_p99_ms", RequestTimes.ReadyWaiting),
            new($"{name}.mismatched_players", mismatched, AtMost: 0),
            new($"{name}.machine_load", LoadAverage()),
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
