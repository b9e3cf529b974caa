using static Vantorel.Client.Battle.Units.Mind.AIState;

namespace Vantorel.Client.Battle.Units.Mind;

/// <summary>A unit's state machine. This file holds how states are entered, paused and carried over a round start.</summary>
public partial class AIComponent(ComponentController unit) : ComponentBase(unit, ComponentType.AIComponent)
{
    AIState m_aiState;
    AIState m_beforAIState;

    /// <summary>The animation that the attack and skill states wait on.</summary>
    protected AniState m_stateRunAni;

    bool m_bControllMove;
    Vector3 m_vControllPos;
    bool m_bPause;
    AIState m_PauseState;
    Vector3 m_StatePos;

    /// <summary>The point the unit was built facing, later where it was last sent.</summary>
    public Vector3 m_targetPos { get; private set; }

    public AIState get_AIState() => m_aiState;

    public void set_TargetPos(Vector3 point) => m_targetPos = point;

    /// <summary>While on, the unit heads for <see cref="set_ControllPosVec"/> in place of idling, chasing or attacking.</summary>
    public void set_ControllPos(bool on) => m_bControllMove = on;

    public void set_ControllPosVec(Vector3 point) => m_vControllPos = point;

    public override void init()
    {
        m_nUnitRadius = m_Controller.get_UnitData(StatType.UnitRadius);
        m_nUnitAttackRange = m_Controller.get_UnitData(StatType.Range);
        looktargetPos = m_targetPos;
    }

    public override void InitRound()
    {
        if (m_Controller.m_UnitOwner == UNIT_OWNER.SummonUnit)
            m_Controller.set_UnitDie();

        bool inDeathSkill = m_aiState == SKILL && m_Controller.get_UnitData(StatType.Hp) <= 0;
        if (inDeathSkill || m_aiState is DIE or TombStone)
        {
            // It is too late for a death skill, to start one or to finish it.
            if (m_aiState != TombStone)
                m_Controller.LeaveField();
            m_aiState = m_Controller.m_UnitOwner == UNIT_OWNER.Player ? DESTROY : TombStone;
            m_Controller.m_bUpdateOn = false;
            return;
        }

        if (m_aiState == SKILL)
            m_Controller.Reset_Skill(true);
        m_targetUnitCon = m_ControlTargetUnitCon = null;
    }

    public override void pauseUnit(bool pause)
    {
        m_bPause = pause;
        if (pause)
            m_PauseState = m_aiState;
        else if (m_aiState != m_PauseState)
            set_AIState(m_aiState, m_StatePos);
    }

    public void set_AIState(AIState state)
    {
        if (!Accepts(state))
            return;
        if (m_bControllMove && state is IDLE or MOVE or ATTACK or WAITATTACK)
        {
            set_AIState(CONTROLPOS, m_vControllPos);
            return;
        }

        (m_beforAIState, m_aiState) = (m_aiState, state);
        Enter(state);

        // Entering a tomb stone can end in a death skill or a revival, so the body follows the state reached.
        var body = m_Controller.get_CharacterController();
        if (body != null)
            body.Enabled = m_aiState is not (DIE or TombStone or DESTROY);
    }

    /// <summary>Sends the unit to a point. This is never refused; during a pause the walk starts on resuming.</summary>
    public void set_AIState(AIState state, Vector3 point)
    {
        m_aiState = state;
        if (m_bPause)
        {
            m_StatePos = point;
            return;
        }

        switch (state)
        {
            case SPAWNCheck or CONTROLPOS:
                m_targetPos = point;
                if (state == CONTROLPOS)
                    m_vControllPos = point;
                Play(AniState.Move);
                m_Controller.reset_Attack(false);
                m_Controller.set_Move(point);
                break;
            case ControlHero:
                m_Controller.set_MoveStop();
                LookAtTarget(point);
                Play(AniState.Move);
                m_Controller.CancelAction(restartDelay: false);
                m_Controller.set_Move(point);
                break;
        }
    }

    /// <summary>Heroes, and anybody in a battle between players, are not staggered while they walk.</summary>
    public bool check_HitAbleState() =>
        !m_Controller.isUnitLockState()
        && m_aiState switch
        {
            IDLE or WAITATTACK or ControIdle => true,
            MOVE => m_Controller.m_TeamType == TeamType.Monster && !BattleManager.instance.userBattleDungeonType,
            _ => false,
        };

