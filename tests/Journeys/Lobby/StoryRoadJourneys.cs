/*
 * Plays the way from the lobby through the story maps to a stage's entry and back, as a player
 * would, by clicks, drags and keys. Each test starts its own game on a named account, so none
 * relies on what another won or spent. The `game` chain acts on the screen, while `Ask` and `Do`
 * run the lambdas that read or change the game's own state. The static helpers read the live
 * scene, so they are passed to `Ask` or `Do`. The two map layout tests share the helpers that
 * project world labels, buttons and bars into one screen space and list what overlaps.
 */
namespace Vantorel.Journeys.Lobby;

public sealed class StoryRoadJourneys
{
    /// <summary>
    /// The last digits count the stages of a world, so `FourthStage - 1` is the stage that the
    /// entry's "Previous" leads to from Stage4.
    /// </summary>
    const int FourthStage = 0x01_001_004;

    static UserMain Player => UserMain.instance;
    static long Stamina => Player.playerPoint(PointType.ActionPoint);
    /// <summary>
    /// The map moves by its camera: X grows as the map is pulled to the left. It needs a standing
    /// `WorldMapView`, and reads null without one.
    /// </summary>
    static float MapX => Scenes.Find<WorldMapView>()!.Camera.Node.Position.X;

    [Fact]
    public void Winning_a_stage_opens_the_next_and_its_stars_open_a_chest()
    {
        // The test gives no input between "Start" and the rewards, so the battle has to play
        // itself.
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Do(() => GameData.bBattleAuto = true);
        game.Click("Story").Click("World1").Click("Chest1").See("Earn 12 stars").Click("OK");
        // Together with the same question after the win, this shows that the win is what opened
        // Stage5.
        Assert.False(game.CanClick("Stage5"));

        game.Click("Stage4").Click("Start").CollectRewards().Click("Next stage");

        game.Until(UI_InfoType.StageInfoEnter).See("1-5 Blossom Lane").Click("Back");
        Assert.True(game.CanClick("Stage5"));
        game.Click("Chest1").See("reward for earning 12 stars").Press(Key.Return);
        // The count stands at exactly the 12 stars that the chest asked for, so a win of Stage4
        // with fewer stars would leave the chest shut.
        game.Click("Close").See("12/36").Click("Back").Until(UI_InfoType.Lobby_Menu).See("Lv.4");
        Assert.Equal(4, game.Ask(() => Scenes.FindAll<UIUnitAniControl>().Count(hero => hero.IsRunning)));
        // After a restart the refusal can't come from what the last session held in memory: the
        // claim itself must have been kept.
        game.Restart().EnterLobby().Click("Story").Click("World1").Click("Chest1").See("claimed this reward already");
    }

