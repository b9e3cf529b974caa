/*
 * Shows a hero's stats and leads to the windows and screens that grow the hero. init writes the
 * fixed names for the hero, then Refresh resets the hero's data, writes the values and works out
 * which growth buttons apply. The Touch methods answer the buttons: some open windows through
 * unitInfoUI, some hand the hero to another screen through GameData, and the places window and
 * review board are held here in fields. Close, Dismiss and checkDeviceBack must clear those two
 * fields along with the windows, because the open and back paths go by them.
 */
namespace Vantorel.Client.Heroes.Info;

/// <summary>The stat tab: power, level and experience, the attributes and the combat stats, and the ways to grow the hero.</summary>
public sealed partial class StatUI : HeroInfoWindowBase
{
    const int TranscendLevel = 60;

    /// <summary>The level from which a hero's stigmata open.</summary>
    public const int StigmataLevel = 60;
    /// <summary>
    /// The growth buttons' height in the tab and the distance between their centres, both used only
    /// by PlaceGrowthButtons.
    /// </summary>
    const float GrowthRowY = -206;
    const float GrowthPitch = 200;

    /// <summary>
    /// This order is the row order for the names, the values and the controls alike.
    /// </summary>
    static readonly StatType[] TopStats = [StatType.STR, StatType.DEX, StatType.INT, StatType.CON];

    /// <summary>The lower rows: the label's stat text, the stat shown, how it is written and the stat whose added part follows.</summary>
    static readonly (int Label, StatType Shown, string Form, StatType Added)[] BotStats =
    [
        (5, StatType.MaxHp, "", StatType.Hp),
        (6, StatType.AD, "", StatType.AD),
        (7, StatType.AP, "", StatType.AP),
        (8, StatType.AdDefence, "", StatType.AdDefence),
        (9, StatType.ApDefence, "", StatType.ApDefence),
        (10, StatType.ReduceDefence, Percent, StatType.ReduceDefence),
        (11, StatType.Cri, Percent, StatType.Cri),
        (12, StatType.CriDmg, Percent, StatType.CriDmg),
        (22, StatType.HitRate, "", StatType.HitRate),
        (21, StatType.Avoid, "", StatType.Avoid),
        (14, StatType.Resist, Percent, StatType.Resist),
        (15, StatType.AttackSpeed, "", StatType.AttackSpeed),
        (16, StatType.ReduceCoolTime, Percent, StatType.ReduceCoolTime),
        (17, StatType.RegenHp, "{0:0.#}", StatType.RegenHp),
        (13, StatType.CriDefenceRate, Percent, StatType.CriDefenceRate),
    ];

    /// <summary>
    /// Being a constant, it can be used by BotStats above it. The value is taken as a percentage
    /// already: 12.34 reads 12.3%.
    /// </summary>
    const string Percent = "{0:F1}%";

    /// <summary>
    /// These three are worked out in Refresh and hold until the next one; PlaceGrowthButtons reads
    /// them all, and TouchTransBtn reads m_bTransOn.
    /// </summary>
    bool m_bTransOn;
    bool m_bEvolOn;
    bool m_bStgmOn;
    AcquisitionPosWindow? m_AcquisitionPosWindow;
    UnitAssessmentPop? m_UnitAssessmentWindow;

