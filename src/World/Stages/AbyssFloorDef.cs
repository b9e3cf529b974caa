namespace Vantorel.World.Stages;

/// <summary>A row of stages/abyss.csv: a floor of the abyss tower.</summary>
public sealed record AbyssFloorDef : SheetRow
{
    /// <summary>A floor's stage index is this plus its number, or twice this in hell.</summary>
    public const int IndexBase = 64;

    public int Floor { get; init; }
    public bool Hell { get; init; }
    public float Level { get; init; }
    public MagicTargetGroup Side { get; init; }
    public MagicTargetElement Element { get; init; }
    public MagicTargetJob Role { get; init; }
    public MagicEffect Magic { get; init; }
    public int Value { get; init; }
    public ItemStack[] Rewards { get; init; } = [];
    public int Points { get; init; }

    public int Index => (Hell ? 2 * IndexBase : IndexBase) + Floor;

    /// <summary>The side in the high bits, then the element and the role, four bits each.</summary>
    public int Target => (int)Side << 8 | (int)Element << 4 | (int)Role;
}
