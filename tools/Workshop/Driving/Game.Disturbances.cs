namespace Vantorel.Workshop.Driving;

// What goes wrong around a game, and the check that it has kept its books all the same.
partial class Game
{
    DateTimeOffset _setBackFrom;

    public Game MoveClock(TimeSpan span)
    {
        var now = Clock.GetUtcNow();
        if (span >= TimeSpan.Zero)
            Clock.Advance(span);
        else
        {
            _setBackFrom = now > _setBackFrom ? now : _setBackFrom;
            Clock.AdjustTime(now + span);
        }
        // The simulated players live the time at once, so what follows meets them as they are afterwards.
        _server?.LiveUntilNow();
        NoteClock();
        return this;
    }

    public Game Spoil(Mishap mishap, string? request = null) => Do(() => Wiretap.SpoilNext(mishap, request));

    /// <summary>Every reply takes this long, until the program is restarted.</summary>
    public Game Lag(float seconds) => Do(() => HttpCall.Lag = seconds);

    /// <summary>Holds until the program is restarted.</summary>
    public Game FrameRate(float framesASecond) => Do(() => Hands.FrameSeconds = 1 / framesASecond);

    /// <summary>Minimises the window for that long.</summary>
    public Game StayAway(TimeSpan span) =>
        Do(() => Lifetime.SetPaused(true)).MoveClock(span).Do(() => Lifetime.SetPaused(false));

    /// <summary>
    /// Fails if the client's goods, items, heroes or who wears which piece differ from the server's, or, given patience, still differ after that
    /// many seconds: meanwhile the game takes in a reply that it holds back until a presentation has shown it, and a
    /// reply it could not read sends it back to the title, as the player answers, to sign in to what the server holds.
    /// </summary>
    public Game CompareWithServer(float patience = 0)
    {
        const float Step = 0.5f;
        for (float waited = 0; ; waited += Step)
        {
            if (patience > 0 && Ask(ReturnsToTitle))
                SignInAgain();
            var stored =
                Server.HoldingsOf(Ask(() => UserMain.instance.UserID))
                ?? throw new InvalidOperationException("The server does not know the player.");
            bool inRepeatedTime = Clock.GetUtcNow() < _setBackFrom;
            string[] differences = Ask(() => Ledger.Differences(stored, inRepeatedTime));
            if (differences is [])
                return this;
            if (waited >= patience)
                throw new InvalidOperationException(string.Join('\n', differences));
            Wait(Step);
        }
    }

    /// <summary>
    /// The game tells of a reply that it could not read, and goes back to the title once told it was heard: until then
    /// it cannot know what the server did with the request.
    /// </summary>
    static bool ReturnsToTitle() => Sight.Popups() is [.., nameof(PopUpUI.NetErrorPop)] && Target.Locate("OK") != null;

    void SignInAgain() =>
        Click("OK")
            .Until(UI_InfoType.TitleUI, 60)
            .ReachStart()
            .Click("Start")
            .Until(() => Main.Instance.MainState == MainState.Menu && !NetManager.instance.bConnecting, 120);
}
