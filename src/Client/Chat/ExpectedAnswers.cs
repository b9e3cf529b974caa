namespace Vantorel.Client.Chat;

/// <summary>
/// Counts the answers that the chat server owes as work in flight. Without that a headless run, whose frames take no real
/// time, would find the link dead before any answer could come.
/// </summary>
sealed class ExpectedAnswers
{
    /// <summary>
    /// As long as the game itself waits for an answer. Held for less, a headless run on a busy machine would step through
    /// the rest of that wait in a blink and make the link again, where a player's game waits and is answered.
    /// </summary>
    static TimeSpan Patience => NetSocketManager.AnswerTime;

    readonly List<IDisposable> tickets = [];

    public void Add()
    {
        var ticket = InFlight.Begin("an answer the chat server owes");
        lock (tickets)
            tickets.Add(ticket);
        Task.Delay(Patience).ContinueWith(_ => End(ticket), TaskScheduler.Default);
    }

    public void EndOldest()
    {
        lock (tickets)
            if (tickets is [var oldest, ..])
                End(oldest);
    }

    public void EndAll()
    {
        lock (tickets)
            while (tickets is [var oldest, ..])
                End(oldest);
    }

    void End(IDisposable ticket)
    {
        lock (tickets)
            tickets.Remove(ticket);
        ticket.Dispose();
    }
}