    public override void init(UnitData hero)
    {
        base.init(hero);
        // Any type other than APHero reads as physical damage.
        m_heroAtkTypeText.Text =
            hero.unitTableData.heroType == HeroType.APHero ? Texts.UnitUI.MagicDamage : Texts.UnitUI.PhysicalDamage;
        foreach (var (row, stat) in TopStats.Index())
            m_aTopOption[row].Text = TextData.StatType[(int)stat];
        // Only the names are set here; Refresh hands each name back to its row along with the new
        // values.
        foreach (var (row, stat) in BotStats.Index())
            m_aBotOption[row].Name.Text = TextData.StatType[stat.Label];
        // The tutorial is given these buttons only for a hero of the player's own.
        if (hero.bPlayerUnit)
        {
            StoryManager.instance.TutoBtnAdd(TUTO_BTN.UNITINFO_LVUP_BTN, m_ExpItemWindowBtn.Node);
            StoryManager.instance.TutoBtnAdd(TUTO_BTN.UNITINFO_EVOLUP_BTN, m_EvolutionBtn.Node);
        }
        Refresh();
        if (unitInfoUI == null)
            return;
        // A hero chosen for an experience item from the bag comes with the item window open.
        var material = hero.unitTableData.monGroupType == MonGroupType.MatUnit;
        // OpenLevelUpWindow serves as a toggle, as the button that reads Close calls it too. So it
        // is called here only when the window is shut, and below, for a material hero, only when
        // it is open, to shut it.
        if (GameData.PrevUIInfoType == UI_InfoType.Inventory_Main && !material)
        {
            if (!unitInfoUI.IsLevelUpWindowOpen)
                unitInfoUI.OpenLevelUpWindow();
        }
        else if (material && unitInfoUI.IsLevelUpWindowOpen)
            unitInfoUI.OpenLevelUpWindow();
    }

    public override void Refresh()
    {
        if (m_UnitData is not { } hero)
            return;
        // Comes before any stat is read, so that the texts show the hero's values after the reset.
        hero.reset_UnitData();
        m_UnitPowerText.Text = TextData.FormatText(
            TextForm.SpacedColon,
            Texts.UnitUI.Power,
            UtilMain.PlainNumber((long)hero.power)
        );
        m_UnitLvText.Text = $"Lv.{hero.level}";
        // The total comes first, then the part above the hero's default: 120 with a default of 100
        // reads 120 and a bonus of 20.
        foreach (var (row, stat) in TopStats.Index())
            m_aTopValue[row].Text = $"{Attribute(hero, stat)} {Get_AddStat(hero, stat)}";
        // The stat shown and the stat of the added part can differ, as in the first row, MaxHp
        // with Hp. For Cri the added part is what exceeds the attributes' own share, while
        // ReduceDefence, CriDmg and the other percentages give their whole value.
        foreach (var (row, stat) in BotStats.Index())
            m_aBotOption[row]
                .Show(m_aBotOption[row].Name.Text, Shown(hero, stat.Shown, stat.Form), Get_AddStat(hero, stat.Added));
        UpdateUnitExp(hero);

        // False for another player's hero, which turns all three flags off and so hides the whole
        // growth row.
        var own = hero.bPlayerUnit && !IsOtherPlayers;
        m_bTransOn =
            own
            && hero.evolutionNum >= DefineClass.UNIT_TRANS_EVOLUTION
            && hero.level >= TranscendLevel
            && hero.transNum < DefineClass.MAX_UNIT_TRANS_NUM;
        // The hero's level plays no part here: below StigmataLevel the button still shows, but
        // with a lock.
        m_bStgmOn = own && TableDataManager.Instance.DicStgmStatTableData.Count > 0;
        // Only heroes of the Normal group evolve, and only below the highest evolution.
        m_bEvolOn =
            own
            && hero.evolutionNum < DefineClass.MAX_UNIT_EVOLUTION_NUM
            && hero.unitTableData.monGroupType == MonGroupType.Normal;
        m_EvolutionBtn.Face.SetSprite(m_bEvolOn ? Skin.Primary : Skin.Disabled);
        // An eighth star waits for a level: the button wears a lock that says which before its press does.
        m_EvolutionBtn.SetLocked(
            m_bEvolOn && EighthStarWaits(hero)
                ? new EntryLock(Texts.PopUp.EighthStarAtLevel(DefineClass.EVOL_8_REQLV))
                : null
        );
        m_TransBtn.Face.SetSprite(m_bTransOn ? Skin.Primary : Skin.Disabled);
        m_StigmataBtn.SetLocked(StigmataLock(hero));
        // Has to follow the three flags above, since it shows and places the buttons by them.
        PlaceGrowthButtons();
        // Every Refresh with a hero also shuts the stigmata window, so a call made while it is
        // open takes it away.
        if (unitInfoUI != null)
            unitInfoUI.CloseStigmataWindow();
    }

