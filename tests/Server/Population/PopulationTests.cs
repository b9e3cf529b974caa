/*
 * Drives a simulated population by a fake clock and checks what it leaves in the store. The tests
 * share the inherited Server and Clock: a test moves the clock, calls LiveUntilNow so that the
 * residents live up to that moment, then reads the result inside Transact. Moving the clock alone
 * is not enough for a test to count on anything having been lived. Before-and-after comparisons go
 * through Census, which boils a world down to a few comparable values, and tests that need a
 * second world start a LocalServer of their own on a fresh folder. The catch-up test at the end
 * runs LiveUntilNow on another thread while a player keeps asking.
 */
using Microsoft.Extensions.Time.Testing;
using Vantorel.Server.Friends;
using Vantorel.Server.Population;
using Vantorel.Server.Pvp;
using Vantorel.Server.Rankings;

namespace Vantorel.Server.Tests.Population;

public class PopulationTests : ServerTest
{
    /// <summary>
    /// The friendship test needs more residents than the friends each may have among them: with
    /// twenty friends, thirty residents make a ring in which no pair meets twice.
    /// </summary>
    protected override int Players => 30;

    /// <summary>A replayed script meets the residents doing the same at the same steps only if they wait to be told.</summary>
    [Fact]
    public void A_population_that_keeps_no_time_of_its_own_lives_only_when_told()
    {
        // The folder is its own, so nothing that Server has stored or lived can show in this
        // count.
        using var told = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = Directory.CreateTempSubdirectory("vantorel-").FullName,
                Clock = Clock,
                Players = Players,
                PopulationKeepsTime = false,
            }
        );
        // Brings the stored minute level with the clock first, so that the hour added below is the
        // whole difference.
        told.LiveUntilNow();
        long before = Lived(told);
        Clock.Advance(TimeSpan.FromHours(1));
        // Its beat, were it kept, would have looked at the clock twice meanwhile.
        Thread.Sleep(TimeSpan.FromSeconds(2.5));
        Assert.Equal(before, Lived(told));
        told.LiveUntilNow();
        // The setting counts minutes, so one hour on the clock adds exactly 60.
        Assert.Equal(before + 60, Lived(told));

        // Reads the minute the population has lived up to from the store. The setting must be
        // there already, since long.Parse throws on null.
        static long Lived(LocalServer server) =>
            server.Transact(transaction => long.Parse(transaction.Setting(Life.ClockSetting)!));
    }

    [Fact]
    public void A_fresh_store_is_peopled_a_restart_keeps_them_and_another_seed_makes_others()
    {
        Server.LiveUntilNow();
        var first = Census();
        Assert.Equal(Players, first.Names.Length);
        // Case is ignored because whispers find a resident by name in any case, so "Anna" and
        // "ANNA" would be one address for two residents.
        Assert.Equal(Players, first.Names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.All(first.Names, name => Assert.InRange(name.Length, 2, 9));
        Assert.True(first.Levels.Max() - first.Levels.Min() >= 20, "levels spread from beginners to veterans");

        Restart();
        Server.LiveUntilNow();
        // Compares arrays, so the restarted store must give the same names in the same order, not
        // just the same set.
        Assert.Equal(first.Names, Census().Names);

        // Needs a new folder: a store already peopled keeps its residents, as the restart above
        // shows, and the other seed would then change nothing.
        using var other = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = Directory.CreateTempSubdirectory("vantorel-").FullName,
                Clock = Clock,
                Players = Players,
                PopulationSeed = 2,
            }
        );
        other.LiveUntilNow();
        var names = other.Transact(transaction =>
            transaction
                .Shared.All<Resident>()
                .Select(resident => transaction.Read(resident.PlayerId)!.Nickname)
                .ToArray()
        );
        Assert.NotEqual(first.Names, names);
    }

    [Fact]
    public void Residents_come_whole_with_gear_parties_guild_ranks_friends_and_rankings()
    {
        Server.LiveUntilNow();
        Server.Transact(transaction =>
        {
            var players = transaction
                .Shared.All<Resident>()
                .Select(resident => transaction.Read(resident.PlayerId)!)
                .ToList();
            Assert.All(
                players,
                player =>
                {
                    // One hero the player owns is enough for each party; the predicate has to hold
                    // for a single slot, so other slots may hold anything.
                    Assert.All(
                        new[] { PartyType.MainParty, PartyType.ArenaDef, PartyType.GuildAtk, PartyType.Rumble },
                        mode => Assert.Contains(player.Parties[mode], id => player.Heroes.ContainsKey(id))
                    );
                    // Gear, runes and power are checked on the leader alone; the lookup itself
                    // fails if LeaderId names no hero the player has.
                    var leader = player.Heroes[player.LeaderId];
                    Assert.NotEmpty(player.EquipmentOf(leader));
                    Assert.NotEmpty(player.RunesOf(leader));
                    Assert.True(player.PowerOf(leader) > 0);
                }
            );

            // Exactly one guild is expected for this many residents, so raising Players may call
            // for another check here.
            var guild = Assert.Single(transaction.Shared.All<Guild>());
            // Leaves out the lowest GuildClass value and wants each of the others held by at least
            // one member. A member holding the lowest value would break the equality too.
            Assert.Equal(
                Enum.GetValues<GuildClass>().Skip(1),
                guild.Members.Select(member => member.Rank).Distinct().Order()
            );
            // Checks the link from both ends: the guild lists the member and the member's own
            // GuildId points back. Single throws when a member is not a resident, so this guild
            // holds residents only.
            Assert.All(
                guild.Members,
                member => Assert.Equal(guild.Id, players.Single(p => p.Id == member.PlayerId).GuildId)
            );
            Assert.NotEmpty(transaction.Shared.In<GuildApplication>(guild.Id));
            Assert.NotEmpty(transaction.Shared.All<Friendship>());
            var arena = transaction.Shared.Top<ArenaRecord>(Seasons.Of(transaction.Now), 10);
            // Assert.All passes on an empty list, so the win rates checked below mean something
            // only once the ranking is known to hold someone.
            Assert.NotEmpty(arena);
            // The limit of 1000 lies far above the number of residents, so this takes in the whole
            // season's ranking and not just its top. Whoever is ranked must own enough heroes to
            // fill a rumble party.
            Assert.All(
                transaction.Shared.Top<RumbleRecord>(Seasons.Of(transaction.Now), 1000),
                record =>
                    Assert.True(players.Single(p => p.Id == record.PlayerId).Heroes.Count >= RumbleRules.PartySize)
            );
            // The points of the best were won in fights, so their win rates show it.
            Assert.All(
                arena,
                record => Assert.True(record.Wins > record.Losses, $"{record.Points}: {record.WinRate}%")
            );
            Assert.All(
                transaction.Shared.Top<RumbleRecord>(Seasons.Of(transaction.Now), 10),
                record => Assert.True(record.Wins > record.Losses, $"{record.Points}: {record.WinRate}%")
            );
            return 0;
        });
    }

    /// <summary>A guild's name is as long as a guild's name may be, not cut to a nickname's length ("Thorncres").</summary>
    [Fact]
    public void Resident_guilds_have_their_whole_names()
    {
        var parts = PopulationBook.Default.NameParts;
        // Holds each start joined to each end, so a name that lost even its last letter is found
        // only if the shorter form happens to be another such pair.
        HashSet<string> whole =
        [
            .. parts[NamePart.GuildStart].SelectMany(start => parts[NamePart.GuildEnd].Select(end => start + end)),
        ];
        // The last argument of Seeds.For changes with i, which gives a hundred separate draws that
        // can be repeated exactly on the next run.
        var names = Server.Transact(transaction =>
            Enumerable
                .Range(0, 100)
                .Select(i => Names.Guild(transaction, Seeds.For(1, 99, i), PopulationBook.Default))
                .ToList()
        );
        Assert.All(names, name => Assert.Contains(name, whole));
        // Nine is the longest nickname allowed above, so one longer name proves that guild names
        // are not held to that limit.
        Assert.Contains(names, name => name.Length > 9);
    }

    /// <summary>
    /// The lists show a resident's last sign-in as its day goes, not a roll of its own: one offline when it left, one
    /// online since it came or since it last did something, as a day later shows too.
    /// </summary>
    [Fact]
    public void A_resident_was_last_seen_leaving_at_its_hour_and_one_online_now_since_it_came_or_acted()
    {
        Server.LiveUntilNow();
        Seen(fresh: true);
        // More than a full day, so each resident's leaving hour has passed at least once since the
        // world was made.
        Clock.Advance(TimeSpan.FromHours(25));
        Server.LiveUntilNow();
        Seen(fresh: false);
    }

    /// <summary>
    /// Checks each resident's SignedInAt against its daily hours. In a fresh world the last sign-in
    /// may lie up to three days back; after a day has been lived, no more than one.
    /// </summary>
    void Seen(bool fresh)
    {
        Server.Transact(transaction =>
        {
            var now = transaction.Now;
            var residents = transaction.Shared.All<Resident>().ToList();
            // Makes sure that the online case below is met by someone.
            Assert.Contains(residents, resident => resident.IsOnlineAt(now));
            Assert.All(
                residents,
                resident =>
                {
                    var seen = transaction.Read(resident.PlayerId)!.SignedInAt;
                    Assert.InRange(now - seen, TimeSpan.Zero, TimeSpan.FromDays(fresh ? 3 : 1));
                    // Online residents were seen at some point between their last coming and now.
                    // Offline ones must show the very minute they left, which wraps past midnight:
                    // in a day of 1440 minutes, one who comes at 1320 and stays 180 leaves at 1500
                    // % 1440 = 60, that is 01:00.
                    if (resident.IsOnlineAt(now))
                        Assert.InRange(seen, resident.LastCameBy(now), now);
                    else
                        Assert.Equal(
                            (resident.ComesAt + resident.Stays) % Resident.MinutesADay,
                            seen.TimeOfDay.TotalMinutes
                        );
                }
            );
            return 0;
        });
    }

    [Fact]
    public void A_day_on_the_clock_moves_the_world_and_the_same_seed_lives_the_same_day()
    {
        Server.LiveUntilNow();
        var before = Census();
        Clock.Advance(TimeSpan.FromHours(24));
        Server.LiveUntilNow();
        var after = Census();
        Assert.NotEqual(before.Arena, after.Arena);
        Assert.NotEqual(before.GuildEvents, after.GuildEvents);
        Assert.True(after.Sales + after.Listings > 0, "the market was used");

        // Its twin lives the same day in two uneven moves of the clock, with a player's requests in between.
        var twinClock = new FakeTimeProvider(Clock.GetUtcNow().AddHours(-24));
        // The twin's clock starts 24 hours back, at the moment the first world was made, so both
        // begin from the same time.
        using var twin = LocalServer.Start(
            new ServerOptions
            {
                DataFolder = Directory.CreateTempSubdirectory("vantorel-").FullName,
                Clock = twinClock,
                Players = Players,
            }
        );
        // Lets the twin's world settle before the player is prepared, in the order the first world
        // was made, and before any time passes.
        twin.LiveUntilNow();
        twin.Prepare(PreparedAccount.Veteran, "login-twin", "Twin");
        var player = new WireClient(() => twin.Url, twin.Secrets.PayloadKeys).SignIn("login-twin");
        twinClock.Advance(TimeSpan.FromHours(7));
        twin.LiveUntilNow();
        player.Overview();
        // 7 and 17 hours add up to the 24 that the first world lived in one move, so both censuses
        // are taken at the same moment.
        twinClock.Advance(TimeSpan.FromHours(17));
        twin.LiveUntilNow();
        var lived = CensusOf(twin);
        // Only arena, guild events and sales are compared. The player's sign-in and request must
        // leave all three as they were in a world without that player.
        Assert.Equal((after.Arena, after.GuildEvents, after.Sales), (lived.Arena, lived.GuildEvents, lived.Sales));
    }

    /// <summary>
    /// Residents who asked one another without end would fill every list within a few weeks, and a world that had lived
    /// that long would turn down every newcomer.
    /// </summary>
    [Fact]
    public void Residents_befriend_one_another_only_so_far_and_keep_the_rest_of_their_lists_for_players()
    {
        // The limit is read from the book's AskFriend row, so the test follows a change made
        // there.
        int amongEach = PopulationBook.Default.Pastimes.Single(p => p.Pastime == Pastime.AskFriend).Amount;
        Server.LiveUntilNow();
        // A world that has lived long: each resident has made its friends among the others.
        var residents = Server.Transact(transaction =>
        {
            var shared = transaction.Shared;
            // Friendships and requests made while the world settled are cleared first; otherwise
            // they would add to the ring below and the exact counts would not hold.
            shared.All<Friendship>().ForEach(shared.Remove);
            shared.All<FriendRequest>().ForEach(shared.Remove);
            var players = shared.All<Resident>().Select(resident => transaction.Peek(resident.PlayerId)!).ToList();
            // Seats the residents in a ring where each befriends the next half of the amount and
            // is befriended by as many behind. With 30 residents and an amount of 20, resident 0
            // befriends 1 to 10 and is befriended by 20 to 29, which makes 20. This needs an even
            // amount smaller than the number of residents.
            for (var i = 0; i < players.Count; i++)
            for (var step = 1; step <= amongEach / 2; step++)
                FriendRules.Befriend(transaction, players[i], players[(i + step) % players.Count], transaction.Now);
            return players.Select(player => player.Id).ToList();
        });
        var player = SignIn();
        long[] asked = [.. residents.Take(5)];
        player.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = asked });

        Clock.Advance(TimeSpan.FromDays(3));
        Server.LiveUntilNow();
        // A request that no longer waits counts as answered, whatever the answer was; friendships
        // are counted apart so that the two can be compared.
        var (amongResidents, answered, befriended) = Server.Transact(transaction =>
        {
            var shared = transaction.Shared;
            var friends = Friendship.Of(shared, player.UserId).Select(f => f.OtherThan(player.UserId)).ToHashSet();
            var waiting = shared.OwnedBy<FriendRequest>(player.UserId).Select(request => request.To).ToHashSet();
            return (
                residents.Select(id => Friendship.Of(shared, id).Count(f => f.OtherThan(id) != player.UserId)).ToList(),
                asked.Count(id => !waiting.Contains(id)),
                asked.Count(friends.Contains)
            );
        });
        // Full lists stay at exactly the limit: three days of asking neither add a friend among
        // residents nor take one away. The player is left out of the count.
        Assert.All(amongResidents, count => Assert.Equal(amongEach, count));
        // Those asked who came online in the days that passed said yes, over the twenty they have among residents.
        Assert.True(answered > 0, "someone answered");
        // A request that was turned down or dropped would raise the first count but not the
        // second.
        Assert.Equal(answered, befriended);
    }

    [Fact]
    public void A_population_that_lived_on_a_clock_a_month_ahead_lives_on_from_the_present()
    {
        Server.LiveUntilNow();
        // AdjustTime can set the fake clock back, which Advance refuses. The store now says that
        // the population has lived thirty days past the present.
        Clock.AdjustTime(Clock.GetUtcNow().AddDays(-30));
        Server.LiveUntilNow();
        var before = Census();
        Clock.Advance(TimeSpan.FromHours(24));
        Server.LiveUntilNow();
        // A population waiting for the clock to reach its stored minute again would leave the
        // arena unchanged for a month.
        Assert.NotEqual(before.Arena, Census().Arena);
    }

    /// <summary>The buy tab of a world just made already has wares, and residents buying through a day leave some.</summary>
    [Fact]
    public void Residents_keep_the_market_stocked_from_its_first_day()
    {
        Server.LiveUntilNow();
        var first = Listings();
        // No time has been lived yet beyond the making of the world, so these wares come from its
        // making.
        Assert.True(first.Count >= 10, $"{first.Count} listings once settled");
        Assert.True(first.Select(listing => listing.SellerId).Distinct().Count() >= 5, "listed by many residents");
        Assert.All(first, listing => Assert.True(listing.IsOpen(Clock.GetUtcNow().UtcDateTime)));
        Assert.True(first.Select(listing => listing.ListedAt).Distinct().Count() > 1, "put up over the last days");

        Clock.Advance(TimeSpan.FromHours(24));
        Server.LiveUntilNow();
        var now = Clock.GetUtcNow().UtcDateTime;
        Assert.True(Census().Sales > 0, "residents bought");
        // Compares open listings with those of the first day: sales and expiry through the day
        // must be made up for by new wares.
        Assert.True(
            Listings().Count(listing => listing.IsOpen(now)) >= first.Count,
            $"and listed faster than they bought: {Listings().Count(listing => listing.IsOpen(now))} against {first.Count}, {Census().Sales} sales"
        );
    }

    /// <summary>
    /// Leaves out listings whose SellerId is 0, which the census does count. Closed listings are
    /// not filtered, so callers ask IsOpen themselves where it matters.
    /// </summary>
    List<MarketListing> Listings() =>
        Server.Transact(transaction =>
            transaction.Shared.All<MarketListing>().Where(listing => listing.SellerId != 0).ToList()
        );

    [Fact]
    public void A_player_alone_in_the_world_channel_hears_residents_within_a_minute()
    {
        Server.LiveUntilNow();
        var player = SignIn();
        using var chatter = new Chat.ChatTests.Chatter(
            Server,
            player.UserId,
            (string)player.Overview()[JsonKey.Users]![JsonKey.NkNm]!
        );
        // Takes the login reply off the queue, so that the next message read below is the first
        // one heard in the channel.
        Assert.Equal(VKLChatMessageType.Login, chatter.Next()!.MessageType);

        Clock.Advance(TimeSpan.FromMinutes(1));
        Server.LiveUntilNow();
        var line = chatter.Next()!.ChatReceiveMessage;
        Assert.Equal(VKLMessageType.ToChannel, line.RecvType);
        Assert.NotEqual(player.UserId, line.SendUserInfo.UserID);
        Assert.False(string.IsNullOrEmpty(line.Messages));
    }

    (string[] Names, int[] Levels, string Arena, int GuildEvents, int Sales, int Listings) Census() => CensusOf(Server);

    /// <summary>
    /// Takes the server as a parameter so that a twin world can be measured in the same way as the
    /// test's own.
    /// </summary>
    static (string[] Names, int[] Levels, string Arena, int GuildEvents, int Sales, int Listings) CensusOf(
        LocalServer server
    ) =>
        server.Transact(transaction =>
        {
            var players = transaction
                .Shared.All<Resident>()
                .Select(resident => transaction.Read(resident.PlayerId)!)
                .ToList();
            // Writes the records as text, so one comparison covers who is ranked and with how many
            // points. Only the last three digits of an id are kept: 1042 with 900 points reads
            // "42:900".
            var arena = string.Join(
                ",",
                transaction.Shared.All<ArenaRecord>().Select(record => $"{record.PlayerId % 1000}:{record.Points}")
            );
            // Guild events add the guild's own history to its raid's, so an entry in either one
            // changes the figure.
            return (
                players.Select(player => player.Nickname).ToArray(),
                players.Select(player => player.Level).ToArray(),
                arena,
                transaction.Shared.All<Guild>().Sum(guild => guild.History.Count + guild.Raid.History.Count),
                transaction.Shared.All<MarketSale>().Count,
                transaction.Shared.All<MarketListing>().Count
            );
        });

    /// <summary>
    /// A season's points are final once it settles: otherwise a resident's fight against a player in the settlement
    /// moves the points the player's own last run was scored on, and the next season starts from other ones.
    /// </summary>
    [Fact]
    public void Residents_fight_in_the_arena_and_the_rumble_until_each_settles_and_not_while_it_does()
    {
        Server.LiveUntilNow();
        var rules = GameWorld.Default.Rules;
        // The start of the next season is the moment the current one turns, and both settlements
        // are counted back from it.
        var turns = Seasons.StartOf(Seasons.Of(Clock.GetUtcNow().UtcDateTime) + 1);
        foreach (
            var (pastime, settlement) in new[]
            {
                (Pastime.Arena, rules.ArenaSettlementMinutes),
                (Pastime.Rumble, rules.RumbleSettlementMinutes),
            }
        )
        {
            // The settlement includes its first minute. If it lasted 30 minutes before a turn at
            // 00:00, fights would count at 23:29 and be refused at 23:30 and at 23:59.
            var settles = turns.AddMinutes(-settlement);
            Assert.True(Fought(pastime, settles.AddMinutes(-1)), $"{pastime} fought before its settlement");
            Assert.False(Fought(pastime, settles), $"{pastime} fought as its settlement began");
            Assert.False(Fought(pastime, turns.AddMinutes(-1)), $"{pastime} fought in its settlement's last minute");
        }

        // Every resident takes up the pastime a few times in that minute: did any record's points or history move?
        bool Fought(Pastime pastime, DateTime at) =>
            Server.Transact(transaction =>
            {
                var book = PopulationBook.Default;
                var residents = transaction.Shared.All<Resident>();
                var def = book.Pastimes.Single(row => row.Pastime == pastime);
                var before = Standings(transaction);
                // Moves only this transaction's time, while the server's clock stays where it is.
                // The second pastime begins again before its own settlement, so the moment may lie
                // earlier than the last one tried.
                transaction.MoveTo(at);
                // The dice start from the same seed on each call, so the outcomes differ by
                // moment, pastime and standings, not by luck of the run.
                var pastimes = new Pastimes(transaction, at, new Random(7), [], residents, []);
                for (var round = 0; round < 5; round++)
                    foreach (var resident in residents)
                        if (transaction.Find(resident.PlayerId) is { } actor)
                            pastimes.Do(def, actor, book);
                return Standings(transaction) != before;
            });

        // Includes the length of each history because a fight can leave the points as they were.
        // Arena and rumble are both written out, so a change in either counts as a fight.
        static string Standings(Transaction transaction) =>
            string.Join(
                ";",
                transaction
                    .Shared.All<ArenaRecord>()
                    .Select(record => $"{record.PlayerId}:{record.Points}:{record.History.Count}")
                    .Concat(
                        transaction
                            .Shared.All<RumbleRecord>()
                            .Select(record => $"{record.PlayerId}:{record.Points}:{record.History.Count}")
                    )
            );
    }
}

