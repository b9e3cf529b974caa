using System.Text.Json.Nodes;

namespace Vantorel.Server.Scouting;

/// <summary>Expeditions: who may go where, the odds of the party, what comes back and what the client is told.</summary>
static class ScoutRules
{
    const int MaxHeroes = 6;
    const int JointPlaces = 6;

    // A party's score is in hundredths of a percent; what exceeds certainty is its chance of a great success.
    const double Certain = 10_000;
    const double LeastExcess = 10;
    const double MostFromPower = 8000;
    const double PowerSlope = 0.00012;

    public static int OpeningLevel(GameWorld world) => world.Rules.Scouting[0];

    public static int Slots(GameWorld world) => world.Rules.Scouting[1];

    static int RecruitMinutes(GameWorld world) => world.Rules.JointScouting[0];

    static int Helpers(GameWorld world) => world.Rules.JointScouting[1];

    static int OfferPercent(GameWorld world) => world.Rules.JointScouting[2];

    /// <summary>How long a resident's own joint expedition waits for friends to join.</summary>
    static int ResidentRecruitMinutes(GameWorld world) => world.Rules.JointScouting[3];

    /// <summary>How many friends' joint expeditions a player may be on at once.</summary>
    public const int MostJoined = 3;

    /// <summary>The total level of the heroes that a stage of one's own asks for; a joint stage asks it of each hero.</summary>
    public static int NeededLevel(ScoutDef stage) =>
        stage.Type == DungeonType.SocialScout ? stage.Level : 3 * stage.Level;

    /// <summary>A place opens when the last stage of its story world is cleared, or any stage beyond it.</summary>
    public static bool IsOpen(Player player, ScoutDef stage, GameWorld world)
    {
        var story = world.Stages.Difficulties[stage.Difficulty];
        var boss = StageIndex.Of(stage.Difficulty, stage.World, story.Stages);
        return StageIndex.StoryDifficulties.ToArray().Any(type => player.FurthestStage(type) >= boss);
    }

    /// <summary>The chances in percent of a party given as (table id, power) of each hero.</summary>
    public static (double Success, double Great) Chances(
        ScoutDef stage,
        IEnumerable<(int TableId, int Power)> heroes,
        GameWorld world
    )
    {
        var party = heroes.ToList();
        long power = party.Sum(hero => (long)hero.Power);
        double score = 100 * party.Sum(hero => BonusOf(stage, world.Units.All[hero.TableId], world));
        if (power > 0)
            score += MostFromPower / (1 + Math.Pow(2, (power - world.Balance.Power(stage.Level)) * -PowerSlope));
        var excess = score >= Certain + LeastExcess ? score - Certain : 0;
        return (Math.Clamp(score, 0, Certain) / 100, Math.Clamp(excess, 0, Certain) / 100);
    }

    static int BonusOf(ScoutDef stage, UnitDef unit, GameWorld world) =>
        (stage.Elements.Contains(unit.Element) ? world.Rules.Scouting[2] : 0)
        + (stage.Roles.Contains(unit.Role) ? world.Rules.Scouting[3] : 0);

    static ScoutOutcome Roll((double Success, double Great) chances, Random dice)
    {
        var roll = dice.NextDouble() * 100;
        return roll < chances.Great ? ScoutOutcome.GreatSuccess
            : roll < chances.Success ? ScoutOutcome.Success
            : ScoutOutcome.Fail;
    }

    static ItemStack[] FindsOf(ScoutDef stage, ScoutOutcome outcome) =>
        outcome switch
        {
            ScoutOutcome.Fail => [],
            ScoutOutcome.GreatSuccess => [.. stage.Finds.Select(find => find with { Count = find.Count * 2 })],
            _ => stage.Finds,
        };

