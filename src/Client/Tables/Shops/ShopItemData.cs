using System.Globalization;

namespace Vantorel.Client.Tables.Shops;

/// <summary>One entry as every shop screen shows it, wherever it comes from.</summary>
public sealed class ShopItemData
{
    /// <summary>A row of the smithy's stock, from a reply.</summary>
    public ShopItemData(TableRow stock, DateTime resetTime)
    {
        shopType = (ShopType)stock.Int(0);
        shopNum = stock.Int(1);
        buyCount = stock.Int(2);
        maxBuyCount = 1;
        priceData = stock.Price(3);
        productData = stock.Item(5);
        this.resetTime = resetTime;
    }

    public ShopItemData(ShopTableData entry)
    {
        shopType = entry.shopType;
        shopNum = entry.shopNum;
        maxBuyCount = entry.maxBuyCnt;
        priceData = entry.priceData;
        productData = entry.productData;
        bonusCount = entry.bonus;
        resetType = entry.resetType;
    }

    public ShopItemData(DiaShopTableData product)
    {
        shopType = product.shopType;
        shopNum = product.shopNum;
        ChGoBellIdx = product.ChGoBellIdx;
        Mileage = product.Mileage;
        storeProductID = product.ChPdtId;
        m_PriceText = InAppManager.instance.getProductPrice(product.ChPdtId) is { Length: > 0 } text
            ? text
            : product.priceValue.ToString(CultureInfo.InvariantCulture);
        productData = product.productData;
        bonusCount = product.AdItNum;
    }

    public ShopItemData(ShopType shopType, int eventShopIdx, ShopResetType resetType, EventBaseData entry)
    {
        this.shopType = shopType;
        this.eventShopIdx = eventShopIdx;
        this.resetType = resetType;
        shopNum = entry.evtNo;
        maxBuyCount = entry.shopExchageBuyCnt;
        priceData = entry.evtItemData;
        productData = entry.rewardItemList[0];
    }

    public ShopType shopType { get; }
    public int shopNum { get; }
    public int buyCount { get; private set; }
    public int maxBuyCount { get; }
    public int bonusCount { get; }
    public int ChGoBellIdx { get; }
    public int Mileage { get; }
    public string? storeProductID { get; }

    /// <summary>Null for a store product.</summary>
    public ItemData? priceData { get; private set; }

    public ItemData productData { get; }
    public ShopResetType resetType { get; }
    public DateTime resetTime { get; }
    public int eventShopIdx { get; }

    readonly string m_PriceText = "";

    public bool inAppProduct => shopType is ShopType.Dia or ShopType.Package;

    /// <summary>The price in the unit its goods show in the top bar: mileage in whole points, as it is held in hundredths.</summary>
    public string price =>
        inAppProduct ? m_PriceText
        : priceData is { } goods ? goods.PriceText(goods.itemCount)
        : TextData.get_CountComma(0);
    public string ShopItemSpImgName => $"ShopItem_{shopType:D}_{shopNum}";

    public string shopItemName =>
        productData.itemDBType == ItemDBType.Money
            ? TextData.FormatText(
                TextForm.Pair,
                UtilMain.NumAddComma(productData.itemCount),
                productData.get_ItemName()
            )
            : productData.get_ItemName();

    public string? shopItemInfo =>
        productData.itemDBType switch
        {
            ItemDBType.Money when Main.Instance.CheckCnLanguage => Texts.PopUp.BuysGoods(productData.get_ItemName()),
            ItemDBType.Money => Texts.ShopUI.GoodsOffer(productData.get_ItemName(), productData.itemCount + bonusCount),
            ItemDBType.Item when productData.itemType == ItemType.Mon => TableDataManager
                .Instance.get_UnitTable(productData.itemID)
                .name,
            _ => productData.get_ItemInfo(),
        };

    /// <summary>What the entry adds to its product, as its bonus mark reads.</summary>
    public string bonusText => TextData.FormatText(TextForm.Plus, UtilMain.NumAddComma(bonusCount));

    public void set_BuyCount(int count) => buyCount = count;

    /// <summary>A friend box is paid for at the friend summon's price, which the row puts in.</summary>
    public void set_PriceData(ItemData price) => priceData = price;

    public void add_BuyCount() => buyCount++;
}
