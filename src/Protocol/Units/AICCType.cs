namespace Vantorel.Protocol.Units;

/// <summary>What a unit is immune to.</summary>
public enum AICCType
{
    None,
    AngryBlind,
    Stun,
    FearTraite,
    Debuff,
}
