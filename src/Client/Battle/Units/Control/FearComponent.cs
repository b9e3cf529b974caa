namespace Vantorel.Client.Battle.Units.Control;

/// <summary>The unit stumbles about, heading for a new random point twice a second.</summary>
public sealed class FearComponent : MezComponent
{
    const float TurnSeconds = 0.5f;
    const float FlightRange = 7;
    const float SpeedShare = 0.3f;

    float m_nPosTime;

    public FearComponent(ComponentController unit, float seconds)
        : base(unit, MezType.Fear, seconds) => unit.set_MoveStop();

    public override void destroy()
    {
        base.destroy();
        if (m_Controller.get_AIState() == AIState.Fear)
            m_Controller.set_AIState(AIState.IDLE);
    }

    protected override void Begin()
    {
        m_Controller.set_AIState(AIState.Fear);
        m_EffectObj = MakeEffect(SkillCommandType.Fear, UnitEffPos.Head);
    }

    protected override void CountDown()
    {
        m_fEndTime -= Time.Delta;
        m_nPosTime -= Time.Delta;
        if (m_fEndTime <= 0 || m_Controller.get_AIState() == AIState.DIE)
            set_Destroy();
        else if (m_nPosTime <= 0)
            Flee();
    }

    void Flee()
    {
        if (m_Controller.get_AIState() == AIState.Stun)
        {
            m_Controller.set_MoveStop();
            return;
        }

        m_nPosTime = TurnSeconds;
        var offset = new Vector3(Rng.Range(-FlightRange, FlightRange), 0, Rng.Range(-FlightRange, FlightRange));
        if (NavArea.Sample(m_Controller.get_Pos() + offset, 1, out var point))
            m_Controller.set_Move(point, m_Controller.get_UnitData(StatType.MoveSpeed) * SpeedShare);
    }
}
