namespace Vantorel.World.Stages;

/// <summary>One battle against monsters. Its source is the row that it was worked out from.</summary>
public sealed record StageDef : SheetRow
{
    /// <summary>A <see cref="StageIndex"/>, except in the maze and in the combinations' dungeons.</summary>
    public required int Index { get; init; }
    public required DungeonType Type { get; init; }
    public required string Name { get; init; }
    public required int MapId { get; init; }

    /// <summary>The level of the party that it is meant for; beyond the highest level only gear grows.</summary>
    public required float Level { get; init; }
    public required int Power { get; init; }

    /// <summary>Stamina in the story, the combinations and the vigil; elsewhere the dungeon's entry ticket.</summary>
    public required int Cost { get; init; }
    public required int Leader { get; init; }
    public required IReadOnlyList<WaveDef> Waves { get; init; }
    public required int PlayerExp { get; init; }
    public required int HeroExp { get; init; }
    public required int Gold { get; init; }
    public IReadOnlyList<DropDef> Drops { get; init; } = [];
    public IReadOnlyList<ItemStack> FirstClear { get; init; } = [];

    /// <summary>What a floor of the guardian tower casts.</summary>
    public int FloorSkill { get; init; }

    /// <summary>What one victory drops, besides the gold; a boost multiplies each drop's chance.</summary>
    public IEnumerable<(ItemStack Item, bool FromLeader)> RollDrops(Random dice, double boost = 1) =>
        Drops
            .Where(drop => dice.NextDouble() < drop.Chance * boost)
            .Select(drop => (drop.OneOf[dice.Next(drop.OneOf.Length)], drop.FromLeader));
}

/// <param name="Chance">From 0 to 1.</param>
public sealed record DropDef(float Chance, ItemStack[] OneOf, bool FromLeader = false);

/// <summary>One monster's entrance.</summary>
/// <param name="Position">1 to 20 on a grid of five columns, the front row first.</param>
/// <param name="Delay">Seconds into the round.</param>
/// <param name="OptionLevel">How many more times it has its own stats.</param>
public sealed record WaveDef(
    int Round,
    int Position,
    int Unit,
    int Level,
    float Delay,
    int Evolution,
    float OptionLevel
)
{
    public SoulTowerDfAIType Hunts { get; init; }

    /// <summary>The entry of a stage's wave list.</summary>
    public int[] Columns =>
        [Round, Position, Unit, Level, (int)(Delay * 10), Evolution, 0, 0, 1, 0, Unit, OptionTenths, 1, (int)Hunts];

    internal int OptionTenths => (int)MathF.Round(OptionLevel * 10);
}

/// <summary>A row of stages/difficulties.csv: one pass through a map of the story.</summary>
public sealed record DifficultyDef : SheetRow
{
    public DungeonType Type { get; init; }
    public WorldMapType Map { get; init; }
    public int Stages { get; init; }
    public float From { get; init; }
    public float To { get; init; }
    public int Stamina { get; init; }
    public ItemStack[] StarRewards { get; init; } = [];
}

/// <summary>A row of stages/dungeons.csv: a dungeon with its steps or floors.</summary>
public sealed record DungeonDef : SheetRow
{
    public DungeonType Type { get; init; }
    public int World { get; init; }
    public string Name { get; init; } = "";
    public string Place { get; init; } = "";
    public int Opens { get; init; }

    /// <summary>Empty for every day.</summary>
    public DayOfWeek[] Days { get; init; } = [];
    public int Stages { get; init; }
    public float From { get; init; }
    public float To { get; init; }
    public int Cost { get; init; } = 1;
    public int[] Monsters { get; init; } = [];
    public int Leader { get; init; }

    public int Index => StageIndex.Of(Type, World);

    /// <summary>The only role that a hardship dungeon admits.</summary>
    public AttackType Role => Type == DungeonType.HardShip ? (AttackType)(World - 1) : AttackType.All;
}

/// <summary>A row of stages/scouting.csv.</summary>
public sealed record ScoutDef : SheetRow
{
    public DungeonType Type { get; init; }
    public DungeonType Difficulty { get; init; }
    public int World { get; init; }
    public string Name { get; init; } = "";

    /// <summary>The level of the heroes that it is meant for.</summary>
    public int Level { get; init; }
    public int Minutes { get; init; }
    public AttackType[] Roles { get; init; } = [];
    public Element[] Elements { get; init; } = [];
    public ItemStack[] Finds { get; init; } = [];

    public int Index => StageIndex.Of(Type, (int)Difficulty, World);
    public int HeroExp => Balance.HeroExp(Level) * Minutes / 30;
}
