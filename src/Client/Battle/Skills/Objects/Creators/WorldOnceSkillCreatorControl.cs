namespace Vantorel.Client.Battle.Skills.Objects.Creators;

/// <summary>Rains pictures over a wide area, while the commands go out once by the rows' rules.</summary>
public sealed class WorldOnceSkillCreatorControl : WorldOnceSkillControl
{
    public float xWidth = 40;
    public float zWidth = 40;

    /// <summary>Seconds between pictures.</summary>
    public float m_nDelayTime;

    /// <summary>The least distance between them.</summary>
    public float checkLength;

    Scatter _scatter;
    Rhythm _rhythm;
    Vector3 m_centerPos;

    protected override void Begin()
    {
        _scatter = new(xWidth, zWidth, height: 0.1f, checkLength);
        m_centerPos = Node.Position;
    }

    protected override void Step()
    {
        if (m_nRunTime < m_nCheckEndTime && _rhythm.Beats(m_nDelayTime))
            SkillManager.instance.makeLinkViewSkill(linkEffectName, _scatter.getPos(m_centerPos), Node.Rotation);
        base.Step();
    }
}
