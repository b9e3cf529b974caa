namespace Vantorel.Protocol.Units;

/// <summary>The parties that the server keeps.</summary>
public enum PartyType
{
    None = 0,
    MainParty = 1,
    ArenaDef = 2,
    GuildDef = 3,
    GuildAtk = 4,
    ArenaAtk = 5,
    Maze = 6,
    Scout = 16,
    Rumble = 17,
    Max = 18,
}

/// <summary>Bits 12 and up of a combination index: two heroes or three.</summary>
public enum PartyCombieType
{
    None = 0,
    Party2 = 1,
    Party3 = 2,
}

public enum CombieBuffTarget
{
    None = 0,
    All = 1,
    Element = 2,
    Job = 3,
}

/// <summary>The settings of a combination dungeon level. <c>WtBell</c> is the cost in action points.</summary>
public enum CombieDungeonKey
{
    Lv = 0,
    WtBell = 1,
    UnitExp = 2,
    TeamExp = 3,
}
