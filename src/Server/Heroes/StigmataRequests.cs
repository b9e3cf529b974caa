using System.Collections.Immutable;

namespace Vantorel.Server.Heroes;

/// <summary>A roll waiting for the player to keep it or throw it away.</summary>
sealed record StigmataRoll(int HeroId, ImmutableArray<Option> Options);

static class StigmataRequests
{
    /// <summary>Stigmata are drawn from this level on.</summary>
    internal const int FirstLevel = 60;

    /// <summary>
    /// Spends the ink and its gold and rolls one option for every stigmata slot: a stat of that slot, all equally likely,
    /// and a value within its range, the best of as many tries as the ink gives. The roll waits until it is applied or
    /// the next one replaces it.
    /// </summary>
    [Handles(NetRequest.MonStgm)]
    static void Roll(Player player, Request request, Reply reply, Transaction transaction)
    {
        var gear = transaction.World.Gear;
        var hero = player.Hero(request.Int(JsonKey.MonInIdx));
        Require(hero.Level >= FirstLevel, Refusal.LevelTooLow);
        var ink = Require(gear.Inks.Find((Curio)request.Int(JsonKey.StgmIdx)), Refusal.Unknown);
        player.Spend(ItemStack.Of(ink.Ink, ink.Need));
        player.Spend(ItemStack.Of(PointType.Gold, ink.Gold));

        var dice = transaction.Dice;
        ImmutableArray<Option> options =
        [
            .. gear.StigmataSlots.Select(slot =>
            {
                var stats = gear.StigmataOf(slot).ToArray();
                var range = stats[dice.Next(stats.Length)].Stigma;
                var best = Enumerable.Range(0, ink.Rolls).Max(_ => dice.Next(range.Min, range.Max + 1));
                return new Option(range.Stat, best);
            }),
        ];
        player.PendingStigmata = new(hero.Id, options);
        reply[JsonKey.MonStgm] = Wire.Map(
            options.Select((option, i) => (i + 1, Wire.Row((int)option.Stat, option.Tenths)))
        );
    }

    /// <summary>Gives the hero the options of its last roll.</summary>
    [Handles(NetRequest.MonChgStgm)]
    static void Apply(Player player, Request request)
    {
        var hero = player.Hero(request.Int(JsonKey.MonInIdx));
        var roll = Require(player.PendingStigmata, Refusal.Unknown);
        Require(roll.HeroId == hero.Id, Refusal.Unknown);
        hero.Stigmata = roll.Options;
        player.PendingStigmata = null;
    }

    /// <summary>Brews finer inks from their materials and gold.</summary>
    [Handles(NetRequest.MonStgmCps)]
    static void Brew(Player player, Request request, GameWorld world)
    {
        var recipe = Require(world.Gear.InkRecipes.Find((Curio)request.Int(JsonKey.StgmCpsIdx)), Refusal.Unknown);
        var count = request.Int(JsonKey.CpsCnt, 1, 999);
        foreach (var material in recipe.Materials)
            player.Spend(material with { Count = material.Count * count });
        player.Spend(ItemStack.Of(PointType.Gold, (long)recipe.Gold * count));
        player.Grant(ItemStack.Of(recipe.Ink, count));
    }
}
