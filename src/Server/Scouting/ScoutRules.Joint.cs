namespace Vantorel.Server.Scouting;

// Joint expeditions: leading one with friends and residents, joining a friend's, and collecting either.
static partial class ScoutRules
{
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

    /// <summary>The party of a joined expedition: its leader's, while the leader still holds it; else as last seen.</summary>
    public static List<JointMember> PartyOf(JoinedScout joined, Transaction transaction)
    {
        if (LeadersScout(joined, transaction, transaction.Seen) is { } scout)
            joined.Party = [.. scout.Members];
        return joined.Party;
    }

    /// <param name="find">How the leader is found: by default locked, for a change to the expedition.</param>
    static JointScout? LeadersScout(JoinedScout joined, Transaction transaction, Func<long, Player?>? find = null) =>
        (find ?? transaction.Peek)(joined.LeaderId)?.LedScout is { } scout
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
