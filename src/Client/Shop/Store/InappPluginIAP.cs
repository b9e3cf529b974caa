/*
 * Turns the callbacks of an IBillingService into InAppManager's paid-or-not answers, and settles
 * purchases that were paid for but not yet consumed. A new purchase runs from requestPayment
 * through Bought to the caller, who later calls requestConsumeProduct. An older one runs from
 * CheckConsumPayment through the server's reply in CashConsumeResultDel. Both ways end in Consume,
 * which lets a transaction through once. A connection must be made first, and logOut drops it.
 */
using System.Globalization;

namespace Vantorel.Client.Shop.Store;

/// <summary>Pays through a store's billing service.</summary>
public sealed class InappPluginIAP(IBillingService store) : InappPluginBase
{
    const string Deferred = "Check PurchasedProduct Deferred";

    /// <summary>The purchases whose re-check the server has yet to answer.</summary>
    readonly List<StorePurchase> m_consumeProdutList = [];

    /// <summary>A store may go on listing a purchase for a while after it was consumed.</summary>
    readonly HashSet<string> m_ConsumTransactionIDList = [];
    StorePurchase? m_buyProduct;
    bool isConnected;
    bool m_bInitFail;
    bool m_bDeferredState;

    public override void init()
    {
        if (isConnected)
            return;
        m_bInitFail = false;
        store.Connect(
            Catalogue,
            () => isConnected = true,
            reason =>
            {
                m_bInitFail = true;
                Log.Warning($"OnInitializeFailed : {reason}");
            }
        );
    }

    public override bool isInitialized()
    {
        // A failed connection is tried again here, so a call after a failure starts a new attempt.
        // The answer is true at once only if the store calls back before Connect returns.
        if (m_bInitFail)
            init();
        return isConnected;
    }

    public override void logOut()
    {
        // m_ConsumTransactionIDList is kept, so a purchase consumed before the logout is still
        // passed over after the next login.
        isConnected = m_bDeferredState = false;
        m_consumeProdutList.Clear();
    }

    public override void requestPayment(string productID, InAppResultDel resultDel)
    {
        if (!isInitialized())
            resultDel(false, "purchaseProduct Fail Not Initialized");
        else if (m_bDeferredState)
        {
            // The check works out m_bDeferredState afresh, so if the payment has arrived by now
            // the next request can go through; this one is still refused.
            CheckConsumPayment();
            resultDel(false, Deferred);
        }
        else if (store.Find(productID) is not { } product)
            resultDel(false, "purchaseProduct Fail productIs NULL");
        else if (!product.IsAvailable)
            resultDel(false, "purchaseProduct notAvailableToPurchase");
        else
            store.Buy(product, Bought, Failed);

        void Bought(StorePurchase purchase)
        {
            (m_buyProduct, m_bDeferredState) = (purchase, purchase.IsDeferred);
            if (purchase.IsDeferred)
                Log.Info($"Purchase of {{{productID}}} is deferred");
            resultDel(!purchase.IsDeferred, purchase.IsDeferred ? Deferred : purchase.Receipt);
        }

        void Failed(string reason)
        {
            Log.Info($"OnPurchaseFailed: FAIL. Product: '{productID}', PurchaseFailureReason: {reason}");
            // Without a text InAppManager shows no dialog, so a cancelled purchase ends quietly.
            resultDel(false, null);
        }
    }

    public override void requestConsumeProduct()
    {
        if (m_buyProduct != null)
            Consume(m_buyProduct);
    }

    public override void CheckConsumPayment()
    {
        if (!isInitialized())
            return;
        m_bDeferredState = false;
        foreach (
            var purchase in store.Unconsumed.Where(held => !m_ConsumTransactionIDList.Contains(held.TransactionID))
        )
        {
            var id = purchase.Product.Id;
            Log.Info($"{id} Has hasReceipt!");
            if (purchase.IsDeferred)
            {
                m_bDeferredState = true;
                Log.Info($"{id} IsPurchasedProductDeferred");
            }
            else if (
                !m_consumeProdutList.Contains(purchase)
                && TableDataManager.Instance.getCashShopTableByIdx(id) is { } row
            )
            {
                // Listed before the request goes out, so a second check made before the reply does
                // not send the same receipt again, and the reply finds the entry to remove.
                m_consumeProdutList.Add(purchase);
                NetManager.instance.CashConsumeChekBuyItem(
                    row.ChGoBellIdx,
                    id,
                    purchase.Receipt,
                    PriceInfo(purchase.Product),
                    data => CashConsumeResultDel(purchase, data)
                );
            }
        }
    }

    public override string? getProductPrice(string productID) => Known(productID)?.PriceText;

    public override IReadOnlyList<string> getPriceInfoList(string productID) =>
        Known(productID) is { } product ? PriceInfo(product) : base.getPriceInfoList(productID);

    /// <summary>After any other refusal the store keeps the purchase, to be checked again.</summary>
    void CashConsumeResultDel(StorePurchase purchase, Reply data)
    {
        // Removed whatever the answer, or a refused purchase would be passed over by later checks.
        m_consumeProdutList.Remove(purchase);
        if (NetManager.ResultCodeOf(data) is ResultCode.Success or ResultCode.AlreadyGranted)
        {
            Consume(purchase);
            UIManager.instance.make_GetItemPopup(data.Gains);
        }
        if (m_consumeProdutList.Count == 0)
            InAppManager.instance.EndWait();
    }

    void Consume(StorePurchase purchase)
    {
        // Add returns false for an id already there, so the payment is reported and the store told
        // once per transaction.
        if (!m_ConsumTransactionIDList.Add(purchase.TransactionID))
            return;
        ThirdPartyManager.instance.paymentResult(purchase.Product.Id, purchase.TransactionID);
        store.Consume(purchase);
    }

    StoreProduct? Known(string productID) => isInitialized() ? store.Find(productID) : null;

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the device's language: 4.99 gives
    /// "4.99", not "4,99".
    /// </summary>
    static string[] PriceInfo(StoreProduct product) =>
        [product.Currency, product.Price.ToString(CultureInfo.InvariantCulture)];
}
