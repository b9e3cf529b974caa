namespace Vantorel.Server.Storage;

/// <summary>
/// Players exactly as they were last committed, which spares reading them again, with the stored form of each part.
/// When full it forgets the player least recently used.
/// </summary>
sealed class PlayerCache
{
    public const int Capacity = 4096;

    readonly Lock gate = new();
    readonly Dictionary<int, LinkedListNode<StoredPlayer>> byId = [];
    readonly LinkedList<StoredPlayer> byUse = [];

    public int Count
    {
        get
        {
            lock (gate)
                return byId.Count;
        }
    }

    /// <summary>Takes the player out, so that a rollback leaves no changed player behind.</summary>
    public StoredPlayer? Take(int id)
    {
        lock (gate)
        {
            if (!byId.Remove(id, out var node))
                return null;
            byUse.Remove(node);
            return node.Value;
        }
    }

    public void Put(StoredPlayer stored)
    {
        lock (gate)
        {
            if (byId.Remove(stored.Player.Id, out var old))
                byUse.Remove(old);
            byId[stored.Player.Id] = byUse.AddFirst(stored);
            while (byId.Count > Capacity)
            {
                byId.Remove(byUse.Last!.Value.Player.Id);
                byUse.RemoveLast();
            }
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            byId.Clear();
            byUse.Clear();
        }
    }
}
