namespace Vantorel.World.Items;

/// <summary>A row of items/items.csv: a <see cref="Consumable"/>, a <see cref="Curio"/> or an <see cref="Ore"/>.</summary>
public sealed record ItemDef : SheetRow
{
    public ItemStack Item { get; init; }
    public string Name { get; init; } = "";
    public string Info { get; init; } = "";

    /// <summary>The experience or stamina that it gives.</summary>
    public int Value { get; init; }
    public int SellGold { get; init; }

    /// <summary>A box gives one of these, as likely as its weight says.</summary>
    public ItemStack[] Contents { get; init; } = [];

    /// <summary>One for each of the contents; none makes them all equally likely.</summary>
    public int[] Weights { get; init; } = [];

    public int WeightOf(int content) => Weights.Length == 0 ? 1 : Weights[content];

    public int BuyGold => SellGold * 10;
}
