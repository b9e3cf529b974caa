using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Vantorel.Server;

namespace Vantorel.Journeys;

public class ServerJourneys
{
    [Fact]
    public void The_client_takes_in_everything_that_the_veteran_owns()
    {
        using var game = Game.Start(Account.Veteran);
        game.LogIn().Until(() => !NetManager.instance.bConnecting && NetSocketManager.instance.ChIdx > 0);

        game.Do(() =>
        {
            var user = UserMain.instance;
            Assert.Equal((Game.Nickname, 60), (user.playerNickName, user.playerLv));
            Assert.Equal("", user.WtBellTimer());
            Assert.Equal(
                StageIndex.Of(DungeonType.DungeonHard, 3, 1),
                user.get_NowStage(DungeonType.DungeonHard).stageIndex
            );
            Assert.Equal(6 * 6, user.get_EquipItemEnumerator().Count() - user.get_InvenItemNum(ItemType.Equip));
            Assert.Equal(6 * 4, user.get_RuneItemEnumerator().Count() - user.get_InvenItemNum(ItemType.Rune));
            Assert.Equal(6, user.get_PartyInfo(0).Count);
            Assert.All(
                user.get_PartyInfo(0).Select(user.get_UnitData),
                hero => Assert.Equal((6, 4), (hero!.WornEquipment.Count(), hero.WornRunes.Count()))
            );
        });
    }

    [Fact]
    public void Two_players_on_a_stand_alone_server_see_each_others_lines()
    {
        using var server = new StandAloneServer();
        var options = new GameOptions { OtherServer = (server.Url, server.Secrets) };
        using Game ada = Game.Start(options: options),
            bo = Game.Start(options: options);
        ada.LogIn("Ada").Until(() => NetSocketManager.instance.ChIdx > 0);
        bo.LogIn("Bo").Until(() => NetSocketManager.instance.ChIdx > 0);

        ada.Do(() => NetSocketManager.instance.Send_ChatSend(VKLMessageType.ToChannel, "Good morning"));
        ada.Until(() => Heard("Ada", "Good morning"));
        bo.Until(() => Heard("Ada", "Good morning"));
        bo.Do(() => NetSocketManager.instance.Send_ChatSend(VKLMessageType.ToUser, "And to you", "Ada"));
        bo.Until(() => Heard("Bo", "And to you"));
        ada.Until(() => Heard("Bo", "And to you"));
    }

    /// <summary>
    /// Several players send requests as fast as they can while the server is killed. Each kind of request that touches
    /// a record shared among players has its burst here: a purchase redeems a receipt that no other player may redeem.
    /// </summary>
    [Fact]
    public void A_player_alone_in_the_world_channel_hears_other_players_within_a_minute()
    {
        using var game = Game.Start(Account.AfterTutorial, new GameOptions { Players = 20 });
        game.LogIn().Until(() => NetSocketManager.instance.ChIdx > 0);
        game.MoveClock(TimeSpan.FromMinutes(1))
            .Until(() =>
                NetSocketManager.instance.MsgList.Any(line =>
                    line.NkNm != Game.Nickname && line.NkNm != "" && line.Messages != ""
                )
            );
    }

    [Fact]
    public async Task A_killed_server_has_kept_every_answered_request_and_applied_none_by_half()
    {
        const int Players = 4;
        var gems = World.GameWorld.Default.Shops.Products.First(product =>
            product is { Dia: > 0, BonusDia: 0, Limit: 0 }
        );
        using var server = new StandAloneServer(prepare: local =>
        {
            local.Prepare(PreparedAccount.Veteran, "master", "Master");
            local.Prepare(PreparedAccount.Veteran, "raider", "Raider");
            local.Prepare(PreparedAccount.Veteran, "asker", "Asker");
            local.Prepare(PreparedAccount.Veteran, "fighter", "Fighter");
        });
        var buyers = Enumerable
            .Range(0, Players)
            .Select(i =>
            {
                var client = new WireClient(() => server.Url, server.Secrets.PayloadKeys);
                client.Ask(
                    NetRequest.SetMemberJoin,
                    new
                    {
                        LgnID = $"player-{i}",
                        NkNm = $"Player{i}",
                        LgnChn = LgnChnID.Guest,
                    }
                );
                return (Actor)new Buyer(client.SignIn($"player-{i}"), i, gems);
            })
            .ToList();
        var master = new WireClient(() => server.Url, server.Secrets.PayloadKeys).SignIn("master");
        var raider = new WireClient(() => server.Url, server.Secrets.PayloadKeys).SignIn("raider");
        var guild = (int)
            master.Ask(
                NetRequest.GudCreate,
                new
                {
                    GudNm = "Survivors",
                    GudDec = "We hold on.",
                    IsnaIdx = 1,
                    JoinFlg = 0,
                    PrivateFlg = 0,
                }
            )[JsonKey.GudInfo]![0]!;
        raider.Ask(NetRequest.GudJoin, new { GudIdx = guild });
        var boss = (int)raider.Ask(NetRequest.GetGudBosRaid)[JsonKey.GudBosRaidInfos]![JsonKey.BossRaidIdx]!;
        var asker = new WireClient(() => server.Url, server.Secrets.PayloadKeys).SignIn("asker");
        var fighter = new WireClient(() => server.Url, server.Secrets.PayloadKeys).SignIn("fighter");
        List<Actor> actors =
        [
            .. buyers,
            new EmblemChanger(master, guild),
            new Raider(raider, boss),
            new FriendAsker(asker, master.UserId),
            new ArenaRefresher(fighter),
        ];

        foreach (var milliseconds in new[] { 20, 77, 150 })
        {
            actors.ForEach(actor => actor.Step());
            var bursts = actors
                .Select(actor =>
                    Task.Run(() =>
                    {
                        while (actor.Step()) { }
                    })
                )
                .ToList();
            await Task.Delay(milliseconds);
            server.Kill();
            foreach (var (actor, burst) in actors.Zip(bursts))
                if (actor.Unbounded)
                    await Assert.ThrowsAnyAsync<Exception>(() => burst);
                else
                    await Task.WhenAny(burst);
            server.Start();

            foreach (var actor in actors)
            {
                // The client repeats the request that went unanswered, whether or not it had been carried out.
                actor.Finish();
                actor.Check();
            }
            actors.ForEach(actor => actor.NextRound());
        }
    }

