using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Pipeline;

public class PipelineTests : ServerTest
{
    static readonly object ExtendRuneBag = new { BagType = ItemCode.Of(ItemType.Rune) };

    [Fact]
    public void A_repeated_request_gets_the_same_reply_and_is_carried_out_once_even_across_a_restart()
    {
        var client = SignIn();
        var diamonds = client.Held(PointType.Dia);
        var first = client.Ask(NetRequest.ExtendBag, ExtendRuneBag);
        Restart();

        client.Seq--;
        Assert.True(JsonNode.DeepEquals(first, client.Ask(NetRequest.ExtendBag, ExtendRuneBag)));
        client.Seq--;
        Assert.Equal((int)Refusal.OutOfSequence, client.Try(NetRequest.GetPostLst));
        Assert.Equal(diamonds - GameWorld.Default.Rules.BagExtensionDia, client.Held(PointType.Dia));
    }

    [Fact]
    public void A_repeated_stage_start_and_end_charge_and_pay_once()
    {
        var client = SignIn();
        var stage = GameWorld.Default.Stages.All[Easy(1, 4)];
        var (gold, stamina) = (client.Held(PointType.Gold), client.Held(PointType.ActionPoint));
        var start = new { StgIdx = stage.Index, MonInLst = client.Party() };
        var end = new
        {
            StgIdx = stage.Index,
            StgClr = 3,
            KillArchive = 5,
        };

        var started = client.Ask(NetRequest.StgStart, start);
        client.Seq--;
        Assert.True(JsonNode.DeepEquals(started, client.Ask(NetRequest.StgStart, start)));
        Assert.Equal(stamina - stage.Cost, client.Held(PointType.ActionPoint));
        var ended = client.Ask(NetRequest.StgEnd, end);
        client.Seq--;
        Assert.True(JsonNode.DeepEquals(ended, client.Ask(NetRequest.StgEnd, end)));

        Assert.Equal(gold + (long)started[JsonKey.drLst]!["1"]![0]![2]!, client.Held(PointType.Gold));
        Assert.Equal((int)Refusal.BattleNotStarted, client.Try(NetRequest.StgEnd, end));
    }

    [Fact]
    public void A_reply_carries_only_what_changed()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var reply = client.Ask(NetRequest.ExtendBag, ExtendRuneBag).AsObject();

