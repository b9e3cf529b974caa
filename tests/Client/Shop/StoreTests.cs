/*
 * Takes purchases through InAppManager against the local store and a slow billing service. A
 * purchase is paid in the store, reported to the server by CashBuyItem and consumed once granted;
 * CheckConsumPayment reports again what is still unconsumed. Init has to run on each new manager
 * before it is used.
 */
using Vantorel.Client.Tests.Features;

namespace Vantorel.Client.Tests.Shop;

public sealed class StoreTests : FeatureTest
{
    public StoreTests() => Shop.Init();

    static InAppManager Shop => InAppManager.instance;
    static DiaShopTableData Diamonds => Tables.get_CashShopTableDataList(CashShopType.Dia)![0];

    [Fact]
    public void The_local_store_prices_every_product_and_a_cancelled_purchase_leaves_no_trace()
    {
        Assert.Equal(41, Tables.InAppProductIDList.Count(id => Shop.getProductPrice(id) != null));
        Assert.Equal(["USD", "0.99"], Shop.getPriceInfoList(Diamonds.ChPdtId));
        // An unknown product yields placeholder texts instead of null, so callers can index the
        // list.
        Assert.Equal(["Null", "0"], Shop.getPriceInfoList("nothing"));

        Buy();
        Assert.Contains("no money is charged", TopPopupText);
        // The payment is pending but input stays enabled, or the player could not answer the
        // store's question.
        Assert.True(Shop.isPaymentWait && Pointer.InputEnabled);
        TopPopup!.TouchBackButton();
        Shop.CheckConsumPayment();
        Assert.Empty(Sent(NetRequest.CashBuyItem));
        Assert.False(Shop.isPaymentWait || TopPopup != null);
    }

    /// <summary>
    /// The first purchase is one refused request. If the first run is granted, the second run finds
    /// nothing to report, which makes 2; if the code stays 12, each run reports once more, which
    /// makes 3.
    /// </summary>
    [Theory]
    [InlineData(ResultCode.Success, 2)]
    [InlineData(ResultCode.AlreadyGranted, 2)]
    [InlineData(12, 3)]
    public void A_refused_purchase_is_checked_again_until_the_server_has_granted_it(int recheck, int requests)
    {
        Answer(NetRequest.CashBuyItem, "{'ResultCode':12}");
        Buy();
        TopPopup!.TouchYesButton();
        Settle();
        Assert.False(Shop.isPaymentWait);

        Answer(NetRequest.CashBuyItem, $"{{'ResultCode':{recheck}}}");
        for (int run = 0; run < 2; run++)
        {
            // A new manager stands for a restarted game, so the unconsumed purchase has to outlive
            // the old one. The second check in each run comes before the first is answered and
            // must not add a request.
            InAppManager.instance = InAppManager.WithLocalStore();
            Shop.Init();
            Shop.CheckConsumPayment();
            Shop.CheckConsumPayment();
            Settle();
        }
        var sent = Sent(NetRequest.CashBuyItem);
        Assert.Equal(requests, sent.Count);
        // Every request carries the same Result, so it is one purchase repeated and not several.
        Assert.Single(sent.DistinctBy(body => body[JsonKey.Result]));
    }

    [Fact]
    public void A_deferred_payment_gives_the_game_back_to_the_player()
    {
        InAppManager.instance = new(new InappPluginIAP(new SlowPayer()));
        Shop.Init();
        // Nullable, to tell a callback that came with false from one that never came.
        bool? paid = null;
        Shop.requestPayment("any", (result, _) => paid = result);
        Assert.Equal((false, false, true), (paid, Shop.isPaymentWait, Pointer.InputEnabled));
    }

    static void Buy() => EventManager.instance.buyInAppProduct(Diamonds, null);

    /// <summary>
    /// Answers every purchase at once, but as deferred: the money has not arrived, so consuming it
    /// would be an error.
    /// </summary>
    sealed class SlowPayer : IBillingService
    {
        public IEnumerable<StorePurchase> Unconsumed => [];

        public void Connect(IReadOnlyList<string> catalogue, Action connected, Action<string> failed) => connected();

        public StoreProduct Find(string productID) => new(productID, 1, "USD", "$1");

        public void Buy(StoreProduct product, Action<StorePurchase> bought, Action<string> failed) =>
            bought(new(product, "1", "", IsDeferred: true));

        public void Consume(StorePurchase purchase) => Assert.Fail("Nothing has been paid.");
    }
}
