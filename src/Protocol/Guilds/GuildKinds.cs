namespace Vantorel.Protocol.Guilds;

/// <summary>A member's rank; a smaller number is higher.</summary>
public enum GuildClass
{
    None,
    Marster,
    SubMaster,
    DefCaptain,
    AtkCaptain,
    Elder,
    Member,
}

public enum GuildBuildingType
{
    None,
    Castle,
    AtkLab,
    CastleWatchTower,
    BaseWatchTower,
    Max,
}

public enum GudWarBuildType
{
    None,
    Castle,
    East,
    West,
    South,
    Max,
}
