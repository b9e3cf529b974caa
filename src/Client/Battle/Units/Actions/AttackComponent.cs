/*
 * Turns a unit's normal-attack data into timed blows, numbered from 0. After init has built each
 * blow's commands, set_Attack selects a blow and works out its moments, and Update runs the blow's
 * clock and fires sounds, effects and hits as they fall due. The wait between chains is a second
 * clock that starts with blow 0 and runs on during the blows. Blow counters are cleared only in
 * reset_Attack, so a finished or broken chain has to be reset before blow 0 is set again.
 */
namespace Vantorel.Client.Battle.Units.Actions;

/// <summary>
/// Carries out normal attacks: a chain of up to three blows, each with its sounds, ready effects and hit moments.
/// The AI starts a chain and the animation moves it on.
/// </summary>
public sealed class AttackComponent(ComponentController unit) : ComponentBase(unit, ComponentType.AttackComponent)
{
    public enum State
    {
        Wait,
        Attacking,
        /// <summary>
        /// The unit has no normal attacks: init leaves this state in place, and set_Attack then
        /// does nothing.
        /// </summary>
        NoneAttack,
    }

    // Rows below this id are plain normal attacks; a blow with a row above it is a skill.
    const int NormalAttackRowLimit = UnitSkillData.FirstSkillId;
    const int ThirdBlow = 2;

    // The commands that each blow of the chain sends.
    readonly List<UnitSkillData> m_aUnitSkill1DataList = [];
    readonly List<UnitSkillData> m_aUnitSkill2DataList = [];
    readonly List<UnitSkillData> m_aUnitSkill3DataList = [];
    readonly List<UnitSkillData> m_aChangeSkillDataList = [];
    readonly ReadyEffectCues m_AddReadyEffects = new();
    UnitAttackData normalAtkData = null!;
    int nNorAtkDataCount;
    /// <summary>
    /// Decides whether a skill third blow may join the chain. Null when there is no such blow or
    /// its row sets no condition of this kind.
    /// </summary>
    SkillTypeControl? Atk3SkillControl;
    State state = State.NoneAttack;

    AttackData? m_selectAtkData;
    List<UnitSkillData> m_aSelectSkillData = [];
    float AttackFrameTime;
    int m_nFxPlayCnt;
    /// <summary>
    /// The index of the next hit to deliver, and so also the number delivered in this blow.
    /// </summary>
    int nUseAttackCount;
    bool bUseReadyEffect;

    // The blow's moments in seconds, at the attack speed of the moment they were worked out.
    float[] makeAttackEffectTime = [];
    /// <summary>
    /// The valid entries in makeAttackEffectTime, which can be longer than the present blow needs.
    /// </summary>
    int m_nAttackEffectCount;
    float makeReadyEffectTime;

    /// <summary>
    /// The inverse of the animation speed: at speed 2 it is 0.5, and a hit due at 0.4 seconds comes
    /// at 0.2.
    /// </summary>
    float attackAniSpeedRatio = 1;
    float m_nBaseAtkDelay;
    /// <summary>
    /// The wait now in force: one base delay from the first blow, two once the second begins.
    /// </summary>
    float m_AttackDelay;
    /// <summary>
    /// Counts up from the chain's start; the next chain may begin when it reaches m_AttackDelay.
    /// </summary>
    float AttackDelayTime;
    float m_nAtkChangeTime;

    /// <summary>Skill third blows delivered since the last normal-attack change.</summary>
    public int attack3RunCount { get; set; }

    public override void init()
    {
        var attacks = m_Controller.m_pUnitAtkData;
        if (attacks == null || attacks.m_pAtkDataList.Count == 0)
            return;

        normalAtkData = attacks;
        var blows = attacks.m_pAtkDataList;
        nNorAtkDataCount = blows.Count;
        // A third blow counts only if the unit's table lists its skill. Without it the count stays
        // at 2, and the loop below builds neither its commands nor its control.
        if (blows.Count > ThirdBlow && !m_Controller.get_UnitTable().haveSkillID(blows[ThirdBlow].skillID))
            nNorAtkDataCount = ThirdBlow;

        state = State.Wait;
        m_Controller.set_AttackDelay(m_Controller.get_UnitData(StatType.AttackDelay));
        // Fills the clock to the delay in force, so the first chain needs no wait. It has to
        // follow the setting of the delay, or the clock would be filled to an old value.
        ready_AttackDelay();

        var skillLevel = (int)m_Controller.get_UnitData(StatType.SkillLevel);
        for (var i = 0; i < Math.Min(nNorAtkDataCount, ThirdBlow + 1); i++)
        {
            var id = blows[i].skillID;
            // Only a skill third blow takes the unit's skill level; the other blows use level 1.
            // An id of 0 or less leaves the blow without commands.
            if (i == ThirdBlow && id > NormalAttackRowLimit)
                SetUpSkillBlow(blows[i], skillLevel);
            else if (id > 0)
                BlowCommands(i).Add(new(id, 1));
        }
        if (attacks.m_NorAtkChangeData != null)
            m_aChangeSkillDataList.Add(new(attacks.m_NorAtkChangeData.skillID, skillLevel));
    }

