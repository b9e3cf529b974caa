namespace Vantorel.Server.Storage;

/// <summary>
/// Players exactly as they were last committed, which spares reading them again, with the stored form of each part.
/// When full, by count or by the size of their stored forms, it forgets the players least recently used.
/// </summary>
sealed class PlayerCache
{
    public const int Capacity = 4096;

    /// <summary>
    /// The most that the kept players' stored forms may add up to, which bounds their memory: a large account counts for
    /// what it weighs, not as one of many (docs/server.md).
    /// </summary>
    public const long Bytes = 24 << 20;

    readonly Lock gate = new();
    readonly Dictionary<int, LinkedListNode<Kept>> byId = [];
    readonly LinkedList<Kept> byUse = [];
    long generation;
    long bytes;

    readonly record struct Kept(StoredPlayer Stored, long Bytes);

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

    /// <summary>What the kept players' stored forms add up to.</summary>
    public long StoredBytes
    {
        get
        {
            lock (gate)
                return bytes;
        }
    }

    /// <summary>Takes the player out while a transaction changes it; the transaction puts it back as it ends.</summary>
    public StoredPlayer? Take(int id)
    {
        lock (gate)
        {
            if (!byId.Remove(id, out var node))
                return null;
            Forget(node);
            return node.Value.Stored;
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
            Forget(old);
        stored.Player.Detach();
        var size = stored.Parts.Values.Sum(part => (long)part.Length);
        byId[stored.Player.Id] = byUse.AddFirst(new Kept(stored, size));
        bytes += size;
        // The player just kept stays, even one larger than the whole allowance.
        while (byId.Count > Capacity || bytes > Bytes && byId.Count > 1)
        {
            var last = byUse.Last!;
            byId.Remove(last.Value.Stored.Player.Id);
            Forget(last);
        }
    }

    void Forget(LinkedListNode<Kept> node)
    {
        byUse.Remove(node);
        bytes -= node.Value.Bytes;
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
            bytes = 0;
        }
    }
}
