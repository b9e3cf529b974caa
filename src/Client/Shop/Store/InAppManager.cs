namespace Vantorel.Client.Shop.Store;

/// <param name="text">The receipt of a payment; otherwise what went wrong, or null when there is nothing to say.</param>
public delegate void InAppResultDel(bool paid, string? text);

/// <summary>
/// Purchases for money, one at a time. The store holds a purchase until the server has granted its goods, and the
/// server grants a receipt only once, so an interrupted purchase is neither lost nor doubled.
/// </summary>
public sealed class InAppManager(InappPluginBase plugin)
{
    public static InAppManager instance { get; set; } = WithLocalStore();

    /// <summary>While it is set, the back key and further purchases are held off.</summary>
    public bool isPaymentWait { get; private set; }

    public static InAppManager WithLocalStore() => new(new InappPluginIAP(new LocalStore()));

    public void Init()
    {
        isPaymentWait = false;
        plugin.init();
    }

    public void logOut()
    {
        isPaymentWait = false;
        plugin.logOut();
    }

    /// <summary>After a payment the caller has the server check the receipt, then calls <see cref="requestConsumeProduct"/>.</summary>
    public void requestPayment(string productID, InAppResultDel resultDel)
    {
        if (isPaymentWait)
        {
            PopUpManager.instance.addTimePopDialog("Please wait.");
            return;
        }
        isPaymentWait = true;
        UIManager.instance.HoldInput(true);
        plugin.requestPayment(productID, paymentResult);

        void paymentResult(bool paid, string? text)
        {
            UIManager.instance.HoldInput(false);
            isPaymentWait = paid;
            resultDel(paid, text);
            if (!paid && !string.IsNullOrEmpty(text))
                PopUpManager.instance.addAlertPopDialog(text);
        }
    }

    public void requestConsumeProduct()
    {
        plugin.requestConsumeProduct();
        isPaymentWait = false;
    }

    /// <summary>The server has turned the receipt down. Unless it had granted it before, the store keeps the purchase.</summary>
    public void ReceiptRefused(JsonMap refusal)
    {
        if (NetManager.ResultCodeOf(refusal) == ResultCode.AlreadyGranted)
            plugin.requestConsumeProduct();
        isPaymentWait = false;
    }

    /// <summary>Has the server check every purchase that the store still holds.</summary>
    public void CheckConsumPayment() => plugin.CheckConsumPayment();

    public string? getProductPrice(string productID) => plugin.getProductPrice(productID);

    /// <summary>The currency's code, then the amount.</summary>
    public IReadOnlyList<string> getPriceInfoList(string productID) => plugin.getPriceInfoList(productID);

    internal void EndWait() => isPaymentWait = false;
}
