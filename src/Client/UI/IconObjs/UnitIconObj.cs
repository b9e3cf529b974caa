namespace Vantorel.Client.UI.IconObjs;

public delegate void UnitIcon_ClickDel(UnitIconObj icon);
public delegate void UnitIcon_LongPressDel(UnitIconObj icon);

/// <summary>The square portrait of a hero. It reports taps and long presses.</summary>
public sealed partial class UnitIconObj : HeroIcon
{
    const int StarRowWidth = 70;
    const float LongPressSeconds = 1;
    const int NoGuildClass = 6;

    /// <summary>Plus a hero's table id, the number under which a tutorial finds its icon.</summary>
    const int TutorialControls = 5000;

    /// <summary>What a tap does; without it, a tap is one of the button that the icon stands on.</summary>
    UnitIcon_ClickDel? m_UnitDel
    {
        get;
        set
        {
            field = value;
            m_UnitIconObj.PassesTaps = value == null;
        }
    }
    UnitIcon_LongPressDel? m_longPressDel;
    Node? m_rumbleUnitEff;
    bool m_bChange;

    /// <summary>The scouting bonus given, shown while the hero can be picked.</summary>
    int m_scoutBonus;

    public bool m_bIsSelect { get; private set; }

    protected override Color MaxLevelColor => new(1, 0.922f, 0.016f);

    /// <summary>Shows a kind of hero, with the stars that it is born with.</summary>
    public void set_UnitData(int tableID, bool starsOn, UnitIcon_ClickDel? del = null)
    {
        DrawBare(tableID, starsOn);
        m_UnitDel = del;
    }

    /// <summary>Shows a guild member's portrait with the badge of their class.</summary>
    public void set_UnitData(int tableID, int guildClass)
    {
        DrawBare(tableID, starsOn: false);
        m_Marks.Node.SetActive(false);
        m_GudClass.Node.SetActive(guildClass < NoGuildClass);
        m_GudClass.TrySetSprite(TextData.getSpriteName(TextData.gudClass, guildClass));
    }

    /// <summary>For the hero that is shown already this only refreshes, and the callback stays.</summary>
    public void set_UnitData(UnitData data, UnitIcon_ClickDel? del = null)
    {
        if (data == unitData)
            RefreshIcon();
        else
        {
            unitData = data;
            set_UnitData(data.unitTableID, data.level, data.evolutionNum, data.transNum, del);
        }
    }

    public void set_UnitData(int tableID, int level, int evolution, int transcendence, UnitIcon_ClickDel? del = null)
    {
        DrawKind(tableID);
        ClearMarks();
        m_Mask.SetActive(evolution == 0);
        DrawGrowth(level, evolution, transcendence);
        if (StoryManager.instance.isPlay)
            StoryManager.instance.TutoBtnAdd(TutorialControls + tableID, m_UnitIconObj);
        if (del != null)
            ShowPartyMark();
        m_UnitDel = del;
    }

    public void RefreshIcon()
    {
        if (unitData == null)
            return;
        DrawGrowth(unitData.level, unitData.evolutionNum, unitData.transNum);
        ShowLock();
    }

    /// <summary>Replaces the record without drawing it.</summary>
    public void ChangeUnitData(UnitData? data) => unitData = data;

    public void set_unitTrans(int step) => ShowTranscendence(step);

    public void set_ScoutBonus(int percent)
    {
        m_scoutBonus = percent;
        m_scoutBonusNum.Text = TextData.FormatText(TextForm.Percent, percent);
        ShowScoutBonus();
    }

    /// <summary>
    /// A hero that cannot be picked shows no bonus: the "cannot pick" sign fills the middle of the card, where the
    /// figure would lie on it, and a bright figure there would seem to offer the hero all the same.
    /// </summary>
    void ShowScoutBonus() => m_scoutBonusNum.Node.SetActive(m_scoutBonus >= 1 && !ShowsImpossible);

    public void setNumText(long count)
    {
        m_numText.Node.SetActive(count > 1);
        m_numText.Text = $"{count}";
    }

    public void set_StarObjEnable(bool on, int evolution)
    {
        m_pStarObj.Node.SetActive(on);
        if (on)
            m_pStarObj.setStar(StarRowWidth, evolution);
    }

    public void set_CheckSelect(bool selected)
    {
        m_bIsSelect = selected;
        m_checkUIObj.SetActive(selected);
        m_Mask.SetActive(selected);
    }

