/*
 * Lets a member list the guild's quests and claim their rewards, leaving the rules to GuildQuests.
 */
namespace Vantorel.Server.Guilds;

/// <summary>The guild's daily quests and achievements.</summary>
static class GuildQuestRequests
{
    [Handles(NetRequest.RwdGudQst)]
    static void Claim(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        // Claiming comes before the reply, as an achievement can add gold bars or honour to the
        // guild shown.
        GuildQuests.Claim(transaction, guild, player, request.Int(JsonKey.GudQstIdx));
        GuildReplies.Own(reply, transaction, player, guild);
    }

    [Handles(NetRequest.GudQstLst)]
    static void List(Player player, Reply reply, Transaction transaction)
    {
        // Listing can change the guild too: Write resets the daily set on a new day.
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        GuildQuests.Write(reply, transaction, player, guild);
    }
}
