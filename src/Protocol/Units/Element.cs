namespace Vantorel.Protocol.Units;

/// <summary>Fire beats wind, wind beats ice, ice beats fire; light and dark beat each other.</summary>
public enum Element
{
    None = 0,
    Fire = 1,
    Ice = 2,
    Wind = 3,
    Light = 4,
    Dark = 5,
    All = 6,
}
