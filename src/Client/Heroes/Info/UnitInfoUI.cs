namespace Vantorel.Client.Heroes.Info;

/// <summary>Whether the hero page offers the previous and next buttons and the strip of the list the player came from.</summary>
public sealed record UnitInfoArgs(bool Browse = true) : ScreenArgs(UI_InfoType.UnitInfo);

/// <summary>One hero: the left panel beside a tab, with the heroes of the list it was opened from to step through.</summary>
public sealed partial class UnitInfoUI : UIBase<UnitInfoArgs>
{
    /// <summary>Another player's hero keeps the owner's name that the profile put in the bar.</summary>
    public override string? BarTitle => uiInfoType == UI_InfoType.OtherUnitInfo ? null : Texts.BotUI.Heroes;

    UnitData? m_UnitData;
    UnitInfoType m_NowTabType = UnitInfoType.Max;
    readonly Stack<UnitData> m_pSaveUnitData = [];

    static UserMain Player => UserMain.instance;
    static UIManager Screens => UIManager.instance;

    public UnitData? ShownHero => m_UnitData;

    public override ScreenFrame? Frame =>
        uiInfoType == UI_InfoType.OtherUnitInfo ? new(TopUIType.OtherUser, true) : ScreenFrame.Menu;

    public override CountedGoods[] Goods =>
        uiInfoType == UI_InfoType.OtherUnitInfo ? []
        : GameData.SaveUnitInfoType == UnitInfoType.Rune ? [PointType.Gold, PointType.Dia]
        : [PointType.Gold];

    protected override UnitInfoArgs Defaults => new();

    bool IsOther => uiInfoType == UI_InfoType.OtherUnitInfo;

    public UnitInfoType nowTabType => m_NowTabType;

    public HeroInfoWindowBase? nowHeroUIBase =>
        m_NowTabType < UnitInfoType.Max ? m_HeroUIBase[(int)m_NowTabType] : null;

    public override void set_BaseData(UI_Type uiType, UI_InfoType uiInfoType, ScreenArgs? args)
    {
        if (m_bInit && m_UnitData != null)
            m_pSaveUnitData.Push(m_UnitData);
        base.set_BaseData(uiType, uiInfoType, args);
    }

    public override void BringIn()
    {
        // Heroes that were sold or spent meanwhile are no longer there to step to.
        GameData.KeepOwnedUnitIDs();
        base.BringIn();
        if (!m_bInit)
            FirstBringIn();
        else
            ReEnter();
        m_botUnitSelectCursor.SetActive(false);
        updateBotUnitScollList();
    }

    void FirstBringIn()
    {
        m_UnitData = GameData.SelectedUnit;
        m_botUnitScrollList.Node.LocalPosition = m_botUnitScrollList.Node.LocalPosition with { X = StripHiddenX };
        m_selectCusorPos_y = CursorHiddenY;
        m_LeftInfoView.set_InitUI(this);
        if (m_UnitData != null)
            m_LeftInfoView.init(m_UnitData);
        foreach (var panel in m_HeroUIBase.OfType<HeroInfoWindowBase>())
            panel.set_InitUI(this);

        var story = StoryManager.instance;
        story.TutoBtnAdd(TUTO_BTN.UnitInfo_EquipTap_Btn, m_UnitInfoTypeBtn[(int)UnitInfoType.Equip]);
        story.TutoBtnAdd(TUTO_BTN.UnitInfo_SkillTap_Btn, m_UnitInfoTypeBtn[(int)UnitInfoType.Skill]);

        if (IsOther)
        {
            ShowBrowsing(false);
            for (var tab = (int)UnitInfoType.Equip; tab < m_UnitInfoTypeBtn.Length; tab++)
                m_UnitInfoTypeBtn[tab].Node.SetActive(false);
            m_LeftInfoView.setOtherUserUnitView();
        }
        else
        {
            ShowBrowsing(Args.Browse);
            MarkNewTabs();
        }

        ActiveInfo(
            GameData.PrevUIInfoType == UI_InfoType.UI_UnitGrowUpGuide ? GameData.SaveUnitInfoType : UnitInfoType.Status
        );
        m_bInit = true;
    }

    void ShowBrowsing(bool browse)
    {
        m_PreUnitButton.Node.SetActive(browse);
        m_NextUnitButton.Node.SetActive(browse);
        m_botUnitListBtn.Node.Parent!.SetActive(browse);
    }

    void MarkNewTabs()
    {
        if (m_UnitData == null)
            return;
        m_NewImg[(int)UnitInfoType.Equip].SetActive(Player.UnitCheckEquipNewList(m_UnitData.idx));
        m_NewImg[(int)UnitInfoType.Rune].SetActive(Player.isNew(ItemType.Rune));
    }

