/*
 * Buys cash-shop products through a signed-in client and checks the answer code, the purchase
 * counts and the goods that reach the account. Redeem sends a new receipt each time, so a refused
 * repeat comes from the product's own limit and not from a receipt used twice. ClearFirstWorld
 * brings an account to the point where the stage package goes on offer. Time moves only through
 * the inherited Clock, which the tests advance to end an offer or start a new week. Balances are
 * read just before the step under test, because the checks compare differences.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Shop;

public class PackageTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;
    static readonly ProductDef FirstStagePackage = World.Shops.Products.First(p => p.Type == CashShopType.StagePackage);
    /// <summary>
    /// Shared by the tests of this class and raised atomically, so no two receipts carry the same
    /// transaction id. The ids run p1, p2 and so on, which keeps them apart from the plain numbers
    /// that ShopTests sends.
    /// </summary>
    static int purchase;

    /// <summary>Each call pays anew: a fresh receipt for the product.</summary>
    static void Redeem(WireClient client, ProductDef product, out int code) =>
        code = client.Try(
            NetRequest.CashBuyItem,
            new
            {
                ChIdx = product.Index,
                Result = $$"""{"TransactionID":"p{{Interlocked.Increment(ref purchase)}}","ProductID":"{{product.StoreId}}"}""",
            }
        );

    /// <summary>Plays the rest of the first easy world, whose last stage puts its package on offer.</summary>
    JsonNode ClearFirstWorld(WireClient client)
    {
        JsonNode last = null!;
        // The second argument is a count, so this plays stages 4 to 12. A default account already
        // has the first three.
        foreach (var stage in Enumerable.Range(4, 9))
        {
            // Stamina returns a point every five minutes, so the half hour gives back up to six
            // points before the next stage is paid for.
            Clock.Advance(TimeSpan.FromMinutes(30));
            last = client.Win(Easy(1, stage));
        }
        return last;
    }

    [Fact]
    public void Clearing_a_world_offers_its_stage_package_for_a_day_which_sells_once_and_not_after_it_ends()
    {
        var client = SignIn();
        Assert.Equal("[0,\"\"]", client.Overview()[JsonKey.StgShop]!.ToJsonString());

        var cleared = ClearFirstWorld(client);
        // The clock stands still between the winning request and this line, so the end time can be
        // compared exactly as text.
        var until = Wire.Time(Clock.GetUtcNow().LocalDateTime.AddMinutes(FirstStagePackage.OfferMinutes));
        Assert.Equal($"[1,\"{until}\"]", cleared[JsonKey.StgShop]!.ToJsonString());
        // Winning the last stage again must not renew the offer.
        Assert.Null(client.Win(Easy(1, 12))[JsonKey.StgShop]);

        var diamonds = client.Held(PointType.Dia);
        Redeem(client, FirstStagePackage, out var first);
        Redeem(client, FirstStagePackage, out var again);
        // The clock has not moved, so the second refusal shows that the sale itself closed the
        // offer.
        Assert.Equal((0, (int)Refusal.OfferEnded), (first, again));
        Assert.Equal("[0,\"\"]", client.Overview()[JsonKey.StgShop]!.ToJsonString());
        Assert.Equal(
            diamonds + FirstStagePackage.Items.Single(i => i.Code == ItemCode.Of(PointType.Dia)).Count,
            client.Held(PointType.Dia)
        );

        var late = SignIn();
        ClearFirstWorld(late);
        // Moves exactly to the end of the offer: that moment already counts as too late.
        Clock.Advance(TimeSpan.FromMinutes(FirstStagePackage.OfferMinutes));
        Redeem(late.SignInAgain(), FirstStagePackage, out var ended);
        Assert.Equal((int)Refusal.OfferEnded, ended);
        Assert.Equal("[0,\"\"]", late.Overview()[JsonKey.StgShop]!.ToJsonString());
    }

    [Fact]
    public void Packages_are_counted_by_their_number_within_their_limit_and_period()
    {
        var client = SignIn();
        // Both products allow one purchase and differ only in their reset, so the later week tells
        // the two rules apart.
        var once = World.Shops.Products.First(p =>
            p is { Type: CashShopType.Package, Reset: ShopResetType.None, Limit: 1 }
        );
        var weekly = World.Shops.Products.First(p =>
            p is { Type: CashShopType.Package, Reset: ShopResetType.Week, Limit: 1 }
        );

        Redeem(client, once, out var first);
        Redeem(client, once, out var second);
        Redeem(client, weekly, out var weeklyFirst);
        Redeem(client, weekly, out var weeklySecond);
        Assert.Equal([0, (int)Refusal.AtLimit, 0, (int)Refusal.AtLimit], [first, second, weeklyFirst, weeklySecond]);
        // Refused purchases must not raise a count, so both stay at 1 after two attempts.
        Assert.Equal(
            $"[[{once.Number},1],[{weekly.Number},1]]",
            client.Ask(NetRequest.ShopCntLst)[JsonKey.PkgLst]!.ToJsonString()
        );

        // Seven days cross a weekly reset whatever weekday the clock starts on.
        Clock.Advance(TimeSpan.FromDays(7));
        Redeem(client.SignInAgain(), weekly, out var nextWeek);
        Redeem(client, once, out var never);
        Assert.Equal((0, (int)Refusal.AtLimit), (nextWeek, never));
    }

    [Fact]
    public void A_pass_pays_its_first_day_by_mail_at_once_and_keeps_the_other_days()
    {
        var client = SignIn();
        var pass = World.Shops.Products.First(p => p.IsPass);

        Redeem(client, pass, out var code);
        Assert.Equal(0, code);
        var goods = client.Overview()[JsonKey.UserGoods]!;
        // The day paid by mail is already taken off: a count of 30 would leave 29 here.
        Assert.Equal(pass.Items[0].Count - 1, (long)goods[JsonKey.EventCash]![$"{pass.Items[0].Code}"]!);

        // Read after the purchase and before the mail is collected, so the difference is the
        // letter's diamonds alone.
        var diamonds = client.Held(PointType.Dia);
        client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = "-1" });
        Assert.Equal(diamonds + World.Rules.PassDia[0], client.Held(PointType.Dia));

        // The first action-point pass is sold for diamonds, and starts alike.
        var offer = World.Shops.Offers.Find((ShopType.MonthPackage, 1))!;
        client.Ask(
            NetRequest.BuyItem,
            new
            {
                ShopIdx = (int)ShopType.MonthPackage,
                ShopNum = 1,
                ShopCnt = 1,
            }
        );
        goods = client.Overview()[JsonKey.UserGoods]!;
        Assert.Equal(offer.Item.Count - 1, (long)goods[JsonKey.EventCash]![$"{offer.Item.Code}"]!);
        // The balance holds the first letter's diamonds less the price of the second pass, whose
        // own goods are action points.
        Assert.Equal(diamonds + World.Rules.PassDia[0] - offer.Price.Count, client.Held(PointType.Dia));
        var stamina = client.Held(PointType.ActionPoint);
        client.Ask(NetRequest.GetPostRecv, new { GbPstIdx = "-1" });
        Assert.Equal(stamina + 120, client.Held(PointType.ActionPoint));
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 15)]
    [InlineData(3, 35)]
    public void A_free_package_is_refused_below_its_level(int number, int level)
    {
        // Ties the numbers above to the rules, so a changed opening level fails here and not in
        // the claim below.
        Assert.Equal(level, World.Rules.FreePackageOpens(number));
        var client = SignIn();
        var claim = new { QstLst = new[] { QuestIndex(QuestType.FreePackage, number) } };
        var refused = client.Try(NetRequest.RwdQst, claim);
        var playerLevel = (int)client.Overview()[JsonKey.UserInfo]![JsonKey.UserLv]!;
        // The outcome follows the account's real level. At level 5, number 1 would be paid with
        // code 0, while number 2, which opens at 15, would be refused.
        Assert.Equal(playerLevel < level ? (int)Refusal.LevelTooLow : 0, refused);
    }
}
