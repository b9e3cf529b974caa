namespace Vantorel.Protocol.Quests;

/// <summary>What a bonus event or a guild's castle improves.</summary>
public enum BuffEventType
{
    None = 0,
    StoryModeExpUp = 1,
    StoryModeGoldUp = 2,
    EquipRefSale = 3,
    RuneRefSale = 4,
    UnitEvSale = 5,
    UnitTransSale = 6,
    StoryModeDropUp = 7,
    NewUserExpUp = 8,
    Max = 9,
}

/// <summary>What a party needs to earn a drop event's bonus.</summary>
public enum DropEventBonusType
{
    None = 0,
    Combie = 1,
    Ele = 2,
    AtkType = 3,
    BaseEv = 4,
}
