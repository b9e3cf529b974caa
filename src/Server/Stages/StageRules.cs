namespace Vantorel.Server.Stages;

/// <summary>Who may enter a stage, what it costs and what a victory brings: the same for a battle, a sweep and a combination.</summary>
static class StageRules
{
    public const int MaxStars = 3;
    public const int MaxPartySlots = 7;
    public const int MaxHeroes = 6;

    public static bool IsStory(DungeonType type) => StageIndex.StoryDifficulties.Contains(type);

    /// <summary>Checks the way in, takes the entry fee and rolls the loot.</summary>
    public static Battle Enter(Player player, StageDef stage, int[] party, Transaction transaction)
    {
        var world = transaction.World;
        var heroes = party.Where(id => id != 0).Select(player.Hero).ToList();
        // The vigil's party is put together on the battlefield.
        Require(heroes.Count is > 0 and <= MaxHeroes || stage.Type == DungeonType.Event, Refusal.BadParty);
        Require(party.Length <= MaxPartySlots && heroes.Distinct().Count() == heroes.Count, Refusal.BadParty);
        Require(IsReached(player, stage, world), Refusal.StageLocked);
        Require(
            stage.Type != DungeonType.Event || VigilRules.Running(world, transaction.Now) != null,
            Refusal.EventEnded
        );

        if (world.Stages.Dungeons.Find(StageIndex.Of(stage.Type, StageIndex.World(stage.Index))) is { } dungeon)
        {
            Require(player.Level >= dungeon.Opens, Refusal.LevelTooLow);
            Require(dungeon.Days is [] || dungeon.Days.Contains(transaction.Now.DayOfWeek), Refusal.ClosedToday);
            Require(
                dungeon.Role == AttackType.All
                    || heroes.All(hero => world.Units.All[hero.TableId].Role == dungeon.Role),
                Refusal.BadParty
            );
        }

        player.Spend(new ItemStack(EntryGoods(stage.Type), 0, stage.Cost));
        return Roll(stage, heroes, transaction);
    }

    /// <summary>Rolls the loot of a battle that has been let in.</summary>
    public static Battle Roll(StageDef stage, List<Hero> heroes, Transaction transaction)
    {
        var drops = stage
            .RollDrops(transaction.Dice, BuffEvents.StoryDropFactor(stage, transaction))
            .ToLookup(drop => drop.FromLeader, drop => drop.Item);
        var gold = BuffEvents.StoryGold(stage.Gold, stage, transaction);
        return new Battle(
            stage.Index,
            [.. heroes.Select(hero => hero.Id)],
            [ItemStack.Of(PointType.Gold, gold), .. drops[false], .. DropEvents.Roll(stage, heroes, transaction)],
            [.. drops[true]]
        );
    }

    /// <summary>
    /// Hands out a victory's loot and experience, and counts it toward the quests. The experience is raised by the boosts
    /// running when the battle is won; its gold and drops by those that ran when it started.
    /// </summary>
    public static void Reward(Player player, StageDef stage, Battle battle, Reply reply, Transaction transaction)
    {
        player.Grant([.. battle.Loot, .. battle.LeaderLoot]);
        if (stage.Type == DungeonType.Equip)
            player.Grant(battle.LeaderLoot.Select(piece => piece with { Code = ItemCode.Of(ItemType.EquipDesign) }));
        var (playerExp, heroExp) = (
            BuffEvents.StoryExp(stage.PlayerExp, stage, player, transaction),
            BuffEvents.StoryExp(stage.HeroExp, stage, player, transaction)
        );
        player.GainExp(playerExp);
        player.Count(QuestGoal.WinBattle);
        if (GoalOf(stage.Type) is { } goal)
            player.Count(goal);

        // The result screen works out each hero's gain itself, so the hero list must not bring the new totals first.
        var heroes = battle.Heroes.Where(player.Heroes.ContainsKey).Select(player.Hero).ToList();
        foreach (var hero in heroes)
        {
            player.Train(hero, heroExp);
            reply.Omit(Sections.Heroes, hero.Id);
        }
        reply[JsonKey.MonExpUpLst] = Wire.List(heroes.Select(hero => Forms.Growth(hero, player)));
    }

    static bool IsReached(Player player, StageDef stage, GameWorld world)
    {
        // Every stage of the soul tower's defence is open from the first: the game offers each for its entry points.
        if (stage.Type == DungeonType.Event)
            return true;
        if (stage.Type == DungeonType.CombieDungeon)
            return player.CombinationLevels.GetValueOrDefault(stage.Index & ~3) == (stage.Index & 3) - 1;
        var before = StageIndex.Stage(stage.Index) > 1 ? stage.Index - 1 : GateOf(stage, world.Stages);
        return before == 0 || player.Stars(before) > 0;
    }

    /// <summary>The stage that opens a world, or 0. On the second map each world is played on Pain, then on Nightmare.</summary>
    static int GateOf(StageDef first, StageBook stages)
    {
        var world = StageIndex.World(first.Index);
        return first.Type switch
        {
            DungeonType.DungeonNightmare => EndOf(DungeonType.DungeonPain, world),
            DungeonType.DungeonPain when world > 1 => EndOf(DungeonType.DungeonNightmare, world - 1),
            _ when world > 1 && IsStory(first.Type) => EndOf(first.Type, world - 1),
            DungeonType.DungeonNormal or DungeonType.DungeonPain => EndOf(DungeonType.DungeonEasy),
            DungeonType.DungeonHard => EndOf(DungeonType.DungeonNormal),
            DungeonType.DungeonHell => EndOf(DungeonType.DungeonNightmare),
            _ => 0,
        };

        int EndOf(DungeonType type, int? number = null) =>
            StageIndex.Of(
                type,
                number ?? stages.WorldsOf(stages.Difficulties[type]).Count(),
                stages.Difficulties[type].Stages
            );
    }

    static int EntryGoods(DungeonType type) =>
        type switch
        {
            DungeonType.Daily => ItemCode.Of(EnterTkType.WeekDgnTk),
            DungeonType.Equip => ItemCode.Of(EnterTkType.EquipDgnTk),
            DungeonType.HardShip => ItemCode.Of(EnterTkType.AdvDgnTk),
            DungeonType.GuardianTower => ItemCode.Of(EnterTkType.TowerTk),
            _ => ItemCode.Of(PointType.ActionPoint),
        };

    static QuestGoal? GoalOf(DungeonType type) =>
        type switch
        {
            DungeonType.Daily => QuestGoal.WinDaily,
            DungeonType.Equip => QuestGoal.WinEquipDungeon,
            DungeonType.HardShip => QuestGoal.WinHardship,
            DungeonType.CombieDungeon => QuestGoal.WinCombination,
            DungeonType.Maze => QuestGoal.WinMaze,
            _ => IsStory(type) ? QuestGoal.WinStory : null,
        };
}
