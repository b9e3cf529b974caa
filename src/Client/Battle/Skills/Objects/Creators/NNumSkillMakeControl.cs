namespace Vantorel.Client.Battle.Skills.Objects.Creators;

/// <summary>Makes a link object at each listed frame, each from a template and at a point of its own.</summary>
public sealed class NNumSkillMakeControl : NNumShotSkillMakeControl
{
    /// <summary>At least one for each frame.</summary>
    public Node[] m_makePos = [];

    /// <summary>All at the start.</summary>
    public bool m_bOneShot;

    protected override void Begin()
    {
        if (m_bOneShot)
            ActAllAtOnce(Count);
    }

    protected override void Act(int index) =>
        Launch(m_makePos[index].Position, m_makePos[index].Rotation, NameAt(index));
}
