using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Vantorel.Server;
using Vantorel.Server.Pipeline;
using Vantorel.Server.Storage;

namespace Vantorel.Workshop.Benches;

static partial class ServerBench
{
    const int BusyResidents = 10_000;
    const int BusyClients = 50;
    const int BusyLevel = 25;
    const int BusyGuildSize = 10;
    static readonly TimeSpan BusyRun = TimeSpan.FromSeconds(60);
    static readonly TimeSpan AloneRun = TimeSpan.FromSeconds(20);

    /// <summary>A client waits this long between requests, as a player who reads what each screen says.</summary>
    const int BusyMinPauseMs = 250;
    const int BusyMaxPauseMs = 750;

    /// <summary>
    /// The game's clock against the real one. It starts half a minute before the war's start is set, so that the run sees
    /// the placing and then the start.
    /// </summary>
    const int ClockSpeed = 1;

    /// <summary>A p50 under this counts as this much, for a kind's budget.</summary>
    const double LeastP50Ms = 10;

    const int ServerFault = 1;
    const int BusyAnswer = 21;

    /// <summary>What a client does, and how often among its steps.</summary>
    static readonly (string Kind, int Weight)[] Mix =
    [
        ("stage", 4),
        ("arena_list", 2),
        ("arena_fight", 2),
        ("guild_home", 2),
        ("donation", 1),
        ("war_home", 2),
        ("market_list", 2),
        ("purchase", 1),
        ("mail_claim", 1),
        ("ranking", 1),
        ("friends", 1),
        ("login", 1),
    ];

