namespace Vantorel.World.Units;

/// <summary>A row of units/heroes.csv. Those born with two stars are the common folk, who also spar in the skill preview.</summary>
public sealed record HeroDef : UnitDef
{
    public string Title { get; init; } = "";
    public int Stars { get; init; }
    public HeroArm Arm { get; init; }
    public HairStyle Hair { get; init; }
    public Headgear Headgear { get; init; }
    public BackPiece Back { get; init; }
    public Rgb Skin { get; init; }
    public Rgb HairColor { get; init; }
    public Rgb Cloth { get; init; }
    public Rgb Trim { get; init; }

    public override int BirthStars => Stars;
    public bool IsCommon => Stars < 3;
}

/// <summary>What a hero is seen to carry. A sword or a club comes with a shield.</summary>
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
}

public enum HairStyle
{
    Short,
    Spiky,
    Wild,
    Bob,
    Long,
    Ponytail,
    Twintails,
    Braid,
    Bun,
    Bearded,
    Bald,
}

public enum Headgear
{
    None,
    Helm,
    HornedHelm,
    Circlet,
    Crown,
    WitchHat,
    Mitre,
    Hood,
    Bandana,
    FeatherCap,
    Goggles,
    Flower,
    Halo,
    Horns,
    Ears,
}

public enum BackPiece
{
    None,
    Cape,
    Scarf,
    Quiver,
    Wings,
    Tail,
}
