/*
 * Groups an event's item with its rewards; the list starts empty, the item null.
 */
namespace Vantorel.Client.Pending;

public class EventBaseData
{
    public int evtNo;
    public int shopExchageBuyCnt;
    public ItemData? evtItemData;
    public List<ItemData> rewardItemList = [];
}
