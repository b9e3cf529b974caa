/*
 * Runs the smithy screen around one chosen design and one count. A change of tab or check box goes
 * through update_equipMakeListView, which rebuilds the design list, picks its first entry and
 * resets the count; setEquipMakeInfoView then works out price and limits, and Set_MakeCount shows
 * them. Clicking a row or changing the count enters at the later steps, so the list stays as it
 * is. Make sends the design and count, reciveEquipMake books the costs and holds the reply, and
 * CoResult applies it and shows the result. Save_UI and Load_UI carry the state over by replaying
 * the same handlers.
 */
namespace Vantorel.Client.Equipment.Smithy;

/// <summary>
/// Makes equipment from the designs the player owns: type tabs on the left, the designs of the tab in the middle, and
/// the chosen design's item, materials, count and price on the right.
/// </summary>
public sealed partial class UI_Smithy : UIBase
{
    const float MadePopupDelay = 0.5f;
    static readonly Vector3 EffectOffset = new(0, 0, -10);

    static readonly EquipmentType[] MainTabs =
    [
        EquipmentType.Max,
        EquipmentType.Weapon,
        EquipmentType.Armor,
        EquipmentType.Gloves,
        EquipmentType.Shoes,
        EquipmentType.Ring,
    ];

    readonly List<EquipSortListItem> m_aMainListItem = [];
    /// <summary>
    /// Grows to the largest sub-type count met so far; set_TabSetting hides the tabs a type does
    /// not use.
    /// </summary>
    readonly List<EquipSortListItem> m_aSubListItem = [];
    readonly List<EquipMakeListObj> m_EquipMakeObjIconList = [];
    readonly List<int> EquipMakeIDList = [];
    readonly ItemIconObj?[] m_equipMatIconList = new ItemIconObj?[MaterialSlots];

    public override CountedGoods[] Goods => [PointType.Gold];

    public int SettingCount { get; private set; }
    public EquipmentType m_CurrentMainType { get; private set; } = EquipmentType.Max;
    /// <summary>
    /// Counts from 0, while the tabs' m_nSubTypeNo counts from 1, hence the + 1 and - 1 where the
    /// two meet.
    /// </summary>
    public int m_CurrentSubType { get; private set; }
    public bool MakingActive { get; private set; }
    public EquipmentGrade m_EquipMakeMaxGrade { get; private set; }
    /// <summary>
    /// The table id of the chosen design, not its place in the list; -1 when the list is empty.
    /// </summary>
    public int m_nEquipMakeSelIdx { get; private set; } = -1;
    public int m_nMakeGold { get; private set; }
    /// <summary>
    /// What the materials alone allow; m_nResultMakeCnt also counts the gold. With materials for 7
    /// pieces and 1000 gold at 300 each, this is 7 and the result is 3.
    /// </summary>
    public int m_nMakeCnt { get; private set; }
    public int m_nResultMakeCnt { get; private set; }
    public IReadOnlyList<int> Designs => EquipMakeIDList;
    public IReadOnlyList<EquipMakeListObj> Rows => m_EquipMakeObjIconList;

    /// <summary>
    /// The design whose icon, name and options are on show, so that a change of count need not load
    /// them again.
    /// </summary>
    int m_nEquipMakeSellSaveIdx = -1;
    ItemIconObj? m_ItemIcon;
    AcquisitionPosWindow? m_AcquisitionPosWindow;
    int m_nAcquiredItem;

    /// <summary>A make's reply whose new pieces wait for the effect.</summary>
    Reply? m_HeldMake;

    static UserMain Player => UserMain.instance;

    static TableDataManager Store => TableDataManager.Instance;

    EquipmentTableData? Chosen => Store.get_EquipmentTableData(m_nEquipMakeSelIdx);

    [EntryRule]
    static EntryLock? MayEnter() => UIManager.StageLock(GameData.SMITHLOCKSTAGE);

    public override bool isEpicComPopupShow() => false;

