namespace Vantorel.Protocol.Shops;

public enum ShopType
{
    None = 0,
    Friend = 1,
    Goods = 2,
    Mileage = 3,
    MonthPackage = 4,
    Rumble = 5,
    Arena = 17,
    Smithy = 33,
    Guild = 65,
    Dia = 129,
    Package = 130,
    Event = 131,
    EventSpShop = 132,
}

/// <summary>How often a purchase limit starts afresh.</summary>
public enum ShopResetType
{
    None = 0,
    Day = 1,
    Week = 2,
    Month = 3,
    Year = 4,
}

/// <summary>Bits 10 and up of a store product's index.</summary>
public enum CashShopType
{
    None = 0,
    Dia = 1,
    Package = 2,
    LvPackage = 4,
    LoginPackage = 5,
    StagePackage = 6,
    RemoveAds = 8,
}

/// <summary>How a summon is paid for.</summary>
public enum GatChaType
{
    None = 0,
    Dia = 1,
    Social = 2,
    Ticket = 3,
    TimeFree = 4,
    EventUnit = 5,
    AD = 6,
}

/// <summary>What a summon yields.</summary>
public enum GatChaRewardType
{
    None = 0,
    Unit = 1,
    Weapon = 2,
    Armor = 3,
    Rune = 4,
    Box = 5,
    SelectUnit = 6,
}
