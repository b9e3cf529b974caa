using System.Text.Json.Nodes;

namespace Vantorel.Server.Guilds;

/// <summary>Finding a guild, founding one, joining and leaving, and answering those who ask to join.</summary>
static class GuildJoinRequests
{
    const int Recommended = 10;
    const int Candidates = 60;
    const int MostFound = 20;
    const int MinSearch = 2;

    /// <summary>How long a call for members keeps a guild among the advertised ones, and how often it may be made.</summary>
    static readonly TimeSpan AdvertTime = TimeSpan.FromMinutes(10);

    /// <summary>The own guild's index for a member; for anyone else open guilds with room, those calling for members, and the applications.</summary>
    [Handles(NetRequest.GudRecm)]
    static void Recommend(Player player, Reply reply, Transaction transaction)
    {
        // A member who was taken in meanwhile hears of it here, and goes on to the guild.
        if (GuildRules.GuildOf(transaction, player) is { } own)
        {
            reply[JsonKey.UserInfo] = new JsonObject { [JsonKey.GudIdx] = checked((int)own.Id) };
            return;
        }
        var applied = transaction
            .Shared.OwnedBy<GuildApplication>(player.Id)
            .Select(application => application.GuildId)
            .ToHashSet();
        // A window of the guilds at a random place in the war ranking: reading every guild would hold them all.
        var count = transaction.Shared.Count<Guild>(0);
        var skip = count > Candidates ? transaction.Dice.Next(count - Candidates + 1) : 0;
        var open = transaction
            .Shared.Top<Guild>(0, Candidates, skip)
            .Where(guild => !applied.Contains(guild.Id) && guild.HasRoom(GuildClass.Member, transaction.World))
            .ToList();
        var advertised = open.Where(guild => guild.AdvertisedUntil > transaction.Now)
            .OrderByDescending(guild => guild.AdvertisedUntil)
            .ToList();
        var recommended = open.Except(advertised)
            .Where(guild => !guild.IsPrivate)
            .OrderBy(_ => transaction.Dice.Next())
            .Take(Recommended);
        reply[JsonKey.GudAdvLst] = Wire.List(advertised.Select(GuildForms.Row));
        reply[JsonKey.GudRecmLst] = Wire.List(recommended.Select(GuildForms.Row));
        GuildReplies.Applications(reply, transaction, player);
    }

    /// <summary>Guilds whose name holds the text, private ones too.</summary>
    [Handles(NetRequest.GudSearch)]
    static void Search(Player player, Request request, Reply reply, Transaction transaction)
    {
        var text = request.Text(JsonKey.GudNm).Trim();
        Require(text.Length >= MinSearch, Refusal.BadValue);
        var key = NicknameKey.Of(text);
        reply[JsonKey.GuildInfoLst] = Wire.List(
            transaction
                .Shared.All<Guild>()
                .Where(guild => NicknameKey.Of(guild.Name).Contains(key, StringComparison.Ordinal))
                .OrderBy(guild => guild.Name.Length)
                .Take(MostFound)
                .Select(GuildForms.Row)
        );
    }

    [Handles(NetRequest.GudCreate)]
    static void Found(Player player, Request request, Reply reply, Transaction transaction)
    {
        var charter = new GuildCharter(
            request.Text(JsonKey.GudNm),
            request.Text(JsonKey.GudDec),
            request.Int(JsonKey.GudEmblem),
            request.Int(JsonKey.JoinFlg, 0, 1) == 1,
            request.Int(JsonKey.PrivateFlg, 0, 1) == 1
        );
        var guild = GuildRules.Found(transaction, player, charter, transaction.Now);
        GuildReplies.Own(reply, transaction, player, guild);
    }

    /// <summary>Joins at once, or applies; an application answers with the applications and nothing of the guild.</summary>
    [Handles(NetRequest.GudJoin)]
    static void Join(Player player, Request request, Reply reply, Transaction transaction)
    {
        var guild = Require(transaction.Shared.Find<Guild>(request.Int(JsonKey.GudIdx)), Refusal.Unknown);
        if (GuildRules.Join(transaction, guild.Numbered(), player, transaction.Now) is null)
            GuildReplies.Own(reply, transaction, player, guild);
        else
            GuildReplies.Applications(reply, transaction, player);
    }

