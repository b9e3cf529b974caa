namespace Vantorel.Journeys;

public sealed class QuestJourneys
{
    static readonly int GoodMorning = QuestTableData.get_QuestIndex(QuestType.Daily, 1, 1);
    static readonly int Regular = QuestTableData.get_QuestIndex(QuestType.Week, 2, 1);

    [Fact]
    public void The_quests_open_on_a_claimable_tab_pay_all_at_once_and_only_the_dailies_start_again_at_midnight()
    {
        using var game = Game.Start(Account.AfterTutorial).EnterLobby();
        game.Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest);
        Assert.Equal(QuestType.Daily, game.Ask(() => Screen.nowQuestType));
        var (stamina, weekly) = game.Ask(() =>
            (UserMain.instance.get_ItemCount(ItemCode.Of(PointType.ActionPoint)), Count(Regular))
        );

        game.Click("Claim All").Until(() => State(GoodMorning) == QuestState.Complete);
        Assert.True(game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.ActionPoint))) > stamina);
        Assert.Equal(QuestState.Complete, game.Ask(() => Screen.Shown.Last().questState));

        game.MoveClock(TimeSpan.FromDays(1)).Until(() => State(GoodMorning) == QuestState.Clear, 10);
        Assert.Equal(weekly + 1, game.Ask(() => Count(Regular)));
    }

    static UI_Quest Screen => (UI_Quest)UIManager.instance.FindUIBase(UI_InfoType.UI_Quest)!;

    static QuestState State(int quest) => QuestManager.instance.get_QuestData(quest).questState;

    static int Count(int quest) => QuestManager.instance.get_QuestData(quest).actionCount;
}
