namespace Vantorel.Client.Heroes.Info;

/// <summary>Whether the hero page offers the previous and next buttons and the strip of the list the player came from.</summary>
public sealed record UnitInfoArgs(bool Browse = true) : ScreenArgs(UI_InfoType.UnitInfo);

/// <summary>One hero: the left panel beside a tab, with the heroes of the list it was opened from to step through.</summary>
public sealed partial class UnitInfoUI : UIBase<UnitInfoArgs>
{
    const float StripShownX = 0;
    const float StripHiddenX = -1380;
    const float StripSlideSeconds = 0.2f;
    const float CursorHiddenY = -300;

    UnitData? m_UnitData;
    UnitInfoType m_NowTabType = UnitInfoType.Max;
    readonly List<UnitIconObj> m_botUnitIconList = [];
    bool m_botUnitIconListOn;
    readonly Stack<UnitData> m_pSaveUnitData = [];
    float m_selectCusorPos_x;
    float m_selectCusorPos_y;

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

    public override bool isEpicComPopupShow() => false;

    public override bool Check_BackKeyEvent()
    {
        if (!CloseGrowthWindow())
            return false;
        // One press closes one thing: the left panel's window first, which stands over the tab.
        if (!m_LeftInfoView.checkDeviceBack())
            return false;
        if (nowHeroUIBase != null && !nowHeroUIBase.checkDeviceBack())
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

    /// <summary>The equipment and rune tabs show it over their lists when those are empty.</summary>
    public void setInvenEmptyText(bool show, int itemType) => m_emptyInvenText.SetActive(show && itemType != 0);

    /// <summary>The equipment tab, open at a piece of the shown hero's or filtered to a kind of piece.</summary>
    public void makeSubWindow(int equipmentIndex, SortCallUI caller)
    {
        if (IsOther || m_UnitData is not { } hero)
            return;
        ActiveInfo(UnitInfoType.Equip);
        m_EquipUI.MakeSubWindow(equipmentIndex, hero, m_EquipUI.Node);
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
            m_EquipUI.CreateEquipUpgradeWindow(equipmentIndex);
    }

    public void AddEquipComposeWindow(EquipmentData piece)
    {
        if (piece.isMaxUpgrade)
            m_EquipUI.AddEquipComposeWindow(piece.idx);
        else
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.UpgradeFullyFirst);
    }

    public void AddEquipTransWindow(EquipmentData piece)
    {
        if (Player.get_EquipItemData(piece.idx) is { isMaxTrans: true })
            PopUpManager.instance.addTimePopDialog(Texts.PopUp.CannotTranscend);
        else
            m_EquipUI.CreateEquipTransWindow(piece);
    }

