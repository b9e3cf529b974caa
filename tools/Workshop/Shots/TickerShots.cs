namespace Vantorel.Workshop.Shots;

static class TickerShots
{
    /// <summary>Another player's long line in the ticker over the windows whose headings lie near it.</summary>
    [Shots]
    static void Ticker(Game game)
    {
        game.EnterLobby().Wait(1).Do(Say).Wait(0.3f).Shot("ticker-lobby");
        game.Click("Menu").Click("Level Gifts").Until(UI_InfoType.UI_Event_LvPackage).Wait(1);
        game.Do(Say).Wait(0.3f).Shot("ticker-level-packages").Press(Key.Escape).Wait(1);
        game.Click("Dungeons").Wait(1).Do(Say).Wait(0.3f).Shot("ticker-dungeons");
        game.Click("Daily Dungeon").Wait(1).Do(Say).Wait(0.3f).Shot("ticker-daily");
    }

    /// <summary>The line over the story map, where the worlds' bosses stand below the top bar.</summary>
    [Shots(Account.AfterTutorial)]
    static void OverStoryMap(Game game) =>
        game.EnterLobby().Click("Story").Wait(2).Do(Say).Wait(0.3f).Shot("ticker-story-map");

    /// <summary>The same line over a battle, whose controls stand round the scenery.</summary>
    [Shots]
    static void InBattle(Game game) =>
        game.EnterLobby()
            .StartStage(StageIndex.Of(DungeonType.DungeonEasy, 1, 4))
            .Until(BattleState.Battle)
            .Wait(1)
            .Do(Say)
            .Wait(0.3f)
            .Shot("ticker-battle");

    static void Say() =>
        ChattingViewControl.instance!.reciveChatMessage(
            new(ChatKind.CHANNEL_MSG, "Anybody up for the tower tonight? We need a healer and two more")
            {
                UserID = 2,
                NkNm = "Maren",
            }
        );
}