    /// <summary>Sends a party of the player's own heroes out; the outcome is settled now.</summary>
    public static void SetOut(Player player, ScoutDef stage, int[] party, Transaction transaction)
    {
        var world = transaction.World;
        Require(stage.Type == DungeonType.LocalScout, Refusal.Unknown);
        Require(player.Level >= OpeningLevel(world), Refusal.LevelTooLow);
        Require(IsOpen(player, stage, world), Refusal.StageLocked);
        Require(player.Expeditions.Count < Slots(world), Refusal.AtLimit);
        Require(player.Expeditions.All(expedition => expedition.Stage != stage.Index), Refusal.ScoutOut);

        var heroes = party.Where(id => id != 0).Select(player.Hero).ToList();
        Require(party.Length <= MaxHeroes && heroes.Count > 0, Refusal.BadParty);
        Require(heroes.Distinct().Count() == heroes.Count, Refusal.BadParty);
        Require(heroes.All(hero => !player.IsScouting(hero.Id)), Refusal.HeroInUse);
        Require(heroes.Sum(hero => hero.Level) >= NeededLevel(stage), Refusal.LevelTooLow);

        var outcome = Roll(
            Chances(stage, heroes.Select(hero => (hero.TableId, player.PowerOf(hero))), world),
            transaction.Dice
        );
        var slot = Enumerable.Range(1, Slots(world)).First(n => player.Expeditions.All(e => e.Slot != n));
        player.Expeditions.Add(
            new()
            {
                Slot = slot,
                Stage = stage.Index,
                EndsAt = transaction.Now.AddMinutes(stage.Minutes),
                Outcome = outcome,
                Heroes = [.. heroes.Select(hero => hero.Id)],
                Finds = FindsOf(stage, outcome),
            }
        );
    }

    /// <summary>Collects an expedition that is back (3) or calls back one that is still out (0).</summary>
    public static void Finish(Player player, ScoutDef stage, int stars, Reply reply, Transaction transaction)
    {
        var expedition = Require(player.Expeditions.Find(e => e.Stage == stage.Index), Refusal.Unknown);
        var back = expedition.EndsAt <= transaction.Now;
        if (stars == 0)
        {
            // One that is back is never called back: that would throw its finds away.
            Require(!back, Refusal.ScoutBack);
            player.Expeditions.Remove(expedition);
            return;
        }
        Require(stars == StageRules.MaxStars, Refusal.BadValue);
        Require(back, Refusal.ScoutNotBack);
        player.Expeditions.Remove(expedition);
        player.Grant(expedition.Finds);
        Train(player, expedition.Heroes, stage, reply);
        player.Count(QuestGoal.Scout);

        var world = transaction.World;
        if (
            expedition.Outcome != ScoutOutcome.Fail
            && player.LedScout is null
            && transaction.Dice.Next(100) < OfferPercent(world)
        )
        {
            var joint = world.Stages.Scouting.Where(s => s.Type == DungeonType.SocialScout && IsOpen(player, s, world));
            if (joint.ToList() is { Count: > 0 } open)
            {
                player.ScoutOffer = open[transaction.Dice.Next(open.Count)].Index;
                reply[JsonKey.AlinEpdtStgIdx] = player.ScoutOffer;
            }
        }
    }

    static void Train(Player player, IEnumerable<int> heroIds, ScoutDef stage, Reply reply)
    {
        var heroes = heroIds.Where(player.Heroes.ContainsKey).Select(player.Hero).ToList();
        foreach (var hero in heroes)
        {
            player.Train(hero, stage.HeroExp);
            reply.Omit(Sections.Heroes, hero.Id);
        }
        reply[JsonKey.MonExpUpLst] = Wire.List(heroes.Select(hero => Forms.Growth(hero, player)));
    }