    public void AddEquipRelicsWindow(EquipmentData piece)
    {
        if (piece.isRelics)
        {
            ActiveInfo(UnitInfoType.Equip);
            m_EquipUI.CreateEquipRelicsWindow(piece);
        }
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

    /// <param name="step">+1 for the next hero, -1 for the previous one.</param>
    public void setNextUnit(int step)
    {
        GameData.KeepOwnedUnitIDs();
        var ids = GameData.m_aUnitIDList;
        if (ids.Count == 0 || m_UnitData == null)
            return;
        var at = ids.IndexOf(m_UnitData.idx);
        var next = at < 0 ? (step > 0 ? 0 : ids.Count - 1) : ((at + step) % ids.Count + ids.Count) % ids.Count;
        if (m_botUnitIconListOn)
            MoveCursor(next);
        if (Player.get_UnitData(ids[next]) is not { } hero)
            return;

        m_UnitData = GameData.SelectedUnit = hero;
        if (IsMaterial(hero) && m_NowTabType != UnitInfoType.Status)
            ActiveInfo(UnitInfoType.Status);
        m_LeftInfoView.Release();
        m_LeftInfoView.init(hero);
        if (nowHeroUIBase != null)
            nowHeroUIBase.init(hero);
        ActiveInfo(m_NowTabType);
        FollowHeroInWindows();
    }

    void MoveCursor(int position)
    {
        m_selectCusorPos_x = m_botUnitScrollList.get_ListItemPos(position).X;
        m_botUnitSelectCursor.LocalPosition = new(
            m_selectCusorPos_x,
            m_selectCusorPos_y + m_botUnitScrollList.get_ListItemPos(position).Y,
            -1
        );
        m_botUnitSelectCursor.SetActive(m_botUnitIconListOn);
    }

    void ToggleStrip()
    {
        m_botUnitIconListOn = !m_botUnitIconListOn;
        m_selectCusorPos_y = m_botUnitIconListOn ? 0 : CursorHiddenY;
        if (m_botUnitIconListOn)
            updateBotUnitScollList();
        Tween.MoveLocal(
            m_botUnitScrollList.Node,
            Axis.X,
            m_botUnitIconListOn ? StripShownX : StripHiddenX,
            StripSlideSeconds
        );
        m_botUnitSelectCursor.SetActive(m_botUnitIconListOn);
        m_botUnitListArrow.Node.LocalScale = new(m_botUnitIconListOn ? 1 : -1, 1, 1);
    }

    void updateBotUnitScollList()
    {
        var ids = GameData.m_aUnitIDList;
        var shown = m_UnitData == null ? -1 : ids.IndexOf(m_UnitData.idx);
        m_botUnitScrollList.init(ids.Count, MakeStripIcons, BindStripIcon);
        if (shown >= 0)
        {
            m_botUnitScrollList.set_SelectListScrollValue(shown);
            MoveCursor(shown);
        }
    }

    void MakeStripIcons(int count)
    {
        while (m_botUnitIconList.Count < count)
        {
            var icon = Screens.MakeUnitIconObj(m_botUnitScrollList.Content);
            icon.Node.LocalScale = DefineClass.g0_9Vectro;
            icon.Node.SetActive(false);
            m_botUnitIconList.Add(icon);
        }
    }

    void BindStripIcon(int iconIndex, int dataIndex)
    {
        var icon = m_botUnitIconList[iconIndex];
        var ids = GameData.m_aUnitIDList;
        if (dataIndex < 0 || dataIndex >= ids.Count || Player.get_UnitData(ids[dataIndex]) is not { } hero)
        {
            icon.Node.SetActive(false);
            return;
        }
        icon.Node.LocalPosition = m_botUnitScrollList.get_ListItemPos(dataIndex);
        icon.Node.SetActive(true);
        icon.Named($"Strip{dataIndex + 1}").set_UnitData(hero, TouchStripIcon);
    }

    void TouchStripIcon(UnitIconObj icon)
    {
        if (icon.unitData is not { } hero || hero == m_UnitData)
            return;
        m_UnitData = GameData.SelectedUnit = hero;
        m_LeftInfoView.Release();
        m_LeftInfoView.init(hero);
        if (hero.unitTableData.monGroupType != MonGroupType.Normal)
            ActiveInfo(UnitInfoType.Status);
        else
        {
            ActiveInfo(m_NowTabType);
            if (nowHeroUIBase != null)
                nowHeroUIBase.init(hero);
        }
        MoveCursor(GameData.m_aUnitIDList.IndexOf(hero.idx));
        FollowHeroInWindows();
    }

    // The windows that the tabs open for the shown hero. Each goes through its own screen or window once it is built.

    UnitExpUpWindow? m_ExpUpWindow;
    SkillLvUpWindow_2? m_SkillLvUpWindow;

    public bool IsLevelUpWindowOpen => m_ExpUpWindow != null;

    /// <summary>
    /// Opens the experience items over the stats, or closes them when they are open; the row of buttons below the
    /// stats stays in reach, so the button that opened them closes them.
    /// </summary>
    public void OpenLevelUpWindow()
    {
        if (m_ExpUpWindow != null)
        {
            if (m_ExpUpWindow.Close())
                m_ExpUpWindow = null;
            return;
        }
        if (m_UnitData is not { } hero)
            return;
        m_ExpUpWindow = Resources.Instantiate<UnitExpUpWindow>(UnitExpUpWindow.Path, Node);
        m_ExpUpWindow.Node.LocalPosition = new(300, 52, -300);
        m_ExpUpWindow.init(hero, RefreshView);
    }

    public void OpenSkillLevelUpWindow()
    {
        if (m_UnitData is not { } hero)
            return;
        if (m_SkillLvUpWindow == null)
        {
            m_SkillLvUpWindow = Resources.Instantiate<SkillLvUpWindow_2>(SkillLvUpWindow_2.Path, Node);
            m_SkillLvUpWindow.Node.LocalPosition = new(300, -30, -300);
            m_SkillLvUpWindow.init(() =>
            {
                m_SkillLvUpWindow = null;
                if (nowHeroUIBase is SkillUI skills)
                    skills.ChangeUIStat(BaseUIStat.NONE);
                RefreshView();
            });
        }
        m_SkillLvUpWindow.Set_Data(hero);
    }

    /// <summary>The growth windows follow the hero shown; a choice made for another is dropped.</summary>
    void FollowHeroInWindows()
    {
        if (m_UnitData is not { } hero)
            return;
        if (m_ExpUpWindow != null)
            m_ExpUpWindow.init(hero, RefreshView);
        if (m_SkillLvUpWindow != null)
            m_SkillLvUpWindow.Set_Data(hero);
    }

    /// <summary>Closes the innermost growth window; false when one was open.</summary>
    bool CloseGrowthWindow()
    {
        if (m_StigmataWindow != null)
            return m_StigmataWindow.checkDeviceBack();
        if (m_ExpUpWindow != null)
        {
            if (m_ExpUpWindow.Close())
                m_ExpUpWindow = null;
            return false;
        }
        if (m_SkillLvUpWindow != null)
        {
            m_SkillLvUpWindow.CloseWindow();
            return false;
        }
        return true;
    }

    StigmataWindow? m_StigmataWindow;

    /// <summary>The stigmata of the shown hero; a window already open is shown again, for the hero it was opened for.</summary>
    public void OpenStigmataWindow()
    {
        if (m_UnitData is not { } hero)
            return;
        if (m_StigmataWindow == null)
        {
            m_StigmataWindow = StigmataWindow.Make(Node, hero, m_StatUI);
            m_StigmataWindow.Node.LocalPosition = new(0, 0, -400);
        }
        else
            m_StigmataWindow.Init(hero, m_StatUI);
    }

    [Sample]
    static void Sample(UI_InfoType kind)
    {
        var heroes = Player.Heroes.ToList();
        GameData.SelectedUnit = heroes[0];
        GameData.m_aUnitIDList = [.. heroes.Select(hero => hero.idx)];
        Screens.Replace(kind);
    }
}
