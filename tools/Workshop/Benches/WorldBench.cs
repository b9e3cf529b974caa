using System.Net.Sockets;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Vantorel.Server;
using Vantorel.Server.Friends;
using Vantorel.Server.Guilds;
using Vantorel.Server.Market;
using Vantorel.Server.Population;
using Vantorel.Server.Pvp;

namespace Vantorel.Workshop.Benches;

static class WorldBench
{
    const int Residents = 300;
    const int WhisperEveryMinutes = 15;

    /// <summary>
    /// One day of a world of 300 residents, lived a minute at a time from midnight, with a player in the world channel
    /// who whispers to a resident online every quarter of an hour and, every hour, accepts the friend requests that
    /// residents sent and sends its friends the day's points: what the residents did, and what their life cost, in time
    /// a game hour and in the wait of the player's requests while six hours are caught up at once.
    /// </summary>
    [Bench]
    static IEnumerable<Figure> Day()
    {
        var midnight = new GameOptions().Now.Date.AddDays(1);
        var clock = new FakeTimeProvider(new DateTimeOffset(midnight, TimeSpan.Zero));
        var folder = Directory.CreateTempSubdirectory("vantorel-");
        using var server = LocalServer.Start(
            new()
            {
                DataFolder = folder.FullName,
                Clock = clock,
                Seed = 1,
                Players = Residents,
                PopulationKeepsTime = false,
            }
        );
        server.LiveUntilNow();
        server.Prepare(PreparedAccount.Veteran, "bench-world", "Watcher");
        var player = new WireClient(() => server.Url, server.Secrets.PayloadKeys).SignIn("bench-world");
        using var ear = new Ear(server, player.UserId, "Watcher");

        var before = Count(server);
        var points = player.Held(PointType.FriendPoint);
        HashSet<int> requested = [];
        Dictionary<string, DateTime> heardAt = [];
        var shortestGap = TimeSpan.MaxValue;
        var (asked, answered) = (0, 0);
        string? waitingFor = null;
        double livingMs = 0;
        var livingCpu = TimeSpan.Zero;
        for (var minute = 1; minute <= 24 * 60; minute++)
        {
            clock.Advance(TimeSpan.FromMinutes(1));
            var cpu = ServerBench.ThreadCpu();
            livingMs += BenchRunner.Milliseconds(server.LiveUntilNow);
            livingCpu += ServerBench.ThreadCpu() - cpu;
            // None so late that the day would end before the answer could come.
            if (minute % WhisperEveryMinutes == 0 && minute < 24 * 60 && OneOnline(server) is { } resident)
            {
                ear.Whisper(resident);
                (asked, waitingFor) = (asked + 1, resident);
            }
            if (minute % 60 == 0)
                Befriend(player, requested);
            foreach (var line in ear.Heard())
            {
                if (line.RecvType == VKLMessageType.ToUser && line.SendUserInfo.NickName == waitingFor)
                    (answered, waitingFor) = (answered + 1, null);
                if (line.RecvType != VKLMessageType.ToChannel || line.SendUserInfo.UserID == player.UserId)
                    continue;
                var said = new DateTime(line.RegDate);
                if (heardAt.TryGetValue(line.Messages, out var last) && said - last < shortestGap)
                    shortestGap = said - last;
                heardAt[line.Messages] = said;
            }
        }
        var after = Count(server);
        var pointsReceived = (double)(player.Held(PointType.FriendPoint) - points);
        var friends = player.Ask(NetRequest.FrnLst)[JsonKey.FrnLst]!.AsArray().Count;

        // A player's requests while the residents catch up six hours at once, as after a clock moved on.
        clock.Advance(TimeSpan.FromHours(6));
        var living = Task.Run(server.LiveUntilNow);
        List<double> trips = [];
        while (!living.IsCompleted || trips.Count < 20)
            trips.Add(
                BenchRunner.Milliseconds(() =>
                {
                    if (trips.Count % 2 == 0)
                        player.Ask(NetRequest.ArnRank);
                    else
                        player.Overview();
                })
            );
        living.Wait();
        folder.Delete(recursive: true);

        return
        [
            new("world.residents", Residents),
            new("world.whispers_answered_share", asked == 0 ? 0 : (double)answered / asked),
            new("world.chat_lines_heard", heardAt.Count),
            new("world.chat_repeat_gap_minutes", shortestGap == TimeSpan.MaxValue ? 24 * 60 : shortestGap.TotalMinutes),
            new("world.war_battles_per_war", after.Wars == 0 ? 0 : (double)after.WarBattles / after.Wars),
            new("world.wars", after.Wars),
            new("world.raid_fights_per_guild", (double)(after.RaidFights - before.RaidFights) / after.Guilds),
            new("world.market_sales", after.Sales - before.Sales),
            new("world.arena_fights", (after.ArenaBouts - before.ArenaBouts) / 2),
            new("world.friend_requests_sent", requested.Count),
            new("world.player_friends_made", friends),
            new("world.friend_points_sent", pointsReceived),
            new("world.friendships_made", after.Friendships - before.Friendships),
            new("world.resident_ms_per_game_hour", livingMs / 24, AtMost: 1000),
            // The processor time of that life, which other work on the machine lengthens less than the wait.
            new("world.resident_cpu_ms_per_game_hour", livingCpu.TotalMilliseconds / 24),
            new("world.machine_load", ServerBench.LoadAverage()),
            new("world.request_p99_ms_while_catching_up", trips.Percentile(99)),
        ];
    }

