namespace Vantorel.Client.Battle.Units;

public sealed partial class ComponentController
{
    /// <summary>How much faster than authored the unit plays its attacks and skills.</summary>
    public float UnitAniSpeed { get; private set; } = 1;

    public int MaxNorAtkCount
    {
        get => Data.NorAtkMaxCount;
        set => Ani.setMaxNorAtkCount(Data.NorAtkMaxCount = value);
    }

    public int attack3RunCount
    {
        get => Attack.attack3RunCount;
        set => Attack.attack3RunCount = value;
    }

    public void play_Ani(AniState state, bool cancel = false) => Ani.set_Animation(state, cancel);

    public void pause_Ani(bool pause) => Ani.pauseUnit(pause);

    public AniState get_AniState() => Ani.get_AniState();

    public bool isEndAni() => Ani.isEndAni();

    /// <param name="delay">Seconds between the starts of two attack chains.</param>
    public void set_AttackDelay(float delay)
    {
        UnitAniSpeed = delay < 1 && !IsRaidBoss ? 1 / delay : 1;
        foreach (var state in GameData.ATK_SPD_ANI)
            Ani.set_AniSpeed(state, UnitAniSpeed);
        Attack.set_AttackSpeed(UnitAniSpeed, delay);
        // The movement takes a time factor, as it does when it starts: handing it the speed itself would slow a
        // hastened unit's dash down instead.
        Find<SPAComponent>(ComponentType.SPAComponent)?.set_SPASpeed(1 / UnitAniSpeed);
    }

    public void set_NormalAttack()
    {
        Attack.checkMaxNorAtkCount();
        setNormalNextAttack(0);
        set_AIState(AIState.ATTACK);
    }

    public void setNormalNextAttack(int blow)
    {
        Attack.set_Attack(blow);
        check_AttckBleedingDebuff();
    }

    /// <summary>Ends the blow and the rest of its chain.</summary>
    public void reset_Attack(bool restartDelay)
    {
        if (get_NormalAttackData() == null)
            return;
        MaxNorAtkCount = 1;
        Attack.reset_Attack(restartDelay);
    }

    public void ready_AttackDelay() => Attack.ready_AttackDelay();

    public bool check_AvailableAttack() => Attack.check_AvailableAttack();

    public AttackData? get_NormalAttackData() => Attack.get_NormalAttackData();

    public void add_AttackCount(int count) => Data.set_AddAtkCnt(count);

    public void set_norAtkChange(UnitSkillData command) => Attack.change_AttackData(command.timeValue(0));

    /// <summary>Lands a blow that carries no skill commands straight on the current target.</summary>
    public void setNormalAttack(
        bool blind,
        bool normalAttack,
        SubDamageData modifiers,
        string? effectName,
        int hitCount
    )
    {
        if (get_TargetUnit() is not { } target || target.checkAvoid(modifiers, Rng.Range(0, 100), show: true))
            return;

        var (ad, ap) = (getBaseDmg(true, StatType.AD), getBaseDmg(true, StatType.AP));
        target.set_Damage(
            new DamageData(
                this,
                ad,
                ap,
                blind,
                normalAttack,
                modifiers,
                effectName,
                hitCount,
                DamageData.DamageType.Normal,
                0
            )
        );
    }
}
