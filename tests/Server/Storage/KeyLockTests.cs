using System.Diagnostics;

namespace Vantorel.Server.Tests.Storage;

public sealed class KeyLockTests
{
    readonly KeyLocks locks = new();

    [Fact]
    public void Thousands_of_records_held_by_one_transaction_keep_no_other_record_waiting()
    {
        using var busy = new KeyLocks.Holder(locks);
        for (var id = 1; id <= 5000; id++)
        {
            busy.Take("record", id);
            busy.Take("player", id);
        }

        Assert.Null(
            AnotherThread.Run(() =>
            {
                using var other = new KeyLocks.Holder(locks);
                for (var id = 5001; id <= 10_000; id++)
                {
                    other.Take("record", id);
                    other.Take("player", id);
                }
            })
        );
        Assert.IsType<ContentionException>(AnotherThread.Run(() => new KeyLocks.Holder(locks).Take("player", 77)));
    }

    /// <summary>Two that lock the same two records in turn, in opposite orders: the one that would close the circle gives way at once.</summary>
    [Fact]
    public void A_deadlock_ends_at_once_in_the_one_that_would_close_it_and_the_other_goes_on()
    {
        using var first = new KeyLocks.Holder(locks);
        first.Take("player", 1);
        using var holding = new ManualResetEventSlim();
        var second = new Thread(() =>
        {
            using var other = new KeyLocks.Holder(locks);
            other.Take("player", 2);
            holding.Set();
            other.Take("player", 1);
        });
        second.Start();
        holding.Wait();
        while (second.ThreadState != System.Threading.ThreadState.WaitSleepJoin)
            Thread.Yield();

        var waited = Stopwatch.StartNew();
        Assert.Throws<ContentionException>(() => first.Take("player", 2));
        Assert.True(waited.Elapsed < Database.Patience);
        first.Dispose();
        Assert.True(second.Join(TimeSpan.FromSeconds(5)));
    }
}
