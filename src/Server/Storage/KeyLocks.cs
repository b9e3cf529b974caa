namespace Vantorel.Server.Storage;

/// <summary>
/// Locks on records by kind and id, so that two requests touching the same player or shared record take turns while
/// others run beside them. Keys share a fixed set of locks, which bounds the memory; a wait that lasts too long ends in
/// a <see cref="ContentionException"/>, which undoes any lock-order deadlock.
/// </summary>
sealed class KeyLocks
{
    const int Stripes = 4096;

    readonly Lock[] stripes = [.. Enumerable.Range(0, Stripes).Select(_ => new Lock())];

    /// <summary>The locks that one transaction holds, taken at most once each.</summary>
    public sealed class Holder(KeyLocks locks) : IDisposable
    {
        readonly List<int> held = [];

        public void Take(string kind, long id)
        {
            var stripe = (int)((uint)HashCode.Combine(kind, id) % Stripes);
            if (held.Contains(stripe))
                return;
            if (!locks.stripes[stripe].TryEnter(Database.Patience))
                throw new ContentionException();
            held.Add(stripe);
        }

        public void Dispose()
        {
            foreach (var stripe in held)
                locks.stripes[stripe].Exit();
            held.Clear();
        }
    }
}
