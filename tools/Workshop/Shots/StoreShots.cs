/*
 * Pictures the purchase question for a store pack and then a local advert, both raised from code
 * and not by clicks in the store.
 */
namespace Vantorel.Workshop.Shots;

static class StoreShots
{
    [Shots]
    static void StoreAndAdvert(Game game)
    {
        game.EnterLobby()
            .Do(() =>
            {
                // Popups left from entering the lobby would otherwise share the picture.
                PopUpManager.instance.releaseAllPopUp();
                var pack = TableDataManager.Instance.get_CashShopTableDataList(CashShopType.Dia)![0];
                EventManager.instance.buyInAppProduct(pack, null);
            });
        game.Wait(0.5f).Shot("store-question").Click("Cancel");
        game.Do(() => new LocalAdverts().Show(() => { }, () => { })).Wait(1.5f).Shot("store-advert");
    }
}