    /// <summary>Founds the offered joint expedition with the leader's hero; friends join at once.</summary>
    public static void Lead(Player player, int heroId, Transaction transaction)
    {
        var world = transaction.World;
        Require(player.LedScout is null, Refusal.AtLimit);
        var stage = Require(world.Stages.Scouting.Find(player.ScoutOffer), Refusal.NoScoutOffer);
        var hero = player.Hero(heroId);
        Require(!player.IsScouting(hero.Id), Refusal.HeroInUse);
        Require(hero.Level >= NeededLevel(stage), Refusal.LevelTooLow);

        var starts = transaction.Now.AddMinutes(RecruitMinutes(world));
        var scout = new JointScout
        {
            Stage = stage.Index,
            StartsAt = starts,
            EndsAt = starts.AddMinutes(stage.Minutes),
        };
        scout.Members.Add(MemberOf(player, hero, 1));
        foreach (var friend in Helpers(player, transaction).Take(Math.Min(Helpers(world), JointPlaces - 1)))
            if (friend.Heroes.Values.MaxBy(friend.PowerOf) is { } best)
                scout.Members.Add(MemberOf(friend, best, scout.Members.Count + 1));
        player.LedScout = scout;
        player.ScoutOffer = 0;
    }

    static JointMember MemberOf(Player owner, Hero hero, int place) =>
        new()
        {
            Place = place,
            PlayerId = owner.Id,
            Nickname = owner.Nickname,
            HeroId = hero.Id,
            TableId = hero.TableId,
            Evolution = hero.Evolution,
            Transcendence = hero.Transcendence,
            Level = hero.Level,
            Power = owner.PowerOf(hero),
        };

    /// <summary>Simulated players who join: the player's own simulated friends first, then any others.</summary>
    static IEnumerable<Player> Helpers(Player player, Transaction transaction)
    {
        var shared = transaction.Shared;
        HashSet<long> taken = [player.Id];
        var friends = Friendship.Of(shared, player.Id).Select(friendship => friendship.OtherThan(player.Id)).ToList();
        foreach (var id in friends.Where(id => shared.OwnedBy<Resident>(id).Count > 0))
            if (taken.Add(id) && transaction.Peek(id) is { } friend)
                yield return friend;

        var residents = shared.Count<Resident>(0);
        for (var tries = 0; tries < 2 * JointPlaces && residents > 0; tries++)
        {
            var resident = shared.Top<Resident>(0, 1, transaction.Dice.Next(residents)).FirstOrDefault();
            if (resident != null && taken.Add(resident.PlayerId) && transaction.Peek(resident.PlayerId) is { } other)
                yield return other;
        }
    }

    /// <summary>Changes the leader's hero while the expedition still recruits.</summary>
    public static void ChangeHero(Player player, int heroId, Transaction transaction)
    {
        var scout = Require(player.LedScout, Refusal.Unknown);
        Require(transaction.Now < scout.StartsAt, Refusal.ScoutStarted);
        Require(heroId != 0, Refusal.BadValue);
        var hero = player.Hero(heroId);
        var own = scout.Members.Find(member => member.PlayerId == player.Id)!;
        if (own.HeroId == hero.Id)
            return;
        Require(!player.IsScouting(hero.Id), Refusal.HeroInUse);
        Require(hero.Level >= NeededLevel(transaction.World.Stages.Scouting[scout.Stage]), Refusal.LevelTooLow);
        scout.Members[scout.Members.IndexOf(own)] = MemberOf(player, hero, own.Place);
    }

    public static void Cancel(Player player, Transaction transaction)
    {
        var scout = Require(player.LedScout, Refusal.Unknown);
        Require(transaction.Now < scout.StartsAt, Refusal.ScoutStarted);
        player.LedScout = null;
        foreach (var member in scout.Members.Where(member => member.PlayerId != player.Id))
            if (transaction.Peek(member.PlayerId) is { } joined)
                joined.JoinedScouts.RemoveAll(entry => entry.LeaderId == player.Id && entry.StartsAt == scout.StartsAt);
    }

    /// <summary>Collects the led expedition once it is back; its outcome follows the party that set out.</summary>
    public static void Collect(Player player, Reply reply, Transaction transaction)
    {
        var world = transaction.World;
        var scout = Require(player.LedScout, Refusal.Unknown);
        Require(scout.EndsAt <= transaction.Now, Refusal.ScoutNotBack);
        var stage = world.Stages.Scouting[scout.Stage];
        var outcome = Roll(
            Chances(stage, scout.Members.Select(member => (member.TableId, member.Power)), world),
            transaction.Dice
        );
        player.LedScout = null;
        player.Grant(FindsOf(stage, outcome));
        Train(
            player,
            scout.Members.Where(member => member.PlayerId == player.Id).Select(member => member.HeroId),
            stage,
            reply
        );
        player.Count(QuestGoal.Scout);
        reply[JsonKey.SucCon] = (int)outcome;
    }

