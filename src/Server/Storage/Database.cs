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
        command.CommandText = Schema;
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

    /// <summary>Runs a query and reads the first column of every row.</summary>
    public List<object> Column(FormattableString sql)
    {
        using var command = connection.CreateCommand();
        var parameters = sql.GetArguments().Select((value, i) => command.Parameters.AddWithValue($"$p{i}", value));
        command.CommandText = string.Format(sql.Format, [.. parameters.Select(parameter => parameter.ParameterName)]);
        using var reader = command.ExecuteReader();
        List<object> values = [];
        while (reader.Read())
            values.Add(reader.GetValue(0));
        return values;
    }

    public void Dispose() => connection.Dispose();
}
