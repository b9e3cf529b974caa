/*
 * Runs the summon screen, from choosing a hero to showing the one received. BringIn applies the
 * arguments and enters a tab; the tab or element button sets the filter, LoadUnitList collects and
 * sorts the rows, and UnitListRange fills the list and selects a hero through TouchIconDel. The
 * current tab and element live in GameData, so they must be stored before OnElementTab or the
 * stone counts are read. A summon's reply is held while the effect plays and is applied by
 * TakeHeldReply, also when the screen closes early.
 */
namespace Vantorel.Client.Heroes.Summon;

/// <summary>The summon screen at a tab (0 soul stones, 1 element stones), with a hero to preselect (0 for none) and,
/// on the element tab, the element to show.</summary>
public sealed record UnitSummonArgs(int Tab, int HeroId = 0, Element Element = Element.None)
    : ScreenArgs(UI_InfoType.UnitSummonUI);

/// <summary>Turns a hero's soul stones, or its element's stones, into the hero.</summary>
public sealed partial class UnitSummonUI : UIBase<UnitSummonArgs>
{
    public override string? BarTitle => Texts.UnitUI.HeroSummon;

    const int Columns = 5;
    const float RowHeight = 180;
    /// <summary>
    /// Seconds that the effect plays before evolEff applies the reply.
    /// </summary>
    const float Summon = 1.5f;
    /// <summary>
    /// Added to an Element value to get the item number of its stones: the first element button
    /// picks value 1, so its stones are item 9.
    /// </summary>
    const int ElementStoneBase = 8;

    // The model stands among the interface's sprites, without a camera of its own.
    const string InterfaceLayer = "UI";

    static TableDataManager Store => TableDataManager.Instance;
    static UserMain Player => UserMain.instance;

    UnitTableData? m_SelectUnitTableData;
    /// <summary>
    /// Id of the hero marked in the list, 0 for none. It can differ from m_SelectUnitTableData
    /// after BringIn applies new arguments, which is why TouchIconDel compares both.
    /// </summary>
    int SaveUnitTableID;
    /// <summary>
    /// A row of the list, not a distance; UnitListRange multiplies it by Columns to get an item
    /// index.
    /// </summary>
    int SaveScrollY;
    /// <summary>
    /// Compared by reference, because records compare by value: a new request with the same values
    /// must still be applied.
    /// </summary>
    UnitSummonArgs? m_AppliedArgs;
    /// <summary>
    /// Set as soon as loading starts, before there is a model, so ReleaseModel can let go of an
    /// asset that is still on its way.
    /// </summary>
    string? m_sModelAssetName;
    Node? m_UnitModelObj;
    /// <summary>
    /// The rows that passed the filter, in display order; the list's item indexes point into it.
    /// </summary>
    readonly List<UnitTableData> m_SummonPossibleList = [];
    /// <summary>
    /// Icons are reused as the list scrolls, so a position here says nothing about the position in
    /// m_SummonPossibleList.
    /// </summary>
    readonly List<UnitListIcon2> m_UnitIconList = [];
    /// <summary>
    /// The filter button works on this same object. Whoever replaces it must call init on the
    /// button again, as Load_UI does.
    /// </summary>
    HeroFilterData m_FilterData = new(false);
    FilterBtnObj m_FilterBtnObj = null!;

    public override CountedGoods[] Goods => [PointType.Gold, PointType.Dia];
    /// <summary>
    /// Opening without arguments resumes the tab, hero and element last stored in GameData.
    /// </summary>
    protected override UnitSummonArgs Defaults =>
        new(GameData.SelectSummonUITap, GameData.SelectedUnitTableID, GameData.SelectElementType);

    /// <summary>The hero whose model and stones show.</summary>
    public UnitTableData? SelectedHero => m_SelectUnitTableData;

    bool OnElementTab => GameData.SelectSummonUITap != 0;

