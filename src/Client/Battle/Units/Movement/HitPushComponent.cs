/*
 * Stores a flat direction and a countdown in setHitPush, then lets Update slide the unit along it
 * each frame until the countdown runs out or a round starts.
 */
namespace Vantorel.Client.Battle.Units.Movement;

/// <summary>Nudges the unit away from a point for a moment.</summary>
public sealed class HitPushComponent(ComponentController unit) : ComponentBase(unit, ComponentType.HitPushComponent)
{
    const float PushSeconds = 0.1f;
    const float m_fPushPower = 1;

    float m_fPushTime;
    Vector3 m_vDir;

    public void setHitPush(Vector3 from)
    {
        m_vDir = (m_Controller.get_Pos() - from).Flat().Normalized();
        m_fPushTime = PushSeconds;
    }

    public override void InitRound() => m_fPushTime = 0;

    public override void Update()
    {
        if (m_fPushTime <= 0)
            return;

        m_fPushTime -= Time.Delta;
        var next = m_Controller.get_Pos() + m_vDir * Time.Delta * m_fPushPower;
        // A step that would leave the walkable ground is skipped, but its time is already spent.
        if (NavArea.Sample(next, m_Controller.get_Radius(), out _))
            m_Controller.m_pObj.Position = next;
    }
}
