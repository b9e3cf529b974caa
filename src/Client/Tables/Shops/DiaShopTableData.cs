namespace Vantorel.Client.Tables.Shops;

/// <summary>A product bought through the store: diamonds, a package, a pass.</summary>
public sealed class DiaShopTableData(TableRow row)
{
    /// <summary>The <see cref="CashShopType"/> times 1024 plus the number; the purchase check sends it.</summary>
    public int ChGoBellIdx { get; } = row.Int(0);

    /// <summary>The store's id for the product.</summary>
    public string ChPdtId { get; } = row.Text(1);

    public ItemData productData { get; } = new(PointType.Dia, row.Int(2));

    /// <summary>Bonus diamonds.</summary>
    public int AdItNum { get; } = row.Int(3);

    /// <summary>Shown when the store gives no price.</summary>
    public int priceValue { get; } = row.Int(4);

    public int Mileage { get; } = row.Int(5);

    /// <summary>Bit m is set when market m sells it.</summary>
    public int supportMarketVal { get; } = row.Int(6);

    public string? productName { get; } = row.Count > 7 ? row.Text(7) : null;

    public ShopType shopType => ShopType.Dia;
    public CashShopType cashShopType => (CashShopType)(ChGoBellIdx >> 10);
    public int shopNum => ChGoBellIdx & 0x3FF;

    /// <summary>The price in the store's own currency, or the table's price where the store names none.</summary>
    public string localPriceText =>
        InAppManager.instance.getProductPrice(ChPdtId) is { Length: > 0 } price
            ? price
            : UtilMain.PlainNumber(priceValue);
}
