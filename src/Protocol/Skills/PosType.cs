namespace Vantorel.Protocol.Skills;

/// <summary>Where a skill object appears. <c>BipadChildren</c> attaches it to a point of the model.</summary>
public enum PosType
{
    MyPos = 0,
    TargetPos = 1,
    BipadChildren = 2,
    TargetFront = 3,
    WorldBoss = 4,
    TargetCenter = 5,
    TargetBack = 6,
}
