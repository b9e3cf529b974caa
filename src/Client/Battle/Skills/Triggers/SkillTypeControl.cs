namespace Vantorel.Client.Battle.Skills.Triggers;

/// <summary>
/// One active skill of a unit. A subclass says when it may start; this class keeps the cooldown and, during a run,
/// shows the wind-up, plays the sounds and makes the skill object at the frames that the model names.
/// </summary>
public abstract class SkillTypeControl
{
    /// <summary>Added cooldown can push the wait this many seconds past its full length.</summary>
    protected const float MaxAddedCoolTime = 10;

    protected readonly ComponentController m_pCon;
    protected readonly AttackData m_pSkillAtkData;

    /// <summary>The full cooldown, in seconds.</summary>
    protected float skillDelay;

    /// <summary>What is left of it.</summary>
    protected float SkillDelayTime;

    /// <summary>The wait is the short one that follows another hero's main skill.</summary>
    protected bool m_bGlobalCool;

    readonly ReadyEffectCues _furtherEffects = new();
    BaseSkillControl? m_pSkillCont;
    float SkillFrameTime;
    float m_nUseHpPer;
    bool bUseReadyEffect;
    int m_nFxPlayCnt;

    protected SkillTypeControl(int id, ComponentController unit, AttackData attack)
    {
        (skillID, m_pCon, m_pSkillAtkData, Row) = (id, unit, attack, SkillRows.Require(id));
        _furtherEffects.Start(attack.m_pAddReadyEffect);
        skillDelay = Row.coolTime;
        addSkillID(id, SkillLevel);
    }

    public int skillID { get; }
    public SkillTableData Row { get; }
    public SkillComponent.SkillState state { get; private set; }

    /// <summary>Of the row added last.</summary>
    public SkillMainType skillMainType { get; private set; }

    /// <summary>The skill's own command, then those added to it.</summary>
    public List<UnitSkillData> aUnitSkillDataList { get; } = [];

    /// <summary>1 for a full wait, 0 when ready.</summary>
    public float coolTimeGaugeValue => MathX.Clamp01(m_bGlobalCool ? SkillDelayTime : SkillDelayTime / skillDelay);

    protected int BattleGroub => m_pCon.BattleGroub;
    protected int SkillLevel => m_pCon.WholeStat(StatType.SkillLevel);
    protected bool IsReady => SkillDelayTime <= 0;

    /// <summary>This run's skill object has been made.</summary>
    protected bool bUseSkill { get; private set; }

    protected float makeSkillEffectTime => m_pSkillAtkData.attackFrame * GameData.FRAME_TIME;

    protected float makeReadyEffectTime => m_pSkillAtkData.readyEffectFrame * GameData.FRAME_TIME;

    /// <summary>How far added cooldown can push the wait.</summary>
    protected float skillDelayMax => skillDelay + MaxAddedCoolTime;

    public void addSkillID(int id, int level)
    {
        var command = new UnitSkillData(id, level);
        aUnitSkillDataList.Add(command);
        skillMainType = command.tableData.mainType;
        SkillRows.PreloadSummon(command.tableData, 0);
        if (command.cmdType == SkillCommandType.SelfHpUse_HpPerDmg)
            m_nUseHpPer = command.tableData.get_SkillValue(0, 0);
    }

    /// <summary>Ask once for each decision: a trigger may note what it saw, or turn the unit.</summary>
    public abstract bool isAvailableSkill();

    public virtual bool isAvailableAutoSkill() => true;

    public virtual void Update()
    {
        AdvanceRun();
        if (SkillDelayTime > 0)
            SkillDelayTime = MathF.Max(0, SkillDelayTime - Time.Delta);
    }

    /// <summary>By default a round starts with the run ended and the skill ready.</summary>
    public virtual void initRound_Skill()
    {
        reset_Skill(true);
        SkillDelayTime = 0;
    }

    public virtual void run_Skill()
    {
        SkillDelayTime = skillDelay;
        if (m_nUseHpPer > 0 && m_nUseHpPer < m_pCon.get_UnitData(StatType.HpPer))
            m_pCon.set_MinHp((int)(m_nUseHpPer * m_pCon.get_UnitData(StatType.MaxHp) * 0.01f));
        state = SkillComponent.SkillState.RunSkill;
    }

    /// <param name="isCancel">Also releases the skill object, which otherwise stays in play.</param>
    public virtual void reset_Skill(bool isCancel)
    {
        state = SkillComponent.SkillState.Wait;
        SkillFrameTime = m_nFxPlayCnt = 0;
        bUseSkill = bUseReadyEffect = false;
        _furtherEffects.Start(m_pSkillAtkData.m_pAddReadyEffect);
        if (!isCancel)
            return;
        if (m_pSkillCont != null)
            m_pSkillCont.Release();
        m_pSkillCont = null;
    }

    /// <summary>Positive seconds shorten the wait. Most triggers ignore it.</summary>
    public virtual void addSkillCoolTime(float seconds) { }

    public void set_GlobalCoolTime(float seconds) => (SkillDelayTime, m_bGlobalCool) = (seconds, true);

    public bool isGlobalCool() => m_bGlobalCool;

    public float get_SkillCoolTime(bool full) => full ? skillDelay : SkillDelayTime;

    public AttackData get_SkillAttackData() => m_pSkillAtkData;

    protected void ShortenWait(float seconds) =>
        SkillDelayTime = MathX.Clamp(SkillDelayTime - seconds, 0, MathF.Max(0, skillDelayMax));

    // Only the first wind-up effect keeps its time at any attack speed.
    bool check_ReadyFrame(float played) => makeReadyEffectTime * m_pCon.UnitAniSpeed <= played;

    protected void AdvanceRun()
    {
        if (state != SkillComponent.SkillState.RunSkill)
            return;
        SkillFrameTime += Time.Delta;
        var played = SkillFrameTime * m_pCon.UnitAniSpeed;
        var attack = m_pSkillAtkData;

        if (!bUseReadyEffect && check_ReadyFrame(played))
        {
            bUseReadyEffect = true;
            EffectManager.instance.makeUnitReadyEffect(
                m_pCon.get_transform,
                attack.readyEffectType,
                attack.readyEffectName,
                attack.readyEffectPos
            );
        }

        _furtherEffects.ShowDue(m_pCon.get_transform, played);

        if (
            m_nFxPlayCnt < Math.Min(attack.FxName.Length, attack.FxFrame.Length)
            && attack.FxFrame[m_nFxPlayCnt] <= played
        )
        {
            if (m_pCon.IsOnScreen)
                SoundManager.instance.Temp_PlayUnitSound(attack.FxName[m_nFxPlayCnt]);
            m_nFxPlayCnt++;
        }

        // Marked first: a point-blank hit can come back on the user and end this run before the call returns.
        if (!bUseSkill && makeSkillEffectTime <= played)
        {
            bUseSkill = true;
            m_pSkillCont = m_pCon.use_Skill(attack, aUnitSkillDataList, false, 0);
        }
    }
}
