/*
 * Sets the contract through which InAppManager takes payments, and gives one implementation that
 * pays without a store. A plugin is initialised first, then asked for a payment, and told to
 * consume it once the goods are granted. Price lookups and logOut have defaults, so a plugin
 * without prices need not override them.
 */
namespace Vantorel.Client.Shop.Store;

/// <summary>A way of paying.</summary>
public abstract class InappPluginBase
{
    static readonly string[] basePriceInfo = ["Null", "0"];

    protected static List<string> Catalogue => TableDataManager.Instance.InAppProductIDList;

    public abstract void init();

    public abstract bool isInitialized();

    public abstract void requestPayment(string productID, InAppResultDel resultDel);

    public abstract void requestConsumeProduct();

    public abstract void CheckConsumPayment();

    public virtual string? getProductPrice(string productID) => null;

    public virtual IReadOnlyList<string> getPriceInfoList(string productID) => basePriceInfo;

    public virtual void logOut() { }
}

/// <summary>For runs without a billing service: every payment succeeds at once, without a receipt.</summary>
public sealed class InappPluginEditor : InappPluginBase
{
    public override void init()
    {
        Log.Info($"InappPluginEditor Init {Catalogue.Count}");
        foreach (var (index, id) in Catalogue.Index())
            Log.Info($"{index}:{id}");
    }

    public override bool isInitialized() => true;

    /// <summary>
    /// The callback runs before this method returns, so the caller must have set its waiting state
    /// beforehand.
    /// </summary>
    public override void requestPayment(string productID, InAppResultDel resultDel) => resultDel(true, null);

    public override void requestConsumeProduct() { }

    public override void CheckConsumPayment() { }
}
