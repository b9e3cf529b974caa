using static Vantorel.Client.Battle.Units.Damage.DamageData;

namespace Vantorel.Client.Battle.Units;

// The game is balanced on this arithmetic as it stands: 32-bit floats, this order of factors, these roundings.
// A resolution may start others from inside itself (sharing, reflection, passives, death).
public sealed partial class ComponentController
{
    const float CriticalMultiplier = 1.3f;
    const float MaxCriticalDefence = 65;
    const float FlatDefenceShare = 0.2f;
    const float NormalAttackShare = 0.7f;
    const int MaxCountedEnemies = 5;
    const float DmgNorRan = 0.4f;

    /// <summary>Who dealt the killing hit, for party heroes and wave monsters.</summary>
    public ComponentController? lastAttacker { get; private set; }

    public int damageMeter => Data.damageMeter;
    public int TotalGetDamage => Data.TotalGetDamage;

    int CurrentHp => (int)get_UnitData(StatType.Hp);

    public SubDamageData get_SubDamageData() => Data.get_SubDamageData();

    /// <summary>The unit's attack power of one kind, <c>AD</c> or <c>AP</c>. A normal attack has only its hero's kind.</summary>
    public int getBaseDmg(bool normalAttack, StatType kind)
    {
        var unusedKind = get_UnitTable().heroType == HeroType.APHero ? StatType.AD : StatType.AP;
        if (normalAttack && kind == unusedKind)
            return 0;

        var power = get_UnitData(kind);
        var perCritical = get_UnitData(StatType.CriPerToAtkPer);
        var critical = get_UnitData(StatType.Cri);
        if (perCritical > 0 && critical > 1)
            power += power * (perCritical * critical * 0.0001f);
        return (int)power;
    }

    public void set_Damage(UnitSkillData command) => set_Damage(HitOf(command));

    public void set_ChainDamage(UnitSkillData command, int bounces)
    {
        if (command.damageData is { } template)
            set_Damage(new DamageData(template, bounces, command.tableID));
    }

    /// <summary>Resolves a hit, using the record up.</summary>
    /// <param name="poison">Damage over time, which is neither shared nor returned.</param>
    public void set_Damage(DamageData? hit, bool poison = false, bool checkUnbeatable = true)
    {
        if (hit == null || hit.Total <= 0 || !check_UnitLive())
            return;
        if (check_Unbeatable(checkUnbeatable, hit))
        {
            showDamage(0, critical: false, hit.effectType, EleDmg.None);
            return;
        }
        if (hit.bBlind)
        {
            set_StateImgEffect(StateTextType.Miss);
            return;
        }

        var attacker = hit.attaker;
        if (attacker != null && hit.bNormalAttack)
            RaiseRoundingUp(hit, attacker.run_NorDmgSpSkill());

        var criticalRoll = Rng.Range(1, 101);
        if (hit.damageType == DamageType.TargetHpPer)
        {
            hit.AD = Ceil(get_UnitData(StatType.Hp) * hit.AD * 0.01f);
            hit.AP = Ceil(get_UnitData(StatType.Hp) * hit.AP * 0.01f);
        }
        if (attacker != null && attacker.check_UnitLive())
            RaiseRoundingUp(hit, StatusBonusOf(attacker));
        m_nHitStateTime = m_nHitStateMaxTime;

        if (hit.damageType is DamageType.Normal or DamageType.Cri)
        {
            ResolveAgainstDefence(hit, poison, criticalRoll);
            return;
        }

        checkShield(hit, poison);
        if (hit.Total == 0)
            return;
        var damage = hit.damageType == DamageType.TargetHpPer ? Math.Max(hit.AD, hit.AP) : hit.Total;
        applyDamage(damage, critical: false, poison, hit);
    }

