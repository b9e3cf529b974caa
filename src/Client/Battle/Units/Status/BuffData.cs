/*
 * Holds one record of BuffController, which calls Update once per battle frame and removes the
 * record when it returns false. An aura can also end before its time, when its owner is gone.
 */
namespace Vantorel.Client.Battle.Units.Status;

/// <summary>One timed change of one stat.</summary>
public sealed class BuffData(
    BuffSkillType kind,
    BuffType type,
    BuffStatType form,
    float value,
    float seconds,
    ComponentController? auraOwner
)
{
    const float AuraCheckSeconds = 1;

    float m_fRunTime;
    float m_fEndTime = seconds;
    float m_nAuraOwnerCheck;

    public BuffSkillType buffSkillType => kind;
    public BuffType buffType => type;
    public BuffStatType buffStatType => form;
    public float buffValue => value;
    public int remainSec => (int)(m_fEndTime - m_fRunTime);

    /// <summary>
    /// The run time restarts at 0 so that the given time counts from now, however long the record
    /// has already run.
    /// </summary>
    public void EndIn(float time) => (m_fRunTime, m_fEndTime) = (0, time);

    /// <summary>Runs one frame; false when the record is over.</summary>
    public bool Update()
    {
        m_fRunTime += Time.Delta;
        if (m_fEndTime <= m_fRunTime)
            return false;
        // The check clock starts at 0, so an aura tests its owner on its first running frame and
        // about once a second after that. An aura without an owner ends at that first test.
        if (type != BuffType.Aura || (m_nAuraOwnerCheck -= Time.Delta) >= 0)
            return true;

        m_nAuraOwnerCheck = AuraCheckSeconds;
        return auraOwner != null && auraOwner.check_UnitLive() && UnitManager.instance.isMainPtUnit(auraOwner);
    }
}
