namespace Vantorel.Client.Chat;

/// <summary>
/// Counts the answers that the chat server owes as work in flight. Without that a headless run, whose frames take no real
/// time, would find the link dead before any answer could come.
/// </summary>
sealed class ExpectedAnswers
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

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
