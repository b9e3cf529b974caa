namespace Vantorel.Server.Population;

/// <summary>The server's simulated players: made at the first start in the background, then living on its clock.</summary>
sealed class PopulationHost : IDisposable
{
    /// <summary>How often, in real time, the clock is looked at.</summary>
    static readonly TimeSpan Beat = TimeSpan.FromSeconds(1);

    readonly CancellationTokenSource stop = new();
    readonly Task growing;
    readonly Timer beat;
    readonly Life life;

    public PopulationHost(Realm realm, int size, int wanted, Action<Voice> speak)
    {
        var book = PopulationBook.Default;
        var seed = Census.SeedOf(realm, wanted);
        life = new Life(realm, seed, book, speak);
        growing = Task.Run(() => Census.Grow(realm, seed, size, book, stop.Token));
        beat = new Timer(_ => Tick(), null, Beat, Beat);
    }

    /// <summary>Finishes making the population and lives up to the present. For development and tests.</summary>
    public void Settle()
    {
        growing.GetAwaiter().GetResult();
        life.CatchUp(stop.Token);
    }

    void Tick()
    {
        if (growing.IsCompleted)
            life.CatchUp(stop.Token);
    }

    public void Dispose()
    {
        stop.Cancel();
        using (var done = new ManualResetEvent(false))
            if (beat.Dispose(done))
                done.WaitOne();
        Task.WaitAny(growing);
        life.Wait();
    }
}
