namespace Vantorel.Client.Battle.Flow.Roster;

/// <summary>What earns points on a tag gauge.</summary>
public enum TagAddType
{
    Attack,
    DmgPer,
    UseMainSkill,
    UseSubSkill,
    EnemyKill,
    RoundClear,
    Tuto,
    Max,
}