    /// <summary>Accepts every friend request waiting, as one who looks in on the friends screen, and gives the day's points.</summary>
    static void Befriend(WireClient player, HashSet<int> requested)
    {
        foreach (var row in player.Ask(NetRequest.FrnLst)[JsonKey.ReqedInvFrnLst]!.AsArray())
            requested.Add((int)row!.AsArray()[0]!);
        player.Try(NetRequest.FrnAllowInvite, new { IvtAlwFlg = 1, AllIvtLst = 1 });
        player.Try(
            NetRequest.FrnHelp,
            new
            {
                FrnLst = Array.Empty<int>(),
                HelpFlg = 1,
                AllFrnFlg = 1,
            }
        );
    }

    static string? OneOnline(LocalServer server) =>
        server.Transact(transaction =>
            transaction
                .Shared.All<Resident>()
                .Where(resident => resident.IsOnlineAt(transaction.Now))
                .Select(resident => transaction.Read(resident.PlayerId)?.Nickname)
                .ElementAtOrDefault(transaction.Now.Minute % 7)
        );

    /// <summary>Counters of the world's life; the wars are the day's, counted before the next day's matching.</summary>
    static (int Guilds, int Wars, int WarBattles, long RaidFights, int Sales, long ArenaBouts, int Friendships) Count(
        LocalServer server
    ) =>
        server.Transact(transaction =>
        {
            var guilds = transaction.Shared.All<Guild>();
            var day = transaction.Now.AddMinutes(-1).Date;
            var rounds = guilds.Select(guild => guild.War.Round).OfType<WarRound>().Where(round => round.Day == day);
            return (
                guilds.Count,
                rounds.Count(),
                rounds.Sum(round => round.Fighters.Values.Sum(fighter => fighter.Attacks) + round.Strikes.Values.Sum()),
                guilds.Sum(guild => guild.Quests.Totals.GetValueOrDefault(QuestGoal.GuildRaid)),
                transaction.Shared.All<MarketSale>().Count,
                transaction.Shared.All<ArenaRecord>().Sum(record => (long)record.Wins + record.Losses),
                transaction.Shared.All<Friendship>().Count
            );
        });

    /// <summary>A player's chat link that whispers and collects what it hears, without waiting.</summary>
    sealed class Ear : IDisposable
    {
        readonly TcpClient socket = new();
        readonly ChatFrameReader frames = new();
        readonly List<byte[]> received = [];

        public Ear(LocalServer server, int userId, string nickname)
        {
            socket.Connect(server.ChatEndPoint);
            var greeting = new byte[ChatGreetings.Size];
            socket.GetStream().ReadExactly(greeting);
            Write(Encoding.UTF8.GetBytes(server.Secrets.ChatGreetings.Client));
            Send(
                new()
                {
                    ChatLoginMessage = new() { UserID = userId, NickName = nickname },
                }
            );
        }

        void Write(byte[] bytes) => socket.GetStream().Write(bytes);

        void Send(VKLChatMessages message) => Write(ChatFrame.Wrap(message));

        public void Whisper(string nickname) =>
            Send(
                new()
                {
                    MessageType = VKLChatMessageType.Send,
                    ChatSendMessage = new()
                    {
                        RecvType = VKLMessageType.ToUser,
                        Messages = "hi, got a minute?",
                        NickName = nickname,
                    },
                }
            );

        /// <summary>The lines that have come since the last call, after a moment for the server to send them.</summary>
        public List<ChatRecvMessage> Heard()
        {
            Thread.Sleep(2);
            var buffer = new byte[16384];
            while (socket.Available > 0)
                frames.Feed(buffer.AsSpan(0, socket.Client.Receive(buffer)), received.Add);
            var lines = received
                .Select(payload => VKLChatMessages.Parser.ParseFrom(payload).ChatReceiveMessage)
                .OfType<ChatRecvMessage>()
                .ToList();
            received.Clear();
            return lines;
        }

        public void Dispose() => socket.Dispose();
    }
}
