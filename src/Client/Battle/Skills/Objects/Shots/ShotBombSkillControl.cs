namespace Vantorel.Client.Battle.Skills.Objects.Shots;

/// <summary>A shot that bursts into its link object where the target stood.</summary>
public sealed class ShotBombSkillControl() : ProjectileSkillControl(speed: 90, hitLength: 4)
{
    const float ViewDistance = 35;
    const float GroundClearance = 0.02f;

    /// <summary>Aims at the target's feet instead of its body.</summary>
    public bool isGround;

    Vector3 m_shotPos;
    bool m_bIsOut;

    protected override void Begin()
    {
        if (Target != null)
            Node.LookAt(
                m_shotPos = isGround ? Target.get_Pos() + Vector3.UnitY * GroundClearance : Target.get_UnitCenterPos()
            );
        else if (isSkillView)
            m_shotPos = Node.Position + Node.Forward * ViewDistance;
    }

    protected override void Step()
    {
        if (m_bIsOut || m_nRunTime > m_nEffRunTime)
        {
            Release();
            return;
        }

        Fly(m_nShotSpd);
        m_bIsOut = Reached(m_shotPos);
        if (m_bIsOut)
            Launch(m_shotPos, Quaternion.Identity);
    }
}
