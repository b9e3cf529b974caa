namespace Vantorel.Protocol.Units;

/// <summary>Whom a wave monster prefers to attack in the soul-tower defence.</summary>
public enum SoulTowerDfAIType
{
    Normal,
    MainUnit,
    SubUnit,
    SoulTower,
}
