namespace Vantorel.Server.Scouting;

/// <summary>The joint expeditions. Those of one's own go through the stage start and end.</summary>
static class ScoutRequests
{
    const int Led = 0;

    [Handles(NetRequest.AlinEpdtLst)]
    static void SendAll(Player player, Reply reply, GameWorld world) => ScoutRules.Tell(player, reply, world);

    /// <summary>A hero leads the offered expedition; none turns the offer down.</summary>
    [Handles(NetRequest.SetAlinEpdtLeader)]
    static void Lead(Player player, Request request, Reply reply, Transaction transaction)
    {
        var hero = request.Int(JsonKey.MonInIdx);
        if (hero == 0)
            player.ScoutOffer = 0;
        else
            ScoutRules.Lead(player, hero, transaction);
        ScoutRules.Tell(player, reply, transaction.World);
    }

    [Handles(NetRequest.AlinEpdtMonLst)]
    static void SendParty(Player player, Request request, Reply reply)
    {
        Require(!request.Has(JsonKey.FrnIdx) && request.Int(JsonKey.EpdtIdx) == Led, Refusal.Unknown);
        reply[JsonKey.MonLst] = ScoutRules.Members(Require(player.LedScout, Refusal.Unknown));
    }

    /// <summary>Only the led expedition has a place of the player's; its hero changes while it recruits.</summary>
    [Handles(NetRequest.SetAlinEpdtMon)]
    static void SetHero(Player player, Request request, Reply reply, Transaction transaction)
    {
        Require(!request.Has(JsonKey.FrnIdx) && request.Int(JsonKey.EpdtIdx) == Led, Refusal.Unknown);
        var stage = request.Int(JsonKey.StgIdx);
        Require(player.LedScout?.Stage == stage, Refusal.Unknown);
        ScoutRules.ChangeHero(player, request.Int(JsonKey.MonInIdx), transaction);
        ScoutRules.Tell(player, reply, transaction.World);
    }

    [Handles(NetRequest.CancelAlinEpdt)]
    static void Cancel(Player player, Reply reply, Transaction transaction)
    {
        ScoutRules.Cancel(player, transaction);
        ScoutRules.Tell(player, reply, transaction.World);
    }

    [Handles(NetRequest.RewardAlinEpdt)]
    static void Collect(Player player, Request request, Reply reply, Transaction transaction)
    {
        Require(request.Int(JsonKey.EpdtIdx) == Led, Refusal.Unknown);
        ScoutRules.Collect(player, reply, transaction);
        ScoutRules.Tell(player, reply, transaction.World);
    }
}
