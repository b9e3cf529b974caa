namespace Vantorel.Client.Battle.Units.Movement;

/// <summary>Slides the unit away from the pusher until it has slowed down or meets the edge of the field.</summary>
public sealed class PushComponent : InterruptComponent
{
    const float TopSpeed = 35;
    const float MinShare = 0.3f;
    const float StopSpeed = 5;
    const float Friction = 4;

    readonly Vector3 m_vDir;
    float m_fPushPower;
    float m_fPushTime = 0.5f;

    /// <param name="power">The share of the top speed at which the slide starts.</param>
    public PushComponent(
        ComponentController unit,
        Vector3 origin,
        float power,
        SkillCommandType command,
        float stunSeconds
    )
        : base(unit, command, stunSeconds)
    {
        origin.Y = unit.get_Pos().Y;
        m_fPushPower = Math.Clamp(power, MinShare, 1) * TopSpeed;
        m_vDir = (unit.get_Pos() - origin).Normalized();
        unit.set_LookAtTarget(origin);
    }

    protected override bool Advance()
    {
        if (m_fPushTime <= 0)
            return false;

        m_fPushTime -= Time.Delta;
        var next = m_Controller.get_Pos() + m_vDir * (m_fPushPower * Time.Delta);
        if (!NavArea.Sample(next, m_Controller.NavRadius, out _))
            return false;

        m_Controller.m_pObj.Position = next;
        m_fPushPower = MathX.Lerp(m_fPushPower, 0, Friction * Time.Delta);
        return m_fPushPower >= StopSpeed;
    }
}
