namespace Vantorel.Server.Guilds;

/// <summary>
/// The guild war's day on the server's clock, the matching with another guild, the scoring of attacks and the
/// settling of the day.
/// </summary>
static class WarRules
{
    public const int CastleSeats = 30;
    public const int PostSeats = 10;
    public const int OrdersKept = 20;
    public const int HistoryKept = 100;
    public const int MaxOrder = 100;
    public const int AttackParty = 9;

    /// <summary>A battle holds its defender this long; one left longer is taken as given up.</summary>
    public static readonly TimeSpan FightHold = TimeSpan.FromMinutes(10);

    static readonly GuildWarState[] Day =
    [
        GuildWarState.ReadySet,
        GuildWarState.Ready,
        GuildWarState.WarStartSet,
        GuildWarState.War,
        GuildWarState.WarEndSet,
        GuildWarState.Rest,
    ];

    public static readonly GudWarBuildType[] Buildings =
    [
        GudWarBuildType.Castle,
        GudWarBuildType.East,
        GudWarBuildType.West,
        GudWarBuildType.South,
    ];

    static readonly DateTime FirstDay = new(2024, 1, 1);

    public static int Seats(GudWarBuildType building) => building == GudWarBuildType.Castle ? CastleSeats : PostSeats;

    /// <summary>The state of the day at that moment and when it turns into the next.</summary>
    public static (GuildWarState State, DateTime Ends) Clock(DateTime now, GameRules rules)
    {
        var minutes = rules.GuildWarMinutes;
        var into = (int)(now - now.Date).TotalMinutes;
        var phase = Array.FindLastIndex(minutes, start => start <= into);
        if (phase < 0)
            return (GuildWarState.Rest, now.Date.AddMinutes(minutes[0]));
        var ends =
            phase + 1 < minutes.Length
                ? now.Date.AddMinutes(minutes[phase + 1])
                : now.Date.AddDays(1).AddMinutes(minutes[0]);
        return (Day[phase], ends);
    }

    /// <summary>The start of the next war that has not begun yet: today's, or else tomorrow's.</summary>
    public static DateTime NextWar(DateTime now, GameRules rules)
    {
        var start = now.Date.AddMinutes(rules.GuildWarMinutes[Array.IndexOf(Day, GuildWarState.WarStartSet)]);
        return start > now ? start : start.AddDays(1);
    }

    /// <summary>The guild's place in the season's war ranking; 0 until it has war points, as a guild founded today has none.</summary>
    public static int RankOf(Transaction transaction, Guild guild) =>
        guild.War.Points > 0 ? transaction.Shared.RankOf(guild) : 0;

    public static int DayNumber(DateTime day) => (day.Date - FirstDay).Days + 1;

    /// <summary>
    /// Brings the guild's war up to the clock: settles a day that is over, and matches the guild for today once
    /// placing has begun. The state the member sees: a guild that takes no part today is not attending.
    /// </summary>
    public static GuildWarState Bring(Transaction transaction, Guild guild)
    {
        var (state, _) = Clock(transaction.Now, transaction.World.Rules);
        var today = transaction.Now.Date;
        var war = guild.War;
        if (
            war.Round is { Settled: false } old
            && (old.Day < today || state is GuildWarState.WarEndSet or GuildWarState.Rest)
        )
            Settle(transaction, guild, old);
        var fighting = state is GuildWarState.Ready or GuildWarState.WarStartSet or GuildWarState.War;
        if (fighting && guild.JoinsWar && war.Round?.Day != today)
            war.Round = Match(transaction, guild, today);
        if (war.Round?.Day == today)
        {
            if (state == GuildWarState.War && !war.Round.Settled)
                StrikeDue(transaction, war.Round);
            return state;
        }
        return fighting || !guild.JoinsWar ? GuildWarState.NotAttending : state;
    }

