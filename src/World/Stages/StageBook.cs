namespace Vantorel.World.Stages;

/// <summary>Every battle against monsters, worked out from the worlds, the dungeons and the <see cref="Balance"/>.</summary>
public sealed partial class StageBook
{
    readonly GameWorld _world;

    internal StageBook(Sheet sheet, GameWorld world)
    {
        _world = world;
        Difficulties = sheet.Read("stages/difficulties.csv", (DifficultyDef difficulty) => difficulty.Type);
        Dungeons = sheet.Read("stages/dungeons.csv", (DungeonDef dungeon) => dungeon.Index);
        Scouting = sheet.Read("stages/scouting.csv", (ScoutDef scout) => scout.Index);
        foreach (var chapter in world.Worlds)
            Require(chapter, [.. chapter.Monsters, chapter.Elite, chapter.Chief, chapter.Boss, .. chapter.SoulStones]);
        foreach (var dungeon in Dungeons)
            Require(dungeon, dungeon.Leader == 0 ? dungeon.Monsters : [.. dungeon.Monsters, dungeon.Leader]);
        foreach (var combination in world.Combinations)
            Require(combination, combination.Heroes);

        var gifts = sheet.Read("stages/first-clears.csv", (FirstClearDef gift) => gift.Index);
        var mazes = Dungeons.ToLookup(dungeon => dungeon.Type == DungeonType.Maze);
        IEnumerable<StageDef> all =
        [
            Prologue(),
            .. Difficulties.SelectMany(Story),
            .. mazes[false].SelectMany(Dungeon),
        ];
        All = new(
            all.Select(stage => gifts.Find(stage.Index) is { } gift ? stage with { FirstClear = gift.Items } : stage),
            stage => stage.Index
        );
        foreach (var gift in gifts)
            _ = All[gift.Index, gift];
        Maze = new(mazes[true].SelectMany(MazeStages), stage => stage.Index);
        Combinations = new(world.Combinations.SelectMany(CombinationStages), stage => stage.Index);
        AbyssFloors = sheet.Read("stages/abyss.csv", (AbyssFloorDef floor) => floor.Index);
        CheckAbyss();
        Abyss = new(AbyssFloors.Select(AbyssStage), stage => stage.Index);
    }

    public Catalogue<DungeonType, DifficultyDef> Difficulties { get; }

    /// <summary>By world index.</summary>
    public Catalogue<int, DungeonDef> Dungeons { get; }
    public Catalogue<int, ScoutDef> Scouting { get; }

    /// <summary>The prologue, the story and the dungeons, by <see cref="StageIndex"/>.</summary>
    public Catalogue<int, StageDef> All { get; }

    /// <summary>By element x 1024 + maze x 128 + step x 16 + level.</summary>
    public Catalogue<int, StageDef> Maze { get; }

    /// <summary>By the combination's id plus the level, 1 to 3.</summary>
    public Catalogue<int, StageDef> Combinations { get; }

    /// <summary>The abyss tower's floors by their stage index, 64 plus the number, or 128 plus it in hell.</summary>
    public Catalogue<int, AbyssFloorDef> AbyssFloors { get; }

    /// <summary>The battles of <see cref="AbyssFloors"/>, by the same index.</summary>
    public Catalogue<int, StageDef> Abyss { get; }

    public IEnumerable<WorldDef> WorldsOf(DifficultyDef difficulty) =>
        _world.Worlds.Where(world => world.Map == difficulty.Map);

    /// <summary>The three rewards of a story world, each with the stars that it asks for.</summary>
    public IEnumerable<(int Stars, ItemStack Item)> StarRewards(DungeonType type) =>
        Difficulties[type].StarRewards.Select((item, step) => (Difficulties[type].Stages * (step + 1), item));

    void Require(SheetRow row, int[] units) => Array.ForEach(units, id => _ = _world.Units.All[id, row]);

    StageDef Stage(
        SheetRow row,
        DungeonType type,
        int index,
        string name,
        string place,
        float level,
        int cost,
        IReadOnlyList<WaveDef> waves
    )
    {
        var maps = _world.Places[place, row];
        bool costsStamina =
            type
            is not (
                DungeonType.Daily
                or DungeonType.Equip
                or DungeonType.HardShip
                or DungeonType.GuardianTower
                or DungeonType.Maze
                or DungeonType.AbyssTower
            );
        return new()
        {
            Source = row.Source,
            Index = index,
            Type = type,
            Name = name,
            MapId = maps.FirstMap,
            Level = level,
            Power = _world.Balance.Power(level),
            Cost = cost,
            Leader = waves.Max(wave => wave.Unit),
            Waves = waves,
            PlayerExp = Balance.PlayerExp(costsStamina ? cost : 6),
            HeroExp = Balance.HeroExp(level),
            Gold = Balance.Gold(level),
        };
    }

    /// <summary>The night the lanterns went out: the Hollow King's own creatures, at their weakest.</summary>
    StageDef Prologue()
    {
        var citadel = _world.Worlds[WorldDef.FirstMapWorlds];
        var waves = new Encounters(_world, 1, citadel.Monsters, 0).ThreeRounds(citadel.Chief);
        return Stage(
            citadel,
            DungeonType.FirstTutoDungeon,
            StageIndex.Prologue,
            "The Last Lantern",
            "Vigil",
            1,
            0,
            waves
        );
    }

