using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Vantorel.Server.Storage;

/// <summary>
/// One unit of work: one moment in time, the records it has touched, which no other transaction touches until it ends,
/// and the players loaded for it, who are saved together. Its writes wait for the commit, and all go into one SQLite
/// transaction.
/// </summary>
sealed class Transaction(Database database, GameWorld world, DateTime now, Random dice) : IDisposable
{
    /// <summary>How far back, in sequence numbers, a request can be repeated.</summary>
    const int ReplayWindow = 32;

    const string PlayerRecord = "player";
    const string LoginRecord = "login";
    const string NameRecord = "name";
    const string ReceiptRecord = "receipt";
    const string SettingRecord = "setting";

    readonly KeyLocks.Holder locks = new(database.Locks);
    readonly Dictionary<int, StoredPlayer> loaded = [];
    readonly List<FormattableString> writes = [];
    readonly List<int> deleted = [];
    readonly long cacheGeneration = database.Cache.Generation;
    SqliteTransaction? scope;

    /// <summary>Whether what it did is in the store, after which its players are never put back as they were.</summary>
    bool committed;

    /// <summary>Guilds, listings, friendships and the rest, loaded as they are asked for and saved with the players.</summary>
    public SharedRecords Shared => shared ??= new(this, database);

    /// <summary>Whether this transaction holds the connection that writes, which reads what it has not committed.</summary>
    public bool IsWriting => scope is not null;

    SharedRecords? shared;

    public GameWorld World => world;
    public DateTime Now => now;

    /// <summary>
    /// Moves the moment that the work takes place at, for work that lives several moments in one transaction, as the
    /// residents live a catching up's minutes: what it asks of the rules then happens at each in turn.
    /// </summary>
    public void MoveTo(DateTime moment) => now = moment;

    /// <summary>The same moment on the clock that is never moved, by which logins age.</summary>
    public DateTime RealNow { get; init; }
    public Random Dice => dice;

    /// <summary>How login ids, login tokens and receipts are stored: each is as good as a password.</summary>
    public static string Digest(string secret) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>
    /// Keeps every other transaction away from a record until this one ends. A player is locked by loading it; a shared
    /// record is locked by its kind and id before it is read.
    /// </summary>
    public void Lock(string kind, long id) => locks.Take(kind, id);

    /// <summary>The players this transaction has loaded, and so keeps from every other until it ends.</summary>
    public IEnumerable<long> PlayersHeld => loaded.Keys.Select(id => (long)id);

    /// <summary>The player, brought up to the present.</summary>
    public Player? Find(long id)
    {
        var player = Peek(id);
        player?.Resume();
        return player;
    }

    /// <summary>The player as last seen, for requests outside a login: they make no day of play.</summary>
    public Player? Peek(long id)
    {
        if (id is < 1 or > int.MaxValue)
            return null;
        if (loaded.TryGetValue((int)id, out var known))
            return known.IsPartial
                ? throw new InvalidOperationException($"Player {id} was read for its account alone.")
                : known.Player;
        return TakePlayer(id, whole: true);
    }

    /// <summary>Locks the player and takes it from the cache, or else reads it from the store, whole or partly.</summary>
    Player? TakePlayer(long id, bool whole)
    {
        Lock(PlayerRecord, id);
        if ((database.Cache.Take((int)id) ?? Load(id, whole)) is not { } stored)
            return null;
        loaded[stored.Player.Id] = stored;
        stored.Player.Attach(this);
        return stored.Player;
    }

    /// <summary>A copy of the player as stored: no time passes for it, and it is not saved.</summary>
    public Player? Read(long id)
    {
        var player = Load(id)?.Player;
        player?.Attach(this);
        return player;
    }

    /// <summary>
    /// The player as last committed, for showing: the same copy goes to every request that shows this player until it
    /// next changes, so it must be read and never changed.
    /// </summary>
    public Player? Shown(long id)
    {
        if (id is < 1 or > int.MaxValue)
            return null;
        if (database.Shown.Find((int)id) is { } shown)
            return shown;
        var change = database.Shown.ChangeOf((int)id);
        if (Read(id) is not { } player)
            return null;
        database.Shown.Put(player, change);
        return player;
    }

    /// <summary>
    /// Another player, to be read and never changed: as this transaction holds them, or else as last committed, without
    /// locking them, so that a list of others read by many at once keeps nobody waiting.
    /// </summary>
    public Player? Seen(long id) =>
        id is >= 1 and <= int.MaxValue && loaded.TryGetValue((int)id, out var known) ? known.Player : Shown(id);

