using System.Collections.Concurrent;

namespace Vantorel.Server.Storage;

/// <summary>
/// Players as last committed, shared by every request that only shows them, as a board or a member list does, so that
/// fifty rows need not read fifty players anew. A player's copy is good until its next commit: each commit counts a
/// change, and a copy made before the count it was taken under is read again. When full it forgets the copy least
/// recently shown.
/// </summary>
sealed class ShownPlayers
{
    public const int Capacity = 512;

    readonly ConcurrentDictionary<int, long> changes = [];
    readonly Lock gate = new();
    readonly Dictionary<int, LinkedListNode<(int Id, long Change, Player Player)>> byId = [];
    readonly LinkedList<(int Id, long Change, Player Player)> byUse = [];

    /// <summary>Taken before the player is read from the store, for <see cref="Put"/>.</summary>
    public long ChangeOf(int id) => changes.GetValueOrDefault(id);

    public Player? Find(int id)
    {
        var change = ChangeOf(id);
        lock (gate)
        {
            if (!byId.TryGetValue(id, out var node))
                return null;
            byUse.Remove(node);
            if (node.Value.Change != change)
            {
                byId.Remove(id);
                return null;
            }
            byUse.AddFirst(node);
            return node.Value.Player;
        }
    }

    /// <param name="change">What <see cref="ChangeOf"/> said before the player was read.</param>
    public void Put(Player player, long change)
    {
        lock (gate)
        {
            if (byId.Remove(player.Id, out var old))
                byUse.Remove(old);
            byId[player.Id] = byUse.AddFirst((player.Id, change, player));
            while (byId.Count > Capacity)
            {
                byId.Remove(byUse.Last!.Value.Id);
                byUse.RemoveLast();
            }
        }
    }

    /// <summary>Counts a change to the player once it is committed, which puts every copy made before it out of date.</summary>
    public void Changed(int id) => changes.AddOrUpdate(id, 1, (_, count) => count + 1);

    public void Clear()
    {
        lock (gate)
        {
            byId.Clear();
            byUse.Clear();
        }
    }
}
