namespace Vantorel.Journeys;

public sealed class EpicQuestJourneys
{
    [Fact]
    public void A_claimed_epic_quest_pays_and_gives_way_to_the_next()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        var (quest, held) = game.Ask(() => (Current.questIndex, Current.questTableData!.rewardItem[0].get_ItemCount()));
        game.See("Claim").Click("EpicQuest").Until(() => Current.questIndex > quest);

        game.Restart().EnterLobby();
        Assert.Equal(quest + 1, game.Ask(() => Current.questIndex));
        game.Do(() =>
        {
            var reward = TableDataManager.Instance.get_QuestTableData(quest)!.rewardItem[0];
            Assert.Equal(held + reward.itemCount, reward.get_ItemCount());
        });
    }

    [Fact]
    public void The_announcement_of_an_epic_quest_leads_to_the_epic_quests_by_return_and_only_closes_by_escape()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Do(() => PopUpManager.instance.addEpicQuestComPop("First Steps")).See("First Steps").Press(Key.Escape);
        Assert.Empty(game.Popups);
        Assert.Null(game.Ask(() => UIManager.instance.FindUIBase(UI_InfoType.UI_Quest)));

        game.Do(() => PopUpManager.instance.addEpicQuestComPop("First Steps")).See("First Steps").Press(Key.Return);
        Assert.Empty(game.Popups);
        game.Until(UI_InfoType.UI_Quest);
        Assert.Equal(
            QuestType.Epic,
            game.Ask(() => ((UI_Quest)UIManager.instance.FindUIBase(UI_InfoType.UI_Quest)!).nowQuestType)
        );
    }

    /// <summary>
    /// An epic quest finished by a win is announced over the next stage's entry. Escape leaves the player on that entry;
    /// the epic quests that OK leads to give way to that entry again, its Start in place.
    /// </summary>
    [Fact]
    public void A_win_s_announcement_closes_onto_the_next_stage_s_entry_or_leads_to_quests_that_go_back_to_it()
    {
        using var game = Game.Start(Account.AfterTutorial)
            .EnterLobby()
            .Do(() => GameData.bBattleAuto = GameData.bSpeedUp = true);
        game.Click("Story").Click("World1").Click("Stage4").Click("Start").CollectRewards();
        // The result holds the announcement back until it gives way.
        game.Do(() => PopUpManager.instance.addEpicQuestComPop("First Steps"));
        Assert.Empty(game.Popups);
        game.Click("Next stage").Until(UI_InfoType.StageInfoEnter).See("First Steps").Press(Key.Escape);
        Assert.Empty(game.Popups);
        game.See("Start");
        Assert.Equal(UI_InfoType.StageInfoEnter, game.Ask(() => UIManager.instance.NowUiBase()!.uiInfoType));

        game.Do(() => PopUpManager.instance.addEpicQuestComPop("First Steps"))
            .See("First Steps")
            .Click("OK")
            .Until(UI_InfoType.UI_Quest)
            .Press(Key.Escape)
            .Until(UI_InfoType.StageInfoEnter)
            .See("Start");
        Assert.Empty(game.Popups);
    }

    /// <summary>
    /// An epic quest finished on the hero page with no window of its own, by Auto Equip, is announced there at once, and
    /// Escape leaves the player on the page.
    /// </summary>
    [Fact]
    public void An_epic_quest_finished_by_auto_equip_is_announced_on_the_hero_page()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        var quest = game.Ask(() => Current.questIndex);
        game.See("Claim").Click("EpicQuest").Until(() => Current.questIndex > quest);
        var (goal, title) = game.Ask(() =>
            (Current.questTableData!.questCodeType, Current.questTableData.questTitle!.titleText)
        );
        Assert.Equal((QuestCodeType.Equip, "Something to Hold"), (goal, title));

        (game.Wait(0.3f).CanClick("Heroes") ? game : game.Click("Menu")).Click("Heroes").Until(UI_InfoType.UnitList);
        var position = game.Ask(() =>
            ((UnitList)UIManager.instance.FindUIBase(UI_InfoType.UnitList)!)
                .ListedHeroes.Take(12)
                .ToList()
                .FindIndex(hero => !hero.WornEquipment.Any() && UserMain.instance.Check_UnitEquipAbleItem(hero))
        );
        game.Wait(0.2f).Click($"Hero{position + 1}").Until(UI_InfoType.UnitInfo).Wait(0.2f).Click("Tab3").Wait(0.2f);
        game.Click("Auto Equip").See(title).Press(Key.Escape);
        Assert.Empty(game.Popups);
        Assert.Equal(UI_InfoType.UnitInfo, game.Ask(() => UIManager.instance.NowKind));

        // One finished while a window of the page stands waits for it, and comes once the window is closed.
        var sale = () => UIManager.instance.NowUiBase()!.Node.GetInChildren<EquipUI>()!.saleWindow;
        game.Click("Sell").Until(() => sale() != null);
        game.Do(() => PopUpManager.instance.addEpicQuestComPop("First Steps")).Wait(1);
        Assert.Empty(game.Popups);
        game.Click("Sell").Until(() => sale() == null).See("First Steps").Press(Key.Escape);
        Assert.Empty(game.Popups);
    }

    static QuestData Current => QuestManager.instance.get_NowQuestData(QuestType.Epic)!;
}
