using System.Text.Json;

namespace Vantorel.Server.Storage;

/// <summary>
/// The shared records that one transaction has loaded. They are saved with its players, or not at all: a request that
/// moves goods from one player to another through a listing either does all of it or none. A record found by its id is
/// locked for the transaction as it is loaded. A query of many reads them as committed and locks none, so that a list
/// read by many at once keeps nobody waiting; one of them that the transaction then changes or removes is locked as it
/// commits and must still be as it was read, or the transaction starts over. Nothing is written before the commit: the
/// queries see what the transaction has changed so far from the records it holds.
/// </summary>
sealed class SharedRecords(Transaction transaction, Database database)
{
    const string Record = "record";

    readonly Dictionary<long, Loaded> loaded = [];
    readonly Dictionary<long, Gone> removed = [];

    /// <summary>What the last <see cref="Save"/> wrote, for the records kept in memory.</summary>
    public List<ShownRecords.Change> Changes { get; } = [];

    /// <summary>The ids of those loaded, by kind, for the queries of one kind.</summary>
    readonly Dictionary<int, HashSet<long>> ofKind = [];

    /// <summary>The records this transaction has locked by finding or adding them, which every other waits for.</summary>
    public IEnumerable<SharedRecord> Locked => loaded.Values.Where(known => known.Locked).Select(known => known.Record);

    /// <summary>The record of that kind, or null for an unknown id or one of another kind.</summary>
    public T? Find<T>(long id)
        where T : SharedRecord
    {
        if (removed.ContainsKey(id))
            return null;
        if (loaded.TryGetValue(id, out var known))
            return known.Record as T;
        transaction.Lock(Record, id);
        return
            transaction.Committed($"SELECT CAST(state AS BLOB) FROM records WHERE id = {id} AND kind = {KindOf<T>()}")
                is [[byte[] stored]]
            ? Keep<T>(id, stored, locked: true)
            : null;
    }

    /// <summary>The record, for a change that the player asks for: refused unless it exists and the player may touch it.</summary>
    public T Touch<T>(long id, Player player)
        where T : SharedRecord
    {
        var record = Require(Find<T>(id), Refusal.Unknown);
        Require(record.Allows(player), Refusal.NotOwned);
        return record;
    }

    /// <summary>Stores a new record, which then has its id.</summary>
    public T Add<T>(T record)
        where T : SharedRecord
    {
        var kind = (int)StoredRecords.KindOf(record.GetType());
        record.Id = database.NextRecordId();
        transaction.Lock(Record, record.Id);
        Hold(new(record, [], kind, record.Owner, record.Scope, record.Score, record.Figure, true, true));
        return record;
    }

    /// <summary>Deletes the record. One read without a lock must still be as it was read when the transaction commits.</summary>
    public void Remove(SharedRecord record) => Drop(record, check: true);

    /// <summary>
    /// Deletes a record that nothing depends on any more, such as an entry a history has outgrown, without locking it:
    /// another transaction may forget it too.
    /// </summary>
    public void Forget(SharedRecord record) => Drop(record, check: false);

    /// <summary>Every record of that kind that the owner answers for, oldest first.</summary>
    public List<T> OwnedBy<T>(long owner)
        where T : SharedRecord =>
        Load<T>(
            Listed(
                KindOf<T>(),
                fetch =>
                    $"SELECT id, owner, score, figure, CAST(state AS BLOB) FROM records WHERE kind = {KindOf<T>()} AND owner = {owner} ORDER BY id LIMIT {fetch}",
                record => record.Owner == owner,
                byScore: false
            )
        );

    /// <summary>Every record of that kind in the scope, oldest first.</summary>
    public List<T> In<T>(long scope)
        where T : SharedRecord =>
        Load<T>(
            Listed(
                KindOf<T>(),
                fetch =>
                    $"SELECT id, owner, score, figure, CAST(state AS BLOB) FROM records WHERE kind = {KindOf<T>()} AND scope = {scope} ORDER BY id LIMIT {fetch}",
                record => record.Scope == scope,
                byScore: false
            )
        );

    /// <summary>A page of the scope's records by score, highest first; equal scores by age.</summary>
    public List<T> Top<T>(long scope, int count, int skip = 0)
        where T : SharedRecord => Load<T>(ByScore<T>(scope, count, skip, withState: true));

