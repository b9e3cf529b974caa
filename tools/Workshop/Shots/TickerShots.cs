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

    /// <summary>
    /// A line that comes over each result and each popup that reaches up to where the bubble stands; fails on the
    /// first picture where the bubble covers or is cut by what lies there.
    /// </summary>
    [Shots]
    static void OverResultsAndTallPopups(Game game)
    {
        game.EnterLobby();
        List<string> faults = [];
        foreach (var kind in game.Ask(Alone.Kinds).Where(kind => Alone.IsPopup(kind) || IsResult(kind)))
        {
            try
            {
                game.Do(Alone.Clear).Do(() => Alone.Open(kind)).Wait(IsResult(kind) ? 3 : 0.6f);
                if (!IsResult(kind) && !game.Ask(ReachesTheTicker))
                    continue;
                faults.AddRange(
                    game.Do(Say)
                        .Wait(0.3f)
                        .Ask(() => LayoutFaults.UnderTicker().ToArray())
                        .Select(fault => $"{kind}: {fault}")
                );
                game.Shot($"ticker-over-{kind}");
            }
            catch (Exception exception)
            {
                faults.Add($"{kind}: {exception.Message}");
            }
        }
        AloneShots.ThrowOn(faults);
    }

    static bool IsResult(string kind) =>
        Enum.TryParse<UI_InfoType>(kind, out _) && (kind.Contains("Result") || kind is "BattleWin" or "BattleLose");

    /// <summary>Whether the top popup reaches the band under the top of the screen, where the bubble stands.</summary>
    static bool ReachesTheTicker() =>
        PopUpManager.instance.get_PopupList() is [.., var top]
        && top.Node.GetAllInChildren<SpriteBase>().Any(sprite => sprite.IsRunning && sprite.WorldBounds.Max.Y > 240);

    static void Say() =>
        ChattingViewControl.instance!.reciveChatMessage(
            new(ChatKind.CHANNEL_MSG, "Anybody up for the tower tonight? We need a healer and two more")
            {
                UserID = 2,
                NkNm = "Maren",
            }
        );
}
