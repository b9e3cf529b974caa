/*
 * Pictures the story parts of the game: the opening film, the tutorial, a talk after a won battle
 * and a tutorial bubble. The first two start at the login of a new account, the others enter the
 * lobby with accounts that are further on. Each run waits on the game's own state before its
 * pictures where it can, and on short fixed delays elsewhere.
 */
namespace Vantorel.Workshop.Shots;

static class StoryShots
{
    [Shots(Account.New)]
    static void Prologue(Game game)
    {
        game.LogIn();
        // Moments are positions in the film and must rise, since the film is only waited for. The
        // name rounds them, 11.5 to 12 and 21.8 to 22, so two that round alike would share a name.
        foreach (float moment in (float[])[2, 7, 11.5f, 15, 18, 21.8f, 27, 29.4f, 33, 38, 43])
            game.Until(() => Scenes.Find<VideoPlayer>()!.Position >= moment).Shot($"story-prologue-{moment:00}");
    }

    /// <summary>Every step of the new player's road that waits for the player.</summary>
    [Shots(Account.New)]
    static void Tutorial(Game game)
    {
        game.LogIn().Click("Skip");
        int shots = 0;
        // Ends after the step for the result window of stage 1-3 is pictured. At first seen is
        // null, which is not true, so the loop is entered.
        for (
            string? seen = null;
            seen?.StartsWith($"STG_RESULT_UI_{StageIndex.Of(DungeonType.DungeonEasy, 1, 3)}") != true;

        )
        {
            string? last = seen;
            // Asking for a step other than the last keeps one step from being pictured twice in a
            // row.
            seen = game.FollowFinger(() => Newcomer.Step is { } step && step != last).Ask(() => Newcomer.Step);
            game.Wait(1).Shot($"story-tutorial-{++shots:00}");
        }
    }

    [Shots(Account.Veteran)]
    static void LanternIsLit(Game game)
    {
        int stage = StageIndex.Of(DungeonType.DungeonEasy, 2, 12);
        // The veteran's game plays no stories of its own; this one is started by hand once the battle is won.
        game.EnterLobby().WithStories();
        game.StartStage(stage)
            .Until(
                () =>
                    BattleManager.instance
                        is { battleRound: BattleRound.Round3, battleState: BattleState.BattleWinEndWait },
                300
            );
        game.Do(() => StoryManager.instance.StartStory(STORY_START_POINT.GAME_STAGE, $"STG_{stage}_3_2"));
        game.Until(() => StoryManager.instance.subData?.kind == STORYKIND.UNIT_TALK_BOX, 300)
            .Wait(4)
            .Shot("story-lantern");
        game.FollowFinger(() => Sight.Shows(nameof(UI_InfoType.BattleWin))).Wait(1).Shot("story-lantern-result");
    }

    [Shots(Account.AfterTutorial)]
    static void Bubble(Game game)
    {
        game.EnterLobby().Click("Story").Click("World1").Wait(1).Do(Art.Stories.StoryLibrary.Install);
        // The chest must already be on screen here, which is why the world is opened first.
        game.Do(() => StoryManager.instance.TutoBtnAdd(TUTO_BTN.STAGE_STARREWARD_BTN, Scenes.Find("Chest1")!));
        game.Do(() => StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.STAGESELECT_STARREWARD, skipCheck: true));
        game.Wait(0.8f).Shot("story-bubble");
    }
}
