/*
 * Picks a unit's target and decides, on each update during battle, whether to strike it, wait or
 * walk to it. play_AIUpdate drives this: a living target goes to check_Attack and is searched for
 * afresh when the cooldown runs out, while a missing or dead one leads straight to a search.
 * find_Target ranks the sources: a taunt keeps the current target, then comes a living ordered
 * target, then the choice of PreferredTarget. The range test uses the radius and range that init
 * stores, so init has to run first.
 */
using static Vantorel.Client.Battle.Units.Mind.AIState;

namespace Vantorel.Client.Battle.Units.Mind;

// Choosing a target, closing in on it and turning to it.
public partial class AIComponent
{
    const float SEARCH_AI_COOL = 0.3f;
    const float RaidBossTurnRate = 10;

    // A target that dies stays referenced until the next search.
    ComponentController? m_targetUnitCon;
    ComponentController? m_ControlTargetUnitCon;
    float m_nControlTargetTime;
    bool m_bAngry;
    SoulTowerDfAIType m_SoulTowerDfAiType;
    /// <summary>
    /// Seconds until a living target is reconsidered. It runs down only while the target lives, and
    /// find_Target refills it after a pick.
    /// </summary>
    float m_nSearchAiCool;
    /// <summary>
    /// Copied from the unit data by init, like the attack range below, whereas the target's radius
    /// is read afresh for each range test.
    /// </summary>
    float m_nUnitRadius;
    float m_nUnitAttackRange;
    float m_nRaidBossSkillWait;
    /// <summary>
    /// For a raid boss, LookAtTarget only stores the point here, and upDateSmoothLookAt does the
    /// turning.
    /// </summary>
    Vector3 looktargetPos;

    public ComponentController? get_ControlTargetUnit => m_ControlTargetUnitCon;

    public ComponentController? get_TargetUnit() => m_targetUnitCon;

    public void set_TargetUnit(ComponentController? target) => m_targetUnitCon = target;

    public bool get_TargetUnitLive() => m_targetUnitCon != null && m_targetUnitCon.check_UnitLive();

    public bool get_bAngry() => m_bAngry;

    public void set_bAngry(ComponentController? taunter)
    {
        m_bAngry = taunter != null;
        m_targetUnitCon = taunter ?? m_targetUnitCon;
    }

    /// <summary>
    /// Zeroing the cooldown makes the next search due at once, so an order need not wait out what
    /// is left of the 0.3 seconds.
    /// </summary>
    public void set_ControlTargetUnit(ComponentController? target, float seconds) =>
        (m_nSearchAiCool, m_ControlTargetUnitCon, m_nControlTargetTime) = (0, target, seconds);

    public void set_SoulTowerDfAIState(SoulTowerDfAIType kind) => m_SoulTowerDfAiType = kind;

    public bool check_AvailableAttack() =>
        m_aiState
            is not (DIE or TombStone or DESTROY or ChageMez or Fear or Petrifying or Frozen or Shock or SPAWNCheck)
        && m_nRaidBossSkillWait <= 0
        && m_Controller.check_AvailableAttack();

    /// <summary>
    /// With range 2 and radii 0.5 and 1, a target whose centre is 3.5 away is just in reach: 3.5 -
    /// 0.5 - 1 = 2, and the limit itself counts. Without a target the result is false.
    /// </summary>
    public bool check_TargetAttackRange() =>
        m_targetUnitCon is { } target
        && check_AttackRange(
            m_Controller.get_Pos(),
            target.get_Pos(),
            m_nUnitAttackRange,
            m_nUnitRadius,
            target.get_UnitData(StatType.UnitRadius)
        );

    /// <summary>Range is measured between the two units' edges.</summary>
    public static bool check_AttackRange(
        Vector3 own,
        Vector3 target,
        float range,
        float ownRadius,
        float targetRadius
    ) => range >= Vector3.Distance(own, target) - ownRadius - targetRadius;

    public void find_Target()
    {
        // Leaving here also skips the refill of the cooldown.
        if ((m_bAngry && m_targetUnitCon != null) || m_Controller.m_UnitOwner == UNIT_OWNER.SoulTowerDfTowerUnit)
            return;

        // Without an order the test compares null with false and fails, so only an ordered target
        // that is no longer live is dropped.
        if (m_ControlTargetUnitCon?.check_UnitLive() == false)
            m_ControlTargetUnitCon = null;
        m_targetUnitCon = m_ControlTargetUnitCon ?? PreferredTarget();
        m_nSearchAiCool = SEARCH_AI_COOL;
    }

    /// <summary>Turns at once, except for a raid boss, which swings round slowly unless it is aiming a skill.</summary>
    public void LookAtTarget(Vector3 point, bool skillLook = false)
    {
        if (skillLook || !m_Controller.IsRaidBoss)
            m_Controller.m_pObj.LookAt(point);
        else
            looktargetPos = point;
    }

