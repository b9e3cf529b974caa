namespace Vantorel.Client.Tables.Items;

/// <summary>An item that is held by count. Its id is its type times 8 plus its grade.</summary>
public abstract class StackableTableData(TableRow row)
{
    public int idx { get; } = row.Int(0);

    /// <summary>What one of them gives, such as experience or action points.</summary>
    public int val { get; } = row.Int(1);

    public int storeGold { get; } = row.Int(2);
    public int sellPrice { get; } = row.Int(3);
    public string name { get; } = row.Text(4);
    public string info { get; } = row.Text(5);

    public int grade => idx % 8;
}

/// <summary>A miscellaneous item: stones, relics, stigmata materials and event goods.</summary>
public sealed class EtcItemTableData(TableRow row) : StackableTableData(row)
{
    public EtcItemType type => (EtcItemType)(idx / 8);
    public Element EleStoneType => (Element)grade;

    /// <summary>The story stages that drop it.</summary>
    public List<StageData> dropStageList { get; } = [];
}

/// <summary>A consumable: potions, boxes and tickets.</summary>
public sealed class EpbItemTableData(TableRow row) : StackableTableData(row)
{
    public EpbItemType type => (EpbItemType)(idx / 8);
    public List<ItemData> itemBoxDataList { get; } = [];

    public void set_EpbItemBox(ItemData content) => itemBoxDataList.Add(content);
}
