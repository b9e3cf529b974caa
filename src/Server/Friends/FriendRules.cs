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

    /// <summary>Everyone the player is a friend of or has a request with, either way.</summary>
    public static HashSet<long> Tied(SharedRecords shared, long playerId) =>
        [
            .. Friendship.Of(shared, playerId).Select(friendship => friendship.OtherThan(playerId)),
            .. shared.OwnedBy<FriendRequest>(playerId).Select(request => request.To),
            .. shared.In<FriendRequest>(playerId).Select(request => request.From),
        ];

    public static DateTime GaveOn(Friendship friendship, long giver) =>
        friendship.First == giver ? friendship.FirstGaveOn : friendship.SecondGaveOn;

    public static void Give(Friendship friendship, long giver, DateTime day)
    {
        if (friendship.First == giver)
            friendship.FirstGaveOn = day;
        else
            friendship.SecondGaveOn = day;
    }
}
