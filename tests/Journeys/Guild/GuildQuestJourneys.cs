/*
 * Plays one guild journey through the running game, from founding a guild to claiming a daily
 * quest reward and viewing the achievements list. Clicks drive the screens, while lambdas passed
 * to Ask, Do and Until read or change the game's own managers. The steps build on each other: the
 * donations need the donation quest to be the day's set, and the claim needs the points they
 * bring.
 */
using Vantorel.Client.Guild.Home;
using Vantorel.Client.Guild.Quests;

namespace Vantorel.Journeys.Guild;

public sealed class GuildQuestJourneys
{
    /// <summary>Today's set when it is the donation quest.</summary>
    const int DonationSet = 7 << 13 | 2 << 6;

    static GuildManager Guilds => GuildManager.instance;
    static QuestManager Quests => QuestManager.instance;

    [Fact]
    public void The_guilds_donations_count_toward_the_day_quest_whose_reached_step_pays_and_the_achievements_list()
    {
        // The menu is opened first only if "Guild" can't be clicked after 0.3 seconds; both
        // branches then click "Guild".
        using var game = Game.Start(Account.Veteran).EnterLobby();
        (game.Wait(0.3f).CanClick("Guild") ? game : game.Click("Menu")).Click("Guild");
        game.Until(UI_InfoType.UI_GuildJoin).Click("Found a Guild");
        game.Click("Name").Type("Questers").Click("Description").Type("We count together.");
        // Waiting for the three quests as well as the screen keeps the loop below from reading the
        // day's set before the list is filled.
        game.Click("Found").Until(UI_InfoType.UI_GuildMain).Until(() => Quests.GuildDailyQuestList.Count == 3);

        // The sets take turns by the day: wait for the donation quest.
        for (var days = 0; game.Ask(() => Quests.GuildDailyQuestNum) != DonationSet; days++)
        {
            // Allows three day changes at most: days 0, 1 and 2 pass, and a fourth attempt fails
            // the test instead of looping on.
            Assert.True(days < 3);
            var tomorrow = game.Ask(() => Guilds.nextResetTime - TimeManager.instance.Now);
            game.MoveClock(tomorrow + TimeSpan.FromMinutes(1));
            // Read before the request, so that the wait can tell the new reset time from the old;
            // read afterwards, it might already be the new one and the wait would not end.
            var known = game.Ask(() => Guilds.nextResetTime);
            game.Do(() => NetManager.instance.GetGudInfos(Guilds.updateUserGuildData))
                .Until(() => Guilds.nextResetTime > known);
        }

        game.Click("Development").Until(UI_InfoType.GudDevelopUI);
        game.Click("Donate").Until(() => Guilds.getGuildPoint(GuildItemType.GoldBar) == 20);
        // The second donation asks for confirmation, which the first did not, and brings the
        // points from 20 to 30, the count seen below as 30/200.
        game.Click("Donate").Until(PopUpUI.GudDonationConfirmPop).Click("Confirm");
        game.Until(() => Guilds.getGuildPoint(GuildItemType.GoldBar) == 30);
        game.Click("Back").Until(UI_InfoType.UI_GuildMain).Until(() => Home().RewardStep == 0);
        game.See("30/200").Shot("guild-daily-quest");

        // A step not yet reached shows what the steps pay instead, over a note whose last line is no word alone.
        game.Click("DailyStep2").Until(PopUpUI.GuildDailyQuestPop).See("x10,000").Shot("guild-daily-quest-steps");
        var loneWord = game.Ask(() =>
            PopUpManager.instance.get_PopupList().OfType<GuildDailyQuestPop>().Single().Note.EndsOnLoneWord
        );
        Assert.False(loneWord);
        game.Click("Ok");
        // Taken before the claim, so the later comparison measures just what the step pays: 5000.
        var gold = game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold)));
        game.Click("DailyStep1").Until(() => Home().RewardStep == -1).See("Done");
        // Claimed, the step reads Done without the lock of a step not reached, and says it has been claimed.
        Assert.Equal(
            (false, game.Ask(() => Texts.Gloval.RewardClaimed)),
            game.Ask(() =>
                (
                    Scenes.Find("DailyStep1")!.Get<Button>()!.IsLocked,
                    Scenes.Find("DailyStep1")!.Get<ButtonLook>()!.ClaimedMessage
                )
            )
        );
        Assert.Equal(gold + 5000, game.Ask(() => UserMain.instance.get_ItemCount(ItemCode.Of(PointType.Gold))));

        // Counts active rows only, as Rows may also hold hidden ones.
        game.Click("Quests").Until(() => Achievements().Rows.Count(row => row.Node.IsActiveSelf) == 3);
        Assert.True(game.Ask(() => Achievements().QuestAuth));
        game.Shot("guild-achievements");
        Assert.Empty(game.Ask(() => Alone.Check(nameof(PopUpUI.GuildDailyQuestPop))));
        Assert.Empty(game.Ask(() => Alone.Check(nameof(UI_InfoType.UI_GuildMain))));
    }

    /// <summary>Only inside the game's lambdas.</summary>
    static UI_GuildMain Screen() => (UI_GuildMain)UIManager.instance.NowUiBase()!;

    /// <summary>
    /// Looks the view up afresh at each call, so a repeated wait follows the current screen; the
    /// cast throws unless that is the guild's main screen.
    /// </summary>
    static GuildDailyQuestView Home() => ((GuildMainUI)Screen().Panel(GuildTapTypeMenu.Main)).DailyQuest;

    static GuildArchiveUI Achievements() => (GuildArchiveUI)Screen().Panel(GuildTapTypeMenu.Achieve);
}
