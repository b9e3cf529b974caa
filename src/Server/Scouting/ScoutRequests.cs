namespace Vantorel.Server.Scouting;

/// <summary>The joint expeditions, led or joined. Those of one's own go through the stage start and end.</summary>
static class ScoutRequests
{
    const int Led = 0;

    [Handles(NetRequest.AlinEpdtLst)]
    static void SendAll(Player player, Reply reply, Transaction transaction) =>
        ScoutRules.Tell(player, reply, transaction);

    /// <summary>A hero leads the offered expedition; none turns the offer down.</summary>
    [Handles(NetRequest.SetAlinEpdtLeader)]
    static void Lead(Player player, Request request, Reply reply, Transaction transaction)
    {
        var hero = request.Int(JsonKey.MonInIdx);
        if (hero == 0)
            player.ScoutOffer = 0;
        else
            ScoutRules.Lead(player, hero, transaction);
        ScoutRules.Tell(player, reply, transaction);
    }

    /// <summary>The party of the led expedition (slot 0), of a joined one (1 to 3) or of a friend's open one.</summary>
    [Handles(NetRequest.AlinEpdtMonLst)]
    static void SendParty(Player player, Request request, Reply reply, Transaction transaction)
    {
        var members =
            request.Has(JsonKey.FrnIdx)
                ? ScoutRules.FriendsScout(player, request.Int(JsonKey.FrnIdx), transaction).Scout.Members
            : request.Int(JsonKey.EpdtIdx) is var slot && slot == Led
                ? Require(player.LedScout, Refusal.Unknown).Members
            : ScoutRules.PartyOf(ScoutRules.JoinedIn(player, slot), transaction);
        reply[JsonKey.MonLst] = ScoutRules.Members(members);
    }

    /// <summary>
    /// Joins a friend's expedition (by the friendship), or changes or takes back the player's hero in the led one
    /// (slot 0) or a joined one (1 to 3).
    /// </summary>
    [Handles(NetRequest.SetAlinEpdtMon)]
    static void SetHero(Player player, Request request, Reply reply, Transaction transaction)
    {
        var stage = request.Int(JsonKey.StgIdx);
        var hero = request.Int(JsonKey.MonInIdx);
        if (request.Has(JsonKey.FrnIdx))
            ScoutRules.Join(player, request.Int(JsonKey.FrnIdx), stage, hero, transaction);
        else if (request.Int(JsonKey.EpdtIdx) is var slot && slot == Led)
        {
            Require(player.LedScout?.Stage == stage, Refusal.Unknown);
            ScoutRules.ChangeHero(player, hero, transaction);
        }
        else
            ScoutRules.ChangeJoined(player, slot, stage, hero, transaction);
        ScoutRules.Tell(player, reply, transaction);
    }

    [Handles(NetRequest.CancelAlinEpdt)]
    static void Cancel(Player player, Reply reply, Transaction transaction)
    {
        ScoutRules.Cancel(player, transaction);
        ScoutRules.Tell(player, reply, transaction);
    }

    [Handles(NetRequest.RewardAlinEpdt)]
    static void Collect(Player player, Request request, Reply reply, Transaction transaction)
    {
        if (request.Int(JsonKey.EpdtIdx) is var slot && slot == Led)
            ScoutRules.Collect(player, reply, transaction);
        else
            ScoutRules.CollectJoined(player, slot, reply, transaction);
        ScoutRules.Tell(player, reply, transaction);
    }
}