    public bool check_AvailableMove() =>
        !IsStunned
        && m_aiState
            is IDLE
                or MOVE
                or HIT
                or ATTACK
                or WAITATTACK
                or SKILL
                or CONTROLPOS
                or ControlHero
                or ControIdle
                or SPAWNCheck
        && m_Controller.get_UnitData(StatType.MoveSpeed) > 0;

    /// <summary>For a unit that has left the field from whatever state it waited in.</summary>
    internal void RestInTombStone()
    {
        if (m_aiState != DESTROY)
            m_aiState = TombStone;
    }

    /// <summary>Keeps a fallen unit out of the fight, but in view, once its death skill is over.</summary>
    internal void LieInWait()
    {
        if (m_aiState is SKILL or DIE or TombStone or DESTROY)
            return;
        DropEverything();
        Play(AniState.RevivalWait);
        m_aiState = DIE;
    }

    bool Accepts(AIState state) =>
        m_aiState switch
        {
            DESTROY => false,
            DIE => state == TombStone,
            TombStone => state is Revival or SKILL,
            _ => state != HIT || (!m_Controller.IsRaidBoss && check_HitAbleState()),
        };

    void Enter(AIState state)
    {
        switch (state)
        {
            case IDLE or WAITATTACK or ControIdle:
                m_Controller.set_MoveStop();
                Play(AniState.IDLE);
                break;
            case SPAWN:
                EnterSpawn();
                break;
            case MOVE or MovePoint or CONTROLPOS or ControlHero:
                Play(AniState.Move);
                break;
            case HIT:
                m_Controller.set_MoveStop();
                Play(AniState.HIT);
                break;
            case ATTACK:
                PlayAction(m_Controller.get_NormalAttackData());
                m_Controller.set_MoveStop();
                break;
            case SKILL or SpawnSkill:
                m_Controller.set_MoveStop();
                m_Controller.reset_Attack(true);
                PlayAction(m_Controller.get_RunSkillAttackData());
                break;
            case DIE:
                EnterDeath();
                break;
            case TombStone:
                m_Controller.set_UnitTombStone();
                break;
            case WIN:
                if (m_Controller.get_AniState() is AniState.Move or AniState.RUN)
                    m_Controller.set_MoveStop();
                Play(AniState.IDLE);
                break;
            case Revival:
                // A unit that fights on while it waits to be revived may be in mid-blow, which would never finish.
                m_Controller.reset_Attack(false);
                m_Controller.Reset_Skill(false);
                m_Controller.set_MoveStop();
                m_Controller.release_IngameComponent();
                m_Controller.resetTargetUnit(true);
                m_Controller.reset_Attack(false);
                Play(AniState.Revival);
                m_aiState = IDLE;
                break;
            case ChageMez:
                DropEverything();
                break;
            case Fear:
                DropEverything();
                Play(AniState.RUN);
                break;
            case Petrifying or Frozen or Shock:
                m_Controller.set_MoveStop();
                m_Controller.pause_Ani(true);
                break;
            case Stun when !m_Controller.check_Component(ComponentType.ChangeComponent):
                Play(AniState.Stun);
                break;
            case KnockBack:
                m_Controller.set_MoveStop();
                m_Controller.CancelAction(restartDelay: true);
                Play(AniState.KnockDown);
                break;
        }
    }

    void EnterSpawn()
    {
        Play(AniState.SPAWN);
        m_Controller.set_HideHpGage(true);
        var effects = m_Controller.m_pObj.Get<AddReadyEff>();
        if (effects != null && effects.readyEffectFrame.Length > 0)
            m_Controller.add_ComponentInGame(new SpawnComponent(m_Controller, effects));
    }

    void EnterDeath()
    {
        m_targetUnitCon = null;
        Play(AniState.DIE);
        m_Controller.set_MoveStop();
        m_Controller.set_HideHpGage(true);
        m_Controller.set_NavEnabled(false);
        m_Controller.CancelAction(restartDelay: false);
        m_Controller.release_IngameComponent();
        m_Controller.init_BuffCon();
    }

    void DropEverything()
    {
        m_Controller.resetTargetUnit(false);
        m_Controller.set_MoveStop();
        m_Controller.CancelAction(restartDelay: true);
    }

    void Play(AniState animation) => m_Controller.play_Ani(animation);

    void PlayAction(AttackData? action)
    {
        m_stateRunAni = action != null ? action.m_aniState : AniState.None;
        Play(m_stateRunAni);
    }
}
