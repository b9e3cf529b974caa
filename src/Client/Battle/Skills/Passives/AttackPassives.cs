/*
 * Decides when attack-driven passives may run. Most of the rules sit in isAvailableSkill, which
 * combines the inherited readiness with a chance, a count or the target's health.
 * SkillRunSkillTypeCont instead answers checkSkillRunSkill, which is given the id of a skill.
 */
namespace Vantorel.Client.Battle.Skills.Passives;

/// <summary>By chance, on a normal attack.</summary>
public sealed class NAtkChanceSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    public override bool isAvailableSkill() => BattleManager.instance.isUIBattle || IsReadyWithChance(TriggerValue);
}

/// <summary>On every n-th attack.</summary>
public sealed class NAtkPerSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    readonly AttackCountRule _attacks = new(unit, row.mainRefVal);

    /// <summary>
    /// The attack count alone decides here; IsReady is not asked.
    /// </summary>
    public override bool isAvailableSkill() => _attacks.Check();

    public override void initRound_Skill() => _attacks.Reset();
}

/// <summary>On a normal attack against a target that is low.</summary>
public sealed class NAtkTargetHPLowSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    public override bool isAvailableSkill() => IsReady && LowHpRule.HoldsForTargetOf(m_pCon, pSkillTable.mainRefVal);
}

/// <summary>On every n-th third blow. Count and cooldown carry over between rounds.</summary>
public sealed class NAtk3AddSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    int m_nNowAtkCnt;

    /// <summary>
    /// Asking counts a blow, so ask once per blow. The count rises before IsReady is read, so blows
    /// during the cooldown count too: with a value of 3, a third blow that comes too early lets the
    /// fourth run the skill if it is ready by then. A UI battle leaves the count alone.
    /// </summary>
    public override bool isAvailableSkill() =>
        BattleManager.instance.isUIBattle || (++m_nNowAtkCnt >= pSkillTable.mainRefVal && IsReady);

    public override void initRound_Skill() { }

    public override void run_Skill()
    {
        base.run_Skill();
        // The count restarts only when the skill runs, so a yes that is not followed by a run is
        // not lost.
        m_nNowAtkCnt = 0;
    }
}

/// <summary>By chance, on a critical hit dealt.</summary>
public sealed class CriPerSpCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    public override bool isAvailableSkill() => IsReadyWithChance(TriggerValue);
}

/// <summary>Whenever certain other skills of the unit run. It has no cooldown.</summary>
public sealed class SkillRunSkillTypeCont(SkillTableData row, ComponentController unit, int level)
    : SpSkillTypeControl(row, unit, level)
{
    readonly int[] m_runAddSkillIDX = [.. SkillsThatSetOff(row, unit.get_UnitTable())];
    /// <summary>
    /// Max means matching by skill id. A TypeSkillRunSkill row matches by command type instead, and
    /// its id list is empty.
    /// </summary>
    readonly SkillCommandMainType m_runAddMainType =
        row.mainType == SkillMainType.TypeSkillRunSkill
            ? (SkillCommandMainType)row.mainRefVal
            : SkillCommandMainType.Max;

    public override bool isAvailableSkill() => false;

    /// <summary>
    /// An id without a row gives null, which equals no command type, so the answer is false.
    /// </summary>
    public override bool checkSkillRunSkill(int value) =>
        m_runAddMainType >= SkillCommandMainType.Max
            ? m_runAddSkillIDX.Contains(value)
            : SkillRows.Find(value)?.cmdMainType == m_runAddMainType;

    /// <summary>
    /// Ids are drawn from the unit's own skills, so a row that names a skill the unit lacks yields
    /// an empty list and never matches.
    /// </summary>
    static IEnumerable<int> SkillsThatSetOff(SkillTableData passive, UnitTableData unit) =>
        passive.mainType switch
        {
            SkillMainType.Main_Together or SkillMainType.Sp_MainAdd => unit.aSkill.Take(1),
            SkillMainType.Sp_SkRunPer => unit.aSkill.Where(id =>
                SkillRows.Find(id)?.mainType is SkillMainType.Main or SkillMainType.Sub
            ),
            SkillMainType.Sp_SubAdd => unit.aSkill.Where(id =>
                SkillRows.Find(id)?.mainType is SkillMainType.Sub or SkillMainType.SubAdd
            ),
            SkillMainType.Sp_SkIDXAdd or SkillMainType.AttackSkillAdd => unit.aSkill.Where(id =>
                id == passive.mainRefVal
            ),
            _ => [],
        };
}
