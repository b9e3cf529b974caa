namespace Vantorel.Client.Battle.Units.Status;

public delegate void OnDotUpdateEvent(DamageData? record);

/// <summary>One application of damage or healing over time. It ticks once a second, and at least once.</summary>
public sealed class DotData(OnDotUpdateEvent tick, DamageData? record, float seconds)
{
    const float m_fCheckTime = 1;

    readonly int m_nEndCnt = (int)(seconds / m_fCheckTime);
    int m_nRunCnt;
    float m_fDamageTime;

    /// <summary>Runs every application for one frame, newest first, and drops those that are over.</summary>
    public static void UpdateAll(List<DotData> applications)
    {
        for (var i = applications.Count - 1; i >= 0; i--)
            if (!applications[i].Update())
                applications.RemoveAt(i);
    }

    bool Update()
    {
        m_fDamageTime += Time.Delta;
        if (m_fDamageTime < m_fCheckTime)
            return true;

        tick(record);
        m_fDamageTime = 0;
        return ++m_nRunCnt < m_nEndCnt;
    }
}
