namespace Vantorel.Client.Battle.Skills.Objects.Shots;

/// <summary>Launches a link object from each of its points, together or one after another.</summary>
public sealed class MultiShotSkillControl : BaseSkillControl
{
    public Node[] multiShotArr = [];

    /// <summary>Seconds between launches; 0 launches all at once.</summary>
    public float m_nDelayTime;

    Rhythm _rhythm;
    int m_nArrIdx;

    protected override void Begin()
    {
        _rhythm = new(m_nDelayTime);
        while (m_nDelayTime == 0 && m_nArrIdx < multiShotArr.Length)
            LaunchNext();
    }

    protected override void Step()
    {
        if (m_nArrIdx < multiShotArr.Length && _rhythm.Beats(m_nDelayTime))
            LaunchNext();
        if (m_nArrIdx >= multiShotArr.Length)
            Release();
    }

    void LaunchNext()
    {
        var point = multiShotArr[m_nArrIdx++];
        Launch(point.Position, point.Rotation);
    }
}
