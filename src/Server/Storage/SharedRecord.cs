using System.Text.Json.Serialization;

namespace Vantorel.Server.Storage;

/// <summary>
/// A record that is no single player's own: a guild, a listing, a friendship. It is stored as one JSON document, beside
/// the three columns by which it is looked up, which it derives from its own fields whenever it is saved.
/// </summary>
abstract class SharedRecord
{
    /// <summary>Given by the store when the record is added; unique across every kind.</summary>
    [JsonIgnore]
    public long Id { get; set; }

    /// <summary>The player (or, for a guild's own rows, the guild) that answers for the record.</summary>
    [JsonIgnore]
    public abstract long Owner { get; }

    /// <summary>The group it is listed in: a guild, a season's board, the receiving player.</summary>
    [JsonIgnore]
    public virtual long Scope => 0;

    /// <summary>What it is ranked by within its scope, highest first.</summary>
    [JsonIgnore]
    public virtual long Score => 0;

    /// <summary>
    /// The one figure that a board shows beside the score, such as the arena's win rate, kept in a column of its own so
    /// that the board need not read the record.
    /// </summary>
    [JsonIgnore]
    public virtual long Figure => 0;

    /// <summary>Whether the player may change it at all. Finer rights, such as a guild rank's, are the record's own methods.</summary>
    public virtual bool Allows(Player player) => Owner == player.Id;
}
