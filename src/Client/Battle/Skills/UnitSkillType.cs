namespace Vantorel.Client.Battle.Skills;

/// <summary>Which cooldown an operation touches.</summary>
public enum UnitSkillType
{
    None,
    MainSkill,
    SubSkill,
    All,
}