    /// <summary>
    /// A page of the scope's records by score as last committed, for showing them: none is kept, and a change made to
    /// one is not. Those this transaction has loaded come as it has them.
    /// </summary>
    public List<T> TopShown<T>(long scope, int count, int skip = 0)
        where T : SharedRecord =>
        [
            .. ByScore<T>(scope, count, skip, withState: true)
                .Select(entry => entry.Record as T ?? Read<T>(entry.Id, (byte[])entry.Row![4])),
        ];

    /// <summary>
    /// Every record of that kind in the scope as last committed, in no order, for a search that reads them by the
    /// thousand: of a kind kept in memory they are the shared copies there, which must never be changed, and none is
    /// kept by this transaction. Those it has loaded come as it has them.
    /// </summary>
    public IEnumerable<T> InShown<T>(long scope)
        where T : SharedRecord
    {
        var kind = KindOf<T>();
        if (!ShownRecords.Kinds.Contains(kind) || transaction.IsWriting)
            return Listed(
                    kind,
                    fetch =>
                        $"SELECT id, owner, score, figure, CAST(state AS BLOB) FROM records WHERE kind = {kind} AND scope = {scope} ORDER BY id LIMIT {fetch}",
                    record => record.Scope == scope,
                    byScore: false
                )
                .Select(entry => entry.Record as T ?? Read<T>(entry.Id, (byte[])entry.Row![4]));
        var held = Held(kind).ToList();
        var touched = held.Select(known => known.Record.Id)
            .Concat(removed.Where(entry => entry.Value.Kind == kind).Select(entry => entry.Key))
            .ToHashSet();
        return database
            .Records.Of(kind, () => database.AllOf(kind))
            .Where(record => record.Scope == scope && !touched.Contains(record.Id))
            .Concat(held.Select(known => known.Record).Where(record => record.Scope == scope))
            .Cast<T>();
    }

    /// <summary>The record as last committed, for showing it: it is not locked, and a change made to it is not kept.</summary>
    public T? FindShown<T>(long id)
        where T : SharedRecord
    {
        if (removed.ContainsKey(id))
            return null;
        if (loaded.TryGetValue(id, out var known))
            return known.Record as T;
        return
            transaction.Committed($"SELECT CAST(state AS BLOB) FROM records WHERE id = {id} AND kind = {KindOf<T>()}")
                is [[byte[] stored]]
            ? Read<T>(id, stored)
            : null;
    }

    /// <summary>
    /// A page of the scope's places by score as last committed, for a board that shows only what the columns hold: none
    /// of the records is read or locked. Those this transaction has loaded come as it has them.
    /// </summary>
    public List<BoardPlace> Board<T>(long scope, int count)
        where T : SharedRecord
    {
        List<BoardPlace> places = [];
        foreach (var (id, known, row) in ByScore<T>(scope, count, 0, withState: false))
        {
            // A record saved before boards kept its figure is read once more, until it is next saved.
            var record = known ?? (row![3] is long ? null : FindShown<T>(id));
            places.Add(
                record is null
                    ? new(id, (long)row![1], (long)row[2], (long)row[3])
                    : new(id, record.Owner, record.Score, record.Figure)
            );
        }
        return places;
    }

    /// <summary>Every record of that kind, oldest first. For the population's own upkeep, not for requests.</summary>
    public List<T> All<T>()
        where T : SharedRecord =>
        Load<T>(
            Listed(
                KindOf<T>(),
                fetch =>
                    $"SELECT id, owner, score, figure, CAST(state AS BLOB) FROM records WHERE kind = {KindOf<T>()} ORDER BY id LIMIT {fetch}",
                _ => true,
                byScore: false
            )
        );

    /// <summary>1 for the highest score in its scope; records that score the same share a rank.</summary>
    public int RankOf(SharedRecord record)
    {
        var kind = (int)StoredRecords.KindOf(record.GetType());
        var (scope, score) = (record.Scope, record.Score);
        return 1
            + Counted(
                kind,
                $"SELECT COUNT(*) FROM records WHERE kind = {kind} AND scope = {scope} AND score > {score}",
                (storedScope, storedScore) => storedScope == scope && storedScore > score,
                other => other.Scope == scope && other.Score > score
            );
    }

