namespace Vantorel.Journeys.Shop;

public sealed class FirstPurchaseJourneys
{
    static readonly GameOptions Offers = new() { ShowOffers = true };

    static bool GiftShown() =>
        PopUpManager.instance.get_PopupList().Any(popup => popup.popupID == PopUpUI.FirstCashBuyBonusPop);

    [Fact]
    public void The_gift_is_offered_from_the_lobby_leads_to_the_gem_shop_and_waits_a_day_once_closed()
    {
        using var game = Game.Start(Account.AfterTutorial, Offers).EnterLobby();
        // The lobby offers one thing at a time: attendance, the level-up package, then the gift.
        game.Until(UI_InfoType.UI_Event_Attendance)
            .Click("Close")
            .Until(UI_InfoType.UI_Event_LvPackage)
            .Click("Close")
            .Until(UI_InfoType.Lobby_Menu);
        if (!game.Ask(GiftShown))
            game.Click("First Purchase").Until(GiftShown);
        Assert.True(game.CanClick("Reward3") && !game.CanClick("Reward4"));
        game.Click("To the Gem Shop").Until(UI_InfoType.ShopUI);
        Assert.False(game.Ask(GiftShown));

        // Closed today, it waits for tomorrow.
        game.Restart()
            .EnterLobby()
            .Until(UI_InfoType.UI_Event_Attendance)
            .Click("Close")
            .Until(UI_InfoType.UI_Event_LvPackage)
            .Click("Close")
            .Until(UI_InfoType.Lobby_Menu);
        Assert.False(game.Ask(GiftShown));
    }
}