    /// <summary>A player who sends one kind of request again and again, and knows what each has done.</summary>
    abstract class Actor(WireClient client)
    {
        bool pending;

        public WireClient Client => client;

        /// <summary>Requests answered, or carried out after the kill.</summary>
        public int Done { get; private set; }

        /// <summary>Whether it goes on until the server dies; others stop at a limit of their own.</summary>
        public virtual bool Unbounded => true;

        protected virtual bool MayGoOn => true;

        /// <summary>Sends the next request; false once the actor stops for this round.</summary>
        public bool Step()
        {
            if (!MayGoOn)
                return false;
            pending = true;
            Send(Done);
            pending = false;
            Done++;
            return true;
        }

        /// <summary>Sends again the request the kill left unanswered, as the game would.</summary>
        public void Finish()
        {
            if (!pending)
                return;
            client.Seq--;
            Step();
        }

        public virtual void NextRound() { }

        /// <summary>The nth request; the same n always sends the same.</summary>
        protected abstract void Send(int n);

        public abstract void Check();
    }

    sealed class Buyer(WireClient client, int index, World.Shops.ProductDef gems) : Actor(client)
    {
        public decimal Diamonds { get; } = client.Held(PointType.Dia);

        /// <summary>Each purchase has a receipt of its own, which no other player has.</summary>
        protected override void Send(int n) =>
            Client.Ask(
                NetRequest.CashBuyItem,
                new { ChIdx = gems.Index, Result = $"[{index * 1_000_000 + n}, \"{gems.StoreId}\"]" }
            );

        public override void Check()
        {
            Assert.Equal(Done * gems.Mileage, Client.Held(PointType.Mileage));
            Assert.Equal(Diamonds + gems.Dia * (Done + 1), Client.Held(PointType.Dia));
        }
    }

    /// <summary>A guild master who changes the guild's emblem, back and forth, for diamonds each time.</summary>
    sealed class EmblemChanger(WireClient client, int guild) : Actor(client)
    {
        const int PerRound = 15;
        int roundEnds = PerRound;

        public decimal Diamonds { get; } = client.Held(PointType.Dia);
        public override bool Unbounded => false;
        protected override bool MayGoOn => Done < roundEnds;

        public override void NextRound() => roundEnds = Done + PerRound;

        protected override void Send(int n) =>
            Client.Ask(NetRequest.SetGudNmIsnaIdx, new { GudIdx = guild, IsnaIdx = 1 + n % 2 });

        public override void Check()
        {
            var emblem = (int)Client.Ask(NetRequest.GetGudBosRaid)[JsonKey.GudInfo]![1]!;
            Assert.Equal(1 + (Done - 1) % 2, emblem);
            Assert.Equal(Diamonds - 100 * Done, Client.Held(PointType.Dia));
        }
    }

    /// <summary>A member who fights the guild's boss once a round: a start and an end, the entries as the day allows.</summary>
    sealed class Raider(WireClient client, int boss) : Actor(client)
    {
        const int Damage = 7;
        const int Tickets = 2;
        const int PaidEntry = 1;
        readonly int[] party = client.Party();
        int roundEnds = 2;

        public decimal Diamonds { get; } = client.Held(PointType.Dia);
        public override bool Unbounded => false;
        protected override bool MayGoOn => Done < roundEnds;
        int Starts => (Done + 1) / 2;

