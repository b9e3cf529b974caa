/*
 * Checks the menu of side modes: which rows it holds, what their figures say, which are locked,
 * and where a press or a direct request leads. The tests reach the menu from the lobby by the
 * Dungeons button, by replacing the screen, or with OperationArgs naming a mode. Screens are
 * looked up afresh at each read, so a test first waits for the screen it wants and then asks about
 * it. The tests on network figures also wait for the server's reply, since the rows can be drawn
 * before it arrives.
 */
namespace Vantorel.Journeys.Modes;

public sealed class ContentMenuJourneys
{
    /// <summary>
    /// Null until the tower's screen exists, so read it only after waiting for TowerUI.
    /// </summary>
    static UI_Tower Tower => Scenes.Find<UI_Tower>()!;

    [Fact]
    public void A_beginner_finds_the_modes_locked_at_their_levels_and_enters_none()
    {
        using var game = Game.Start(Account.AfterTutorial)
            .EnterLobby()
            .Do(() => UIManager.instance.Replace(UI_InfoType.OperationUI));
        game.Until(UI_InfoType.OperationUI).See("Lv.6").See("Lv.14");

        game.Click("Daily").See("Opens at player level 6").Click("GuardianTower").See("Opens at player level 14");
        // Still being on the menu after both presses shows that neither locked row let the player
        // in.
        Assert.Equal(nameof(UI_InfoType.OperationUI), game.Screen);
    }

    [Fact]
    public void The_tower_starts_on_the_next_floor_and_a_win_there_moves_on_to_the_one_above()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(() => GameData.bBattleAuto = true);
        game.Click("Dungeons").Until(UI_InfoType.OperationUI);
        // The tower's row shows its highest floor cleared as a bare number.
        Assert.Contains(
            "20",
            game.Ask(() =>
                Scenes.Find<OperationUI>()!.Rows.Single(row => row.getType() == DungeonType.GuardianTower).Figure
            )
        );
        game.Click("GuardianTower");
        game.Until(UI_InfoType.TowerUI).See("Guardian Tower Floor 21");
        // Twenty floors are cleared, so the choice falls on 21, the only floor above them that may
        // be entered.
        Assert.Equal((21, true), game.Ask(() => (Tower.ChosenFloor, Tower.CanEnter)));

        // A locked floor says, where its Go stood, which floor to clear first.
        game.Click("Floor22").See("Guardian Tower Floor 22").See("Clear Floor 21 first");
        Assert.False(game.Ask(() => Tower.CanEnter));

