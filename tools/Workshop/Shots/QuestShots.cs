/*
 * Pictures the quest screens and the notices about cleared quests. EpicQuest and GuideQuests use
 * an account just past the tutorial, the other two a veteran. The notices are raised by calling
 * the managers directly, so no quest has to be completed for them, while the quest screen itself
 * is reached through the menu.
 */
namespace Vantorel.Workshop.Shots;

static class QuestShots
{
    [Shots(Account.AfterTutorial)]
    static void EpicQuest(Game game)
    {
        game.EnterLobby().Wait(1).Shot("quest-claim");
        // The state is asked again on every pass because a claim can bring up a next quest that is
        // also clear. The loop ends at the first current quest that is not, and so relies on each
        // click moving the state on.
        while (game.Ask(() => QuestManager.instance.get_NowQuestData(QuestType.Epic)!.questState) == QuestState.Clear)
            game.Click("EpicQuest").Wait(2);
        // Takes the first quest of each of the first two daily chains, so the notice has two
        // entries.
        game.Do(() =>
            UIManager.instance.make_QuestClearInfo([
                .. QuestManager.instance.Chains(QuestType.Daily).Take(2).Select(chain => chain[0].questIndex),
            ])
        );
        game.Wait(1).Shot("quest-notice").Wait(4);
        game.Do(() => PopUpManager.instance.addEpicQuestComPop("Into the Meadow")).Wait(1).Shot("quest-epic-done");
    }

    /// <summary>The notice of cleared quests over the hero list, for a daily quest whose goal is worded at length.</summary>
    [Shots]
    static void LongQuestNotice(Game game)
    {
        game.EnterLobby().Do(() => Alone.Open(nameof(UI_InfoType.UnitSummonUI))).Until(UI_InfoType.UnitSummonUI);
        game.Do(() =>
        {
            var quest = TableDataManager.Instance.DicQuestTable.Values.First(quest =>
                quest.questType == QuestType.Daily
            );
            // This rewrites the wording in the loaded table entry, under the same quest code, and
            // must come before the notice that is made from that quest. The text keeps a %d for
            // the count.
            quest.questCodeInfo = new QuestCodeInfo(
                new JsonList
                {
                    (long)quest.questCode,
                    "Visit the old lighthouse keeper on the cliffs past the northern harbour and bring back his lamp %d times",
                }
            );
            // A weekly quest goes in as well, so that the long wording is seen next to another
            // entry.
            UIManager.instance.make_QuestClearInfo([
                quest.questIndex,
                QuestTableData.get_QuestIndex(QuestType.Week, 2, 1),
            ]);
        });
        game.Wait(1).Shot("quest-notice-long");
    }

    [Shots]
    static void QuestScreen(Game game)
    {
        game.EnterLobby().Click("Menu").Click("Quests").Until(UI_InfoType.UI_Quest).Wait(1).Shot("quest-screen");
        // The tabs count from 0 and the quest types from one higher, so tab 3 looks up the caption
        // of QuestType 4, and that caption is what gets clicked.
        foreach (var (tab, name) in new[] { (1, "weekly"), (3, "total"), (4, "epic") })
            game.Click(game.Ask(() => TextData.UIQuestType[(QuestType)(tab + 1)])).Wait(0.5f).Shot($"quest-{name}");
    }

    [Shots(Account.AfterTutorial)]
    static void GuideQuests(Game game)
    {
        game.EnterLobby().Do(() => UIManager.instance.addLinkUIMenu(UI_InfoType.UI_GuideQuest));
        game.Until(UI_InfoType.UI_GuideQuest).Wait(1).Shot("quest-guide").Click("Apprentice").Wait(0.5f);
        game.Shot("quest-guide-locked");
    }
}
