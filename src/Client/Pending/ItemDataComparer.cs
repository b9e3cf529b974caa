/*
 * Treats any two items as equal, so only a stable sort is sure to keep their order.
 */
namespace Vantorel.Client.Pending;

public class ItemDataComparer : IComparer<ItemData>
{
    public int Compare(ItemData? x, ItemData? y) => 0;
}