    /// <summary>Today's war, refused when the guild has none or the day is not in that state.</summary>
    public static WarRound Current(Transaction transaction, Guild guild, params GuildWarState[] states)
    {
        var state = Bring(transaction, guild);
        Require(states.Contains(state), Refusal.WarPhase);
        return guild.War.Round!;
    }

    /// <summary>
    /// Another guild, drawn among those that take part (any other when none does), with its members' defences as
    /// they stand: the strongest in the castle, then one to each post in turn.
    /// </summary>
    static WarRound? Match(Transaction transaction, Guild guild, DateTime today)
    {
        var others = transaction
            .Shared.Top<Guild>(0, 60)
            .Where(other => other.Id != guild.Id && other.Members.Count > 0)
            .ToList();
        if (others.Count == 0)
            return null;
        // A rival that can hold all four buildings makes the fairest war; any other guild will do when none can.
        var willing = others.Where(other => other.JoinsWar && other.Members.Count >= Buildings.Length).ToList();
        var pool = willing.Count > 0 ? willing : others;
        var foe = pool[transaction.Dice.Next(pool.Count)];
        var round = new WarRound
        {
            Day = today,
            FoeId = foe.Id,
            FoeName = foe.Name,
            FoeEmblem = foe.Emblem,
            FoeBuildings = new(foe.Buildings),
            Own = NewSide(transaction.Dice),
            Foe = NewSide(transaction.Dice),
        };
        var theirs = foe
            .Members.Select(member => (member, Defender(transaction, foe, member)))
            .Where(pair => pair.Item2 is not null)
            .OrderByDescending(pair => pair.Item2!.Power)
            .ToList();
        for (var i = 0; i < theirs.Count; i++)
        {
            var post = round.Foe.Posts[i % Buildings.Length];
            if (post.Defenders.Count < Seats(post.Type))
                post.Defenders.Add(theirs[i].Item2!);
        }
        // Residents of our own guild take their places by themselves; players place their own defence.
        var ours = guild.Members.Where(member => transaction.Shared.OwnedBy<Resident>(member.PlayerId).Count > 0);
        var seat = 0;
        foreach (var member in ours)
            if (Defender(transaction, guild, member) is { } defender)
                round.Own.Posts[seat++ % Buildings.Length].Defenders.Add(defender);
        return round;
    }

    static WarSide NewSide(Random dice) =>
        new()
        {
            Posts =
            [
                .. Buildings.Select(type => new WarPost
                {
                    Type = type,
                    Element = type == GudWarBuildType.Castle ? Element.All : (Element)dice.Next(1, 6),
                }),
            ],
        };

    /// <summary>A member with the defence that they saved, else their arena defence or main party.</summary>
    static WarDefender? Defender(Transaction transaction, Guild guild, GuildMember member)
    {
        if (transaction.Seen(member.PlayerId) is not { } player)
            return null;
        var saved = player.Parties.GetValueOrDefault(PartyType.GuildDef);
        var heroes =
            saved is not null && saved.Any(id => id != 0 && player.Heroes.ContainsKey(id))
                ? [.. saved.Where(player.Heroes.ContainsKey).Select(id => player.Heroes[id])]
                : ArenaRules.Defenders(player, null);
        if (heroes.Count == 0)
            return null;
        return Describe(player, guild, member, heroes, transaction.World);
    }

    public static WarDefender Describe(
        Player player,
        Guild guild,
        GuildMember member,
        IReadOnlyList<Hero> heroes,
        GameWorld world
    )
    {
        var shields = world.Contests.GuildRanks[member.Rank].Shields;
        return new()
        {
            PlayerId = player.Id,
            GuildId = checked((int)guild.Id),
            Number = member.Number,
            Rank = member.Rank,
            Nickname = player.Nickname,
            Level = player.Level,
            Leader = player.Heroes.GetValueOrDefault(player.LeaderId)?.TableId ?? heroes[0].TableId,
            Shields = shields,
            MaxShields = shields,
            Power = heroes.Sum(player.PowerOf),
            Heroes = [.. heroes.Select(hero => hero.Id)],
            Faces = [.. heroes.Select(hero => new[] { hero.TableId, hero.Evolution, hero.Level })],
        };
    }