    /// <summary>
    /// What lists show of each of those players, as last committed, by id; a player who is gone is left out. It reads
    /// one short row a player, and the stored player only for one not changed since the server started.
    /// </summary>
    public Dictionary<long, PlayerFace> Faces(IEnumerable<long> ids)
    {
        var wanted = ids.Where(id => id is >= 1 and <= int.MaxValue).Distinct().ToList();
        Dictionary<long, PlayerFace> faces = [];
        if (wanted.Count == 0)
            return faces;
        foreach (
            var row in QueryRows(
                $"SELECT player, CAST(state AS BLOB) FROM faces WHERE player IN (SELECT value FROM json_each({JsonSerializer.Serialize(wanted, StoredJson.Default.ListInt64)}))"
            )
        )
            faces[(long)row[0]] = JsonSerializer.Deserialize((byte[])row[1], StoredJson.Default.PlayerFace)!;
        foreach (var id in wanted.Where(id => !faces.ContainsKey(id)))
            if (Shown(id) is { } player)
                facesMade.Add(faces[id] = PlayerFace.Of(player));
        return faces;
    }

    /// <summary>
    /// Faces made from players as last committed, kept as the transaction commits unless the player's own commit has
    /// kept a face meanwhile, which is as new or newer: so a board's rows are read from the store the next time.
    /// </summary>
    readonly List<PlayerFace> facesMade = [];

    /// <summary>Every player of this server as stored, for boards that compare them all.</summary>
    public IEnumerable<Player> Everyone() =>
        QueryRows($"SELECT id FROM players WHERE state <> '' ORDER BY id")
            .Select(row => Read(Convert.ToInt64(row[0], CultureInfo.InvariantCulture)))
            .OfType<Player>();

    public Player? FindByLogin(string loginId) => IdOfLogin(loginId) is long id ? Peek(id) : null;

    /// <summary>
    /// The player of the login id, for the requests about the account itself (signing in, listing, joining, moving),
    /// which read and change none of its heroes, gear, runes or letters: a player not in the cache is read from the store
    /// without them, which spares a sign-in most of its reading. It is not brought up to the present, and no other
    /// request may take it in the same transaction.
    /// </summary>
    public Player? FindAccount(string loginId)
    {
        if (IdOfLogin(loginId) is not long id)
            return null;
        return loaded.TryGetValue((int)id, out var known) ? known.Player : TakePlayer(id, whole: false);
    }

    long? IdOfLogin(string loginId)
    {
        var digest = Digest(loginId);
        Lock(LoginRecord, digest.GetHashCode(StringComparison.Ordinal));
        return Query($"SELECT id FROM players WHERE login = {digest}") as long?;
    }

    /// <summary>A copy of the player of that nickname, compared as <see cref="NicknameKey"/> does.</summary>
    public Player? FindByNickname(string nickname) =>
        Query($"SELECT id FROM players WHERE state <> '' AND name_key = {NicknameKey.Of(nickname)}") is long id
            ? Read(id)
            : null;

    /// <summary>
    /// Copies of a random handful of players, for suggestions. They are drawn with the realm's dice, not the database's,
    /// so that a seeded server suggests the same players every time.
    /// </summary>
    public IEnumerable<Player> SomePlayers(int count)
    {
        var ids = QueryRows($"SELECT id FROM players WHERE state <> '' ORDER BY id")
            .Select(row => Convert.ToInt64(row[0], CultureInfo.InvariantCulture))
            .ToArray();
        var drawn = Math.Min(count, ids.Length);
        for (var i = 0; i < drawn; i++)
        {
            var pick = dice.Next(i, ids.Length);
            (ids[i], ids[pick]) = (ids[pick], ids[i]);
        }
        return ids.Take(drawn).Select(Read).OfType<Player>();
    }

    /// <summary>Compares names as <see cref="NicknameKey"/> does, and keeps the name free for this transaction.</summary>
    public bool IsNicknameTaken(string nickname)
    {
        var key = NicknameKey.Of(nickname);
        Lock(NameRecord, key.GetHashCode(StringComparison.Ordinal));
        return Query($"SELECT 1 FROM players WHERE name_key = {key} OR nickname = {nickname}") is not null;
    }

    /// <summary>A new player, with what every player starts with.</summary>
    public Player Create(string loginId, string nickname)
    {
        var id = database.NextPlayerId();
        Write(
            $"""
            INSERT INTO players (id, login, nickname, name_key, state)
            VALUES ({id}, {Digest(loginId)}, {nickname}, {NicknameKey.Of(nickname)}, {"{}"})
            """
        );
        Lock(PlayerRecord, id);
        var player = new Player { Id = id, Nickname = nickname };
        loaded[id] = new StoredPlayer(player, []);
        player.Begin(this);
        return player;
    }

