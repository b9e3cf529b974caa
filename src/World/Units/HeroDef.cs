namespace Vantorel.World.Units;

/// <summary>A row of units/heroes.csv. Those born with two stars are the common folk, who also spar in the skill preview.</summary>
public sealed record HeroDef : UnitDef
{
    public string Title { get; init; } = "";
    public int Stars { get; init; }
    public HeroArm Arm { get; init; }

    /// <summary>The name of its dedicated equipment.</summary>
    public string Keepsake { get; internal set; } = "";
    public string Story { get; internal set; } = "";

    public override int BirthStars => Stars;
    public bool IsCommon => Stars < 3;
}

/// <summary>What a hero is seen to carry. The rest of its look is in content/art.</summary>
public enum HeroArm
{
    Sword,
    Club,
    Greatsword,
    Axe,
    Hammer,
    Scythe,
    Daggers,
    Bow,
    Staff,
    Tome,
    Spear,
    Fists,
    Wand,
    Orb,
    Lute,
}

/// <summary>A row of units/lore.csv.</summary>
sealed record LoreDef : SheetRow
{
    public int Hero { get; init; }
    public string Keepsake { get; init; } = "";
    public string Story { get; init; } = "";
}
