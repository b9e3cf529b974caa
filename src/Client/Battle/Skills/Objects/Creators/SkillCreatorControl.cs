namespace Vantorel.Client.Battle.Skills.Objects.Creators;

/// <summary>Makes link objects on the spot at a fixed rhythm, as many as fit its check window.</summary>
public sealed class SkillCreatorControl : BaseSkillControl
{
    const int MostSpells = 10;

    /// <summary>Seconds between objects.</summary>
    public float m_nDelayTime = 0.1f;

    /// <summary>The first comes at the check start instead of one delay later.</summary>
    public bool isStartCreate;

    /// <summary>The radius within which they are scattered.</summary>
    public float RandomSphere;

    Rhythm _rhythm;
    int nCreateCount;
    int MaxCreateCount;

    protected override void Begin()
    {
        if (FirstCommand is { cmdType: SkillCommandType.Totem_Dmg } totem)
            m_nCheckEndTime = totem.timeValue();
        int fitting = m_nDelayTime > 0 ? (int)((m_nCheckEndTime - m_nCheckStartTime) / m_nDelayTime) : 1;
        MaxCreateCount = isSkillView ? fitting : Math.Clamp(fitting, 1, MostSpells);
        _rhythm = new(isStartCreate ? m_nDelayTime : 0);
    }

    protected override void Step()
    {
        if (m_nRunTime < m_nCheckStartTime)
            return;
        if (_rhythm.Beats(m_nDelayTime))
        {
            Launch(RandomSphere > 0 ? Node.Position + Rng.InsideSphere() * RandomSphere : Node.Position, Node.Rotation);
            nCreateCount++;
        }
        if (nCreateCount >= MaxCreateCount)
            Release();
    }
}
