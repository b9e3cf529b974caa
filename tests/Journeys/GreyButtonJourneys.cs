/*
 * Drives buttons that cannot act and checks their lock, the reason under the pointer and what a
 * press does. A table holds the cases: each starts its own game, walks to a screen, and names the
 * reason expected and the state a press must leave alone; one theory takes them all through the
 * same steps. Other tests cover the check that finds missing locks, rows that draw their own lock,
 * and a pointer that rests still. The helpers at the end open screens or read live objects, and
 * the readers run inside the lambdas handed to the game.
 */
namespace Vantorel.Journeys;

/// <summary>
/// Buttons that are grey because the game knows they cannot act now: each wears its lock, the pointer over it shows
/// why before it is pressed, and a press tells it at most once and changes nothing.
/// </summary>
public sealed class GreyButtonJourneys
{
    /// <summary>
    /// A property, so that the manager is looked up at each use; a static field would hold on to
    /// whatever instance the first case saw.
    /// </summary>
    static GuildManager Guilds => GuildManager.instance;

    /// <summary>A grey button of the game: where it is, how its screen is reached and what it must leave as it was.</summary>
    /// <param name="Alerts">Whether a press tells the reason in a passing notice; else its rule has the press do nothing.</param>
    sealed record Case(
        string Button,
        Func<Game> Start,
        Func<Game, Game> Reach,
        Func<string> Why,
        Func<object> State,
        bool Alerts
    );

