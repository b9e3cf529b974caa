namespace Vantorel.Server.Guilds;

/// <summary>
/// One guild, its members and everything they hold in common. <see cref="Player.GuildId"/> of each member names it;
/// the two are changed together.
/// </summary>
sealed class Guild : SharedRecord
{
    /// <summary>How many entries each history keeps, newest last.</summary>
    public const int HistoryLength = 50;

    public string Name { get; set; } = "";

    /// <summary>1 to 20.</summary>
    public int Emblem { get; set; } = 1;
    public string Comment { get; set; } = "";
    public string Notice { get; set; } = "";
    public DateTime CreatedAt { get; set; }

    /// <summary>Whether a join waits for a member with the right to accept it.</summary>
    public bool ByApplication { get; set; }
    public bool IsPrivate { get; set; }
    public bool JoinsWar { get; set; }

    /// <summary>Honour pays for guild levels; gold bars for buildings.</summary>
    public int Honor { get; set; }
    public int GoldBars { get; set; }

    /// <summary>Rights that the master lends to deputies beyond their rank's, as a mask of <see cref="GuildAuth"/> bits.</summary>
    public int DeputyRights { get; set; }

    /// <summary>The member number the next member gets; numbers are never given twice.</summary>
    public int NextNumber { get; set; } = 1;

    /// <summary>Until when the guild stands among the advertised ones.</summary>
    public DateTime AdvertisedUntil { get; set; }

    public List<GuildMember> Members { get; set; } = [];

    /// <summary>Levels by building; the castle's level is the guild's.</summary>
    public Dictionary<GuildBuildingType, int> Buildings { get; set; } = new() { [GuildBuildingType.Castle] = 1 };

    /// <summary>Donations, joins, leaves and level-ups, newest last.</summary>
    public List<GuildEvent> History { get; set; } = [];

    /// <summary>
    /// Gold bars shared out as guild coins, newest last: every share of the day, and the latest before it up to
    /// <see cref="HistoryLength"/> in all.
    /// </summary>
    public List<GuildShare> Shares { get; set; } = [];

    /// <summary>The day of <see cref="BarsSharedToday"/>: every gold bar shared that day, whatever the history keeps.</summary>
    public DateTime SharedOn { get; set; }
    public int BarsSharedToday { get; set; }
    public GuildRaid Raid { get; set; } = new();
    public GuildWarRecord War { get; set; } = new();
    public GuildQuestRecord Quests { get; set; } = new();

    public int Level => LevelOf(GuildBuildingType.Castle);

    /// <summary>A building never raised stands at level 1.</summary>
    public int LevelOf(GuildBuildingType building) => Buildings.GetValueOrDefault(building, 1);

    public override long Owner => Members.FirstOrDefault(member => member.Rank == GuildClass.Marster)?.PlayerId ?? 0;

    /// <summary>Guilds are listed, and ranked by war points, all together.</summary>
    public override long Score => War.Points;

    /// <summary>Any member may read and donate; what a rank may do beyond that is <see cref="HasRight"/>.</summary>
    public override bool Allows(Player player) => Member(player.Id) is not null;

    public GuildMember? Member(long playerId) => Members.Find(member => member.PlayerId == playerId);

    /// <summary>Whether the player is a member whose rank, or the master's loan to deputies, carries the right.</summary>
    public bool HasRight(Player player, GuildAuth right, GameWorld world)
    {
        if (Member(player.Id) is not { } member)
            return false;
        var rights = world
            .Contests.GuildRanks[member.Rank]
            .Rights.Aggregate(0, (mask, granted) => mask | 1 << (int)granted);
        if (member.Rank == GuildClass.SubMaster)
            rights |= DeputyRights;
        return (rights & 1 << (int)right) != 0;
    }

    /// <summary>Seats left at that rank, by the rank table.</summary>
    public int SeatsLeft(GuildClass rank, GameWorld world) =>
        world.Contests.GuildRanks[rank].Seats - Members.Count(member => member.Rank == rank);

    /// <summary>Every seat of every rank.</summary>
    public static int Seats(GameWorld world) => world.Contests.GuildRanks.Sum(rank => rank.Seats);

    /// <summary>Whether the guild has room for one more member of that rank.</summary>
    public bool HasRoom(GuildClass rank, GameWorld world) =>
        Members.Count < world.Rules.GuildSize && SeatsLeft(rank, world) > 0;

