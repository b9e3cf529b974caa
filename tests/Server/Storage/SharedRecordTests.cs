/*
 * Tests the records that players share, such as market listings, friend requests and arena
 * records, as transactions add, find, rank, change and remove them. Most setup and checks run in
 * separate Server.Transact calls, so a check reads what was committed. The tests of concurrency
 * park a holder thread inside its transaction with two events: holding says that its change is
 * made, and release lets it go on to commit. The main thread sets release and joins in a finally,
 * so that a failure in between does not leave the holder waiting.
 */
namespace Vantorel.Server.Tests.Storage;

public class SharedRecordTests : ServerTest
{
    [Fact]
    public void A_sale_that_changes_two_players_and_a_listing_is_kept_whole_or_not_at_all()
    {
        var (seller, buyer) = (SignIn().UserId, SignIn().UserId);
        var listing = Server.Transact(transaction =>
            transaction
                .Shared.Add(
                    new MarketListing
                    {
                        SellerId = seller,
                        Item = ItemStack.Of(PointType.Dia, 5),
                        Price = 100,
                    }
                )
                .Id
        );

        // Grants to both players and removes the listing before the check, so a refusal comes when
        // there is already something to undo. With fail false the method returns and the
        // transaction goes on to commit.
        void Sell(Transaction transaction, bool fail)
        {
            var sale = transaction.Shared.Find<MarketListing>(listing)!;
            transaction.Find(buyer)!.Grant(sale.Item);
            transaction.Find(seller)!.Grant(ItemStack.Of(PointType.Gold, sale.Price));
            transaction.Shared.Remove(sale);
            global::Vantorel.Server.Pipeline.Rules.Require(!fail, Refusal.NotEnough);
        }

        // The measure for both outcomes: the seller's holdings must equal these after the refused
        // sale and differ from them after the sale that pays him 100 gold.
        var gold = Server.HoldingsOf(seller)!;
        Assert.Throws<global::Vantorel.Server.Pipeline.RefusedException>(() =>
            Server.Transact(transaction => Fail(() => Sell(transaction, true)))
        );
        // Remove had already been called on the listing, so finding it again shows that the
        // removal was undone too.
        Assert.NotNull(Server.Transact(transaction => transaction.Shared.Find<MarketListing>(listing)));
        Assert.Equivalent(gold, Server.HoldingsOf(seller));

        Server.Transact(transaction => Fail(() => Sell(transaction, false)));
        // After a restart the checks rest on what was stored, not on what the server kept in
        // memory.
        Restart();
        Assert.Null(Server.Transact(transaction => transaction.Shared.Find<MarketListing>(listing)));
        Assert.NotEqual(gold.Goods, Server.HoldingsOf(seller)!.Goods);
    }

    [Fact]
    public void A_record_is_touched_only_by_whom_it_allows_and_ranks_by_score()
    {
        var (ada, bo) = (SignIn().UserId, SignIn().UserId);
        // The whole test is one transaction, so it also shows that records can be found, touched
        // and ranked before they are committed.
        Server.Transact(transaction =>
        {
            var (first, second) = (transaction.Find(ada)!, transaction.Find(bo)!);
            var request = transaction.Shared.Add(new FriendRequest { From = ada, To = bo });
            var listing = transaction.Shared.Add(
                new MarketListing { SellerId = ada, Item = ItemStack.Of(PointType.Dia, 1) }
            );
            // The friend request is addressed to the second player, so Touch allows it and gives
            // back the same instance that Add returned.
            Assert.Same(request, transaction.Shared.Touch<FriendRequest>(request.Id, second));
            // The listing belongs to the first player. The second is told NotOwned and not
            // Unknown, since the record does exist.
            Assert.Equal(
                Refusal.NotOwned,
                Assert
                    .Throws<global::Vantorel.Server.Pipeline.RefusedException>(() =>
                        transaction.Shared.Touch<MarketListing>(listing.Id, second)
                    )
                    .Reason
            );
            // Another kind under the same id is no record at all.
            Assert.Equal(
                Refusal.Unknown,
                Assert
                    .Throws<global::Vantorel.Server.Pipeline.RefusedException>(() =>
                        transaction.Shared.Touch<Guild>(listing.Id, first)
                    )
                    .Reason
            );

            var low = transaction.Shared.Add(
                new ArenaRecord
                {
                    PlayerId = ada,
                    Season = 7,
                    Points = 10,
                }
            );
            var high = transaction.Shared.Add(
                new ArenaRecord
                {
                    PlayerId = bo,
                    Season = 7,
                    Points = 20,
                }
            );
            // Both records are of season 7, and the one with 20 points comes before the one with
            // 10, though it was added later.
            Assert.Equal([high, low], transaction.Shared.Top<ArenaRecord>(7, 10));
            low.Points = 30; // seen by the next query of the same transaction, before any commit
            // Ranks start at 1: with 30 points against 20 the former last is now first.
            Assert.Equal((1, 2), (transaction.Shared.RankOf(low), transaction.Shared.RankOf(high)));
            return 0;
        });
    }