    public override void BringIn()
    {
        base.BringIn();
        // Coming back from the acquisition show keeps the tab and element that the screen moved on to.
        if (!ReferenceEquals(Args, m_AppliedArgs))
        {
            // Remembered first, so the next BringIn with the same object leaves the player's later
            // choices alone. A tab outside the range is clamped, 5 becoming 1, and hero 0 skips
            // the lookup.
            m_AppliedArgs = Args;
            (GameData.SelectSummonUITap, GameData.SelectedUnitTableID, GameData.SelectElementType) = (
                Math.Clamp(Args.Tab, 0, 1),
                Args.HeroId,
                Args.Element
            );
            m_SelectUnitTableData =
                GameData.SelectedUnitTableID != 0 ? Store.get_UnitTable(GameData.SelectedUnitTableID) : null;
        }
        // Runs once: a second pass would add the touch handlers again and make another filter
        // button.
        if (!m_bInit)
        {
            m_bInit = true;
            m_SelectFrame.SetActive(false);
            m_FilterBtnObj = UIManager.instance.make_FilterBtnObj(m_FilterHolder);
            m_FilterBtnObj.init(m_FilterData, LoadUnitList);
            StoryManager.instance.TutoBtnAdd(TUTO_BTN.SOULSTONE_SUMMON_BTN, m_SummonBtn.uiBtn);
            // A drag across the model turns it; a tap makes it perform.
            m_ModelTouchArea.uiBtn.Down += () => UIManager.instance.TouchUnitDown(m_ModelHolder);
            m_ModelTouchArea.uiBtn.Release += UIManager.instance.TouchUnitRelease;
        }
        // The tab passed is the one already stored, so TouchTopBtn sees no change and keeps the
        // element from the arguments.
        TouchTopBtn(GameData.SelectSummonUITap);
    }

    public override void Dismiss()
    {
        base.Dismiss();
        UIManager.instance.setUIBack(UIBGType.None);
    }

    public override void backPopUp()
    {
        UIManager.instance.setUIBack(UIBGType.None);
        ReleaseModel();
    }

    public override void refreshValue()
    {
        base.refreshValue();
        ShowHeroCount();
    }

    public override bool isEpicComPopupShow() => false;

    UnitAssessmentPop? m_UnitAssessmentWindow;

    void TouchAssessmentBtn()
    {
        if (m_SelectUnitTableData is { } row)
            m_UnitAssessmentWindow = UnitAssessmentPop.Show(m_UnitAssessmentWindow, m_WindowHolder, row);
    }

