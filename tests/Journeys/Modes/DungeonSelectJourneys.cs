namespace Vantorel.Journeys.Modes;

public sealed class DungeonSelectJourneys
{
    static DungeonUI Dungeons => Scenes.Find<DungeonUI>()!;

    static bool Locked(int difficulty) => Dungeons.ShownStages.Single(row => row.Difficulty == difficulty).IsLocked;

    [Fact]
    public void A_daily_world_open_today_is_chosen_and_a_win_unlocks_its_next_difficulty()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(() => GameData.bBattleAuto = true);
        game.Click("Dungeons").Click("Daily").Until(UI_InfoType.DungeonUI);
        var (world, open) = game.Ask(() =>
            (Dungeons.SelectedWorld, Dungeons.ShownIcons.Where(icon => icon.IsOpen).Max(icon => icon.World!.worldIndex))
        );
        Assert.Equal(open, world);
        Assert.Equal((false, true), game.Ask(() => (Locked(4), Locked(5))));
        Assert.False(game.CanClick("Stage5"));
        // The list stands at a whole row with the last open difficulty in view, as it does once it comes back.
        Assert.Empty(game.Ask(RowsCut));
        Assert.True(game.Ask(() => InView(4)));

        game.Click("Stage4").Until(UI_InfoType.StageInfoEnter).Click("Start").CollectRewards().Click("OK");
        game.Until(UI_InfoType.DungeonUI, 60);
        Assert.Equal((world, false), game.Ask(() => (Dungeons.SelectedWorld, Locked(5))));
        Assert.True(game.CanClick("Stage5"));
        Assert.Empty(game.Ask(RowsCut));
        Assert.True(game.Ask(() => InView(5)));
    }

    /// <summary>
    /// The quests opened over a dungeon, as its epic quest notice opens them, stand on their own ground: the dungeon's
    /// cave does not show between their rows, and comes back with the dungeon.
    /// </summary>
    [Fact]
    public void Quests_opened_over_a_dungeon_stand_on_their_own_ground()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Dungeons").Click("Daily").Until(UI_InfoType.DungeonUI);
        Assert.True(game.Ask(() => UIManager.instance.ShowsBackPicture));
        game.Do(() => PopUpManager.instance.addEpicQuestComPop("First Steps")).See("First Steps").Click("OK");
        game.Until(UI_InfoType.UI_Quest);
        Assert.Empty(game.Ask(() => LayoutFaults.GroundShowsThrough().ToArray()));
        Assert.False(game.Ask(() => UIManager.instance.ShowsBackPicture));
        game.Press(Key.Escape).Until(UI_InfoType.DungeonUI);
        Assert.True(
            game.Ask(() => UIManager.instance.ShowsBackPicture && UIManager.instance.BackPictureOwner == Dungeons)
        );
    }

    /// <summary>
    /// No stage row's drop lies across the end of its strip at rest, where a legend stage has more than the strip
    /// holds, and a locked row's difficulty reads on its own colour in front of the row's shade.
    /// </summary>
    [Fact]
    public void A_stage_rows_drop_is_never_cut_at_its_strips_end_and_a_locked_rows_difficulty_is_not_shaded()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Dungeons").Click("Equip");
        game.Until(UI_InfoType.DungeonUI);
        var rows = game.Ask(() =>
            Dungeons
                .ShownStages.Select(row =>
                    (
                        row.Difficulty,
                        row.Drops.Count,
                        row.IsLocked,
                        Cut: row.Drops.Count(Cut),
                        // Nearer is less deep.
                        Shaded: row.IsLocked && row.LabelPlate.Position.Z >= row.Shade.Position.Z
                    )
                )
                .ToList()
        );
        Assert.Contains(rows, row => row.Count >= 6);
        Assert.Contains(rows, row => row.IsLocked);
        Assert.All(rows, row => Assert.Equal((row.Difficulty, 0, false), (row.Difficulty, row.Cut, row.Shaded)));

        // In sight but not whole: lying across the strip's edge.
        static bool Cut(ItemIconObj icon)
        {
            var face = Rect.Around(icon.Node.Position.XY(), new Vector2(IconParts.Side * icon.Node.WorldScale.X))
                .Grown(-1);
            var view = icon.Node.GetInParents<Mask>()!.Region.Area!.Value;
            return face.Overlaps(view) && !(view.Contains(face.Min) && view.Contains(face.Max));
        }
    }

    /// <summary>The difficulties whose rows lie across the top or the foot of the list's view.</summary>
    static string[] RowsCut() =>
        [
            .. from row in Dungeons.ShownStages
            let area = Area(row)
            where area.Overlaps(View(row)) && !(View(row).Contains(area.Min) && View(row).Contains(area.Max))
            select $"row {row.Difficulty}",
        ];

    static bool InView(int difficulty) =>
        Dungeons.ShownStages.Single(row => row.Difficulty == difficulty) is var row
        && View(row).Contains(Area(row).Min)
        && View(row).Contains(Area(row).Max);

    /// <summary>A row's well on the screen, less a unit at its edge.</summary>
    static Rect Area(DgnStgListItem row) =>
        row.Node.Get<SlicedSprite>()!.WorldBounds is var bounds
            ? Rect.Around(bounds.Center.XY(), bounds.Size.XY()).Grown(-1)
            : default;

    static Rect View(DgnStgListItem row) => row.Node.GetInParents<Mask>()!.Region.Area!.Value;

    [Fact]
    public void A_shut_world_says_when_it_opens_and_another_dungeon_shows_only_its_own_worlds()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Dungeons").Click("HardShip");
        game.Until(UI_InfoType.DungeonUI);
        Assert.Equal(6, game.Ask(() => Dungeons.ShownIcons.Count()));
        string? shut = game.Ask(() =>
            Dungeons.ShownIcons.Where(icon => !icon.IsOpen).Select(icon => icon.Node.Name).FirstOrDefault()
        );
        if (shut != null)
        {
            int before = game.Ask(() => Dungeons.SelectedWorld);
            game.Click(shut).See("This dungeon opens on").Press(Key.Escape);
            Assert.Equal(before, game.Ask(() => Dungeons.SelectedWorld));
        }

        // The same screen comes in again for a dungeon with fewer worlds, and reuses its icons.
        game.Do(() =>
        {
            GameData.SelectedDungeonData.set_Dungeon(DungeonType.Equip, 0);
            Dungeons.BringIn();
        });
        Assert.Equal(
            (5, DungeonType.Equip),
            game.Ask(() =>
                (
                    Dungeons.ShownIcons.Count(),
                    Dungeons.ShownIcons.Select(icon => icon.World!.dungeonType).Distinct().Single()
                )
            )
        );
    }
}
