using System.Text.Json;

namespace Vantorel.Server.Storage;

/// <summary>
/// The shared records that one transaction has loaded. They are saved with its players, or not at all: a request that
/// moves goods from one player to another through a listing either does all of it or none. A record is locked for the
/// transaction when it is first loaded; a query of many finds their ids as committed, and locks those it loads.
/// </summary>
sealed class SharedRecords(Transaction transaction, Database database)
{
    const string Record = "record";

    readonly Dictionary<long, Loaded> loaded = [];

    /// <summary>The record of that kind, or null for an unknown id or one of another kind.</summary>
    public T? Find<T>(long id)
        where T : SharedRecord
    {
        if (loaded.TryGetValue(id, out var known))
            return known.Record as T;
        var kind = StoredRecords.KindOf(typeof(T));
        transaction.Lock(Record, id);
        if (
            transaction.Query($"SELECT CAST(state AS BLOB) FROM records WHERE id = {id} AND kind = {(int)kind}")
            is not byte[] stored
        )
            return null;
        var record = JsonSerializer.Deserialize(stored, StoredRecords.InfoOf<T>())!;
        record.Id = id;
        loaded[id] = new(record, stored, record.Owner, record.Scope, record.Score, record.Figure);
        return record;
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
        var kind = StoredRecords.KindOf(record.GetType());
        record.Id = database.NextRecordId();
        transaction.Lock(Record, record.Id);
        transaction.Write(
            $"INSERT INTO records (id, kind, owner, scope, score, figure, state) VALUES ({record.Id}, {(int)kind}, {record.Owner}, {record.Scope}, {record.Score}, {record.Figure}, '')"
        );
        loaded[record.Id] = new(record, [], record.Owner, record.Scope, record.Score, record.Figure);
        return record;
    }

    public void Remove(SharedRecord record)
    {
        loaded.Remove(record.Id);
        transaction.Write($"DELETE FROM records WHERE id = {record.Id}");
    }

    /// <summary>Every record of that kind that the owner answers for, oldest first.</summary>
    public List<T> OwnedBy<T>(long owner)
        where T : SharedRecord =>
        Load<T>($"SELECT id FROM records WHERE kind = {KindOf<T>()} AND owner = {owner} ORDER BY id");

    /// <summary>Every record of that kind in the scope, oldest first.</summary>
    public List<T> In<T>(long scope)
        where T : SharedRecord =>
        Load<T>($"SELECT id FROM records WHERE kind = {KindOf<T>()} AND scope = {scope} ORDER BY id");

    /// <summary>A page of the scope's records by score, highest first; equal scores by age.</summary>
    public List<T> Top<T>(long scope, int count, int skip = 0)
        where T : SharedRecord =>
        Load<T>(
            $"SELECT id FROM records WHERE kind = {KindOf<T>()} AND scope = {scope} ORDER BY score DESC, id LIMIT {count} OFFSET {skip}"
        );

    /// <summary>
    /// A page of the scope's records by score as last committed, for showing them: none is locked, so that a board read
    /// by many at once keeps nobody waiting, and a change made to one is not kept. Those this transaction has loaded
    /// come as it has them.
    /// </summary>
    public List<T> TopShown<T>(long scope, int count, int skip = 0)
        where T : SharedRecord
    {
        Flush(KindOf<T>());
        return
        [
            .. transaction
                .QueryRows(
                    $"SELECT id FROM records WHERE kind = {KindOf<T>()} AND scope = {scope} ORDER BY score DESC, id LIMIT {count} OFFSET {skip}"
                )
                .Select(row => FindShown<T>((long)row[0]))
                .OfType<T>(),
        ];
    }

    /// <summary>The record as last committed, for showing it: it is not locked, and a change made to it is not kept.</summary>
    public T? FindShown<T>(long id)
        where T : SharedRecord
    {
        if (loaded.TryGetValue(id, out var known))
            return known.Record as T;
        if (
            transaction.Query($"SELECT CAST(state AS BLOB) FROM records WHERE id = {id} AND kind = {KindOf<T>()}")
            is not byte[] stored
        )
            return null;
        var record = JsonSerializer.Deserialize(stored, StoredRecords.InfoOf<T>())!;
        record.Id = id;
        return record;
    }

