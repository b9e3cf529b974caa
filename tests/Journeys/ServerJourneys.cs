using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vantorel.Server;

namespace Vantorel.Journeys;

public class ServerJourneys
{
    /// <summary>
    /// A rumble ticket is bought without a listener for the reply. One that comes back empty is as bad as any damaged reply:
    /// the server has taken the diamonds, so the player is told and signs in again rather than keeping them on the screen.
    /// </summary>
    [Fact]
    public void An_empty_reply_that_nobody_listens_for_is_a_bad_reply_and_the_player_signs_in_again_to_the_servers_goods()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() =>
                PopUpManager.instance.addPopDialog(
                    PopUpUI.BuyAskPop,
                    new BuyAskArgs(PopupType.Choise, 0, ItemCode.Of(EnterTkType.RumbleTk), 0)
                )
            )
            .Until(PopUpUI.BuyAskPop)
            .Spoil(Mishap.Emptied, nameof(NetRequest.BuyTicket))
            .Click("Yes")
            .Until(PopUpUI.NetErrorPop)
            .Click("OK")
            .Until(UI_InfoType.TitleUI);
        game.EnterLobby().CompareWithServer();
    }

    [Fact]
    public void The_client_takes_in_everything_that_the_veteran_owns()
    {
        using var game = Game.Start(Account.Veteran);
        game.LogIn().Until(() => !NetManager.instance.bConnecting).UntilFromOutside(() => ChatReady.SignedIn);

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
        // The server is another program: its lines come at the wall clock's pace, however fast the games step.
        ada.LogIn("Ada").UntilFromOutside(() => ChatReady.SignedIn);
        bo.LogIn("Bo").UntilFromOutside(() => ChatReady.SignedIn);

        ada.Do(() => NetSocketManager.instance.Send_ChatSend(VKLMessageType.ToChannel, "Good morning"));
        ada.UntilFromOutside(() => Heard("Ada", "Good morning"));
        bo.UntilFromOutside(() => Heard("Ada", "Good morning"));
        bo.Do(() => NetSocketManager.instance.Send_ChatSend(VKLMessageType.ToUser, "And to you", "Ada"));
        bo.UntilFromOutside(() => Heard("Bo", "And to you"));
        ada.UntilFromOutside(() => Heard("Bo", "And to you"));
    }

    [Fact]
    public void A_player_alone_in_the_world_channel_hears_other_players_within_a_minute()
    {
        using var game = Game.Start(Account.AfterTutorial, new GameOptions { Players = 20 });
        game.LogIn().UntilFromOutside(() => ChatReady.SignedIn);
        // Residents live on the server's own beat of a second of the wall clock.
        game.MoveClock(TimeSpan.FromMinutes(1))
            .UntilFromOutside(() =>
                NetSocketManager.instance.MsgList.Any(line =>
                    line.NkNm != Game.Nickname && line.NkNm != "" && line.Messages != ""
                )
            );
    }

    /// <summary>
    /// Several players send requests as fast as they can while the server is killed. Each kind of request that touches
    /// a record shared among players has its burst here: a purchase redeems a receipt that no other player may redeem,
    /// a market purchase changes the buyer, the seller and the listing at once, a donation the giver and the guild, and
    /// a friendship is asked for, accepted and ended between two players.
    /// </summary>
    [Fact]
    public async Task A_killed_server_has_kept_every_answered_request_and_applied_none_by_half()
    {
        const int Players = 4;
        const int Rivals = 4;
        // The server's program keeps the machine's clock, by whose days the raider's tickets and boss start afresh:
        // rounds that ran across its midnight would be checked against the day before.
        if (DateTime.Today.AddDays(1) - DateTime.Now is var left && left < TimeSpan.FromMinutes(4))
            await Task.Delay(left + TimeSpan.FromSeconds(1));
        var gems = World.GameWorld.Default.Shops.Products.First(product =>
            product is { Dia: > 0, BonusDia: 0, Limit: 0 }
        );
        // Without residents, who would buy the trader's listings before the buyer does.
        using var server = new StandAloneServer(
            players: 0,
            prepare: local =>
            {
                local.Prepare(PreparedAccount.Veteran, "master", "Master");
                local.Prepare(PreparedAccount.Veteran, "raider", "Raider");
                local.Prepare(PreparedAccount.Veteran, "asker", "Asker");
                local.Prepare(PreparedAccount.Veteran, "fighter", "Fighter");
                local.Prepare(PreparedAccount.Veteran, "seller", "Seller");
                local.Prepare(PreparedAccount.Veteran, "shopper", "Shopper");
                local.Prepare(PreparedAccount.Veteran, "donor", "Donor");
                local.Prepare(PreparedAccount.Veteran, "befriender", "Befriender");
                local.Prepare(PreparedAccount.Veteran, "befriended", "Befriended");
                local.Prepare(PreparedAccount.Veteran, "stall", "Stall");
                for (var i = 0; i < Rivals; i++)
                    local.Prepare(PreparedAccount.Veteran, $"rival-{i}", $"Rival{i}");
            }
        );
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
        WireClient Veteran(string login) => new WireClient(() => server.Url, server.Secrets.PayloadKeys).SignIn(login);
        var donor = Veteran("donor");
        donor.Ask(NetRequest.GudJoin, new { GudIdx = guild });
        var stall = new Stall(Veteran("stall"));
        List<Actor> actors =
        [
            .. buyers,
            stall,
            .. Enumerable.Range(0, Rivals).Select(i => new Rival(Veteran($"rival-{i}"), stall)),
            new EmblemChanger(master, guild),
            new Raider(raider, boss),
            new FriendAsker(asker, master.UserId),
            new ArenaRefresher(fighter),
            new Trader(Veteran("seller"), Veteran("shopper")),
            new Donor(donor),
            new Befriender(Veteran("befriender"), Veteran("befriended")),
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

            // The client repeats the request that went unanswered, whether or not it had been carried out. Every
            // actor repeats its own before anyone checks: the stall's listing may have been sold by a rival's
            // unanswered purchase, which that rival learns of only when it sends it again.
            actors.ForEach(actor => actor.Finish());
            actors.ForEach(actor => actor.Check());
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
            SenderOf(Done).Seq--;
            Step();
        }

        public virtual void NextRound() { }

        /// <summary>Who sends the nth request, where two players take turns.</summary>
        protected virtual WireClient SenderOf(int n) => client;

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

    /// <summary>
    /// A guild master who changes the guild's emblem, back and forth, for diamonds each time: first away from the one it
    /// was founded with, for the server takes no payment for the emblem the guild already wears.
    /// </summary>
    sealed class EmblemChanger(WireClient client, int guild) : Actor(client)
    {
        const int PerRound = 15;
        int roundEnds = PerRound;

        public decimal Diamonds { get; } = client.Held(PointType.Dia);
        public override bool Unbounded => false;
        protected override bool MayGoOn => Done < roundEnds;

        public override void NextRound() => roundEnds = Done + PerRound;

        protected override void Send(int n) =>
            Client.Ask(NetRequest.SetGudNmIsnaIdx, new { GudIdx = guild, IsnaIdx = 2 - n % 2 });

        public override void Check()
        {
            var emblem = (int)Client.Ask(NetRequest.GetGudBosRaid)[JsonKey.GudInfo]![1]!;
            Assert.Equal(2 - (Done - 1) % 2, emblem);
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

    /// <summary>A seller who puts set pieces up one at a time and a buyer who buys each as it goes up.</summary>
    sealed class Trader(WireClient seller, WireClient buyer) : Actor(seller)
    {
        const int Price = 100;
        const int PerRound = 4;
        public static readonly int[] AllRefines = [0, 120];
        readonly int[] pieces = UnwornSetPieces(seller);
        int roundEnds = PerRound;
        JsonNode listing = null!;

        public decimal Gold { get; } = seller.Held(PointType.Gold);
        public decimal Mileage { get; } = buyer.Held(PointType.Mileage);
        public override bool Unbounded => false;
        protected override bool MayGoOn => Done < roundEnds;
        int Listed => (Done + 1) / 2;
        int Bought => Done / 2;

        public override void NextRound() => roundEnds = Done + PerRound;

        protected override WireClient SenderOf(int n) => n % 2 == 0 ? Client : buyer;

        protected override void Send(int n)
        {
            if (n % 2 == 0)
                listing = Client.Ask(
                    NetRequest.SetTrscItem,
                    new
                    {
                        ItTp = ItemCode.Of(ItemType.Equip),
                        ItInIdx = pieces[n / 2],
                        BuyMile = Price,
                        SchItemInfos = Array.Empty<int>(),
                        RefCntLst = AllRefines,
                    }
                )[JsonKey.MyItem]![0]!;
            else
                buyer.Ask(
                    NetRequest.BuyTrscItem,
                    new
                    {
                        SellerUserID = Client.UserId,
                        TrscIdx = (int)listing[1]!,
                        TrscDay = DateTime.Parse((string)listing[0]!, CultureInfo.InvariantCulture).Day,
                        SchItemInfos = Array.Empty<int>(),
                        RefCntLst = AllRefines,
                    }
                );
        }

        public override void Check()
        {
            Assert.Equal(
                Gold - World.GameWorld.Default.Rules.MarketFeeGold * Price * Listed,
                Client.Held(PointType.Gold)
            );
            Assert.Equal(Mileage - Price * Bought, buyer.Held(PointType.Mileage));
            Assert.Equal(
                Listed - Bought,
                Rows(Client.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 4 }), JsonKey.MyItem).Count
            );
            Assert.Equal(
                Bought,
                Rows(Client.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 1 }), JsonKey.SellItemLst).Count
            );
            Assert.Equal(Bought, Letters(buyer, "40"));
            Assert.Equal(Bought, Letters(Client, "41"));
        }

        static int Letters(WireClient client, string kind) =>
            Rows(client.Ask(NetRequest.GetPostLst), JsonKey.PostLst).Count(row => (string)row![6]! == kind);

        /// <summary>The set pieces in the bag that no hero wears, which are the ones the market takes.</summary>
        public static int[] UnwornSetPieces(WireClient client)
        {
            var worn = Rows(client.Ask(NetRequest.GetMonLst), JsonKey.MonLst)
                .SelectMany(hero => hero![JsonKey.EquiLst]!.AsArray().Select(id => (int)id!))
                .ToHashSet();
            return
            [
                .. Rows(client.Ask(NetRequest.GetEquipList), JsonKey.EquiLst)
                    .Select(piece => ((int)piece![JsonKey.Idx]!, (int)piece[JsonKey.EquiIdx]!))
                    .Where(piece =>
                        !worn.Contains(piece.Item1)
                        && World.GameWorld.Default.Gear.Pieces[piece.Item2].Grade.Grade == EquipmentGrade.Set
                    )
                    .Select(piece => piece.Item1),
            ];
        }
    }

    /// <summary>A seller who puts up a few pieces a round, which several rivals race to buy.</summary>
    sealed class Stall(WireClient seller) : Actor(seller)
    {
        public const int Price = 50;
        const int PerRound = 3;
        readonly int[] pieces = Trader.UnwornSetPieces(seller);
        int roundEnds = PerRound;

        /// <summary>The listings put up, by number and day, in turn.</summary>
        public List<(int Number, int Day)> Listings { get; } = [];

        public override bool Unbounded => false;
        protected override bool MayGoOn => Done < roundEnds;

        /// <summary>Whether it has put up all it will this round.</summary>
        public bool RoundDone => Done >= roundEnds;

        public override void NextRound() => roundEnds = Done + PerRound;

        protected override void Send(int n)
        {
            var newest = Rows(
                    Client.Ask(
                        NetRequest.SetTrscItem,
                        new
                        {
                            ItTp = ItemCode.Of(ItemType.Equip),
                            ItInIdx = pieces[n],
                            BuyMile = Price,
                            SchItemInfos = Array.Empty<int>(),
                            RefCntLst = Trader.AllRefines,
                        }
                    ),
                    JsonKey.MyItem
                )
                .MaxBy(row => (int)row![1]!)!;
            lock (Listings)
                if (Listings.Count == n)
                    Listings.Add(
                        ((int)newest[1]!, DateTime.Parse((string)newest[0]!, CultureInfo.InvariantCulture).Day)
                    );
        }

        public override void Check()
        {
            var open = Rows(Client.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 4 }), JsonKey.MyItem)
                .Select(row => (int)row![1]!)
                .ToHashSet();
            var sold = Rows(Client.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 1 }), JsonKey.SellItemLst).Count;
            Assert.Equal(Listings.Count - open.Count, sold);
            foreach (var (number, _) in Listings)
                Assert.Equal(open.Contains(number) ? 0 : 1, Rivals.Sum(rival => rival.Won.Count(won => won == number)));
        }

        /// <summary>Those who race for its listings.</summary>
        public List<Rival> Rivals { get; } = [];
    }

    /// <summary>
    /// A buyer who tries every listing of the stall in turn, as soon as it is up, while the others try it too: each
    /// purchase is won, or the listing is gone, and never a fault.
    /// </summary>
    sealed class Rival : Actor
    {
        /// <summary>The market's answer that the listing has been bought or taken back.</summary>
        const int ListingGone = 2402;

        readonly Stall stall;
        readonly List<int> answers = [];

        public Rival(WireClient buyer, Stall stall)
            : base(buyer)
        {
            this.stall = stall;
            stall.Rivals.Add(this);
            Mileage = buyer.Held(PointType.Mileage);
        }

        public decimal Mileage { get; }

        /// <summary>The numbers of the listings it bought.</summary>
        public List<int> Won { get; } = [];

        public override bool Unbounded => false;

        protected override bool MayGoOn =>
            SpinWait.SpinUntil(() => Done < stall.Listings.Count || stall.RoundDone, TimeSpan.FromSeconds(10))
            && Done < stall.Listings.Count;

        protected override void Send(int n)
        {
            var (number, day) = stall.Listings[n];
            var code = Client.Try(
                NetRequest.BuyTrscItem,
                new
                {
                    SellerUserID = stall.Client.UserId,
                    TrscIdx = number,
                    TrscDay = day,
                    SchItemInfos = Array.Empty<int>(),
                    RefCntLst = Trader.AllRefines,
                }
            );
            lock (answers)
                answers.Add(code);
            if (code == ResultCode.Success && !Won.Contains(number))
                Won.Add(number);
        }

        public override void Check()
        {
            Assert.All(answers, code => Assert.Contains(code, new[] { ResultCode.Success, ListingGone }));
            Assert.Equal(Mileage - Stall.Price * Won.Count, Client.Held(PointType.Mileage));
            Assert.Equal(
                Won.Count,
                Rows(Client.Ask(NetRequest.GetPostLst), JsonKey.PostLst).Count(row => (string)row![6]! == "40")
            );
        }
    }

    /// <summary>A member who buys the guild a gold bar again and again.</summary>
    sealed class Donor(WireClient client) : Actor(client)
    {
        const int PerRound = 20;
        const int GoldPerBar = 1_000;
        int roundEnds = PerRound;

        public decimal Gold { get; } = client.Held(PointType.Gold);
        public decimal Coins { get; } = client.Held(PointType.GuildCoin);
        public int Bars { get; } = BarsOf(client);
        public override bool Unbounded => false;
        protected override bool MayGoOn => Done < roundEnds;

        public override void NextRound() => roundEnds = Done + PerRound;

        protected override void Send(int n) => Client.Ask(NetRequest.DonaGoba, new { DonaGoba = 1 });

        public override void Check()
        {
            Assert.Equal(Gold - GoldPerBar * Done, Client.Held(PointType.Gold));
            Assert.Equal(Coins + Done, Client.Held(PointType.GuildCoin));
            Assert.Equal(Bars + Done, BarsOf(Client));
        }

        static int BarsOf(WireClient client) => (int)client.Ask(NetRequest.GetGudInfos)[JsonKey.GudInfo]![7]!;
    }

    /// <summary>Two players who become friends and part again: one asks, the other accepts, the first ends it.</summary>
    sealed class Befriender(WireClient asker, WireClient other) : Actor(asker)
    {
        const int PerRound = 9;
        const int Accept = 1;
        int roundEnds = PerRound;
        int asked;
        int friendship;

        public override bool Unbounded => false;
        protected override bool MayGoOn => Done < roundEnds;

        public override void NextRound() => roundEnds = Done + PerRound;

        protected override WireClient SenderOf(int n) => n % 3 == 1 ? other : Client;

        protected override void Send(int n)
        {
            switch (n % 3)
            {
                case 0:
                    asked = (int)
                        Client.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = new long[] { other.UserId } })[
                            JsonKey.ReqInvFrnLst
                        ]![0]![0]!;
                    break;
                case 1:
                    friendship = (int)
                        other.Ask(
                            NetRequest.FrnAllowInvite,
                            new
                            {
                                IvtAlwFlg = Accept,
                                IvtIdx = asked,
                                FrnUserID = Client.UserId,
                            }
                        )[JsonKey.FrnLst]![0]![0]!;
                    break;
                default:
                    Client.Ask(NetRequest.FrnBreak, new { FrnIdx = friendship, FrnUserID = other.UserId });
                    break;
            }
        }

        public override void Check()
        {
            var (waiting, friends) = (Done % 3 == 1 ? 1 : 0, Done % 3 == 2 ? 1 : 0);
            var (mine, theirs) = (Client.Ask(NetRequest.FrnLst), other.Ask(NetRequest.FrnLst));
            Assert.Equal(friends, Naming(mine, JsonKey.FrnLst, other));
            Assert.Equal(friends, Naming(theirs, JsonKey.FrnLst, Client));
            Assert.Equal(waiting, Naming(mine, JsonKey.ReqInvFrnLst, other));
            Assert.Equal(waiting, Naming(theirs, JsonKey.ReqedInvFrnLst, Client));
        }

        /// <summary>The rows of a list that name that player.</summary>
        static int Naming(JsonNode lists, string list, WireClient player) =>
            Rows(lists, list).Count(row => (long)row![1]! == player.UserId);
    }

    static JsonArray Rows(JsonNode reply, string key) => reply[key]!.AsArray();

    static bool Heard(string speaker, string text) =>
        NetSocketManager.instance.MsgList.Any(line => line.NkNm == speaker && line.Messages == text);

    /// <summary>The stand-alone server, in a process of its own.</summary>
    sealed class StandAloneServer : IDisposable
    {
        readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vantorel-");
        Process process = null!;

        readonly int players;

        /// <param name="players">The residents the store is given.</param>
        /// <param name="prepare">Done to the store before the server's program first opens it.</param>
        public StandAloneServer(int players = 20, Action<LocalServer>? prepare = null)
        {
            this.players = players;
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
                players.ToString(CultureInfo.InvariantCulture),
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
