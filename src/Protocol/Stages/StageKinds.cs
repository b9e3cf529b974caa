namespace Vantorel.Protocol.Stages;

/// <summary>The two story maps: easy to hard, and pain to hell.</summary>
public enum WorldMapType
{
    OldWorld = 0,
    NewWorld = 1,
}

public enum EventDungeonType
{
    None = 0,
    SoulStoneDefense = 1,
}

/// <summary>What earns a star.</summary>
public enum StageClearType
{
    StageClear = 0,
    AllLive = 1,
    RoundTime60 = 2,
    DeathUnder2 = 3,
    RoundTime120 = 4,
}
