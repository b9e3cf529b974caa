namespace Vantorel.Client.Battle.Skills.Objects.Shots;

/// <summary>Launches a link object the way the caster faces at each listed frame, and ends after the last.</summary>
public sealed class NNumShotSkillControll : TimedSkillControl
{
    protected override void Act(int index) => Launch(Node.Position, CasterRotation);

    protected override void Step()
    {
        ActIfDue();
        if (AllDone)
            Release();
    }
}