/// <summary>
/// Uses twice the residents of the tests above, which gives the catch-up more to live through while
/// the player asks.
/// </summary>
public class CatchUpTests : ServerTest
{
    protected override int Players => 60;

    /// <summary>
    /// A server that stood still for a month lives the last week of it at its start while a player is already asking:
    /// every answer comes, and the week is lived.
    /// </summary>
    [Fact]
    public async Task A_week_caught_up_at_once_keeps_no_player_from_an_answer()
    {
        Server.LiveUntilNow();
        // 800 hours are a little over 33 days, well beyond the week that is lived again.
        Clock.Advance(TimeSpan.FromHours(800));
        var player = SignIn(PreparedAccount.Veteran);
        // Runs on another thread so that the requests below compete with the catch-up for the same
        // store.
        var catchingUp = Task.Run(Server.LiveUntilNow);
        var answers = 0;
        // Asks one request after another until the catch-up ends, each needing a ranking in its
        // answer. IsCompleted also turns true on failure, so the loop ends then too.
        for (; !catchingUp.IsCompleted; answers++)
            Assert.NotNull(player.Ask(NetRequest.RumbRank, new { })[JsonKey.RumbRankLst]);
        // Rethrows anything the catch-up threw, which the loop alone would pass over.
        await catchingUp;
        // Without one answer in the loop, nothing would have been asked while the week was being
        // lived.
        Assert.True(answers > 0);
        // The stored minute is counted in local time, so it is compared with GetLocalNow and not
        // with UTC. Equality shows that the catch-up reached the present and did not stop partway.
        Assert.Equal(
            Life.MinuteOf(Clock.GetLocalNow().DateTime),
            Server.Transact(transaction => long.Parse(transaction.Setting(Life.ClockSetting)!))
        );
    }
}
