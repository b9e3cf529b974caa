namespace Vantorel.Protocol.Items;

/// <summary>The currencies. Mileage is held in hundredths.</summary>
public enum PointType
{
    None = 0,
    Dia = 1,
    Gold = 2,
    ActionPoint = 3,
    ArenaCoin = 4,
    Mileage = 5,
    FriendPoint = 6,
    GuildCoin = 7,
    PayDia = 8,
    Tear = 9,
    Rumble = 10,
    Max = 11,
}

/// <summary>Entry tickets.</summary>
public enum EnterTkType
{
    None = 0,
    WeekDgnTk = 1,
    EquipDgnTk = 2,
    AdvDgnTk = 3,
    ArnTk = 4,
    TowerTk = 5,
    MazeTk = 6,
    RumbleTk = 7,
}

/// <summary>Monthly passes, held as days left.</summary>
public enum EvCashType
{
    None = 0,
    MonthPay1 = 1,
    MonthPay2 = 2,
    ActionMonthPay1 = 3,
    ActionMonthPay2 = 5,
    Max = 6,
}

/// <summary>Counters and flags that the server keeps for a player.</summary>
public enum VirtualType
{
    None = 0,
    TutoBit = 4,
    FreeGatcha_Hero = 8,
    FreeGatcha_Weapon = 9,
    FreeGatcha_Armor = 10,
    FreeGatcha_Rune = 11,
    ExchangeGatcha_Hero = 14,
    ExchangeGatcha_Weapon = 15,
    ExchangeGatcha_Armor = 16,
    ExchangeGatcha_Rune = 17,
    AdDiaRewardCount = 18,
    AdEvtItemRewardCount = 19,
    ExchangeGatcha_NewHero = 21,
    AdUnitRewardCount = 22,
    AdEquipMatBoxRewardCount = 23,
    AdSweepTicketRewardCount = 24,
}

/// <summary>The bits of <see cref="VirtualType.TutoBit"/>.</summary>
public enum TutoBitFlg
{
    TUTO_FIRST_STAGE = 1,
}

public enum ShopFreeResetCountType
{
    None = 0,
    Smithy = 1,
    Rune = 2,
}

/// <summary>What a guild owns as a whole.</summary>
public enum GuildItemType
{
    None = 0,
    GoldBar = 1,
    Honor = 2,
    RkPoint = 3,
}

public enum ETCType
{
    None = 0,
    GuildWarAtkTicket = 1,
    FriendGatchaBox = 2,
    GuildContribution = 3,
    GuildRaidTicket = 4,
}