    /// <summary>
    /// Closes at most one window for each press, the acquisition window before the reviews. False
    /// means the press was used up here, true that neither window was open.
    /// </summary>
    public override bool Check_BackKeyEvent()
    {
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

    /// <summary>
    /// The chosen hero travels as the only entry of the index list, where Load_UI looks for it.
    /// </summary>
    public override void Save_UI() =>
        Save(
            new(
                Node.IsActiveSelf,
                UI_InfoType.UnitSummonUI,
                0,
                SortType.Max,
                m_FilterData,
                [SaveUnitTableID],
                m_List.Content.LocalPosition,
                null
            )
        );

    public override void Load_UI()
    {
        // The saved filter is another object, so the button has to be bound to it before it is
        // used.
        m_FilterData = m_SaveFormData.FilterData;
        m_FilterBtnObj.init(m_FilterData, LoadUnitList);
        // An empty list yields 0, which is treated like a saved 0: no hero.
        var saved = m_SaveFormData.IndexList.FirstOrDefault();
        Log.Info($"IndexList[0] : {saved}");
        m_SelectUnitTableData = saved != 0 ? Store.get_UnitTable(saved) : null;
    }

    /// <summary>
    /// Stores the tab before anything else reads OnElementTab. Moving to another tab forgets the
    /// element, so the element tab then opens on its first button; entering it with element value 3
    /// presses button 2. The soul stone tab goes back to the default filter instead.
    /// </summary>
    void TouchTopBtn(int tab)
    {
        if (tab != GameData.SelectSummonUITap)
            GameData.SelectElementType = Element.None;
        GameData.SelectSummonUITap = tab;
        m_ElementRow.SetActive(OnElementTab);
        m_TabBtns.ShowSelected(
            tab,
            TextData.getSpriteName(TextData.CommonBtn, 15),
            TextData.getSpriteName(TextData.CommonBtn, 14)
        );
        WriteInfoLine();
        m_GoldGroup.SetActive(!OnElementTab);
        if (OnElementTab)
            TouchElementBtn(GameData.SelectElementType == Element.None ? 0 : (int)GameData.SelectElementType - 1);
        else
        {
            m_FilterData.set_Default();
            m_FilterBtnObj.RefreshFilter();
            LoadUnitList();
        }
        // Needed even when the hero stays the same: TouchIconDel then skips SetUnit, but the other
        // tab counts different stones.
        Set_SoStnBar();
    }

    /// <summary>
    /// LoadUnitList reselects the hero chosen before, who may belong to another element, so the
    /// first hero of the new list is selected afterwards. With an empty list the earlier hero
    /// stays.
    /// </summary>
    void TouchElementBtn(int index)
    {
        GameData.SelectElementType = (Element)(index + 1);
        m_FilterData.set_OneElement(GameData.SelectElementType);
        m_FilterBtnObj.RefreshFilter();
        m_ElementBtns.ShowSelected(
            index,
            TextData.getSpriteName(TextData.CommonBtn, 29),
            TextData.getSpriteName(TextData.CommonBtn, 28)
        );
        LoadUnitList();
        if (m_SummonPossibleList.Count > 0)
            TouchIconDel(m_SummonPossibleList[0].tableID);
    }

    /// <summary>
    /// The element text names the hero's element, so SetUnit calls this again for each new hero on
    /// that tab. Before a hero is selected, the id stored in GameData is looked up.
    /// </summary>
    void WriteInfoLine()
    {
        var hero = m_SelectUnitTableData ?? Store.get_UnitTable(GameData.SelectedUnitTableID);
        m_InfoText.Text = OnElementTab
            ? Texts.PopUp.ElementSummonInfo(TextData.ElementType[(int)hero.elementType])
            : Texts.PopUp.SoulStoneSummonInfo;
    }

    /// <summary>
    /// Also the filter button's callback, so it must rebuild everything from m_FilterData. On the
    /// element tab a higher birth grade comes first; on the other tab the heroes with enough soul
    /// stones do. Ids settle ties.
    /// </summary>
    void LoadUnitList()
    {
        m_SummonPossibleList.Clear();
        m_SummonPossibleList.AddRange(
            Store.DicUnitTable.Values.Where(row =>
                row.baseEvol is 3 or 4
                && row.monGroupType == MonGroupType.Normal
                && row.summonEnable
                && m_FilterData.check_Unit(row)
            )
        );
        m_SummonPossibleList.Sort(
            OnElementTab
                ? new UnitTableDataComparer(SortType.Evol, SummonType.EleStn)
                : new UnitTableDataComparer(SortType.Max, SummonType.SoStn)
        );
        UnitListRange();
    }

    /// <summary>
    /// Fills the list from m_SummonPossibleList, scrolls it and settles the selection.
    /// </summary>
    void UnitListRange()
    {
        var count = m_SummonPossibleList.Count;
        ShowHeroCount();
        // Opens at the chosen hero only if no row is kept and the stones suffice: index 12 gives
        // row 2. A hero missing from the list has index -1, which becomes row 0.
        if (!OnElementTab && m_SelectUnitTableData is { } chosen && SaveScrollY == 0 && !MaskSet(chosen))
            SaveScrollY = Math.Max(0, m_SummonPossibleList.IndexOf(chosen)) / Columns;
        // A row kept from a longer list would open past the end of this one, on no hero at all.
        var lines = (count + Columns - 1) / Columns;
        // Keeps the last page full: 11 heroes make 3 rows, so with 2 visible the start row is at
        // most 1, which is item 5.
        var startRow = Math.Clamp(SaveScrollY, 0, Math.Max(0, lines - VisibleLines));
        m_List.init(count, make_UnitIcons, set_UnitIcon);
        m_List.set_SelectListScrollValue(startRow * Columns);

        // A chosen hero keeps the left panel in use even when the filter leaves no rows; the empty
        // text depends on the rows alone.
        var empty = count == 0 && m_SelectUnitTableData == null;
        m_EmptyText.Node.SetActive(count == 0);
        m_SelectedGroup.SetActive(!empty);
        if (empty)
        {
            // No hero's stones to summon with: the lock says what is short, and a press does nothing.
            m_SummonBtn.SetLocked(new EntryLock(Texts.PopUp.NotEnoughStones(StoneKind)));
            // Nothing to select: no model, no hero and a button that does nothing.
            ReleaseModel();
            SaveUnitTableID = 0;
            m_SelectFrame.SetActive(false);
            return;
        }
        // The first row exists if it is needed, since having neither a row nor a chosen hero has
        // returned above.
        TouchIconDel((m_SelectUnitTableData ?? m_SummonPossibleList[0]).tableID);
    }

    /// <summary>
    /// Counts whole rows only, and at least one, so a short list still gives a usable scroll limit.
    /// </summary>
    int VisibleLines => Math.Max(1, (int)(m_List.VisibleLength / RowHeight));

    void make_UnitIcons(int count) =>
        UIManager.instance.GrowUnitListIcons(m_UnitIconList, m_List.Content, count, TouchIcon, new(1.08f, 1, 1));

    /// <summary>
    /// Fills the reused icon objIdx with row listIdx, or hides it when the index lies outside the
    /// list.
    /// </summary>
    void set_UnitIcon(int objIdx, int listIdx)
    {
        var icon = m_UnitIconList[objIdx];
        var shown = listIdx >= 0 && listIdx < m_SummonPossibleList.Count;
        icon.Node.SetActive(shown);
        if (shown)
        {
            var row = m_SummonPossibleList[listIdx];
            icon.Set_UnitData(row.tableID, starsOn: true, summon: true, evolutionOffset: 0);
            icon.Set_Mask(MaskSet(row));
            icon.Node.LocalPosition = m_List.get_ListItemPos(listIdx);
        }
        // A reused icon may have gained or lost the chosen hero, so the frame is placed again
        // after each change.
        PlaceFrame();
    }

    void TouchIcon(UnitListIcon2 icon)
    {
        var index = m_UnitIconList.IndexOf(icon);
        if (index >= 0 && IconRow(icon) is { } row)
            TouchIconDel(row.tableID);
    }

    /// <summary>
    /// Looks the row up by the id that the icon shows, as its position in the pool tells nothing.
    /// Hidden icons give null.
    /// </summary>
    UnitTableData? IconRow(UnitListIcon2 icon) =>
        icon.Node.IsActiveSelf ? m_SummonPossibleList.Find(row => row.tableID == icon.unitTableID) : null;

    /// <summary>
    /// Every selection ends here. Choosing the hero already shown only refreshes the background,
    /// button and gold, without loading the model again.
    /// </summary>
    void TouchIconDel(int tableId)
    {
        // A screen brought back with other arguments has let go of its hero, though the list still marks it.
        if (tableId == SaveUnitTableID && m_SelectUnitTableData is { } selected && selected.tableID == tableId)
        {
            ActiveLeftObject(!MaskSet(selected));
            return;
        }
        // Must come before SetUnit, which overwrites the asset name that the release needs.
        ReleaseModel();
        SaveUnitTableID = tableId;
        SetUnit(tableId);
        // Keeps the stored element in step with the hero, so a later visit to the element tab
        // opens on it.
        GameData.SelectElementType = m_SelectUnitTableData!.elementType;
        PlaceFrame();
    }

    /// <summary>
    /// Hides the frame when no visible icon holds the chosen hero, for example after scrolling
    /// away; otherwise hangs it on that icon, so that it moves along.
    /// </summary>
    void PlaceFrame()
    {
        var holder = m_UnitIconList.Find(icon => icon.Node.IsActiveSelf && icon.unitTableID == SaveUnitTableID);
        m_SelectFrame.SetActive(holder != null && SaveUnitTableID != 0);
        if (holder != null)
        {
            m_SelectFrame.SetParent(holder.Node, keepWorldPose: false);
            m_SelectFrame.LocalPosition = DefineClass.gUIZFrontPos;
        }
    }

    /// <summary>
    /// Stores the row first, because the info line, the stone bar and ShowModel all read it.
    /// </summary>
    void SetUnit(int tableId)
    {
        var row = m_SelectUnitTableData = Store.get_UnitTable(tableId);
        m_EleSprite.SetSprite(TextData.getSpriteName(TextData.Ele_Type, (int)row.elementType));
        m_AtkSprite.SetSprite(TextData.getSpriteName(TextData.Atk_Type, (int)row.attackType));
        m_NameText.Text = row.name;
        m_StarText.Text = new string('★', row.baseEvol);
        if (OnElementTab)
            WriteInfoLine();
        Set_SoStnBar();
        // Set before the load starts, since ShowModel compares it when the asset arrives.
        m_sModelAssetName = $"{row.assetID}";
        AssetManager.instance.LoadUnit(m_sModelAssetName, _ => ShowModel(row));
        ActiveLeftObject(!MaskSet(row));
        HeroShowcase.TintElement(ref m_pUnitEleEffControl, m_UnitEleEffTr, m_unitEleEffColor, row.elementType);
        var grade = row.get_UnitBaseEvolTableData(BaseEvolType.Grade);
        m_GradeSprite.TrySetSprite(TextData.getSpriteName(TextData.BaseEvolSprite, grade));
        HeroShowcase.ShowGrade(ref m_pBaseEvolEffect, m_GradeSprite.Node, grade);
    }

    Node? m_pUnitEleEffControl;
    UnitBaseEvolEff? m_pBaseEvolEffect;

    /// <summary>
    /// Ignores a load that arrives late: if B is chosen while A is loading, A's row no longer
    /// matches. It also refuses to build a second model or one whose asset was released.
    /// </summary>
    void ShowModel(UnitTableData row)
    {
        if (row != m_SelectUnitTableData || m_UnitModelObj != null || m_sModelAssetName != $"{row.assetID}")
            return;
        m_UnitModelObj = UnitManager.instance.make_GUIUnit(
            m_sModelAssetName,
            0,
            Vector3.Zero,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 160 / 180),
            m_ModelHolder,
            InterfaceLayer,
            shadow: false,
            noSkillEffect: false
        );
        if (m_UnitModelObj != null)
            m_UnitModelObj.LocalScale *= ModelScale;
    }