    public override void BringIn()
    {
        base.BringIn();
        // Tabs and handlers are added once; a second round would double the tabs and run each
        // press twice.
        if (!m_bInit)
        {
            m_bInit = true;
            foreach (var type in MainTabs)
                makeListItem(true, type);
            m_MakeBtn.uiBtn.Click += TouchEquipAllMake;
            m_CheckBox.Toggled += _ => TouchCheckBox();
            // Bind handles the repeats while a button is held, and the Down handlers below take
            // the first step at once.
            m_Hold.Bind(m_MinusBtn, () => TouchCountInputUpdate(-1));
            m_Hold.Bind(m_PlusBtn, () => TouchCountInputUpdate(1));
            m_MinusBtn.uiBtn.Down += () => TouchCountBtnDown(-1);
            m_PlusBtn.uiBtn.Down += () => TouchCountBtnDown(1);
            m_MaxBtn.uiBtn.Click += TouchMaxBtn;
            StoryManager.instance.check_UIOpenTutostart(UIOPENTUTO.UI_Smithy);
        }
        set_TabSetting();
        // Sets m_EquipMakeMaxGrade before the list is built, because the makeable filter compares
        // grades with it.
        refreshValue();
        update_equipMakeListView();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        m_EquipMakeMaxGrade = SmithyRules.HighestGrade(Player.playerLv);
        foreach (var row in m_EquipMakeObjIconList)
            row.refeshUI(m_EquipMakeMaxGrade);
    }

    void makeListItem(bool main, EquipmentType type)
    {
        var tab = EquipSortListItem.Make(m_TabScroll.Content, main);
        if (main)
        {
            tab.setEquipType(type, set_MainTab);
            m_aMainListItem.Add(tab);
        }
        else
        {
            // None leaves the tab without a label until set_TabSetting gives it a type and number.
            tab.setEquipType(EquipmentType.None, set_subTab);
            m_aSubListItem.Add(tab);
        }
    }

    /// <summary>
    /// setEquipSubType reads its text bank at 1 up to this count, so a higher count needs the texts
    /// to match.
    /// </summary>
    public static int getEquipmentTypeSubCount(EquipmentType type) =>
        type switch
        {
            EquipmentType.None or EquipmentType.Max => 0,
            EquipmentType.Weapon => 6,
            _ => 3,
        };

    /// <summary>The main tabs top to bottom, with the chosen type's sub-tabs right under it.</summary>
    void set_TabSetting()
    {
        var top = m_TabScroll.VisibleLength / 2;
        // Positions are centres measured from the middle of the view, so the first tab lies half a
        // pitch below the top edge.
        var y = top - TabPitch / 2;
        var subs = getEquipmentTypeSubCount(m_CurrentMainType);
        foreach (var tab in m_aMainListItem)
        {
            tab.Node.LocalPosition = new(0, y, 0);
            tab.set_select(tab.m_mainType == m_CurrentMainType);
            y -= TabPitch;
            if (tab.m_mainType != m_CurrentMainType)
                continue;
            // Goes through the whole pool, not just the tabs in use: after Weapon has made six,
            // Ring shows three and must hide the other three.
            for (var k = 0; k < m_aSubListItem.Count; k++)
            {
                var sub = m_aSubListItem[k];
                sub.Node.SetActive(k < subs);
                if (k >= subs)
                    continue;
                // Shifts the narrower tab by (196 - 140) / 2 = 28, which lines its right edge up
                // with the main tab's.
                sub.Node.LocalPosition = new((EquipSortListItem.MainWidth - EquipSortListItem.SubWidth) / 2, y, 0);
                sub.setEquipSubType(m_CurrentMainType, k + 1);
                sub.set_select(k == m_CurrentSubType);
                y -= TabPitch;
            }
        }
        // Comes to one pitch per visible tab: Weapon has 6 main and 6 sub-tabs, so 12 * 55 = 660.
        m_TabScroll.ContentLength = top - y - TabPitch / 2;
    }

    public void set_MainTab(EquipSortListItem tab)
    {
        if (tab.m_mainType == m_CurrentMainType)
            return;
        m_CurrentMainType = tab.m_mainType;
        m_CurrentSubType = 0;
        // The pool must be large enough before set_TabSetting, which places existing tabs and
        // makes none.
        while (m_aSubListItem.Count < getEquipmentTypeSubCount(m_CurrentMainType))
            makeListItem(false, EquipmentType.None);
        set_TabSetting();
        update_equipMakeListView();
    }

    public void set_subTab(EquipSortListItem tab)
    {
        if (tab.m_nSubTypeNo == m_CurrentSubType + 1)
            return;
        m_CurrentSubType = tab.m_nSubTypeNo - 1;
        for (var k = 0; k < m_aSubListItem.Count; k++)
            m_aSubListItem[k].set_select(k == m_CurrentSubType);
        update_equipMakeListView();
    }

