namespace Vantorel.Client.Shop;

/// <summary>The product-information page offered beside a store price where the law asks for it.</summary>
public static class Kr_CashProductInfo
{
    public static void TouchDetail() => NativeBinding.StartWebView(ClientSettings.Current.ProductInfoPage);
}