    public override void InitRound()
    {
        // The reset puts the delay back to one base delay and empties the clock, then the next
        // call fills it. In the opposite order the round would open with a full wait.
        reset_Attack(restartDelay: true);
        ready_AttackDelay();
    }

    public override void Update()
    {
        if (state == State.Attacking)
            UpdateBlow(m_selectAtkData!);
        if (AttackDelayTime < m_AttackDelay)
            AttackDelayTime += Time.Delta;
        if (m_nAtkChangeTime > 0)
            m_nAtkChangeTime -= Time.Delta;
        Atk3SkillControl?.Update();
    }

    public AttackData? get_NormalAttackData() => m_selectAtkData;

    public bool check_AvailableAttack() => state == State.Wait && check_AttackDelayTime();

    public bool check_AttackDelayTime() => m_AttackDelay <= AttackDelayTime;

    /// <summary>
    /// The hit must be below m_nAttackEffectCount; entries past it may be left from an earlier
    /// blow.
    /// </summary>
    public bool check_AttackFrame(float seconds, int hit) => seconds >= makeAttackEffectTime[hit];

    public bool check_ReadyEffectFrame(float seconds) => seconds >= makeReadyEffectTime;

    public bool check_FxFrame(float seconds, int sound) => seconds >= m_selectAtkData!.FxFrame[sound];

    public void ready_AttackDelay() => AttackDelayTime = m_AttackDelay;

    public void init_AttackDelay() => (AttackDelayTime, m_AttackDelay) = (0, m_nBaseAtkDelay);

    /// <summary>
    /// The animation speed must be above zero, as the ratio divides by it. A blow under way gets
    /// its moments anew, while its elapsed time stays.
    /// </summary>
    public void set_AttackSpeed(float animationSpeed, float delay)
    {
        m_nBaseAtkDelay = m_AttackDelay = delay;
        attackAniSpeedRatio = 1 / animationSpeed;
        if (m_selectAtkData != null)
            setMakeTime(m_selectAtkData);
    }

    /// <summary>Works out the blow's hit and ready-effect moments at the present attack speed.</summary>
    public void setMakeTime(AttackData attack)
    {
        // The frame list is used only when it holds two or more hits; otherwise the blow has one
        // hit at attackFrame.
        var frames =
            attack.m_pNNumAtk != null && attack.m_pNNumAtk.attackFrame is { Length: > 1 } multiHit ? multiHit : null;
        m_nAttackEffectCount = frames?.Length ?? 1;
        // The array only grows: after a blow of three hits, a single-hit blow still finds three
        // entries and uses the first.
        if (makeAttackEffectTime.Length < m_nAttackEffectCount)
            makeAttackEffectTime = new float[m_nAttackEffectCount];
        for (var i = 0; i < m_nAttackEffectCount; i++)
            makeAttackEffectTime[i] = ToSeconds(frames?[i] ?? attack.attackFrame);
        makeReadyEffectTime = ToSeconds(attack.readyEffectFrame);
        m_AddReadyEffects.Start(attack.m_pAddReadyEffect, attackAniSpeedRatio);
    }

    /// <summary>For a while the plain blows deliver the model's change attack.</summary>
    public void change_AttackData(float seconds)
    {
        // A new call replaces the remaining time and does not add to it. A model without a change
        // attack ignores the call.
        if (m_aChangeSkillDataList.Count > 0)
            (attack3RunCount, m_nAtkChangeTime) = (0, seconds);
    }

    /// <summary>Settles how many blows the chain that starts now will have.</summary>
    public void checkMaxNorAtkCount()
    {
        if (nNorAtkDataCount == 0)
            return;
        // The third blow joins only if the skill condition holds and its control is ready. With
        // three blows and a control that is not ready, the chain gets 3 - 1 = 2.
        var whole =
            Atk3SkillControl == null || (m_Controller.check_SkillCondi() && Atk3SkillControl.isAvailableSkill());
        m_Controller.MaxNorAtkCount = whole ? nNorAtkDataCount : nNorAtkDataCount - 1;
    }

    public void set_Attack(int blow)
    {
        if (state == State.NoneAttack)
            return;
        // Clears the previous blow while it is still the selected one, so that its SPA component
        // is removed before the new blow may add its own. The attack delay runs on.
        if (blow > 0)
            reset_Attack(restartDelay: false);

        var attack = set_AttackData(blow);
        if (attack.m_pSpaData != null)
        {
            var delay = m_Controller.get_UnitData(StatType.AttackDelay);
            m_Controller.add_ComponentInGame(new SPAComponent(attack.m_pSpaData, m_Controller, delay, attack.skillID));
        }
        state = State.Attacking;
    }

