/*
 * Sends parties out on scouting stages and moves the test's clock to bring them back. Local scouts
 * go through StgStart and StgEnd; joint scouts begin with an offer that comes with a collected
 * local one, then recruit for a while, run, and pay each player separately. Veteran signs a player
 * in and leaves that player's party in the shared heroes field, which Offer sends out again and
 * again until a joint stage is offered. A test with several players therefore has to call Offer
 * before it signs in the next one.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantorel.Server.Tests.Scouting;

public class ScoutTests : ServerTest
{
    static readonly GameWorld World = GameWorld.Default;
    /// <summary>
    /// Both stages are picked from the game's tables by type and order, so the tests do not depend
    /// on their numbers. Two are needed because a stage that has a party out refuses another.
    /// </summary>
    static readonly ScoutDef Patrol = World.Stages.Scouting.First(s => s.Type == DungeonType.LocalScout);
    static readonly ScoutDef Second = World.Stages.Scouting.Where(s => s.Type == DungeonType.LocalScout).ElementAt(1);

    /// <summary>
    /// The joint scout tests count on these: a leader's party holds two members of other players
    /// even when nobody else has signed in.
    /// </summary>
    protected override int Players => 20;

    /// <summary>
    /// The party of the player who signed in last through Veteran. Each call replaces it, so keep a
    /// copy before signing in another player whose heroes must not be mixed up with these.
    /// </summary>
    int[] heroes = [];

    WireClient Veteran()
    {
        var client = SignIn(PreparedAccount.Veteran);
        // An empty place in the party is 0 and is dropped, because the server's rows list only the
        // heroes sent.
        heroes = [.. client.Party().Where(hero => hero != 0)];
        return client;
    }

    static JsonNode Start(WireClient client, ScoutDef stage, int[] party) =>
        client.Ask(NetRequest.StgStart, new { StgIdx = stage.Index, MonInLst = party });

    static int TryStart(WireClient client, ScoutDef stage, int[] party) =>
        client.Try(NetRequest.StgStart, new { StgIdx = stage.Index, MonInLst = party });

    /// <summary>
    /// Finds the row of the party out on this stage. Null means that none is out there, which the
    /// tests use as proof that a party was collected or called back.
    /// </summary>
    static JsonNode? Row(JsonNode reply, int stage) =>
        reply[JsonKey.RegnEpdtLst]!.AsArray().FirstOrDefault(row => (int)row![1]! == stage);

    [Fact]
    public void A_party_comes_back_on_the_clock_with_the_finds_its_rolled_outcome_allows_and_can_be_collected_once()
    {
        var client = Veteran();
        var gold = client.Held(PointType.Gold);
        var started = Start(client, Patrol, heroes);
        var row = Row(started, Patrol.Index)!;
        Assert.Equal(heroes, row[4].Deserialize<int[]>());
        // The outcome is fixed when the party leaves, so it can be read here and used to foretell
        // the finds.
        var outcome = (int)row[3]!;

        // StgClr 3 asks to collect and 0 calls the party back. Collecting is refused until the
        // full time has passed.
        Assert.Equal(
            (int)Refusal.ScoutNotBack,
            client.Try(NetRequest.StgEnd, new { StgIdx = Patrol.Index, StgClr = 3 })
        );
        Clock.Advance(TimeSpan.FromMinutes(Patrol.Minutes));
        // Once back it is only collected: calling it back would throw the finds away.
        Assert.Equal((int)Refusal.ScoutBack, client.Try(NetRequest.StgEnd, new { StgIdx = Patrol.Index, StgClr = 0 }));

        var end = client.Ask(NetRequest.StgEnd, new { StgIdx = Patrol.Index, StgClr = 3 });
        // The outcome multiplies the finds: with 100 gold in the table an outcome of 2 brings 200,
        // and an outcome of 0 brings nothing.
        long found = Patrol.Finds.First(find => find.Code == ItemCode.Of(PointType.Gold)).Count;
        Assert.Equal(gold + found * outcome, client.Held(PointType.Gold));
        Assert.Equal(heroes.Length, end[JsonKey.MonExpUpLst]!.AsArray().Count);
        Assert.Null(Row(end, Patrol.Index));
        // A joint stage is offered exactly when the outcome is above 0, which is why Offer may
        // need several tries.
        Assert.Equal(outcome > 0, end[JsonKey.AlinEpdtStgIdx] is not null);
        // The party's row went with the first collect, so a second one finds nothing to pay.
        Assert.Equal((int)Refusal.Unknown, client.Try(NetRequest.StgEnd, new { StgIdx = Patrol.Index, StgClr = 3 }));
    }

    [Fact]
    public void A_party_still_out_is_called_back_for_nothing_and_frees_its_heroes()
    {
        var client = Veteran();
        var gold = client.Held(PointType.Gold);
        Start(client, Patrol, heroes);
        // One hero of the party that is out is enough to block another stage.
        Assert.Equal((int)Refusal.HeroInUse, TryStart(client, Second, heroes[..1]));

        var back = client.Ask(NetRequest.StgEnd, new { StgIdx = Patrol.Index, StgClr = 0 });
        Assert.Null(Row(back, Patrol.Index));
        Assert.Equal(gold, client.Held(PointType.Gold));
        // The whole party can leave again at once, with no time passed since it was called back.
        Assert.NotNull(Row(Start(client, Second, heroes), Second.Index));
    }

    [Fact]
    public void A_party_that_breaks_a_rule_is_refused_and_nothing_goes_out()
    {
        var client = Veteran();
        // With the whole party out on Patrol, some cases below break two rules at once and so fix
        // the order of the checks. A hero named twice is a bad party before it is a hero in use,
        // and a stage already taken is reported before its busy heroes.
        Start(client, Patrol, heroes);

        (ScoutDef Stage, int[] Party, Refusal Why)[] cases =
        [
            (Second, [], Refusal.BadParty),
            (Second, [heroes[1], heroes[1]], Refusal.BadParty),
            (Second, [heroes[0]], Refusal.HeroInUse),
            (Second, [.. Enumerable.Repeat(0, 7)], Refusal.BadParty),
            (Patrol, heroes, Refusal.ScoutOut),
            (Second, [999_999], Refusal.NotOwned),
        ];
        foreach (var (stage, party, why) in cases)
            Assert.Equal((int)why, TryStart(client, stage, party));
        var overview = client.Ask(NetRequest.AlinEpdtLst);
        // Rows with stage 0 are passed over, so exactly one party, the one on Patrol, may be out
        // after all the refusals.
        Assert.Single(overview[JsonKey.RegnEpdtLst]!.AsArray(), r => (int)r![1]! != 0);
        Assert.Equal(4, (int)client.Overview()[JsonKey.UserInfo]![JsonKey.MaxRegnEpdtCnt]!);
    }

    [Fact]
    public void A_beginner_may_not_scout()
    {
        var client = SignIn(PreparedAccount.AfterTutorial);
        Assert.Equal((int)Refusal.LevelTooLow, TryStart(client, Patrol, client.Party()));
    }

    [Fact]
    public void A_joint_scout_is_led_with_simulated_friends_recruits_runs_and_is_collected_by_its_leader()
    {
        var client = Veteran();
        // Leading needs an offer, and a fresh account has none yet.
        Assert.Equal((int)Refusal.NoScoutOffer, client.Try(NetRequest.SetAlinEpdtLeader, new { MonInIdx = heroes[0] }));
        int offer = Offer(client);
        var joint = World.Stages.Scouting[offer];
        var leader = Strongest(client, joint.Level);

        var led = client.Ask(NetRequest.SetAlinEpdtLeader, new { MonInIdx = leader });
        Assert.Equal(offer, (int)led[JsonKey.AlinEpdtData]![JsonKey.StgIdx]!);
        // EpdtIdx 0 is the scout that the player leads; one joined at a friend's is number 1.
        var members = client.Ask(NetRequest.AlinEpdtMonLst, new { EpdtIdx = 0, Type = 1 })[JsonKey.MonLst]!.AsArray();
        Assert.Equal(3, members.Count);
        Assert.Equal(2, members.Count(member => (long)member![JsonKey.UserID]! != client.UserId));

        // The first JointScouting rule is the recruiting time in minutes. Once it is over the
        // scout can no longer be cancelled, but it has only set out, so there is nothing to
        // collect.
        Clock.Advance(TimeSpan.FromMinutes(World.Rules.JointScouting[0]));
        Assert.Equal((int)Refusal.ScoutStarted, client.Try(NetRequest.CancelAlinEpdt));
        Assert.Equal((int)Refusal.ScoutNotBack, client.Try(NetRequest.RewardAlinEpdt, new { EpdtIdx = 0 }));

        // The stage's own minutes count from the end of recruiting, so both times have to pass
        // before the reward.
        Clock.Advance(TimeSpan.FromMinutes(joint.Minutes));
        var reward = client.Ask(NetRequest.RewardAlinEpdt, new { EpdtIdx = 0 });
        Assert.InRange((int)reward[JsonKey.SucCon]!, 0, 2);
        // The leader's reply lists one hero, though three went out: the others belong to other
        // players.
        Assert.Single(reward[JsonKey.MonExpUpLst]!.AsArray());
        Assert.Empty(reward[JsonKey.AlinEpdtData]!.AsArray());
        Assert.Equal((int)Refusal.Unknown, client.Try(NetRequest.RewardAlinEpdt, new { EpdtIdx = 0 }));
    }

    [Fact]
    public void A_joint_scout_that_still_recruits_is_cancelled_and_an_offer_turned_down_is_gone()
    {
        var client = Veteran();
        int offer = Offer(client);
        int leader = Strongest(client, World.Stages.Scouting[offer].Level);
        client.Ask(NetRequest.SetAlinEpdtLeader, new { MonInIdx = leader });
        // A player leads one joint scout at a time.
        Assert.Equal((int)Refusal.AtLimit, client.Try(NetRequest.SetAlinEpdtLeader, new { MonInIdx = heroes[0] }));

        var cancelled = client.Ask(NetRequest.CancelAlinEpdt);
        Assert.Empty(cancelled[JsonKey.AlinEpdtData]!.AsArray());
        // Cancelling does not give the offer back, so leading again takes a new one.
        Assert.Equal((int)Refusal.NoScoutOffer, client.Try(NetRequest.SetAlinEpdtLeader, new { MonInIdx = leader }));

        Offer(client);
        // Hero 0 turns the offer down.
        client.Ask(NetRequest.SetAlinEpdtLeader, new { MonInIdx = 0 });
        Assert.Equal((int)Refusal.NoScoutOffer, client.Try(NetRequest.SetAlinEpdtLeader, new { MonInIdx = leader }));
    }

    [Fact]
    public void A_friend_joins_a_joint_scout_that_recruits_and_collects_a_share_of_its_own_when_it_is_back()
    {
        var leader = Veteran();
        int offer = Offer(leader);
        var joint = World.Stages.Scouting[offer];
        leader.Ask(NetRequest.SetAlinEpdtLeader, new { MonInIdx = Strongest(leader, joint.Level) });

        var friend = Veteran();
        // Kept here because signing in the stranger below replaces heroes.
        var own = heroes;
        // A scout that recruits is shown to friends only, so the list is empty until the two are
        // friends.
        Assert.Empty(friend.Ask(NetRequest.AlinEpdtLst)[JsonKey.AlinEpdtLst]!.AsArray());
        Befriend(friend, leader);
        var listed = friend.Ask(NetRequest.AlinEpdtLst)[JsonKey.AlinEpdtLst]!.AsArray().Single()!;
        Assert.Equal(offer, (int)listed[JsonKey.StgIdx]!);
        Assert.Equal(leader.UserId, (long)listed[JsonKey.FrnUserID]!);
        int friendship = (int)listed[JsonKey.FrnIdx]!;

        var stranger = Veteran();
        int hero = Strongest(friend, joint.Level);
        object Join(int stage, int with) =>
            new
            {
                FrnIdx = friendship,
                StgIdx = stage,
                MonInIdx = with,
            };
        // By now heroes holds the stranger's party. The hero is the stranger's own, but the
        // friendship named in the request is not, and that is refused.
        Assert.Equal((int)Refusal.NotOwned, stranger.Try(NetRequest.SetAlinEpdtMon, Join(offer, heroes[0])));
        // The friendship is right, but the leader is not recruiting for this stage.
        Assert.Equal((int)Refusal.Unknown, friend.Try(NetRequest.SetAlinEpdtMon, Join(Patrol.Index, hero)));

        var joined = friend.Ask(NetRequest.SetAlinEpdtMon, Join(offer, hero));
        var entry = joined[JsonKey.AlinEpdtJoinLst]!.AsArray().Single()!;
        Assert.Equal((1, hero), ((int)entry[JsonKey.EpdtIdx]!, (int)entry[JsonKey.MonInIdx]!));
        // The scout moves from the list of those open to join to the list of those joined.
        Assert.Empty(joined[JsonKey.AlinEpdtLst]!.AsArray());
        // One hero is all that a friend may add to a scout.
        Assert.Equal((int)Refusal.AtLimit, friend.Try(NetRequest.SetAlinEpdtMon, Join(offer, own[1])));
        Assert.Equal((int)Refusal.HeroInUse, TryStart(friend, Patrol, [hero]));
        // The three from the start and the friend's hero make 4, and the leader has to see the
        // same party.
        var party = friend.Ask(NetRequest.AlinEpdtMonLst, new { EpdtIdx = 1, Type = 1 })[JsonKey.MonLst]!.AsArray();
        Assert.Equal(4, party.Count);
        Assert.Equal(
            party.Count,
            leader.Ask(NetRequest.AlinEpdtMonLst, new { EpdtIdx = 0, Type = 1 })[JsonKey.MonLst]!.AsArray().Count
        );

        Clock.Advance(TimeSpan.FromMinutes(World.Rules.JointScouting[0]));
        Assert.Equal((int)Refusal.ScoutNotBack, friend.Try(NetRequest.RewardAlinEpdt, new { EpdtIdx = 1 }));
        Clock.Advance(TimeSpan.FromMinutes(joint.Minutes));
        leader.Ask(NetRequest.RewardAlinEpdt, new { EpdtIdx = 0 });
        // The leader has collected and moved on; the friend's share still comes from the party that set out.
        var reward = friend.Ask(NetRequest.RewardAlinEpdt, new { EpdtIdx = 1 });
        Assert.InRange((int)reward[JsonKey.SucCon]!, 0, 2);
        Assert.Equal(hero, (int)reward[JsonKey.MonExpUpLst]!.AsArray().Single()![JsonKey.MonInIdx]!);
        Assert.Empty(reward[JsonKey.AlinEpdtJoinLst]!.AsArray());
        Assert.Equal((int)Refusal.Unknown, friend.Try(NetRequest.RewardAlinEpdt, new { EpdtIdx = 1 }));
    }

    [Fact]
    public void A_joined_hero_is_taken_back_before_the_start_and_its_place_opens_again()
    {
        var leader = Veteran();
        int offer = Offer(leader);
        leader.Ask(
            NetRequest.SetAlinEpdtLeader,
            new { MonInIdx = Strongest(leader, World.Stages.Scouting[offer].Level) }
        );
        var friend = Veteran();
        Befriend(friend, leader);
        var friendship = (int)friend.Ask(NetRequest.AlinEpdtLst)[JsonKey.AlinEpdtLst]!.AsArray()[0]![JsonKey.FrnIdx]!;
        int hero = Strongest(friend, World.Stages.Scouting[offer].Level);
        friend.Ask(
            NetRequest.SetAlinEpdtMon,
            new
            {
                FrnIdx = friendship,
                StgIdx = offer,
                MonInIdx = hero,
            }
        );

        // Hero 0 takes the joined hero back. The request names the joined scout by EpdtIdx where
        // joining named the friendship.
        var left = friend.Ask(
            NetRequest.SetAlinEpdtMon,
            new
            {
                EpdtIdx = 1,
                StgIdx = offer,
                MonInIdx = 0,
            }
        );
        Assert.Empty(left[JsonKey.AlinEpdtJoinLst]!.AsArray());
        Assert.Single(left[JsonKey.AlinEpdtLst]!.AsArray());
        Assert.Equal(
            3,
            leader.Ask(NetRequest.AlinEpdtMonLst, new { EpdtIdx = 0, Type = 1 })[JsonKey.MonLst]!.AsArray().Count
        );
        // Starting a local scout with the same hero shows that it is free again.
        Start(friend, Patrol, [hero]);
    }

    /// <summary>Scouts until a collect offers a joint stage.</summary>
    int Offer(WireClient client)
    {
        // A round takes Patrol's full minutes on the test's clock, and heroes must still be the
        // party of this client with nobody out. The limit turns a run of empty outcomes into a
        // clear failure instead of an endless loop.
        for (int tries = 0; tries < 20; tries++)
        {
            Start(client, Patrol, heroes);
            Clock.Advance(TimeSpan.FromMinutes(Patrol.Minutes));
            if (
                client.Ask(NetRequest.StgEnd, new { StgIdx = Patrol.Index, StgClr = 3 })[JsonKey.AlinEpdtStgIdx] is
                { } offer
            )
                return (int)offer;
        }
        throw new InvalidOperationException("No collect offered a joint scout.");
    }

    /// <summary>
    /// Takes the first hero in the list that has reached the level, not the one with the highest.
    /// First throws when no hero has.
    /// </summary>
    int Strongest(WireClient client, int level)
    {
        var list = client.Ask(NetRequest.GetMonLst)[JsonKey.MonLst]!.AsArray();
        return list.Where(hero => (int)hero![JsonKey.MonLv]! >= level)
            .Select(hero => (int)hero![JsonKey.MonInIdx]!)
            .First();
    }
}
