namespace Vantorel.Journeys.Chat;

/// <summary>Where another player's line shows while the player is busy elsewhere.</summary>
public sealed class TickerJourneys
{
    [Fact]
    public void A_long_line_in_the_ticker_lies_on_no_text_or_control_of_the_lobby_a_window_a_menu_screen_or_a_battle()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Wait(1);
        List<string> faults = [];
        // A window's head holds its cross where the bubble would stand, so over a window the line keeps away.
        void Look(string where, bool shows = true)
        {
            faults.AddRange(
                game.Do(Say)
                    .Wait(0.2f)
                    .Ask(() => LayoutFaults.UnderTicker().ToArray())
                    .Select(fault => $"{where}: {fault}")
            );
            if (game.Ask(() => Shown) != shows)
                faults.Add(shows ? $"{where}: the line does not show" : $"{where}: the line shows");
        }

        Look("lobby");
        game.Click("Menu").Click("Level Gifts").Until(UI_InfoType.UI_Event_LvPackage).Wait(1);
        Look("level gifts", shows: false);
        game.Press(Key.Escape).Wait(1).Click("Dungeons").Wait(1);
        Look("dungeons");
        game.Click("Daily Dungeon").Wait(1);
        Look("daily dungeon");
        game.Press(Key.Escape).Wait(0.5f).Home();
        // A window over the whole screen.
        game.Click("Events").Until(UI_InfoType.UI_Event_EventMain).Wait(1);
        Look("events", shows: false);
        game.Home();
        // A full-screen window of the screens' own, the hero choice, whose rim runs where the bubble would stand.
        game.Do(() => Alone.Open(nameof(UI_InfoType.ChoiceItemUI))).Until(UI_InfoType.ChoiceItemUI).Wait(1);
        Look("hero choice", shows: false);
        game.Home();
        game.StartStage(StageIndex.Of(DungeonType.DungeonEasy, 1, 4)).Until(BattleState.Battle).Wait(1);
        Look("battle");
        Assert.Empty(faults);
    }

    /// <summary>
    /// The story's stage entry counts stamina, sweep tickets and an event's drop in its bar: there and with fewer goods,
    /// a long line ends before the last counter, cut with an ellipsis, or waits when too little room is left.
    /// </summary>
    [Fact]
    public void A_long_line_in_the_top_bar_ends_before_the_bars_goods_however_many_they_are()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Wait(1);
        game.Do(() =>
            {
                Game.SelectStage(StageIndex.Of(DungeonType.DungeonHard, 2, 1));
                UIManager.instance.Replace(UI_InfoType.StageInfoEnter);
            })
            .Until(UI_InfoType.StageInfoEnter);
        // Short words fill the room to its end before the ellipsis.
        var longLine = string.Join(' ', Enumerable.Repeat("go go", 40));
        List<string> faults = [];
        // Deep in the screens, the bar's way to the lobby moves its goods further right.
        foreach (var (depth, shop) in new[] { (1, ShopType.Arena), (4, ShopType.Smithy), (4, ShopType.Friend) })
        {
            game.Do(() =>
                {
                    var bar = UIManager.instance.TopUIcont;
                    bar.SetTopUIType(UIManager.instance.NowUiBase()!.Frame!.Bar, depth, Texts.BotUI.Story);
                    bar.set_TopGoodsUI(shop);
                })
                .Do(() => Say(longLine));
            game.Until(() => ChattingViewControl.instance!.Node.IsActive).Wait(0.3f);
            var (shown, left, goodsEnd) = game.Ask(() =>
            {
                var plates = UIManager
                    .instance.TopUIcont.Node.GetAllInChildren<TopUIGoodListItem>()
                    .Where(counter => counter.Node.IsActive)
                    .SelectMany(counter => counter.Node.GetAllInChildren<SlicedSprite>());
                var bubble = ChattingViewControl
                    .instance!.Node.GetAllInChildren<SlicedSprite>()
                    .FirstOrDefault(plate => plate.IsRunning);
                return (
                    bubble != null,
                    bubble == null ? 0 : bubble.WorldBounds.Min.X,
                    plates.Max(plate => plate.WorldBounds.Max.X)
                );
            });
            if (shown && left < goodsEnd)
                faults.Add($"{shop}'s goods: the bubble starts at {left:0}, left of the goods' end at {goodsEnd:0}");
            game.Shot($"ticker-bar-{depth}-{shop}");
            faults.AddRange(
                game.Ask(() => LayoutFaults.UnderTicker().Concat(LayoutFaults.TickerOverBar()).ToArray())
                    .Select(fault => $"{shop}'s goods: {fault}")
            );
        }
        Assert.Empty(faults);
    }

    /// <summary>The rumble's pick has the rival's portrait where the ticker would stand: there the line keeps away.</summary>
    [Fact]
    public void A_line_in_the_ticker_leaves_the_rumble_picks_rival_in_sight()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Wait(1);
        game.Do(() => Alone.Open(nameof(UI_InfoType.RumblePartyPickUI))).Until(UI_InfoType.RumblePartyPickUI).Wait(1);
        game.Do(Say).Wait(0.2f).Shot("ticker-rumble-pick");
        Assert.Empty(game.Ask(() => LayoutFaults.UnderTicker().ToArray()));
    }

    [Fact]
    public void The_acquisition_show_keeps_its_caption_clear_of_a_line_that_comes_or_is_showing()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Wait(1);
        // A line already running when the show opens goes with the screen below.
        game.Do(Say)
            .Do(() =>
                UnitAcquireUI.Show(
                    new UnitAcquireArgs(TableDataManager.Instance.get_UnitTable(5), UI_InfoType.UnitSummonUI)
                )
            )
            .Until(UI_InfoType.UnitAcquireUI)
            .Wait(1);
        Assert.Empty(game.Ask(() => LayoutFaults.UnderTicker().ToArray()));
        game.Do(Say).Wait(0.2f);
        Assert.Empty(game.Ask(() => LayoutFaults.UnderTicker().ToArray()));
        game.See(game.Ask(() => Texts.UnitUI.HeroJoins(TableDataManager.Instance.get_UnitTable(5)!.name)));
    }

    [Fact]
    public void The_summon_show_keeps_the_ticker_off_its_cards()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Wait(1);
        // A line running when the show opens goes with the screen below, and one that comes meanwhile waits.
        game.Do(Say).Until(() => Shown);
        game.Do(() => Alone.Open(nameof(UI_InfoType.GatchaOpenUI))).Until(UI_InfoType.GatchaOpenUI);
        Assert.False(game.Ask(() => Shown), "the line shows over the summon show");
    }

    /// <summary>
    /// A result's ribbon runs under the bubble's end, a window as tall as the screen reaches over its side, and a
    /// versus result lays its panel on a shade that darkens the whole battlefield: over each the line keeps away,
    /// whether it comes first or the screen or window does.
    /// </summary>
    [Theory]
    [InlineData(nameof(UI_InfoType.RaidResult))]
    [InlineData(nameof(PopUpUI.ClassChangePop))]
    [InlineData(nameof(UI_InfoType.Result_UserBattle))]
    [InlineData(nameof(UI_InfoType.Result_RumbleFinal))]
    public void A_line_in_the_ticker_lies_across_no_ribbon_or_window_frame(string kind)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Wait(1);
        game.Do(Say).Wait(0.2f);
        Assert.True(game.Ask(() => Shown), "the line shows over the lobby");
        game.Do(() => Alone.Open(kind)).Wait(2.5f);
        Assert.Empty(game.Ask(() => LayoutFaults.UnderTicker().ToArray()));
        game.Do(Say).Wait(0.2f);
        Assert.Empty(game.Ask(() => LayoutFaults.UnderTicker().ToArray()));
        Assert.False(game.Ask(() => Shown));
    }

    /// <summary>
    /// A window or a popup that dims the screen has the player's attention: the line keeps away while it stands, whether
    /// the line comes first or the window does, and whether the dim is drawn behind the bubble or in front of it.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("", false)]
    [InlineData(nameof(PopUpUI.CombieStoryPop), true)]
    [InlineData(nameof(PopUpUI.CombieStoryPop), false)]
    [InlineData(nameof(UI_InfoType.UI_OptionWindow), true)]
    [InlineData(nameof(UI_InfoType.UI_OptionWindow), false)]
    [InlineData(nameof(UI_InfoType.UI_Event_TimeBous), false)]
    public void A_line_keeps_away_while_a_window_or_popup_dims_the_screen(string kind, bool lineFirst)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Wait(1);
        if (lineFirst)
            game.Do(Say).Wait(0.2f);
        if (kind == "")
            game.Do(() => PopUpManager.instance.Ask("Leave the guild?", () => { })).Wait(0.6f);
        else
            game.Do(() => Alone.Open(kind)).Wait(1.5f);
        if (!lineFirst)
            game.Do(Say).Wait(0.2f);
        game.Shot($"ticker-under-{(kind == "" ? "popup" : kind)}-{(lineFirst ? "line-first" : "window-first")}");
        Assert.False(game.Ask(() => Shown), "the line shows with the window");
        Assert.Empty(game.Ask(() => LayoutFaults.TickerOverDim().ToArray()));
        // Once the window goes, a line still within its seconds shows again.
        game.Do(Alone.Clear).Wait(0.3f);
        Assert.True(game.Ask(() => Shown), "the line does not come back over the lobby");
    }

    /// <summary>
    /// A line that comes while a dim stands waits for it, however long it stands: once the dim goes the line shows, and
    /// for all its seconds, which run only while it shows, and on the wall clock, as in a battle at double speed.
    /// </summary>
    [Theory]
    [InlineData("", TimeState.Normal)]
    [InlineData(nameof(UI_InfoType.UI_OptionWindow), TimeState.Normal)]
    [InlineData("", TimeState.SpeedUp)]
    public void A_line_that_comes_under_a_dim_shows_once_the_dim_goes(string kind, TimeState speed)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Wait(1);
        game.Do(() => TimeManager.instance.set_TimeState(speed));
        if (kind == "")
            game.Do(() => PopUpManager.instance.Ask("Leave the guild?", () => { }));
        else
            game.Do(() => Alone.Open(kind));
        game.Until(() => Dimmed).Do(Say);
        var said = game.Ask(() => Time.UnscaledElapsed);
        // The dim outlasts a line's seconds.
        game.Until(() => Time.UnscaledElapsed > said + 6);
        Assert.False(game.Ask(() => Shown), "the line shows over the dim");
        game.Do(Alone.Clear).Until(() => Shown);
        var shown = game.Ask(() => Time.UnscaledElapsed);
        game.Until(() => !Shown, seconds: 10);
        Assert.InRange(game.Ask(() => Time.UnscaledElapsed) - shown, 3.8, 4.4);
        Assert.Equal(speed == TimeState.SpeedUp, game.Ask(() => Time.Scale) > 1);
    }

    /// <summary>A sheet over the whole screen that lets it show through, darkened.</summary>
    static bool Dimmed =>
        Scenes
            .FindAll<SpriteBase>()
            .Any(sheet =>
                sheet.IsRunning
                && sheet.Node.Layer == Layers.Interface
                && sheet.Tint.A is > 0.3f and < 0.95f
                && sheet.WorldBounds.Size.X >= Kit.ScreenSize.Width - 3
                && sheet.WorldBounds.Size.Y >= Kit.ScreenSize.Height - 3
            );

    static bool Shown =>
        ChattingViewControl.instance!.Node.GetAllInChildren<SlicedSprite>().Any(bubble => bubble.IsRunning);

    static void Say() => Say("Anybody up for the tower tonight? We need a healer and two more");

    static void Say(string line) =>
        ChattingViewControl.instance!.reciveChatMessage(new(ChatKind.CHANNEL_MSG, line) { UserID = 2, NkNm = "Maren" });
}
