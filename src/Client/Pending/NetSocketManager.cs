/*
 * Shares one instance that takes a received item's type and index.
 */
namespace Vantorel.Client.Pending;

public class NetSocketManager
{
    public static NetSocketManager instance { get; } = new();

    public void Chk_GetRwdItem(ItemType type, int idx) { }
}
