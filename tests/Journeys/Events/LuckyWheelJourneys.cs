namespace Vantorel.Journeys.Events;

public sealed class LuckyWheelJourneys
{
    [Fact]
    public void A_ten_spin_stops_on_its_last_gain_and_keys_wait_until_it_has()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Lucky Wheel").Until(UI_InfoType.UI_Event_LuckyWheel);
        var held = game.Ask(Tickets);

        game.ClickAndGoOn("Spin ten").Press(Key.Escape).Press(Key.Return);
        Assert.Equal(nameof(UI_InfoType.UI_Event_LuckyWheel), game.Screen);
        game.Until(PopUpUI.AllGetItemPop, 60);

        Assert.Equal(held - 10, game.Ask(Tickets));
        game.Do(() =>
        {
            var wheel = (UI_Event_LuckyWheel)UIManager.instance.NowUiBase()!;
            // The slot that stands highest, under the pointer, shows the last prize.
            var top = wheel.Node.GetAllInChildren<ItemIconObj>().MaxBy(slot => slot.Node.Position.Y)!;
            Assert.Equal(
                (wheel.LastGain!.itemID, wheel.LastGain.itemCount),
                (top.itemData!.itemID, top.itemData.itemCount)
            );
        });
    }

    static int Tickets() =>
        UserMain.instance.get_EpbItemCount(EventManager.instance.lucKyEventData!.dropEventItemData!.itemID);
}
