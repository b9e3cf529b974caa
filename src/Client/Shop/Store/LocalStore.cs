using System.Globalization;
using System.Text.Json;

namespace Vantorel.Client.Shop.Store;

/// <summary>Stands in for a store. It asks before each purchase, charges nothing, and keeps what is not yet consumed on disk.</summary>
public sealed class LocalStore : IBillingService
{
    const string PurchasesKey = "LocalStore.Purchases";

    List<StoreProduct> products = [];

    public IEnumerable<StorePurchase> Unconsumed
    {
        get
        {
            var held = Held();
            return products
                .Where(product => held.ContainsKey(product.Id))
                .Select(product => Purchase(product, held[product.Id]));
        }
    }

    public void Connect(IReadOnlyList<string> catalogue, Action connected, Action<string> failed)
    {
        products =
        [
            .. catalogue
                .Select(TableDataManager.Instance.getCashShopTableByIdx)
                .OfType<DiaShopTableData>()
                .Select(Product),
        ];
        connected();
    }

    public StoreProduct? Find(string productID) => products.Find(product => product.Id == productID);

    /// <summary>A product that is paid for already is handed over again, and not sold twice.</summary>
    public void Buy(StoreProduct product, Action<StorePurchase> bought, Action<string> failed)
    {
        if (Held().TryGetValue(product.Id, out var earlier))
        {
            bought(Purchase(product, earlier));
            return;
        }
        var row = TableDataManager.Instance.getCashShopTableByIdx(product.Id);
        // A diamond pack is asked for by the name its shop card gives it: the store's own title was a third name for it.
        var name = row is { cashShopType: CashShopType.Dia } ? new ShopItemData(row).shopItemName : row?.productName;
        var question = Texts.ShopUI.LocalStoreQuestion(
            string.IsNullOrEmpty(name) ? Texts.ShopUI.LocalStoreProduct : name,
            product.PriceText
        );

        // A store has a window of its own, which works while the game holds its input.
        UIManager.instance.HoldInput(false);
        PopUpManager.instance.addPopDialog(
            PopUpUI.NormalPop,
            new PopupData(PopupType.ChoiseTitle, Texts.ShopUI.LocalStoreTitle, question, Answered)
            {
                YesTxtName = Texts.ShopUI.LocalStoreBuy,
                NoTxtName = Texts.UnitUI.Cancel,
            }
        );

        void Answered(PopResult answer, object? _)
        {
            if (answer != PopResult.Yes)
            {
                failed("UserCancelled");
                return;
            }
            var transaction = Guid.NewGuid().ToString();
            Keep(new(Held()) { [product.Id] = transaction });
            bought(Purchase(product, transaction));
        }
    }

    public void Consume(StorePurchase purchase) =>
        Keep(Held().Where(held => held.Value != purchase.TransactionID).ToDictionary());

    /// <summary>Transaction ids by product.</summary>
    static Dictionary<string, string> Held() => StoredJson.Read<Dictionary<string, string>>(PurchasesKey) ?? [];

    static void Keep(Dictionary<string, string> held)
    {
        StoredJson.Write(PurchasesKey, held);
        Settings.Flush();
    }

    /// <summary>The table's price in dollars, less a cent.</summary>
    static StoreProduct Product(DiaShopTableData row)
    {
        var price = Math.Max(0, row.priceValue - 0.01m);
        return new(row.ChPdtId, price, "USD", string.Create(CultureInfo.InvariantCulture, $"${price:0.00}"));
    }

    static StorePurchase Purchase(StoreProduct product, string transaction) =>
        new(
            product,
            transaction,
            JsonSerializer.Serialize(
                new
                {
                    Store = "Local",
                    TransactionID = transaction,
                    ProductID = product.Id,
                }
            )
        );
}