    /// <summary>
    /// The key is the name the theory shows for the case. Entries are set through the indexer, so a
    /// second entry under the same key would replace the first without an error: keep the keys
    /// distinct. Nothing here runs when the table is built; the theory calls Start, then Reach,
    /// then Why and State inside the game.
    /// </summary>
    static readonly Dictionary<string, Case> s_cases = new()
    {
        // The attack parties are set before the war: during it the map's button is shut.
        ["attack parties during the war"] = new(
            "AttackParties",
            () => Game.Start(Account.Veteran, new GameOptions { Players = 60 }),
            game =>
            {
                // A guild founded in the morning takes part in the day's war, which is on half an hour after noon.
                game.MoveClock(TimeSpan.FromHours(18)).EnterLobby();
                // With no guild yet, the Guild button leads to the join screen; the same helper
                // leads to the guild's main screen further down, once the guild is founded.
                OpenGuild(game).Until(UI_InfoType.UI_GuildJoin).Click("Found a Guild");
                game.Click("Name").Type("Lanterns").Click("Description").Type("We light the way.");
                // The screen may open before the guild's data is there, so the null-tolerant wait
                // for the name comes before the step that sends the guild's number.
                game.Click("Found").Until(UI_InfoType.UI_GuildMain).Until(() => Guilds.myGuildData?.name == "Lanterns");
                // The guild enters the war by a direct request. Its effect is awaited before the
                // clock moves on, so that the guild is entered by the time the war begins.
                game.Do(() => NetManager.instance.Send_GudWarJoin(Guilds.guildIDX, true, Guilds.updateUserGuildData));
                // With the war on at 12:30, six and a half hours back is six in the morning, when
                // the guild is founded, and eighteen hours before that is noon of the day before,
                // when the game starts.
                game.Until(() => Guilds.myGuildData!.guildWarJoin).MoveClock(TimeSpan.FromHours(6.5));
                // OpenGuild presses buttons of the lobby, so the game has to be back there first.
                game.Do(() => UIManager.instance.LobbyUIMenu()).Until(UI_InfoType.Lobby_Menu);
                // Both the war's state and the enemy guild are awaited before the map is opened:
                // the reason expected holds only during the war, and the map is the enemy's.
                return OpenGuild(game)
                    .Until(UI_InfoType.UI_GuildMain)
                    .Click("Guild War")
                    .Until(UI_InfoType.UI_GuildWarMain)
                    .Until(() => Guilds.guildWarSta == GuildWarState.War && Guilds.enemyGuildData != null)
                    .Click("EnemyMap")
                    .Until(UI_InfoType.UI_GuildWarUI);
            },
            () => Texts.GuildPop.AttackPartyInWar,
            () => (UIManager.instance.NowKind, Guilds.guildWarSta, Guilds.isMyTown),
            Alerts: true
        ),
        // The day's free gold bars go first; until then the bought ones wait.
        ["all the bought gold bars while the free ones wait"] = new(
            "DonateAll",
            GuildMaster,
            game => OpenDevelopment(game.EnterLobby()).Until(() => Guilds.FreeDonaGoba > 0),
            () => Texts.UIGuild.FreeBarsFirst,
            Donations,
            Alerts: false
        ),
        ["gold bars once the day's are all given"] = new(
            "Donate",
            GuildMaster,
            game =>
            {
                // The free bars have to go first, for DonateAll is shut while any of them wait, as
                // the case above shows.
                OpenDevelopment(game.EnterLobby()).Click("Donate").Until(() => Guilds.FreeDonaGoba == 0);
                game.Click("DonateAll").Until(PopUpUI.GudDonationConfirmPop).Click("Confirm");
                // The popups must be gone as well as the bars: the theory notes the number of
                // popups before its press and expects the same number after it.
                return game.Until(() => Guilds.DonaGoba == 0 && PopUpManager.instance.get_PopNum() == 0);
            },
            () => Texts.UIGuild.AllBarsGivenToday,
            Donations,
            Alerts: false
        ),
        // The buttons for all on an empty list of friend requests do nothing: they say what the list's empty line says.
        ["withdraw all with no request sent"] = new(
            "AllAction",
            () => Game.Start(Account.AfterTutorial),
            game =>
                OpenFriends(game)
                    .Click("Sent")
                    .Until(() => Shown("AllAction").Caption!.PlainText == Texts.SocialUI.WithdrawAll),
            () => Texts.Gloval.NoSentRequests,
            () => UIManager.instance.NowKind,
            Alerts: false
        ),
        ["refuse all with no request received"] = new(
            "RefuseAll",
            () => Game.Start(Account.AfterTutorial),
            game =>
                OpenFriends(game)
                    .Click("Requests")
                    .Until(() => Shown("AllAction").Caption!.PlainText == Texts.SocialUI.AcceptAll),
            () => Texts.Gloval.NoFriendRequests,
            () => UIManager.instance.NowKind,
            Alerts: false
        ),
        // A defence stage is repeated once it has been won.
        ["auto-repeat of a defence stage not yet won"] = new(
            "Auto-repeat",
            () => Game.Start(Account.Veteran),
            game =>
                game.EnterLobby()
                    .Click("EventDungeon")
                    .Until(UI_InfoType.DungeonUI)
                    .Click("Stage1")
                    .Until(UI_InfoType.StageInfoEnter),
            () => Texts.PopUp.WinOnceToRepeat,
            () => (UIManager.instance.NowKind, GameData.AutoBattleMaxCount),
            Alerts: false
        ),
        // A day's quests pay once more when they are all done: until then its claim says at what count.
        ["claim of the day's quests before they are all done"] = new(
            "CompletionReward",
            () => Game.Start(Account.AfterTutorial),
            game => OpenQuests(game).Until(() => QuestScreen.Shown.Count > 0),
            () => Texts.Gloval.ClaimAtCount(QuestScreen.Shown.Count),
            QuestStates,
            Alerts: false
        ),
        ["claim all once every reward is taken"] = new(
            "ClaimAll",
            () => Game.Start(Account.AfterTutorial),
            game =>
                OpenQuests(game)
                    .Click("Claim All")
                    .Until(() => QuestScreen.Shown.All(quest => quest.questState != QuestState.Clear))
                    .Do(() => PopUpManager.instance.releaseAllPopUp())
                    .Until(() => PopUpManager.instance.get_PopNum() == 0),
            () => Texts.Gloval.NothingToClaim,
            QuestStates,
            Alerts: false
        ),
        // Once the reached play-time reward is taken, the next waits for more minutes of play.
        ["play time claim once the reached reward is taken"] = new(
            "ClaimAll",
            () => Game.Start(Account.AfterTutorial),
            game =>
                game.EnterLobby()
                    .Click("Play Time")
                    .Until(UI_InfoType.UI_Event_TimeBous)
                    .MoveClock(TimeSpan.FromMinutes(6))
                    .Until(() => !Shown("ClaimAll").IsLocked)
                    .Click("ClaimAll")
                    .Until(() => PlayTimeQuests()[0].questState == QuestState.Complete)
                    .Do(() => PopUpManager.instance.releaseAllPopUp())
                    .Until(() => PopUpManager.instance.get_PopNum() == 0),
            () => Texts.EventText.PlayToClaim(PlayTimeQuests()[1].questTableData!.endCount),
            () => (UIManager.instance.NowKind, string.Join(",", PlayTimeQuests().Select(quest => quest.questState))),
            Alerts: false
        ),
        // A spin takes its tickets: short of them, the button says how many.
        ["ten spins of the wheel short of tickets"] = new(
            "Spin ten",
            () => Game.Start(Account.AfterTutorial),
            game => game.EnterLobby().Click("Lucky Wheel").Until(UI_InfoType.UI_Event_LuckyWheel),
            () => Texts.EventText.SpinNeedsTickets(10, WheelTickets()),
            () => (UIManager.instance.NowKind, WheelTickets()),
            Alerts: false
        ),
        // The veteran's first design asks for more materials than the veteran holds.
        ["make without the design's materials"] = new(
            "Make",
            () => Game.Start(Account.Veteran),
            game => game.EnterLobby().Click("Menu").Click("Smithy").Until(UI_InfoType.UI_Smithy),
            () => Texts.Smithy.NoMaterials,
            () => (UIManager.instance.NowKind, UserMain.instance.playerPoint(PointType.Gold)),
            Alerts: false
        ),
        // The castle's next step needs more honour or more gold bars than the master's guild has: the lock says which.
        ["upgrade of the castle short of what its step needs"] = new(
            "Confirm",
            GuildMaster,
            game => OpenDevelopment(game.EnterLobby()).Click("Upgrade").Until(PopUpUI.GuildBuildUpgradePop),
            CastleShort,
            () => (Donations(), Guilds.myGuildData!.getBuildingLv(GuildBuildingType.Castle)),
            Alerts: false
        ),
        // A new player holds no stamina potions of the first kind.
        ["a stamina potion none of which is held"] = new(
            "Potion1",
            () => Game.Start(Account.AfterTutorial),
            game =>
                game.EnterLobby()
                    .Click("ActionPoint/Buy")
                    .Until(PopUpUI.ActionPointPop)
                    .Until(() => UserMain.instance.get_EpbItemCount(FirstPotion().idx) == 0),
            () => Texts.PopUp.NoItemsOfKind(FirstPotion().name),
            () =>
                (
                    UserMain.instance.playerPoint(PointType.ActionPoint),
                    UserMain.instance.get_EpbItemCount(FirstPotion().idx)
                ),
            Alerts: false
        ),
        ["sell with nothing chosen"] = new(
            "SellChosen",
            () => Game.Start(Account.Veteran),
            game =>
                game.EnterLobby()
                    .Click("Menu")
                    .Click("Bag")
                    .Until(UI_InfoType.Inventory_Main)
                    .Click("Tab2")
                    .Click("SellMode")
                    .Until(() => Shown("SellChosen").Node.IsActive),
            () => Texts.Gloval.ChooseToSell,
            () => (UIManager.instance.NowKind, UserMain.instance.playerPoint(PointType.Gold)),
            Alerts: false
        ),
        ["equipment sell with nothing chosen"] = new(
            "SellOrRemove",
            () => Game.Start(Account.Veteran),
            game =>
                game.EnterLobby()
                    .Click("Menu")
                    .Click("Bag")
                    .Until(UI_InfoType.Inventory_Main)
                    .Click("SellMode")
                    .Until(() => Shown("SellOrRemove").Node.IsActive),
            () => Texts.Gloval.ChooseToSell,
            () => (UIManager.instance.NowKind, UserMain.instance.playerPoint(PointType.Gold)),
            Alerts: false
        ),
        ["hero sell with no hero chosen"] = new(
            "SummonOrSell",
            () => Game.Start(Account.Veteran),
            game =>
                game.EnterLobby()
                    .Click("Heroes")
                    .Until(UI_InfoType.UnitList)
                    .Click("SellMode")
                    .Until(() => Shown("SummonOrSell").Caption!.PlainText == Texts.UnitUI.Sell),
            () => Texts.UnitUI.SellHint,
            () => (UIManager.instance.NowKind, UserMain.instance.Heroes.Count()),
            Alerts: false
        ),
        ["rune sell with nothing chosen"] = new(
            "RuneCommand3",
            () => Game.Start(Account.Veteran),
            game => OpenBagRunes(game).Click("RuneSellMode").Until(() => BagRunes.Mode == BaseUIStat.SELL),
            () => Texts.Gloval.ChooseToSell,
            () => (UIManager.instance.NowKind, UserMain.instance.playerPoint(PointType.Gold)),
            Alerts: false
        ),
        ["conversion with runes short of its materials"] = new(
            "ConvertWithRunes",
            () => Game.Start(Account.Veteran),
            game =>
                OpenBagRunes(game)
                    .Click("ConvertChosenRune")
                    .Until(() => BagRunes.Mode == BaseUIStat.Conversion)
                    .Until(() => Shown("ConvertWithRunes").Node.IsActive),
            () => Texts.PopUp.NotEnoughMaterials,
            () => (UIManager.instance.NowKind, UserMain.instance.playerPoint(PointType.Gold), BagRunes.Listed.Count),
            Alerts: true
        ),
        ["withdraw all with no application sent"] = new(
            "Withdraw all",
            () => Game.Start(Account.Veteran, new GameOptions { Players = 60 }),
            game =>
                OpenGuild(game.EnterLobby())
                    .Until(UI_InfoType.UI_GuildJoin)
                    .Click("My Applications")
                    .Until(() => Shown("Withdraw all").Node.IsActive),
            () => Texts.UIGuild.NoApplications,
            () => (UIManager.instance.NowKind, Guilds.m_RsvGuildList.Count),
            Alerts: false
        ),
        ["element stone compose with no count chosen"] = new(
            "ComposeStones",
            () => Game.Start(Account.Veteran),
            game =>
                game.EnterLobby()
                    .Click("Menu")
                    .Click("Bag")
                    .Until(UI_InfoType.Inventory_Main)
                    .Click("Tab6")
                    .Click("EtcIt9")
                    .Click("Compose")
                    .Until(() => Shown("ComposeStones").Node.IsActive),
            () => Texts.UnitUI.ChooseComposeCount,
            () => (UIManager.instance.NowKind, UserMain.instance.get_EtcItemCount(17)),
            Alerts: false
        ),
        ["coupon with an empty box"] = new(
            "OK",
            () => Game.Start(Account.Veteran),
            game =>
                game.EnterLobby()
                    .Do(() => PopUpManager.instance.addPopDialog(PopUpUI.CouponPop))
                    .Until(PopUpUI.CouponPop),
            () => Texts.UIOption.EnterCouponFirst,
            () => string.Join(",", PopUpManager.instance.get_PopupList().Select(popup => popup.popupID)),
            Alerts: false
        ),
        // Ten of the veteran's thirty boxes, ten more and one leave nine: ten at once wait for a tenth.
        ["ten boxes opened with nine held"] = new(
            "OpenTen",
            () => Game.Start(Account.Veteran),
            game =>
            {
                game.EnterLobby().Click("Menu").Click("Bag").Until(UI_InfoType.Inventory_Main).Click("Tab2");
                // The item's node is named after its table id, here Epb139. The window is awaited
                // because the loop below reads its Drawing flag.
                game.Click($"Epb{TonicBox}").Click("Use").Until(() => BoxWindow() != null);
                // The array only counts two rounds, taking the boxes from thirty to twenty to ten.
                // Each round closes the window of gains and waits for the drawing to end, so that
                // the next press does not fall into a draw still running.
                foreach (var _ in new[] { 1, 2 })
                    game.Click("OpenTen")
                        .Until(PopUpUI.AllGetItemPop, 20)
                        .Do(() => PopUpManager.instance.releaseAllPopUp())
                        .Until(() => PopUpManager.instance.get_PopNum() == 0 && !BoxWindow()!.Drawing, 20);
                // The wait is for exactly nine, 10 - 1, since the reason expected is written for
                // ten needed and nine held.
                return game.Click("OpenOne")
                    .Until(() => UserMain.instance.get_EpbItemCount(TonicBox) == 9 && !BoxWindow()!.Drawing, 20);
            },
            () => Texts.Gloval.BoxesNeeded(10, 9),
            () => (UIManager.instance.NowKind, UserMain.instance.get_EpbItemCount(TonicBox)),
            Alerts: false
        ),
        ["bulk evolution with no hero chosen"] = new(
            "Evolve",
            () => Game.Start(Account.Veteran),
            game =>
                game.EnterLobby()
                    .Click("Heroes")
                    .Until(UI_InfoType.UnitList)
                    .Click("GrowMany")
                    .Until(UI_InfoType.UI_LvupEvolCombine)
                    .Click("Tab2")
                    .Until(() => Shown("Evolve").Node.IsActive),
            () => Texts.UnitUI.ChooseHeroesToEvolve,
            () => (UIManager.instance.NowKind, UserMain.instance.playerPoint(PointType.Gold)),
            Alerts: false
        ),
        ["bulk level-up with no hero chosen"] = new(
            "LevelUpAll",
            () => Game.Start(Account.Veteran),
            game =>
                game.EnterLobby()
                    .Click("Heroes")
                    .Until(UI_InfoType.UnitList)
                    .Click("GrowMany")
                    .Until(UI_InfoType.UI_LvupEvolCombine)
                    .Until(() => Shown("LevelUpAll").Node.IsActive),
            () => Texts.UnitUI.ChooseHeroesToLevel,
            () => (UIManager.instance.NowKind, UserMain.instance.playerPoint(PointType.Gold)),
            Alerts: false
        ),
        // A new player's heroes are far from the stars and the level that transcendence takes.
        ["transcendence of a hero short of its stars and level"] = new(
            "Transcend",
            () => Game.Start(Account.AfterTutorial),
            game =>
                game.EnterLobby()
                    .Do(() =>
                        UIManager.instance.Replace(
                            new UnitTransArgs(UserMain.instance.Heroes.First(hero => !hero.isTransEnable))
                        )
                    )
                    .Until(UI_InfoType.UnitTransUI)
                    .Do(() => PopUpManager.instance.releaseAllPopUp())
                    .Until(() => PopUpManager.instance.get_PopNum() == 0),
            () => Texts.UnitUI.TranscendNeeds(UnitData.TranscendenceEvolution, UnitData.TranscendenceLevel),
            () => (UIManager.instance.NowKind, UserMain.instance.Heroes.Sum(hero => hero.transNum)),
            Alerts: false
        ),
    };

