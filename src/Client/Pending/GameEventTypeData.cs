/*
 * Groups an event's type, index and title with its shop items.
 */
namespace Vantorel.Client.Pending;

public class GameEventTypeData
{
    public GameEventType eventType;
    public int eventIdx;
    public string eventTitle = "";
    public List<ShopItemData> shopEventItemList = [];
}