    public void update_equipMakeListView()
    {
        EquipMakeIDList.Clear();
        foreach (var design in Player.getEquipDesignItemList(m_CurrentMainType, m_CurrentSubType))
        {
            if (Store.get_EquipmentTableData(design) is not { } row)
                continue;
            // && binds tighter than ||, so with the box off every design with a table row stays.
            // With it on, materials and grade must both fit; gold is not asked, so a design the
            // player cannot pay for is still listed.
            if (!MakingActive || CheckEquipMatCount(design) && row.grade <= m_EquipMakeMaxGrade)
                EquipMakeIDList.Add(design);
        }
        var any = EquipMakeIDList.Count > 0;
        m_InfoPanel.SetActive(any);
        m_SelectMark.SetActive(any);
        m_NoDesignText.Node.SetActive(!any);
        // Sorted before the first entry is chosen and before the rows are filled, since both go by
        // position in this list.
        EquipMakeIDList.Sort(EquipDesignCompare.Instance);

        (m_nEquipMakeSelIdx, m_nMakeGold, m_nMakeCnt) = (-1, 0, 0);
        if (any)
        {
            m_EquipMakeMaxGrade = SmithyRules.HighestGrade(Player.playerLv);
            m_nEquipMakeSelIdx = EquipMakeIDList[0];
        }
        // The choice is already made here, because set_EquipMakeIconObject moves the mark to the
        // row that holds it.
        m_DesignScroll.init(EquipMakeIDList.Count, make_EquipMakeIconObject, set_EquipMakeIconObject);
        m_DesignScroll.Value = 0;
        // The count comes first, as setEquipMakeInfoView multiplies the needed materials and the
        // price by it.
        SetSettingCount(m_nEquipMakeSelIdx);
        setEquipMakeInfoView();
    }

    void make_EquipMakeIconObject(int count)
    {
        while (m_EquipMakeObjIconList.Count < count)
        {
            var row = EquipMakeListObj.Make(m_DesignScroll.Content);
            row.init(EquipMakeIconClickDel);
            m_EquipMakeObjIconList.Add(row);
        }
    }

    /// <summary>
    /// rowIndex names the reused row object and line the design it is to show; a line outside the
    /// list hides the row.
    /// </summary>
    void set_EquipMakeIconObject(int rowIndex, int line)
    {
        var row = m_EquipMakeObjIconList[rowIndex];
        var shown = line >= 0 && line < EquipMakeIDList.Count;
        row.Node.SetActive(shown);
        if (!shown)
            return;
        row.set_EquipMakeIconData(EquipMakeIDList[line], m_EquipMakeMaxGrade);
        row.Node.LocalPosition = m_DesignScroll.get_ListItemPos(line);
        if (EquipMakeIDList[line] == m_nEquipMakeSelIdx)
            PlaceMarker(row);
    }

    void PlaceMarker(EquipMakeListObj row) =>
        m_SelectMark.LocalPosition = row.Node.LocalPosition with { Z = row.Node.LocalPosition.Z - 1 };

    public void EquipMakeIconClickDel(EquipMakeListObj row)
    {
        m_nEquipMakeSelIdx = row.equipIdx;
        PlaceMarker(row);
        SetSettingCount(m_nEquipMakeSelIdx);
        setEquipMakeInfoView();
    }

    /// <summary>Whether every material of one piece is held; false without a design.</summary>
    public bool CheckEquipMatCount(int design) =>
        Store.get_EquipmentTableData(design) is { } row && SmithyRules.HasMaterials(row);

    /// <summary>
    /// Starts at one piece when its materials are held, otherwise at 0; gold plays no part here.
    /// </summary>
    void SetSettingCount(int design) => SettingCount = CheckEquipMatCount(design) ? 1 : 0;

