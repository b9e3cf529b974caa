namespace Vantorel.Journeys.Modes;

public sealed class MazeJourneys
{
    static BattleManager Battle => BattleManager.instance;
    static MazeManager Maze => MazeManager.instance;
    static UI_MazeStageList List => Scenes.Find<UI_MazeStageList>()!;
    static MazeStageInfoEnter Entry => Scenes.Find<MazeStageInfoEnter>()!;

    static Game EnterMaze()
    {
        var game = Game.Start(Account.Veteran).EnterLobby().Do(() => GameData.bBattleAuto = true);
        game.Click("Dungeons").Until(UI_InfoType.OperationUI).Click("Maze").Until(UI_InfoType.UI_MazeEnter);
        game.Click("Parties").Click("AutoParty").Press(Key.Escape);
        Assert.False(game.Ask(() => Scenes.Find<UI_MazeEnter>()!.InPartyMode));
        game.Click("EnterMaze").Click("Yes").Until(UI_InfoType.UI_MazeStageList);
        Assert.Equal(9, game.Ask(() => UserMain.instance.get_monParties(PartyType.Maze).Count(hero => hero > 0)));
        return game;
    }

    /// <summary>Opens the first level's stage of the step, with the strongest heroes who still stand.</summary>
    static Game OpenStage(Game game) =>
        game.Click("Stage1")
            .Until(UI_InfoType.MazeStageInfoEnter)
            .Click("Edit party")
            .Click("AutoParty")
            .Press(Key.Escape);

    static void Win(Game game) =>
        game.Click("Start").CollectRewards().Click("OK").Until(UI_InfoType.UI_MazeStageList, 60);

    static bool ShowFallen(IEnumerable<int> fallen)
    {
        var data =
            $"{{\"MazeData\": {{\"MazeIdx\": {Maze.MazeIdx}, \"MazeStep\": {Maze.MazeStep}, \"MazeRrtCnt\": {Maze.MazeRrtCnt}, "
            + $"\"DedMonInIdxLst\": [{string.Join(",", fallen)}], \"MazeRsTm\": \"2030-01-01 00:00:00\"}}}}";
        Maze.updateServerData((JsonMap)Json.Parse(data)!);
        List.refreshValue();
        return List.AllFallen;
    }

