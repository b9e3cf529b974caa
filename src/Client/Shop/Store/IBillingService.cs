namespace Vantorel.Client.Shop.Store;

public sealed record StoreProduct(string Id, decimal Price, string Currency, string PriceText, bool IsAvailable = true);

/// <param name="IsDeferred">The payment has been promised but has not arrived.</param>
public sealed record StorePurchase(StoreProduct Product, string TransactionID, string Receipt, bool IsDeferred = false);

/// <summary>A store that sells consumable products.</summary>
public interface IBillingService
{
    /// <summary>Paid for and not yet consumed, in the order of the catalogue.</summary>
    IEnumerable<StorePurchase> Unconsumed { get; }

    void Connect(IReadOnlyList<string> catalogue, Action connected, Action<string> failed);

    StoreProduct? Find(string productID);

    void Buy(StoreProduct product, Action<StorePurchase> bought, Action<string> failed);

    void Consume(StorePurchase purchase);
}
