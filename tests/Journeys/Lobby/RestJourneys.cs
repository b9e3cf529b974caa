namespace Vantorel.Journeys.Lobby;

/// <summary>What the big account's screens make while the player leaves them alone.</summary>
public sealed class RestJourneys
{
    /// <summary>
    /// The most that a standing screen's frame may make on the game's thread, on the hoarder's account: less than a
    /// hundred bytes of passing values now, on most screens none. A screen that made a few strings, a list or a picture
    /// each frame at rest would fill its young generation every few seconds, and each collection of it is a pause and new
    /// pages for the process.
    /// </summary>
    const long MostPerFrame = 256;

    /// <summary>Screens that play a fight while they stand: a battle, and the skill preview's.</summary>
    static readonly string[] s_fighting = [nameof(UI_InfoType.InGameUI), nameof(UI_InfoType.UnitSkillView)];

    /// <summary>
    /// Every built screen, opened alone on the hoarder's account and left standing: none makes more than a few passing
    /// values each frame. The stage entries asked their party whether it could start in every frame through chains of
    /// queries, and the expedition counted its slots so.
    /// </summary>
    [Fact]
    public void Every_screen_that_stands_alone_makes_almost_nothing_each_frame()
    {
        using var game = Game.Start(Account.Hoarder).EnterLobby();
        var kinds = game.Ask(() => Alone.Kinds().Where(kind => !Alone.IsPopup(kind)).Except(s_fighting).ToArray());
        Assert.Contains(nameof(UI_InfoType.StageInfoEnter), kinds);
        List<string> faults = [];
        foreach (var kind in kinds)
        {
            long made = game.Ask(() =>
            {
                Alone.Clear();
                Alone.Open(kind);
                // Until what it counts up and brings in has come.
                Hands.Wait(3);
                return MadePerFrame(120);
            });
            if (made > MostPerFrame)
                faults.Add($"{kind}: {made} bytes a frame");
        }
        Assert.Empty(faults);
    }

    /// <summary>What the game's thread makes in each of the next frames, on average.</summary>
    static long MadePerFrame(int frames)
    {
        var (bytes, frame) = (GC.GetAllocatedBytesForCurrentThread(), Time.FrameCount);
        while (Time.FrameCount - frame < frames)
            Hands.Step();
        return (GC.GetAllocatedBytesForCurrentThread() - bytes) / (Time.FrameCount - frame);
    }

    const int Frames = 600;

    [Theory]
    [InlineData("Story")]
    [InlineData("Heroes")]
    [InlineData("Shop")]
    [InlineData("Events")]
    [InlineData("Packages")]
    public void A_screen_of_the_big_account_that_stands_makes_almost_nothing_each_frame(string button)
    {
        using var game = Game.Start(Account.Hoarder).EnterLobby().Click(button);
        // Until what its opening painted, asked and filled in has come and gone.
        game.Until(() => !UIManager.instance.loadingLock).Wait(5);
        var (made, frames) = game.Ask(() =>
        {
            var (bytes, frame) = (GC.GetAllocatedBytesForCurrentThread(), Time.FrameCount);
            while (Time.FrameCount - frame < Frames)
                Hands.Wait(0.1f);
            return (GC.GetAllocatedBytesForCurrentThread() - bytes, Time.FrameCount - frame);
        });
        Assert.InRange(made / frames, 0, MostPerFrame);
    }
}
