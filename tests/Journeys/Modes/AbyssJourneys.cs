namespace Vantorel.Journeys.Modes;

public sealed class AbyssJourneys
{
    static AbyssTowerManager Tower => AbyssTowerManager.instance;
    static BattleManager Battle => BattleManager.instance;
    static UI_AbyssTower Screen => Scenes.Find<UI_AbyssTower>()!;
    static AbyssTowerStageInfoEnter Entry => Scenes.Find<AbyssTowerStageInfoEnter>()!;

    static int Sent(NetRequest request) => Wiretap.Requests.Count(sent => sent.Name == request.ToString());

    /// <summary>The veteran has climbed to the floor below the last normal one.</summary>
    static Game Veteran(DateTimeOffset? now = null)
    {
        var game = Game.Start(Account.Veteran, now is { } start ? new GameOptions { Now = start } : null);
        return game.EnterLobby().Do(() => (GameData.bBattleAuto, GameData.bSpeedUp) = (true, true)).Do(Wiretap.Install);
    }

    static Game OpenTower(Game game) => game.Click("Abyss Tower").Until(UI_InfoType.UI_AbyssTower);

    /// <summary>The tower's party starts empty: the editor fills it.</summary>
    static Game FillParty(Game game) =>
        game.Until(UI_InfoType.AbyssTowerStageEnterUI)
            .Wait(1)
            .Click("Edit party")
            .Wait(0.5f)
            .Click("Auto")
            .Wait(0.5f)
            .Press(Key.Escape)
            .Wait(0.5f);

    static Result_SoulTowerDf Result => Scenes.Find<Result_SoulTowerDf>()!;

    /// <summary>A won floor shows its result; its rewards are collected and OK leads back.</summary>
    static Game ThroughResult(Game game)
    {
        game.Until(UI_InfoType.Result_SoulTowerDf, 400)
            .Until(() => Result.m_State is Result_SoulTowerDf.State.GetItem or Result_SoulTowerDf.State.End, 30)
            .Wait(1);
        if (game.Ask(() => Result.m_State == Result_SoulTowerDf.State.GetItem))
            game.Click("Collect");
        return game.Until(() => Result.m_State == Result_SoulTowerDf.State.End, 10).Click("OK");
    }

    static Game Finish(Game game, BattleResult result) =>
        game.Until(BattleState.Battle, 60)
            .Do(() =>
            {
                Battle.set_BattleResult(result);
                Battle.set_BattleState(BattleState.WaitResult);
            });

