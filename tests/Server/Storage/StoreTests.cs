/*
 * Tests Database, Transaction and PlayerCache directly, without a running server, on a store in a
 * temporary folder. The Transact helpers open the store anew for each call, so what a later call
 * reads must have been written to it; the tests of the cache keep one Database open over several
 * transactions instead. Work is kept only when Commit is called, and a transaction disposed
 * without it is undone. For changes across records, Apply makes the change that a name stands for,
 * and IsApplied looks for its parts under the same name.
 */
using Microsoft.Data.Sqlite;

namespace Vantorel.Server.Tests.Storage;

/// <summary>
/// The store beneath the requests. Each request that changes several players or records shared among them adds its
/// changes to <see cref="ChangesAcrossRecords"/>, and is kept whole or not at all across a restart.
/// </summary>
public sealed class StoreTests : IDisposable
{
    /// <summary>
    /// Fixed, so that the expiry of letters and the guild's and raid's days do not depend on when
    /// the tests run.
    /// </summary>
    static readonly DateTime Now = new(2027, 3, 10, 12, 0, 0);

    /// <summary>
    /// The test framework makes a new instance for each test case, so each starts with an empty
    /// store of its own.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("vantorel-").FullName;

    /// <summary>What one transaction does to two players and a shared record, and how to see that it has.</summary>
    public static TheoryData<string> ChangesAcrossRecords =>
        ["purchase", "listing", "guild admission", "gold-bar sharing", "raid boss felled"];

    [Theory]
    [MemberData(nameof(ChangesAcrossRecords))]
    public void A_change_to_two_players_and_a_shared_record_is_kept_whole_or_not_at_all(string change)
    {
        // The players are committed first, so they exist for the undone change as well as for the
        // one that is kept.
        var (ada, bo) = Transact(transaction =>
            (transaction.Create("ada", "Ada").Id, transaction.Create("bo", "Bo").Id)
        );

        // A fault after every change, as a kill before the commit: nothing of it stays.
        Assert.Throws<InvalidOperationException>(() =>
            Transact<int>(transaction =>
            {
                // The helper commits only after the work returns, so the throw that follows leaves
                // all this uncommitted.
                Apply(change, transaction, ada, bo);
                throw new InvalidOperationException();
            })
        );
        // IsApplied throws when only some parts are present, so false here means that none of them
        // stayed.
        Assert.False(Transact(transaction => IsApplied(change, transaction, ada, bo)));

        // The same change must succeed after the undone one. A trace left behind would show here:
        // Apply asserts, for one, that the receipt can still be redeemed.
        Transact(transaction => Apply(change, transaction, ada, bo));
        Assert.True(Transact(transaction => IsApplied(change, transaction, ada, bo)));
    }

