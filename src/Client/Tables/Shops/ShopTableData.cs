/*
 * Turns a shop row into an entry and, for four shop types, also records the shop in the drop
 * places kept by the product's own unit or equipment row.
 */
namespace Vantorel.Client.Tables.Shops;

/// <summary>An entry of a shop that takes the game's own currencies.</summary>
public sealed class ShopTableData
{
    public ShopTableData(TableRow row)
    {
        shopType = (ShopType)row.Int(0);
        shopNum = row.Int(1);
        priceData = row.Price(2);
        productData = row.Item(4);
        bonus = row.Int(7);
        resetType = (ShopResetType)row.Int(8);
        maxBuyCnt = row.Int(9);
        // Runs last because it reads shopType and productData; the unit and equipment tables must
        // be filled before these rows are built, or the lookups find nothing.
        if (shopType is ShopType.Mileage or ShopType.Rumble or ShopType.Arena or ShopType.Guild)
            addDropInfoData();
    }

    public ShopType shopType { get; }
    public int shopNum { get; }
    public ItemData priceData { get; }
    public ItemData productData { get; }
    public int bonus { get; }
    public ShopResetType resetType { get; }
    public int maxBuyCnt { get; }
    public int shopUIListIdx { get; set; }

    /// <summary>Lists this shop among the places where its hero or equipment is found.</summary>
    void addDropInfoData()
    {
        // Other kinds of product yield null and list nothing, as does equipment that its table
        // lacks.
        var places = productData.itemType switch
        {
            ItemType.Mon or ItemType.SoStn => TableDataManager.Instance.get_UnitTable(productData.itemID).dropStageList,
            ItemType.Equip => TableDataManager.Instance.get_EquipmentTableData(productData.itemID)?.dropStageList,
            _ => null,
        };
        places?.Add(new(DungeonType.ShopUI, (int)shopType));
    }
}
