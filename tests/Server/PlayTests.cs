using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests;

public class PlayTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    [Fact]
    public void A_victory_pays_what_the_start_showed_and_the_first_clear_gift_only_once()
    {
        var client = SignIn(PreparedAccount.New);
        var stage = World.Stages.All[Easy(1, 1)];
        var (gold, stamina) = (client.Held(PointType.Gold), client.Held(PointType.ActionPoint));

        var start = client.Ask(
            NetRequest.StgStart,
            new
            {
                StgIdx = stage.Index,
                MonInLst = client.Party(),
                WavFlg = 0,
            }
        );
        Assert.Equal(stage.Waves.Count, start[JsonKey.WvLst]!.AsArray().Count);
        Assert.Equal(stamina - stage.Cost, client.Held(PointType.ActionPoint));

        var end = client.Ask(
            NetRequest.StgEnd,
            new
            {
                StgIdx = stage.Index,
                StgClr = 3,
                KillArchive = 5,
            }
        );
        Assert.Equal(gold + (long)start[JsonKey.drLst]!["1"]![0]![2]!, client.Held(PointType.Gold));
        Assert.Equal(
            start[JsonKey.drLst]!["2"]!.AsArray().Select(drop => (int)drop![1]!),
            Column(end[JsonKey.EquiLst], JsonKey.EquiIdx)
        );
        Assert.Equal([stage.HeroExp, stage.HeroExp, stage.HeroExp], Column(end[JsonKey.MonExpUpLst], JsonKey.MonExp));
        Assert.Equal([stage.FirstClear[0].Id], Column(end[JsonKey.MonLst], JsonKey.MonIdx));

        Assert.Null(client.Win(stage.Index, stars: 1)[JsonKey.MonLst]);
        Assert.Equal("""{"1":{"1":[3,0]}}""", client.Overview()[JsonKey.StgClrLst]!.ToJsonString());
    }

    [Fact]
    public void A_star_reward_is_taken_once()
    {
        var client = SignIn();
        client.Win(Easy(1, 4));
        var claim = new { WrdIdx = Easy(1, 0), RwdStep = 1 };

        Assert.Null(client.Ask(NetRequest.RwdWrd, claim)[JsonKey.StgClrLst]);
        Assert.Equal((int)Refusal.AlreadyClaimed, client.Try(NetRequest.RwdWrd, claim));
        Assert.Equal("""{"1":{"1":[3,3,3,3,1]}}""", client.Overview()[JsonKey.StgClrLst]!.ToJsonString());
    }

    [Fact]
    public void Sweeps_cost_a_ticket_and_stamina_which_comes_back_a_point_every_five_minutes()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var (full, cost) = (client.Held(PointType.ActionPoint), World.Stages.All[Easy(1, 1)].Cost);

        var reply = client.Ask(NetRequest.StgClear, new { StgIdx = Easy(1, 1), MonInLst = client.Party() });
        Assert.Contains("[49,39]", reply[JsonKey.EpbLst]!.ToJsonString());
        var fullAt = Clock.GetLocalNow().DateTime.AddSeconds(300 * cost - 1);
        Assert.Equal(Wire.Time(fullAt), (string?)reply[JsonKey.UserGoods]![JsonKey.ItemTimeLst]![0]![1]);

        foreach (
            var (seconds, expected) in new[]
            {
                (299, full - cost),
                (1, full - cost + 1),
                (450, full - cost + 2),
                (150, full - cost + 3),
                (9999, full),
            }
        )
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            Assert.Equal(expected, client.Held(PointType.ActionPoint));
        }
    }

    [Fact]
    public void Dungeons_keep_their_days_and_their_tickets_return_at_midnight()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var shrines = World.Stages.Dungeons.Where(dungeon => dungeon.Type == DungeonType.Daily).ToList();
        var open = shrines.First(shrine => shrine.Days.Contains(DayOfWeek.Wednesday));
        var closed = shrines.First(shrine => !shrine.Days.Contains(DayOfWeek.Wednesday));
        Refusal Enter(DungeonDef shrine) =>
            (Refusal)client.Try(NetRequest.StgStart, new { StgIdx = shrine.Index + 1, MonInLst = client.Party() });

        Assert.Equal(
            [Refusal.ClosedToday, 0, 0, 0, Refusal.NotEnough],
            new[] { closed, open, open, open, open }.Select(Enter)
        );
        client.Ask(NetRequest.BuyTicket, new { TicketType = ItemCode.Of(EnterTkType.WeekDgnTk), TkNum = 1 });
        Assert.Equal([0, Refusal.NotEnough], new[] { open, open }.Select(Enter));

        Clock.Advance(TimeSpan.FromDays(7));
        client.SignInAgain();
        Assert.Equal(default, Enter(open));
    }

    [Fact]
    public void A_combinations_levels_are_cleared_in_order()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var combination = World.Combinations.First();
        Refusal Clear(int level) =>
            (Refusal)
                client.Try(
                    NetRequest.RlsStgClr,
                    new
                    {
                        RlsIdx = combination.Id + level,
                        ClrFlg = 1,
                        MonInLst = client.Party(),
                    }
                );

        Assert.Equal([Refusal.StageLocked, 0, Refusal.StageLocked, 0], new[] { 2, 1, 1, 2 }.Select(Clear));
        Assert.Equal(
            combination.Number,
            (int)client.Overview()[JsonKey.RlsStgLst]![$"{(int)combination.Type}"]!["2"]![0]!
        );
    }

    [Fact]
    public void Quests_count_deeds_and_start_afresh_with_their_period()
    {
        var client = SignIn();
        var (wins, weeklyLogins) = (QuestIndex(QuestType.Daily, 2), QuestIndex(QuestType.Week, 2));
        var claim = new { QstLst = new[] { wins } };
        client.Win(Easy(1, 1));
        Assert.Equal((int)Refusal.QuestUnfinished, client.Try(NetRequest.RwdQst, claim));
        Assert.Equal((0, 5), Standing(client.Win(Easy(1, 1)), wins));

        var claimed = client.Ask(NetRequest.RwdQst, claim);
        Assert.Equal((1, 5), Standing(claimed, wins));
        Assert.Equal((0, 1), Standing(claimed, QuestIndex(QuestType.QuestCom, (int)QuestType.Daily)));

        Clock.Advance(TimeSpan.FromHours(12));
        Assert.Equal(
            [(0, 0), (0, 2)],
            new[] { wins, weeklyLogins }.Select(quest => Standing(client.Overview(), quest))
        );
        Clock.Advance(TimeSpan.FromDays(4));
        Assert.Equal((0, 1), Standing(client.SignInAgain().Overview(), weeklyLogins));
    }

    [Fact]
    public void A_day_on_which_a_player_is_only_looked_at_is_no_day_of_attendance()
    {
        var (absent, curious) = (SignIn(), SignIn());

        for (var day = 0; day < 3; day++)
        {
            Clock.Advance(TimeSpan.FromDays(1));
            curious.Ask(NetRequest.GetUserThumInfos, new { SearchUserID = absent.UserId });
        }

        Assert.Equal((2, 4), (Attendance(absent.SignInAgain()), Attendance(curious)));

        static int Attendance(WireClient client) =>
            (int)
                client.Overview()[JsonKey.QstLst]!
                    .AsArray()
                    .First(chain => (QuestType)((int)chain![0]! >> 13) == QuestType.DailyLogin)![2]!;
    }

    [Fact]
    public void The_lobbys_advert_pays_only_so_often_a_day()
    {
        var client = SignIn();
        var advert = World.Shops.Adverts[ShopRequests.LobbyAdvert];
        var diamonds = client.Held(PointType.Dia);
        var watched = new { AdvtIdx = advert.Kind };

        for (var view = 0; view < advert.ViewsPerDay; view++)
            client.Ask(NetRequest.GetRwdAdv, watched);
        Assert.Equal((int)Refusal.AtLimit, client.Try(NetRequest.GetRwdAdv, watched));

        Clock.Advance(TimeSpan.FromDays(1));
        client.Ask(NetRequest.GetRwdAdv, watched);
        Assert.Equal(diamonds + (advert.ViewsPerDay + 1) * advert.Item.Count, client.Held(PointType.Dia));
    }

    [Fact]
    public void A_stage_takes_six_heroes_at_most()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var seven = Column(client.Ask(NetRequest.GetMonLst)[JsonKey.MonLst], JsonKey.MonInIdx).Take(7);

        Assert.Equal(
            (int)Refusal.BadParty,
            client.Try(NetRequest.StgStart, new { StgIdx = Easy(1, 1), MonInLst = seven })
        );
    }

    [Fact]
    public void A_coupon_pays_once_by_mail()
    {
        var client = SignIn();
        var diamonds = client.Held(PointType.Dia);
        client.Ask(NetRequest.GetCooponReward, new { CpNum = " tenlanterns " });
        Assert.Equal(
            (int)Refusal.AlreadyClaimed,
            client.Try(NetRequest.GetCooponReward, new { CpNum = "TENLANTERNS" })
        );

        var letters = client.Ask(NetRequest.GetPostLst)[JsonKey.PostLst]!.AsArray();
        Assert.All(letters, letter => Assert.Equal(13, letter!.AsArray().Count));
        var taken = client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = "-1" })[JsonKey.RecPstLst]!.AsArray();
        Assert.Equal(letters.Select(letter => (string?)letter![0]), taken.Select(id => (string?)id));
        Assert.Equal(diamonds + 300, client.Held(PointType.Dia));
    }

    [Fact]
    public void A_receipt_is_good_once_the_first_gems_are_doubled_and_a_pass_pays_for_every_day()
    {
        var client = SignIn();
        var gems = World.Shops.Products.First(product => product is { Type: CashShopType.Dia, BonusDia: > 0 });
        var pass = World.Shops.Products.First(product => product.IsPass);
        var diamonds = client.Held(PointType.Dia);

        Refusal Redeem(ProductDef claimed, ProductDef paid, int purchase) =>
            (Refusal)
                client.Try(
                    NetRequest.CashBuyItem,
                    new
                    {
                        ChIdx = claimed.Index,
                        Result = $$"""{"TransactionID":"{{purchase}}","ProductID":"{{paid.StoreId}}"}""",
                    }
                );

        Assert.Equal(
            [0, Refusal.AlreadyGranted, 0, Refusal.BadValue, 0],
            new[]
            {
                Redeem(gems, gems, 1),
                Redeem(gems, gems, 1),
                Redeem(gems, gems, 2),
                Redeem(gems, pass, 3),
                Redeem(pass, pass, 3),
            }
        );
        Clock.Advance(TimeSpan.FromDays(45));
        client.SignInAgain().Ask(NetRequest.GetPostRecv, new { GbPstIdx = "-1" });

        Assert.Equal(
            diamonds + 3 * gems.Dia + gems.BonusDia + pass.Dia + 30 * World.Rules.PassDia[0],
            client.Held(PointType.Dia)
        );
    }

    static IEnumerable<int> Column(JsonNode? list, string key) =>
        list?.AsArray().Select(entry => (int)entry![key]!) ?? [];

    static (int Rewarded, int Count) Standing(JsonNode reply, int firstStep) =>
        reply[JsonKey.QstLst]!
            .AsArray()
            .Where(row => (int)row![0]! == firstStep - 1)
            .Select(row => ((int)row![1]!, (int)row[2]!))
            .Single();
}