    /// <summary>Evolution, transcendence and stigmata, in that order, 200 apart and centred.</summary>
    void PlaceGrowthButtons()
    {
        (Node Node, bool On)[] buttons =
        [
            (evolBtnObj, m_bEvolOn),
            (transBtnObj, m_bTransOn),
            (m_StatUpgradeObj, m_bStgmOn),
        ];
        var visible = buttons.Count(button => button.On);
        // Half a pitch to the left for each button beyond the first: three stand at -200, 0 and
        // 200, two at -100 and 100, one at 0.
        var x = -GrowthPitch / 2 * (visible - 1);
        foreach (var (node, on) in buttons)
        {
            // A hidden button takes no place, so the others close up around the centre.
            node.SetActive(on);
            if (!on)
                continue;
            node.LocalPosition = new(x, GrowthRowY, -0.1f);
            x += GrowthPitch;
        }
    }

    /// <summary>
    /// The last arm answers for any other stat as well, so callers must pass only the four
    /// attributes; TopStats and the matching arm of Get_AddStat do.
    /// </summary>
    static int Attribute(UnitData hero, StatType stat) =>
        stat switch
        {
            StatType.STR => hero.STR,
            StatType.DEX => hero.DEX,
            StatType.INT => hero.INT,
            _ => hero.CON,
        };

    /// <summary>
    /// The counterpart of Attribute, with the same four stats and the same fallback; the difference
    /// between the two is the bonus shown.
    /// </summary>
    static int BaseAttribute(UnitData hero, StatType stat) =>
        stat switch
        {
            StatType.STR => hero.defaultStr,
            StatType.DEX => hero.defaultDex,
            StatType.INT => hero.defaultInt,
            _ => hero.defaultCon,
        };

    static string Shown(UnitData hero, StatType stat, string form)
    {
        var value = hero.get_statValue(stat);
        // Without a form the value is cut down to a whole number, so 1234.9 counts as 1234; with
        // one, the form does the rounding.
        return form == "" ? UtilMain.PlainNumber((long)MathF.Floor(value)) : TextData.FormatText(form, value);
    }

    /// <summary>What the hero has on top of its own attributes, in yellow and grouped as the stat beside it; an empty part is an empty tag.</summary>
    public static string Get_AddStat(UnitData hero, StatType stat) =>
        TextData.Yellow(
            stat switch
            {
                StatType.STR or StatType.DEX or StatType.INT or StatType.CON => Attribute(hero, stat)
                == BaseAttribute(hero, stat)
                    ? ""
                    : TextData.FormatText(TextForm.Bonus, Attribute(hero, stat) - BaseAttribute(hero, stat)),
                StatType.Hp
                or StatType.AD
                or StatType.AP
                or StatType.AdDefence
                or StatType.ApDefence
                or StatType.AttackSpeed
                or StatType.Avoid
                or StatType.HitRate => Above(hero, stat) is var d && d == 0
                    ? ""
                    : TextData.FormatText(TextForm.Bonus, UtilMain.PlainNumber((long)MathF.Floor(d))),
                StatType.Cri => Above(hero, stat) is var d && d == 0
                    ? ""
                    : $"(+{string.Format(TextData.Culture, Percent, d)})",
                StatType.ReduceDefence
                or StatType.CriDefenceRate
                or StatType.ReduceCoolTime
                or StatType.LifeSteal
                or StatType.CriDmg
                or StatType.Resist => hero.get_statValue(stat) is var v && v == 0
                    ? ""
                    : $"(+{string.Format(TextData.Culture, Percent, v)})",
                StatType.RegenHp => hero.get_statValue(stat) is var v && v == 0
                    ? ""
                    : string.Format(TextData.Culture, "(+{0:F1})", v),
                _ => "",
            }
        );

