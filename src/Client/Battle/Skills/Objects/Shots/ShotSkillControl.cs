/*
 * Begin aims at the target's centre and may deliver at point blank; otherwise Step flies until the
 * aim point is reached. Delivery sets m_bIsOut, and the next Step releases. Without a target the
 * shot flies straight until MaxFlight.
 */
namespace Vantorel.Client.Battle.Skills.Objects.Shots;

/// <summary>A shot at the caster's target. Unless guided it flies to where the target stood, and hits it wherever it is by then.</summary>
public sealed class ShotSkillControl() : ProjectileSkillControl(speed: 9, hitLength: 4)
{
    public bool isGuided;

    Vector3 startPos;
    Vector3 m_shotPos;
    bool m_bIsOut;

    protected override float ReleaseDelay => 0.01f;

    protected override void Begin()
    {
        startPos = Node.Position;
        if (Target != null)
            AimAt(Target);
        FitHitLengthToTarget();
        m_bIsOut = HitPointBlank(m_shotPos);
    }

    protected override void Step()
    {
        if (m_bIsOut)
        {
            Release();
            return;
        }

        Fly(m_nShotSpd);
        if (Target is { } target)
        {
            // When a guided shot's target dies or goes inactive, homing stops and m_shotPos keeps
            // the last aim, so the shot finishes its flight to that point and still delivers
            // there.
            bool homing = isGuided && target.check_UnitLive() && target.m_pObj.IsActive;
            m_bIsOut = Reached(homing ? target.get_UnitCenterPos() : m_shotPos);
            if (m_bIsOut)
                sendSkillEventUnit(target);
            else if (homing)
                AimAt(target);
        }
        if (Vector3.Distance(startPos, Node.Position) > MaxFlight)
            Release();
    }

    void AimAt(ComponentController target) => Node.LookAt(m_shotPos = target.get_UnitCenterPos());
}
