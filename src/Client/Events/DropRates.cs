/*
 * Turns the JSON row of a drop entry into typed odds. EventBaseData builds a DropEventRateData for
 * a stage-drop entry and an OperationDropEventRateData for a lucky one, handing over the whole
 * row. The initializers read the row once, at construction, so the values stay fixed afterwards.
 */
namespace Vantorel.Client.Events;

/// <summary>The odds of a stage-drop event, as fractions. They travel as whole percents.</summary>
public sealed class DropEventRateData(JsonMap data)
{
    public DropEventDgnType DgnEvTp { get; } = (DropEventDgnType)data.IntOr(JsonKey.DgnEvTp);
    /// <summary>
    /// Scaled here so that readers get a fraction: a sent 25 becomes 0.25.
    /// </summary>
    public float DefR { get; } = data.IntOr(JsonKey.DefR) * 0.01f;

    /// <summary>Added for each action point spent.</summary>
    public float PerWtBellR { get; } = data.IntOr(JsonKey.PerWtBellR) * 0.01f;
    public DropEventBonusType BnsCon1Tp { get; } = (DropEventBonusType)data.IntOr(JsonKey.BnsCon1Tp);
    public int BnsCon1Idx { get; } = data.IntOr(JsonKey.BnsCon1Idx);
    public float BnsCon1R { get; } = data.IntOr(JsonKey.BnsCon1R) * 0.01f;
    public DropEventBonusType BnsCon2Tp { get; } = (DropEventBonusType)data.IntOr(JsonKey.BnsCon2Tp);
    public int BnsCon2Idx { get; } = data.IntOr(JsonKey.BnsCon2Idx);
    public float BnsCon2R { get; } = data.IntOr(JsonKey.BnsCon2R) * 0.01f;
}

/// <summary>The dungeon and the odds of a lucky event.</summary>
public sealed class OperationDropEventRateData(JsonMap data)
{
    public OperationDropEventDgnType DgnEvTp { get; } = (OperationDropEventDgnType)data.IntOr(JsonKey.LukEvTp);
    public float DefR { get; } = data.IntOr(JsonKey.DefR) * 0.01f;

    /// <summary>
    /// Worked out from DgnEvTp at each read. The cast above accepts any number, so one that matches
    /// no listed dungeon ends up as None instead of throwing.
    /// </summary>
    public DungeonType DgnTp =>
        DgnEvTp switch
        {
            OperationDropEventDgnType.Daily => DungeonType.Daily,
            OperationDropEventDgnType.Equip => DungeonType.Equip,
            OperationDropEventDgnType.HardShip => DungeonType.HardShip,
            OperationDropEventDgnType.GuardianTower => DungeonType.GuardianTower,
            OperationDropEventDgnType.Maze => DungeonType.Maze,
            _ => DungeonType.None,
        };
}
