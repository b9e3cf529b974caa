using System.Globalization;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Guilds;

/// <summary>How the guild war travels: the day's state, both maps, defenders, orders, history and the outcome.</summary>
static class WarReplies
{
    static readonly int AttackTicket = ItemCode.Pack(ItemDBType.ETC, (int)ETCType.GuildWarAtkTicket);

    /// <summary>
    /// The war as the guild's screens and the sign-in see it: the day brought up to the clock (settling a day that is
    /// over, matching the guild once placing has begun), then its state.
    /// </summary>
    public static void Current(Reply reply, Transaction transaction, Player player, Guild guild) =>
        State(reply, transaction, player, guild, WarRules.Bring(transaction, guild));

    /// <summary>The season section with the player's own figures, and both guilds' maps.</summary>
    public static void State(Reply reply, Transaction transaction, Player player, Guild guild, GuildWarState state)
    {
        var rules = transaction.World.Rules;
        // A guild out of today's war waits for the next one, not for the end of a phase it takes no part in.
        var ends =
            state == GuildWarState.NotAttending
                ? WarRules.NextWar(transaction.Now, rules)
                : WarRules.Clock(transaction.Now, rules).Ends;
        var start = Seasons.StartOf(Seasons.Of(transaction.Now));
        var round = guild.War.Round is { } today && today.Day == transaction.Now.Date ? today : null;
        var placed = round?.Own.Posts.FirstOrDefault(post => post.Defenders.Exists(d => d.PlayerId == player.Id));
        var season = new JsonObject
        {
            [JsonKey.GudWarSta] = (int)state,
            [JsonKey.GudWarSDay] = Wire.Time(start),
            [JsonKey.GudWarEDay] = Wire.Time(start.AddDays(7).AddSeconds(-1)),
            [JsonKey.GudWarStaEndTm] = Wire.Time(ends),
            [JsonKey.UserGudWarBldIdx] = (int)(placed?.Type ?? GudWarBuildType.None),
            [JsonKey.UserGudWarAtkTk] = (int)player.Held(AttackTicket),
            [JsonKey.UserGudWarP] = round?.Fighters.GetValueOrDefault(player.Id)?.Points ?? 0,
            [JsonKey.WarRk] = WarRules.RankOf(transaction, guild),
            [JsonKey.WarRkP] = guild.War.Points,
            [JsonKey.WarResult] = guild.War.Outcome?.Day ?? 0,
        };
        if (round is not null && state is GuildWarState.Ready or GuildWarState.WarStartSet or GuildWarState.War)
        {
            season[JsonKey.EnmyGudIdx] = checked((int)round.FoeId);
            season[JsonKey.EnmyGudIsnaIdx] = round.FoeEmblem;
            season[JsonKey.EnmyGudNm] = round.FoeName;
        }
        reply[JsonKey.GudWarSeason] = season;
        if (round is null)
            return;
        reply[JsonKey.GudWarInfos] = Map(round.Own, state, GuildForms.Buildings(guild));
        reply[JsonKey.EnmyGudWarInfos] = Map(
            round.Foe,
            state,
            Wire.List(round.FoeBuildings.OrderBy(b => b.Key).Select(b => (JsonNode)Wire.Row((int)b.Key, b.Value)))
        );
    }

    static JsonObject Map(WarSide side, GuildWarState state, JsonArray levels) =>
        new()
        {
            [JsonKey.GudWarP] = side.Points,
            [JsonKey.GudBldInfoLst] = Wire.List(
                side.Posts.Select(post =>
                    (JsonNode)
                        new JsonObject
                        {
                            [JsonKey.GudBldIdx] = (int)post.Type,
                            [JsonKey.AttTp] = (int)post.Element,
                            [JsonKey.GudMemCnt] = state == GuildWarState.War ? post.Living : post.Defenders.Count,
                            [JsonKey.GudBldSta] = post.Stands(state) ? 1 : 0,
                        }
                )
            ),
            [JsonKey.GudBidLst] = levels,
        };

    /// <summary>
    /// Id, member number, shields, party power, heroes as [table id, evolution, level], rank, altars, guild, then the
    /// leader, nickname and level that the client reads only for another guild.
    /// </summary>
    public static void Defenders(Reply reply, WarPost post) =>
        reply[JsonKey.GudBldDefLst] = Wire.List(
            post.Defenders.Select(d =>
                (JsonNode)
                    Wire.Row(
                        d.PlayerId,
                        d.Number,
                        d.Shields,
                        d.Power,
                        Wire.List(d.Faces.Select(face => (JsonNode)Wire.List(face))),
                        (int)d.Rank,
                        new JsonArray(),
                        d.GuildId,
                        d.Leader,
                        d.Nickname,
                        d.Level
                    )
            )
        );

    public static void Orders(Reply reply, WarRound? round) =>
        reply[JsonKey.GudWarMsg] = Wire.List(
            (round?.Orders ?? []).Select(order =>
                (JsonNode)Wire.Row((long)order.PlayerId, order.Number, order.Text, Wire.Time(order.At))
            )
        );

    public static void History(Reply reply, WarRound? round)
    {
        var logs = round?.History ?? [];
        reply[JsonKey.GudWarAtkHisLst] = Rows(logs.Where(log => log.Attack));
        reply[JsonKey.GudWarDefHIsLst] = Rows(logs.Where(log => !log.Attack));

        static JsonArray Rows(IEnumerable<WarLog> logs) =>
            Wire.List(
                logs.Reverse()
                    .Select(log =>
                        (JsonNode)
                            Wire.Row(
                                log.PlayerId,
                                log.Number,
                                log.TargetId,
                                log.TargetNumber,
                                log.TargetName,
                                log.TargetLevel,
                                (int)log.Building,
                                log.Result,
                                log.Points,
                                log.Bonus,
                                Wire.Time(log.At)
                            )
                    )
            );
    }

    /// <summary>The settled day: the other guild's name and emblem, and each side's points, rewards, MVPs and map.</summary>
    public static void Outcome(Reply reply, WarOutcome outcome)
    {
        reply[JsonKey.GudWarSeason] = new JsonObject
        {
            [JsonKey.EnmyGudIsnaIdx] = outcome.FoeEmblem,
            [JsonKey.EnmyGudNm] = outcome.FoeName,
            [JsonKey.WarResult] = outcome.Day,
        };
        reply[JsonKey.GudWarInfos] = Side(outcome.Own, true);
        reply[JsonKey.EnmyGudWarInfos] = Side(outcome.Foe, false);

        static JsonObject Side(WarSideOutcome side, bool ours)
        {
            var standing = new JsonObject();
            for (var i = 0; i < side.Standing.Length; i++)
                standing[(i + 1).ToString(CultureInfo.InvariantCulture)] = side.Standing[i];
            var result = new JsonObject
            {
                [JsonKey.GudWarP] = side.Points,
                [JsonKey.GudWarRkP] = side.RankPoints,
                [JsonKey.RewardInfos] = Wire.Row(side.Change, side.Honor, side.Bars),
                [JsonKey.MvpInfos] = Wire.List(
                    side.Mvps.Select(mvp =>
                        (JsonNode)Wire.Row(mvp.Place, mvp.Nickname, mvp.Leader, mvp.Level, (int)mvp.Rank)
                    )
                ),
                // An object here, where the map's state sends a list.
                [JsonKey.GudBldInfoLst] = standing,
            };
            if (ours)
                result[JsonKey.ScvWinCnt] = side.WinsInRow;
            return result;
        }
    }
}
