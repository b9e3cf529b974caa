namespace Vantorel.Server.Heroes;

/// <summary>One step up in stars: the same hero, one evolution more, paid with heroes of its stars and gold.</summary>
static class EvolutionRule
{
    /// <summary>No event buffs run on this server, so evolutions are sold at the table's price.</summary>
    public const int DiscountPerMille = 0;

    /// <summary>Checks and consumes the materials and raises the hero. Returns the gold that the step costs, unpaid.</summary>
    public static long Evolve(Player player, Hero hero, IReadOnlyList<int> materialIds, GameWorld world)
    {
        var unit = world.Units.All[hero.TableId];
        Require(unit.Group == MonGroupType.Normal, Refusal.BadValue);
        var step = Require(world.Units.Evolutions.Find(hero.Evolution), Refusal.AtLimit);
        Require(world.Units.Evolutions.Find(hero.Evolution + 1) != null, Refusal.AtLimit);
        Require(hero.Transcendence == 0 && hero.Level >= step.MaxLevel, Refusal.LevelTooLow);
        Require(materialIds.Count == step.Fodder + step.Copies, Refusal.NotEnough);
        Require(
            materialIds.Distinct().Count() == materialIds.Count && !materialIds.Contains(hero.Id),
            Refusal.BadValue
        );

        var materials = materialIds.Select(player.Hero).ToList();
        foreach (var material in materials)
        {
            var kind = world.Units.All[material.TableId];
            var fits =
                kind.Group == MonGroupType.Normal
                || (kind.Group == MonGroupType.MatUnit && (material.TableId >> 6 & 1) == (int)MatUnitType.Evol);
            Require(fits && material.Evolution == hero.Evolution, Refusal.BadValue);
        }
        Require(materials.Count(material => material.TableId == hero.TableId) >= step.Copies, Refusal.NotEnough);

        foreach (var material in materials)
            player.Consume(material);
        hero.Evolution++;
        return step.Gold;
    }
}
