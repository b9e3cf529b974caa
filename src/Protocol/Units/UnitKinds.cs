namespace Vantorel.Protocol.Units;

/// <summary>Bits 9 and up of a unit id. <c>Normal</c> units are the heroes.</summary>
public enum MonGroupType
{
    Normal = 0,
    Monster = 1,
    Elite = 2,
    StgBoss = 3,
    WorldBoss = 4,
    RaidBoss = 5,
    Summon = 6,
    Tower = 7,
    MatUnit = 8,
}

/// <summary>Bits 4 and up of a growth kind.</summary>
public enum JobType
{
    Tanker = 0,
    Dealer = 1,
    Supporter = 2,
    MatUnit = 3,
    Boss = 4,
    Max = 5,
}

/// <summary>Bit 3 of a growth kind: physical or magical.</summary>
public enum HeroType
{
    ADHero = 0,
    APHero = 1,
    Max = 2,
}

/// <summary>Bits 0 to 2 of a growth kind.</summary>
public enum AttackType
{
    Tanker = 0,
    DealTanker = 1,
    Thief = 2,
    Archer = 3,
    Wizard = 4,
    Healer = 5,
    All = 6,
    Mat = 7,
}

/// <summary>What a material hero is consumed for.</summary>
public enum MatUnitType
{
    Evol = 0,
    SkUp = 1,
}

/// <summary>The values that a birth grade fixes, in column order.</summary>
public enum BaseEvolType
{
    UnitSellGetEleStone = 0,
    SummonNeedStoneNum = 1,
    EnableSkillUpNum = 2,
    Grade = 3,
    RwdGetMonGoBell = 4,
}
