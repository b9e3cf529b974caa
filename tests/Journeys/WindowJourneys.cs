namespace Vantorel.Journeys;

/// <summary>
/// The road of a new player, drawn frame by frame into a visible window, as far as the first stage won. The window is
/// one per process: while this game shows it, the journeys beside it draw their pictures into it too.
/// </summary>
public sealed class WindowJourneys
{
    [WindowFact]
    public void A_new_player_wins_the_first_stage_in_a_visible_window()
    {
        using var game = Game.Start(options: new() { ShowWindow = true }).FrameRate(20).LogIn();
        game.Until(() => Main.Instance.MainState != MainState.Intro, 60);

        game.FollowFinger(() => StageIndex.Stage(UserMain.instance.getStageIndex(DungeonType.DungeonEasy)) > 0);
        game.Until(UI_InfoType.BattleWin, 400).Wait(2).Shot("road-first-win");
        Assert.True(new FileInfo(Repo.PathOf("artifacts/shots/road-first-win.png")).Length > 10_000);
    }
}

/// <summary>A test that draws into a real window, and is skipped where there is no display.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "Needs a display.";
    }
}
