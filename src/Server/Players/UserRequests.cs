using System.Text.Json.Nodes;

namespace Vantorel.Server.Players;

static class UserRequests
{
    const int MaxTutorial = 1023;

    [Handles(NetRequest.GetUserInfos)]
    static void SendOverview(Player player, Reply reply, Transaction transaction)
    {
        // A game kept from before the most friends were counted finds them from those it has.
        FriendRules.KeepMostFriends(transaction, player);
        reply.SendInFull(Sections.Overview);
        reply[JsonKey.AbyInfos] = AbyssSeason.Info(
            AbyssSeason.Shown(transaction.Now, transaction.World.Rules),
            transaction.World
        );

        // The client keeps these up by itself as it plays, so they travel here and nowhere else.
        reply[JsonKey.StgClrLst] = StageProgress.Stars(player);
        reply[JsonKey.RlsStgLst] = StageProgress.Combinations(player);

        // The lobby's guild war and raid buttons stand on these from the sign-in on, before any guild screen is opened.
        // The war is brought up to the clock as the guild home's own request brings it; the raid is only read.
        if (GuildRules.GuildOf(transaction, player) is { } guild)
        {
            WarReplies.Current(reply, transaction, player, guild);
            RaidReplies.State(reply, transaction, player, guild);
        }

        // The account section makes the client set its parties up anew, which a refresh at midnight must not.
        if (player.Visit!.IsIntroduced)
            return;
        player.Visit.IsIntroduced = true;
        reply[JsonKey.Users] = new JsonObject
        {
            [JsonKey.NkNm] = player.Nickname,
            [JsonKey.JoinTime] = Wire.Time(player.JoinedAt),
            [JsonKey.PFlg] = player.PushFlags,
        };
    }

    [Handles(NetRequest.SetRepMonster)]
    static void ChooseLeader(Player player, Request request) =>
        player.LeaderId = player.Hero(request.Int(JsonKey.MonInIdx)).Id;

    [Handles(NetRequest.SetUserTutoInfos)]
    static void RecordTutorial(Player player, Request request) =>
        player.Tutorials.Add(request.Int(JsonKey.TutoIdx, 0, MaxTutorial));

    [Handles(NetRequest.SetUserInfos)]
    static void SetPushOptions(Player player, Request request) =>
        player.PushFlags = request.Int(JsonKey.PFlg, 0, byte.MaxValue);

    /// <summary>Anybody's public face: level, leader and one party, with what those heroes wear.</summary>
    [Handles(NetRequest.GetUserThumInfos)]
    static void SendProfile(Player _, Request request, Reply reply, Transaction transaction)
    {
        var other = Require(transaction.Read(request.UserId(JsonKey.SearchUserID)), Refusal.NoSuchPlayer);
        var kind = request.Has(JsonKey.MonPt) ? request.Enum<PartyType>(JsonKey.MonPt) : PartyType.MainParty;
        var party = other.Parties.GetValueOrDefault(kind) ?? other.Parties[PartyType.MainParty];
        var heroes = other.Heroes.Values.Where(hero => hero.Id == other.LeaderId || party.Contains(hero.Id)).ToList();

        reply[JsonKey.UserLv] = other.Level;
        reply[JsonKey.RepMonInIdx] = other.LeaderId;
        reply[JsonKey.PartyMonInIdxLst] = Wire.List(party);
        reply[JsonKey.MonInfosLst] = Forms.Shown(other, heroes);

        // The profile's arena standing is this season's; a player who has not fought in it yet has none.
        var arena = new ArenaRules(transaction);
        var record = transaction.Shared.OwnedBy<ArenaRecord>(other.Id).Find(one => one.Season == arena.Season);
        reply[JsonKey.ArnP] = record?.Points ?? 0;
        reply[JsonKey.ArnRk] = record is null ? 0 : arena.MasterRank(record);
        if (GuildRules.GuildOf(transaction, other) is { } guild)
            reply[JsonKey.GudNm] = guild.Name;
    }
}