    [Fact]
    public void A_board_read_neither_waits_for_records_held_elsewhere_nor_keeps_changes_to_them()
    {
        var (ada, bo) = (SignIn().UserId, SignIn().UserId);
        // Committed before the holder starts, so that there is a last commit to show: 20 points
        // for high and 10 for low.
        var (low, high) = Server.Transact(transaction =>
            (
                transaction
                    .Shared.Add(
                        new ArenaRecord
                        {
                            PlayerId = ada,
                            Season = 7,
                            Points = 10,
                        }
                    )
                    .Id,
                transaction
                    .Shared.Add(
                        new ArenaRecord
                        {
                            PlayerId = bo,
                            Season = 7,
                            Points = 20,
                        }
                    )
                    .Id
            )
        );
        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = new Thread(() =>
            Server.Transact(transaction =>
            {
                // The holder keeps this record with 5 points uncommitted until release is set.
                transaction.Shared.Find<ArenaRecord>(high)!.Points = 5;
                holding.Set();
                // This wait has no limit, so the main thread must set release on each path, also
                // when an assertion fails.
                release.Wait();
                return 0;
            })
        );
        holder.Start();
        holding.Wait();
        try
        {
            // Both come as last committed while the other request holds one of them, past any wait for it.
            var shown = Server.Transact(transaction =>
            {
                var board = transaction.Shared.TopShown<ArenaRecord>(7, 10);
                // ToList copies the points before the next line changes a record. A query left
                // lazy would be read later and show 99.
                var seen = board.Select(record => (record.Id, record.Points)).ToList();
                // The second on the board is low, and this transaction commits after changing it.
                // The last check still finds 10 points, so a change to a shown record is not
                // stored.
                board[1].Points = 99;
                return seen;
            });
            Assert.Equal([(high, 20), (low, 10)], shown);
        }
        finally
        {
            release.Set();
            holder.Join();
        }
        // The holder has committed by now: high fell from 20 to 5 and stands behind low with its
        // 10.
        Assert.Equal(
            [(low, 10), (high, 5)],
            Server.Transact(transaction =>
                transaction.Shared.Top<ArenaRecord>(7, 10).Select(record => (record.Id, record.Points)).ToList()
            )
        );
    }

    /// <summary>
    /// A list read while another request holds one of its records waits for nobody; a change to that record made from
    /// the list waits for the other to commit, finds the record changed since it was read and starts over, so that
    /// neither change is lost.
    /// </summary>
    [Fact]
    public void A_record_changed_from_a_list_that_another_changed_meanwhile_is_read_again_and_no_change_is_lost()
    {
        var ada = SignIn().UserId;
        var id = Server.Transact(transaction =>
            transaction
                .Shared.Add(
                    new ArenaRecord
                    {
                        PlayerId = ada,
                        Season = 7,
                        Points = 10,
                    }
                )
                .Id
        );
        // The order matters: the holder changes the record first, the list is read while that
        // change is pending, and only then may the holder commit.
        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = new Thread(() =>
            Server.Transact(transaction =>
            {
                transaction.Shared.Find<ArenaRecord>(id)!.Points += 100;
                holding.Set();
                release.Wait();
                return 0;
            })
        );
        holder.Start();
        holding.Wait();

        // Kept outside the work, because a new attempt runs the work again from its start.
        var attempts = 0;
        try
        {
            Server.Transact(transaction =>
            {
                // Were the list to wait for the held record, it would wait out every attempt and throw.
                var record = transaction.Shared.Top<ArenaRecord>(7, 10).Single();
                // Only the first attempt can meet the pending change. It must read the committed
                // 10, and then lets the holder go, since the change below has to wait for that
                // commit. Later attempts find release already set.
                if (++attempts == 1)
                {
                    Assert.Equal(10, record.Points);
                    release.Set();
                }
                // The first attempt adds to a stale 10 while the holder brings the record to 110,
                // so it cannot stand. The second reads 110 and stores 115.
                record.Points += 5;
                return 0;
            });
        }
        finally
        {
            release.Set();
            holder.Join();
        }

        // A single attempt would mean that the outdated reading was accepted.
        Assert.Equal(2, attempts);
        // 10 + 100 + 5. A result of 15 or 110 would mean that one of the two changes was lost.
        Assert.Equal(115, Server.Transact(transaction => transaction.Shared.Find<ArenaRecord>(id)!.Points));
    }