    /// <summary>
    /// Works at any stage: with a load pending only the asset is released, and with both fields
    /// null nothing happens.
    /// </summary>
    void ReleaseModel()
    {
        if (m_sModelAssetName != null)
            AssetManager.instance.ReleaseAsset(m_sModelAssetName);
        if (m_UnitModelObj != null)
            Destroy(m_UnitModelObj);
        (m_sModelAssetName, m_UnitModelObj) = (null, null);
    }

    /// <summary>
    /// The argument only picks the button's face; the lock is worked out again from the row's
    /// stones. The background is chosen by casting the element, so UIBGType must number its entries
    /// the same way.
    /// </summary>
    void ActiveLeftObject(bool summonable)
    {
        if (m_SelectUnitTableData is not { } row)
            return;
        UIManager.instance.setUIBack((UIBGType)(int)row.elementType);
        m_SummonBtn.Face.SetSprite(TextData.getSpriteName(TextData.CommonBtn, summonable ? 23 : 22));
        m_SummonBtn.SetLocked(StonesLock(row));
        m_GoldText.Text = UtilMain.NumAddComma(Store.get_UnitEvolutionTableData(row.baseEvol)?.needGold ?? 0);
    }

    /// <summary>Stones held and needed for the hero on the current tab.</summary>
    (long Held, long Needed) Stones(UnitTableData row) =>
        OnElementTab
            ? (
                Player.get_EtcItemCount(ElementStoneBase + (int)row.elementType),
                row.get_UnitBaseEvolTableData(BaseEvolType.SummonNeedStoneNum)
            )
            : (Player.get_UnitPiece(row.tableID), Store.get_UnitEvolutionTableData(row.baseEvol)?.needPieceNum ?? 0);

