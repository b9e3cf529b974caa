namespace Vantorel.World.Items;

/// <summary>A row of items/stigmata.csv: an ink that rolls a hero's stigmata.</summary>
public sealed record InkDef : SheetRow
{
    public Curio Ink { get; init; }
    public int Gold { get; init; }

    /// <summary>How many of the ink one roll takes.</summary>
    public int Need { get; init; }

    /// <summary>How many times each option is rolled; the best is kept.</summary>
    public int Rolls { get; init; } = 1;
}

/// <summary>A row of items/inkworks.csv: how one ink is brewed.</summary>
public sealed record InkRecipeDef : SheetRow
{
    public Curio Ink { get; init; }
    public int Gold { get; init; }
    public ItemStack[] Materials { get; init; } = [];
}
