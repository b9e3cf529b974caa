namespace Vantorel.Server.Guilds;

/// <summary>A player's wish to join a guild that takes members by application.</summary>
sealed class GuildApplication : SharedRecord
{
    public long PlayerId { get; set; }
    public long GuildId { get; set; }
    public DateTime At { get; set; }

    public override long Owner => PlayerId;

    /// <summary>Listed under the guild, where a member with the right to accept answers it.</summary>
    public override long Scope => GuildId;
}
