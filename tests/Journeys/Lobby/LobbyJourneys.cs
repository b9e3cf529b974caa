using Vantorel.Journeys.Title;

namespace Vantorel.Journeys.Lobby;

public sealed class LobbyJourneys
{
    const string OnTheLeader = "640,420";

    static UIUnitAniControl Leader =>
        Scenes.FindAll<UIUnitAniControl>().Where(hero => hero.IsRunning).MinBy(hero => hero.Node.Position.Z)!;
    static int Refreshes => Wiretap.Requests.Count(request => request.Name == nameof(NetRequest.GetUserInfos));
    static int HeroesInView => Scenes.FindAll<UIUnitAniControl>().Count(hero => hero.IsRunning);

    [Fact]
    public void A_hero_turns_when_dragged_and_performs_when_clicked()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        Assert.Equal(6, game.Ask(() => HeroesInView));
        var (spot, facing) = game.Ask(() => (Leader.Node.Position.Z, Leader.Node.Euler.Y));

        game.Drag(OnTheLeader, "840,420");
        Assert.NotEqual(facing, game.Ask(() => Leader.Node.Euler.Y), tolerance: 20);
        Assert.Equal(AniState.None, game.Ask(() => Leader.aniState));

        game.Click(OnTheLeader);
        Assert.True(game.Ask(() => Leader.aniState is AniState.MainSkill or AniState.AtkSkill1));
        game.Until(() => Leader.aniState == AniState.IDLE, seconds: 5);
        Assert.Equal(spot, game.Ask(() => Leader.Node.Position.Z));
        game.Until(() => Leader.aniState == AniState.WIN, seconds: 16);
    }

    [Fact]
    public void The_party_leaves_with_the_lobby_and_comes_back_with_it()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();

        Assert.Equal(0, game.Click("Story").Ask(() => HeroesInView));
        Assert.Equal(6, game.Click("Back").Ask(() => HeroesInView));
    }

    [Fact]
    public void Gold_is_counted_to_the_last_coin()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();

        long gold = game.Ask(() => UserMain.instance.playerPoint(PointType.Gold));

        Assert.True(gold > 10_000_000);
        game.See(string.Create(TextData.Culture, $"{gold:#,0}"));
    }

    [Fact]
    public void Every_button_leaves_the_game_usable()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        string[] sideMenu =
        [
            "Bag",
            "Heroes",
            "Summon",
            "Shop",
            "Friends",
            "Collection",
            "Quests",
            "Smithy",
            "Guild",
            "Parties",
            "Attendance",
            "Level Gifts",
            "Altar",
            "Ranking",
            "Market",
        ];
        string[] others =
        [
            "Options",
            "Mail",
            "Chat",
            "Events",
            "Packages",
            "Play Time",
            "Guide",
            "Dungeons",
            "Combination",
            "Dia/Buy",
            "Gold/Buy",
            "ActionPoint/Buy",
        ];

        Assert.False(game.CanClick("Ranking"));
        game.Click("Menu");
        foreach (string button in sideMenu.Concat(others))
        {
            game.Click(button).Wait(0.5f);
            if (game.Screen != nameof(UI_InfoType.Lobby_Menu) || game.Popups.Length > 0)
                game.Press(Key.Escape);
            Assert.True(game.Wait(0.2f).CanClick("Story"), $"No lobby after {button}.\n{game.Dump()}");
        }

        Assert.False(game.Click("Menu").Wait(0.3f).CanClick("Ranking"));
    }

    /// <summary>The back key closes one thing at a time: the open side menu first, then it asks whether to quit.</summary>
    [Fact]
    public void Escape_closes_the_side_menu_before_it_asks_to_quit()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();

        game.Click("Menu").Wait(0.3f).Press(Key.Escape).Wait(0.3f);
        Assert.False(game.CanClick("Ranking"));
        Assert.Empty(game.Popups);

        game.Press(Key.Escape).See("Quit the game?");
    }

    /// <summary>
    /// A double click on a lobby menu entry whose screen waits for a reply before it opens opens it once: the screen that
    /// the first press asked for covers the entry even before it stands, so the second reaches nothing, however soon it
    /// comes, and one back key leads to the lobby.
    /// </summary>
    [Theory]
    [InlineData("Guild", UI_InfoType.UI_GuildMain, 0)]
    [InlineData("Guild", UI_InfoType.UI_GuildMain, 0.08)]
    [InlineData("Friends", UI_InfoType.FriendUI, 0.08)]
    [InlineData("Friends", UI_InfoType.FriendUI, 0.3)]
    public void A_double_click_on_a_menu_entry_opens_its_screen_once(string entry, UI_InfoType screen, double apart)
    {
        using var game = Game.Start(Account.GuildMaster).EnterLobby();
        game.Click("Menu").Wait(0.5f);
        var (at, depth) = game.Ask(() => (Hands.Reach(entry), UIManager.instance.Depth));
        var second = game.Ask(() =>
        {
            InputFeed.MoveMouse(at);
            Click();
            for (var start = Time.UnscaledElapsed; Time.UnscaledElapsed - start < apart; )
                Hands.Step();
            Click();
            return Pointer.PressedButton is var reached && reached != null ? reached.Node.Name : "";
        });
        Assert.Equal("", second);
        game.Until(screen).Wait(1);
        Assert.Equal(depth + 1, game.Ask(() => UIManager.instance.Depth));
        game.Press(Key.Escape).Wait(0.5f);
        Assert.Equal(UI_InfoType.Lobby_Menu, game.Ask(() => UIManager.instance.NowKind));

        static void Click()
        {
            InputFeed.SetButton(MouseButton.Left, true);
            Hands.Step();
            InputFeed.SetButton(MouseButton.Left, false);
            Hands.Step();
        }
    }

    [Theory]
    [InlineData("Smithy", "Rock Pools")]
    [InlineData("Guild", "level 20")]
    public void A_menu_that_is_still_locked_says_what_opens_it(string menu, string reason)
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();

        game.Click("Menu").Click(menu).See(reason);
    }

    /// <summary>
    /// A way in that the player's level or stages keep shut is grey with a lock before it is pressed; the pointer on it
    /// says why, and so does a press, while the ways that are open look open.
    /// </summary>
    [Fact]
    public void Locked_ways_in_look_locked_and_say_why_before_and_when_pressed()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Do(() =>
            {
                var now = TimeManager.instance.Now;
                AbyssTowerManager.instance.set_SeasonData(
                    new()
                    {
                        [JsonKey.AbyInfos] = new JsonMap
                        {
                            [JsonKey.STime] = $"{now.AddDays(-1):yyyy-MM-dd HH:mm:ss}",
                            [JsonKey.ETime] = $"{now.AddDays(6):yyyy-MM-dd HH:mm:ss}",
                        },
                    }
                );
                UIManager.instance.UpdatePlayerInfo();
            })
            .Wait(0.5f);
        var tower = game.Ask(() => Texts.PopUp.OpensAtLevel(DefineClass.ABYSS_ENTER_LEVEL));

        Assert.True(game.Ask(() => Locked("Abyss Tower")));
        Assert.False(game.Ask(() => Locked("Story")));
        // Its note says the season is under way, in grey: nothing on a shut way in looks ready.
        Assert.True(
            game.Ask(() =>
                Button
                    .All.Single(button =>
                        button.Node.GetInChildren<ButtonLook>() is { Caption.PlainText: "Abyss Tower" }
                    )
                    .Node.GetInChildren<MenuNote>()!
                    .IsGrey
            )
        );
        game.Hover("Abyss Tower").See(tower).Shot("lobby-locked-tower");
        // The lock covers nothing of the tile's note, nor its tag the tiles and notes beside it.
        Assert.Empty(game.Ask(() => LayoutFaults.LocksOverCaptions().Concat(LayoutFaults.LockTagsOver()).ToArray()));
        game.Click("Abyss Tower").See(tower);
        Assert.Equal(UI_InfoType.Lobby_Menu, game.Ask(() => UIManager.instance.NowKind));

        game.Wait(2.5f).Click("Menu").Wait(0.5f);
        Assert.Equal(
            [true, true, false],
            game.Ask(() => new[] { Locked("Smithy"), Locked("Guild"), Locked("Heroes") })
        );
        game.Hover("Guild").See("level 20").Shot("lobby-locked-guild");
        Assert.Empty(game.Ask(() => LayoutFaults.LockTagsOver().ToArray()));

        static bool Locked(string caption) =>
            Button
                .All.Single(button =>
                    button.Node.IsActive
                    && (
                        button.Node.Name == caption
                        || button.Node.GetInChildren<ButtonLook>() is { Caption.PlainText: var text } && text == caption
                    )
                )
                .IsLocked;
    }

    /// <summary>
    /// Beyond the lobby, a button whose rule the game holds wears its lock before it is pressed and says why when
    /// pressed: the story map's scouting below its level, a stage's repeat before its three stars.
    /// </summary>
    [Fact]
    public void Gated_buttons_on_the_way_to_a_stage_wear_their_lock_and_say_why()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Do(UnmarkedLocks.Install);
        game.Click("Story").Until(UI_InfoType.NormalWorld).Wait(0.5f);
        var scouting = game.Ask(() => Texts.PopUp.OpensAtLevel(DefineClass.SCOUT_ENTER_LEVEL));
        Assert.True(game.Ask(() => Shut(Texts.Scout.Scouting)));
        game.Click("Scouting").See(scouting).Wait(2.5f);

        game.Click("World1").Click("Stage4").Until(UI_InfoType.StageInfoEnter).Wait(0.5f);
        Assert.True(game.Ask(() => Shut(Texts.Gloval.AutoRepeat)));
        game.Hover(game.Ask(() => Texts.Gloval.AutoRepeat)).Shot("stage-entry-repeat-locked");
        game.Click(game.Ask(() => Texts.Gloval.AutoRepeat)).See(game.Ask(() => Texts.PopUp.NeedsThreeStars));
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));

        static bool Shut(string caption) =>
            Button
                .All.Single(button =>
                    button.Node.IsActive
                    && button.Node.Get<ButtonLook>() is { Caption.PlainText: var text }
                    && text == caption
                )
                .IsLocked;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_notice_shows_once_a_day_unless_its_box_is_cleared(bool putAway)
    {
        using var game = Game.Start(Account.AfterTutorial, new() { ShowNotices = true }).EnterLobby();
        if (!putAway)
            game.Click("Do not show again today");

        game.Click("Notice").Press(Key.Escape).Click("Story").Click("Back");

        Assert.EndsWith(WebProtocol.NewsPath, Assert.Single(game.OpenedAddresses).AbsolutePath);
        Assert.False(game.CanClick("Notice"));
        Assert.Equal(!putAway, game.Restart().EnterLobby().CanClick("Notice"));
    }

    /// <summary>
    /// A notice put away on a game that stood a day ahead of the machine's clock (a folder played on ahead, or a clock
    /// set back since) stays away at the next start on the earlier clock, and comes back on the day after the one it
    /// was put away on.
    /// </summary>
    [Fact]
    public void A_notice_put_away_on_a_clock_ahead_stays_away_until_the_day_after()
    {
        var folder = Directory.CreateTempSubdirectory("vantorel-");
        try
        {
            var options = new GameOptions { DataFolder = folder.FullName, ShowNotices = true };
            var ahead = options.Now.AddHours(14);
            using (var first = Game.Start(Account.AfterTutorial, options with { Now = ahead }).EnterLobby())
                first
                    .Click("Notice")
                    .Press(Key.Escape)
                    .Until(() => !Scenes.FindAll<NoticePopUp>().Any(n => n.Node.IsActive));
            bool Shows(DateTimeOffset now)
            {
                // Where the last game stood, a game on a kept folder would go on from.
                File.Delete(Path.Combine(folder.FullName, "clock.txt"));
                using var game = Game.Start(Account.AfterTutorial, options with { Now = now }).EnterLobby();
                return game.CanClick("Notice");
            }
            Assert.False(Shows(options.Now), "the notice put away came back on the earlier clock");
            Assert.True(Shows(ahead.AddDays(1)), "the notice stayed away on the next day");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Half past noon of the first day, the war is on. The lobby shows its way in to a member from the sign-in on, with
    /// no guild screen opened and no war request of its own, and to nobody outside a guild.
    /// </summary>
    [Theory]
    [InlineData(Account.GuildMaster, true)]
    [InlineData(Account.Veteran, false)]
    public void Signed_in_during_the_war_a_member_finds_the_guild_war_in_the_lobby(Account account, bool member)
    {
        // Other guilds for the war to match the master's with.
        using var game = Game.Start(account, new GameOptions { Players = 60 }).Do(Wiretap.Install);
        game.MoveClock(TimeSpan.FromMinutes(30)).EnterLobby().Wait(0.5f);

        Assert.Equal(
            member ? GuildWarState.War : GuildWarState.Rest,
            game.Ask(() => GuildManager.instance.guildWarSta)
        );
        Assert.Equal(member, game.CanClick("Guild War"));
        Assert.Equal(member, game.CanClick("Guild Raid"));
        Assert.DoesNotContain(
            game.Ask(() => Wiretap.Requests.Select(request => request.Name).ToList()),
            IsGuildRequest
        );
        if (member)
            game.See("At war").Shot("lobby-guild-war").Click("Guild War").Until(UI_InfoType.UI_GuildWarMain);

        static bool IsGuildRequest(string name) =>
            name
                is nameof(NetRequest.GetGudWarInfos)
                    or nameof(NetRequest.GetGudInfos)
                    or nameof(NetRequest.GetGudBosRaid);
    }

    /// <summary>
    /// During the guild war and the raid, with an event dungeon and a tower season, six mode tiles share the lobby's
    /// bottom row: each stands apart from the next, and the row a margin from the epic quests and from the Story button.
    /// </summary>
    [Fact]
    public void Six_mode_tiles_leave_room_beside_the_epic_quests()
    {
        using var game = Game.Start(Account.GuildMaster, new GameOptions { Players = 60 });
        game.MoveClock(TimeSpan.FromMinutes(30)).EnterLobby().Wait(0.5f);

        var (tiles, quests, story) = game.Ask(() =>
        {
            string[] modes = ["Dungeons", "Combination", "Guild Raid", "Guild War", "Abyss Tower"];
            var shown = Button.All.Where(button => button.Node.IsActive).ToList();
            var tiles = shown
                .Where(button =>
                    button.Node.Name == "EventDungeon"
                    || button.Node.GetInChildren<ButtonLook>() is { Caption: var caption }
                        && caption != null
                        && modes.Contains(caption.PlainText)
                )
                .Select(Area)
                .OrderBy(area => area.Min.X)
                .ToList();
            var quests = Scenes.FindAll<EpicQuestGuid>().Single(box => box.IsRunning).Node.GetInChildren<Button>()!;
            return (tiles, Area(quests), Area(shown.Single(button => button.Node.Name == "Story")));
        });

        Assert.Equal(6, tiles.Count);
        Assert.All(tiles.Zip(tiles.Skip(1)), pair => Assert.True(pair.Second.Min.X - pair.First.Max.X >= Theme.Gap));
        Assert.True(tiles[0].Min.X - quests.Max.X >= Theme.Margin, $"{quests} beside {tiles[0]}");
        Assert.True(story.Min.X - tiles[^1].Max.X >= Theme.Margin, $"{tiles[^1]} beside {story}");

        static Rect Area(Button button) =>
            Rect.Around(button.Collider.Bounds.Center.XY(), button.Collider.Bounds.Size.XY());
    }

    [Fact]
    public void A_refused_coupon_can_be_typed_again()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Do(() => PopUpManager.instance.addPopDialog(PopUpUI.CouponPop)).Press(Key.Return);
        Assert.Equal([nameof(PopUpUI.CouponPop)], game.Popups);

        game.Click("Code").Type("TEN").Click("OK").Until(PopUpUI.AlertPop).Click("OK");
        game.Click("Code").Type("LANTERNS").Press(Key.Return).See("sent to your mailbox");

        Assert.Equal([nameof(PopUpUI.TimePop)], game.Popups);
    }

    [Fact]
    public void Days_moved_on_under_the_lobby_keep_the_player_signed_in()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby().Do(Wiretap.Install);
        game.MoveClock(TimeSpan.FromDays(3)).Wait(60);

        Assert.Equal(1, game.Ask(() => Refreshes));
        Assert.Equal(
            TimeManager.DayNumberOf(game.Clock.GetUtcNow().UtcDateTime),
            game.Ask(() => UserMain.instance.virtualMoneyTypeSaveDayNum)
        );
        Assert.DoesNotContain(nameof(PopUpUI.AlertPop), game.Popups);
    }

    [Fact]
    public void Midnight_brings_one_refresh_and_a_refused_one_is_tried_again_a_minute_later()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Do(() => Wiretap.ChangeNext(NetRequest.GetUserInfos, _ => """{"Data":{"ResultCode":988}}"""));

        game.MoveClock(TimeSpan.FromHours(12)).Until(PopUpUI.AlertPop).Click("OK").Wait(50);
        Assert.Equal(1, game.Ask(() => Refreshes));

        Assert.Equal(2, game.Wait(90).Ask(() => Refreshes));
        Assert.Equal(
            TimeManager.DayNumberOf(game.Clock.GetUtcNow().UtcDateTime),
            game.Ask(() => UserMain.instance.virtualMoneyTypeSaveDayNum)
        );
    }

    /// <summary>
    /// The fight's report is the first request of the new day, so the server tops the day's tickets up then and the reply
    /// does not tell of it. The result screen already shows the server's goods, and the lobby's own turn of the day
    /// afterwards adds nothing to them.
    /// </summary>
    [Fact]
    public void A_day_that_turns_in_a_battle_brings_the_days_tickets_before_the_lobby_and_none_twice()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(() => GameData.bBattleAuto = true);
        game.Click("Dungeons").Click("Daily").Until(UI_InfoType.DungeonUI);
        game.Click("Stage4").Until(UI_InfoType.StageInfoEnter).Click("Start");
        game.Until(() => Main.Instance.MainState == MainState.Game, 60, "the battle");
        game.Do(Wiretap.Install).MoveClock(TimeSpan.FromHours(170));

        game.CollectRewards().CompareWithServer(5);
        Assert.Equal(1, game.Ask(() => Refreshes));

        game.Click("OK").Until(UI_InfoType.DungeonUI, 60).Home().Wait(3).CompareWithServer();
        Assert.Equal(2, game.Ask(() => Refreshes));
        Assert.Equal(
            TimeManager.DayNumberOf(game.Clock.GetUtcNow().UtcDateTime),
            game.Ask(() => UserMain.instance.virtualMoneyTypeSaveDayNum)
        );
    }

    /// <summary>
    /// The lobby does not look at the calendar under a popup, so the coupon taken there is the first request of the new
    /// day: its reply brings the day's tickets all the same, and closing the popup lets the lobby turn the day in full.
    /// </summary>
    [Fact]
    public void A_day_that_turns_under_a_popup_brings_the_days_tickets_with_the_popups_first_request()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(() => GameData.bBattleAuto = true);
        game.Click("Dungeons").Click("Daily").Until(UI_InfoType.DungeonUI);
        game.Click("Stage4").Until(UI_InfoType.StageInfoEnter).Click("Start").CollectRewards().Click("OK");
        game.Until(UI_InfoType.DungeonUI, 60).Home().Do(Wiretap.Install);

        game.Do(() => PopUpManager.instance.addPopDialog(PopUpUI.CouponPop)).Until(PopUpUI.CouponPop);
        game.MoveClock(TimeSpan.FromHours(30)).Wait(2);
        Assert.Equal(0, game.Ask(() => Refreshes));

        game.Click("Code").Type("TENLANTERNS").Press(Key.Return).See("sent to your mailbox").CompareWithServer(5);
        Assert.Equal(1, game.Ask(() => Refreshes));

        game.Home().Wait(3).CompareWithServer();
        Assert.Equal(2, game.Ask(() => Refreshes));
    }

    /// <summary>
    /// A whole month on lands on the same day of the month, and the hero's rating, the first request of that day, still
    /// brings its tickets.
    /// </summary>
    [Fact]
    public void A_day_that_turns_a_whole_month_on_under_a_heros_board_brings_the_days_tickets()
    {
        using var game = OnAHerosBoard(SpendADailyTicket().Home());
        var day = game.Clock.GetUtcNow().Day;
        game.MoveClock(TimeSpan.FromDays(31)).Wait(2);
        Assert.Equal(day, game.Clock.GetUtcNow().Day);

        game.Click("Rate").Until(PopUpUI.WriteCommentPop).Click("OK").CompareWithServer(5);
        Assert.Equal(1, game.Ask(() => Refreshes));
    }

    /// <summary>
    /// The device slept with the server's time on its way, and the reply, read a month later, tells the time it was
    /// written. The game does not set its clock back by the month, so the hero's rating, the first request of the new
    /// day, brings the day's tickets with it.
    /// </summary>
    [Fact]
    public void A_time_reply_read_a_month_late_under_a_heros_board_does_not_hide_the_new_days_tickets()
    {
        using var game = OnAHerosBoard(SpendADailyTicket().Home());
        var clock = game.Clock;
        game.Do(() =>
            Wiretap.ChangeNext(
                NetRequest.GetServerTime,
                reply =>
                {
                    clock.Advance(TimeSpan.FromHours(800));
                    return reply;
                }
            )
        );
        game.Do(() => TimeManager.instance.GetServerTime()).Until(() => !NetManager.instance.bConnecting);
        Assert.Equal(clock.GetUtcNow().Date, game.Ask(() => TimeManager.instance.Now.Date));

        game.Click("Rate").Until(PopUpUI.WriteCommentPop).Click("OK").CompareWithServer(5);
        Assert.Equal(1, game.Ask(() => Refreshes));
    }

    /// <summary>
    /// The server answered the player's information before midnight and the game read it after: those goods are the old
    /// day's, so the next reply of the new day brings the player's information again.
    /// </summary>
    [Fact]
    public void The_players_information_read_after_midnight_that_was_asked_before_it_is_asked_again()
    {
        using var game = OnAHerosBoard(Game.Start(Account.Veteran).EnterLobby());
        var clock = game.Clock;
        game.MoveClock(TimeSpan.FromHours(30));
        game.Do(() =>
            Wiretap.ChangeNext(
                NetRequest.GetUserInfos,
                reply =>
                {
                    clock.Advance(TimeSpan.FromDays(1));
                    return reply;
                }
            )
        );

        game.Click("Rate").Until(PopUpUI.WriteCommentPop).Click("OK").Until(() => Refreshes == 1);
        game.Until(() => !NetManager.instance.bConnecting).Click("Rate").Until(PopUpUI.WriteCommentPop).Click("OK");
        game.Wait(2).CompareWithServer();
        Assert.Equal(2, game.Ask(() => Refreshes));
    }

    /// <summary>Back from a won stage of the daily dungeon, with a ticket fewer than the day brings.</summary>
    static Game SpendADailyTicket()
    {
        var game = Game.Start(Account.Veteran).EnterLobby().Do(() => GameData.bBattleAuto = true);
        game.Click("Dungeons").Click("Daily").Until(UI_InfoType.DungeonUI);
        game.Click("Stage4").Until(UI_InfoType.StageInfoEnter).Click("Start").CollectRewards().Click("OK");
        return game.Until(UI_InfoType.DungeonUI, 60);
    }

    /// <summary>The board of a hero that the player owns, over the hero book, with requests watched.</summary>
    static Game OnAHerosBoard(Game game) =>
        game.Do(() =>
            {
                Wiretap.Install();
                GameData.SelectedUnitTableID = UserMain.instance.Heroes.First().unitTableID;
                UIManager.instance.Dismiss_UI();
                UIManager.instance.addUIMenu(UI_InfoType.CharacterBook);
            })
            .Until(UI_InfoType.CharacterBook)
            .Click("Reviews")
            .Until(() => !NetManager.instance.bConnecting)
            .Wait(0.5f);

    /// <summary>A counter's recharge timer and its amount read as two numbers, never as "04:08172/178".</summary>
    [Fact]
    public void The_stamina_timer_stands_apart_from_the_amount_in_the_lobby_and_the_shop()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Click("Story").Click("World3").Click("Stage1");
        game.Do(() =>
        {
            var stage = TableDataManager.Instance.get_StageTableData(GameData.SelectedDungeonData.stageIndex)!;
            var player = UserMain.instance;
            for (
                int tries = 0;
                player.playerPoint(PointType.ActionPoint) >= player.maxWtBellPoint && tries < 50;
                tries++
            )
            {
                NetManager.instance.Send_StageStart(stage.stageIndex, player.get_PartyInfo(0), true, _ => { });
                Hands.Until(() => !NetManager.instance.bConnecting, "the reply", seconds: 30);
            }
        });
        string[] Seen(string where) =>
            game.Wait(1.2f).Ask(() => LayoutFaults.BarTextsTouch().Select(fault => $"{where}: {fault}").ToArray());

        game.Home();
        Assert.True(game.Ask(TimerRuns), "The stamina timer does not run.");
        var faults = Seen("lobby").ToList();
        game.Click("Menu").Click("Shop").Until(UI_InfoType.ShopUI);
        faults.AddRange(Seen("shop"));
        Assert.Empty(faults);

        static bool TimerRuns() =>
            Scenes
                .FindAll<TopUIGoodListItem>()
                .SelectMany(counter => counter.Node.GetAllInChildren<RPGTextMesh>())
                .Any(label => label.IsRunning && label.PlainText.Length == 5 && label.PlainText[2] == ':');
    }
}
