namespace Vantorel.Client.Player.Items;

/// <summary>What a reward popup lists.</summary>
public static class Gains
{
    /// <summary>A battle's reward into its list, as a copy: a repeat of the same item adds to the first entry.</summary>
    public static void Merge(List<ItemData> rewards, ItemData item)
    {
        var known = rewards.Find(reward =>
            reward.itemDBType == item.itemDBType && reward.itemType == item.itemType && reward.itemID == item.itemID
        );
        if (known is null)
            rewards.Add(
                new(
                    item.itemDBType == ItemDBType.Item ? ItemCode.Of(item.itemType) : item.get_ItemDBIndex(),
                    item.itemID,
                    item.itemCount
                )
            );
        else
            known.set_ItemCount(known.itemCount + item.itemCount);
    }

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
