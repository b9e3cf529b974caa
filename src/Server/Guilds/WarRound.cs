namespace Vantorel.Server.Guilds;

/// <summary>
/// One day's war of a guild against the guild it was matched with. The other guild is a real one, but its side of the
/// map is a copy taken at the matching and fought only here: its members do not see this war, and their attacks on us
/// are worked out when the day is settled.
/// </summary>
sealed record WarRound
{
    public DateTime Day { get; set; }
    public long FoeId { get; set; }
    public string FoeName { get; set; } = "";
    public int FoeEmblem { get; set; } = 1;
    public Dictionary<GuildBuildingType, int> FoeBuildings { get; set; } = [];
    public WarSide Own { get; set; } = new();
    public WarSide Foe { get; set; } = new();

    /// <summary>What each of our members did, by player id.</summary>
    public Dictionary<long, WarFighter> Fighters { get; set; } = [];

    /// <summary>The attacks that each member of the other guild has made on our map, by player id.</summary>
    public Dictionary<long, int> Strikes { get; set; } = [];

    /// <summary>The attack each member has under way, by player id.</summary>
    public Dictionary<long, WarFight> Fights { get; set; } = [];

    /// <summary>Newest last, <see cref="WarRules.OrdersKept"/> at most.</summary>
    public List<WarOrder> Orders { get; set; } = [];

    /// <summary>Newest last, <see cref="WarRules.HistoryKept"/> at most.</summary>
    public List<WarLog> History { get; set; } = [];
    public bool Settled { get; set; }
}

/// <summary>One guild's map: the castle and the three posts, in that order.</summary>
sealed record WarSide
{
    public int Points { get; set; }
    public List<WarPost> Posts { get; set; } = [];

    public WarPost Post(GudWarBuildType type) => Posts.First(post => post.Type == type);

    public IEnumerable<WarDefender> Defenders => Posts.SelectMany(post => post.Defenders);
}

sealed record WarPost
{
    public GudWarBuildType Type { get; set; }
    public Element Element { get; set; }
    public List<WarDefender> Defenders { get; set; } = [];

    public int Living => Defenders.Count(defender => defender.Shields > 0);

    /// <summary>A building stands until the war begins, and then while one of its defenders has a shield.</summary>
    public bool Stands(GuildWarState state) => state != GuildWarState.War || Living > 0;
}

/// <summary>A member placed in a building, with the heroes of their defence.</summary>
sealed record WarDefender
{
    public long PlayerId { get; set; }
    public int GuildId { get; set; }

    /// <summary>The member's number in their guild.</summary>
    public int Number { get; set; }
    public GuildClass Rank { get; set; } = GuildClass.Member;
    public string Nickname { get; set; } = "";
    public int Level { get; set; } = 1;
    public int Leader { get; set; } = 1;
    public int Shields { get; set; }
    public int MaxShields { get; set; }
    public int Power { get; set; }

    /// <summary>Hero ids, 0 for an empty slot.</summary>
    public int[] Heroes { get; set; } = [];

    /// <summary>Table id, evolution and level of each hero, as the map shows them.</summary>
    public List<int[]> Faces { get; set; } = [];
}

sealed record WarFighter
{
    public string Nickname { get; set; } = "";
    public int Leader { get; set; } = 1;
    public int Level { get; set; } = 1;
    public GuildClass Rank { get; set; } = GuildClass.Member;
    public int Points { get; set; }
    public int Attacks { get; set; }
    public int ShieldsBroken { get; set; }
}

/// <summary>An attack begun and not yet reported: the building, the defender, and when it began.</summary>
sealed record WarFight(GudWarBuildType Building, long DefenderId, DateTime At);

sealed record WarOrder(long PlayerId, int Number, string Text, DateTime At);

/// <param name="Attack">An attack of ours; otherwise one on us.</param>
/// <param name="PlayerId">Our member; 0 for a building that fell.</param>
/// <param name="Result">1 for a won battle, 0 for a lost one.</param>
sealed record WarLog(
    DateTime At,
    bool Attack,
    long PlayerId,
    int Number,
    long TargetId,
    int TargetNumber,
    string TargetName,
    int TargetLevel,
    GudWarBuildType Building,
    int Result,
    int Points,
    int Bonus
);

/// <summary>How a settled war ended, for each side.</summary>
sealed record WarOutcome
{
    /// <summary>The day's number, which the client remembers once it has shown it.</summary>
    public int Day { get; set; }
    public string FoeName { get; set; } = "";
    public int FoeEmblem { get; set; } = 1;
    public WarSideOutcome Own { get; set; } = new();
    public WarSideOutcome Foe { get; set; } = new();
}

sealed record WarSideOutcome
{
    public int Points { get; set; }
    public int RankPoints { get; set; }
    public int Change { get; set; }
    public int Honor { get; set; }
    public int Bars { get; set; }
    public int WinsInRow { get; set; }

    /// <summary>Castle, east, west and south.</summary>
    public bool[] Standing { get; set; } = [];

    /// <summary>Place 1 the best defender, place 2 the best attacker.</summary>
    public List<WarMvp> Mvps { get; set; } = [];
}

sealed record WarMvp(int Place, string Nickname, int Leader, int Level, GuildClass Rank);
