using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Client.Battle.Skills;

/// <summary>What skills ask of the units they refer to.</summary>
static class SkillUnits
{
    /// <summary>Skill objects outlive units, and the model of a unit that is gone may already be another's.</summary>
    public static bool IsPresent([NotNullWhen(true)] this ComponentController? unit) => unit is { IsTornDown: false };

    public static bool IsLiving([NotNullWhen(true)] this ComponentController? unit) =>
        unit != null && unit.check_UnitLive();

    public static int WholeStat(this ComponentController unit, StatType stat) => (int)unit.get_UnitData(stat);
}
