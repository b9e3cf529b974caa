namespace Vantorel.Server.Events;

/// <summary>What the running stage-drop events add to a battle's loot, rolled with the rest of it when the battle starts.</summary>
static class DropEvents
{
    public static IEnumerable<ItemStack> Roll(StageDef stage, IReadOnlyList<Hero> party, Transaction transaction)
    {
        var world = transaction.World;
        foreach (var drop in world.Drops.Where(drop => drop.IsOpen(transaction.Now) && DropsOn(drop, stage, world)))
        {
            if (
                transaction.Dice.NextDouble() * 100
                < Rate(drop, stage, party.Select(hero => world.Units.All[hero.TableId]))
            )
                yield return ItemStack.Of(ItemType.EtcIt, (int)drop.Item);
        }
    }

    /// <summary>In percent, as the party screen shows it: the base, the stamina's share and each hero's bonuses.</summary>
    public static double Rate(DropEventDef drop, StageDef stage, IEnumerable<UnitDef> party)
    {
        var heroes = party.ToList();
        return drop.Rate
            + drop.PerStamina * stage.Cost
            + drop.Bonuses.Sum(bonus => bonus.Rate * heroes.Count(hero => Meets(hero, bonus.Kind, bonus.Of)));
    }

    static bool Meets(UnitDef hero, DropEventBonusType kind, int of) =>
        kind switch
        {
            DropEventBonusType.Ele => (int)hero.Element == of,
            DropEventBonusType.AtkType => (int)hero.Role == of,
            DropEventBonusType.BaseEv => hero.BirthStars == of,
            _ => false,
        };

    static bool DropsOn(DropEventDef drop, StageDef stage, GameWorld world) =>
        StageRules.IsStory(stage.Type)
        && drop.Where switch
        {
            DropEventDgnType.StoryMode_ALL => true,
            DropEventDgnType.StoryMode_Boss => StageIndex.Stage(stage.Index)
                == world.Stages.Difficulties[stage.Type].Stages,
            _ => false,
        };
}
