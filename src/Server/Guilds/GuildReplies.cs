/*
 * Fills the JSON sections of a reply from guild state read through the transaction. `Own` needs a
 * guild that still lists the player, as `Membership` looks up their rank there; for a player
 * without one, `None` writes index 0 under the same key. `Other` uses the same row, building and
 * standing forms but leaves out membership, notice and quests. `Applicants` does more than read:
 * it removes lapsed applications while it builds its list.
 */
using System.Text.Json.Nodes;

namespace Vantorel.Server.Guilds;

/// <summary>The sections of a guild reply. After every change the member hears all of the own guild's.</summary>
static class GuildReplies
{
    /// <summary>The player's membership, the guild, its members (and those gone), buildings, notice and standing.</summary>
    public static void Own(Reply reply, Transaction transaction, Player player, Guild guild, params int[] gone)
    {
        reply[JsonKey.GudUserData] = Membership(transaction, player, guild);
        reply[JsonKey.GudInfo] = GuildForms.Row(guild);
        var faces = transaction.Faces(guild.Members.Select(member => member.PlayerId).Where(id => id != player.Id));
        // The player's own face comes from the object in hand, so their row shows what this
        // request has just changed; the lookup above leaves their id out.
        faces[player.Id] = PlayerFace.Of(player);
        // A member whose face was not found still gets a row, with an unknown face. Rows for the
        // gone numbers follow the members.
        reply[JsonKey.GudMemLst] = Wire.List(
            guild
                .Members.Select(member =>
                    (JsonNode)
                        GuildForms.Row(
                            member,
                            faces.GetValueOrDefault(member.PlayerId) ?? PlayerFace.Unknown(member.PlayerId)
                        )
                )
                .Concat(gone.Select(number => (JsonNode)GuildForms.Gone(number, transaction.Now)))
        );
        reply[JsonKey.GudBidLst] = GuildForms.Buildings(guild);
        reply[JsonKey.GudNoti] = guild.Notice;
        reply[JsonKey.GudWarRkInfos] = GuildForms.Standing(guild, WarRules.RankOf(transaction, guild));
        GuildQuests.Write(reply, transaction, player, guild);
    }

    /// <summary>A guild seen from outside: its master, its row, buildings and standing.</summary>
    public static void Other(Reply reply, Transaction transaction, Guild guild)
    {
        var master = guild.Members.Find(member => member.Rank == GuildClass.Marster);
        // Without a master, or without a face for them, the list is empty; no unknown face stands
        // in here, unlike in `Own`.
        reply[JsonKey.GudMemLst] = Wire.List(
            master is not null && transaction.Faces([master.PlayerId]).GetValueOrDefault(master.PlayerId) is { } face
                ? [GuildForms.Row(master, face)]
                : []
        );
        reply[JsonKey.GudInfo] = GuildForms.Row(guild);
        reply[JsonKey.GudBidLst] = GuildForms.Buildings(guild);
        reply[JsonKey.GudWarRkInfos] = GuildForms.Standing(guild, WarRules.RankOf(transaction, guild));
    }

    /// <summary>The player has no guild (any more): an index of 0 lets the client forget it.</summary>
    public static void None(Reply reply) => reply[JsonKey.GudUserData] = new JsonObject { [JsonKey.GudIdx] = 0 };

    /// <summary>The guilds the player has applied to, each with its application's number.</summary>
    public static void Applications(Reply reply, Transaction transaction, Player player) =>
        reply[JsonKey.GudRsvLst] = Wire.List(
            transaction
                .Shared.OwnedBy<GuildApplication>(player.Id)
                .OrderBy(application => application.At)
                .Select(application =>
                    transaction.Shared.Find<Guild>(application.GuildId) is { } guild
                        ? GuildForms.Row(guild, application)
                        : null
                )
                .OfType<JsonNode>()
        );

    /// <summary>Those waiting to join, oldest first; applicants who have found a guild meanwhile lapse.</summary>
    public static void Applicants(Reply reply, Transaction transaction, Guild guild)
    {
        List<JsonNode> rows = [];
        // Sorting reads all the applications before the first pass, so removing one inside the
        // loop does not disturb the enumeration.
        foreach (var application in transaction.Shared.In<GuildApplication>(guild.Id).OrderBy(found => found.At))
        {
            var applicant = transaction.Read(application.PlayerId);
            // A guild id alone does not end an application: if the applicant holds id 7 but guild
            // 7 is gone or no longer lists them, the row stays.
            if (applicant is null || applicant.GuildId > 0 && GuildHas(transaction, applicant))
                transaction.Shared.Remove(application);
            else
                rows.Add(GuildForms.Applicant(application, applicant));
        }
        reply[JsonKey.GuildReserverLst] = Wire.List(rows);
    }

    static bool GuildHas(Transaction transaction, Player applicant) =>
        transaction.Shared.Find<Guild>(applicant.GuildId)?.Member(applicant.Id) is not null;

    static JsonObject Membership(Transaction transaction, Player player, Guild guild)
    {
        // Throws on the next line's use of the rank if the guild does not list the player.
        var member = guild.Member(player.Id)!;
        var rank = transaction.World.Contests.GuildRanks[member.Rank];
        var gifted = player.GuildDay.Read(transaction.Now).Gifted;
        // Gifts left follow the present rank: 3 given today leaves 2 of 5, but 0, not -1, after a
        // move to a rank with 2. The checked cast throws on a guild id beyond int instead of
        // sending a wrong one.
        return new JsonObject
        {
            [JsonKey.GudIdx] = checked((int)guild.Id),
            [JsonKey.WspCnt] = Math.Max(0, rank.Gifts - gifted.Count),
            [JsonKey.WspLst] = Wire.List(gifted.Select(id => (JsonNode)id)),
            [JsonKey.FreeDonaGoba] = GuildTreasury.FreeLeft(member, player, transaction.World, transaction.Now),
            [JsonKey.DonaGoba] = GuildTreasury.PaidLeft(player, transaction.Now),
        };
    }
}
