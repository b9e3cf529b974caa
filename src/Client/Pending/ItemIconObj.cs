/*
 * Takes an item and an optional callback that would receive the icon.
 */
namespace Vantorel.Client.Pending;

public class ItemIconObj : Behaviour
{
    public void set_IconData(ItemData item, Action<ItemIconObj>? del) { }

    public void Release() { }
}
