/*
 * Flies a shell in two legs, with both points fixed in Begin, so a target that moves off is not
 * followed. Step climbs straight to the apex, then m_bDown switches it to a descent that bends
 * toward the end point. The burst sets m_bIsOut, and the next Step releases.
 */
namespace Vantorel.Client.Battle.Skills.Objects.Shots;

/// <summary>An arcing shell that bursts into its link object where the target stood.</summary>
public sealed class CannonShotSkillControl() : ProjectileSkillControl(speed: 10, hitLength: 1)
{
    const float DistanceWithoutTarget = 5;
    const float RisingSpeedFactor = 1.5f;
    const float TurnRate = 6;

    // The apex, as shares of the distance.
    const float ApexAlong = 0.3f;
    const float ApexHeight = 0.2f;
    const float MinApexHeight = 1.6f;

    Vector3 midPos;
    Vector3 endPos;
    bool m_bDown;
    bool m_bIsOut;

    protected override float ReleaseDelay => 0.01f;

    protected override void Begin()
    {
        var startPos = Node.Position;
        endPos = Target?.get_Pos() ?? startPos + Node.Forward * DistanceWithoutTarget;
        FitHitLengthToTarget();

        float height = Vector3.Distance(startPos, endPos) * ApexHeight;
        midPos = startPos + (endPos - startPos) * ApexAlong + Vector3.UnitY * height;
        Node.LookAt(midPos);
        // A distance under 8 gives an apex below 1.6 (8 * 0.2), so the climb is skipped and the
        // nose turns halfway toward the end point at once. A distance of 10 climbs to an apex 2
        // high and 3 along.
        m_bDown = height < MinApexHeight;
        if (m_bDown)
            updateRot(0.5f);
        // Point blank delivers straight to the target, and no link object is launched.
        m_bIsOut = HitPointBlank(endPos);
    }

    protected override void Step()
    {
        if (m_bIsOut)
        {
            Release();
            return;
        }

        Fly(m_bDown ? m_nShotSpd : m_nShotSpd * RisingSpeedFactor);
        // The height test also ends a descent that passes beside the end point.
        if (!m_bDown)
            m_bDown = Reached(midPos);
        else if (Reached(endPos) || Node.Position.Y <= endPos.Y)
        {
            m_bIsOut = true;
            Launch(endPos, Quaternion.Identity);
        }
        else
            updateRot(Time.Delta * TurnRate);
    }

    void updateRot(float blend) =>
        Node.Rotation = Rotations.Slerp(Node.Rotation, Rotations.Look(endPos - Node.Position), blend);
}