    [Fact]
    public void Heroes_pieces_runes_and_letters_changed_after_a_commit_reach_the_store_and_unchanged_ones_stay_whole()
    {
        int id;
        // The database is closed at the end of this block, so the checks after it read the store
        // and not the cache.
        using (var database = new Database(folder))
        {
            // Each call is a transaction of its own on the shared database, and the player passes
            // from one to the next through its cache.
            int Commit(Func<Transaction, int> work)
            {
                using var transaction = new Transaction(database, GameWorld.Default, Now, new Random(1));
                var result = work(transaction);
                transaction.Commit();
                return result;
            }

            id = Commit(transaction =>
            {
                var player = transaction.Create("ada", "Ada");
                player.Heroes[1] = new Hero
                {
                    Id = 1,
                    TableId = 7,
                    Evolution = 1,
                };
                player.Heroes[2] = new Hero
                {
                    Id = 2,
                    TableId = 8,
                    Evolution = 1,
                };
                player.Equipment[1003] = new Piece(1003, 9, [new Option(StatType.AD, 10)]);
                player.Runes[1004] = new Rune(1004, 11);
                player.Mail.Add(new Letter(1005, PostKind.Gift, new(1, 1, 10), Now, Now.AddDays(30)));
                return player.Id;
            });
            // Each of these finds the player in the cache, as it was committed.
            Commit(transaction =>
            {
                var player = transaction.Peek(id)!;
                player.Heroes[1].Level = 30;
                // The piece is replaced by a changed copy under the same key, and its options go
                // along: the AD option must still be there at the end.
                player.Equipment[1003] = player.Equipment[1003] with { Refine = 5 };
                return 0;
            });
            Commit(transaction =>
            {
                var player = transaction.Peek(id)!;
                // This commit touches a rune and a scalar only, so the level of 30 and the refined
                // piece stored before must outlast it.
                player.Runes[1004] = player.Runes[1004] with { Refine = 2 };
                player.Exp = 12;
                return 0;
            });
            // The heroes and letters were left as they were by the last commit, and change again after it.
            Commit(transaction =>
            {
                var player = transaction.Peek(id)!;
                player.Heroes[2].Level = 9;
                player.Mail[0] = player.Mail[0] with { Attachment = new(1, 1, 20) };
                return 0;
            });
        }

        var stored = Transact(transaction => transaction.Read(id)!);
        // The values come from different commits: level 30 and the piece's 5 from the second, 12
        // and the rune's 2 from the third, level 9 and the count of 20 from the last. A commit
        // that wrote back an old form of a part would undo an earlier one.
        Assert.Equal(12, stored.Exp);
        Assert.Equal((30, 9), (stored.Heroes[1].Level, stored.Heroes[2].Level));
        Assert.Equal(20, stored.Mail.Single().Attachment.Count);
        Assert.Equal((5, StatType.AD), (stored.Equipment[1003].Refine, stored.Equipment[1003].Options.Single().Stat));
        Assert.Equal(2, stored.Runes[1004].Refine);
    }

    [Fact]
    public void Work_undone_leaves_its_player_cached_as_last_committed()
    {
        int id;
        using (var database = new Database(folder))
        {
            // The caller disposes the transaction. Leaving its using block without a Commit is
            // what undoes the work.
            Transaction Begin() => new(database, GameWorld.Default, Now, new Random(1));
            using (var transaction = Begin())
            {
                var player = transaction.Create("ada", "Ada");
                player.Heroes[1] = new Hero
                {
                    Id = 1,
                    TableId = 7,
                    Evolution = 1,
                };
                player.Mail.Add(new Letter(1005, PostKind.Gift, new(1, 1, 10), Now, Now.AddDays(30)));
                id = player.Id;
                transaction.Commit();
            }
            // A hero grows, and then a commit leaves the heroes and the mail as they were.
            foreach (var level in new[] { 30, 30 })
                using (var transaction = Begin())
                {
                    transaction.Peek(id)!.Heroes[1].Level = level;
                    transaction.Commit();
                }
            // Undone twice: once after changing a hero, back to what it was before it grew, and the mail too, and once
            // after changing the scalars alone.
            foreach (var deep in new[] { true, false })
                using (var transaction = Begin())
                {
                    // Nothing here is committed, so disposal must turn Exp back from 99 to 0, and
                    // in the deep round also the hero's level from 1 to 30 and the emptied mail to
                    // its one letter.
                    var player = transaction.Peek(id)!;
                    player.Exp = 99;
                    if (deep)
                    {
                        player.Heroes[1].Level = 1;
                        player.Mail.Clear();
                    }
                }
            using (var transaction = Begin())
            {
                // Take removes the entry from the cache, so it is put back after the check.
                // Otherwise the Peek below would not meet the cached player whose restoring is
                // under test.
                var cached = database.Cache.Take(id)!;
                Assert.Equal((0, 30, 1), (cached.Player.Exp, cached.Player.Heroes[1].Level, cached.Player.Mail.Count));
                database.Cache.Put(cached);
                // A commit after the undone work writes what it changes, and only that.
                transaction.Peek(id)!.Heroes[1].Level = 5;
                transaction.Commit();
            }
            // A cache cleared meanwhile, as when another process wrote the file, gets nothing back.
            using (var transaction = Begin())
            {
                // The transaction has the player when the cache is cleared, and ends without a
                // commit. Putting the player back then would revive a copy that the clearing meant
                // to drop.
                transaction.Peek(id);
                database.Cache.Clear();
            }
            Assert.Null(database.Cache.Take(id));
        }

        // Level 5 was committed after the undone work. Exp 0 and one letter show that this commit
        // did not carry the undone changes into the store.
        var stored = Transact(transaction => transaction.Read(id)!);
        Assert.Equal((0, 5, 1), (stored.Exp, stored.Heroes[1].Level, stored.Mail.Count));
    }

