namespace Vantorel.Server;

/// <summary>The players of this server and the rules they play by. Transactions run one at a time.</summary>
sealed class Realm(ServerOptions options) : IDisposable
{
    /// <summary>This server's place in the server list.</summary>
    public const int Index = 1;
    public const string Name = "Hearthvale";

    readonly Lock gate = new();
    readonly Task<GameWorld> world = Task.Run(() => GameWorld.Default);
    readonly Task<Database> database = Task.Run(() => new Database(options.DataFolder));
    readonly Random dice = options.Seed is { } seed ? new(seed) : new();

    public ServerOptions Options => options;

    public LoginGuard Logins { get; } = new(options.Clock);

    /// <summary>The local time in whole seconds, which is all that the wire carries.</summary>
    public DateTime Now
    {
        get
        {
            var now = options.Clock.GetLocalNow().DateTime;
            return now.AddTicks(-(now.Ticks % TimeSpan.TicksPerSecond));
        }
    }

    /// <summary>Stores what <paramref name="work"/> does to the players it loads, or nothing if it throws.</summary>
    /// <param name="ownDice">Dice of the work's own, so that it neither takes from the requests' nor depends on them.</param>
    public T Transact<T>(Func<Transaction, T> work, Random? ownDice = null)
    {
        lock (gate)
        {
            var store = database.GetAwaiter().GetResult();
            using var transaction = new Transaction(store, world.GetAwaiter().GetResult(), Now, ownDice ?? dice);
            var result = work(transaction);
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        Task.WaitAny(database);
        lock (gate)
            if (database.IsCompletedSuccessfully)
                database.Result.Dispose();
    }
}
