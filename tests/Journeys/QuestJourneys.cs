namespace Vantorel.Journeys;

public sealed class QuestJourneys
{
    static readonly int GoodMorning = QuestTableData.get_QuestIndex(QuestType.Daily, 1, 1);
    static readonly int Regular = QuestTableData.get_QuestIndex(QuestType.Week, 2, 1);

    /// <summary>
    /// The notice of cleared quests slides in at the top right, in the band of the top bar where it fits right of the
    /// goods counted there, else just under it: it hides none of the goods, which its quests may just have paid, and no
    /// text of the screen below (on the rumble's pick, the rival's name and points stay in sight; on a summon's show,
    /// which has no top bar, its Skip; on a won stage's result, its bonuses' badges, which stand in the band, so that a
    /// notice that came under the band over the battle before it stays clear of them too).
    /// </summary>
    [Theory]
    [InlineData(nameof(UI_InfoType.Lobby_Menu), false)]
    [InlineData(nameof(UI_InfoType.RumblePartyPickUI), true)]
    [InlineData(nameof(UI_InfoType.SummonUI), true)]
    [InlineData(nameof(UI_InfoType.GatchaOpenUI), false)]
    [InlineData(nameof(UI_InfoType.BattleWin), true)]
    public void A_cleared_quest_is_told_at_the_top_clear_of_the_goods_and_the_screen_below(string kind, bool inBand)
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        if (kind != nameof(UI_InfoType.Lobby_Menu))
            game.Do(() => Alone.Open(kind)).Until(Enum.Parse<UI_InfoType>(kind));
        game.Do(() => UIManager.instance.make_QuestClearInfo([GoodMorning, Regular]))
            .Wait(1.5f)
            .Shot($"{kind}-quest-notice");

        var (notice, covered, goods) = game.Ask(() =>
        {
            var plate = Scenes
                .FindAll<QuestClearInfo>()
                .Single(info => info.IsRunning)
                .Node.GetInChildren<SlicedSprite>()!;
            var notice = Area(plate.WorldBounds);
            List<string> Covered(IEnumerable<RPGTextMesh> texts) =>
                texts
                    .Where(text =>
                        text.Node.IsActive && text.PlainText != "" && Area(text.WorldBounds).Overlaps(notice)
                    )
                    .Select(text => text.PlainText)
                    .ToList();
            return (
                notice,
                kind == nameof(UI_InfoType.Lobby_Menu)
                    ? []
                    : Covered(UIManager.instance.NowUiBase()!.Node.GetAllInChildren<RPGTextMesh>()),
                Covered(
                    Scenes
                        .FindAll<TopUIGoodListItem>()
                        .SelectMany(counter => counter.Node.GetAllInChildren<RPGTextMesh>())
                )
            );
        });

        var top = game.Ask(() => UIManager.instance.UICamera.Node.Position.Y) + Kit.ScreenSize.Height / 2;
        Assert.True(notice.Min.Y >= top - 3 * Theme.TopBarHeight, $"{notice} hangs far below the top bar");
        Assert.Equal(inBand, notice.Max.Y > top - Theme.TopBarHeight);
        Assert.Empty(covered);
        Assert.Empty(goods);
        var badges = game.Ask(() =>
            Scenes
                .FindAll<EventBuffIconObj>()
                .Select(badge => badge.Node.GetInChildren<SlicedSprite>()!.WorldBounds)
                .Select(Area)
                .ToList()
        );
        Assert.Equal(kind == nameof(UI_InfoType.BattleWin), badges.Count > 0);
        Assert.All(badges, badge => Assert.True(badge.Min.Y >= top - Theme.TopBarHeight - Theme.Gap, $"{badge}"));

