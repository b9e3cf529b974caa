using System.Text.Json.Nodes;

namespace Vantorel.Server.Friends;

/// <summary>The limits of friendship, shared by players' requests and the residents.</summary>
static class FriendRules
{
    /// <summary>Friends a player may have, and requests a player may have sent and waiting.</summary>
    public const int MostFriends = 30;

    /// <summary>Friend points that one gift gives its receiver.</summary>
    public const int GiftPoints = 10;

    /// <summary>Players drawn for suggestions, and how many of them are suggested.</summary>
    public const int Candidates = 40;
    public const int Suggested = 10;

    /// <summary>How long a player's refusal of another is kept.</summary>
    public static readonly TimeSpan RefusalKept = TimeSpan.FromDays(1);

    /// <summary>Notes that one player turned another down, and forgets that player's refusals older than a day.</summary>
    public static void Refuse(
        SharedRecords shared,
        long by,
        long of,
        DateTime at,
        FriendRequest? request = null,
        Friendship? friendship = null
    )
    {
        foreach (var old in shared.OwnedBy<FriendRefusal>(by).Where(old => old.Of == of || old.At <= at - RefusalKept))
            shared.Forget(old);
        shared.Add(
            new FriendRefusal
            {
                By = by,
                Of = of,
                At = at,
                Request = request?.Id ?? 0,
                Friendship = friendship?.Id ?? 0,
            }
        );
    }

    /// <summary>Whether the one player has turned the other down since that moment.</summary>
    public static bool Refused(SharedRecords shared, long by, long of, DateTime since) =>
        shared.OwnedBy<FriendRefusal>(by).Exists(refusal => refusal.Of == of && refusal.At > since);

    /// <summary>Everyone the player is a friend of or has a request with, either way.</summary>
    public static HashSet<long> Tied(SharedRecords shared, long playerId) =>
        [
            .. Friendship.Of(shared, playerId).Select(friendship => friendship.OtherThan(playerId)),
            .. shared.OwnedBy<FriendRequest>(playerId).Select(request => request.To),
            .. shared.In<FriendRequest>(playerId).Select(request => request.From),
        ];

    /// <summary>Makes two players friends; each keeps the most friends he has had at once, which quests read.</summary>
    public static Friendship Befriend(
        Transaction transaction,
        Player one,
        Player other,
        DateTime at,
        FriendRequest? request = null
    )
    {
        var made = Friendship.Between(one.Id, other.Id, at);
        (made.Request, made.Asker) = (request?.Id ?? 0, request?.From ?? 0);
        var friendship = transaction.Shared.Add(made);
        foreach (var side in new[] { one, other })
            KeepMostFriends(transaction, side);
        return friendship;
    }

    /// <summary>Raises the most friends a player has had at once to the friends he has now.</summary>
    public static void KeepMostFriends(Transaction transaction, Player player) =>
        player.FriendsAtMost = Math.Max(player.FriendsAtMost, Friendship.Of(transaction.Shared, player.Id).Count());

    public static DateTime GaveOn(Friendship friendship, long giver) =>
        friendship.First == giver ? friendship.FirstGaveOn : friendship.SecondGaveOn;

    public static void Give(Friendship friendship, long giver, DateTime day)
    {
        if (friendship.First == giver)
            friendship.FirstGaveOn = day;
        else
            friendship.SecondGaveOn = day;
    }

    public static DateTime CalledOn(Friendship friendship, long caller) =>
        friendship.First == caller ? friendship.FirstCalledOn : friendship.SecondCalledOn;

    static void Call(Friendship friendship, long caller, DateTime day)
    {
        if (friendship.First == caller)
            friendship.FirstCalledOn = day;
        else
            friendship.SecondCalledOn = day;
    }

    /// <summary>The friends whose hero the player has called today.</summary>
    public static JsonArray CalledToday(Transaction transaction, Player player) =>
        new([
            .. Friendship
                .Of(transaction.Shared, player.Id)
                .Where(one => player.FriendDay.Read(transaction.Now).Called.Contains(one.OtherThan(player.Id)))
                .Select(one => (JsonNode)one.OtherThan(player.Id)),
        ]);

    /// <summary>
    /// A friend's hero fought beside the player in a story stage. Each friend can be called once a day, and no more
    /// friends a day than a player may have. A call that can't be counted (a friend already called today, one past the
    /// day's limit, a friendship ended during the fight) is left out, never the stage's clear with it.
    /// </summary>
    public static void RecordCall(Transaction transaction, Player player, Request request, Reply reply)
    {
        if (!request.Has(JsonKey.FrnIdx))
            return;
        var friendship = transaction.Shared.Find<Friendship>(request.Int(JsonKey.FrnIdx));
        if (friendship is not null && friendship.Allows(player))
        {
            Require(request.UserId(JsonKey.FrnUserID) == friendship.OtherThan(player.Id), Refusal.BadValue);
            // The day's calls are the player's own, like the day's gifts: a friendship made again is not called anew.
            var called = player.FriendDay.Read(transaction.Now).Called;
            var friend = friendship.OtherThan(player.Id);
            if (!called.Contains(friend) && called.Count < MostFriends)
            {
                Call(friendship, player.Id, transaction.Now.Date);
                player.FriendDay.Change(transaction.Now).Called.Add(friend);
            }
        }
        reply[JsonKey.TodayFrnHelpRecallLst] = CalledToday(transaction, player);
    }
}
