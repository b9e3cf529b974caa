namespace Vantorel.Server;

/// <summary>
/// The players of this server and the rules they play by. Transactions run side by side, each holding only the records
/// it touches.
/// </summary>
sealed class Realm(ServerOptions options) : IDisposable
{
    /// <summary>This server's place in the server list.</summary>
    public const int Index = 1;
    public const string Name = "Hearthvale";

    const int MostAttempts = 5;

    readonly Task<GameWorld> world = Task.Run(() => GameWorld.Default);
    readonly Task<Database> database = Task.Run(() => new Database(options.DataFolder));
    readonly Random dice = new SharedDice(options.Seed);

    public ServerOptions Options => options;

    public LoginGuard Logins { get; } = new(options.RealClock);

    /// <summary>The local time in whole seconds, which is all that the wire carries.</summary>
    public DateTime Now
    {
        get
        {
            var now = options.Clock.GetLocalNow().DateTime;
            return now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        }
    }

    /// <summary>
    /// Stores what <paramref name="work"/> does to the records it touches, or nothing if it throws. A record held too
    /// long by another transaction, a deadlock or a record changed since it was read undoes the work, which then starts
    /// over; after the last attempt the <see cref="ContentionException"/> goes to the caller.
    /// </summary>
    /// <param name="ownDice">
    /// Makes dice of the work's own, so that it neither takes from the requests' nor depends on them; made anew when the
    /// work starts over, so that it rolls the same.
    /// </param>
    public T Transact<T>(Func<Transaction, T> work, Func<Random>? ownDice = null)
    {
        var store = database.GetAwaiter().GetResult();
        for (var attempt = 1; ; attempt++)
        {
            // Two that gave way to each other would meet again at once: each waits a moment of its own first.
            if (attempt > 1)
                Thread.Sleep(Random.Shared.Next(1, 4 << attempt));
            using var transaction = new Transaction(
                store,
                world.GetAwaiter().GetResult(),
                Now,
                ownDice is null ? dice : ownDice()
            )
            {
                RealNow = options.RealClock.GetUtcNow().UtcDateTime,
            };
            try
            {
                var result = work(transaction);
                transaction.Commit();
                return result;
            }
            catch (ContentionException) when (attempt < MostAttempts) { }
        }
    }

    public void Dispose()
    {
        Task.WaitAny(database);
        if (database.IsCompletedSuccessfully)
            database.Result.Dispose();
    }
}
