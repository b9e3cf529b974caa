namespace Vantorel.Client.Battle.Skills.Objects.Shots;

/// <summary>Flies out and back to the caster, delivering to every unit it touches on either leg.</summary>
public sealed class BoomerangSkillControl : BaseSkillControl
{
    /// <summary>Seconds for the whole flight.</summary>
    public float m_nTime = 1;
    public float m_nMoveLen = 125;

    Vector3 m_shotPos;
    Vector3 m_targetPos;
    bool returning;

    // 0 at the near end, 1 at the far one.
    float _progress;

    protected override void Begin()
    {
        var aim = Caster?.get_TargetUnit()?.get_UnitCenterPos();
        if (aim != null)
            Node.LookAt(aim.Value);
        m_shotPos = Node.Position;
        m_targetPos = m_shotPos + Node.Forward * m_nMoveLen;
        m_targetPos.Y = aim?.Y ?? m_targetPos.Y;
        WatchContacts(touched => sendSkillEventUnit(touched));
    }

    protected override void Step()
    {
        _progress += Time.Delta * (2 / m_nTime) * (returning ? -1 : 1);
        var position = MathX.Lerp(m_shotPos, m_targetPos, _progress);
        if (returning)
        {
            Node.Position = position;
            if (_progress <= 0)
                Release();
            return;
        }

        Node.LookAt(m_targetPos);
        Node.Position = position with { Y = MathX.Lerp(Node.Position.Y, m_targetPos.Y, _progress) };
        returning = _progress >= 1;
        if (returning && Caster != null)
            Node.LookAt(m_shotPos = Caster.get_UnitCenterPos());
    }
}
