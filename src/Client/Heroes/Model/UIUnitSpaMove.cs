/*
 * Moves a model in time with a skill's animation, using frame numbers from the skill's data that
 * the constructor turns into seconds. Update waits for the start time, lets Begin set up the first
 * leg, then has Advance interpolate along the current leg until the end time. StartLeg resets the
 * leg that Advance reads, so a return or a further hop is simply another call to it. The kinds
 * that aim at a target end at once when there is none.
 */
namespace Vantorel.Client.Heroes.Model;

/// <summary>Carries a menu model through a skill's dash, teleport or hops, along straight lines and without navigation.</summary>
public sealed class UIUnitSpaMove
{
    const float DefaultRadius = 0.3f;

    /// <summary>Hops end a little inside touching distance.</summary>
    const float HopCloseness = 0.85f;

    readonly SpaData m_pSpaData;
    readonly Node objTr;
    readonly Node? m_targetUnit;

    // Seconds from the start of the skill; loopTime is the length of one hop.
    readonly float startTime,
        loopTime,
        returnTime,
        endTime;

    /// <summary>The radii of the model and the target together.</summary>
    readonly float reach;

    SpaState state = SpaState.Wait;
    float checkTime;
    bool m_bReturn;

    // The current leg.
    Vector3 startPos,
        targetPos;
    float playTime,
        moveTime;

    public UIUnitSpaMove(SpaData data, Node model, float aniSpeed, Node? target)
    {
        (m_pSpaData, objTr, m_targetUnit) = (data, model, target);
        // Dividing by the animation speed keeps movement and animation together: at speed 2 a
        // frame lasts half as long, so the four times below halve.
        float frame = GameData.FRAME_TIME / aniSpeed;
        (startTime, endTime) = (frame * data.spaStartFrame, frame * data.spaEndFrame);
        (loopTime, returnTime) = (frame * data.spaLoopFrame, frame * data.spaReturnFrame);
        float own = RadiusOf(model) ?? DefaultRadius;
        // A model without a navigation agent counts as 0.3, and a target without one as wide as
        // the model, so two units without agents give a reach of 0.6.
        reach = own + (RadiusOf(target) ?? own);
    }

    enum SpaState
    {
        Wait,
        Action,
        End,
    }

    SPAType Kind => m_pSpaData.spaType;

    /// <summary>False once the movement has ended.</summary>
    public bool Update()
    {
        checkTime += Time.Delta;
        if (m_targetUnit == null && Kind is SPAType.Teleport or SPAType.TargetDash or SPAType.Bounds)
            state = SpaState.End;
        else if (state == SpaState.Wait && checkTime >= startTime)
            Begin();
        else if (state == SpaState.Action)
            Advance();
        return state != SpaState.End;
    }

    static float? RadiusOf(Node? unit) =>
        unit != null && unit.Get<NavAgent>() is var agent && agent != null ? agent.Radius : null;

    void Begin()
    {
        var ahead = objTr.Position + objTr.Forward * m_pSpaData.spaMoveLen;
        switch (Kind)
        {
            case SPAType.Dash or SPAType.BackDash:
                StartLeg(ahead, endTime - startTime);
                break;
            case SPAType.TargetDash:
                StartLeg(BeforeTarget(reach * objTr.WorldScale.X), endTime - startTime);
                break;
            case SPAType.DashReturn:
                StartLeg(ahead, returnTime - startTime);
                break;
            case SPAType.Teleport:
                // The jump happens here; the turn to the target and the end follow on the next
                // Update, in Advance.
                objTr.Position = BeforeTarget(reach * objTr.WorldScale.X);
                break;
            case SPAType.Bounds:
                StartHop();
                break;
            default:
                return;
        }
        state = SpaState.Action;
    }

    void Advance()
    {
        if (Kind == SPAType.Teleport)
        {
            objTr.LookAt(m_targetUnit!.Position);
            state = SpaState.End;
            return;
        }

        playTime += Time.Delta;
        // Past its time the leg stays at its end instead of overshooting, and a leg of zero
        // seconds lands there without a division by zero.
        objTr.Position = Vector3.Lerp(startPos, targetPos, playTime < moveTime ? playTime / moveTime : 1);
        if (Kind == SPAType.DashReturn && !m_bReturn)
        {
            if (checkTime < returnTime)
                return;
            m_bReturn = true;
            objTr.LookAt(startPos);
            // The old start is passed by value, so it becomes the new end before StartLeg
            // overwrites startPos with the present position.
            StartLeg(startPos, endTime - returnTime);
            return;
        }

        if (Kind == SPAType.Bounds && playTime >= loopTime)
            StartHop();
        if (checkTime >= endTime)
            state = SpaState.End;
    }

    void StartHop()
    {
        objTr.LookAt(m_targetUnit!.Position);
        // The distance left caps the hop so that the model doesn't run into the target: with 5 to
        // go straight ahead and a move length of 2, the hops are 2, 2 and 1.
        float step = MathF.Min(
            Vector3.Distance(objTr.Position, BeforeTarget(reach * HopCloseness)),
            m_pSpaData.spaMoveLen
        );
        StartLeg(objTr.Position + objTr.Forward * step, loopTime);
    }

    void StartLeg(Vector3 end, float seconds) =>
        (startPos, targetPos, playTime, moveTime) = (objTr.Position, end, 0, seconds);

    Vector3 BeforeTarget(float distance) => m_targetUnit!.Position + m_targetUnit.Forward * distance;
}
