namespace Vantorel.Client.Battle.Skills.Objects.Areas;

/// <summary>Hits its area once, and at its end gives the harm-and-heal command to the caster's whole side.</summary>
public sealed class WideOnceAllTeamControl : WideOnceSkillControl
{
    protected override void Finish()
    {
        if (
            Use?.unitSkillDataList.FindIndex(command => command.cmdType == SkillCommandType.AllDmgAllHeal)
            is >= 0
                and var index
        )
            Use.DeliverToSide(index, SkillTarget.MyTeam);
    }
}
