/*
 * Shows one hero beside a preview of its next transcendence step, with the price in star hearts
 * and gold, and sends the request once the player agrees. BringIn settles which hero is worked on
 * and does the one-time setup; refreshValue then redraws everything from BaseUnitData, and a tap
 * in the list changes that hero and refreshes again. The press on the button runs through checks,
 * question, request and reply to a timed effect, after which the screen gives way to
 * UnitAcquireUI.
 */
namespace Vantorel.Client.Heroes.Growth;

/// <summary>Opens on a hero; without one it works on the hero in <see cref="GameData.SelectedUnit"/>.</summary>
public sealed record UnitTransArgs(UnitData? Hero) : ScreenArgs(UI_InfoType.UnitTransUI);

/// <summary>
/// Raises the transcendence of a hero of six stars at level 60 by one step, which lifts its level cap, for star hearts
/// and gold; the list below offers every hero who can transcend.
/// </summary>
public sealed partial class UnitTransUI : UIBase<UnitTransArgs>
{
    public const int TranscendenceStone = 17;
    const string HelpShownKey = "UTH";
    const float EffectSeconds = 1.7f;

    readonly UnitListIcon2?[] m_aMainUnitIcon = new UnitListIcon2?[2];
    readonly List<UnitData> m_UnitDataList = [];
    readonly List<UnitListIcon2> m_UnitIconList = [];
    readonly OrderType[] m_OrderType = [OrderType.Descending, OrderType.Descending];
    readonly SortType m_sorttype = SortType.Power;
    UnitData BaseUnitData = null!;
    UnitData? NextUnitData;
    /// <summary>
    /// The hero that the preview was built for, kept apart from BaseUnitData so that a change of
    /// selection shows up as a difference.
    /// </summary>
    UnitData? m_ShownUnitData;
    int m_nEventUnitTransPer;
    /// <summary>
    /// The price after the sale, set by Set_Text; TouchEvolBtn checks the player's gold against
    /// this same number.
    /// </summary>
    long m_nNeedGold;

    public override CountedGoods[] Goods => [PointType.Gold];
    public override string? BarTitle => Texts.UnitUI.Transcend;
    UnitTransArgs? m_TakenArgs;

    protected override UnitTransArgs Defaults => new((UnitData?)null);

    /// <summary>
    /// The table row of the step after the current one; where it is null, gold and hearts both read
    /// as 0.
    /// </summary>
    UnitTranscendenceTableData? NextStep => TableDataManager.Instance.get_UniitTansTableData(BaseUnitData.transNum + 1);

    bool AtTop => BaseUnitData.transNum >= DefineClass.MAX_UNIT_TRANS_NUM;

    public override void BringIn()
    {
        base.BringIn();
        // The record chooses the hero once; afterwards the selection may move on, as a screen above may move it.
        if (Args != m_TakenArgs && Args.Hero is { } given)
            GameData.SelectedUnit = given;
        m_TakenArgs = Args;
        if (GameData.SelectedUnit is not { } hero)
            return;
        BaseUnitData = hero;
        // Click handlers are added here once; adding them at each BringIn would run them several
        // times for one press.
        if (!m_bInit)
        {
            m_bInit = true;
            m_TransBtn.Click += TouchEvolBtn;
            m_HelpBtn.Click += TouchHelpBtn;
            m_LevelCapTitle.Text = Texts.UnitUI.LevelCap;
            m_ListTitle.Text = Texts.UnitUI.Transcendable;
            m_TransBtn.Caption.Text = Texts.UnitUI.Transcend;
            UIManager
                .instance.MakeItemIconObj(m_StoneIconTr)
                .set_IconData(new ItemData(ItemType.EtcIt, TranscendenceStone, 0), showCount: false);
            for (var i = 0; i < 2; i++)
                if (m_aMainUnitIcon[i] == null)
                    m_aMainUnitIcon[i] = UIManager
                        .instance.MakeUnitListIcon2Obj(m_MainIconTr[i])
                        .Named(i == 0 ? "Now" : "Next");
            // The key is set whether or not the help opens, so this check happens once; a player
            // who already owns a transcended hero is not shown the rules.
            if (!Settings.Has(HelpShownKey))
            {
                Settings.SetInt(HelpShownKey, 1);
                if (!UserMain.instance.Heroes.Any(owned => owned.transNum >= 1))
                    TouchHelpBtn();
            }
            // Read before refreshValue below, because Set_Text needs the rate to work out the
            // price.
            m_nEventUnitTransPer = EventManager.instance.get_EventBuffData(BuffEventType.UnitTransSale);
            m_EventGroup.SetActive(m_nEventUnitTransPer > 0);
            m_EventText.Text = $"{EventDiscount.Percent(m_nEventUnitTransPer)}%";
        }
        refreshValue();
    }