        static Rect Area(Bounds box) => Rect.Around(box.Center.XY(), box.Size.XY());
    }

    /// <summary>
    /// A passing notice keeps off what the player reads and presses: the quests' notice takes the foot of a summon's show
    /// rather than lie on its top row of cards, and a hero's new battle power stands clear of the frame of a popup that
    /// came with it.
    /// </summary>
    [Fact]
    public void A_passing_notice_lies_on_no_card_of_a_summons_show_and_across_no_popups_frame()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => UIManager.instance.Replace(new SummonArgs(SummonMainCategory.Hero, 1)))
            .Until(UI_InfoType.SummonUI)
            .Click("Summon10")
            .Click("Yes")
            .Until(UI_InfoType.GatchaOpenUI);
        // The summon completed the quests: the notice comes as the show begins, with its Skip in the band.
        game.Do(() => UIManager.instance.make_QuestClearInfo([GoodMorning, Regular]))
            .Until(() => Scenes.FindAll<QuestClearInfo>().Any(info => info.IsRunning))
            .Click("Skip")
            .Until(
                () =>
                    UIManager.instance.NowUiBase() is GatchaOpenUI { Presentation: GatchaOpenUI.AniState.CardOpenWait },
                15
            )
            .Until(NoticeOffCards, 5)
            .Shot("show-quest-notice");

        game.Home();
        game.Do(() => PopUpManager.instance.addEpicQuestComPop("Something to Hold")).Until(PopUpUI.EpicQuestComPop);
        game.Do(() => UIManager.instance.CreateFluctuatePowerUI(1309, 1112))
            .Until(() => Scenes.FindAll<FluctuatePowerUI>().Any(power => power.IsRunning))
            .Shot("power-over-popup");
        Assert.Empty(game.Ask(() => LayoutFaults.ToastsOverFrames().ToList()));
        // Where it would stand by itself, the layout check names it.
        var fault = Assert.Single(
            game.Ask(() =>
            {
                var power = Scenes.FindAll<FluctuatePowerUI>().Single(shown => shown.IsRunning).Node;
                power.LocalPosition = power.LocalPosition with { Y = -160 };
                return LayoutFaults.ToastsOverFrames().ToList();
            })
        );
        Assert.Matches("^the notice \"Battle power 1309 .*\" lies across the frame of an open popup$", fault);
    }

    /// <summary>
    /// An enhance completes a quest and changes the hero's battle power, and a line of the chat comes with them: over the
    /// enhance window, whose frame keeps each notice from the middle and whose tabs keep it from under the top bar, all
    /// three took the foot of the screen, one over another. Now none lies over another and each stands whole on the
    /// window; laid over each other, the layout check names them.
    /// </summary>
    [Fact]
    public void Passing_notices_that_come_at_once_stand_next_to_each_other_and_hide_none_of_what_the_others_say()
    {
        using var game = Equipment.Roads.HeroTab(Equipment.Roads.EquipmentTab).Click("Order").Wait(0.2f);
        var at = game.Ask(() =>
            Equipment
                .Roads.HeroPage.Node.GetInChildren<EquipUI>()!
                .equipDataList.Take(18)
                .ToList()
                .FindIndex(piece => piece is { isMaxUpgrade: false, isRelics: false })
        );
        game.Click($"Piece{at + 1}")
            .Until(() => Equipment.Roads.HeroPage.Node.GetInChildren<EquipUI>()!.selectEquipWindow != null)
            .Click("EquipmentTab/Enhance")
            .Until(() => Equipment.Roads.HeroPage.Node.GetInChildren<EquipUI>()!.equipUpgradeWindow != null);
        var refine = game.Ask(() =>
            TableDataManager
                .Instance.DicQuestTable.Values.Where(quest => quest.questType == QuestType.Daily)
                .MaxBy(quest => quest.GoalText.Length)!
                .questIndex
        );
        // A line of the chat in the top bar keeps the quests' notice from the band.
        game.Do(() =>
                ChattingViewControl.instance!.reciveChatMessage(
                    new(ChatKind.CHANNEL_MSG, "Anybody up this early?") { UserID = 2, NkNm = "Elas" }
                )
            )
            .Until(() =>
                ChattingViewControl.instance!.Node.GetAllInChildren<SlicedSprite>().Any(bubble => bubble.IsRunning)
            );
        game.Do(() =>
            {
                UIManager.instance.CreateFluctuatePowerUI(20057, 19966);
                UIManager.instance.make_QuestClearInfo([refine]);
                ToastMsgManager.instance.addToastMsg(Texts.ChattingTxt.Reconnecting);
            })
            .Until(() => PassingNotices.Shown().Count() == 3 && NoticeOnWindow())
            .Shot("three-notices-at-once");

        Assert.True(game.Ask(() => PassingNotices.Shown().All(notice => OnWindow(notice.Node))));
        Assert.Empty(game.Ask(() => LayoutFaults.ToastsOverToasts().ToList()));
        var fault = Assert.Single(
            game.Ask(() =>
            {
                var power = Scenes.FindAll<FluctuatePowerUI>().Single(shown => shown.IsRunning).Node;
                var quest = Scenes.FindAll<QuestClearInfo>().Single(shown => shown.IsRunning).Node;
                power.Position = quest.GetInChildren<SlicedSprite>()!.WorldBounds.Center with { Z = power.Position.Z };
                return LayoutFaults.ToastsOverToasts().ToList();
            })
        );
        Assert.Matches("^the notice \".*\" and the notice \".*\" lie over each other$", fault);
    }

    /// <summary>
    /// The quests' notice drops into the band of the top bar from the window's top edge and rises out again, where from
    /// the right edge it passed over the chat button: at no moment of its way does it lie on the bar's controls and
    /// texts or on the chat ticker's line, and a line that comes while it stands there waits until it has gone. Laid over
    /// the chat button as if in the middle of a slide from the right, the layout check names it.
    /// </summary>
    [Fact]
    public void A_quest_notice_keeps_off_the_top_bars_controls_and_the_tickers_line_all_the_way_in_and_out()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => Alone.Open(nameof(UI_InfoType.SummonUI))).Until(UI_InfoType.SummonUI);
        // Looked at in every frame of the notice's way, in the game.
        var (faults, inBand, lineOverNotice) = game.Ask(() =>
        {
            var band = UIManager.instance.UICamera.Node.Position.Y + Kit.ScreenSize.Height / 2 - Theme.TopBarHeight;
            var (faults, inBand, lineOverNotice) = (new List<string>(), false, false);
            void Look()
            {
                faults.AddRange(LayoutFaults.ToastsOverControls());
                var shown = Shown();
                inBand |= shown != null && shown.Place?.Max.Y > band;
                lineOverNotice |= shown != null && TickerShows();
            }
            UIManager.instance.make_QuestClearInfo([GoodMorning]);
            Hands.Until(
                () =>
                {
                    Look();
                    return NoticeOnWindow();
                },
                "the notice in place",
                10
            );
            ChattingViewControl.instance!.reciveChatMessage(
                new(ChatKind.CHANNEL_MSG, "Anybody up this early?") { UserID = 2, NkNm = "Elas" }
            );
            Hands.Until(
                () =>
                {
                    Look();
                    return Shown() == null;
                },
                "the notice gone",
                15
            );
            Hands.Until(TickerShows, "the line shown", 10);
            return (faults.Distinct().ToList(), inBand, lineOverNotice);
        });
        Assert.Empty(faults);
        Assert.True(inBand);
        Assert.False(lineOverNotice);

        var fault = game.Do(() => UIManager.instance.make_QuestClearInfo([GoodMorning]))
            .Until(NoticeOnWindow, 10)
            .Ask(() =>
            {
                var chat = Button.All.Single(button =>
                    button.Collider.IsRunning
                    && button.Node.Name == "Chat"
                    && button.Node.IsWithin(UIManager.instance.TopUIcont.Node)
                );
                var plate = Shown()!.Node.GetInChildren<SlicedSprite>()!;
                var centre = chat.Collider.Bounds.Center;
                plate.Node.Position = new(
                    centre.X - plate.Size.X / 2,
                    centre.Y + plate.Size.Y / 2,
                    plate.Node.Position.Z
                );
                return LayoutFaults.ToastsOverControls().ToList();
            });
        Assert.Contains(fault, line => line.StartsWith("the notice \"[Daily]") && line.EndsWith(" in the top bar"));
    }

    /// <summary>
    /// On the rumble's order, whose band holds the rival and whose foot its Auto, a quest's notice worded at length keeps
    /// off every control all the way in and out: it stands against the right edge, clear of Auto, where it lay over Auto's
    /// end. Laid over Auto, the layout check names it.
    /// </summary>
    [Fact]
    public void A_quest_notice_on_the_rumbles_order_keeps_off_its_auto_all_the_way_in_and_out()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Do(() => Alone.Open(nameof(UI_InfoType.RumblePartyPickUI))).Until(UI_InfoType.RumblePartyPickUI);
        var faults = game.Ask(() =>
        {
            var rumble = TableDataManager
                .Instance.DicQuestTable.Values.Where(quest =>
                    quest.questType == QuestType.Total && quest.GoalText.Contains("rumble")
                )
                .MinBy(quest => quest.questIndex)!;
            var faults = new List<string>();
            UIManager.instance.make_QuestClearInfo([rumble.questIndex]);
            Hands.Until(
                () =>
                {
                    faults.AddRange(LayoutFaults.ToastsOverControls());
                    return Shown() == null;
                },
                "the notice gone",
                15
            );
            return faults.Distinct().ToList();
        });
        Assert.Empty(faults);

        var fault = game.Do(() => UIManager.instance.make_QuestClearInfo([GoodMorning]))
            .Until(NoticeOnWindow, 10)
            .Ask(() =>
            {
                var auto = Button.All.Single(button => button.Collider.IsRunning && button.Node.Name == "Auto");
                var plate = Shown()!.Node.GetInChildren<SlicedSprite>()!;
                var centre = auto.Collider.Bounds.Center;
                plate.Node.Position = new(centre.X, centre.Y + plate.Size.Y / 2, plate.Node.Position.Z);
                return LayoutFaults.ToastsOverControls().ToList();
            });
        Assert.Contains(fault, line => line.StartsWith("the notice \"[Daily]") && line.Contains("Auto"));
    }

    static QuestClearInfo? Shown() => Scenes.FindAll<QuestClearInfo>().FirstOrDefault(info => info.IsRunning);

    static bool TickerShows() =>
        ChattingViewControl.instance!.Node.GetAllInChildren<SlicedSprite>().Any(bubble => bubble.IsRunning);

    /// <summary>Whether the quests' notice shows on none of the show's cards, which have come under the band it left.</summary>
    static bool NoticeOffCards()
    {
        var plate = Scenes.FindAll<QuestClearInfo>().Single(info => info.IsRunning).Node.GetInChildren<SlicedSprite>()!;
        var notice = Rect.Around(plate.WorldBounds.Center.XY(), plate.WorldBounds.Size.XY());
        var cards = Button.All.Where(card => card.Node.Name == "Card" && card.Collider.IsRunning).ToList();
        return cards.Count == 11
            && !cards.Any(card =>
                Rect.Around(card.Collider.Bounds.Center.XY(), card.Collider.Bounds.Size.XY()).Overlaps(notice)
            );
    }

    /// <summary>
    /// On a victory, which has no top bar, a notice of three cleared quests, one of them worded at length, slides in
    /// whole and stands within the window's right edge.
    /// </summary>
    [Fact]
    public void A_cleared_quests_notice_on_a_victory_stands_within_the_window()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.StartStage(StageIndex.Of(DungeonType.DungeonEasy, 1, 4), doubleSpeed: true)
            .Until(UI_InfoType.BattleWin, 400);
        var cleared = game.Ask(() =>
            new[] { QuestType.Daily, QuestType.Total, QuestType.Guide }
                .Select(type =>
                    TableDataManager
                        .Instance.DicQuestTable.Values.Where(quest => quest.questType == type)
                        .MaxBy(quest => quest.GoalText.Length)!
                        .questIndex
                )
                .ToList()
        );
        game.Do(() => UIManager.instance.make_QuestClearInfo(cleared));
        // Once it has slid in, its corners stand on the window.
        game.Until(NoticeOnWindow, 10);
    }

    /// <summary>Whether the shown notice lies on the window with a margin at its right.</summary>
    static bool NoticeOnWindow() =>
        OnWindow(Scenes.FindAll<QuestClearInfo>().Single(info => info.IsRunning).Node, Theme.Margin);

    /// <summary>Whether a notice's plate lies whole on the window, with a margin at its right.</summary>
    static bool OnWindow(Node notice, float margin = 0)
    {
        var plate = notice.GetInChildren<SlicedSprite>();
        if (plate == null)
            return false;
        var bounds = plate.WorldBounds;
        return Sight.ScreenPoint(plate.Node, bounds.Min) != null
            && Sight.ScreenPoint(plate.Node, bounds.Max + new Vector3(margin, 0, 0)) != null;
    }

    [Fact]
    public void The_quests_open_on_a_claimable_tab_pay_all_at_once_and_only_the_dailies_start_again_at_midnight()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest);
        Assert.Equal(QuestType.Daily, game.Ask(() => Screen.nowQuestType));
        var (stamina, weekly) = game.Ask(() =>
            (UserMain.instance.get_ItemCount(ItemCode.Of(PointType.ActionPoint)), Count(Regular))
        );

        Assert.Equal((Skin.Claim, false), game.Ask(ClaimAllLook));
        game.Click("Claim All").Until(() => State(GoodMorning) == QuestState.Complete);
        Assert.True(game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.ActionPoint))) > stamina);
        Assert.Equal(QuestState.Complete, game.Ask(() => Screen.Shown.Last().questState));
        // With nothing left to claim it wears its lock.
        game.Do(() => PopUpManager.instance.releaseAllPopUp()).Until(() => ClaimAllLook() == (Skin.Disabled, true));

        game.MoveClock(TimeSpan.FromHours(12)).Until(() => State(GoodMorning) == QuestState.Clear, 10);
        Assert.Equal(weekly + 1, game.Ask(() => Count(Regular)));
    }

    [Fact]
    public void Quests_asked_for_again_at_midnight_arrive_harmlessly_after_their_screen_has_closed()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest).Wait(0.3f);
        // Midnight passes on a slow link: the screen asks for the new day's quests and is left before they come.
        game.Lag(3).MoveClock(TimeSpan.FromHours(12)).Wait(1.5f);
        game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
        game.Lag(0).Wait(4).CompareWithServer();
        Assert.Equal(UI_InfoType.Lobby_Menu, game.Ask(() => UIManager.instance.NowKind));
    }

    [Fact]
    public void The_completion_claim_of_a_tab_wears_its_lock_until_its_quests_are_finished()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest).Wait(0.3f);
        var (count, face, locked) = game.Ask(() =>
        {
            var claim = Scenes
                .FindAll<Button>()
                .Single(button => button.Node.IsActive && button.Node.Name == "CompletionReward");
            var record = QuestManager.instance.get_QuestData(
                QuestTableData.get_QuestIndex(QuestType.QuestCom, (int)QuestType.Daily, 1)
            );
            return (record.actionCount, claim.Face.SpriteName, claim.IsLocked);
        });
        Assert.True(count < game.Ask(() => Screen.Shown.Count));
        Assert.Equal((Skin.Disabled, true), (face, locked));
    }

    [Fact]
    public void Two_more_victories_finish_the_first_guide_quest_whose_claim_opens_the_next_page()
    {
        using var game = Game.Start(Account.AfterTutorial)
            .EnterLobby()
            .Do(() => GameData.bBattleAuto = GameData.bSpeedUp = true);
        game.Click("Story").Click("World1").Click("Stage4").Click("Start").CollectRewards().Click("Next stage");
        game.Until(UI_InfoType.StageInfoEnter).Click("Start").CollectRewards();
        game.Do(() => UIManager.instance.addLinkUIMenu(UI_InfoType.UI_GuideQuest)).Until(UI_InfoType.UI_GuideQuest);
        Assert.True(game.Ask(() => Guide.IsLocked(1)));
        var first = game.Ask(() => QuestManager.instance.Chains(QuestType.Guide).First()[0].questIndex);
        // A claim not reached yet wears its lock with the count it waits for, and so does one taken, with that.
        var (later, goal) = game.Ask(() =>
            QuestManager
                .instance.Chains(QuestType.Guide)
                .First()
                .Where(quest => State(quest.questIndex) == QuestState.Open)
                .Select(quest => (quest.questIndex, quest.endCount))
                .First()
        );
        Assert.Equal(game.Ask(() => Texts.Gloval.ClaimAtCount(goal)), game.Ask(() => ClaimLock(later)));
        Assert.Empty(game.Ask(() => LayoutFaults.GreyWithoutLock().ToArray()));
        var reward = game.Ask(() =>
            QuestManager.instance.get_QuestData(first).questTableData!.rewardItem[0].get_ItemName()
        );
        game.Click($"Guide{first}/ClaimGuide").Until(() => State(first) == QuestState.Complete);
        game.Until(() => Sight.GainsShown().Contains(reward)).Shot("guide-claim-gain");
        // Taken, it wears no lock, and says under the pointer that it has been claimed.
        Assert.Equal(
            (null, game.Ask(() => Texts.Gloval.RewardClaimed)),
            game.Ask(() => (ClaimLock(first), Claim(first).ClaimedMessage))
        );
        Assert.False(game.Ask(() => Guide.IsLocked(1)));
        game.Click("Apprentice");
        Assert.Equal(2, game.Ask(() => Guide.SelectedLevel));
    }

    /// <summary>A later link of the epic chain wears its lock, says under the pointer and at the press what it waits for, and stays.</summary>
    [Fact]
    public void A_shut_epic_quest_tells_what_it_waits_for_before_and_when_it_is_pressed()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest).Click("Epic");
        game.Until(() => Screen.nowQuestType == QuestType.Epic);
        var (quest, why) = game.Ask(() =>
            Screen
                .Shown.Where(quest => quest.questState == QuestState.Close)
                .Select(q => (q.questIndex, q.OpensAfter))
                .First()
        );
        Assert.StartsWith("Opens after you clear", why);
        game.Until(() =>
            Scenes.FindAll<EpicQuestListItem>().Any(row => row.Node.Name == $"Quest{quest}" && row.IsShut)
        );
        game.Hover($"Quest{quest}/Command").See(why!);
        game.Click($"Quest{quest}/Command").Until(PopUpUI.TimePop).See(why!);
        Assert.Equal(UI_InfoType.UI_Quest, game.Ask(() => UIManager.instance.NowKind));
    }

    /// <summary>
    /// An open epic quest whose stage lies beyond the player's road goes to the map where the player stands, and says
    /// which stage is to be won first; one whose stage is the next leads to that stage's entry.
    /// </summary>
    [Fact]
    public void An_epic_quests_go_to_a_stage_further_on_opens_the_map_and_says_which_stage_comes_first()
    {
        using var game = Game.Start(Account.Contender).EnterLobby();
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest).Click("Epic");
        game.Until(() => Screen.nowQuestType == QuestType.Epic);
        var (quest, target) = game.Ask(() =>
        {
            var open = Screen.Shown.First(quest => quest.questState == QuestState.Open);
            return (open.questIndex, open.questTableData!.questCodeInfo!.uiCode);
        });
        var (next, names) = game.Ask(() =>
        {
            var now = UserMain.instance.get_NowStage(StageIndex.Type(target)).stageIndex;
            var stages = TableDataManager.Instance;
            return (now, (stages.get_StageTableData(now)!.stageName, stages.get_StageTableData(target)!.stageName));
        });
        Assert.True(next < target, "the contender's open epic quest lies beyond their road");
        game.Click($"Quest{quest}/Command").Until(UI_InfoType.NormalWorld).Until(PopUpUI.TimePop);
        game.See(game.Ask(() => Texts.UIQuestType.StageFurtherOn(names.Item1, names.Item2)));
        Assert.Equal(next, game.Ask(() => GameData.SelectedDungeonData.stageIndex));
    }

    /// <summary>The star of a featured epic quest stays in sight beside a Go that wears its lock.</summary>
    [Fact]
    public void A_featured_epic_quests_star_lies_clear_of_a_shut_gos_lock()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest).Click("Epic");
        game.Until(() => Scenes.FindAll<EpicQuestListItem>().Any(row => row.IsRunning)).Shot("EpicQuestsFeatured");
        var rows = game.Ask(() =>
            Scenes
                .FindAll<EpicQuestListItem>()
                .Where(row => row.IsRunning)
                .Select(row =>
                {
                    var star = row
                        .Node.GetAllInChildren<Sprite>()
                        .FirstOrDefault(sprite => sprite.IsRunning && sprite.SpriteName == Icons.Star);
                    var shut = row
                        .Node.GetAllInChildren<ButtonLook>()
                        .Select(look => look.LockSign)
                        .FirstOrDefault(sign => sign != null);
                    return (
                        Star: star != null ? star.WorldBounds : (Bounds?)null,
                        Lock: shut != null ? shut.WorldBounds : (Bounds?)null
                    );
                })
                .Where(row => row.Star != null && row.Lock != null)
                .Select(row =>
                    (
                        Rect.Around(row.Star!.Value.Center.XY(), row.Star.Value.Size.XY()),
                        Rect.Around(row.Lock!.Value.Center.XY(), row.Lock.Value.Size.XY())
                    )
                )
                .ToArray()
        );
        Assert.NotEmpty(rows);
        Assert.All(
            rows,
            row => Assert.False(row.Item1.Overlaps(row.Item2), $"the star {row.Item1} under the lock {row.Item2}")
        );
    }

    [Fact]
    public void The_quests_come_back_after_a_battle_on_the_epic_tab_they_were_left_on()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest).Click("Epic").Wait(0.3f);
        Assert.Equal(QuestType.Epic, game.Ask(() => Screen.nowQuestType));

        // What a battle does to the screens: they are saved and closed, then made again from their saved forms.
        game.Do(() =>
            {
                UIManager.instance.save_UI();
                UIManager.instance.release_AllUI();
            })
            .Wait(0.2f)
            .Do(() =>
            {
                UIManager.instance.load_UI();
                UIManager.instance.BringIn_UI();
            })
            .Until(UI_InfoType.UI_Quest)
            .Wait(0.3f);
        Assert.Equal(QuestType.Epic, game.Ask(() => Screen.nowQuestType));
        game.Click("Daily").Wait(0.3f);
        Assert.Equal(QuestType.Daily, game.Ask(() => Screen.nowQuestType));
    }

    [Fact]
    public void After_a_battle_the_normal_list_scrolls_back_to_the_row_whose_go_button_was_pressed()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby();
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest).Wait(0.3f);
        Assert.Equal(QuestType.Daily, game.Ask(() => Screen.nowQuestType));

        // The last daily quest is still under way: its go button leads off the screen, and the way back returns.
        var (last, quest, state) = game.Ask(() =>
            (Screen.Shown.Count - 1, Screen.Shown[^1].questIndex, Screen.Shown[^1].questState)
        );
        Assert.Equal(QuestState.Open, state);
        game.Do(() => Screen.NormalList.set_SelectListScrollValue(last))
            .Wait(0.3f)
            .Click($"Quest{quest}/Command")
            .Until(() => UIManager.instance.NowKind != UI_InfoType.UI_Quest, 10, "the quest's place");
        game.Press(Key.Escape).Until(UI_InfoType.UI_Quest).Wait(0.3f).Do(() => Screen.NormalList.Value = 0);

        Battle(game);
        var (value, expected) = game.Ask(() =>
            (Screen.NormalList.Value, Screen.NormalList.get_SelectListScrollValue(last))
        );
        Assert.True(expected > 0);
        Assert.Equal(Math.Min(expected, 1), value, 0.001f);

        // The row kept is one of the normal list: the epic tab comes back at the top of its own list.
        game.Click("Epic").Wait(0.3f);
        Battle(game);
        Assert.Equal(QuestType.Epic, game.Ask(() => Screen.nowQuestType));
        Assert.True(game.Ask(() => Screen.EpicList.get_SelectListScrollValue(last)) > 0);
        Assert.Equal(0, game.Ask(() => Screen.EpicList.Value));
    }

    /// <summary>What a battle does to the screens: they are saved and closed, then made again from their saved forms.</summary>
    static void Battle(Game game) =>
        game.Do(() =>
            {
                UIManager.instance.save_UI();
                UIManager.instance.release_AllUI();
            })
            .Wait(0.2f)
            .Do(() =>
            {
                UIManager.instance.load_UI();
                UIManager.instance.BringIn_UI();
            })
            .Until(UI_InfoType.UI_Quest)
            .Wait(0.3f);

    static UI_Guide_Quest Guide => (UI_Guide_Quest)UIManager.instance.FindUIBase(UI_InfoType.UI_GuideQuest)!;

    static string? ClaimLock(int quest) => Claim(quest).LockMessage;

    static ButtonLook Claim(int quest) =>
        Scenes
            .FindAll<ButtonLook>()
            .Single(look => look.Node.Name == "ClaimGuide" && look.Node.IsWithin(Scenes.Find($"Guide{quest}")!));

    static (string Face, bool Locked) ClaimAllLook()
    {
        var claim = Scenes.FindAll<Button>().Single(button => button.Node.IsActive && button.Node.Name == "ClaimAll");
        return (claim.Face.SpriteName, claim.IsLocked);
    }

    static UI_Quest Screen => (UI_Quest)UIManager.instance.FindUIBase(UI_InfoType.UI_Quest)!;

    static QuestState State(int quest) => QuestManager.instance.get_QuestData(quest).questState;

    static int Count(int quest) => QuestManager.instance.get_QuestData(quest).actionCount;
}
