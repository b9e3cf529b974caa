/*
 * Each Update checks whether the running animation or blow has ended, then resets the attack or
 * skill behind it and returns the unit to IDLE.
 */
namespace Vantorel.Client.Battle.Units.Mind;

/// <summary>The AI of the skill preview. It sees out what the screen starts, and never searches, walks or attacks.</summary>
public sealed class UI_AIComponent(ComponentController unit) : AIComponent(unit)
{
    public override void Update()
    {
        if (IsStunned)
            return;

        switch (get_AIState())
        {
            // IsStunned was ruled out above, so a unit still in this state has outlasted its stun.
            case AIState.Stun:
            case AIState.HIT when m_Controller.get_AniState() != AniState.HIT:
                set_AIState(AIState.IDLE);
                break;
            case AIState.ATTACK when IsMidBlow:
                FaceTarget();
                break;
            case AIState.ATTACK:
                m_Controller.reset_Attack(false);
                set_AIState(AIState.IDLE);
                break;
            // PlayAction stored the skill's animation in m_stateRunAni, so a different one playing
            // means that the skill has run out.
            case AIState.SKILL or AIState.SpawnSkill when m_Controller.get_AniState() != m_stateRunAni:
                m_Controller.Reset_Skill(false);
                set_AIState(AIState.IDLE);
                break;
            case AIState.SKILL or AIState.SpawnSkill when !m_Controller.check_Component(ComponentType.SPAComponent):
                FaceTarget();
                break;
            case AIState.DIE:
                base.Update();
                break;
        }
    }
}