    protected void FaceTarget()
    {
        if (m_targetUnitCon != null)
            LookAtTarget(m_targetUnitCon.get_Pos());
    }

    void play_AIUpdate()
    {
        if (!BattleManager.instance.isBattleState)
            return;

        if (get_TargetUnitLive())
        {
            m_nSearchAiCool -= Time.Delta;
            if (m_nSearchAiCool <= 0 && m_aiState != IDLE)
                play_AIFindTarget();
            // The search just above may have left no target, so it has to be tested again.
            if (m_targetUnitCon != null)
                check_Attack(m_targetUnitCon);
            FaceTarget();
        }
        else
        {
            play_AIFindTarget();
        }
        // Runs down with or without a target, but stands still outside the battle state.
        // check_AvailableAttack refuses while it is above zero.
        m_nRaidBossSkillWait -= Time.Delta;
    }

    void play_AIFindTarget()
    {
        find_Target();
        if (m_targetUnitCon == null)
            set_AIState(IDLE);
    }

    void check_Attack(ComponentController target)
    {
        if (check_TargetAttackRange())
        {
            if (check_AvailableAttack())
                m_Controller.run_UnitAttack();
            else
                set_AIState(WAITATTACK);
            return;
        }

        // A unit in ControIdle or under an interrupt still strikes what is in range, but does not
        // walk after it.
        if (m_aiState == ControIdle || m_Controller.check_Component(ComponentType.InterruptComponent))
            return;
        if (check_AvailableAttack() && m_Controller.check_UnitStateSkill())
            return;
        if (m_Controller.get_UnitData(StatType.MoveSpeed) > 0)
        {
            // The destination must come before the state. While m_bControllMove is on, set_AIState
            // turns MOVE into CONTROLPOS and sets its own destination, which a later set_Move
            // would overwrite with the target's position.
            m_Controller.set_Move(target.get_Pos());
            set_AIState(MOVE);
        }
    }

    ComponentController? PreferredTarget()
    {
        var units = UnitManager.instance;
        var (group, enemies, here) = (BattleGroub, m_Controller.EnemyTeam, m_Controller.get_Pos());
        // Charm turns the search on the unit's own team and overrides the preferences below,
        // though an ordered target still outranks it in find_Target.
        if (m_Controller.IsCharmed)
            return units.get_NearTargetUnit(group, m_Controller.m_TeamType, here, m_Controller);

        // The result is returned as it is: a null is not followed by the aiType choice, and
        // play_AIFindTarget then asks for IDLE.
        if (m_SoulTowerDfAiType != SoulTowerDfAIType.Normal && EventDgnManager.instance.bSoulTowerDfMode)
        {
            var owner = m_SoulTowerDfAiType switch
            {
                SoulTowerDfAIType.MainUnit => UNIT_OWNER.Player,
                SoulTowerDfAIType.SubUnit => UNIT_OWNER.SoulTowerDfSubUnit,
                _ => UNIT_OWNER.SoulTowerDfTowerUnit,
            };
            return units.get_NearTargetbyOwner(group, enemies, owner, here);
        }

        return m_Controller.get_UnitTable().aiType switch
        {
            AIType.AttackTanker => units.get_NearTargetbyAttackType(group, enemies, AttackType.Tanker, here),
            AIType.AttackADDealer => units.get_TargetbyJobHighAttack(group, enemies, JobType.Dealer, StatType.AD, here),
            AIType.AttackSupporter => units.get_NearTargetbyJob(group, enemies, JobType.Supporter, here),
            AIType.AttackAPDealer => units.get_TargetbyJobHighAttack(group, enemies, JobType.Dealer, StatType.AP, here),
            _ => units.get_NearTargetUnit(group, enemies, here),
        };
    }

    void CountOrderDown()
    {
        if (m_ControlTargetUnitCon == null || m_nControlTargetTime <= 0)
            return;
        m_nControlTargetTime -= Time.Delta;
        // Going through the controller also hides the target line. It calls back into
        // set_ControlTargetUnit with null, which clears the order and makes a new search due.
        if (m_nControlTargetTime <= 0)
            m_Controller.set_ControlAtk(null);
    }

    void upDateSmoothLookAt()
    {
        var model = m_Controller.m_pObj;
        var towards = looktargetPos - model.Position;
        // The turn eases out, as each step covers a share of the angle left: a frame of 0.02
        // seconds gives 0.02 * 10 = 0.2. A zero vector has no direction, hence the test above.
        if (towards != Vector3.Zero)
            model.Rotation = Rotations.Slerp(model.Rotation, Rotations.Look(towards), Time.Delta * RaidBossTurnRate);
    }
}