    /// <summary>What one reported attack scored: the shields, the war points and each bonus by kind.</summary>
    public static (int Broken, int Points, OrderedDictionary<int, int> Bonuses) Score(
        WarRound round,
        WarPost post,
        WarDefender defender,
        int broken,
        GameRules rules
    )
    {
        var points = rules.GuildWarPoints;
        var bonuses = new OrderedDictionary<int, int>();
        broken = Math.Min(broken, defender.Shields);
        if (broken == 0)
            return (0, 0, bonuses);
        var standing = Buildings.Count(type => round.Foe.Post(type).Living > 0);
        defender.Shields -= broken;
        if (defender.Shields == 0)
        {
            bonuses[3] = points[3];
            if (defender.Rank == GuildClass.Marster)
                bonuses[4] = points[4];
            if (post.Living == 0)
                bonuses[post.Type == GudWarBuildType.Castle ? 2 : 1] = points[
                    post.Type == GudWarBuildType.Castle ? 2 : 1
                ];
            if (standing > 0 && Buildings.All(type => round.Foe.Post(type).Living == 0))
                bonuses[5] = points[5];
        }
        return (broken, broken * points[0] + bonuses.Values.Sum(), bonuses);
    }

    public static void Log(WarRound round, WarLog entry)
    {
        round.History.Add(entry);
        if (round.History.Count > HistoryKept)
            round.History.RemoveRange(0, round.History.Count - HistoryKept);
    }

    /// <summary>
    /// Ends the day: the other guild's members make their attacks on our map, the points decide the outcome, both
    /// guilds take their rank points and rewards, and our members get theirs by mail. An attack still under way
    /// gives its ticket back.
    /// </summary>
    static void Settle(Transaction transaction, Guild guild, WarRound round)
    {
        var world = transaction.World;
        var at = round.Day.AddMinutes(world.Rules.GuildWarMinutes[4]);
        StrikeBack(transaction, round, at);
        round.Settled = true;

        var code =
            round.Own.Points > round.Foe.Points ? 1
            : round.Own.Points == round.Foe.Points ? 2
            : 3;
        var foe = transaction.Shared.Find<Guild>(round.FoeId);
        var own = Reward(guild, code, world);
        var theirs = Reward(foe, 4 - code, world);
        // A guild's streak is that of the wars on its own war screen: the war of another guild that drew it, settled
        // at another moment, would otherwise overwrite the result its members were shown.
        guild.War.WinsInRow = code == 1 ? guild.War.WinsInRow + 1 : 0;
        // A guild's best rank is the best it has stood at after a war of its own; a worse one later does not lower it.
        foreach (var side in new[] { guild, foe })
            if (side is not null && RankOf(transaction, side) is > 0 and var rank)
                side.War.HighRank = side.War.HighRank > 0 ? Math.Min(side.War.HighRank, rank) : rank;

        guild.War.Outcome = new WarOutcome
        {
            Day = DayNumber(round.Day),
            FoeName = round.FoeName,
            FoeEmblem = round.FoeEmblem,
            Own = Side(round.Own, own, guild.War.Points, guild.War.WinsInRow, round, ours: true),
            Foe = Side(
                round.Foe,
                theirs,
                foe?.War.Points ?? theirs.Change,
                foe?.War.WinsInRow ?? 0,
                round,
                ours: false
            ),
        };

        var won = code == 1;
        var mvps = guild.War.Outcome.Own.Mvps;
        foreach (var member in guild.Members)
        {
            if (transaction.Find(member.PlayerId) is not { } player)
                continue;
            List<ItemStack> pay = [];
            if (player.WarPrizeDay != round.Day.Date)
            {
                player.WarPrizeDay = round.Day.Date;
                pay.AddRange(Prize(PrizeKind.WarMember, won ? 7 : 8, world));
                foreach (var mvp in mvps.Where(mvp => mvp.Nickname == player.Nickname))
                    pay.AddRange(Prize(PrizeKind.WarMember, mvp.Place == 1 ? 9 : 10, world));
            }
            if (round.Fights.ContainsKey(player.Id))
                pay.Add(new ItemStack(ItemCode.Pack(ItemDBType.ETC, (int)ETCType.GuildWarAtkTicket), 0, 1));
            if (pay.Count > 0)
                player.Post(PostKind.GuildWar, pay);
            var contribution = pay.Where(IsContribution).Sum(item => (int)item.Count);
            member.Contribution += contribution;
            member.SeasonContribution += contribution;
        }
        round.Fights.Clear();
    }

