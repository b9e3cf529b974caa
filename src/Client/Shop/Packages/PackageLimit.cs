namespace Vantorel.Client.Shop.Packages;

/// <summary>How a package's purchases read against its limit, for the single package view and the rows of a group.</summary>
public static class PackageLimit
{
    const int Buyable = 1;
    const int Owned = 3;

    /// <summary>The buy button's face: gold while it can be bought, slate once bought up or inactive.</summary>
    public static string ButtonSprite(bool bought) =>
        TextData.getSpriteName(TextData.Gacha_Btn_Sprite, bought ? Owned : Buyable);

    /// <summary>A package with no limit and no reset sells without end.</summary>
    public static bool IsUnlimited(PackageShopTableData row) => row.buyCnt < 1 && row.shopRsType == ShopResetType.None;

    public static int Bought(DiaShopTableData product) =>
        UserMain.instance.get_CashShopItemBuyCount(ShopType.Package, product.shopNum);

    /// <summary>
    /// What a package's limit line says, and whether it is sold out: a package without a limit reads as one that is
    /// always for sale.
    /// </summary>
    public static (string Text, bool SoldOut) Of(PackageShopTableData row, DiaShopTableData? product)
    {
        if (IsUnlimited(row))
            return (Texts.ShopUI.Buy, false);
        var bought = product is null ? 0 : Bought(product);
        var soldOut = bought >= row.buyCnt;
        return (CountText(bought, row.buyCnt, row.shopRsType, soldOut), soldOut);
    }

    /// <summary>Notes the period of a limited package's count; a yearly one is not expected.</summary>
    public static void LogPeriod(PackageShopTableData row)
    {
        if (IsUnlimited(row))
            return;
        if (row.shopRsType == ShopResetType.Year)
            Log.Error($"ShopResetType Err:{row.shopRsType}");
        else
            Log.Info($"m_packageShopTable.shopRsType: {row.shopRsType}");
    }

    public static bool IsBoughtUp(PackageShopTableData row, DiaShopTableData? product) =>
        !IsUnlimited(row) && (product is null || Bought(product) >= row.buyCnt);

    /// <summary>"Limit: This week 1/2", or the sold-out wording once the limit is reached.</summary>
    public static string CountText(int bought, int limit, ShopResetType period, bool soldOut)
    {
        var fraction = TextData.FormatText(TextForm.Fraction, bought, limit);
        var within = period switch
        {
            ShopResetType.Day => Texts.ShopUI.DailyLimit(fraction),
            ShopResetType.Week => Texts.ShopUI.WeeklyLimit(fraction),
            ShopResetType.Month => Texts.ShopUI.MonthlyLimit(fraction),
            ShopResetType.Year => Texts.ShopUI.YearlyLimit(fraction),
            _ => Texts.EventText.InAll(fraction),
        };
        return soldOut ? Texts.EventText.SoldOut(within) : Texts.EventText.BuyLimit(within);
    }
}