    /// <summary>The fallen hero's mark, which some screens bounce in.</summary>
    public Node DeathMark => m_deathIcon;

    public void set_Death(bool dead)
    {
        m_Mask.SetActive(dead);
        m_deathIcon.SetActive(dead);
    }

    /// <param name="soulTowerDefence">Use the mask that winds down with <see cref="set_deathMaskValue"/>.</param>
    public void set_Mask(bool on, bool soulTowerDefence = false) =>
        (soulTowerDefence ? m_deathMaskBack.Node : m_Mask).SetActive(on);

    public void set_deathMaskValue(float amount) => m_deathMaskBack.VisibleAmount = amount;

    public void set_CheckImpossible(bool impossible)
    {
        ShowImpossible(impossible);
        ShowScoutBonus();
    }

    /// <summary>Leaves only the portrait and its frame.</summary>
    public void set_SoulTowerDfUnit()
    {
        DrawGrowth(0, 0, 0);
        m_Marks.Node.SetActive(false);
        m_baseEvolSprite.Node.SetActive(false);
        m_LockIcon.SetActive(false);
        set_PartyIconHidden();
    }

    /// <summary>An administrator's icon: a bare portrait in a neutral frame, which takes no presses.</summary>
    public void setGMUnitIcon()
    {
        set_SoulTowerDfUnit();
        ClearMarks();
        set_ColliderOn(false);
        m_Border.SetSprite(TextData.getSpriteName(TextData.Frame_thumbnail, (int)Element.None));
    }

    public void setRumbleUnit(bool on)
    {
        if (m_rumbleUnitEff != null)
            m_rumbleUnitEff.SetActive(on);
        else if (on)
        {
            // A hair behind the card's face, so that its glow rings the card and leaves the level and marks in sight.
            m_rumbleUnitEff = EffectManager.instance.addUIOneShotEffect(TextData.RumbleUnitEff, Node, new(0, 0, 0.05f));
            if (m_rumbleUnitEff != null)
                m_rumbleUnitEff.GetOrAdd<ParticleSize>().SetGUISize(Node.WorldScale.X);
        }
    }

    /// <summary>Fits the stars' particles to a scaled icon. Only the first call counts.</summary>
    public void set_ParticleScale(float size, float evolution)
    {
        if (m_bChange)
            return;
        m_bChange = true;
        evolution = unitData?.evolutionNum ?? evolution;
        if (evolution >= DefineClass.MAX_UNIT_EVOLUTION_NUM)
            set_StarObjParticleSizeScript(true, evolution);
        else if (evolution != 0)
            UtilMain.ParticleScaleChange(m_pStarObj.Node, size);
    }

    public void set_StarObjParticleSizeScript(bool on, float evolution)
    {
        var sizer = m_pStarObj.m_star7 == null ? null : m_pStarObj.m_star7.Get<ParticleSizeFromUnit>();
        if ((unitData?.evolutionNum ?? evolution) != 7 || sizer == null)
            return;
        if (on && sizer.Enabled)
            sizer.set_ParticleChange();
        sizer.Enabled = false;
    }

    /// <summary>Sets the tap callback, unless there is one.</summary>
    public void set_Delegate(UnitIcon_ClickDel del) => m_UnitDel ??= del;

    public void setIconLongPressReleaseDel(UnitIcon_LongPressDel? longPress) => m_longPressDel = longPress;

    public void setTutorialTouch() => m_UnitDel?.Invoke(this);

    IconPress FollowPresses() =>
        new(m_UnitIconObj, IconPress.MovedVertically)
        {
            Began = PlayPressSound,
            Held = CheckLongPress,
            Tapped = setTutorialTouch,
        };

    void CheckLongPress()
    {
        if (m_longPressDel == null || press.Seconds < LongPressSeconds || StoryManager.instance.isPlay)
            return;
        press.Cancel();
        m_longPressDel(this);
    }

    void DrawBare(int tableID, bool starsOn)
    {
        unitData = null;
        var row = DrawKind(tableID);
        ClearMarks();
        DrawGrowth(0, starsOn ? row.baseEvol : 0, 0);
        m_baseEvolSprite.Node.SetActive(false);
    }

    void DrawGrowth(int level, int evolution, int transcendence)
    {
        set_Level(level);
        ShowTranscendence(transcendence);
        set_StarObjEnable(true, evolution);
    }

    void ClearMarks()
    {
        set_Death(false);
        set_CheckSelect(false);
        setNumText(0);
        set_ScoutBonus(0);
        set_PartyIconHidden();
    }
}
