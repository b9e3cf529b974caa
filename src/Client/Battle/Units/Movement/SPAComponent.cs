/*
 * Runs a movement authored in frames. The constructor sets the time factor and calls Aim, which
 * picks a target and settles lengths and points; Update then waits for the start time, calls Begin
 * once and Advance on later frames, and destroys the component one frame after the state reaches
 * End. The path methods share the state, target and clocks kept here.
 */
namespace Vantorel.Client.Battle.Units.Movement;

/// <summary>Moves a unit as part of its own attack or skill, by its own clock: a dash, a teleport, a run around the target.</summary>
public sealed partial class SPAComponent : StatusComponent
{
    /// <summary>
    /// Wait lasts until the start frame, AtkWait is the stop between two legs of a CircleDash, and
    /// None marks a destroyed movement.
    /// </summary>
    enum SpaState
    {
        None,
        Wait,
        Action,
        AtkWait,
        End,
    }

    const float ChargeGapShare = 0.7f;
    const float DashLengthShare = 0.8f;

    readonly SpaData m_pSpaData;
    readonly int m_nSkillID;
    SpaState m_spaState = SpaState.Wait;
    ComponentController? m_targetUnit;
    float m_fTimeFactor;
    /// <summary>
    /// Seconds since creation, not since the start frame; it stands still while paused.
    /// </summary>
    float checkTime;

    /// <param name="attackDelay">A fast attacker moves faster; a slow one no slower than authored.</param>
    public SPAComponent(SpaData data, ComponentController unit, float attackDelay, int skillId)
        : base(unit, ComponentType.SPAComponent)
    {
        (m_pSpaData, m_nSkillID, m_nMoveLen) = (data, skillId, data.spaMoveLen);
        // An attack delay of 0.5 brings each authored moment in half the time, while 1.5 is cut to
        // 1. A raid boss keeps the authored pace.
        set_SPASpeed(unit.IsRaidBoss ? 1 : Math.Min(attackDelay, 1));
        unit.set_NavEnabled(data.spaType == SPAType.Bounds);
        // A failed aim is only marked here and the next Update destroys the component. EnemyIdle
        // runs regardless, because Update tests its type before the state.
        if (!Aim())
            m_spaState = SpaState.End;
    }

    float startTime => Seconds(m_pSpaData.spaStartFrame);
    float endTime => Seconds(m_pSpaData.spaEndFrame);
    float loopTime => Seconds(m_pSpaData.spaLoopFrame);
    float returnTime => Seconds(m_pSpaData.spaReturnFrame);

    /// <param name="timeFactor">Multiplies every authored moment, so a smaller one is faster.</param>
    public void set_SPASpeed(float timeFactor) => m_fTimeFactor = timeFactor;

    public override void set_Destroy()
    {
        m_spaState = SpaState.None;
        base.set_Destroy();
    }

    public override void Update()
    {
        if (m_State is CompState.Pause or CompState.End)
            return;

        checkTime += Time.Delta;
        if (m_pSpaData.spaType == SPAType.EnemyIdle)
            update_EnemyIdle();
        else if (m_spaState == SpaState.End)
            set_Destroy();
        else if (m_spaState != SpaState.Wait)
            Advance();
        else if (checkTime >= startTime)
            Begin();
    }

    float Seconds(float frame) => frame * GameData.FRAME_TIME * m_fTimeFactor;

    /// <summary>Settles what the movement heads for; false when it needs a target and has none.</summary>
    bool Aim()
    {
        var unit = m_Controller;
        if (m_pSpaData.spaType == SPAType.TelStartPos)
        {
            targetPos = unit.IsRaidBoss
                ? CastleManager.instance.get_RaidBossSpwanPos
                : unit.StartPoint(unit.m_TeamType);
            unit.set_LookAtTarget(targetPos);
            return true;
        }

        m_targetUnit = find_Target();
        if (m_targetUnit is not { } target)
            return false;

        var reach = unit.get_Radius() + target.get_Radius();
        switch (m_pSpaData.spaType)
        {
            case SPAType.Bounds:
                // With radii of 1 and 1 the charge stops 1.4 from the target's centre.
                m_nRadius = reach * ChargeGapShare;
                return true;
            case SPAType.CircleDash:
                // Points to one side of the target, beyond it and to its other side, then the
                // unit's own place. They are fixed now, so a target that walks off does not shift
                // them.
                m_circleBasePos = [Around(90), Around(0), Around(-90), unit.get_Pos()];
                return true;
            default:
                // The authored length is replaced here: radii of 1 and 1.5 give 2.
                m_nMoveLen = reach * DashLengthShare;
                fixedTargetPos = target.get_Pos();
                // A unit that targets itself has no direction to move in, so the aim fails.
                return target != unit;
        }

        Vector3 Around(float degrees) =>
            target.get_Pos() + Rotations.Euler(0, degrees, 0).Rotate(unit.m_pObj.Forward) * m_nMoveLen;
    }

    ComponentController? find_Target()
    {
        var unit = m_Controller;
        // Without a skill or its table row, the target of the normal attack is used.
        if (m_nSkillID <= 0 || TableDataManager.Instance.get_SkillTableData(m_nSkillID) is not { } row)
            return unit.get_TargetUnit();

        var hostile = row.target == SkillTarget.EnemyTeam;
        // Only a hostile skill may search for a new target; one for its own side gives null, which
        // fails the aim.
        if (row.targetCondi == SkillTargetCondi.CurrentTarget)
            return unit.get_TargetUnit() ?? (hostile ? unit.SearchTarget() : null);
        // An angry unit, or a hostile skill under a control target, keeps the current target
        // whatever the skill's condition says.
        if (unit.isAngry || (hostile && unit.get_ControlTargetUnit != null))
            return unit.get_TargetUnit();

        var units = UnitManager.instance;
        var side = units.get_SkillSendTeamType(unit.IsHero, row.target);
        var chosen =
            row.targetCondi == SkillTargetCondi.FarAwayUnit
                ? units.get_FarTargetUnit(BattleGroub, side, unit.get_Pos(), null)
                : units.get_SkillTypeCondiUnit(BattleGroub, side, row.targetCondi);
        return chosen ?? unit.SearchTarget();
    }
}