    void setEquipMakeInfoView()
    {
        // Without a design the result count is cleared, which makes Makeable false and locks the
        // Make button.
        if (Chosen is not { } design)
        {
            m_SelectTexts.SetActive(true);
            m_nResultMakeCnt = 0;
            m_nEquipMakeSellSaveIdx = m_nEquipMakeSelIdx;
            Set_MakeCount();
            return;
        }
        m_SelectTexts.SetActive(false);
        if (m_ItemIcon == null)
            m_ItemIcon = UIManager.instance.MakeItemIconObj(m_ItemIconTr).Named("MadeItem");
        // Skipped when just the count has changed, which also leaves the option text scrolled
        // where the player had it.
        if (m_nEquipMakeSellSaveIdx != design.tableID)
        {
            var item = new ItemData(design);
            m_ItemIcon.set_IconData(item, showCount: false);
            m_ItemName.Text = item.get_ItemName();
            m_OptionText.Text = item.get_ItemInfoText(true);
            m_OptionScroll.Value = 0;
            m_OptionScroll.ContentLength = m_OptionText.DrawSize.Y + 2 * Theme.Margin;
        }
        // A grade without a table row costs 0, and PiecesAllowed then lets the materials alone set
        // the limit.
        m_nMakeGold = Store.get_EquipmentGradeTable(design.grade)?.needMkGold ?? 0;
        m_nMakeCnt = SmithyRules.PiecesByMaterials(design);
        for (var slot = 0; slot < MaterialSlots; slot++)
        {
            var material = design.makeMatArr[slot];
            var icon = m_equipMatIconList[slot];
            m_MaterialSlots[slot].SetActive(material > 0);
            if (material <= 0)
            {
                if (icon != null)
                    icon.Node.SetActive(false);
                continue;
            }
            if (icon == null)
                icon = m_equipMatIconList[slot] = UIManager.instance.MakeItemIconObj(m_equipMatTrans[slot]);
            icon.Node.SetActive(true);
            icon.Named($"Material{slot + 1}")
                .set_IconData(new ItemData(ItemType.EquipMat, material, 1), showCount: false, equipMatItemClickDel);
            var held = Player.get_EquipMatItemCount(material);
            var need = design.makeMatCntArr[slot];
            // The colour judges one piece, while the number beside it covers the whole count.
            // Holding 10 with 3 needed and a count of 2 gives a yellow 10 against 6; at a count of
            // 0 the need for one piece is shown instead of 0.
            var heldText = held < need ? TextData.Red($"{held}") : TextData.Yellow($"{held}");
            m_equipMatNumTexts[slot].Text = TextData.FormatText(
                TextForm.Fraction,
                heldText,
                need * Math.Max(SettingCount, 1)
            );
        }
        m_nResultMakeCnt = SmithyRules.PiecesAllowed(m_nMakeCnt, m_nMakeGold, Player.playerPoint(PointType.Gold));
        m_nEquipMakeSellSaveIdx = design.tableID;
        Set_MakeCount();
    }

    /// <summary>
    /// Without a design the grade test passes, but the result count is then 0, so the answer is
    /// still false.
    /// </summary>
    bool Makeable => m_nResultMakeCnt > 0 && (Chosen is not { } design || design.grade <= m_EquipMakeMaxGrade);

    void Set_MakeCount()
    {
        var makeable = Makeable;
        // Missing materials leave the price in the plain colour; the bad colour means materials
        // are there but gold is short or the grade is locked.
        m_PriceText.SetColor(
            m_nMakeCnt == 0 ? Theme.Text
            : makeable ? Theme.Accent
            : Theme.Bad
        );
        // The cast comes before the multiplication, so a large count at a high price does not
        // overflow an int.
        m_PriceText.Text = UtilMain.NumAddComma((long)SettingCount * m_nMakeGold);
        var most = !makeable && m_nResultMakeCnt <= 0 ? TextData.UI_Red2($"{m_nResultMakeCnt}") : $"{m_nResultMakeCnt}";
        m_CountText.Text = TextData.FormatText(TextForm.SpacedSlash, SettingCount, most);
        // Unable to make, it wears its lock and says why; its press does nothing.
        m_MakeBtn.SetLocked(makeable ? null : MakeLock);
    }

    /// <summary>Why nothing can be made of the chosen design: none chosen, a grade above the player's, or too little.</summary>
    EntryLock MakeLock =>
        new(
            Chosen is not { } design ? Texts.Smithy.ChooseDesign
            : design.grade > m_EquipMakeMaxGrade ? Texts.PopUp.OpensAtLevel(SmithyRules.OpensAtLevel(design.grade))
            : m_nMakeCnt <= 0 ? Texts.Smithy.NoMaterials
            : Texts.Smithy.NoGoldToMake
        );

    void TouchCountBtnDown(int step)
    {
        SettingCount += step;
        ClampCount();
    }