    /// <summary>Takes the player in at that rank; the caller has checked the seat and that the player has no guild.</summary>
    public GuildMember Admit(Player player, GuildClass rank, DateTime at)
    {
        var member = new GuildMember
        {
            Number = NextNumber++,
            PlayerId = player.Id,
            Rank = rank,
            JoinedAt = at,
        };
        Members.Add(member);
        player.GuildId = checked((int)Id);
        Record(new GuildEvent(at, GuildEventKind.Joined, player.Id, player.Nickname));
        return member;
    }

    /// <summary>Gives a number to members stored before members had numbers.</summary>
    public Guild Numbered()
    {
        foreach (var member in Members.Where(member => member.Number == 0))
            member.Number = NextNumber++;
        return this;
    }

    public void Record(GuildEvent entry)
    {
        History.Add(entry);
        if (History.Count > HistoryLength)
            History.RemoveRange(0, History.Count - HistoryLength);
    }
}

sealed record GuildMember
{
    /// <summary>The member's number in this guild, which the client keys its member list by.</summary>
    public int Number { get; set; }
    public long PlayerId { get; set; }
    public GuildClass Rank { get; set; } = GuildClass.Member;
    public DateTime JoinedAt { get; set; }

    /// <summary>Points for donations and fights, in all and in the guild war's season.</summary>
    public int Contribution { get; set; }
    public int SeasonContribution { get; set; }
}

enum GuildEventKind
{
    Joined = 1,
    Left,
    Expelled,
    Donated,
    RankChanged,
    LevelUp,
    Built,
}

/// <param name="Value">What the kind counts: gold bars bought for the guild, a new rank or the level reached.</param>
/// <param name="Building">The building raised, for <see cref="GuildEventKind.Built"/>.</param>
/// <param name="Bars">The gold bars the building cost.</param>
sealed record GuildEvent(
    DateTime At,
    GuildEventKind Kind,
    long PlayerId,
    string Nickname,
    int Value = 0,
    GuildBuildingType Building = GuildBuildingType.None,
    int Bars = 0
);

/// <summary>A sharing out of gold bars: by whom, how (1 equally, 2 by season contribution, 3 among those chosen), and the coins.</summary>
sealed record GuildShare(DateTime At, long PlayerId, int Kind, int Bars, int Coins);

/// <summary>The guild's boss raid: the boss reached, its health left and who did how much.</summary>
sealed record GuildRaid
{
    public GuildRaidState State { get; set; } = GuildRaidState.Rest;

    /// <summary>The day this raid is of; a new day brings a new boss.</summary>
    public DateTime Day { get; set; }

    /// <summary>1 to <see cref="ContestBook.RaidSteps"/>.</summary>
    public int Step { get; set; }
    public long BossHp { get; set; }
    public long TotalDamage { get; set; }

    /// <summary>A bit for each step of the day that has its rare boss; a rare boss given up clears its bit.</summary>
    public int RareSteps { get; set; }

    /// <summary>A bit for each step whose alert has been sent to the members.</summary>
    public int Alerted { get; set; }

    /// <summary>The last boss of the day has fallen.</summary>
    public bool Finished { get; set; }

    /// <summary>The members who have struck the current boss, who share its reward.</summary>
    public List<long> Fighters { get; set; } = [];

    /// <summary>The raid index each member's fight now under way was begun against, by player id.</summary>
    public Dictionary<long, int> Fights { get; set; } = [];
    public Dictionary<long, long> DamageByMember { get; set; } = [];

    /// <summary>Each member's damage on each boss of the day: by raid index, then by player id.</summary>
    public Dictionary<int, Dictionary<long, long>> DamageByBoss { get; set; } = [];
    public List<GuildRaidEvent> History { get; set; } = [];

    public bool IsRare => (RareSteps >> Step & 1) == 1;
}

/// <param name="PlayerId">The member concerned; 0 for an entry about the whole guild.</param>
/// <param name="RaidIdx">The boss concerned.</param>
sealed record GuildRaidEvent(
    DateTime At,
    GuildRaidHisType Kind,
    long PlayerId,
    string Nickname,
    long Value,
    int RaidIdx = 0
);

/// <summary>The guild's standing in the guild war.</summary>
sealed record GuildWarRecord
{
    public int Season { get; set; }
    public int Points { get; set; }
    public int HighRank { get; set; }
    public int WinsInRow { get; set; }

    /// <summary>The guild met in the current round, 0 for none.</summary>
    public long Opponent { get; set; }

    /// <summary>Hero ids of each member's defence, by the member's player id.</summary>
    public Dictionary<long, int[]> Defenders { get; set; } = [];

    /// <summary>The war of the current or the last day, null before the guild's first.</summary>
    public WarRound? Round { get; set; }

    /// <summary>The outcome of the last settled war, which the members are shown once.</summary>
    public WarOutcome? Outcome { get; set; }
}