    /// <summary>
    /// Fifty level-25 members of five guilds at a reading player's pace, on a server of ten thousand residents who live
    /// meanwhile, while the war passes from placing to its start: stages, the arena's list and fights, guild home and
    /// donations, the war's home, the market's list and purchases, mail claims, a ranking and friends. Each kind's p99
    /// must stay within ten times its own p50 with one client alone in the same world, and no request may fault.
    /// Every request is timed in full; a refusal (no stamina, a listing gone) is timed like any answer.
    /// </summary>
    [Bench]
    static IEnumerable<Figure> Busy()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 3, 10, 11, 59, 30, TimeSpan.Zero));
        var folder = Directory.CreateTempSubdirectory("vantorel-");
        LocalServer server = null!;
        var world = BenchRunner.Milliseconds(() =>
        {
            server = LocalServer.Start(
                new()
                {
                    DataFolder = folder.FullName,
                    Clock = clock,
                    Seed = 1,
                    Players = BusyResidents,
                }
            );
            server.LiveUntilNow();
        });
        var clients = MembersOfGuilds(server);
        var log = Path.Combine(folder.FullName, "players.db-wal");

        // The game's clock goes on, and the residents live what it moves past, every second.
        using var stop = new CancellationTokenSource();
        var mover = new Thread(() =>
        {
            var last = Stopwatch.GetTimestamp();
            while (!stop.IsCancellationRequested)
            {
                Thread.Sleep(50);
                var now = Stopwatch.GetTimestamp();
                clock.Advance(Stopwatch.GetElapsedTime(last, now) * ClockSpeed);
                last = now;
            }
        });
        mover.Start();
        long peakLog = 0;
        long peakMemory = 0;
        var watcher = new Thread(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                peakLog = Math.Max(peakLog, File.Exists(log) ? new FileInfo(log).Length : 0);
                peakMemory = Math.Max(peakMemory, Environment.WorkingSet);
                Thread.Sleep(100);
            }
        });
        watcher.Start();

        var alone = Play(server, clients[..1], AloneRun, paused: false);
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var (pausedBefore, fullBefore, allocatedBefore) = (
            GC.GetTotalPauseDuration(),
            GC.CollectionCount(2),
            GC.GetTotalAllocatedBytes()
        );
        using var inside = new ServerTimes { Listening = true };
        var busy = Play(server, clients, BusyRun, paused: true);
        inside.Listening = false;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;
        var (gcPauses, fullCollections, allocated) = (
            GC.GetTotalPauseDuration() - pausedBefore,
            GC.CollectionCount(2) - fullBefore,
            GC.GetTotalAllocatedBytes() - allocatedBefore
        );
        stop.Cancel();
        mover.Join();
        watcher.Join();
        var gameTime = clock.GetUtcNow();
        // What the server keeps once its garbage is gone: the players in its memory above all.
        GC.Collect();
        var kept = GC.GetTotalMemory(forceFullCollection: true);
        server.Dispose();
        folder.Delete(recursive: true);

        List<Figure> figures =
        [
            new("server.busy.world_ms", world),
            new("server.busy.residents", BusyResidents),
            new("server.busy.clients", BusyClients),
            new("server.busy.game_clock_end_minute", gameTime.Hour * 60 + gameTime.Minute),
            new("server.busy.requests_per_s", busy.Trips.Sum(kind => kind.Value.Count) / BusyRun.TotalSeconds),
            new("server.busy.faults", busy.Faults, AtMost: 0),
            new("server.busy.busy_answers", busy.Busy),
            // The clients run in the same process: their own threads' time is taken off.
            new("server.busy.server_cpu_cores", (cpu - busy.ClientCpu).TotalSeconds / BusyRun.TotalSeconds),
            new("server.busy.peak_memory_mb", peakMemory / (1024.0 * 1024)),
            new("server.busy.kept_memory_mb", kept / (1024.0 * 1024)),
            new("server.busy.players_read_per_s", inside.Count(Database.PlayersRead) / BusyRun.TotalSeconds),
            new("server.busy.gc_pause_ms", gcPauses.TotalMilliseconds),
            new(
                "server.busy.allocated_kb_per_request",
                allocated / 1024.0 / Math.Max(1, busy.Trips.Sum(kind => kind.Value.Count))
            ),
            new("server.busy.full_collections", fullCollections),
            new("server.busy.machine_load", LoadAverage()),
            new("server.busy.peak_log_mb", peakLog / (1024.0 * 1024), AtMost: 64),
            // The clients' requests as the server timed them, and the processor time they took there.
            .. inside.P99("server.busy.inside_server_p99_ms", RequestTimes.Elapsed),
            .. inside.P99("server.busy.inside_server_processor_p99_ms", RequestTimes.Processor),
            .. inside.P99("server.busy.inside_server_ready_waiting_p99_ms", RequestTimes.ReadyWaiting),
            .. inside.P99("server.busy.login_inside_server_p99_ms", RequestTimes.Elapsed, NetRequest.SetMemberLogin),
        ];
        foreach (var (kind, _) in Mix)
        {
            var own = alone.Trips.GetValueOrDefault(kind) is { Count: > 0 } samples ? samples.Percentile(50) : 0;
            var all = busy.Trips.GetValueOrDefault(kind) ?? [];
            if (all.Count == 0)
                continue;
            figures.Add(new($"server.busy.{kind}_alone_p50_ms", own));
            figures.Add(new($"server.busy.{kind}_p50_ms", all.Percentile(50)));
            figures.Add(
                new(
                    $"server.busy.{kind}_p99_ms",
                    all.Percentile(99),
                    AtMost: kind == "login" ? 20 : 10 * Math.Max(own, LeastP50Ms)
                )
            );
            figures.Add(new($"server.busy.{kind}_refused", busy.Refused.GetValueOrDefault(kind)));
        }
        return figures;
    }

    /// <summary>
    /// Veterans brought to level 25 in guilds of ten, each guild in the war, each member in the arena; they sign in
    /// once, so that the run's sign-ins find a player who has been away.
    /// </summary>
    static WireClient[] MembersOfGuilds(LocalServer server)
    {
        var clients = new WireClient[BusyClients];
        JsonNode guild = null!;
        for (var i = 0; i < BusyClients; i++)
        {
            var id = server.Prepare(PreparedAccount.Veteran, $"busy-{i}", $"Busy{i}");
            server.SetLevel(id, BusyLevel);
            var client = clients[i] = new WireClient(() => server.Url, server.Secrets.PayloadKeys).SignIn($"busy-{i}");
            client.Ask(NetRequest.GetArn, new { });
            if (i % BusyGuildSize == 0)
            {
                guild = client.Ask(
                    NetRequest.GudCreate,
                    new
                    {
                        GudNm = $"Busy{(char)('A' + i / BusyGuildSize)}",
                        GudDec = "We read every screen.",
                        IsnaIdx = 1,
                        JoinFlg = 0,
                        PrivateFlg = 0,
                    }
                )[JsonKey.GudInfo]![0]!;
                client.Ask(NetRequest.SetGudWarJoin, new { GudIdx = (int)guild, GudWarJoin = 1 });
            }
            else
                client.Ask(NetRequest.GudJoin, new { GudIdx = (int)guild });
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return clients;
    }

    sealed record Played(
        Dictionary<string, List<double>> Trips,
        Dictionary<string, int> Refused,
        int Faults,
        int Busy,
        TimeSpan ClientCpu
    );

    /// <summary>The clients play the mix at once for that long, each from a seed of its own.</summary>
    static Played Play(LocalServer server, WireClient[] clients, TimeSpan length, bool paused)
    {
        var trips = Mix.ToDictionary(kind => kind.Kind, _ => new List<double>());
        var refused = Mix.ToDictionary(kind => kind.Kind, _ => 0);
        var (faults, busy) = (0, 0);
        var clientCpu = TimeSpan.Zero;
        var ready = new Barrier(clients.Length);
        var threads = clients
            .Select(
                (client, i) =>
                    new Thread(() =>
                    {
                        var pace = new Random(i);
                        var party = client.Party();
                        List<(string Kind, double Ms, int Code)> mine = [];
                        JsonArray found = [];
                        ready.SignalAndWait();
                        var cpuAtStart = ThreadCpu();
                        var ends = Stopwatch.GetTimestamp() + (long)(length.TotalSeconds * Stopwatch.Frequency);
                        while (Stopwatch.GetTimestamp() < ends)
                        {
                            if (paused)
                                Thread.Sleep(pace.Next(BusyMinPauseMs, BusyMaxPauseMs));
                            var kind = Pick(pace);
                            foreach (var (ms, reply) in Step(client, kind, party, pace, ref found))
                                mine.Add((kind, ms, WireClient.CodeOf(reply)));
                        }
                        var cpu = ThreadCpu() - cpuAtStart;
                        lock (trips)
                        {
                            clientCpu += cpu;
                            foreach (var (kind, ms, code) in mine)
                            {
                                trips[kind].Add(ms);
                                if (code == ServerFault || code is 2 or 3)
                                    faults++;
                                else if (code == BusyAnswer)
                                    busy++;
                                else if (code != 0)
                                    refused[kind]++;
                            }
                        }
                    })
            )
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return new(trips, refused, faults, busy, clientCpu);
    }

    static string Pick(Random pace)
    {
        var roll = pace.Next(Mix.Sum(kind => kind.Weight));
        foreach (var (kind, weight) in Mix)
            if ((roll -= weight) < 0)
                return kind;
        return Mix[0].Kind;
    }

    /// <summary>The round trips of one step, each timed, with its reply.</summary>
    static List<(double Ms, JsonNode Reply)> Step(
        WireClient client,
        string kind,
        int[] party,
        Random pace,
        ref JsonArray found
    )
    {
        List<(double Ms, JsonNode Reply)> trips = [];
        JsonNode Trip(NetRequest request, object? body = null)
        {
            JsonNode reply = null!;
            var ms = BenchRunner.Milliseconds(() =>
                reply = request == NetRequest.SetMemberLogin ? SignInAgain(client) : client.Send(request, body)
            );
            trips.Add((ms, reply));
            return reply;
        }
        var stage = StageIndex.Of(DungeonType.DungeonEasy, 1, 1);
        int[] everything = [0, 120];
        switch (kind)
        {
            case "stage":
                Trip(NetRequest.StgStart, new { StgIdx = stage, MonInLst = party });
                Trip(
                    NetRequest.StgEnd,
                    new
                    {
                        StgIdx = stage,
                        StgClr = 3,
                        KillArchive = 5,
                    }
                );
                break;
            case "arena_list":
                Trip(NetRequest.GetArn, new { });
                break;
            case "arena_fight":
                var slot = pace.Next(1, 4);
                Trip(NetRequest.ArnStart, new { PtnIdx = slot, MonInIdxLst = party });
                Trip(
                    NetRequest.ArnEnd,
                    new
                    {
                        PtnIdx = slot,
                        WinFlg = pace.Next(2),
                        Hkb = party.Where(id => id != 0).Select(id => new[] { id, 1000 }),
                    }
                );
                break;
            case "guild_home":
                Trip(NetRequest.GetGudInfos, new { });
                break;
            case "donation":
                Trip(NetRequest.DonaGoba, new { DonaGoba = 1 });
                break;
            case "war_home":
                Trip(NetRequest.GetGudWarInfos, new { });
                break;
            case "market_list":
                found =
                    Trip(NetRequest.TrscItemLst, new { SchItemInfos = Array.Empty<int>(), RefCntLst = everything })[
                        JsonKey.Data
                    ]
                        ?[JsonKey.ItemLst]?.AsArray()
                    ?? [];
                break;
            case "purchase":
                if (found.Count == 0)
                    goto case "market_list";
                var row = found[pace.Next(found.Count)]!;
                Trip(
                    NetRequest.BuyTrscItem,
                    new
                    {
                        SellerUserID = (long)row[6]!,
                        TrscIdx = (int)row[1]!,
                        TrscDay = DateTime.Parse((string)row[0]!, CultureInfo.InvariantCulture).Day,
                        SchItemInfos = Array.Empty<int>(),
                        RefCntLst = everything,
                    }
                );
                break;
            case "mail_claim":
                var letters = Trip(NetRequest.GetPostLst)[JsonKey.Data]?[JsonKey.PostLst]?.AsArray() ?? [];
                if (letters.Count > 0)
                    Trip(NetRequest.GetPostRecv, new { GbPstIdx = (string)letters[pace.Next(letters.Count)]![0]! });
                break;
            case "ranking":
                Trip(NetRequest.ArnRank, new { });
                break;
            case "friends":
                Trip(NetRequest.FrnLst);
                break;
            case "login":
                Trip(NetRequest.SetMemberLogin);
                break;
        }
        return trips;
    }

    /// <summary>Signs in anew, as the game does on its title screen; the reply, which names the new login.</summary>
    static JsonNode SignInAgain(WireClient client)
    {
        var reply = client.Send(NetRequest.SetMemberLogin, new { LgnID = client.Login, UserID = "" });
        if (reply[JsonKey.Data]?[JsonKey.SessionID] is { } session)
            (client.UserId, client.Token) = ((int)reply[JsonKey.Data]![JsonKey.UserID]!, (string)session!);
        return reply;
    }

    /// <summary>The system's load over the last minute, which tells how far other work shared the processors.</summary>
    internal static double LoadAverage() =>
        File.Exists("/proc/loadavg")
            ? double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture)
            : 0;

    /// <summary>The processor time the calling thread has used, read from the system.</summary>
    internal static TimeSpan ThreadCpu()
    {
        if (!File.Exists("/proc/thread-self/stat"))
            return TimeSpan.Zero;
        var stat = File.ReadAllText("/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // utime and stime, the 14th and 15th fields, in ticks of a hundredth of a second.
        var ticks =
            long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return TimeSpan.FromMilliseconds(ticks * 10);
    }
}
