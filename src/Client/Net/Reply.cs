namespace Vantorel.Client.Net;

/// <summary>
/// A reply's "Data", handed to its callback once the player has taken its sections: what taking them reported, and
/// what the player had before. A reply that was refused, or that its request takes at a moment of its own, comes
/// with no changes and the player as it is.
/// </summary>
public sealed class Reply : JsonMap
{
    /// <summary>A reply that nothing has applied yet.</summary>
    public Reply(JsonMap data)
        : this(data, [], PlayerBefore.Now()) { }

    Reply(JsonMap data, IReadOnlyList<ItemData> changes, PlayerBefore before)
    {
        foreach (var (key, value) in data)
            Add(key, value);
        Changes = changes;
        Before = before;
    }

    /// <summary>Every change the player reported while taking the reply, in order; a price paid has a negative count.</summary>
    public IReadOnlyList<ItemData> Changes { get; }

    /// <summary>The changes that added something.</summary>
    public List<ItemData> Gains => [.. Changes.Where(item => item.itemCount > 0)];

    public PlayerBefore Before { get; }

    /// <summary>Applies the reply to the player, reporting each change.</summary>
    public static Reply Apply(JsonMap data)
    {
        var before = PlayerBefore.Now();
        List<ItemData> changes = [];
        UserMain.instance.update_serverData(data, changes.Add);
        return new(data, changes, before);
    }
}

/// <summary>What a reply's callback may compare with the player after the reply.</summary>
public sealed record PlayerBefore(int Level, int Exp, long Stamina, long FriendPoints)
{
    public static PlayerBefore Now()
    {
        var player = UserMain.instance;
        return new(
            player.playerLv,
            player.playerExp,
            player.playerPoint(PointType.ActionPoint),
            player.playerPoint(PointType.FriendPoint)
        );
    }
}