    string StoneKind => OnElementTab ? Texts.UnitUI.ElementStones : TextData.MoneyType[98];

    /// <summary>Shut while the row's stones on the current tab are short.</summary>
    EntryLock? StonesLock(UnitTableData row) => MaskSet(row) ? new(Texts.PopUp.NotEnoughStones(StoneKind)) : null;

    /// <summary>True when the row's stones on the current tab are short.</summary>
    bool MaskSet(UnitTableData row)
    {
        var (held, needed) = Stones(row);
        // Holding exactly the needed number is enough, and a need of 0 is never short.
        return held < needed;
    }

    void Set_SoStnBar()
    {
        if (m_SelectUnitTableData is not { } row)
            return;
        var (held, needed) = Stones(row);
        // 30 of 40 stones fill 0.75, and a surplus stops at 1. A need of 0 is handled apart to
        // avoid dividing by it: full with any stone held, empty without.
        var fill = needed == 0 ? (held > 0 ? 1 : 0) : Math.Clamp(held / (float)needed, 0, 1);
        m_StoneBar.Value = fill;
        // Below one hundredth the fill is hidden altogether: 1 of 200 gives 0.005 and shows an
        // empty bar.
        m_StoneBar.Fill.Node.SetActive(fill >= 0.01f);
        m_StoneText.Text = $"{held} / {needed}";
        m_StoneIcon.set_IconData(
            OnElementTab
                ? new ItemData(ItemType.EtcIt, ElementStoneBase + (int)row.elementType, 0)
                : new ItemData(ItemType.SoStn, row.tableID, 0),
            showCount: false
        );
    }

