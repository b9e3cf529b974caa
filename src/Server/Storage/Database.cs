using System.Diagnostics.Metrics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Vantorel.Server.Storage;

/// <summary>
/// The SQLite file. A player is a row of scalar fields beside one row for each of its collections, so a request
/// rewrites only what it changed. Requests read side by side; their writes go in turn through one connection, and
/// only at the end of a request.
/// </summary>
sealed class Database : IDisposable
{
    const string FileName = "players.db";

    // With a write-ahead log a commit survives the process being killed, without waiting for the disk each time,
    // and readers never wait for the writer. The log is copied back into the file beside the requests, never by a
    // commit that a request waits for; see Checkpoint.
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 0;
        PRAGMA journal_size_limit = 16777216;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            login TEXT NOT NULL UNIQUE,
            nickname TEXT NOT NULL UNIQUE COLLATE NOCASE,
            state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS player_parts (
            player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
            name TEXT NOT NULL,
            state TEXT NOT NULL,
            PRIMARY KEY (player, name)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS replies (
            player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
            seq INTEGER NOT NULL,
            request INTEGER NOT NULL,
            body TEXT NOT NULL,
            PRIMARY KEY (player, seq));
        CREATE TABLE IF NOT EXISTS receipts (
            digest TEXT PRIMARY KEY,
            player INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS faces (
            player INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE,
            state TEXT NOT NULL);
        """;

    // Shared records: guilds, listings, friendships and the rest, each a JSON document. Owner, scope, score and figure
    // are copies of the document's own fields, kept for lookups and rankings; a board reads them from the index alone,
    // without the documents. The settings row holds what the population
    // was made from and how far its day has gone.
    const string SharedSchema = """
        CREATE TABLE IF NOT EXISTS records (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            kind INTEGER NOT NULL,
            owner INTEGER NOT NULL,
            scope INTEGER NOT NULL,
            score INTEGER NOT NULL,
            state TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS records_by_owner ON records (kind, owner);
        CREATE TABLE IF NOT EXISTS settings (
            name TEXT PRIMARY KEY,
            value TEXT NOT NULL);
        """;

    /// <summary>How long one request waits for a record that another holds before it starts over.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    static readonly TimeSpan CheckpointEvery = TimeSpan.FromSeconds(1);

    /// <summary>
    /// The log's size past which the checkpoint starts it over. Below it the log is copied into the file beside the
    /// requests; that alone never ends while requests keep reading, so the log would grow as long as they came.
    /// </summary>
    public const long LogLimit = 16 << 20;

    /// <summary>The most the log may hold: a commit that leaves it larger empties it before any other commit.</summary>
    public const long LogBound = 3 * LogLimit;

    /// <summary>How often the log's size is looked at.</summary>
    static readonly TimeSpan SizeCheckEvery = TimeSpan.FromMilliseconds(250);

    /// <summary>How long starting the log over may wait for reads that still need it; the next check tries again.</summary>
    const int ReadsPatienceMs = 50;

    readonly string source;
    readonly string log;
    readonly SqliteConnection writer;
    readonly Lock writing = new();
    readonly Stack<SqliteConnection> readers = [];
    readonly SqliteConnection checkpointer;
    readonly Timer checkpoints;
    long dataVersion;
    int ticks;
    long lastPlayerId;
    long lastRecordId;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        log = path + "-wal";
        KeepPrivate(path);
        source = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = 30,
        }.ConnectionString;
        writer = Open();
        Execute(writer, Schema + SharedSchema);
        AddNameKeys();
        AddFigures();
        // Faces are made by the rules of the server that runs: one that starts forgets those of the last.
        Execute(writer, "DELETE FROM faces");
        foreach (var journal in new[] { "-wal", "-shm" })
            if (File.Exists(path + journal))
                KeepPrivate(path + journal);
        dataVersion = (long)Execute(writer, "PRAGMA data_version")!;
        (lastPlayerId, lastRecordId) = (LastId("players"), LastId("records"));
        checkpointer = Open();
        Execute(checkpointer, $"PRAGMA busy_timeout = {ReadsPatienceMs}; PRAGMA journal_size_limit = {LogLimit}");
        checkpoints = new Timer(_ => Checkpoint(), null, SizeCheckEvery, SizeCheckEvery);
    }

    public PlayerCache Cache { get; } = new();

    /// <summary>Counts the players read from the file, rather than found in memory, for whoever listens to the meter.</summary>
    public static readonly Counter<long> PlayersRead = new Meter(RequestTimes.MeterName).CreateCounter<long>(
        "vantorel.server.players.read"
    );

    public ShownPlayers Shown { get; } = new();

    public KeyLocks Locks { get; } = new();

    public ShownRecords Records { get; } = new();

    /// <summary>Every record of the kind as committed, read while no commit runs.</summary>
    public Dictionary<long, SharedRecord> AllOf(int kind)
    {
        if (!writing.TryEnter(Patience))
            throw new ContentionException();
        try
        {
            return Rows(writer, $"SELECT id, CAST(state AS BLOB) FROM records WHERE kind = {kind}")
                .ToDictionary(row => (long)row[0], row => StoredRecords.Read(kind, (long)row[0], (byte[])row[1]));
        }
        finally
        {
            writing.Exit();
        }
    }

    /// <summary>A connection for reading outside a write; give it back with <see cref="Return"/>.</summary>
    public SqliteConnection Borrow()
    {
        lock (readers)
            if (readers.TryPop(out var reader))
                return reader;
        return Open();
    }

    public void Return(SqliteConnection reader)
    {
        lock (readers)
            readers.Push(reader);
    }

    /// <summary>
    /// Gives the connection for writing to one request at a time, inside a transaction. Another process that has written
    /// to the file since makes the request start over, with the players read anew.
    /// </summary>
    public SqliteTransaction BeginWrite()
    {
        if (!writing.TryEnter(Patience))
            throw new ContentionException();
        try
        {
            var transaction = Begin(writer);
            var version = (long)Execute(writer, "PRAGMA data_version")!;
            if (version != dataVersion)
            {
                dataVersion = version;
                Cache.Clear();
                Shown.Clear();
                Records.Clear();
                lastPlayerId = Math.Max(Interlocked.Read(ref lastPlayerId), LastId("players"));
                lastRecordId = Math.Max(Interlocked.Read(ref lastRecordId), LastId("records"));
                transaction.Dispose();
                throw new ContentionException();
            }
            return transaction;
        }
        catch
        {
            writing.Exit();
            throw;
        }
    }

    public SqliteConnection Writer => writer;

    /// <summary>A player id never given before, even to a player since deleted or never committed.</summary>
    public int NextPlayerId() => checked((int)Interlocked.Increment(ref lastPlayerId));

    /// <summary>A shared record's id never given before.</summary>
    public long NextRecordId() => Interlocked.Increment(ref lastRecordId);

    public void EndWrite(SqliteTransaction transaction)
    {
        transaction.Dispose();
        try
        {
            // Commits faster than the checkpoints can keep up with: the one that finds the log past its bound empties it.
            if (LogSize > LogBound)
                StartLogOver();
        }
        finally
        {
            writing.Exit();
        }
    }

    /// <summary>Runs a statement. Every interpolated value is bound as a parameter, never spliced into the text.</summary>
    /// <returns>The first column of the first row, or null.</returns>
    public static object? Run(SqliteConnection connection, FormattableString sql) =>
        Prepared(connection, sql).ExecuteScalar();

    /// <summary>Every row of a query, each as its columns.</summary>
    public static List<object[]> Rows(SqliteConnection connection, FormattableString sql)
    {
        using var reader = Prepared(connection, sql).ExecuteReader();
        List<object[]> rows = [];
        while (reader.Read())
        {
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// Each connection's commands by their text, kept prepared: the same few statements run at every commit, and one
    /// prepared anew each time would be parsed and planned again while the commit holds the writer. A connection is used
    /// by one request at a time, so its commands are too.
    /// </summary>
    static readonly ConditionalWeakTable<SqliteConnection, Statements> Kept = [];

    sealed class Statements
    {
        public readonly Dictionary<string, SqliteCommand> ByText = [];

        /// <summary>The connection's open transaction, which its commands must name.</summary>
        public SqliteTransaction? Transaction;
    }

    /// <summary>Parameter names by place, made once.</summary>
    static readonly string[] ParameterNames = [.. Enumerable.Range(0, 64).Select(i => $"$p{i}")];

    /// <summary>Begins a transaction that the connection's kept commands run in.</summary>
    static SqliteTransaction Begin(SqliteConnection connection, bool deferred = false) =>
        Kept.GetOrCreateValue(connection).Transaction = connection.BeginTransaction(deferred);

    /// <summary>The connection's command for the statement, its values bound as parameters.</summary>
    static SqliteCommand Prepared(SqliteConnection connection, FormattableString sql)
    {
        var arguments = sql.GetArguments();
        var kept = Kept.GetOrCreateValue(connection);
        if (!kept.ByText.TryGetValue(sql.Format, out var command))
        {
            command = connection.CreateCommand();
            var names = arguments.Select((_, i) => i < ParameterNames.Length ? ParameterNames[i] : $"$p{i}").ToArray();
            foreach (var name in names)
                command.Parameters.Add(new SqliteParameter { ParameterName = name });
            command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
            kept.ByText[sql.Format] = command;
        }
        // A transaction that has ended has let go of its connection.
        command.Transaction = kept.Transaction is { Connection: not null } open ? open : null;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters[i].Value = arguments[i];
        return command;
    }

    /// <summary>The size of the write-ahead log as it stands, in bytes.</summary>
    public long LogSize
    {
        get
        {
            try
            {
                return new FileInfo(log).Length;
            }
            catch (IOException)
            {
                // None yet, or gone with the last connection.
                return 0;
            }
        }
    }

    /// <summary>
    /// Copies what the log holds into the file, without waiting for readers or the writer, each second. A log grown
    /// past <see cref="LogLimit"/> is then started over: commits wait for that, a few milliseconds, since the log is
    /// already in the file but for the last moment's commits, and it waits for the reads that still need the log.
    /// </summary>
    void Checkpoint()
    {
        if (++ticks % (int)(CheckpointEvery / SizeCheckEvery) == 0)
            lock (checkpointer)
                if (checkpointer.State == System.Data.ConnectionState.Open)
                    Checkpoint("PASSIVE");
        if (LogSize > LogLimit)
            EmptyLog();
    }

    /// <summary>
    /// Copies the whole log into the file and starts it over, between two commits, as the checks do once it has grown.
    /// False if the commits kept the writer too long.
    /// </summary>
    public bool EmptyLog()
    {
        if (!writing.TryEnter(Patience))
            return false;
        try
        {
            StartLogOver();
            return true;
        }
        finally
        {
            writing.Exit();
        }
    }

    /// <summary>Copies the whole log into the file and empties it; the caller holds the writer.</summary>
    void StartLogOver()
    {
        // Starting the log over counts, for the writer's connection, as a change made elsewhere: it is this server's
        // own, and must not pass for another process's writing, which would forget every player held in memory. One
        // that another process made before it is still seen by the next commit.
        var unchanged = writer.State == System.Data.ConnectionState.Open && DataVersion() == dataVersion;
        lock (checkpointer)
            if (checkpointer.State == System.Data.ConnectionState.Open)
                Checkpoint("TRUNCATE");
        if (unchanged)
            dataVersion = DataVersion();
    }

    long DataVersion() => (long)Execute(writer, "PRAGMA data_version")!;

    void Checkpoint(string mode)
    {
        try
        {
            Execute(checkpointer, $"PRAGMA wal_checkpoint({mode})");
        }
        catch (SqliteException)
        {
            // Busy: the next one catches up.
        }
    }

    /// <summary>The highest id that the table has ever given.</summary>
    long LastId(string table)
    {
        using var command = writer.CreateCommand();
        command.CommandText = $"""
            SELECT max(id) FROM (SELECT seq AS id FROM sqlite_sequence WHERE name = '{table}'
            UNION ALL SELECT max(id) FROM {table})
            """;
        return command.ExecuteScalar() is long id ? id : 0;
    }

    static object? Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>Names are compared by a key that ignores case in every script; older files get it here.</summary>
    void AddNameKeys()
    {
        if (Rows(writer, $"SELECT 1 FROM pragma_table_info('players') WHERE name = 'name_key'").Count > 0)
            return;
        using var transaction = Begin(writer);
        Execute(writer, "ALTER TABLE players ADD COLUMN name_key TEXT NOT NULL DEFAULT ''");
        foreach (var row in Rows(writer, $"SELECT id, nickname FROM players"))
            Run(writer, $"UPDATE players SET name_key = {NicknameKey.Of((string)row[1])} WHERE id = {row[0]}");
        Execute(writer, "CREATE INDEX players_by_name_key ON players (name_key)");
        transaction.Commit();
    }

    /// <summary>Boards read a figure beside the score; older files get its column, filled as records are next saved.</summary>
    void AddFigures()
    {
        using var transaction = Begin(writer);
        if (Rows(writer, $"SELECT 1 FROM pragma_table_info('records') WHERE name = 'figure'").Count == 0)
            Execute(writer, "ALTER TABLE records ADD COLUMN figure INTEGER");
        Execute(
            writer,
            """
            DROP INDEX IF EXISTS records_by_score;
            CREATE INDEX IF NOT EXISTS records_on_boards ON records (kind, scope, score DESC, id, owner, figure);
            """
        );
        transaction.Commit();
    }

    SqliteConnection Open()
    {
        var connection = new SqliteConnection(source);
        connection.Open();
        return connection;
    }

    /// <summary>
    /// The file, like the key file, is the user's alone. SQLite gives its journal the file's own permissions.
    /// </summary>
    static void KeepPrivate(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (!File.Exists(path))
            new FileStream(
                path,
                new FileStreamOptions
                {
                    Mode = FileMode.CreateNew,
                    Access = FileAccess.Write,
                    UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
                }
            ).Dispose();
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    public void Dispose()
    {
        checkpoints.Dispose();
        lock (checkpointer)
            Close(checkpointer);
        lock (writing)
            Close(writer);
        lock (readers)
            while (readers.TryPop(out var reader))
                Close(reader);
    }

    /// <summary>Closes the connection with the commands kept prepared for it, which would otherwise keep the file open.</summary>
    static void Close(SqliteConnection connection)
    {
        if (Kept.TryGetValue(connection, out var kept))
            foreach (var command in kept.ByText.Values)
                command.Dispose();
        Kept.Remove(connection);
        connection.Dispose();
    }
}