    /// <summary>A repeat of a held count button; the count always stays within what can be made.</summary>
    bool TouchCountInputUpdate(int step)
    {
        SettingCount += step;
        ClampCount();
        return true;
    }

    /// <summary>
    /// Uses the limits from the last setEquipMakeInfoView, then runs it again for the new count.
    /// With a limit of 3, a step up from 3 returns to 3 and a step down from 1 returns to 1; the
    /// lower bound is 0 only when materials for one piece are missing.
    /// </summary>
    void ClampCount()
    {
        var least = m_nMakeCnt > 0 ? 1 : 0;
        if (SettingCount < least)
            SettingCount = least;
        else if (SettingCount > m_nResultMakeCnt)
            SettingCount = m_nResultMakeCnt;
        setEquipMakeInfoView();
    }

    void TouchMaxBtn()
    {
        if (m_nResultMakeCnt <= 0)
            return;
        SettingCount = m_nResultMakeCnt;
        setEquipMakeInfoView();
    }

    /// <summary>Room in the bag and gold for one piece; each check tells the player itself.</summary>
    bool bCheckMake() => Player.checkInventory(ItemType.Equip) && Player.checkPlayerPoint(PointType.Gold, m_nMakeGold);

    void TouchEquipAllMake()
    {
        // Make takes no press while its make is out or its result not yet shown, as every button that asks the server.
        if (m_nEquipMakeSelIdx < 1 || !Makeable || !bCheckMake())
            return;
        NetManager.instance.SendEquipMake(m_nEquipMakeSelIdx, SettingCount, reciveEquipMake);
    }

    /// <summary>
    /// The price and the materials are taken as the reply arrives; the new pieces join the bag when the effect has
    /// played, or as soon as the smithy is left before that, so that leaving at once loses nothing.
    /// </summary>
    void reciveEquipMake(Reply reply)
    {
        EffectManager.instance.addUIOneShotEffect(TextData.Making, m_ItemIconTr, EffectOffset);
        // Goods or materials absent from the reply leave the player's figures as they were.
        if (reply.OptionalMap(JsonKey.UserGoods) is { } goods)
            Player.updateUserGoods(goods);
        if (reply.OptionalList(JsonKey.EquiMkMtrLst) is { } materials)
            Player.updateEquipMatItem(materials, null);
        m_HeldMake = reply;
        // With no piece in the reply there is no result to announce, so the held reply is applied
        // at once and no popup follows.
        var made = reply.OptionalList(JsonKey.EquiLst)?.Maps().FirstOrDefault();
        if (made == null)
        {
            ApplyHeldMake();
            return;
        }
        // Copied now, since the player can change the count or the choice before the delay is
        // over.
        var count = SettingCount;
        var design = m_nEquipMakeSelIdx;
        After(MadePopupDelay, () => CoResult(made.IntOr(JsonKey.EquiIdx), count, design));
    }

    /// <summary>
    /// CoResult and OnDisable can both come for the same reply. The field is emptied before the
    /// reply is applied, so the second caller finds nothing and the pieces are not added twice.
    /// </summary>
    void ApplyHeldMake()
    {
        if (m_HeldMake is not { } held)
            return;
        m_HeldMake = null;
        NetManager.instance.ApplyHeld(held);
    }

    protected override void OnDisable() => ApplyHeldMake();

    void CoResult(int tableId, int count, int design)
    {
        // The pieces join the bag before the popup opens. An unknown table id skips the popup, but
        // the screen is still refreshed.
        ApplyHeldMake();
        if (Store.get_EquipmentTableData(tableId) is { } row)
            PopUpManager.instance.addPopDialog(
                PopUpUI.GetItemPop,
                new GetItemArgs(Texts.Smithy.Made, "", new ItemData(row), count) { Answered = makeGetPopResultDel }
            );
        // Redraws the rows' marks against the spent materials without rebuilding the list, so the
        // choice and the scroll position stay.
        refreshValue();
        SetSettingCount(design);
        setEquipMakeInfoView();
    }

    static void makeGetPopResultDel(PopResult result, object? _) => PopUpManager.instance.clearEpicQuestShow();

    void TouchCheckBox() => ReloadCheckBox(m_CheckBox.IsOn);

    void ReloadCheckBox(bool on)
    {
        MakingActive = on;
        Set_CheckBox();
        update_equipMakeListView();
    }

