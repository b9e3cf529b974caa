using System.Globalization;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Rankings;

/// <summary>The week's arena and rumble rankings, from the records of the season.</summary>
static class RankingRequests
{
    /// <summary>How many players a ranking lists.</summary>
    public const int RankedPlayers = 100;

    [Handles(NetRequest.ArnRank)]
    static void Arena(Player player, Reply reply, Transaction transaction) =>
        reply[JsonKey.ArnRankLst] = Wire.List(
            transaction
                .Shared.Top<ArenaRecord>(Seasons.Of(transaction.Now), RankedPlayers)
                .Select(record =>
                    Row(
                        player,
                        transaction,
                        record.PlayerId,
                        PartyType.ArenaDef,
                        record.Points,
                        record.Wins,
                        record.Losses
                    )
                )
                .OfType<JsonNode>()
        );

    [Handles(NetRequest.RumbRank)]
    static void Rumble(Player player, Reply reply, Transaction transaction) =>
        reply[JsonKey.RumbRankLst] = Wire.List(
            transaction
                .Shared.Top<RumbleRecord>(Seasons.Of(transaction.Now), RankedPlayers)
                .Select(record =>
                    Row(
                        player,
                        transaction,
                        record.PlayerId,
                        PartyType.Rumble,
                        record.Points,
                        record.Wins,
                        record.Losses
                    )
                )
                .OfType<JsonNode>()
        );

    /// <summary>Whole percent of the fights won, 0 before the first.</summary>
    public static int WinRate(int wins, int losses) => wins + losses == 0 ? 0 : 100 * wins / (wins + losses);

    /// <summary>
    /// A player, the first hero of the party they rank with (or their leader) and that party's power, then the points
    /// with three digits of win rate after them, then the guild.
    /// </summary>
    static JsonArray? Row(
        Player asking,
        Transaction transaction,
        long id,
        PartyType party,
        int points,
        int wins,
        int losses
    )
    {
        if ((id == asking.Id ? asking : transaction.Peek(id)) is not { } ranked)
            return null;
        var heroes = (ranked.Parties.GetValueOrDefault(party) ?? [])
            .Select(hero => ranked.Heroes.GetValueOrDefault(hero))
            .OfType<Hero>()
            .ToList();
        var shown = heroes.FirstOrDefault() ?? ranked.Heroes.GetValueOrDefault(ranked.LeaderId);
        var guild = ranked.GuildId == 0 ? null : transaction.Shared.Find<Guild>(ranked.GuildId);
        return Wire.Row(
            ranked.Id,
            ranked.Nickname,
            ranked.Level,
            Wire.Time(ranked.SignedInAt),
            shown?.TableId ?? 0,
            shown?.Level ?? 1,
            shown?.Evolution ?? 0,
            heroes.Sum(ranked.PowerOf),
            string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, points)}{WinRate(wins, losses):000}"),
            guild?.Name ?? ""
        );
    }
}
