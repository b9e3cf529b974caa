namespace Vantorel.Protocol.Guilds;

/// <summary>The bit numbers of a rank's rights.</summary>
public enum GuildAuth
{
    GuildName_Badge,
    WriteNotice,
    BattleOrder,
    GuildQuest,
    GuildGoldShare,
    AcceptJoin,
    GuildOut,
    ClassPosition,
    Develop,
}

/// <summary>The bit numbers of the sections that a request for guild information asks for.</summary>
public enum GudInfoKey
{
    Building,
    Member,
    UserData,
    Notice,
    MasterInfo,
    GuildInfo,
    Max,
}

/// <summary><c>Calc</c> is the settlement after a raid day.</summary>
public enum GuildRaidState
{
    Rest,
    Raid,
    Calc,
}

public enum GuildRaidHisType
{
    Damage = 1,
    BossClear,
    Giveup,
    NewBoss,
}

/// <summary>The states ending in <c>Set</c> are the server's work between two phases.</summary>
public enum GuildWarState
{
    Rest,
    ReadySet,
    Ready,
    WarStartSet,
    War,
    WarEndSet,
    NotAttending,
}
