using System.Text.Json.Nodes;
using Vantorel.Server.Friends;
using Vantorel.Server.Population;

namespace Vantorel.Server.Tests.Population;

/// <summary>Residents befriend players as players do: they ask, answer in their own time and send the day's points.</summary>
public class ResidentFriendTests : ServerTest
{
    protected override int Players => 120;

    static BefriendingDef Rules => PopulationBook.Default.Befriending;

    static JsonArray Received(WireClient player) => player.Ask(NetRequest.FrnLst)[JsonKey.ReqedInvFrnLst]!.AsArray();

    /// <summary>The rows of a friend list that name a player, or else tell the client that their key is gone.</summary>
    static int Rows(WireClient player, string list, bool gone = false) =>
        player.Ask(NetRequest.FrnLst)[list]!.AsArray().Count(row => ((long)row![1]! == 0) == gone);

    /// <summary>
    /// Over three days a player who never answers has only a few requests waiting; once every one is refused, no
    /// resident turned down asks again within the day, and each who asks stands near the player's level.
    /// </summary>
    [Fact]
    public void Residents_ask_a_player_a_few_times_a_day_near_its_level_and_leave_alone_who_refused_them()
    {
        Server.LiveUntilNow();
        var player = SignIn(PreparedAccount.Veteran);
        var level = Server.Transact(transaction => transaction.Read(player.UserId)!.Level);
        List<int> waiting = [];
        for (var hour = 0; hour < 72; hour++)
        {
            Clock.Advance(TimeSpan.FromHours(1));
            Server.LiveUntilNow();
            waiting.Add(Received(player).Count);
        }
        Assert.True(waiting.Max() == Rules.MostWaiting, string.Join(" ", waiting));
        // The first came after some hours, not at once, and the waiting list filled over a day or more.
        Assert.True(waiting.IndexOf(1) > 0 && waiting.IndexOf(Rules.MostWaiting) > 8, string.Join(" ", waiting));

        // Back after three days, the player turns every request down as it comes.
        player.SignInAgain();
        Dictionary<long, DateTime> refused = [];
        var asked = 0;
        for (var hour = 0; hour < 30; hour++)
        {
            foreach (var row in Received(player).Select(row => row!.AsArray()))
            {
                var (key, from, askerLevel) = ((int)row[0]!, (long)row[1]!, (int)row[3]!);
                Assert.InRange(askerLevel, level - Rules.LevelGap, level + Rules.LevelGap);
                if (refused.TryGetValue(from, out var at))
                    Assert.True(Clock.GetUtcNow().UtcDateTime - at > TimeSpan.FromHours(Rules.RefusedHours));
                refused[from] = Clock.GetUtcNow().UtcDateTime;
                asked++;
                player.Ask(
                    NetRequest.FrnAllowInvite,
                    new
                    {
                        IvtIdx = key,
                        FrnUserID = from,
                        IvtAlwFlg = 2,
                    }
                );
            }
            Clock.Advance(TimeSpan.FromHours(1));
            Server.LiveUntilNow();
        }
        // The three waiting, and about three a day since.
        Assert.InRange(asked, Rules.MostWaiting + 1, Rules.MostWaiting + 10);
        Assert.True(refused.Count > 1);
    }

    /// <summary>
    /// A refusal either way, of a request or of a friendship, keeps the resident from asking the player for a day: one
    /// that has just said no to the player's request does not turn round and ask. Once the day has passed it may.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, false)]
    [InlineData(false, 25, true)]
    [InlineData(true, 25, true)]
    public void A_refusal_either_way_keeps_a_resident_from_asking_the_player_for_a_day(
        bool byResident,
        int hoursAgo,
        bool asks
    )
    {
        Server.LiveUntilNow();
        var player = SignIn(PreparedAccount.Veteran);
        var asker = Server.Transact(transaction =>
        {
            var shared = transaction.Shared;
            var level = transaction.Read(player.UserId)!.Level;
            var residents = shared.All<Resident>();
            var tied = FriendRules.Tied(shared, player.UserId);
            var resident = residents
                .Select(resident => transaction.Peek(resident.PlayerId)!)
                .First(resident =>
                    Math.Abs(resident.Level - level) <= Rules.LevelGap
                    && Friendship.Of(shared, resident.Id).Count() < FriendRules.MostFriends
                    && shared.OwnedBy<FriendRequest>(resident.Id).Count < FriendRules.MostFriends
                    && !tied.Contains(resident.Id)
                );
            (long me, long them) = (player.UserId, resident.Id);
            var (by, of) = byResident ? (them, me) : (me, them);
            FriendRules.Refuse(shared, by, of, transaction.Now.AddHours(-hoursAgo));
            var pastimes = new Pastimes(transaction, transaction.Now, new Random(1), [], residents, []);
            return pastimes.AskPlayer(player.UserId, [(resident.Id, resident.Level)], Rules)?.Id;
        });
        Assert.Equal(asks, asker is not null);
        long[] askers = asks ? [asker!.Value] : [];
        Assert.Equal(askers, Received(player).Select(row => (long)row!.AsArray()[1]!));
    }

