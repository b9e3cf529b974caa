namespace Vantorel.Server.Players;

/// <summary>Whom the player has given friend points and whose hero the player has called today, whatever friendships.</summary>
public sealed record FriendDay : DayCounts<FriendDay>
{
    /// <summary>The players given friend points, by id.</summary>
    public List<long> Gifted { get; set; } = [];

    /// <summary>The players whose hero was called into a battle, by id.</summary>
    public List<long> Called { get; set; } = [];

    protected override void Clear() => (Gifted, Called) = ([], []);
}

partial class Player
{
    public FriendDay FriendDay { get; set; } = new();
}
