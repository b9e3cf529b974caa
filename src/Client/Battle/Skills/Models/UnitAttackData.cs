namespace Vantorel.Client.Battle.Skills.Models;

/// <summary>On a unit model's root: the timing and placement of all its blows and skills.</summary>
public sealed class UnitAttackData : Behaviour
{
    /// <summary>The blows of the normal attack, in order.</summary>
    public List<AttackData> m_pAtkDataList = [];
    public List<AttackData> m_pSkDataList = [];

    /// <summary>The blow that replaces the plain ones while a normal-attack change runs.</summary>
    public AttackData? m_NorAtkChangeData;

    public AttackData? getNorAtkDataByIndex(int index) => index < m_pAtkDataList.Count ? m_pAtkDataList[index] : null;

    public AttackData? getSkillData(int skillId)
    {
        foreach (var attack in m_pSkDataList)
            if (attack.skillID == skillId)
                return attack;
        return null;
    }

    /// <summary>Past the end of the list, the first skill's id.</summary>
    public int getSkillID(int index) =>
        m_pSkDataList.Count == 0 ? 0 : m_pSkDataList[index < m_pSkDataList.Count ? index : 0].skillID;
}
