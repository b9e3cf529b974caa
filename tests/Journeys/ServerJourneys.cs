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
        using var server = new StandAloneServer();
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
                return new Buyer(client.SignIn($"player-{i}"), i, gems);
            })
            .ToList();

        foreach (var milliseconds in new[] { 20, 77, 150 })
        {
            buyers.ForEach(buyer => buyer.Buy());
            var buying = buyers
                .Select(buyer =>
                    Task.Run(() =>
                    {
                        while (true)
                            buyer.Buy();
                    })
                )
                .ToList();
            await Task.Delay(milliseconds);
            server.Kill();
            foreach (var burst in buying)
                await Assert.ThrowsAnyAsync<Exception>(() => burst);
            server.Start();

            foreach (var buyer in buyers)
            {
                // The client repeats the request that went unanswered, whether or not it had been carried out.
                buyer.Client.Seq--;
                buyer.Buy();
                Assert.Equal(buyer.Bought * gems.Mileage, buyer.Client.Held(PointType.Mileage));
                Assert.Equal(buyer.Diamonds + gems.Dia * (buyer.Bought + 1), buyer.Client.Held(PointType.Dia));
            }
        }
    }

    sealed class Buyer(WireClient client, int index, World.Shops.ProductDef gems)
    {
        public WireClient Client => client;
        public decimal Diamonds { get; } = client.Held(PointType.Dia);
        public int Bought { get; private set; }

        /// <summary>Each purchase has a receipt of its own, which no other player has.</summary>
        public void Buy()
        {
            client.Ask(
                NetRequest.CashBuyItem,
                new { ChIdx = gems.Index, Result = $"[{index * 1_000_000 + Bought}, \"{gems.StoreId}\"]" }
            );
            Bought++;
        }
    }

    static bool Heard(string speaker, string text) =>
        NetSocketManager.instance.MsgList.Any(line => line.NkNm == speaker && line.Messages == text);

    /// <summary>The stand-alone server, in a process of its own.</summary>
    sealed class StandAloneServer : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vantorel-");
        Process process = null!;

        public StandAloneServer()
        {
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