    void ReEnter()
    {
        if (GameData.SelectedUnit is { } selected && selected != m_UnitData)
        {
            ShowHero(selected);
            return;
        }
        if (m_NowTabType == UnitInfoType.Max)
            return;
        if (m_pSaveUnitData.TryPop(out var saved))
        {
            GameData.SelectedUnit = saved;
            ShowHero(saved);
            return;
        }
        RefreshView();
        SetElementBack();
    }

    /// <summary>Shows another hero on the current tab, or on the stat tab for a material hero.</summary>
    void ShowHero(UnitData hero)
    {
        m_UnitData = hero;
        var tab = IsMaterial(hero) ? UnitInfoType.Status : m_NowTabType;
        m_LeftInfoView.Release();
        m_LeftInfoView.init(hero);
        if (tab != m_NowTabType)
            ActiveInfo(tab);
        else if (nowHeroUIBase != null)
        {
            nowHeroUIBase.init(hero);
            ActiveInfo(m_NowTabType);
        }
    }

    static bool IsMaterial(UnitData hero) => hero.unitTableData.monGroupType == MonGroupType.MatUnit;

    public override void Dismiss()
    {
        if (nowHeroUIBase != null)
            nowHeroUIBase.Dismiss();
        base.Dismiss();
        Screens.setUIBack(UIBGType.None);
    }

    public override void backPopUp()
    {
        base.backPopUp();
        Screens.setUIBack(UIBGType.None);
        m_LeftInfoView.Release();
        foreach (var panel in m_HeroUIBase.OfType<HeroInfoWindowBase>())
            panel.Release();
        foreach (var icon in m_botUnitIconList)
            icon.Release();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        RefreshView();
    }

    /// <summary>
    /// Not while a window of the page is open: its effect plays, and the window shows a notice held back meanwhile as it
    /// closes. The page at rest shows one at once, as after a piece worn by Auto Equip.
    /// </summary>
    public override bool isEpicComPopupShow() =>
        m_ExpUpWindow == null
        && m_SkillLvUpWindow == null
        && m_StigmataWindow == null
        && m_LeftInfoView.IsAtRest
        && m_HeroUIBase.All(panel => panel == null || panel.IsAtRest);

    public override bool Check_BackKeyEvent()
    {
        // One press closes one thing: the left panel's window first, which stands over the tab, then the tab's.
        if (!m_LeftInfoView.checkDeviceBack())
            return false;
        if (nowHeroUIBase != null && !nowHeroUIBase.checkDeviceBack())
            return false;
        if (!CloseGrowthWindow())
            return false;
        if (GameData.PrevUIInfoType == UI_InfoType.UI_UnitGrowUpGuide)
        {
            GameData.PrevUIInfoType = UI_InfoType.Max;
            Screens.release_UI();
            Screens.BringIn_UI();
            return false;
        }
        return true;
    }

    public override void Save_UI()
    {
        if (m_UnitData != null)
            Save(
                new(
                    Node.IsActiveSelf,
                    uiInfoType,
                    (int)m_NowTabType,
                    SortType.Max,
                    new HeroFilterData(true),
                    [m_UnitData.idx],
                    Vector3.Zero,
                    true
                )
            );
    }

    public override void Load_UI()
    {
        var form = m_SaveFormData;
        if (form.IndexList is [var index, ..] && Player.get_UnitData(index) is { } hero)
            m_UnitData = GameData.SelectedUnit = hero;
        MarkNewTabs();
        ActiveInfo((UnitInfoType)form.TabIndex);
        if (m_NowTabType == UnitInfoType.Status && form.UIObject is true)
            m_StatUI.SetAcquisitionPosWindow(true);
    }

    /// <summary>The left panel and the current tab show the hero anew, after something changed it.</summary>
    public void RefreshView()
    {
        m_LeftInfoView.Refresh();
        if (nowHeroUIBase != null)
            nowHeroUIBase.Refresh();
        FollowHeroInWindows();
    }

    public void ActiveInfo(UnitInfoType tab)
    {
        CloseAllWindow();
        m_emptyInvenText.SetActive(false);
        SetElementBack();
        if (tab == m_NowTabType || m_UnitData == null)
            return;
        // A window of one tab does not stay over another.
        while (!CloseGrowthWindow()) { }

        if (nowHeroUIBase != null)
            nowHeroUIBase.RemoveNewImg();
        foreach (var panel in m_HeroUIBase.OfType<HeroInfoWindowBase>())
            panel.Node.SetActive(false);

        m_NowTabType = GameData.SaveUnitInfoType = tab;
        Screens.SetTopBotUI();
        m_UnitInfoTypeBtn.ShowSelected((int)tab);

        var shown = nowHeroUIBase;
        if (shown == null)
            return;
        shown.Node.SetActive(true);
        m_NewImg[(int)tab].SetActive(false);
        shown.init(m_UnitData);
        if (IsOther)
            shown.setOtherUnitView();
    }

    void SetElementBack()
    {
        if (m_UnitData != null)
            Screens.setUIBack((UIBGType)(int)m_UnitData.unitTableData.elementType);
    }