    /// <summary>
    /// Lists read side by side, each on a connection of its own, while a long request holds the connection that writes
    /// (as the population's settling does): none waits for it, and once it commits every one of them sees its records.
    /// </summary>
    [Fact]
    public void Lists_read_beside_a_long_write_see_the_last_commit_and_all_of_it_once_the_write_commits()
    {
        var (ada, bo) = (SignIn().UserId, SignIn().UserId);
        // The one record committed before the long write, and so the count of 1 that readers must
        // see while it lasts.
        Server.Transact(transaction => transaction.Shared.Add(new ArenaRecord { PlayerId = ada, Season = 7 }));
        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = new Thread(() =>
            Server.Transact(transaction =>
            {
                // Writing a setting and reading it back puts the transaction on the writing
                // connection well before its commit, which IsWriting confirms. Without that, the
                // readers would have no open write beside them.
                transaction.SetSetting("test.hold", "1");
                _ = transaction.Setting("test.hold");
                Assert.True(transaction.IsWriting);
                // The second record of the season stays invisible to others until the holder
                // commits, which turns their count from 1 to 2.
                transaction.Shared.Add(new ArenaRecord { PlayerId = bo, Season = 7 });
                holding.Set();
                release.Wait();
                return 0;
            })
        );
        holder.Start();
        // Bounded, so a holder that fails before its signal fails the test instead of hanging it.
        Assert.True(holding.Wait(TimeSpan.FromSeconds(20)));
        try
        {
            Assert.All(ReadTogether(), count => Assert.Equal(1, count));
        }
        finally
        {
            release.Set();
            holder.Join();
        }
        Assert.All(ReadTogether(), count => Assert.Equal(2, count));
    }

    /// <summary>Several requests that count and list the season's records at the same moment.</summary>
    int[] ReadTogether()
    {
        const int Readers = 4;
        using var together = new Barrier(Readers);
        var counts = new int[Readers];
        var threads = Enumerable
            .Range(0, Readers)
            .Select(i => new Thread(() =>
                counts[i] = Server.Transact(transaction =>
                {
                    // The readers meet inside their transactions, so that these are open side by
                    // side and not one after another. The limit keeps a missing reader from
                    // blocking the rest for good.
                    together.SignalAndWait(TimeSpan.FromSeconds(10));
                    var listed = transaction.Shared.Top<ArenaRecord>(7, 10).Count;
                    // The list and the count are separate queries of one transaction, and must
                    // agree on which records there are.
                    Assert.Equal(listed, transaction.Shared.Count<ArenaRecord>(7));
                    return listed;
                })
            ))
            .ToList();
        threads.ForEach(thread => thread.Start());
        // Each thread fills its own slot, and the joins make sure that the slots are filled before
        // the array is returned.
        Assert.All(threads, thread => Assert.True(thread.Join(TimeSpan.FromSeconds(20))));
        return counts;
    }

    /// <summary>
    /// Gives work without a result the value that Transact asks for. What the work throws passes
    /// through, which the refused sale relies on.
    /// </summary>
    static int Fail(Action work)
    {
        work();
        return 0;
    }
}