    /// <summary>
    /// The preview is rebuilt when it is missing, no longer ahead of the hero, or shows another hero than the one
    /// selected, as after a screen above changed the selection.
    /// </summary>
    public override void refreshValue()
    {
        base.refreshValue();
        // Stays null until BringIn finds a selected hero, so a refresh before that has nothing to
        // draw.
        if (BaseUnitData == null)
            return;
        // A hero at step 2 has a preview at 3; once the hero itself reaches 3, 3 <= 3 holds and
        // the preview moves to 4. This comes before Set_Text, which reads the next level cap from
        // the preview.
        if (NextUnitData == null || NextUnitData.transNum <= BaseUnitData.transNum || m_ShownUnitData != BaseUnitData)
            RebuildPreview();
        Set_Text();
        updateTransStnBar();
        Load_UnitList();
        Set_TransBtnActive(BaseUnitData);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        // The slots are still null when BringIn returned early for want of a hero.
        foreach (var icon in m_aMainUnitIcon)
            if (icon != null)
                icon.Release();
        foreach (var icon in m_UnitIconList)
            icon.Release();
    }

    void RebuildPreview()
    {
        var hero = BaseUnitData;
        // At the top step the clamp keeps the preview at the maximum, so both icons show the same
        // step and the second one is masked.
        var next = Math.Clamp(hero.transNum + 1, 1, DefineClass.MAX_UNIT_TRANS_NUM);
        // A separate UnitData with the same table id, evolution and level, so only the
        // transcendence step sets it apart from the owned hero.
        NextUnitData = new UnitData(hero.unitTableID, hero.evolutionNum, next, hero.level, 0);
        m_ShownUnitData = hero;
        foreach (var (i, shown) in new[] { hero, NextUnitData }.Index())
        {
            var icon = m_aMainUnitIcon[i]!;
            // The two icons are reused from hero to hero, so each is released before it takes new
            // data.
            icon.Release();
            icon.Set_UnitData(shown, UnitListUIStat.None);
            icon.set_PartyIconHidden();
            icon.Set_Mask(i == 1 && AtTop);
        }
    }

    void Set_Text()
    {
        m_LevelCapGroup.SetActive(!AtTop);
        m_InfoText.Text = AtTop
            ? Texts.PopUp.CannotTranscend
            : TextData.FormatText(TextForm.NamePlus, Texts.UnitUI.Transcend, BaseUnitData.transNum + 1);
        m_LevelCap[0].Text = $"{BaseUnitData.maxLevel}";
        m_LevelCap[1].Text = $"{NextUnitData?.maxLevel}";
        m_nNeedGold = NextStep is { } step ? EventDiscount.Apply(step.needGold, m_nEventUnitTransPer) : 0;
        m_CostText.Text = UtilMain.NumAddComma(m_nNeedGold);
    }

    /// <summary>
    /// The share of hearts held, from 0 to 1: 15 of 20 gives 0.75, and 30 of 20 stops at 1. The
    /// cast to float keeps the division from dropping the fraction. Without a next step it is 0.
    /// </summary>
    float StoneFill
    {
        get
        {
            var needed = NextStep?.needStone ?? 0;
            return needed > 0 ? Math.Clamp((float)Held / needed, 0, 1) : 0;
        }
    }

    static int Held => UserMain.instance.get_EtcItemCount(TranscendenceStone);

    void updateTransStnBar()
    {
        m_transStnBar.Value = StoneFill;
        m_StoneText.Text = $"{Held} / {NextStep?.needStone ?? 0}";
    }

    void Load_UnitList()
    {
        // Refilled at each refresh, since a step just taken can change who still passes
        // isTransEnable.
        m_UnitDataList.Clear();
        m_UnitDataList.AddRange(
            UserMain.instance.Heroes.Where(hero =>
                hero.unitTableData.monGroupType == MonGroupType.Normal && hero.isTransEnable
            )
        );
        m_UnitDataList.Sort(new UnitDataCompare(m_sorttype, m_OrderType[0]));
        m_Scroll.init(m_UnitDataList.Count, make_UnitIconObject, set_UnitIconObject);
    }

    void make_UnitIconObject(int count) =>
        UIManager.instance.GrowUnitListIcons(m_UnitIconList, m_Scroll.Content, count, TouchListIconDel);

