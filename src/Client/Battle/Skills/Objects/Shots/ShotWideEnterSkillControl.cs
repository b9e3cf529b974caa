namespace Vantorel.Client.Battle.Skills.Objects.Shots;

/// <summary>A piercing shot that delivers to every unit it touches.</summary>
public sealed class ShotWideEnterSkillControl() : ProjectileSkillControl(speed: 9, hitLength: 0)
{
    /// <summary>Aims at the caster's target instead of flying the way the caster faces.</summary>
    public bool targetCheck;

    /// <summary>Ends at the first unit it delivers to.</summary>
    public bool isOneShot;

    Vector3 m_shotPos;

    protected override void Begin()
    {
        m_shotPos = Node.Position;
        if (targetCheck && Caster?.get_TargetUnit() is { } target)
            Node.LookAt(target.get_UnitCenterPos());
        WatchContacts(touched =>
        {
            if (sendSkillEventUnit(touched) && isOneShot)
                Release();
        });
    }

    protected override void Step()
    {
        Fly(m_nShotSpd);
        if (LifetimeOver || Vector3.Distance(m_shotPos, Node.Position) > MaxFlight)
            Release();
    }
}
