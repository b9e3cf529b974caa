/*
 * Turns the rows of the dungeons, the tower, the mazes, the combinations and the abyss into
 * stages. Each builder works out a level, has Encounters line up the waves, passes both to Stage
 * and adds drops or first-clear rewards to a copy of the result. The constructor files the stages
 * by index, so changing an index formula changes where a stage is found. CheckAbyss must run
 * between reading AbyssFloors and building Abyss.
 */
namespace Vantorel.World.Stages;

partial class StageBook
{
    /// <summary>
    /// A maze stage's index leaves room for 7 steps and 15 levels; beyond that, the numbers of
    /// neighbouring steps or mazes would overlap.
    /// </summary>
    public const int MazeSteps = 4;
    public const int MazeLevels = 3;
    /// <summary>
    /// CombinationStages takes a leader for each level from a list of three, so raising this needs
    /// a longer list there.
    /// </summary>
    public const int CombinationLevels = 3;

    /// <summary>The shrines' boss waits this long, and each monster slain holds it off a little more.</summary>
    public const int ShrineSeconds = 30;

    /// <summary>What clearing a level of a combination's dungeon for the first time gives.</summary>
    public static ItemStack CombinationReward(PartyCombieType type, int level) =>
        ItemStack.Of(PointType.Dia, (type == PartyCombieType.Party2 ? 20 : 30) * level);

    /// <summary>The level that all combinations' dungeons share at each of their three steps, and its stamina.</summary>
    public static (int Level, int Stamina) CombinationStep(int level) => (20 * level - 8, 4 + 2 * level);

    /// <summary>
    /// Step 1 gets From and the last gets To: from 10 to 30 in five steps, step 2 is at 15. A
    /// single step would divide zero by zero.
    /// </summary>
    static float LevelOf(DungeonDef dungeon, int step, int steps) =>
        float.Lerp(dungeon.From, dungeon.To, (step - 1f) / (steps - 1));

    IEnumerable<StageDef> Dungeon(DungeonDef dungeon) =>
        Enumerable
            .Range(1, dungeon.Stages)
            .Select(step => dungeon.Type == DungeonType.GuardianTower ? Floor(dungeon, step) : Step(dungeon, step));

    StageDef Step(DungeonDef dungeon, int step)
    {
        float level = LevelOf(dungeon, step, dungeon.Stages);
        var foes = new Encounters(_world, level, dungeon.Monsters, step);
        // The daily packs come at 0, 7.5, 15 and 22.5 seconds and the leader at 30, which is
        // ShrineSeconds. An event's leader comes at 72.
        var waves = dungeon.Type switch
        {
            DungeonType.Daily => foes.Siege(dungeon.Leader, packs: 4, ShrineSeconds / 4f),
            DungeonType.Event => [.. foes.Siege(dungeon.Leader, packs: 8, interval: 9).Select(HuntLantern)],
            _ => foes.ThreeRounds(dungeon.Leader),
        };
        return Stage(
            dungeon,
            dungeon.Type,
            dungeon.Index + step,
            $"{dungeon.Name} {Numeral(step)}",
            dungeon.Place,
            level,
            dungeon.Cost,
            waves
        ) with
        {
            Drops = DungeonDrops(dungeon, step, _world.Balance.Par(level).Drops),
        };

        WaveDef HuntLantern(WaveDef wave) =>
            _world.Units.All[wave.Unit].Role == AttackType.Thief
                ? wave with
                {
                    Hunts = SoulTowerDfAIType.SoulTower,
                }
                : wave;
    }