    public void applyDamage(int damage, bool critical, bool poison, DamageData hit)
    {
        var attacker = hit.attaker;
        var reflectPer = get_UnitData(StatType.ReduceDmgReflect);
        var reflected = reflectPer > 0 ? Ceil(reflectPer * damage * 0.01f) / hit.maxAtkCnt : 0;

        damage = Math.Max(1, Reduce(damage, hit) / hit.maxAtkCnt);
        var battle = BattleManager.instance;
        if (battle.battePvPBuffDungeon && battle.userBattleTimeBuffPer >= 1)
            damage = (int)((battle.userBattleTimeBuffPer + 100) / 100f * damage);

        var look = EleDmg.None;
        if (attacker != null && hit.damageType != DamageType.ReflectDamage)
        {
            (damage, look) = ApplyElement(damage, hit);
            if (!poison)
                Reflect(attacker, damage, reflected);
            FeedLifeSteal(attacker, damage);
        }
        damage = Math.Max(1, damage);

        attacker?.CreditedUnit?.setAtkDamgae(damage);
        showDamage(damage, critical, hit.effectType, look);
        if (attacker != null && hit.damageType != DamageType.ReflectDamage && IsOnScreen)
            SoundManager.instance.temp_UnitHit(attacker.SoundRow.getHitSound(hit.skillTableID));
        if (damage >= DefineClass.DamageLogValue && battle.battleDungeonType == DungeonType.AbyssTower)
            AbyssTowerManager.instance.nMaxDamage = Math.Max(AbyssTowerManager.instance.nMaxDamage, damage);

        LoseHp(damage, hit);
    }

    public static int checkCriAddFixedDamage(ComponentController? attacker, int damage)
    {
        var bonus = attacker?.get_UnitData(StatType.CriAddFixedDmg) ?? 0;
        return bonus > 0 ? damage + Ceil(bonus * damage * 0.01f) : damage;
    }

    public void showDamage(int damage, bool critical, string? effectName, EleDmg look)
    {
        if (bDestroy || !IsOnScreen)
            return;

        var scatter = Rng.InsideSphere() with { Z = 0 } * DmgNorRan;
        EffectManager.instance.set_UnitHitEffect(
            m_evtHandle.damageEffTrans.Position + scatter,
            m_DamageTextTr.Position,
            m_pObj.Rotation,
            IsHero,
            damage,
            critical,
            effectName,
            look
        );
    }

    /// <summary>Takes HP off without any of the consequences, and returns what is left.</summary>
    public int set_MinHp(int damage)
    {
        var left = (int)Data.set_MinHp(damage);
        Update_HpGauge(left);
        return left;
    }

    public void set_DirectHp(int hp) => Data.set_DirectHp(hp);

    /// <summary>Books damage that this unit dealt.</summary>
    public void setAtkDamgae(int damage)
    {
        Data.set_AddDamageMeter(damage);
        Find<BloodShieldComponent>(ComponentType.BloodShieldComponent)?.update_ShildDamage(damage);
    }

    /// <summary>A bleeding unit hurts itself each time it starts an attack or a skill.</summary>
    public void check_AttckBleedingDebuff()
    {
        var percent = get_UnitData(StatType.AtkBleeding);
        if (percent <= 0 || check_Component(ComponentType.UnbeatableComponent))
            return;

        var damage = Math.Min(
            DefineClass.MAX_HP_PERCENT_DAMAGE_SKILL,
            (int)(percent * get_UnitData(StatType.MaxHp) * 0.01f)
        );
        applyDamage(damage, critical: false, poison: true, Reflection(null, 0, null));
    }

    /// <summary>Whose meters this unit's damage and healing count towards. A friend's hero counts for nobody.</summary>
    ComponentController? CreditedUnit
    {
        get
        {
            var credited = m_UnitOwner == UNIT_OWNER.Player ? this : get_unitOwner();
            return m_bFriendSummonUnit || credited.m_bFriendSummonUnit ? null : credited;
        }
    }

    /// <summary>The row whose voices and hit sounds the unit borrows.</summary>
    internal UnitTableData SoundRow => TableDataManager.Instance.get_UnitTable(get_UnitTable().sndUnitID);

    static int Ceil(float value) => (int)MathF.Ceiling(value);

    static DamageData? HitOf(UnitSkillData command) =>
        command.damageData is { } template ? new DamageData(template, command.tableID) : null;