    /// <summary>
    /// A page of the scope's places by score as last committed, for a board that shows only what the columns hold: none
    /// of the records is read or locked. Those this transaction has loaded come as it has them.
    /// </summary>
    public List<BoardPlace> Board<T>(long scope, int count)
        where T : SharedRecord
    {
        Flush(KindOf<T>());
        List<BoardPlace> places = [];
        foreach (
            var row in transaction.QueryRows(
                $"SELECT id, owner, score, figure FROM records WHERE kind = {KindOf<T>()} AND scope = {scope} ORDER BY score DESC, id LIMIT {count}"
            )
        )
        {
            var id = (long)row[0];
            // A record saved before boards kept its figure is read once more, until it is next saved.
            var record =
                loaded.TryGetValue(id, out var known) ? known.Record
                : row[3] is long ? null
                : FindShown<T>(id);
            places.Add(
                record is null
                    ? new(id, (long)row[1], (long)row[2], (long)row[3])
                    : new(id, record.Owner, record.Score, record.Figure)
            );
        }
        return places;
    }

    /// <summary>Every record of that kind, oldest first. For the population's own upkeep, not for requests.</summary>
    public List<T> All<T>()
        where T : SharedRecord => Load<T>($"SELECT id FROM records WHERE kind = {KindOf<T>()} ORDER BY id");

    /// <summary>1 for the highest score in its scope; records that score the same share a rank.</summary>
    public int RankOf(SharedRecord record)
    {
        var kind = (int)StoredRecords.KindOf(record.GetType());
        Flush(kind);
        return 1
            + (int)
                (long)
                    transaction.Query(
                        $"SELECT COUNT(*) FROM records WHERE kind = {kind} AND scope = {record.Scope} AND score > {record.Score}"
                    )!;
    }

    public int Count<T>(long scope)
        where T : SharedRecord
    {
        Flush(KindOf<T>());
        return (int)
            (long)transaction.Query($"SELECT COUNT(*) FROM records WHERE kind = {KindOf<T>()} AND scope = {scope}")!;
    }

    /// <summary>Writes every record that has changed; only the commit makes it last.</summary>
    public void Save()
    {
        foreach (var (id, known) in loaded)
        {
            var state = StoredRecords.Write(known.Record);
            var (owner, scope, score, figure) = (
                known.Record.Owner,
                known.Record.Scope,
                known.Record.Score,
                known.Record.Figure
            );
            if (
                state.AsSpan().SequenceEqual(known.State)
                && (owner, scope, score, figure) == (known.Owner, known.Scope, known.Score, known.Figure)
            )
                continue;
            transaction.Write(
                $"UPDATE records SET owner = {owner}, scope = {scope}, score = {score}, figure = {figure}, state = CAST({state} AS TEXT) WHERE id = {id}"
            );
            loaded[id] = new(known.Record, state, owner, scope, score, figure);
        }
    }

    /// <summary>
    /// Brings the columns of a kind's changed records up to date, which is all that a query of that kind reads: it
    /// finds the ids there and the records themselves here. Their documents wait for <see cref="Save"/>.
    /// </summary>
    void Flush(int kind)
    {
        foreach (var (id, known) in loaded)
        {
            var (owner, scope, score) = (known.Record.Owner, known.Record.Scope, known.Record.Score);
            if ((owner, scope, score) == (known.Owner, known.Scope, known.Score))
                continue;
            if ((int)StoredRecords.KindOf(known.Record.GetType()) != kind)
                continue;
            transaction.Write($"UPDATE records SET owner = {owner}, scope = {scope}, score = {score} WHERE id = {id}");
            loaded[id] = known with { Owner = owner, Scope = scope, Score = score };
        }
    }

    static int KindOf<T>()
        where T : SharedRecord => (int)StoredRecords.KindOf(typeof(T));

    List<T> Load<T>(FormattableString query)
        where T : SharedRecord
    {
        Flush(KindOf<T>());
        return [.. transaction.QueryRows(query).Select(row => Find<T>((long)row[0])).OfType<T>()];
    }

    /// <param name="State">As stored, to tell whether it has changed; empty for a record added since.</param>
    /// <param name="Owner">The columns as stored.</param>
    readonly record struct Loaded(SharedRecord Record, byte[] State, long Owner, long Scope, long Score, long Figure);
}

/// <summary>A record's place on a board: what the columns say of it.</summary>
readonly record struct BoardPlace(long Id, long Owner, long Score, long Figure);
