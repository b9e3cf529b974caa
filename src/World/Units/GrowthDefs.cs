namespace Vantorel.World.Units;

/// <summary>A row of units/roles.csv.</summary>
public sealed record RoleDef : SheetRow
{
    public AttackType Role { get; init; }
    public bool Monster { get; init; }
    public JobType Job { get; init; }
    public ArmorType Armor { get; init; }
    public int Con { get; init; }
    public int Attack { get; init; }
    public int Dex { get; init; }
    public int ConGain { get; init; }
    public int AttackGain { get; init; }
    public int DexGain { get; init; }
    public float Range { get; init; }
    public float AttacksPerSecond { get; init; }
    public float Speed { get; init; }

    public Attributes Base(bool magical, float health, float attack) =>
        Spread(magical, (int)(Con * health), (int)(Attack * attack), Dex);

    public Attributes PerLevel(bool magical) => Spread(magical, ConGain, AttackGain, DexGain);

    // The attribute that a unit does not attack with still adds a little defence and accuracy.
    static Attributes Spread(bool magical, int con, int attack, int dex) =>
        magical ? new(con, attack / 3, dex, attack) : new(con, attack, dex, attack / 3);
}

/// <summary>A row of units/ranks.csv.</summary>
public sealed record RankDef : SheetRow
{
    public MonGroupType Group { get; init; }
    public float Health { get; init; }
    public float Attack { get; init; }

    /// <summary>Multiplies only the health of the monster's option row, so that it lasts without being harder to wound.</summary>
    public float Lasting { get; init; } = 1;
}

/// <summary>A row of units/births.csv.</summary>
public sealed record BirthDef : SheetRow
{
    public int Stars { get; init; }
    public float Attributes { get; init; }
    public int StonesWhenSold { get; init; }
    public int StonesToSummon { get; init; }
    public int[] LevelledSlots { get; init; } = [];
    public int CollectionDia { get; init; }
}

/// <summary>A row of units/evolutions.csv.</summary>
public sealed record EvolutionDef : SheetRow
{
    public int Stars { get; init; }
    public int MaxLevel { get; init; }
    public int Skills { get; init; }
    public int Bonus { get; init; }
    public float Growth { get; init; }
    public int SoulStones { get; init; }
    public int Gold { get; init; }

    /// <summary>Other heroes of the same stars that the next step consumes.</summary>
    public int Fodder { get; init; }

    public int Copies { get; init; }
    public int SellGold { get; init; }
    public int SoulStoneGold { get; init; }
}

/// <summary>A row of units/transcendence.csv, with the cost of reaching it.</summary>
public sealed record TranscendenceDef : SheetRow
{
    public int Step { get; init; }
    public int MaxLevel { get; init; }
    public int Stones { get; init; }
    public int Gold { get; init; }
}
