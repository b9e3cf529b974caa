namespace Vantorel.Protocol.Stages;

/// <summary>The magic that lies on a floor of the abyss tower. Those from 101 on weaken.</summary>
public enum MagicEffect
{
    None = 0,
    Atk_Df = 1,
    ReduceDmg = 2,
    AD_ReduceDmg = 3,
    AP_ReduceDmg = 4,
    CriDefenceRate = 5,
    EleDmg = 6,
    Resist = 7,
    HitRatePer = 8,
    AvoidPer = 9,
    ReduceDefencePer = 10,
    Atk = 11,
    Df = 12,
    Reduce_Atk_Df = 101,
    Reduce_CriDefenceRate = 102,
    Reduce_Resist = 103,
    Reduce_HitRatePer = 104,
    Reduce_AvoidPer = 105,
    Reduce_ReduceDefencePer = 106,
}

/// <summary>The side of a battle that a floor's magic reaches.</summary>
public enum MagicTargetGroup
{
    None,
    All,
    EnemyTeam,
    MyTeam,
}

/// <summary>From <c>Fire</c> on, an <see cref="Element"/> plus 1.</summary>
public enum MagicTargetElement
{
    None,
    All,
    Fire,
    Water,
    Wind,
    Light,
    Dark,
}

/// <summary>From <c>Tanker</c> on, an <see cref="AttackType"/> plus 2.</summary>
public enum MagicTargetJob
{
    None,
    All,
    Tanker,
    DealTanker,
    Thief,
    Archer,
    Wizard,
    Healer,
}
