namespace Vantorel.Journeys.Lobby;

/// <summary>What the big account's screens make while the player leaves them alone.</summary>
public sealed class RestJourneys
{
    /// <summary>
    /// The most that a standing screen's frame may make on the game's thread, on the hoarder's account: less than a
    /// hundred bytes of passing values now. A screen that made a few strings, a list or a picture each frame at rest would
    /// fill its young generation every few seconds, and each collection of it is a pause and new pages for the process.
    /// </summary>
    const long MostPerFrame = 512;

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
