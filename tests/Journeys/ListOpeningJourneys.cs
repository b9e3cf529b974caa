namespace Vantorel.Journeys;

/// <summary>The lists a player opens from the lobby, each tried as it first shows.</summary>
public sealed class ListOpeningJourneys
{
    /// <summary>
    /// A list opens at its first line, whole, with its thumb at the top: the event dungeon's opened with "Easy" out of
    /// sight above "Normal", since it was brought to its last open stage, which in the defence is every stage.
    /// </summary>
    [Theory]
    [InlineData("EventDungeon", nameof(UI_InfoType.DungeonUI))]
    [InlineData("Heroes", nameof(UI_InfoType.UnitList))]
    [InlineData("Menu>Bag", nameof(UI_InfoType.Inventory_Main))]
    [InlineData("Mail", nameof(UI_InfoType.UI_Post))]
    [InlineData("Menu>Quests", nameof(UI_InfoType.UI_Quest))]
    [InlineData("Events", nameof(UI_InfoType.UI_Event_EventMain))]
    [InlineData("Shop", nameof(UI_InfoType.ShopUI))]
    public void A_list_opens_at_its_first_line_whole(string way, string screen)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        foreach (var button in way.Split('>'))
            game.Click(button);
        game.Until(screen).Until(() => Lists().Any(list => list.Content.Any(line => line.IsActive)));

