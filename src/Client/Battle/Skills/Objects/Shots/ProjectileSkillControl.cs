namespace Vantorel.Client.Battle.Skills.Objects.Shots;

/// <summary>An object that flies along its own forward direction.</summary>
public abstract class ProjectileSkillControl(float speed, float hitLength) : BaseSkillControl
{
    /// <summary>How far a shot flies from its start before it is given up.</summary>
    protected const float MaxFlight = 30;

    public float m_nShotSpd = speed;

    /// <summary>How near counts as arrived.</summary>
    public float m_nHitLength = hitLength;

    Vector3 _stepStart;

    protected void Fly(float unitsPerSecond)
    {
        _stepStart = Node.Position;
        Node.Position += Node.Forward * unitsPerSecond * Time.Delta;
    }

    /// <summary>Tests the whole stretch just flown, so that a long frame cannot carry the shot past the point.</summary>
    protected bool Reached(Vector3 point)
    {
        var flown = Node.Position - _stepStart;
        var nearest =
            _stepStart + flown * MathX.Clamp01(Vector3.Dot(point - _stepStart, flown) / flown.LengthSquared());
        return Vector3.Distance(nearest, point) <= m_nHitLength;
    }

    protected void FitHitLengthToTarget()
    {
        const float FastSpeed = 16,
            FastHitLength = 0.5f;

        m_nHitLength += (Target?.get_Radius() ?? 0) * 0.6f;
        if (m_nShotSpd >= FastSpeed)
            m_nHitLength = MathF.Max(m_nHitLength, FastHitLength);
        m_nHitLength += 0.1f;
    }

    /// <summary>Delivers without flying when the target is too near for a flight to be seen.</summary>
    protected bool HitPointBlank(Vector3 aim)
    {
        if (Target == null || Vector3.Distance(Node.Position, aim) > 2 * m_nHitLength)
            return false;
        sendSkillEventUnit(Target);
        return true;
    }
}