    /// <summary>
    /// A player's requests to residents: none is answered within the first minutes, most are within a few minutes of the
    /// resident coming online, and not every resident says yes.
    /// </summary>
    [Fact]
    public void Residents_answer_a_players_requests_after_a_while_and_not_all_say_yes()
    {
        Server.LiveUntilNow();
        var player = SignIn(PreparedAccount.Veteran);
        var asked = player.Ask(NetRequest.FrnRecom)[JsonKey.RecomFrnLst]!
            .AsArray()
            .Concat(player.Ask(NetRequest.FrnRecom)[JsonKey.RecomFrnLst]!.AsArray())
            .Select(row => (long)row!.AsArray()[0]!)
            .Distinct()
            .ToArray();
        Assert.True(asked.Length >= 10);
        player.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = asked });
        int Waiting() => Rows(player, JsonKey.ReqInvFrnLst);

        Clock.Advance(TimeSpan.FromMinutes(Rules.AnswerFrom - 1));
        Server.LiveUntilNow();
        Assert.Equal(asked.Length, Waiting());

        Clock.Advance(TimeSpan.FromDays(2));
        Server.LiveUntilNow();
        var friends = Rows(player, JsonKey.FrnLst);
        var answered = asked.Length - Waiting();
        Assert.True(answered >= asked.Length * 3 / 4, $"{answered} of {asked.Length} answered");
        Assert.InRange(friends, 1, answered - 1);
    }

    /// <summary>
    /// Residents who stay online answer a player's requests within minutes, as people who are there do, though none at
    /// once.
    /// </summary>
    [Fact]
    public void Residents_online_answer_a_players_requests_within_minutes()
    {
        Server.LiveUntilNow();
        var player = SignIn(PreparedAccount.Veteran);
        var within = TimeSpan.FromMinutes(Rules.AnswerTo + 5);
        var asked = Server.Transact(transaction =>
            transaction
                .Shared.All<Resident>()
                .Where(resident =>
                    resident.IsOnlineAt(transaction.Now)
                    && resident.IsOnlineAt(transaction.Now + within)
                    && Friendship.Of(transaction.Shared, resident.PlayerId).Count() < FriendRules.MostFriends
                )
                .Select(resident => resident.PlayerId)
                .Take(8)
                .ToArray()
        );
        Assert.True(asked.Length >= 4, $"{asked.Length} residents online");
        player.Ask(NetRequest.FrnInvite, new { IvtUserIDLst = asked });
        int Waiting() => Rows(player, JsonKey.ReqInvFrnLst);

        Clock.Advance(TimeSpan.FromMinutes(Rules.AnswerFrom) - TimeSpan.FromSeconds(30));
        Server.LiveUntilNow();
        Assert.Equal(asked.Length, Waiting());
        Clock.Advance(within - TimeSpan.FromMinutes(Rules.AnswerFrom));
        Server.LiveUntilNow();
        Assert.Equal(0, Waiting());
        // Every answer, yes or no, reaches the player's client as the request gone, which it then drops from its list.
        Assert.Equal(asked.Length, Rows(player, JsonKey.ReqInvFrnLst, gone: true));
    }

    /// <summary>A resident friend gives the day's points once a day, and the player's gift reaches the resident.</summary>
    [Fact]
    public void A_resident_friend_sends_friend_points_once_a_day_and_gets_the_players()
    {
        Server.LiveUntilNow();
        var player = SignIn(PreparedAccount.Veteran);
        var resident = Server.Transact(transaction =>
        {
            var shared = transaction.Shared;
            var one = shared
                .All<Resident>()
                .Select(resident => transaction.Peek(resident.PlayerId)!)
                .First(resident => Friendship.Of(shared, resident.Id).Count() < FriendRules.MostFriends);
            FriendRules.Befriend(transaction, one, transaction.Peek(player.UserId)!, transaction.Now);
            return one.Id;
        });
        var points = player.Held(PointType.FriendPoint);
        long ResidentPoints() =>
            Server.Transact(transaction => transaction.Read(resident)!.Held(ItemCode.Of(PointType.FriendPoint)));
        var theirs = ResidentPoints();
        player.Ask(
            NetRequest.FrnHelp,
            new
            {
                FrnLst = Array.Empty<int>(),
                HelpFlg = 1,
                FrnUserID = resident,
            }
        );
        Assert.Equal(theirs + FriendRules.GiftPoints, ResidentPoints());

        List<decimal> daily = [];
        for (var day = 0; day < 3; day++)
        {
            for (var hour = 0; hour < 24; hour++)
            {
                Clock.Advance(TimeSpan.FromHours(1));
                Server.LiveUntilNow();
            }
            player.SignInAgain();
            // The friend list brings the points as they stand, so the friends screen shows what came.
            var listed = player.Ask(NetRequest.FrnLst)[JsonKey.UserGoods]![JsonKey.MoneyLst]!;
            Assert.Equal(
                player.Held(PointType.FriendPoint),
                (decimal)listed[Wire.Text(ItemCode.Of(PointType.FriendPoint))]!
            );
            daily.Add(player.Held(PointType.FriendPoint) - points);
        }
        // Each day's stay brings one gift, however often the resident comes to its friends that day.
        Assert.Equal([10m, 20m, 30m], daily);
    }
}
