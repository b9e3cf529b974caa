namespace Vantorel.Client.Battle.Units;

// Crowd control, as it arrives.
public sealed partial class ComponentController
{
    /// <summary>The stun is a plain one, not a throw into the air.</summary>
    bool m_bStunState;

    public bool isPetrifyingState => TextureState?.m_cmdType == SkillCommandType.Petrifying;
    public bool isFrozenState => TextureState?.m_cmdType == SkillCommandType.Frozen;
    public bool isShockState => TextureState?.m_cmdType == SkillCommandType.Shock;
    public bool IsCharmed => Mez?.mezType == MezType.Charm;
    public bool IsFeared => Mez?.mezType == MezType.Fear;

    TextureChangeComponent? TextureState => Find<TextureChangeComponent>(ComponentType.TextureChangeComponent);
    MezComponent? Mez => Find<MezComponent>(ComponentType.MezComponent);

    /// <summary>Another status owns the AI state and will still need it when a stun has worn off.</summary>
    bool IsLockedOrTransformed => isUnitLockState() || get_AIState() == AIState.ChageMez;

    public void set_StunOrAirBone(UnitSkillData command)
    {
        set_Damage(command);
        set_StunOrAirBone(command.cmdType, ControlTime(command));
    }

    public void set_StunOrAirBone(SkillCommandType type, float seconds)
    {
        if (check_SkillImmune(type))
            return;

        if (Find<StunComponent>(ComponentType.StunComponent) is not { } stun)
        {
            add_ComponentInGame(new StunComponent(this, type, seconds));
            return;
        }
        if (!IsLockedOrTransformed)
            set_AIState(AIState.Stun);
        stun.applyCommand(type, seconds);
    }

    public void set_Stun(SkillCommandType type)
    {
        m_bStunState = type == SkillCommandType.Stun;
        set_MoveStop();
        CancelAction(restartDelay: true);
        if (!IsLockedOrTransformed)
            set_AIState(m_bStunState ? AIState.Stun : AIState.IDLE);
    }

    public void add_Silence(UnitSkillData command)
    {
        set_Damage(command);
        set_StateImgEffect(StateTextType.Silence);
        if (Lengthen(ComponentType.SilenceComponent, ControlTime(command)))
            return;

        add_ComponentInGame(new SilenceComponent(this, ControlTime(command)));
        if (get_AIState() == AIState.SKILL)
            CancelAction(restartDelay: false);
    }

    public void set_Blind(UnitSkillData command)
    {
        set_Damage(command);
        set_StateImgEffect(StateTextType.Blind);
        if (!Lengthen(ComponentType.BlindComponent, ControlTime(command)))
            add_ComponentInGame(new BlindComponent(this, ControlTime(command)));
    }

    public void add_InvisibleBuff(UnitSkillData command)
    {
        var seconds = command.timeValue(0);
        Ensure(ComponentType.InvisibleComponent, static unit => new InvisibleComponent(unit)).add_Time(seconds);
        add_Buff(BuffSkillType.Buff_AdUp, BuffType.Buff, BuffStatType.Per, command.get_SkillValue(1), seconds);
        UnitManager.instance.resetAggro(this, false);
        ready_AttackDelay();
    }

    public void add_Angry(ComponentController? taunter, UnitSkillData command)
    {
        set_Damage(command);
        add_Angry(taunter, command.timeValue(0));
    }

    public void add_Angry(ComponentController? taunter, float seconds)
    {
        if (get_UnitData(StatType.ReduceCCTime) is > 0 and var reduction)
            seconds -= seconds * reduction / 100;
        set_StateImgEffect(StateTextType.Angry);
        remove_ComponentInGame(ComponentType.MezComponent);
        Ensure(ComponentType.AngryComponent, static unit => new AngryComponent(unit)).update_Angry(taunter, seconds);
    }

    public void add_Mez(UnitSkillData command)
    {
        set_Damage(command);
        if (!check_SkillImmune(command.cmdType) && !isUnitLockState())
            addMez(command.cmdType == SkillCommandType.Fear ? MezType.Fear : MezType.Charm, ControlTime(command));
    }

    public void addMez(MezType kind, float seconds)
    {
        if (kind == MezType.Charm)
            set_StateImgEffect(StateTextType.Charm);
        if (get_ControlTargetUnit != null)
            set_ControlAtk(null);
        StopOrderedWalk();

        if (Mez is { } mez && mez.mezType == kind)
        {
            mez.reset_EndTime(seconds);
            return;
        }
        resetTargetUnit(false);
        remove_ComponentInGame(ComponentType.AngryComponent);
        add_ComponentInGame(make_MadgeCom(kind, seconds));
    }

    MezComponent make_MadgeCom(MezType kind, float seconds) =>
        kind == MezType.Charm ? new CharmComponent(this, seconds) : new FearComponent(this, seconds);

    public void setFrostPetrifying(UnitSkillData command)
    {
        remove_ComponentInGame(ComponentType.MezComponent);
        Find<InvisibleComponent>(ComponentType.InvisibleComponent)?.set_Destroy();
        Find<ChangeComponent>(ComponentType.ChangeComponent)?.destroy();
        StopOrderedWalk();
        set_TextureChange(command);
    }

    public void set_TextureChange(UnitSkillData command) =>
        Ensure(ComponentType.TextureChangeComponent, static unit => new TextureChangeComponent(unit))
            .add_Cmd(command.cmdType, ControlTime(command));

    public void add_ChangeUnit(ComponentController? caster, UnitSkillData command)
    {
        var kind = (int)command.get_SkillValue(1) == 1 ? ChangeType.Void : ChangeType.Frog;
        set_Damage(command);
        if (!check_UnitLive())
            return;

        TextureState?.destroy();
        if (Find<ChangeComponent>(ComponentType.ChangeComponent) is { } held)
            held.reset_EndTime(kind, ControlTime(command), caster);
        else
            Ensure(ComponentType.ChangeComponent, static unit => new ChangeComponent(unit))
                .Start(kind, ControlTime(command), caster);
    }

    /// <summary>Hides the figure and holds the unit still while a stand-in takes its place, or brings it back.</summary>
    public void set_UnitChange(bool transformed)
    {
        Ani.set_UnitChange(transformed);
        if (transformed)
            remove_ComponentInGame(ComponentType.MezComponent);

        // A transformation lifted before it showed never stopped the unit. Idling it in mid-blow would leave that blow
        // unfinished, and no other could start.
        if (check_UnitLive() && (transformed || get_AIState() == AIState.ChageMez))
            set_AIState(transformed ? AIState.ChageMez : AIState.IDLE);
    }

    void StopOrderedWalk()
    {
        if (get_AIState() == AIState.ControlHero)
            set_AIState(AIState.IDLE);
    }
}
