namespace Vantorel.Protocol.Units;

/// <summary>A kind of damage over time. The names are also those of the effects.</summary>
public enum DotType
{
    Dot_poison,
    Dark_Dot_hit,
    Dot_fire,
    Dot_ice,
    Dot_light,
    Max,
}