    /// <summary>The stat less what the hero's present attributes alone give; health counts at its maximum.</summary>
    static float Above(UnitData hero, StatType stat) =>
        hero.get_statValue(stat == StatType.Hp ? StatType.MaxHp : stat) - hero.DefaultStatValue(stat);

    void UpdateUnitExp(UnitData hero)
    {
        // The gauge is a fraction of the level: 0.4567 fills the bar that far and reads 45.67%.
        var gauge = hero.get_ExpGaugeValue();
        m_UnitExp.Value = gauge;
        var max = hero.isMaxLevel;
        m_ExpValueText.Text = max ? TextData.MAXStr : string.Format(TextData.Culture, "{0:F2}%", gauge * 100);
        // Set both ways because the label is reused: a hero below the top level must not keep the
        // colour of one at it.
        m_ExpValueText.Colored(max ? Theme.Bad : Theme.Text);
    }

    public override void setOtherUnitView()
    {
        // Refresh never touches this button, so it stays hidden. The two groups below are set
        // again by each Refresh and stay hidden through the own check there.
        m_ExpItemWindowBtn.Node.SetActive(false);
        evolBtnObj.SetActive(false);
        transBtnObj.SetActive(false);
    }

    public override void Dismiss()
    {
        // The windows held here are closed before the base class dismisses the tab.
        CloseAcquisition();
        base.Dismiss();
    }

    // The places and reviews are the shown hero's: a hero or tab change must not leave the last hero's open.
    public override void Close() => CloseAcquisition();

    /// <summary>The places first, then the review board; the growth windows over the page answer after the tab.</summary>
    public override bool checkDeviceBack()
    {
        // One press closes one window. The field is cleared with it, so that the next press moves
        // on to the review board and then, with true, past this tab.
        if (m_AcquisitionPosWindow != null)
        {
            m_AcquisitionPosWindow.TouchClose();
            m_AcquisitionPosWindow = null;
            return false;
        }
        if (UnitAssessmentPop.Close(m_UnitAssessmentWindow))
        {
            m_UnitAssessmentWindow = null;
            return false;
        }
        return true;
    }

    /// <summary>After a battle, the window of the places that drop the hero's soul stones comes back when it was open.</summary>
    public void SetAcquisitionPosWindow(bool open)
    {
        // False leaves things as they are and closes nothing. True acts like a press of the
        // button, so it needs a hero and does nothing if the window is already held.
        if (open)
            TouchAcquisitionPosBtn();
    }

    void CloseAcquisition()
    {
        UnitAssessmentPop.Close(m_UnitAssessmentWindow);
        m_UnitAssessmentWindow = null;
        if (m_AcquisitionPosWindow != null)
            m_AcquisitionPosWindow.TouchClose();
        // Clearing the field matters as much as closing: TouchAcquisitionPosBtn refuses to open a
        // window while one is held.
        m_AcquisitionPosWindow = null;
    }

    /// <summary>
    /// Guards the level-up, evolution and transcendence buttons. True means stop: silently when
    /// there is no hero, with a message when the hero is a material one.
    /// </summary>
    bool RefusedForMaterial()
    {
        if (m_UnitData is not { } hero || hero.unitTableData.monGroupType != MonGroupType.MatUnit)
            return m_UnitData == null;
        PopUpManager.instance.addTimePopDialog(Texts.PopUp.MaterialHeroOnly);
        return true;
    }

    /// <summary>The experience-item button reads Close while the window it opened is open, however that closes.</summary>
    protected override void OnUpdate()
    {
        var caption = m_ExpItemWindowBtn.btnText;
        if (caption == null)
            return;
        // Asked anew on each update, since the window can be closed from elsewhere; the text is
        // written only when it differs.
        var wanted = unitInfoUI != null && unitInfoUI.IsLevelUpWindowOpen ? Texts.Gloval.Close : Texts.UnitUI.LevelUp;
        if (caption.Text != wanted)
            caption.Text = wanted;
    }

