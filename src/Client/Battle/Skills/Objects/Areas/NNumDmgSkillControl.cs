namespace Vantorel.Client.Battle.Skills.Objects.Areas;

/// <summary>Hits the unit that the caster had as its target at the start, at each listed frame.</summary>
public sealed class NNumDmgSkillControl : TimedSkillControl
{
    ComponentController? m_targetUnit;

    protected override void Begin() => m_targetUnit = Caster?.get_TargetUnit();

    protected override void Act(int index) => sendSkillEventUnit(m_targetUnit);

    protected override void Step()
    {
        base.Step();
        if (!isSkillView && m_targetUnit == null)
            Release();
    }
}
