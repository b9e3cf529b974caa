namespace Vantorel.Protocol.Quests;

/// <summary>The story stages in which a drop event's item falls.</summary>
public enum DropEventDgnType
{
    None = 0,
    StoryMode_ALL = 1,
    StoryMode_Boss = 2,
}

/// <summary>The dungeon in which a lucky event's item falls.</summary>
public enum OperationDropEventDgnType
{
    None = 0,
    Daily = 1,
    Equip = 2,
    HardShip = 3,
    GuardianTower = 4,
    Maze = 5,
}