    static DamageData Reflection(ComponentController? from, int amount, SubDamageData? modifiers) =>
        new(from, 0, amount, blind: false, normalAttack: false, modifiers, null, 1, DamageType.ReflectDamage, 0);

    static void RaiseRoundingUp(DamageData hit, float percent)
    {
        if (percent < 1)
            return;
        if (hit.AD > 0)
            hit.AD += Ceil(percent * hit.AD * 0.01f);
        if (hit.AP > 0)
            hit.AP += Ceil(percent * hit.AP * 0.01f);
    }

    /// <summary>The percent more that the attacker deals for the states this unit is in.</summary>
    float StatusBonusOf(ComponentController attacker)
    {
        var stunned = m_bStunState && check_Component(ComponentType.StunComponent);
        return Bonus(stunned, StatType.StunUnitAdDmg)
            + Bonus(isShockState, StatType.ShockUnitAdDmg)
            + Bonus(isFrozenState, StatType.FrozenUnitAdDmg)
            + Bonus(IsFeared, StatType.FearAdDmg);

        float Bonus(bool applies, StatType stat) => applies ? Math.Max(0, attacker.get_UnitData(stat)) : 0;
    }

    void ResolveAgainstDefence(DamageData hit, bool poison, int criticalRoll)
    {
        var attacker = hit.attaker;
        var critical = hit.damageType == DamageType.Cri;
        if (hit.subDamageData is { } modifiers && modifiers.criPer >= criticalRoll)
        {
            hit.AD = CriticalAmount(hit.AD, modifiers);
            hit.AP = CriticalAmount(hit.AP, modifiers);
            if (Passives.run_CriDmgSkill(get_UnitData(StatType.Hp)))
            {
                set_StateImgEffect(StateTextType.Cancle);
                Update_HpGauge();
                return;
            }
            attacker?.run_CriperSkill();
            critical = true;
        }

        // Only the larger part meets defence; the other stays as it is and may end up the one that counts.
        if (hit.AD >= 1 && hit.AD >= hit.AP)
            hit.AD = AfterDefence(hit.AD, StatType.AdDefence, hit, critical);
        else
            hit.AP = AfterDefence(hit.AP, StatType.ApDefence, hit, critical);

        checkShield(hit, poison);
        if (hit.Total < 1)
            return;
        applyDamage(Math.Max(hit.AD, hit.AP), critical, poison, hit);

        // A unit's skills are numbered from its id times 16; the hits of the one numbered 2 set off follow-ups.
        if (hit.bNormalAttack)
            attacker?.run_NorSpSkill();
        else if (hit.skillTableID % 16 == 2)
            attacker?.run_SkillRunSkill(hit.skillTableID);
    }

    int CriticalAmount(int amount, SubDamageData modifiers)
    {
        amount = (int)((CriticalMultiplier + modifiers.criDmgPer) * amount);
        var defence = Math.Min(get_UnitData(StatType.CriDefenceRate), MaxCriticalDefence);
        return defence > 0 ? amount - (int)(defence * amount * 0.01f) : amount;
    }

    int AfterDefence(int amount, StatType kind, DamageData hit, bool critical)
    {
        var defence = get_UnitData(kind);
        var perEnemy = get_UnitData(StatType.EnemyNumDefUp);
        if (perEnemy > 0)
        {
            var enemies = UnitManager.instance.get_TeamMainLiveUnitNum(BattleGroub, EnemyTeam, true);
            defence += perEnemy * Math.Min(enemies, MaxCountedEnemies) * 0.01f * get_OriData(kind);
        }

        var removed = UtilMain.get_DefPerData(defence) * (1 - (hit.subDamageData?.reduceDefencePer ?? 0) * 0.01f);
        amount = Math.Max(1, amount - (int)(removed * amount) - (int)(defence * FlatDefenceShare));
        if (critical)
            amount = checkCriAddFixedDamage(hit.attaker, amount);
        return hit.bNormalAttack ? Ceil(amount * NormalAttackShare) : amount;
    }

