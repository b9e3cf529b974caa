/*
 * Pictures the regular shop, including two purchases, and the shop of an exchange event. Shops
 * moves through the tabs by clicks alone. EventShop writes the event as JSON, has EventManager
 * read it, and opens the shop from the resulting list, so no event has to be running.
 */
namespace Vantorel.Workshop.Shots;

static class ShopShots
{
    [Shots]
    static void Shops(Game game)
    {
        game.EnterLobby().Click("Shop").Wait(0.5f).Shot("shop-opened");
        game.Click("Gold").Wait(0.3f).Shot("shop-gold");
        // Two clicks on More take the amount from one to three.
        game.Click("Row3").Wait(0.3f).Click("More").Click("More").Shot("shop-buy-three");
        game.Click("Buy").Wait(0.3f).Shot("shop-bought");
        game.Click("Smithy").Wait(1).Shot("shop-smithy");
        game.Click("Offer1").Wait(0.3f).Shot("shop-smithy-buy").Click("Buy").Wait(2);
        game.Shot("shop-smithy-sold");
        game.Click("Friend").Wait(0.3f).Shot("shop-friend");
        game.Click("Dia").Wait(0.3f).Shot("shop-dia");
    }

    /// <summary>An exchange event's shop, with the event as the event list sends it.</summary>
    [Shots]
    static void EventShop(Game game)
    {
        const int Lantern = 25;
        var item = ItemCode.Of(ItemType.EtcIt);
        var gold = ItemCode.Of(PointType.Gold);
        // Four dollar signs make only a run of four braces an interpolation, which leaves the
        // three closing braces at the end of the JSON as plain text.
        var fair = $$$$"""
            {"ShopEv":{"1":{"EvTitTxt":"Lantern Fair","Event_Stime":"2027-03-01 00:00:00","Event_Etime":"2027-03-20 00:00:00",
            "RsTrm":0,"event_data":[{"ShopNum":1,"ItLst":[[{{{{gold}}}},0,20000]],"BuyItTp":{{{{item}}}},"BuyItIdx":{{{{Lantern}}}},
            "BuyItNum":5,"BuyCnt":0},{"ShopNum":2,"ItLst":[[{{{{gold}}}},0,90000]],"BuyItTp":{{{{item}}}},"BuyItIdx":{{{{Lantern}}}},
            "BuyItNum":20,"BuyCnt":3}]}}}
            """;
        game.EnterLobby();
        game.Do(() => EventManager.instance.updateEventTableData((JsonMap)Json.Parse(fair)!));
        // Index 0 exists only once the update above has filled the list, so the two steps cannot
        // be swapped.
        game.Do(() => UIManager.instance.Open_EventShopUI(EventManager.instance.shopEventList[0]));
        game.Wait(0.5f).Shot("shop-event").Click("Row2").Wait(0.3f).Shot("shop-event-buy");
    }
}
