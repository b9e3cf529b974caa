namespace Vantorel.Protocol.Units;

/// <summary>Whom a unit prefers to attack; failing that, the nearest enemy.</summary>
public enum AIType
{
    Normal,
    AttackTanker,
    AttackADDealer,
    AttackSupporter,
    AttackAPDealer,
}
