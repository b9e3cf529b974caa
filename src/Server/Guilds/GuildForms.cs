using System.Text.Json.Nodes;

namespace Vantorel.Server.Guilds;

/// <summary>How guilds, members and applicants travel: positional rows, in the order the client reads them.</summary>
static class GuildForms
{
    /// <summary>Bit 0 of the settings cell: members apply; bit 1: the guild is private.</summary>
    const int ByApplicationBit = 1;
    const int PrivateBit = 2;

    /// <summary>Emblems are numbered from 1.</summary>
    public const int Emblems = 20;

    /// <summary>Id, emblem, name, level, honour, members, settings, gold bars, founded, description, deputy rights, war.</summary>
    public static JsonArray Row(Guild guild) =>
        Wire.Row(
            checked((int)guild.Id),
            guild.Emblem,
            guild.Name,
            guild.Level,
            guild.Honor,
            guild.Members.Count,
            (guild.ByApplication ? ByApplicationBit : 0) | (guild.IsPrivate ? PrivateBit : 0),
            guild.GoldBars,
            Wire.Time(guild.CreatedAt),
            guild.Comment,
            guild.DeputyRights,
            guild.JoinsWar ? 1 : 0
        );

    /// <summary>A guild the player has applied to: its last cell is the application's number instead.</summary>
    public static JsonArray Row(Guild guild, GuildApplication application)
    {
        var row = Row(guild);
        row[^1] = Number(application);
        return row;
    }

    public static int Number(GuildApplication application) => checked((int)application.Id);

    /// <summary>Number, user id, nickname, level, last login, leader's kind, level, evolution and power, rank, contributions.</summary>
    public static JsonArray Row(GuildMember member, PlayerFace player) =>
        Wire.Row(
            member.Number,
            (long)player.Id,
            player.Nickname,
            player.Level,
            Wire.Time(player.SignedInAt),
            player.Leader.TableId,
            player.Leader.Level,
            player.Leader.Evolution,
            player.Leader.Power,
            (int)member.Rank,
            member.Contribution,
            member.SeasonContribution
        );

    /// <summary>A member who has gone: the whole row, with user id 0, so the client drops that number.</summary>
    public static JsonArray Gone(int number, DateTime at) =>
        Wire.Row(number, 0L, "", 0, Wire.Time(at), 0, 1, 0, 0, 0, 0, 0);

    /// <summary>Number, user id, nickname, level, last login and leader's kind.</summary>
    public static JsonArray Applicant(GuildApplication application, Player player) =>
        Wire.Row(
            Number(application),
            (long)player.Id,
            player.Nickname,
            player.Level,
            Wire.Time(player.SignedInAt),
            player.Heroes.GetValueOrDefault(player.LeaderId)?.TableId ?? 0
        );

    public static JsonArray Buildings(Guild guild) =>
        Wire.List(
            guild
                .Buildings.OrderBy(building => building.Key)
                .Select(building => (JsonNode)Wire.Row((int)building.Key, building.Value))
        );

    /// <summary>Rank, best rank, points and wins in a row; a guild that has no war points yet has no rank (0).</summary>
    public static JsonArray Standing(Guild guild, int rank) =>
        Wire.Row(
            rank,
            guild.War.HighRank > 0 && rank > 0 ? Math.Min(guild.War.HighRank, rank)
                : guild.War.HighRank > 0 ? guild.War.HighRank
                : rank,
            guild.War.Points,
            guild.War.WinsInRow
        );
}
