namespace Vantorel.Client.Battle.Units.Life;

/// <summary>How long a friend's hero stays. The clock starts with the fighting.</summary>
public sealed class SummonComponent(ComponentController unit, float seconds)
    : StatusComponent(unit, ComponentType.SummonComponent)
{
    float m_nRunTime = seconds;

    public override void InitRound() => m_State = CompState.End;

    public override void Update()
    {
        if (m_State == CompState.Init && BattleManager.instance.isBattleState)
        {
            m_State = CompState.Run;
        }
        else if (m_State == CompState.Run && (m_nRunTime -= Time.Delta) <= 0 && m_Controller.check_UnitLive())
        {
            m_State = CompState.End;
            EffectManager.instance.make_SkCmdEffect(SkillCommandType.Summon, m_Controller);

            // No summoned unit outlives a round start.
            m_Controller.initRound_Component();
        }
    }
}
