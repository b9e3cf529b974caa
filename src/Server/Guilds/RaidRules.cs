namespace Vantorel.Server.Guilds;

/// <summary>
/// The guild's boss raid: each day a chain of bosses, the first at full health at midnight; every member's damage adds
/// up, and a boss that falls gives way to the next step's until the last one falls.
/// </summary>
static class RaidRules
{
    /// <summary>The round every raid index carries: the tables hold one.</summary>
    public const int Round = 1;

    /// <summary>In percent: how often a step of the day has its rare boss.</summary>
    public const int RarePercent = 10;

    public static readonly int TicketCode = ItemCode.Pack(ItemDBType.ETC, (int)ETCType.GuildRaidTicket);

    /// <summary>1 for Monday to 7 for Sunday.</summary>
    public static int Weekday(DateTime day) => day.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)day.DayOfWeek;

    public static int Index(int weekday, int step, bool rare) =>
        Round << 10 | weekday << 7 | step << 1 | (rare ? 1 : 0);

    /// <summary>The raid index of the boss the guild faces now.</summary>
    public static int Index(GuildRaid raid) => Index(Weekday(raid.Day), raid.Step, raid.IsRare);

    /// <summary>The day's raid, begun afresh on a new day; null when no boss is set for the day.</summary>
    public static GuildRaid? Today(Guild guild, DateTime now, GameWorld world, Random dice)
    {
        if (world.Contests.Raids.Find(Weekday(now)) is null)
            return null;
        if (guild.Raid.Day == now.Date && guild.Raid.Step >= 1)
            return guild.Raid;
        var rare = 0;
        for (var step = 1; step <= ContestBook.RaidSteps; step++)
            if (dice.Next(100) < RarePercent)
                rare |= 1 << step;
        guild.Raid = new GuildRaid
        {
            State = GuildRaidState.Raid,
            Day = now.Date,
            RareSteps = rare,
        };
        Meet(guild.Raid, 1, now, world);
        return guild.Raid;
    }

    /// <summary>The boss's full health, as the raid table holds it.</summary>
    public static long MaxHp(GuildRaid raid, GameWorld world) =>
        world.Contests.RaidBoss(world.Contests.Raids[Weekday(raid.Day)], raid.Step, raid.IsRare).Hp;

    /// <summary>The boss the guild faces today, as the raid table names it.</summary>
    public static MonsterDef Boss(GuildRaid raid, GameWorld world) =>
        world.Units.Monsters[world.Contests.Raids[Weekday(raid.Day)].Boss];

    /// <summary>
    /// What a fight of these heroes takes off the guild's boss, before chance: each hero's power by the share of its
    /// damage that reaches the boss in a battle (its element against the boss's, and the boss's own element aura), times
    /// <c>RaidDamagePerPower</c>. A fight the server does not play, as a resident's, is reckoned by it.
    /// </summary>
    public static double Reach(Player player, IEnumerable<int> party, GuildRaid raid, GameWorld world)
    {
        var boss = Boss(raid, world);
        return world.Rules.RaidDamagePerPower
            * party
                .Select(id => player.Heroes[id])
                .Sum(hero => player.PowerOf(hero) * (double)boss.HarmShare(world.Units.All[hero.TableId].Element));
    }

    /// <summary>Damage dealt to the current boss so far.</summary>
    public static long Dealt(GuildRaid raid, GameWorld world) => MaxHp(raid, world) - raid.BossHp;

    /// <summary>
    /// The member's damage, no more than the boss has left. Returns whether the boss fell; the last boss's fall ends
    /// the day's raid.
    /// </summary>
    public static bool Strike(Transaction transaction, Guild guild, Player striker, long damage, DateTime now)
    {
        var (raid, world) = (guild.Raid, transaction.World);
        if (raid.Finished || raid.State != GuildRaidState.Raid)
            return false;
        GuildQuests.Count(guild, QuestGoal.GuildRaid, 1, world, now);
        damage = Math.Clamp(damage, 0, raid.BossHp);
        raid.BossHp -= damage;
        raid.TotalDamage += damage;
        raid.DamageByMember[striker.Id] = raid.DamageByMember.GetValueOrDefault(striker.Id) + damage;
        var onBoss = raid.DamageByBoss.TryGetValue(Index(raid), out var dealt)
            ? dealt
            : raid.DamageByBoss[Index(raid)] = [];
        onBoss[striker.Id] = onBoss.GetValueOrDefault(striker.Id) + damage;
        if (!raid.Fighters.Contains(striker.Id))
            raid.Fighters.Add(striker.Id);
        Record(raid, new(now, GuildRaidHisType.Damage, striker.Id, striker.Nickname, damage, Index(raid)));
        Rank(transaction, guild, damage, now);
        if (raid.BossHp > 0)
            return false;
        Record(raid, new(now, GuildRaidHisType.BossClear, 0, "", 0, Index(raid)));
        var reward = Reward(raid, raid.Step, raid.IsRare, world);
        foreach (var fighter in raid.Fighters)
            (fighter == striker.Id ? striker : transaction.Peek(fighter))?.Post(PostKind.GuildRaid, reward);
        if (raid.Step >= ContestBook.RaidSteps)
            raid.Finished = true;
        else
            Meet(raid, raid.Step + 1, now, world);
        return true;
    }

    /// <summary>The master or a deputy lets the rare boss go: its step's normal boss comes at full health.</summary>
    public static void GiveUp(GuildRaid raid, DateTime now, GameWorld world)
    {
        Record(raid, new(now, GuildRaidHisType.Giveup, 0, "", 0, Index(raid)));
        raid.RareSteps &= ~(1 << raid.Step);
        Meet(raid, raid.Step, now, world);
    }

    /// <summary>What the boss of the step yields each member who fought it: the raid day's reward, more for a rare.</summary>
    public static ItemStack Reward(GuildRaid raid, int step, bool rare, GameWorld world)
    {
        var reward = world.Contests.Raids[Weekday(raid.Day)].Reward;
        var inBulk = reward.DBType == ItemDBType.Money || Weekday(raid.Day) == 7;
        var count = (inBulk ? 10 : 1) * step * (rare ? 2 : 1);
        return reward with { Count = count };
    }

    /// <summary>
    /// The season's guild ranking: the furthest boss a guild has reached, then all the damage it has dealt. An entry's
    /// points pack both with that boss's raid index, step &lt;&lt; 52 | damage &lt;&lt; 12 | index, so that the order of
    /// points is the ranking's.
    /// </summary>
    static void Rank(Transaction transaction, Guild guild, long damage, DateTime now)
    {
        var season = Seasons.Of(now);
        var scope = RankingEntry.ScopeOf(RankingBoard.GuildRaid, season);
        var entry =
            transaction.Shared.OwnedBy<RankingEntry>(guild.Id).FirstOrDefault(found => found.Scope == scope)
            ?? transaction.Shared.Add(
                new RankingEntry
                {
                    Board = RankingBoard.GuildRaid,
                    Season = season,
                    Holder = guild.Id,
                }
            );
        var standing = Standing.Of(entry.Points);
        var raid = guild.Raid;
        var (step, index) = raid.Step >= standing.Step ? (raid.Step, Index(raid)) : (standing.Step, standing.RaidIdx);
        entry.Points = new Standing(step, standing.Damage + damage, index).Points;
        entry.At = now;
    }

    /// <summary>A guild's place in the season's raid ranking, as its entry's points hold it.</summary>
    public readonly record struct Standing(int Step, long Damage, int RaidIdx)
    {
        const int StepShift = 52;
        const int DamageShift = 12;
        const long IndexMask = (1L << DamageShift) - 1;
        const long DamageMask = (1L << StepShift - DamageShift) - 1;

        public long Points => (long)Step << StepShift | Math.Min(Damage, DamageMask) << DamageShift | (long)RaidIdx;

        /// <summary>Points below the first step are the damage alone, as they were first kept.</summary>
        public static Standing Of(long points) =>
            points >> StepShift is var step and > 0
                ? new((int)step, points >> DamageShift & DamageMask, (int)(points & IndexMask))
                : new(0, points, 0);
    }

    static void Meet(GuildRaid raid, int step, DateTime now, GameWorld world)
    {
        raid.Step = step;
        raid.Fighters.Clear();
        raid.BossHp = MaxHp(raid, world);
        Record(raid, new(now, GuildRaidHisType.NewBoss, 0, "", 0, Index(raid)));
    }

    static void Record(GuildRaid raid, GuildRaidEvent entry)
    {
        raid.History.Add(entry);
        if (raid.History.Count > Guild.HistoryLength)
            raid.History.RemoveRange(0, raid.History.Count - Guild.HistoryLength);
    }
}
