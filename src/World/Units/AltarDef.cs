namespace Vantorel.World.Units;

/// <summary>A row of units/altars.csv: one level of an element's altar.</summary>
public sealed record AltarDef : SheetRow
{
    public int Level { get; init; }

    /// <summary>What the levels from 0 up to this one cost together.</summary>
    public int Tears { get; init; }

    /// <summary>The share of the best equipment's value given in each of the altar's stats.</summary>
    public float Share { get; init; }
    public int Power { get; init; }
}