    void set_UnitIconObject(int iconIndex, int listIndex)
    {
        var icon = m_UnitIconList[iconIndex];
        if (icon.ShowLine(m_UnitDataList, listIndex, "Transcendable", m_Scroll) is not { } hero)
            return;
        var chosen = hero.idx == BaseUnitData.idx;
        icon.Set_Mask(chosen);
        icon.set_CheckObj(chosen);
    }

    void TouchListIconDel(UnitListIcon2 icon)
    {
        if (icon.unitData is not { } hero)
            return;
        // The shared selection moves along with the field, because BringIn reads the hero from
        // there again; clearing the preview forces a rebuild.
        GameData.SelectedUnit = BaseUnitData = hero;
        NextUnitData = null;
        refreshValue();
    }

    /// <summary>A hero that cannot transcend has the button shut, saying why under the pointer; a press then does nothing.</summary>
    void Set_TransBtnActive(UnitData hero) => m_TransBtn.SetLocked(TranscendLock(hero));

    /// <summary>
    /// Null leaves the button open. The top step is tested before the general needs, so a finished
    /// hero is told that it cannot go on, not which stars and level it lacks.
    /// </summary>
    static EntryLock? TranscendLock(UnitData hero) =>
        hero.isTransEnable ? null
        : hero.transNum >= DefineClass.MAX_UNIT_TRANS_NUM ? new(Texts.PopUp.CannotTranscend)
        : new(Texts.UnitUI.TranscendNeeds(UnitData.TranscendenceEvolution, UnitData.TranscendenceLevel));

    void TouchEvolBtn()
    {
        // The checks run from lock to top step to hearts to gold, and the first that fails ends
        // the press, so the question comes only when all have passed.
        if (m_TransBtn.IsLocked)
            return;
        if (AtTop)
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.CannotTranscend);
            return;
        }
        if (StoneFill < 1)
        {
            PopUpManager.instance.Ask(
                $"{Texts.PopUp.NeedStarHearts}\n\n{Texts.PopUp.SeeInventory}",
                () =>
                {
                    // This screen is dismissed first, then the inventory is added.
                    UIManager.instance.Dismiss_UI();
                    UIManager.instance.addUIMenu(new InventoryArgs(5));
                }
            );
            return;
        }
        if (!UserMain.instance.checkPlayerPoint(PointType.Gold, m_nNeedGold))
            return;
        // Kept in a local so that Yes sends the hero the question was asked about, even if
        // BaseUnitData has changed since.
        var hero = BaseUnitData;
        PopUpManager.instance.Ask(
            $"{Texts.PopUp.TranscendQuestion}\n\n{Texts.PopUp.TranscendCost}",
            () => NetManager.instance.send_MonTrans(hero.idx, reciveTransData)
        );
    }

    void reciveTransData(Reply reply)
    {
        // Paired with GiveInput in UnitTransEff, which hands input back once the effect has had
        // its time.
        UIManager.instance.TakeInput(this);
        StartRoutine(UnitTransEff());
    }

    IEnumerator<Wait> UnitTransEff()
    {
        var effects = EffectManager.instance;
        effects.addUIOneShotEffect("UnitTrans_Fx_00", m_MainIconTr[0], DefineClass.gUIParticlePos);
        effects.addUIOneShotEffect("UnitTrans_Fx_00", m_MainIconTr[1], DefineClass.gUIParticlePos);
        effects.addUIOneShotEffect("UnitTrans_Fx_00_1", m_ArrowTr, DefineClass.gUIParticlePos);
        yield return Wait.Seconds(EffectSeconds);
        UIManager.instance.GiveInput(this);
        // Redrawn only after the wait, so this step does not replace the preview while the effect
        // plays over it.
        refreshValue();
        var shown = new UnitAcquireArgs(BaseUnitData.unitTableData, BaseUnitData, UI_InfoType.UnitTransUI);
        UIManager.instance.Dismiss_UI();
        UnitAcquireUI.Show(shown);
    }

    void TouchHelpBtn() =>
        PopUpManager.instance.addPopDialog(
            PopUpUI.HelpPop,
            new PopupData(
                PopupType.Notice,
                Texts.UnitUI.Transcendence,
                ResourceManager.instance.LoadLocalText(Main.Instance.Language, "UnitTransRule")
            )
        );

    /// <summary>
    /// Needs at least one owned hero of the Normal group, as First throws when it finds none.
    /// </summary>
    [Sample]
    static UnitTransArgs Sample() =>
        new(UserMain.instance.Heroes.First(hero => hero.unitTableData.monGroupType == MonGroupType.Normal));
}