    /// <summary>
    /// World is read by type: a daily dungeon counts on from FireStone with it, starting at 1, and
    /// an equipment dungeon casts it to the type of its pieces. The daily Mon item climbs from 4098
    /// at step 1 to its cap of 4101 at step 6. A rune grade that falls to zero is raised to 1 by
    /// Runes.
    /// </summary>
    DropDef[] DungeonDrops(DungeonDef dungeon, int step, EquipmentGrade grade) =>
        dungeon.Type switch
        {
            DungeonType.Daily =>
            [
                new(1, [ItemStack.Of(Curio.FireStone + dungeon.World - 1, 2 + 2 * step)], FromLeader: true),
                new(0.6f, [ItemStack.Of(ItemType.Mon, 4097 + Math.Min(4, (step + 2) / 2))], FromLeader: true),
                new(1, [ItemStack.Of(Consumable.TinyTonic + Math.Min(5, step))]),
            ],
            DungeonType.Equip =>
            [
                new(1, Pieces((EquipmentType)dungeon.World, grade), FromLeader: true),
                new(0.25f, Pieces((EquipmentType)dungeon.World, grade + 1), FromLeader: true),
                new(0.1f * step, [ItemStack.Of(Ore.LanternGlass)]),
            ],
            DungeonType.HardShip =>
            [
                new(1, StatRunes(grade), FromLeader: true),
                new(0.25f, Runes(RuneGroub.SkillRune, (int)grade - 1), FromLeader: true),
                new(0.5f, [ItemStack.Of(Curio.FaintInk, step)]),
            ],
            _ => [new(1, [ItemStack.Of(Curio.SoulEmber, 5 * step)], FromLeader: true)],
        };

    /// <summary>The tower climbs through the monsters of all worlds, with a chief on every fifth floor and a boss on every tenth.</summary>
    StageDef Floor(DungeonDef tower, int floor)
    {
        float level = LevelOf(tower, floor, tower.Stages);
        // With 100 floors and 10 worlds, floor 10 is in world 1 and floor 11 in world 2. Dividing
        // before multiplying would put every floor in world 1.
        var world = _world.Worlds[(floor - 1) * _world.Worlds.Count / tower.Stages + 1];
        int leader =
            floor % 10 == 0 ? world.Boss
            : floor % 5 == 0 ? world.Chief
            : world.Elite;
        var waves = new Encounters(_world, level, world.Monsters, floor).Siege(leader, packs: 3, interval: 10);
        // These are dealt to the floors in turn, starting over after the last. An empty list would
        // fail on the remainder by zero.
        var skills = _world.Skills.All.Where(skill => skill.Id >= SkillDef.FirstTowerId).ToList();
        // A row with the same index in first-clears.csv replaces the whole FirstClear list set
        // here.
        return Stage(
            tower,
            tower.Type,
            tower.Index + floor,
            $"Floor {floor}",
            tower.Place,
            level,
            tower.Cost,
            waves
        ) with
        {
            FloorSkill = skills[(floor - 1) % skills.Count].Id,
            FirstClear =
            [
                ItemStack.Of(PointType.Dia, floor % 5 == 0 ? 50 : 10),
                ItemStack.Of(PointType.Gold, Balance.Gold(level) * 5),
                floor % 10 == 0 ? ItemStack.Of(floor < 50 ? TicketType.FourMonDwTk : TicketType.FoFiMonDwTk)
                : floor % 5 == 0 ? ItemStack.Of(Curio.StarHeart, 1 + floor / 10)
                : ItemStack.Of(Consumable.SmallTonic + Math.Min(4, floor / 15)),
            ],
        };
    }

