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
}