        Assert.Empty(game.Ask(() => LayoutFaults.ListsOffTheirStart().ToArray()));
        Assert.Empty(
            game.Ask(() =>
                Lists().Where(list => list.Range > 0 && list.Offset > 0.5f).Select(list => list.Node.Path).ToArray()
            )
        );
    }

    /// <summary>
    /// The layout check names a list that stands scrolled though nothing moved it since it was set up, as one set up
    /// afresh that kept its place from an earlier showing would, and a list the player scrolled is left alone.
    /// </summary>
    [Fact]
    public void The_layout_check_names_a_list_scrolled_that_nothing_moved()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Heroes").Until(UI_InfoType.UnitList);
        game.Until(() => Lists().Any(list => list.Range > 0));
        game.TurnWheel("640,400", -3).Until(() => Lists().Any(list => list.Offset > 50));
        Assert.Empty(game.Ask(() => LayoutFaults.ListsOffTheirStart().ToArray()));

        game.Do(() => Lists().First(list => list.Offset > 50).IsSteered = false);
        Assert.Contains("past its start", Assert.Single(game.Ask(() => LayoutFaults.ListsOffTheirStart().ToArray())));
    }

    /// <summary>
    /// A list the player scrolled and comes back to after Back keeps their place, set up afresh or not, and the layout
    /// check lets it be; a list standing anywhere else that nothing moved since it was set up is named.
    /// </summary>
    [Fact]
    public void A_list_the_player_comes_back_to_keeps_their_place_and_one_elsewhere_is_named()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest);
        game.Until(() => Lists().Any(list => list.Range > 0));
        game.TurnWheel("640,400", -3).Until(() => Lists().Any(list => list.Offset > 50));
        var left = game.Ask(() => Lists().Max(list => list.Offset));

        // The quests are covered, as by a screen opened from a quest's Go, and come back: their list stands where the
        // player left it.
        game.Do(() => UIManager.instance.NowUiBase()!.Dismiss()).Wait(0.2f);
        game.Do(() => UIManager.instance.NowUiBase()!.BringIn());
        game.Until(() => Lists().Any(list => list.KeepsPlaceLeft));
        // As a screen that sets its list up again on coming back leaves it.
        game.Do(() => Lists().First(list => list.KeepsPlaceLeft).IsSteered = false);
        Assert.Equal(left, game.Ask(() => Lists().Max(list => list.Offset)), 1f);
        Assert.Empty(game.Ask(() => LayoutFaults.ListsOffTheirStart().ToArray()));

        // Put elsewhere and set up again with nothing to say the player put it there: it took that place by itself.
        game.Do(() =>
        {
            var list = Lists().First(list => list.KeepsPlaceLeft);
            list.Value /= 2;
            list.IsSteered = false;
        });
        Assert.Contains("past its start", Assert.Single(game.Ask(() => LayoutFaults.ListsOffTheirStart().ToArray())));
    }

    /// <summary>
    /// A tower brought to its chosen floor as it opens stands with the floor at the top of its column whole: the Abyss
    /// Tower's "Hell 22" and the Guardian Tower's "Floor 23" stood cut by the frame.
    /// </summary>
    [Theory]
    [InlineData("Abyss Tower", nameof(UI_InfoType.UI_AbyssTower))]
    [InlineData("Dungeons>GuardianTower", nameof(UI_InfoType.TowerUI))]
    public void A_tower_brought_to_its_floor_shows_its_top_floor_whole(string way, string screen)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        foreach (var button in way.Split('>'))
            game.Click(button);
        game.Until(screen).Until(() => Lists().Any(list => list.Range > 0 && list.Content.Any(line => line.IsActive)));

        var cuts = game.Ask(() =>
            Lists()
                .Where(list => list.Range > 0)
                .Select(list =>
                    (list.Offset, Cut: LayoutFaults.FirstLineCut(list, list.Node.Get<Mask>()!.Region.Area!.Value))
                )
                .ToArray()
        );
        Assert.NotEmpty(cuts);
        Assert.All(
            cuts,
            list => Assert.True(list.Cut == null, $"at {list.Offset:0} the top line is cut by {list.Cut:0}")
        );
        game.Shot($"tower-top-{screen}");
    }

    /// <summary>
    /// A stage list opens on the last stage won: for the hoarder each world's last on Hard, and on Easy the Hollow
    /// Citadel's last but one, the last reached under it. It rests on whole rows, the stage whole and under a whole row,
    /// and its last stage whole or out of sight: "10-9 Ash's Last Stand" stood cut in half under the world's name.
    /// </summary>
    [Theory]
    [InlineData("Hard", "World1")]
    [InlineData("Easy", "World10")]
    public void The_stage_list_opened_near_its_end_rests_on_whole_rows(string difficulty, string world)
    {
        using var game = Game.Start(Account.Hoarder).EnterLobby();
        game.Click("Story").Until(UI_InfoType.NormalWorld).Click(difficulty).Click(world);
        game.Until(UI_InfoType.StageSelectUI);
        game.Until(() => Lists().OfType<UIScroll>().Any(list => list.Range > 0 && list.IsAtRest));

        var (offset, cut, lastWhole) = game.Ask(() =>
            Lists()
                .OfType<UIScroll>()
                .Where(list => list.Range > 0)
                .Select(list =>
                    (
                        list.Offset,
                        LayoutFaults.FirstLineCut(list, list.Node.Get<Mask>()!.Region.Area!.Value),
                        list.ShowsWhole(list.Content.Count(line => line.IsActive) - 1)
                    )
                )
                .Single()
        );
        Assert.True(offset > 0, "the list stands at its start");
        Assert.True(cut == null, $"at {offset:0} the row at the top is cut by {cut:0}");
        Assert.True(lastWhole, $"at {offset:0} the last stage is not whole");
        Assert.Empty(game.Ask(() => LayoutFaults.ListsRestingOnCutLines().ToArray()));
        game.Shot($"stage-list-near-its-end-{difficulty}");
    }

    /// <summary>The event's stage list holds every defence whole, from "Easy" on, with nothing to scroll.</summary>
    [Fact]
    public void The_event_dungeon_shows_each_of_its_stages_whole()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("EventDungeon").Until(UI_InfoType.DungeonUI).See("Today's defences");
        var stages = game.Ask(() => Scenes.Find<DungeonUI>()!.ShownStages.Count());
        Assert.Equal(5, stages);
        for (int difficulty = 1; difficulty <= stages; difficulty++)
            Assert.True(game.CanClick($"Stage{difficulty}"), $"Stage{difficulty} cannot be clicked");
        game.Shot("event-stages");
    }

    /// <summary>
    /// The foes beside a stage's boss stand whole in their strip or out of it, to be scrolled to: the maze floor's fourth
    /// foe was cut by the well's edge.
    /// </summary>
    [Theory]
    [InlineData(nameof(UI_InfoType.MazeStageInfoEnter))]
    [InlineData(nameof(UI_InfoType.StageInfoEnter))]
    public void The_foes_beside_a_boss_show_whole_or_not_at_all(string entry)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => Alone.Open(entry)).Until(entry).Until(() => Foes().Count() > 0);
        var cut = game.Ask(() =>
            Foes()
                .Where(foe =>
                    Plate(foe.Node).Grown(-1) is var area
                    && foe.Node.GetInParents<Mask>()!.Region.Area!.Value is var view
                    && area.Overlaps(view)
                    && !(view.Contains(area.Min) && view.Contains(area.Max))
                )
                .Select(foe => foe.Node.Name)
                .ToArray()
        );
        Assert.Empty(cut);
        game.Shot($"foes-{entry}");

        // An icon's extent is its largest picture, its frame.
        static Rect Plate(Node icon) =>
            icon.GetAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.IsRunning)
                .Select(renderer => Rect.Around(renderer.WorldBounds.Center.XY(), renderer.WorldBounds.Size.XY()))
                .MaxBy(area => area.Size.X * area.Size.Y);

        static IEnumerable<UnitIconObj> Foes() =>
            Scenes.FindAll<UnitIconObj>().Where(foe => foe.Node.IsActive && foe.Node.Name.StartsWith("Monster"));
    }

    /// <summary>
    /// The combination stage's story box, its text longer than its well: the fourth line stood cut in half at the well's
    /// bottom. At rest, after a notch of the wheel and at its end, its view ends between two lines.
    /// </summary>
    [Fact]
    public void A_story_box_shows_whole_lines_at_rest_and_wherever_it_is_scrolled()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Click("Combination").Until(UI_InfoType.CombieWorldMapUI).Click("Greenway");
        game.Click("The Road from Lantern Hill").Until(UI_InfoType.CombieStageSelectUI);
        game.Until(() => StoryBoxes().Any(box => box.Range > 0));
        Assert.Empty(game.Ask(() => LayoutFaults.TextLinesCut().ToArray()));

        foreach (var notches in new[] { -1f, -5f })
        {
            game.TurnWheel("913,384", notches).Wait(1);
            game.Until(() => StoryBoxes().All(box => box.IsAtRest));
            Assert.Empty(game.Ask(() => LayoutFaults.TextLinesCut().ToArray()));
        }
        Assert.True(game.Ask(() => StoryBoxes().Single(box => box.Range > 0).Value > 0.99f));
    }

    static IEnumerable<ScrollArea> StoryBoxes() =>
        Lists()
            .Where(list => list.Content.GetAllInChildren<RPGTextMesh>().Any(text => text.Node.Parent == list.Content));

    /// <summary>The lists that show on the screen, out of any popup's way.</summary>
    static IEnumerable<ScrollArea> Lists() =>
        Scenes.FindAll<ScrollArea>().Where(list => list.IsRunning && list.Node.IsActive && list.Content != null);
}
