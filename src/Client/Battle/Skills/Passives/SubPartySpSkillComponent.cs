/*
 * Polls the SubPartySkill rows of a hero on the bench and runs each one when its control allows.
 * Register builds the controls, from init at the unit's skill level or from the preview at level
 * 1. Update then polls them every frame of a battle, and run_UIBattleSpSkill polls a single one on
 * request.
 */
namespace Vantorel.Client.Battle.Skills.Passives;

/// <summary>The passives that act while their hero waits on the bench.</summary>
public sealed class SubPartySpSkillComponent(ComponentController unit)
    : ComponentBase(unit, ComponentType.SubPartySpSkillComponent)
{
    readonly List<SubPartySpCont> m_skillContList = [];

    public override void init()
    {
        if (m_Controller.m_UnitOwner != UNIT_OWNER.UnitCopy)
            Register(m_Controller.get_UnitData().get_UseSkillNum(), m_Controller.WholeStat(StatType.SkillLevel));
    }

    public override void Update()
    {
        // A hero who is not on his group's bench list gets no polling, so his controls are neither
        // updated nor run until he is back on it.
        if (
            !BattleManager.instance.isBattleState
            || !UnitManager.instance.subHeroUnitList(BattleGroub).Contains(m_Controller)
        )
            return;
        for (int i = 0; i < m_skillContList.Count; i++)
            Poll(m_skillContList[i]);
    }

    public override void InitRound()
    {
        foreach (var control in m_skillContList)
            control.initRound_Skill();
    }

    public override void destroy() => m_skillContList.Clear();

    /// <param name="count">How many of the unit's skills, from the first, take part.</param>
    public void UIBattleSkillInit(int count) => Register(count, 1);

    public void run_UIBattleSpSkill(int id)
    {
        // This goes through Poll, so the skill still has to be available; an unknown id does
        // nothing.
        if (m_skillContList.Find(control => control.skillID == id) is { } control)
            Poll(control);
    }

    void Register(int count, int level)
    {
        // Clearing first means that a later call replaces the controls instead of doubling them.
        m_skillContList.Clear();
        foreach (var row in SkillRows.Of(m_Controller.get_UnitTable().aSkill, count))
        {
            if (row.mainType != SkillMainType.SubPartySkill)
                continue;
            m_skillContList.Add(new(row, m_Controller, level));
            SkillRows.PreloadSummon(row, 1);
        }
    }

    void Poll(SubPartySpCont control)
    {
        control.Update();
        if (!control.isAvailableSkill())
            return;
        SkillManager.instance.runRoundStartBuffSkill(UnitSkillCmdData.ForPassive(m_Controller, control.skillID, 1));
        control.run_Skill();
        Log.Info($"SubPartySkill Run {control.skillID}");
    }
}
