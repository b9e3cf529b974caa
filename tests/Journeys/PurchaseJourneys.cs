/*
 * Buys a diamond pack and watches an advert in a running game, checking that the balance rises by
 * the right sum and only once, even across restarts. A payment passes the store's prompt, its
 * receipt goes to the server, and CheckConsumPayment settles a purchase left open. Balances are
 * compared with one read beforehand, so the account's starting sum does not matter.
 */
namespace Vantorel.Journeys;

public class PurchaseJourneys
{
    /// <summary>The smallest pack, which is doubled the first time.</summary>
    const int FirstPack = 200;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_that_the_game_quits_in_the_middle_of_is_granted_exactly_once(bool serverHeardOfIt)
    {
        using var game = Game.Start(Account.AfterTutorial);
        var before = game.EnterLobby().Ask(Diamonds);

        game.Do(() =>
        {
            PopUpManager.instance.releaseAllPopUp();
            var pack = TableDataManager.Instance.get_CashShopTableDataList(CashShopType.Dia)![0];
            InAppManager.instance.requestPayment(
                pack.ChPdtId,
                (_, receipt) =>
                {
                    // Without callbacks nothing here closes the purchase, so it stays open even
                    // once the server has granted it. In the false case the receipt goes nowhere
                    // before the restart.
                    if (serverHeardOfIt)
                        NetManager.instance.CashBuyItem(pack.ChGoBellIdx, receipt!, null, null);
                }
            );
        });
        // The store names the pack as its shop card does.
        game.See("Buy 100 Diamonds for").See("no money is charged");
        game.Click("Buy").Until(() => !NetManager.instance.bConnecting);
        // What the server granted shows at once, though the purchase is left open as the game quits.
        Assert.Equal(serverHeardOfIt ? before + FirstPack : before, game.Ask(Diamonds));

        // Starting from 50 diamonds, the false case still has 50 here and reaches 250 after this
        // check; the true case already has 250 and must stay there.
        game.Restart().EnterLobby().Do(() => InAppManager.instance.CheckConsumPayment());
        Assert.True(game.Ask(() => NetManager.instance.bConnecting));
        Assert.Equal(before + FirstPack, game.Until(() => !NetManager.instance.bConnecting).Ask(Diamonds));

        game.Restart().EnterLobby().Do(() => InAppManager.instance.CheckConsumPayment());
        // An idle connection right after the check shows that no open purchase was left to send
        // again.
        Assert.False(game.Ask(() => NetManager.instance.bConnecting));
        Assert.Equal(before + FirstPack, game.Ask(Diamonds));
    }

    [Fact]
    public void A_guests_purchase_is_granted_and_closed_and_brings_the_offer_to_bind()
    {
        using var game = Game.Start(Account.AfterTutorial);
        var before = game.EnterLobby().Ask(Diamonds);

        game.Do(() =>
            EventManager.instance.buyInAppProduct(
                TableDataManager.Instance.get_CashShopTableDataList(CashShopType.Dia)![0],
                null
            )
        );
        game.Click("Buy")
            .See("Rewards")
            .Click("Close")
            .Until(PopUpUI.GuestAccBindingPop)
            .Do(() => InAppManager.instance.CheckConsumPayment());

        // Both flags must be down: a purchase still open would make the check start a request.
        Assert.False(game.Ask(() => NetManager.instance.bConnecting || InAppManager.instance.isPaymentWait));
        Assert.Equal(before + FirstPack, game.Ask(Diamonds));
    }

    [Fact]
    public void On_a_phone_the_lobbys_advert_pays_once_it_has_been_watched()
    {
        using var game = Game.Start(Account.AfterTutorial, new() { Device = DeviceProfile.Phone });
        var before = game.EnterLobby().Ask(Diamonds);

        game.See("5/5").Click("Free").See("Thank you for watching").Until(() => Diamonds() > before);
        game.Press(Key.Escape).See("4/5");

        Assert.Equal(before + 10, game.Ask(Diamonds));
    }

    static long Diamonds() => UserMain.instance.playerPoint(PointType.Dia);
}