    [Fact]
    public void Starting_the_log_over_keeps_the_players_in_memory_and_another_process_writing_still_clears_them()
    {
        using var database = new Database(folder);
        // The number of cached players is read right after the commit, before the transaction is
        // disposed.
        int Commit(Action<Transaction> work)
        {
            using var transaction = new Transaction(database, GameWorld.Default, Now, new Random(1));
            work(transaction);
            transaction.Commit();
            return database.Cache.Count;
        }

        var id = 0;
        Commit(transaction => id = transaction.Create("ada", "Ada").Id);
        // The log is started over by the same Database, so the next commit must go through without
        // contention, unlike the one after a foreign write below.
        Assert.True(database.EmptyLog());
        Assert.Equal(1, Commit(transaction => transaction.Peek(id)!.Level = 2));

        // A connection of its own writes past the Database, as another process would. Without
        // pooling, disposing it really closes the file.
        using (var other = new SqliteConnection($"Data Source={Path.Combine(folder, "players.db")};Pooling=false"))
        {
            other.Open();
            using var command = other.CreateCommand();
            command.CommandText = "INSERT INTO settings VALUES ('elsewhere', '1')";
            command.ExecuteNonQuery();
        }
        // The write from elsewhere may have made cached players outdated, so the transaction gives
        // way and the cache is emptied rather than trusted.
        Assert.Throws<ContentionException>(() => Commit(transaction => transaction.Peek(id)!.Level = 3));
        Assert.Equal(0, database.Cache.Count);
    }

    [Fact]
    public void The_player_cache_forgets_the_player_least_recently_used()
    {
        var cache = new PlayerCache();
        // The players come without stored forms, so only the limit on their number is at work
        // here, not the one on bytes.
        void Put(int id) => cache.Put(new StoredPlayer(new Player { Id = id }, []));
        // Fills the cache exactly to its limit, with player 1 the longest unused.
        for (var id = 1; id <= PlayerCache.Capacity; id++)
            Put(id);
        // The first player is used again, so the second is now the one longest unused.
        Put(cache.Take(1)!.Player.Id);
        // One player too many, so exactly one has to go.
        Put(PlayerCache.Capacity + 1);

        Assert.Equal(PlayerCache.Capacity, cache.Count);
        // Player 2 was the longest unused once 1 had been put back. That 3 is still there shows
        // that no more than needed were dropped.
        Assert.Null(cache.Take(2));
        Assert.NotNull(cache.Take(1));
        Assert.NotNull(cache.Take(3));
    }

    [Fact]
    public void A_player_kept_in_memory_keeps_nothing_of_its_last_transaction_alive()
    {
        using var database = new Database(folder);
        var id = 0;
        using (var transaction = new Transaction(database, GameWorld.Default, Now, new Random(1)))
        {
            id = transaction.Create("ada", "Ada").Id;
            transaction.Commit();
        }

        // The transaction is made in a separate method, so that no local variable here can keep it
        // alive.
        var last = Change(database, id);
        // The second collection also takes objects that the first one kept only until their
        // finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The database is still open with the player in its cache, so a transaction still alive
        // would mean that something lasting refers to it.
        Assert.False(last.IsAlive);
        using var next = new Transaction(database, GameWorld.Default, Now, new Random(1));
        Assert.Equal(2, next.Find(id)!.Level);
    }

    /// <summary>Changes the player in a transaction of its own, which nothing but the player could keep alive.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference Change(Database database, int id)
    {
        // The method is not inlined, so its stack frame, and with it this reference, is gone
        // before the caller collects.
        using var transaction = new Transaction(database, GameWorld.Default, Now, new Random(1));
        transaction.Find(id)!.Level = 2;
        transaction.Commit();
        return new WeakReference(transaction);
    }

