using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace Vantorel.Server.Tests;

/// <summary>A server of its own for each test, on a fresh data folder, with a fixed seed and a clock that stands still.</summary>
public abstract class ServerTest : IDisposable
{
    ServerOptions options;
    int players;

    protected ServerTest()
    {
        options = new()
        {
            DataFolder = Directory.CreateTempSubdirectory("vantorel-").FullName,
            Clock = Clock,
            RealClock = RealClock,
            Seed = 1,
            Players = Players,
            Chat = Chat,
            Logging = Log,
        };
        Server = LocalServer.Start(options);
    }

    /// <summary>The simulated players of the test's server; none unless a test asks.</summary>
    protected virtual int Players => 0;

    /// <summary>
    /// What the test's chat server allows. Its links' silence is measured by a clock that stands still, so that no link
    /// is dropped for the seconds that a busy machine takes over a test; the tests of the limits move one of their own.
    /// </summary>
    protected virtual ChatLimits Chat => new() { Clock = new FakeTimeProvider(Clock.GetUtcNow()) };

    /// <summary>It starts on a Wednesday, at noon.</summary>
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero));

    /// <summary>The time that passes for the player, which ages logins; it stands still too.</summary>
    protected FakeTimeProvider RealClock { get; } = new(new DateTimeOffset(2026, 12, 1, 9, 0, 0, TimeSpan.Zero));
    protected LocalServer Server { get; private set; }

    /// <summary>Everything logged, at every level.</summary>
    internal RecordingLog Log { get; } = new();
    protected string DataFolder => options.DataFolder;

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    /// <summary>The game's tables with one of them changed: its lines, changed in place.</summary>
    /// <param name="table">The table's path below the tables' folder.</param>
    protected static GameWorld WorldWith(string table, Action<string[]> change)
    {
        var copy = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var tables = ContentFolder.PathOf("tables");
            foreach (var path in Directory.EnumerateFiles(tables, "*.csv", SearchOption.AllDirectories))
            {
                var target = new FileInfo(Path.Combine(copy, Path.GetRelativePath(tables, path)));
                target.Directory!.Create();
                File.Copy(path, target.FullName);
            }
            var changed = Path.Combine(copy, table);
            var lines = File.ReadAllLines(changed);
            change(lines);
            File.WriteAllLines(changed, lines);
            return new GameWorld(copy);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    protected static int Easy(int world, int stage) => StageIndex.Of(DungeonType.DungeonEasy, world, stage);

    protected static int QuestIndex(QuestType type, int number, int step = 1) => (int)type * 8192 + number * 64 + step;

    protected WireClient Connect() => new(() => Server.Url, Server.Secrets.PayloadKeys);

    protected WireClient SignIn(PreparedAccount account = PreparedAccount.AfterTutorial)
    {
        var name = $"Player{++players}";
        Server.Prepare(account, $"login-{name}", name);
        return Connect().SignIn($"login-{name}");
    }

    /// <summary>One asks the other to be friends and the other accepts; the acceptance's reply, which lists the friendship.</summary>
    protected static JsonNode Befriend(WireClient asking, WireClient asked)
    {
        asking.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { asked.UserId } });
        var request = (int)asked.Ask(NetRequest.FrnLst)[JsonKey.ReqedInvFrnLst]!.AsArray()[0]![0]!;
        return asked.Ask(
            NetRequest.FrnAllowInvite,
            new
            {
                IvtIdx = request,
                FrnUserID = asking.UserId,
                IvtAlwFlg = 1,
            }
        );
    }

    /// <summary>A veteran's new guild that takes members at once, its master and that many veterans who joined it.</summary>
    protected (WireClient Master, int Guild, WireClient[] Members) NewGuild(string name, int members)
    {
        var master = SignIn(PreparedAccount.Veteran);
        var guild = (int)
            master.Ask(
                NetRequest.GudCreate,
                new
                {
                    GudNm = name,
                    GudDec = "We light the way.",
                    IsnaIdx = 4,
                    JoinFlg = 0,
                    PrivateFlg = 0,
                }
            )[JsonKey.GudInfo]![0]!;
        var joined = Enumerable.Range(0, members).Select(_ => JoinedMember(guild)).ToArray();
        return (master, guild, joined);
    }

    /// <summary>A veteran who joined the guild.</summary>
    protected WireClient JoinedMember(int guild)
    {
        var member = SignIn(PreparedAccount.Veteran);
        member.Ask(NetRequest.GudJoin, new { GudIdx = guild });
        return member;
    }

    protected void Restart()
    {
        Server.Dispose();
        Server = LocalServer.Start(options);
    }

    /// <summary>Starts the server again on the same records with its clock set back, as a machine's clock may be.</summary>
    protected void RestartWithClockBack(TimeSpan back)
    {
        options = options with { Clock = new FakeTimeProvider(Clock.GetUtcNow() - back) };
        Restart();
    }
}