        public override void NextRound() => roundEnds = Done + 2;

        protected override void Send(int n)
        {
            if (n % 2 == 1)
                Client.Ask(NetRequest.GudBosRaidEnd, new { BossRaidIdx = boss, UserDmg = Damage });
            else if (n / 2 < Tickets)
                Client.Ask(NetRequest.GudBosRaidStart, new { BossRaidIdx = boss, MonInLst = party });
            else
                Client.Ask(
                    NetRequest.GudBosRaidStart,
                    new
                    {
                        BossRaidIdx = boss,
                        EnterType = PaidEntry,
                        MonInLst = party,
                    }
                );
        }

        public override void Check()
        {
            var raid = Client.Ask(NetRequest.GetGudBosRaid);
            Assert.Equal(Damage * (Done / 2), (int)raid[JsonKey.GudBosRaidInfos]![JsonKey.RaidTotDmg]![1]!);
            Assert.Equal(Math.Max(0, Tickets - Starts), (int)raid[JsonKey.UserGudBosRaidInfos]![0]!);
            Assert.Equal(Diamonds - 100 * Math.Max(0, Starts - Tickets), Client.Held(PointType.Dia));
        }
    }

    /// <summary>A player who asks another to be friends and takes the request back, in turn.</summary>
    sealed class FriendAsker(WireClient client, long other) : Actor(client)
    {
        const int PerRound = 20;
        const int Withdraw = 3;
        int roundEnds = PerRound;
        int asked;

        public override bool Unbounded => false;
        protected override bool MayGoOn => Done < roundEnds;

        public override void NextRound() => roundEnds = Done + PerRound;

        protected override void Send(int n)
        {
            if (n % 2 == 0)
                asked = (int)
                    Client.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = new[] { other } })[JsonKey.ReqInvFrnLst]![0]![
                        0
                    ]!;
            else
                Client.Ask(
                    NetRequest.FrnAllowInvite,
                    new
                    {
                        IvtAlwFlg = Withdraw,
                        IvtIdx = asked,
                        FrnUserID = other,
                    }
                );
        }

        public override void Check() =>
            Assert.Equal(Done % 2, Client.Ask(NetRequest.FrnLst)[JsonKey.ReqInvFrnLst]!.AsArray().Count);
    }

    /// <summary>An arena player who pays for new opponents again and again.</summary>
    sealed class ArenaRefresher(WireClient client) : Actor(client)
    {
        const int PerRound = 30;
        int roundEnds = PerRound;

        public decimal Diamonds { get; } = client.Held(PointType.Dia);
        public override bool Unbounded => false;
        protected override bool MayGoOn => Done < roundEnds;

        public override void NextRound() => roundEnds = Done + PerRound;

        protected override void Send(int n) => Client.Ask(NetRequest.GetArn, new { RsPtnFlg = 1, RsType = 1 });

        public override void Check() => Assert.Equal(Diamonds - 10 * Done, Client.Held(PointType.Dia));
    }

    static bool Heard(string speaker, string text) =>
        NetSocketManager.instance.MsgList.Any(line => line.NkNm == speaker && line.Messages == text);

    /// <summary>The stand-alone server, in a process of its own.</summary>
    sealed class StandAloneServer : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vantorel-");
        Process process = null!;

        /// <param name="prepare">Done to the store before the server's program first opens it.</param>
        public StandAloneServer(Action<LocalServer>? prepare = null)
        {
            if (prepare != null)
            {
                ServerSecrets.EnsureFile(folder.FullName);
                using var local = LocalServer.Start(
                    new ServerOptions
                    {
                        DataFolder = folder.FullName,
                        Secrets = ServerSecrets.Load(folder.FullName),
                        Players = 0,
                        ShowNotices = false,
                    }
                );
                prepare(local);
            }
            Start();
            var keyFile = ServerSecrets.EnsureFile(folder.FullName);
            Secrets = JsonSerializer.Deserialize<ServerSecrets>(File.ReadAllText(keyFile))!;
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        }

        public string Url { get; private set; } = "";
        public ServerSecrets Secrets { get; }

        public void Start()
        {
            // The server's own program, which needs nothing of the game's window, beside its own dependency file.
            string[] arguments =
            [
                "exec",
                Path.Combine(AppContext.BaseDirectory, "Vantorel.Server.dll"),
                "--port",
                "0",
                "--data",
                folder.FullName,
                "--players",
                "20",
            ];
            process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
            Url = Regex.Match(process.StandardOutput.ReadLine()!, @"http://[\d.:]+").Value;
        }

        public void Kill()
        {
            process.Kill();
            process.WaitForExit();
        }

        public void Dispose()
        {
            Kill();
            folder.Delete(recursive: true);
        }
    }
}