    void ShowHeroCount() =>
        m_HeroCountText.Text = UtilMain.HeldOfMost(
            Player.get_InvenItemNum(ItemType.Mon),
            Player.maxInvenNum(ItemType.Mon)
        );

    /// <summary>
    /// Sends the request only after the stones, the gold and the room in the bag have been checked.
    /// Gold counts on the soul stone tab alone, where its price is shown.
    /// </summary>
    void TouchUnitSummonBtn()
    {
        // Another reply gives the input back during the effect; the summon shown still has to end first.
        if (m_HeldReply != null || m_SelectUnitTableData is not { } row)
            return;
        if (!EntryLock.Passes(StonesLock(row)))
            return;
        if (
            !OnElementTab
            && !Player.checkPlayerPoint(PointType.Gold, Store.get_UnitEvolutionTableData(row.baseEvol)?.needGold ?? 0)
        )
            return;
        if (!Player.checkInventory(ItemType.Mon))
            return;
        GameData.SelectedUnitTableID = row.tableID;
        NetManager.instance.send_MonCreate(
            row.tableID,
            OnElementTab ? SummonType.EleStn : SummonType.SoStn,
            reply => receiveUnitCreateDel(row, reply)
        );
    }

    /// <summary>The reply that the summon effect shows, until it is applied.</summary>
    JsonMap? m_HeldReply;

    /// <summary>The show names the hero that was summoned, whichever one the list has chosen since.</summary>
    void receiveUnitCreateDel(UnitTableData hero, JsonMap reply)
    {
        // Stored before the branch, as both ways end in TakeHeldReply, which reads it.
        m_HeldReply = reply;
        // A screen that has gone meanwhile shows nothing, and the player still gets the hero.
        if (!IsRunning)
            TakeHeldReply();
        else
            StartRoutine(evolEff(hero));
    }

    /// <summary>
    /// Blocks input and plays the effect, then applies the reply before refreshing the button and
    /// bar, which read the player's new counts. The screen is dismissed before the acquired hero is
    /// shown.
    /// </summary>
    IEnumerator<Wait> evolEff(UnitTableData hero)
    {
        UIManager.instance.TakeInput(this);
        EffectManager.instance.addUIOneShotEffect(SummonsEffect, m_SummonEffectHolder, Vector3.Zero);
        SoundManager.instance.playFxSound(SoundIndex.FX_InchantMain);
        yield return Wait.Seconds(Summon);
        TakeHeldReply();
        ActiveLeftObject(!MaskSet(hero));
        Set_SoStnBar();
        UIManager.instance.Dismiss_UI();
        UnitAcquireUI.Show(new UnitAcquireArgs(hero, UI_InfoType.UnitSummonUI));
    }

    /// <summary>
    /// Gives the input back and applies the held reply once. The field is cleared before the calls,
    /// so OnDisable running during or after them finds nothing left to do.
    /// </summary>
    void TakeHeldReply()
    {
        if (m_HeldReply is not { } reply)
            return;
        m_HeldReply = null;
        UIManager.instance.GiveInput(this);
        NetManager.instance.ApplyHeld(reply);
    }

    // Leaving the screen stops the effect: the input it took and the reply it held are given back all the same.
    protected override void OnDisable() => TakeHeldReply();

    void TouchStoryBtn()
    {
        if (m_SelectUnitTableData is { } row)
            PopUpManager.instance.addPopDialog(PopUpUI.UnitStoryPop, new UnitStoryArgs(row.name, row.tableID));
    }

    void TouchAcquisitionPosBtn()
    {
        if (m_SelectUnitTableData is not { } row)
            return;
        // Asks for the hero's soul stones on either tab.
        m_AcquisitionPosWindow = UIManager.instance.MakeAcquistionPosWindow(m_WindowHolder);
        m_AcquisitionPosWindow.Set_WindowData(new ItemData(ItemType.SoStn, row.tableID, 0));
    }

    void TouchUnitSkillBtn()
    {
        // The arguments below carry no hero, so the id is left in GameData before the screens go.
        GameData.SelectedUnitTableID = SaveUnitTableID;
        UIManager.instance.Dismiss_AllUI();
        UIManager.instance.addUIMenu(new UnitSkillViewArgs());
    }

    [Sample]
    static UnitSummonArgs Sample() => new(0);
}