    /// <summary>
    /// Ends on the quest screen, which QuestScreen needs to be there.
    /// </summary>
    static Game OpenQuests(Game game) => game.EnterLobby().Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest);

    static UI_Quest QuestScreen => (UI_Quest)UIManager.instance.FindUIBase(UI_InfoType.UI_Quest)!;

    /// <summary>
    /// The states are joined into one text, such as "Clear,Complete", because the tuple is compared
    /// by value while an array in it would be compared by reference. The gold is there to show a
    /// reward paid by mistake.
    /// </summary>
    static object QuestStates() =>
        (
            UIManager.instance.NowKind,
            string.Join(",", QuestScreen.Shown.Select(quest => quest.questState)),
            UserMain.instance.playerPoint(PointType.Gold)
        );

    /// <summary>
    /// Goes from the wheel event's item to its table row and counts what is held by that row's idx.
    /// The case uses it twice: for the number in the reason and as the state a press must not
    /// change.
    /// </summary>
    static long WheelTickets() =>
        UserMain.instance.get_EpbItemCount(
            TableDataManager
                .Instance.get_EpbTableData(EventManager.instance.lucKyEventData!.dropEventItemData!.itemID)!
                .idx
        );

    /// <summary>
    /// The order is that of the table, and the case relies on it: entry 0 is the reward it takes,
    /// and entry 1 is the next, whose endCount stands in the reason.
    /// </summary>
    static QuestData[] PlayTimeQuests() =>
        [
            .. TableDataManager
                .Instance.get_questTypeList(QuestType.PlayTimeReward)
                .Select(row => QuestManager.instance.get_QuestData(row.questIndex)),
        ];

    /// <summary>
    /// Goes to the friends screen through the UI manager, so it does not depend on a button of the
    /// lobby.
    /// </summary>
    static Game OpenFriends(Game game) =>
        game.EnterLobby().Do(() => UIManager.instance.MoveToFriends()).Until(UI_InfoType.FriendUI);

    /// <summary>
    /// Only the names go to the theory. The test runner can write out a string and so list and run
    /// each case by itself, which it could not do with a record of delegates. The member is public
    /// because MemberData asks for that.
    /// </summary>
    public static TheoryData<string> Cases => [.. s_cases.Keys];

    /// <summary>
    /// Takes one case through hover and press. That nothing changes is measured by four readings on
    /// either side of the press: the case's own state, the screen, the number of requests sent and
    /// the number of popups. The locks told are collected as well, so a reason given twice fails
    /// just as one given against the case's rule does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_grey_button_wears_its_lock_shows_why_under_the_pointer_and_a_press_changes_nothing(string name)
    {
        var shown = s_cases[name];
        using var game = shown.Start();
        // Both listeners go in after the walk to the screen, so the presses made on the way are
        // not among what they record.
        shown.Reach(game).Do(UnmarkedLocks.Install).Do(Wiretap.Install);
        // The reason is worked out once, in the state just reached, because some reasons carry
        // live numbers such as the tickets held.
        var why = game.Ask(shown.Why);
        // The message the button holds and the text the player reads under the pointer are two
        // things, and both have to match the reason.
        game.Until(() => Shown(shown.Button).LockMessage == why);
        game.Hover(shown.Button).Until(() => TagText(shown.Button) == why);
        game.Shot($"grey-{shown.Button}");
        Assert.Empty(game.Ask(() => LayoutFaults.GreyWithoutLock().ToArray()));

        // Read after the hover and just before the press, so that the press alone lies between the
        // two readings.
        var before = game.Ask(shown.State);
        var (screen, requests, popups) = game.Ask(() =>
            (UIManager.instance.NowKind, Wiretap.Requests.Count, PopUpManager.instance.get_PopNum())
        );
        List<string> told = [];
        // A named function, so that the very handler added below can be taken off again at the
        // end.
        void Note(EntryLock shut) => told.Add(shut.Message);
        game.Do(() => EntryLock.Told += Note);
        // The event is static and outlasts this test: if the handler stayed on after a failed
        // check, later tells would still reach this test's list.
        try
        {
            game.Click(shown.Button);
            // A notice passes by itself, so this branch waits for the count of popups to fall back
            // to what it was. In the other branch no popup may have come at all, which can be
            // checked at once.
            if (shown.Alerts)
                game.Until(PopUpUI.TimePop).See(why).Until(() => PopUpManager.instance.get_PopNum() == popups, 10);
            else
                Assert.Equal(popups, game.Ask(() => PopUpManager.instance.get_PopNum()));
            // One entry with the reason for a case that alerts, none for the others: a reason told
            // twice would give two entries and fail.
            Assert.Equal(shown.Alerts ? [why] : [], game.Ask(() => told.ToArray()));
        }
        finally
        {
            game.Do(() => EntryLock.Told -= Note);
        }
        // The states are boxed values, and Equal compares them by content, field by field for the
        // tuples.
        Assert.Equal(before, game.Ask(shown.State));
        Assert.Equal(screen, game.Ask(() => UIManager.instance.NowKind));
        Assert.Equal(requests, game.Ask(() => Wiretap.Requests.Count));
        // Empty means that the press was not reported as one on a grey button without its lock.
        Assert.Empty(game.Ask(() => UnmarkedLocks.Told.ToArray()));
    }

    /// <summary>A press on a grey button without a lock is what the soak's press check reports.</summary>
    [Fact]
    public void A_press_on_a_grey_button_without_its_lock_is_reported()
    {
        using var game = Game.Start(Account.Veteran).EnterLobby().Do(UnmarkedLocks.Install);
        game.Do(() =>
        {
            var board = Kit.Screen(Kit.Button("Grey", 200, 60).Does(() => { }));
            UIManager.instance.Node.With(board.InFront(-UIDepth.TopBar + 10).Named("GreyBoard"));
            // The grey face is put on by hand and no lock is set, which is just the state the
            // check has to find.
            Grey().Face.SetSprite(Skin.Disabled);
        });
        // Exactly one fault: the board's button is found, and the lobby behind it adds none.
        Assert.Single(game.Ask(() => LayoutFaults.GreyWithoutLock().ToArray()));
        // The layout check above finds the button without a press; the report read below comes
        // from the press itself.
        game.Click("Grey");
        Assert.Contains(game.Ask(() => UnmarkedLocks.Told.ToArray()), line => line.Contains("wore no lock"));

        // Wearing its lock, it is neither; nor is a grey part of it that takes presses of its own (a row's item icon).
        game.Do(() =>
        {
            // The lock is set first, then a grey part without a lock is put inside the button's
            // node, so the check has to tell the two apart.
            Grey().SetLocked(new EntryLock("Shut for a test."));
            var part = Kit.Button("Part", 80, 40).Does(() => { });
            Grey().Node.With(part.Node);
            part.Face.SetSprite(Skin.Disabled);
        });
        Assert.Empty(game.Ask(() => LayoutFaults.GreyWithoutLock().ToArray()));

        // Grey and deaf, it is counted unless it was made so as having nothing to tell: a grey face whose touch area
        // was switched off by hand hides its reason as well as a grey one that hears.
        game.Do(() =>
        {
            // The part is hidden so that only the outer button is judged from here on.
            Scenes.FindAll<ButtonLook>().Single(look => look.Caption is { PlainText: "Part" }).Node.SetActive(false);
            Grey().SetLocked(null);
            Grey().Enabled = false;
            // The face is set last, so it is grey whatever taking off the lock and switching off
            // the button did to it.
            Grey().Face.SetSprite(Skin.Disabled);
        });
        Assert.Contains(
            game.Ask(() => LayoutFaults.GreyWithoutLock().ToArray()),
            line => line.Contains("hears no press")
        );
        // The same grey, deaf button passes once it is declared to have nothing to tell, so the
        // check goes by that declaration and not by the look alone.
        game.Do(() => Grey().SetUnavailableSilently());
        Assert.Empty(game.Ask(() => LayoutFaults.GreyWithoutLock().ToArray()));

        // Found by its caption at each call; Single throws if a second button with that caption is
        // about.
        static Button Grey() =>
            Scenes.FindAll<ButtonLook>().Single(look => look.Caption is { PlainText: "Grey" }).Node.Require<Button>();
    }

    /// <summary>
    /// Rows that draw their own lock (a shade and a lock of their own size) tell why under the pointer as a kit lock does:
    /// a floor of the abyss tower or the guardian tower above the next to climb, a daily dungeon on a day it is shut, a
    /// guide quest page before its first quest is done. What
    /// the row's press then does is its own rule's: the floor shows what it holds, the day says when it opens.
    /// </summary>
    [Theory]
    [InlineData("abyss floor")]
    [InlineData("daily dungeon")]
    [InlineData("guardian tower floor")]
    [InlineData("guide quest page")]
    public void A_row_that_draws_its_own_lock_shows_why_under_the_pointer(string row)
    {
        // A Monday, on which some of the daily dungeons are shut.
        using var game = Game.Start(
            Account.Veteran,
            new GameOptions { Now = new DateTimeOffset(2027, 1, 4, 12, 0, 0, TimeSpan.Zero) }
        );
        game.EnterLobby();
        // Each arm walks to its screen and gives the name to hover over and the reason expected
        // there. The daily dungeon is the default arm, so a new row without an arm of its own
        // would quietly test the dungeon again.
        var (target, why) = row switch
        {
            "abyss floor" => game.Click("Abyss Tower")
                .Until(UI_InfoType.UI_AbyssTower)
                .Ask(() =>
                {
                    // With five floors cleared, floor 6 is the next to climb and floor 7 the first
                    // above it. The pointer goes to Floor7, and the reason has to name floor 6 as
                    // its own row writes it.
                    var cleared = AbyssTowerManager.instance.ClearedFloor;
                    var below = Scenes
                        .FindAll<AbyssTowerFlowListItem>()
                        .Single(each => each.Node.IsActive && each.flowNum == cleared + 1);
                    return (
                        $"Floor{cleared + 2}",
                        Texts.DgnUI.ClearFirst(below.Node.GetInChildren<RPGTextMesh>()!.PlainText)
                    );
                }),
            "guardian tower floor" => game.Click("Dungeons")
                .Click("Guardian Tower")
                .Until(UI_InfoType.TowerUI)
                .Ask(() =>
                {
                    // The lowest locked floor is taken, and its reason names the floor right
                    // below: if floor 8 is the lowest one shut, the text is about floor 7.
                    var shut = Scenes
                        .FindAll<FlowListItem>()
                        .Where(each => each.Node.IsActive && each.IsLocked)
                        .MinBy(each => each.flowNum)!;
                    return ($"Floor{shut.flowNum}", Texts.DgnUI.ClearFirst(Texts.DgnUI.Floor(shut.flowNum - 1)));
                }),
            "guide quest page" => game.Do(() => UIManager.instance.addLinkUIMenu(UI_InfoType.UI_GuideQuest))
                .Until(UI_InfoType.UI_GuideQuest)
                .Ask(() => (Texts.GuideQuest.Adept, Texts.GuideQuest.LevelLocked)),
            _ => game.Click("Dungeons")
                .Click("Daily")
                .Until(UI_InfoType.DungeonUI)
                .Ask(() =>
                {
                    // Relies on the Monday set at the start, since First throws when every dungeon
                    // shown is open. The reason comes from the shut dungeon's own data.
                    var shut = Scenes.FindAll<DgnIconListItem>().First(each => each.Node.IsActive && !each.IsOpen);
                    return (shut.Node.Name, shut.World!.WeekClosedText);
                }),
        };
        // The target is looked up again at each try, so a row that is rebuilt while the pointer
        // rests is still found. For the guide quest page the target is a caption, which LookOf
        // accepts besides a node's name.
        game.Hover(target).Until(() => TagOf(LookOf(target)) == why);
        game.Shot($"own-lock-{target}");
        Assert.Empty(game.Ask(() => LayoutFaults.GreyWithoutLock().ToArray()));

        // By the node's name, or by the caption of a button that has none of its own.
        static ButtonLook LookOf(string name) =>
            Scenes
                .FindAll<ButtonLook>()
                .First(look =>
                    look.Node.IsActive
                    && (
                        Scenes.Find(name) != null && look.Node.IsWithin(Scenes.Find(name)!)
                        || look.Caption != null && look.Caption.PlainText == name
                    )
                );
    }

    /// <summary>
    /// The pointer rests where a button comes to be shut (a screen that shuts its Start once its party is known, the
    /// pointer still where the press that opened it left it), or where a shut one is hidden and shown again: its reason
    /// shows at once, without the pointer leaving and coming back.
    /// </summary>
    [Fact]
    public void A_button_shut_or_shown_again_under_a_still_pointer_shows_why_at_once()
    {
        const string Why = "Shut under a still pointer.";
        using var game = Game.Start(Account.Veteran).EnterLobby();
        // The test brings its own board with an unlocked button, so that it decides itself when
        // the button is shut.
        game.Do(() =>
            UIManager.instance.Node.With(
                Kit.Screen(Kit.Button("Still", 200, 60)).InFront(-UIDepth.TopBar + 10).Named("StillBoard")
            )
        );
        // The order is the point of the test: the pointer arrives while the button is open, and it
        // is not moved again after the lock is set.
        game.Hover("Still").Do(() => Still().SetLocked(Why));
        game.Until(() => TagOf(Still()) == Why, 5);

        // The tag has to be gone before the board returns; otherwise the next wait could be met by
        // the old tag and prove nothing.
        game.Do(() => Board().SetActive(false)).Until(() => Still().LockTag == null, 5);
        game.Do(() => Board().SetActive(true)).Until(() => TagOf(Still()) == Why, 5);

        // Inactive looks are included because the button is read while its board is hidden.
        static ButtonLook Still() => Board().GetInChildren<ButtonLook>(includeInactive: true)!;

        // The board is reached from the button, by its caption and then its parent, with hidden
        // nodes searched too: it has to be found in order to be shown again.
        static Node Board() =>
            UIManager
                .instance.Node.GetAllInChildren<ButtonLook>(includeInactive: true)
                .Single(look => look.Caption is { PlainText: "Still" })
                .Node.Parent!;
    }

    /// <summary>
    /// A table id, used for the count held and for the name of the item's node. The case built on
    /// it takes the veteran to start with thirty.
    /// </summary>
    const int TonicBox = 139;

    /// <summary>
    /// Both casts throw if another screen or another page of the bag is up, so read this only after
    /// OpenBagRunes has returned.
    /// </summary>
    static InvenRuneUI BagRunes =>
        (InvenRuneUI)((Inventory_Main)UIManager.instance.FindUIBase(UI_InfoType.Inventory_Main)!).Shown!;

    /// <summary>
    /// Waits for the page itself and not only for the press on its tab, because BagRunes casts
    /// whatever page is shown.
    /// </summary>
    static Game OpenBagRunes(Game game) =>
        game.EnterLobby()
            .Click("Menu")
            .Click("Bag")
            .Until(UI_InfoType.Inventory_Main)
            .Click("Tab4")
            .Until(() =>
                ((Inventory_Main)UIManager.instance.FindUIBase(UI_InfoType.Inventory_Main)!).ShownTab
                == Inventory_Main.RuneTab
            );

    /// <summary>
    /// Null until Use has opened the window, which is what the case waits on. The cast needs the
    /// bag to stand on the page of Tab2.
    /// </summary>
    static InvenItemBoxUseWindow? BoxWindow() =>
        ((InvenEpbUI)((Inventory_Main)UIManager.instance.FindUIBase(UI_InfoType.Inventory_Main)!).Shown!).BoxWindow;

    /// <summary>
    /// This account has a guild from the start, so OpenDevelopment can go straight to the guild's
    /// main screen; the veteran lands on the join screen instead.
    /// </summary>
    static Game GuildMaster() => Game.Start(Account.GuildMaster);

    /// <summary>
    /// Gives the reason the castle's lock should show. The condition on honour is looked at first,
    /// and the bars are named only when it is met. The bars held are not compared here: the case
    /// takes it that the step cannot be paid.
    /// </summary>
    static string CastleShort()
    {
        var guild = Guilds.myGuildData!;
        // Needs can give no value, and Value would then throw: the guild's castle must still have
        // a step to climb.
        var needs = GuildBuildings
            .Needs(GuildBuildingType.Castle, guild.getBuildingLv(GuildBuildingType.Castle))!
            .Value;
        return !GuildBuildings.ConditionMet(needs, guild)
            ? Texts.UIGuild.UpgradeNeedsHonour(UtilMain.NumAddComma(needs.Needed))
            : Texts.UIGuild.UpgradeNeedsBars(UtilMain.NumAddComma(needs.Bars));
    }

    /// <summary>
    /// One row gives both the name in the reason and the idx by which the potions are counted, so
    /// the two cannot speak of different items.
    /// </summary>
    static EpbItemTableData FirstPotion() => TableDataManager.Instance.get_EpbItemTableData(EpbItemType.ActCharge, 1)!;

    /// <summary>
    /// Where the Guild button can be pressed as the screen stands, it is; otherwise the menu is
    /// opened first. The short wait lets the screen settle before that choice. No screen is awaited
    /// here, since the press leads to the join screen or to the guild's own, and the caller knows
    /// which.
    /// </summary>
    static Game OpenGuild(Game game) => (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild");

    /// <summary>
    /// Only for an account that is in a guild: without one the wait for the guild's main screen
    /// would not be met.
    /// </summary>
    static Game OpenDevelopment(Game game) =>
        OpenGuild(game).Until(UI_InfoType.UI_GuildMain).Click("Development").Until(UI_InfoType.GudDevelopUI);

    /// <summary>
    /// Takes both sides of a donation, the day's bars left to give and what the guild and the
    /// player hold, so that a press which moved any of them would show.
    /// </summary>
    static object Donations() =>
        (
            Guilds.FreeDonaGoba,
            Guilds.DonaGoba,
            Guilds.getGuildPoint(GuildItemType.GoldBar),
            UserMain.instance.playerPoint(PointType.Gold)
        );

    /// <summary>Only inside the game's lambdas.</summary>
    static ButtonLook Shown(string name) =>
        Button
            .All.Single(button =>
                button.Node.IsActive && (button.Node.Name == name || CaptionOf(button.Node.Get<ButtonLook>()) == name)
            )
            .Node.Get<ButtonLook>()!;

    /// <summary>
    /// Gives null for a button without a look or a caption, so that Shown can compare names across
    /// all buttons without throwing on those.
    /// </summary>
    static string? CaptionOf(ButtonLook? look) => look == null || look.Caption == null ? null : look.Caption.PlainText;

    /// <summary>
    /// Shown runs again at each call, so a wait on this text follows the button if its screen is
    /// rebuilt.
    /// </summary>
    static string? TagText(string name) => TagOf(Shown(name));

    /// <summary>
    /// Null both when no tag is up and when the tag holds no text, so a wait on it goes on trying
    /// instead of failing while the tag is still to come.
    /// </summary>
    static string? TagOf(ButtonLook look)
    {
        var tag = look.LockTag;
        var text = tag == null ? null : tag.Node.GetInChildren<RPGTextMesh>();
        // The tag may break its text into lines. Each break becomes a space, so a reason shown on
        // two lines still equals the same reason written on one.
        return text == null ? null : text.PlainText.ReplaceLineEndings(" ");
    }
}
