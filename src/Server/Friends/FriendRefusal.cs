namespace Vantorel.Server.Friends;

/// <summary>
/// A player turned another down, by refusing a request or ending a friendship. Residents leave that player alone for a
/// while; each player keeps only the refusals of the last day.
/// </summary>
sealed class FriendRefusal : SharedRecord
{
    /// <summary>The one who refused.</summary>
    public long By { get; set; }

    /// <summary>The one refused.</summary>
    public long Of { get; set; }

    public DateTime At { get; set; }

    /// <summary>The request refused, or the friendship ended, which the one refused still holds until told it is gone.</summary>
    public long Request { get; set; }
    public long Friendship { get; set; }

    public override long Owner => By;
    public override long Scope => Of;

    public override bool Allows(Player player) => player.Id == By;
}
