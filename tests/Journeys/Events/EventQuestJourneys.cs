namespace Vantorel.Journeys.Events;

public sealed class EventQuestJourneys
{
    static readonly int Visits = 11 << 9 | 1 << 5 | 1;
    static readonly int BattleTested = 1 << 9 | 1 << 5 | 1;

    [Fact]
    public void A_banner_leads_to_the_event_quests_whose_way_leads_to_battle_and_whose_claims_pay()
    {
        using var game = Game.Start(Account.AfterTutorial)
            .EnterLobby()
            .Do(() => GameData.bBattleAuto = GameData.bSpeedUp = true);
        game.Click("Banner").Until(UI_InfoType.UI_Event_EventMain);
        Assert.Equal("Festival Days", game.Ask(() => Screen.Listed[Screen.SelectedRow].eventTitle));

        var gold = game.Ask(Gold);
        game.Click($"EventQuest{Visits}/Command").Until(() => State(Visits) == QuestState.Complete);
        game.Until(() => Gold() == gold + 10000);

        // Three wins of the four the quest asks for came with the tutorial; its way leads to the story map.
        game.Click("Lantern Hunt").Until(() => Screen.Listed[Screen.SelectedRow].eventTitle == "Lantern Hunt");
        // A reward row shows its icon small: its count still stands inside it.
        Assert.Empty(game.Ask(() => LayoutFaults.CountsOffIcons().ToArray()));
        game.Click($"EventQuest{BattleTested}/Command").Until(UI_InfoType.NormalWorld);
        game.Click("World1").Click("Stage4").Click("Start").CollectRewards();
        Assert.Equal(QuestState.Clear, game.Ask(() => State(BattleTested)));

        game.Do(() => UIManager.instance.addLinkUIMenu(new EventMainArgs(GameEventType.QusetEvent, 1)))
            .Until(UI_InfoType.UI_Event_EventMain);
        gold = game.Ask(Gold);
        game.Click($"EventQuest{BattleTested}/Command").Until(() => State(BattleTested) == QuestState.Complete);
        game.Until(() => Gold() == gold + 10000);
    }

    [Fact]
    public void The_drop_event_shows_what_the_player_holds_and_leads_to_its_stall()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        // The drop event has no end: the lobby's note on it says no time, least of all that it has ended.
        Assert.False(
            game.Ask(() =>
                Scenes.FindAll<RPGTextMesh>().Any(text => text.Node.IsActive && text.Text == Texts.Time.Ended)
            )
        );
        game.Do(() => UIManager.instance.addLinkUIMenu(new EventMainArgs(GameEventType.StageDropEv, 1)))
            .Until(UI_InfoType.UI_Event_EventMain);
        Assert.Equal(UI_Event_EventMain.DropView, game.Ask(() => Screen.ShownView));
        game.Click("Help").Until(PopUpUI.HelpPop).Click("Close");
        game.Click("ToStall").Until(UI_InfoType.ShopUI).Wait(0.3f);
        Assert.Equal(
            1,
            game.Ask(() => ((ShopArgs)UIManager.instance.FindUIBase(UI_InfoType.ShopUI)!.m_Obj!).Event!.eventIdx)
        );
        // The stall is headed by its name, as another shop is by its own, and a good it cannot pay for says how many
        // lanterns are missing without naming one lantern for many.
        var stall = game.Ask(() => EventManager.instance.shopEventList[0].eventTitle);
        Assert.Equal(2, game.Ask(() => Sight.Texts().Count(text => text == stall)));
        var lantern = game.Ask(() =>
            EventManager.instance.shopEventList[0].shopEventItemList[0].priceData!.get_ItemName()
        );
        var reasons = game.Ask(() =>
            Scenes
                .FindAll<ButtonLook>()
                .Select(look => look.LockMessage)
                .OfType<string>()
                .Where(reason => reason.Contains(lantern))
                .ToArray()
        );
        Assert.NotEmpty(reasons);
        Assert.All(reasons, reason => Assert.Matches($"^{lantern}: [0-9,]+ more needed\\.$", reason));
    }

    static UI_Event_EventMain Screen =>
        (UI_Event_EventMain)UIManager.instance.FindUIBase(UI_InfoType.UI_Event_EventMain)!;

    static long Gold() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold));

    static QuestState State(int entry) =>
        EventManager
            .instance.qusetEventList.Concat([EventManager.instance.m_pEvtDayQuestReward!])
            .SelectMany(quests => quests.eventBaseDataList)
            .Single(quest => quest.evtNo == entry)
            .questState;
}