    public void SetLogin(Player player, string loginId) =>
        Write($"UPDATE players SET login = {Digest(loginId)} WHERE id = {player.Id}");

    public void Delete(Player player)
    {
        loaded.Remove(player.Id);
        deleted.Add(player.Id);
        Write($"DELETE FROM players WHERE id = {player.Id}");
    }

    public string? FindReply(Player player, int seq, NetRequest request) =>
        Query($"SELECT body FROM replies WHERE player = {player.Id} AND seq = {seq} AND request = {(int)request}")
        as string;

    public void KeepReply(Player player, int seq, NetRequest request, string body)
    {
        Write($"DELETE FROM replies WHERE player = {player.Id} AND seq <= {seq - ReplayWindow}");
        Write($"INSERT INTO replies VALUES ({player.Id}, {seq}, {(int)request}, {body})");
    }

    public void ForgetReplies(Player player) => Write($"DELETE FROM replies WHERE player = {player.Id}");

    /// <summary>False when the receipt has been redeemed before, by anybody.</summary>
    public bool Redeem(string receipt, Player player)
    {
        var digest = Digest(receipt);
        Lock(ReceiptRecord, digest.GetHashCode(StringComparison.Ordinal));
        if (Query($"SELECT 1 FROM receipts WHERE digest = {digest}") is not null)
            return false;
        Write($"INSERT INTO receipts VALUES ({digest}, {player.Id})");
        return true;
    }

    /// <summary>A value kept in the store for the server itself; null if never set.</summary>
    public string? Setting(string name)
    {
        Lock(SettingRecord, name.GetHashCode(StringComparison.Ordinal));
        return Query($"SELECT value FROM settings WHERE name = {name}") as string;
    }

    public void SetSetting(string name, string value)
    {
        Lock(SettingRecord, name.GetHashCode(StringComparison.Ordinal));
        Write($"INSERT OR REPLACE INTO settings VALUES ({name}, {value})");
    }

    /// <summary>A statement that changes the store, run when the transaction commits, in order.</summary>
    public void Write(FormattableString sql)
    {
        if (scope is null)
            writes.Add(sql);
        else
            Database.Run(database.Writer, sql);
    }

    /// <summary>
    /// Reads the store as it is committed, or, once this transaction has written, as it has made it. A record that is
    /// read in order to be changed must be locked first.
    /// </summary>
    /// <returns>The first column of the first row, or null.</returns>
    public object? Query(FormattableString sql) => Reading(connection => Database.Run(connection, sql));

    public List<object[]> QueryRows(FormattableString sql) => Reading(connection => Database.Rows(connection, sql));

    /// <summary>
    /// Reads the store as it is committed, without taking the connection that writes for what this transaction has yet
    /// to write: for shared records, which are written only as it commits.
    /// </summary>
    public List<object[]> Committed(FormattableString sql)
    {
        if (scope is not null)
            return Database.Rows(database.Writer, sql);
        var reader = database.Borrow();
        try
        {
            return Database.Rows(reader, sql);
        }
        finally
        {
            database.Return(reader);
        }
    }

    public void Commit()
    {
        shared?.Save();
        foreach (var face in facesMade)
            Write(
                $"INSERT OR IGNORE INTO faces SELECT {face.Id}, CAST({JsonSerializer.SerializeToUtf8Bytes(face, StoredJson.Default.PlayerFace)} AS TEXT) WHERE EXISTS (SELECT 1 FROM players WHERE id = {face.Id})"
            );
        var changes = loaded
            .Values.Select(stored =>
            {
                var (parts, kept) = StoredPlayer.Split(stored.Player, stored);
                if (stored.IsPartial)
                    return (stored, parts, kept, face: PartialFace(stored));
                var samePowers = PlayerFace.PowerParts.All(name =>
                    kept.Contains(name) || StoredPlayer.SameParts(parts, stored.Parts, name)
                );
                return (stored, parts, kept, face: PlayerFace.Of(stored.Player, stored.Face, samePowers));
            })
            .ToList();
        foreach (var (stored, parts, _, face) in changes)
        {
            if (face != stored.Face)
                Write(
                    $"INSERT OR REPLACE INTO faces VALUES ({stored.Player.Id}, CAST({JsonSerializer.SerializeToUtf8Bytes(face, StoredJson.Default.PlayerFace)} AS TEXT))"
                );
            foreach (var (name, state) in parts.Where(part => !IsStored(stored, part.Key, part.Value)))
                if (name == StoredPlayer.Core)
                    Write($"UPDATE players SET state = CAST({state} AS TEXT) WHERE id = {stored.Player.Id}");
                else
                    Write(
                        $"INSERT OR REPLACE INTO player_parts VALUES ({stored.Player.Id}, {name}, CAST({state} AS TEXT))"
                    );
            foreach (var gone in stored.Parts.Keys.Where(name => !parts.ContainsKey(name)))
                Write($"DELETE FROM player_parts WHERE player = {stored.Player.Id} AND name = {gone}");
        }
        if (writes.Count > 0 || scope is not null)
        {
            Open();
            scope!.Commit();
            committed = true;
            if (shared is not null)
                database.Records.Apply(shared.Changes);
            // The records stay locked until the end; the file is free for the next commit at once.
            database.EndWrite(scope);
            scope = null;
            foreach (var id in loaded.Keys.Concat(deleted))
                database.Shown.Changed(id);
        }
        committed = true;
        foreach (var (stored, parts, kept, face) in changes.Where(change => !change.stored.IsPartial))
            database.Cache.Put(
                stored with
                {
                    Parts = parts,
                    Held = StoredPlayer.Hold(stored.Player, stored, kept),
                    Face = face,
                }
            );
    }

