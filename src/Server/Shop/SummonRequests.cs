/*
 * Runs summons and the spending of the mileage they earn. Draw finds the summon, checks event,
 * mileage hero and bag room, takes the price, then draws the results one by one and credits
 * mileage for them. Event summons fill a counter that ExchangeNewHeroMileage spends on a hero,
 * while other mileage goes to the player through the exchange of its kind, which ExchangeMileage
 * pays out for gear and runes. ChooseMileageHero must have set player.MileageHero before a
 * SelectUnit summon is accepted.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Shop;

/// <summary>Summons, their mileage and its exchange. Odds, pity and mileage are in shops/summons.csv.</summary>
static class SummonRequests
{
    [Handles(NetRequest.DrawItem)]
    static void Draw(Player player, Request request, Reply reply, Transaction transaction)
    {
        var world = transaction.World;
        var type = request.Enum<GatChaType>(JsonKey.DwItTp);
        var kind = request.Int(JsonKey.DwRwdTp);
        var draws = request.Int(JsonKey.DwInCnt, 1, 10);
        // A missing repeat count means no discount. A huge one is harmless to the arithmetic
        // because Price caps it before multiplying.
        var repeats = request.Has(JsonKey.BuyCnt) ? request.Int(JsonKey.BuyCnt, 0, int.MaxValue) : 0;
        // Tickets, friend points and boxes are priced by the draw; the others are offers of their own with a bonus.
        var byTheDraw = type is GatChaType.Ticket or GatChaType.Social;
        // A ticket summon of 7 uses the row for 1 draw, while other types need a row made for
        // exactly the number asked, so an unlisted number is refused.
        var summon = Require(
            world.Shops.Summons.Find(SummonDef.IndexOf(type, kind, byTheDraw ? 1 : draws)),
            Refusal.Unknown
        );
        // For an event summon the kind doubles as the event's index.
        var featured = type == GatChaType.EventUnit ? Require(world.SummonEvents.Find(kind), Refusal.Unknown) : null;
        Require(featured == null || featured.IsOpen(transaction.Now), Refusal.EventEnded);
        Require(summon.Yields != GatChaRewardType.SelectUnit || player.MileageHero != 0, Refusal.NoMileageHero);
        var bag = BagOf(summon.Yields);
        Require(bag == ItemType.None || player.HasRoomFor(bag, draws), Refusal.BagFull);

        player.Spend(Price(summon, draws, repeats, world.Rules));
        // An offer's row says how many results it gives, which may differ from the draws asked
        // for.
        var results = byTheDraw ? draws : summon.Results;
        var stackable = new JsonArray();
        for (var i = 0; i < results; i++)
        {
            // The grade is asked of the player anew for each result, so it can follow what earlier
            // draws in the same batch changed.
            var drawn = world.Shops.Draw(summon, player.NextGrade(summon), transaction.Dice);
            if (featured != null)
                drawn = Featuring(drawn, featured, world, transaction.Dice);
            if (drawn.ItemType == ItemType.Mon)
                player.Welcome(drawn.Id, summon.Stars);
            else
            {
                player.Grant(drawn);
                // The reply lists plain items from a batch of several; heroes, equipment, runes
                // and single results are not added to it.
                if (
                    results > 1
                    && drawn.DBType == ItemDBType.Item
                    && drawn.ItemType is not (ItemType.Equip or ItemType.Rune)
                )
                    stackable.Add(Wire.Row(drawn.Code, drawn.Id, drawn.Count));
            }
        }
        if (stackable.Count > 0)
            reply[JsonKey.DwRdItLst] = stackable;
        // Quests advance by results, not by draws, and summons that yield neither heroes nor gear
        // advance none.
        if (bag != ItemType.None)
            player.Count(bag == ItemType.Mon ? QuestGoal.SummonHero : QuestGoal.SummonGear, results);

        // An event's summons fill the event mileage, which the player spends on a hero of their choosing.
        if (summon.Mileage > 0 && featured != null)
            player.Grant(new ItemStack(ItemCode.Of(VirtualType.ExchangeGatcha_NewHero), 0, summon.Mileage * results));
        else if (summon.Mileage > 0)
            player.EarnMileage(world.Shops.Exchanges[MileageKind(summon.Yields)], summon.Mileage * results);
    }

    /// <summary>A hero drawn at the grade of featured ones is one of them half the time.</summary>
    static ItemStack Featuring(ItemStack drawn, SummonEventDef featured, GameWorld world, Random dice)
    {
        // An id that is no hero gives null stars, which match no featured hero, so the drawn item
        // stays as it is.
        var stars = world.Units.Heroes.Find(drawn.Id)?.Stars;
        var alike = featured.Heroes.Where(hero => world.Units.Heroes[hero].Stars == stars).ToList();
        // With two featured heroes of the same stars, each replaces the drawn one a quarter of the
        // time. The other half keeps the drawn hero, which may be a featured one too.
        return alike.Count > 0 && dice.Next(2) == 0 ? drawn with { Id = alike[dice.Next(alike.Count)] } : drawn;
    }

    /// <summary>Drawing again at once is cheaper, for a few repeats; the client's count is only believed up to that.</summary>
    public static ItemStack Price(SummonDef summon, int draws, int repeats, GameRules rules)
    {
        // A row for a single draw is multiplied by the draws; the price of a larger row already
        // covers the whole offer.
        var count = summon.Price.Count * (summon.Draws == 1 ? draws : 1);
        // With at most 3 discounted repeats and 5 off per draw, 10 draws at a claimed repeat of 7
        // cost 3 * 5 * 10 = 150 less.
        if (summon.Type is GatChaType.Dia or GatChaType.EventUnit)
            count -= Math.Min(repeats, rules.SummonRepeatDiscounts) * rules.SummonRepeatDiscount * draws;
        return summon.Price with { Count = Math.Max(0, count) };
    }

    [Handles(NetRequest.ExchItem)]
    static void ExchangeMileage(Player player, Request request, GameWorld world)
    {
        var kind = request.Enum<GatChaRewardType>(JsonKey.DwRwdTp);
        // The hero mileage pays out by itself, in the draw that fills it.
        Require(kind is GatChaRewardType.Weapon or GatChaRewardType.Armor or GatChaRewardType.Rune, Refusal.BadValue);
        var exchange = world.Shops.Exchanges[kind];
        // One request pays for one exchange: the points leave the kind's counter and its fixed
        // item is granted.
        player.Spend(new ItemStack(ItemCode.Of(exchange.Counter), 0, exchange.Points));
        player.Grant(exchange.Item);
    }

    [Handles(NetRequest.SetDwMon)]
    static void ChooseMileageHero(Player player, Request request, Reply reply, GameWorld world)
    {
        var hero = request.Int(JsonKey.MonIdx);
        // Limits the choice to the pick-up heroes, which also keeps arbitrary ids from the client
        // out of MileageHero.
        Require(world.Shops.PickUps.Any(pickUp => pickUp.Id == hero), Refusal.BadValue);
        player.MileageHero = hero;
        reply[JsonKey.DwMonIdx] = hero;
    }

    [Handles(NetRequest.ExchNwDwMon)]
    static void ExchangeNewHeroMileage(Player player, Request request, GameWorld world)
    {
        var hero = request.Int(JsonKey.MonIdx);
        Require(world.Shops.PickUps.Any(pickUp => pickUp.Id == hero), Refusal.BadValue);
        // Room is checked before the mileage is spent, so a full bag costs the player nothing.
        Require(player.HasRoomFor(ItemType.Mon, 1), Refusal.BagFull);
        player.Spend(new ItemStack(ItemCode.Of(VirtualType.ExchangeGatcha_NewHero), 0, world.Rules.NewHeroMileage));
        player.Welcome(hero, 0);
    }

    /// <summary>
    /// Both hero summons share one mileage, kept under Unit.
    /// </summary>
    static GatChaRewardType MileageKind(GatChaRewardType yields) =>
        yields == GatChaRewardType.SelectUnit ? GatChaRewardType.Unit : yields;

    /// <summary>
    /// None means that Draw checks no bag room and counts no quest.
    /// </summary>
    static ItemType BagOf(GatChaRewardType yields) =>
        yields switch
        {
            GatChaRewardType.Unit or GatChaRewardType.SelectUnit => ItemType.Mon,
            GatChaRewardType.Weapon or GatChaRewardType.Armor => ItemType.Equip,
            GatChaRewardType.Rune => ItemType.Rune,
            _ => ItemType.None,
        };
}
