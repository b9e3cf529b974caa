/*
 * Drives one skill button for the unit in con. makeUnitSkillIcon must run first, as it sets the
 * unit, the skill and its description. OnUpdate refreshes the cooldown through ShowCooling, which
 * passes readiness to set_ReadySkill, where a reserved skill may be cast. Presses go through Down
 * and Release with a timer between them: a short one reaches TouchSkillBtn, a long one opens the
 * description. Reservations are held by UnitManager and asked for anew each time.
 */
namespace Vantorel.Client.Battle.Screens.Party;

/// <summary>Opens or closes the description of a skill over its button.</summary>
public delegate void InGameSkillIcon_EvtDel(bool shown, string? skillName, string? skillInfo, Vector3 position);

/// <summary>A skill's button. A tap casts the skill, or reserves it while it cannot be cast; holding it shows what it does.</summary>
public sealed class InGameSkillIconObj : Behaviour
{
    public const string Path = "UI/InGame/InGameSkillIconObj";
    public const float Side = 68;

    const float RefreshSeconds = 0.1f;
    const float HoldSeconds = 0.2f;

    /// <summary>The places in a hero's skill list of the skills that evolution adds to the two active ones.</summary>
    static readonly int[] AddedSkillSlots = [3, 4];

    /// <summary>
    /// Holds the skill picture until OnDestroy releases it.
    /// </summary>
    readonly AssetHold picture = new();
    TextureSprite m_skillIcon;
    RadialSprite m_skCoolGauge;
    RPGTextMesh m_coolTimeText;
    Node m_skillLockObj,
        m_bSkillOnObj,
        m_pReserveTextObj,
        m_debuffText;
    InGameSkillIcon_EvtDel? m_skInfoDel;
    string? m_skillName,
        m_skillInfo;
    int m_nSkId;
    bool m_bDie,
        m_bLock,
        m_bReadySkill;
    float m_nUpdateVal,
        m_nSkBtnDownTime;
    int shownSeconds;

    public ComponentController con { get; private set; } = null!;
    public Button Button { get; private set; }

    static BattleManager Battle => BattleManager.instance;
    bool IsReserved => UnitManager.instance.checkSkillReserve(con, m_nSkId);

    public void makeUnitSkillIcon(ComponentController hero, SkillMainType type, InGameSkillIcon_EvtDel skillInfoDel)
    {
        (con, m_skInfoDel, Node.Name) = (hero, skillInfoDel, $"{type}Skill");
        // Takes the first skill of the wanted type in the hero's list. If there is none, the ID
        // stays 0 and the button is locked.
        if (
            hero.get_UnitTable().aSkill.Select(SkillRows.Find).FirstOrDefault(row => row?.mainType == type) is { } skill
        )
        {
            m_nSkId = skill.idx;
            picture.ShowSkill(m_skillIcon, skill.idx);
            Describe(skill);
        }
        updateSkillIcon();
    }

    /// <summary>Follows another unit of the same hero, such as one sent in anew.</summary>
    public void set_Unit(ComponentController hero)
    {
        con = hero;
        updateSkillIcon();
    }

    public void updateSkillIcon()
    {
        m_bLock = m_nSkId == 0 || !con.get_UnitData().isSkillOn(m_nSkId);
        m_skillLockObj.SetActive(m_bLock);
        // Both marks are cleared; a reservation that still stands is shown again by the next
        // ShowCooling.
        m_pReserveTextObj.SetActive(false);
        m_debuffText.SetActive(false);
    }

    public void set_Die(bool dead)
    {
        // A new button counts as alive, so a first call for a living hero changes nothing.
        if (m_bLock || m_bDie == dead)
            return;
        (m_bDie, m_bReadySkill, m_nUpdateVal, m_skCoolGauge.VisibleAmount) = (dead, false, 0, 1);
        // Death leaves the full shade in place, as OnUpdate then stops. On revival the timer of 0
        // brings a refresh at the next update.
        m_skCoolGauge.Node.SetActive(true);
        foreach (var mark in (ReadOnlySpan<Node>)[m_pReserveTextObj, m_coolTimeText.Node, m_bSkillOnObj, m_debuffText])
            mark.SetActive(false);
    }

    public void active_Condifail(bool active)
    {
        if (!m_bLock && !m_bDie)
            m_debuffText.SetActive(active);
    }

    protected override void OnUpdate()
    {
        if (m_bLock || m_bDie || (m_nUpdateVal -= Time.Delta) >= 0)
            return;
        // During the global cooldown the timer is left below zero, so the gauge is refreshed every
        // frame; otherwise every 0.1 seconds or so.
        if (!con.isGlobalCool())
            m_nUpdateVal = RefreshSeconds;
        ShowCooling();
    }

    void ShowCooling()
    {
        float gauge = con.get_SkillCoolTimeGaugeValue(m_nSkId);
        m_skCoolGauge.VisibleAmount = gauge;
        m_skCoolGauge.Node.SetActive(gauge > 0);
        m_coolTimeText.Node.SetActive(gauge > 0);
        m_pReserveTextObj.SetActive(IsReserved);
        // Counts up to the next whole second: 3.2 shows 4 and 0.5 shows 1, so a skill still
        // cooling never shows 0.
        if ((int)con.get_SkillCoolTime(m_nSkId, full: false) + 1 is var seconds && seconds != shownSeconds)
            m_coolTimeText.Text = (shownSeconds = seconds).ToString();
        set_ReadySkill(gauge <= 0);
    }

    /// <summary>
    /// Hiding the button in the middle of a press, as a swap can, would otherwise leave the hold
    /// timer running and open the description later.
    /// </summary>
    protected override void OnDisable() => Pointer.InputUpdate -= Touch_Update;

