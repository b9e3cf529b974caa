namespace Vantorel.Journeys.Lobby;

/// <summary>A screen that takes long to build shows its frame in the click's frame and fills in at the start of the next.</summary>
public sealed class ScreenFillJourneys
{
    [WindowFact]
    public void A_screen_shown_frame_first_fills_in_as_one_opened_in_one_go_and_takes_a_press_that_came_meanwhile()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Heroes").Until(UI_InfoType.UnitList);
        var filter = game.Ask(() => Hands.Reach("Filter"));
        game.Do(Hands.UntilAssetsArrive);
        var inOneGo = game.Picture(sparks: false);
        game.Home();

        game.Do(() => UIManager.FillsInAfter = true);
        try
        {
            // As far as it knows, each opening is the hero list's first, which shows its frame first.
            game.Do(() =>
            {
                UIManager.instance.ForgetBuildingTimes();
                Hands.ClickAndGoOn("Heroes");
                Hands.Until(() => UIManager.instance.NowKind == UI_InfoType.UnitList, "the hero list", 10);
            });
            Assert.Equal(
                (UI_InfoType.UnitList, true, false),
                game.Ask(() =>
                    (
                        UIManager.instance.Filling,
                        UIManager.instance.TopUIcont.Title == BotUIControl.MenuName(UI_InfoType.UnitList),
                        Scenes.FindAll<UnitList>().Any(list => list.IsRunning)
                    )
                )
            );
            game.Do(Hands.Step);
            Assert.Null(game.Ask(() => UIManager.instance.Filling));
            game.Do(Hands.UntilAssetsArrive);
            Assert.Equal(default, Differing(game.Picture(sparks: false), inOneGo));
            game.Home();

            // A first opening tells little of the next, which is made in one go and timed.
            game.Do(() => UIManager.instance.Replace(UI_InfoType.UnitList));
            Assert.Equal((null, "UnitList"), (game.Ask(() => UIManager.instance.Filling), game.Screen));
            // Past the back key's double-click guard, which would hold back a press as early as the next whatever came.
            game.Home().Wait(1);

            // A press that comes before the screen is filled in reaches it, and nothing of the lobby that stood before.
            game.Do(() =>
            {
                UIManager.instance.ForgetBuildingTimes();
                UIManager.instance.Replace(UI_InfoType.UnitList);
                Assert.Equal(UI_InfoType.UnitList, UIManager.instance.Filling);
                InputFeed.MoveMouse(filter);
                InputFeed.SetButton(MouseButton.Left, true);
                Hands.Step();
                InputFeed.SetButton(MouseButton.Left, false);
                Hands.Step();
            });
            Assert.Equal(("UnitList", 1), (game.Screen, game.Popups.Length));
        }
        finally
        {
            game.Do(() => UIManager.FillsInAfter = false);
        }
    }

    /// <summary>
    /// A double click on the lobby menu's Heroes opens the hero list frame first; its second press comes as the list is
    /// filled in, where one of its cards then stands, and opens nothing of it.
    /// </summary>
    [WindowFact]
    public void A_double_click_that_opens_a_screen_frame_first_reaches_nothing_of_it_once_filled()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Menu");
        var heroes = game.Ask(() => Hands.Reach("Heroes"));
        game.Do(() => UIManager.FillsInAfter = true);
        try
        {
            var framed = game.Ask(() =>
            {
                UIManager.instance.ForgetBuildingTimes();
                InputFeed.MoveMouse(heroes);
                Click();
                var framed = UIManager.instance.Filling;
                Click();
                return framed;
            });
            Assert.Equal(UI_InfoType.UnitList, framed);
            game.Until(() => UIManager.instance.Filling == null);
            Assert.Equal(
                (UI_InfoType.UnitList, true),
                game.Ask(() =>
                    (
                        UIManager.instance.NowKind,
                        Pointer.ButtonAt(heroes) is var card && card != null && card.Node.Name.StartsWith("Hero")
                    )
                )
            );
        }
        finally
        {
            game.Do(() => UIManager.FillsInAfter = false);
        }

        static void Click()
        {
            InputFeed.SetButton(MouseButton.Left, true);
            Hands.Step();
            InputFeed.SetButton(MouseButton.Left, false);
            Hands.Step();
        }
    }

    /// <summary>Round the pixels in which two pictures of the window differ.</summary>
    static Rect Differing(Rgba[] picture, Rgba[] other)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int at = 0; at < picture.Length; at++)
            if (picture[at] != other[at])
            {
                var pixel = new Vector2(at % Display.DesignWidth, at / Display.DesignWidth);
                (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel + Vector2.One));
            }
        return low.X > high.X ? default : new(low.X, low.Y, high.X - low.X, high.Y - low.Y);
    }
}
