/*
 * Moves a unit by walking, by forced pulls and pushes, and by instant jumps. Ordinary walking is
 * passed on to Mover, while the AI state is set separately and mostly governs animation and what
 * else the unit may do. Skill commands apply their damage even when the movement is refused.
 * Anything that displaces the unit by force first breaks off its attack and skill through
 * CancelAction or leaves the displacement to KnockBack.
 */
namespace Vantorel.Client.Battle.Units;

public sealed partial class ComponentController
{
    const float RoundMoveSpeedFactor = 1.5f;

    /// <summary>
    /// The var pattern also matches null, so the agent is tested separately before its radius is
    /// used. GrabComponent adds two of these radii to place a chained unit in front of its grabber.
    /// </summary>
    internal float NavRadius => get_NavMeshAgent() is var agent && agent != null ? agent.Radius : get_Radius();

    public NavAgent? get_NavMeshAgent() => Mover.get_NavMeshAgent();

    public float get_NavHeight() => Mover.get_NavHeight();

    public CapsuleCollider? get_CharacterController() => Data.get_CharacterCon();

    public Vector3 get_TargetPos() => Mover.targetPos;

    public void set_Move(Vector3 destination) => set_Move(destination, get_UnitData(StatType.MoveSpeed));

    public void set_Move(Vector3 destination, float speed) => Mover.set_Move(destination, speed);

    public void set_MoveStop() => Mover.stop_Move();

    public void set_MoveSpeed(float speed) => Mover.set_MoveSpeed(speed);

    public void set_NavEnabled(bool on) => Mover.set_NavEnabled(on);

    public bool checkMoveArrived() => Mover.checkMoveArrived();

    /// <summary>Runs to the unit's start point of the round.</summary>
    public void setBattleRoundMove(BattleRound round)
    {
        var start = CastleManager.instance.getHeroStartPos(round, m_nStartPosIndex);
        // Entering MovePoint only plays the walking animation, so the destination and speed are
        // set here. A MoveSpeed of 4 becomes 4 * 1.5 = 6 for this run.
        set_Move(start, get_UnitData(StatType.MoveSpeed) * RoundMoveSpeedFactor);
        set_AIState(AIState.MovePoint);
        showRunParticle(true);
    }

    /// <summary>Whether the unit may be ordered to walk.</summary>
    public bool check_AvailableMove() =>
        (m_bUpdateOn || StoryManager.instance.isPlay)
        && !isUnitLockState()
        && !HasAny(
            ComponentType.ChangeComponent,
            ComponentType.InterruptComponent,
            ComponentType.MezComponent,
            ComponentType.TextureChangeComponent,
            ComponentType.UndyingComponet,
            ComponentType.SPAComponent
        )
        && AI.check_AvailableMove();

    /// <summary>Starts a grab or a push. One that is running is never replaced.</summary>
    public void add_Interrupt(UnitSkillCmdData use, UnitSkillData command)
    {
        // Damage comes first and lands even if the grab or push is refused. It may also kill the
        // unit, which is why check_UnitLive is asked afterwards.
        set_Damage(command);
        if (check_Component(ComponentType.InterruptComponent) || !check_UnitLive())
            return;

        CancelAction(restartDelay: false);
        // IDLE would overwrite the AI state of a locked or changed unit, so such a unit keeps the
        // state it has.
        if (!isUnitLockState() && !check_Component(ComponentType.ChangeComponent))
            set_AIState(AIState.IDLE);
        KnockBack.end_KnockBack();

        // The value is read in two ways. A push gets it times 0.01, so 150 becomes 1.5, and starts
        // from the caster, or from m_Pos if there is none. For a grab, 0 chains the unit to the
        // caster, and any other value pulls it to m_Pos at the unit's own height.
        var (type, seconds, value) = (command.cmdType, ControlTime(command), command.get_SkillValue(1));
        add_ComponentInGame(
            type is SkillCommandType.Push or SkillCommandType.PushEndStun
                ? new PushComponent(this, use.m_pCon?.get_Pos() ?? use.m_Pos, value * 0.01f, type, seconds)
                : new GrabComponent(
                    this,
                    use.m_Pos with
                    {
                        Y = get_Pos().Y,
                    },
                    value == 0 ? use.m_pCon : null,
                    type,
                    seconds
                )
        );
    }

    public void set_KnockBack(UnitSkillData command, Vector3 impact)
    {
        set_Damage(command);
        // A locked or changed unit takes the damage above but is not thrown.
        if (!isUnitLockState() && !check_Component(ComponentType.ChangeComponent))
            KnockBack.set_KnockBack(impact);
    }

    /// <summary>Swaps places with the unit that the command's condition picks, or goes back to the start point.</summary>
    public void set_changePosition(bool heroSkill, UnitSkillData command)
    {
        var units = UnitManager.instance;
        // The command's values 0 and 1 are numbers that stand for the enum members of the side and
        // the condition.
        var side = units.get_SkillSendTeamType(heroSkill, (SkillTarget)(int)command.get_SkillValue(0));
        var condition = (SkillTargetCondi)(int)command.get_SkillValue(1);
        if (condition == SkillTargetCondi.All)
        {
            if (m_UnitOwner == UNIT_OWNER.Player)
                setTeleportMove(StartPoint(side));
        }
        else if (units.get_SkillTypeCondiUnit(BattleGroub, side, condition) is { } partner && partner != this)
        {
            // Saved before the first jump, since get_Pos would afterwards give the partner's
            // place. With this unit at x = 2 and the partner at x = 7, the unit goes to 7 and the
            // partner to 2.
            var here = get_Pos();
            setTeleportMove(partner.get_Pos());
            partner.setTeleportMove(here);
        }
        // Reached even when nobody moved, for instance when the condition picked this unit itself
        // or found no partner.
        set_Damage(command);
    }

    public void setTeleportMove(Vector3 position)
    {
        m_pObj.Position = position;
        // What the unit was doing belonged to its old place, so attack, skill and walk are all
        // broken off after the jump.
        CancelAction(restartDelay: false);
        set_MoveStop();
        EffectManager.instance.make_SkCmdEffect(SkillCommandType.Change_Pos, this, UnitEffPos.None);
    }

    /// <summary>This round's start point of the unit's slot, on the given side of the field.</summary>
    internal Vector3 StartPoint(TeamType side) =>
        side == TeamType.Monster
            ? CastleManager.instance.getMonsterStartPos(BattleManager.instance.battleRound, m_nStartPosIndex)
            : CastleManager.instance.getHeroStartPos(BattleManager.instance.battleRound, m_nStartPosIndex);

    /// <summary>Puts the unit on the walkable point nearest to this one, or leaves it if none is within its radius.</summary>
    internal void SlideTo(Vector3 point)
    {
        // The nearest ground is sought no further away than NavRadius, so a larger unit accepts a
        // point further from the walkable area.
        if (NavArea.Sample(point, NavRadius, out var ground))
            m_pObj.Position = ground;
    }
}
