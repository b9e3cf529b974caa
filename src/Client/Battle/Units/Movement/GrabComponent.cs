namespace Vantorel.Client.Battle.Units.Movement;

/// <summary>Pulls the unit to a point, or on a chain to just in front of whoever grabs it.</summary>
public sealed class GrabComponent : InterruptComponent
{
    const float m_fEndtime = 0.2f;

    readonly ComponentController? m_pGrabCon;
    readonly Vector3 m_MoveTargetPos;
    float m_fRunTime;

    public GrabComponent(
        ComponentController unit,
        Vector3 point,
        ComponentController? grabber,
        SkillCommandType command,
        float followUpSeconds
    )
        : base(unit, command, followUpSeconds)
    {
        (m_pGrabCon, m_MoveTargetPos) = (grabber, point);
        if (grabber != null)
        {
            m_MoveTargetPos = grabber.get_Pos() + grabber.m_pObj.Forward * (grabber.NavRadius + unit.NavRadius);
            m_EffectObj = EffectManager.instance.make_ChineGrab(unit, grabber);
        }
        unit.set_NavEnabled(true);
    }

    /// <summary>Unlike a push, a grab that is cut short has no follow-up.</summary>
    public override void InitRound()
    {
        m_cmdType = SkillCommandType.Not;
        set_Destroy();
    }

    protected override bool Advance()
    {
        var next = MathX.Lerp(m_Controller.get_Pos(), m_MoveTargetPos, m_fRunTime / m_fEndtime);
        if (!NavArea.Sample(next, 1, out _))
            return false;

        m_Controller.m_pObj.Position = next;
        m_fRunTime += Time.Delta;
        var held = m_pGrabCon == null || (m_pGrabCon.check_UnitLive() && m_pGrabCon.m_pObj.IsActiveSelf);
        return held && m_Controller.check_UnitLive() && m_fRunTime < m_fEndtime;
    }
}
