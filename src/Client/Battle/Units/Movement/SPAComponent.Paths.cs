/*
 * Holds the paths of the self-moving attacks. Begin runs once, when the start time is reached, and
 * either jumps the model or starts the first leg; Advance then carries the movement on each frame
 * until it sets SpaState.End, which makes the next Update destroy the component. Two clocks work
 * together: playTime measures the current leg or wait, while checkTime, kept by Update, measures
 * the whole movement. EnemyIdle uses neither Begin nor Advance and has its own update.
 */
namespace Vantorel.Client.Battle.Units.Movement;

// Each kind of movement is a row of straight legs. Off the walkable ground the unit waits while the clock runs on.
public sealed partial class SPAComponent
{
    /// <summary>
    /// The current leg and the time spent on it. For TelStartPos, Aim fills targetPos beforehand
    /// and no leg is run.
    /// </summary>
    Vector3 startPos;
    Vector3 targetPos;
    float playTime;

    /// <summary>The length of a dash, the gap after a teleport, the radius of a run around, the longest charge.</summary>
    float m_nMoveLen;

    /// <summary>Where the target stood at the start. A raid boss keeps to that side of it.</summary>
    Vector3 fixedTargetPos;

    /// <summary>How far from the target a charge stops.</summary>
    float m_nRadius;

    Vector3[] m_circleBasePos = [];
    int m_nMoveIndex;
    int m_nEnemyIdleFrameIdx;
    bool m_bReturn;

    Node Model => m_Controller.m_pObj;

    float StrikingDistance => m_nMoveLen + m_Controller.get_UnitData(StatType.Range);

    void Begin()
    {
        m_spaState = SpaState.Action;
        switch (m_pSpaData.spaType)
        {
            case SPAType.Dash or SPAType.BackDash or SPAType.DashReturn:
                StartLeg(Model.Position + Model.Forward * m_nMoveLen);
                break;
            case SPAType.TargetDash:
                StartLeg(m_targetUnit!.get_Pos() + Rng.InsideSphere().Flat() * StrikingDistance);
                break;
            case SPAType.Teleport:
                var target = m_targetUnit!.get_Pos();
                // The direction from the target to the unit, so the unit lands on the side it came
                // from.
                var side = (Model.Position - (m_Controller.IsRaidBoss ? fixedTargetPos : target)).Normalized();
                Model.Position = target + side * StrikingDistance;
                break;
            case SPAType.TelStartPos:
                Model.Position = targetPos;
                break;
            case SPAType.Bounds:
                getTargetBoundsPos();
                break;
            case SPAType.CircleDash:
                get_CircleMovePos();
                break;
        }
    }

    void Advance()
    {
        playTime += Time.Delta;
        switch (m_pSpaData.spaType)
        {
            case SPAType.Dash or SPAType.BackDash or SPAType.TargetDash:
                FollowLeg(endTime - startTime);
                EndWhenDue();
                break;
            case SPAType.Teleport:
                // The jump was made in Begin on an earlier frame; this frame turns the unit to the
                // target's present position and ends the movement.
                m_Controller.set_LookAtTarget(m_targetUnit!.get_Pos());
                m_spaState = SpaState.End;
                break;
            case SPAType.TelStartPos:
                m_spaState = SpaState.End;
                break;
            case SPAType.Bounds:
                update_Bounds();
                break;
            case SPAType.CircleDash:
                update_CircleDash();
                break;
            case SPAType.DashReturn:
                update_ReturnDash();
                break;
        }
    }

    void StartLeg(Vector3 to) => (startPos, targetPos, playTime) = (Model.Position, to, 0);

    void FollowLeg(float seconds) => m_Controller.SlideTo(MathX.Lerp(startPos, targetPos, playTime / seconds));

    void EndWhenDue()
    {
        if (checkTime >= endTime)
            m_spaState = SpaState.End;
    }

    void update_Bounds()
    {
        // Within m_nRadius of the target the unit holds still, but playTime runs on, so it aims
        // afresh after each loopTime.
        if (m_targetUnit != null && Vector3.Distance(Model.Position, m_targetUnit.get_Pos()) > m_nRadius)
            FollowLeg(loopTime);
        if (playTime >= loopTime)
            getTargetBoundsPos();
        EndWhenDue();
    }

    void getTargetBoundsPos()
    {
        // A charge outlives its target: a dead or missing one is replaced, and the charge is
        // destroyed when none is found.
        if (m_targetUnit?.check_UnitLive() != true)
            m_targetUnit = find_Target();
        if (m_targetUnit == null)
        {
            set_Destroy();
            return;
        }

        m_Controller.set_LookAtTarget(m_targetUnit.get_Pos());
        var front = m_targetUnit.get_Pos() + m_targetUnit.m_pObj.Forward * m_nRadius;
        // The leg stops at the point in front of the target or at m_nMoveLen, whichever is nearer:
        // 7 away with a length of 5 gives a leg of 5.
        StartLeg(Model.Position + Model.Forward * Math.Min(Vector3.Distance(Model.Position, front), m_nMoveLen));
    }

    void update_CircleDash()
    {
        // Each stop lasts one loopTime, as does each leg. Four points make four legs and three
        // stops, so a full run needs seven loopTimes, unless endTime cuts it off during a leg.
        if (m_spaState == SpaState.AtkWait)
        {
            if (playTime >= loopTime)
                get_CircleMovePos();
            return;
        }

        FollowLeg(loopTime);
        if (playTime < loopTime)
        {
            EndWhenDue();
        }
        else if (++m_nMoveIndex == m_circleBasePos.Length)
        {
            m_spaState = SpaState.End;
        }
        else
        {
            playTime = 0;
            m_Controller.set_LookAtTarget(m_targetUnit!.get_Pos());
            m_spaState = SpaState.AtkWait;
        }
    }

    void get_CircleMovePos()
    {
        // The random offset, up to the unit's radius, keeps repeated runs from following the very
        // same points.
        StartLeg(m_circleBasePos[m_nMoveIndex] + Rng.InsideSphere().Flat() * m_Controller.get_Radius());
        m_spaState = SpaState.Action;
        m_Controller.set_LookAtTarget(targetPos);
    }

    void update_ReturnDash()
    {
        if (m_bReturn)
        {
            FollowLeg(endTime - returnTime);
            EndWhenDue();
            return;
        }

        FollowLeg(returnTime - startTime);
        if (checkTime < returnTime)
            return;
        m_bReturn = true;
        // The old startPos is read before StartLeg overwrites it, so the new leg runs from the
        // present position back to the origin. LookAt must come after, when targetPos already
        // holds that origin.
        StartLeg(startPos);
        Model.LookAt(targetPos);
    }

    /// <summary>During each pause the other side keeps losing its targets.</summary>
    void update_EnemyIdle()
    {
        var pauses = m_pSpaData.IdleStartFrame.Length;
        if (m_nEnemyIdleFrameIdx >= pauses)
            return;

        var end = Seconds(m_pSpaData.IdleEndFrame[m_nEnemyIdleFrameIdx]);
        if (checkTime >= Seconds(m_pSpaData.IdleStartFrame[m_nEnemyIdleFrameIdx]) && checkTime <= end)
        {
            foreach (var enemy in UnitManager.instance.get_MainUnitList(BattleGroub, m_Controller.EnemyTeam))
                enemy.resetTargetUnit(false);
        }
        // The index moves on only once a pause has ended, so the start and end frames must be
        // paired and in time order. Passing the last one destroys the component.
        if (checkTime >= end && ++m_nEnemyIdleFrameIdx == pauses)
            set_Destroy();
    }
}
