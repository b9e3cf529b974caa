namespace Vantorel.World.Items;

/// <summary>The consumables' ids: an <see cref="EpbItemType"/> times 8 plus a grade.</summary>
public enum Consumable
{
    TinyTonic = 9,
    SmallTonic,
    Tonic,
    LargeTonic,
    GrandTonic,
    RoyalTonic,
    Biscuit = 17,
    Pie,
    Feast,
    SweepTicket = 49,
    TravelBox = 136,
    OreBox,
    StoneBox,
    TonicBox,
    RuneBox,
    GearBox,
    SoulBox,
    InkBox,
    LanternBox,
    FestivalBox,
    VigilBox,
    MidsummerBox,
    Reliquary,
    HeartChest,
    KeepsakeTin,
    PicnicBasket,
    WheelTicket = 155,
}

/// <summary>The miscellaneous items' ids: an <see cref="EtcItemType"/> times 8 plus a grade or an element.</summary>
public enum Curio
{
    FireStone = 9,
    IceStone,
    WindStone,
    LightStone,
    DarkStone,
    PrismStone,
    StarHeart = 17,
    FestivalLantern = 25,
    SoulEmber = 33,
    FaintInk = 41,
    BrightInk,
    RadiantInk,
    RelicOfMight = 49,
    RelicOfLore,
    RelicOfLife,
    RelicOfWarding,
    RelicOfAim,
    RelicOfGrace,
}

/// <summary>The smithy's materials: an <see cref="EquipmentMatFlag"/> times 256, an <see cref="EquipmentMatType"/> times 32 and a number.</summary>
public enum Ore
{
    Coal = 33,
    Silver,
    Moonsilver,
    Iron = 65,
    Steel,
    Starsteel,
    Hide = 97,
    Silk,
    Wyrmscale,
    LanternGlass = 289,
    MemoryShard = 545,
}
