/*
 * Taunts the enemy team on construction, then softens hits until its time is up or, for a
 * channelled guard, until the unit leaves the SKILL state. Update counts down only during battle
 * and ends the guard through updateDispell, the same exit a dispel takes.
 */
namespace Vantorel.Client.Battle.Units.Shields;

/// <summary>A guard held while the unit channels a skill: it softens every hit and draws every enemy.</summary>
public sealed class ReduceShieldComponent : StatusComponent
{
    readonly SkillCommandType m_cmdType;
    readonly float m_nReducePer;
    float m_nRunTime;

    public ReduceShieldComponent(ComponentController unit, SkillCommandType command, float percent, float seconds)
        : base(unit, ComponentType.ReduceShieldComponent)
    {
        (m_cmdType, m_nReducePer, m_nRunTime, m_State) = (command, percent * 0.01f, seconds, CompState.Run);
        m_EffectObj = MakeEffect(command, UnitEffPos.Ground);
        foreach (var enemy in UnitManager.instance.get_MainUnitList(BattleGroub, unit.EnemyTeam).ToArray())
            enemy.add_Angry(unit, seconds);
    }

    bool IsChannelled => m_cmdType == SkillCommandType.AniLoopReduceBuff;

    bool IsCasting => m_Controller.get_AIState() == AIState.SKILL;

    /// <summary>
    /// At 50 percent a hit of 5 leaves 2.5, cut to 2, and the added 1 makes 3. That 1 keeps a hit
    /// of 2 from falling to 0 even at 100 percent; hits below 2 pass unchanged, so 0 stays 0.
    /// </summary>
    public int getReduceDamage(int damage) => damage < 2 ? damage : (int)(damage - m_nReducePer * damage) + 1;

    public override void Update()
    {
        if (m_State != CompState.Run || !BattleManager.instance.isBattleState)
            return;

        m_nRunTime -= Time.Delta;
        if (m_nRunTime <= 0 || (IsChannelled && !IsCasting))
            updateDispell();
    }

    /// <summary>Ends the guard, and with it the skill that holds it up.</summary>
    public void updateDispell()
    {
        if (IsChannelled && IsCasting)
        {
            m_Controller.Reset_Skill(true);
            m_Controller.set_AIState(AIState.IDLE);
        }
        set_Destroy();
    }
}