    [Handles(NetRequest.GudCancelRsv)]
    static void Withdraw(Player player, Request request, Reply reply, Transaction transaction)
    {
        foreach (var number in request.Ints(JsonKey.RsvNumLst).Distinct())
            transaction.Shared.Remove(transaction.Shared.Touch<GuildApplication>(number, player));
    }

    [Handles(NetRequest.GetGudRsvUserLst)]
    static void Applicants(Player player, Request request, Reply reply, Transaction transaction)
    {
        var (guild, _) = GuildRules.Own(transaction, player, request.Int(JsonKey.GudIdx));
        GuildRules.RequireRight(guild, player, GuildAuth.AcceptJoin, transaction.World);
        GuildReplies.Applicants(reply, transaction, guild);
    }

    [Handles(NetRequest.GudApprvlRsv)]
    static void Answer(Player player, Request request, Reply reply, Transaction transaction)
    {
        var (guild, _) = GuildRules.Own(transaction, player, request.Int(JsonKey.GudIdx));
        GuildRules.RequireRight(guild, player, GuildAuth.AcceptJoin, transaction.World);
        var accept = request.Enum<ApprvlType>(JsonKey.ApprvlFlg) == ApprvlType.Accept;
        foreach (var number in request.Ints(JsonKey.RsvNumLst).Distinct())
        {
            var application = Require(transaction.Shared.Find<GuildApplication>(number), Refusal.Unknown);
            GuildRules.Answer(transaction, guild, application, accept, transaction.Now);
        }
        GuildReplies.Own(reply, transaction, player, guild);
        GuildReplies.Applicants(reply, transaction, guild);
    }

    [Handles(NetRequest.GudLeave)]
    static void Leave(Player player, Request request, Reply reply, Transaction transaction)
    {
        var (guild, _) = GuildRules.Own(transaction, player, request.Int(JsonKey.GudIdx));
        GuildRules.Leave(transaction, guild, player, GuildEventKind.Left, transaction.Now);
        GuildReplies.None(reply);
    }

    /// <summary>The own guild's sections, or another guild's as seen from outside.</summary>
    [Handles(NetRequest.GetGudInfos)]
    static void Describe(Player player, Request request, Reply reply, Transaction transaction)
    {
        if (request.Has(JsonKey.GudIdx))
        {
            var other = Require(transaction.Shared.Find<Guild>(request.Int(JsonKey.GudIdx)), Refusal.GuildGone);
            GuildReplies.Other(reply, transaction, other.Numbered());
            return;
        }
        // Only the day's first visit changes the guild; every other look reads it as committed, without waiting for it.
        var shown = GuildRules.ShownGuildOf(transaction, player);
        if (shown is not null && GuildQuests.HasAttended(shown, player, transaction.Now))
            GuildReplies.Own(reply, transaction, player, shown);
        else if (GuildRules.GuildOf(transaction, player) is { } guild)
        {
            GuildQuests.Attend(guild, player, transaction.World, transaction.Now);
            GuildReplies.Own(reply, transaction, player, guild);
        }
        else
            GuildReplies.None(reply);
    }

    /// <summary>The master calls for members: the guild is advertised for a while, if it has room.</summary>
    [Handles(NetRequest.GudAdv)]
    static void Advertise(Player player, Request request, Transaction transaction)
    {
        var (guild, member) = GuildRules.Own(transaction, player, request.Int(JsonKey.GudIdx));
        Require(member.Rank == GuildClass.Marster, Refusal.NoGuildRight);
        Require(guild.HasRoom(GuildClass.Member, transaction.World), Refusal.GuildFull);
        Require(guild.AdvertisedUntil <= transaction.Now, Refusal.TooSoon);
        guild.AdvertisedUntil = transaction.Now + AdvertTime;
    }
}