    /// <summary>Ends the blow only; the unit's operation of the same name ends the chain as well.</summary>
    public void reset_Attack(bool restartDelay)
    {
        if (restartDelay)
            init_AttackDelay();
        // A unit without normal attacks must keep NoneAttack, so only a running blow returns to
        // Wait.
        if (state == State.Attacking)
            state = State.Wait;
        (AttackFrameTime, m_nFxPlayCnt, nUseAttackCount, bUseReadyEffect) = (0, 0, 0, false);
        if (m_selectAtkData != null && m_selectAtkData.m_pSpaData != null)
            m_Controller.remove_ComponentInGame(ComponentType.SPAComponent);
    }

    List<UnitSkillData> BlowCommands(int blow) =>
        blow switch
        {
            0 => m_aUnitSkill1DataList,
            1 => m_aUnitSkill2DataList,
            _ => m_aUnitSkill3DataList,
        };

    void SetUpSkillBlow(AttackData blow, int level)
    {
        var command = new UnitSkillData(blow.skillID, level);
        m_aUnitSkill3DataList.Add(command);
        Atk3SkillControl = command.tableData.mainType switch
        {
            SkillMainType.NAtk3Per => new NAtkPerSkillTypeCont(blow.skillID, m_Controller, blow),
            SkillMainType.NAtk3Chance => new NAtkChanceSkillTypeCont(blow.skillID, m_Controller, blow),
            _ => null,
        };
    }

    AttackData set_AttackData(int blow)
    {
        // A blow past the end of the data repeats the last row, and its commands are chosen by
        // that same index.
        var index = Math.Min(blow, normalAtkData.m_pAtkDataList.Count - 1);
        var attack = m_selectAtkData = normalAtkData.m_pAtkDataList[index];
        m_aSelectSkillData = BlowCommands(index);

        // Two blows or three, a chain waits two delays from its start.
        if (blow == 0)
        {
            init_AttackDelay();
        }
        else if (blow == 1)
        {
            // The clock is not restarted. With a base delay of 1.5 seconds the wait becomes 3,
            // counted from the first blow; the third blow adds nothing.
            m_AttackDelay += m_nBaseAtkDelay;
        }
        else
        {
            // The third blow is aimed by its own row, so it can strike another unit than the first
            // two.
            if (m_aUnitSkill3DataList is [var command, ..])
                m_Controller.set_Target(m_Controller.get_skillTarget(command.tableData));
            m_Controller.run_NorAtk3SpSkill();
        }
        setMakeTime(attack);
        return attack;
    }

    void UpdateBlow(AttackData attack)
    {
        AttackFrameTime += Time.Delta;

        // Sound moments are in seconds already and do not follow the attack speed.
        if (
            attack.FxName.Length == attack.FxFrame.Length
            && m_nFxPlayCnt < attack.FxName.Length
            && check_FxFrame(AttackFrameTime, m_nFxPlayCnt)
        )
        {
            if (m_Controller.IsOnScreen)
                SoundManager.instance.Temp_PlayUnitSound(attack.FxName[m_nFxPlayCnt]);
            // Counted off screen as well, so a unit that comes into view does not play its missed
            // sounds late.
            m_nFxPlayCnt++;
        }

        var model = m_Controller.m_pObj;
        if (!bUseReadyEffect && check_ReadyEffectFrame(AttackFrameTime))
        {
            bUseReadyEffect = true;
            EffectManager.instance.makeUnitReadyEffect(
                model,
                attack.readyEffectType,
                attack.readyEffectName,
                attack.readyEffectPos
            );
        }
        m_AddReadyEffects.ShowDue(model, AttackFrameTime);

        // At most one hit per frame. The next hit is looked at only after the one before it, so
        // the moments must be in ascending order.
        if (nUseAttackCount < m_nAttackEffectCount && check_AttackFrame(AttackFrameTime, nUseAttackCount))
        {
            // Counted first: a hit that comes back on the attacker may reset the blow, and that reset must stand.
            Deliver(attack, nUseAttackCount++);
        }
    }

    float ToSeconds(float frame) => frame * GameData.FRAME_TIME * attackAniSpeedRatio;

    void Deliver(AttackData attack, int hit)
    {
        var plain = attack.skillID < NormalAttackRowLimit;
        // While the change lasts, each hit of a plain blow sends the change attack instead. The
        // time is only set when that attack's command exists, so its data is present here.
        if (plain && m_nAtkChangeTime > 0)
        {
            var blind = m_Controller.check_Component(ComponentType.BlindComponent);
            var use = new UnitSkillCmdData(m_Controller, m_aChangeSkillDataList, null, true, blind, 0)
            {
                m_bHeroSkill = m_Controller.IsHero != m_Controller.IsCharmed,
                m_target = m_Controller.get_TargetUnit(),
            };
            SkillManager.instance.runUnitSkill(normalAtkData.m_NorAtkChangeData!, use);
            return;
        }

        m_Controller.use_Skill(attack, m_aSelectSkillData, plain, hit);
        // Counted per hit: a skill blow with three hit moments adds 3. Hits of the change attack
        // return earlier and do not count.
        if (attack.skillID > NormalAttackRowLimit)
            attack3RunCount++;
    }
}
