namespace Vantorel.Protocol.Items;

/// <summary>Bits 5 and up of a packed item index; it says which enumeration the low five bits belong to.</summary>
public enum ItemDBType
{
    None = 0,
    Money = 1,
    Ticket = 2,
    Item = 3,
    EvCash = 4,
    Virtual = 5,
    EnterTk = 6,
    ShopResetCnt = 7,
    Guild = 8,
    ETC = 9,
    FixedTicket = 10,
    DedicateEquip = 32,
    RemoveAds = 33,
}

/// <summary>The kinds of thing that have a table id of their own.</summary>
public enum ItemType
{
    None = 0,
    Mon = 1,
    SoStn = 2,
    Equip = 3,
    Epb = 4,
    Rune = 5,
    EquipMat = 6,
    EquipDesign = 7,
    EtcIt = 8,
}

/// <summary>Bits 3 and up of a consumable's id.</summary>
public enum EpbItemType
{
    None = 0,
    ExpUp = 1,
    ActCharge = 2,
    Goldcharge = 3,
    ExpBuff = 4,
    GoldBuff = 5,
    ItemBox = 17,
    EventItemBox = 18,
    EventTicket = 19,
}

/// <summary>Bits 3 and up of a miscellaneous item's id.</summary>
public enum EtcItemType
{
    None = 0,
    EleStone = 1,
    TranscendenceStone = 2,
    Event = 3,
    EventDgnItem = 4,
    StgmItem = 5,
    RelicsItem = 6,
}
