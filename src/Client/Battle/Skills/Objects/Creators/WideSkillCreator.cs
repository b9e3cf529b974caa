namespace Vantorel.Client.Battle.Skills.Objects.Creators;

/// <summary>Rains link objects on spaced points around it until the check end.</summary>
public sealed class WideSkillCreator : BaseSkillControl
{
    public float xWidth = 6;
    public float zWidth = 6;

    /// <summary>Seconds between objects.</summary>
    public float m_nDelayTime;

    /// <summary>The least distance between them.</summary>
    public float checkLength;

    Scatter _scatter;
    Rhythm _rhythm;
    Vector3 m_centerPos;

    protected override void Begin()
    {
        float scale = Caster is { IsHero: true } && BattleManager.instance.WorldBossBattle ? 2 : 1;
        _scatter = new(xWidth * scale, zWidth * scale, height: 0.01f, checkLength);
        m_centerPos = Node.Position;
    }

    protected override void Step()
    {
        if (m_nRunTime < m_nCheckEndTime && _rhythm.Beats(m_nDelayTime))
            Launch(_scatter.getPos(m_centerPos), Node.Rotation);
        ReleaseAtLifetime();
    }
}
