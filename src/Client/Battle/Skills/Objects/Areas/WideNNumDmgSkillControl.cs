namespace Vantorel.Client.Battle.Skills.Objects.Areas;

/// <summary>Hits its area at each listed frame; plain damage is split over those hits.</summary>
public sealed class WideNNumDmgSkillControl : TimedSkillControl
{
    protected override void Begin() => SplitHits(Count, command => command.cmdType == SkillCommandType.Damage);

    protected override void Act(int index) => checkOverlapSendEvent();
}
