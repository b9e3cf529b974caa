namespace Vantorel.World;

/// <summary>rules.csv, whose comments explain each setting.</summary>
public sealed record GameRules : SheetRow
{
    public ItemStack[] StartingItems { get; init; } = [];
    public ItemStack[] DailyTickets { get; init; } = [];
    public ItemStack[] TicketPrices { get; init; } = [];
    public int MaxLevel { get; init; }
    public int Stamina { get; init; }
    public int StaminaPerLevel { get; init; }
    public int BattleSeconds { get; init; }
    public int DuelSeconds { get; init; }
    public int TowerSeconds { get; init; }
    public int FastSpeedPercent { get; init; }
    public int SweepLevel { get; init; }
    public int FreePackageLevel { get; init; }
    public int[] FreePackageLevels { get; init; } = [];

    /// <summary>The level that opens free package 1 (daily), 2 (weekly) or 3 (monthly).</summary>
    public int FreePackageOpens(int number) =>
        number >= 2 && number - 2 < FreePackageLevels.Length ? FreePackageLevels[number - 2] : FreePackageLevel;

    public int ArenaLevel { get; init; }
    public int AbyssLevel { get; init; }
    public int AbyssSeasonDays { get; init; }
    public int AbyssHellHeroes { get; init; }
    public int AbyssElementBonus { get; init; }
    public int AbyssHeroBonus { get; init; }
    public int AbyssFeaturedHeroes { get; init; }
    public int GuildLevel { get; init; }
    public int EighthStarLevel { get; init; }
    public int KeepsakeTranscendence { get; init; }
    public int Friends { get; init; }
    public int ArenaTickets { get; init; }
    public int ArenaTicketSeconds { get; init; }
    public int ArenaRefreshDia { get; init; }
    public int ArenaRefreshMinutes { get; init; }
    public int ArenaSettlementMinutes { get; init; }
    public int ArenaSeriesLossPoints { get; init; }
    public ItemStack SmithyRefresh { get; init; }
    public int SmithyFreeRenewals { get; init; }
    public int BagExtensionDia { get; init; }
    public int[] PassDia { get; init; } = [];
    public int[] SkillGold { get; init; } = [];
    public int StonesPerPrism { get; init; }
    public int PrismGold { get; init; }
    public int RelicGold { get; init; }
    public int MarketSearchMinutes { get; init; }
    public int MarketLevel { get; init; }
    public int MarketDays { get; init; }
    public int MarketListings { get; init; }
    public int MarketFeeGold { get; init; }
    public int MarketCutPercent { get; init; }
    public int MarketTopPrice { get; init; }
    public int MarketRecentSales { get; init; }
    public int GuildFoundingGold { get; init; }
    public int GuildNameDia { get; init; }
    public int GuildEmblemDia { get; init; }
    public int GuildDailyBars { get; init; }
    public int GuildSize { get; init; }
    public int GuildApplications { get; init; }
    public ItemStack GuildGift { get; init; }

    /// <summary>The minutes of the day at which the guild war's matching, placing, start, war, settling and rest begin.</summary>
    public int[] GuildWarMinutes { get; init; } = [];

    /// <summary>War points for a broken shield, a post, the castle, a defender beaten, the master beaten and the whole map.</summary>
    public int[] GuildWarPoints { get; init; } = [];
    public ItemStack[] GuildWarWinPay { get; init; } = [];
    public ItemStack[] GuildWarLossPay { get; init; } = [];
    public int RaidBattleDia { get; init; }
    public int RaidCoins { get; init; }
    public int RaidPaidEntries { get; init; }

    /// <summary>A resident's raid fight deals about this many times its party's power.</summary>
    public float RaidDamagePerPower { get; init; }
    public int FreeSummons { get; init; }
    public int AdvertSummons { get; init; }
    public int SummonRepeatDiscount { get; init; }
    public int SummonRepeatDiscounts { get; init; }
    public int NewHeroMileage { get; init; }
    public int[] Rumble { get; init; } = [];
    public int[] RumbleStakes { get; init; } = [];
    public int RumbleSettlementMinutes { get; init; }
    public int[] Vigil { get; init; } = [];
    public ItemStack MazeRevive { get; init; }
    public ItemStack MazeReset { get; init; }
    public int MazeRevives { get; init; }

    /// <summary>Scouting: opening level, expeditions out at once, bonus percent of an element and of a role.</summary>
    public int[] Scouting { get; init; } = [];

    /// <summary>Joint expeditions: minutes of recruiting, friends who join, percent chance of an offer after a collect.</summary>
    public int[] JointScouting { get; init; } = [];
    public string CommunityPage { get; init; } = "";
}

/// <summary>A row of coupons.csv.</summary>
public sealed record CouponDef : SheetRow
{
    public string Code { get; init; } = "";
    public ItemStack[] Items { get; init; } = [];
}
