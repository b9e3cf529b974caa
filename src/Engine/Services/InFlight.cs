namespace Vantorel.Engine.Services;

/// <summary>Counts work on other threads whose result a frame will see. The headless host holds its next frame for it.</summary>
public static class InFlight
{
    static readonly object s_gate = new();
    static readonly HashSet<Ticket> s_open = [];
    static long s_begun;

    /// <summary>How much work has been begun so far, done or not; grows by one with each <see cref="Begin"/>.</summary>
    public static long Begun => Interlocked.Read(ref s_begun);

    /// <summary>Dispose the result, from any thread, once the work's outcome is visible to the game.</summary>
    /// <param name="what">What the work is, for the message of a wait that ran out.</param>
    public static IDisposable Begin(string what)
    {
        var ticket = new Ticket(what, DateTime.UtcNow);
        Interlocked.Increment(ref s_begun);
        lock (s_gate)
            s_open.Add(ticket);
        return ticket;
    }

    public static bool WaitUntilIdle(TimeSpan patience)
    {
        lock (s_gate)
        {
            while (s_open.Count > 0)
                if (!Monitor.Wait(s_gate, patience))
                    return false;
            return true;
        }
    }

    /// <summary>The work still open, oldest first, with how long each has run.</summary>
    public static string Describe()
    {
        var now = DateTime.UtcNow;
        lock (s_gate)
            return string.Join(
                "; ",
                s_open
                    .OrderBy(ticket => ticket.Began)
                    .Select(ticket => $"{ticket.What} ({(now - ticket.Began).TotalSeconds:0.0} s)")
            );
    }

    sealed class Ticket(string what, DateTime began) : IDisposable
    {
        public string What => what;
        public DateTime Began => began;

        public void Dispose()
        {
            lock (s_gate)
                if (s_open.Remove(this))
                    Monitor.PulseAll(s_gate);
        }
    }
}
