namespace Vantorel.Protocol.Skills;

/// <summary>How a row's damage number is read.</summary>
[Flags]
public enum SkillDamageType
{
    None = 0,
    ADPer = 2,
    ADFixed = 4,
    APPer = 8,
    APFixed = 16,
    ADTargetHpPer = 32,
    APTargetHpPer = 64,
    MaxHpPer = 128,
}
