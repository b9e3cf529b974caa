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

    /// <summary>A box gives one of these, all equally likely.</summary>
    public ItemStack[] Contents { get; init; } = [];

    public int BuyGold => SellGold * 10;
}
