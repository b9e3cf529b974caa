/*
 * Writes the raid part of a reply from the guild's stored raid, without starting or changing one.
 * A handler that needs today's raid begun calls RaidRules.Today first, then State. PaidLeft serves
 * both State and the check made before a paid entry is sold.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Guilds;

/// <summary>The raid's sections: its state, its log and the member's entries left.</summary>
static class RaidReplies
{
    public static void State(Reply reply, Transaction transaction, Player player, Guild guild)
    {
        var (now, world) = (transaction.Now, transaction.World);
        // A raid kept from an earlier day counts as none, so every figure below falls back to zero
        // and the state to Rest.
        var raid = guild.Raid.Day == now.Date ? guild.Raid : null;
        reply[JsonKey.GudBosRaidInfos] = new JsonObject
        {
            [JsonKey.RaidSta] = (int)(raid?.State ?? GuildRaidState.Rest),
            [JsonKey.RaidStaEndTm] = Wire.Time(now.Date.AddDays(1)),
            [JsonKey.RaidTotDmg] = Wire.Row(
                raid?.Fighters.Count ?? 0,
                raid is null ? 0 : checked((int)RaidRules.Dealt(raid, world))
            ),
            [JsonKey.BossRaidIdx] = raid is null ? 0 : RaidRules.Index(raid),
            [JsonKey.PushLst] = raid?.Alerted ?? 0,
            [JsonKey.RareMonLst] = raid?.RareSteps ?? 0,
        };
        // RaidRequests.End writes this key again after calling State, to tell whether its own blow
        // felled the boss.
        reply[JsonKey.BossMonKill] = raid?.Finished ?? false;
        // Newest first. Events with player id 0, such as a new boss, get number 0 and stay; those
        // of a player no longer in the guild get null and are dropped.
        reply[JsonKey.GudBosRaidHisLst] = Wire.List(
            (raid?.History ?? [])
                .AsEnumerable()
                .Reverse()
                .Select(entry => (Entry: entry, Number: entry.PlayerId == 0 ? 0 : guild.Member(entry.PlayerId)?.Number))
                .Where(found => found.Number is not null)
                .Select(found =>
                    (JsonNode)
                        Wire.Row(
                            (int)found.Entry.Kind,
                            found.Entry.RaidIdx,
                            Wire.Time(found.Entry.At),
                            found.Number,
                            found.Entry.Value
                        )
                )
        );
        if (guild.Member(player.Id) is not null)
            reply[JsonKey.UserGudBosRaidInfos] = Wire.Row(
                checked((int)player.Held(RaidRules.TicketCode)),
                PaidLeft(player, transaction)
            );
    }

    /// <summary>The paid entries left to the player today, in whatever guild the day's were bought.</summary>
    public static int PaidLeft(Player player, Transaction transaction) =>
        Math.Max(0, transaction.World.Rules.RaidPaidEntries - player.GuildDay.Read(transaction.Now).RaidEntriesBought);
}
