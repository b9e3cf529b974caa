/*
 * Exercises KeyLocks through its holders, each in the place of one transaction that takes locks by
 * kind and number and gives them up when disposed. One test keeps two large sets of locks held at
 * the same time, the other crosses two holders and times the one that loses. Competing holders run
 * on threads of their own, since the locks are held by a thread.
 */
using System.Diagnostics;

namespace Vantorel.Server.Tests.Storage;

public sealed class KeyLockTests
{
    readonly KeyLocks locks = new();

    [Fact]
    public void Thousands_of_records_held_by_one_transaction_keep_no_other_record_waiting()
    {
        using var busy = new KeyLocks.Holder(locks);
        // These ids and those from 5001 on do not overlap, so a wait could only come from
        // different keys sharing a lock.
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
        // Player 77 is among those that busy still holds, which shows that the locks were really
        // taken.
        Assert.IsType<ContentionException>(AnotherThread.Run(() => new KeyLocks.Holder(locks).Take("player", 77)));
    }

    /// <summary>
    /// Two that each hold one record and then ask for the other's: the one that would close the circle gives way at once,
    /// without waiting out its patience, and the other then gets both.
    /// </summary>
    [Fact]
    public void A_deadlock_ends_at_once_in_the_one_that_would_close_it_and_the_other_goes_on()
    {
        // Without this meeting one thread could take both records before the other had its first,
        // and no circle would form.
        using var bothHoldOne = new Barrier(2);
        var gaveWay = new bool[2];
        var took = new TimeSpan[2];
        var threads = new[] { (Own: 1L, Other: 2L), (Own: 2L, Other: 1L) }
            .Select(
                (ids, i) =>
                    new Thread(() =>
                    {
                        // Disposed as the thread ends, so the one that gave way frees the record
                        // the other waits for.
                        using var holder = new KeyLocks.Holder(locks);
                        holder.Take("player", ids.Own);
                        bothHoldOne.SignalAndWait();
                        var waited = Stopwatch.StartNew();
                        try
                        {
                            holder.Take("player", ids.Other);
                        }
                        catch (ContentionException)
                        {
                            gaveWay[i] = true;
                        }
                        took[i] = waited.Elapsed;
                    })
            )
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => Assert.True(thread.Join(TimeSpan.FromSeconds(20))));

        Assert.Single(gaveWay, gave => gave);
        Assert.True(took[Array.IndexOf(gaveWay, true)] < Database.Patience);
    }
}