    /// <summary>Every slot of one's own, an empty one with stage 0, so that a collected slot is emptied on the client.</summary>
    public static JsonArray Solo(Player player, GameWorld world) =>
        Wire.List(
            Enumerable
                .Range(1, Slots(world))
                .Select(slot =>
                    player.Expeditions.Find(e => e.Slot == slot) is { } e
                        ? Wire.Row(slot, e.Stage, Wire.Time(e.EndsAt), (int)e.Outcome, Wire.List(e.Heroes))
                        : Wire.Row(slot, 0, Wire.Time(DateTime.MinValue), 0, Wire.List(Array.Empty<int>()))
                )
        );

    /// <summary>The led expedition as an object; an empty list when the player leads none.</summary>
    public static JsonNode Led(Player player, GameWorld world)
    {
        if (player.LedScout is not { } scout)
            return new JsonArray();
        var stage = world.Stages.Scouting[scout.Stage];
        var chances = Chances(stage, scout.Members.Select(member => (member.TableId, member.Power)), world);
        return new JsonObject
        {
            [JsonKey.StgIdx] = scout.Stage,
            [JsonKey.EpdtSTm] = Wire.Time(scout.StartsAt),
            [JsonKey.EpdtRwdTm] = Wire.Time(scout.EndsAt),
            [JsonKey.MonInIdx] = scout.Members.Find(member => member.PlayerId == player.Id)?.HeroId ?? 0,
            [JsonKey.SucR] = (int)Math.Round(chances.Success * 100),
            [JsonKey.NkNm] = player.Nickname,
        };
    }

    public static JsonArray Members(IEnumerable<JointMember> members) =>
        Wire.List(
            members.Select(member => new JsonObject
            {
                [JsonKey.SlotIdx] = member.Place,
                [JsonKey.UserID] = member.PlayerId,
                [JsonKey.NkNm] = member.Nickname,
                [JsonKey.TranCnt] = member.Transcendence,
                [JsonKey.MonIdx] = member.TableId,
                [JsonKey.EvIdx] = member.Evolution,
                [JsonKey.MonLv] = member.Level,
                [JsonKey.MonFP] = member.Power,
            })
        );

    /// <summary>What every scouting reply carries: one's own, the led one, those joined and the friends' open ones.</summary>
    public static void Tell(Player player, Reply reply, Transaction transaction)
    {
        var world = transaction.World;
        reply[JsonKey.RegnEpdtLst] = Solo(player, world);
        reply[JsonKey.AlinEpdtData] = Led(player, world);
        reply[JsonKey.AlinEpdtJoinLst] = Wire.List(
            player.JoinedScouts.OrderBy(joined => joined.Slot).Select(joined => Joined(joined, transaction))
        );
        reply[JsonKey.AlinEpdtLst] = Wire.List(
            Open(player, transaction)
                .Select(open => new JsonObject
                {
                    [JsonKey.StgIdx] = open.Scout.Stage,
                    [JsonKey.EpdtSTm] = Wire.Time(open.Scout.StartsAt),
                    [JsonKey.FrnIdx] = open.Friendship.Id,
                    [JsonKey.FrnUserID] = open.Leader.Id,
                    [JsonKey.NkNm] = open.Leader.Nickname,
                    [JsonKey.SucR] = SuccessOf(open.Scout.Members, open.Scout.Stage, world),
                })
        );
    }

    static int SuccessOf(IEnumerable<JointMember> party, int stage, GameWorld world) =>
        (int)
            Math.Round(
                Chances(
                    world.Stages.Scouting[stage],
                    party.Select(member => (member.TableId, member.Power)),
                    world
                ).Success * 100
            );

