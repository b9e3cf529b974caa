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
            OnAnotherThread(() =>
            {
                using var other = new KeyLocks.Holder(locks);
                for (var id = 5001; id <= 10_000; id++)
                {
                    other.Take("record", id);
                    other.Take("player", id);
                }
            })
        );
        Assert.IsType<ContentionException>(OnAnotherThread(() => new KeyLocks.Holder(locks).Take("player", 77)));
    }

    /// <returns>What it threw, if anything.</returns>
    static Exception? OnAnotherThread(Action work)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                thrown = exception;
            }
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(20)));
        return thrown;
    }
}
