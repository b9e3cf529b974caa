namespace Vantorel.Engine.Services;

/// <summary>Counts work on other threads whose result a frame will see. The headless host holds its next frame for it.</summary>
public static class InFlight
{
    static readonly object s_gate = new();
    static int s_count;

    /// <summary>Dispose the result, from any thread, once the work's outcome is visible to the game.</summary>
    public static IDisposable Begin()
    {
        lock (s_gate)
            s_count++;
        return new Ticket();
    }

    public static bool WaitUntilIdle(TimeSpan patience)
    {
        lock (s_gate)
        {
            while (s_count > 0)
                if (!Monitor.Wait(s_gate, patience))
                    return false;
            return true;
        }
    }

    sealed class Ticket : IDisposable
    {
        bool _ended;

        public void Dispose()
        {
            lock (s_gate)
            {
                if (_ended)
                    return;
                _ended = true;
                s_count--;
                Monitor.PulseAll(s_gate);
            }
        }
    }
}