    [Fact]
    public void The_player_cache_keeps_its_players_stored_forms_within_its_bytes()
    {
        var cache = new PlayerCache();
        // The size is split over two stored forms, so the cache must add up all the forms of a
        // player. An odd size would lose a byte in the halving, so the sum checked below counts on
        // an even third.
        void Put(int id, long size) =>
            cache.Put(
                new StoredPlayer(
                    new Player { Id = id },
                    new() { [""] = new byte[size / 2], ["Mail"] = new byte[size / 2] }
                )
            );
        // The division rounds down, so three players of this size fit.
        var third = PlayerCache.Bytes / 3;
        for (var id = 1; id <= 3; id++)
            Put(id, third);
        Assert.Equal(3, cache.Count);

        // Taken out and put back larger, the first is the newest, and the second goes.
        cache.Take(1);
        // The two extra bytes take the three players over the allowance. Player 2 is then the
        // longest unused and goes, which leaves 3 and 1 with 2 * third + 2 bytes.
        Put(1, third + 2);
        Assert.True(cache.StoredBytes <= PlayerCache.Bytes);
        Assert.Null(cache.Take(2));
        Assert.Equal(2 * third + 2, cache.StoredBytes);

        // A player larger than the whole allowance is kept alone, rather than forgotten as it comes.
        Put(4, 2 * PlayerCache.Bytes);
        // Players 3 and 1 had to go, but the newcomer stays even though it exceeds the allowance
        // by itself.
        Assert.Equal(1, cache.Count);
        Assert.NotNull(cache.Take(4));
        // Taking a player out also gives back its bytes, or the sum would creep up until nothing
        // could be cached.
        Assert.Equal(0, cache.StoredBytes);
    }

    [Fact]
    public void A_player_shown_on_a_board_is_one_copy_until_the_player_next_changes()
    {
        using var database = new Database(folder);
        // A transaction for each call, so a copy found again must have outlived the transaction
        // that made it.
        T Commit<T>(Func<Transaction, T> work)
        {
            using var transaction = new Transaction(database, GameWorld.Default, Now, new Random(1));
            var result = work(transaction);
            transaction.Commit();
            return result;
        }

        var id = Commit(transaction => transaction.Create("ada", "Ada").Id);
        var shown = Commit(transaction => transaction.Shown(id)!);
        Assert.Same(shown, Commit(transaction => transaction.Shown(id)));
        // A request that only looks at the player changes nothing, and the copy stands.
        Commit(transaction => transaction.Peek(id)!.Level);
        Assert.Same(shown, Commit(transaction => transaction.Shown(id)));

        // The commit of a changed player must retire the shown copy, or boards would go on showing
        // the old level.
        Commit(transaction => transaction.Peek(id)!.Level = 9);
        Assert.Equal(9, Commit(transaction => transaction.Shown(id)!.Level));
        // A deleted player must vanish from boards as well, and not live on as the last copy made.
        Commit(transaction =>
        {
            transaction.Delete(transaction.Peek(id)!);
            return 0;
        });
        Assert.Null(Commit(transaction => transaction.Shown(id)));
    }

    [Fact]
    public void A_bag_that_is_full_sends_what_it_cannot_hold_to_the_mail()
    {
        var (heroes, letters) = Transact(transaction =>
        {
            var player = transaction.Create("ada", "Ada");
            // The bag is made just large enough for the heroes already in it, so not one more
            // fits.
            player.BagSizes[ItemType.Mon] = player.Heroes.Count;
            player.Grant(ItemStack.Of(ItemType.Mon, player.Heroes.Values.First().TableId, 2));
            return (player.Heroes.Count, player.Mail.Count(letter => letter.Kind == PostKind.FullBag));
        });
        // The three heroes the player began with stay, and the two granted come as a letter each,
        // not as one letter for both.
        Assert.Equal((3, 2), (heroes, letters));
    }