    static JsonObject Joined(JoinedScout joined, Transaction transaction) =>
        new()
        {
            [JsonKey.EpdtIdx] = joined.Slot,
            [JsonKey.StgIdx] = joined.Stage,
            [JsonKey.EpdtSTm] = Wire.Time(joined.StartsAt),
            [JsonKey.EpdtRwdTm] = Wire.Time(joined.EndsAt),
            [JsonKey.MonInIdx] = joined.HeroId,
            [JsonKey.FrnIdx] = joined.FriendshipId,
            [JsonKey.FrnUserID] = joined.LeaderId,
            [JsonKey.NkNm] = joined.LeaderNickname,
            [JsonKey.SucR] = SuccessOf(PartyOf(joined, transaction), joined.Stage, transaction.World),
        };

    /// <summary>The friends' joint expeditions that still recruit, have room and do not have the player yet.</summary>
    static IEnumerable<(Friendship Friendship, Player Leader, JointScout Scout)> Open(
        Player player,
        Transaction transaction
    )
    {
        foreach (var friendship in Friendship.Of(transaction.Shared, player.Id).OrderBy(friendship => friendship.Id))
            if (
                transaction.Peek(friendship.OtherThan(player.Id)) is { LedScout: { } scout } leader
                && transaction.Now < scout.StartsAt
                && scout.Members.Count < JointPlaces
                && scout.Members.All(member => member.PlayerId != player.Id)
            )
                yield return (friendship, leader, scout);
    }

    /// <summary>The party of a joined expedition: its leader's, while the leader still holds it; else as last seen.</summary>
    public static List<JointMember> PartyOf(JoinedScout joined, Transaction transaction)
    {
        if (LeadersScout(joined, transaction) is { } scout)
            joined.Party = [.. scout.Members];
        return joined.Party;
    }

    static JointScout? LeadersScout(JoinedScout joined, Transaction transaction) =>
        transaction.Peek(joined.LeaderId)?.LedScout is { } scout
        && scout.Stage == joined.Stage
        && scout.StartsAt == joined.StartsAt
            ? scout
            : null;

    /// <summary>The friend's expedition that a friendship id names, for the player to look at or join.</summary>
    public static (Player Leader, JointScout Scout) FriendsScout(
        Player player,
        long friendshipId,
        Transaction transaction
    )
    {
        var friendship = transaction.Shared.Touch<Friendship>(friendshipId, player);
        var leader = Require(transaction.Peek(friendship.OtherThan(player.Id)), Refusal.NoSuchPlayer);
        return (leader, Require(leader.LedScout, Refusal.Unknown));
    }

    /// <summary>Joins a friend's expedition that still recruits with one hero of the player's.</summary>
    public static void Join(Player player, long friendshipId, int stageIndex, int heroId, Transaction transaction)
    {
        var world = transaction.World;
        var (leader, scout) = FriendsScout(player, friendshipId, transaction);
        Require(scout.Stage == stageIndex, Refusal.Unknown);
        Require(transaction.Now < scout.StartsAt, Refusal.ScoutStarted);
        Require(scout.Members.All(member => member.PlayerId != player.Id), Refusal.AtLimit);
        Require(scout.Members.Count < JointPlaces, Refusal.ScoutFull);
        Require(player.JoinedScouts.Count < MostJoined, Refusal.AtLimit);
        var hero = player.Hero(heroId);
        Require(!player.IsScouting(hero.Id), Refusal.HeroInUse);
        Require(hero.Level >= NeededLevel(world.Stages.Scouting[scout.Stage]), Refusal.LevelTooLow);

        var place = Enumerable.Range(1, JointPlaces).First(n => scout.Members.All(member => member.Place != n));
        scout.Members.Add(MemberOf(player, hero, place));
        player.JoinedScouts.Add(
            new()
            {
                Slot = Enumerable.Range(1, MostJoined).First(n => player.JoinedScouts.All(joined => joined.Slot != n)),
                LeaderId = leader.Id,
                LeaderNickname = leader.Nickname,
                FriendshipId = friendshipId,
                Stage = scout.Stage,
                StartsAt = scout.StartsAt,
                EndsAt = scout.EndsAt,
                HeroId = hero.Id,
                Party = [.. scout.Members],
            }
        );
    }

