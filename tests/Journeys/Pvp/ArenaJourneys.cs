namespace Vantorel.Journeys.Pvp;

public sealed class ArenaJourneys
{
    static ArenaManager Arena => ArenaManager.instance;

    static string[] Names => [.. Arena.battleUserLst.Values.Select(opponent => opponent.nkNm)];

    [Fact]
    public void The_arena_lists_residents_to_fight_and_a_refresh_replaces_them_free_then_for_diamonds()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 });
        game.MoveClock(TimeSpan.Zero).EnterLobby();
        game.Do(() => UIManager.instance.move_OperationUI(DungeonType.Rank))
            .Until(UI_InfoType.UI_Arena)
            .Until(() => Arena.battleUserLst.Count == 5)
            .See("0 points")
            .See("00:00")
            .Shot("arena");

        // Back within three minutes, the screen shows what it has without asking again.
        var received = game.Ask(() => Arena.m_getArnReciveTime);
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Do(() => UIManager.instance.move_OperationUI(DungeonType.Rank)).Until(UI_InfoType.UI_Arena).Wait(1);
        Assert.Equal(received, game.Ask(() => Arena.m_getArnReciveTime));

        game.Click("Refresh")
            .Until(() => Arena.RefreshPtn > TimeManager.instance.Now && !NetManager.instance.bConnecting);
        Assert.NotEqual(received, game.Ask(() => Arena.m_getArnReciveTime));
        var (dia, price) = game.Ask(() =>
            (UserMain.instance.playerPoint(PointType.Dia), DefineClass.ARENA_BTLLST_RESET_PRICE)
        );
        game.Click("Refresh").Until(PopUpUI.BuyAskPop).Click("Yes");
        game.Until(() => UserMain.instance.playerPoint(PointType.Dia) == dia - price).Shot("arena-refreshed");
        Assert.Equal(5, game.Ask(() => Names.Length));
        // The rules and the rewards open from the arena's own buttons.
        game.Click("Rules")
            .Until(PopUpUI.ArenaRulePop)
            .Wait(0.5f)
            .Shot("arena-rules")
            .See("Choose one of five opponents");
        game.Click("Classes").Wait(0.5f).Shot("arena-rules-classes").See("and above").Press(Key.Escape);
        game.Until(() => PopUpManager.instance.get_PopNum() == 0);
        game.Click("Rewards").Until(PopUpUI.ArenaRewardPop).Wait(0.5f).Shot("arena-rewards").See("Rank 1");
        // The rewards' counts on their shrunken icons still read at the look's smallest type.
        Assert.Empty(game.Ask(() => LayoutFaults.SmallOnScreen().ToList()));
        game.Press(Key.Escape);
        game.Until(() => PopUpManager.instance.get_PopNum() == 0);
        // Left open, the screen counts the season down: just past a whole day less, it shows one day fewer.
        var left = game.Ask(() => Arena.NextRwdTm - TimeManager.instance.Now);
        game.See($"{left.Days}d").MoveClock(left - TimeSpan.FromDays(left.Days) + TimeSpan.FromMinutes(1)).Wait(1.5f);
        game.See($"{left.Days - 1}d");

        // Left open past the season's end, the screen asks again: the arena is closed while the week is settled, and
        // counts down to the next one, which it shows once that has opened, telling of the week gone.
        var settles = game.Ask(() => Arena.NextRwdTm - TimeManager.instance.Now);
        game.MoveClock(settles + TimeSpan.FromSeconds(1))
            .Until(PopUpUI.AlertPop)
            .Wait(0.5f)
            .See("being settled")
            .Shot("arena-settling")
            .Click("OK");
        game.Until(() => PopUpManager.instance.get_PopNum() == 0).See("Next season in").See("9m");
        Assert.DoesNotContain("0s", game.VisibleTexts);
        var opens = game.Ask(() => Arena.ArnOpenTm - TimeManager.instance.Now);
        game.MoveClock(opens + TimeSpan.FromSeconds(1))
            .Until(() => !Arena.IsClosed && Arena.NextRwdTm - TimeManager.instance.Now > TimeSpan.FromDays(6))
            .Wait(1);
        // The residents' attacks on the veteran staked none of its points, and it fought none of its own: the new week
        // has nothing to tell of the last.
        Assert.DoesNotContain(nameof(PopUpUI.ArenaWeekResetPop), game.Popups);
        game.Until(() => PopUpManager.instance.get_PopNum() == 0)
            .Wait(1.5f)
            .See("Season ends in")
            .See("6d")
            .Shot("arena-next-season");

        foreach (
            var kind in new[]
            {
                nameof(UI_InfoType.UI_Arena),
                nameof(UI_InfoType.ArenaBattleEnterUI),
                nameof(UI_InfoType.UI_ArenaSetParty),
                nameof(UI_InfoType.Result_UserBattle),
                nameof(PopUpUI.ArnHisPop),
                nameof(PopUpUI.ArenaRewardPop),
                nameof(PopUpUI.ArenaRulePop),
                nameof(PopUpUI.RumbleRulePop),
                nameof(PopUpUI.ArenaWeekResetPop),
            }
        )
            Assert.Empty(game.Ask(() => Alone.Check(kind)));
        game.Do(() =>
            {
                Alone.Clear();
                Alone.Open(nameof(PopUpUI.ArenaWeekResetPop));
            })
            .Wait(0.5f)
            .Shot("arena-week-reset")
            .See("Last week");
        game.Click("OK").Until(() => PopUpManager.instance.get_PopNum() == 0);

        // A series that starts shows the climb from this grade to the next.
        game.Do(() =>
            {
                Arena.Recv_GetArn(Json.Parse("{\"ArnClsUpFlg\":1}") as JsonMap);
                PopUpManager.instance.addPopDialog(PopUpUI.ArenaClsUpPop);
            })
            .Until(PopUpUI.ArenaClsUpPop)
            .Wait(0.5f)
            .Shot("arena-series-started")
            .See("Promotion series!");
        Assert.Empty(game.Ask(() => Alone.Check(nameof(PopUpUI.ArenaClsUpPop))));
    }

    [Fact]
    public void A_promotion_series_is_fought_without_tickets_and_two_wins_climb_a_grade()
    {
        using var game = Game.Start(Account.Contender, new GameOptions { Players = 20 });
        game.MoveClock(TimeSpan.Zero).EnterLobby();
        game.Do(() => UIManager.instance.move_OperationUI(DungeonType.Rank))
            .Until(UI_InfoType.UI_Arena)
            .Until(() => Arena.battleUserLst.Count == 5);
        var gate = game.Ask(() => Arena.ArnP) + 1;
        game.Do(() => GameData.bBattleAuto = GameData.bSpeedUp = true);

        // The win that reaches the next grade opens the series and holds the points just below it.
        var tickets = Tickets(game);
        Assert.Equal("Promotion series!", Fight(game, 5));
        Assert.Equal(tickets - 1, Tickets(game));
        Assert.Equal(gate - 1, game.Ask(() => Arena.ArnP));

        // Two more wins cost no ticket and climb to the grade.
        Assert.Null(Fight(game, 4));
        Assert.Equal("Promoted!", Fight(game, 3));
        Assert.Equal(tickets - 1, Tickets(game));
        Assert.Equal(gate, game.Ask(() => Arena.ArnP));
    }

    /// <summary>
    /// Fights the opponent of the slot on auto and comes back to the arena after a win; the headline of the grade
    /// notice that the result showed, if any.
    /// </summary>
    static string? Fight(Game game, int slot)
    {
        game.Until(UI_InfoType.UI_Arena);
        EnterAgainst(game, slot);
        FillPartyOnAuto(game);
        game.Click("Start").Until(() => Main.Instance.MainState == MainState.Game);
        AwaitResult(game).Wait(1);
        string? notice = null;
        if (game.Ask(() => Sight.Shows(nameof(PopUpUI.ArenaClsUpPop))))
        {
            notice = game.Ask(() => Sight.Texts().First(text => text is "Promotion series!" or "Promoted!"));
            game.Shot($"arena-grade-notice-{slot}").Click("OK");
        }
        game.Until(() => PopUpManager.instance.get_PopNum() == 0).See("Victory");
        game.Click("OK").Until(UI_InfoType.UI_Arena, 60);
        return notice;
    }

    static Game EnterAgainst(Game game, int slot) =>
        game.Click($"Opponent{slot}/Fight").Until(UI_InfoType.ArenaBattleEnterUI).Wait(1);

    /// <summary>Fills the party from the hero list's auto button and closes the list with the back key.</summary>
    static void FillPartyOnAuto(Game game) =>
        game.Click("Edit party").Wait(0.5f).Click("Auto").Wait(0.5f).Press(Key.Escape).Wait(0.5f);

    /// <summary>Waits out the battle on auto and the result until all its steps are shown.</summary>
    static Game AwaitResult(Game game) =>
        game.Until(UI_InfoType.Result_UserBattle, 400)
            .Until(() => ((Result_UserBattle)UIManager.instance.NowUiBase()!).Step == Result_UserBattle.State.End);

    static int Tickets(Game game) => game.Ask(() => UserMain.instance.playerEnterTk(EnterTkType.ArnTk)!.ItNum);

    [Fact]
    public void A_won_fight_takes_a_ticket_raises_the_points_and_leaves_the_opponent_beaten()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 });
        game.MoveClock(TimeSpan.Zero).EnterLobby();
        game.Do(() => UIManager.instance.move_OperationUI(DungeonType.Rank))
            .Until(UI_InfoType.UI_Arena)
            .Until(() => Arena.battleUserLst.Count == 5);

        // The defence is kept once the server has taken it; saved again unchanged, it is not sent.
        game.Do(Wiretap.Install);
        game.Click("Defence").Until(UI_InfoType.UI_ArenaSetParty).Wait(1);
        game.Click("Auto").Wait(0.5f).Shot("arena-defence").Click("Save").Until(UI_InfoType.UI_Arena);
        var saved = game.Ask(() => UserMain.instance.get_monParties(PartyType.ArenaDef).Count(id => id != 0));
        Assert.True(saved > 0);
        var sent = game.Ask(() => Wiretap.Requests.Count(request => request.Name == nameof(NetRequest.SetDfsPt)));
        Assert.Equal(1, sent);
        game.Click("Defence").Until(UI_InfoType.UI_ArenaSetParty).Wait(1).Click("Save").Until(UI_InfoType.UI_Arena);
        Assert.Equal(
            sent,
            game.Ask(() => Wiretap.Requests.Count(request => request.Name == nameof(NetRequest.SetDfsPt)))
        );

        var tickets = Tickets(game);
        game.Do(() => GameData.bBattleAuto = GameData.bSpeedUp = true);
        EnterAgainst(game, 5).Shot("arena-entry");

        // With the hero list open, the back key closes the list and the entry stays.
        FillPartyOnAuto(game);
        Assert.Equal(UI_InfoType.ArenaBattleEnterUI, game.Ask(() => UIManager.instance.NowKind));
        Assert.False(game.Ask(() => ((ArenaBattleEnterUI)UIManager.instance.NowUiBase()!).EditorListOpen));
        game.Click("Start");
        game.Until(() => Main.Instance.MainState == MainState.Game);
        Assert.Equal(tickets - 1, Tickets(game));

        AwaitResult(game).Wait(0.5f).Shot("arena-result").See("Victory");
        // A first win is no streak yet: no bonus line of nothing.
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("Wins in a row"));
        Assert.True(game.Ask(() => Arena.RewardItem.Count) > 0);
        game.Click("OK").Until(UI_InfoType.UI_Arena, 60);
        Assert.True(game.Ask(() => Arena.ArnP) > 0);
        game.Until(() => Arena.battleUserLst.Values.Any(opponent => opponent.winFlg)).Shot("arena-after-win");

        game.Click("History").Until(PopUpUI.ArnHisPop).Wait(0.5f).Shot("arena-history");
        Assert.Equal(1, game.Ask(() => Arena.ArenaHisLst.Count(entry => entry.WinFlg == 1)));
        game.Press(Key.Escape).Until(() => PopUpManager.instance.get_PopNum() == 0);

        // A week on, the first look at the arena tells of the week gone and its rewards come by mail.
        game.MoveClock(TimeSpan.FromDays(7)).Restart().EnterLobby().Click("Dungeons").Until(UI_InfoType.OperationUI);
        game.Until(() => Arena.flag_NetRecv).Click("Rank").Until(UI_InfoType.UI_Arena);
        game.Until(PopUpUI.ArenaWeekResetPop).Wait(0.5f).See("Last week").Shot("arena-week-passed").Click("OK");
        game.Until(() => PopUpManager.instance.get_PopNum() == 0).Do(() => UIManager.instance.LobbyUIMenu());
        game.Until(UI_InfoType.Lobby_Menu).Click("Mail").Until(UI_InfoType.UI_Post);
        game.Until(() =>
            ((UI_Post)UIManager.instance.NowUiBase()!).Letters.Any(letter =>
                letter.m_nPstPasIdx == (int)Vantorel.World.Post.PostKind.Arena
            )
        );
    }

    [Fact]
    public void A_refused_end_lets_the_battle_go_with_its_message_and_leaves_the_arena_as_the_server_has_it()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 }).EnterLobby();
        var points = game.Ask(() => Arena.ArnP);
        // A fight the server never started: its end is refused, and the game goes back where it was.
        game.StartMode(DungeonType.Rank).See("That battle was not started", 400);
        game.Until(() => Main.Instance.MainState == MainState.Menu, 60).Wait(1.5f).Shot("arena-refused-end");
        Assert.Null(game.Ask(() => UIManager.instance.FindUIBase(UI_InfoType.Result_UserBattle)));
        Assert.Equal(points, game.Ask(() => Arena.ArnP));
        game.CompareWithServer();
    }
}