    /// <summary>
    /// Load_UI also arrives here, with a box that may not show the value yet. Setting it silently
    /// keeps Toggled from loading the list a second time.
    /// </summary>
    void Set_CheckBox() => m_CheckBox.SetSilently(MakingActive);

    void equipMatItemClickDel(ItemIconObj icon)
    {
        if (icon.itemData is not { } item)
            return;
        if (m_AcquisitionPosWindow == null)
            m_AcquisitionPosWindow = UIManager.instance.MakeAcquistionPosWindow(Node);
        // Forgets the window when it closes by itself, so that the back key and Save_UI do not
        // take it for open.
        m_AcquisitionPosWindow.Set_CloseDel(() => m_AcquisitionPosWindow = null);
        m_AcquisitionPosWindow.Set_WindowData(item);
        m_nAcquiredItem = item.itemID;
    }

    /// <summary>
    /// An open where-to-obtain window uses up the back key; the base class gets it when none is
    /// open.
    /// </summary>
    public override bool Check_BackKeyEvent()
    {
        if (m_AcquisitionPosWindow == null)
            return base.Check_BackKeyEvent();
        m_AcquisitionPosWindow.TouchClose();
        m_AcquisitionPosWindow = null;
        return false;
    }

    public override void backPopUp()
    {
        base.backPopUp();
        foreach (var row in m_EquipMakeObjIconList)
            row.Release();
        // Emptied so that the next list builds new rows instead of reusing ones whose icons were
        // released; the material icons below are cleared for the same reason.
        m_EquipMakeObjIconList.Clear();
        if (m_ItemIcon != null)
            m_ItemIcon.Release();
        foreach (var icon in m_equipMatIconList)
            if (icon != null)
                icon.Release();
        Array.Clear(m_equipMatIconList);
        if (m_AcquisitionPosWindow != null)
            m_AcquisitionPosWindow.TouchClose();
        m_AcquisitionPosWindow = null;
    }

    /// <summary>
    /// A where-to-obtain item of 0 records that no window was open; m_nAcquiredItem alone would
    /// still name the last one.
    /// </summary>
    public override void Save_UI() =>
        Save(
            new(
                Node.IsActiveSelf,
                uiInfoType,
                0,
                new SmithySaved(
                    m_CurrentMainType,
                    m_CurrentSubType,
                    MakingActive,
                    m_TabScroll.Value,
                    m_DesignScroll.Value,
                    m_nEquipMakeSelIdx,
                    m_AcquisitionPosWindow != null ? m_nAcquiredItem : 0
                )
            )
        );

    public override void Load_UI()
    {
        if (m_SaveFormData.UIObject is not SmithySaved saved)
            return;
        // Needs the tabs from BringIn. Tabs and check box come first, because each rebuild of the
        // list sends its scroll to 0 and its choice to the first design; scroll, choice and window
        // are restored after that.
        var main = m_aMainListItem.Find(tab => tab.m_mainType == saved.MainType);
        if (main != null)
            set_MainTab(main);
        var sub = m_aSubListItem.Find(tab => tab.Node.IsActiveSelf && tab.m_nSubTypeNo == saved.SubType + 1);
        if (sub != null)
            set_subTab(sub);
        ReloadCheckBox(saved.MakeableOnly);
        m_TabScroll.Value = saved.TabScroll;
        m_DesignScroll.Value = saved.DesignScroll;
        // Searches the active rows, so the list's scroll position is set beforehand. If none of
        // them holds the saved design, the first one stays chosen.
        var row = m_EquipMakeObjIconList.Find(row => row.Node.IsActiveSelf && row.equipIdx == saved.Chosen);
        if (saved.Chosen > 0 && row != null)
            EquipMakeIconClickDel(row);
        // Looked up after the design is chosen, as that is what fills the material icons.
        var material = Array.Find(
            m_equipMatIconList,
            icon => icon != null && icon.itemData != null && icon.itemData.itemID == saved.WhereToObtain
        );
        if (saved.WhereToObtain >= 1 && material != null)
            equipMatItemClickDel(material);
    }
}

/// <summary>What the smithy keeps across a battle: its tabs, its box, where its lists were, its design and an open where-to-obtain window.</summary>
public sealed record SmithySaved(
    EquipmentType MainType,
    int SubType,
    bool MakeableOnly,
    float TabScroll,
    float DesignScroll,
    int Chosen,
    int WhereToObtain
);