    IEnumerable<StageDef> Story(DifficultyDef difficulty)
    {
        var worlds = WorldsOf(difficulty).ToList();
        int count = difficulty.Stages;
        foreach (var world in worlds)
        {
            for (int number = 1; number <= count; number++)
            {
                // The first levels come quickly.
                float progress = ((world.NumberOnMap - 1f) * count + number - 1) / (worlds.Count * count - 1);
                float level = float.Lerp(
                    difficulty.From,
                    difficulty.To,
                    difficulty.From == 1 ? MathF.Pow(progress, 0.85f) : progress
                );
                int leader =
                    number == count ? world.Boss
                    : number % 3 == 0 ? world.Chief
                    : world.Elite;
                var waves = new Encounters(
                    _world,
                    level,
                    world.Monsters,
                    number,
                    Mix(world.Monsters, number)
                ).ThreeRounds(leader, number % 6 == 5 ? world.Elite : null);
                int index = StageIndex.Of(difficulty.Type, world.NumberOnMap, number);
                var stage = Stage(
                    world,
                    difficulty.Type,
                    index,
                    StageName(world, number, count),
                    world.Place,
                    level,
                    difficulty.Stamina,
                    waves
                );
                yield return stage with
                {
                    MapId = MapOf(world, number, count, stage.MapId),
                    Drops = [.. StoryDrops(world, number, level, leader != world.Elite)],
                    FirstClear =
                        difficulty.Type == DungeonType.DungeonHell
                            ? [ItemStack.Of(Ore.MemoryShard, number == count ? 20 : 5)]
                            : [],
                };
            }
        }
    }

    /// <summary>
    /// How often each of a world's monsters turns up in its packs, stage by stage: neighbours never meet the same kinds, and
    /// no two stages of a world the same mix.
    /// </summary>
    static readonly (int, int, int)[] s_mixes =
    [
        (2, 1, 0),
        (0, 2, 1),
        (3, 0, 1),
        (1, 1, 1),
        (1, 2, 0),
        (0, 1, 3),
        (1, 0, 2),
        (1, 1, 2),
        (3, 1, 0),
        (0, 3, 1),
        (1, 0, 3),
        (2, 1, 1),
        (1, 3, 0),
        (0, 1, 1),
        (1, 0, 1),
        (1, 2, 1),
        (1, 1, 0),
        (0, 1, 2),
        (2, 0, 1),
        (2, 2, 1),
    ];

    /// <summary>The share of each of a world's monsters in the packs of one of its stages.</summary>
    static int[]? Mix(int[] monsters, int number) =>
        monsters.Length == 3 && s_mixes[(number - 1) % s_mixes.Length] is var (first, second, third)
            ? [first, second, third]
            : null;

    static string StageName(WorldDef world, int number, int count)
    {
        int run = Math.Max(1, count / world.Stages.Length);
        string name = world.Stages[NameIndex(world, number, count)];
        return run == 1 ? name : $"{name} {Numeral((number - 1) % run + 1)}";
    }

    static int NameIndex(WorldDef world, int number, int count) =>
        Math.Min((number - 1) / Math.Max(1, count / world.Stages.Length), world.Stages.Length - 1);

    /// <summary>
    /// A stage whose name promises a sight is fought on the map with it; the others take the plain maps in turn, so that
    /// the road looks different from one stage to the next.
    /// </summary>
    int MapOf(WorldDef world, int number, int count, int firstMap)
    {
        var place = _world.Places[world.Place];
        var landmark = Sight(world, number, count);
        if (landmark != Landmark.None)
            return place.MapWith(landmark) ?? throw world.Error($"{place.Place} has no map with {landmark}");
        int plain = Enumerable.Range(1, number - 1).Count(before => Sight(world, before, count) == Landmark.None);
        return firstMap + plain % place.Maps;
    }

    static Landmark Sight(WorldDef world, int number, int count) =>
        world.Landmarks.ElementAtOrDefault(NameIndex(world, number, count));

    static string Numeral(int number) =>
        ((string[])["I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X"])[number - 1];

    /// <summary>Each stage has its own slot of equipment, so that a player knows where to go for it.</summary>
    IEnumerable<DropDef> StoryDrops(WorldDef world, int number, float level, bool chief)
    {
        var grade = _world.Balance.Par(level).Drops;
        int tier = Math.Min(2, (int)level / 28);
        yield return new(
            level < 8 ? 0.8f : 0.4f,
            Pieces((EquipmentType)((number - 1) % 5 + 1), grade),
            FromLeader: true
        );
        yield return new(0.5f, [ItemStack.Of(((Ore[])[Ore.Coal, Ore.Iron, Ore.Hide])[number % 3] + tier, 2)]);
        if (chief)
            yield return new(
                0.5f,
                [ItemStack.Of(ItemType.SoStn, world.SoulStones[number / 3 % world.SoulStones.Length], 1 + tier)],
                FromLeader: true
            );
        else if (number % 3 == 1)
            yield return new(0.35f, [ItemStack.Of(Consumable.TinyTonic + Math.Min(4, (int)level / 18))]);
        else
            yield return new(0.2f, [StatRunes(grade)[(world.Number * 4 + number / 3) % StatRunes(grade).Length]]);
    }

    ItemStack[] Pieces(EquipmentType type, EquipmentGrade grade) =>
        [.. _world.Gear.Common(grade).Where(piece => piece.Class.Type == type).Select(piece => piece.Item)];

    ItemStack[] StatRunes(EquipmentGrade grade) => Runes(RuneGroub.StatRune, (int)grade);

    ItemStack[] Runes(RuneGroub group, int grade) =>
        [
            .. _world
                .Gear.Runes.Where(rune => rune.Group == group)
                .Select(rune => rune.Item((RuneGrade)Math.Clamp(grade, 1, (int)RuneGrade.Unique))),
        ];

    /// <summary>A row of stages/first-clears.csv.</summary>
    sealed record FirstClearDef : SheetRow
    {
        public DungeonType Type { get; init; }
        public int World { get; init; }
        public int Stage { get; init; }
        public ItemStack[] Items { get; init; } = [];

        public int Index => StageIndex.Of(Type, World, Stage);
    }
}
