using System.Text.Json.Nodes;

namespace Vantorel.Server.Guilds;

/// <summary>The guild-war ranking of the season: every guild with war points by its points, the first hundred listed.</summary>
static class GuildWarRankRequests
{
    public const int Listed = 100;

    /// <summary>The season's dates; the hundred best with rank, id, name, emblem, points and honour; the own rank, 0 for none.</summary>
    [Handles(NetRequest.GudWarRank)]
    static void Ranking(Player player, Reply reply, Transaction transaction)
    {
        var season = Seasons.Of(transaction.Now);
        var start = Seasons.StartOf(season);
        reply[JsonKey.GudWarSeason] = new JsonObject
        {
            [JsonKey.GudWarSDay] = Wire.Time(start),
            [JsonKey.GudWarEDay] = Wire.Time(start.AddDays(7).AddSeconds(-1)),
        };
        reply[JsonKey.GudWarRanks] = Wire.List(
            transaction
                .Shared.TopShown<Guild>(0, Listed, 0)
                // A guild without war points is not ranked yet; they sort last, so the first hundred stay in order.
                .Where(guild => guild.War.Points > 0)
                .Select(
                    (guild, index) =>
                        (JsonNode)
                            Wire.Row(
                                index + 1,
                                checked((int)guild.Id),
                                guild.Name,
                                guild.Emblem,
                                guild.War.Points,
                                guild.Honor
                            )
                )
        );
        reply[JsonKey.UserGudWarRk] = GuildRules.GuildOf(transaction, player) is { } own
            ? WarRules.RankOf(transaction, own)
            : 0;
    }
}