    static bool IsContribution(ItemStack item) =>
        item.Code == ItemCode.Pack(ItemDBType.ETC, (int)ETCType.GuildContribution);

    static IEnumerable<ItemStack> Prize(PrizeKind kind, int code, GameWorld world) =>
        world.Contests.Prizes[kind].FirstOrDefault(prize => prize.At == code)?.Items ?? [];

    /// <summary>The guild's rank points, honour and gold bars for the result; a guild gone since takes nothing.</summary>
    static (int Change, int Honor, int Bars) Reward(Guild? guild, int code, GameWorld world)
    {
        var row = world.Contests.Prizes[PrizeKind.WarGuild].FirstOrDefault(prize => prize.At == code);
        var change = row?.Points.FirstOrDefault() ?? 0;
        int Amount(GuildItemType type) =>
            (int)(
                row?.Items.Where(item => item.Code == ItemCode.Pack(ItemDBType.Guild, (int)type))
                    .Sum(item => item.Count)
                ?? 0
            );
        var (honor, bars) = (Amount(GuildItemType.Honor), Amount(GuildItemType.GoldBar));
        if (guild is not null)
        {
            guild.War.Points += change;
            guild.Honor += honor;
            guild.GoldBars += bars;
        }
        return (change, honor, bars);
    }

    static WarSideOutcome Side(
        WarSide side,
        (int Change, int Honor, int Bars) reward,
        int rankPoints,
        int winsInRow,
        WarRound round,
        bool ours
    )
    {
        var outcome = new WarSideOutcome
        {
            Points = side.Points,
            Change = reward.Change,
            Honor = reward.Honor,
            Bars = reward.Bars,
            RankPoints = rankPoints,
            WinsInRow = winsInRow,
            Standing = [.. Buildings.Select(type => side.Post(type).Living > 0)],
        };
        if (
            side.Defenders.OrderByDescending(d => d.Shields).ThenByDescending(d => d.Power).FirstOrDefault() is
            { } guard
        )
            outcome.Mvps.Add(new(1, guard.Nickname, guard.Leader, guard.Level, guard.Rank));
        var best = ours
            ? round.Fighters.Values.Where(f => f.Points > 0).OrderByDescending(f => f.Points).FirstOrDefault()
            : round
                .History.Where(log => !log.Attack && log.PlayerId != 0 && log.Points > 0)
                .GroupBy(log => log.TargetId)
                .OrderByDescending(group => group.Sum(log => log.Points))
                .Select(group => round.Foe.Defenders.FirstOrDefault(d => d.PlayerId == group.Key))
                .Where(d => d is not null)
                .Select(d => new WarFighter
                {
                    Nickname = d!.Nickname,
                    Leader = d.Leader,
                    Level = d.Level,
                    Rank = d.Rank,
                })
                .FirstOrDefault();
        if (best is not null)
            outcome.Mvps.Add(new(2, best.Nickname, best.Leader, best.Level, best.Rank));
        return outcome;
    }

