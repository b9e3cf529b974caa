namespace Vantorel.Protocol.Quests;

/// <summary>Bits 13 and up of a quest index.</summary>
public enum QuestType
{
    None = 0,
    Daily = 1,
    Week = 2,
    Month = 3,
    Total = 4,
    Epic = 5,
    QuestCom = 6,
    GuildDaily = 7,
    GuildTotal = 8,
    DailyLogin = 9,
    LevelUPFree = 10,
    LevelUpPay = 11,
    PlayTimeReward = 12,
    UseDia = 13,
    Guide = 14,
    FreePackage = 15,
    OutOfOrder = 16,
}

/// <summary><c>Clear</c> has its reward waiting; <c>Complete</c> has received it.</summary>
public enum QuestState
{
    None = 0,
    Complete = 1,
    Close = 2,
    Open = 3,
    Clear = 4,
}

/// <summary>Bits 7 and up of a quest code: the family of things a quest counts.</summary>
public enum QuestCodeType
{
    None = 0,
    Account = 1,
    Adventure = 2,
    Hero = 3,
    Arena = 4,
    Equip = 5,
    Rune = 6,
    Contents = 7,
    Social = 8,
    ClearReward = 9,
    GuildBattle = 10,
    GuildEtc = 11,
    DiaUse = 12,
    Guide = 13,
    Event = 14,
    Max = 15,
}

/// <summary>Where a quest's button leads. A code of 10000 or more is a stage index instead.</summary>
public enum QuestUICodeType
{
    None = 0,
    SummonHero = 1,
    SummonWeapon = 2,
    SummonArmor = 3,
    SummonRune = 4,
    WorldMapUI = 10,
    HeroUI = 11,
    EquipUI = 12,
    RuneUI = 13,
    SmithUI = 14,
    AltarUI = 15,
    DailyDungeon = 20,
    EquipDungeon = 21,
    HardShipDungeon = 22,
    GuardianTower = 23,
    Arena = 24,
    Guild = 25,
    Maze = 26,
    Rumble = 27,
    Social = 30,
    Shop_Dia = 40,
    Shop_Arena = 41,
    Shop_Guild = 42,
    Shop_Social = 43,
    Shop_Mileage = 44,
    PackageUI = 50,
    EventUI = 51,
    GuideUI = 52,
    LuckyWheelUI = 53,
}
