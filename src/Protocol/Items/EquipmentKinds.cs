namespace Vantorel.Protocol.Items;

/// <summary>Bits 12 and up of an equipment id.</summary>
public enum EquipmentType
{
    None = 0,
    Weapon = 1,
    Armor = 2,
    Gloves = 3,
    Shoes = 4,
    Ring = 5,
    Max = 6,
}

public enum EquipmentGrade
{
    None = 0,
    Normal = 1,
    Magic = 2,
    Rare = 3,
    Epic = 4,
    Unique = 5,
    Set = 6,
    Max = 7,
}

/// <summary>The detail type of a weapon: its wielder's <see cref="AttackType"/> plus one.</summary>
public enum WeapenType
{
    None = 0,
    OneHand = 1,
    TwoHand = 2,
    Dagger = 3,
    Bow = 4,
    Staff = 5,
    SpellBook = 6,
}

/// <summary>The detail type of armour, gloves and shoes.</summary>
public enum ArmorType
{
    None = 0,
    Plate = 1,
    Leather = 2,
    Robe = 3,
}

/// <summary>The detail type of a ring. <c>Jinju</c> is pearl.</summary>
public enum RingType
{
    None = 0,
    Jinju = 1,
    Ruby = 2,
    Sapphire = 3,
}

/// <summary>Bits 5 to 7 of a material id.</summary>
public enum EquipmentMatType
{
    None = 0,
    Gloval = 1,
    Weapon = 2,
    Armor = 3,
}

/// <summary>Bits 8 and up of a material id.</summary>
public enum EquipmentMatFlag
{
    Normal = 0,
    Special = 1,
    DedicatedEquip = 2,
}
