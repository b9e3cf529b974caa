/*
 * Describes an amount of something by a packed number, an id and a count, fixed at construction.
 * The packed number holds the ItemDBType above its low five bits and the type within them.
 */
namespace Vantorel.Client.Pending;

public class ItemData(int packedIndex, int id, long count)
{
    /// <summary>
    /// 32 is 1 &lt;&lt; 5, so point 3 packs to 35 and reads back as 1 above the low bits; the id is
    /// 0.
    /// </summary>
    public ItemData(PointType point, int count)
        : this(32 + (int)point, 0, count) { }

    /// <summary>
    /// 96 is 3 &lt;&lt; 5: type 4 packs to 100, where 100 &gt;&gt; 5 gives 3 and 100 &amp; 31 gives
    /// 4. A type of 32 or more would spill into the upper part.
    /// </summary>
    public ItemData(ItemType type, int id, long count)
        : this(96 + (int)type, id, count) { }

    public ItemDBType itemDBType => (ItemDBType)(packedIndex >> 5);
    public ItemType itemType => itemDBType == ItemDBType.Item ? (ItemType)(packedIndex & 31) : 0;
    public int itemID => id;
    public long itemCount => count;

    public int get_ItemDBIndex() => 0;

    public string get_ItemName() => "";

    public string get_ItemInfo() => "";
}