    void TouchExpItemWindowBtn()
    {
        if (!RefusedForMaterial() && unitInfoUI != null)
            unitInfoUI.OpenLevelUpWindow();
    }

    /// <summary>
    /// Exactly seven stars, where the next is the eighth; a hero at the required level no longer
    /// waits. The button's lock and its press both ask this, so they agree.
    /// </summary>
    static bool EighthStarWaits(UnitData hero) => hero.evolutionNum == 7 && hero.level < DefineClass.EVOL_8_REQLV;

    void TouchEvolutionBtn()
    {
        if (RefusedForMaterial() || m_UnitData is not { } hero)
            return;
        // Comes before the level check, so it runs even when the press ends in the message below.
        StoryManager.instance.EndStory();
        if (EighthStarWaits(hero))
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.EighthStarAtLevel(DefineClass.EVOL_8_REQLV));
            return;
        }
        OpenGrowthScreen(hero, UI_InfoType.UnitEvolutionUI);
    }

    void TouchTransBtn()
    {
        if (RefusedForMaterial() || m_UnitData is not { } hero)
            return;
        // The level is checked first so that a low hero gets the message naming that cause; other
        // unmet conditions share the general one.
        if (hero.level < TranscendLevel)
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.TranscendAtLevel);
        else if (m_bTransOn)
            OpenGrowthScreen(hero, UI_InfoType.UnitTransUI);
        else
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.CannotTranscend);
    }

    static void OpenGrowthScreen(UnitData hero, UI_InfoType kind)
    {
        // The hero is left in GameData before the current screen is dismissed and the new one
        // added.
        GameData.SelectedUnit = hero;
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(kind);
    }

    void TouchStigmataBtn()
    {
        if (m_UnitData is not { } hero)
            return;
        // The press asks the same lock that Refresh put on the button, so look and answer follow
        // one rule.
        if (EntryLock.Passes(StigmataLock(hero)) && unitInfoUI != null)
            unitInfoUI.OpenStigmataWindow();
    }

    /// <summary>
    /// Null means open: level 59 gets a lock naming the level needed, level 60 gets none.
    /// </summary>
    static EntryLock? StigmataLock(UnitData hero) =>
        hero.level < StigmataLevel ? new(Texts.PopUp.HeroLevelNeeded(StigmataLevel)) : null;

    void TouchAcquisitionPosBtn()
    {
        if (m_AcquisitionPosWindow != null || m_UnitData is not { } hero)
            return;
        m_AcquisitionPosWindow = UIManager.instance.MakeAcquistionPosWindow(m_AcquisitionPosWindowTr);
        // The window is asked about the hero's soul stones, an item identified by the hero's own
        // table ID.
        m_AcquisitionPosWindow.Set_WindowData(new ItemData(ItemType.SoStn, hero.unitTableID, 0));
    }

    void TouchAssessmentBtn()
    {
        // The board already held is passed in and the one returned is kept, so that
        // CloseAcquisition and checkDeviceBack can close it later.
        if (m_UnitData is { } hero)
            m_UnitAssessmentWindow = UnitAssessmentPop.Show(
                m_UnitAssessmentWindow,
                m_AcquisitionPosWindowTr,
                hero.unitTableData
            );
    }

    void TouchCharacterBookBtn()
    {
        if (m_UnitData is not { } hero)
            return;
        // The book gets the hero's table ID, not the hero as the growth screens do, and it must be
        // set before the screen is added.
        GameData.SelectedUnitTableID = hero.unitTableID;
        UIManager.instance.Dismiss_UI();
        UIManager.instance.addUIMenu(UI_InfoType.CharacterBook);
    }

    void TouchStory()
    {
        // Opens as a dialog without dismissing the current screen, unlike the hero book.
        if (m_UnitData is { } hero)
            PopUpManager.instance.addPopDialog(
                PopUpUI.UnitStoryPop,
                new UnitStoryArgs(hero.unitTableData.name, hero.unitTableID)
            );
    }
}
