/*
 * Works as a small state machine beside the unit's AI state. set_KnockBack stores a direction and
 * switches the AI state to KnockBack; Update then fixes the two ends of the slide in Init and
 * plays it in Downing. The AI state has the last word: once other code changes it, the next Update
 * drops the throw.
 */
namespace Vantorel.Client.Battle.Units.Movement;

/// <summary>Throws the unit back from a point of impact and keeps it down until its knock-down animation ends.</summary>
public sealed class KnockBackComponent(ComponentController unit) : ComponentBase(unit, ComponentType.KnockBackComponent)
{
    public enum State
    {
        Init,
        Downing,
        End,
    }

    const float m_knockBackLen = 2;
    const float totalTime = 0.5f;

    Vector3 m_vKnockBackDir;
    Vector3 startPos;
    Vector3 targetPos;
    float playTime;

    public State knockBackstate { get; private set; } = State.End;

    bool IsThrown => m_Controller.get_AIState() == AIState.KnockBack;

    public void set_KnockBack(Vector3 impact)
    {
        if (m_Controller.get_NavMeshAgent() == null)
            return;

        var away = (m_Controller.get_Pos() - impact).Flat().Normalized();
        // A zero direction is replaced by +Z, so the unit still has somewhere to slide and
        // something to face.
        m_vKnockBackDir = away == Vector3.Zero ? Vector3.UnitZ : away;
        knockBackstate = State.Init;
        m_Controller.set_AIState(AIState.KnockBack);
    }

    public void end_KnockBack()
    {
        knockBackstate = State.End;
        // IDLE is set only if the unit is still in KnockBack, so a state set meanwhile, such as
        // death, is kept.
        if (IsThrown)
            m_Controller.set_AIState(AIState.IDLE);
    }

    public override void InitRound() => end_KnockBack();

    public override void Update()
    {
        if (!IsThrown)
            knockBackstate = State.End;

        if (knockBackstate == State.Init)
        {
            m_Controller.m_pObj.LookAlong(-m_vKnockBackDir);
            startPos = m_Controller.get_Pos();
            targetPos = startPos + m_vKnockBackDir * m_knockBackLen;
            playTime = 0;
            knockBackstate = State.Downing;
        }
        else if (knockBackstate == State.Downing)
        {
            if (playTime < totalTime)
            {
                playTime += Time.Delta;
                m_Controller.SlideTo(MathX.Lerp(startPos, targetPos, playTime / totalTime));
            }
            // The animation ends the throw, even in mid-slide; if it outlasts the 0.5 seconds, the
            // unit lies still.
            if (m_Controller.get_AniState() != AniState.KnockDown)
                end_KnockBack();
        }
    }
}
