namespace Vantorel.Protocol.Skills;

/// <summary>How a wind-up effect is shown: left where it was made, or attached to a point of the model.</summary>
public enum ReadyEffectType
{
    None = 0,
    StaticObj = 1,
    BipadChildren = 2,
}