        Assert.Equal(["33"], reply[JsonKey.UserGoods]![JsonKey.MoneyLst]!.AsObject().Select(money => money.Key));
        Assert.Single(reply[JsonKey.UserGoods]!.AsObject());
        Assert.DoesNotContain(reply, section => section.Key is JsonKey.MonLst or JsonKey.EquiLst or JsonKey.EpbLst);
    }

    [Fact]
    public void What_must_not_be_done_is_refused_and_changes_nothing()
    {
        var stranger = SignIn(PreparedAccount.Veteran);
        stranger.Ask(NetRequest.GetCooponReward, new { CpNum = "TENLANTERNS" });
        var strangersLetter = (string)stranger.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]![0]![0]!;
        var strangersGuild = (int)
            stranger.Ask(
                NetRequest.GudCreate,
                new
                {
                    GudNm = "Strangers",
                    GudDec = "We wander.",
                    IsnaIdx = 1,
                    JoinFlg = 0,
                    PrivateFlg = 0,
                }
            )[JsonKey.GudInfo]![0]!;
        var strangersBoss = (int)stranger.Ask(NetRequest.GetGudBosRaid)[JsonKey.GudBosRaidInfos]![JsonKey.BossRaidIdx]!;
        var listing = stranger.ListSetPiece(3);
        var client = SignIn();
        var party = client.Party();
        var open = Easy(1, 4);
        client.Ask(NetRequest.StgStart, new { StgIdx = open, MonInLst = party });
        client.Overview();
        var before = Everything(client);
        var claimable = QuestIndex(QuestType.Daily, 1);
        var scout = StageIndex.Of(DungeonType.LocalScout, (int)DungeonType.DungeonEasy, 1);
        var tower = StageIndex.Of(DungeonType.GuardianTower, 0, 1);
        (NetRequest Request, object Body, Refusal Expected)[] attempts =
        [
            (NetRequest.GetUserInfos, new { SessionID = "guess" }, Refusal.NotSignedIn),
            (NetRequest.GetUserInfos, new { UserID = stranger.UserId }, Refusal.NotSignedIn),
            (NetRequest.SetRepMonster, new { MonInIdx = stranger.Party()[0] }, Refusal.NotOwned),
            (NetRequest.GetPostRecv, new { GbPstIdx = strangersLetter }, Refusal.Unknown),
            (NetRequest.StgStart, new { StgIdx = Easy(1, 4), MonInLst = stranger.Party() }, Refusal.NotOwned),
            (
                NetRequest.StgStart,
                new { StgIdx = Easy(1, 4), MonInLst = new[] { party[0], party[0] } },
                Refusal.BadParty
            ),
            (NetRequest.StgStart, new { StgIdx = Easy(1, 5), MonInLst = party }, Refusal.StageLocked),
            (NetRequest.StgStart, new { StgIdx = Easy(2, 1), MonInLst = party }, Refusal.StageLocked),
            (NetRequest.StgStart, new { StgIdx = -1, MonInLst = party }, Refusal.Unknown),
            (NetRequest.StgStart, new { StgIdx = "1", MonInLst = party }, Refusal.BadValue),
            (NetRequest.StgClear, new { StgIdx = Easy(1, 1), MonInLst = party }, Refusal.LevelTooLow),
            (NetRequest.GetMonParties, new { MonPt = 99 }, Refusal.BadValue),
            (
                NetRequest.StgEnd,
                new
                {
                    StgIdx = Easy(1, 1),
                    StgClr = 3,
                    KillArchive = 0,
                },
                Refusal.BattleNotStarted
            ),
            (
                NetRequest.StgEnd,
                new
                {
                    StgIdx = open,
                    StgClr = 4,
                    KillArchive = 0,
                },
                Refusal.BadValue
            ),
            (
                NetRequest.StgEnd,
                new
                {
                    StgIdx = open,
                    StgClr = 3,
                    KillArchive = -1,
                },
                Refusal.BadValue
            ),
            (NetRequest.RwdWrd, new { WrdIdx = Easy(1, 0), RwdStep = 1 }, Refusal.NotEnoughStars),
            (NetRequest.GetMazes, new { RsType = 1 }, Refusal.LevelTooLow),
            (
                NetRequest.DayRwdEvtStg,
                new { StgIdx = StageIndex.Of(DungeonType.Event, 1, 0), GetFlg = 1 },
                Refusal.QuestUnfinished
            ),
            (NetRequest.EnterMazes, new { MonInLst = party }, Refusal.LevelTooLow),
            (NetRequest.StartMazes, new { MazeIdx = 1170, MonInLst = party }, Refusal.MazeNotEntered),
            (
                NetRequest.EndMazes,
                new
                {
                    MazeIdx = 1170,
                    StgClr = 3,
                    DedMonInIdxLst = Array.Empty<int>(),
                },
                Refusal.BattleNotStarted
            ),
            (NetRequest.SetRumbPt, new { MonInIdxLst = stranger.Party() }, Refusal.BadParty),
            (NetRequest.RumbEnd, new { PtnUserID = stranger.UserId, SkirmP = 0 }, Refusal.BattleNotStarted),
            (NetRequest.StgStart, new { StgIdx = scout, MonInLst = party }, Refusal.LevelTooLow),
            (NetRequest.StgEnd, new { StgIdx = scout, StgClr = 3 }, Refusal.Unknown),
            (NetRequest.SetAlinEpdtLeader, new { MonInIdx = stranger.Party()[0] }, Refusal.NoScoutOffer),
            (NetRequest.AlinEpdtMonLst, new { FrnIdx = stranger.UserId, Type = 1 }, Refusal.Unknown),
            (
                NetRequest.SetAlinEpdtMon,
                new
                {
                    EpdtIdx = 0,
                    StgIdx = scout,
                    MonInIdx = party[0],
                },
                Refusal.Unknown
            ),
            (NetRequest.CancelAlinEpdt, new { }, Refusal.Unknown),
            (NetRequest.RewardAlinEpdt, new { EpdtIdx = 0 }, Refusal.Unknown),
            (NetRequest.BuyTicket, new { TicketType = 193, TkNum = -1 }, Refusal.BadValue),
            (NetRequest.BuyTicket, new { TicketType = 193, TkNum = int.MaxValue }, Refusal.AtLimit),
            (NetRequest.BuyTicket, new { TicketType = 193, TkNum = long.MaxValue }, Refusal.BadValue),
            (NetRequest.BuyTicket, new { TicketType = 193, TkNum = 1e300 }, Refusal.BadValue),
            (NetRequest.ExtendBag, new { BagType = ItemCode.Of(ItemType.Epb) }, Refusal.BadValue),
            (NetRequest.EpbUse, new { EpbInfoLst = new[] { new[] { (int)Consumable.Pie, -1 } } }, Refusal.BadValue),
            (
                NetRequest.EpbUse,
                new { EpbInfoLst = new[] { new[] { (int)Consumable.Pie, int.MaxValue } } },
                Refusal.NotEnough
            ),
            // The first claim goes through before the second fails, and must be rolled back.
            (NetRequest.RwdQst, new { QstLst = new[] { claimable, claimable } }, Refusal.AlreadyClaimed),
            (NetRequest.GetCooponReward, new { CpNum = "'; DROP TABLE players; --" }, Refusal.UnknownCoupon),
            (NetRequest.GetTrscItemInfos, new { }, Refusal.LevelTooLow),
            (
                NetRequest.StartGudWar,
                new
                {
                    WarBidIdx = 2,
                    EnmyGudMemIdx = 1,
                    EnmyUserID = stranger.UserId,
                },
                Refusal.NotInGuild
            ),
            (NetRequest.GudWarMsg, new { Msg = "Charge" }, Refusal.NotInGuild),
            (NetRequest.AbyStart, new { AbyIdx = 65, MonInLst = party }, Refusal.LevelTooLow),
            (
                NetRequest.AbyEnd,
                new
                {
                    AbyIdx = 65,
                    MonInLst = party,
                    StgClr = 1,
                },
                Refusal.BattleNotStarted
            ),
            (NetRequest.MonRwdTake, new { MonIdx = -1 }, Refusal.Unknown),
            (
                NetRequest.SetBrd,
                new
                {
                    IdxCd = 0,
                    MonIdx = 99_999,
                    BrdTxt = "'; DROP TABLE records; --",
                    MonLv = 1,
                    EvIdx = 1,
                },
                Refusal.Unknown
            ),
            (NetRequest.ChkMon, new { MonIdx = 99_999, ItrNum = 5 }, Refusal.Unknown),
            (NetRequest.DelBrd, new { MonIdx = 99_999 }, Refusal.Unknown),
            // A guild's requests from someone outside it, naming that guild and its master.
            (NetRequest.GudJoin, new { GudIdx = strangersGuild }, Refusal.LevelTooLow),
            (
                NetRequest.GudDepo,
                new
                {
                    GudIdx = strangersGuild,
                    GudMemIdx = 1,
                    DepoUserID = stranger.UserId,
                },
                Refusal.NotInGuild
            ),
            (
                NetRequest.SetGudJoinInfo,
                new
                {
                    GudIdx = strangersGuild,
                    ApprvlFlg = 1,
                    PrivateFlag = 1,
                },
                Refusal.NotInGuild
            ),
            (NetRequest.DonaGoba, new { DonaGoba = 1 }, Refusal.NotInGuild),
            (NetRequest.DivGoba, new { GudIdx = strangersGuild }, Refusal.NotInGuild),
            (NetRequest.RwdGudQst, new { GudQstIdx = 1 }, Refusal.NotInGuild),
            (NetRequest.GetGudBosRaid, new { RsBossRaidIdx = strangersBoss }, Refusal.NotInGuild),
            (NetRequest.GudBosRaidStart, new { BossRaidIdx = strangersBoss, MonInLst = party }, Refusal.NotInGuild),
            (NetRequest.GudBosRaidEnd, new { BossRaidIdx = strangersBoss, UserDmg = 1 }, Refusal.NotInGuild),
            (NetRequest.GudBosRaidGudPush, new { BossRaidIdx = strangersBoss }, Refusal.NotInGuild),
            (NetRequest.GudBosRaidGudMemRank, new { }, Refusal.NotInGuild),
            // A gift to someone who is no friend, and an answer to a request nobody sent.
            (NetRequest.FrnHelp, new { HelpFlg = 1, FrnUserID = stranger.UserId }, Refusal.NotOwned),
            (
                NetRequest.FrnAllowInvite,
                new
                {
                    IvtAlwFlg = 1,
                    IvtIdx = int.MaxValue,
                    FrnUserID = stranger.UserId,
                },
                Refusal.Unknown
            ),
            (NetRequest.ArnStart, new { PtnIdx = 1, MonInIdxLst = party }, Refusal.LevelTooLow),
            (
                NetRequest.ArnEnd,
                new
                {
                    PtnIdx = 1,
                    WinFlg = 1,
                    Hkb = Array.Empty<int[]>(),
                },
                Refusal.BattleNotStarted
            ),
            (
                NetRequest.TrscItemLst,
                new { SchItemInfos = Array.Empty<int>(), RefCntLst = new[] { 0, 20 } },
                Refusal.LevelTooLow
            ),
            (
                NetRequest.SetTrscItem,
                new
                {
                    ItTp = ItemCode.Of(ItemType.Equip),
                    ItInIdx = 1,
                    BuyMile = -1,
                    SchItemInfos = Array.Empty<int>(),
                    RefCntLst = new[] { 0, 20 },
                },
                Refusal.BadPrice
            ),
            (
                NetRequest.DelTrscItem,
                new
                {
                    TrscNum = listing,
                    TrscIdx = listing,
                    TrscDay = 10,
                    SchItemInfos = Array.Empty<int>(),
                    RefCntLst = new[] { 0, 20 },
                },
                Refusal.NotOwned
            ),
            (
                NetRequest.BuyTrscItem,
                new
                {
                    SellerUserID = stranger.UserId,
                    TrscIdx = listing,
                    TrscDay = 10,
                    SchItemInfos = Array.Empty<int>(),
                    RefCntLst = new[] { 0, 20 },
                },
                Refusal.LevelTooLow
            ),
            (NetRequest.GetTrscUserInfos, new { TrscFlg = 0 }, Refusal.BadValue),
            // The war, the rumble, the market, the abyss, the scouting and the tower as far as the rows above leave them.
            (NetRequest.SetGudWarJoin, new { GudIdx = 1, GudWarJoin = 1 }, Refusal.NotInGuild),
            (
                NetRequest.SetGudWarParties,
                new { MonPt = (int)PartyType.MainParty, MonInIdxLst = party },
                Refusal.NotInGuild
            ),
            (NetRequest.GetGudWarBidInfos, new { WarBidIdx = 1 }, Refusal.NotInGuild),
            (NetRequest.EndGudWar, new { WarBidIdx = 1, BreakDfsShidCnt = 3 }, Refusal.NotInGuild),
            (NetRequest.RumbStart, new { }, Refusal.LevelTooLow),
            (NetRequest.DayRwdRumb, new { }, Refusal.LevelTooLow),
            (
                NetRequest.GetTrscItemPrice,
                new
                {
                    ItTp = ItemCode.Of(PointType.Dia),
                    ItIdx = 1,
                    ItRef = 0,
                },
                Refusal.BadValue
            ),
            (NetRequest.GetAbyStgInfos, new { }, Refusal.LevelTooLow),
            (NetRequest.GetAbyWavInfos, new { AbyIdx = 65 }, Refusal.LevelTooLow),
            (NetRequest.StgStart, new { StgIdx = tower, MonInLst = party }, Refusal.LevelTooLow),
        ];

        Assert.All(
            attempts,
            attempt => Assert.Equal(attempt.Expected, (Refusal)client.Try(attempt.Request, attempt.Body))
        );
        Assert.True(JsonNode.DeepEquals(before, Everything(client)));
        Assert.Equal(strangersLetter, (string)stranger.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]![0]![0]!);
        Assert.Single(stranger.Ask(NetRequest.GetTrscUserInfos, new { TrscFlg = 4 })[JsonKey.MyItem]!.AsArray());
        // The battle that was open before stays open.
        client.Ask(
            NetRequest.StgEnd,
            new
            {
                StgIdx = open,
                StgClr = 3,
                KillArchive = 0,
            }
        );
    }

    [Fact]
    public void Bodies_that_cannot_be_read_are_refused_and_the_server_goes_on()
    {
        var client = SignIn();
        var keys = Server.Secrets.PayloadKeys;
        string[] bodies =
        [
            "",
            "not Base64!",
            "AAAA",
            $$"""{"Seq":9, "UserID":{{client.UserId}}, "SessionID":"{{client.Token}}"}""",
            keys.Encrypt("{broken"),
            keys.Encrypt("[]"),
            keys.Encrypt($$"""{"Seq":9, "Padding":"{{new string('x', 60_000)}}"}"""),
        ];

        Assert.All(
            bodies,
            body =>
                Assert.Equal(
                    (int)Refusal.Malformed,
                    WireClient.CodeOf(client.Post(NetRequest.GetUserInfos.Path(), body))
                )
        );
        client.Overview();
    }

    /// <summary>The overview and every owned list, as the login fetches them.</summary>
    static JsonArray Everything(WireClient client) =>
        [
            .. new[]
            {
                NetRequest.GetUserInfos,
                NetRequest.GetMonLst,
                NetRequest.GetEquipList,
                NetRequest.GetRuneLst,
                NetRequest.GetEpbLst,
                NetRequest.GetEtcItLst,
                NetRequest.GetPostLst,
            }.Select(request => client.Ask(request).DeepClone()),
        ];

    [Fact]
    public void The_client_has_a_wording_for_every_refusal()
    {
        var texts = JsonNode
            .Parse(File.ReadAllText(ContentFolder.PathOf("resources/LocalTxt/en/NetErrCode.json")))!
            .AsArray();
        Assert.Empty(Enum.GetValues<Refusal>().Except(texts.Select(text => (Refusal)(int)text![JsonKey.IDX]!)));
    }

    [Fact]
    public void Tables_come_in_ascending_order_with_nothing_beside_them()
    {
        var client = Connect();
        var tables = client.Ask(NetRequest.GetReferenceDB, new { LstIdx = "96,2,11" }).AsObject();

        Assert.Equal([2, 11, 96], tables.Select(table => (int)table.Value![JsonKey.IDX]!));
        Assert.Equal(93, client.Ask(NetRequest.GetReferenceDBTime)[JsonKey.Data]!.AsObject().Count);
    }
}
