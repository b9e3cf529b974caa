/*
 * Hits enemies near the unit with copies of one damage record until its time is up. The
 * constructor fixes the reach and puts the status straight into Run, the only state in which
 * Update works. Two timers count down there, one for the whole status and one for the next burn.
 */
namespace Vantorel.Client.Battle.Units.Status;

/// <summary>Burns the enemies around the unit, at once and then every second.</summary>
public sealed class ImmolComponent : StatusComponent
{
    const float MinReach = 2;
    const float MaxReach = 20;

    readonly DamageData m_pDmgData;
    readonly float m_nLenght;
    float m_fEndTime;
    float m_fLoopTime;

    public ImmolComponent(ComponentController unit, DamageData record, float seconds, float reach)
        : base(unit, ComponentType.ImmolComponent)
    {
        (m_pDmgData, m_fEndTime, m_State) = (record, seconds, CompState.Run);
        // The unit's own radius is added before the limits apply: 1 plus a radius of 0.5 gives
        // 1.5, raised to 2.
        m_nLenght = Math.Clamp(reach + unit.get_Radius(), MinReach, MaxReach);
        m_EffectObj = EffectManager.instance.make_ImmolationEffect(unit, UnitEffPos.Ground);
    }

    public override void Update()
    {
        if (m_State != CompState.Run)
            return;

        m_fEndTime -= Time.Delta;
        m_fLoopTime -= Time.Delta;
        // The loop time starts at zero, so the first update burns. The end check comes after, so
        // the frame that uses up the time can still burn.
        if (m_fLoopTime <= 0)
            sendDamage();
        if (m_fEndTime < 0)
            set_Destroy();
    }

    void sendDamage()
    {
        // By index, because a burn can change the list.
        var enemies = UnitManager.instance.get_MainUnitList(BattleGroub, m_Controller.EnemyTeam);
        for (var i = 0; i < enemies.Count; i++)
            if (
                enemies[i].check_UnitLive()
                && Vector3.Distance(enemies[i].get_Pos(), m_Controller.get_Pos()) < m_nLenght
            )
                enemies[i].set_Damage(m_pDmgData.Copy());
        m_fLoopTime = 1;
    }
}
