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
    long generation;

    /// <summary>Counts the clearings, so that a player taken before one is not put back after it.</summary>
    public long Generation
    {
        get
        {
            lock (gate)
                return generation;
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
                return byId.Count;
        }
    }

    /// <summary>Takes the player out while a transaction changes it; the transaction puts it back as it ends.</summary>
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
            Keep(stored);
    }

    void Keep(StoredPlayer stored)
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

    /// <summary>Puts back a player taken out by work that was undone, unless the cache was cleared since it began.</summary>
    public void PutBack(StoredPlayer stored, long takenIn)
    {
        lock (gate)
            if (takenIn == generation)
                Keep(stored);
    }

    public void Clear()
    {
        lock (gate)
        {
            generation++;
            byId.Clear();
            byUse.Clear();
        }
    }
}
