namespace Vantorel.Server.Friends;

/// <summary>A friend request that waits for the receiver's answer.</summary>
sealed class FriendRequest : SharedRecord
{
    public long From { get; set; }
    public long To { get; set; }
    public DateTime At { get; set; }

    public override long Owner => From;

    /// <summary>Listed under the receiver, who answers it.</summary>
    public override long Scope => To;

    /// <summary>The sender may take it back; the receiver may accept or refuse it.</summary>
    public override bool Allows(Player player) => player.Id == From || player.Id == To;
}
