namespace Vantorel.Protocol.Skills;

/// <summary>The special movement that carries a unit through an attack.</summary>
public enum SPAType
{
    None = 0,
    Dash = 1,
    BackDash = 2,
    Teleport = 3,
    Bounds = 4,
    TelStartPos = 5,
    TargetDash = 6,
    CircleDash = 7,
    DashReturn = 8,
    EnemyIdle = 9,
}
