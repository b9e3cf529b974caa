namespace Vantorel.Client.Battle.Units;

public sealed partial class ComponentController
{
    /// <summary>The length of an attack order that only ends with its target.</summary>
    public const float StandingOrderSeconds = 999;

    public bool isAngry => AI.get_bAngry();

    /// <summary>The enemy this unit was ordered to attack.</summary>
    public ComponentController? get_ControlTargetUnit => AI.get_ControlTargetUnit;

    public AIState get_AIState() => AI.get_AIState();

    /// <summary>Asks for a state. A request that the AI refuses is dropped without a word.</summary>
    public void set_AIState(AIState state) => AI.set_AIState(state);

    public void set_AIState(AIState state, Vector3 point) => AI.set_AIState(state, point);

    public void set_SoulTowerDfAIState(SoulTowerDfAIType kind) => AI.set_SoulTowerDfAIState(kind);

    public ComponentController? get_TargetUnit() => AI.get_TargetUnit();

    public bool get_TargetUnitLive() => AI.get_TargetUnitLive();

    public bool check_TargetAttackRange() => AI.check_TargetAttackRange();

    public void find_Target() => AI.find_Target();

    public void set_LookAtTarget(Vector3 point, bool skillLook = false) => AI.LookAtTarget(point, skillLook);

    public void set_Target(ComponentController? target, bool ignoreAggro = false)
    {
        if (target != null && (ignoreAggro || !isAngry))
            AI.set_TargetUnit(target);
    }

    public void resetTargetUnit(bool ignoreAggro)
    {
        if (ignoreAggro)
            set_AngryTarget(null);
        if (!isAngry)
            AI.set_TargetUnit(null);
    }

    /// <summary>Fixes the unit on whoever taunts it. Null lifts the taunt and leaves the target.</summary>
    public void set_AngryTarget(ComponentController? taunter) => AI.set_bAngry(taunter);

    /// <summary>Orders an attack on a unit; null withdraws the order.</summary>
    public void set_ControlAtk(ComponentController? target, float seconds = StandingOrderSeconds)
    {
        if (target != null)
        {
            CancelAction(restartDelay: true);
            ready_AttackDelay();
            show_TargetLineRenderer(target, Color.Red);
            EffectManager.instance.make_ExclamationMark(this);
        }
        else
        {
            unshow_LineRenderer();
        }
        AI.set_ControlTargetUnit(target, seconds);
    }

    /// <summary>The unit that a skill of this row aims at.</summary>
    public ComponentController? get_skillTarget(SkillTableData row)
    {
        if (row.targetCondi == SkillTargetCondi.CurrentTarget)
        {
            if (row.target == SkillTarget.MyTeam)
                return this;
            if (get_TargetUnit() is { } current)
                return current;
        }
        if (row.targetCondi == SkillTargetCondi.SummonOwner)
            return m_SummonOwner != null && m_SummonOwner.check_UnitLive() ? m_SummonOwner : this;

        var units = UnitManager.instance;
        var side = units.get_SkillSendTeamType(IsHero, row.target);
        return units.get_SkillTypeCondiUnit(BattleGroub, side, row.targetCondi) ?? SearchTarget();
    }

    public bool check_AILive() =>
        get_AIState()
            is not (AIState.None or AIState.SPAWN or AIState.TombStone or AIState.DESTROY or AIState.SpawnSkill);

    public bool check_UnitLive() => get_UnitData(StatType.Hp) > 0 && check_AILive();

    /// <summary>Whether target searches can see the unit.</summary>
    public bool tagetCheckOn() => !check_Component(ComponentType.InvisibleComponent);

    public bool isUnitLockState() =>
        get_AIState() == AIState.TagIn || isPetrifyingState || isFrozenState || isShockState;

    /// <summary>Whether the player may give this hero orders.</summary>
    public bool check_touchControl() =>
        !HasAny(
            ComponentType.StunComponent,
            ComponentType.MezComponent,
            ComponentType.AngryComponent,
            ComponentType.ChangeComponent,
            ComponentType.InterruptComponent,
            ComponentType.TextureChangeComponent
        );

    /// <summary>Whether the unit is under any crowd control or debuff.</summary>
    public bool check_NoControl() =>
        !check_touchControl()
        || HasAny(
            ComponentType.SilenceComponent,
            ComponentType.BlindComponent,
            ComponentType.TimeBombComponent,
            ComponentType.NonHealingComponent,
            ComponentType.IgnoreBuffComponent
        )
        || Buffs.isDebuffState;

    /// <summary>Starts the first usable skill, or else a normal attack.</summary>
    public void run_UnitAttack()
    {
        if (run_UnitSkill())
            check_AttckBleedingDebuff();
        else
            set_NormalAttack();
        add_AttackCount(1);
        TagManager.instance.addTagVal(this, TagAddType.Attack);
    }

    internal ComponentController? SearchTarget()
    {
        find_Target();
        return get_TargetUnit();
    }

    /// <summary>Breaks off the running attack and the running skill.</summary>
    internal void CancelAction(bool restartDelay)
    {
        reset_Attack(restartDelay);
        Reset_Skill(true);
    }
}