    /// <summary>
    /// Rolls back unless committed, and lets go of every record. The players it held go back to the cache as last
    /// committed while they are still locked, so that a refused request costs its player no reading of the store.
    /// </summary>
    public void Dispose()
    {
        if (scope is not null)
            database.EndWrite(scope);
        scope = null;
        try
        {
            if (!committed)
                foreach (var stored in loaded.Values)
                    if (stored.Parts.Count > 0 && !stored.IsPartial)
                        database.Cache.PutBack(stored.AsCommitted(), cacheGeneration);
        }
        finally
        {
            locks.Dispose();
        }
    }

    static bool IsStored(StoredPlayer stored, string name, byte[] state) =>
        stored.Parts.TryGetValue(name, out var was) && was.AsSpan().SequenceEqual(state);

    /// <summary>
    /// The face of a player read without its heroes and gear: the stored one with the fields it holds anew, its leader
    /// and powers as they were, since the heroes and gear they come from stayed in the store. With none stored, none is
    /// made, and lists read the player itself until a whole reading makes one.
    /// </summary>
    static PlayerFace? PartialFace(StoredPlayer stored) =>
        stored.Face is { } was && was.Leader.Id == stored.Player.LeaderId
            ? was with
            {
                Nickname = stored.Player.Nickname,
                Level = stored.Player.Level,
                SignedInAt = stored.Player.SignedInAt,
                GuildId = stored.Player.GuildId,
            }
            : null;

    /// <param name="whole">False to leave the large collections in the store, for work on the account alone.</param>
    StoredPlayer? Load(long id, bool whole = true)
    {
        Database.PlayersRead.Add(1);
        const string Face = "#face";
        var large = JsonSerializer.Serialize(
            whole ? [] : StoredPlayer.LargeNames.ToList(),
            StoredJson.Default.ListString
        );
        var rows = QueryRows(
            $"""
            SELECT '', CAST(state AS BLOB) FROM players WHERE id = {id}
            UNION ALL SELECT name, CAST(state AS BLOB) FROM player_parts WHERE player = {id}
                AND substr(name, 1, instr(name || '/', '/') - 1) NOT IN (SELECT value FROM json_each({large}))
            UNION ALL SELECT {Face}, CAST(state AS BLOB) FROM faces WHERE player = {id}
            """
        );
        if (rows.Find(row => (string)row[0] == StoredPlayer.Core) is not { } core)
            return null;
        var face = rows.Find(row => (string)row[0] == Face);
        return StoredPlayer.Read(
            (byte[])core[1],
            rows.Where(row => (string)row[0] is not (StoredPlayer.Core or Face))
                .Select(row => ((string)row[0], (byte[])row[1]))
        ) with
        {
            Face = face is null ? null : JsonSerializer.Deserialize((byte[])face[1], StoredJson.Default.PlayerFace),
            IsPartial = !whole,
        };
    }

    void Open()
    {
        if (scope is not null)
            return;
        scope = database.BeginWrite();
        foreach (var sql in writes)
            Database.Run(database.Writer, sql);
        writes.Clear();
    }

    T Reading<T>(Func<SqliteConnection, T> read)
    {
        if (writes.Count > 0)
            Open();
        if (scope is not null)
            return read(database.Writer);
        var reader = database.Borrow();
        try
        {
            return read(reader);
        }
        finally
        {
            database.Return(reader);
        }
    }
}
