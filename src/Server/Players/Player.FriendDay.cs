namespace Vantorel.Server.Players;

/// <summary>
/// Whom the player has given friend points and whose hero the player has called today. It is the player's, not the
/// friendship's, so that ending a friendship and making it again gives nothing of the day back; a new day starts it
/// afresh.
/// </summary>
public sealed record FriendDay
{
    /// <summary>The day the lists are of.</summary>
    public DateTime Day { get; set; }

    /// <summary>The players given friend points, by id.</summary>
    public List<long> Gifted { get; set; } = [];

    /// <summary>The players whose hero was called into a battle, by id.</summary>
    public List<long> Called { get; set; } = [];

    /// <summary>The lists of the day of <paramref name="now"/>, to be read: blank ones, not kept, for a new day.</summary>
    public FriendDay Read(DateTime now) => Day == now.Date ? this : new() { Day = now.Date };

    /// <summary>The lists of the day of <paramref name="now"/>, to be changed: begun from nothing on a new day.</summary>
    public FriendDay Change(DateTime now)
    {
        if (Day != now.Date)
            (Day, Gifted, Called) = (now.Date, [], []);
        return this;
    }
}

partial class Player
{
    public FriendDay FriendDay { get; set; } = new();
}
