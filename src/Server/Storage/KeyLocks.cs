namespace Vantorel.Server.Storage;

/// <summary>
/// Locks on records by kind and id, so that two requests touching the same record take turns while others run beside
/// them. Only records held or waited for take memory. A record let go while others wait goes to the one that has waited
/// longest, so a busy transaction that takes it again at once (the residents catching up a week, say) cannot keep a
/// request out. A wait that lasts too long ends in a <see cref="ContentionException"/>, which undoes any deadlock.
/// </summary>
sealed class KeyLocks
{
    // A monitor, for its waits and pulses.
    readonly object gate = new();
    readonly Dictionary<(string Kind, long Id), Key> keys = [];

    /// <summary>Who holds a record, and who waits for it, in turn.</summary>
    sealed class Key(Holder holder)
    {
        public Holder Holder = holder;
        public readonly LinkedList<Holder> Waiting = [];
    }

    /// <summary>The locks that one transaction holds, taken at most once each.</summary>
    public sealed class Holder(KeyLocks locks) : IDisposable
    {
        readonly List<(string, long)> held = [];

        /// <summary>The record this transaction waits for, if any.</summary>
        Key? waitingFor;

        public void Take(string kind, long id)
        {
            var gate = locks.gate;
            lock (gate)
            {
                if (!locks.keys.TryGetValue((kind, id), out var key))
                {
                    locks.keys[(kind, id)] = new(this);
                    held.Add((kind, id));
                    return;
                }
                if (key.Holder == this)
                    return;
                // Waiting for a holder that waits, in the end, for this one would be a deadlock: this one gives way.
                if (Awaits(key.Holder))
                    throw new ContentionException();
                var place = key.Waiting.AddLast(this);
                waitingFor = key;
                var deadline = Environment.TickCount64 + (long)Database.Patience.TotalMilliseconds;
                try
                {
                    while (key.Holder != this)
                    {
                        var left = deadline - Environment.TickCount64;
                        if (left <= 0 || !Monitor.Wait(gate, (int)left) && key.Holder != this)
                        {
                            key.Waiting.Remove(place);
                            throw new ContentionException();
                        }
                    }
                }
                finally
                {
                    waitingFor = null;
                }
                held.Add((kind, id));
            }
        }

        /// <summary>Whether the holder waits for this one, through any chain of waits.</summary>
        bool Awaits(Holder holder)
        {
            for (var (next, steps) = (holder, 0); steps < 10_000; steps++)
            {
                if (next == this)
                    return true;
                if (next.waitingFor is not { } key)
                    return false;
                next = key.Holder;
            }
            return false;
        }

        public void Dispose()
        {
            var gate = locks.gate;
            lock (gate)
            {
                bool handedOver = false;
                foreach (var name in held)
                {
                    var key = locks.keys[name];
                    if (key.Waiting.First is { } next)
                    {
                        key.Waiting.RemoveFirst();
                        key.Holder = next.Value;
                        next.Value.waitingFor = null;
                        handedOver = true;
                    }
                    else
                        locks.keys.Remove(name);
                }
                if (handedOver)
                    Monitor.PulseAll(gate);
            }
            held.Clear();
        }
    }
}