    [Fact]
    public void A_player_held_by_one_request_keeps_only_that_player_waiting()
    {
        var (ada, bo) = Transact(transaction =>
            (transaction.Create("ada", "Ada").Id, transaction.Create("bo", "Bo").Id)
        );
        // Both sides use this one Database, as two requests to the same server would.
        using var database = new Database(folder);
        using var holding = new Transaction(database, GameWorld.Default, Now, new Random(1));
        // The player is held from here until the transaction is disposed at the end of the test.
        holding.Peek(ada)!.Level = 7;

        // Null means that nothing was thrown: the other player was read, changed and committed
        // while this one was held.
        Assert.Null(
            AnotherThread.Run(() =>
            {
                using var other = new Transaction(database, GameWorld.Default, Now, new Random(1));
                other.Peek(bo)!.Level = 8;
                other.Commit();
            })
        );
        // Peek alone is enough to ask for the player, and it gives up with a ContentionException
        // while another thread's transaction holds him.
        Assert.IsType<ContentionException>(
            AnotherThread.Run(() =>
            {
                using var other = new Transaction(database, GameWorld.Default, Now, new Random(1));
                other.Peek(ada);
            })
        );
    }

    /// <summary>
    /// Makes the named change with both players. The levels and goods that the rules ask for are
    /// set in the same transaction, so an undone run takes them back too. A name without a case
    /// does nothing here, but IsApplied throws for it.
    /// </summary>
    static void Apply(string change, Transaction transaction, int ada, int bo)
    {
        switch (change)
        {
            case "purchase":
                // A gift bought by one player for another, paid for with a receipt that is good once.
                transaction.Peek(ada)!.Goods[ItemCode.Of(PointType.Dia)] = 1;
                transaction.Peek(bo)!.Goods[ItemCode.Of(PointType.Gold)] = 2;
                Assert.True(transaction.Redeem("receipt", transaction.Peek(ada)!));
                break;
            case "listing":
                // One player buys what another has listed: mileage, the piece and the proceeds change hands by mail.
                var (buyer, seller) = (transaction.Peek(ada)!, transaction.Peek(bo)!);
                var world = transaction.World;
                buyer.Level = seller.Level = world.Rules.MarketLevel;
                var set = world.Gear.Pieces.First(piece => piece.Grade.Grade == EquipmentGrade.Set);
                // The listing needs a piece that the seller owns, so one is made for him and its
                // result passed on to List.
                var made = seller.Create(ItemType.Equip, set.Id);
                seller.Goods[ItemCode.Of(PointType.Gold)] = 50 * world.Rules.MarketFeeGold;
                buyer.Goods[ItemCode.Of(PointType.Mileage)] = 50 * 100;
                // The inner call runs first: the seller lists the piece at 50, and the buyer then
                // takes that listing in the same transaction.
                MarketRules.Buy(transaction, buyer, MarketRules.List(transaction, seller, ItemType.Equip, made, 50));
                break;
            case "guild admission":
                // One player founds a guild, the other applies to it and is taken in.
                var (founder, applicant) = (transaction.Peek(ada)!, transaction.Peek(bo)!);
                founder.Level = applicant.Level = transaction.World.Rules.GuildLevel;
                founder.Goods[ItemCode.Of(PointType.Gold)] = transaction.World.Rules.GuildFoundingGold;
                // A guild that admits by application makes Join return an application, and the
                // applicant is a member only once Answer accepts it.
                var charter = new GuildCharter("Lanterns", "We light the way.", 3, ByApplication: true, false);
                var guild = GuildRules.Found(transaction, founder, charter, Now);
                var application = GuildRules.Join(transaction, guild, applicant, Now)!;
                GuildRules.Answer(transaction, guild, application, accept: true, Now);
                break;
            case "gold-bar sharing":
                // The master gives the day's free bars and shares them between the two of them by mail.
                var (master, member) = (transaction.Peek(ada)!, transaction.Peek(bo)!);
                master.Level = member.Level = transaction.World.Rules.GuildLevel;
                master.Goods[ItemCode.Of(PointType.Gold)] = transaction.World.Rules.GuildFoundingGold;
                // This guild takes members without application, so Join admits the second player
                // at once and no Answer is needed.
                var shared = GuildRules.Found(
                    transaction,
                    master,
                    new GuildCharter("Lanterns", "We light the way.", 3, ByApplication: false, false),
                    Now
                );
                GuildRules.Join(transaction, shared, member, Now);
                // The donation has to come before the sharing, which draws on the bars that it
                // brings in.
                GuildTreasury.Donate(transaction, shared, master, 0, Now);
                GuildShares.Share(transaction, shared, master, GuildShares.Kind.Chosen, 10, [1, 2]);
                break;
            case "raid boss felled":
                // Both struck the boss; the second blow fells it and mails the step's reward to both.
                var (first, second) = (transaction.Peek(ada)!, transaction.Peek(bo)!);
                first.Level = second.Level = transaction.World.Rules.GuildLevel;
                first.Goods[ItemCode.Of(PointType.Gold)] = transaction.World.Rules.GuildFoundingGold;
                var raiding = GuildRules.Found(
                    transaction,
                    first,
                    new GuildCharter("Lanterns", "We light the way.", 3, ByApplication: false, false),
                    Now
                );
                GuildRules.Join(transaction, raiding, second, Now);
                // Today is called before the first strike, with a seeded Random so that each run
                // gets the same raid.
                RaidRules.Today(raiding, Now, transaction.World, new Random(1));
                // A blow of 1 is enough to count the first player among those who struck, so the
                // reward goes to him as well.
                RaidRules.Strike(transaction, raiding, first, 1, Now);
                // The largest possible blow fells the boss whatever strength is left, and so moves
                // the raid on to step 2.
                RaidRules.Strike(transaction, raiding, second, long.MaxValue, Now);
                break;
        }
    }