    public void CloseAllWindow()
    {
        m_LeftInfoView.Close();
        foreach (var panel in m_HeroUIBase.OfType<HeroInfoWindowBase>())
            panel.Close();
    }

    /// <summary>Where a second window stands beside the tab's own: over the left panel.</summary>
    public Node LeftTr => m_LeftInfoView.Node;

    /// <summary>A window over the whole tab panel hides the tab beneath while it stands.</summary>
    public void CoverTab(bool covered)
    {
        var shown = nowHeroUIBase;
        if (shown != null)
            shown.Node.SetActive(!covered);
    }

    /// <summary>The panel under the tabs, where a window over the whole tab stands.</summary>
    public Node TabTr => m_EquipUI.Node.Parent is var panel && panel != null ? panel : m_EquipUI.Node;

    /// <summary>
    /// The equipment and rune tabs show it over their lists when those are empty, in the middle of the list's own box:
    /// the middle of the whole panel lies on the filters above a list that starts low.
    /// </summary>
    public void setInvenEmptyText(bool show, int itemType, Node? list = null)
    {
        m_emptyInvenText.SetActive(show && itemType != 0);
        var box = list != null ? list.Get<LayoutBox>() : null;
        if (list != null && box != null)
            m_emptyInvenText.Position =
                list.Position + new Vector3(box.Area.Center.X, box.Area.Center.Y - Kit.EmptyDrop, 0);
    }

    /// <summary>The equipment tab, open at a piece of the shown hero's or filtered to a kind of piece.</summary>
    public void makeSubWindow(int equipmentIndex, SortCallUI caller)
    {
        if (IsOther || m_UnitData is not { } hero)
            return;
        ActiveInfo(UnitInfoType.Equip);
        m_EquipUI.MakeSubWindow(equipmentIndex, hero, m_EquipUI.Node);
        if (Player.get_EquipItemData(equipmentIndex) is { } piece)
            m_EquipUI.Set_SortType(piece.table.equipmentType);
    }

    public void makeSubWindow(EquipmentType type)
    {
        if (IsOther)
            return;
        ActiveInfo(UnitInfoType.Equip);
        m_EquipUI.Set_SortType(type);
    }

    // What the equipment detail windows ask of the page. The equipment tab that serves them comes with the equipment.

    public void AddEquipUpgradeWindow(int equipmentIndex)
    {
        if (Player.get_EquipItemData(equipmentIndex) is { isMaxUpgrade: true })
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.FullyUpgraded);
        else
        {
            // Switching to the equipment tab closes every window first, also when the tab is already shown.
            ActiveInfo(UnitInfoType.Equip);
            m_EquipUI.CreateEquipUpgradeWindow(equipmentIndex);
        }
    }

    public void AddEquipComposeWindow(EquipmentData piece)
    {
        if (piece.isMaxUpgrade)
        {
            CloseAllWindow();
            m_EquipUI.AddEquipComposeWindow(piece.idx);
        }
        else
            EquipComposeWindow.ComposeLock(piece)!.Tell();
    }

    public void AddEquipTransWindow(EquipmentData piece)
    {
        if (Player.get_EquipItemData(piece.idx) is { isMaxTrans: true })
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.CannotTranscend);
        else
        {
            ActiveInfo(UnitInfoType.Equip);
            m_EquipUI.CreateEquipTransWindow(piece);
            m_EquipUI.Set_SortType(piece.table.equipmentType);
        }
    }

    public void AddEquipRelicsWindow(EquipmentData piece)
    {
        ActiveInfo(UnitInfoType.Equip);
        m_EquipUI.CreateEquipRelicsWindow(piece);
    }

    /// <summary>Return reaches the page only when no popup took it, and goes to the open equipment window alone.</summary>
    public override void Check_ReturnKeyEvent()
    {
        if (m_NowTabType == UnitInfoType.Equip && !IsOther)
            m_EquipUI.ReturnKey();
        else if (nowHeroUIBase != null)
            nowHeroUIBase.checkReturnKey();
    }

    void TouchTabButton(UnitInfoType tab)
    {
        if (tab == m_NowTabType || m_UnitData == null)
            return;
        if (IsMaterial(m_UnitData))
        {
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.MaterialHeroOnly);
            return;
        }
        ActiveInfo(tab);
    }

    [Sample]
    static void Sample(UI_InfoType kind)
    {
        var heroes = Player.Heroes.ToList();
        GameData.SelectedUnit = heroes[0];
        GameData.m_aUnitIDList = [.. heroes.Select(hero => hero.idx)];
        Screens.Replace(kind);
        // Another player's hero is opened from their profile, which names its owner in the bar.
        if (kind == UI_InfoType.OtherUnitInfo)
            Screens.TopUIcont.SetBaseTopLeftText(Player.playerNickName);
    }
}
