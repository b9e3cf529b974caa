/*
 * Holds a monster's drops in a list that starts empty, not null.
 */
namespace Vantorel.Client.Pending;

public class WaveMonData
{
    public List<ItemData> dropItemList = [];
}