    /// <summary>
    /// A claimed chest's burst has run its course by the time the reward's window and its dim come: one still spreading
    /// behind the window read as shining through the dim.
    /// </summary>
    [Fact]
    public void A_claimed_chest_s_burst_is_over_when_its_reward_window_opens()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Story").Click("World1").Wait(0.5f).Click("Chest1").Until(PopUpUI.StarRewardPop);
        // Counted as soon as the window is up, with no wait between, since a wait would give a
        // late burst time to die out unseen.
        var burning = game.Ask(() =>
            Scenes
                .FindAll<ParticleSystem>()
                .Count(layer => layer.IsRunning && layer.IsAlive && layer.Node.Parent!.Name == TextData.BoxParticle)
        );
        Assert.Equal(0, burning);
    }

    [Fact]
    public void A_beginner_finds_the_later_worlds_and_difficulties_locked()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Click("Story");
        Assert.False(game.CanClick("NewWorld"));

        // Each refusal is closed with Escape before the next click, so that the next lock is
        // pressed on the map and not under a message.
        foreach (string locked in (string[])["World2", "Normal", "Hard"])
            game.Click(locked).See("still locked").Press(Key.Escape);

        game.Click("World1").Click("Stage4").Click("Auto-repeat").See("three stars");
    }

    /// <summary>
    /// Each difficulty of both maps centres on its own world, wherever the map lies, and the map dragged to either end
    /// keeps its height: no world's name or star count lies under the top bar or the difficulty bar. Dragged up as far as
    /// it goes, the map stops with every boss and label of it still below the top bar.
    /// </summary>
    [Fact]
    public void The_map_opens_on_each_difficulty_with_the_labels_of_its_worlds_clear_of_its_bars()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Story").Wait(1);
        foreach (var (map, difficulties) in new[] { ("old", Older), ("new", Newer) })
        {
            // The story opens on the old map for this account, so the old difficulties come first
            // and the new ones only after the change of map has played out.
            if (map == "new")
                game.Click("NewWorld").Wait(2);
            foreach (var difficulty in difficulties)
            {
                // A locked difficulty answers a click with a message instead of moving the map; on
                // this account Hell does so.
                if (!game.Ask(() => StoryWorldMapUI.IsOpen(difficulty)))
                    continue;
                var caption = game.Ask(() => TextData.DungeonType[difficulty]);
                game.Click(caption).Wait(1).Shot($"world-map-{map}-{caption.ToLowerInvariant()}");
                Assert.Empty(game.Ask(LabelsUnderBars));
                Assert.Empty(game.Ask(BossesUnderTopBar));
                // An empty list of covered labels would also come from labels that are hidden. The
                // count at rest, compared again after each drag, shows that they are clear of the
                // bars and still visible.
                int shown = game.Ask(ShownLabels);
                // Screen points count down from the top, so the last pair drags upwards. Each drag
                // is made twice to reach the map's end: the sideways ones cover 1120 each, 2240
                // together. The pairs run on from one another, without a return to the middle.
                foreach (
                    var (from, to) in new[] { ("1200,360", "80,360"), ("80,360", "1200,360"), ("60,600", "60,150") }
                )
                {
                    game.Drag(from, to).Drag(from, to).Wait(1);
                    Assert.Empty(game.Ask(LabelsUnderBars));
                    Assert.Empty(game.Ask(BossesUnderTopBar));
                    Assert.Equal(shown, game.Ask(ShownLabels));
                }
            }
        }
    }

    /// <summary>
    /// Dragged down, the map carries the worlds' labels under the difficulty bar hidden, and shows them all again once it
    /// comes to rest on a difficulty. The second map's worlds stand furthest apart in height, so a drag to its edge
    /// reaches the bar.
    /// </summary>
    [Fact]
    public void A_label_dragged_under_a_bar_is_hidden_until_the_map_comes_back()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Story").Wait(1).Click("NewWorld").Wait(2);
        int shown = game.Ask(ShownLabels);

        game.Drag("60,300", "60,450").Wait(1);
        Assert.Empty(game.Ask(LabelsUnderBars));
        // Strictly fewer, since the check above would pass as well if the drag had brought no
        // label near the bar.
        Assert.True(game.Ask(ShownLabels) < shown, "every label shows after a drag down");

        // A click on a difficulty brings the map to rest there, which is when the hidden labels
        // must return.
        game.Click(game.Ask(() => TextData.DungeonType[DungeonType.DungeonPain])).Wait(1);
        Assert.Equal(shown, game.Ask(ShownLabels));
    }

    /// <summary>
    /// Counts worlds, not texts: a world with both its name and its star count visible adds one,
    /// and it still adds one when only one of the two is hidden.
    /// </summary>
    static int ShownLabels() =>
        Scenes
            .FindAll<WorldObj>()
            .Count(world =>
                world.Node.IsActive && world.Node.GetAllInChildren<RPGTextMesh>().Any(text => text.Node.IsActive)
            );

    /// <summary>
    /// These lists give the order in which the maps are walked, and their captions also tell
    /// `LabelsUnderBars` which buttons make up the difficulty bar.
    /// </summary>
    static readonly DungeonType[] Older = [DungeonType.DungeonEasy, DungeonType.DungeonNormal, DungeonType.DungeonHard];
    static readonly DungeonType[] Newer =
    [
        DungeonType.DungeonPain,
        DungeonType.DungeonNightmare,
        DungeonType.DungeonHell,
    ];

    /// <summary>
    /// Gives the texts of the covered labels and not a mere count, so that a failed assertion names
    /// them. Hidden and empty labels are left out, for a label that is hidden under a bar is as it
    /// should be.
    /// </summary>
    static List<string> LabelsUnderBars()
    {
        var ui = UIManager.instance.UICamera;
        // The bar's buttons are found by their captions, so a button added to it under another
        // caption goes unchecked until it is listed here.
        string[] captions = ["Scouting", .. Older.Concat(Newer).Select(difficulty => TextData.DungeonType[difficulty])];
        List<Rect> bars =
        [
            TopBar(),
            .. Button
                .All.Where(button =>
                {
                    // Not every button has a look or a caption, so both are tested before the text
                    // is read.
                    var look = button.Node.GetInChildren<ButtonLook>();
                    return button.Node.IsActive
                        && look != null
                        && look.Caption != null
                        && captions.Contains(look.Caption.PlainText);
                })
                .Select(button => OnScreen(button.Node, button.Collider.Bounds).Grown(Theme.Margin)),
        ];
        // The map is wider than the window. A label wholly outside covers nothing, while one
        // partly inside still counts.
        var screen = new Rect(0, 0, ui.PixelRect.Width, ui.PixelRect.Height);
        return
        [
            .. Scenes
                .FindAll<WorldObj>()
                .Where(world => world.Node.IsActive)
                .SelectMany(world => world.Node.GetAllInChildren<RPGTextMesh>())
                .Where(label => label.Node.IsActive && label.PlainText != "")
                .Select(label => (label.PlainText, Area: OnScreen(label.Node, label.WorldBounds)))
                .Where(label => label.Area.Overlaps(screen) && bars.Any(bar => bar.Overlaps(label.Area)))
                .Select(label => label.PlainText),
        ];
    }

    /// <summary>The worlds whose button, which stands round the boss of the map's picture, reaches under the top bar and its ticker.</summary>
    static List<string> BossesUnderTopBar()
    {
        var top = TopBar();
        return
        [
            .. Button
                .All.Where(button => button.Node.IsActive && button.Node.Name.StartsWith("World"))
                .Where(button => OnScreen(button.Node, button.Collider.Bounds).Overlaps(top))
                .Select(button => button.Node.Name),
        ];
    }

    /// <summary>Where the top bar, with the ticker in it, stands on the screen.</summary>
    static Rect TopBar()
    {
        var ui = UIManager.instance.UICamera;
        var middle = ui.Node.Position;
        // The box is given by its middle and size, in the camera's space, where Y grows upwards.
        // With a screen 720 high and a bar of 60, its middle lies 360 - 30 = 330 above the camera,
        // and it spans 300 to 360.
        return OnScreen(
            ui,
            new(
                new(middle.X, middle.Y + Kit.ScreenSize.Height / 2 - Theme.TopBarHeight / 2, 0),
                new(Kit.ScreenSize.Width, Theme.TopBarHeight, 0)
            )
        );
    }

    /// <summary>Where a box stands in the picture of the nearest camera that draws it.</summary>
    static Rect OnScreen(Node node, Bounds box) =>
        OnScreen(Camera.All.Where(camera => camera.Sees(node.Layer)).MaxBy(camera => camera.Depth)!, box);

    static Rect OnScreen(Camera camera, Bounds box)
    {
        // The projection may turn an axis round, so the lower corner of the box need not give the
        // lower screen values. Middle and absolute difference come out the same either way:
        // corners (100, 400) and (300, 360) make a box of 200 by 40 round (200, 380).
        var (low, high) = (camera.WorldToScreenPoint(box.Min).XY(), camera.WorldToScreenPoint(box.Max).XY());
        return Rect.Around((low + high) / 2, Vector2.Abs(high - low));
    }

    [Fact]
    public void The_map_follows_a_drag_and_the_wheel_except_under_a_popup_or_the_stage_list()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Click("Story");
        float start = game.Ask(() => MapX);

        // The drag starts on a world's button on purpose: it must move the map without counting as
        // a click, so the screen is still the map afterwards.
        game.Drag("World1", "200,440").Wait(2);
        float dragged = game.Ask(() => MapX);
        Assert.True(dragged > start);
        Assert.Equal(nameof(UI_InfoType.NormalWorld), game.Screen);
        Assert.True(game.TurnWheel("900,300", -1).Wait(2).Ask(() => MapX) > dragged);

        game.Click("ActionPoint/Buy").Drag("1200,300", "100,300").TurnWheel("1200,300", -1).Wait(1);
        Assert.Equal(start, game.Ask(() => MapX));
        // A chosen world moves into the part of the map that its stage list leaves free, and then the map stays.
        float listed = game.Press(Key.Escape).Click("World1").Wait(0.5f).Ask(() => MapX);
        // The pointer is over the stage list here, and the map behind must not take the wheel.
        game.TurnWheel("Stage3", -1).Wait(1);
        Assert.Equal(listed, game.Ask(() => MapX));
        game.Press(Key.Escape).Drag("900,300", "700,300");
        Assert.True(game.Ask(() => MapX) > listed);
    }

    [Fact]
    public void The_second_map_is_a_swirl_away_once_easy_is_won()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Story");

        game.Click("NewWorld").See("Driftwood Isles").Click("Hell").See("still locked").Press(Key.Escape);
        game.Click("Nightmare").Click("World1").Click("Stage1");
        // The index carries the world and then the stage in its last two groups, here World1 and
        // Stage1. A world's own index, as checked below for World3, has zeros in the stage's
        // place.
        Assert.Equal(0x0B_001_001, game.Ask(() => GameData.SelectedDungeonData.stageIndex));

        // From the lobby the story returns to the map of the selected stage, so the old map has to
        // be asked for.
        game.Click("Lobby").Click("Story").See("Driftwood Isles").Click("OldWorld").Click("World3");
        Assert.Equal(0x03_003_000, game.Ask(() => GameData.SelectedDungeonData.worldIndex));
    }

    /// <summary>
    /// The lobby paints ahead the map that its way to the story opens. With no stage selected, as after a restart, that
    /// is the map last played on, not the one that the empty selection would name.
    /// </summary>
    [Fact]
    public void The_lobby_names_for_painting_ahead_the_map_that_its_way_to_the_story_opens()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(() => GameData.bBattleAuto = true);
        game.Click("Story").Click("NewWorld").Click("Nightmare").Click("World1").Click("Stage1");
        // The stage is really played, since after the restart only a played stage can tell which
        // map to open.
        game.Click("Start").CollectRewards();

        game.Restart().EnterLobby();
        // The first value proves the premise, that nothing is selected after the restart. Without
        // it the right map could come from a selection that survived.
        Assert.Equal(
            (false, WorldMapType.NewWorld),
            game.Ask(() =>
                (GameData.SelectedDungeonData.isScenario, GameData.get_WorldMapType(UIManager.StoryTypeFromLobby()))
            )
        );
        game.Click("Story").See("Driftwood Isles");
    }

    [Fact]
    public void Stepping_between_stages_judges_the_party_anew_and_escape_retraces_the_way()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Click("Story").Click("World1").Click("Stage4");
        Assert.False(game.CanClick("Next"));

        // The row is replaced before the step, so that the entry meets the new power when it moves
        // to that stage. No party reaches 9,999,999, so the figure must turn to the bad colour.
        game.Do(() =>
            TableDataManager.Instance.DicStageTableData[FourthStage - 1] = WithPower(FourthStage - 1, 9_999_999)
        );
        game.Click("Previous").See("The King's Puddle");
        Assert.Equal((Theme.Bad.R, Theme.Bad.G), game.Ask(() => RedAndGreenOf("9,999,999")));
        // With the step before, these go from the fourth stage to the first, where there is
        // nothing further back.
        game.Click("Previous").Click("Previous");
        Assert.False(game.CanClick("Previous"));

        // Escape leaves the entry at once for the stage list: the stages stepped through are no
        // stops on the way back.
        foreach (
            var screen in (UI_InfoType[])[UI_InfoType.StageSelectUI, UI_InfoType.NormalWorld, UI_InfoType.Lobby_Menu]
        )
            game.Press(Key.Escape).Until(screen);
        game.Press(Key.Escape).Until(PopUpUI.NormalPop);

        // `Single` throws unless exactly one label bears the text, so the figure looked for must
        // be one that nothing else on the screen shows.
        static (float, float) RedAndGreenOf(string text) =>
            Scenes
                .FindAll<RPGTextMesh>()
                .Where(label => label.Text == text)
                .Select(label => (label.FontColorTop.R, label.FontColorTop.G))
                .Single();

        // Copies a stage's row with another power. The values go in by position, so their order
        // must stay that of the table's columns, the two empty ones included.
        static StageTableData WithPower(int index, int power) =>
            TableDataManager.Instance.get_StageTableData(index) is { } stage
                ? new(
                    new JsonList
                    {
                        index,
                        stage.needPoint,
                        stage.mapID,
                        stage.bossMonIndex,
                        power,
                        null,
                        null,
                        stage.stageName,
                        stage.MonLv,
                    }
                )
                : throw new KeyNotFoundException();
    }

    [Fact]
    public void Spent_stamina_bars_the_start_until_time_or_a_meal_brings_it_back()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Story").Click("World3").Click("Stage1");
        game.Do(SpendAllStamina);
        long left = game.Ask(() => Stamina);

        game.Click("Start").Until(PopUpUI.ActionPointPop).See("more Stamina").Press(Key.Escape);
        // Five minutes bring one point and the meal a hundred: with 3 left, the bar reads 4/178
        // and then 104/178.
        game.MoveClock(TimeSpan.FromMinutes(5)).See($"{left + 1}/178");
        game.Click("ActionPoint/Buy").Click("Use#3").Click("Close").See($"{left + 101}/178");

        game.Click("Start").Until(UI_InfoType.InGameUI);
    }

    [Fact]
    public void A_full_bag_bars_the_start_until_it_is_extended()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Click("Story").Click("World1").Click("Stage4");
        // The bag's limit is lowered to the number of units already owned, which makes it exactly
        // full without adding any.
        game.Do(() =>
            Player.set_InvenListMaxUp(
                new() { [JsonKey.BagType] = ItemCode.Of(ItemType.Mon), [JsonKey.MaxBagNum] = Player.get_UnitCount() }
            )
        );

        // Waits for the balance after the purchase, so that the second start comes only once the
        // extension is paid for. The amount hangs on this account's diamonds and on the price.
        game.Click("Start").Until(PopUpUI.ExtendPop).Click("Yes").Until(() => Player.playerPoint(PointType.Dia) == 250);

        game.Click("Start").Until(UI_InfoType.InGameUI);
    }

    [Fact]
    public void The_combination_map_features_the_heroes_who_can_set_out()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Combination").See("2/2");

        Assert.All(
            game.Ask(() => Scenes.FindAll<CombieWorldObj>().Select(world => world.m_nSelectCombieIdx).ToList()),
            index => Assert.True(index > 0)
        );
        game.Click("World1")
            .Until(UI_InfoType.CombieStageSelectUI)
            .Press(Key.Escape)
            .Until(UI_InfoType.CombieWorldMapUI);
        game.Press(Key.Escape).Until(UI_InfoType.Lobby_Menu);
    }

    /// <summary>Enters the selected stage, without fighting, for as long as it can be paid for.</summary>
    static void SpendAllStamina()
    {
        var stage = TableDataManager.Instance.get_StageTableData(GameData.SelectedDungeonData.stageIndex)!;
        // The number of entries is fixed before the first is sent, so it doesn't depend on when
        // replies change the balance. The division rounds down: 178 points at 10 a stage make 17
        // entries and leave 8, too few for another. It needs a stage with a price above zero.
        for (int left = (int)(Stamina / stage.needPoint); left > 0; left--)
            NetManager.instance.Send_StageStart(stage.stageIndex, Player.get_PartyInfo(0), true, _ => { });
        // The entries are only requests until their replies are in; a caller that read its stamina
        // earlier could get a figure that still changes.
        Hands.Until(() => !NetManager.instance.bConnecting, "the replies", seconds: 30);
    }

    [Fact]
    public void The_sweep_tickets_of_a_stage_entry_lead_to_the_shelf_that_sells_them()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Story").Click("World1").Click("Stage12");
        game.Until(UI_InfoType.StageInfoEnter).Click("Item49/Buy").Until(UI_InfoType.ShopUI).Wait(1);
        // Row11 lies further down the shelf, so the list is turned and left to settle before the
        // click.
        game.TurnWheel("Row6", -5).Wait(1).Click("Row11").Until(PopUpUI.ShopBuyPop).See("Wins a stage that you have");
    }
}