    [Fact]
    public void The_tower_opens_on_the_next_floor_keeps_its_floors_and_a_win_climbs_it()
    {
        using var game = OpenTower(Veteran()).See("Abyss Tower Floor 20").See("Time left").Shot("abyss-tower");
        Assert.Equal((20, true), game.Ask(() => (Screen.ChosenFloor, Screen.CanEnter)));
        // The view steps one floor for each floor below the top: floor 20 of n at (n - 20) / (n - 1), then moves by less
        // than a floor's line so that the floor at its top stands whole.
        var floors = game.Ask(() => Tower.MaxFlow);
        var (value, line) = game.Ask(() =>
        {
            var list = Screen.Node.GetAllInChildren<ScrollArea>().First(list => list.Value == Screen.ScrollValue);
            return (list.Value, 120 / list.Range);
        });
        Assert.InRange(line, 0, 0.1f);
        Assert.InRange(value, (floors - 20f) / (floors - 1) - line, (floors - 20f) / (floors - 1) + line);
        // Off the next floor, where its Go stood the floor says why there is none.
        game.Click("Floor19").See("Abyss Tower Floor 19").See("Cleared");
        Assert.False(game.Ask(() => Screen.CanEnter));
        game.Click("Floor21").See("Abyss Tower Floor 21").See("Clear Floor 20 first").Shot("abyss-locked-floor");
        Assert.False(game.Ask(() => Screen.CanEnter));
        game.Click("Floor20").See("Abyss Tower Floor 20");
        Assert.True(game.Ask(() => Screen.CanEnter));
        Assert.DoesNotContain("Clear Floor 20 first", game.VisibleTexts);

        // The floors come from the device the second time: their stamp has not changed.
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        OpenTower(game).See("Abyss Tower Floor 20");
        Assert.Equal((2, 1), game.Ask(() => (Sent(NetRequest.GetAbyUserInfos), Sent(NetRequest.GetAbyStgInfos))));

        FillParty(game.Click("Go")).Shot("abyss-entry");
        Assert.False(game.Ask(() => Entry.IsHell));
        // The floor's entry names the tower in its bar, as the entries of the other modes name theirs.
        Assert.Contains(game.Ask(() => TextData.DungeonType[DungeonType.AbyssTower]), game.Ask(Sight.Texts));
        ThroughResult(game.Click("Start").Until(BattleState.Battle, 60));
        game.Until(() => Main.Instance.MainState == MainState.Menu && !NetManager.instance.bConnecting, 30);
        Assert.Equal(20, game.Ask(() => Tower.ClearedFloor));

        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        OpenTower(game).See("Abyss Tower Floor 21");
        Assert.Equal((21, true), game.Ask(() => (Screen.ChosenFloor, Screen.CanEnter)));

        // The floor just won lists the veteran's party, and the ranking the veteran's points.
        var name = game.Ask(() => UserMain.instance.playerNickName);
        game.Click("Floor20")
            .Click("Clear log")
            .Until(UI_InfoType.UI_AbyssTowerClearParty)
            .See(name)
            .Shot("abyss-clear-log");
        Assert.Single(game.Ask(() => Scenes.Find<UI_AbyssTowerClearParty>()!.Rows));
        // Under the log's dim lies the tower on its ground, not the lobby it was entered from.
        Assert.Empty(game.Ask(() => LayoutFaults.GroundShowsThrough().ToArray()));
        game.Click("Close").Until(UI_InfoType.UI_AbyssTower);
        game.Click("Ranking").Until(PopUpUI.AbyssTowerRankPop).See(name).Shot("abyss-ranking");
        Assert.Equal(200, game.Ask(() => Scenes.Find<AbyssTowerRankPop>()!.Shown.Single().rankPoint));
        game.Click("Close").Until(() => PopUpManager.instance.get_PopNum() == 0);
        game.Click("Rules").Until(PopUpUI.HelpPop).See("A new season").Press(Key.Escape);

        // The win's notice that its result screen is still to come has gone by now.
        game.Wait(5);
        foreach (
            var kind in new[]
            {
                nameof(UI_InfoType.UI_AbyssTower),
                nameof(UI_InfoType.AbyssTowerStageEnterUI),
                nameof(UI_InfoType.UI_AbyssTowerClearParty),
                nameof(PopUpUI.AbyssTowerRankPop),
                nameof(PopUpUI.AbyssTowerHellPop),
            }
        )
            Assert.Empty(game.Ask(() => Alone.Check(kind)).Select(fault => $"{kind}: {fault}"));
    }

