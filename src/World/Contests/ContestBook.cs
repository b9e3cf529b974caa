namespace Vantorel.World.Contests;

/// <summary>The arena, the rumble and the guilds: their ladders and what they pay.</summary>
public sealed class ContestBook
{
    public const int RaidSteps = 10;

    readonly GameWorld _world;

    internal ContestBook(Sheet sheet, GameWorld world)
    {
        _world = world;
        Prizes = sheet.Read<PrizeDef>("contests/prizes.csv").ToLookup(prize => prize.Prize);
        GuildRanks = sheet.Read("contests/guild-ranks.csv", (GuildRankDef rank) => rank.Rank);
        GuildLevels = sheet.Read("contests/guild-levels.csv", (GuildLevelDef level) => level.Level);
        Raids = sheet.Read("contests/raids.csv", (RaidDef raid) => raid.Weekday);
        foreach (var raid in Raids)
            _ = (world.Units.Monsters[raid.Boss, raid], world.Places[raid.Place, raid]);
    }

    public ILookup<PrizeKind, PrizeDef> Prizes { get; }
    public Catalogue<GuildClass, GuildRankDef> GuildRanks { get; }
    public Catalogue<int, GuildLevelDef> GuildLevels { get; }

    /// <summary>By weekday, 1 for Monday to 7 for Sunday.</summary>
    public Catalogue<int, RaidDef> Raids { get; }

    public (WaveDef Boss, int Hp) RaidBoss(RaidDef raid, int step, bool rare)
    {
        var boss = _world.Balance.Foe(raid.Boss, 14 + 6 * step + (rare ? 4 : 0));
        var unit = _world.Units.Monsters[raid.Boss];
        int own = _world.Units.AttributesOf(unit, boss.Level, boss.Evolution).Derive(StatType.Hp, unit.Growth.Hero);
        return (boss, own + (int)(unit.Option(StatType.Hp) * (long)boss.OptionTenths / 10 * raid.Lasting));
    }
}

/// <summary>What <see cref="PrizeDef.At"/> means.</summary>
public enum PrizeKind
{
    /// <summary>The last rank of a band.</summary>
    ArenaRank,

    /// <summary>The points that a class begins at; <see cref="PrizeDef.Points"/> holds its grade and tier.</summary>
    ArenaClass,

    /// <summary>The opponent's slot; the points are those of a loss and of a win.</summary>
    ArenaFight,

    /// <summary>Wins in a row.</summary>
    ArenaStreak,

    /// <summary>Battles fought.</summary>
    RumbleChallenge,

    /// <summary>The points that a class begins at.</summary>
    RumbleClass,

    /// <summary>The last rank of a band.</summary>
    RumbleRank,

    /// <summary>The last rank of a band.</summary>
    WarSeason,

    /// <summary>A result code.</summary>
    WarGuild,

    /// <summary>A result code.</summary>
    WarMember,

    /// <summary>Victories in a day.</summary>
    Vigil,
}

/// <summary>A row of contests/prizes.csv.</summary>
public sealed record PrizeDef : SheetRow
{
    public PrizeKind Prize { get; init; }
    public int At { get; init; }
    public int[] Points { get; init; } = [];
    public ItemStack[] Items { get; init; } = [];
}

/// <summary>A row of contests/guild-ranks.csv.</summary>
public sealed record GuildRankDef : SheetRow
{
    public GuildClass Rank { get; init; }
    public string Name { get; init; } = "";
    public int Seats { get; init; }
    public GuildRight[] Rights { get; init; } = [];
    public int Shields { get; init; }
    public int Attacks { get; init; }
    public int Gifts { get; init; }
    public int FreeBars { get; init; }
    public string Info { get; init; } = "";
}

/// <summary>The bits of a rank's authority.</summary>
public enum GuildRight
{
    Rename,
    Notice,
    Orders,
    Quests,
    ShareGold,
    Accept,
    Expel,
    Ranks,
    Develop,
}

/// <summary>A row of contests/guild-levels.csv. The costs are those of the next level.</summary>
public sealed record GuildLevelDef : SheetRow
{
    public int Level { get; init; }
    public int Honor { get; init; }
    public int Bars { get; init; }
    public float ExpPercent { get; init; }
    public float GoldPercent { get; init; }

    /// <summary>What each of the other buildings gives at this level.</summary>
    public float BuildingPercent { get; init; }
}

/// <summary>A row of contests/raids.csv.</summary>
public sealed record RaidDef : SheetRow
{
    public int Weekday { get; init; }
    public int Boss { get; init; }
    public string Place { get; init; } = "";
    public ItemStack Reward { get; init; }

    /// <summary>
    /// Multiplies the health that the boss's strength adds, on top of its rank's, so that each day's boss lasts about as
    /// long against a strong party whatever its element and kit (empty is 1).
    /// </summary>
    public float Lasting { get; init; } = 1;
}