    public int Count<T>(long scope)
        where T : SharedRecord =>
        Counted(
            KindOf<T>(),
            $"SELECT COUNT(*) FROM records WHERE kind = {KindOf<T>()} AND scope = {scope}",
            (storedScope, _) => storedScope == scope,
            other => other.Scope == scope
        );

    /// <summary>
    /// Writes every record that has changed, been added or been removed; only the commit makes it last. Those read
    /// without a lock are locked first, and each must be as it was read.
    /// </summary>
    public void Save()
    {
        List<(long Id, Loaded Known, byte[] State)> changed = [];
        foreach (var (id, known) in loaded)
        {
            var state = StoredRecords.Write(known.Record);
            var columns = (known.Record.Owner, known.Record.Scope, known.Record.Score, known.Record.Figure);
            if (
                !known.Added
                && state.AsSpan().SequenceEqual(known.State)
                && columns == (known.Owner, known.Scope, known.Score, known.Figure)
            )
                continue;
            changed.Add((id, known, state));
        }
        List<(long Id, byte[] State)> claims =
        [
            .. changed.Where(change => !change.Known.Locked).Select(change => (change.Id, change.Known.State)),
            .. removed.Where(gone => gone.Value.Check).Select(gone => (gone.Key, gone.Value.State)),
        ];
        // Every lock first, in one order, and only then the checks, which read the store.
        foreach (var (id, _) in claims.OrderBy(claim => claim.Id))
            transaction.Lock(Record, id);
        foreach (var (id, state) in claims)
            if (
                transaction.Committed($"SELECT CAST(state AS BLOB) FROM records WHERE id = {id}") is not [[byte[] now]]
                || !now.AsSpan().SequenceEqual(state)
            )
                throw new ContentionException();

        foreach (var (id, gone) in removed)
        {
            transaction.Write($"DELETE FROM records WHERE id = {id}");
            Changes.Add(new(gone.Kind, id, null));
        }
        removed.Clear();
        foreach (var (id, known, state) in changed)
        {
            var record = known.Record;
            var (owner, scope, score, figure) = (record.Owner, record.Scope, record.Score, record.Figure);
            if (known.Added)
                transaction.Write(
                    $"INSERT INTO records (id, kind, owner, scope, score, figure, state) VALUES ({id}, {known.Kind}, {owner}, {scope}, {score}, {figure}, CAST({state} AS TEXT))"
                );
            else
                transaction.Write(
                    $"UPDATE records SET owner = {owner}, scope = {scope}, score = {score}, figure = {figure}, state = CAST({state} AS TEXT) WHERE id = {id}"
                );
            loaded[id] = new(record, state, known.Kind, owner, scope, score, figure, true, false);
            if (ShownRecords.Kinds.Contains(known.Kind))
                Changes.Add(new(known.Kind, id, state));
        }
    }

    static int KindOf<T>()
        where T : SharedRecord => (int)StoredRecords.KindOf(typeof(T));

    T Keep<T>(long id, byte[] stored, bool locked)
        where T : SharedRecord
    {
        var record = Read<T>(id, stored);
        Hold(new(record, stored, KindOf<T>(), record.Owner, record.Scope, record.Score, record.Figure, locked, false));
        return record;
    }

    static T Read<T>(long id, byte[] stored)
        where T : SharedRecord
    {
        var record = JsonSerializer.Deserialize(stored, StoredRecords.InfoOf<T>())!;
        record.Id = id;
        return record;
    }

    void Hold(Loaded known)
    {
        loaded[known.Record.Id] = known;
        if (!ofKind.TryGetValue(known.Kind, out var ids))
            ofKind[known.Kind] = ids = [];
        ids.Add(known.Record.Id);
    }

    /// <summary>Those loaded of that kind.</summary>
    IEnumerable<Loaded> Held(int kind) => ofKind.TryGetValue(kind, out var ids) ? ids.Select(id => loaded[id]) : [];

