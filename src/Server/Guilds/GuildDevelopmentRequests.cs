using System.Text.Json.Nodes;

namespace Vantorel.Server.Guilds;

/// <summary>Donations, buildings and the guild's histories of both.</summary>
static class GuildDevelopmentRequests
{
    /// <summary>0 gives today's free gold bars; a count buys that many for gold.</summary>
    [Handles(NetRequest.DonaGoba)]
    static void Donate(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        GuildTreasury.Donate(transaction, guild, player, request.Int(JsonKey.DonaGoba), transaction.Now);
        GuildReplies.Own(reply, transaction, player, guild);
    }

    [Handles(NetRequest.UpBidLv)]
    static void Upgrade(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        GuildTreasury.Upgrade(
            transaction,
            guild,
            player,
            request.Enum<GuildBuildingType>(JsonKey.BidIdx),
            transaction.Now
        );
        GuildReplies.Own(reply, transaction, player, guild);
    }

    /// <summary>Member number, user id, time and gold bars of each purchase for the guild by a current member.</summary>
    [Handles(NetRequest.GudDonaGobaHis)]
    static void Donations(Player player, Reply reply, Transaction transaction) =>
        reply[JsonKey.GudDonaGobaHisLst] = Rows(
            transaction,
            player,
            GuildEventKind.Donated,
            (entry, member) => Wire.Row(member.Number, entry.PlayerId, Wire.Time(entry.At), entry.Value)
        );

    /// <summary>Member number, user id, building, level reached, gold bars spent and time of each upgrade.</summary>
    [Handles(NetRequest.GudUpBidHis)]
    static void Upgrades(Player player, Reply reply, Transaction transaction) =>
        reply[JsonKey.GudUpBidHisLst] = Rows(
            transaction,
            player,
            GuildEventKind.Built,
            (entry, member) =>
                Wire.Row(
                    member.Number,
                    entry.PlayerId,
                    (int)entry.Building,
                    entry.Value,
                    entry.Bars,
                    Wire.Time(entry.At)
                )
        );

    /// <summary>1 shares equally among the active members, 2 by their season contribution, 3 among the members named.</summary>
    [Handles(NetRequest.DivGoba)]
    static void Share(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        var kind = request.Enum<GuildShares.Kind>(JsonKey.GobaDivTp);
        var chosen = kind == GuildShares.Kind.Chosen ? request.Ints(JsonKey.GudMemLst) : [];
        GuildShares.Share(transaction, guild, player, kind, request.Int(JsonKey.DivGoba), chosen);
        GuildReplies.Own(reply, transaction, player, guild);
    }

    /// <summary>
    /// Who shared (their member number, 0 for one who has left), user id, kind, time and coins; newest first. Every share
    /// of today is there, however many, so the day's rows add up to what the cap has counted.
    /// </summary>
    [Handles(NetRequest.GudDivGobaHis)]
    static void Shares(Player player, Reply reply, Transaction transaction)
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        reply[JsonKey.GudDivGobaHisLst] = Wire.List(
            GuildShares
                .Kept(guild.Shares, transaction.Now)
                .Reverse<GuildShare>()
                .Select(share =>
                    (JsonNode)
                        Wire.Row(
                            guild.Member(share.PlayerId)?.Number ?? 0,
                            share.PlayerId,
                            share.Kind,
                            Wire.Time(share.At),
                            share.Coins
                        )
                )
        );
    }

    /// <summary>The guild's entries of that kind by members who are still in it, newest first.</summary>
    static JsonArray Rows(
        Transaction transaction,
        Player player,
        GuildEventKind kind,
        Func<GuildEvent, GuildMember, JsonArray> row
    )
    {
        var guild = Require(GuildRules.GuildOf(transaction, player), Refusal.NotInGuild);
        return Wire.List(
            guild
                .History.Where(entry => entry.Kind == kind)
                .Reverse<GuildEvent>()
                .Select(entry => guild.Member(entry.PlayerId) is { } member ? row(entry, member) : null)
                .OfType<JsonNode>()
        );
    }
}
