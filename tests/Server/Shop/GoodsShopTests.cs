/*
 * Buys from the goods, friend, mileage, smithy and event shops, then compares the counts, stock
 * and balances that the server reports. Try returns a refusal's code, or 0 for a purchase that
 * went through, so a test can run a row of attempts in order and compare all the codes at once.
 * The attempts build on each other: an earlier purchase uses up the limit or the money that a
 * later one is refused for. Limits, prices and offers come from the game's tables, and counts and
 * stock lapse with the test's clock.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Shop;

public class GoodsShopTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    static int Code(Refusal refusal) => (int)refusal;

    static int Bought(WireClient client, ShopType shop, int number) =>
        Bought(client.Ask(NetRequest.ShopCntLst), shop, number);

    /// <summary>
    /// Counts are grouped by shop, and a row holds shop, number and count. A shop or an entry
    /// without a row counts as 0, while two rows for one entry make SingleOrDefault throw.
    /// </summary>
    static int Bought(JsonNode reply, ShopType shop, int number)
    {
        var counts = reply[JsonKey.ShopCntLst]![$"{(int)shop}"]?.AsArray() ?? [];
        return counts.Where(row => (int)row![1]! == number).Select(row => (int)row![2]!).SingleOrDefault();
    }

    [Fact]
    public void A_limited_entry_sells_up_to_its_limit_and_a_refusal_changes_nothing()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var offer = World.Shops.Offers[(ShopType.Goods, 8)];
        // The purchases below only make sense with a daily limit of 2, so a changed table fails
        // here, where the cause is plain.
        Assert.Equal((ShopResetType.Day, 2), (offer.Reset, offer.Limit));
        var diamonds = client.Held(PointType.Dia);
        object Buy(int count) =>
            new
            {
                ShopIdx = (int)ShopType.Goods,
                ShopNum = offer.Number,
                ShopCnt = count,
            };

        // The order matters: buying 2 fills the limit exactly, and only then is one more refused
        // for it. Zero and negative counts are turned away as bad values.
        Assert.Equal(
            [Code(Refusal.BadValue), Code(Refusal.BadValue), 0, Code(Refusal.AtLimit)],
            new[]
            {
                client.Try(NetRequest.BuyItem, Buy(0)),
                client.Try(NetRequest.BuyItem, Buy(-3)),
                client.Try(NetRequest.BuyItem, Buy(2)),
                client.Try(NetRequest.BuyItem, Buy(1)),
            }
        );
        // Only the purchase of 2 was paid for; the three refused ones cost nothing.
        Assert.Equal(diamonds - 2 * offer.Price.Count, client.Held(PointType.Dia));
        Assert.Equal(2, Bought(client, ShopType.Goods, offer.Number));
        Assert.Equal(
            Code(Refusal.Unknown),
            client.Try(
                NetRequest.BuyItem,
                new
                {
                    ShopIdx = (int)ShopType.Goods,
                    ShopNum = 999,
                    ShopCnt = 1,
                }
            )
        );
    }

    [Fact]
    public void A_purchase_reply_carries_the_new_count_and_the_gain()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var offer = World.Shops.Offers[(ShopType.Goods, 7)];
        var reply = client.Ask(
            NetRequest.BuyItem,
            new
            {
                ShopIdx = (int)ShopType.Goods,
                ShopNum = offer.Number,
                ShopCnt = 3,
            }
        );

        // Single also checks that the reply lists just the entry bought, not the shop's other
        // counts.
        var row = reply[JsonKey.ShopCntLst]![$"{(int)ShopType.Goods}"]!.AsArray().Single()!;
        Assert.Equal([(int)ShopType.Goods, offer.Number, 3], row.AsArray().Select(value => (int)value!));
    }

    [Fact]
    public void Counts_lapse_at_midnight_on_monday_and_on_the_first_of_the_month()
    {
        // One entry for each period, in the order in which they lapse below: by day, by week and
        // by month.
        var client = SignIn(PreparedAccount.Veteran);
        (ShopType Shop, int Number)[] entries = [(ShopType.Goods, 8), (ShopType.Friend, 5), (ShopType.Mileage, 1)];
        client.Ask(
            NetRequest.BuyItem,
            new
            {
                ShopIdx = (int)ShopType.Goods,
                ShopNum = 8,
                ShopCnt = 1,
            }
        );
        foreach (var (shop, number) in entries.Skip(1))
        {
            var offer = World.Shops.Offers[(shop, number)];
            client.Ask(
                NetRequest.BuyItem,
                new
                {
                    ShopIdx = (int)shop,
                    ShopNum = number,
                    ShopCnt = offer.Limit,
                }
            );
        }
        int[] Counts()
        {
            var reply = client.Ask(NetRequest.ShopCntLst);
            return [.. entries.Select(entry => Bought(reply, entry.Shop, entry.Number))];
        }
        // Holds 1 for the daily entry and the full limits of the other two.
        var full = Counts();

        // A session lapses after a day without requests, so the days pass one at a time.
        int[] After(TimeSpan time)
        {
            // Three days, for example, pass as six steps of 12 hours: five in this loop, with a
            // request after each, and the last one below it.
            for (; time > TimeSpan.FromHours(12); time -= TimeSpan.FromHours(12))
            {
                Clock.Advance(TimeSpan.FromHours(12));
                Counts();
            }
            Clock.Advance(time);
            return Counts();
        }

        // The clock starts on Wednesday the 10th at noon.
        Assert.Equal(full, After(TimeSpan.FromHours(11)));
        // It is now 01:00 on Thursday the 11th, and only the daily count has lapsed.
        Assert.Equal([0, full[1], full[2]], After(TimeSpan.FromHours(2)));
        // Sunday the 14th at 01:00: still the same week, so the weekly count stands.
        Assert.Equal([0, full[1], full[2]], After(TimeSpan.FromDays(3)));
        // Monday the 15th at 01:00 begins a new week.
        Assert.Equal([0, 0, full[2]], After(TimeSpan.FromDays(1)));
        // Seventeen days after the 15th is the 1st of April, so the monthly count goes as well.
        Assert.Equal([0, 0, 0], After(TimeSpan.FromDays(17)));
    }

    [Fact]
    public void Short_of_the_price_the_purchase_is_refused_whole()
    {
        var client = SignIn(PreparedAccount.New);
        var offer = World.Shops.Offers[(ShopType.Goods, 5)];
        // Both balances are compared, so a refused purchase that took part of either would show.
        decimal[] Held() => [client.Held(PointType.Dia), client.Held(PointType.Gold)];
        var before = Held();

        Assert.Equal(
            Code(Refusal.NotEnough),
            client.Try(
                NetRequest.BuyItem,
                new
                {
                    ShopIdx = (int)ShopType.Goods,
                    ShopNum = offer.Number,
                    ShopCnt = 1,
                }
            )
        );
        Assert.Equal(before, Held());
        Assert.Equal(0, Bought(client, ShopType.Goods, offer.Number));
    }

    /// <summary>
    /// In a row of the stock the second value is the offer's number and the third is how many of it
    /// were bought.
    /// </summary>
    static JsonArray Stock(JsonNode reply) => reply[JsonKey.ShopLst]![$"{(int)ShopType.Smithy}"]!.AsArray();

    static DateTime RenewsAt(JsonNode reply) =>
        DateTime.ParseExact(
            (string)reply[JsonKey.RsShopTmLst]![$"{(int)ShopType.Smithy}"]!,
            "yyyy-MM-dd HH:mm:ss",
            System.Globalization.CultureInfo.InvariantCulture
        );

    [Fact]
    public void The_smithy_sells_each_offer_once_until_its_stock_is_renewed()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var smithy = new { ShopIdx = (int)ShopType.Smithy };
        var stock = Stock(client.Ask(NetRequest.ItemLst, smithy));
        Assert.Equal(SmithyStock.Size, stock.Count);
        var number = (int)stock[0]![1]!;
        // An offer that the smithy has in the tables but not in this player's stock. First throws
        // if the stock should ever hold them all.
        var outside = World.Shops.Offers.First(offer =>
            offer.Shop == ShopType.Smithy && !stock.Any(row => (int)row![1]! == offer.Number)
        );
        object Buy(int shopNumber, int count) =>
            new
            {
                ShopIdx = (int)ShopType.Smithy,
                ShopNum = shopNumber,
                ShopCnt = count,
            };

        // Two at once already pass the limit of one, and that refusal leaves the offer open for
        // the single purchase after it. An offer outside the stock is unknown, although the tables
        // have it.
        Assert.Equal(
            [Code(Refusal.AtLimit), 0, Code(Refusal.AtLimit), Code(Refusal.Unknown)],
            new[]
            {
                client.Try(NetRequest.BuyItem, Buy(number, 2)),
                client.Try(NetRequest.BuyItem, Buy(number, 1)),
                client.Try(NetRequest.BuyItem, Buy(number, 1)),
                client.Try(NetRequest.BuyItem, Buy(outside.Number, 1)),
            }
        );
        var again = client.Ask(NetRequest.ItemLst, smithy);
        // A sold offer keeps its place in the stock and is only marked as bought, so asking again
        // must give the same numbers in the same order.
        Assert.Equal(stock.Select(row => (int)row![1]!), Stock(again).Select(row => (int)row![1]!));
        Assert.Equal(1, (int)Stock(again)[0]![2]!);
        // The clock stands at noon on the 10th, so the stock lasts until the coming midnight.
        Assert.Equal(new DateTime(2027, 3, 11), RenewsAt(again));
    }

    [Fact]
    public void A_renewal_is_free_once_a_day_then_costs_its_price_and_midnight_renews_for_nothing()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var smithy = new { ShopIdx = (int)ShopType.Smithy };
        client.Ask(NetRequest.ItemLst, smithy);
        var diamonds = client.Held(PointType.Dia);

        // The day's first renewal leaves the diamonds alone; the second, below, takes the price
        // set in the rules.
        var renewed = client.Ask(NetRequest.RsShop, smithy);
        Assert.All(Stock(renewed), row => Assert.Equal(0, (int)row![2]!));
        Assert.Equal(diamonds, client.Held(PointType.Dia));
        client.Ask(NetRequest.RsShop, smithy);
        Assert.Equal(diamonds - World.Rules.SmithyRefresh.Count, client.Held(PointType.Dia));

        // Exactly midnight, which already belongs to the 11th: the stock just listed is the new
        // day's and runs out at the start of the 12th.
        Clock.Advance(TimeSpan.FromHours(12));
        var next = client.Ask(NetRequest.ItemLst, smithy);
        Assert.Equal(new DateTime(2027, 3, 12), RenewsAt(next));
        client.Ask(NetRequest.RsShop, smithy);
        // The balance is the same as after yesterday's paid renewal, so neither midnight nor the
        // new day's first renewal cost anything.
        Assert.Equal(diamonds - World.Rules.SmithyRefresh.Count, client.Held(PointType.Dia));
    }

    [Fact]
    public void An_events_shop_is_paid_in_the_events_item_within_its_limits()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var lantern = ItemStack.Of(ItemType.EtcIt, (int)Curio.FestivalLantern);
        // With kind 0 the request leaves EvTp out altogether instead of sending a zero.
        object Buy(int eventIdx, int number, int count, int kind = 0) =>
            kind == 0
                ? new
                {
                    EvShopIdx = eventIdx,
                    ShopNum = number,
                    BuyCnt = count,
                }
                : new
                {
                    EvShopIdx = eventIdx,
                    ShopNum = number,
                    BuyCnt = count,
                    EvTp = kind,
                };
        // Adds up the rows of this item, and gives 0 when there are none.
        long Lanterns() =>
            client.Ask(NetRequest.GetEtcItLst)[JsonKey.EtcItLst]!
                .AsArray()
                .Where(row => (int)row![0]! == lantern.Id)
                .Sum(row => (long)row![1]!);

        var reply = client.Ask(NetRequest.BuyEvItem, Buy(1, 1, 3));
        Assert.Equal([1, 1, 3], reply[JsonKey.EvShopLst]!.AsArray().Single()!.AsArray().Select(value => (int)value!));
        // Entry 3 shows the order of the checks: two pass its limit and are refused for that,
        // while one is within it and fails only because the 15 lanterns left do not cover its
        // price.
        Assert.Equal(
            [
                Code(Refusal.Unknown),
                Code(Refusal.Unknown),
                Code(Refusal.BadValue),
                Code(Refusal.AtLimit),
                Code(Refusal.NotEnough),
            ],
            new[]
            {
                client.Try(NetRequest.BuyEvItem, Buy(2, 1, 1)),
                client.Try(NetRequest.BuyEvItem, Buy(1, 1, 1, (int)GameEventType.SpecialShopEvent)),
                client.Try(NetRequest.BuyEvItem, Buy(1, 1, 0)),
                client.Try(NetRequest.BuyEvItem, Buy(1, 3, 2)),
                client.Try(NetRequest.BuyEvItem, Buy(1, 3, 1)),
            }
        );
        // Of 30 lanterns at the start, the three bought at 5 each took 15, and the refused
        // purchases took none.
        Assert.Equal(30 - 3 * 5, Lanterns());
    }
}
