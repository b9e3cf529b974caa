namespace Vantorel.Journeys.Pvp;

/// <summary>
/// Its pictures are taken through the window's library, one per process, so it runs while no other journey does:
/// pictures taken side by side bring the test host down.
/// </summary>
[Collection(nameof(WindowJourneys))]
public sealed class RumbleJourneys
{
    static RumbleManager Rumble => RumbleManager.instance;
    static UserRumbleData Season => RumbleManager.player!;

    static T Screen<T>()
        where T : UIBase => (T)UIManager.instance.NowUiBase()!;

    /// <summary>From the lobby through the content menu, as a player goes.</summary>
    static Game OpenRumble(Game game) =>
        game.Click("Dungeons")
            .Until(UI_InfoType.OperationUI)
            .Click("Rumble")
            .Until(UI_InfoType.UI_GrandRumble)
            .Wait(0.5f);

    /// <summary>Between two seasons the way in is shut: it wears its lock and says why, under the pointer and pressed.</summary>
    [Fact]
    public void While_the_season_settles_the_way_in_wears_its_lock_and_says_why()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 });
        var now = game.Clock.GetUtcNow().UtcDateTime;
        var first = new DateTime(2024, 1, 1);
        var next = first.AddDays(7 * ((int)((now.Date - first).TotalDays / 7) + 1));
        game.MoveClock(next - now - TimeSpan.FromMinutes(1)).EnterLobby();
        OpenRumble(game);
        Assert.True(game.Ask(() => RumbleManager.player!.get_BreakTime()));
        var why = game.Ask(() => Texts.Rumble.SettlingInfo);

        game.Hover("Enter").Wait(0.5f);
        // Once on the screen's own line, once beside the way in.
        Assert.Equal(2, game.Ask(Sight.Texts).Count(text => text == why));
        Assert.Empty(game.Ask(LayoutFaults.Find));
        game.Click("Enter").Wait(0.3f);
        Assert.False(game.Ask(() => Scenes.Find<RumbleEnterUI>() is { Node.IsActive: true }));
    }

    /// <summary>The season can end while its screen stands: the way in then takes its lock as the clock passes the end.</summary>
    [Fact]
    public void A_season_that_ends_while_its_screen_stands_shuts_the_way_in_with_its_reason()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 });
        game.MoveClock(TimeSpan.Zero).EnterLobby();
        OpenRumble(game);
        Assert.False(game.Ask(() => Season.get_BreakTime()));
        var why = game.Ask(() => Texts.Rumble.SettlingInfo);
        game.Hover("Enter").Wait(0.5f);
        Assert.DoesNotContain(why, game.Ask(Sight.Texts));

        var end = game.Ask(() => Season.RumbSsnEndTm);
        game.MoveClock(end - game.Ask(() => TimeManager.instance.Now) + TimeSpan.FromMinutes(1)).Wait(11f);
        Assert.True(game.Ask(() => Season.get_BreakTime()));
        game.Hover("Rules").Wait(0.3f).Hover("Enter").Wait(0.5f);
        Assert.Contains(why, game.Ask(Sight.Texts));
        game.Click("Enter").Wait(0.3f);
        Assert.False(game.Ask(() => Scenes.Find<RumbleEnterUI>() is { Node.IsActive: true }));
    }

    [Fact]
    public void Every_rumble_screen_and_popup_opens_alone_and_the_home_leads_to_the_rules_rewards_and_party()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 });
        game.MoveClock(TimeSpan.Zero).EnterLobby();
        OpenRumble(game).See("Hero of the day").Shot("rumble-home");
        game.Click("Rules").Until(PopUpUI.RumbleRulePop).Wait(0.5f).Shot("rumble-rules").Press(Key.Escape);
        game.Until(() => PopUpManager.instance.get_PopNum() == 0);
        game.Click("Rumble3").Until(PopUpUI.RumbleRewardPop).Wait(0.5f).Shot("rumble-rewards").See("Rank 1");
        Assert.Equal(
            game.Ask(() => Rumble.TableRblRankRwds.Count + Rumble.TableRblClsRwds.Count),
            game.Ask(() => PopUpManager.instance.get_PopupList().OfType<RumbleRewardPop>().Single().Lines.Count)
        );
        game.Press(Key.Escape).Until(() => PopUpManager.instance.get_PopNum() == 0);

        foreach (
            var kind in new[]
            {
                nameof(UI_InfoType.UI_GrandRumble),
                nameof(UI_InfoType.SetRumblePartyUI),
                nameof(UI_InfoType.RumblePartyPickUI),
                nameof(UI_InfoType.FriendRumbleBattleEnterUI),
                nameof(UI_InfoType.RumbleResultUI),
                nameof(UI_InfoType.RumbleFinalEnterUI),
                nameof(UI_InfoType.Result_RumbleFinal),
                nameof(PopUpUI.RumbleRewardPop),
                nameof(PopUpUI.RumbHisPop),
                nameof(PopUpUI.RubmeEnterPop),
            }
        )
        {
            var faults = game.Ask(() => Alone.Check(kind));
            game.Wait(1.5f).Shot($"rumble-alone-{kind}");
            Assert.Empty(faults);
        }
    }

    [Fact]
    public void A_season_hero_opens_the_collection_book_browsing_the_season_s_heroes()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 });
        game.MoveClock(TimeSpan.Zero).EnterLobby();
        OpenRumble(game);
        var season = game.Ask(() => Season.SeasonMonLst.Where(id => id != 0).ToArray());
        Assert.True(season.Length > 1);
        game.Click("SeasonHero2").Until(UI_InfoType.CharacterBook).Wait(0.3f);
        Assert.Equal(season[1], game.Ask(() => GameData.SelectedUnitTableID));
        Assert.Equal(season, game.Ask(() => GameData.m_aUnitIDList.ToArray()));
        Assert.True(
            game.Ask(() =>
                ((IllustartedCharacterBook)UIManager.instance.FindUIBase(UI_InfoType.CharacterBook)!).Browses
            )
        );
    }

    [Fact]
    public void The_final_entry_swaps_slots_and_refuses_a_back_row_hero_without_one_in_front()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => Alone.Open(nameof(UI_InfoType.RumbleFinalEnterUI)))
            .Until(UI_InfoType.RumbleFinalEnterUI)
            .Wait(0.5f);
        game.Shot("rumble-final-entry");
        var slots = game.Ask(() => Screen<RumbleFinalEnterUI>().Slots.ToArray());
        Assert.Equal(4, slots.Count(id => id != 0));

        // Slot 1 to the empty slot 5 leaves slot 4's hero behind an empty front.
        game.Click("Slot1").Click("Slot5").Wait(0.2f);
        Assert.Equal(0, game.Ask(() => Screen<RumbleFinalEnterUI>().Slots[0]));
        game.Click("Start").Until(PopUpUI.TimePop).See("Your party is not ready");
        Assert.Equal(
            0,
            game.Ask(() =>
                PopUpManager.instance.get_PopupList().Count(popup => popup.popupID == PopUpUI.BattleStartPop)
            )
        );
    }

    [Fact]
    public void A_run_is_picked_fought_over_three_rounds_scored_and_its_challenge_claimed_in_order()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 });
        // A veteran comes with nine saved; this one has never saved any.
        game.Server.ForgetParty(game.PlayerId, PartyType.Rumble);
        game.MoveClock(TimeSpan.Zero).EnterLobby();
        OpenRumble(game);

        // The nine are saved, and kept only once the server has taken them.
        game.Click("Rumble0").Until(UI_InfoType.SetRumblePartyUI).Wait(1).Click("AutoParty").Wait(0.5f);
        // Leaving a changed party asks first; No stays.
        game.Press(Key.Escape).Until(PopUpUI.NormalPop).See("Leave without saving the party?").Click("No");
        game.Until(() => PopUpManager.instance.get_PopNum() == 0);
        game.Shot("rumble-party").Click("Save").Until(UI_InfoType.UI_GrandRumble).Wait(0.5f);
        Assert.Equal(9, game.Ask(() => UserMain.instance.get_monParties(PartyType.Rumble).Count(id => id != 0)));

        var tickets = game.Ask(() => UserMain.instance.playerEnterTk(EnterTkType.RumbleTk)!.ItNum);
        var points = game.Ask(() => Season.RumbP);
        game.Do(() => GameData.bBattleAuto = GameData.bSpeedUp = true);
        game.Click("Enter").Wait(0.5f).Shot("rumble-entry");
        // The entry panel with its nine is the one confirmation: Fight starts the match, and no popup asks again.
        game.Click("Start").Until(UI_InfoType.RumblePartyPickUI).Wait(0.5f);
        Assert.Equal(0, game.Ask(() => PopUpManager.instance.get_PopNum()));
        Assert.Equal(tickets - 1, game.Ask(() => UserMain.instance.playerEnterTk(EnterTkType.RumbleTk)!.ItNum));
        // The first place, still empty, says so in its middle rather than along its foot.
        var (said, offset) = game.Ask(() =>
            Screen<RumblePartyPickUI>().PlayerSlots[0] is var slot
                ? (slot.InfoText.PlainText, (slot.InfoText.Node.Position - slot.Node.Position).XY().Length())
                : default
        );
        Assert.Equal(("Choose a party", true), (said, offset < 4));

        // A second pick within the half second is ignored; the third party falls into place by itself.
        var ready = game.Ask(() => UserMain.instance.get_monParties(PartyType.Rumble).ToArray());
        // A party's power reads grouped by thousands, as every power does.
        game.See(
            game.Ask(() => UtilMain.NumAddComma(ready[0..3].Sum(id => UserMain.instance.get_UnitData(id)!.power)))
        );
        game.Click("RumblePartyReadyListItem2/Pick").Click("RumblePartyReadyListItem1/Pick");
        Assert.Equal(1, game.Ask(() => Screen<RumblePartyPickUI>().SelectIdx));
        game.Wait(0.6f).Click("RumblePartyReadyListItem1/Pick").Wait(2.2f).Shot("rumble-pick");
        Assert.Equal(4, game.Ask(() => Screen<RumblePartyPickUI>().SelectIdx));
        // The countdown's ring hides none of the rounds' names: it stood where "Round 2" reads.
        game.Until(() => Screen<RumblePartyPickUI>().Countdown.IsActive);
        var hidden = game.Ask(() =>
        {
            var ring = Screen<RumblePartyPickUI>().Countdown.Get<MeshRenderer>()!.WorldBounds;
            return Screen<RumblePartyPickUI>()
                .Node.GetAllInChildren<RPGTextMesh>()
                .Where(label => label.IsRunning && label.PlainText.StartsWith("Round"))
                .Where(label =>
                    Rect.Around(label.WorldBounds.Center.XY(), label.WorldBounds.Size.XY())
                        .Overlaps(Rect.Around(ring.Center.XY(), ring.Size.XY()))
                )
                .Select(label => label.PlainText)
                .ToArray();
        });
        Assert.Empty(hidden);
        // A featured hero's glow rings the card behind its face: it washed the level out.
        var glowsOver = game.Ask(() =>
            Screen<RumblePartyPickUI>()
                .Node.GetAllInChildren<UnitIconObj>()
                .Where(icon => icon.Node.IsActive)
                .SelectMany(icon =>
                    from glow in icon.Node.GetAllInChildren<ParticleSystem>()
                    where glow.IsRunning
                    from label in icon.Node.GetAllInChildren<RPGTextMesh>()
                    where label.IsRunning && label.PlainText.StartsWith("Lv.")
                    where glow.Node.Position.Z <= label.Node.Position.Z
                    select $"{icon.Node.Name}: {label.PlainText}"
                )
                .ToArray()
        );
        Assert.Empty(glowsOver);
        Assert.NotEmpty(
            game.Ask(() =>
                Screen<RumblePartyPickUI>()
                    .Node.GetAllInChildren<ParticleSystem>()
                    .Where(glow => glow.IsRunning)
                    .Select(glow => glow.Node.Name)
                    .ToArray()
            )
        );
        // The back key does nothing during the countdown.
        game.Press(Key.Escape).Wait(0.2f);
        Assert.Equal(0, game.Ask(() => PopUpManager.instance.get_PopNum()));
        game.Until(() => Main.Instance.MainState == MainState.Game, 30);
        Assert.Equal(
            [.. ready[3..6], .. ready[0..3], .. ready[6..9]],
            game.Ask(() => GameData.battlePartyList.ToArray())
        );

        game.Until(UI_InfoType.RumbleResultUI, 400)
            .Until(() => Screen<RumblePartyPickUI>().ResultsShown, 20)
            .Shot("rumble-rounds")
            .See("Click to go on.");
        var won = game.Ask(() => Rumble.RunWon);
        game.HoldDown("640,200").Until(UI_InfoType.Result_RumbleFinal, 30);
        game.Do(Hands.LetGo)
            .Until(() => Screen<Result_RumbleFinal>().Step == Result_RumbleFinal.State.End, 20)
            .Wait(0.5f)
            .Shot("rumble-result")
            .See(won ? "Victory" : "Defeat");
        Assert.Equal(game.Ask(() => Season.RumbP - points), game.Ask(() => Rumble.rumbleGetPoint));
        Assert.NotEmpty(game.Ask(() => Rumble.rumbleRewardItemList));
        // The rewards' heading stands over the middle of their icons, however many there are.
        var (heading, icons) = game.Ask(() =>
            (
                Scenes
                    .FindAll<RPGTextMesh>()
                    .Single(label => label.IsRunning && label.PlainText == Texts.ArenaUI.Rewards)
                    .WorldBounds.Center.X,
                Scenes
                    .FindAll<ItemIconObj>()
                    .Where(icon => icon.IsRunning)
                    .Select(icon => icon.Node.Position.X)
                    .ToArray()
            )
        );
        Assert.Equal((icons.Min() + icons.Max()) / 2, heading, 2f);
        if (won)
            game.See("Victory points");
        game.Click("OK").Until(UI_InfoType.UI_GrandRumble, 60).Wait(0.5f);

        game.Click("Rumble4").Until(PopUpUI.RumbHisPop).Wait(0.5f).Shot("rumble-history");
        Assert.Single(game.Ask(() => Rumble.BattleHisLst));
        game.Press(Key.Escape).Until(() => PopUpManager.instance.get_PopNum() == 0);

        // Four runs given up on the pick screen still count as entered: the first challenge is reached.
        // The entry panel stays open on the way back.
        game.Click("Enter").Wait(0.3f);
        for (var run = 0; run < 4; run++)
        {
            game.Click("Start").Until(UI_InfoType.RumblePartyPickUI).Wait(0.3f);
            game.Press(Key.Escape).Until(PopUpUI.NormalPop).See("Give up this match?").Click("Yes");
            game.Until(UI_InfoType.UI_GrandRumble).Wait(0.3f);
        }
        Assert.Equal(5, game.Ask(() => Season.RumbMissionCnt));
        // The back key closes the entry panel first, and the home stays.
        game.Press(Key.Escape).Wait(0.3f);
        Assert.Equal(
            (UI_InfoType.UI_GrandRumble, false),
            game.Ask(() => (UIManager.instance.NowKind, Screen<UI_GrandRumble>().EntryShown))
        );
        game.Shot("rumble-challenge-reached");
        var coins = game.Ask(() => UserMain.instance.playerPoint(PointType.Rumble));
        var reward = game.Ask(() => Rumble.TableRblChallenges[0].RwdItem.itemCount);
        game.Click("Claim1").Until(() => Season.RwdRumbMissionCnt == 5, 10).Wait(0.3f).Shot("rumble-challenge-claimed");
        Assert.Equal(coins + reward, game.Ask(() => UserMain.instance.playerPoint(PointType.Rumble)));
        // Claimed, its chest shows nothing more.
        game.Click("Chest1").Wait(0.3f);
        Assert.Equal(0, game.Ask(() => PopUpManager.instance.get_PopNum()));
    }

    [Fact]
    public void A_refused_end_lets_the_battle_go_with_its_message_and_a_friendly_rounds_screen_can_be_left()
    {
        using var game = Game.Start(Account.Veteran, new GameOptions { Players = 20 });
        game.MoveClock(TimeSpan.Zero).EnterLobby();
        // A rival who was never drawn: the server refuses the end, and the game goes back where it was.
        game.StartMode(DungeonType.Rumble).Until(UI_InfoType.RumbleResultUI, 400);
        game.Until(() => Screen<RumblePartyPickUI>().ResultsShown, 20);
        game.Do(() =>
            Rumble.battleUser!.Recv_WebData((JsonMap)Json.Parse("{\"PtnUserID\":424242,\"NkNm\":\"Nobody\"}")!)
        );
        game.HoldDown("640,200").Do(Hands.LetGo);
        game.See("That battle was not started").Shot("rumble-refused-end");
        game.Until(() => Main.Instance.MainState == MainState.Menu, 60);

        // In a friendly match the rounds screen's back key lets the battle go.
        game.Do(() => PopUpManager.instance.releaseAllPopUp());
        game.StartMode(DungeonType.Rumble).Until(UI_InfoType.RumbleResultUI, 400);
        game.Do(() => Rumble.battleUser!.setFriendRumbleData(new UserData { playerNickName = "Bo" }, []));
        game.Press(Key.Escape).Until(() => Main.Instance.MainState == MainState.Menu, 60);
    }
}
