namespace Vantorel.Client.UI.IconObjs;

/// <summary>A hero's stars: a row of up to six, or the one mark for seven or for eight.</summary>
public sealed partial class UnitStarObj : Behaviour
{
    const float StarDepthStep = 0.001f;

    /// <summary>The distance between stars while the row is narrower than its limit.</summary>
    public float m_nStarWid { get; set; } = 22;

    /// <summary>0 for no limit.</summary>
    public int m_nMaxWidth { get; set; }

    public void setStar(int maxWidth, int count)
    {
        m_nMaxWidth = maxWidth;
        setStar(count);
    }

    public void setStar(int count)
    {
        var spacing = m_nMaxWidth > 0 && count > 0 ? Math.Min(m_nStarWid, m_nMaxWidth / count) : m_nStarWid;
        Arrange(count, first: -spacing * (count - 1) / 2, spacing);
    }

    /// <summary>Wider apart and from the left, for a row under a name.</summary>
    public void setTitleStar(int count) => Arrange(count, first: -23.5f, spacing: 36);

    public void initParticleTime()
    {
        foreach (var particles in Node.GetAllInChildren<ParticleSystem>())
            particles.Restart();
    }

    void Arrange(int count, float first, float spacing)
    {
        ShowMark(ref m_sevenMark, 7, count == 7);
        ShowMark(ref m_star8, 8, count == 8);
        for (var i = 0; i < m_starTransList.Length; i++)
        {
            m_starTransList[i].SetActive(i < count && count <= m_starTransList.Length);
            m_starTransList[i].LocalPosition = new(first + spacing * i, 0, -StarDepthStep * i);
        }
    }
}