    [Fact]
    public void A_refused_entry_keeps_the_party_the_client_had()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Dungeons").Until(UI_InfoType.OperationUI).Click("Maze").Until(UI_InfoType.UI_MazeEnter);
        game.Click("Parties").Click("AutoParty").Press(Key.Escape);
        // Another device of the player enters first, with other heroes.
        game.Do(() =>
            NetManager.instance.Send_EnterMazes(
                [.. UserMain.instance.Heroes.Skip(20).Take(9).Select(hero => hero.idx)],
                null
            )
        );
        game.Click("EnterMaze").Click("Yes").See("You are already in the maze.");
        Assert.Empty(game.Ask(() => UserMain.instance.get_monParties(PartyType.Maze)));
        Assert.Equal(nameof(UI_InfoType.UI_MazeEnter), game.Screen);
    }

    [Fact]
    public void A_win_with_a_fallen_hero_a_revive_three_steps_and_a_reset()
    {
        using var game = EnterMaze();
        // The first hero falls as the last round is won, when no skill can raise it any more.
        OpenStage(game).Click("Start");
        game.Until(
            () => Battle.battleRound == BattleRound.Round3 && Battle.battleState == BattleState.BattleWinEndWait,
            400
        );
        int fallen = game.Ask(() =>
        {
            int first = GameData.battlePartyList[0];
            var hero = UnitManager.instance.heroUnitList(0).Find(unit => unit.get_UnitData().idx == first)!;
            hero.set_Damage(
                new DamageData(null, 10_000_000, 0, false, false, null, null, 1, DamageData.DamageType.True, 0)
            );
            return first;
        });
        game.CollectRewards().Click("OK").Until(UI_InfoType.UI_MazeStageList, 60);
        Assert.Equal(1, game.Ask(() => Maze.MazeStep));
        Assert.Equal([fallen], game.Ask(() => Maze.DedMonInIdxLst.ToArray()));
        Assert.Equal((true, false), game.Ask(() => (List.CanReset, List.AllFallen)));

        // The next step's entry keeps the hero in the party and shows her fallen, as the server's answer has her.
        OpenStage(game);
        Assert.True(
            game.Ask(() =>
                Entry
                    .Node.GetAllInChildren<PartySlot>()
                    .Single(slot => slot.Hero?.idx == fallen)
                    .Icon.DeathMark.IsActiveSelf
            )
        );
        Assert.Empty(game.Ask(() => LayoutFaults.ChipsOverCaptions().ToArray()));
        game.Click("Revive").Click("Yes").Until(() => Maze.DedMonInIdxLst.Count == 0);
        Assert.False(game.Ask(() => Entry.CanRevive));
        game.Press(Key.Escape).Until(UI_InfoType.UI_MazeStageList);
        // With no step to redraw, the fallen mark still follows the party's state at every showing.
        Assert.True(game.Ask(() => ShowFallen(UserMain.instance.get_monParties(PartyType.Maze))));
        Assert.False(game.Ask(() => ShowFallen([])));

        for (int step = 2; step <= 3; step++)
        {
            Win(OpenStage(game));
            Assert.Equal(step, game.Ask(() => Maze.MazeStep));
        }
        game.See("Heart of the Maze");

        game.Click("Reset").Click("Yes").Until(UI_InfoType.UI_MazeEnter);
        Assert.Equal(
            (0, 1),
            game.Ask(() => (Maze.MazeStep, UserMain.instance.playerEnterTk(EnterTkType.MazeTk)!.ItNum))
        );
    }

    /// <summary>The maze's reply leaves the heroes' new totals to the result, as a stage's does.</summary>
    [Fact]
    public void A_win_gives_a_hero_below_its_top_level_the_experience_that_the_server_gave_it()
    {
        using var game = EnterMaze();
        OpenStage(game).Click("Edit party");
        // The strongest stand at their top level: one of the maze's heroes below it takes the first place.
        int place = game.Ask(() =>
        {
            var maze = UserMain.instance.get_monParties(PartyType.Maze);
            var editor = UIManager.instance.NowUiBase()!.Node.GetInChildren<PartyEditor>()!;
            return 1 + editor.ListedHeroes.ToList().FindIndex(hero => maze.Contains(hero.idx) && !hero.isMaxLevel);
        });
        Assert.True(place > 0);
        game.Click($"Hero{place}").Click("Slot1").Press(Key.Escape);
        game.Click("Start").CollectRewards();
        Assert.Contains(game.Ask(() => StageManager.instance.GetUnitExpInfo.Values.ToArray()), gain => gain > 0);
        game.Click("OK").Until(UI_InfoType.UI_MazeStageList, 60).CompareWithServer();
    }

    /// <summary>
    /// A maze battle ended from the pause menu is given up: its end reaches the server once, as a loss with the heroes
    /// who had fallen, who stay fallen; the step stays, and the player lands where the button leads.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_ended_from_the_pause_menu_is_given_up_and_its_fallen_stay_fallen(bool toLobby)
    {
        using var game = EnterMaze().Do(Wiretap.Install);
        OpenStage(game).Click("Start").Until(BattleState.Battle, 60);
        int fallen = game.Ask(() =>
        {
            int first = GameData.battlePartyList[0];
            var hero = UnitManager.instance.heroUnitList(0).Find(unit => unit.get_UnitData().idx == first)!;
            hero.set_Damage(
                new DamageData(null, 10_000_000, 0, false, false, null, null, 1, DamageData.DamageType.True, 0)
            );
            return first;
        });
        game.Press(Key.Escape).Until(PopUpUI.GamePausePopup).Click(toLobby ? "Lobby" : "End battle");
        game.Until(
            () =>
                UIManager.instance.NowKind == (toLobby ? UI_InfoType.Lobby_Menu : UI_InfoType.BattleLose)
                && !NetManager.instance.bConnecting,
            120
        );

        var (reports, stars, reported) = game.Ask(() =>
        {
            var sent = Wiretap.Requests.FindAll(sent => sent.Name == nameof(NetRequest.EndMazes));
            var body = sent.Count > 0 ? sent[^1].Body : [];
            return (sent.Count, body.IntOr(JsonKey.StgClr, -1), body.Ints(JsonKey.DedMonInIdxLst).ToArray());
        });
        Assert.Equal((1, 0), (reports, stars));
        Assert.Contains(fallen, reported);
        // The maze's state as the server's answer gave it.
        Assert.Equal((0, true), game.Ask(() => (Maze.MazeStep, Maze.DedMonInIdxLst.Contains(fallen))));
    }

    [Fact]
    public void An_end_refused_after_the_maze_reset_leaves_the_battle_with_the_message_and_nothing_gained()
    {
        using var game = EnterMaze();
        long tears = game.Ask(() => UserMain.instance.playerPoint(PointType.Tear));
        // Midnight passes during the fight, and with it the maze the battle was begun in.
        OpenStage(game).Click("Start").Until(BattleState.Battle).MoveClock(TimeSpan.FromHours(13));
        game.See("The maze was reset during that battle.", 400);
        game.Until(() => Main.Instance.MainState == MainState.Menu, 60);
        Assert.Equal(tears, game.Ask(() => UserMain.instance.playerPoint(PointType.Tear)));
        Assert.Equal(0, game.Ask(() => Maze.MazeStep));
    }
}