    /// <summary>
    /// Each of the other guild's defenders makes what is left of its attacks on our map, as many as their rank allows:
    /// those of its members who play during the war have made some already.
    /// </summary>
    static void StrikeBack(Transaction transaction, WarRound round, DateTime at)
    {
        foreach (var attacker in round.Foe.Defenders.ToList())
            while (AttacksLeft(transaction, round, attacker) > 0 && StrikeOnce(transaction, round, attacker, at))
                ;
    }

    /// <summary>
    /// The other guild's attacks keep pace with the war: by each moment every defender of theirs has made the share of
    /// its attacks that the war's elapsed time calls for, so our war screen shows their points as they come and the
    /// settling only adds the last share.
    /// </summary>
    static void StrikeDue(Transaction transaction, WarRound round)
    {
        var minutes = transaction.World.Rules.GuildWarMinutes;
        var phase = Array.IndexOf(Day, GuildWarState.War);
        var (start, end) = (round.Day.AddMinutes(minutes[phase]), round.Day.AddMinutes(minutes[phase + 1]));
        var share = Math.Clamp((transaction.Now - start) / (end - start), 0, 1);
        foreach (var attacker in round.Foe.Defenders.ToList())
        {
            var due = (int)(transaction.World.Contests.GuildRanks[attacker.Rank].Attacks * share);
            while (
                round.Strikes.GetValueOrDefault(attacker.PlayerId) < due
                && StrikeOnce(transaction, round, attacker, transaction.Now)
            )
                ;
        }
    }

    /// <summary>How many more attacks a member of the other guild may make on our map today.</summary>
    public static int AttacksLeft(Transaction transaction, WarRound round, WarDefender attacker) =>
        transaction.World.Contests.GuildRanks[attacker.Rank].Attacks
        - round.Strikes.GetValueOrDefault(attacker.PlayerId);

    /// <summary>
    /// One attack of a member of the other guild on our map: a standing defender at a time, the castle only once a post
    /// has fallen; the stronger party is the likelier to win, and a win breaks one to three shields.
    /// </summary>
    /// <returns>False when nobody is left to attack.</returns>
    public static bool StrikeOnce(Transaction transaction, WarRound round, WarDefender attacker, DateTime at)
    {
        var dice = transaction.Dice;
        var points = transaction.World.Rules.GuildWarPoints;
        var postsDown = round.Own.Posts.Any(post => post.Type != GudWarBuildType.Castle && post.Living == 0);
        var targets = round
            .Own.Posts.Where(post => post.Type != GudWarBuildType.Castle || postsDown)
            .SelectMany(post => post.Defenders.Where(d => d.Shields > 0).Select(d => (post, d)))
            .ToList();
        if (targets.Count == 0)
            return false;
        var (post, defender) = targets[dice.Next(targets.Count)];
        round.Strikes[attacker.PlayerId] = round.Strikes.GetValueOrDefault(attacker.PlayerId) + 1;
        var won = dice.NextDouble() * (attacker.Power + defender.Power) < attacker.Power;
        var broken = won ? Math.Min(defender.Shields, dice.Next(1, 4)) : 0;
        var gained = 0;
        if (broken > 0)
        {
            defender.Shields -= broken;
            gained = broken * points[0] + (defender.Shields == 0 ? points[3] : 0);
            if (post.Living == 0)
                gained += points[post.Type == GudWarBuildType.Castle ? 2 : 1];
        }
        round.Foe.Points += gained;
        Log(
            round,
            new(
                at,
                false,
                defender.PlayerId,
                defender.Number,
                attacker.PlayerId,
                attacker.Number,
                attacker.Nickname,
                attacker.Level,
                post.Type,
                won ? 0 : 1,
                gained,
                0
            )
        );
        if (broken > 0 && post.Living == 0)
            Log(round, new(at, false, 0, 0, 0, 0, "", 0, post.Type, 1, 0, 0));
        return true;
    }
}
