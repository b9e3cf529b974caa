/*
 * Advances a unit's AI by one frame. Update counts the order down, stops there if the unit is
 * stunned, and otherwise lets Step choose a single branch from m_aiState. Most branches carry a
 * guard that tells when the state is over; if no branch matches, the unit stays as it is until a
 * later frame. Skills and the frozen, petrified and shocked states end through their own methods,
 * which write m_aiState directly.
 */
using static Vantorel.Client.Battle.Units.Mind.AIState;

namespace Vantorel.Client.Battle.Units.Mind;

// What each state does from frame to frame.
public partial class AIComponent
{
    const float RaidBossRestAfterSkill = 0.2f;
    const int EnemyFrontPoint = 3;

    protected bool IsStunned => m_Controller.check_Component(ComponentType.StunComponent);

    protected bool IsMidBlow => m_Controller.get_AniState() is AniState.ATTACK or AniState.ATTACK2 or AniState.ATTACK3;

    public override void Update()
    {
        // Runs before the stun check, so an order's time passes during a stun as well.
        CountOrderDown();
        if (IsStunned)
            return;

        Step();
        // Checked after Step, so it sees the state the step has just chosen. Raid bosses turn
        // gradually here, which is why the skill branch below leaves them out of FaceTarget.
        if (m_Controller.IsRaidBoss && m_aiState is not (SKILL or SpawnSkill))
            upDateSmoothLookAt();
    }

    void Step()
    {
        var unit = m_Controller;
        switch (m_aiState)
        {
            // Update returns early during a stun, so reaching this with Stun means the stun is
            // over. Each guard below belongs to its own label only.
            case None or Stun:
            case HIT when unit.get_AniState() != AniState.HIT:
            case Fear when !unit.check_Component(ComponentType.MezComponent):
            case KnockBack when unit.KnockBack.knockBackstate == KnockBackComponent.State.End:
                set_AIState(IDLE);
                break;
            // The guard holds back idle units alone; moving and waiting units think on regardless.
            case IDLE when !BattleManager.instance.isFirstSkillWait:
            case MOVE or WAITATTACK:
                play_AIUpdate();
                break;
            case ControIdle:
                play_AIUpdate();
                // play_AIUpdate may have picked a new state, which must not be overwritten.
                if (m_aiState == ControIdle)
                    set_AIState(IDLE);
                break;
            case SPAWN when unit.get_AniState() != AniState.SPAWN:
                set_AIState(IDLE);
                unit.set_HideHpGage(false);
                unit.run_RoundFirstSkill();
                SkillManager.instance.runTimeSpawnUnitTowerSkill(unit);
                break;
            case SPAWNCheck
                when CastleManager.instance.isInRoundBox(BattleManager.instance.battleRound, unit.get_Pos()):
                set_AIState(IDLE);
                unit.run_RoundFirstSkill();
                break;
            // Must come before the plain ATTACK branch: while a blow plays, the unit only keeps
            // facing its target, and the attack is reset once the animation has moved on.
            case ATTACK when IsMidBlow:
                FaceTarget();
                break;
            case ATTACK:
                unit.reset_Attack(false);
                play_AIUpdate();
                break;
            // A skill lasts as long as the animation it started with; any other animation means it
            // is done.
            case SKILL or SpawnSkill when unit.get_AniState() != m_stateRunAni:
                FinishSkill();
                break;
            case SKILL or SpawnSkill when !unit.check_Component(ComponentType.SPAComponent) && !unit.IsRaidBoss:
                FaceTarget();
                break;
            // The pattern joins the two owner kinds first, so the animation must have ended for
            // summoned units and copies alike.
            case DIE when unit.m_UnitOwner is UNIT_OWNER.SummonUnit or UNIT_OWNER.UnitCopy && unit.isEndAni():
                set_AIState(TombStone);
                break;
            case WIN when unit.get_AniState() == AniState.IDLE:
                Play(AniState.WIN);
                break;
            case MovePoint when unit.checkMoveArrived():
                LookAtTarget(
                    CastleManager.instance.getMonsterStartPos(BattleManager.instance.battleRound, EnemyFrontPoint)
                );
                set_AIState(IDLE);
                unit.set_NavEnabled(false);
                break;
            case ControlHero when unit.checkMoveArrived():
                m_targetUnitCon = null;
                unit.ready_AttackDelay();
                set_AIState(IDLE);
                break;
            case Petrifying when !unit.isPetrifyingState:
            case Frozen when !unit.isFrozenState:
            case Shock when !unit.isShockState:
                endTextureChangeAiState();
                break;
        }
    }

    void FinishSkill()
    {
        // Read before Reset_Skill, which can change the state.
        if (m_aiState == SpawnSkill && m_Controller.get_UnitTable().monGroupType == GameData.DayDungeonBossType)
            CameraManager.instance.setDailyBoss(false);
        m_Controller.Reset_Skill(false);
        if (m_Controller.IsRaidBoss)
            m_nRaidBossSkillWait = RaidBossRestAfterSkill;

        // The end of a death skill has just put the unit back into its tomb stone.
        if (m_aiState is SKILL or SpawnSkill)
            (m_beforAIState, m_aiState) = (SKILL, IDLE);
    }

    /// <summary>Takes up what the unit was doing when it was frozen, petrified or shocked.</summary>
    void endTextureChangeAiState()
    {
        // Assigned directly instead of through set_AIState, so the earlier state is resumed and
        // not entered afresh.
        m_aiState = m_beforAIState;
        // If the state before was itself such a hold, for example frozen while petrified, resuming
        // it would hold the unit again, so it drops everything and goes idle.
        if (m_aiState is ChageMez or Petrifying or Frozen or Shock)
        {
            DropEverything();
            Play(AniState.IDLE);
            m_aiState = IDLE;
        }
        // Needed on both paths, so that the animation runs again whether the unit resumes or
        // idles.
        m_Controller.pause_Ani(false);
    }
}
