namespace Vantorel.Client.Battle.Units.Status;

public delegate void buffIconDel(BuffSkillType kind);

/// <summary>
/// A unit's timed stat changes. Records stack without limit, and every change recomputes its stat from the base value
/// and all live records, so that rounding never drifts. It also keeps the berserk and binding looks.
/// </summary>
public sealed class BuffController(ComponentController unit)
    : ComponentBase(unit, ComponentType.BuffControllerComponent)
{
    const float NextUpdate = 0.001f;
    const float BindingLead = 0.1f;
    const float MaxRaidBossAvoidLoss = 20;
    const float MinPercent = -99;

    readonly List<BuffData> m_BuffList = [];
    readonly int[] m_BuffEffectNum = new int[(int)BuffSkillType.End];
    buffIconDel? make_BuffIconDelList;
    buffIconDel? destroy_BuffIconDelList;
    List<Node> m_pBerserkEffects = [];
    float m_nBerserkTime;
    Node? m_pBindingEffect;
    float m_fBindingTime;

    public IReadOnlyList<BuffData> buffList => m_BuffList;
    public bool isBindingState => m_fBindingTime > BindingLead;
    public bool isDebuffState => isBindingState || m_BuffList.Exists(static buff => buff.buffType == BuffType.Debuff);

    /// <summary>The callbacks hear of a kind when its first record comes and when its last one goes.</summary>
    public void set_BuffIconDel(buffIconDel make, buffIconDel remove)
    {
        make_BuffIconDelList += make;
        destroy_BuffIconDelList += remove;
    }

    public void add_BuffData(
        BuffSkillType kind,
        BuffType type,
        BuffStatType form,
        float value,
        float seconds,
        ComponentController? auraOwner = null
    )
    {
        if (m_BuffEffectNum[(int)kind]++ == 0)
            make_BuffIconDelList?.Invoke(kind);
        m_BuffList.Add(new(kind, type, form, value, seconds, auraOwner));
        reset_BuffData(kind);
    }

    public override void Update()
    {
        if (!BattleManager.instance.isBattleState)
            return;

        for (var i = m_BuffList.Count - 1; i >= 0; i--)
            if (!m_BuffList[i].Update())
                destroy_Buff(i);
        if (m_fBindingTime > 0 && (m_fBindingTime -= Time.Delta) <= 0)
            removeBindingEffect();
        if (m_nBerserkTime > 0 && (m_nBerserkTime -= Time.Delta) <= 0)
            removeBerserkEffect();
    }

    public override void InitRound()
    {
        EndAll(static type => type != BuffType.Stage);
        destroy();
    }

    public override void destroy()
    {
        removeBerserkEffect();
        removeBindingEffect();
    }

    public override void cleanUnit()
    {
        foreach (var buff in m_BuffList)
            if (buff.buffType == BuffType.Debuff)
                buff.EndIn(NextUpdate);
        m_fBindingTime = NextUpdate;
    }

    /// <summary>Ends every buff, but no aura, and returns how many records that was.</summary>
    public int updateDispell()
    {
        removeBerserkEffect();
        return EndAll(static type => type == BuffType.Buff);
    }

    public void addBerserkEffect(float seconds)
    {
        if (m_pBerserkEffects.Count == 0)
            m_pBerserkEffects = EffectManager.instance.addBerserkEffect(
                m_Controller,
                TextData.StateEffectPath(SkillCommandType.Berserk)
            );
        m_nBerserkTime = seconds;
    }

    public void addBindingEffect(float seconds)
    {
        if (m_pBindingEffect == null)
        {
            m_pBindingEffect = EffectManager.instance.make_SkCmdEffect(
                SkillCommandType.Binding,
                m_Controller,
                UnitEffPos.Ground
            );
            if (m_pBindingEffect != null)
                m_pBindingEffect.ResetPose();
            m_Controller.SizeToUnit(m_pBindingEffect);
        }

        // Never 0, or the look of the very shortest binding would have no clock to end it.
        m_fBindingTime = Math.Max(m_fBindingTime, Math.Max(seconds - BindingLead, NextUpdate));
    }

    void removeBerserkEffect()
    {
        foreach (var effect in m_pBerserkEffects)
            EngineObject.Destroy(effect);
        m_pBerserkEffects.Clear();
        m_nBerserkTime = 0;
    }

    void removeBindingEffect()
    {
        EngineObject.Destroy(m_pBindingEffect);
        (m_pBindingEffect, m_fBindingTime) = (null, 0);
    }

    int EndAll(Func<BuffType, bool> ends)
    {
        var before = m_BuffList.Count;
        for (var i = before - 1; i >= 0; i--)
            if (ends(m_BuffList[i].buffType))
                destroy_Buff(i);
        return before - m_BuffList.Count;
    }

    void destroy_Buff(int index)
    {
        var kind = m_BuffList[index].buffSkillType;
        if (--m_BuffEffectNum[(int)kind] == 0)
            destroy_BuffIconDelList?.Invoke(kind);
        m_BuffList.RemoveAt(index);
        reset_BuffData(kind);
    }

    /// <summary>The stat that records of the kind change.</summary>
    public static StatType get_StatType(BuffSkillType kind) => BuffKinds.Of(kind).Stat;

    /// <summary>The kind whose records raise the stat of this kind.</summary>
    public static BuffSkillType get_AddBuffType(BuffSkillType kind) => BuffKinds.Of(kind).Up;

    /// <summary>The kind whose records lower the stat of this kind.</summary>
    public static BuffSkillType get_MinBuffType(BuffSkillType kind) => BuffKinds.Of(kind).Down;

    void reset_BuffData(BuffSkillType kind)
    {
        var stat = get_StatType(kind);
        var value =
            stat == StatType.AttackSpeed ? AttackSpeed() : Summed(stat, get_AddBuffType(kind), get_MinBuffType(kind));
        m_Controller.reset_InGameUnitData(stat, value);
    }

    /// <summary>Hastes add up; slows multiply, so they never stop a unit altogether.</summary>
    float AttackSpeed()
    {
        var speed = m_Controller.get_OriData(StatType.AttackSpeed);
        var (_, haste) = Sum(BuffSkillType.Buff_AttackSpeedUp, byForm: false);
        speed += speed * haste / 100;
        foreach (var buff in m_BuffList)
            if (buff.buffSkillType == BuffSkillType.Debuff_AttackSpeedDown)
                speed = speed * (100 - buff.buffValue) / 100;
        return speed;
    }

    float Summed(StatType stat, BuffSkillType up, BuffSkillType down)
    {
        // A stat that is itself a percentage changes by points, whatever the record's form.
        var flat = GameData.isFixedStat(stat);
        var (addedPercent, addedPoints) = Sum(up, flat);
        var (takenPercent, takenPoints) = Sum(down, flat);
        if (stat == StatType.AvoidPer && m_Controller.IsRaidBoss)
            takenPoints = Math.Min(takenPoints, MaxRaidBossAvoidLoss);

        var percent = Math.Max(addedPercent - takenPercent, MinPercent);
        return (m_Controller.get_OriData(stat) + addedPoints - takenPoints) * (percent + 100) * 0.01f;
    }

    (float Percent, float Points) Sum(BuffSkillType kind, bool byForm)
    {
        var (percent, points) = (0f, 0f);
        foreach (var buff in m_BuffList)
        {
            if (buff.buffSkillType != kind)
                continue;
            if (byForm && buff.buffStatType == BuffStatType.Per)
                percent += buff.buffValue;
            else
                points += buff.buffValue;
        }
        return (percent, points);
    }
}