    /// <summary>Residents climb as far as their power takes them, so the season's ranking holds many scores.</summary>
    [Fact]
    public void Residents_climb_to_floors_that_fit_them_and_the_ranking_shows_their_scores_apart()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 60 });
        // The residents begin their life where the clock stands, then live a day on, in the same season: by its end the
        // tower rests and the ranking shown is the next one's.
        game.MoveClock(TimeSpan.Zero).MoveClock(TimeSpan.FromHours(24)).EnterLobby();
        OpenTower(game).Click("Ranking").Until(PopUpUI.AbyssTowerRankPop).Until(() => Ranked().Count >= 10);
        var scores = game.Ask(Ranked);
        Assert.Equal(scores.OrderDescending(), scores);
        Assert.True(scores.Distinct().Count() >= 5, string.Join(", ", scores));
        game.Shot("abyss-ranking-residents");

        static List<long> Ranked()
        {
            var pop = Scenes.Find<AbyssTowerRankPop>();
            return pop != null ? [.. pop.Shown.Select(entry => (long)entry.rankPoint)] : [];
        }
    }

    [Fact]
    public void Hell_is_practised_for_nothing_and_a_hero_who_falls_there_is_barred()
    {
        using var game = OpenTower(Veteran());
        FillParty(game.Click("Go")).Click("Start");
        ThroughResult(Finish(game, BattleResult.Win))
            .Until(() => Main.Instance.MainState == MainState.Menu && Tower.ClearedFloor == 20, 60);
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        OpenTower(game)
            .Click("Go")
            .Until(UI_InfoType.AbyssTowerStageEnterUI)
            .Wait(1)
            .See("Heroes in hell")
            .Shot("abyss-hell-entry");
        Assert.True(game.Ask(() => Entry.IsHell));

        // Practice asks for the waves alone and reports nothing.
        game.Click("Practice");
        ThroughResult(Finish(game, BattleResult.Win))
            .Until(() => Main.Instance.MainState == MainState.Menu && !Tower.bPractice, 60);
        Assert.Equal((1, 1), game.Ask(() => (Sent(NetRequest.GetAbyWavInfos), Sent(NetRequest.AbyEnd))));

        // A real fight asks first; the one who falls is reported and stays down.
        game.Until(UI_InfoType.UI_AbyssTower)
            .Click("Go")
            .Until(UI_InfoType.AbyssTowerStageEnterUI)
            .Wait(1)
            .Click("Start");
        game.Until(PopUpUI.AbyssTowerHellPop).See("cannot climb again").Shot("abyss-hell-warning").Click("Confirm");
        // Time runs out in hell: the whole party falls, and stays down for the season.
        var party = game.Until(BattleState.Battle, 60)
            .Ask(() =>
            {
                Battle.roundPlayTime = 0;
                return GameData.battlePartyList.Where(hero => hero > 0).ToArray();
            });
        game.Until(() => party.All(Tower.isDedMon), 60).Wait(2).Shot("abyss-defeat");
        Assert.Equal(2, game.Ask(() => Sent(NetRequest.AbyEnd)));
        if (game.Screen == nameof(UI_InfoType.UI_UnitGrowUpGuide))
            game.Press(Key.Escape).Until(UI_InfoType.BattleLose);
        game.Click("OK").Until(() => Main.Instance.MainState == MainState.Menu, 60);
        Assert.True(game.Ask(() => UserMain.instance.isAbyssTowerHellPop(false)));

        // The fallen are marked in the editor, and the next real start leaves them out; practice still takes them.
        game.Until(UI_InfoType.UI_AbyssTower).Click("Go").Until(UI_InfoType.AbyssTowerStageEnterUI).Wait(1);
        game.Shot("abyss-fallen").Click("Start").See(game.Ask(() => Texts.PopUp.PartyNotReady));
    }

    static bool IsLocked(string name) =>
        Button.All.Single(button => button.Node.IsActive && button.Node.Name == name).IsLocked;

    /// <summary>
    /// Start wears its lock while a press would be refused for what the game already knows, a party with no hero who can
    /// fight or one that would take more places in hell than the season has left, and a press says why and sends nothing.
    /// </summary>
    [Fact]
    public void Start_is_shut_while_the_party_is_not_ready_or_passes_hell_s_allowance_and_says_why()
    {
        using var game = OpenTower(Veteran().Do(UnmarkedLocks.Install));
        var (notReady, tooMany) = game.Ask(() => (Texts.PopUp.PartyNotReady, Texts.AbyssTower.TooManyHeroes));
        game.Click("Go").Until(UI_InfoType.AbyssTowerStageEnterUI).Until(() => IsLocked("Start"));
        game.Hover("Start").See(notReady).Shot("abyss-start-empty-party");
        game.Click("Start").Until(PopUpUI.TimePop).See(notReady);
        game.Until(() => PopUpManager.instance.get_PopNum() == 0, 10);
        FillParty(game).Until(() => !IsLocked("Start"));

        // Twelve of hell's fifteen places are taken: six more would pass them, though practice still may.
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Server.SetAbyssAtHell(game.PlayerId, 12);
        OpenTower(game).Click("Go").Until(UI_InfoType.AbyssTowerStageEnterUI).See("18/15");
        Assert.True(game.Ask(() => Entry.IsHell));
        game.Until(() => IsLocked("Start"));
        Assert.False(game.Ask(() => IsLocked("Practice")));
        game.Hover("Start").See(tooMany).Shot("abyss-start-over-hell-allowance");
        game.Click("Start").Until(PopUpUI.TimePop).See(tooMany);
        game.Until(() => PopUpManager.instance.get_PopNum() == 0, 10);
        Assert.Equal(0, game.Ask(() => Sent(NetRequest.AbyStart)));

        // With nine taken the same party fits, and Start asks its once-a-day question.
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Server.SetAbyssAtHell(game.PlayerId, 9);
        OpenTower(game).Click("Go").Until(UI_InfoType.AbyssTowerStageEnterUI).See("15/15");
        game.Until(() => !IsLocked("Start")).Click("Start").Until(PopUpUI.AbyssTowerHellPop);
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));
    }

    [Fact]
    public void A_season_that_ends_during_the_fight_refuses_the_end_and_lets_the_battle_go()
    {
        using var game = OpenTower(Veteran(new DateTimeOffset(2027, 3, 13, 23, 50, 0, TimeSpan.Zero)));
        FillParty(game.Click("Go")).Click("Start").Until(BattleState.Battle, 60);
        game.MoveClock(TimeSpan.FromMinutes(15));
        Finish(game, BattleResult.Win).See("season is over").Shot("abyss-refused").Click("OK");
        game.Until(() => Main.Instance.MainState == MainState.Menu, 60).Until(UI_InfoType.UI_AbyssTower);
        Assert.Equal(19, game.Ask(() => Tower.ClearedFloor));
        Assert.Equal(BattleState.ReleaseBattle, game.Ask(() => Battle.battleState));
    }

    [Fact]
    public void The_lobby_tells_of_a_season_that_ended_while_the_player_stayed_in_the_game()
    {
        using var game = Veteran(new DateTimeOffset(2027, 3, 13, 23, 0, 0, TimeSpan.Zero));
        Assert.Contains("Under way", game.VisibleTexts);

        // The day's turn brings the next season, announced as a sign-in on the resting day would show it.
        game.MoveClock(TimeSpan.FromHours(2)).Wait(3);
        Assert.DoesNotContain("Under way", game.VisibleTexts);
        Assert.DoesNotContain("Ended", game.VisibleTexts);
        Assert.Contains("Preparing", game.VisibleTexts);
    }

    [Fact]
    public void A_game_left_open_over_the_weeks_turn_climbs_the_new_season_from_the_bottom()
    {
        using var game = Veteran(new DateTimeOffset(2027, 3, 13, 23, 0, 0, TimeSpan.Zero));
        int signedInSeason = game.Ask(() => Tower.curSeansonIdx);

        // From Saturday night to Monday morning, with no sign-in between.
        game.MoveClock(TimeSpan.FromHours(26)).Wait(3);
        Assert.Contains("Under way", game.VisibleTexts);
        OpenTower(game).See("Abyss Tower Floor 1");
        Assert.Equal(signedInSeason + 1, game.Ask(() => Tower.curSeansonIdx));
        Assert.Equal((1, true), game.Ask(() => (Screen.ChosenFloor, Screen.CanEnter)));
    }
}
