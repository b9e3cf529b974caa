/*
 * Takes collected items one at a time and keeps no list.
 */
namespace Vantorel.Client.Pending;

public class StageManager
{
    public static StageManager instance { get; } = new();

    public void addGetItemData(ItemData item) { }
}