    protected override void OnDestroy() => picture.Release();

    void Describe(SkillTableData skill)
    {
        int level = con.WholeStat(StatType.SkillLevel);
        m_skillName = TextData.UI_Yellow(TextData.FormatText(TextForm.NameLevelNote, skill.skillName, level));
        m_skillInfo = skill.get_InfoText(level);
        foreach (int slot in AddedSkillSlots)
        {
            // A hero with a shorter skill list gets the default here; without a row the type is
            // null, which matches neither pair below, so the slot is skipped.
            var added = SkillRows.Find(con.get_UnitTable().aSkill.ElementAtOrDefault(slot));
            if (
                (skill.mainType, added?.mainType)
                is not (

                    (SkillMainType.Main, SkillMainType.AddType or SkillMainType.Main_Together)
                    or
                    (SkillMainType.Sub, SkillMainType.SubAdd)
                )
            )
                continue;
            var text = added!.get_InfoText(level);
            // Slot 3 counts as gained from evolution 4 and slot 4 from evolution 5; until then its
            // text is shown in gray.
            m_skillInfo +=
                TextData.NewLine
                + (con.get_UnitData().evolutionNum > slot ? TextData.UI_Orange(text) : TextData.UI_Gray2(text));
        }
    }

    void set_ReadySkill(bool ready)
    {
        // Acts on a change only, so the effect plays once for each time the skill becomes ready,
        // not at each refresh.
        if (ready == m_bReadySkill)
            return;
        m_bSkillOnObj.SetActive(m_bReadySkill = ready);
        if (!ready)
            return;
        // A reserved skill is cast from here only if no main skill is under way and the target is
        // alive and in range at this moment.
        if (
            IsReserved
            && Battle.isBattleState
            && Battle.mainSkillUnit == null
            && con.get_TargetUnitLive()
            && con.check_TargetAttackRange()
        )
            con.run_ActiveSkill(m_nSkId);
        EffectManager.instance.addUIOneShotEffect(TextData.SkillOnEffect, Node, DefineClass.gUIZFrontPos);
    }

    void TouchSkillBtnDown()
    {
        m_nSkBtnDownTime = HoldSeconds;
        // Removed before it is added, so that two presses without a release never count the time
        // twice.
        Pointer.InputUpdate -= Touch_Update;
        // While a story plays the timer does not run, so a press of any length ends as a tap.
        if (!StoryManager.instance.isPlay)
            Pointer.InputUpdate += Touch_Update;
    }

    // Unscaled, or double speed would leave a third less time for a tap.
    void Touch_Update()
    {
        // Fires once, in the frame that takes the timer to zero or below: at 0.016 seconds a
        // frame, the 13th. A locked skill can be read too, as long as it has an ID.
        if (m_nSkBtnDownTime > 0 && (m_nSkBtnDownTime -= Time.UnscaledDelta) <= 0 && m_nSkId > 0)
            m_skInfoDel?.Invoke(true, m_skillName, m_skillInfo, Node.Position);
    }

    void TouchSkillBtnRelease()
    {
        Pointer.InputUpdate -= Touch_Update;
        m_skInfoDel?.Invoke(false, null, null, default);
        // Time left over means a tap; after a hold it is used up, so reading the description casts
        // nothing.
        if (m_nSkBtnDownTime > 0)
            TouchSkillBtn();
    }

    void TouchSkillBtn()
    {
        if (GameData.SelectedDungeonData.NoControlDungeon || m_bDie || m_bLock)
            return;
        // If any of these fails, the tap reserves the skill instead, and another tap takes the
        // reservation back.
        if (
            m_bReadySkill
            && Battle.mainSkillUnit == null
            && (Battle.isBattleState || StoryManager.instance.checkBtn((int)TUTO_BTN.UNIT_SKIL_BTN))
        )
            con.run_ActiveSkill(m_nSkId);
        else if (IsReserved)
            UnitManager.instance.deleteSkillReserver(con, m_nSkId);
        else
            UnitManager.instance.addSkillReserver(con, m_nSkId);
        m_pReserveTextObj.SetActive(IsReserved);
        // A cast shows at once: the second press of a double click would find the button still looking ready and
        // reserve the next cast, which nobody asked for.
        ShowCooling();
    }

    [Template(Path)]
    Node Layout()
    {
        Button = Kit.TouchArea(
            (Side, Side),
            Kit.Well((Side, Side)),
            m_skillIcon = Kit.Picture((Side, Side)).Hidden(),
            m_skCoolGauge = Kit.Image<RadialSprite>(Skin.Flat, (Side - 6, Side - 6))
                .Tinted(Theme.Ink.WithAlpha(0.62f))
                .Hidden(),
            m_coolTimeText = Kit.Heading(width: Side - 8).Sized(26).Outlined().Hidden(),
            m_bSkillOnObj = Kit.Plate(Skin.Selection, (Side + 6, Side + 6)).Node.Hidden(),
            m_skillLockObj = IconParts.Shade((Side, Side)).Holding(Kit.Icon(Icons.Lock, 28)),
            m_debuffText = Mark(Texts.InGame.Blocked, Skin.Danger).Anchor(Edge.Bottom, y: -4),
            m_pReserveTextObj = Mark(Texts.InGame.Reserved, Skin.Claim).Anchor(Edge.Top, y: -16)
        );
        // Press and release are handled apart, because how long lies between them decides between
        // a tap and a hold.
        Button.Down += TouchSkillBtnDown;
        Button.Release += TouchSkillBtnRelease;
        return Button.Node;

        static Node Mark(string text, string face) =>
            Kit.Plate(face, (Side, 24), Kit.Label(text, Side - 8).Sized(14).At(0, 1)).Node.Hidden();
    }
}
