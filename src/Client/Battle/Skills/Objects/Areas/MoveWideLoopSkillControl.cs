namespace Vantorel.Client.Battle.Skills.Objects.Areas;

/// <summary>A pulsing area that drifts after a random unit of the side it is meant for.</summary>
public sealed class MoveWideLoopSkillControl : WideLoopSkillControl
{
    const float DriftDelay = 0.2f;

    /// <summary>The share of the remaining way that it would cover in a second.</summary>
    public float m_nShotSpd = 9;

    ComponentController? m_Target;
    TeamType m_targetTeam;
    Vector3 m_shotPos;

    protected override void Begin()
    {
        base.Begin();

        // With nobody to follow it stays where it is.
        m_shotPos = Node.Position;
        if (Caster == null || FirstCommand == null)
            return;
        m_targetTeam = UnitManager.instance.get_SkillSendTeamType(Caster.IsHero, FirstCommand.target);
        m_Target = fineTarget() ?? Target;
        setLookAt();
    }

    protected override void Step()
    {
        base.Step();
        if (isDestroy)
            return;
        if (m_nRunTime > DriftDelay)
            Node.Position = MathX.Lerp(Node.Position, m_shotPos, Time.Delta * m_nShotSpd);
        if (InCheckWindow && !m_Target.IsLiving())
            m_Target = fineTarget();
        setLookAt();
    }

    ComponentController? fineTarget() =>
        Use != null
            ? UnitManager.instance.get_SkillTypeCondiUnit(Use.BattleGroub, m_targetTeam, SkillTargetCondi.Random)
            : null;

    void setLookAt()
    {
        if (m_Target.IsPresent())
            m_shotPos = m_Target.get_Pos() with { Y = Node.Position.Y };
    }
}
