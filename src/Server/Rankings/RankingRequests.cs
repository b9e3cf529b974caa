using System.Globalization;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Rankings;

/// <summary>The week's rumble ranking and the abyss tower's seasons, from their records.</summary>
static class RankingRequests
{
    /// <summary>How many players a ranking lists.</summary>
    public const int RankedPlayers = 100;

    /// <summary>How many weeks back the abyss tower's past seasons are offered.</summary>
    const int PastSeasonsListed = 8;

    [Handles(NetRequest.RumbRank)]
    static void Rumble(Player player, Reply reply, Transaction transaction) =>
        reply[JsonKey.RumbRankLst] = Wire.List(
            transaction
                .Shared.TopShown<RumbleRecord>(Seasons.Of(transaction.Now), RankedPlayers)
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

    /// <summary>
    /// An abyss tower season's ranking, the running one unless another is asked for, and the seasons that have one,
    /// newest first.
    /// </summary>
    [Handles(NetRequest.AbyHorRk)]
    static void AbyssTower(Player player, Request request, Reply reply, Transaction transaction)
    {
        var current = Seasons.Of(transaction.Now);
        var season = request.Has(JsonKey.EvAbyIdx) ? request.Int(JsonKey.EvAbyIdx, 1, current) : current;
        reply[JsonKey.AbsHorRankLst] = Wire.List(
            transaction
                .Shared.TopShown<RankingEntry>(RankingEntry.ScopeOf(RankingBoard.AbyssTower, season), RankedPlayers)
                .Select(entry => AbyssRow(player, transaction, entry.Holder, entry.Points, entry.At))
                .OfType<JsonNode>()
        );
        reply[JsonKey.AbsSsnLst] = Wire.List(
            Enumerable
                .Range(0, PastSeasonsListed + 1)
                .Select(back => current - back)
                .Where(past =>
                    past > 0
                    && transaction.Shared.Count<RankingEntry>(RankingEntry.ScopeOf(RankingBoard.AbyssTower, past)) > 0
                )
        );
    }

    /// <summary>
    /// A player with a party, each hero as table id, evolution and level (their main party when none is given): the
    /// points, when they were made and the guild.
    /// </summary>
    internal static JsonArray? AbyssRow(
        Player asking,
        Transaction transaction,
        long holder,
        long points,
        DateTime at,
        int[][]? party = null
    )
    {
        if (Row(asking, transaction, holder, PartyType.MainParty, 0, 0, 0) is not { } row)
            return null;
        var ranked = holder == asking.Id ? asking : transaction.Shown(holder)!;
        party ??=
        [
            .. (ranked.Parties.GetValueOrDefault(PartyType.MainParty) ?? [])
                .Select(hero => ranked.Heroes.GetValueOrDefault(hero))
                .OfType<Hero>()
                .Select(hero => new[] { hero.TableId, hero.Evolution, hero.Level }),
        ];
        var guild = row[9]!.GetValue<string>();
        row.RemoveAt(9);
        row[8] = (int)Math.Min(points, int.MaxValue);
        row.Add(Wire.Time(at));
        row.Add(guild);
        row.Add(Wire.List(party.Select(hero => (JsonNode)Wire.List(hero))));
        return row;
    }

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
        if ((id == asking.Id ? asking : transaction.Shown(id)) is not { } ranked)
            return null;
        var heroes = (ranked.Parties.GetValueOrDefault(party) ?? [])
            .Select(hero => ranked.Heroes.GetValueOrDefault(hero))
            .OfType<Hero>()
            .ToList();
        var shown = heroes.FirstOrDefault() ?? ranked.Heroes.GetValueOrDefault(ranked.LeaderId);
        var guild = ranked.GuildId == 0 ? null : transaction.Shared.FindShown<Guild>(ranked.GuildId);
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
