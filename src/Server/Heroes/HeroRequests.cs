/*
 * Handles the hero requests of a player: each handler turns the ids it is sent into heroes through
 * player.Hero, then hands the work to Growth or does it on the spot. Growth holds the rules and
 * payments of evolution, skills and transcendence, so a change there reaches the bulk requests as
 * well. Selling removes heroes through HeroUse.Consume, as growth does with its materials, and
 * Rank alone looks beyond the asking player.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Heroes;

/// <summary>What the hero screens ask of a hero: grow it, lock it, sell it, see how it ranks.</summary>
static class HeroRequests
{
    /// <summary>The hero ranking shows the strongest copies of a kind across the server, so many.</summary>
    const int RankedHeroes = 100;

    /// <summary>
    /// The gold that Growth.Evolve returns is dropped here, because it has been spent by then.
    /// </summary>
    [Handles(NetRequest.MonsCps)]
    static void Evolve(Player player, Request request, Transaction transaction) =>
        Growth.Evolve(
            player,
            player.Hero(request.Int(JsonKey.MonInIdx)),
            request.Ints(JsonKey.MtrMonInIdxLst),
            transaction
        );

    [Handles(NetRequest.MonSkLvUp)]
    static void RaiseSkill(Player player, Request request, GameWorld world) =>
        Growth.RaiseSkill(player, player.Hero(request.Int(JsonKey.MonInIdx)), request.Int(JsonKey.MtrMonInIdx), world);

    [Handles(NetRequest.MonTran)]
    static void Transcend(Player player, Request request, Transaction transaction) =>
        Growth.Transcend(player, player.Hero(request.Int(JsonKey.MonInIdx)), transaction);

    /// <summary>
    /// 1 locks and 0 unlocks. HeroUse.Consume refuses a locked hero, so the lock guards against
    /// sale as well as use as a material.
    /// </summary>
    [Handles(NetRequest.MonChgLc)]
    static void Lock(Player player, Request request) =>
        player.Hero(request.Int(JsonKey.MonInIdx)).IsLocked = request.Int(JsonKey.LcFlg, 0, 1) == 1;

    /// <summary>Each hero pays the gold of its stars and the element stones of the stars it was born with.</summary>
    [Handles(NetRequest.MonSell)]
    static void Sell(Player player, Request request, GameWorld world)
    {
        var ids = request.Ints(JsonKey.MonInIdxLst);
        // An id listed twice would be paid twice: the heroes are all looked up before the first
        // sale, and Consume does not notice that one is already gone.
        Require(ids.Length > 0 && ids.Distinct().Count() == ids.Length, Refusal.BadValue);
        foreach (var hero in ids.Select(player.Hero).ToList())
        {
            var unit = world.Units.All[hero.TableId];
            player.Consume(hero);
            // The stone is found by the element's distance from Fire, so the stones in Curio must
            // keep the order of the elements. An element outside Fire to Dark pays gold alone.
            player.Grant(ItemStack.Of(PointType.Gold, world.Units.Evolutions[hero.Evolution].SellGold));
            if (unit.Element is >= Element.Fire and <= Element.Dark)
                player.Grant(
                    ItemStack.Of(
                        Curio.FireStone + (unit.Element - Element.Fire),
                        world.Units.Births[unit.BirthStars].StonesWhenSold
                    )
                );
        }
    }

    /// <summary>Every player's strongest copy of one hero kind, the strongest first.</summary>
    [Handles(NetRequest.MonRank)]
    static void Rank(Player player, Request request, Reply reply, Transaction transaction, GameWorld world)
    {
        var kind = Require(world.Units.Heroes.Find(request.Int(JsonKey.MonIdx)), Refusal.Unknown);
        // The asking player stands in for their own entry, so their row comes from the object this
        // request works on. Take(1) leaves one row an owner: copies of power 900 and 700 give only
        // the 900. Equal powers are ordered by owner id, which keeps the ranking stable.
        var entries = transaction
            .Everyone()
            .Select(other => other.Id == player.Id ? player : other)
            .SelectMany(owner =>
                owner
                    .Heroes.Values.Where(hero => hero.TableId == kind.Id)
                    .Select(hero => (Owner: owner, Hero: hero, Power: owner.PowerOf(hero)))
                    .OrderByDescending(entry => entry.Power)
                    .Take(1)
            )
            .OrderByDescending(entry => entry.Power)
            .ThenBy(entry => entry.Owner.Id)
            .Take(RankedHeroes);

        reply[JsonKey.MonRankLst] = Wire.List(
            entries.Select(entry =>
                (JsonNode)
                    Wire.Row(
                        entry.Owner.Id,
                        entry.Owner.Nickname,
                        entry.Owner.Level,
                        Wire.Time(entry.Owner.SignedInAt),
                        kind.Id,
                        entry.Hero.Level,
                        entry.Hero.Evolution,
                        entry.Power,
                        ""
                    )
            )
        );
    }
}