    /// <summary>Each element's maze is filled with the monsters of that element.</summary>
    IEnumerable<StageDef> MazeStages(DungeonDef maze)
    {
        for (var element = Element.Fire; element <= Element.Dark; element++)
        {
            // A group without units comes back empty, so an element that lacks elites or a stage
            // boss fails only when a leader is picked.
            var units = _world
                .Units.Monsters.Where(unit => unit.Element == element)
                .ToLookup(unit => unit.Group, unit => unit.Id);
            int[] leaders = [.. units[MonGroupType.Elite]];
            for (int step = 1; step <= MazeSteps; step++)
            {
                for (int depth = 1; depth <= MazeLevels; depth++)
                {
                    // Steps and levels form one run of 12, so the level keeps climbing from step
                    // to step: step 2, level 1 is the fourth.
                    float level = LevelOf(maze, (step - 1) * MazeLevels + depth, MazeSteps * MazeLevels);
                    int leader =
                        depth == MazeLevels
                            ? units[MonGroupType.StgBoss].First()
                            : leaders[(step + depth) % leaders.Length];
                    // The seeds run from 4 to 15 without a repeat, as long as a step has no more
                    // than three levels.
                    var waves = new Encounters(
                        _world,
                        level,
                        [.. units[MonGroupType.Monster]],
                        step * 3 + depth
                    ).ThreeRounds(leader);
                    int index = (int)element * 1024 + maze.World * 128 + step * 16 + depth;
                    yield return Stage(maze, maze.Type, index, maze.Name, maze.Place, level, maze.Cost, waves) with
                    {
                        Drops = [new(1, [ItemStack.Of(PointType.Tear, (int)level)], FromLeader: true)],
                    };
                }
            }
        }
    }

    IEnumerable<StageDef> CombinationStages(CombinationDef combination)
    {
        var world = _world.Worlds[combination.World, combination];
        int[] leaders = [world.Elite, world.Chief, world.Boss];
        for (int step = 1; step <= CombinationLevels; step++)
        {
            var (level, stamina) = CombinationStep(step);
            // The seed is the same for all three steps, so they meet the same line-up and differ
            // in leader and level.
            var waves = new Encounters(_world, level, world.Monsters, combination.Number).ThreeRounds(
                leaders[step - 1]
            );
            string name = $"{combination.Name} {Numeral(step)}";
            yield return Stage(
                combination,
                DungeonType.CombieDungeon,
                combination.Id + step,
                name,
                world.Place,
                level,
                stamina,
                waves
            ) with
            {
                Drops =
                [
                    new(
                        0.5f,
                        [.. combination.Heroes.Select(hero => ItemStack.Of(ItemType.SoStn, hero, step))],
                        FromLeader: true
                    ),
                ],
                FirstClear = [CombinationReward(combination.Type, step)],
            };
        }
    }

    /// <summary>The floors climb one by one from 1, and hell, once it starts, lasts to the top.</summary>
    void CheckAbyss()
    {
        foreach (var (number, floor) in AbyssFloors.Index())
        {
            // AbyssStage finds a world by dividing by the number of floors, so a floor numbered
            // above that count could point past the last world.
            if (floor.Floor != number + 1)
                throw floor.Error($"floor {number + 1} should come here");
            // Looking one floor down is enough, as every floor is checked. Hell thus has the
            // higher numbers, so 128 plus one of them never equals 64 plus another floor's.
            if (!floor.Hell && number > 0 && AbyssFloors.ElementAt(number - 1).Hell)
                throw floor.Error("a floor above hell is in hell too");
            if ((floor.Magic == MagicEffect.None) != (floor.Target == 0))
                throw floor.Error("a floor has both a magic and a side it reaches, or neither");
        }
    }

    /// <summary>Three rounds of the worlds' monsters in turn, with a boss every fifth floor.</summary>
    StageDef AbyssStage(AbyssFloorDef floor)
    {
        var world = _world.Worlds[(floor.Floor - 1) * _world.Worlds.Count / AbyssFloors.Count + 1];
        int leader =
            floor.Floor % 5 == 0 ? world.Boss
            : floor.Hell ? world.Chief
            : world.Elite;
        // The elite is also the champion, which opens round two and takes the place of one monster
        // in its first pack.
        var waves = new Encounters(_world, floor.Level, world.Monsters, floor.Floor).ThreeRounds(leader, world.Elite);
        return Stage(
            floor,
            DungeonType.AbyssTower,
            floor.Index,
            $"Floor {floor.Floor}",
            "Abyss",
            floor.Level,
            0,
            waves
        ) with
        {
            FirstClear = floor.Rewards,
        };
    }
}
