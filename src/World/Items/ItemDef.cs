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

    /// <summary>A box gives one of these.</summary>
    public ItemStack[] Contents { get; init; } = [];

    /// <summary>How likely each of the contents is, against the others; a box without weights gives each as often.</summary>
    public int[] Weights { get; init; } = [];

    public int BuyGold => SellGold * 10;

    public int WeightOf(int content) => Weights.Length == 0 ? 1 : Weights.ElementAtOrDefault(content);

    /// <summary>One of the contents, by weight.</summary>
    public ItemStack Draw(Random dice)
    {
        var total = Enumerable.Range(0, Contents.Length).Sum(WeightOf);
        var roll = dice.Next(total);
        for (var i = 0; i < Contents.Length; i++)
            if ((roll -= WeightOf(i)) < 0)
                return Contents[i];
        return Contents[^1];
    }
}
