namespace Vantorel.Client.Player.Items;

/// <summary>What a reward popup lists.</summary>
public static class Gains
{
    /// <summary>Stacks of the same item become one entry; heroes, equipment and runes stay one entry each.</summary>
    public static List<ItemData> Gathered(IEnumerable<ItemData> gains)
    {
        List<ItemData> gathered = [];
        foreach (var gain in gains)
        {
            var stacks =
                gain is
                { itemDBType: ItemDBType.Item, itemType: not (ItemType.Mon or ItemType.Equip or ItemType.Rune) };
            if (stacks && gathered.Find(gain.IsSameItem) is { } stack)
                stack.set_ItemCount(stack.itemCount + gain.itemCount);
            else
                gathered.Add(gain);
        }
        return gathered;
    }
}
