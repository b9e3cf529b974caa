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
                    if (serverHeardOfIt)
                        NetManager.instance.CashBuyItem(pack.ChGoBellIdx, receipt!, null, _ => { });
                }
            );
        });
        game.See("no money is charged").Click("Buy").Until(() => !NetManager.instance.bConnecting);
        Assert.Equal(before, game.Ask(Diamonds));

        game.Restart().EnterLobby().Do(() => InAppManager.instance.CheckConsumPayment());
        Assert.True(game.Ask(() => NetManager.instance.bConnecting));
        Assert.Equal(before + FirstPack, game.Until(() => !NetManager.instance.bConnecting).Ask(Diamonds));

        game.Restart().EnterLobby().Do(() => InAppManager.instance.CheckConsumPayment());
        Assert.False(game.Ask(() => NetManager.instance.bConnecting));
        Assert.Equal(before + FirstPack, game.Ask(Diamonds));
    }

    static long Diamonds() => UserMain.instance.playerPoint(PointType.Dia);
}
