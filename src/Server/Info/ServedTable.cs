/*
 * Serializes a world's table on first demand and keeps the rows with a stamp hashed from the same
 * bytes.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;

namespace Vantorel.Server.Info;

/// <param name="Stamp">Changes whenever the rows do, which makes clients drop their cached copy.</param>
sealed record ServedTable(JsonElement Rows, string Stamp)
{
    /// <summary>
    /// The world is part of the key, so two worlds in one process never share rows.
    /// </summary>
    static readonly ConcurrentDictionary<(GameWorld, TableId), ServedTable> Written = [];

    public static ServedTable Of(GameWorld world, TableId id) =>
        Written.GetOrAdd(
            (world, id),
            _ =>
            {
                var json = JsonSerializer.SerializeToUtf8Bytes(world.Rows(id));
                // Eight bytes of the hash make a stamp of 16 hex digits.
                return new(JsonElement.Parse(json), Convert.ToHexString(SHA256.HashData(json), 0, 8));
            }
        );
}