        // No step here plays the fight: it relies on the auto-battle flag set at the start.
        game.Click("Floor21").Click("Go").Until(UI_InfoType.StageInfoEnter).Click("Start").CollectRewards().Click("OK");
        game.Until(UI_InfoType.TowerUI, 60).See("Guardian Tower Floor 22");
        Assert.Equal((22, true), game.Ask(() => (Tower.ChosenFloor, Tower.CanEnter)));
    }

    [Fact]
    public void Opened_for_a_mode_the_menu_enters_it_at_once()
    {
        using var game = Game.Start(Account.Veteran)
            .EnterLobby()
            .Do(() => UIManager.instance.addUIMenu(new OperationArgs(DungeonType.HardShip)));
        // No row is pressed: the mode named in the arguments alone must carry the player past the
        // menu.
        game.Until(UI_InfoType.DungeonUI);
        Assert.Equal(DungeonType.HardShip, game.Ask(() => GameData.SelectedDungeonData.dungeonType));
    }

    [Fact]
    public void Opened_for_the_tower_the_menu_lets_a_won_floor_be_tried_again()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(() => GameData.bBattleAuto = true);
        game.Do(() => UIManager.instance.addUIMenu(new OperationArgs(DungeonType.GuardianTower)));
        game.Until(UI_InfoType.TowerUI).Click("Go").Until(UI_InfoType.StageInfoEnter);
        // Noted before the fight, because the win opens the floor above and Retry must still
        // return to this one.
        var floor = game.Ask(() => GameData.SelectedDungeonData.stageIndex);
        game.Click("Start").CollectRewards().Click("Retry").Until(UI_InfoType.StageInfoEnter);
        Assert.Equal(floor, game.Ask(() => GameData.SelectedDungeonData.stageIndex));
    }

    [Fact]
    public void The_arena_row_shows_the_points_the_server_reports_and_opens_the_arena()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Dungeons").Until(UI_InfoType.OperationUI);
        // The points are read only once the standing has been received; sooner, the expected text
        // could be built from a value about to change.
        game.Until(() => ArenaManager.instance.flag_NetRecv);
        int points = game.Ask(() => ArenaManager.instance.ArnP);
        Assert.Equal(
            game.Ask(() => Texts.ArenaUI.Points(points)),
            game.Ask(() => Scenes.Find<OperationUI>()!.Rows.Single(row => row.getType() == DungeonType.Rank).Figure)
        );
        // An open row's sparks twinkle beside its icon: none can reach its title or its figure.
        var reached = game.Ask(() =>
            Scenes
                .Find<OperationUI>()!
                .Rows.SelectMany(row =>
                    from sparks in row.Node.GetAllInChildren<ParticleSystem>()
                    where sparks.Shape == EmitterShape.Halo
                    let reach = (sparks.Radius + sparks.StartSize.Max * sparks.SizeOverLife.Max() / 2)
                        * sparks.Node.WorldScale.X
                    let centre = sparks.Node.Position
                    from text in row.ShownTexts
                    let ink = text.WorldBounds
                    where
                        Math.Abs(centre.X - ink.Center.X) < reach + ink.Size.X / 2
                        && Math.Abs(centre.Y - ink.Center.Y) < reach + ink.Size.Y / 2
                    select $"{row.getType()}: \"{text.PlainText}\""
                )
                .ToArray()
        );
        // A halo's reach is its radius plus half its largest particle, scaled to the world. With
        // radius 10, size 4, a peak scale of 1 and a world scale of 0.5 it is (10 + 2) * 0.5 = 6.
        // A text 40 wide centred 30 away is clear, as 30 is not below 6 + 20. A text counts as
        // reached only if it overlaps on both axes.
        Assert.Empty(reached);
        game.Click("Rank").Until(UI_InfoType.UI_Arena);
    }

    static int Sent(NetRequest request) => Wiretap.Requests.Count(sent => sent.Name == request.ToString());

    /// <summary>
    /// Single also fails the test if the arena's row is missing or appears twice.
    /// </summary>
    static string ArenaFigure =>
        Scenes.Find<OperationUI>()!.Rows.Single(row => row.getType() == DungeonType.Rank).Figure;

    [Fact]
    public void Asked_ahead_at_the_lobby_the_menu_opens_with_its_rows_whole_and_a_stale_standing_shows_until_it_is_heard()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(Wiretap.Install);
        game.Do(OperationListItem.AskAhead)
            .Until(() =>
                ArenaManager.instance.flag_NetRecv && RumbleManager.player != null && !NetManager.instance.bConnecting
            );
        // Counted after both replies are in, so a later rise can only come from opening the menu
        // and not from the asking ahead.
        var (arena, rumble) = game.Ask(() => (Sent(NetRequest.GetArn), Sent(NetRequest.GetRumb)));
        string points = game.Ask(() => Texts.ArenaUI.Points(ArenaManager.instance.ArnP));

        // The frame that opens the menu shows the arena's points, and opening it asks the server nothing.
        Assert.Equal(
            points,
            game.Ask(() =>
            {
                // Opening and reading share one Ask, leaving no frame between them in which a late
                // reply could fill the row and hide a blank first draw.
                UIManager.instance.Replace(UI_InfoType.OperationUI);
                return ArenaFigure;
            })
        );
        game.Until(UI_InfoType.OperationUI);
        Assert.Equal((arena, rumble), game.Ask(() => (Sent(NetRequest.GetArn), Sent(NetRequest.GetRumb))));

        // Minutes later the standing is asked again as the menu opens, and the points heard stand meanwhile. The frame
        // that opens the menu asks nothing yet: a press whose frame asks the server is drawn only once the reply comes.
        game.Do(() => UIManager.instance.LobbyUIMenu())
            .Until(UI_InfoType.Lobby_Menu)
            .MoveClock(TimeSpan.FromMinutes(4));
        Assert.Equal(
            (points, false),
            game.Ask(() =>
            {
                UIManager.instance.Replace(UI_InfoType.OperationUI);
                return (ArenaFigure, NetManager.instance.bConnecting);
            })
        );
        // The count shows that the request went out and the flag that a standing is held. Equality
        // also rejects a second request, which would make it arena + 2.
        game.Until(() => Sent(NetRequest.GetArn) == arena + 1 && ArenaManager.instance.flag_NetRecv);
        Assert.Equal(points, game.Ask(() => ArenaFigure));
        // Four minutes make only the arena's standing stale: the rumble is not asked again.
        Assert.Equal(rumble, game.Ask(() => Sent(NetRequest.GetRumb)));
    }

    [Fact]
    public void The_menu_holds_the_seven_side_modes_in_their_order()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Dungeons").Until(UI_InfoType.OperationUI);
        // Compared as a sequence, so an added, missing or moved row fails.
        Assert.Equal(
            [
                DungeonType.Daily,
                DungeonType.HardShip,
                DungeonType.GuardianTower,
                DungeonType.Maze,
                DungeonType.Equip,
                DungeonType.Rank,
                DungeonType.Rumble,
            ],
            game.Ask(() => Scenes.Find<OperationUI>()!.Rows.Select(row => row.getType()).ToArray())
        );
    }
}
