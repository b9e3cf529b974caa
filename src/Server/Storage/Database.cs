using Microsoft.Data.Sqlite;

namespace Vantorel.Server.Storage;

/// <summary>The SQLite file. A player is one JSON document, beside the columns by which it is looked up.</summary>
sealed class Database : IDisposable
{
    const string FileName = "players.db";

    // With a write-ahead log a commit survives the process being killed, without waiting for the disk each time.
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 8000;
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            login TEXT NOT NULL UNIQUE,
            nickname TEXT NOT NULL UNIQUE COLLATE NOCASE,
            state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS replies (
            player INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
            seq INTEGER NOT NULL,
            request INTEGER NOT NULL,
            body TEXT NOT NULL,
            PRIMARY KEY (player, seq));
        CREATE TABLE IF NOT EXISTS receipts (
            digest TEXT PRIMARY KEY,
            player INTEGER NOT NULL);
        """;

    // Shared records: guilds, listings, friendships and the rest, each a JSON document. Owner, scope and score are
    // copies of the document's own fields, kept for lookups and rankings. The settings row holds what the population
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
        CREATE INDEX IF NOT EXISTS records_by_score ON records (kind, scope, score DESC);
        CREATE TABLE IF NOT EXISTS settings (
            name TEXT PRIMARY KEY,
            value TEXT NOT NULL);
        """;

    const int MostPlayersKept = 256;

    readonly SqliteConnection connection;
    object? lastDataVersion;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false };
        connection = new SqliteConnection(source.ConnectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = Schema + SharedSchema;
        command.ExecuteNonQuery();
    }

    /// <summary>Players exactly as they were last committed, which spares reading them again.</summary>
    public Dictionary<int, Player> Committed { get; } = [];

    public SqliteTransaction Begin()
    {
        var transaction = connection.BeginTransaction();
        // The version moves when another process has written to the file.
        var dataVersion = Run($"PRAGMA data_version");
        if (!Equals(dataVersion, lastDataVersion) || Committed.Count > MostPlayersKept)
            Committed.Clear();
        lastDataVersion = dataVersion;
        return transaction;
    }

    /// <summary>Runs a statement. Every interpolated value is bound as a parameter, never spliced into the text.</summary>
    /// <returns>The first column of the first row, or null.</returns>
    public object? Run(FormattableString sql)
    {
        using var command = connection.CreateCommand();
        var parameters = sql.GetArguments().Select((value, i) => command.Parameters.AddWithValue($"$p{i}", value));
        command.CommandText = string.Format(sql.Format, [.. parameters.Select(parameter => parameter.ParameterName)]);
        return command.ExecuteScalar();
    }

    /// <summary>Runs a query, bound as <see cref="Run"/> binds it.</summary>
    /// <returns>The first column of every row.</returns>
    public List<long> Column(FormattableString sql)
    {
        using var command = connection.CreateCommand();
        var parameters = sql.GetArguments().Select((value, i) => command.Parameters.AddWithValue($"$p{i}", value));
        command.CommandText = string.Format(sql.Format, [.. parameters.Select(parameter => parameter.ParameterName)]);
        using var reader = command.ExecuteReader();
        List<long> column = [];
        while (reader.Read())
            column.Add(reader.GetInt64(0));
        return column;
    }

    public void Dispose() => connection.Dispose();
}
