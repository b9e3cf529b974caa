namespace Vantorel.Journeys.Events;

public sealed class LuckyWheelJourneys
{
    [Fact]
    public void A_ten_spin_stops_on_its_last_gain_and_keys_wait_until_it_has()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Lucky Wheel").Until(UI_InfoType.UI_Event_LuckyWheel);
        var held = game.Ask(Tickets);
        // The world's wheel runs without an end: it shows no time left, and never reads as ended.
        var ended = game.Ask(() => Texts.Time.Ended);
        Assert.DoesNotContain(game.Ask(() => Sight.Texts()), text => text == ended || text.EndsWith(" left"));

        Assert.Contains($"{held}", game.Ask(WheelTexts));
        game.ClickAndGoOn("Spin ten").Press(Key.Escape).Press(Key.Return);
        Assert.Equal(nameof(UI_InfoType.UI_Event_LuckyWheel), game.Screen);
        // The tickets held drop as the wheel starts to turn; only the prizes wait for it to stop.
        game.Until(() => Tickets() == held - 10, 10).Wait(0.1f);
        Assert.Empty(game.Popups);
        var shown = game.Ask(WheelTexts);
        Assert.Contains($"{held - 10}", shown);
        Assert.DoesNotContain($"{held}", shown);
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

    [Fact]
    public void A_wheel_left_for_the_title_in_its_last_turn_does_not_come_to_rest_on_prizes_that_are_gone()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().FrameRate(10);

        // The last turn, the ring's own tween, takes fifteen frames of a tenth of a second. The pointer waits for it, but
        // the back key agrees at once to the notice that the player has been away, and the screen closes on the way to the
        // title. Its node lasts till the end of that frame: the turn may end in it, on prizes that are gone.
        const int Turn = 15;
        for (int frames = Turn - 3; frames <= Turn + 1; frames++)
        {
            game.Click("Lucky Wheel").Until(UI_InfoType.UI_Event_LuckyWheel).ClickAndGoOn("Spin once");
            game.Until(
                    () =>
                        Tween.IsTweening(
                            Scenes.FindAll<ItemIconObj>().Find(slot => slot.Node.Name == "Slot 1")!.Node.Parent!
                        ),
                    60
                )
                .Wait(frames / 10f - 0.05f)
                .StayAway(TimeSpan.FromHours(3))
                .Press(Key.Escape)
                .Until(UI_InfoType.TitleUI)
                .Wait(1)
                .EnterLobby();
        }
        // Afterwards the wheel turns and comes to rest as ever.
        game.Click("Lucky Wheel").Until(UI_InfoType.UI_Event_LuckyWheel).ClickAndGoOn("Spin once");
        game.Until(() => ((UI_Event_LuckyWheel)UIManager.instance.NowUiBase()!).LastGain != null, 60);
        // A single spin ends with the notice of its one gain, as a ten-spin ends with its window of all ten.
        game.Until(() => Scenes.FindAll<GetItemInfoObj>().Any(notice => notice.Node.IsActive), 5);
    }

    [Fact]
    public void A_screen_that_opens_over_the_wheel_in_a_spin_ends_the_spin_and_gives_the_input_back()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Lucky Wheel").Until(UI_InfoType.UI_Event_LuckyWheel);
        var held = game.Ask(Tickets);
        // A reply that came late opens its screen over the wheel before the spin's own reply comes, and asks nothing.
        game.Lag(2).ClickAndGoOn("Spin once");
        game.Do(() =>
        {
            UIManager.instance.Dismiss_UI();
            UIManager.instance.addUIMenu(UI_InfoType.UI_TeamOrganizationUI);
        });
        game.Until(() => Tickets() == held - 1, 30).Lag(0).Wait(3);
        Assert.True(game.Ask(() => Pointer.InputEnabled));
        game.Click("Back").Until(UI_InfoType.UI_Event_LuckyWheel);
        // The wheel turns again as ever.
        game.ClickAndGoOn("Spin once").Until(() => Tickets() == held - 2, 30).Until(() => Pointer.InputEnabled, 60);
    }

    static string[] WheelTexts() =>
        [
            .. UIManager
                .instance.FindUIBase(UI_InfoType.UI_Event_LuckyWheel)!
                .Node.GetAllInChildren<RPGTextMesh>()
                .Where(text => text.IsRunning)
                .Select(text => text.PlainText),
        ];

    static int Tickets() =>
        UserMain.instance.get_EpbItemCount(EventManager.instance.lucKyEventData!.dropEventItemData!.itemID);
}
