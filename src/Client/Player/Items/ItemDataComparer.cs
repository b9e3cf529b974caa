namespace Vantorel.Client.Player.Items;

/// <summary>Items before goods, by kind and id, with the dedicated-equipment material in front. Goods compare equal.</summary>
public class ItemDataComparer : IComparer<ItemData>
{
    const int DedicatedMaterialId = 545;

    public int Compare(ItemData? x, ItemData? y) => Rank(x).CompareTo(Rank(y));

    protected virtual int Grade(ItemData item) => 0;

    (int Group, ItemType Kind, int Grade, int Id) Rank(ItemData? item) =>
        item switch
        {
            { itemType: ItemType.EquipMat, itemID: DedicatedMaterialId } => default,
            { itemDBType: ItemDBType.Item } => (1, item.itemType, -Grade(item), item.itemID),
            _ => (2, ItemType.None, 0, 0),
        };
}

/// <summary>The order of a stage's drop list: within a kind, the best grade first.</summary>
public sealed class ItemDataComparerStageInfo : ItemDataComparer
{
    protected override int Grade(ItemData item) => TableDataManager.Instance.get_ItemGrade(item.itemType, item.itemID);
}
