using Microsoft.Extensions.Logging;

namespace Vantorel.Server.Population;

/// <summary>The server's simulated players: made at the first start in the background, then living on its clock.</summary>
sealed class PopulationHost : IDisposable
{
    /// <summary>How often, in real time, the clock is looked at.</summary>
    static readonly TimeSpan Beat = TimeSpan.FromSeconds(1);

    readonly CancellationTokenSource stop = new();
    readonly Task<Life> growing;
    readonly Timer? beat;
    readonly ILogger log;

    /// <param name="wanted">The seed for a store that has no population yet.</param>
    /// <param name="keepsTime">Whether it looks at the clock by itself; else only <see cref="Settle"/> moves it on.</param>
    public PopulationHost(Realm realm, int size, int wanted, bool keepsTime, IResidentChat chat, ILogger log)
    {
        this.log = log;
        // Nothing here waits for the store or the tables, so the server's start does not either.
        growing = Task.Run(() =>
        {
            try
            {
                var book = PopulationBook.Default;
                var seed = Census.SeedOf(realm, wanted);
                Census.Grow(realm, seed, size, book, stop.Token);
                return new Life(realm, seed, book, chat);
            }
            catch (Exception exception)
            {
                log.LogError(exception, "The population could not be made");
                throw;
            }
        });
        if (keepsTime)
            beat = new Timer(_ => Tick(), null, Beat, Beat);
    }

    /// <summary>Finishes making the population and lives up to the present. For development and tests.</summary>
    public void Settle() => growing.GetAwaiter().GetResult().CatchUp(stop.Token, wait: true);

    void Tick()
    {
        if (!growing.IsCompletedSuccessfully)
            return;
        try
        {
            growing.Result.CatchUp(stop.Token);
        }
        catch (Exception exception) when (!stop.IsCancellationRequested)
        {
            log.LogError(exception, "The population could not live its minutes");
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        using (var done = new ManualResetEvent(false))
            if (beat?.Dispose(done) == true)
                done.WaitOne();
        Task.WaitAny(growing);
        if (growing.IsCompletedSuccessfully)
            growing.Result.Wait();
    }
}
