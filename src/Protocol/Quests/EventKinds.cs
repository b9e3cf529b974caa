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

/// <summary>Bits 9 and up of an event quest's number, and the index of its event. Ordinary ones use 1 to 10.</summary>
public enum EvtQuestType
{
    None = 0,
    NormalMax = 10,
    EvtDayQuest = 11,
    EvtDayQuestReward = 12,
}
