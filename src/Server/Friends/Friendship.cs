namespace Vantorel.Server.Friends;

/// <summary>Two players who are friends. The lower id is <see cref="First"/>, so a pair has one record.</summary>
sealed class Friendship : SharedRecord
{
    public long First { get; set; }
    public long Second { get; set; }
    public DateTime Since { get; set; }

    /// <summary>
    /// The request it was made from and the player who sent it, whose list of requests sent still holds it until the
    /// friend lists tell it gone.
    /// </summary>
    public long Request { get; set; }
    public long Asker { get; set; }

    /// <summary>The day on which each sent the other friend points last.</summary>
    public DateTime FirstGaveOn { get; set; }
    public DateTime SecondGaveOn { get; set; }

    /// <summary>The day on which each last called the other's hero into a battle.</summary>
    public DateTime FirstCalledOn { get; set; }
    public DateTime SecondCalledOn { get; set; }

    public override long Owner => First;
    public override long Scope => Second;

    public override bool Allows(Player player) => player.Id == First || player.Id == Second;

    public static Friendship Between(long one, long other, DateTime now) =>
        new()
        {
            First = Math.Min(one, other),
            Second = Math.Max(one, other),
            Since = now,
        };

    public long OtherThan(long playerId) => playerId == First ? Second : First;

    /// <summary>Every friendship of the player, whichever side.</summary>
    public static IEnumerable<Friendship> Of(SharedRecords records, long playerId) =>
        records.OwnedBy<Friendship>(playerId).Concat(records.In<Friendship>(playerId));
}
