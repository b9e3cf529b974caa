namespace Vantorel.Server.Heroes;

/// <summary>
/// How a hero grows: experience items, evolution, skill levels and transcendence. Each rule is written here once, for
/// the single and the bulk requests alike.
/// </summary>
static class Growth
{
    public const int MaxSkillLevel = 10;
    public const int TranscendenceEvolution = 6;
    public const int TranscendenceLevel = 60;

    /// <summary>Experience items, [item id, count] pairs, drunk by one hero. What passes the level cap is lost.</summary>
    public static void Feed(Player player, Hero hero, (int Id, int Count)[] items, GameWorld world)
    {
        Require(items.Length > 0, Refusal.BadValue);
        Require(hero.Level < LevelCap(hero, world), Refusal.LevelCapReached);
        long exp = 0;
        foreach (var (id, count) in items)
        {
            var item = Require(world.Items.Find((ItemType.Epb, id)), Refusal.Unknown);
            Require((EpbItemType)(id >> 3) == EpbItemType.ExpUp && count > 0, Refusal.BadValue);
            player.Spend(item.Item with { Count = count });
            exp += (long)item.Value * count;
        }
        player.Train(hero, exp);
    }

    public static int LevelCap(Hero hero, GameWorld world) =>
        world.Units.Transcendence.Find(hero.Transcendence)?.MaxLevel ?? world.Units.Evolutions[hero.Evolution].MaxLevel;

    /// <summary>What the hero can still take before its cap stops it.</summary>
    public static long ExpToCap(Hero hero, GameWorld world) =>
        Math.Max(0, world.Balance.HeroLevels.Start(LevelCap(hero, world)) - hero.Exp);

    /// <summary>
    /// One more star, for the gold of the current star's row and its materials: <see cref="EvolutionDef.Copies"/> heroes
    /// of the hero's own kind at any stars, and <see cref="EvolutionDef.Fodder"/> others of the hero's stars, which may
    /// be material heroes of the evolution kind.
    /// </summary>
    /// <returns>The gold paid.</returns>
    public static long Evolve(Player player, Hero hero, int[] materialIds, Transaction transaction)
    {
        var world = transaction.World;
        var gold = EventDiscount.Apply(
            Raise(player, hero, materialIds, world),
            BuffEvents.PerMille(transaction, BuffEventType.UnitEvSale)
        );
        player.Spend(ItemStack.Of(PointType.Gold, gold));
        return gold;
    }

    /// <summary>The step of <see cref="Evolve"/> without its payment, for a bulk evolution that pays for all at once.</summary>
    /// <returns>The gold that the step costs before any discount.</returns>
    public static long Raise(Player player, Hero hero, int[] materialIds, GameWorld world)
    {
        var units = world.Units;
        Require(units.All[hero.TableId].Group == MonGroupType.Normal, Refusal.BadValue);
        var step = units.Evolutions[hero.Evolution];
        Require(units.Evolutions.Find(hero.Evolution + 1) != null, Refusal.AtLimit);
        Require(hero.Level >= LevelToEvolve(hero, world), Refusal.LevelTooLow);
        var materials = Materials(player, hero, materialIds);

        var copies = 0;
        var fodder = 0;
        // Copies of other stars can only be copies, so they take the copies' places first.
        foreach (var material in materials.OrderBy(material => material.Evolution == hero.Evolution))
            if (material.TableId == hero.TableId && copies < step.Copies)
                copies++;
            else
            {
                Require(IsFodder(material, hero, world), Refusal.WrongMaterials);
                fodder++;
            }
        Require(copies == step.Copies && fodder == step.Fodder, Refusal.WrongMaterials);

        foreach (var material in materials)
            player.Consume(material);
        hero.Evolution++;
        player.Count(QuestGoal.EvolveHero);
        return step.Gold;
    }

    /// <summary>The cap of the current stars; the eighth star asks for more, which only transcendence reaches.</summary>
    public static int LevelToEvolve(Hero hero, GameWorld world) =>
        hero.Evolution + 1 == world.Units.Evolutions.Max(evolution => evolution.Stars)
            ? world.Rules.EighthStarLevel
            : world.Units.Evolutions[hero.Evolution].MaxLevel;

    /// <summary>One more skill level for the gold of the current one, spending a copy or a skill material of at least the hero's birth stars.</summary>
    public static void RaiseSkill(Player player, Hero hero, int materialId, GameWorld world)
    {
        var unit = world.Units.All[hero.TableId];
        Require(unit.Group == MonGroupType.Normal, Refusal.BadValue);
        Require(hero.SkillLevel < MaxSkillLevel, Refusal.AtLimit);
        var material = Materials(player, hero, [materialId])[0];
        var kind = world.Units.All[material.TableId];
        Require(
            material.TableId == hero.TableId
                || kind.Group == MonGroupType.MatUnit
                    && MaterialKind(kind) == MatUnitType.SkUp
                    && kind.BirthStars >= unit.BirthStars,
            Refusal.WrongMaterials
        );
        player.Consume(material);
        player.Spend(ItemStack.Of(PointType.Gold, world.Rules.SkillGold[hero.SkillLevel - 1]));
        hero.SkillLevel++;
        player.Count(QuestGoal.LevelSkill);
    }

    /// <summary>A hero of six stars at level 60 or more rises a step, for star hearts and gold; each step lifts the level cap.</summary>
    public static void Transcend(Player player, Hero hero, Transaction transaction)
    {
        var world = transaction.World;
        Require(world.Units.All[hero.TableId].Group == MonGroupType.Normal, Refusal.BadValue);
        Require(hero.Evolution >= TranscendenceEvolution, Refusal.BadValue);
        Require(hero.Level >= TranscendenceLevel, Refusal.LevelTooLow);
        var next = Require(world.Units.Transcendence.Find(hero.Transcendence + 1), Refusal.AtLimit);
        player.Spend(ItemStack.Of(Curio.StarHeart, next.Stones));
        player.Spend(
            ItemStack.Of(
                PointType.Gold,
                EventDiscount.Apply(next.Gold, BuffEvents.PerMille(transaction, BuffEventType.UnitTransSale))
            )
        );
        hero.Transcendence++;
    }

    internal static MatUnitType MaterialKind(UnitDef unit) => (MatUnitType)((unit.Id - 4096) / 64);

    static bool IsFodder(Hero material, Hero hero, GameWorld world)
    {
        var kind = world.Units.All[material.TableId];
        return material.Evolution == hero.Evolution
            && (
                kind.Group == MonGroupType.Normal
                || kind.Group == MonGroupType.MatUnit && MaterialKind(kind) == MatUnitType.Evol
            );
    }

    /// <summary>Distinct heroes of the player, other than the one that grows.</summary>
    static List<Hero> Materials(Player player, Hero hero, int[] ids)
    {
        Require(ids.Distinct().Count() == ids.Length && !ids.Contains(hero.Id), Refusal.BadValue);
        return [.. ids.Select(player.Hero)];
    }
}