    public static JoinedScout JoinedIn(Player player, int slot) =>
        Require(player.JoinedScouts.Find(joined => joined.Slot == slot), Refusal.Unknown);

    /// <summary>
    /// Changes the player's hero in a joined expedition while it recruits, or with none leaves it: before it sets out,
    /// or while it runs, which withdraws the hero and gives up its share.
    /// </summary>
    public static void ChangeJoined(Player player, int slot, int stageIndex, int heroId, Transaction transaction)
    {
        var joined = JoinedIn(player, slot);
        Require(joined.Stage == stageIndex, Refusal.Unknown);
        Require(transaction.Now < joined.EndsAt, Refusal.ScoutBack);
        var scout = LeadersScout(joined, transaction);
        if (heroId == 0)
        {
            player.JoinedScouts.Remove(joined);
            scout?.Members.RemoveAll(member => member.PlayerId == player.Id);
            return;
        }
        Require(transaction.Now < joined.StartsAt, Refusal.ScoutStarted);
        if (heroId == joined.HeroId)
            return;
        var hero = player.Hero(heroId);
        Require(!player.IsScouting(hero.Id), Refusal.HeroInUse);
        Require(hero.Level >= NeededLevel(transaction.World.Stages.Scouting[joined.Stage]), Refusal.LevelTooLow);
        joined.HeroId = hero.Id;
        if (scout?.Members.FindIndex(member => member.PlayerId == player.Id) is >= 0 and var index)
            scout.Members[index] = MemberOf(player, hero, scout.Members[index].Place);
        PartyOf(joined, transaction);
    }

    /// <summary>Collects a joined expedition once it is back, rolled from the whole party as it set out.</summary>
    public static void CollectJoined(Player player, int slot, Reply reply, Transaction transaction)
    {
        var world = transaction.World;
        var joined = JoinedIn(player, slot);
        Require(joined.EndsAt <= transaction.Now, Refusal.ScoutNotBack);
        var stage = world.Stages.Scouting[joined.Stage];
        var outcome = Roll(
            Chances(stage, PartyOf(joined, transaction).Select(member => (member.TableId, member.Power)), world),
            transaction.Dice
        );
        player.JoinedScouts.Remove(joined);
        player.Grant(FindsOf(stage, outcome));
        Train(player, [joined.HeroId], stage, reply);
        player.Count(QuestGoal.Scout);
        reply[JsonKey.SucCon] = (int)outcome;
    }

    /// <summary>
    /// A resident collects the joint expedition they led once it is back, and otherwise founds one on a joint place that
    /// a free hero of theirs has the level for, with their strongest such hero; friends may join it while it recruits.
    /// </summary>
    public static void LeadAsResident(Player resident, DateTime now, Random dice, GameWorld world)
    {
        if (resident.LedScout is { } led)
        {
            if (led.EndsAt > now)
                return;
            resident.LedScout = null;
            var back = world.Stages.Scouting[led.Stage];
            resident.Grant(
                FindsOf(back, Roll(Chances(back, led.Members.Select(m => (m.TableId, m.Power)), world), dice))
            );
        }
        var free = resident.Heroes.Values.Where(hero => !resident.IsScouting(hero.Id)).ToList();
        var open = world
            .Stages.Scouting.Where(stage =>
                stage.Type == DungeonType.SocialScout && free.Any(hero => hero.Level >= NeededLevel(stage))
            )
            .ToList();
        if (open.Count == 0)
            return;
        var place = open[dice.Next(open.Count)];
        var hero = free.Where(hero => hero.Level >= NeededLevel(place)).MaxBy(resident.PowerOf)!;
        var starts = now.AddMinutes(ResidentRecruitMinutes(world));
        var scout = new JointScout
        {
            Stage = place.Index,
            StartsAt = starts,
            EndsAt = starts.AddMinutes(place.Minutes),
        };
        scout.Members.Add(MemberOf(resident, hero, 1));
        resident.LedScout = scout;
    }
}
