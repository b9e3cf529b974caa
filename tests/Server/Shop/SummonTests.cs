/*
 * Draws heroes and equipment through the server and checks prices, daily limits, refusals and the
 * mileage that draws build up. DrawOf builds the request, while Counter and NewHeroes read the
 * outcome from the replies. Expected values come from the world's summon definitions and rules, so
 * the checks follow changes in those tables. The odds test works differently: it reads the
 * published pages over HTTP, then rolls ShopBook's grades directly, since a million requests would
 * be too slow.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Vantorel.Server.Tests.Shop;

public class SummonTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;

    /// <summary>
    /// The count and the kind together pick the summon. The repeats tell how many times the player
    /// has just drawn again, and zero asks for the full price.
    /// </summary>
    static object DrawOf(GatChaType type, GatChaRewardType kind, int count, int repeats = 0) =>
        new
        {
            DwItTp = (int)type,
            DwRwdTp = (int)kind,
            DwInCnt = count,
            BuyCnt = repeats,
        };

    /// <summary>
    /// Rows are pairs of item code and amount. A missing row counts as zero, and two rows with the
    /// same code would throw.
    /// </summary>
    static long Counter(JsonNode overview, VirtualType counter) =>
        overview[JsonKey.UserGoods]![JsonKey.VirtualLst]!
            .AsArray()
            .Where(row => (int)row![0]! == ItemCode.Of(counter))
            .Select(row => (long)row![1]!)
            .SingleOrDefault();

    /// <summary>
    /// A reply without a hero list means that none came, so it counts as zero.
    /// </summary>
    static int NewHeroes(JsonNode reply) => reply[JsonKey.MonLst]?.AsArray().Count ?? 0;

    [Fact]
    public void A_free_summon_comes_once_a_day_and_brings_one_hero()
    {
        var client = SignIn();
        var free = DrawOf(GatChaType.TimeFree, GatChaRewardType.Unit, 1);

        var reply = client.Ask(NetRequest.DrawItem, free);
        Assert.Equal(1, NewHeroes(reply));
        // No money list in the reply shows that the free draw touched no balance.
        Assert.Null(reply[JsonKey.UserGoods]?[JsonKey.MoneyLst]);
        Assert.Equal((int)Refusal.NotEnough, client.Try(NetRequest.DrawItem, free));

        Clock.Advance(TimeSpan.FromDays(1));
        // Read before the next draw, so it shows the day's allowance restored and not yet spent.
        Assert.Equal(World.Rules.FreeSummons, Counter(client.Overview(), VirtualType.FreeGatcha_Hero));
        Assert.Equal(1, NewHeroes(client.Ask(NetRequest.DrawItem, free)));
    }

    [Fact]
    public void Drawing_again_at_once_is_cheaper_up_to_the_cap_and_only_for_diamond_summons()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var ten = World.Shops.Summons[SummonDef.IndexOf(GatChaType.Dia, (int)GatChaRewardType.Weapon, 10)];
        // The discount is set per single draw, so a summon of ten is cut by ten times as much.
        var cut = World.Rules.SummonRepeatDiscount * 10;
        var paid = new List<decimal>();
        // Nine repeats lie well beyond the cap and must cost the same as three. The expected list
        // therefore fits only a cap of two or three.
        foreach (var repeats in (int[])[0, 1, 2, 3, 9])
        {
            var before = client.Held(PointType.Dia);
            var reply = client.Ask(NetRequest.DrawItem, DrawOf(GatChaType.Dia, GatChaRewardType.Weapon, 10, repeats));
            // The number of results comes from the definition because a summon of ten may bring a
            // bonus on top.
            Assert.Equal(ten.Results, reply[JsonKey.EquiLst]!.AsArray().Count);
            paid.Add(before - client.Held(PointType.Dia));
        }
        var most = World.Rules.SummonRepeatDiscounts;
        Assert.Equal(
            [
                ten.Price.Count,
                ten.Price.Count - cut,
                ten.Price.Count - 2 * cut,
                ten.Price.Count - most * cut,
                ten.Price.Count - most * cut,
            ],
            paid
        );

        // Friend points are paid by the draw, bring no bonus and take no discount.
        var points = client.Held(PointType.FriendPoint);
        // The definition for one draw gives the price here, although ten are requested: the cost
        // is ten times the single price.
        var social = World.Shops.Summons[SummonDef.IndexOf(GatChaType.Social, (int)GatChaRewardType.Weapon, 1)];
        // The prepared account may hold too few friend points. Then only the refusal can be
        // checked, otherwise the full price despite three repeats.
        if (points < social.Price.Count * 10)
            Assert.Equal(
                (int)Refusal.NotEnough,
                client.Try(NetRequest.DrawItem, DrawOf(GatChaType.Social, GatChaRewardType.Weapon, 10, 3))
            );
        else
        {
            var reply = client.Ask(NetRequest.DrawItem, DrawOf(GatChaType.Social, GatChaRewardType.Weapon, 10, 3));
            Assert.Equal(10, reply[JsonKey.EquiLst]!.AsArray().Count);
            Assert.Equal(points - social.Price.Count * 10, client.Held(PointType.FriendPoint));
        }
    }

    [Fact]
    public void A_refused_draw_changes_nothing()
    {
        var client = SignIn();
        // This first overview is thrown away, so anything that reading it brings up to date is not
        // mistaken for an effect of the draws.
        client.Overview();
        var before = client.Overview().ToJsonString();

        Assert.Equal(
            (int)Refusal.NotEnough,
            client.Try(NetRequest.DrawItem, DrawOf(GatChaType.Dia, GatChaRewardType.Weapon, 10))
        );
        // The account has not chosen a hero, which is refused under its own code and not as a lack
        // of diamonds.
        Assert.Equal(
            (int)Refusal.NoMileageHero,
            client.Try(NetRequest.DrawItem, DrawOf(GatChaType.Dia, GatChaRewardType.SelectUnit, 1))
        );
        // Seven is an acceptable count for which no such summon exists, while the eleven below is
        // refused as a value.
        Assert.Equal(
            (int)Refusal.Unknown,
            client.Try(NetRequest.DrawItem, DrawOf(GatChaType.Dia, GatChaRewardType.Weapon, 7))
        );
        Assert.Equal(
            (int)Refusal.BadValue,
            client.Try(NetRequest.DrawItem, DrawOf(GatChaType.Dia, GatChaRewardType.Weapon, 11))
        );
        Assert.Equal(
            (int)Refusal.BadValue,
            client.Try(NetRequest.DrawItem, DrawOf(GatChaType.Dia, GatChaRewardType.Weapon, 1, -1))
        );
        // Comparing the whole overview also catches a change in a field that no other check looks
        // at.
        Assert.Equal(before, client.Overview().ToJsonString());
    }

    [Fact]
    public void The_hero_mileage_fills_and_brings_the_chosen_hero()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var chosen = World.Shops.PickUps.First();
        // A hero below five stars cannot be chosen.
        Assert.Equal(
            (int)Refusal.BadValue,
            client.Try(NetRequest.SetDwMon, new { MonIdx = World.Units.Heroes.First(hero => hero.Stars < 5).Id })
        );
        Assert.Equal(chosen.Id, (int)client.Ask(NetRequest.SetDwMon, new { MonIdx = chosen.Id })[JsonKey.DwMonIdx]!);

        var mileage = World.Shops.Exchanges[GatChaRewardType.Unit];
        var ten = World.Shops.Summons[SummonDef.IndexOf(GatChaType.Dia, (int)GatChaRewardType.SelectUnit, 10)];
        // The smallest number of draws that fills the mileage. With 300 points needed, 1 point a
        // result and 11 results, 300 / 11 rounds up to 28. The cast to double keeps the division
        // from dropping the fraction first.
        var draws = (int)Math.Ceiling(mileage.Points / (double)(ten.Mileage * ten.Results));
        var heroes = Enumerable
            .Range(0, draws)
            .Sum(_ =>
                NewHeroes(client.Ask(NetRequest.DrawItem, DrawOf(GatChaType.Dia, GatChaRewardType.SelectUnit, 10)))
            );

        // The extra hero is the chosen one, which arrives in a draw's reply without a separate
        // request. In the example that makes 309 heroes.
        Assert.Equal(draws * ten.Results + 1, heroes);
        // Points beyond the goal are kept: 308 - 300 leaves 8. This holds for an account that
        // starts with no hero mileage.
        Assert.Equal(
            draws * ten.Results * ten.Mileage - mileage.Points,
            Counter(client.Overview(), VirtualType.ExchangeGatcha_Hero)
        );
    }

    [Fact]
    public void Equipment_mileage_is_exchanged_only_when_full()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var exchange = new { DwRwdTp = (int)GatChaRewardType.Weapon };
        var mileage = World.Shops.Exchanges[GatChaRewardType.Weapon];
        Assert.Equal((int)Refusal.NotEnough, client.Try(NetRequest.ExchItem, exchange));
        // Hero mileage is not exchanged through this request, so its kind is refused as a bad
        // value even though the definition exists.
        Assert.Equal(
            (int)Refusal.BadValue,
            client.Try(NetRequest.ExchItem, new { DwRwdTp = (int)GatChaRewardType.Unit })
        );

        // A single summon of ten has to fill the weapon mileage for the exchange below to succeed.
        client.Ask(NetRequest.DrawItem, DrawOf(GatChaType.Dia, GatChaRewardType.Weapon, 10));
        var points = Counter(client.Overview(), VirtualType.ExchangeGatcha_Weapon);
        var reply = client.Ask(NetRequest.ExchItem, exchange);

        Assert.Equal(points - mileage.Points, Counter(client.Overview(), VirtualType.ExchangeGatcha_Weapon));
        Assert.Equal(mileage.Item.Count, (long)reply[JsonKey.UserGoods]![JsonKey.TicketLst]![$"{mileage.Item.Code}"]!);
    }

    [Fact]
    public void The_new_hero_mileage_buys_a_chosen_hero_for_its_full_points()
    {
        var client = SignIn(PreparedAccount.Veteran);
        var hero = new { MonIdx = World.Shops.PickUps.First().Id };
        Assert.Equal((int)Refusal.NotEnough, client.Try(NetRequest.ExchNwDwMon, hero));
        // The account still has no points, so BadValue here shows that the hero is checked before
        // the balance.
        Assert.Equal((int)Refusal.BadValue, client.Try(NetRequest.ExchNwDwMon, new { MonIdx = 0 }));

        // An event's summons fill its own mileage, one draw as well as ten, and leave the hero mileage as it was.
        var heroMileage = Counter(client.Overview(), VirtualType.ExchangeGatcha_Hero);
        var festival = (GatChaRewardType)World.SummonEvents.First().Event;
        var one = World.Shops.Summons[SummonDef.IndexOf(GatChaType.EventUnit, (int)festival, 1)];
        var ten = World.Shops.Summons[SummonDef.IndexOf(GatChaType.EventUnit, (int)festival, 10)];
        client.Ask(NetRequest.DrawItem, DrawOf(GatChaType.EventUnit, festival, 1));
        Assert.Equal(one.Mileage, Counter(client.Overview(), VirtualType.ExchangeGatcha_NewHero));
        // The first draw's points are taken off before rounding up. With 200 needed, 1 from the
        // single draw and 11 from each ten, 199 / 11 gives 19 draws and 210 points, of which 10
        // remain after the exchange.
        var tens = (int)Math.Ceiling((World.Rules.NewHeroMileage - one.Mileage) / (double)(ten.Mileage * ten.Results));
        for (var i = 0; i < tens; i++)
            client.Ask(NetRequest.DrawItem, DrawOf(GatChaType.EventUnit, festival, 10));
        var points = one.Mileage + tens * ten.Results * ten.Mileage;
        Assert.Equal(points, Counter(client.Overview(), VirtualType.ExchangeGatcha_NewHero));
        Assert.Equal(heroMileage, Counter(client.Overview(), VirtualType.ExchangeGatcha_Hero));

        client.Ask(NetRequest.ExchNwDwMon, hero);
        Assert.Equal(
            points - World.Rules.NewHeroMileage,
            Counter(client.Overview(), VirtualType.ExchangeGatcha_NewHero)
        );
    }

    [Fact]
    public async Task A_million_draws_follow_the_published_odds_and_pity_keeps_its_promise()
    {
        using var http = new HttpClient();
        var pages = new Dictionary<string, string>();
        foreach (var page in (string[])["Mon0_0", "Equip0"])
            pages[page] = await http.GetStringAsync($"{Server.Url}/Info/Probabi/{page}/");
        Assert.Equal(
            System.Net.HttpStatusCode.NotFound,
            (await http.GetAsync($"{Server.Url}/Info/Probabi/Other/")).StatusCode
        );
        // The closing quote is part of the search, so summon 1 is not found in the heading of
        // summon 12.
        var published = World
            .Shops.Summons.Where(summon =>
                pages.Values.Any(page => page.Contains($"id=\"summon-{summon.Index}\"", StringComparison.Ordinal))
            )
            .ToList();
        // Without these two checks, a page that lost its ticket or rune summons would pass,
        // because the loop below tests only what it finds.
        Assert.Contains(published, summon => summon.Type == GatChaType.Ticket);
        Assert.Contains(published, summon => summon.Yields == GatChaRewardType.Rune);

        const int Draws = 1_000_000;
        // The fixed seed makes a run repeatable. The summons share one sequence of numbers, so
        // adding or reordering them changes the later results.
        var dice = new Random(7);
        foreach (var summon in published)
        {
            var odds = PublishedOdds(
                summon,
                pages.Values.First(page => page.Contains($"id=\"summon-{summon.Index}\"", StringComparison.Ordinal))
            );
            // Grades start at 1 and the array at 0, hence the subtraction when counting. RollGrade
            // is handed no run of misses, so pity cannot shift these odds.
            var drawn = new int[odds.Length];
            for (var i = 0; i < Draws; i++)
                drawn[ShopBook.RollGrade(summon, dice) - 1]++;
            for (var grade = 0; grade < odds.Length; grade++)
            {
                // Five standard deviations: a sound table fails this about once in two million checks.
                var spread = 5 * Math.Sqrt(odds[grade] * (1 - odds[grade]) / Draws) + 1e-9;
                // For a chance of 0.03 the spread is about 0.00085. For a chance of 0 only the
                // tiny addend is left, so a single such draw in a million already fails.
                Assert.InRange((double)drawn[grade] / Draws, odds[grade] - spread, odds[grade] + spread);
            }
        }

        var pity = published.First(summon => summon.Pity > 0);
        Assert.Contains($"After {pity.Pity} draws in a row", pages["Mon0_0"]);
        // NextGrade keeps the run of misses in sinceTop through the reference. The longest run is
        // updated only on a draw that missed the top grade.
        var (sinceTop, longest) = (0, 0);
        for (var i = 0; i < Draws; i++)
            longest =
                ShopBook.NextGrade(pity, ref sinceTop, dice) == pity.TopGrade ? longest : Math.Max(longest, sinceTop);
        // Equality checks both sides: no run of misses goes beyond the promise, and at least one
        // reaches it, so pity does not step in early either.
        Assert.Equal(pity.Pity, longest);
    }

    /// <summary>Reads a summon's chances back from the page that the shop opens.</summary>
    static double[] PublishedOdds(SummonDef summon, string page)
    {
        // Splitting at the headings leaves each summon's table in a piece that begins with its id.
        // Single throws if the summon is missing or listed twice.
        var section = page.Split("<h2 ")
            .Single(part => part.StartsWith($"id=\"summon-{summon.Index}\"", StringComparison.Ordinal));
        // A grade without a row on the page keeps a chance of zero, and must then never be drawn.
        var odds = new double[summon.Odds.Length];
        // A row names its grade either in stars or as a grade, so only one of the first two groups
        // matches. The third holds the percentage.
        foreach (
            Match row in Regex.Matches(section, @"<td>(?:(\d+) stars|grade (\d+))</td><td class=""odds"">([\d.]+) %")
        )
            odds[
                int.Parse(
                    row.Groups[1].Success ? row.Groups[1].Value : row.Groups[2].Value,
                    CultureInfo.InvariantCulture
                ) - 1
            ] = double.Parse(row.Groups[3].Value, CultureInfo.InvariantCulture) / 100;
        // Compared to three decimals, because percentages printed on a page are rounded and need
        // not add up to exactly one.
        Assert.Equal(1, odds.Sum(), 3);
        return odds;
    }
}