    /// <summary>Whether every part of the change is there; throws if only some are.</summary>
    static bool IsApplied(string change, Transaction transaction, int ada, int bo)
    {
        // Each entry looks at a different place that the change wrote to: the one player, the
        // other, and the record beside them.
        bool[] parts = change switch
        {
            "purchase" =>
            [
                transaction.Read(ada)!.Held(ItemCode.Of(PointType.Dia)) == 1,
                transaction.Read(bo)!.Held(ItemCode.Of(PointType.Gold)) == 2,
                transaction.Query($"SELECT 1 FROM receipts WHERE digest = {Transaction.Digest("receipt")}") is not null,
            ],
            "listing" =>
            [
                transaction.Read(ada)!.Mail.Any(letter => letter.Kind == PostKind.MarketPurchase),
                transaction.Read(bo)!.Mail.Any(letter => letter.Kind == PostKind.MarketProceeds),
                transaction.Shared.OwnedBy<MarketSale>(bo).Count == 1,
            ],
            "guild admission" =>
            [
                transaction.Read(ada)!.GuildId > 0,
                transaction.Read(bo)!.GuildId > 0,
                transaction.Shared.All<Guild>() is [{ Members.Count: 2 }],
            ],
            "gold-bar sharing" =>
            [
                transaction.Read(ada)!.Mail.Count == 1,
                transaction.Read(bo)!.Mail.Count == 1,
                transaction.Shared.All<Guild>() is [{ GoldBars: 10, Shares.Count: 1 }],
            ],
            "raid boss felled" =>
            [
                transaction.Read(ada)!.Mail.Count == 1,
                transaction.Read(bo)!.Mail.Count == 1,
                transaction.Shared.All<Guild>() is [{ Raid.Step: 2 }],
            ],
            _ => throw new ArgumentException(change),
        };
        // Each part must agree with the first: true, true, false fails as half applied, while
        // three times false is a plain no.
        Assert.True(parts.All(part => part == parts[0]), "half applied");
        return parts[0];
    }

    /// <summary>Runs one transaction on a store opened for it, as a server started anew would.</summary>
    T Transact<T>(Func<Transaction, T> work)
    {
        using var database = new Database(folder);
        // Declared after the database and so disposed before it, which lets an uncommitted
        // transaction undo its work while the store is still open.
        using var transaction = new Transaction(database, GameWorld.Default, Now, new Random(1));
        var result = work(transaction);
        // Not reached when the work throws, and that is how the tests of undone changes leave
        // nothing behind.
        transaction.Commit();
        return result;
    }

    /// <summary>
    /// For work that gives no result. The returned 0 selects the generic overload; a lambda without
    /// a value would bind to this method again and call itself without end.
    /// </summary>
    void Transact(Action<Transaction> work) =>
        Transact(transaction =>
        {
            work(transaction);
            return 0;
        });

    /// <summary>
    /// Runs after the test method has ended and its using declarations have closed the store, since
    /// some systems refuse to delete open files.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
