namespace Vantorel.Client.Equipment;

/// <summary>
/// The bar of an enhancing bench. For an ordinary piece it glides to the success chance in half a second. For a
/// transcended piece it shows the share of the next level that the points reach: it sweeps once for every level the chosen
/// materials add (or, as they are taken out, take away), counting the levels as it goes, then settles on that share.
/// </summary>
public sealed class EnhanceBar
{
    public const float GlideSeconds = 0.5f;

    /// <summary>Bar lengths a second while sweeping.</summary>
    public const float SweepSpeed = 0.8f;

    float m_GlideFrom,
        m_GlideTo,
        m_GlideTime = GlideSeconds;

    /// <summary>What the bar shows, from 0 to 1.</summary>
    public float Value { get; private set; }

    /// <summary>Where a transcended piece's bar settles within its level.</summary>
    public float m_nEquipTransPt { get; private set; }

    /// <summary>Whether the bar fills (or drains).</summary>
    public bool m_bEquipTransPtAdd { get; private set; }

    /// <summary>Whole sweeps still to run before the bar settles.</summary>
    public int m_nLoopCnt { get; private set; }

    /// <summary>The levels the label counts as added so far.</summary>
    public int m_nEquipTransAddRefNum { get; private set; }

    /// <summary>The levels added, as the label shows them.</summary>
    public int ShownLevels(int most) => Math.Clamp(m_nEquipTransAddRefNum, 0, most);

    public void Reset()
    {
        (m_nEquipTransAddRefNum, m_nEquipTransPt, m_bEquipTransPtAdd, m_nLoopCnt) = (0, 0, false, 0);
        Value = 0;
        Stop();
    }

    /// <summary>Ends a glide where the bar stands.</summary>
    public void Stop() => (m_GlideFrom, m_GlideTo, m_GlideTime) = (Value, Value, GlideSeconds);

    /// <summary>An ordinary piece: glide to a chance in hundredths of a percent (10000 fills the bar).</summary>
    public void GlideTo(int chance)
    {
        (m_GlideFrom, m_GlideTo, m_GlideTime) = (Value, Math.Clamp(chance * 0.0001f, 0, 1), 0);
    }

    /// <summary>A transcended piece below its top level: aim at what its points now reach.</summary>
    /// <param name="points">The points the piece will hold.</param>
    /// <param name="reached">The level those points reach.</param>
    /// <param name="refine">The level the piece holds now.</param>
    /// <param name="most">The highest level of its transcendence.</param>
    /// <param name="need">The points a level needs.</param>
    public void Aim(int points, int reached, int refine, int most, Func<int, int> need)
    {
        var low = reached > 0 ? need(reached) : 0;
        var high = need(Math.Clamp(reached + 1, 1, most));
        var range = high - low;
        var ratio = range == 0 ? 1f : (points - low) / (float)range;
        var loop = reached - refine - m_nEquipTransAddRefNum;

        // The same share of the same level: nothing to show. The same share of another level still sweeps there.
        if (
            loop == 0
            && ratio != 0
            && m_nEquipTransPt != 0
            && (ratio == m_nEquipTransPt || range == 0 && m_nEquipTransPt == 1)
        )
            return;
        m_bEquipTransPtAdd = loop > 0;
        if (range != 0)
        {
            if (loop == 0)
                m_bEquipTransPtAdd = ratio > m_nEquipTransPt;
            m_nEquipTransPt = ratio;
        }
        else
            m_nEquipTransPt = 1;
        m_nLoopCnt = Math.Abs(loop);

        // A bar at the top level stays full, so the first sweep down is already done.
        if (!m_bEquipTransPtAdd && m_nEquipTransAddRefNum + refine == most && m_nLoopCnt > 0)
        {
            m_nLoopCnt--;
            m_nEquipTransAddRefNum--;
        }
    }

    /// <summary>An ordinary piece's frame.</summary>
    public void Glide(float seconds)
    {
        m_GlideTime = Math.Min(GlideSeconds, m_GlideTime + seconds);
        var t = m_GlideTime / GlideSeconds;
        Value = m_GlideFrom + (m_GlideTo - m_GlideFrom) * (1 - (1 - t) * (1 - t));
    }

    /// <summary>A transcended piece's frame.</summary>
    /// <returns>Whether the count of added levels changed.</returns>
    public bool Sweep(float seconds, int refine, int most)
    {
        var counted = false;
        if (m_nLoopCnt > 0 && Value == (m_bEquipTransPtAdd ? 1 : 0))
        {
            m_nLoopCnt--;
            m_nEquipTransAddRefNum += m_bEquipTransPtAdd ? 1 : -1;
            counted = true;
            if (m_bEquipTransPtAdd)
                Value = m_nEquipTransAddRefNum + refine == most ? 1 : 0;
            else
                Value = 1;
        }
        if (MathF.Floor(m_nEquipTransPt * 10) == MathF.Floor(Value * 10) && m_nLoopCnt == 0)
        {
            Value = Math.Clamp(m_nEquipTransPt, 0, 1);
            return counted;
        }
        var step = seconds * SweepSpeed * (m_bEquipTransPtAdd ? 1 : -1);
        var settles =
            m_nLoopCnt == 0 && (m_bEquipTransPtAdd ? m_nEquipTransPt <= Value + step : m_nEquipTransPt >= Value + step);
        Value = Math.Clamp(settles ? m_nEquipTransPt : Value + step, 0, 1);
        return counted;
    }
}
