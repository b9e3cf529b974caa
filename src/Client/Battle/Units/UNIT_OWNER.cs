namespace Vantorel.Client.Battle.Units;

/// <summary>How a unit came into the battle. <see cref="Player"/> covers party heroes and wave monsters alike.</summary>
public enum UNIT_OWNER : byte
{
    Player,
    UnitCopy,
    SummonUnit,
    SoulTowerDfSubUnit,
    SoulTowerDfTowerUnit,
}