    int Reduce(int damage, DamageData hit)
    {
        if (Find<ReduceShieldComponent>(ComponentType.ReduceShieldComponent) is { } shield)
            damage = shield.getReduceDamage(damage);

        var percent =
            get_UnitData(StatType.ReduceDmgReflect)
            + get_UnitData(StatType.ReduceDmg)
            + get_UnitData(hit.AP < 1 ? StatType.AD_ReduceDmg : StatType.AP_ReduceDmg)
            - (hit.subDamageData?.perAddDmg ?? 0);
        if (hit.attaker is { isAngry: true })
            percent += Math.Max(0, get_UnitData(StatType.AggUnitReduceDmg));
        return damage - Ceil(percent * damage * 0.01f);
    }

    (int Damage, EleDmg Look) ApplyElement(int damage, DamageData hit)
    {
        var advantage = GameData.getElementResult(hit.m_attackEle, get_UnitTable().elementType);
        if (advantage == 0)
            return (damage, EleDmg.None);

        var bonus = advantage > 0 ? hit.subDamageData?.eleDmgUp ?? 0 : 0;
        var factor = 1 + DefineClass.EleAddDmg * advantage + bonus;
        return (Ceil(factor * damage), advantage > 0 ? EleDmg.UP : EleDmg.DOWN);
    }

    void Reflect(ComponentController attacker, int damage, int reflected)
    {
        if (Find<ReturnDamageComponent>(ComponentType.ReturnDmgComponent) is { reflectPer: > 0 and var percent })
            reflected += (int)(percent * damage * 0.01f);
        if (reflected >= 1 && UnitManager.instance.isMainPtUnit(attacker))
            attacker.set_Damage(Reflection(this, reflected, get_SubDamageData()));
    }

    void FeedLifeSteal(ComponentController attacker, int damage)
    {
        if (!attacker.check_UnitLive())
            return;

        var percent = attacker.get_UnitData(StatType.LifeSteal);
        if (IsCharmed && attacker.get_UnitData(StatType.CharmUnitDmgVamp) is > 1 and var fromCharmed)
            percent += fromCharmed;
        if (isShockState && attacker.get_UnitData(StatType.ShockUnitDmgVamp) is > 1 and var fromShocked)
            percent += fromShocked;
        if (percent > 0)
            attacker.set_Heal(
                Math.Max(1, (int)(percent * damage * 0.01f)),
                showEffect: false,
                showNumber: true,
                attacker
            );
    }

    void LoseHp(int damage, DamageData hit)
    {
        var hpBefore = get_UnitData(StatType.Hp);
        var percentBefore = get_UnitData(StatType.HpPer);

        // A hit nested in this one (a passive, or the death of whoever it was reflected to) got there first.
        if (hpBefore <= 0)
            return;

        if (set_MinHp(damage) < 1)
        {
            Fall(hit.attaker, hpBefore);
            return;
        }

        var shrugsOff = hit.bNormalAttack && IsHero && !BattleManager.instance.userBattleDungeonType;
        if (!shrugsOff && !HasAny(ComponentType.TextureChangeComponent, ComponentType.ChangeComponent))
            set_AIState(AIState.HIT);
        if (m_UnitOwner == UNIT_OWNER.Player)
            TagManager.instance.addTagDmgHpPerVal(this, (int)(percentBefore - get_UnitData(StatType.HpPer)));
        Passives.run_HitSkill(hit.AP >= 1 ? 1 : 0);
    }

    void Fall(ComponentController? killer, float hpBefore)
    {
        if (Passives.run_DeathDmgSkill(hpBefore))
        {
            Update_HpGauge();
            return;
        }

        // Maximum HP can have a fraction, and a unit left with only that would still count as alive.
        set_DirectHp(0);
        Passives.run_DeathSkill(killer);
        if (m_UnitOwner == UNIT_OWNER.Player && killer != null)
        {
            lastAttacker = killer;
            TagManager.instance.addTagVal(killer, TagAddType.EnemyKill);
        }
        Marks?.run_Death();
        set_UnitDie();

        if (!check_Component(ComponentType.DieKnockBackComponent) && m_UnitOwner != UNIT_OWNER.SoulTowerDfTowerUnit)
            add_ComponentInGame(new DieComponent(this, killer?.get_Pos() ?? get_Pos() + m_pObj.Forward * 10));
    }
}
