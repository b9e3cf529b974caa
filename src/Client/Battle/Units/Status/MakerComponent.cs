/*
 * Holds the unit's marks and passes events on to them: commands that add or stack, frames, the
 * unit's death and hits of a named skill. Marks are removed through destroy_Maker, which takes the
 * icon off and queues the component once the list is empty.
 */
namespace Vantorel.Client.Battle.Units.Status;

/// <summary>The marks on a unit. It leaves with the last of them.</summary>
public sealed class MakerComponent(ComponentController unit) : StatusComponent(unit, ComponentType.MakerComponent)
{
    readonly List<MarkerData> m_pMakerList = [];

    public void applyCommand(ComponentController? owner, UnitSkillData command)
    {
        // A skill-damage mark that accepts the command keeps its first owner and damage. It
        // accepts also when full, so the same skill does not get a second mark.
        for (var i = m_pMakerList.Count - 1; i >= 0; i--)
            if (m_pMakerList[i].addMarkDamageStack(command))
                return;
        m_pMakerList.Add(new(m_Controller, owner, command));
    }

    public override void Update()
    {
        if (m_State != CompState.Pause && BattleManager.instance.isBattleState)
            RemoveWhere(static mark => !mark.Update());
    }

    public override void InitRound() => destroy();

    public override void cleanUnit() => destroy();

    public override void destroy() => RemoveWhere(static _ => true);

    /// <summary>
    /// Takes off just the marks that healed; skill-damage marks return false and stay.
    /// </summary>
    public void run_Death() => RemoveWhere(static mark => mark.runDeathSkil());

    public void runMarkDamageSkill(int skillId)
    {
        // Each mark comes off before it bursts, since the burst may kill the unit and clear the list.
        while (m_pMakerList.FindLastIndex(mark => mark.WaitsFor(skillId)) is >= 0 and var index)
        {
            var mark = m_pMakerList[index];
            destroy_Maker(index);
            mark.Detonate();
        }
    }

    void RemoveWhere(Predicate<MarkerData> isOver)
    {
        for (var i = m_pMakerList.Count - 1; i >= 0; i--)
            if (isOver(m_pMakerList[i]))
                destroy_Maker(i);
    }

    void destroy_Maker(int index)
    {
        m_pMakerList[index].Release();
        m_pMakerList.RemoveAt(index);
        if (m_pMakerList.Count == 0)
            set_Destroy();
    }
}