    void Drop(SharedRecord record, bool check)
    {
        if (loaded.Remove(record.Id, out var known))
        {
            ofKind[known.Kind].Remove(record.Id);
            if (!known.Added)
                removed[record.Id] = new(known.Kind, known.Scope, known.Score, known.State, check && !known.Locked);
        }
        else if (!removed.ContainsKey(record.Id))
            removed[record.Id] = new(
                (int)StoredRecords.KindOf(record.GetType()),
                record.Scope,
                record.Score,
                StoredRecords.Write(record),
                check
            );
    }

    List<T> Load<T>(IEnumerable<Entry> entries)
        where T : SharedRecord =>
        [.. entries.Select(entry => entry.Record as T ?? Keep<T>(entry.Id, (byte[])entry.Row![4], locked: false))];

    IEnumerable<Entry> ByScore<T>(long scope, int count, int skip, bool withState)
        where T : SharedRecord =>
        Listed(
            KindOf<T>(),
            fetch =>
                withState
                    ? (FormattableString)
                        $"SELECT id, owner, score, figure, CAST(state AS BLOB) FROM records WHERE kind = {KindOf<T>()} AND scope = {scope} ORDER BY score DESC, id LIMIT {fetch}"
                    : $"SELECT id, owner, score, figure FROM records WHERE kind = {KindOf<T>()} AND scope = {scope} ORDER BY score DESC, id LIMIT {fetch}",
            record => record.Scope == scope,
            byScore: true,
            count,
            skip
        );

    /// <summary>
    /// The records of a query as this transaction sees them: the committed rows, less those it holds or has removed,
    /// and those it holds that match, in the query's order.
    /// </summary>
    /// <param name="query">Reads id, owner, score, figure and perhaps the state, at most the number it is given.</param>
    IEnumerable<Entry> Listed(
        int kind,
        Func<long, FormattableString> query,
        Func<SharedRecord, bool> matches,
        bool byScore,
        int count = int.MaxValue,
        int skip = 0
    )
    {
        var touched = Held(kind)
            .Where(known => !known.Added)
            .Select(known => known.Record.Id)
            .Concat(removed.Where(entry => entry.Value.Kind == kind).Select(entry => entry.Key))
            .ToHashSet();
        // Enough committed rows that those this transaction holds cannot leave the page short.
        var fetch = count == int.MaxValue ? -1 : (long)skip + count + touched.Count;
        var entries = transaction
            .Committed(query(fetch))
            .Where(row => !touched.Contains((long)row[0]))
            .Select(row => new Entry((long)row[0], null, row))
            .Concat(
                Held(kind)
                    .Where(known => matches(known.Record))
                    .Select(known => new Entry(known.Record.Id, known.Record, null))
            );
        var ordered = byScore
            ? entries.OrderByDescending(entry => entry.Record?.Score ?? (long)entry.Row![2]).ThenBy(entry => entry.Id)
            : entries.OrderBy(entry => entry.Id);
        return ordered.Skip(skip).Take(count).ToList();
    }

    int Counted(
        int kind,
        FormattableString query,
        Func<long, long, bool> storedMatches,
        Func<SharedRecord, bool> matches
    )
    {
        var committed = (int)(long)transaction.Committed(query)[0][0];
        var held = Held(kind).ToList();
        return committed
            - held.Count(known => !known.Added && storedMatches(known.Scope, known.Score))
            - removed.Values.Count(gone => gone.Kind == kind && storedMatches(gone.Scope, gone.Score))
            + held.Count(known => matches(known.Record));
    }

    /// <param name="State">As stored, to tell whether it has changed; empty for a record added since.</param>
    /// <param name="Owner">The columns as stored.</param>
    /// <param name="Locked">Whether it was locked as it was loaded, rather than read from a list.</param>
    readonly record struct Loaded(
        SharedRecord Record,
        byte[] State,
        int Kind,
        long Owner,
        long Scope,
        long Score,
        long Figure,
        bool Locked,
        bool Added
    );

    /// <param name="Check">Whether it must still be as read when the removal commits.</param>
    readonly record struct Gone(int Kind, long Scope, long Score, byte[] State, bool Check);

    /// <summary>A record of a query's result: the one this transaction holds, or the committed row.</summary>
    readonly record struct Entry(long Id, SharedRecord? Record, object[]? Row);
}

/// <summary>A record's place on a board: what the columns say of it.</summary>
readonly record struct BoardPlace(long Id, long Owner, long Score, long Figure);
