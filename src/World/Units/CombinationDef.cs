namespace Vantorel.World.Units;

/// <summary>A row of units/combinations.csv: heroes with a shared story, a buff when they fight together, and a dungeon.</summary>
public sealed record CombinationDef : SheetRow
{
    public int Number { get; init; }
    public string Name { get; init; } = "";
    public int[] Heroes { get; init; } = [];
    public StatType Stat { get; init; }
    public int Percent { get; init; }

    /// <summary>Limits the buff to one element.</summary>
    public Element Element { get; init; }
    public int World { get; init; }
    public string Motto { get; init; } = "";
    public string Story { get; init; } = "";

    public PartyCombieType Type => Heroes.Length == 2 ? PartyCombieType.Party2 : PartyCombieType.Party3;

    /// <summary>Its dungeon's levels are the next three numbers.</summary>
    public int Id => (int)Type * 4096 + Number * 4;
    public CombieBuffTarget Target => Element == Element.None ? CombieBuffTarget.All : CombieBuffTarget.Element;
}
