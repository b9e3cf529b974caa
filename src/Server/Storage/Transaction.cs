using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Vantorel.Server.Storage;

/// <summary>One unit of work: one moment in time, and the players loaded for it, who are saved together.</summary>
sealed class Transaction(Database database, GameWorld world, DateTime now, Random dice) : IDisposable
{
    /// <summary>How far back, in sequence numbers, a request can be repeated.</summary>
    const int ReplayWindow = 32;

    readonly SqliteTransaction scope = database.Begin();
    readonly Dictionary<int, Player> loaded = [];

    /// <summary>Guilds, listings, friendships and the rest, loaded as they are asked for and saved with the players.</summary>
    public SharedRecords Shared { get; } = new(database);

    public GameWorld World => world;
    public DateTime Now => now;
    public Random Dice => dice;

    /// <summary>How login ids, login tokens and receipts are stored: each is as good as a password.</summary>
    public static string Digest(string secret) =>
        Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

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
        if (loaded.TryGetValue((int)id, out var player))
            return player;
        // Taken out until the commit, so that a rollback leaves no changed player behind.
        if (!database.Committed.Remove((int)id, out player) && (player = Read(id)) is null)
            return null;
        loaded[player.Id] = player;
        player.Attach(this);
        return player;
    }

    /// <summary>A copy of the player as stored: no time passes for it, and it is not saved.</summary>
    public Player? Read(long id)
    {
        if (database.Run($"SELECT CAST(state AS BLOB) FROM players WHERE id = {id}") is not byte[] stored)
            return null;
        var player = JsonSerializer.Deserialize(stored, StoredJson.Default.Player)!;
        player.Attach(this);
        return player;
    }

    public Player? FindByLogin(string loginId) =>
        database.Run($"SELECT id FROM players WHERE login = {Digest(loginId)}") is long id ? Peek(id) : null;

    public bool IsNicknameTaken(string nickname) =>
        database.Run($"SELECT 1 FROM players WHERE nickname = {nickname}") is not null;

    /// <summary>A new player, with what every player starts with.</summary>
    public Player Create(string loginId, string nickname)
    {
        var id = (long)
            database.Run(
                $"INSERT INTO players (login, nickname, state) VALUES ({Digest(loginId)}, {nickname}, '') RETURNING id"
            )!;
        var player = new Player { Id = checked((int)id), Nickname = nickname };
        loaded[player.Id] = player;
        player.Begin(this);
        return player;
    }

    public void SetLogin(Player player, string loginId) =>
        database.Run($"UPDATE players SET login = {Digest(loginId)} WHERE id = {player.Id}");

    public void Delete(Player player)
    {
        loaded.Remove(player.Id);
        database.Run($"DELETE FROM players WHERE id = {player.Id}");
    }

    public string? FindReply(Player player, int seq, NetRequest request) =>
        database.Run(
            $"SELECT body FROM replies WHERE player = {player.Id} AND seq = {seq} AND request = {(int)request}"
        ) as string;

    public void KeepReply(Player player, int seq, NetRequest request, string body)
    {
        database.Run($"DELETE FROM replies WHERE player = {player.Id} AND seq <= {seq - ReplayWindow}");
        database.Run($"INSERT INTO replies VALUES ({player.Id}, {seq}, {(int)request}, {body})");
    }

    public void ForgetReplies(Player player) => database.Run($"DELETE FROM replies WHERE player = {player.Id}");

    /// <summary>False when the receipt has been redeemed before, by anybody.</summary>
    public bool Redeem(string receipt, Player player) =>
        database.Run($"INSERT OR IGNORE INTO receipts VALUES ({Digest(receipt)}, {player.Id}) RETURNING 1") is not null;

    /// <summary>A value kept in the store for the server itself; null if never set.</summary>
    public string? Setting(string name) => database.Run($"SELECT value FROM settings WHERE name = {name}") as string;

    public void SetSetting(string name, string value) =>
        database.Run($"INSERT OR REPLACE INTO settings VALUES ({name}, {value})");

    public void Commit()
    {
        Shared.Save();
        foreach (var player in loaded.Values)
        {
            var state = JsonSerializer.SerializeToUtf8Bytes(player, StoredJson.Default.Player);
            database.Run($"UPDATE players SET state = CAST({state} AS TEXT) WHERE id = {player.Id}");
        }
        scope.Commit();
        foreach (var player in loaded.Values)
            database.Committed[player.Id] = player;
    }

    /// <summary>Rolls back unless committed.</summary>
    public void Dispose() => scope.Dispose();
}
