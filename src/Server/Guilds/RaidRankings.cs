using System.Globalization;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Guilds;

/// <summary>
/// The raid's two rankings: the season's guilds by the furthest boss they struck and then their damage, and the members
/// of one's own guild by their damage on each of the day's bosses.
/// </summary>
static class RaidRankings
{
    /// <summary>How many guilds the ranking lists.</summary>
    public const int RankedGuilds = 100;

    [Handles(NetRequest.GudBosRaidGudRank)]
    static void Guilds(Player player, Reply reply, Transaction transaction)
    {
        var scope = RankingEntry.ScopeOf(RankingBoard.GuildRaid, Seasons.Of(transaction.Now));
        var entries = transaction.Shared.TopShown<RankingEntry>(scope, RankedGuilds);
        reply[JsonKey.GudBosRaidGudRanks] = Wire.List(
            entries.Select(entry => Row(transaction, entry)).OfType<JsonNode>()
        );
        var own = GuildRules.GuildOf(transaction, player) is { } guild
            ? transaction.Shared.OwnedBy<RankingEntry>(guild.Id).FirstOrDefault(found => found.Scope == scope)
            : null;
        reply[JsonKey.UserGudRaidRk] = own is null ? 0 : transaction.Shared.RankOf(own);
    }

    /// <summary>Guild index, name, emblem, the raid index of its furthest boss and its damage; none for a guild gone.</summary>
    static JsonArray? Row(Transaction transaction, RankingEntry entry)
    {
        var standing = RaidRules.Standing.Of(entry.Points);
        if (standing.Step < 1 || transaction.Shared.FindShown<Guild>(entry.Holder) is not { } guild)
            return null;
        return Wire.Row(
            checked((int)guild.Id),
            guild.Name,
            guild.Emblem,
            standing.RaidIdx,
            (int)Math.Min(standing.Damage, int.MaxValue)
        );
    }

    /// <summary>By raid index of each boss of the day that the guild struck: member number, damage and player id.</summary>
    [Handles(NetRequest.GudBosRaidGudMemRank)]
    static void Members(Player player, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        var raid = guild.Raid.Day == transaction.Now.Date ? guild.Raid : null;
        var bosses = new JsonObject();
        foreach (var (index, dealt) in (raid?.DamageByBoss ?? []).OrderBy(boss => boss.Key))
            bosses[index.ToString(CultureInfo.InvariantCulture)] = Wire.List(
                dealt
                    .Select(member => (Member: guild.Member(member.Key), Damage: member.Value))
                    .Where(found => found.Member is not null)
                    .Select(found =>
                        (JsonNode)
                            Wire.Row(
                                found.Member!.Number,
                                (int)Math.Min(found.Damage, int.MaxValue),
                                found.Member.PlayerId
                            )
                    )
            );
        reply[JsonKey.GudBosRaidGudMemRanks] = bosses;
    }
}
