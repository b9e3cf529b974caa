namespace Vantorel.Server.Storage;

/// <summary>
/// The records of a kind that lists read by the thousand, the market's listings, as last committed, kept in memory so
/// that a search neither reads nor parses them anew. Each commit that changes one brings its copy up to date while the
/// commit still holds the file, so the copies follow the commits in their order. The copies are shared by every
/// request that reads them and must never be changed.
/// </summary>
sealed class ShownRecords
{
    /// <summary>The kinds kept.</summary>
    public static readonly HashSet<int> Kinds = [(int)StoredRecords.KindOf(typeof(MarketListing))];

    readonly Lock gate = new();
    readonly Dictionary<int, Dictionary<long, SharedRecord>> kinds = [];

    /// <summary>
    /// Each kind's records in arrays short enough to stay out of the collector's large objects, made again at the first
    /// reading after a change.
    /// </summary>
    readonly Dictionary<int, SharedRecord[][]> snapshots = [];

    const int ChunkLength = 4096;

    /// <summary>A change that a commit made: the record's new stored form, or null for one removed.</summary>
    public readonly record struct Change(int Kind, long Id, byte[]? State);

    /// <summary>
    /// Those of the kind as last committed; <paramref name="load"/> reads them all from the store the first time,
    /// holding the file against commits so that none is missed.
    /// </summary>
    public IEnumerable<SharedRecord> Of(int kind, Func<Dictionary<long, SharedRecord>> load) =>
        Chunks(kind, load).SelectMany(chunk => chunk);

    SharedRecord[][] Chunks(int kind, Func<Dictionary<long, SharedRecord>> load)
    {
        lock (gate)
            if (kinds.ContainsKey(kind))
                return Snapshot(kind);
        var loaded = load();
        lock (gate)
        {
            kinds.TryAdd(kind, loaded);
            return Snapshot(kind);
        }
    }

    SharedRecord[][] Snapshot(int kind)
    {
        if (!snapshots.TryGetValue(kind, out var snapshot))
            snapshots[kind] = snapshot = [.. kinds[kind].Values.Chunk(ChunkLength)];
        return snapshot;
    }

    /// <summary>Called by a commit, before it lets go of the file.</summary>
    public void Apply(IEnumerable<Change> changes)
    {
        lock (gate)
            foreach (var (kind, id, state) in changes)
            {
                if (!kinds.TryGetValue(kind, out var known))
                    continue;
                snapshots.Remove(kind);
                if (state is null)
                    known.Remove(id);
                else
                    known[id] = StoredRecords.Read(kind, id, state);
            }
    }

    public void Clear()
    {
        lock (gate)
        {
            kinds.Clear();
            snapshots.Clear();
        }
    }
}
