namespace Vantorel.Protocol.Skills;

/// <summary>The number that each skill level raises.</summary>
public enum SkillLvUpType
{
    Damage = 0,
    Value1 = 1,
    Value2 = 2,
    Value3 = 3,
    CoolTime = 4,
    MainRefPer = 5,
}
