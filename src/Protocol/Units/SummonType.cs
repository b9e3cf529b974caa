namespace Vantorel.Protocol.Units;

/// <summary>What pays for a hero summoned from stones: its own soul stones, or element stones.</summary>
public enum SummonType
{
    None,
    SoStn,
    EleStn,
}
